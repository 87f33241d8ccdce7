using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Text;

namespace Tavolin.Rules.NumbersLetters;

/// <summary>
/// The numbers of the digit-count rules: one-, two- and three-digit numbers that each hold the
/// selected digit, in shares that depend on the grid size.
/// </summary>
public static class DigitCountRuleNumbers
{
    /// <summary>
    /// Per block a size: r uniform in 0..100, one digit up to t1, two up to t2, else three, with
    /// (t1, t2) = (25, 70) below 10 blocks and (35, 90) from 10. Then each group from the source
    /// (numbers of that size holding the digit at least once), a group the source has no candidate
    /// for drawn as one-digit numbers. Null when not even that can be drawn.
    /// </summary>
    public static int[]? getNumbers(IDigitContainingNumberGenerator source, int blockCount)
    {
        (int t1, int t2) = blockCount < 10 ? (25, 70) : (35, 90);
        int one = 0, two = 0, three = 0;
        var random = RandomSource.shared;
        for (int i = 0; i < blockCount; i++)
        {
            int r = random.range(0, 101);
            if (r <= t1) one++;
            else if (r <= t2) two++;
            else three++;
        }
        int[]? twos = two == 0 ? [] : source.getDigitContainingNumbersWithNumDigits(two, 2, -1);
        if (twos is null) { one += two; twos = []; }
        int[]? threes = three == 0 ? [] : source.getDigitContainingNumbersWithNumDigits(three, 3, -1);
        if (threes is null) { one += three; threes = []; }
        int[]? ones = one == 0 ? [] : source.getDigitContainingNumbersWithNumDigits(one, 1, -1);
        if (ones is null) return null;

        var numbers = new int[blockCount];
        ones.CopyTo(numbers, 0);
        twos.CopyTo(numbers, ones.Length);
        threes.CopyTo(numbers, ones.Length + twos.Length);
        NumberRuleGenerators.newShuffleSource().Shuffle(numbers);
        return numbers;
    }
}

