using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;

namespace Tavolin.WordSearch;

/// <summary>How the blocks no placed word covers are filled.</summary>
public enum EXTRA_BLOCKS_STATUS
{
    FILLED_HASH = 0,
    FILLED_REUSE_LETTERS = 1,
    BLANK = 2,
    MIXED_BLANK_LETTERS = 3,
    MIXED_HASH_LETTERS = 4,
    MIXED_BLANK_HASH = 5,
    MIXED_BLANK_LETTERS_HASH = 6,
}

/// <summary>Where the words sit inside their lines.</summary>
public enum WORDS_FILL_START_END_STATUS
{
    START_SAME_POSITION = 0,
    END_SAME_POSITION = 1,
    RANDOM = 2,
}

/// <summary>Whether the other lines' words all run the correct way or each may run either way.</summary>
public enum WORDS_FILL_DIRECTION_STATUS
{
    UNI_DIRECTION = 0,
    DUAL_DIRECTION = 1,
}

public enum WORD_NOT_MATCH_GRID_TYPE
{
    NORMAL = 0,
    TWISTED = 1,
    RANDOM = 2,
}

/// <summary>
/// The settings of one word-search round: the grid's lines and their length, the directions the
/// correct line may be swiped in, the restriction, the letter looks and the decoys' lengths. Records
/// are changed in place by the chainable setters, which start from <see cref="DEFAULT"/> when given none.
/// </summary>
public class WordSearchOpComboCreationAdditionalInfo
{
    /// <summary>Lines of the grid (rows for a horizontal correct swipe, columns for a vertical one): x the least, y the most.</summary>
    public (int x, int y) minMaxPrimaryCorrectSwipeDirectionDimension;
    /// <summary>Blocks in each line, the room for a word: x the least, y the most.</summary>
    public (int x, int y) minMaxSecondaryDimension;
    /// <summary>Seconds for the round when above 0; otherwise the rule's own time.</summary>
    public int timeInSeconds = -1;
    /// <summary>Directions the correct line may be swiped in; absent or empty means all four.</summary>
    public List<SwipeDirection>? allowedDirections;
    public OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN;
    public EXTRA_BLOCKS_STATUS extraBlockStatus = EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS;
    public WORDS_FILL_START_END_STATUS startEndStatus = WORDS_FILL_START_END_STATUS.RANDOM;
    public WORDS_FILL_DIRECTION_STATUS fillDirectionStatus = WORDS_FILL_DIRECTION_STATUS.UNI_DIRECTION;
    /// <summary>Lengths decoy words may have; ANY, absent or empty means every length from 3 to 5 that fits.</summary>
    public List<WORD_LENGTH>? allowedLengths;
    public List<ALPHABET_CASE_STATUS>? allowedCases = new() { ALPHABET_CASE_STATUS.UPPERCASE };
    public List<INVERTED_Y_AXIS_STATUS>? allowedRotations = new() { INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP };
    public List<string>? fontsToUse;
    public List<int>? sizePercentages;
    public WORD_NOT_MATCH_GRID_TYPE wordNotMatchGridType = WORD_NOT_MATCH_GRID_TYPE.NORMAL;
    /// <summary>Words the rules prefer as decoys for the other lines.</summary>
    public List<string>? wordsToFillGrid;

    /// <summary>A new record on every read: both ranges 3 to 5, a left-to-right or top-to-bottom answer, decoys of any length.</summary>
    public static WordSearchOpComboCreationAdditionalInfo DEFAULT => new()
    {
        minMaxPrimaryCorrectSwipeDirectionDimension = (WordTables.MINIMUM_WORD_LENGTH, WordTables.MAXIMUM_WORD_LENGTH),
        minMaxSecondaryDimension = (WordTables.MINIMUM_WORD_LENGTH, WordTables.MAXIMUM_WORD_LENGTH),
        allowedDirections = new() { SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.TOP_TO_BOTTOM },
        allowedLengths = new() { WORD_LENGTH.ANY },
    };

