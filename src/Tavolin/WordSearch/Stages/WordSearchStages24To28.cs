/*
 * Configures stages on longer word lists, turned grids and larger sides. Abstract bases hold the
 * field setup shared by a family; a concrete stage supplies its link templates or a switch, and
 * usually its own rounds. A base reads those overrides while it fills the fields, so they should
 * return fixed values and not lean on state set later. Round tables, letter strings and chain
 * lengths must agree in number, and fill properties are applied once the grids of the rounds are
 * set.
 */
using Tavolin.Engine;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Stages;
using static Tavolin.Grid.Model.ALPHABET_CASE_STATUS;
using static Tavolin.Grid.Model.INVERTED_Y_AXIS_STATUS;
using static Tavolin.WordSearch.EXTRA_BLOCKS_STATUS;
using static Tavolin.WordSearch.FIND_WORD_OPTIONS;
using static Tavolin.WordSearch.GENERATOR_INFO_LIST_USAGE;
using static Tavolin.WordSearch.RULE_WORDS_USAGE;
using static Tavolin.WordSearch.WORDS_FILL_DIRECTION_STATUS;
using L = Tavolin.WordSearch.LETTER_INDEX;
using W = Tavolin.WordSearch.WORD_INDEX;

namespace Tavolin.WordSearch.Stages;

// Built rule and grid words, the fastest confusing-font stages, rotated 4x4 and the first 5x5 grids.

/// <summary>Rule words and grid words both the three-letter words that have a word with one letter changed, taken randomly.</summary>
public abstract class OneLetterChangedListStage : WordSearchCatalogueStage
{
    /// <summary>
    /// One array handed to the templates of several stages. readonly protects the reference, not
    /// the entries, so treat it as a constant.
    /// </summary>
    protected static readonly LETTER_INDEX[] ANY_PLACE = [L.FIRST, L.MIDDLE, L.LAST];

    protected abstract List<GeneratorInfo> templates();

    protected override void setStageFields()
    {
        // Built once and assigned twice, so that rule words and grid words are the same list.
        var words = WordSearchStageBlocks.oneLetterChangedThreeLetterWords();
        commaSeperatedRelatedWords = words;
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_RANDOMLY;
        commaSeperatedlevelWordsToBeUsedInGridsList = words;
        generatorinfoToUse = templates();
        generatorInfoListUsage = USE_IN_ORDER;
        chainLength = generatorinfoToUse.Count;
        canPlayPreviousWords = false;
    }
}

public sealed class WS_Stage_24 : OneLetterChangedListStage
{
    public override string getUniqueID() => "_24_24_24";

    /// <summary>
    /// A one-letter-changed link always follows a letter rule: B comes after A in rounds 2, 7, 9
    /// and 12 and after C in round 4.
    /// </summary>
    protected override List<GeneratorInfo> templates() => sequence("ABCBCABABCAB",
        template(STARTING_WITH_SPECIFIC_LETTER, [W.LAST], [L.FIRST]),
        template(ONE_LETTER_CHANGED_OF_PREVIOUS_WORD, [W.LAST], ANY_PLACE),
        template(ENDING_WITH_SPECIFIC_LETTER, [W.LAST], [L.LAST]));

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [5, 5, 5, 5, 4, 4, 4, 4, 3, 3, 3, 3], sides(12, 4));
        // None of the three templates is a SPECIFIC_WORD one, so the filter lets all twelve rounds
        // through.
        setFillProperties(sci, exceptOption(SPECIFIC_WORD), threeStepCurve, DUAL_DIRECTION);
    }
}

public sealed class WS_Stage_24A : RandomStartSpecificWordStage
{
    public override string getUniqueID() => "_24a_24a_24a";

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [3, 3, 2, 2, 2, 2, 2, 2, 2, 1], sides(10, 3));
        setFont(sci, TextUtil.WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME);
    }
}

