/*
 * Plays result rules whose arithmetic result passes through one more stage, such as taking a digit
 * or testing parity, before it is shown. The digit tests work out the expected text from the
 * correct line of the played grid and compare it with the rule's result blocks. The others look at
 * the stage attached to each operator, which depends on whether the operator was passed in or made
 * by default. Each play replaces what gridBlockInfoWrapper describes, so the line is read after
 * it.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.NumbersLetters;
using static Tavolin.Tests.Rules.RuleRoundFixture;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>The result rules with a last stage after the arithmetic: digits and parity of each colour's result.</summary>
public sealed class DerivedResultRuleTests : IDisposable
{
    private readonly RuleRoundFixture f = new(seed: 122);

    public void Dispose() => f.Dispose();

    private static int sum(IEnumerable<GridBlockUIContentInfoHolder> cells) => cells.Sum(number);

    /// <summary>
    /// GroupBy keeps colours in the order they are first met, so the text also fixes the order of
    /// the results. The stage works on the whole sum, not on each number: 7 and 8 give 15, shown as
    /// 1 by the first-digit stage and 5 by the last-digit one.
    /// </summary>
    private static string perColour(GridBlockUIContentInfoHolder[] line, Func<int, int> stage) =>
        string.Join(", ", line.GroupBy(c => c.gridStyle!.styleId).Select(g => $"{g.Key}:{stage(sum(g))}"));

    public static TheoryData<string> digitRules => new() { "first", "last" };

    [Theory]
    [MemberData(nameof(digitRules))]
    public void a_digit_result_rule_shows_the_digit_of_each_colours_sum(string which)
    {
        var plus = new PlusOperator(null, 0);
        OperatorCombination rule = which == "first"
            ? new FirstDigitResultMatchOperatorCombination(plus, null, null, 2, 2, null)
            : new LastDigitResultMatchOperatorCombination(plus, null, null, 2, 2, null);
        Func<int, int> stage = which == "first" ? FirstDigitOperator.getFirstDigit : LastDigitOperator.getLastDigit;
        for (int round = 0; round < 20; round++)
        {
            var grid = f.play(rule, 3, new GeneralNumberGenerator(5, 9, 100));
            var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
            // Only the first of the operators, the left one, was supplied, so the correct line has
            // to be read from left to right.
            Assert.Equal(SwipeDirection.LEFT_TO_RIGHT, line.correctSwipeDirection);
            Assert.Equal(perColour(lineOf(grid, line), stage), Grids.describe(rule.gridBlockInfoWrapper.resultGridBlockInfoObjects));
        }
        Assert.Null(((ResultMatchOperatorCombination)rule).getRuleText());
    }

    [Fact]
    public void a_digit_result_rule_without_operators_keeps_the_default_ones_without_a_stage()
    {
        var rule = new FirstDigitResultMatchOperatorCombination(null, null, null, 1, 1, null);
        // Default operators come without a stage here, unlike in the odd and even rule below,
        // whose constructor does attach one.
        Assert.Null(((PlusOperator)rule.leftOperator!).resultOperator);
        Assert.Null(((MinusOperator)rule.rightOperator!).resultOperator);
        Assert.Null(((MultiplicationOperator)rule.topOperator!).resultOperator);
    }

    [Fact]
    public void the_odd_even_result_rules_put_their_stage_on_the_default_operators_and_read_odd_or_even()
    {
        var rule = new OddEvenResultMatchOperatorCombination(null, null, null, 2, 2, null);
        Assert.IsType<OddEvenCheckOperator>(((PlusOperator)rule.leftOperator!).resultOperator);
        for (int round = 0; round < 20; round++)
        {
            var grid = f.play(rule, 3);
            var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
            // The block holds the number of an enum member, not the sum itself, hence the casts to
            // int.
            Assert.All(rule.gridBlockInfoWrapper.resultGridBlockInfoObjects!, r =>
                Assert.Contains(((NumericIntGridBlockContentInfo)r.gridBlockContentInfo!).gridContentNumber, new[] { (int)NUMBER_TYPE.ODD, (int)NUMBER_TYPE.EVEN }));
            // Feeds the rule's own answer back to it: the line it reports as correct must pass its
            // match check on the same grid.
            Assert.True(rule.isMatchConditionAchieved(grid, line.correctRowNum, line.correctColNum, line.correctSwipeDirection));
        }

        var firstDigit = new FirstDigitResultOddEvenMatchOperatorCombination(new MultiplicationOperator(null, 0), null, null, 1, 1, null);
        // The digit stage is found on the operator the rule holds at its left, although the
        // multiplication was created with null.
        var chain = Assert.IsType<FirstDigitOperator>(((MultiplicationOperator)firstDigit.leftOperator!).resultOperator);
        Assert.Equal(1, chain.chainedIndex);
        Assert.Null(firstDigit.getRuleText());
    }
}
