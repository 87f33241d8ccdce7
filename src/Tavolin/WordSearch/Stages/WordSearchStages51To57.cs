/*
 * Configures stages 51 to 57: chains of words linked by an added or removed letter, searches on
 * 6x6 grids, and rounds that ask for a word of a given length. In the chained stages a pattern
 * string maps letters to templates by position, A being the first, and USE_IN_ORDER plays them
 * round by round. Rounds are created first with size and seconds, and filler is then changed on
 * the rounds that exist. Pattern length, chainLength and the number of seconds must agree.
 * LinkedPairWords supplies the word lists of stages 51 to 53, and its filler step also serves
 * SameLengthFifteen.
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

// Linked add and remove pairs, 6x6 grids, drawn word lengths.

/// <summary>The linked pairs of stages 51 to 53: words one added or removed letter apart, both kept.</summary>
internal static class LinkedPairWords
{
    /// <summary>
    /// The same array picks the pool of words and tells linkedPairs which links to follow, so the
    /// two cannot drift apart. The removes array below works the same way.
    /// </summary>
    private static readonly WORD_LIST_OPTION[] adds = [ADD_FIRST_LETTER, ADD_SECOND_LETTER, ADD_THIRD_LETTER, ADD_FOURTH_LETTER, ADD_LAST_LETTER];
    private static readonly WORD_LIST_OPTION[] removes = [REMOVE_FIRST_LETTER, REMOVE_SECOND_LETTER, REMOVE_THIRD_LETTER, REMOVE_FOURTH_LETTER, REMOVE_MIDDLE_LETTER, REMOVE_LAST_LETTER];

    /// <summary>Three-letter words and the four-letter words one added letter makes of them.</summary>
    public static List<int> added()
    {
        // The pool mixes lengths, so it is split into the short side (3) and the long side (4)
        // before the two are paired.
        var u = wordsThatHaveAnyWordOption(adds);
        return linkedPairs(wordsOfLengthIn(u, 3), wordsOfLengthIn(u, 4), adds);
    }

    /// <summary>Five-letter words and the four-letter words one removed letter leaves of them.</summary>
    public static List<int> removed()
    {
        // Here the longer words come first, 5 and then 4, because a removal starts from the long
        // word.
        var u = wordsThatHaveAnyWordOption(removes);
        return linkedPairs(wordsOfLengthIn(u, 5), wordsOfLengthIn(u, 4), removes);
    }

    /// <summary>
    /// Joins both sets of pairs for stage 53. A null union becomes an empty list, so callers need
    /// no null check, and a non-null one is copied into a list of its own.
    /// </summary>
    public static List<int> both() =>
        WordsManager.unionElementsOfLists([added(), removed()], null) is { } u ? new List<int>(u) : new List<int>();

    public static void setWords(BaseWordSearchStage stage, List<int> words)
    {
        var joined = text(words);
        // Rule words and grid words get the same text, so the grids draw on the linked words too.
        // Both usage settings below must stay on the given words for that to hold.
        stage.commaSeperatedRelatedWords = joined;
        stage.commaSeperatedlevelWordsToBeUsedInGridsList = joined;
        stage.ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        stage.gridsWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
    }

    /// <summary>Rounds that are not SPECIFIC_WORD rounds get mixed blank and hash filler.</summary>
    public static void mixedWhereBuilt(StageCreationInfo sci) =>
        setProperties(sci, true, (_, info) => info.extraBlockStatus = MIXED_BLANK_HASH);
}

public sealed class WS_Stage_51 : LaterWordSearchStage
{
    public override string getUniqueID() => "_51_51_51";

    protected override void setFields()
    {
        LinkedPairWords.setWords(this, LinkedPairWords.added());
        // The length in an add template is that of the word being extended. A asks for a
        // three-letter word, B adds a letter to a word of three, and C adds one to a word of four,
        // after which the cycle starts again with a new A.
        generatorinfoToUse = pattern("ABCABCABCABCABC",
            template(SPECIFIC_WORD, three),
            template(ADD_ONE_LETTER_TO_PREVIOUS_WORD, three, last, [ANY]),
            template(ADD_ONE_LETTER_TO_PREVIOUS_WORD, four, last, [ANY]));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 15;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        // C rounds fall on 3, 6, 9, 12 and 15 and get 5x5 grids; rounds 13 and 14 are 5x5 as well
        // because of the >= 12 test. Seconds rise within each group of three, as in 7, 9, 12, and
        // drop by one from group to group until the fifth.
        setSquareRounds(sci, [7, 9, 12, 6, 8, 11, 5, 7, 10, 4, 6, 9, 5, 6, 8], round => round is 3 or 6 or 9 or >= 12 ? 5 : 4);
        LinkedPairWords.mixedWhereBuilt(sci);
    }
}

public sealed class WS_Stage_52 : LaterWordSearchStage
{
    public override string getUniqueID() => "_52_52_52";

    protected override void setFields()
    {
        LinkedPairWords.setWords(this, LinkedPairWords.removed());
        // Runs the other way from stage 51: a five-letter word, then one letter removed from a
        // word of five, then one removed from a word of four.
        generatorinfoToUse = pattern("ABCABCABCABCABC",
            template(SPECIFIC_WORD, five),
            template(REMOVE_ONE_LETTER_FROM_PREVIOUS_WORD, five, last, [ANY]),
            template(REMOVE_ONE_LETTER_FROM_PREVIOUS_WORD, four, last, [ANY]));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 15;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        // The third step of a group works with the shortest words, so rounds 3, 6, 9 and 12 shrink
        // to 4x4. Round 15 is not in the test and stays 5x5.
        setSquareRounds(sci, [5, 10, 8, 6, 9, 7, 4, 8, 6, 4, 7, 5, 3, 6, 5], round => round is 3 or 6 or 9 or 12 ? 4 : 5);
        LinkedPairWords.mixedWhereBuilt(sci);
    }
}

public sealed class WS_Stage_53 : LaterWordSearchStage
{
    public override string getUniqueID() => "_53_53_53";

    protected override void setFields()
    {
        LinkedPairWords.setWords(this, LinkedPairWords.both());
        // Each plain round is followed by its own link round, A by B and C by D, so the pairs AB
        // and CD may be reordered but not split. A link round without its plain round before it
        // would build on the wrong previous word.
        generatorinfoToUse = pattern("ABCDCDABABCDCDAB",
            template(SPECIFIC_WORD, [WORD_LENGTH.THREE, WORD_LENGTH.FOUR]),
            template(ADD_ONE_LETTER_TO_PREVIOUS_WORD, [WORD_LENGTH.FOUR, WORD_LENGTH.THREE], last, [ANY]),
            template(SPECIFIC_WORD, [WORD_LENGTH.FOUR, WORD_LENGTH.FIVE]),
            template(REMOVE_ONE_LETTER_FROM_PREVIOUS_WORD, [WORD_LENGTH.FIVE, WORD_LENGTH.FOUR], last, [ANY]));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 16;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        // Odd rounds are the plain A and C rounds and get 5 seconds; even rounds are the B and D
        // links and get 6.
        setSquareRounds(sci, Enumerable.Range(1, 16).Select(round => round % 2 == 1 ? 5 : 6).ToArray(), _ => 5);
        LinkedPairWords.mixedWhereBuilt(sci);
    }
}

public sealed class WS_Stage_54 : LaterWordSearchStage
{
    public override string getUniqueID() => "_54_54_54";

    protected override void setFields()
    {
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        findOptionsToUse = [SPECIFIC_WORD];
        commonGeneratorInfo = template(SPECIFIC_WORD, [WORD_LENGTH.THREE, WORD_LENGTH.FOUR, WORD_LENGTH.FIVE]);
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY;
        chainLength = 10;
    }

    /// <summary>
    /// One second less per round on an unchanged 36-cell grid, from 15 in round 1 to 6 in round 10.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRounds(sci, [15, 14, 13, 12, 11, 10, 9, 8, 7, 6], _ => 6);
}

/// <summary>Ten same-length-as-a-rule-word templates, each of a length drawn from three, four and five.</summary>
internal static class DrawnLengthTemplates
{
    public static List<GeneratorInfo> draw()
    {
        GeneratorInfo[] byLength =
        [
            template(SPECIFIC_LENGTH_WORD_AS_SPECIFIC_WORD, three),
            template(SPECIFIC_LENGTH_WORD_AS_SPECIFIC_WORD, four),
            template(SPECIFIC_LENGTH_WORD_AS_SPECIFIC_WORD, five),
        ];
        var list = new List<GeneratorInfo>(10);
        // Draws with replacement, so a length may repeat or not appear at all: draws of 0, 2, 2
        // give three, five, five. The bound 3 is exclusive and must follow the size of byLength.
        for (int i = 0; i < 10; i++) list.Add(byLength[Engine.RandomSource.shared.range(0, 3)]);
        return list;
    }

    /// <summary>Ten 6x6 rounds with hash filler, two-way fill and decoys of any length.</summary>
    public static void setUp(StageCreationInfo sci, int[] seconds)
    {
        // The rounds must exist before setProperties can set their fill, so this call comes first.
        setSquareRounds(sci, seconds, _ => 6);
        setProperties(sci, false, (_, info) => setFill(info, FILLED_HASH, DUAL_DIRECTION, WORD_LENGTH.ANY));
    }
}

public sealed class WS_Stage_55 : LaterWordSearchStage
{
    public override string getUniqueID() => "_55_55_55";

    protected override void setFields()
    {
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // The draw happens on each call of setFields, and its ten templates match the chainLength
        // of 10 below.
        generatorinfoToUse = DrawnLengthTemplates.draw();
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 10;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        DrawnLengthTemplates.setUp(sci, [15, 15, 15, 14, 13, 12, 11, 10, 9, 8]);
}

/// <summary>Stages 56 and 80: SPECIFIC_WORD rounds and same-length-as-the-last-word rounds, seven 5x5 then eight 6x6.</summary>
internal static class SameLengthFifteen
{
    public static void setFields(BaseWordSearchStage stage)
    {
        stage.ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // The first round has to be A, because B measures against the previous word. Rounds 11 and
        // 12 are both B, so round 12 compares with the word of round 11.
        stage.generatorinfoToUse = pattern("ABABABAABABBABA",
            template(SPECIFIC_WORD, [WORD_LENGTH.THREE, WORD_LENGTH.FOUR, WORD_LENGTH.FIVE]),
            template(SPECIFIC_LENGTH_WORD_AS_PREVIOUS_WORD, previous: last));
        stage.generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        stage.chainLength = 15;
    }

    public static void setUp(StageCreationInfo sci)
    {
        // B rounds (2, 4, 6, 9, 11, 12 and 14) have 10 seconds throughout; A rounds shrink from 8
        // to 5. Reordering the pattern means reordering this array.
        setSquareRounds(sci, [8, 10, 7, 10, 6, 10, 6, 6, 10, 6, 10, 10, 6, 10, 5], round => round <= 7 ? 5 : 6);
        LinkedPairWords.mixedWhereBuilt(sci);
    }
}

public sealed class WS_Stage_56 : LaterWordSearchStage
{
    public override string getUniqueID() => "_56_56_56";

    protected override void setFields() => SameLengthFifteen.setFields(this);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) => SameLengthFifteen.setUp(sci);
}

public sealed class WS_Stage_57 : LaterWordSearchStage
{
    public override string getUniqueID() => "_57_57_57";

    protected override void setFields() => QuickThreeLetterStage.setFields(this);

    /// <summary>
    /// The two fonts go to a shared helper; the rounds last 2 or 3 seconds each, 28 in all.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        QuickThreeLetterStage.setUp(sci, [3, 3, 3, 3, 3, 3, 2, 3, 2, 3],
            TextUtil.WORD_SEARCH_CONFUSING_1_MAZE_TEXT_FONT_NAME, TextUtil.WORD_SEARCH_CONFUSING_4_FILLED_SHAPES_TEXT_FONT_NAME);
}
