/*
 * Runs each colour's arithmetic result through a further operator, a digit or a parity check, and
 * takes what comes out as the result. The constructors set resultOperator on the side operators
 * once the ResultMatchOperatorCombination constructor has run: the digit rules on the operators
 * passed in, the parity rules on those the instance holds. They reach virtual methods while doing
 * so, so a subclass changes the stage by overriding getResultOperator in the digit rules or
 * setCorrectResultOperator in the parity rules. The row-only and column-only classes add an
 * interface and a sentence, and leave the chaining to their parents.
 */
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Text;

namespace Tavolin.Rules.NumbersLetters;

/// <summary>
/// The result rule with a last stage after the arithmetic: the first digit of each colour's result.
/// The stage goes only onto the operators handed in; without any, the default operators keep no
/// stage. No factory makes these rules, and they show no sentence.
/// </summary>
[RuleLeaf("FIRST_DIGIT_RESULT_MATCH_OPERATOR_COMBINATION_ID")]
public partial class FirstDigitResultMatchOperatorCombination : ResultMatchOperatorCombination
{
    public FirstDigitResultMatchOperatorCombination(IOperator? leftOperator, IOperator? rightOperator, IOperator? topOperator, int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching, IOperator? bottomOperator)
        : base(leftOperator, rightOperator, topOperator, numGridStylesToUseInGrid, numGridStylesToUseForResultMatching, bottomOperator, null)
    {
        // In this constructor the bare names are the parameters, which hide the inherited members
        // of the same names. A side passed as null therefore gets no stage, even where the
        // instance holds a default operator for it.
        setCorrectResultOperator(leftOperator);
        setCorrectResultOperator(rightOperator);
        setCorrectResultOperator(topOperator);
        setCorrectResultOperator(bottomOperator);
    }

    /// <summary>The stage chained after the arithmetic (chain position 1).</summary>
    public virtual IOperator getResultOperator() => new FirstDigitOperator(null, 1);

    /// <summary>Gives an arithmetic operator a new last stage; other operators are left alone.</summary>
    public void setCorrectResultOperator(IOperator? op)
    {
        // The type test is false for null, so an absent side is passed over without an error. Each
        // call makes a new stage and overwrites what resultOperator held, on the operator object
        // the caller handed in. The method is not virtual: a subclass picks its stage through
        // getResultOperator.
        if (op is ArithmeticOperator arithmetic) arithmetic.resultOperator = getResultOperator();
    }

    /// <summary>
    /// The answer is the same for each swipe, since none of the arguments is read. Its two entries
    /// fit the two chain positions, arithmetic at 0 and the digit stage at 1; the last-digit rule
    /// inherits them because its chain is equally long.
    /// </summary>
    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    public override string? getRuleText() => OperatorCombinationsRuleText.getFirstDigitResultMatchRowColumnTextCondition();
}

/// <summary>The result rule with the last digit of each colour's result.</summary>
[RuleLeaf("LAST_DIGIT_RESULT_MATCH_OPERATOR_COMBINATION_ID")]
public partial class LastDigitResultMatchOperatorCombination : FirstDigitResultMatchOperatorCombination
{
    public LastDigitResultMatchOperatorCombination(IOperator? leftOperator, IOperator? rightOperator, IOperator? topOperator, int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching, IOperator? bottomOperator)
        : base(leftOperator, rightOperator, topOperator, numGridStylesToUseInGrid, numGridStylesToUseForResultMatching, bottomOperator)
    {
        // The base constructor already chained the last-digit stage; doing it again changes nothing.
        setCorrectResultOperator(leftOperator);
        setCorrectResultOperator(rightOperator);
        setCorrectResultOperator(topOperator);
        setCorrectResultOperator(bottomOperator);
    }

    /// <summary>
    /// Runs first from inside the parent constructor, before the body of this class's own
    /// constructor, so it must not read anything that body would set. A result of 47 gives 7 here,
    /// where the parent's stage gives 4. The null means that no stage follows.
    /// </summary>
    public override IOperator getResultOperator() => new LastDigitOperator(null, 1);

    public override string? getRuleText() => OperatorCombinationsRuleText.getLastDigitResultMatchRowColumnTextCondition();
}

