/*
 * Sets up short chains on mostly hand-written words. Field setup fixes the words, the rules and
 * the number of rounds, usually by counting the words; the creation step then supplies a time and
 * a grid for each round. Nothing here ties the two together, so adding a word also means adding a
 * round's time and, where a letter string is used, a letter. The word list has to be assigned
 * before wordsUsedInRule is counted.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Stages;
using static Tavolin.Grid.Model.ALPHABET_CASE_STATUS;
using static Tavolin.Rules.Core.Displays.OPERATOR_COMBINATION_ROW_COLUMN_TYPE;
using static Tavolin.Rules.Core.SwipeDirection;
using static Tavolin.WordSearch.FIND_WORD_OPTIONS;
using static Tavolin.WordSearch.GENERATOR_INFO_LIST_USAGE;
using static Tavolin.WordSearch.RULE_WORDS_USAGE;
using static Tavolin.WordSearch.WORD_NOT_MATCH_GRID_TYPE;
using L = Tavolin.WordSearch.LETTER_INDEX;
using W = Tavolin.WordSearch.WORD_INDEX;

namespace Tavolin.WordSearch.Stages;

// The opening stages: short chains on literal words with generous times.

public sealed class WS_Stage_1 : WordSearchCatalogueStage
{
    public override string getUniqueID() => "_1_1_1";

    protected override void setStageFields()
    {
        startWord = "cat";
        commaSeperatedRelatedWords = "fat,hat";
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_IN_ORDER;
        useFindOptions(null, null, SPECIFIC_WORD);
        // The random pick has a single option to choose from, so the links all use SPECIFIC_WORD.
        generatorInfoListUsage = PICK_RANDOMLY;
        // The start word is not among the counted words, hence the extra one: fat and hat give 2,
        // cat makes it 3, matching the three times below.
        chainLength = wordsUsedInRule.Count + 1;
        canPlayPreviousWords = true;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) => setSquareRounds(sci, [60, 45, 30], sides(3, 3));
}

public sealed class WS_Stage_2 : WordSearchCatalogueStage
{
    public override string getUniqueID() => "_2_2_2";

    protected override void setStageFields()
    {
        startWord = "see";
        commaSeperatedRelatedWords = "yes,hey,wed,fed,bee";
        // Each word may serve once, so the chain can be no longer than the supply: see plus five
        // related words for six rounds.
        ruleWordsUsage = USE_GIVEN_WORDS_IN_ORDER_ONLY_ONCE;
        gridsWordsUsage = USE_GIVEN_WORDS_IN_ORDER_ONLY_ONCE;
        useFindOptions(null, null, SPECIFIC_WORD);
        generatorInfoListUsage = PICK_RANDOMLY;
        chainLength = wordsUsedInRule.Count + 1;
        canPlayPreviousWords = true;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [60, 60, 60, 45, 45, 45], sides(6, 3));
        setFont(sci, TextUtil.WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME);
    }
}

public sealed class WS_Stage_3 : WordSearchCatalogueStage
{
    public override string getUniqueID() => "_3_3_3";

    protected override void setStageFields()
    {
        commaSeperatedRelatedWords = "sea,sue,she,ski,sky";
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_IN_ORDER;
        useFindOptions(null, null, WITHOUT_SPECIFIC_WORD);
        generatorInfoListUsage = PICK_RANDOMLY;
        // No start word is set, so nothing is added to the five words.
        chainLength = wordsUsedInRule.Count;
        canPlayPreviousWords = true;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        // Rounds count from 1. The first two allow one direction each, the third allows both but
        // rows only, and the last two pass no directions and fix columns, then rows.
        setRound(sci, 1, square(60, 3, directions(LEFT_TO_RIGHT), null, null, NORMAL, ROW_OR_COLUMN));
        setRound(sci, 2, square(50, 3, directions(TOP_TO_BOTTOM), null, null, NORMAL, ROW_OR_COLUMN));
        setRound(sci, 3, square(40, 3, directions(LEFT_TO_RIGHT, TOP_TO_BOTTOM), null, null, NORMAL, ROW_ONLY));
        setRound(sci, 4, square(35, 3, null, null, null, NORMAL, COLUMN_ONLY));
        setRound(sci, 5, square(30, 3, null, null, null, NORMAL, ROW_ONLY));
    }
}

public sealed class WS_Stage_4 : WordSearchCatalogueStage
{
    public override string getUniqueID() => "_4_4_4";

    protected override void setStageFields()
    {
        startWord = randomThreeLetterWord();
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_IN_ORDER;
        // PREVIOUSLY_PLAYED_WORD comes in rounds 3 and 6, each after two SPECIFIC_WORD rounds.
        useFindOptions([W.LAST], null, SPECIFIC_WORD, SPECIFIC_WORD, PREVIOUSLY_PLAYED_WORD, SPECIFIC_WORD, SPECIFIC_WORD, PREVIOUSLY_PLAYED_WORD);
        generatorInfoListUsage = USE_IN_ORDER;
        chainLength = findOptionsToUse!.Count;
        canPlayPreviousWords = false;
    }

    /// <summary>
    /// The first three rounds are 3x3 and the last three 4x4.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRounds(sci, [60, 45, 45, 30, 25, 20], sidesSwitchingAfter(6, 3, 3, 4), cases: cases(LOWERCASE));
}

public sealed class WS_Stage_5 : WordSearchCatalogueStage
{
    public override string getUniqueID() => "_5_5_5";

    protected override void setStageFields()
    {
        // The order carries the rules. cap, car and tap open a group under the length rule; cam,
        // cat, cab, can and tan change the last letter of the word before; man changes the first
        // letter of tan. Moving or replacing a word means checking it against its letter in the
        // sequence.
        commaSeperatedRelatedWords = "cap,cam,cat,car,cab,can,tap,tan,man";
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_IN_ORDER;
        var anyOfLength = template(SPECIFIC_LENGTH_WORD);
        var lastLetterChanged = template(ONE_LETTER_CHANGED_OF_PREVIOUS_WORD, [W.LAST], [L.LAST]);
        // Cloned so that setting the first letter here leaves lastLetterChanged on the last one.
        var firstLetterChanged = lastLetterChanged.clone();
        firstLetterChanged.allowedLetterIndices = [L.FIRST];
        generatorinfoToUse = sequence("ABBABBABC", anyOfLength, lastLetterChanged, firstLetterChanged);
        generatorInfoListUsage = USE_IN_ORDER;
        // Counted from the nine words, not from the nine links, so the two must stay equal in
        // number.
        chainLength = wordsUsedInRule.Count;
        canPlayPreviousWords = false;
    }

    /// <summary>
    /// The short times, 20, 15 and 15, belong to rounds 1, 4 and 7, where the length rule starts a
    /// new group.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) => setSquareRounds(sci, [20, 45, 45, 15, 30, 30, 15, 30, 30], sides(9, 3));
}

public sealed class WS_Stage_5A : WordSearchCatalogueStage
{
    public override string getUniqueID() => "_5a_5a_5a";

    protected override void setStageFields()
    {
        commaSeperatedRelatedWords = "bow,oak,hot,cow,act";
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_IN_ORDER;
        // Five letters for five words; a sixth word would need a sixth letter and a sixth time.
        generatorinfoToUse = sequence("AAAAA", template(SPECIFIC_WORD));
        generatorInfoListUsage = USE_IN_ORDER;
        chainLength = wordsUsedInRule.Count;
        canPlayPreviousWords = false;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [60, 45, 30, 25, 20], sides(5, 3));
        setFont(sci, TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME);
    }
}

public sealed class WS_Stage_6 : WordSearchCatalogueStage
{
    public override string getUniqueID() => "_6_6_6";

    protected override void setStageFields()
    {
        startWord = "dog";
        // Starting from dog, each word differs from the one before in a single letter: fog, log,
        // lot, got, hot.
        commaSeperatedRelatedWords = "fog,log,lot,got,hot";
        ruleWordsUsage = USE_ONLY_GIVEN_WORDS_IN_ORDER;
        useFindOptions(null, null, WITHOUT_SPECIFIC_WORD);
        generatorInfoListUsage = PICK_RANDOMLY;
        chainLength = wordsUsedInRule.Count + 1;
        canPlayPreviousWords = true;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        // Rounds 1 and 4 are the first at their size and use the plain grid. The row or column
        // type is drawn afresh in each of the other four, and round 5 alone is TWISTED.
        setRound(sci, 1, square(20, 3));
        setRound(sci, 2, square(15, 3, null, null, null, NORMAL, getRandomRowOnlyOrColumnOnlyType(50)));
        setRound(sci, 3, square(10, 3, null, null, null, NORMAL, getRandomRowOnlyOrColumnOnlyType(50)));
        setRound(sci, 4, square(15, 4));
        setRound(sci, 5, square(12, 4, null, null, null, TWISTED, getRandomRowOnlyOrColumnOnlyType(50)));
        setRound(sci, 6, square(10, 4, null, null, null, NORMAL, getRandomRowOnlyOrColumnOnlyType(50)));
    }
}
