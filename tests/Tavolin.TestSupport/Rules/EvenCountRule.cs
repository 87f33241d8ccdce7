using System.Numerics;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;

namespace Tavolin.Tests.Support;

/// <summary>
/// A counting rule on the numeric template, as the number rules are built: on every side an odd/even
/// classifier (chain position 0) feeding a match count (position 1) of the even status. Its filling
/// asks its generator for a mix of odd and even numbers through the interface it names as
/// mandatory; tests may name another one or none, and give it an override or a preferred generator.
/// </summary>
[RuleLeaf(EVEN_COUNT_TEST_OPERATOR_COMBINATION_ID)]
internal class EvenCountRule : BaseAbstractNumericOperatorCombinationTemplate
{
    public const string EVEN_COUNT_TEST_OPERATOR_COMBINATION_ID = "EVEN_COUNT_TEST_OPERATOR_COMBINATION_ID";

    public Type? mandatoryInterface = typeof(IOddEvenNumberGenerator);
    public PossibleNumberGenerator? overrideGenerator;
    public PossibleNumberGenerator? preferredGenerator = new OddEvenNumberGenerator(1, 30, 0, NUMBER_TYPE.MIXED_ODD_EVEN);

    public EvenCountRule(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        leftOperator = new OddEvenCheckOperator(new MatchCountOperator(1), 0);
        rightOperator = new OddEvenCheckOperator(new MatchCountOperator(1), 0);
        topOperator = new OddEvenCheckOperator(new MatchCountOperator(1), 0);
        bottomOperator = new OddEvenCheckOperator(new MatchCountOperator(1), 0);
        zeroCountErrorCandidate = true;
    }

    protected override string declaredOperatorCombinationID => EVEN_COUNT_TEST_OPERATOR_COMBINATION_ID;

    public override string getRuleText() => "Count the even numbers";

    public override int[] generateNumbers(int numRows, int numColumns) =>
        numberGeneratorInUse is IOddEvenNumberGenerator oddEven
            ? oddEven.generateRandomOddEvenNumbers(numRows * numColumns)
            : numberGeneratorInUse!.generateRandomNumbers(numRows * numColumns);

    public override PossibleNumberGenerator? getOverrideNumberGeneratorToUse(int numRows, int numColumns) => overrideGenerator;

    public override PossibleNumberGenerator? getPrefferedNumberGeneratorToUse() => preferredGenerator;

    public override Type? getMandatoryNumberGeneratorInterface() => mandatoryInterface;

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        new[] { BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, new NumericIntOperatorComboAdditionInfo((int)NUMBER_TYPE.EVEN) };

    public override Vector2 getMaxRowColumnLimit() => new(4, 4);
}

internal sealed class EvenCountRuleRowOnly : EvenCountRule, IRowMatchOnlyOperatorCombination
{
    public EvenCountRuleRowOnly(int styles, int resultStyles) : base(styles, resultStyles) { }
}
