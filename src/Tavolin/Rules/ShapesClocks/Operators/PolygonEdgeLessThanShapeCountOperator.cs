/*
 * Matches polygons by a strict comparison, so for v = 4 only three-edged ones can count among
 * drawn shapes; rings of other types are rejected first.
 */
using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>Counts the polygons with fewer than v edges.</summary>
public class PolygonEdgeLessThanShapeCountOperator : CircularShapeRingCountOperator
{
    public PolygonEdgeLessThanShapeCountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    protected override bool countsRing(CircularShapeInfo ring, int v) => ring is PolygonShapeInfo polygon && polygon.numEdges < v;
}
