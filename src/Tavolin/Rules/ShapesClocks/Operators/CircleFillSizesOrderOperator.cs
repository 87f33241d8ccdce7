using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>The order, along the swipe, of the spans of each block's first ring.</summary>
public class CircleFillSizesOrderOperator : CircularShapeOrderOperator
{
    public CircleFillSizesOrderOperator(int chainedIndex) : base(chainedIndex) { }

    protected override int valueOf(CircularShapeInfo ring) => ring.span;
}