/// <summary>
/// The result rule whose results are the parity of each colour's result (odd 1, even 4), shown as
/// odd or even. The stage goes onto every arithmetic operator, the default ones too.
/// </summary>
[RuleLeaf("ODD_EVEN_RESULT_MATCH_OPERATOR_COMBINATION_ID")]
public partial class OddEvenResultMatchOperatorCombination : ResultMatchOperatorCombination
{
    public OddEvenResultMatchOperatorCombination(IOperator? leftOperator, IOperator? rightOperator, IOperator? topOperator, int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching, IOperator? bottomOperator)
        : base(leftOperator, rightOperator, topOperator, numGridStylesToUseInGrid, numGridStylesToUseForResultMatching, bottomOperator, null)
    {
        // Writing this. selects the inherited members, not the parameters, so a side passed as
        // null still gets the stage on its default operator. The members are ready only because
        // the base constructor has already returned. The calls are virtual, so a subclass's
        // override runs here.
        setCorrectResultOperator(this.leftOperator);
        setCorrectResultOperator(this.rightOperator);
        setCorrectResultOperator(this.topOperator);
        setCorrectResultOperator(this.bottomOperator);
    }

    /// <summary>Gives an arithmetic operator the parity stage (chain position 1).</summary>
    public virtual void setCorrectResultOperator(IOperator? op)
    {
        // Parity replaces the number as the final result: 12 and 38 both become 4, and 7 becomes
        // 1, so colours with different arithmetic results can still end up equal.
        if (op is ArithmeticOperator arithmetic) arithmetic.resultOperator = new OddEvenCheckOperator(null, 1);
    }

    /// <summary>
    /// Both grid dimensions are ignored: the level's general generator is asked for whatever the
    /// size.
    /// </summary>
    public override PossibleNumberGenerator? getOverrideNumberGeneratorToUse(int numRows, int numColumns) =>
        NumberRuleGenerators.getGeneralNumberGeneratorForCurrentLevel();

    public override string? getRuleText() => OperatorCombinationsRuleText.getOddEvenResultMatchRowColumnTextCondition();

    public override SceneObject? instantiateRuleDisplayGameObject()
    {
        // Null when there is no grid wrapper, and that null is passed on to both utility calls
        // below.
        var results = gridBlockInfoWrapper?.resultGridBlockInfoObjects;
        // The same results choose the prefab and go into the display, so both describe one round.
        // getRuleText is virtual, which lets the subclasses show their own sentence without
        // overriding this method.
        return OperatorCombinationUtil.instantiateOddEvenRuleDisplayGameObject(
            OperatorCombinationUtil.getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(results), results, getRuleText());
    }
}

/// <summary>The odd/even result rule on the first digit of each colour's result.</summary>
[RuleLeaf("FIRST_DIGIT_RESULT_ODD_EVEN_MATCH_OPERATOR_COMBINATION_ID")]
public partial class FirstDigitResultOddEvenMatchOperatorCombination : OddEvenResultMatchOperatorCombination
{
    /// <summary>
    /// The body is empty because the parent constructor already calls setCorrectResultOperator for
    /// the four sides, and those calls reach the override below.
    /// </summary>
    public FirstDigitResultOddEvenMatchOperatorCombination(IOperator? leftOperator, IOperator? rightOperator, IOperator? topOperator, int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching, IOperator? bottomOperator)
        : base(leftOperator, rightOperator, topOperator, numGridStylesToUseInGrid, numGridStylesToUseForResultMatching, bottomOperator) { }

    /// <summary>The first digit (position 1), then its parity (position 2).</summary>
    public static IOperator getResultOperator() => new FirstDigitOperator(new OddEvenCheckOperator(null, 2), 1);

    public override void setCorrectResultOperator(IOperator? op)
    {
        // Replaces the parent's parity-only stage instead of adding to it. A result of 38 goes to
        // its first digit 3 and then to odd, 1, while the parent rule turns 38 into even, 4.
        // getResultOperator is static, so it needs nothing from the instance still under
        // construction.
        if (op is ArithmeticOperator arithmetic) arithmetic.resultOperator = getResultOperator();
    }

    public override string? getRuleText() => OperatorCombinationsRuleText.getFirstDigitResultOddEvenMatchRowColumnTextCondition();
}

/// <summary>
/// The limit to rows is expressed by the interface alone; the class body has no check of its own.
/// </summary>
public class FirstDigitResultMatchRowOnlyOperatorCombination : FirstDigitResultMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public FirstDigitResultMatchRowOnlyOperatorCombination(IOperator? leftOperator, IOperator? rightOperator, IOperator? topOperator, int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching, IOperator? bottomOperator)
        : base(leftOperator, rightOperator, topOperator, numGridStylesToUseInGrid, numGridStylesToUseForResultMatching, bottomOperator) { }

    public override string? getRuleText() => OperatorCombinationsRuleText.getFirstDigitResultMatchRowOnlyTextCondition();
}

/// <summary>
/// Keeps the parent's handling of the sides, so a side passed as null goes without a digit stage
/// here too.
/// </summary>
public class FirstDigitResultMatchColumnOnlyOperatorCombination : FirstDigitResultMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public FirstDigitResultMatchColumnOnlyOperatorCombination(IOperator? leftOperator, IOperator? rightOperator, IOperator? topOperator, int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching, IOperator? bottomOperator)
        : base(leftOperator, rightOperator, topOperator, numGridStylesToUseInGrid, numGridStylesToUseForResultMatching, bottomOperator) { }

    public override string? getRuleText() => OperatorCombinationsRuleText.getFirstDigitResultMatchColumnOnlyTextCondition();
}

