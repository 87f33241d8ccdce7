using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>
/// Counts the rings of form v (a <see cref="SHAPE_FORM_TYPE"/> value), compared exactly: ANY here counts
/// only rings of form ANY, it is no wildcard. Chained to an order operator, each block's count decides.
/// </summary>
public class CircleTypeCountOperator : CircularShapeRingCountOperator
{
    public CircleTypeCountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    protected override bool countsRing(CircularShapeInfo ring, int v) => (int)ring.shapeForm == v;
}
