/*
 * Configures stages 67 to 73, played on 5x5 grids with words of mostly four or five letters: one
 * letter changed, the same letters rearranged, a given word absent, or a letter added.
 * FourFiveRounds supplies the shared lengths, word filters and filler ladder, and
 * AddLetterFourWords the rule words for stage 73. Stages that filter their words join the indices
 * to text and restrict the rule to that list. In the set-up step the rounds are created first,
 * then the ladder or other edits are applied to them, and stage 67 relies on that order when it
 * lowers the seconds.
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

// Five-by-five rounds of four- and five-letter words: changed letters, same letters, an added letter.

/// <summary>What the 5x5 four-and-five-letter stages share: the lengths, the longer words and the filler ladder.</summary>
internal static class FourFiveRounds
{
    /// <summary>
    /// One array shared by the templates and the decoy lengths of the ladder. Its elements can
    /// still be written despite readonly, so treat it as fixed.
    /// </summary>
    public static readonly WORD_LENGTH[] fourOrFive = [WORD_LENGTH.FOUR, WORD_LENGTH.FIVE];

    /// <summary>The four- and five-letter words of the list, in its order.</summary>
    public static IReadOnlyList<int> ofFourOrFive(IReadOnlyList<int> list) =>
        WordsManager.intersectElementsOfLists([list,
            WordsManager.unionElementsOfLists([WordsManager.getIndicesForWordsWithLength(4), WordsManager.getIndicesForWordsWithLength(5)], null)], null)
        ?? Array.Empty<int>();

    /// <summary>Four- and five-letter words with a same-letters partner, their reverse no game word.</summary>
    public static string? sameLettersText() => text(nonReversibleWords(ofFourOrFive(wordsThatHaveWordOption(SAME_LETTERS))));

    /// <summary>Blank filler in rounds 1-3, mixed in 4-6, hash from 7 on; two-way fill; four- or five-letter decoys.</summary>
    public static void setLadder(StageCreationInfo sci, bool skipSpecificWord) =>
        setProperties(sci, skipSpecificWord, (round, info) =>
            setFill(info, ladder(round, (1, BLANK), (4, MIXED_BLANK_HASH), (7, FILLED_HASH)), DUAL_DIRECTION, fourOrFive));

    /// <summary>SPECIFIC_WORD and WITHOUT_SPECIFIC_WORD rounds in the order of stages 69 and 72.</summary>
    public static void setWithoutFields(BaseWordSearchStage stage)
    {
        stage.ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER;
        // Ten entries for ten rounds, used in order. The absent-word rounds are 3, 4, 6 and 8, and
        // stages 69 and 72 give exactly those rounds 3 seconds, so moving an entry means moving
        // the seconds in both.
        stage.findOptionsToUse = [SPECIFIC_WORD, SPECIFIC_WORD, WITHOUT_SPECIFIC_WORD, WITHOUT_SPECIFIC_WORD, SPECIFIC_WORD,
            WITHOUT_SPECIFIC_WORD, SPECIFIC_WORD, WITHOUT_SPECIFIC_WORD, SPECIFIC_WORD, SPECIFIC_WORD];
        stage.commonGeneratorInfo = template(SPECIFIC_WORD, fourOrFive, last);
        stage.generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        stage.chainLength = 10;
    }
}

public sealed class WS_Stage_67 : LaterWordSearchStage
{
    public override string getUniqueID() => "_67_67_67";

    protected override void setFields()
    {
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER;
        // A rounds (1, 2, 3, 6 and 9) change the first letter of the rule word; B rounds (4, 5, 7,
        // 8 and 10) change the last.
        generatorinfoToUse = pattern("AAABBABBAB",
            template(ONE_LETTER_CHANGED_OF_SPECIFIC_WORD, FourFiveRounds.fourOrFive, letters: [FIRST]),
            template(ONE_LETTER_CHANGED_OF_SPECIFIC_WORD, FourFiveRounds.fourOrFive, letters: [LAST]));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 10;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [10, 9, 9, 8, 8, 7, 7, 6, 6, 5], _ => 5);
        FourFiveRounds.setLadder(sci, false);
        // Takes 2 seconds off what setSquareRounds stored, so round 1 lasts 8 and round 10 lasts
        // 3. It must come after that call and run once, and an entry of 2 or less in the array
        // would leave no time.
        setProperties(sci, false, (_, info) => info.timeInSeconds -= 2);
    }
}

public sealed class WS_Stage_68 : LaterWordSearchStage
{
    public override string getUniqueID() => "_68_68_68";

    protected override void setFields()
    {
        // The pool holds words with at least one changed-letter option, whatever their length; the
        // next step keeps those of four or five letters.
        var changed = wordsThatHaveAnyWordOption(CHANGED_FIRST_LETTER, CHANGED_MIDDLE_LETTER, CHANGED_LAST_LETTER, CHANGED_SECOND_LETTER, CHANGED_THIRD_LETTER, CHANGED_FOURTH_LETTER);
        var words = text(FourFiveRounds.ofFourOrFive(changed));
        // The same text limits both the rule words and the words placed in the grids.
        commaSeperatedRelatedWords = words;
        commaSeperatedlevelWordsToBeUsedInGridsList = words;
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        var b = template(ONE_LETTER_CHANGED_OF_PREVIOUS_WORD, FourFiveRounds.fourOrFive, last, [ANY]);
        // Cloned so that a and b agree on lengths, previous word and letter but can differ in
        // findOption. Without the clone, setting SPECIFIC_WORD on a shared object would turn the
        // link rounds into plain ones too.
        var a = b.clone();
        a.findOption = SPECIFIC_WORD;
        generatorinfoToUse = pattern("ABABABABAB", a, b);
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 10;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        // The array is sized by roundCount, so it follows the number of rounds. The steps give 6
        // seconds in rounds 1 to 3, 5 in rounds 4 to 7 and 4 from round 8, which is 50 seconds
        // over ten rounds.
        var seconds = Enumerable.Range(1, roundCount(sci)).Select(round => ladder(round, (1, 6), (4, 5), (8, 4))).ToArray();
        setSquareRoundsWithDrawnRowColumn(sci, seconds, _ => 5);
        // Passing true leaves out the plain A rounds, so the ladder reaches only the
        // changed-letter rounds, the even ones.
        FourFiveRounds.setLadder(sci, true);
    }
}

public sealed class WS_Stage_69 : LaterWordSearchStage
{
    public override string getUniqueID() => "_69_69_69";

    protected override void setFields() => FourFiveRounds.setWithoutFields(this);

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRoundsWithDrawnRowColumn(sci, [10, 8, 3, 3, 7, 3, 6, 3, 5, 5], _ => 5, normalProbability: 50,
            cases: mixedCases(ALPHABET_CASE_STATUS.LOWERCASE, ALPHABET_CASE_STATUS.UPPERCASE));
}

public sealed class WS_Stage_70 : LaterWordSearchStage
{
    public override string getUniqueID() => "_70_70_70";

    protected override void setFields()
    {
        commaSeperatedRelatedWords = FourFiveRounds.sameLettersText();
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // A single template repeated ten times; the string is there to give USE_IN_ORDER one entry
        // per round.
        generatorinfoToUse = pattern("AAAAAAAAAA", template(SAME_LETTERS_IN_SPECIFIC_WORD, FourFiveRounds.fourOrFive));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 10;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [12, 10, 10, 8, 8, 7, 6, 6, 5, 5], _ => 5);
        FourFiveRounds.setLadder(sci, true);
    }
}

public sealed class WS_Stage_71 : LaterWordSearchStage
{
    public override string getUniqueID() => "_71_71_71";

    protected override void setFields()
    {
        commaSeperatedRelatedWords = FourFiveRounds.sameLettersText();
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        var a = template(SPECIFIC_WORD, FourFiveRounds.fourOrFive, last);
        // The clone keeps the lengths and previous-word setting of a, and only the find option is
        // replaced, leaving a as the plain round.
        var b = a.clone();
        b.findOption = SAME_LETTERS_IN_PREVIOUS_WORD;
        // Each B directly follows an A, so the letters to rearrange come from a freshly found
        // plain word. Rounds 3 and 4 are both A, which brings the total to eleven.
        generatorinfoToUse = pattern("ABAABABABAB", a, b);
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 11;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        // Eleven entries, one more than the neighbouring stages, to match the chainLength of 11.
        setSquareRounds(sci, [8, 8, 8, 8, 8, 7, 7, 6, 6, 5, 5], _ => 5);
        FourFiveRounds.setLadder(sci, true);
    }
}

public sealed class WS_Stage_72 : LaterWordSearchStage
{
    public override string getUniqueID() => "_72_72_72";

    protected override void setFields() => FourFiveRounds.setWithoutFields(this);

    /// <summary>
    /// Uses the round order of stage 69 with quarter turns in place of mixed letter case.
    /// </summary>
    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci) =>
        setSquareRoundsWithDrawnRowColumn(sci, [10, 9, 3, 3, 8, 3, 7, 3, 6, 5], _ => 5, rotations: quarterTurns());
}

public sealed class WS_Stage_73 : LaterWordSearchStage
{
    public override string getUniqueID() => "_73_73_73";

    protected override void setFields()
    {
        commaSeperatedRelatedWords = AddLetterFourWords.text();
        ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
        // The length four is that of the rule word; the answer has five letters and just fits a
        // side of the 5x5 grid.
        generatorinfoToUse = pattern("AAAAAAAAAA", template(ADD_ONE_LETTER_TO_SPECIFIC_WORD, four, letters: [ANY]));
        generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
        chainLength = 10;
    }

    protected override void setUpAdditionalCreationinfo(StageCreationInfo sci)
    {
        setSquareRounds(sci, [10, 9, 8, 7, 7, 6, 6, 5, 5, 4], _ => 5);
        // Edits the rounds created by the line above, so the order matters.
        LetterBuildingRounds.setAddLadder(sci);
    }
}

/// <summary>The rule words of stages 73 and 74: four-letter words one added letter turns into a five-letter word.</summary>
internal static class AddLetterFourWords
{
    /// <summary>
    /// The pool can hold words of other lengths, so it is cut to four letters before joining. The
    /// class name is needed in the call: a bare text would resolve to this method, which takes no
    /// arguments, and not compile.
    /// </summary>
    public static string? text() =>
        WordSearchStageLists.text(wordsOfLengthIn(wordsThatHaveAnyWordOption(ADD_FIRST_LETTER, ADD_LAST_LETTER, ADD_SECOND_LETTER, ADD_THIRD_LETTER, ADD_FOURTH_LETTER), 4));
}
