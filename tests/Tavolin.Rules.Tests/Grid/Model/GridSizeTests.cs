/*
 * Draws many grid sizes from given bounds and checks that they come out square, stay within the
 * bounds and reach the sides they should. Sampling goes through draw, whose seeded host makes a
 * run repeatable, so checks that a side does appear don't depend on luck from run to run.
 */
using System.Numerics;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;

namespace Tavolin.Tests.Grid.Model;

public class GridSizeTests
{
    /// <summary>
    /// ToList makes all the draws while the host is alive; a lazy sequence would run them after it
    /// had been disposed.
    /// </summary>
    private static List<Vector2> draw(GridSize size, bool square, int count)
    {
        using var host = new HeadlessHost(seed: 21);
        return Enumerable.Range(0, count).Select(_ => size.getNumRowsColumns(square)).ToList();
    }

    /// <summary>
    /// The order is maximum before minimum, rows before columns, as in the GridSize constructor.
    /// </summary>
    public static TheoryData<int, int, int, int, bool> ranges => new()
    {
        { 3, 3, 3, 3, false },
        { 4, 3, 4, 3, false },
        { 4, 3, 4, 3, true },
        { 5, 4, 3, 2, true },
        { 5, 4, 3, 2, false },
        // No overlap at all: the coin picks the larger or the smaller draw.
        { 2, 2, 6, 5, true },
        { 4, 2, 2, 2, false },
    };

    [Theory]
    [MemberData(nameof(ranges))]
    public void sizes_drawn_from_a_range_are_always_square_and_within_the_bounds(int maxRows, int minRows, int maxColumns, int minColumns, bool square)
    {
        // Spans both ranges, since the side may come from either: rows 4..5 with columns 2..3
        // allow 2 to 5.
        int least = Math.Min(minRows, minColumns), most = Math.Max(maxRows, maxColumns);
        foreach (var size in draw(new GridSize(maxRows, minRows, maxColumns, minColumns), square, 300))
        {
            Assert.True(size.X == size.Y, $"({size.X}, {size.Y}) is not square");
            Assert.InRange(size.X, least, most);
        }
    }

    [Fact]
    public void all_bounds_three_always_give_three_by_three()
    {
        Assert.All(draw(new GridSize(3, 3, 3, 3), false, 50), s => Assert.Equal(new Vector2(3, 3), s));
    }

    [Fact]
    public void a_required_square_across_different_draws_is_drawn_over_the_overlap_of_the_bounds()
    {
        // Rows 4..5 and columns 2..3 never draw equal; with the square required n comes from 2..5.
        var sides = draw(new GridSize(5, 4, 3, 2), true, 400).Select(s => (int)s.X).Distinct().OrderBy(n => n).ToArray();
        // The outcome must be the whole span, so a missing side fails as surely as one out of
        // range.
        Assert.Equal(new[] { 2, 3, 4, 5 }, sides);
    }

    [Fact]
    public void without_a_required_square_the_coin_keeps_one_of_the_two_draws()
    {
        // Rows 4..5 against columns 2..3: the side is one of the two draws, never a value between ranges.
        var sides = draw(new GridSize(5, 4, 3, 2), false, 400).Select(s => (int)s.X).Distinct().OrderBy(n => n).ToArray();
        Assert.Equal(new[] { 2, 3, 4, 5 }, sides);
        // Rows and columns share the range 3..4 here, so both squares must turn up within 200
        // draws.
        var mixed = draw(new GridSize(4, 3, 4, 3), false, 200);
        Assert.Contains(new Vector2(3, 3), mixed);
        Assert.Contains(new Vector2(4, 4), mixed);
    }
}
