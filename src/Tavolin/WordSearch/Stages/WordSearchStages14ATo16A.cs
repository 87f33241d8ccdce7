/*
 * Configures word-search chains, with one concrete class for each stage. Field setup names the
 * words, the rule for each link and the chain length; the creation step then gives the rounds
 * their time, grid size, look and filler blocks. That second step looks links up by round through
 * linkOf, so the chain must exist by then. Tables of seconds and sides run parallel to the link
 * list and have to change length with it. Grids are made first and fonts or fill properties
 * applied afterwards, an order to keep.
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

// Letter rules without rule words, WITHOUT rounds, the first quarter-turned grids.

/// <summary>A letter rule alternating with WITHOUT_PREVIOUS_PLAYED_WORD, on grids that switch between 3x3 and 4x4.</summary>
public abstract class LetterOrWithoutPreviousStage : WordSearchCatalogueStage
{
    protected abstract FIND_WORD_OPTIONS letterOption { get; }

    protected override void setStageFields()
    {
        startWord = randomThreeLetterWord();
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_IN_ORDER;
        // Each letter picks a template by position, A the first and B the second, and ten letters
        // make ten links. Round 1 gets the letter rule, round 2 the without rule tied to W.LAST,
        // and so on in turn.
        generatorinfoToUse = sequence("ABABABABAB", template(letterOption), template(WITHOUT_PREVIOUS_PLAYED_WORD, [W.LAST]));
        generatorInfoListUsage = USE_IN_ORDER;
        chainLength = generatorinfoToUse.Count;
        canPlayPreviousWords = false;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        int[] seconds = [5, 3, 4, 3, 4, 3, 5, 3, 4, 3];
        // Read in parallel with the seconds: round 1 is 5 seconds on 3x3, round 2 is 3 seconds on
        // 4x4. From round 6 on the side stays 4.
        int[] sides = [3, 4, 3, 4, 3, 4, 4, 4, 4, 4];
        setSquareRoundsWithDraws(sci, seconds, sides, 100);
        // The filter leaves out the even rounds. A step is a pair of first round and value, so
        // rounds 1, 3 and 5 reuse letters while 7 and 9 get MIXED_HASH_LETTERS.
        setFillProperties(sci, exceptOption(WITHOUT_PREVIOUS_PLAYED_WORD), r => extraBlocksAt(r, (1, FILLED_REUSE_LETTERS), (6, MIXED_HASH_LETTERS)), UNI_DIRECTION);
    }
}

public sealed class WS_Stage_14A : LetterOrWithoutPreviousStage
{
    public override string getUniqueID() => "_14a_14a_14a";

    protected override FIND_WORD_OPTIONS letterOption => STARTING_WITH_SPECIFIC_LETTER;
}

public sealed class WS_Stage_14B : LetterOrWithoutPreviousStage
{
    // The upper-case letter is how this stage's progress has always been stored.
    public override string getUniqueID() => "_14B_14B_14B";

    protected override FIND_WORD_OPTIONS letterOption => ENDING_WITH_SPECIFIC_LETTER;
}

public sealed class WS_Stage_14C : WordSearchCatalogueStage
{
    public override string getUniqueID() => "_14c_14c_14c";

    protected override void setStageFields()
    {
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_IN_ORDER;
        // Ten options, one per round. The previous-word rule first comes up in round 6, which
        // matters because no start word is set here.
        useFindOptions([W.LAST], null, SPECIFIC_WORD, WITHOUT_SPECIFIC_WORD, SPECIFIC_WORD, WITHOUT_SPECIFIC_WORD, SPECIFIC_WORD,
            WITHOUT_PREVIOUS_PLAYED_WORD, WITHOUT_SPECIFIC_WORD, WITHOUT_SPECIFIC_WORD, SPECIFIC_WORD, WITHOUT_PREVIOUS_PLAYED_WORD);
        generatorInfoListUsage = USE_IN_ORDER;
        chainLength = findOptionsToUse!.Count;
        canPlayPreviousWords = false;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRoundsWithDraws(sci, [8, 7, 6, 5, 5, 4, 4, 3, 3, 3], sides(10, 3), 50);
        setFont(sci, TextUtil.WORD_SEARCH_CONFUSING_3_GEOMETRIC_TEXT_FONT_NAME);
    }
}

public sealed class WS_Stage_15 : WordSearchCatalogueStage
{
    public override string getUniqueID() => "_15_15_15";

    protected override void setStageFields()
    {
        startWord = randomThreeLetterWord();
        commaSeperatedRelatedWords = "tap,pat";
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // The words form two groups: tap, tip and top run from t to p, the other five from p to t.
        // Both rule words also begin and end in t or p, so a start or end rule built from either
        // letter finds candidates here.
        commaSeperatedlevelWordsToBeUsedInGridsList = "tap,tip,top,pat,pet,pit,pot,put";
        gridsWordsUsage = USE_ONLY_GIVEN_WORDS_RANDOMLY;
        useFindOptions(null, [L.FIRST, L.LAST], STARTING_WITH_SPECIFIC_LETTER, ENDING_WITH_SPECIFIC_LETTER, STARTING_WITH_SPECIFIC_LETTER,
            ENDING_WITH_SPECIFIC_LETTER, ENDING_WITH_SPECIFIC_LETTER, STARTING_WITH_SPECIFIC_LETTER, ENDING_WITH_SPECIFIC_LETTER,
            STARTING_WITH_SPECIFIC_LETTER, STARTING_WITH_SPECIFIC_LETTER, ENDING_WITH_SPECIFIC_LETTER);
        generatorInfoListUsage = USE_IN_ORDER;
        chainLength = findOptionsToUse!.Count;
        canPlayPreviousWords = true;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [5, 5, 5, 5, 4, 4, 4, 4, 3, 3], sides(10, 4));
        setFillProperties(sci, everyRound, threeStepCurve, UNI_DIRECTION, () => ["apt", "opt"]);
    }
}

public sealed class WS_Stage_15A : WordSearchCatalogueStage
{
    public override string getUniqueID() => "_15a_15a_15a";

    protected override void setStageFields()
    {
        startWord = randomThreeLetterWord();
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_RANDOMLY;
        gridsWordsUsage = USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // Twenty links from four templates. The without templates C and D take rounds 3, 6, 9, 11,
        // 14, 17 and 20.
        generatorinfoToUse = sequence("ABDABDBADADABCABCABD",
            template(STARTING_WITH_SPECIFIC_LETTER, null, [L.FIRST, L.LAST]),
            template(ENDING_WITH_SPECIFIC_LETTER, null, [L.FIRST, L.LAST]),
            template(WITHOUT_SPECIFIC_WORD),
            template(WITHOUT_PREVIOUS_PLAYED_WORD, [W.LAST], [L.FIRST, L.LAST]));
        generatorInfoListUsage = USE_IN_ORDER;
        chainLength = generatorinfoToUse.Count;
        canPlayPreviousWords = false;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        List<ALPHABET_CASE_STATUS>[] drawnCases = [cases(LOWERCASE, UPPERCASE), cases(UPPERCASE), cases(LOWERCASE)];
        for (int round = 1; round <= roundCount(sci); round++)
        {
            var link = linkOf(sci, round);
            // A without link gets 3 seconds whatever the step says: round 9 has 3, while round 10
            // has the 5 of the step that starts at round 6.
            int seconds = isWithout(link) ? 3 : secondsAt(round, (1, 6), (6, 5), (11, 4), (16, 3));
            // The upper bound is exclusive, so it must equal the length of drawnCases.
            var roundCases = drawnCases[RandomSource.shared.range(0, 3)];
            var (notMatch, rowColumn) = drawNotMatchThenRowColumn(100);
            link.creationInfo = square(seconds, round <= 10 ? 3 : 4, null, roundCases, null, notMatch, rowColumn);
        }
        // Uses the same isWithout test that set the time. Round 20 is a without link and keeps
        // reused letters, though round 18 already has FILLED_HASH.
        setFillProperties(sci, everyRound,
            r => isWithout(linkOf(sci, r)) ? FILLED_REUSE_LETTERS : extraBlocksAt(r, (1, FILLED_REUSE_LETTERS), (11, BLANK), (14, MIXED_BLANK_HASH), (17, FILLED_HASH)),
            UNI_DIRECTION);
    }
}

public sealed class WS_Stage_16 : RandomStartSpecificWordStage
{
    public override string getUniqueID() => "_16_16_16";

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRounds(sci, [8, 7, 6, 5, 4, 3, 3, 2, 2, 2], sides(10, 3), rotations: rotations(ROTATE_90));
}

public sealed class WS_Stage_16A : RandomStartSpecificWordStage
{
    public override string getUniqueID() => "_16a_16a_16a";

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [8, 7, 6, 6, 5, 5, 5, 4, 4, 4], sides(10, 3));
        setFont(sci, TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME);
    }
}
