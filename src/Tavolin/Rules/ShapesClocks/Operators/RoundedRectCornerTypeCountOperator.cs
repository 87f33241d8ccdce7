using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>
/// Counts corners: for v = ROUNDED a rectangle adds 4 with common rounding, else its rounded corners; for
/// v = SHARP it adds 0 with common rounding, else its sharp corners; any other v adds nothing.
/// </summary>
public class RoundedRectCornerTypeCountOperator : RectangularShapeOperator
{
    public RoundedRectCornerTypeCountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    protected override int countOf(RectangleShapeInfo rect, int v)
    {
        bool common = hasCommonRounding(rect);
        return v switch
        {
            (int)ROUNDED_RECT_CORNER_TYPE.ROUNDED => common ? 4 : countOwnRoundedCorners(rect),
            (int)ROUNDED_RECT_CORNER_TYPE.SHARP => common ? 0 : 4 - countOwnRoundedCorners(rect),
            _ => 0,
        };
    }
}
