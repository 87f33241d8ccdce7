/*
 * Configures nine consecutive word-search stages, each a sealed class with its id, the recipe of
 * its word chain and the look of its rounds. setFields chooses the rule words, link templates and
 * chain length, while setUpAdditionalCreationinfo sets the rounds from a list of seconds and then
 * adjusts their fill or font. LetterBuildingRounds holds what several of them share and writes
 * into the stage or StageCreationInfo it is handed. Where templates are used in order, the
 * template list, the chain length and the seconds must agree in count.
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

// Letter-building chains on four- and five-letter words, 6x6 grids, plain stages in the confusing fonts.

/// <summary>What stages 74 to 82 share: a plain SPECIFIC_WORD stage in one font, the five-letter rule words, the template order.</summary>
internal static class LetterBuildingRounds
{
    /// <summary>
    /// One letter per link: A takes the first template, B the second. The 14 letters match the
    /// chain length of 14, since an in-order link past the list's end becomes a fallback. Each B
    /// stands right after an A (links 2, 4, 7, 9, 11 and 14), so a link that adds or removes a
    /// letter builds on a SPECIFIC_WORD link, not on another changed word.
    /// </summary>
    public const string alternating = "ABABAABABABAAB";

    /// <summary>Five-letter words that lose one of their letters to a four-letter word.</summary>
    public static string? fiveLetterRemoveText() =>
        text(wordsOfLengthIn(wordsThatHaveAnyWordOption(REMOVE_FIRST_LETTER, REMOVE_LAST_LETTER, REMOVE_MIDDLE_LETTER, REMOVE_SECOND_LETTER, REMOVE_THIRD_LETTER, REMOVE_FOURTH_LETTER), 5));

    /// <summary>
    /// The option travels in findOptionsToUse while the common template stays SPECIFIC_WORD and
    /// carries the lengths, so a letter rule needs only another argument here.
    /// </summary>
    public static void setPlainFields(BaseWordSearchStage stage, FIND_WORD_OPTIONS option)
    {
        stage.ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER;
        stage.findOptionsToUse = [option];
        stage.commonGeneratorInfo = template(SPECIFIC_WORD, FourFiveRounds.fourOrFive);
        stage.generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY;
        stage.chainLength = 10;
    }

    /// <summary>
    /// The seconds need one entry per link of the stage's chain, ten after setPlainFields. The font
    /// is applied to rounds already set, so it comes second.
    /// </summary>
    public static void setFontRounds(StageCreationInfo sci, int[] seconds, string font)
    {
        setSquareRounds(sci, seconds, _ => 5);
        setFont(sci, font);
    }

    /// <summary>The built rounds only: blank in 1-2, mixed in 3-4, hash from 5 on; four- or five-letter decoys.</summary>
    public static void setShortLadder(StageCreationInfo sci, WORDS_FILL_DIRECTION_STATUS direction) =>
        setProperties(sci, true, (round, info) =>
            setFill(info, ladder(round, (1, BLANK), (3, MIXED_BLANK_HASH), (5, FILLED_HASH)), direction, FourFiveRounds.fourOrFive));

    /// <summary>The built rounds only: blank in 1-5, mixed from 6 on; one-way fill; four- or five-letter decoys.</summary>
    public static void setAddLadder(StageCreationInfo sci) =>
        setProperties(sci, true, (round, info) =>
            setFill(info, round <= 5 ? BLANK : MIXED_BLANK_HASH, UNI_DIRECTION, FourFiveRounds.fourOrFive));
}

/// <summary>
/// Plain words and words grown from them: link 1 hides a four-letter word, link 2 a five-letter
/// word made by adding one letter to it.
/// </summary>
public sealed class WS_Stage_74 : LaterWordSearchStage
{
    public override string getUniqueID() => "_74_74_74";

    protected override void setFields()
    {
        commaSeperatedRelatedWords = AddLetterFourWords.text();
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // Both templates say four because the length of an add link is that of its reference word;
        // the generator then looks for 4 + 1 = 5 letters.
        generatorinfoToUse = pattern(LetterBuildingRounds.alternating,
            template(SPECIFIC_WORD, four, last, [ANY]),
            template(ADD_ONE_LETTER_TO_PREVIOUS_WORD, four, last, [ANY]));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 14;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [7, 7, 6, 6, 6, 6, 5, 5, 5, 5, 4, 4, 4, 4], _ => 5);
        LetterBuildingRounds.setAddLadder(sci);
    }
}

public sealed class WS_Stage_75 : LaterWordSearchStage
{
    public override string getUniqueID() => "_75_75_75";

    protected override void setFields() => LetterBuildingRounds.setPlainFields(this, SPECIFIC_WORD);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        LetterBuildingRounds.setFontRounds(sci, [7, 7, 7, 6, 6, 6, 5, 5, 4, 4], TextUtil.WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME);
}

public sealed class WS_Stage_76 : LaterWordSearchStage
{
    public override string getUniqueID() => "_76_76_76";

    protected override void setFields()
    {
        commaSeperatedRelatedWords = LetterBuildingRounds.fiveLetterRemoveText();
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // Ten links of one template. Each takes a five-letter reference and hides a word of 5 - 1
        // = 4 letters, so the reference itself is not what has to be found.
        generatorinfoToUse = pattern("AAAAAAAAAA", template(REMOVE_ONE_LETTER_FROM_SPECIFIC_WORD, five, letters: [ANY]));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 10;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [8, 8, 7, 7, 7, 6, 6, 6, 5, 4], _ => 5);
        LetterBuildingRounds.setShortLadder(sci, DUAL_DIRECTION);
    }
}

public sealed class WS_Stage_77 : LaterWordSearchStage
{
    public override string getUniqueID() => "_77_77_77";

    protected override void setFields()
    {
        commaSeperatedRelatedWords = LetterBuildingRounds.fiveLetterRemoveText();
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // The reverse of stage 74: an A link hides a five-letter word and the B link after it asks
        // for the 5 - 1 = 4 letters left of that word. The rule words are limited to those that
        // can lose a letter, so an A word drawn from them has something to offer its B link.
        generatorinfoToUse = pattern(LetterBuildingRounds.alternating,
            template(SPECIFIC_WORD, five, last, [ANY]),
            template(REMOVE_ONE_LETTER_FROM_PREVIOUS_WORD, five, last, [ANY]));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 14;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [7, 7, 6, 6, 5, 5, 5, 5, 4, 4, 4, 4, 4, 4], _ => 5);
        LetterBuildingRounds.setShortLadder(sci, UNI_DIRECTION);
    }
}

public sealed class WS_Stage_78 : LaterWordSearchStage
{
    public override string getUniqueID() => "_78_78_78";

    protected override void setFields() => LetterBuildingRounds.setPlainFields(this, SPECIFIC_WORD);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        LetterBuildingRounds.setFontRounds(sci, [8, 7, 6, 6, 5, 5, 4, 4, 4, 4], TextUtil.WORD_SEARCH_CONFUSING_3_GEOMETRIC_TEXT_FONT_NAME);
}

public sealed class WS_Stage_79 : LaterWordSearchStage
{
    public override string getUniqueID() => "_79_79_79";

    protected override void setFields()
    {
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // The templates are used by position, so the chain needs ten of them; a link beyond the
        // list's end would become a fallback.
        generatorinfoToUse = DrawnLengthTemplates.draw();
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 10;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        DrawnLengthTemplates.setUp(sci, [15, 14, 13, 12, 11, 10, 9, 8, 7, 6]);
}

public sealed class WS_Stage_80 : LaterWordSearchStage
{
    public override string getUniqueID() => "_80_80_80";

    protected override void setFields() => SameLengthFifteen.setFields(this);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) => SameLengthFifteen.setUp(sci);
}

public sealed class WS_Stage_81 : LaterWordSearchStage
{
    public override string getUniqueID() => "_81_81_81";

    protected override void setFields() => LetterBuildingRounds.setPlainFields(this, SPECIFIC_WORD);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        LetterBuildingRounds.setFontRounds(sci, [8, 7, 6, 6, 5, 5, 5, 5, 4, 4], TextUtil.WORD_SEARCH_CONFUSING_2_TRIOPTIC_TEXT_FONT_NAME);
}

/// <summary>
/// A plain-field stage with a letter rule: the reference word only supplies a letter, and the word
/// to find has to start with it.
/// </summary>
public sealed class WS_Stage_82 : LaterWordSearchStage
{
    public override string getUniqueID() => "_82_82_82";

    protected override void setFields() => LetterBuildingRounds.setPlainFields(this, STARTING_WITH_SPECIFIC_LETTER);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [8, 7, 6, 5, 5, 5, 4, 4, 4, 3], _ => 5);
        // A rung holds until the next one starts: rounds 1 and 2 are BLANK, 3 and 4
        // MIXED_BLANK_HASH, and 5 to 10 MIXED_HASH_LETTERS.
        setProperties(sci, false, (round, info) =>
            setFill(info, ladder(round, (1, BLANK), (3, MIXED_BLANK_HASH), (5, MIXED_HASH_LETTERS)), UNI_DIRECTION, FourFiveRounds.fourOrFive));
    }
}
