using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>Counts the rings whose arc spans exactly v degrees (a quarter circle is 90).</summary>
public class CircleFillSizeEqualToOperator : CircularShapeRingCountOperator
{
    public CircleFillSizeEqualToOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    protected override bool countsRing(CircularShapeInfo ring, int v) => ring.span == v;
}
