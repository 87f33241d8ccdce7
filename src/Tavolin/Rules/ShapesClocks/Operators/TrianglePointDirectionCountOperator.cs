using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Triangles;

namespace Tavolin.Rules.Core.Operators.Shapes;

/// <summary>
/// Counts the triangles of a line that point in the direction of its parameter (a
/// <see cref="TRIANGLE_POINT_DIRECTION"/> value); an hourglass counts once for up and once for down.
/// Without a result operator it gives one count per colour style; with one, each block's own count goes on.
/// </summary>
public class TrianglePointDirectionCountOperator : BaseOperator, IOperator
{
    public IOperator? resultOperator;

    private readonly Func<List<ConcentricTriangleShapeInfo?>?, BaseOperatorCombinationAdditionalInfo?, int> _blockResult;
    private readonly Func<List<ConcentricTriangleShapeInfo?>?[], BaseOperatorCombinationAdditionalInfo?, int> _groupResult;

    public TrianglePointDirectionCountOperator(IOperator? resultOperator, int chainedIndex)
    {
        this.resultOperator = resultOperator;
        this.chainedIndex = chainedIndex;
        _blockResult = getResult;
        _groupResult = getResult;
    }

    /// <summary>The triangles of one block pointing in the parameter's direction; 0 for a missing list or a parameter that is no number.</summary>
    public static int getResult(List<ConcentricTriangleShapeInfo?>? stacks, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (stacks is null || stacks.Count == 0 || additionalInfo is not NumericIntOperatorComboAdditionInfo parameter) return 0;
        int direction = parameter.additionalInfoValue;
        int count = 0;
        for (int i = 0; i < stacks.Count; i++)
        {
            var triangles = stacks[i]?.concentricTriangleShapeInfo;
            if (triangles is null) continue;
            for (int k = 0; k < triangles.Count; k++)
            {
                if (triangles[k]?.pointsTo(direction) == true) count++;
            }
        }
        return count;
    }

    /// <summary>The sum of the one-block count over the group.</summary>
    public static int getResult(List<ConcentricTriangleShapeInfo?>?[]? blocks, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (blocks is null) return 0;
        int sum = 0;
        for (int i = 0; i < blocks.Length; i++) sum += getResult(blocks[i], additionalInfo);
        return sum;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        var next = resultOperator;
        if (next is null) return OperatorUtil.getOperatorResultForTriangleShapeData(gridBlockInfoObjects, additionalInfo, _groupResult, chainedIndex);
        return OperatorUtil.getOperatorResultForTriangleShapeDataPassThroughSecondOperator(gridBlockInfoObjects, additionalInfo, _blockResult, next, chainedIndex, completeGridBlockInfoObjectsMatrix);
    }
}
