using System.Numerics;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Text;

namespace Tavolin.Rules.NumbersLetters;

/// <summary>
/// What the digit rules share: their grids stay within 3x3, they name the digit source as their
/// mandatory interface, and a rule that reads a selected digit takes it from a digit source that can
/// serve the grid, falling back on its own when the round's source cannot.
/// </summary>
public static class DigitRules
{
    /// <summary>[no parameter, no parameter, matched status]: a digit map, a status map and the count.</summary>
    public static BaseOperatorCombinationAdditionalInfo[] twoStepInfo(int parameter, int matchedStatus, bool parameterIsValue) =>
    [
        BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT,
        parameterIsValue ? new NumericIntOperatorComboAdditionInfo(parameter) : BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT,
        new NumericIntOperatorComboAdditionInfo(matchedStatus),
    ];

    /// <summary>The existence split: the counted kind gets a uniform a in [n div 3, ⌊0.75 n⌋ + 1).</summary>
    public static Vector2 getExistenceCounts(int totalCount)
    {
        int lower = totalCount / 3;
        int upper = (int)(totalCount * 0.75) + 1;
        int a = upper <= lower ? lower : RandomSource.shared.range(lower, upper);
        return new Vector2(a, totalCount - a);
    }

    /// <summary>The digit of the round's digit source; 0 before any round.</summary>
    public static int selectedDigitOf(PossibleNumberGenerator? generator) => (generator as DigitContainingNumberGenerator)?.selectedDigit ?? 0;

    /// <summary>Both groups drawn from the source; null when the source has no candidate for one of them.</summary>
    public static int[]? drawBoth(int[]? first, int[]? second) =>
        first is null || second is null ? null : NumberCountRules.joinAndShuffle(first, second);

    /// <summary>
    /// The grid's numbers from the round's digit source; when it has no candidate for some block (a
    /// block would be left without a number), one log line and the rule's own source instead.
    /// </summary>
    /// <exception cref="InvalidOperationException">Not even the rule's own source can fill the grid.</exception>
    public static int[] drawFromSourceOrOwn(NumberGeneratorOperatorCombination rule, Func<IDigitContainingNumberGenerator, int[]?> draw, Func<PossibleNumberGenerator> ownSource)
    {
        // A world's plain digit source draws the same numbers from its filed twin, without walking its lists per draw.
        if (rule.numberGeneratorInUse is DigitContainingNumberGenerator plain and not IndexedDigitContainingNumberGenerator)
            rule.numberGeneratorInUse = DigitRuleGenerators.filedCopyOf(plain);
        if (rule.numberGeneratorInUse is IDigitContainingNumberGenerator source && draw(source) is { } numbers) return numbers;
        Log.warning($"{rule.GetType().Name}: {rule.numberGeneratorInUse?.ToString() ?? "no source"} has no numbers for this grid; the rule's own digit source is used");
        rule.numberGeneratorInUse = ownSource();
        return draw((IDigitContainingNumberGenerator)rule.numberGeneratorInUse)
            ?? throw new InvalidOperationException($"{rule.GetType().Name}: its own source {rule.numberGeneratorInUse} cannot fill the grid either");
    }
}

// ---- even or odd first digit ----

