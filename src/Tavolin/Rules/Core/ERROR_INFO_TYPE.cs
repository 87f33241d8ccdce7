namespace Tavolin.Rules.Core;

/// <summary>The explanations the game flow can show for a wrong swipe, in the order it looks for them.</summary>
public enum ERROR_INFO_TYPE
{
    NONE = 0,
    ROW_SWIPED_IN_PLACE_OF_COLUMN = 1,
    COLUMNS_SWIPED_IN_PLACE_OF_ROW = 2,
    MIN_1_BLOCK_CRITERIA_MISMATCH = 3,
    ALL_BLOCKS_UNIQUE_CRITERIA_REQD = 4,
    OPERATOR_SWAPPED = 5,
    ZERO_COUNT_ERROR = 6,
}
