using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>Counts the rings whose arc spans fewer than v degrees.</summary>
public class CircleFillSizeLessThanOperator : CircularShapeRingCountOperator
{
    public CircleFillSizeLessThanOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    protected override bool countsRing(CircularShapeInfo ring, int v) => ring.span < v;
}
