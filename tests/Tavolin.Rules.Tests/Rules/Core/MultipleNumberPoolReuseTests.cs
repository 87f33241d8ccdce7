/*
 * Checks that MultipleNumberGenerator's draws keep following its settings after one of them
 * changes. Each test builds a generator, draws from it or reads its lists, then moves a property
 * or edits a returned list and looks again. The first draw matters, because it gives the generator
 * lists that could go stale. Most draws ask for as many numbers as the pool holds with repeat
 * probability 0, so the sorted result shows the pool itself.
 */
using Tavolin.Rules.Core.Numbers;

namespace Tavolin.Tests.Rules.Core;

/// <summary>
/// The multiples source keeps its lists between draws: what it draws from must still follow its
/// multiple, bounds and multiplier bounds when any of them moves, and the lists it hands out are the
/// caller's own.
/// </summary>
public sealed class MultipleNumberPoolReuseTests : IDisposable
{
    private readonly RuleRoundFixture f = new(seed: 29);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A null draw reads "none", which keeps it apart from an empty one, and sorting takes the
    /// random order out.
    /// </summary>
    private static string sorted(IEnumerable<int>? numbers) => numbers is null ? "none" : string.Join(" ", numbers.OrderBy(n => n));

    [Fact]
    public void a_bound_set_after_a_draw_moves_every_pool()
    {
        var generator = new MultipleNumberGenerator(1, 50, 0, 4);
        Assert.Equal("40 44 48", sorted(generator.getMultiplesStartingWithMultipleNumber(3)));
        Assert.Equal("41 42 43 45 46 47 49", sorted(generator.getNonMultiplesStartingWithMultipleNumber(7)));

        // With 20 as the top, 4 is the last number beginning with 4, and the multiple itself does
        // not count as starting with it, so both starting pools give null.
        generator.maxNumber = 20;
        Assert.Equal("4 8 12 16 20", sorted(generator.getRandomMultiplesOfNumber(5)));
        Assert.Null(generator.getMultiplesStartingWithMultipleNumber(1));
        Assert.Null(generator.getNonMultiplesStartingWithMultipleNumber(1));
        Assert.Equal("14", sorted(generator.getNonMultiplesEndingWithMultipleNumber(1)));

        generator.minNumber = 13;
        Assert.Equal("13 14 15 17 18 19", sorted(generator.getRandomNonMultiplesOfNumber(6)));
    }

    [Fact]
    public void a_new_multiple_or_multiplier_bounds_move_the_pools_too()
    {
        var generator = new MultipleNumberGenerator(1, 30, 0, 4);
        Assert.Equal(7, generator.getPossibleMultipleNumbers().Count);

        generator.multiple = 5;
        Assert.Equal("5 10 15 20 25 30", sorted(generator.getRandomMultiplesOfNumber(6)));

        // The multiplier bounds narrow the pool without touching the number range: 5 × 2 and 5 × 3
        // remain.
        generator.startMultiplier = 2;
        generator.endMultiplier = 3;
        Assert.Equal("10 15", sorted(generator.getRandomMultiplesOfNumber(2)));
    }

    [Fact]
    public void generators_with_the_same_range_draw_from_equal_pools_whatever_the_other_did()
    {
        var first = new MultipleNumberGenerator(1, 50, 0, 4);
        // Clearing and adding to returned lists must not reach a second generator: 50 numbers less
        // 12 multiples leave 38.
        first.getPossibleNonMultipleNumbers().Clear();
        first.getPossibleMultipleNumbers().Add(99);
        var second = new MultipleNumberGenerator(1, 50, 0, 4);
        Assert.Equal(38, second.getPossibleNonMultipleNumbers().Count);
        Assert.Equal(12, second.getPossibleMultipleNumbers().Count);

        first.maxNumber = 10;
        Assert.Equal("1 2 3 5 6 7 9 10", sorted(first.getRandomNonMultiplesOfNumber(8)));
        Assert.Equal(38, second.getRandomNonMultiplesOfNumber(38).Distinct().Count());
    }
}
