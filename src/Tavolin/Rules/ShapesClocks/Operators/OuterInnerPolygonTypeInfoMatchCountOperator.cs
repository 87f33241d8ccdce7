using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>
/// Counts, per colour group, the pattern items whose outer and inner shapes both match the rule's
/// outer and inner descriptions (an <see cref="OuterInnerCircularShapeInfoOperatorComboAdditionInfo"/>;
/// any other parameter counts nothing). A side matches when both descriptions are missing, or when both
/// are present and of a comparable kind: two polygons by the polygon test (edges included), otherwise two
/// circles (either may be a polygon) by the circle test, otherwise two rectangles by the rectangle test.
/// A rectangle never matches a circle. Groups itself as the engine does; no chaining.
/// </summary>
public class OuterInnerPolygonTypeInfoMatchCountOperator : BaseOperator, IOperator
{
    public OuterInnerPolygonTypeInfoMatchCountOperator(int chainedIndex)
    {
        this.chainedIndex = chainedIndex;
    }

    /// <summary>The item list of every pattern block, in order; other holders and holders without content are skipped, a missing list gives an empty array.</summary>
    public static List<OuterInnerPolygonShapeInfo>?[] extractOuterInnerPolygonShapeInfoValuesFromGridBlockInfoObjectsWithNumericContent(IReadOnlyList<GridBlockUIContentInfoHolder?>? infoObjects)
    {
        if (infoObjects is null) return Array.Empty<List<OuterInnerPolygonShapeInfo>?>();
        int count = 0;
        for (int i = 0; i < infoObjects.Count; i++)
        {
            if (infoObjects[i]?.gridBlockContentInfo is OuterInnerPolygonShapePatternGridBlockContentInfo) count++;
        }
        if (count == 0) return Array.Empty<List<OuterInnerPolygonShapeInfo>?>();
        var values = new List<OuterInnerPolygonShapeInfo>?[count];
        int k = 0;
        for (int i = 0; i < infoObjects.Count; i++)
        {
            if (infoObjects[i]?.gridBlockContentInfo is OuterInnerPolygonShapePatternGridBlockContentInfo patterns) values[k++] = patterns.gridBlockContentCreationInfo;
        }
        return values;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        var styles = OperatorUtil.getGridStylesUsed(gridBlockInfoObjects);
        var parameter = OperatorUtil.getCurrentOperatorAdditonalInfo(additionalInfo, chainedIndex);
        var results = new List<ResultGridBlockInfo>(styles.Count);
        for (int s = 0; s < styles.Count; s++)
        {
            var group = OperatorUtil.getGridBlockInfoObjectsForStyle(gridBlockInfoObjects, styles[s]);
            if (group.Length == 0) continue;
            int n = getResult(extractOuterInnerPolygonShapeInfoValuesFromGridBlockInfoObjectsWithNumericContent(group), parameter);
            results.Add(new ResultGridBlockInfo(styles[s], new NumericIntResultGridBlockContentInfo(n)));
        }
        return results;
    }

    /// <summary>The value of one colour group: 0 for a missing or empty array, else the sum of its blocks' values.</summary>
    public static int getResult(List<OuterInnerPolygonShapeInfo>?[]? outerInnerShapeInfo, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (outerInnerShapeInfo is null || outerInnerShapeInfo.Length == 0) return 0;
        int sum = 0;
        for (int i = 0; i < outerInnerShapeInfo.Length; i++) sum += getResult(outerInnerShapeInfo[i], additionalInfo);
        return sum;
    }

    /// <summary>The number of a block's items whose two sides both match.</summary>
    public static int getResult(List<OuterInnerPolygonShapeInfo>? outerInnerShapeInfo, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (outerInnerShapeInfo is null || outerInnerShapeInfo.Count == 0) return 0;
        if (additionalInfo is not OuterInnerCircularShapeInfoOperatorComboAdditionInfo parameter) return 0;
        int count = 0;
        for (int i = 0; i < outerInnerShapeInfo.Count; i++)
        {
            var item = outerInnerShapeInfo[i];
            if (item is null) continue;
            if (sideMatches(item.outerShapeInfo, parameter.outerMatchInfoValue) && sideMatches(item.innerShapeInfo, parameter.innerMatchInfoValue)) count++;
        }
        return count;
    }

    /// <summary>The test of one side: the item's description as test, the rule's as match.</summary>
    public static bool sideMatches(ShapeInfo? testInfo, ShapeInfo? matchInfo)
    {
        if (testInfo is null || matchInfo is null) return testInfo is null && matchInfo is null;
        if (testInfo is PolygonShapeInfo polygon && matchInfo is PolygonShapeInfo polygonMatch) return PolygonShapeInfo.isPolygonShapeInfoEqual(polygon, polygonMatch);
        if (testInfo is CircularShapeInfo circle && matchInfo is CircularShapeInfo circleMatch) return CircularShapeInfo.isCircularShapeInfoEqual(circle, circleMatch);
        if (testInfo is RectangleShapeInfo rect && matchInfo is RectangleShapeInfo rectMatch) return RectangleShapeInfo.isRectangleShapeInfoEqual(rect, rectMatch);
        return false;
    }
}
