using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>
/// Counts rectangles: a rectangle is sharp when none of its fifteen radii is above 0. v = SHARP counts
/// the sharp ones, v = ROUNDED the others (at least one rounded corner); any other v counts nothing.
/// </summary>
public class RoundedRectCornerTypeShapeCountOperator : RectangularShapeOperator
{
    public RoundedRectCornerTypeShapeCountOperator(IOperator? resultOperator, int chainedIndex) : base(resultOperator, chainedIndex) { }

    protected override int countOf(RectangleShapeInfo rect, int v)
    {
        bool sharp = !hasCommonRounding(rect) && countOwnRoundedCorners(rect) == 0;
        return v switch
        {
            (int)ROUNDED_RECT_CORNER_TYPE.SHARP => sharp ? 1 : 0,
            (int)ROUNDED_RECT_CORNER_TYPE.ROUNDED => sharp ? 0 : 1,
            _ => 0,
        };
    }
}
