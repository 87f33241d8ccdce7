/*
 * Sets up stages 42A to 45: quick three-letter rounds in hard-to-read fonts, fifteen-round chains
 * that remove or change letters, and rounds that ask for a word by its length. Each stage
 * describes its chain in setFields and its rounds in setUpAdditionalCreationinfo, mostly by
 * handing its own times, fonts or filler steps to a shared helper. QuickThreeLetterStage and
 * WordLengthRounds hold what their stages have in common, while 42B and 42C reuse
 * FifteenRoundLadder with its round order. For chains used in order, the pattern, the seconds and
 * chainLength must keep the same count.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Stages;
using static Tavolin.WordSearch.EXTRA_BLOCKS_STATUS;
using static Tavolin.WordSearch.FIND_WORD_OPTIONS;
using static Tavolin.WordSearch.LETTER_INDEX;
using static Tavolin.WordSearch.Stages.WordSearchStageBlocks;
using static Tavolin.WordSearch.Stages.WordSearchStageLists;
using static Tavolin.WordSearch.Stages.WordSearchStageRounds;
using static Tavolin.WordSearch.WORD_LIST_OPTION;
using static Tavolin.WordSearch.WORDS_FILL_DIRECTION_STATUS;

namespace Tavolin.WordSearch.Stages;

// Hard-to-read fonts, the four-letter letter-building ladders, and word-length links.

/// <summary>Quick three-letter stages from a random start word: SPECIFIC_WORD or WITHOUT_SPECIFIC_WORD picked per round.</summary>
internal static class QuickThreeLetterStage
{
    /// <summary>
    /// Also serves stage 37A, so a change here reaches beyond the stages that use setUp below.
    /// Callers must supply ten times to match the chain length.
    /// </summary>
    public static void setFields(BaseWordSearchStage stage)
    {
        stage.startWord = WordsManager.getRandomWord(3, Array.Empty<int>());
        stage.ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER;
        // The choice between the two questions comes from this list; the common template supplies
        // the three-letter length for both.
        stage.findOptionsToUse = [WITHOUT_SPECIFIC_WORD, SPECIFIC_WORD];
        stage.commonGeneratorInfo = template(SPECIFIC_WORD, three);
        stage.generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY;
        stage.chainLength = 10;
    }

    /// <summary>Odd rounds 3x3, even rounds 4x4, the row/column type drawn per round, then a font coin per round.</summary>
    public static void setUp(StageCreationInfo sci, int[] seconds, string onHeads, string onTails)
    {
        // Grid sides and times come first and the fonts are drawn afterwards for the same rounds.
        // The grid side depends only on whether the round number is odd.
        setSquareRoundsWithDrawnRowColumn(sci, seconds, WS_Stage_37A.oddThreeEvenFour);
        setDrawnFonts(sci, onHeads, onTails);
    }
}

public sealed class WS_Stage_42A : LaterWordSearchStage
{
    public override string getUniqueID() => "_42a_42a_42a";

    protected override void setFields() => QuickThreeLetterStage.setFields(this);

    /// <summary>
    /// Same times as stage 37A, but each round's font is one of two instead of one font throughout.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        QuickThreeLetterStage.setUp(sci, [3, 3, 3, 3, 3, 3, 2, 3, 2, 3],
            TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME, TextUtil.WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME);
}

public sealed class WS_Stage_42B : LaterWordSearchStage
{
    public override string getUniqueID() => "_42b_42b_42b";

    protected override void setFields()
    {
        // Four-letter words that can lose a letter at one or more places. They serve as rule words
        // and grid words alike, so the word of an A or C round can be shortened in the B round
        // after it.
        var words = text(wordsOfLengthIn(wordsThatHaveAnyWordOption(REMOVE_FIRST_LETTER, REMOVE_SECOND_LETTER, REMOVE_THIRD_LETTER, REMOVE_LAST_LETTER), 4));
        commaSeperatedRelatedWords = words;
        commaSeperatedlevelWordsToBeUsedInGridsList = words;
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // In this order the removal template follows a starting-letter or ending-letter round
        // every time, so it takes its letter from a full four-letter word.
        generatorinfoToUse = pattern(FifteenRoundLadder.order,
            template(STARTING_WITH_SPECIFIC_LETTER, four, last, [FIRST]),
            template(REMOVE_ONE_LETTER_FROM_PREVIOUS_WORD, four, last, [ANY]),
            template(ENDING_WITH_SPECIFIC_LETTER, four, last, [LAST]));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 15;
    }

    /// <summary>
    /// The link is ignored and the decoys have four letters in all fifteen rounds, removal rounds
    /// included, where stages 41B and 41C vary the length through fourWhereAdded.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        FifteenRoundLadder.setUp(sci, [5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 4, 4, 4, 3, 3], _ => WORD_LENGTH.FOUR);
}

public sealed class WS_Stage_42C : LaterWordSearchStage
{
    public override string getUniqueID() => "_42c_42c_42c";

    protected override void setFields()
    {
        // The four-letter counterpart of stage 41C: a grid word needs a same-letters relation, a
        // changed-letter relation and a letter that can be removed, one for each template below. A
        // null intersection is turned into an empty list.
        var l = WordsManager.intersectElementsOfLists([
            wordsThatHaveWordOption(SAME_LETTERS),
            wordsThatHaveAnyWordOption(CHANGED_FIRST_LETTER, CHANGED_SECOND_LETTER, CHANGED_THIRD_LETTER, CHANGED_LAST_LETTER),
            wordsThatHaveAnyWordOption(REMOVE_FIRST_LETTER, REMOVE_LAST_LETTER, REMOVE_SECOND_LETTER, REMOVE_THIRD_LETTER)], null) ?? Array.Empty<int>();
        var gridWords = nonReversibleWords(wordsOfLengthIn(l, 4));
        // Collects the words one step away from the grid words. The remove options are left out on
        // purpose of length: they lead to three-letter words, which the length filter on the next
        // line would drop.
        var related = relatedOfEach(gridWords, CHANGED_FIRST_LETTER, CHANGED_SECOND_LETTER, CHANGED_THIRD_LETTER, CHANGED_LAST_LETTER, SAME_LETTERS);
        commaSeperatedRelatedWords = text(nonReversibleWords(wordsOfLengthIn(related, 4)));
        commaSeperatedlevelWordsToBeUsedInGridsList = text(gridWords);
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        generatorinfoToUse = pattern(FifteenRoundLadder.order,
            template(ONE_LETTER_CHANGED_OF_SPECIFIC_WORD, four, last, [FIRST, LAST, SECOND, THIRD]),
            template(REMOVE_ONE_LETTER_FROM_PREVIOUS_WORD, four, last, [ANY]),
            template(SAME_LETTERS_IN_SPECIFIC_WORD, four, last, [ANY]));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 15;
    }

    /// <summary>
    /// Starts to speed up at round 6, while stage 42B holds five seconds until round 10.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        FifteenRoundLadder.setUp(sci, [5, 5, 5, 5, 5, 4, 4, 4, 4, 4, 4, 4, 3, 3, 3], _ => WORD_LENGTH.FOUR);
}

public sealed class WS_Stage_42D : LaterWordSearchStage
{
    public override string getUniqueID() => "_42d_42d_42d";

    protected override void setFields() => QuickThreeLetterStage.setFields(this);

    /// <summary>
    /// The two-second rounds are 5, 7 and 9, all odd and therefore on 3x3 grids; moving one to an
    /// even round would pair the shortest time with a 4x4 grid.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        QuickThreeLetterStage.setUp(sci, [3, 3, 3, 3, 2, 3, 2, 3, 2, 3],
            TextUtil.WORD_SEARCH_CONFUSING_3_GEOMETRIC_TEXT_FONT_NAME, TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME);
}

public sealed class WS_Stage_42E : LaterWordSearchStage
{
    public override string getUniqueID() => "_42e_42e_42e";

    protected override void setFields()
    {
        startWord = WordsManager.getRandomWord(4, Array.Empty<int>());
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER;
        // The only option in the list, so the random pick gives the same question in each round:
        // find the line that lacks the word.
        findOptionsToUse = [WITHOUT_SPECIFIC_WORD];
        commonGeneratorInfo = template(SPECIFIC_WORD, four);
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY;
        chainLength = 10;
    }

    /// <summary>
    /// Times fall from five seconds to two on a constant 4x4 grid, one entry for each of the ten
    /// links.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRoundsWithDrawnRowColumn(sci, [5, 4, 3, 3, 3, 3, 3, 2, 2, 2], _ => 4, rotations: quarterTurns());
}

/// <summary>The ten-round word-length stages 43 to 45 (and 48A, 48B): 5x5, two-way fill, decoys of any length.</summary>
internal static class WordLengthRounds
{
    /// <summary>
    /// The steps in extra are passed on to ladder, each holding from its round until the next step
    /// begins. Callers start with a step at round 1, so that the opening rounds have a filler too.
    /// </summary>
    public static void setUp(StageCreationInfo sci, int[] seconds, List<ALPHABET_CASE_STATUS> cases, params (int from, EXTRA_BLOCKS_STATUS value)[] extra)
    {
        setSquareRounds(sci, seconds, _ => 5, cases);
        setProperties(sci, false, (round, info) => setFill(info, ladder(round, extra), DUAL_DIRECTION, WORD_LENGTH.ANY));
    }

    /// <summary>Three, four and five letters in the order A B C A B B C C A B.</summary>
    public static List<GeneratorInfo> threeFourFive() => pattern("ABCABBCCAB",
        template(SPECIFIC_LENGTH_WORD, three), template(SPECIFIC_LENGTH_WORD, four), template(SPECIFIC_LENGTH_WORD, five));

    /// <summary>A word template between same-length links to the last word, and once to the stage's first word.</summary>
    public static List<GeneratorInfo> sameLengthAs(GeneratorInfo word) => pattern("ABABCAABAB",
        word, template(SPECIFIC_LENGTH_WORD_AS_PREVIOUS_WORD, anyLength, last), template(SPECIFIC_LENGTH_WORD_AS_PREVIOUS_WORD, anyLength, firstOfLevel));

    /// <summary>
    /// Builds the upper and lower case mix used by stages 44 and 45, while stage 43 passes upper
    /// case alone.
    /// </summary>
    public static List<ALPHABET_CASE_STATUS> mixed() => mixedCases(ALPHABET_CASE_STATUS.UPPERCASE, ALPHABET_CASE_STATUS.LOWERCASE);
}

public sealed class WS_Stage_43 : LaterWordSearchStage
{
    public override string getUniqueID() => "_43_43_43";

    protected override void setFields()
    {
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // The question is the length itself, so no related words are set. Three letters are asked
        // in rounds 1, 4 and 9, four in 2, 5, 6 and 10, and five in 3, 7 and 8.
        generatorinfoToUse = WordLengthRounds.threeFourFive();
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 10;
    }

    /// <summary>
    /// Blank filler in rounds 1 to 6, mixed in 7 to 9, and hash filler only in round 10, which also
    /// has the shortest time.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        WordLengthRounds.setUp(sci, [10, 9, 8, 7, 6, 5, 5, 5, 5, 4], [ALPHABET_CASE_STATUS.UPPERCASE],
            (1, BLANK), (7, MIXED_BLANK_HASH), (10, FILLED_HASH));
}

public sealed class WS_Stage_44 : LaterWordSearchStage
{
    public override string getUniqueID() => "_44_44_44";

    protected override void setFields()
    {
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        generatorinfoToUse = WordLengthRounds.threeFourFive();
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 10;
    }

    /// <summary>
    /// Asks the same lengths as stage 43 but starts at eight seconds and mixes the letter cases;
    /// the filler is blank through round 8 and mixed in rounds 9 and 10.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        WordLengthRounds.setUp(sci, [8, 7, 6, 5, 5, 5, 5, 4, 4, 4], WordLengthRounds.mixed(), (1, BLANK), (9, MIXED_BLANK_HASH));
}

public sealed class WS_Stage_45 : LaterWordSearchStage
{
    public override string getUniqueID() => "_45_45_45";

    protected override void setFields()
    {
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // SPECIFIC_WORD takes the A rounds 1, 3, 6, 7 and 9. Each link to the last word comes
        // right after one of them, in rounds 2, 4, 8 and 10, and round 5 compares with the word of
        // round 1, so the player has to remember it.
        generatorinfoToUse = WordLengthRounds.sameLengthAs(template(SPECIFIC_WORD, anyLength));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 10;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        WordLengthRounds.setUp(sci, [8, 7, 6, 5, 5, 5, 5, 4, 4, 4], WordLengthRounds.mixed(), (1, BLANK), (9, MIXED_BLANK_HASH));
}
