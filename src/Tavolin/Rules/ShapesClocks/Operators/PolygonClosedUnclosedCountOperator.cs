using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>
/// Counts the polygons that are closed (span 360 or more) for v = CLOSED, open for v = OPEN; any other v
/// counts nothing. Plain circles are never polygons, whatever their segments.
/// </summary>
public class PolygonClosedUnclosedCountOperator : CircularShapeRingCountOperator
{
    public PolygonClosedUnclosedCountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    protected override bool countsRing(CircularShapeInfo ring, int v)
    {
        if (ring is not PolygonShapeInfo polygon) return false;
        bool closed = polygon.span >= 360;
        return v switch
        {
            (int)POLYGON_CLOSURE_STATUS.CLOSED => closed,
            (int)POLYGON_CLOSURE_STATUS.OPEN => !closed,
            _ => false,
        };
    }
}