public sealed class WS_Stage_24B : RandomStartSpecificWordStage
{
    public override string getUniqueID() => "_24b_24b_24b";

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [4, 4, 3, 3, 3, 2, 2, 2, 2, 2], sides(10, 3));
        setFont(sci, TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME);
    }
}

public sealed class WS_Stage_24C : OneLetterChangedListStage
{
    public override string getUniqueID() => "_24c_24c_24c";

    /// <summary>
    /// Odd rounds give a word outright; even rounds ask for a one-letter change of the word before.
    /// </summary>
    protected override List<GeneratorInfo> templates() => sequence("ABABABABAB",
        template(SPECIFIC_WORD, [W.LAST], ANY_PLACE), template(ONE_LETTER_CHANGED_OF_PREVIOUS_WORD, [W.LAST], ANY_PLACE));

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        List<ALPHABET_CASE_STATUS>[] drawnCases = [cases(LOWERCASE, UPPERCASE), cases(LOWERCASE), cases(UPPERCASE)];
        for (int round = 1; round <= roundCount(sci); round++)
        {
            // The bound 3 is exclusive and equals the number of case lists. This draw precedes the
            // two below; if they share one random sequence, swapping them changes which grids it
            // yields.
            var roundCases = drawnCases[RandomSource.shared.range(0, 3)];
            var (notMatch, rowColumn) = drawNotMatchThenRowColumn(100);
            // Rounds 1 to 3 last 5 seconds, 4 to 7 last 4, and 8 to 10 last 3.
            setRound(sci, round, square(secondsAt(round, (1, 5), (4, 4), (8, 3)), 4, null, roundCases, null, notMatch, rowColumn));
        }
        setFillProperties(sci, exceptOption(SPECIFIC_WORD), threeStepCurve, DUAL_DIRECTION);
    }
}

public sealed class WS_Stage_24D : OneLetterChangedListStage
{
    public override string getUniqueID() => "_24d_24d_24d";

    /// <summary>
    /// D comes up in rounds 12 and 15, both times right after a C link, and looks at the
    /// second-last word where B looks at the last.
    /// </summary>
    protected override List<GeneratorInfo> templates() => sequence("ABCABCABCACDACD",
        template(SPECIFIC_WORD, [W.LAST], ANY_PLACE),
        template(ONE_LETTER_CHANGED_OF_PREVIOUS_WORD, [W.LAST], ANY_PLACE),
        template(WITHOUT_PREVIOUS_PLAYED_WORD, [W.LAST], ANY_PLACE),
        template(ONE_LETTER_CHANGED_OF_PREVIOUS_WORD, [W.SECOND_LAST], ANY_PLACE));

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        for (int round = 1; round <= roundCount(sci); round++)
        {
            var link = linkOf(sci, round);
            // Rounds 3, 6 and 9 are without links and get 3 seconds instead of the 5 or 4 of their
            // step. From round 11 on the step gives 3 as well.
            int seconds = isWithout(link) ? 3 : secondsAt(round, (1, 5), (6, 4), (11, 3));
            var (notMatch, rowColumn) = drawNotMatchThenRowColumn(100);
            link.creationInfo = square(seconds, 4, null, null, null, notMatch, rowColumn);
        }
        // Just the A rounds are left out, so without links are filled here too: round 3 is BLANK,
        // round 6 MIXED_BLANK_HASH, round 11 FILLED_HASH.
        setFillProperties(sci, exceptOption(SPECIFIC_WORD), r => extraBlocksAt(r, (1, BLANK), (6, MIXED_BLANK_HASH), (11, FILLED_HASH)), DUAL_DIRECTION);
    }
}

/// <summary>SPECIFIC_WORD and WITHOUT links on 4x4 grids turned a quarter one way or the other, with a TWISTED grid about half the time.</summary>
public abstract class TurnedGridStage : WordSearchCatalogueStage
{
    /// <summary>
    /// Decides whether RIGHT_SIDE_UP is offered beside the round's own turn; it is the sole setting
    /// in which the two subclasses differ.
    /// </summary>
    protected abstract bool uprightAllowed { get; }

