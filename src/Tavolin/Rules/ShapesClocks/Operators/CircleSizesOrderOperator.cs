using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>The order, along the swipe, of the sizes of each block's first ring: 100, 60, 35 is descending.</summary>
public class CircleSizesOrderOperator : CircularShapeOrderOperator
{
    public CircleSizesOrderOperator(int chainedIndex) : base(chainedIndex) { }

    protected override int valueOf(CircularShapeInfo ring) => ring.percentageSize;
}
