using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;

namespace Tavolin.Rules.NumbersLetters;

/// <summary>
/// What the number count rules share: a little more than half of the blocks are of the counted
/// kind; every side maps each number to a status (chain position 0) and counts the matched status
/// (position 1).
/// </summary>
public static class NumberCountRules
{
    /// <summary>
    /// The split of n blocks: the counted kind gets a, drawn in [n div 2, ⌊0.68 n⌋) (n div 2 when the
    /// range is empty); the pair is (a, n − a).
    /// </summary>
    public static Vector2 getDifferentCounts(int totalCount)
    {
        int lower = totalCount / 2;
        int upper = (int)(totalCount * 0.68);
        int a = upper <= lower ? lower : RandomSource.shared.range(lower, upper);
        return new Vector2(a, totalCount - a);
    }

    /// <summary>The two swapped: the counted kind is the second of the pair.</summary>
    public static Vector2 swapped(Vector2 counts) => new(counts.Y, counts.X);

    /// <summary>[no parameter, matched status]: the additional info of the simple count rules.</summary>
    public static BaseOperatorCombinationAdditionalInfo[] matchedStatusInfo(int matchedStatus) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, new NumericIntOperatorComboAdditionInfo(matchedStatus)];

    /// <summary>The two groups joined in order and shuffled in place with a fresh random source.</summary>
    public static int[] joinAndShuffle(int[] first, int[] second)
    {
        var numbers = new int[first.Length + second.Length];
        first.CopyTo(numbers, 0);
        second.CopyTo(numbers, first.Length);
        NumberRuleGenerators.newShuffleSource().Shuffle(numbers);
        return numbers;
    }

    /// <summary>On fewer than 5 cells one style drawn from the given ones, so there is one colour and one result.</summary>
    public static GridStyle[] stylesForSmallGrid(int numRows, int numColumns, GridStyle[] styles)
    {
        if (numRows * numColumns >= 5 || styles.Length == 0) return styles;
        return [styles[RandomSource.shared.range(0, styles.Length)]];
    }
}

// ---- even and odd ----

/// <summary>The count of even numbers in each colour of the line.</summary>
[RuleLeaf("EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "EvenRowOnlyCountMatchOperatorCombination", columnOnly = "EvenColumnOnlyCountMatchOperatorCombination")]
public partial class EvenCountMatchOperatorCombination : BaseAbstractNumericOperatorCombinationTemplate
{
    public EvenCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new OddEvenCheckOperator(new MatchCountOperator(1), 0));
        zeroCountErrorCandidate = true;
    }

    /// <summary>(even, odd): the even numbers get the larger share.</summary>
    public virtual Vector2 getDifferentCounts(int totalCount) => NumberCountRules.getDifferentCounts(totalCount);

    public override int[] generateNumbers(int numRows, int numColumns)
    {
        var counts = getDifferentCounts(numRows * numColumns);
        return getNumbers((int)counts.X, (int)counts.Y);
    }

    /// <summary>x even numbers and y odd ones, shuffled.</summary>
    public int[] getNumbers(int x, int y)
    {
        var source = (IOddEvenNumberGenerator)numberGeneratorInUse!;
        return NumberCountRules.joinAndShuffle(source.generateRandomEvenNumbers(x), source.generateRandomOddNumbers(y));
    }

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        base.generateGridBlockInfoObjects(numRows, numColumns, NumberCountRules.stylesForSmallGrid(numRows, numColumns, styles));

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        NumberCountRules.matchedStatusInfo((int)NUMBER_TYPE.EVEN);

    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() =>
        NumberRuleGenerators.getOddEvenNumberGeneratorForCurrentLevel();

    public override Type? getMandatoryNumberGeneratorInterface() => typeof(IOddEvenNumberGenerator);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MAX_ROW_COLUMN_COUNT);

    public override string getRuleText() =>
        Text.OperatorCombinationsRuleText.getEvenNumbersCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, Text.OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of odd numbers in each colour of the line.</summary>