/// <summary>The count of N-digit numbers per colour of the line; N (1 to 3) is drawn once per rule.</summary>
[RuleLeaf("DIGITS_COUNT_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "DigitsCountOfNumberCountMatchRowOnlyOperatorCombination", columnOnly = "DigitsCountOfNumberCountMatchColumnOnlyOperatorCombination")]
public partial class DigitsCountOfNumberCountMatchOperatorCombination : BaseAbstractNumericOperatorCombinationTemplate
{
    private int _numDigitsOfNumbersToMatch;

    public DigitsCountOfNumberCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new AllDigitsCountOperator(new MatchCountOperator(1), 0));
    }

    /// <summary>N, drawn from 1 to 3 at its first reading and kept for the rule's life.</summary>
    public int numDigitsOfNumbersToMatch
    {
        get
        {
            if (_numDigitsOfNumbersToMatch <= 0) _numDigitsOfNumbersToMatch = RandomSource.shared.range(1, 4);
            return _numDigitsOfNumbersToMatch;
        }
    }

    /// <summary>The rule's own source: a digit from 0 to 9 over 0..10000.</summary>
    public static PossibleNumberGenerator getNumberGeneratorToUse(int blocksCount) => DigitRuleGenerators.createWithRandomDigit(0, 0, 10000);

    public override PossibleNumberGenerator? getOverrideNumberGeneratorToUse(int numRows, int numColumns) => getNumberGeneratorToUse(numRows * numColumns);

    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() => getNumberGeneratorToUse(9);

    public override int[] generateNumbers(int numRows, int numColumns)
    {
        int blocks = numRows * numColumns;
        return DigitRules.drawFromSourceOrOwn(this, source => DigitCountRuleNumbers.getNumbers(source, blocks), () => getNumberGeneratorToUse(blocks));
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, new NumericIntOperatorComboAdditionInfo(numDigitsOfNumbersToMatch)];

    public override Type? getMandatoryNumberGeneratorInterface() => typeof(IDigitContainingNumberGenerator);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getDigitCountOfNumberCountMatchRowColumnTextCondition(styleInfoInUse, numDigitsOfNumbersToMatch, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The total count of digits of each colour's numbers in the line.</summary>
[RuleLeaf("TOTAL_DIGITS_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "TotalDigitsCountMatchRowOnlyOperatorCombination", columnOnly = "TotalDigitsCountMatchColumnOnlyOperatorCombination")]
public partial class TotalDigitsCountMatchOperatorCombination : BaseAbstractNumericOperatorCombinationTemplate
{
    public TotalDigitsCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new AllDigitsCountOperator(new PlusOperator(null, 1), 0));
    }

    /// <summary>The rule's own source: a digit from 0 to 9 over 0..10000 below 7 blocks, 0..1000 from 7 blocks.</summary>
    public static PossibleNumberGenerator getNumberGeneratorToUse(int blocksCount) =>
        DigitRuleGenerators.createWithRandomDigit(0, 0, blocksCount < 7 ? 10000 : 1000);

    public override PossibleNumberGenerator? getOverrideNumberGeneratorToUse(int numRows, int numColumns) => getNumberGeneratorToUse(numRows * numColumns);

    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() => getNumberGeneratorToUse(9);

    public override int[] generateNumbers(int numRows, int numColumns)
    {
        int blocks = numRows * numColumns;
        return DigitRules.drawFromSourceOrOwn(this, source => DigitCountRuleNumbers.getNumbers(source, blocks), () => getNumberGeneratorToUse(blocks));
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    public override Type? getMandatoryNumberGeneratorInterface() => typeof(IDigitContainingNumberGenerator);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getTotalDigitsCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>
/// The count of the selected digit in all numbers of each colour of the line. The grid shows four
/// base numbers and copies of them, so equal counts are easy to miss.
/// </summary>
[RuleLeaf("DIGIT_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "SpecificDigitCountMatchRowOnlyOperatorCombination", columnOnly = "SpecificDigitCountMatchColumnOnlyOperatorCombination")]
public partial class SpecificDigitCountMatchOperatorCombination : BaseAbstractNumericOperatorCombinationTemplate
{
    /// <summary>How many base numbers a grid is built from.</summary>
    public const int BASE_NUMBER_COUNT = 4;

    private const int MAX_REDRAWS = 5;

    public SpecificDigitCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new SpecificDigitCountOperator(0));
    }

    /// <summary>
    /// The rule's own source: a digit from 0 to 9 over 0..10000, which holds the two-, three- and
    /// four-digit numbers the grid asks for (a narrower range held none of some sizes).
    /// </summary>
    public static PossibleNumberGenerator getNumberGeneratorToUse(int blocksCount) => DigitRuleGenerators.createWithRandomDigit(0, 0, 10000);

    public override PossibleNumberGenerator? getOverrideNumberGeneratorToUse(int numRows, int numColumns) => getNumberGeneratorToUse(numRows * numColumns);

    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() => getNumberGeneratorToUse(9);

    public int selectedDigit => DigitRules.selectedDigitOf(numberGeneratorInUse);

    public override int[] generateNumbers(int numRows, int numColumns)
    {
        int blocks = numRows * numColumns;
        return DigitRules.drawFromSourceOrOwn(this, source => getNumbers(source, blocks), () => getNumberGeneratorToUse(blocks));
    }

    /// <summary>
    /// Four base numbers (four-digit ones on grids of up to four blocks when the coin says so, else
    /// two- or three-digit ones), each redrawn up to five times while it equals an earlier one; the
    /// other blocks copy a base number; shuffled. Null when the source has no number of a size asked for.
    /// </summary>
    public static int[]? getNumbers(IDigitContainingNumberGenerator source, int blockCount)
    {
        if (blockCount <= 0) return [];
        bool fourDigits = blockCount <= BASE_NUMBER_COUNT && Util.getProbabilityBoolValue(50);
        var bases = new int[BASE_NUMBER_COUNT];
        for (int i = 0; i < BASE_NUMBER_COUNT; i++)
        {
            int? drawn = drawBase(source, fourDigits);
            for (int redraw = 0; drawn is { } value && checkNumberExists(bases, value, i - 1) && redraw < MAX_REDRAWS; redraw++)
                drawn = drawBase(source, fourDigits);
            if (drawn is null) return null;
            bases[i] = drawn.Value;
        }

        var numbers = new int[blockCount];
        var random = RandomSource.shared;
        for (int i = 0; i < blockCount; i++)
            numbers[i] = i < BASE_NUMBER_COUNT ? bases[i] : bases[random.range(0, BASE_NUMBER_COUNT)];
        NumberRuleGenerators.newShuffleSource().Shuffle(numbers);
        return numbers;
    }

    private static int? drawBase(IDigitContainingNumberGenerator source, bool fourDigits) =>
        fourDigits ? getRandomFourDigitNumber(source) : getRandomTwoOrThreeDigitNumber(source);

    /// <summary>One number of that many digits holding the digit k times (three or more for k ≥ 3), else one without it; null when there is neither.</summary>
    public static int? getNumber(IDigitContainingNumberGenerator source, int totalDigitsInNumber, int numberOfTimesDigitAppearsInNumber) =>
        (source.getDigitContainingNumbersWithNumDigits(1, totalDigitsInNumber, numberOfTimesDigitAppearsInNumber)
            ?? source.getDigitContainingNumbersWithNumDigits(1, totalDigitsInNumber, 0)) is [var n, ..] ? n : null;

    public static int? getRandomFourDigitNumber(IDigitContainingNumberGenerator source) => getNumber(source, 4, RandomSource.shared.range(1, 5));

    public static int? getRandomThreeDigitNumber(IDigitContainingNumberGenerator source) => getNumber(source, 3, RandomSource.shared.range(1, 4));

    public static int? getRandomTwoDigitNumber(IDigitContainingNumberGenerator source) => getNumber(source, 2, RandomSource.shared.range(1, 3));

    public static int? getRandomTwoOrThreeDigitNumber(IDigitContainingNumberGenerator source) =>
        RandomSource.shared.range(0, 2) == 1 ? getRandomThreeDigitNumber(source) : getRandomTwoDigitNumber(source);

    /// <summary>Whether the number occurs at positions 0 to lastIndex.</summary>
    public static bool checkNumberExists(int[] numbers, int numberToCheck, int lastIndex)
    {
        for (int i = 0; i <= lastIndex && i < numbers.Length; i++)
        {
            if (numbers[i] == numberToCheck) return true;
        }
        return false;
    }

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        base.generateGridBlockInfoObjects(numRows, numColumns, NumberCountRules.stylesForSmallGrid(numRows, numColumns, styles));

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo(selectedDigit)];

    public override Type? getMandatoryNumberGeneratorInterface() => typeof(IDigitContainingNumberGenerator);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getDigitsCountMatchRowColumnTextCondition(styleInfoInUse, selectedDigit, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

