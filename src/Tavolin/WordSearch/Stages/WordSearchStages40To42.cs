/*
 * Sets up stages 40 to 42, where rounds are short and several stages limit both the rule words and
 * the grid words to lists built from word relations. As in the other stages, setFields describes
 * the chain and setUpAdditionalCreationinfo then shapes its rounds. FifteenRoundLadder and
 * FindOrWithoutRounds read the links or the round count back from the StageCreationInfo, so the
 * chain has to be in it before they run. Where a pattern is used in order, its letters, the
 * seconds and chainLength must agree in number; where templates are picked randomly, the pattern
 * is only the pool to pick from.
 */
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

// The fast block: relation lists as rule and grid words, 2 to 5 second rounds, turned grids.

public sealed class WS_Stage_40 : LaterWordSearchStage
{
    public override string getUniqueID() => "_40_40_40";

    protected override void setFields()
    {
        // The same text goes to the rule words and to the grid words, so a word shown in one round
        // can have a letter removed in the next.
        var words = RemoveLetterWords.fourLetterText();
        commaSeperatedRelatedWords = words;
        commaSeperatedlevelWordsToBeUsedInGridsList = words;
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // C works on the last word and always follows A or B, never C or D, so that word still has
        // its four letters. D, in round 5, goes back to the word of round 1 instead.
        generatorinfoToUse = pattern("ABCBDABCACBC",
            template(SPECIFIC_WORD, four, letters: [FIRST]),
            template(STARTING_WITH_SPECIFIC_LETTER, four, letters: [FIRST]),
            template(REMOVE_ONE_LETTER_FROM_PREVIOUS_WORD, four, last, [ANY]),
            template(REMOVE_ONE_LETTER_FROM_PREVIOUS_WORD, four, firstOfLevel, [ANY]));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 12;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        // Twelve entries for twelve rounds. Round 3, the first removal, gets five seconds, and
        // round 5, which needs the word from round 1, gets four.
        setSquareRounds(sci, [3, 3, 5, 3, 4, 3, 3, 3, 3, 3, 2, 2], _ => 4);
        setProperties(sci, false, (_, info) => setFill(info, FILLED_HASH, DUAL_DIRECTION, WORD_LENGTH.THREE));
    }
}

/// <summary>
/// Fifteen rounds that each pick at random between finding the word and finding the line without it,
/// with the row/column type drawn per round (stages 41, 48 and 63).
/// </summary>
internal static class FindOrWithoutRounds
{
    /// <summary>
    /// The caller supplies the word lengths; the rest is the same for each stage that uses it.
    /// </summary>
    public static void setFields(BaseWordSearchStage stage, WORD_LENGTH[] lengths)
    {
        stage.ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // Two letters are enough for fifteen rounds, since PICK_RANDOMLY draws from this pool
        // rather than walking through it.
        stage.generatorinfoToUse = pattern("AB", template(SPECIFIC_WORD, lengths), template(WITHOUT_SPECIFIC_WORD, lengths));
        stage.generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY;
        stage.chainLength = 15;
    }

    /// <summary>
    /// The list of seconds is sized from the round count in sci, so it follows chainLength without
    /// a second number to maintain.
    /// </summary>
    public static void setUp(StageCreationInfo sci, int seconds, int side) =>
        setSquareRoundsWithDrawnRowColumn(sci, repeat(seconds, roundCount(sci)), _ => side);
}

public sealed class WS_Stage_41 : LaterWordSearchStage
{
    public override string getUniqueID() => "_41_41_41";

    protected override void setFields() => FindOrWithoutRounds.setFields(this, three);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) => FindOrWithoutRounds.setUp(sci, 2, 3);
}

public sealed class WS_Stage_41A : LaterWordSearchStage
{
    public override string getUniqueID() => "_41a_41a_41a";

    protected override void setFields() => setFourLetterWordFields(this);

    /// <summary>Stages 41A and 61: ten four-letter SPECIFIC_WORD rounds from a random start word.</summary>
    internal static void setFourLetterWordFields(BaseWordSearchStage stage)
    {
        // Drawn anew on each call, so the chain does not start from a fixed word.
        stage.startWord = WordsManager.getRandomWord(4, Array.Empty<int>());
        stage.ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER;
        stage.findOptionsToUse = [SPECIFIC_WORD];
        stage.commonGeneratorInfo = template(SPECIFIC_WORD, four, last);
        stage.generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY;
        stage.chainLength = 10;
    }

    /// <summary>
    /// Ten times for the ten links set above; the grid stays 4x4 while the rotations come from
    /// quarterTurns.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRoundsWithDrawnRowColumn(sci, [5, 5, 4, 4, 4, 4, 3, 3, 3, 3], _ => 4, rotations: quarterTurns());
}

/// <summary>
/// Rounds of the fifteen-round letter-building stages 41B, 41C, 42B and 42C: 5x5, blank, then mixed,
/// then hash filler; the lengths follow the link where the stage asks for it.
/// </summary>
internal static class FifteenRoundLadder
{
    /// <summary>
    /// Expects fifteen entries in seconds. The filler is blank in rounds 1 to 6, mixed in 7 to 11
    /// and hash in 12 to 15.
    /// </summary>
    public static void setUp(StageCreationInfo sci, int[] seconds, Func<WordChainLink, WORD_LENGTH> lengthFor)
    {
        setSquareRounds(sci, seconds, _ => 5);
        // lengthFor is asked once per round with that round's link, so the decoy length can depend
        // on what the round asks.
        setProperties(sci, false, (round, info) =>
            setFill(info, ladder(round, (1, BLANK), (7, MIXED_BLANK_HASH), (12, FILLED_HASH)), UNI_DIRECTION, lengthFor(link(sci, round))));
    }

