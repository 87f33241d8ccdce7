/*
 * Configures stages 83 to 91, which close the catalogue with shorter times and, from stage 87 on,
 * grids of side 4 and then 3. Each stage class forwards to a shared helper or writes its own
 * fields: setFields describes the word chain, setUpAdditionalCreationinfo the rounds.
 * PreviousLetterChain serves stages 83 and 86, ThreeByThreeRounds the last three, and
 * LetterBuildingRounds the plain fields of 84 and 85. Helpers that change times, fill or fonts
 * work on existing rounds, so they come after the call that sets the rounds.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Stages;
using static Tavolin.WordSearch.EXTRA_BLOCKS_STATUS;
using static Tavolin.WordSearch.FIND_WORD_OPTIONS;
using static Tavolin.WordSearch.LETTER_INDEX;
using static Tavolin.WordSearch.Stages.WordSearchStageRounds;
using static Tavolin.WordSearch.WORDS_FILL_DIRECTION_STATUS;

namespace Tavolin.WordSearch.Stages;

// The end of the catalogue: letters of the previous word, then smaller grids and less time.

/// <summary>Stages 83 and 86: one plain word, then nine links on the first or last letter of the previous word.</summary>
internal static class PreviousLetterChain
{
    public static void setFields(BaseWordSearchStage stage, FIND_WORD_OPTIONS option)
    {
        stage.ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER;
        // Link 1 has no earlier word to take a letter from, so it has to be the plain A template.
        // B links try FIRST and LAST in random order: after lamp, a starting rule with LAST calls
        // for a word beginning with p. The lengths of the B template apply to the word to find,
        // not to the previous one.
        stage.generatorinfoToUse = pattern("ABBBBBBBBB",
            template(SPECIFIC_WORD, FourFiveRounds.fourOrFive),
            template(option, FourFiveRounds.fourOrFive, last, [FIRST, LAST]));
        stage.generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        stage.chainLength = 10;
    }

    /// <summary>Reused letters in round 1, blank in 2, mixed in 3-4, hash and letters from 5 on; the fill direction is left alone.</summary>
    public static void setUp(StageCreationInfo sci)
    {
        setSquareRounds(sci, [10, 10, 10, 10, 9, 8, 7, 6, 5, 4], _ => 5);
        setProperties(sci, false, (round, info) =>
            setFill(info, ladder(round, (1, FILLED_REUSE_LETTERS), (2, BLANK), (3, MIXED_BLANK_HASH), (5, MIXED_HASH_LETTERS)), null, FourFiveRounds.fourOrFive));
    }
}

public sealed class WS_Stage_83 : LaterWordSearchStage
{
    public override string getUniqueID() => "_83_83_83";

    protected override void setFields() => PreviousLetterChain.setFields(this, STARTING_WITH_LETTER_FROM_PREVIOUS_WORD);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) => PreviousLetterChain.setUp(sci);
}

public sealed class WS_Stage_84 : LaterWordSearchStage
{
    public override string getUniqueID() => "_84_84_84";

    protected override void setFields() => LetterBuildingRounds.setPlainFields(this, SPECIFIC_WORD);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        LetterBuildingRounds.setFontRounds(sci, [8, 7, 6, 6, 6, 5, 5, 5, 5, 4], TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME);
        // Adds to the seconds already set, so it must follow setFontRounds: round 1 goes from 8 to
        // 12 and round 10 from 4 to 8.
        setProperties(sci, false, (_, info) => info.timeInSeconds += 4);
    }
}

public sealed class WS_Stage_85 : LaterWordSearchStage
{
    public override string getUniqueID() => "_85_85_85";

    protected override void setFields() => LetterBuildingRounds.setPlainFields(this, ENDING_WITH_SPECIFIC_LETTER);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [10, 10, 8, 8, 6, 6, 5, 5, 4, 4], _ => 5);
        // The fill changes at rounds 3 and 5, so rounds 5 to 10 are FILLED_HASH, where stage 82
        // mixes in letters instead.
        setProperties(sci, false, (round, info) =>
            setFill(info, ladder(round, (1, BLANK), (3, MIXED_BLANK_HASH), (5, FILLED_HASH)), UNI_DIRECTION, FourFiveRounds.fourOrFive));
    }
}

public sealed class WS_Stage_86 : LaterWordSearchStage
{
    public override string getUniqueID() => "_86_86_86";

    protected override void setFields() => PreviousLetterChain.setFields(this, ENDING_WITH_LETTER_FROM_PREVIOUS_WORD);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) => PreviousLetterChain.setUp(sci);
}

public sealed class WS_Stage_87 : LaterWordSearchStage
{
    public override string getUniqueID() => "_87_87_87";

    protected override void setFields()
    {
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER;
        // Link 4 asks again for the word of link 1, link 9 for the word of link 8. The three
        // templates share one length because the generator checks the length of a replayed word
        // too; a word of another length would give no link and lead to a fallback.
        generatorinfoToUse = pattern("AAABAAAACA",
            template(SPECIFIC_WORD, four),
            template(PREVIOUSLY_PLAYED_WORD, four, firstOfLevel),
            template(PREVIOUSLY_PLAYED_WORD, four, last));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 10;
    }

    /// <summary>
    /// Ten equal rounds of 4 seconds on side 4; the count of 10 has to follow chainLength.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRounds(sci, repeat(4, 10), _ => 4, mixedCases(ALPHABET_CASE_STATUS.LOWERCASE, ALPHABET_CASE_STATUS.UPPERCASE));
}

public sealed class WS_Stage_88 : LaterWordSearchStage
{
    public override string getUniqueID() => "_88_88_88";

    protected override void setFields()
    {
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER;
        findOptionsToUse = [SPECIFIC_WORD];
        // Both lengths are open to each link and the generator tries them in random order, so
        // three- and four-letter words mix on grids of side 4.
        commonGeneratorInfo = template(SPECIFIC_WORD, [WORD_LENGTH.FOUR, WORD_LENGTH.THREE], last);
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY;
        chainLength = 10;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRoundsWithDrawnRowColumn(sci, [4, 4, 4, 4, 4, 3, 3, 3, 3, 3], _ => 4, rotations: quarterTurns());
}

/// <summary>The 3x3 stages 89 to 91: three-letter SPECIFIC_WORD rounds picked at random.</summary>
internal static class ThreeByThreeRounds
{
    /// <summary>
    /// The rounds argument becomes the chain length, so the seconds the same stage passes to its
    /// round set-up must cover that many rounds.
    /// </summary>
    public static void setFields(BaseWordSearchStage stage, RULE_WORDS_USAGE usage, int rounds)
    {
        stage.ruleWordsUsage = usage;
        stage.findOptionsToUse = [SPECIFIC_WORD];
        stage.commonGeneratorInfo = template(SPECIFIC_WORD, three);
        stage.generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY;
        stage.chainLength = rounds;
    }

    /// <summary>Drawn row/column types round by round, then a font coin per round.</summary>
    public static void setUp(StageCreationInfo sci, int[] seconds, string onHeads, string onTails)
    {
        setSquareRoundsWithDrawnRowColumn(sci, seconds, _ => 3);
        setDrawnFonts(sci, onHeads, onTails);
    }
}

/// <summary>
/// Four rounds of 3 seconds, then six of 2.
/// </summary>
public sealed class WS_Stage_89 : LaterWordSearchStage
{
    public override string getUniqueID() => "_89_89_89";

    protected override void setFields() => ThreeByThreeRounds.setFields(this, RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER, 10);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        ThreeByThreeRounds.setUp(sci, [3, 3, 3, 3, 2, 2, 2, 2, 2, 2],
            TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME, TextUtil.WORD_SEARCH_CONFUSING_3_GEOMETRIC_TEXT_FONT_NAME);
}

/// <summary>
/// Six rounds of 3 seconds and four of 2, so slightly more time than stage 89, with the other pair
/// of fonts.
/// </summary>
public sealed class WS_Stage_90 : LaterWordSearchStage
{
    public override string getUniqueID() => "_90_90_90";

    protected override void setFields() => ThreeByThreeRounds.setFields(this, RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER, 10);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        ThreeByThreeRounds.setUp(sci, [3, 3, 3, 3, 3, 3, 2, 2, 2, 2],
            TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME, TextUtil.WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME);
}

/// <summary>The last stage: 25 rounds of 2 s on 3x3, every one of them (not only the first twenty).</summary>
public sealed class WS_Stage_91 : LaterWordSearchStage
{
    /// <summary>
    /// Handed to ThreeByThreeRounds.setFields as the chain length.
    /// </summary>
    public const int rounds = 25;

    public override string getUniqueID() => "_91_91_91";

    protected override void setFields() => ThreeByThreeRounds.setFields(this, RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY, rounds);

    /// <summary>
    /// The seconds list is sized from the round count of sci, so no hand-written array has to keep
    /// pace with the number of rounds. The font and the row/column draws of stages 89 and 90 are
    /// not applied here.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRounds(sci, repeat(2, roundCount(sci)), _ => 3);
}
