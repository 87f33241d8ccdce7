using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core.Operators;

/// <summary>What the sum, difference and product operators share: the evaluation order and the range check.</summary>
internal static class ArithmeticEvaluation
{
    /// <summary>Reduce per style, then let the second operator, when there is one, reduce those results further.</summary>
    public static List<ResultGridBlockInfo> evaluate(GridBlockUIContentInfoHolder[] blocks, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? grid, Func<int[], BaseOperatorCombinationAdditionalInfo?, int> getResult, int chainedIndex, IOperator? resultOperator)
    {
        var results = OperatorUtil.getOperatorResultForNumericData(blocks, additionalInfo, getResult, chainedIndex);
        if (resultOperator is null) return results;
        return resultOperator.getOperatorResult(OperatorUtil.convertNumericIntResultIntoGridBlockInfo(results), additionalInfo, grid);
    }

    /// <summary>
    /// The exact value as a 32-bit result. A value outside the range is refused: wrapped, it would show
    /// a wrong number and could match a line it should not.
    /// </summary>
    public static int toResult(long value, string operatorName, int[] numbers)
    {
        if (value < int.MinValue || value > int.MaxValue)
            throw new OperatorResultOutOfRangeException($"{operatorName} of [{string.Join(", ", numbers)}] reaches {value}, outside the 32-bit range");
        return (int)value;
    }
}