    protected override void setStageFields()
    {
        startWord = randomThreeLetterWord();
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_IN_ORDER;
        useFindOptions([W.LAST], null, SPECIFIC_WORD, WITHOUT_PREVIOUS_PLAYED_WORD, WITHOUT_SPECIFIC_WORD, SPECIFIC_WORD, WITHOUT_SPECIFIC_WORD,
            SPECIFIC_WORD, WITHOUT_PREVIOUS_PLAYED_WORD, SPECIFIC_WORD, PREVIOUSLY_PLAYED_WORD, SPECIFIC_WORD);
        generatorInfoListUsage = USE_IN_ORDER;
        // A literal that has to match the ten options above and the ten seconds and turns below.
        chainLength = 10;
        canPlayPreviousWords = false;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        int[] seconds = [8, 6, 5, 4, 4, 4, 4, 3, 3, 3];
        // Fixed per round and not drawn: five turns each way. It is indexed by the loop over
        // seconds, so a shorter table would throw.
        INVERTED_Y_AXIS_STATUS[] turns = [ROTATE_90, ROTATE_270, ROTATE_90, ROTATE_270, ROTATE_90, ROTATE_90, ROTATE_270, ROTATE_270, ROTATE_90, ROTATE_270];
        for (int round = 1; round <= seconds.Length; round++)
        {
            var (notMatch, rowColumn) = drawNotMatchThenRowColumn(50);
            var turn = turns[round - 1];
            // Round 2 gets ROTATE_270 alone in WS_Stage_25, and ROTATE_270 or RIGHT_SIDE_UP in
            // WS_Stage_26.
            setRound(sci, round, square(seconds[round - 1], 4, null, null, uprightAllowed ? rotations(turn, RIGHT_SIDE_UP) : rotations(turn), notMatch, rowColumn));
        }
    }
}

public sealed class WS_Stage_25 : TurnedGridStage
{
    public override string getUniqueID() => "_25_25_25";

    protected override bool uprightAllowed => false;
}

public sealed class WS_Stage_26 : TurnedGridStage
{
    public override string getUniqueID() => "_26_26_26";

    protected override bool uprightAllowed => true;
}

/// <summary>5x5 grids with four extra-block steps that end back on reused letters.</summary>
public abstract class FiveByFiveStage : RandomStartSpecificWordStage
{
    /// <summary>
    /// Rounds 1 to 3 are BLANK, 4 to 6 MIXED_BLANK_HASH, 7 and 8 FILLED_HASH, and from 9 on letters
    /// are reused. It is passed by name as the step function, so it must keep taking a round and
    /// returning a status.
    /// </summary>
    protected static EXTRA_BLOCKS_STATUS fourStepCurve(int round) =>
        extraBlocksAt(round, (1, BLANK), (4, MIXED_BLANK_HASH), (7, FILLED_HASH), (9, FILLED_REUSE_LETTERS));
}

public sealed class WS_Stage_27 : FiveByFiveStage
{
    public override string getUniqueID() => "_27_27_27";

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [5, 5, 5, 5, 4, 4, 4, 4, 3, 3], sides(10, 5));
        setFillProperties(sci, everyRound, fourStepCurve, DUAL_DIRECTION);
    }
}

public sealed class WS_Stage_28 : FiveByFiveStage
{
    public override string getUniqueID() => "_28_28_28";

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        // Harder than WS_Stage_27: both cases are allowed, 4 seconds start in round 3 instead of
        // 5, and 3 seconds in round 7 instead of 9.
        setSquareRounds(sci, [5, 5, 4, 4, 4, 4, 3, 3, 3, 3], sides(10, 5), cases: cases(LOWERCASE, UPPERCASE));
        setFillProperties(sci, everyRound, fourStepCurve, DUAL_DIRECTION);
    }
}