    /// <summary>Four letters where the link added one to a three-letter word, three elsewhere.</summary>
    public static WORD_LENGTH fourWhereAdded(WordChainLink link) =>
        link.findWordOption == ADD_ONE_LETTER_TO_PREVIOUS_WORD ? WORD_LENGTH.FOUR : WORD_LENGTH.THREE;

    /// <summary>
    /// B is the template that alters the previous word in each stage using this order. It stands in
    /// rounds 2, 4, 6, 8, 11, 13 and 15, never first and never twice running, so it always has an
    /// unaltered word from an A or C round to work on. Keep that when changing the order, and keep
    /// fifteen letters.
    /// </summary>
    public const string order = "ABCBCBABACBABCB";
}

public sealed class WS_Stage_41B : LaterWordSearchStage
{
    public override string getUniqueID() => "_41b_41b_41b";

    protected override void setFields()
    {
        // Each word here can gain a letter somewhere, which the B rounds rely on: they add one to
        // whatever word the A or C round before them used.
        var words = text(wordsOfLengthIn(wordsThatHaveAnyWordOption(ADD_FIRST_LETTER, ADD_LAST_LETTER, ADD_SECOND_LETTER, ADD_THIRD_LETTER), 3));
        commaSeperatedRelatedWords = words;
        commaSeperatedlevelWordsToBeUsedInGridsList = words;
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        generatorinfoToUse = pattern(FifteenRoundLadder.order,
            template(STARTING_WITH_SPECIFIC_LETTER, three, letters: [FIRST]),
            template(ADD_ONE_LETTER_TO_PREVIOUS_WORD, three, letters: [FIRST, LAST, SECOND, THIRD]),
            template(ENDING_WITH_SPECIFIC_LETTER, three, letters: [LAST]));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 15;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        FifteenRoundLadder.setUp(sci, [5, 5, 5, 5, 5, 5, 5, 5, 5, 5, 4, 4, 4, 3, 3], FifteenRoundLadder.fourWhereAdded);
}

public sealed class WS_Stage_41C : LaterWordSearchStage
{
    public override string getUniqueID() => "_41c_41c_41c";

    protected override void setFields()
    {
        // A grid word must satisfy all three groups, because the templates below need a changed
        // letter, the same letters and an added letter. Within a group one option is enough. A
        // null intersection becomes an empty list, so the filters that follow still get a list.
        var l = WordsManager.intersectElementsOfLists([
            wordsThatHaveWordOption(SAME_LETTERS),
            wordsThatHaveAnyWordOption(CHANGED_MIDDLE_LETTER, CHANGED_LAST_LETTER, CHANGED_FIRST_LETTER),
            wordsThatHaveAnyWordOption(ADD_FIRST_LETTER, ADD_LAST_LETTER, ADD_SECOND_LETTER, ADD_THIRD_LETTER)], null) ?? Array.Empty<int>();
        var gridWords = nonReversibleWords(wordsOfLengthIn(l, 3));
        // The rule words are not the grid words themselves but words linked to them by a changed
        // letter or by the same letters, the relations asked for in the A and C rounds.
        var related = relatedOfEach(gridWords, CHANGED_FIRST_LETTER, CHANGED_MIDDLE_LETTER, CHANGED_LAST_LETTER, SAME_LETTERS);
        // The length and reversal filters run again because the relatives were not covered by the
        // filtering of gridWords.
        commaSeperatedRelatedWords = text(nonReversibleWords(wordsOfLengthIn(related, 3)));
        commaSeperatedlevelWordsToBeUsedInGridsList = text(gridWords);
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        generatorinfoToUse = pattern(FifteenRoundLadder.order,
            template(ONE_LETTER_CHANGED_OF_SPECIFIC_WORD, three, letters: [FIRST, LAST, MIDDLE]),
            template(ADD_ONE_LETTER_TO_PREVIOUS_WORD, three, letters: [FIRST, LAST, SECOND, THIRD]),
            template(SAME_LETTERS_IN_SPECIFIC_WORD, three, letters: [FIRST, LAST, SECOND, THIRD]));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 15;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        FifteenRoundLadder.setUp(sci, [5, 5, 5, 5, 5, 4, 4, 4, 4, 4, 4, 4, 3, 3, 3], FifteenRoundLadder.fourWhereAdded);
}

public sealed class WS_Stage_42 : LaterWordSearchStage
{
    public override string getUniqueID() => "_42_42_42";

    protected override void setFields()
    {
        commaSeperatedRelatedWords = text(nonReversibleWords(wordsOfLengthIn(wordsThatHaveWordOption(SAME_LETTERS), 4)));
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // A single template in a random pool, so all ten rounds ask for a word made of the same
        // letters.
        generatorinfoToUse = pattern("A", template(SAME_LETTERS_IN_SPECIFIC_WORD, four));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY;
        chainLength = 10;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        var cases = mixedCases(ALPHABET_CASE_STATUS.LOWERCASE, ALPHABET_CASE_STATUS.UPPERCASE);
        setSquareRounds(sci, [10, 9, 8, 7, 6, 5, 5, 5, 5, 4], _ => 5, cases);
        // The decoys have four letters like the answer, so length alone does not give it away.
        setProperties(sci, false, (_, info) => setFill(info, BLANK, DUAL_DIRECTION, WORD_LENGTH.FOUR));
    }
}
