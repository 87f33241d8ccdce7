/*
 * Configures stages 58 to 66, most of which ask for words by their first or last letter, taken
 * from a rule word or from the previous word. LetterLadderRounds holds the shared recipe: a stage
 * picks one of its two field setters, then calls its setUp for 4x4 rounds with stepped filler. The
 * previous-word setter takes its chain length from the pattern string, while the seconds stay with
 * the stage class and must have as many entries. Stages 58 and 61 to 63 use other helpers, or set
 * quarter turns and their own change from 4x4 to 5x5.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Stages;
using static Tavolin.WordSearch.EXTRA_BLOCKS_STATUS;
using static Tavolin.WordSearch.FIND_WORD_OPTIONS;
using static Tavolin.WordSearch.LETTER_INDEX;
using static Tavolin.WordSearch.Stages.WordSearchStageRounds;

namespace Tavolin.WordSearch.Stages;

// Letters taken from a rule word or from the previous word, turned four-letter grids.

public sealed class WS_Stage_58 : LaterWordSearchStage
{
    public override string getUniqueID() => "_58_58_58";

    protected override void setFields() => QuickThreeLetterStage.setFields(this);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        // Odd rounds are 4x4 and even rounds 5x5, while seconds come in equal pairs: round 1 has 8
        // seconds for 16 cells and round 2 the same 8 for 25.
        setSquareRoundsWithDrawnRowColumn(sci, [8, 8, 7, 7, 6, 6, 5, 5, 5, 5], round => round % 2 == 1 ? 4 : 5);
        setDrawnFonts(sci, TextUtil.WORD_SEARCH_CONFUSING_3_GEOMETRIC_TEXT_FONT_NAME, TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME);
    }
}

/// <summary>Four-letter-grid stages whose filler goes blank, mixed, then hash, the lengths four or three.</summary>
internal static class LetterLadderRounds
{
    public static void setFields(BaseWordSearchStage stage, FIND_WORD_OPTIONS[] options, WORD_LENGTH[] lengths)
    {
        stage.ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER;
        // The spread makes a new collection, so the stage does not hold on to the caller's array.
        stage.findOptionsToUse = [.. options];
        stage.commonGeneratorInfo = template(SPECIFIC_WORD, lengths, letters: [FIRST, LAST]);
        stage.generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY;
        stage.chainLength = 10;
    }

    /// <summary>The fill ladder: a first round of reused letters where the stage opens on a plain word.</summary>
    public static void setUp(StageCreationInfo sci, int[] seconds, bool firstRoundReusesLetters)
    {
        // Creates the rounds that the callback below then edits, so it has to run first.
        setSquareRounds(sci, seconds, _ => 4);
        setProperties(sci, false, (round, info) =>
        {
            // The last step whose round number has been reached wins: rounds 1 to 3 are blank, 4
            // to 6 mixed, and 7 onward hash. Round 5, for example, is past 4 but not 7, so it is
            // mixed.
            var extra = ladder(round, (1, BLANK), (4, MIXED_BLANK_HASH), (7, FILLED_HASH));
            // Applied after the ladder so that it replaces the blank filler of round 1 and no
            // other round.
            if (round == 1 && firstRoundReusesLetters) extra = FILLED_REUSE_LETTERS;
            // No fill direction is passed; the last two arguments are the decoy lengths.
            setFill(info, extra, null, WORD_LENGTH.FOUR, WORD_LENGTH.THREE);
        });
    }

    /// <summary>
    /// Shared by several stages. The readonly keyword protects the reference and not the elements,
    /// so code that receives the array must not write to it.
    /// </summary>
    public static readonly WORD_LENGTH[] threeOrFour = [WORD_LENGTH.THREE, WORD_LENGTH.FOUR];

    /// <summary>A plain opening word, then links on a letter of the previous word, in the template order given.</summary>
    public static void setPreviousLetterFields(BaseWordSearchStage stage, string order, params FIND_WORD_OPTIONS[] options)
    {
        stage.ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER;
        // This template becomes A. It must open the pattern, since the linked templates need a
        // previous word to take a letter from.
        var templates = new List<GeneratorInfo> { template(SPECIFIC_WORD, threeOrFour) };
        // Options become B, C and so on in argument order, so the pattern may use only as many
        // letters as there are options plus one.
        foreach (var option in options) templates.Add(template(option, threeOrFour, last, [FIRST, LAST]));
        stage.generatorinfoToUse = pattern(order, [.. templates]);
        stage.generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        // Derived from the pattern, so the two cannot disagree: the eleven letters of stage 66
        // give eleven rounds.
        stage.chainLength = order.Length;
    }
}

public sealed class WS_Stage_59 : LaterWordSearchStage
{
    public override string getUniqueID() => "_59_59_59";

    protected override void setFields() =>
        LetterLadderRounds.setFields(this, [STARTING_WITH_LETTER_FROM_SPECIFIC_WORD], LetterLadderRounds.threeOrFour);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        LetterLadderRounds.setUp(sci, [10, 10, 8, 8, 6, 6, 5, 5, 4, 4], false);
}

public sealed class WS_Stage_60 : LaterWordSearchStage
{
    public override string getUniqueID() => "_60_60_60";

    protected override void setFields() =>
        LetterLadderRounds.setFields(this, [ENDING_WITH_LETTER_FROM_SPECIFIC_WORD], [WORD_LENGTH.FOUR, WORD_LENGTH.THREE]);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        LetterLadderRounds.setUp(sci, [10, 10, 8, 8, 6, 6, 5, 5, 4, 4], false);
}

public sealed class WS_Stage_60A : LaterWordSearchStage
{
    public override string getUniqueID() => "_60a_60a_60a";

    protected override void setFields() =>
        LetterLadderRounds.setFields(this, [STARTING_WITH_LETTER_FROM_SPECIFIC_WORD, ENDING_WITH_LETTER_FROM_SPECIFIC_WORD], LetterLadderRounds.threeOrFour);

    /// <summary>
    /// Same grid and filler as stages 59 and 60, but with both options in play the time is about
    /// double: 131 seconds in all against 66.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        LetterLadderRounds.setUp(sci, [20, 18, 17, 16, 14, 12, 10, 9, 8, 7], false);
}

public sealed class WS_Stage_61 : LaterWordSearchStage
{
    public override string getUniqueID() => "_61_61_61";

    /// <summary>
    /// The fields come from stage 41A, so a change there also changes this stage.
    /// </summary>
    protected override void setFields() => WS_Stage_41A.setFourLetterWordFields(this);

    /// <summary>
    /// Time restarts when the grid grows: round 6 is 4x4 with 5 seconds, round 7 is 5x5 with 10.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRoundsWithDrawnRowColumn(sci, [10, 9, 8, 7, 6, 5, 10, 9, 8, 6], round => round <= 6 ? 4 : 5, rotations: quarterTurns());
}

public sealed class WS_Stage_62 : LaterWordSearchStage
{
    public override string getUniqueID() => "_62_62_62";

    protected override void setFields()
    {
        // The drawn word has four letters, in step with the template below, and fits the smallest
        // grid of this stage, 4x4.
        startWord = WordsManager.getRandomWord(4, Array.Empty<int>());
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER;
        findOptionsToUse = [SPECIFIC_WORD, WITHOUT_SPECIFIC_WORD];
        commonGeneratorInfo = template(SPECIFIC_WORD, four);
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY;
        chainLength = 10;
    }

    /// <summary>
    /// The last 4x4 is round 7 with 4 seconds; round 8 moves to 5x5 and doubles that to 8.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRoundsWithDrawnRowColumn(sci, [10, 9, 8, 7, 6, 5, 4, 8, 7, 6], round => round <= 7 ? 4 : 5, rotations: quarterTurns());
}

public sealed class WS_Stage_63 : LaterWordSearchStage
{
    public override string getUniqueID() => "_63_63_63";

    protected override void setFields() => FindOrWithoutRounds.setFields(this, four);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) => FindOrWithoutRounds.setUp(sci, 3, 4);
}

public sealed class WS_Stage_64 : LaterWordSearchStage
{
    public override string getUniqueID() => "_64_64_64";

    protected override void setFields() =>
        LetterLadderRounds.setPreviousLetterFields(this, "ABBBBBBBBB", STARTING_WITH_LETTER_FROM_PREVIOUS_WORD);

    /// <summary>
    /// The opening plain word gets 5 seconds, and the first linked round jumps to 10 before the
    /// time falls again. Passing true gives that opening round its reused-letter filler.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        LetterLadderRounds.setUp(sci, [5, 10, 10, 9, 8, 7, 6, 5, 4, 3], true);
}

public sealed class WS_Stage_65 : LaterWordSearchStage
{
    public override string getUniqueID() => "_65_65_65";

    protected override void setFields() =>
        LetterLadderRounds.setPreviousLetterFields(this, "ABBBBBBBBB", ENDING_WITH_LETTER_FROM_PREVIOUS_WORD);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        LetterLadderRounds.setUp(sci, [5, 10, 10, 9, 8, 7, 6, 5, 4, 3], true);
}

public sealed class WS_Stage_66 : LaterWordSearchStage
{
    public override string getUniqueID() => "_66_66_66";

    /// <summary>
    /// After the opening A, starting-letter and ending-letter rounds alternate five times, which
    /// makes eleven rounds.
    /// </summary>
    protected override void setFields() =>
        LetterLadderRounds.setPreviousLetterFields(this, "ABCBCBCBCBC", STARTING_WITH_LETTER_FROM_PREVIOUS_WORD, ENDING_WITH_LETTER_FROM_PREVIOUS_WORD);

    /// <summary>
    /// Eleven entries for eleven rounds. After the first, they come in equal pairs so that a B
    /// round and the C round after it get the same time.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        LetterLadderRounds.setUp(sci, [5, 10, 10, 9, 9, 8, 8, 7, 7, 5, 5], true);
}
