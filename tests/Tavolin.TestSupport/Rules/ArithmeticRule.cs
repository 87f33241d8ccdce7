using System.Numerics;
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;

namespace Tavolin.Tests.Support;

/// <summary>
/// A small result-match rule for the tests: the sum on the left, the difference on the right, the
/// product on top, nothing at the bottom. Its filling draws numbers 1 to 9 in random styles unless a
/// test gives it numbers; it counts its fillings and the parameter requests.
/// </summary>
[RuleLeaf(ARITHMETIC_TEST_OPERATOR_COMBINATION_ID)]
internal class ArithmeticRule : OperatorCombination
{
    public const string ARITHMETIC_TEST_OPERATOR_COMBINATION_ID = "ARITHMETIC_TEST_OPERATOR_COMBINATION_ID";

    /// <summary>Numbers for the n-th filling (0-based), row-major; null: random 1 to 9.</summary>
    public Func<int, int, int, int[]?>? numbersForFilling;

    public int fillings;
    public int parameterRequests;
    public (int rows, int columns) lastFillingSize;

    public ArithmeticRule(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        leftOperator = new PlusOperator(null, 0);
        rightOperator = new MinusOperator(null, 0);
        topOperator = new MultiplicationOperator(null, 0);
    }

    protected override string declaredOperatorCombinationID => ARITHMETIC_TEST_OPERATOR_COMBINATION_ID;

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles)
    {
        lastFillingSize = (numRows, numColumns);
        var given = numbersForFilling?.Invoke(fillings, numRows, numColumns);
        fillings++;
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                int number = given is null ? RandomSource.shared.range(1, 10) : given[r * numColumns + c];
                var style = styles[RandomSource.shared.range(0, styles.Length)];
                grid[r, c] = new GridBlockUIContentInfoHolder(r, c, new NumericIntGridBlockContentInfo(number), style);
            }
        }
        return generateOpComboGridBlockInfoWrapper(grid);
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line)
    {
        parameterRequests++;
        return null;
    }

    public override SceneObject? instantiateRuleDisplayGameObject() => null;

    public override Vector2 getMaxRowColumnLimit() => new(4, 4);
}

internal sealed class ArithmeticRuleRowOnly : ArithmeticRule, IRowMatchOnlyOperatorCombination
{
    public ArithmeticRuleRowOnly(int styles, int resultStyles) : base(styles, resultStyles) { }
}

internal sealed class ArithmeticRuleColumnOnly : ArithmeticRule, IColumnMatchOnlyOperatorCombination
{
    public ArithmeticRuleColumnOnly(int styles, int resultStyles) : base(styles, resultStyles) { }
}

/// <summary>The arithmetic rule taken for one of the result-match family, which is never told it expected a zero count.</summary>
internal sealed class ResultMatchArithmeticRule : ArithmeticRule
{
    public ResultMatchArithmeticRule() : base(2, 2) { }

    public override bool isResultMatchOperatorCombination => true;
}
