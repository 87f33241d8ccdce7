using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>
/// The base of the operators over rectangle blocks, the twin of <see cref="CircularShapeOperator"/>: a
/// leaf counts, per block, the corners or rectangles of the kind v (a <see cref="ROUNDED_RECT_CORNER_TYPE"/>)
/// asks for; a group's value is the sum over its blocks. A block counts nothing without items, or when
/// the parameter is missing or not a <see cref="NumericIntOperatorComboAdditionInfo"/>.
/// <para>
/// A corner is rounded when any of its three radii is above 0; a rectangle with any common radius above
/// 0 has all four corners rounded. 0, negative values and the float wildcard all mean sharp.
/// </para>
/// </summary>
public abstract class RectangularShapeOperator : BaseOperator, IOperator
{
    private readonly Func<List<ConcentricRectangularShapeInfo>?[], BaseOperatorCombinationAdditionalInfo?, int> _groupResult;
    private readonly Func<List<ConcentricRectangularShapeInfo>?, BaseOperatorCombinationAdditionalInfo?, int> _blockResult;

    /// <summary>The operator that reduces the per-block values, or null.</summary>
    public IOperator? resultOperator;

    protected RectangularShapeOperator(IOperator? resultOperator, int chainedIndex)
    {
        this.resultOperator = resultOperator;
        this.chainedIndex = chainedIndex;
        _groupResult = getResult;
        _blockResult = getResult;
    }

    /// <summary>What one rectangle adds for the parameter value <paramref name="v"/>.</summary>
    protected abstract int countOf(RectangleShapeInfo rect, int v);

    /// <summary>The value of one colour group: 0 for a missing or empty array, else the sum of its blocks' values.</summary>
    public int getResult(List<ConcentricRectangularShapeInfo>?[]? rectangularShapeInfo, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (rectangularShapeInfo is null || rectangularShapeInfo.Length == 0) return 0;
        int sum = 0;
        for (int i = 0; i < rectangularShapeInfo.Length; i++) sum += getResult(rectangularShapeInfo[i], additionalInfo);
        return sum;
    }

    /// <summary>The value of one block: the sum over its items' rectangles.</summary>
    public int getResult(List<ConcentricRectangularShapeInfo>? rectangularShapeInfo, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (rectangularShapeInfo is null || rectangularShapeInfo.Count == 0) return 0;
        if (additionalInfo is not NumericIntOperatorComboAdditionInfo parameter) return 0;
        int v = parameter.additionalInfoValue;
        int count = 0;
        for (int i = 0; i < rectangularShapeInfo.Count; i++)
        {
            var rects = rectangularShapeInfo[i]?.concentricRectangleShapeInfo;
            if (rects is null) continue;
            for (int k = 0; k < rects.Count; k++)
            {
                if (rects[k] is { } rect) count += countOf(rect, v);
            }
        }
        return count;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        var next = resultOperator;
        if (next is null) return OperatorUtil.getOperatorResultForRectangleShapeData(gridBlockInfoObjects, additionalInfo, _groupResult, chainedIndex);
        return OperatorUtil.getOperatorResultForRectangleShapeDataPassThroughSecondOperator(gridBlockInfoObjects, additionalInfo, _blockResult, next, chainedIndex, completeGridBlockInfoObjectsMatrix);
    }

    /// <summary>Whether any of the three common radii is above 0, which rounds all four corners.</summary>
    public static bool hasCommonRounding(RectangleShapeInfo rect) =>
        rect.commonFixedRadius > 0f || rect.commonPercentageWidthRadius > 0f || rect.commonPercentageHeightRadius > 0f;

    /// <summary>How many of the four corners have a radius of their own above 0 (common radii not counted).</summary>
    public static int countOwnRoundedCorners(RectangleShapeInfo rect)
    {
        int n = 0;
        if (isRounded(rect.leftTopCornerFixedRadius, rect.leftTopCornerPercentageWidthRadius, rect.leftTopCornerPercentageHeightRadius)) n++;
        if (isRounded(rect.leftBottomCornerFixedRadius, rect.leftBottomCornerPercentageWidthRadius, rect.leftBottomCornerPercentageHeightRadius)) n++;
        if (isRounded(rect.rightTopCornerFixedRadius, rect.rightTopCornerPercentageWidthRadius, rect.rightTopCornerPercentageHeightRadius)) n++;
        if (isRounded(rect.rightBottomCornerFixedRadius, rect.rightBottomCornerPercentageWidthRadius, rect.rightBottomCornerPercentageHeightRadius)) n++;
        return n;
    }

    private static bool isRounded(float fixedRadius, float widthFraction, float heightFraction) =>
        fixedRadius > 0f || widthFraction > 0f || heightFraction > 0f;
}
