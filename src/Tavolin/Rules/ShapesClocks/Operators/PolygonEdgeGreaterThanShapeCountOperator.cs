/*
 * Matches polygons by a strict comparison, so one with exactly v edges is left out: for v = 5, six
 * edges count and five do not.
 */
using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>Counts the polygons with more than v edges.</summary>
public class PolygonEdgeGreaterThanShapeCountOperator : CircularShapeRingCountOperator
{
    public PolygonEdgeGreaterThanShapeCountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    protected override bool countsRing(CircularShapeInfo ring, int v) => ring is PolygonShapeInfo polygon && polygon.numEdges > v;
}
