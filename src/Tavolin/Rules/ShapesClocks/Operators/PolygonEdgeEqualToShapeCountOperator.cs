/*
 * Matches a ring only when it is a polygon whose numEdges equals v, so a plain circle fails the
 * type test before any number is compared.
 */
using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>Counts the polygons with exactly v edges.</summary>
public class PolygonEdgeEqualToShapeCountOperator : CircularShapeRingCountOperator
{
    public PolygonEdgeEqualToShapeCountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    protected override bool countsRing(CircularShapeInfo ring, int v) => ring is PolygonShapeInfo polygon && polygon.numEdges == v;
}
