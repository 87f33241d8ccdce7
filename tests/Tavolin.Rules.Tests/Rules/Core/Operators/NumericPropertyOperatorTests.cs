/*
 * Checks the operators that classify numbers or inspect their digits, in both of their modes.
 * Without a second operator they work in group mode and reduce the numbers of each colour to one
 * value. With one, they map each number separately and pass the new line on, keeping position and
 * colour. The theories build operators by name for group mode, while the later tests chain real
 * operators or use a recording operator to see the mapped line.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;

namespace Tavolin.Tests.Rules.Core.Operators;

public sealed class NumericPropertyOperatorTests : IDisposable
{
    /// <summary>
    /// The number that marks an empty cell. It is stored like other numbers, so the digit and sign
    /// operators read it as one; the empty check is what treats it specially.
    /// </summary>
    private const int EMPTY = NumericIntGridBlockContentInfo.EMPTY_CELL_NUMBER;
    private readonly RuleRoundFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// All blocks get style A, so the numbers form a single colour group and give one result.
    /// </summary>
    private GridBlockUIContentInfoHolder[] line(params int[] numbers) => numbers.Select(n => Grids.block(n, f.A)).ToArray();

    /// <summary>
    /// The value sits at index 0, the index with which groupOperator builds its operators.
    /// </summary>
    private static BaseOperatorCombinationAdditionalInfo[] parameter(int value) => new BaseOperatorCombinationAdditionalInfo[] { new NumericIntOperatorComboAdditionInfo(value) };

    /// <summary>
    /// A null first argument selects group mode. The two specific-digit operators take an index
    /// alone.
    /// </summary>
    private static IOperator groupOperator(string name) => name switch
    {
        "odd/even" => new OddEvenCheckOperator(null, 0),
        "sign" => new PositiveNegativeCheckOperator(null, 0),
        "empty" => new EmptyNonEmptyCheckOperator(null, 0),
        "first digit" => new FirstDigitOperator(null, 0),
        "last digit" => new LastDigitOperator(null, 0),
        "all digits" => new AllDigitsCountOperator(null, 0),
        "digit" => new SpecificDigitCountOperator(0),
        "other digits" => new SpecificDigitNotMatchCountOperator(0),
        "exists" => new NumberExistsOperator(null, 0),
        _ => throw new ArgumentException(name),
    };

    /// <summary>
    /// Mixed groups have codes of their own. Odd/even gives 1 for all odd, 4 for all even and 10
    /// for a mix. Sign gives 20 without negatives, 25 for negatives alone and 30 for a mix, with 0
    /// on the non-negative side. Empty gives 0 for all empty, 5 for none and 10 for a mix. The
    /// numbers 12, 37, 5 have five digits, of which one is a 3 and four are not. A minus sign
    /// counts as a digit, so -5 has two, but the first digit of -472 is still 4.
    /// </summary>
    public static TheoryData<string, int[], int?, int> groupValues => new()
    {
        // The worked example 12, 37, 5 in one colour.
        { "odd/even", new[] { 12, 37, 5 }, null, 10 },
        { "sign", new[] { 12, 37, 5 }, null, 20 },
        { "first digit", new[] { 12, 37, 5 }, null, 1 },
        { "last digit", new[] { 12, 37, 5 }, null, 2 },
        { "all digits", new[] { 12, 37, 5 }, null, 5 },
        { "digit", new[] { 12, 37, 5 }, 3, 1 },
        { "digit", new[] { 12, 37, 5 }, 5, 1 },
        { "other digits", new[] { 12, 37, 5 }, 3, 4 },
        { "exists", new[] { 12, 37, 5 }, 37, 1 },
        { "exists", new[] { 12, 37, 5 }, 36, -1 },
        { "odd/even", new[] { 2, 4, 0 }, null, 4 },
        // Odd by the lowest bit: −3 is odd.
        { "odd/even", new[] { -3, 5 }, null, 1 },
        { "sign", new[] { 0, 0 }, null, 20 },
        { "sign", new[] { 0, -1 }, null, 30 },
        { "sign", new[] { -4, -1 }, null, 25 },
        { "empty", new[] { EMPTY, EMPTY }, null, 0 },
        { "empty", new[] { 3, 0 }, null, 5 },
        { "empty", new[] { EMPTY, 4 }, null, 10 },
        // Group mode reads only the group's first number.
        { "first digit", new[] { 12, 98 }, null, 1 },
        { "last digit", new[] { 12, 98 }, null, 2 },
        { "first digit", new[] { -472 }, null, 4 },
        { "last digit", new[] { -472 }, null, 2 },
        { "all digits", new[] { -5 }, null, 2 },
        { "digit", new[] { 100 }, 0, 2 },
        { "other digits", new[] { 100 }, 0, 1 },
        { "digit", new[] { 303 }, 3, 2 },
        // A negative number's sign is a leading digit 0.
        { "digit", new[] { -12 }, 0, 1 },
        { "all digits", new[] { EMPTY }, null, 11 },
        { "first digit", new[] { EMPTY }, null, 2 },
    };

    [Theory]
    [MemberData(nameof(groupValues))]
    public void group_mode_gives_one_value_per_colour_group(string name, int[] numbers, int? parameterValue, int expected)
    {
        // A null parameter passes no array at all, while 0 passes a real parameter; the rows that
        // count the digit 0 depend on that difference.
        var results = groupOperator(name).getOperatorResult(line(numbers), parameterValue is { } v ? parameter(v) : null, null);
        Assert.Equal($"BLUE:{expected}", Grids.describe(results));
    }

    /// <summary>
    /// Odd/even, sign and empty fall back to their code for a mixed group. First and last digit
    /// give -1, which can't be confused with a real digit such as 0. The counts give 0, and exists
    /// gives its not-found value.
    /// </summary>
    public static TheoryData<string, int> emptyGroupValues => new()
    {
        { "odd/even", 10 }, { "sign", 30 }, { "empty", 10 }, { "first digit", -1 }, { "last digit", -1 },
        { "all digits", 0 }, { "digit", 0 }, { "other digits", 0 }, { "exists", -1 },
    };

    [Theory]
    [MemberData(nameof(emptyGroupValues))]
    public void a_group_without_numbers_gives_the_fallback_value(string name, int expected)
    {
        // The word block keeps BLUE on the line without adding a number. A parameter is supplied
        // so that digit, other digits and exists reach their fallback through the lack of numbers,
        // not the lack of a parameter.
        var words = new[] { Grids.wordBlock(f.A, "ox") };
        Assert.Equal($"BLUE:{expected}", Grids.describe(groupOperator(name).getOperatorResult(words, parameter(3), null)));
    }

    /// <summary>
    /// The numbers 3 and 33 hold three digits, yet "other digits" also gives 0: with no digit to
    /// compare against, it doesn't count them all as different.
    /// </summary>
    [Theory]
    [InlineData("digit", 0)]
    [InlineData("other digits", 0)]
    [InlineData("exists", -1)]
    public void an_operator_without_its_parameter_counts_nothing(string name, int expected)
    {
        var op = groupOperator(name);
        Assert.Equal($"BLUE:{expected}", Grids.describe(op.getOperatorResult(line(3, 33), null, null)));
        // An entry of another record type is no parameter either.
        var foreign = new[] { BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT };
        Assert.Equal($"BLUE:{expected}", Grids.describe(op.getOperatorResult(line(3, 33), foreign, null)));
    }

    [Fact]
    public void colours_give_one_result_each_in_the_order_they_first_appear()
    {
        // B holds 3 and 5, both odd, so RED gives 1 and two digits; its first block opens the
        // line, so it leads the results.
        var threeColours = new[] { Grids.block(3, f.B), Grids.block(4, f.A), Grids.block(5, f.B), Grids.block(7, f.C) };
        Assert.Equal("RED:1, BLUE:4, LIGHT_CYAN_BLUE:1", Grids.describe(new OddEvenCheckOperator(null, 0).getOperatorResult(threeColours, null, null)));
        Assert.Equal("RED:2, BLUE:1, LIGHT_CYAN_BLUE:1", Grids.describe(new AllDigitsCountOperator(null, 0).getOperatorResult(threeColours, null, null)));
    }

    [Fact]
    public void first_digit_then_odd_even_then_match_count_counts_the_numbers_with_an_odd_first_digit()
    {
        // Read from the outside in: first digit at index 0, odd/even at 1, count at 2. The first
        // two have a successor and so map number by number; the count ends the chain and reduces
        // the group to one value.
        var chain = new FirstDigitOperator(new OddEvenCheckOperator(new MatchCountOperator(2), 1), 0);
        var parameters = new BaseOperatorCombinationAdditionalInfo[]
        {
            BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, new NumericIntOperatorComboAdditionInfo(1),
        };
        // 12, 37, 5, 24 → first digits 1, 3, 5, 2 → ODD, ODD, ODD, EVEN → three cells equal to 1.
        Assert.Equal("BLUE:3", Grids.describe(chain.getOperatorResult(line(12, 37, 5, 24), parameters, null)));

        // Counting EVEN instead finds the one number starting with 2.
        parameters[2] = new NumericIntOperatorComboAdditionInfo(4);
        // The same chain object gives a new answer because the parameters are passed with each
        // call.
        Assert.Equal("BLUE:1", Grids.describe(chain.getOperatorResult(line(12, 37, 5, 24), parameters, null)));
    }

    [Fact]
    public void chained_mode_maps_every_number_keeping_position_and_colour()
    {
        var recorder = new RecordingOperator();
        // Style A appears on two separate cells, so three values in the recorded line, not two,
        // show that nothing was grouped. The cells lie in row 1, at columns 0 to 2.
        var cells = new[]
        {
            new GridBlockUIContentInfoHolder(1, 0, new NumericIntGridBlockContentInfo(-472), f.A),
            new GridBlockUIContentInfoHolder(1, 1, new NumericIntGridBlockContentInfo(EMPTY), f.B),
            new GridBlockUIContentInfoHolder(1, 2, new NumericIntGridBlockContentInfo(98), f.A),
        };
        new LastDigitOperator(recorder, 0).getOperatorResult(cells, null, null);
        // The last digits are 2 for -472 and 8 for 98, and the empty-cell number also yields 8.
        Assert.Equal("BLUE:2, RED:8, BLUE:8", recorder.last);
        // The recorder keeps the lines it has received, and ^1 picks the latest one.
        Assert.Equal(new[] { 0, 1, 2 }, recorder.received[^1].Select(c => c.columnNum));

        new EmptyNonEmptyCheckOperator(recorder, 0).getOperatorResult(cells, null, null);
        Assert.Equal("BLUE:5, RED:0, BLUE:5", recorder.last);

        new NumberExistsOperator(recorder, 0).getOperatorResult(cells, parameter(98), null);
        Assert.Equal("BLUE:-1, RED:-1, BLUE:1", recorder.last);

        new PositiveNegativeCheckOperator(recorder, 0).getOperatorResult(cells, null, null);
        // The empty-cell number is classed as negative here, giving 25 like -472. A single number
        // can't be a mix, so 30 doesn't occur in this mode.
        Assert.Equal("BLUE:25, RED:25, BLUE:20", recorder.last);
    }
}
