/*
 * Configures the word-search stages numbered 46 to 50, including the lettered variants of 48. Each
 * stage class supplies an id, a setFields that fixes the word rule, the templates and the number
 * of rounds, and a setUpAdditionalCreationinfo that passes grid sizes, seconds, fillers or a font
 * to the StageCreationInfo. Stages 46, 47, 49 and 50 hand both steps to DrawnShapeFontStage and
 * differ only in id, seconds and font. Rounds count from 1, and the seconds arrays written here
 * hold ten entries to match a chainLength of 10, so the two must change together.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Stages;
using static Tavolin.WordSearch.EXTRA_BLOCKS_STATUS;
using static Tavolin.WordSearch.FIND_WORD_OPTIONS;
using static Tavolin.WordSearch.Stages.WordSearchStageRounds;

namespace Tavolin.WordSearch.Stages;

// Drawn grid shapes in the confusing fonts, quick 3x3 stages and the letter-and-length ladders.

/// <summary>Ten four-letter SPECIFIC_WORD rounds from a random start word, each on a drawn 3x4, 4x3 or 4x4 grid, in one font.</summary>
internal static class DrawnShapeFontStage
{
    public static void setFields(BaseWordSearchStage stage)
    {
        // The start word is drawn anew on each call. Its length of 4 has to agree with the
        // four-letter template set below.
        stage.startWord = WordsManager.getRandomWord(4, Array.Empty<int>());
        stage.ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER;
        stage.findOptionsToUse = [SPECIFIC_WORD];
        stage.commonGeneratorInfo = template(SPECIFIC_WORD, four);
        stage.generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY;
        stage.chainLength = 10;
    }

    /// <summary>
    /// The shapes have 12, 12 and 16 cells, so the same seconds cover a larger search when 4x4
    /// comes up. A new shape needs no other change, because the draw takes its bound from the array
    /// length.
    /// </summary>
    private static readonly (int x, int y)[] sizes = [(3, 4), (4, 3), (4, 4)];

    public static void setUp(StageCreationInfo sci, int[] seconds, string font)
    {
        setRounds(sci, round =>
        {
            // Drawn inside the callback, so the size can differ from round to round. The upper
            // bound is exclusive: range(0, 3) gives 0, 1 or 2, the valid indexes.
            var size = sizes[Engine.RandomSource.shared.range(0, sizes.Length)];
            // Rounds start at 1 and the array at 0, so round 1 reads seconds[0] and round 10 reads
            // seconds[9]. A round past the end of the array throws.
            return BaseWordSearchStage.getCreationAdditionalInfo(seconds[round - 1], size, null, null);
        });
        setFont(sci, font);
    }
}

public sealed class WS_Stage_46 : LaterWordSearchStage
{
    public override string getUniqueID() => "_46_46_46";

    protected override void setFields() => DrawnShapeFontStage.setFields(this);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        DrawnShapeFontStage.setUp(sci, [6, 5, 5, 4, 4, 4, 4, 3, 3, 3], TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME);
}

public sealed class WS_Stage_47 : LaterWordSearchStage
{
    public override string getUniqueID() => "_47_47_47";

    protected override void setFields() => DrawnShapeFontStage.setFields(this);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        DrawnShapeFontStage.setUp(sci, [6, 5, 5, 4, 4, 4, 4, 3, 3, 3], TextUtil.WORD_SEARCH_CONFUSING_3_GEOMETRIC_TEXT_FONT_NAME);
}

public sealed class WS_Stage_48 : LaterWordSearchStage
{
    public override string getUniqueID() => "_48_48_48";

    protected override void setFields() => FindOrWithoutRounds.setFields(this, three);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) => FindOrWithoutRounds.setUp(sci, 2, 3);
}

public sealed class WS_Stage_48A : LaterWordSearchStage
{
    public override string getUniqueID() => "_48a_48a_48a";

    protected override void setFields()
    {
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // The starting-letter template covers three lengths and is expanded by sameLengthAs into
        // the list that USE_IN_ORDER walks through, so the order of that list decides which round
        // gets which template.
        generatorinfoToUse = WordLengthRounds.sameLengthAs(template(STARTING_WITH_SPECIFIC_LETTER, [WORD_LENGTH.THREE, WORD_LENGTH.FOUR, WORD_LENGTH.FIVE]));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 10;
    }

    /// <summary>
    /// The pairs hold a first round and a filler: blank from round 1, mixed blank and hash from
    /// round 7.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        WordLengthRounds.setUp(sci, [6, 6, 6, 5, 5, 5, 5, 4, 4, 4], WordLengthRounds.mixed(), (1, BLANK), (7, MIXED_BLANK_HASH));
}

public sealed class WS_Stage_48B : LaterWordSearchStage
{
    public override string getUniqueID() => "_48b_48b_48b";

    protected override void setFields()
    {
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // Mirrors stage 48A with the ending letter in place of the starting one; the seconds and
        // filler steps are the same, so a change of pace in one usually belongs in both.
        generatorinfoToUse = WordLengthRounds.sameLengthAs(template(ENDING_WITH_SPECIFIC_LETTER, [WORD_LENGTH.THREE, WORD_LENGTH.FOUR, WORD_LENGTH.FIVE]));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 10;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        WordLengthRounds.setUp(sci, [6, 6, 6, 5, 5, 5, 5, 4, 4, 4], WordLengthRounds.mixed(), (1, BLANK), (7, MIXED_BLANK_HASH));
}

/// <summary>Stages 48C and 48D: seven 3x3 rounds then three 4x4, turned a quarter one way or the other.</summary>
internal static class TurnedThreeLetterRounds
{
    /// <summary>
    /// The boundary is inclusive: round 7 is still 3x3 with 9 cells, and round 8 is the first 4x4
    /// with 16.
    /// </summary>
    public static void setUp(StageCreationInfo sci, int[] seconds) =>
        setSquareRoundsWithDrawnRowColumn(sci, seconds, round => round <= 7 ? 3 : 4, rotations: quarterTurns());
}

public sealed class WS_Stage_48C : LaterWordSearchStage
{
    public override string getUniqueID() => "_48c_48c_48c";

    protected override void setFields()
    {
        startWord = WordsManager.getRandomWord(3, Array.Empty<int>());
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER;
        findOptionsToUse = [SPECIFIC_WORD];
        commonGeneratorInfo = template(SPECIFIC_WORD, three, last);
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY;
        chainLength = 10;
    }

    /// <summary>
    /// Time falls to 2 seconds in rounds 5 to 7 and returns to 3 in round 8, where the grid grows.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        TurnedThreeLetterRounds.setUp(sci, [3, 3, 3, 3, 2, 2, 2, 3, 3, 3]);
}

public sealed class WS_Stage_48D : LaterWordSearchStage
{
    public override string getUniqueID() => "_48d_48d_48d";

    protected override void setFields()
    {
        startWord = WordsManager.getRandomWord(3, Array.Empty<int>());
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER;
        // Two options share one template here, so a round may ask for the word or for its absence,
        // unlike stage 48C, which only asks for the word.
        findOptionsToUse = [SPECIFIC_WORD, WITHOUT_SPECIFIC_WORD];
        commonGeneratorInfo = template(SPECIFIC_WORD, three);
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY;
        chainLength = 10;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        TurnedThreeLetterRounds.setUp(sci, [3, 3, 3, 3, 2, 2, 2, 3, 3, 2]);
}

public sealed class WS_Stage_49 : LaterWordSearchStage
{
    public override string getUniqueID() => "_49_49_49";

    protected override void setFields() => DrawnShapeFontStage.setFields(this);

    /// <summary>
    /// Faster than stage 46 on the same shapes: these seconds add up to 37 against 41 there.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        DrawnShapeFontStage.setUp(sci, [5, 5, 5, 4, 4, 4, 3, 3, 2, 2], TextUtil.WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME);
}

public sealed class WS_Stage_50 : LaterWordSearchStage
{
    public override string getUniqueID() => "_50_50_50";

    protected override void setFields() => DrawnShapeFontStage.setFields(this);

    /// <summary>
    /// The slowest of the four drawn-shape stages, with 49 seconds over its ten rounds.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        DrawnShapeFontStage.setUp(sci, [6, 6, 5, 5, 5, 5, 5, 4, 4, 4], TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME);
}
