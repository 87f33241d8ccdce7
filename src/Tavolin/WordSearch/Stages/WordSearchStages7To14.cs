/*
 * Configures the early three- and four-sided grid stages, each giving an id, chain fields and
 * round settings. RandomStartSpecificWordStage fixes the chain fields once, and its subclasses
 * vary only the rounds or, through findOption, the rule of the links. Stages 7, 8 and 10A write
 * their own fields because they need particular options at particular links. Those lists are used
 * by position, so the chain length is read from the list, and the seconds array has to cover the
 * same ten rounds.
 */
using Tavolin.Engine;
using Tavolin.Foundation.Localization;
using Tavolin.Stages;
using static Tavolin.Grid.Model.ALPHABET_CASE_STATUS;
using static Tavolin.Grid.Model.INVERTED_Y_AXIS_STATUS;
using static Tavolin.Rules.Core.SwipeDirection;
using static Tavolin.WordSearch.FIND_WORD_OPTIONS;
using static Tavolin.WordSearch.GENERATOR_INFO_LIST_USAGE;
using static Tavolin.WordSearch.RULE_WORDS_USAGE;
using static Tavolin.WordSearch.WORDS_FILL_DIRECTION_STATUS;
using W = Tavolin.WordSearch.WORD_INDEX;

namespace Tavolin.WordSearch.Stages;

// Ten-round chains from a random start word; times fall within each stage.

/// <summary>A random three-letter start word, no rule words, SPECIFIC_WORD links picked randomly and no word twice: the plainest stage form.</summary>
public abstract class RandomStartSpecificWordStage : WordSearchCatalogueStage
{
    /// <summary>
    /// Read when setStageFields runs, so a subclass changes the rule of the whole chain by
    /// overriding only this.
    /// </summary>
    protected virtual FIND_WORD_OPTIONS findOption => SPECIFIC_WORD;

    protected override void setStageFields()
    {
        startWord = randomThreeLetterWord();
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_IN_ORDER;
        useFindOptions(null, null, findOption);
        generatorInfoListUsage = PICK_RANDOMLY;
        chainLength = 10;
        canPlayPreviousWords = false;
    }
}

public sealed class WS_Stage_7 : WordSearchCatalogueStage
{
    public override string getUniqueID() => "_7_7_7";

    protected override void setStageFields()
    {
        startWord = randomThreeLetterWord();
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_IN_ORDER;
        // The two variants are clones, because setting findOption on the one object would turn the
        // SPECIFIC_WORD links into replays as well.
        var specific = template(SPECIFIC_WORD);
        var firstPlayed = specific.clone();
        firstPlayed.findOption = PREVIOUSLY_PLAYED_WORD;
        firstPlayed.allowedPreviousWordIndices = [W.FIRST_OF_LEVEL];
        var lastPlayed = specific.clone();
        lastPlayed.findOption = PREVIOUSLY_PLAYED_WORD;
        lastPlayed.allowedPreviousWordIndices = [W.LAST];
        // B stands at link 4 and C at link 9: link 4 asks again for the stage's first word, link 9
        // for the word of link 8. The generator lets this option repeat a word even though
        // canPlayPreviousWords is false.
        generatorinfoToUse = sequence("AAABAAAACA", specific, firstPlayed, lastPlayed);
        generatorInfoListUsage = USE_IN_ORDER;
        chainLength = generatorinfoToUse.Count;
        canPlayPreviousWords = false;
    }

    /// <summary>
    /// Seconds fall from 12 to 7 over rounds 1 to 6 and start again at 15 in round 7, where the
    /// side goes from 3 to 4.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRounds(sci, [12, 11, 10, 9, 8, 7, 15, 14, 12, 10], sidesSwitchingAfter(10, 6, 3, 4), cases: cases(LOWERCASE, UPPERCASE));
}

public sealed class WS_Stage_8 : WordSearchCatalogueStage
{
    public override string getUniqueID() => "_8_8_8";

