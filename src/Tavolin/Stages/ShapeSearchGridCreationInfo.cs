/*
 * Builds the record that describes one round of a shape rule. The overloads form a chain: the
 * shorter ones fill in a default line or a drawn matching count, turn a grid size into row and
 * column ranges, and end in the full builder, which alone fills the two objects. Each call returns
 * new objects, so changing one round's record leaves the others as they are.
 */
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;

namespace Tavolin.Stages;

/// <summary>A round of a non-number rule (shapes, letters, words, clocks, boxes); its creation record is a plain one.</summary>
public partial class ShapeSearchGridCreationInfo : SearchGridCreationInfo
{
    /// <summary>A new record with no identifier, either line, and the default creation record.</summary>
    public static ShapeSearchGridCreationInfo DEFAULT => new()
    {
        rowColumnType = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN,
        creationInfo = OpComboCreationAdditionalInfo.DEFAULT,
    };

    /// <summary>The full builder.</summary>
    public static ShapeSearchGridCreationInfo getGridCreationInfo(string? operatorCombinationId, int timeInSeconds,
        (int x, int y) minMaxNumRows, (int x, int y) minMaxNumColumns, int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching,
        OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType, (int x, int y) minMaxNumElementsInEachBlock)
    {
        // Both style counts are plain ints and arrive as grid count, then matching count; swapped
        // arguments would still compile. The time is stored here, in the creation record, and not
        // on the round itself.
        var creation = new OpComboCreationAdditionalInfo
        {
            minMaxNumRows = minMaxNumRows,
            minMaxNumColumns = minMaxNumColumns,
            numGridStylesToUseForResultMatching = numGridStylesToUseForResultMatching,
            timeInSeconds = timeInSeconds,
            minMaxNumElementsInEachBlock = minMaxNumElementsInEachBlock,
            numGridStylesToUseInGrid = numGridStylesToUseInGrid,
        };
        // The identifier is stored as given, null included; nothing is looked up or checked at
        // this point.
        return new ShapeSearchGridCreationInfo
        {
            operatorCombinationId = operatorCombinationId,
            rowColumnType = rowColumnType,
            creationInfo = creation,
        };
    }

    /// <summary>
    /// Passes (0, 0) as the range of elements in each block, for callers that have no range of
    /// their own to give.
    /// </summary>
    public static ShapeSearchGridCreationInfo getGridCreationInfo(string? operatorCombinationId, int timeInSeconds,
        (int x, int y) minMaxNumRows, (int x, int y) minMaxNumColumns, int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching,
        OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType) =>
        getGridCreationInfo(operatorCombinationId, timeInSeconds, minMaxNumRows, minMaxNumColumns, numGridStylesToUseInGrid,
            numGridStylesToUseForResultMatching, rowColumnType, (0, 0));

    public static ShapeSearchGridCreationInfo getGridCreationInfo(string? operatorCombinationId, int timeInSeconds, GRID_SIZE gridSize,
        int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType)
    {
        // A fixed size becomes a range whose two ends are equal: 3 rows and 3 columns give (3, 3)
        // and (3, 3), which leaves no room for another size.
        var (rows, columns) = gridSize.rowsAndColumns();
        return getGridCreationInfo(operatorCombinationId, timeInSeconds, (rows, rows), (columns, columns), numGridStylesToUseInGrid,
            numGridStylesToUseForResultMatching, rowColumnType);
    }

    /// <summary>Either line.</summary>
    public static ShapeSearchGridCreationInfo getGridCreationInfo(string? operatorCombinationId, int timeInSeconds, GRID_SIZE gridSize,
        int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) =>
        getGridCreationInfo(operatorCombinationId, timeInSeconds, gridSize, numGridStylesToUseInGrid, numGridStylesToUseForResultMatching,
            OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN);

    /// <summary>Matching count drawn from 1 to the styles count (what almost every round uses).</summary>
    public static ShapeSearchGridCreationInfo getGridCreationInfo(string? operatorCombinationId, int timeInSeconds, GRID_SIZE gridSize,
        int numGridStylesToUseInGrid, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType) =>
        getGridCreationInfo(operatorCombinationId, timeInSeconds, gridSize, numGridStylesToUseInGrid,
            drawMatchingCount(numGridStylesToUseInGrid), rowColumnType);
}
