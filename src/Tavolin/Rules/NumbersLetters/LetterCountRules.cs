using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Boxes;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators.Words;
using Tavolin.Rules.Core.Words;
using static Tavolin.Rules.NumbersLetters.LetterRuleGrids;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;
using RuleText = Tavolin.Rules.Text.AlphabetOperatorCombinationsRuleText;
using WordList = Tavolin.Rules.Core.Words.Words;

namespace Tavolin.Rules.NumbersLetters;

/// <summary>
/// What the letter count rules share: a grid of one word per block from two lists, the named kind
/// getting a little more than half of the words.
/// </summary>
public abstract class TwoListLetterCountMatchOperatorCombination : BaseNumberLetterMixCountMatchOperatorCombination
{
    protected TwoListLetterCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
    }

    /// <summary>(words of list 1, words of list 2).</summary>
    public virtual Vector2 getDifferentCounts(int totalCount) => NumberCountRules.getDifferentCounts(totalCount);

    protected abstract List<string>? list1(int count);

    protected abstract List<string>? list2(int count);

    /// <summary>One block's words as character records with the rule's marks.</summary>
    protected abstract RowsOfWords? makeWords(List<string?> words);

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var places = oneWordPerBlock(numRows, numColumns);
        var counts = getDifferentCounts(places.Length);
        return fillFromTwoLists(numRows, numColumns, styles, places, list1((int)counts.X), list2((int)counts.Y), makeWords, NO_CHARACTER_SPACING);
    }

    protected static int caseOf(bool upper) => (int)(upper ? ALPHABET_CASE_STATUS.UPPERCASE : ALPHABET_CASE_STATUS.LOWERCASE);
}

// ---- vowels and consonants ----

/// <summary>The count of vowels among all letters of each colour of the line.</summary>
public class VowelCountMatchOperatorCombination : TwoListLetterCountMatchOperatorCombination
{
    public const string VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public VowelCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        NumberCountRules.setSameOperatorOnAllSides(this, static () => new NumberLetterBoxCountOperator(0));
    }

    public static new string getOperatorCombinationID() => VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    protected override List<string>? list1(int count) => WordList.singletonInstance.getWordsContainingVowels(count, 0);

    protected override List<string>? list2(int count) => WordList.singletonInstance.getWordsContainingConsonants(count, 0);

    // Vowels are drawn as capitals and everything else small, so the player can see what counts.
    protected override RowsOfWords? makeWords(List<string?> words) =>
        mark(WordList.convertStringsIntoGridBlockCreationInfos(words, true, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD), static (l, _, _) =>
        {
            l.caseStatus = caseOf(LetterTables.isLowercaseVowel(l.text));
            l.setFontBasedOnContentStatus = true;
        });

    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => letterDescription(letterTypeStatus: (int)ALPHABET_LETTER_TYPE_STATUS.VOWEL);

    public override Vector2 getMaxRowColumnLimit() => limit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        RuleText.getVowelCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of consonants ("y" included) in each colour of the line.</summary>
public class ConsonantCountMatchOperatorCombination : VowelCountMatchOperatorCombination
{
    public const string CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public ConsonantCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override Vector2 getDifferentCounts(int totalCount) => NumberCountRules.swapped(NumberCountRules.getDifferentCounts(totalCount));

    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => letterDescription(letterTypeStatus: (int)ALPHABET_LETTER_TYPE_STATUS.CONSONANT);

    public override Vector2 getMaxRowColumnLimit() => limit(GridSize.MIN_ROW_COLUMN_COUNT);

    public override string getRuleText() =>
        RuleText.getConsonantCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

// ---- first and last letter a vowel or a consonant ----

/// <summary>The count of words beginning with a vowel in each colour of the line.</summary>
public class FirstLetterVowelCountMatchOperatorCombination : TwoListLetterCountMatchOperatorCombination
{
    public const string FIRST_LETTER_VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(FIRST_LETTER_VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public FirstLetterVowelCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        NumberCountRules.setSameOperatorOnAllSides(this, static () => new FirstLetterOperator(new NumberLetterBoxCountOperator(1), 0));
    }

    public static new string getOperatorCombinationID() => FIRST_LETTER_VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    protected override List<string>? list1(int count) => WordList.singletonInstance.getWordsStartingWithVowels(count, 0);

