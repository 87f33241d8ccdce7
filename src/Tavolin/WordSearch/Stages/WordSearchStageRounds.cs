using Tavolin.Grid.Model;
using Tavolin.Stages;

namespace Tavolin.WordSearch.Stages;

/// <summary>
/// The few shapes in which the later stages write their templates and round settings, so each stage
/// class reads against its record: a template letter pattern, a pass over the rounds, a ladder of
/// values by round number.
/// </summary>
internal static class WordSearchStageRounds
{
    public static GeneratorInfo template(FIND_WORD_OPTIONS option, WORD_LENGTH[]? lengths = null, WORD_INDEX[]? previous = null, LETTER_INDEX[]? letters = null) => new()
    {
        findOption = option,
        allowedWordLengths = lengths is null ? null : new List<WORD_LENGTH>(lengths),
        allowedPreviousWordIndices = previous is null ? null : new List<WORD_INDEX>(previous),
        allowedLetterIndices = letters is null ? null : new List<LETTER_INDEX>(letters),
    };

    /// <summary>One entry per letter of the pattern, 'A' the first template; a letter that recurs is the same template object.</summary>
    public static List<GeneratorInfo> pattern(string letters, params GeneratorInfo[] templates)
    {
        var list = new List<GeneratorInfo>(letters.Length);
        foreach (char c in letters)
            if (c != ' ') list.Add(templates[c - 'A']);
        return list;
    }

    /// <summary>The link of round n, counted from 1.</summary>
    public static WordChainLink link(StageCreationInfo sci, int round) =>
        ((WordSearchGridCreationInfo)sci.gridsCreationInfo![round - 1]).link!;

    public static int roundCount(StageCreationInfo sci) => sci.gridsCreationInfo?.Count ?? 0;

    /// <summary>Gives every round, in order, the settings made for its number (from 1).</summary>
    public static void setRounds(StageCreationInfo sci, Func<int, WordSearchOpComboCreationAdditionalInfo> settings)
    {
        for (int round = 1; round <= roundCount(sci); round++)
            link(sci, round).creationInfo = settings(round);
    }

    /// <summary>Square rounds of the given seconds, one entry per round, with the lists given (none for defaults).</summary>
    public static void setSquareRounds(StageCreationInfo sci, int[] seconds, Func<int, int> side,
        List<ALPHABET_CASE_STATUS>? cases = null, Func<int, List<INVERTED_Y_AXIS_STATUS>?>? rotations = null) =>
        setRounds(sci, round => BaseWordSearchStage.getCreationAdditionalInfoSquareGrid(seconds[round - 1], side(round), null, cases, rotations?.Invoke(round)));

    /// <summary>
    /// Square rounds whose not-match grid is drawn with the probability given and whose row/column
    /// type is drawn per round, in that order within each round.
    /// </summary>
    public static void setSquareRoundsWithDrawnRowColumn(StageCreationInfo sci, int[] seconds, Func<int, int> side, int normalProbability = 100,
        List<ALPHABET_CASE_STATUS>? cases = null, Func<int, List<INVERTED_Y_AXIS_STATUS>?>? rotations = null) =>
        setRounds(sci, round =>
        {
            var notMatch = BaseWordSearchStage.getRandomWordNotMatchGridType(normalProbability);
            var rowColumn = BaseWordSearchStage.getRandomOperatorCombinationRowColumnType();
            return BaseWordSearchStage.getCreationAdditionalInfoSquareGrid(seconds[round - 1], side(round), null, cases, rotations?.Invoke(round), notMatch, rowColumn);
        });

    /// <summary>Changes the settings of every round, or of every round whose link is not a SPECIFIC_WORD link.</summary>
    public static void setProperties(StageCreationInfo sci, bool skipSpecificWord, Action<int, WordSearchOpComboCreationAdditionalInfo> change)
    {
        for (int round = 1; round <= roundCount(sci); round++)
        {
            var l = link(sci, round);
            if (skipSpecificWord && l.findWordOption == FIND_WORD_OPTIONS.SPECIFIC_WORD) continue;
            change(round, l.creationInfo ??= WordSearchOpComboCreationAdditionalInfo.DEFAULT);
        }
    }

    /// <summary>The extra blocks, start/end, fill direction and lengths that most properties passes set together.</summary>
    public static void setFill(WordSearchOpComboCreationAdditionalInfo info, EXTRA_BLOCKS_STATUS extra, WORDS_FILL_DIRECTION_STATUS? direction, params WORD_LENGTH[] lengths)
    {
        info.extraBlockStatus = extra;
        info.startEndStatus = WORDS_FILL_START_END_STATUS.RANDOM;
        if (direction is { } d) info.fillDirectionStatus = d;
        if (lengths.Length > 0) info.allowedLengths = new List<WORD_LENGTH>(lengths);
    }

    /// <summary>The value of the last step whose first round is at most the round: [(1, BLANK), (6, MIXED_BLANK_HASH)].</summary>
    public static T ladder<T>(int round, params (int from, T value)[] steps)
    {
        T value = steps[0].value;
        foreach (var (from, v) in steps)
            if (round >= from) value = v;
        return value;
    }

    /// <summary>One of the two quarter-turn lists by round: 90 degrees in rounds 1, 3, 5, 6 and 9, 270 in the others.</summary>
    public static Func<int, List<INVERTED_Y_AXIS_STATUS>?> quarterTurns()
    {
        var turn90 = new List<INVERTED_Y_AXIS_STATUS> { INVERTED_Y_AXIS_STATUS.ROTATE_90, INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP };
        var turn270 = new List<INVERTED_Y_AXIS_STATUS> { INVERTED_Y_AXIS_STATUS.ROTATE_270, INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP };
        return round => round is 1 or 3 or 5 or 6 or 9 ? turn90 : turn270;
    }

    /// <summary>Each round's font list drawn by a 50 % coin between two one-font lists, made once and shared.</summary>
    public static void setDrawnFonts(StageCreationInfo sci, string onHeads, string onTails)
    {
        var heads = new List<string> { onHeads };
        var tails = new List<string> { onTails };
        setProperties(sci, false, (_, info) => info.fontsToUse = Foundation.Util.getProbabilityBoolValue(50) ? heads : tails);
    }

    /// <summary>One font list shared by every round.</summary>
    public static void setFont(StageCreationInfo sci, string font)
    {
        var fonts = new List<string> { font };
        setProperties(sci, false, (_, info) => info.fontsToUse = fonts);
    }

    public static List<ALPHABET_CASE_STATUS> mixedCases(ALPHABET_CASE_STATUS first, ALPHABET_CASE_STATUS second) => new() { first, second };

    public static readonly WORD_LENGTH[] three = [WORD_LENGTH.THREE];
    public static readonly WORD_LENGTH[] four = [WORD_LENGTH.FOUR];
    public static readonly WORD_LENGTH[] five = [WORD_LENGTH.FIVE];
    public static readonly WORD_LENGTH[] anyLength = [WORD_LENGTH.ANY];
    public static readonly WORD_INDEX[] last = [WORD_INDEX.LAST];
    public static readonly WORD_INDEX[] firstOfLevel = [WORD_INDEX.FIRST_OF_LEVEL];

    public static int[] repeat(int seconds, int count) => Enumerable.Repeat(seconds, count).ToArray();
}
