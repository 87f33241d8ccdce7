/*
 * Sets up stages whose links ask for a given word, a previous word or a word with one letter
 * changed. Stages either describe the chain themselves or inherit that description and add just
 * the grids. A letter string spreads a few link templates over the rounds, and the chain length is
 * taken from the resulting list. The per-round tables are written out by hand, so they must be
 * kept as long as that list.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Stages;
using static Tavolin.Grid.Model.ALPHABET_CASE_STATUS;
using static Tavolin.Grid.Model.INVERTED_Y_AXIS_STATUS;
using static Tavolin.WordSearch.FIND_WORD_OPTIONS;
using static Tavolin.WordSearch.GENERATOR_INFO_LIST_USAGE;
using static Tavolin.WordSearch.RULE_WORDS_USAGE;
using static Tavolin.WordSearch.WORDS_FILL_DIRECTION_STATUS;
using L = Tavolin.WordSearch.LETTER_INDEX;
using W = Tavolin.WordSearch.WORD_INDEX;

namespace Tavolin.WordSearch.Stages;

// One-letter-changed rules and the first built rule-word list.

public sealed class WS_Stage_17 : RandomStartSpecificWordStage
{
    public override string getUniqueID() => "_17_17_17";

    /// <summary>
    /// Same times as WS_Stage_16, but upright grids are offered beside the quarter turn.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRounds(sci, [8, 7, 6, 5, 4, 3, 3, 2, 2, 2], sides(10, 3), rotations: rotations(ROTATE_90, RIGHT_SIDE_UP));
}

public sealed class WS_Stage_18 : WordSearchCatalogueStage
{
    public override string getUniqueID() => "_18_18_18";

    protected override void setStageFields()
    {
        startWord = randomThreeLetterWord();
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_IN_ORDER;
        var specific = template(SPECIFIC_WORD, [W.LAST]);
        // Fifteen links in which A, the plain SPECIFIC_WORD rule, fills eight rounds and the
        // variants are spread between them. E, the one that looks at the second-last word, comes
        // up once, in round 13.
        generatorinfoToUse = sequence("ABACADABAAABEAD", specific, withOption(specific, WITHOUT_PREVIOUS_PLAYED_WORD), withOption(specific, WITHOUT_SPECIFIC_WORD),
            withOption(specific, PREVIOUSLY_PLAYED_WORD), withOption(specific, PREVIOUSLY_PLAYED_WORD, W.SECOND_LAST));
        generatorInfoListUsage = USE_IN_ORDER;
        chainLength = generatorinfoToUse.Count;
        canPlayPreviousWords = false;
    }

    /// <summary>
    /// Works on a clone because the basis is itself used as template A and must keep its option.
    /// The previous-word list is replaced by a new one, not edited, so the basis keeps its own;
    /// with no index given the copy stays on W.LAST.
    /// </summary>
    private static GeneratorInfo withOption(GeneratorInfo basis, FIND_WORD_OPTIONS option, W? previous = null)
    {
        var copy = basis.clone();
        copy.findOption = option;
        if (previous is { } p) copy.allowedPreviousWordIndices = [p];
        return copy;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRounds(sci, [6, 6, 6, 5, 5, 5, 5, 4, 4, 4, 4, 3, 3, 3, 3], sides(15, 4));
}

/// <summary>ONE_LETTER_CHANGED_OF_SPECIFIC_WORD rounds with neither a start word nor rule words, on 4x4 with words filled both ways.</summary>
public abstract class ChangedSpecificWordStage : WordSearchCatalogueStage
{
    /// <summary>
    /// Supplies the whole chain: its entry count becomes chainLength, so it must agree with the
    /// seconds the same subclass lists.
    /// </summary>
    protected abstract List<GeneratorInfo> templates();

    protected override void setStageFields()
    {
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_IN_ORDER;
        generatorinfoToUse = templates();
        generatorInfoListUsage = USE_IN_ORDER;
        chainLength = generatorinfoToUse.Count;
        canPlayPreviousWords = false;
    }
}

public sealed class WS_Stage_19 : ChangedSpecificWordStage
{
    public override string getUniqueID() => "_19_19_19";

    /// <summary>
    /// The first letter changes in rounds 1, 2, 3, 6 and 9, the last letter in the other five.
    /// </summary>
    protected override List<GeneratorInfo> templates() =>
        sequence("AAABBABBAB", template(ONE_LETTER_CHANGED_OF_SPECIFIC_WORD, null, [L.FIRST]), template(ONE_LETTER_CHANGED_OF_SPECIFIC_WORD, null, [L.LAST]));

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [10, 9, 8, 7, 6, 5, 5, 4, 4, 3], sides(10, 4), cases: cases(LOWERCASE));
        setFillProperties(sci, everyRound, threeStepCurve, DUAL_DIRECTION);
    }
}

public sealed class WS_Stage_20 : ChangedSpecificWordStage
{
    public override string getUniqueID() => "_20_20_20";

    /// <summary>
    /// One template, but the letter is still written ten times because the string's length decides
    /// the number of rounds.
    /// </summary>
    protected override List<GeneratorInfo> templates() =>
        sequence("AAAAAAAAAA", template(ONE_LETTER_CHANGED_OF_SPECIFIC_WORD, [W.LAST], [L.ANY]));

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [8, 8, 5, 5, 5, 4, 4, 4, 3, 3], sides(10, 4));
        setFillProperties(sci, everyRound, threeStepCurve, DUAL_DIRECTION);
    }
}

public sealed class WS_Stage_21 : RandomStartSpecificWordStage
{
    public override string getUniqueID() => "_21_21_21";

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        // The side goes from 3 to 4 after round 4. Time falls to 4 seconds by then and jumps back
        // to 6 in round 5 to make up for the larger grid.
        setSquareRounds(sci, [10, 8, 6, 4, 6, 5, 4, 4, 3, 3], sidesSwitchingAfter(10, 4, 3, 4));
        setFont(sci, TextUtil.WORD_SEARCH_CONFUSING_3_GEOMETRIC_TEXT_FONT_NAME);
    }
}

public sealed class WS_Stage_22 : RandomStartSpecificWordStage
{
    public override string getUniqueID() => "_22_22_22";

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        // Odd rounds are 3x3 and even ones 4x4; each 4x4 round has one second more than the 3x3
        // round before it.
        setSquareRounds(sci, [4, 5, 4, 5, 4, 5, 3, 4, 3, 4], alternatingSides(10, 3, 4));
        setFont(sci, TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME);
    }
}

public sealed class WS_Stage_23 : WordSearchCatalogueStage
{
    public override string getUniqueID() => "_23_23_23";

    protected override void setStageFields()
    {
        commaSeperatedRelatedWords = WordSearchStageBlocks.oneLetterChangedThreeLetterWords();
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_RANDOMLY;
        LETTER_INDEX[] letters = [L.FIRST, L.MIDDLE, L.LAST];
        // Round 1 is a SPECIFIC_WORD link and no two B links are neighbours, so each
        // one-letter-changed link directly follows a SPECIFIC_WORD round. This matters because the
        // stage sets no start word.
        generatorinfoToUse = sequence("ABABAABABAAB", template(SPECIFIC_WORD, [W.LAST], letters), template(ONE_LETTER_CHANGED_OF_PREVIOUS_WORD, [W.LAST], letters));
        generatorInfoListUsage = USE_IN_ORDER;
        chainLength = generatorinfoToUse.Count;
        canPlayPreviousWords = false;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        // The peaks of 10 and 7 seconds fall on rounds 2 and 4, the first two one-letter-changed
        // links.
        setSquareRounds(sci, [5, 10, 5, 7, 4, 4, 4, 4, 3, 3, 3, 3], sides(12, 4));
        // Leaves the fill to rounds 2, 4, 7, 9 and 12, the one-letter-changed links.
        setFillProperties(sci, exceptOption(SPECIFIC_WORD), threeStepCurve, DUAL_DIRECTION);
    }
}
