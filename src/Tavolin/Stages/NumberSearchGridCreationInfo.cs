using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Numbers;

namespace Tavolin.Stages;

/// <summary>
/// A number round: its creation record carries the number source, and a result round also carries
/// the four operators that make its rule.
/// </summary>
public class NumberSearchGridCreationInfo : SearchGridCreationInfo
{
    public IOperator? topOperator;
    public IOperator? bottomOperator;
    public IOperator? leftOperator;
    public IOperator? rightOperator;

    /// <summary>The creation record as the number record it always is for records made here.</summary>
    public NumGeneratorOpComboCreationAdditionalInfo? numberCreationInfo => creationInfo as NumGeneratorOpComboCreationAdditionalInfo;

    /// <summary>A new record with no identifier, either line, and the default number creation record.</summary>
    public static NumberSearchGridCreationInfo DEFAULT => new()
    {
        rowColumnType = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN,
        creationInfo = NumGeneratorOpComboCreationAdditionalInfo.DEFAULT,
    };

    /// <summary>The full builder: fixed row and column ranges, the seconds, both style counts and the source.</summary>
    public static NumberSearchGridCreationInfo getGridCreationInfo(string? operatorCombinationId, int timeInSeconds,
        (int x, int y) minMaxNumRows, (int x, int y) minMaxNumColumns, int numGridStylesToUseInGrid,
        int numGridStylesToUseForResultMatching, PossibleNumberGenerator? numberGenerator, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType)
    {
        var creation = new NumGeneratorOpComboCreationAdditionalInfo
        {
            minMaxNumRows = minMaxNumRows,
            minMaxNumColumns = minMaxNumColumns,
            numGridStylesToUseForResultMatching = numGridStylesToUseForResultMatching,
            timeInSeconds = timeInSeconds,
            numGridStylesToUseInGrid = numGridStylesToUseInGrid,
            numberGenerator = numberGenerator,
        };
        return new NumberSearchGridCreationInfo
        {
            operatorCombinationId = operatorCombinationId,
            rowColumnType = rowColumnType,
            creationInfo = creation,
        };
    }

    public static NumberSearchGridCreationInfo getGridCreationInfo(string? operatorCombinationId, int timeInSeconds, GRID_SIZE gridSize,
        int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching, PossibleNumberGenerator? numberGenerator, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType)
    {
        var (rows, columns) = gridSize.rowsAndColumns();
        return getGridCreationInfo(operatorCombinationId, timeInSeconds, (rows, rows), (columns, columns), numGridStylesToUseInGrid,
            numGridStylesToUseForResultMatching, numberGenerator, rowColumnType);
    }

    /// <summary>Matching count drawn from 1 to the styles count.</summary>
    public static NumberSearchGridCreationInfo getGridCreationInfo(string? operatorCombinationId, int timeInSeconds, GRID_SIZE gridSize,
        int numGridStylesToUseInGrid, PossibleNumberGenerator? numberGenerator, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType) =>
        getGridCreationInfo(operatorCombinationId, timeInSeconds, gridSize, numGridStylesToUseInGrid,
            drawMatchingCount(numGridStylesToUseInGrid), numberGenerator, rowColumnType);

    /// <summary>The shared default source; matching count drawn.</summary>
    public static NumberSearchGridCreationInfo getGridCreationInfo(string? operatorCombinationId, int timeInSeconds, GRID_SIZE gridSize,
        int numGridStylesToUseInGrid, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType) =>
        getGridCreationInfo(operatorCombinationId, timeInSeconds, gridSize, numGridStylesToUseInGrid, PreSelectedNumberGenerator.DEFAULT, rowColumnType);

    /// <summary>The shared default source; matching count as given.</summary>
    public static NumberSearchGridCreationInfo getGridCreationInfo(string? operatorCombinationId, int timeInSeconds, GRID_SIZE gridSize,
        int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType) =>
        getGridCreationInfo(operatorCombinationId, timeInSeconds, gridSize, numGridStylesToUseInGrid, numGridStylesToUseForResultMatching,
            PreSelectedNumberGenerator.DEFAULT, rowColumnType);

    /// <summary>A new source over exactly these numbers, repeat probability 30; matching count drawn.</summary>
    public static NumberSearchGridCreationInfo getGridCreationInfo(string? operatorCombinationId, int timeInSeconds, GRID_SIZE gridSize,
        int numGridStylesToUseInGrid, int[] preselectedNumbers, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType) =>
        getGridCreationInfo(operatorCombinationId, timeInSeconds, gridSize, numGridStylesToUseInGrid,
            new PreSelectedNumberGenerator(preselectedNumbers, 30), rowColumnType);

    /// <summary>Either line.</summary>
    public static NumberSearchGridCreationInfo getGridCreationInfo(string? operatorCombinationId, int timeInSeconds, GRID_SIZE gridSize,
        int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching, PossibleNumberGenerator? numberGenerator) =>
        getGridCreationInfo(operatorCombinationId, timeInSeconds, gridSize, numGridStylesToUseInGrid, numGridStylesToUseForResultMatching,
            numberGenerator, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN);

    /// <summary>Puts the four operators on the record (on a new default record when none is given) and returns it.</summary>
    public static NumberSearchGridCreationInfo setOperatorsInStageGridCreationInfo(IOperator? leftOperator, IOperator? rightOperator,
        IOperator? topOperator, IOperator? bottomOperator, NumberSearchGridCreationInfo? record)
    {
        record ??= DEFAULT;
        record.leftOperator = leftOperator;
        record.rightOperator = rightOperator;
        record.topOperator = topOperator;
        record.bottomOperator = bottomOperator;
        return record;
    }
}