[RuleLeaf("ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "OddRowOnlyCountMatchOperatorCombination", columnOnly = "OddColumnOnlyCountMatchOperatorCombination")]
public partial class OddCountMatchOperatorCombination : EvenCountMatchOperatorCombination
{
    public OddCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>(even, odd): the odd numbers get the larger share.</summary>
    public override Vector2 getDifferentCounts(int totalCount) => NumberCountRules.swapped(NumberCountRules.getDifferentCounts(totalCount));

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        NumberCountRules.matchedStatusInfo((int)NUMBER_TYPE.ODD);

    public override string getRuleText() =>
        Text.OperatorCombinationsRuleText.getOddNumbersCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, Text.OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

// ---- positive and negative ----

/// <summary>The count of positive numbers (0 included) in each colour of the line.</summary>
[RuleLeaf("POSITIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "PositiveNumberBlocksCountMatchRowOnlyOperatorCombination", columnOnly = "PositiveNumberBlocksCountMatchColumnOnlyOperatorCombination")]
public partial class PositiveNumberBlocksCountMatchOperatorCombination : BaseAbstractNumericOperatorCombinationTemplate
{
    public PositiveNumberBlocksCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new PositiveNegativeCheckOperator(new MatchCountOperator(1), 0));
        zeroCountErrorCandidate = true;
    }

    /// <summary>(positive, negative): the positive numbers get the larger share.</summary>
    public virtual Vector2 getDifferentCounts(int totalCount) => NumberCountRules.getDifferentCounts(totalCount);

    public override int[] generateNumbers(int numRows, int numColumns)
    {
        var counts = getDifferentCounts(numRows * numColumns);
        return getNumbers((int)counts.X, (int)counts.Y);
    }

    /// <summary>x numbers of at least 0 and y below 0, shuffled.</summary>
    public int[] getNumbers(int x, int y)
    {
        var source = numberGeneratorInUse!;
        return NumberCountRules.joinAndShuffle(source.generateRandomPositiveNumbers(x), source.generateRandomNegativeNumbers(y));
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        NumberCountRules.matchedStatusInfo((int)NUMBER_TYPE.POSITIVE);

    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() => new GeneralNumberGenerator(1, 9, 70);

    public override Type? getMandatoryNumberGeneratorInterface() => typeof(INumberGenerator);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MAX_ROW_COLUMN_COUNT);

    public override string getRuleText() =>
        Text.OperatorCombinationsRuleText.getPositiveNumberBlocksCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, Text.OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of negative numbers in each colour of the line.</summary>
[RuleLeaf("NEGATIVE_NUMBER_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "NegativeNumberBlocksCountMatchRowOnlyOperatorCombination", columnOnly = "NegativeNumberBlocksCountMatchColumnOnlyOperatorCombination")]
public partial class NegativeNumberBlocksCountMatchOperatorCombination : PositiveNumberBlocksCountMatchOperatorCombination
{
    public NegativeNumberBlocksCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>(positive, negative): the negative numbers get the larger share.</summary>
    public override Vector2 getDifferentCounts(int totalCount) => NumberCountRules.swapped(NumberCountRules.getDifferentCounts(totalCount));

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        NumberCountRules.matchedStatusInfo((int)NUMBER_TYPE.NEGATIVE);

    public override string getRuleText() =>
        Text.OperatorCombinationsRuleText.getNegativeNumberBlocksCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, Text.OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

// ---- empty and numbered ----

/// <summary>The count of blocks without a number in each colour of the line.</summary>
[RuleLeaf("EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "EmptyBlocksCountMatchRowOnlyOperatorCombination", columnOnly = "EmptyBlocksCountMatchColumnOnlyOperatorCombination")]
public partial class EmptyBlocksCountMatchOperatorCombination : BaseAbstractNumericOperatorCombinationTemplate
{
    public EmptyBlocksCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new EmptyNonEmptyCheckOperator(new MatchCountOperator(1), 0));
        zeroCountErrorCandidate = true;
    }

    /// <summary>(empty, numbered): the empty blocks get the larger share.</summary>
    public virtual Vector2 getDifferentCounts(int totalCount) => NumberCountRules.getDifferentCounts(totalCount);

    public override int[] generateNumbers(int numRows, int numColumns)
    {
        var counts = getDifferentCounts(numRows * numColumns);
        return getNumbers((int)counts.X, (int)counts.Y);
    }

    /// <summary>y numbers and x empty blocks, shuffled.</summary>
    public int[] getNumbers(int x, int y)
    {
        var empty = new int[x];
        Array.Fill(empty, int.MinValue);
        return NumberCountRules.joinAndShuffle(numberGeneratorInUse!.generateRandomNumbers(y), empty);
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        NumberCountRules.matchedStatusInfo((int)BLOCK_NUMBER_TYPE.EMPTY);

    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() =>
        NumberRuleGenerators.getGeneralNumberGeneratorForCurrentLevel();

    public override Type? getMandatoryNumberGeneratorInterface() => typeof(INumberGenerator);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MAX_ROW_COLUMN_COUNT);

    public override string getRuleText() =>
        Text.OperatorCombinationsRuleText.getEmptyBlocksCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, Text.OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of blocks with a number in each colour of the line.</summary>
[RuleLeaf("NON_EMPTY_BLOCKS_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "NonEmptyBlocksCountMatchRowOnlyOperatorCombination", columnOnly = "NonEmptyBlocksCountMatchColumnOnlyOperatorCombination")]
public partial class NonEmptyBlocksCountMatchOperatorCombination : EmptyBlocksCountMatchOperatorCombination
{
    public NonEmptyBlocksCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>(empty, numbered): the numbered blocks get the larger share.</summary>
    public override Vector2 getDifferentCounts(int totalCount) => NumberCountRules.swapped(NumberCountRules.getDifferentCounts(totalCount));

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        NumberCountRules.matchedStatusInfo((int)BLOCK_NUMBER_TYPE.NOT_EMPTY);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MAX_ROW_COLUMN_COUNT);

    public override string getRuleText() =>
        Text.OperatorCombinationsRuleText.getNonEmptyBlocksCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, Text.OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

// ---- below and above a compare number ----

/// <summary>The count of numbers below the compare number in each colour of the line.</summary>
[RuleLeaf("LESS_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "LessThanNumberCountMatchRowOnlyOperatorCombination", columnOnly = "LessThanNumberCountMatchColumnOnlyOperatorCombination")]
public partial class LessThanNumberCountMatchOperatorCombination : BaseAbstractNumericOperatorCombinationTemplate
{
    /// <summary>The number the blocks are compared with; every generation draws it anew.</summary>
    public int numberToCompare;

    public LessThanNumberCountMatchOperatorCombination(int numberToCompare, int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        this.numberToCompare = numberToCompare;
        setSameOperatorOnAllSides(static () => new LessThanGreaterThanOperator(new MatchCountOperator(1), 0));
    }

    /// <summary>(below, above): the numbers below get the larger share.</summary>
    public virtual Vector2 getDifferentCounts(int totalCount) => NumberCountRules.getDifferentCounts(totalCount);

    /// <summary>
    /// Draws the compare number (tens 3 to 6, units 3 to 6; units 5 in the rounds edition), then x
    /// numbers just below it and y just above it. No block shows the compare number itself.
    /// </summary>
    public override int[] generateNumbers(int numRows, int numColumns)
    {
        int tens = RandomSource.shared.range(3, 7);
        int units = RandomSource.shared.range(3, 7);
        if (ApplicationConstants.isGame100Rounds()) units = 5;
        numberToCompare = 10 * tens + units;
        var counts = getDifferentCounts(numRows * numColumns);
        return getNumbers((int)counts.X, (int)counts.Y);
    }

    /// <summary>c − 1 … c − x and c + 1 … c + y, shuffled.</summary>
    public int[] getNumbers(int x, int y)
    {
        var below = new int[x];
        for (int i = 0; i < x; i++) below[i] = numberToCompare - (i + 1);
        var above = new int[y];
        for (int i = 0; i < y; i++) above[i] = numberToCompare + (i + 1);
        return NumberCountRules.joinAndShuffle(below, above);
    }

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        base.generateGridBlockInfoObjects(numRows, numColumns, NumberCountRules.stylesForSmallGrid(numRows, numColumns, styles));

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo(numberToCompare), new NumericIntOperatorComboAdditionInfo(matchedStatus)];

    /// <summary>The status the last operator counts.</summary>
    protected virtual int matchedStatus => (int)NUMBER_STATUS.LESS_THAN;

    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() =>
        NumberRuleGenerators.getGeneralNumberGeneratorForCurrentLevel();

    public override Type? getMandatoryNumberGeneratorInterface() => typeof(ILessThanGreaterThanNumberGenerator);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        Text.OperatorCombinationsRuleText.getLessThanNumberCountMatchRowColumnTextCondition(styleInfoInUse, numberToCompare, needsToRemoveZeroCountResultsMatch, Text.OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of numbers above the compare number in each colour of the line.</summary>
[RuleLeaf("GREATER_THAN_NUMBER_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "GreaterThanNumberCountMatchRowOnlyOperatorCombination", columnOnly = "GreaterThanNumberCountMatchColumnOnlyOperatorCombination")]
public partial class GreaterThanNumberCountMatchOperatorCombination : LessThanNumberCountMatchOperatorCombination
{
    public GreaterThanNumberCountMatchOperatorCombination(int numberToCompare, int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numberToCompare, numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    /// <summary>(below, above): the numbers above get the larger share.</summary>
    public override Vector2 getDifferentCounts(int totalCount) => NumberCountRules.swapped(NumberCountRules.getDifferentCounts(totalCount));

    protected override int matchedStatus => (int)NUMBER_STATUS.GREATER_THAN;

    public override string getRuleText() =>
        Text.OperatorCombinationsRuleText.getGreaterThanNumberCountMatchRowColumnTextCondition(styleInfoInUse, numberToCompare, needsToRemoveZeroCountResultsMatch, Text.OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

