/*
 * Sets up word search stages 33 to 39: words gaining a letter, chains of four-letter words, quick
 * three-letter rounds, then words losing a letter. Each stage fills in two halves: setFields
 * chooses the rule words, the question templates and the chain length, and
 * setUpAdditionalCreationinfo gives the rounds their seconds, grid side and filler. The halves are
 * tied only by count, so the list of seconds, and the pattern or option list where it is used in
 * order, must have as many entries as chainLength. Stages that differ little share a static
 * helper, so editing AddLetterRounds or RemoveLetterWords changes several stages at once.
 */
using Tavolin.Foundation.Localization;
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

// Adding a letter to three-letter rule words, taking one from four-letter ones, four-letter chains.

/// <summary>Rounds of the add-a-letter stages 33 to 35: 5x5, blank then mixed filler with the lengths moving from three to four.</summary>
internal static class AddLetterRounds
{
    /// <summary>
    /// Takes one entry in seconds per round; the switch of filler and length stays at round 6
    /// however many rounds there are, so in the fourteen rounds of stage 35 the harder part covers
    /// rounds 6 to 14.
    /// </summary>
    public static void setUp(StageCreationInfo sci, int[] seconds)
    {
        setSquareRounds(sci, seconds, _ => 5);
        setProperties(sci, true, (round, info) =>
        {
            if (round <= 5) setFill(info, BLANK, UNI_DIRECTION, WORD_LENGTH.THREE);
            else setFill(info, MIXED_BLANK_HASH, UNI_DIRECTION, WORD_LENGTH.FOUR);
        });
    }

    /// <summary>
    /// One array shared by stages 33, 34 and 38, which all have ten rounds. Changing an entry
    /// changes the timing of all three, and its length must stay equal to their chainLength.
    /// </summary>
    public static readonly int[] tenRounds = [10, 10, 10, 8, 8, 8, 6, 6, 6, 5];
}

public sealed class WS_Stage_33 : LaterWordSearchStage
{
    public override string getUniqueID() => "_33_33_33";

    protected override void setFields()
    {
        // A word qualifies with either option and need not have both. The two options match the
        // FIRST and LAST templates below, so widen the list and the templates together.
        commaSeperatedRelatedWords = text(wordsOfLengthIn(wordsThatHaveAnyWordOption(ADD_FIRST_LETTER, ADD_LAST_LETTER), 3));
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // Each letter stands for one round, A for the first template and B for the second: rounds
        // 1 to 3, 6 and 9 add a first letter, rounds 4, 5, 7, 8 and 10 a last one.
        generatorinfoToUse = pattern("AAABBABBAB",
            template(ADD_ONE_LETTER_TO_SPECIFIC_WORD, three, letters: [FIRST]),
            template(ADD_ONE_LETTER_TO_SPECIFIC_WORD, three, letters: [LAST]));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 10;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) => AddLetterRounds.setUp(sci, AddLetterRounds.tenRounds);
}

public sealed class WS_Stage_34 : LaterWordSearchStage
{
    public override string getUniqueID() => "_34_34_34";

    protected override void setFields()
    {
        // A three-letter word that gains a letter has four places for it. Stage 33 covers the two
        // ends and this stage the two inner places, with the same round order.
        commaSeperatedRelatedWords = text(wordsOfLengthIn(wordsThatHaveAnyWordOption(ADD_SECOND_LETTER, ADD_THIRD_LETTER), 3));
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        generatorinfoToUse = pattern("AAABBABBAB",
            template(ADD_ONE_LETTER_TO_SPECIFIC_WORD, three, letters: [SECOND]),
            template(ADD_ONE_LETTER_TO_SPECIFIC_WORD, three, letters: [THIRD]));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 10;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) => AddLetterRounds.setUp(sci, AddLetterRounds.tenRounds);
}

public sealed class WS_Stage_35 : LaterWordSearchStage
{
    public override string getUniqueID() => "_35_35_35";

    protected override void setFields()
    {
        // All four places are allowed here, because the add-a-letter template below accepts any of
        // them.
        commaSeperatedRelatedWords = text(wordsOfLengthIn(wordsThatHaveAnyWordOption(ADD_FIRST_LETTER, ADD_LAST_LETTER, ADD_SECOND_LETTER, ADD_THIRD_LETTER), 3));
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        LETTER_INDEX[] anyOfFour = [FIRST, LAST, SECOND, THIRD];
        // Starts with B and never has two A in a row, so each add-a-letter round follows a
        // SPECIFIC_WORD round and builds on a three-letter word. With AA the second round would
        // start from a word that already has four letters.
        generatorinfoToUse = pattern("BABABBABABABBA",
            template(ADD_ONE_LETTER_TO_PREVIOUS_WORD, three, last, anyOfFour),
            template(SPECIFIC_WORD, three, last, anyOfFour));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 14;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) => AddLetterRounds.setUp(sci, repeat(5, 14));
}

public sealed class WS_Stage_36 : LaterWordSearchStage
{
    public override string getUniqueID() => "_36_36_36";