/// <summary>The count of numbers whose first digit is even, per colour of the line.</summary>
[RuleLeaf("FIRST_DIGIT_EVEN_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "FirstDigitEvenCountMatchRowOnlyOperatorCombination", columnOnly = "FirstDigitEvenCountMatchColumnOnlyOperatorCombination")]
public partial class FirstDigitEvenCountMatchOperatorCombination : BaseAbstractNumericOperatorCombinationTemplate
{
    public static readonly int[] EVEN_FIRST_DIGITS = [2, 4, 6, 8];
    public static readonly int[] ODD_FIRST_DIGITS = [1, 3, 5, 7, 9];

    public FirstDigitEvenCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new FirstDigitOperator(new OddEvenCheckOperator(new MatchCountOperator(2), 1), 0));
    }

    /// <summary>(even first digit, odd first digit): the even ones get the larger share.</summary>
    public virtual Vector2 getDifferentCounts(int totalCount) => NumberCountRules.getDifferentCounts(totalCount);

    public override int[] generateNumbers(int numRows, int numColumns)
    {
        var counts = getDifferentCounts(numRows * numColumns);
        return getNumbers((int)counts.X, (int)counts.Y);
    }

    /// <summary>x two-digit numbers with an even first digit, y with an odd one, shuffled; repeats allowed.</summary>
    public virtual int[] getNumbers(int x, int y)
    {
        var random = RandomSource.shared;
        var even = new int[x];
        for (int i = 0; i < x; i++) even[i] = DigitRuleGenerators.twoDigitNumberStartingWith(EVEN_FIRST_DIGITS[random.range(0, EVEN_FIRST_DIGITS.Length)]);
        var odd = new int[y];
        for (int i = 0; i < y; i++) odd[i] = DigitRuleGenerators.twoDigitNumberStartingWith(ODD_FIRST_DIGITS[random.range(0, ODD_FIRST_DIGITS.Length)]);
        return NumberCountRules.joinAndShuffle(even, odd);
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        DigitRules.twoStepInfo(0, (int)NUMBER_TYPE.EVEN, false);

    public override Type? getMandatoryNumberGeneratorInterface() => typeof(IDigitContainingNumberGenerator);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getFirstDigitEvenCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of numbers whose first digit is odd, per colour of the line.</summary>
[RuleLeaf("FIRST_DIGIT_ODD_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "FirstDigitOddCountMatchRowOnlyOperatorCombination", columnOnly = "FirstDigitOddCountMatchColumnOnlyOperatorCombination")]
public partial class FirstDigitOddCountMatchOperatorCombination : FirstDigitEvenCountMatchOperatorCombination
{
    public FirstDigitOddCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public override Vector2 getDifferentCounts(int totalCount) => NumberCountRules.swapped(NumberCountRules.getDifferentCounts(totalCount));

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        DigitRules.twoStepInfo(0, (int)NUMBER_TYPE.ODD, false);

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getFirstDigitOddCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

// ---- first or last digit is (not) the selected digit ----

/// <summary>The count of numbers whose first digit is the selected digit, per colour of the line.</summary>
[RuleLeaf("FIRST_DIGIT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "FirstDigitExistsCountMatchRowOnlyOperatorCombination", columnOnly = "FirstDigitExistsCountMatchColumnOnlyOperatorCombination")]
public partial class FirstDigitExistsCountMatchOperatorCombination : BaseAbstractNumericOperatorCombinationTemplate
{
    public FirstDigitExistsCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(makeChain);
        zeroCountErrorCandidate = true;
    }

    /// <summary>The chain on every side: the digit the rule looks at, then whether it is the selected one, then the count.</summary>
    protected virtual IOperator makeChain() => new FirstDigitOperator(new NumberExistsOperator(new MatchCountOperator(2), 1), 0);

    /// <summary>The rule's own source: a digit from 1 to 9 over 0..1000.</summary>
    public virtual PossibleNumberGenerator getNumberGeneratorToUse() => DigitRuleGenerators.createWithRandomDigit(1, 0, 1000);

    public override PossibleNumberGenerator? getOverrideNumberGeneratorToUse(int numRows, int numColumns) => getNumberGeneratorToUse();

    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() => getNumberGeneratorToUse();

    /// <summary>(selected digit, other digit): the first gets a in [n div 3, ⌊0.75 n⌋ + 1).</summary>
    public virtual Vector2 getDifferentCounts(int totalCount) => DigitRules.getExistenceCounts(totalCount);

    public override int[] generateNumbers(int numRows, int numColumns)
    {
        var counts = getDifferentCounts(numRows * numColumns);
        return DigitRules.drawFromSourceOrOwn(this, source => getNumbers(source, (int)counts.X, (int)counts.Y), getNumberGeneratorToUse);
    }

    /// <summary>x three-digit numbers whose first digit is the selected one, then y whose first digit is not; null when the source has none of a kind.</summary>
    public virtual int[]? getNumbers(IDigitContainingNumberGenerator source, int x, int y) =>
        DigitRules.drawBoth(source.getFirstDigitContainingNumbersWithNumDigits(x, 3), source.getNonFirstDigitContainingNumbersWithNumDigits(y, 3));

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        base.generateGridBlockInfoObjects(numRows, numColumns, NumberCountRules.stylesForSmallGrid(numRows, numColumns, styles));

    public int selectedDigit => DigitRules.selectedDigitOf(numberGeneratorInUse);

    /// <summary>The status the count looks for.</summary>
    protected virtual int matchedStatus => (int)NUMBER_EXISTENCE.EXISTS;

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        DigitRules.twoStepInfo(selectedDigit, matchedStatus, true);

    public override Type? getMandatoryNumberGeneratorInterface() => typeof(IDigitContainingNumberGenerator);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getFirstDigitExistsCountMatchRowColumnTextCondition(styleInfoInUse, selectedDigit, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of numbers whose first digit is not the selected digit, per colour of the line.</summary>
[RuleLeaf("FIRST_DIGIT_NOT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "FirstDigitNotExistsCountMatchRowOnlyOperatorCombination", columnOnly = "FirstDigitNotExistsCountMatchColumnOnlyOperatorCombination")]
public partial class FirstDigitNotExistsCountMatchOperatorCombination : FirstDigitExistsCountMatchOperatorCombination
{
    public FirstDigitNotExistsCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public override Vector2 getDifferentCounts(int totalCount) => NumberCountRules.swapped(DigitRules.getExistenceCounts(totalCount));

    protected override int matchedStatus => (int)NUMBER_EXISTENCE.DOES_NOT_EXIST;

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getFirstDigitNotExistsCountMatchRowColumnTextCondition(styleInfoInUse, selectedDigit, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of numbers whose last digit is the selected digit, per colour of the line.</summary>
[RuleLeaf("LAST_DIGIT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "LastDigitExistsCountMatchRowOnlyOperatorCombination", columnOnly = "LastDigitExistsCountMatchColumnOnlyOperatorCombination")]
public partial class LastDigitExistsCountMatchOperatorCombination : FirstDigitExistsCountMatchOperatorCombination
{
    public LastDigitExistsCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    protected override IOperator makeChain() => new LastDigitOperator(new NumberExistsOperator(new MatchCountOperator(2), 1), 0);

    /// <summary>x three-digit numbers ending in the selected digit, then y ending in another; null when the source has none of a kind.</summary>
    public override int[]? getNumbers(IDigitContainingNumberGenerator source, int x, int y) =>
        DigitRules.drawBoth(source.getLastDigitContainingNumbersWithNumDigits(x, 3), source.getNonLastDigitContainingNumbersWithNumDigits(y, 3));

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getLastDigitExistsCountMatchRowColumnTextCondition(styleInfoInUse, selectedDigit, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of numbers whose last digit is not the selected digit, per colour of the line.</summary>
[RuleLeaf("LAST_DIGIT_NOT_EXISTS_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "LastDigitNotExistsCountMatchRowOnlyOperatorCombination", columnOnly = "LastDigitNotExistsCountMatchColumnOnlyOperatorCombination")]
public partial class LastDigitNotExistsCountMatchOperatorCombination : LastDigitExistsCountMatchOperatorCombination
{
    public LastDigitNotExistsCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public override Vector2 getDifferentCounts(int totalCount) => NumberCountRules.swapped(DigitRules.getExistenceCounts(totalCount));

    protected override int matchedStatus => (int)NUMBER_EXISTENCE.DOES_NOT_EXIST;

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getLastDigitNotExistsCountMatchRowColumnTextCondition(styleInfoInUse, selectedDigit, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

// ---- first or last digit above or below a compare digit ----

/// <summary>The count of numbers whose first digit is above the compare digit, per colour of the line.</summary>
[RuleLeaf("FIRST_DIGIT_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "FirstDigitGreaterThanNumberCountMatchRowOnlyOperatorCombination", columnOnly = "FirstDigitGreaterThanNumberCountMatchColumnOnlyOperatorCombination")]
public partial class FirstDigitGreaterThanNumberCountMatchOperatorCombination : BaseAbstractNumericOperatorCombinationTemplate
{
    private int _numberToCompare = int.MinValue;

    public FirstDigitGreaterThanNumberCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(makeChain);
    }

    /// <summary>The compare digit, 3 to 7, drawn at its first reading and kept for the rule's life.</summary>
    public int numberToCompare
    {
        get
        {
            if (_numberToCompare < 0) _numberToCompare = RandomSource.shared.range(3, 8);
            return _numberToCompare;
        }
    }

    protected virtual IOperator makeChain() => new FirstDigitOperator(new LessThanGreaterThanOperator(new MatchCountOperator(2), 1), 0);

    /// <summary>A two-digit number whose looked-at digit is d.</summary>
    protected virtual int numberWithDigit(int d) => DigitRuleGenerators.twoDigitNumberStartingWith(d);

    /// <summary>(above, below): the numbers above get the larger share.</summary>
    public virtual Vector2 getDifferentCounts(int totalCount) => NumberCountRules.getDifferentCounts(totalCount);

    public override int[] generateNumbers(int numRows, int numColumns)
    {
        var counts = getDifferentCounts(numRows * numColumns);
        return getNumbers((int)counts.X, (int)counts.Y);
    }

    /// <summary>x numbers whose digit is drawn from c + 1 to 9, y from 1 to c − 1; none has c itself.</summary>
    public virtual int[] getNumbers(int x, int y)
    {
        int c = numberToCompare;
        var random = RandomSource.shared;
        var above = new int[x];
        for (int i = 0; i < x; i++) above[i] = numberWithDigit(random.range(c + 1, 10));
        var below = new int[y];
        for (int i = 0; i < y; i++) below[i] = numberWithDigit(random.range(1, c));
        return NumberCountRules.joinAndShuffle(above, below);
    }

    protected virtual int matchedStatus => (int)NUMBER_STATUS.GREATER_THAN;

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        DigitRules.twoStepInfo(numberToCompare, matchedStatus, true);

    public override Type? getMandatoryNumberGeneratorInterface() => typeof(IDigitContainingNumberGenerator);

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getFirstDigitGreaterThanNumberCountMatchRowColumnTextCondition(styleInfoInUse, numberToCompare, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of numbers whose first digit is below the compare digit, per colour of the line.</summary>
[RuleLeaf("FIRST_DIGIT_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "FirstDigitLessThanNumberCountMatchRowOnlyOperatorCombination", columnOnly = "FirstDigitLessThanNumberCountMatchColumnOnlyOperatorCombination")]
public partial class FirstDigitLessThanNumberCountMatchOperatorCombination : FirstDigitGreaterThanNumberCountMatchOperatorCombination
{
    public FirstDigitLessThanNumberCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public override Vector2 getDifferentCounts(int totalCount) => NumberCountRules.swapped(NumberCountRules.getDifferentCounts(totalCount));

    protected override int matchedStatus => (int)NUMBER_STATUS.LESS_THAN;

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getFirstDigitLessThanNumberCountMatchRowColumnTextCondition(styleInfoInUse, numberToCompare, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of numbers whose last digit is above the compare digit, per colour of the line.</summary>
[RuleLeaf("LAST_DIGIT_GREATER_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "LastDigitGreaterThanNumberCountMatchRowOnlyOperatorCombination", columnOnly = "LastDigitGreaterThanNumberCountMatchColumnOnlyOperatorCombination")]
public partial class LastDigitGreaterThanNumberCountMatchOperatorCombination : FirstDigitGreaterThanNumberCountMatchOperatorCombination
{
    public LastDigitGreaterThanNumberCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    protected override IOperator makeChain() => new LastDigitOperator(new LessThanGreaterThanOperator(new MatchCountOperator(2), 1), 0);

    protected override int numberWithDigit(int d) => DigitRuleGenerators.twoDigitNumberEndingWith(d);

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getLastDigitGreaterThanNumberCountMatchRowColumnTextCondition(styleInfoInUse, numberToCompare, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

/// <summary>The count of numbers whose last digit is below the compare digit, per colour of the line.</summary>
[RuleLeaf("LAST_DIGIT_LESS_THAN_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "LastDigitLessThanNumberCountMatchRowOnlyOperatorCombination", columnOnly = "LastDigitLessThanNumberCountMatchColumnOnlyOperatorCombination")]
public partial class LastDigitLessThanNumberCountMatchOperatorCombination : LastDigitGreaterThanNumberCountMatchOperatorCombination
{
    public LastDigitLessThanNumberCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    public override Vector2 getDifferentCounts(int totalCount) => NumberCountRules.swapped(NumberCountRules.getDifferentCounts(totalCount));

    protected override int matchedStatus => (int)NUMBER_STATUS.LESS_THAN;

    public override string getRuleText() =>
        OperatorCombinationsRuleText.getLastDigitLessThanNumberCountMatchRowColumnTextCondition(styleInfoInUse, numberToCompare, needsToRemoveZeroCountResultsMatch, OperatorCombinationsRuleText.getOperatorCombinationType(this));
}