/// <summary>
/// The stage is chained twice during construction, by the first-digit constructor and then by the
/// last-digit one, with the last digit both times.
/// </summary>
public class LastDigitResultMatchRowOnlyOperatorCombination : LastDigitResultMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public LastDigitResultMatchRowOnlyOperatorCombination(IOperator? leftOperator, IOperator? rightOperator, IOperator? topOperator, int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching, IOperator? bottomOperator)
        : base(leftOperator, rightOperator, topOperator, numGridStylesToUseInGrid, numGridStylesToUseForResultMatching, bottomOperator) { }

    public override string? getRuleText() => OperatorCombinationsRuleText.getLastDigitResultMatchRowOnlyTextCondition();
}

/// <summary>
/// The interface and the sentence must be changed together, since the text is fixed here and not
/// worked out from the interface.
/// </summary>
public class LastDigitResultMatchColumnOnlyOperatorCombination : LastDigitResultMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public LastDigitResultMatchColumnOnlyOperatorCombination(IOperator? leftOperator, IOperator? rightOperator, IOperator? topOperator, int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching, IOperator? bottomOperator)
        : base(leftOperator, rightOperator, topOperator, numGridStylesToUseInGrid, numGridStylesToUseForResultMatching, bottomOperator) { }

    public override string? getRuleText() => OperatorCombinationsRuleText.getLastDigitResultMatchColumnOnlyTextCondition();
}

/// <summary>
/// Passing null for the sides still gives a parity rule, because the parent constructor works on
/// the instance's own operators.
/// </summary>
public class OddEvenResultMatchRowOnlyOperatorCombination : OddEvenResultMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public OddEvenResultMatchRowOnlyOperatorCombination(IOperator? leftOperator, IOperator? rightOperator, IOperator? topOperator, int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching, IOperator? bottomOperator)
        : base(leftOperator, rightOperator, topOperator, numGridStylesToUseInGrid, numGridStylesToUseForResultMatching, bottomOperator) { }

    public override string? getRuleText() => OperatorCombinationsRuleText.getOddEvenResultMatchRowOnlyTextCondition();
}

public class OddEvenResultMatchColumnOnlyOperatorCombination : OddEvenResultMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public OddEvenResultMatchColumnOnlyOperatorCombination(IOperator? leftOperator, IOperator? rightOperator, IOperator? topOperator, int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching, IOperator? bottomOperator)
        : base(leftOperator, rightOperator, topOperator, numGridStylesToUseInGrid, numGridStylesToUseForResultMatching, bottomOperator) { }

    public override string? getRuleText() => OperatorCombinationsRuleText.getOddEvenResultMatchColumnOnlyTextCondition();
}

/// <summary>
/// Its stage comes from the override in the parent class, called by the
/// OddEvenResultMatchOperatorCombination constructor two levels up.
/// </summary>
public class FirstDigitResultOddEvenMatchRowOnlyOperatorCombination : FirstDigitResultOddEvenMatchOperatorCombination, IRowMatchOnlyOperatorCombination
{
    public FirstDigitResultOddEvenMatchRowOnlyOperatorCombination(IOperator? leftOperator, IOperator? rightOperator, IOperator? topOperator, int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching, IOperator? bottomOperator)
        : base(leftOperator, rightOperator, topOperator, numGridStylesToUseInGrid, numGridStylesToUseForResultMatching, bottomOperator) { }

    public override string? getRuleText() => OperatorCombinationsRuleText.getFirstDigitResultOddEvenMatchRowOnlyTextCondition();
}

/// <summary>
/// Three operators run in turn for a side: arithmetic at position 0, first digit at 1, parity at 2.
/// A result of 52 gives 5 and then 1, though 52 itself is even.
/// </summary>
public class FirstDigitResultOddEvenMatchColumnOnlyOperatorCombination : FirstDigitResultOddEvenMatchOperatorCombination, IColumnMatchOnlyOperatorCombination
{
    public FirstDigitResultOddEvenMatchColumnOnlyOperatorCombination(IOperator? leftOperator, IOperator? rightOperator, IOperator? topOperator, int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching, IOperator? bottomOperator)
        : base(leftOperator, rightOperator, topOperator, numGridStylesToUseInGrid, numGridStylesToUseForResultMatching, bottomOperator) { }

    public override string? getRuleText() => OperatorCombinationsRuleText.getFirstDigitResultOddEvenMatchColumnOnlyTextCondition();
}
