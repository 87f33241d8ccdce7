/*
 * Checks the plus, minus, times and match-count operators at two levels. The value functions are
 * tested first on bare number arrays, including null, empty and out-of-range input. Then whole
 * lines of blocks go through getOperatorResult, which groups by style, applies the function to
 * each group and, when a second operator was given, passes the per-style results on to it. The
 * first constructor argument of an arithmetic operator is that second operator, or null to end the
 * chain; the index says which entry of the parameter array the operator reads.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;

namespace Tavolin.Tests.Rules.Core.Operators;

public sealed class CountAndArithmeticOperatorTests : IDisposable
{
    private readonly RuleRoundFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Builds an operator with no successor and calls its getResult directly, bypassing blocks and
    /// styles. An unknown name throws, so a misspelt table row fails instead of being skipped.
    /// </summary>
    private static Func<int[]?, int> valueFunction(string name) => name switch
    {
        "plus" => n => new PlusOperator(null, 0).getResult(n, null),
        "minus" => n => new MinusOperator(null, 0).getResult(n, null),
        "times" => n => new MultiplicationOperator(null, 0).getResult(n, null),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Numbers are folded from left to right: 7 - 2 - 1 is 4, while 1 - 2 - 7 is -8. An empty
    /// product is 1, but null gives 0 for all three operators. At the edges, 2147483647 + 1 leaves
    /// the range before -1 brings it back, and 100000 * 100000 does so before the factor 0; both
    /// rows still expect the exact final value.
    /// </summary>
    public static TheoryData<string, int[]?, int> values => new()
    {
        { "plus", new[] { 7, 2, 1 }, 10 },
        { "minus", new[] { 7, 2, 1 }, 4 },
        { "times", new[] { 7, 2, 1 }, 14 },
        // The same row swiped the other way.
        { "minus", new[] { 1, 2, 7 }, -8 },
        { "plus", new[] { 5 }, 5 },
        { "minus", new[] { 5 }, 5 },
        { "times", new[] { 5 }, 5 },
        { "plus", Array.Empty<int>(), 0 },
        { "minus", Array.Empty<int>(), 0 },
        { "times", Array.Empty<int>(), 1 },
        { "plus", null, 0 },
        { "minus", null, 0 },
        { "times", null, 0 },
        // Exact values at the edges of the range are shown, whatever the intermediate steps.
        { "plus", new[] { int.MaxValue, 1, -1 }, int.MaxValue },
        { "minus", new[] { -2147483647, 1 }, int.MinValue },
        { "times", new[] { -65536, 32768 }, int.MinValue },
        { "times", new[] { 100000, 100000, 0 }, 0 },
    };

    [Theory]
    [MemberData(nameof(values))]
    public void value_functions_of_the_arithmetic_operators(string op, int[]? numbers, int expected)
    {
        Assert.Equal(expected, valueFunction(op)(numbers));
    }

    /// <summary>
    /// The sums and the first product miss the range by their final value. In the last row 46341 *
    /// 46341 is already 2147488281, and the message reports that product rather than the final
    /// 4294976562. Leaving the range midway is not enough to be refused, as the row ending in 0
    /// among the accepted values shows.
    /// </summary>
    public static TheoryData<string, int[], string> outOfRange => new()
    {
        { "plus", new[] { int.MaxValue, 1 }, "PlusOperator of [2147483647, 1] reaches 2147483648, outside the 32-bit range" },
        { "minus", new[] { int.MinValue, 1 }, "MinusOperator of [-2147483648, 1] reaches -2147483649, outside the 32-bit range" },
        { "times", new[] { 65536, 65536 }, "MultiplicationOperator of [65536, 65536] reaches 4294967296, outside the 32-bit range" },
        { "times", new[] { 46341, 46341, 2 }, "MultiplicationOperator of [46341, 46341, 2] reaches 2147488281, outside the 32-bit range" },
    };

    [Theory]
    [MemberData(nameof(outOfRange))]
    public void a_value_outside_32_bits_is_refused_never_wrapped(string op, int[] numbers, string message)
    {
        // Assert.Throws accepts this exact exception type, not a subclass. The whole message is
        // compared, so the operator name, the inputs in order and the value reached are all part
        // of what is fixed here.
        var e = Assert.Throws<OperatorResultOutOfRangeException>(() => valueFunction(op)(numbers));
        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// The parameter is 4 for all rows, so 4, 1, 4, 4 gives 3; no match and no numbers both give 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 1, 4, 4 }, 3)]
    [InlineData(new[] { 1, 2 }, 0)]
    [InlineData(new int[0], 0)]
    public void match_count_counts_the_numbers_equal_to_its_parameter(int[] numbers, int expected)
    {
        Assert.Equal(expected, MatchCountOperator.getResult(numbers, new NumericIntOperatorComboAdditionInfo(4)));
    }

    [Fact]
    public void match_count_without_a_number_parameter_counts_nothing()
    {
        var numbers = new[] { 4, 4 };
        // A record that carries no number, a null record and a null array all end in 0 rather than
        // an exception.
        Assert.Equal(0, MatchCountOperator.getResult(numbers, BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT));
        Assert.Equal(0, MatchCountOperator.getResult(numbers, null));
        Assert.Equal(0, MatchCountOperator.getResult(null, new NumericIntOperatorComboAdditionInfo(4)));
    }

    [Fact]
    public void two_styles_on_a_line_give_one_sum_each_in_order_of_first_appearance()
    {
        // A holds 3 and 4 although B's block lies between them, and B holds 5. Minus gives 3 - 4 =
        // -1 for A, and a lone number comes back unchanged.
        var line = new[] { Grids.block(3, f.A), Grids.block(5, f.B), Grids.block(4, f.A) };
        Assert.Equal("BLUE:7, RED:5", Grids.describe(new PlusOperator(null, 0).getOperatorResult(line, null, null)));
        Assert.Equal("BLUE:12, RED:5", Grids.describe(new MultiplicationOperator(null, 0).getOperatorResult(line, null, null)));
        var results = new MinusOperator(null, 0).getOperatorResult(line, null, null);
        Assert.Equal("BLUE:-1, RED:5", Grids.describe(results));
        Assert.All(results, r => Assert.IsType<NumericIntResultGridBlockContentInfo>(r.gridBlockContentInfo));
        // The value belongs to a group, not to a cell, hence -1 for row and column.
        Assert.All(results, r => Assert.Equal((-1, -1), (r.rowNum, r.columnNum)));
    }

    [Fact]
    public void a_style_group_without_numbers_gives_the_empty_values()
    {
        var line = new[] { Grids.wordBlock(f.A, "cat") };
        // The count looks for 0 on purpose: the answer 0 shows that a word block is not read as a
        // block holding the number 0.
        var parameters = new BaseOperatorCombinationAdditionalInfo[] { new NumericIntOperatorComboAdditionInfo(0) };
        Assert.Equal("BLUE:0", Grids.describe(new PlusOperator(null, 0).getOperatorResult(line, null, null)));
        Assert.Equal("BLUE:0", Grids.describe(new MinusOperator(null, 0).getOperatorResult(line, null, null)));
        // The product of no numbers is 1, so a colour with words alone shows 1 here where the
        // other operators show 0.
        Assert.Equal("BLUE:1", Grids.describe(new MultiplicationOperator(null, 0).getOperatorResult(line, null, null)));
        Assert.Equal("BLUE:0", Grids.describe(new MatchCountOperator(0).getOperatorResult(line, parameters, null)));
    }

    [Fact]
    public void an_arithmetic_operator_hands_its_per_style_results_to_its_second_operator()
    {
        // Sums: A 3 + 4 = 7, B 5 + 2 = 7, C 1; the count then looks for 7 with its own parameter at index 1.
        var line = new[] { Grids.block(3, f.A), Grids.block(5, f.B), Grids.block(4, f.A), Grids.block(2, f.B), Grids.block(1, f.C) };
        var parameters = new[] { BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, new NumericIntOperatorComboAdditionInfo(7) };
        // The count reads index 1 while the sum has index 0, so each finds its own entry in the
        // shared array.
        var chain = new PlusOperator(new MatchCountOperator(1), 0);

        // C sums to 1, which doesn't match 7, yet it still gets a result of 0; a style is not
        // dropped for lack of a match.
        Assert.Equal("BLUE:1, RED:1, LIGHT_CYAN_BLUE:0", Grids.describe(chain.getOperatorResult(line, parameters, null)));
    }

    [Fact]
    public void the_arithmetic_operators_show_their_symbols_on_the_panels()
    {
        Assert.Equal("+", new PlusOperator(null, 0).getOperatorUISymbol());
        Assert.Equal("-", new MinusOperator(null, 0).getOperatorUISymbol());
        // The size tags are part of the returned string, so changing the displayed size changes
        // this value too.
        Assert.Equal("<size=25%>X</size>", new MultiplicationOperator(null, 0).getOperatorUISymbol());
        // The count operator doesn't implement the interface, so code that wants a symbol has to
        // test for it first.
        Assert.False(new MatchCountOperator(0) is IUISymbolOperator, "the count operator has no panel symbol");
    }

    [Fact]
    public void an_operator_reads_the_parameter_at_its_chained_index()
    {
        var line = new[] { Grids.block(2, f.A), Grids.block(9, f.A), Grids.block(2, f.A) };
        var parameters = new BaseOperatorCombinationAdditionalInfo[] { new NumericIntOperatorComboAdditionInfo(9), new NumericIntOperatorComboAdditionInfo(2) };
        Assert.Equal("BLUE:1", Grids.describe(new MatchCountOperator(0).getOperatorResult(line, parameters, null)));
        Assert.Equal("BLUE:2", Grids.describe(new MatchCountOperator(1).getOperatorResult(line, parameters, null)));
        Assert.Equal("BLUE:0", Grids.describe(new MatchCountOperator(2).getOperatorResult(line, parameters, null)));
    }
}