    // Each setter changes the record it is given (a DEFAULT one when none) and hands that record back.
    private static WordSearchOpComboCreationAdditionalInfo set(WordSearchOpComboCreationAdditionalInfo? info, Action<WordSearchOpComboCreationAdditionalInfo> change)
    {
        var record = info ?? DEFAULT;
        change(record);
        return record;
    }

    public static WordSearchOpComboCreationAdditionalInfo getAdditionalInfoWithAllowedSwipeDirections(List<SwipeDirection>? value, WordSearchOpComboCreationAdditionalInfo? info) => set(info, r => r.allowedDirections = value);
    public static WordSearchOpComboCreationAdditionalInfo getAdditionalInfoWithAllowedWordLengths(List<WORD_LENGTH>? value, WordSearchOpComboCreationAdditionalInfo? info) => set(info, r => r.allowedLengths = value);
    public static WordSearchOpComboCreationAdditionalInfo getAdditionalInfoWithAllowedCases(List<ALPHABET_CASE_STATUS>? value, WordSearchOpComboCreationAdditionalInfo? info) => set(info, r => r.allowedCases = value);
    public static WordSearchOpComboCreationAdditionalInfo getAdditionalInfoWithAllowedRotations(List<INVERTED_Y_AXIS_STATUS>? value, WordSearchOpComboCreationAdditionalInfo? info) => set(info, r => r.allowedRotations = value);
    public static WordSearchOpComboCreationAdditionalInfo getAdditionalInfoWithFontsToUse(List<string>? value, WordSearchOpComboCreationAdditionalInfo? info) => set(info, r => r.fontsToUse = value);
    public static WordSearchOpComboCreationAdditionalInfo getAdditionalInfoWithSizePercentages(List<int>? value, WordSearchOpComboCreationAdditionalInfo? info) => set(info, r => r.sizePercentages = value);
    public static WordSearchOpComboCreationAdditionalInfo getAdditionalInfoWithWordsToFillGrid(List<string>? value, WordSearchOpComboCreationAdditionalInfo? info) => set(info, r => r.wordsToFillGrid = value);
    public static WordSearchOpComboCreationAdditionalInfo getAdditionalInfoWithTime(int value, WordSearchOpComboCreationAdditionalInfo? info) => set(info, r => r.timeInSeconds = value);
    public static WordSearchOpComboCreationAdditionalInfo getAdditionalInfoWithExtraBlockStatus(EXTRA_BLOCKS_STATUS value, WordSearchOpComboCreationAdditionalInfo? info) => set(info, r => r.extraBlockStatus = value);
    public static WordSearchOpComboCreationAdditionalInfo getAdditionalInfoWithStartEndStatus(WORDS_FILL_START_END_STATUS value, WordSearchOpComboCreationAdditionalInfo? info) => set(info, r => r.startEndStatus = value);
    public static WordSearchOpComboCreationAdditionalInfo getAdditionalInfoWithFillDirectionStatus(WORDS_FILL_DIRECTION_STATUS value, WordSearchOpComboCreationAdditionalInfo? info) => set(info, r => r.fillDirectionStatus = value);
    public static WordSearchOpComboCreationAdditionalInfo getAdditionalInfoWithWordNotMatchGridType(WORD_NOT_MATCH_GRID_TYPE value, WordSearchOpComboCreationAdditionalInfo? info) => set(info, r => r.wordNotMatchGridType = value);
    public static WordSearchOpComboCreationAdditionalInfo getAdditionalInfoWithRowColumnType(OPERATOR_COMBINATION_ROW_COLUMN_TYPE value, WordSearchOpComboCreationAdditionalInfo? info) => set(info, r => r.rowColumnType = value);

    public static WordSearchOpComboCreationAdditionalInfo getAdditionalInfoWithGridSize((int x, int y) primary, (int x, int y) secondary, WordSearchOpComboCreationAdditionalInfo? info) =>
        set(info, r => (r.minMaxPrimaryCorrectSwipeDirectionDimension, r.minMaxSecondaryDimension) = (primary, secondary));
}