    protected override void setFields()
    {
        startWord = WordsManager.getRandomWord(4, Array.Empty<int>());
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER;
        // Used in order, one option per round. The options that look back at a played word stand
        // in rounds 2, 7 and 9; round 1 must not be one of them, as nothing has been played yet.
        findOptionsToUse = [SPECIFIC_WORD, WITHOUT_PREVIOUS_PLAYED_WORD, WITHOUT_SPECIFIC_WORD, SPECIFIC_WORD, WITHOUT_SPECIFIC_WORD,
            SPECIFIC_WORD, WITHOUT_PREVIOUS_PLAYED_WORD, SPECIFIC_WORD, PREVIOUSLY_PLAYED_WORD, SPECIFIC_WORD];
        commonGeneratorInfo = template(SPECIFIC_WORD, four, last);
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 10;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRoundsWithDrawnRowColumn(sci, [5, 5, 5, 4, 4, 4, 4, 3, 3, 3], _ => 4, rotations: quarterTurns());
}

public sealed class WS_Stage_37 : LaterWordSearchStage
{
    public override string getUniqueID() => "_37_37_37";

    protected override void setFields()
    {
        startWord = WordsManager.getRandomWord(4, Array.Empty<int>());
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER;
        // With a single option the random pick has only one outcome, so all ten rounds ask for
        // SPECIFIC_WORD; the difficulty comes from the shrinking times and the font.
        findOptionsToUse = [SPECIFIC_WORD];
        commonGeneratorInfo = template(SPECIFIC_WORD, four);
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY;
        chainLength = 10;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [8, 7, 6, 6, 5, 5, 5, 5, 4, 4], _ => 4);
        setFont(sci, TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME);
    }
}

public sealed class WS_Stage_37A : LaterWordSearchStage
{
    public override string getUniqueID() => "_37a_37a_37a";

    protected override void setFields() => QuickThreeLetterStage.setFields(this);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        // The two-second rounds are 7 and 9, both odd, so the shortest times fall on the smaller
        // 3x3 grids.
        setSquareRoundsWithDrawnRowColumn(sci, [3, 3, 3, 3, 3, 3, 2, 3, 2, 3], oddThreeEvenFour);
        setFont(sci, TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME);
    }

    /// <summary>
    /// Rounds count from 1, so round 1 gives 3 and round 2 gives 4. QuickThreeLetterStage.setUp
    /// uses it too.
    /// </summary>
    internal static int oddThreeEvenFour(int round) => round % 2 == 1 ? 3 : 4;
}

/// <summary>The rule words of stages 38 and 39: four-letter words that lose a first, last, second or third letter.</summary>
internal static class RemoveLetterWords
{
    /// <summary>
    /// Also supplies stage 40. The result can be null, so callers must assign it to fields that
    /// accept that.
    /// </summary>
    public static string? fourLetterText() =>
        text(wordsOfLengthIn(wordsThatHaveAnyWordOption(REMOVE_FIRST_LETTER, REMOVE_LAST_LETTER, REMOVE_SECOND_LETTER, REMOVE_THIRD_LETTER), 4));

    public static void setFields(BaseWordSearchStage stage)
    {
        stage.commaSeperatedRelatedWords = fourLetterText();
        stage.ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // One template serves all ten rounds, hence a pattern of ten A. ANY leaves the place of
        // the lost letter open, in line with the four remove options in the word list.
        var a = template(REMOVE_ONE_LETTER_FROM_SPECIFIC_WORD, four, letters: [ANY]);
        stage.generatorinfoToUse = pattern("AAAAAAAAAA", a);
        stage.generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        stage.chainLength = 10;
    }
}

public sealed class WS_Stage_38 : LaterWordSearchStage
{
    public override string getUniqueID() => "_38_38_38";

    protected override void setFields() => RemoveLetterWords.setFields(this);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, AddLetterRounds.tenRounds, _ => 4);
        // A step holds until the next one starts: rounds 1 to 5 are blank, round 6 is mixed and
        // rounds 7 to 10 are filled. The filler length is three because a four-letter word that
        // loses a letter has three left.
        setProperties(sci, false, (round, info) =>
            setFill(info, ladder(round, (1, BLANK), (6, MIXED_BLANK_HASH), (7, FILLED_HASH)), UNI_DIRECTION, WORD_LENGTH.THREE));
    }
}

public sealed class WS_Stage_39 : LaterWordSearchStage
{
    public override string getUniqueID() => "_39_39_39";

    protected override void setFields() => RemoveLetterWords.setFields(this);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        // Same words and grid side as stage 38, made harder by shorter times, hash filler from
        // round 1 and words running in two directions.
        setSquareRounds(sci, [5, 5, 5, 4, 4, 4, 3, 3, 3, 2], _ => 4);
        setProperties(sci, false, (_, info) => setFill(info, FILLED_HASH, DUAL_DIRECTION, WORD_LENGTH.THREE));
    }
}