    protected override void setStageFields()
    {
        startWord = "bag";
        // The generator strikes out one copy per used rule word and offers the first one left, so
        // the repeats and their order matter. The start word fills link 1 without using up an
        // entry; link 2 then gets big, link 3 bug and link 4 bag. Link 10 takes its reference from
        // the stage's first word instead, which is bag.
        commaSeperatedRelatedWords = "big,bug,bag,bug,big,bag,big,bug,bag";
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_IN_ORDER;
        useFindOptions([W.FIRST_OF_LEVEL], null, SPECIFIC_WORD, SPECIFIC_WORD, WITHOUT_SPECIFIC_WORD, WITHOUT_SPECIFIC_WORD, SPECIFIC_WORD,
            WITHOUT_SPECIFIC_WORD, WITHOUT_SPECIFIC_WORD, SPECIFIC_WORD, WITHOUT_SPECIFIC_WORD, PREVIOUSLY_PLAYED_WORD);
        generatorInfoListUsage = USE_IN_ORDER;
        chainLength = findOptionsToUse!.Count;
        // Three different words serve ten links, so repeats must be allowed; otherwise the
        // generator would exclude the words already found and look beyond this list.
        canPlayPreviousWords = true;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRoundsWithDraws(sci, [10, 10, 10, 10, 10, 10, 10, 10, 10, 10], sidesSwitchingAfter(10, 5, 3, 4), 50);
}

public sealed class WS_Stage_9 : RandomStartSpecificWordStage
{
    public override string getUniqueID() => "_9_9_9";

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        (int, int)[] shapes = [(3, 4), (4, 3)];
        int[] seconds = [15, 15, 15, 12, 12, 12, 10, 10, 8, 6];
        // Rounds count from 1, the array from 0. The shape is drawn anew for each round, so both
        // orientations of the twelve-cell grid can occur in one stage.
        for (int round = 1; round <= seconds.Length; round++)
            setRound(sci, round, getCreationAdditionalInfo(seconds[round - 1], shapes[RandomSource.shared.range(0, shapes.Length)], null, null));
    }
}

public sealed class WS_Stage_10 : RandomStartSpecificWordStage
{
    public override string getUniqueID() => "_10_10_10";

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRounds(sci, [20, 19, 18, 17, 16, 15, 12, 10, 8, 8], sides(10, 3), rotations: rotations(ROTATE_270));
}

public sealed class WS_Stage_10A : WordSearchCatalogueStage
{
    public override string getUniqueID() => "_10a_10a_10a";

    protected override void setStageFields()
    {
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_IN_ORDER;
        // Ten options for ten links; only the last refers to an earlier word, and W.LAST makes
        // that the word of link 9.
        useFindOptions([W.LAST], null, SPECIFIC_WORD, SPECIFIC_WORD, WITHOUT_SPECIFIC_WORD, WITHOUT_SPECIFIC_WORD, SPECIFIC_WORD,
            WITHOUT_SPECIFIC_WORD, WITHOUT_SPECIFIC_WORD, WITHOUT_SPECIFIC_WORD, SPECIFIC_WORD, WITHOUT_PREVIOUS_PLAYED_WORD);
        generatorInfoListUsage = USE_IN_ORDER;
        chainLength = findOptionsToUse!.Count;
        canPlayPreviousWords = false;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRoundsWithDraws(sci, [4, 4, 4, 3, 3, 5, 5, 4, 4, 4], sidesSwitchingAfter(10, 5, 3, 4), 50, cases(LOWERCASE, UPPERCASE));
}

public sealed class WS_Stage_11 : RandomStartSpecificWordStage
{
    public override string getUniqueID() => "_11_11_11";

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRounds(sci, [10, 8, 6, 6, 6, 4, 4, 4, 3, 3], sides(10, 3), rotations: rotations(ROTATE_270, RIGHT_SIDE_UP));
}

/// <summary>A letter rule on 4x4 with only the two forward swipes and the three-step extra-block curve.</summary>
public abstract class LetterRuleStage : RandomStartSpecificWordStage
{
    /// <summary>
    /// The fill is applied to rounds already set, so the two calls keep this order.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [10, 10, 8, 8, 6, 6, 5, 5, 4, 4], sides(10, 4), directions(LEFT_TO_RIGHT, TOP_TO_BOTTOM));
        setFillProperties(sci, everyRound, threeStepCurve, UNI_DIRECTION);
    }
}

public sealed class WS_Stage_12 : LetterRuleStage
{
    public override string getUniqueID() => "_12_12_12";

    protected override FIND_WORD_OPTIONS findOption => STARTING_WITH_SPECIFIC_LETTER;
}

public sealed class WS_Stage_13 : LetterRuleStage
{
    public override string getUniqueID() => "_13_13_13";

    protected override FIND_WORD_OPTIONS findOption => ENDING_WITH_SPECIFIC_LETTER;
}

public sealed class WS_Stage_14 : RandomStartSpecificWordStage
{
    public override string getUniqueID() => "_14_14_14";

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [10, 10, 10, 8, 8, 8, 6, 6, 6, 5], sides(10, 3));
        setFont(sci, TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME);
    }
}
