using System.Numerics;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Tests.Rules;

namespace Tavolin.Tests.Grid.Model;

public sealed class GridCreationInfoTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the fixture is not shared,
    /// and Dispose releases it afterwards.
    /// </summary>
    private readonly RuleRoundFixture f = new(seed: 17);

    public void Dispose() => f.Dispose();

    private GridCreationInfo request(OperatorCombination rule, float rows, float columns, PossibleNumberGenerator? generator = null) => new()
    {
        probableGridSize = new Vector2(rows, columns),
        probableNumberGenerator = generator,
        operatorCombination = rule,
        gridStyleInfo = f.standardScheme(),
    };

    /// <summary>
    /// X is the rows and Y the columns. 2.9 becomes 2 and 1.5 becomes 1, so the fraction is
    /// dropped, not rounded.
    /// </summary>
    [Theory]
    [InlineData(3.0f, 4.0f, 3, 4)]
    [InlineData(2.9f, 2.9f, 2, 2)]
    [InlineData(4.0f, 1.5f, 4, 1)]
    public void the_probable_size_is_truncated_to_rows_and_columns(float rows, float columns, int expectedRows, int expectedColumns)
    {
        var rule = new ArithmeticRule(1, 1);
        var grid = request(rule, rows, columns).getGridBlockInfoObjects(false);
        Assert.Equal((expectedRows, expectedColumns), rule.lastFillingSize);
        Assert.Equal((expectedRows, expectedColumns), (grid.GetLength(0), grid.GetLength(1)));
    }

    [Fact]
    public void asking_again_without_force_returns_the_same_grid_and_force_makes_a_new_one()
    {
        var rule = new ArithmeticRule(2, 2);
        var r = request(rule, 3, 3);

        var first = r.getGridBlockInfoObjects(false);
        var results = rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects;
        // Without force neither the grid nor its result blocks are replaced, and the count of
        // fillings stays at 1.
        Assert.Same(first, r.getGridBlockInfoObjects(false));
        Assert.Same(results, rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects);
        Assert.Equal(1, rule.fillings);

        var forced = r.getGridBlockInfoObjects(true);
        Assert.NotSame(first, forced);
        Assert.Same(forced, rule.gridBlockInfoWrapper!.gridBlockInfoObjects);
        Assert.Equal(2, rule.fillings);
    }

    [Fact]
    public void the_number_generator_goes_to_number_rules_only_when_they_generate()
    {
        var given = new FixedGenerator();
        var own = new FixedGenerator();
        var rule = new StandInNumberRule { numberGeneratorInUse = own };
        var r = request(rule, 2, 2, given);

        r.getGridBlockInfoObjects(false);
        Assert.Same(given, rule.generatorAtFilling);

        // Puts the rule's own generator back, so that the next call would show it if a reused grid
        // still handed over the request's generator.
        rule.numberGeneratorInUse = own;
        r.getGridBlockInfoObjects(false);
        Assert.Same(own, rule.numberGeneratorInUse);

        // A request without a generator clears the rule's when it generates.
        r.probableNumberGenerator = null;
        r.getGridBlockInfoObjects(true);
        Assert.Null(rule.generatorAtFilling);
    }

    [Fact]
    public void a_request_without_a_rule_or_a_scheme_is_refused()
    {
        // The rule is checked before the size is needed, as this request leaves the size unset.
        // The exact messages are part of what is tested.
        var noRule = new GridCreationInfo { gridStyleInfo = f.standardScheme() };
        Assert.Equal("the grid request has no rule to generate its grid", Assert.Throws<InvalidOperationException>(() => noRule.getGridBlockInfoObjects(false)).Message);
        var noScheme = new GridCreationInfo { operatorCombination = new ArithmeticRule(1, 1), probableGridSize = new Vector2(2, 2) };
        Assert.Equal("the grid request for ArithmeticRule has no colour scheme", Assert.Throws<InvalidOperationException>(() => noScheme.getGridBlockInfoObjects(false)).Message);
    }

    /// <summary>
    /// Empty because the tests compare generators by reference and draw no numbers from them.
    /// </summary>
    private sealed class FixedGenerator : PossibleNumberGenerator
    {
    }
}