    protected override List<string>? list2(int count) => WordList.singletonInstance.getWordsStartingWithConsonants(count, 0);

    protected override RowsOfWords? makeWords(List<string?> words) => allCapitals(words);

    internal static RowsOfWords? allCapitals(List<string?> words) =>
        mark(WordList.convertStringsIntoGridBlockCreationInfos(words, true, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD),
            static (l, _, _) => l.caseStatus = (int)ALPHABET_CASE_STATUS.UPPERCASE);

    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => letterDescription(letterTypeStatus: (int)ALPHABET_LETTER_TYPE_STATUS.VOWEL);

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, new NumberLetterBoxOperatorComboAdditionInfo(getMatchInfo(), 0)];

    public override Vector2 getMaxRowColumnLimit() => limit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        RuleText.getFirstLetterVowelCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of words beginning with a consonant in each colour of the line.</summary>
public class FirstLetterConsonantCountMatchOperatorCombination : FirstLetterVowelCountMatchOperatorCombination
{
    public const string FIRST_LETTER_CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(FIRST_LETTER_CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public FirstLetterConsonantCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => FIRST_LETTER_CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override Vector2 getDifferentCounts(int totalCount) => NumberCountRules.swapped(NumberCountRules.getDifferentCounts(totalCount));

    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => letterDescription(letterTypeStatus: (int)ALPHABET_LETTER_TYPE_STATUS.CONSONANT);

    public override string getRuleText() =>
        RuleText.getFirstLetterConsonantCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of words ending with a vowel in each colour of the line.</summary>
public class LastLetterVowelCountMatchOperatorCombination : TwoListLetterCountMatchOperatorCombination
{
    public const string LAST_LETTER_VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(LAST_LETTER_VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public LastLetterVowelCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        NumberCountRules.setSameOperatorOnAllSides(this, static () => new LastLetterOperator(new NumberLetterBoxCountOperator(1), 0));
    }

    public static new string getOperatorCombinationID() => LAST_LETTER_VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    protected override List<string>? list1(int count) => WordList.singletonInstance.getWordsEndingWithVowels(count, 0);

    protected override List<string>? list2(int count) => WordList.singletonInstance.getWordsEndingWithConsonants(count, 0);

    protected override RowsOfWords? makeWords(List<string?> words) => FirstLetterVowelCountMatchOperatorCombination.allCapitals(words);

    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => letterDescription(letterTypeStatus: (int)ALPHABET_LETTER_TYPE_STATUS.VOWEL);

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, new NumberLetterBoxOperatorComboAdditionInfo(getMatchInfo(), 0)];

    public override Vector2 getMaxRowColumnLimit() => limit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        RuleText.getLastLetterVowelCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of words ending with a consonant in each colour of the line.</summary>
public class LastLetterConsonantCountMatchOperatorCombination : LastLetterVowelCountMatchOperatorCombination
{
    public const string LAST_LETTER_CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(LAST_LETTER_CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public LastLetterConsonantCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => LAST_LETTER_CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override Vector2 getDifferentCounts(int totalCount) => NumberCountRules.swapped(NumberCountRules.getDifferentCounts(totalCount));

    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => letterDescription(letterTypeStatus: (int)ALPHABET_LETTER_TYPE_STATUS.CONSONANT);

    public override string getRuleText() =>
        RuleText.getLastLetterConsonantCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

// ---- a chosen letter ----

/// <summary>The count of a letter, drawn anew for every grid, among all letters of each colour of the line.</summary>
public class SpecificLetterCountMatchOperatorCombination : OperatorCombination
{
    public const string SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    /// <summary>The chosen small letter as a description.</summary>
    public NumberLetterBoxMixCreationGridBlockInfo specificMatchLetter;

    public SpecificLetterCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        NumberCountRules.setSameOperatorOnAllSides(this, static () => new SpecificLetterCountOperator(null, 0));
        specificMatchLetter = BaseNumberLetterMixCountMatchOperatorCombination.textDescription(LetterTables.ALL_LOWERCASE[0]);
    }

    public static new string getOperatorCombinationID() => SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    protected string letter => specificMatchLetter.text!;

    /// <summary>The exist status the count is made with.</summary>
    protected virtual LETTER_EXIST_STATUS existStatus => LETTER_EXIST_STATUS.EXISTS;

    public virtual Vector2 getDifferentCounts(int totalCount) => NumberCountRules.getDifferentCounts(totalCount);

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateOpComboGridBlockInfoWrapper(generateGridBlockInfoMatrix(numRows, numColumns, styles));

    public GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        specificMatchLetter = BaseNumberLetterMixCountMatchOperatorCombination.textDescription(BaseNumberLetterMixCountMatchOperatorCombination.drawFrom(LetterTables.ALL_LOWERCASE));
        var places = oneWordPerBlock(numRows, numColumns);
        var counts = getDifferentCounts(places.Length);
        string chosen = letter;
        return fillFromTwoLists(numRows, numColumns, styles, places, getContainingWords((int)counts.X), getNotContainingWords((int)counts.Y),
            words => mark(WordList.convertStringsIntoGridBlockCreationInfos(words, false, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD), (l, _, _) =>
            {
                l.caseStatus = (int)(string.Equals(l.text, chosen, StringComparison.Ordinal) ? ALPHABET_CASE_STATUS.UPPERCASE : ALPHABET_CASE_STATUS.LOWERCASE);
                l.setFontBasedOnContentStatus = true;
            }), NO_CHARACTER_SPACING);
    }

    /// <summary>Count words holding the letter, the listed ones repeated in turn, shuffled.</summary>
    public List<string> getContainingWords(int count) => repeatAndShuffle(count, WordList.singletonInstance.getWordsContainingSpecificLetter(count, 0, letter));

    /// <summary>Count words without the letter, the listed ones repeated in turn, shuffled.</summary>
    public List<string> getNotContainingWords(int count) => repeatAndShuffle(count, WordList.singletonInstance.getWordsNotContainingSpecificLetter(count, 0, letter));

    private static List<string> repeatAndShuffle(int count, List<string>? words)
    {
        var picked = new List<string>(Math.Max(count, 0));
        if (words is null || words.Count == 0) return picked;
        for (int i = 0; i < count; i++) picked.Add(words[i % words.Count]);
        NumberRuleGenerators.newShuffleSource().Shuffle(picked);
        return picked;
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumberLetterBoxOperatorComboAdditionInfo(specificMatchLetter, (int)existStatus)];

    public override SceneObject? instantiateRuleDisplayGameObject() =>
        OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(gridBlockInfoWrapper?.resultGridBlockInfoObjects, getRuleText());

    public override Vector2 getMaxRowColumnLimit() => limit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public virtual string getRuleText() =>
        RuleText.getSpecificLetterCountMatchRowColumnTextCondition(styleInfoInUse, TextUtil.getTextWithFontTag(letter, TextUtil.UPPERCASE_TEXT_FONT_ASSET), needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of letters other than the chosen one in each colour of the line.</summary>
public class NonSpecificLetterCountMatchOperatorCombination : SpecificLetterCountMatchOperatorCombination
{
    public const string NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public NonSpecificLetterCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    protected override LETTER_EXIST_STATUS existStatus => LETTER_EXIST_STATUS.NOT_EXISTS;

    public override Vector2 getMaxRowColumnLimit() => limit(GridSize.MIN_ROW_COLUMN_COUNT);

    public override string getRuleText() =>
        RuleText.getNonSpecificLetterCountMatchRowColumnTextCondition(styleInfoInUse, letter, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>
/// The count of words whose first letter is the chosen one, drawn once for the rule's life; the
/// words show that letter as a capital and the rest small.
/// </summary>
public class FirstLetterSpecificLetterCountMatchOperatorCombination : TwoListLetterCountMatchOperatorCombination
{
    public const string FIRST_LETTER_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(FIRST_LETTER_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public NumberLetterBoxMixCreationGridBlockInfo specificMatchLetter;

    public FirstLetterSpecificLetterCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        NumberCountRules.setSameOperatorOnAllSides(this, makeChain);
        zeroCountErrorCandidate = true;
        specificMatchLetter = textDescription(drawFrom(ALL_LOWERCASE));
    }

    public static new string getOperatorCombinationID() => FIRST_LETTER_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    protected virtual IOperator makeChain() => new FirstLetterOperator(new SpecificLetterCountOperator(null, 1), 0);

    protected string letter => specificMatchLetter.text!;

    protected virtual LETTER_EXIST_STATUS existStatus => LETTER_EXIST_STATUS.EXISTS;

    /// <summary>Whether the capital goes on the first character (else on the last).</summary>
    protected virtual bool capitalFirst => true;

    protected override List<string>? list1(int count) => WordList.singletonInstance.getWordsStartingWithSpecificLetter(count, 0, letter);

    protected override List<string>? list2(int count) => WordList.singletonInstance.getTwoOrThreeLetterWords(count);

    protected override RowsOfWords? makeWords(List<string?> words) =>
        setupProperFontCase(WordList.convertStringsIntoGridBlockCreationInfos(words, false, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD));

    /// <summary>The letter at the counted end of each word a capital, the others small.</summary>
    public RowsOfWords? setupProperFontCase(RowsOfWords? words)
    {
        bool first = capitalFirst;
        return mark(words, (l, i, n) =>
        {
            l.caseStatus = caseOf(first ? i == 0 : i == n - 1);
            l.setFontBasedOnContentStatus = true;
        });
    }

    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => specificMatchLetter;

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, new NumberLetterBoxOperatorComboAdditionInfo(specificMatchLetter, (int)existStatus)];

    public override Vector2 getMaxRowColumnLimit() => limit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        RuleText.getFirstLetterSpecificLetterCountMatchRowColumnTextCondition(styleInfoInUse, TextUtil.getTextWithFontTag(letter, TextUtil.UPPERCASE_TEXT_FONT_ASSET), needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of words whose first letter is not the chosen one.</summary>
public class FirstLetterNonSpecificLetterCountMatchOperatorCombination : FirstLetterSpecificLetterCountMatchOperatorCombination
{
    public const string FIRST_LETTER_NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(FIRST_LETTER_NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public FirstLetterNonSpecificLetterCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => FIRST_LETTER_NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    protected override LETTER_EXIST_STATUS existStatus => LETTER_EXIST_STATUS.NOT_EXISTS;

    public override string getRuleText() =>
        RuleText.getFirstLetterNonSpecificLetterCountMatchRowColumnTextCondition(styleInfoInUse, letter, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of words whose last letter is the chosen one, drawn once for the rule's life.</summary>
public class LastLetterSpecificLetterCountMatchOperatorCombination : FirstLetterSpecificLetterCountMatchOperatorCombination
{
    public const string LAST_LETTER_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(LAST_LETTER_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public LastLetterSpecificLetterCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => LAST_LETTER_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    protected override IOperator makeChain() => new LastLetterOperator(new SpecificLetterCountOperator(null, 1), 0);

    protected override bool capitalFirst => false;

    protected override List<string>? list1(int count) => WordList.singletonInstance.getWordsEndingWithSpecificLetter(count, 0, letter);

    public override string getRuleText() =>
        RuleText.getLastLetterSpecificLetterCountMatchRowColumnTextCondition(styleInfoInUse, letter, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of words whose last letter is not the chosen one.</summary>
public class LastLetterNonSpecificLetterCountMatchOperatorCombination : LastLetterSpecificLetterCountMatchOperatorCombination
{
    public const string LAST_LETTER_NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(LAST_LETTER_NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public LastLetterNonSpecificLetterCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => LAST_LETTER_NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    protected override LETTER_EXIST_STATUS existStatus => LETTER_EXIST_STATUS.NOT_EXISTS;

    public override string getRuleText() =>
        RuleText.getLastLetterNonSpecificLetterCountMatchRowColumnTextCondition(styleInfoInUse, letter, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

// ---- case ----

/// <summary>The count of letters shown as capitals in each colour of the line.</summary>
public class UpperCaseLetterCountMatchOperatorCombination : BaseNumberLetterMixCountMatchOperatorCombination
{
    public const string UPPERCASE_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(UPPERCASE_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    /// <summary>The letters whose capital and small forms differ in shape, so the case can be told.</summary>
    public static readonly IReadOnlyList<string> LOWERCASE_USABLE = Array.AsReadOnly(new[] { "a", "b", "d", "e", "f", "g", "h", "i", "j", "k", "l", "m", "n", "p", "q", "r", "t", "w", "y" });

    public UpperCaseLetterCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        NumberCountRules.setSameOperatorOnAllSides(this, static () => new NumberLetterBoxCountOperator(0));
        zeroCountErrorCandidate = true;
    }

    public static new string getOperatorCombinationID() => UPPERCASE_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public string getSingleLetter() => drawFrom(LOWERCASE_USABLE);

    public List<string> getSingleLetters(int count)
    {
        var letters = new List<string>(Math.Max(count, 0));
        for (int i = 0; i < count; i++) letters.Add(getSingleLetter());
        return letters;
    }

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        bool small = numRows * numColumns <= 4;
        return fillEach(numRows, numColumns, styles, (_, _) =>
        {
            List<string?> words = small ? [.. WordList.singletonInstance.getThreeOrFourLetterWords(1) ?? []] : [.. getSingleLetters(1)];
            return mark(WordList.convertStringsIntoGridBlockCreationInfos(words, false, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD), static (l, _, _) =>
            {
                l.caseStatus = caseOf(RandomSource.shared.range(0, 2) == 1);
                l.setFontBasedOnContentStatus = true;
            });
        }, DEFAULT_CHARACTER_SPACING);
    }

    private static int caseOf(bool upper) => (int)(upper ? ALPHABET_CASE_STATUS.UPPERCASE : ALPHABET_CASE_STATUS.LOWERCASE);

    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => letterDescription(caseStatus: (int)ALPHABET_CASE_STATUS.UPPERCASE);

    public override Vector2 getMaxRowColumnLimit() => limit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        RuleText.getUpperCaseLetterCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of letters shown small in each colour of the line.</summary>
public class LowerCaseLetterCountMatchOperatorCombination : UpperCaseLetterCountMatchOperatorCombination
{
    public const string LOWER_CASE_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(LOWER_CASE_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public LowerCaseLetterCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public static new string getOperatorCombinationID() => LOWER_CASE_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override NumberLetterBoxMixCreationGridBlockInfo? getMatchInfo() => letterDescription(caseStatus: (int)ALPHABET_CASE_STATUS.LOWERCASE);

    public override string getRuleText() =>
        RuleText.getLowerCaseLetterCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

// ---- all letters ----

/// <summary>The count of all letters of all words in each colour of the line.</summary>
public class TotalLettersCountMatchOperatorCombination : OperatorCombination
{
    public const string TOTAL_LETTERS_COUNT_MATCH_OPERATOR_COMBINATION_ID = nameof(TOTAL_LETTERS_COUNT_MATCH_OPERATOR_COMBINATION_ID);

    public TotalLettersCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        NumberCountRules.setSameOperatorOnAllSides(this, static () => new AllLettersCountOperator(null, 0));
    }

    public static new string getOperatorCombinationID() => TOTAL_LETTERS_COUNT_MATCH_OPERATOR_COMBINATION_ID;

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateOpComboGridBlockInfoWrapper(generateGridBlockInfoMatrix(numRows, numColumns, styles));

    public GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles)
    {
        var places = oneOrTwoWordsPerBlockOnSmallGrids(numRows, numColumns);
        int n = 0;
        foreach (int p in places) n += p;
        var words = numRows * numColumns < 5 || ApplicationConstants.isGame100Rounds()
            ? WordList.singletonInstance.getTwoOrThreeOrFourLetterWords(n)
            : WordList.singletonInstance.getTwoOrThreeLetterWords(n);
        return fillFromTwoLists(numRows, numColumns, styles, places, words, null,
            static w => mark(WordList.convertStringsIntoGridBlockCreationInfos(w, false, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD), static (l, _, _) =>
            {
                l.contentTypeStatus = (int)CONTENT_TYPE_STATUS.ALPHABET_ONLY;
                l.caseStatus = (int)ALPHABET_CASE_STATUS.LOWERCASE;
                l.setFontBasedOnContentStatus = true;
            }), NO_CHARACTER_SPACING);
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    public override SceneObject? instantiateRuleDisplayGameObject() =>
        OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(gridBlockInfoWrapper?.resultGridBlockInfoObjects, getRuleText());

    public override Vector2 getMaxRowColumnLimit() => limit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public virtual string getRuleText() =>
        RuleText.getTotalLettersCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

// ---- row-only and column-only forms: only the directions offered and the sentence's opening differ ----

public class VowelCountMatchOperatorCombination_RowOnly : VowelCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public VowelCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class VowelCountMatchOperatorCombination_ColumnOnly : VowelCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public VowelCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class ConsonantCountMatchOperatorCombination_RowOnly : ConsonantCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public ConsonantCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class ConsonantCountMatchOperatorCombination_ColumnOnly : ConsonantCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public ConsonantCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class FirstLetterVowelCountMatchOperatorCombination_RowOnly : FirstLetterVowelCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public FirstLetterVowelCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class FirstLetterVowelCountMatchOperatorCombination_ColumnOnly : FirstLetterVowelCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public FirstLetterVowelCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class FirstLetterConsonantCountMatchOperatorCombination_RowOnly : FirstLetterConsonantCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public FirstLetterConsonantCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class FirstLetterConsonantCountMatchOperatorCombination_ColumnOnly : FirstLetterConsonantCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public FirstLetterConsonantCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class LastLetterVowelCountMatchOperatorCombination_RowOnly : LastLetterVowelCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public LastLetterVowelCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class LastLetterVowelCountMatchOperatorCombination_ColumnOnly : LastLetterVowelCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public LastLetterVowelCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class LastLetterConsonantCountMatchOperatorCombination_RowOnly : LastLetterConsonantCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public LastLetterConsonantCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class LastLetterConsonantCountMatchOperatorCombination_ColumnOnly : LastLetterConsonantCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public LastLetterConsonantCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class SpecificLetterCountMatchOperatorCombination_RowOnly : SpecificLetterCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public SpecificLetterCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class SpecificLetterCountMatchOperatorCombination_ColumnOnly : SpecificLetterCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public SpecificLetterCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class NonSpecificLetterCountMatchOperatorCombination_RowOnly : NonSpecificLetterCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public NonSpecificLetterCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class NonSpecificLetterCountMatchOperatorCombination_ColumnOnly : NonSpecificLetterCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public NonSpecificLetterCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class FirstLetterSpecificLetterCountMatchOperatorCombination_RowOnly : FirstLetterSpecificLetterCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public FirstLetterSpecificLetterCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class FirstLetterSpecificLetterCountMatchOperatorCombination_ColumnOnly : FirstLetterSpecificLetterCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public FirstLetterSpecificLetterCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class FirstLetterNonSpecificLetterCountMatchOperatorCombination_RowOnly : FirstLetterNonSpecificLetterCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public FirstLetterNonSpecificLetterCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class FirstLetterNonSpecificLetterCountMatchOperatorCombination_ColumnOnly : FirstLetterNonSpecificLetterCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public FirstLetterNonSpecificLetterCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class LastLetterSpecificLetterCountMatchOperatorCombination_RowOnly : LastLetterSpecificLetterCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public LastLetterSpecificLetterCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class LastLetterSpecificLetterCountMatchOperatorCombination_ColumnOnly : LastLetterSpecificLetterCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public LastLetterSpecificLetterCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class LastLetterNonSpecificLetterCountMatchOperatorCombination_RowOnly : LastLetterNonSpecificLetterCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public LastLetterNonSpecificLetterCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class LastLetterNonSpecificLetterCountMatchOperatorCombination_ColumnOnly : LastLetterNonSpecificLetterCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public LastLetterNonSpecificLetterCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class UpperCaseLetterCountMatchOperatorCombination_RowOnly : UpperCaseLetterCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public UpperCaseLetterCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class UpperCaseLetterCountMatchOperatorCombination_ColumnOnly : UpperCaseLetterCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public UpperCaseLetterCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class LowerCaseLetterCountMatchOperatorCombination_RowOnly : LowerCaseLetterCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public LowerCaseLetterCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class LowerCaseLetterCountMatchOperatorCombination_ColumnOnly : LowerCaseLetterCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public LowerCaseLetterCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class TotalLettersCountMatchOperatorCombination_RowOnly : TotalLettersCountMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public TotalLettersCountMatchOperatorCombination_RowOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}

public class TotalLettersCountMatchOperatorCombination_ColumnOnly : TotalLettersCountMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public TotalLettersCountMatchOperatorCombination_ColumnOnly(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching) : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }
}
