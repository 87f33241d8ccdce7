using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Stages;
using Tavolin.Worlds;

namespace Tavolin.Tests.Worlds;

/// <summary>
/// Every round of the three rounds worlds, played as the game does: the level record of round n is
/// built from the registry's world with n - 1 grids behind it, its one request is taken and its grid
/// generated. Size, seconds and style counts are checked against the round tables.
/// </summary>
public sealed class RoundTablesWalkTests : IDisposable
{
    private readonly WorldsFixture f = new(seed: 2026);

    public void Dispose() => f.Dispose();

    // First-game seconds, from the time tables (bound, seconds).
    private static readonly (int upTo, int seconds)[] s_seconds100 = { (5, 15), (10, 14), (20, 13), (30, 12), (40, 11), (55, 10), (70, 9), (85, 8), (90, 7), (95, 6), (97, 4), (100, 3) };
    private static readonly (int upTo, int seconds)[] s_seconds98 = { (10, 90), (20, 60), (30, 45), (40, 30), (50, 20), (60, 15), (70, 10), (80, 8), (90, 6), (94, 4), (98, 3) };
    private static readonly (int upTo, int seconds)[] s_seconds99 = { (5, 60), (10, 30), (20, 25), (30, 20), (40, 15), (50, 10), (60, 8), (70, 6), (80, 5), (90, 4), (96, 3), (99, 2) };

    private static int secondsOf((int upTo, int seconds)[] table, int round) => table.First(t => round <= t.upTo).seconds;

    private sealed record Played(int round, GridCreationInfo request, GridBlockUIContentInfoHolder[,] grid, int seconds, bool fellBack);

    /// <summary>Plays every round of the mode's world in order and returns what each round showed.</summary>
    private List<Played> playWholeWorld(GAME_MODE mode)
    {
        var world = WorldsFixture.start(mode);
        var played = new List<Played>();
        for (int round = 1; round <= world.getNumLevelsInWorld(); round++)
        {
            int fallbacksBefore = f.fallbacks;
            var level = WorldLevelInfo.getWorldLevelInfoForCurrentWorld(round, round - 1);
            Assert.False(level.isLevelUp());
            var request = level.getNextGridCreationInfo()!;
            Assert.True(level.isLevelUp(), $"round {round} has one grid");
            var grid = request.getGridBlockInfoObjects(true);
            int seconds = world.gameTime.getTimeForCurrentGrid(round, request.operatorCombination, round, request.probableGridSize, Settings.currentDifficultyLevel);
            played.Add(new Played(round, request, grid, seconds, f.fallbacks > fallbacksBefore));
        }
        return played;
    }

    private static (int rows, int columns) sizeOf(GridBlockUIContentInfoHolder[,] grid) => (grid.GetLength(0), grid.GetLength(1));

    private static int stylesShown(GridBlockUIContentInfoHolder[,] grid) => grid.Cast<GridBlockUIContentInfoHolder>().Select(c => c.gridStyle).Distinct().Count();

    /// <summary>
    /// What every round shows: its seconds, no more styles than its rule uses, and either the grid its
    /// table row asks for (size and style counts from one of the row's choices) or, for a round that
    /// names no family's rule, the standard result rule on the default 3x3 record with one log line.
    /// </summary>
    private static void checkRound(Played p, RoundTableRow? row, int expectedSeconds)
    {
        var rule = p.request.operatorCombination!;
        var creation = rule.creationInfo!;
        Assert.Equal(expectedSeconds, p.seconds);
        Assert.True(stylesShown(p.grid) <= rule.numGridStylesToUseInGrid, $"round {p.round}: {stylesShown(p.grid)} styles shown, {rule.numGridStylesToUseInGrid} allowed");
        Assert.InRange(rule.numGridStylesToUseForResultMatching, 1, rule.numGridStylesToUseInGrid);
        if (p.fellBack)
        {
            Assert.IsAssignableFrom<NumberGeneratorOperatorCombination>(rule);
            Assert.Equal((3, 3), sizeOf(p.grid));
            return;
        }
        var size = sizeOf(p.grid);
        Assert.Equal((creation.minMaxNumRows.x, creation.minMaxNumColumns.x), size);
        if (row is null)
        {
            // A result round of the 100 rounds.
            Assert.Equal((3, 3), size);
            Assert.InRange(rule.numGridStylesToUseInGrid, 1, 2);
            return;
        }
        var choice = row.choices.FirstOrDefault(c => c.size.rowsAndColumns() == size && RoundTableRecordTests.allowsStyles(c, rule.numGridStylesToUseInGrid, rule.numGridStylesToUseForResultMatching));
        Assert.True(choice is not null, $"round {p.round}: {size} with {rule.numGridStylesToUseInGrid}/{rule.numGridStylesToUseForResultMatching} styles is none of its row's choices");
    }

    [Fact]
    public void the_100_rounds_are_played_whole_against_their_table()
    {
        var played = playWholeWorld(GAME_MODE.STORY_MODE);
        Assert.Equal(100, played.Count);
        foreach (var p in played)
        {
            var row = RoundTables.getRound100Row(p.round);
            checkRound(p, row, secondsOf(s_seconds100, p.round));
            if (row is null) Assert.False(p.fellBack, $"result round {p.round} is made from its record");
        }
        Assert.Equal(40, played.Count(p => RoundTables.getRound100Row(p.round) is null));
    }

    [Fact]
    public void the_98_rounds_are_played_whole_against_their_table()
    {
        var played = playWholeWorld(GAME_MODE.ROUNDS_98);
        Assert.Equal(98, played.Count);
        foreach (var p in played)
        {
            var row = RoundTables.ROUNDS_98[p.round - 1];
            Assert.Equal(p.round, row.round);
            checkRound(p, row, secondsOf(s_seconds98, p.round));
        }
    }

    [Fact]
    public void the_99_rounds_are_all_arithmetic_grids_of_the_formula()
    {
        var played = playWholeWorld(GAME_MODE.ROUNDS_99);
        Assert.All(played, p => Assert.False(p.fellBack, $"round {p.round}"));
        Assert.Equal(99, played.Count);
        var twoByTwo = new HashSet<int>(Enumerable.Range(1, 10)
            .Concat(Enumerable.Range(11, 20).Where(n => n % 2 == 0))
            .Concat(Enumerable.Range(31, 40).Where(n => n % 4 == 0))
            .Concat(Enumerable.Range(71, 29).Where(n => n % 5 == 0)));
        var world = WorldsFixture.registry.currentWorldInProgress!;
        foreach (var p in played)
        {
            var rule = p.request.operatorCombination!;
            Assert.Equal(secondsOf(s_seconds99, p.round), p.seconds);
            var expected = twoByTwo.Contains(p.round) ? (2, 2) : (3, 3);
            Assert.Equal(expected, sizeOf(p.grid));
            Assert.Equal(expected, ((int)p.request.probableGridSize.X, (int)p.request.probableGridSize.Y));
            var bounds = world.gridSizeDecider.decideGridSize(p.round, 99, DifficultyLevel.DEFAULT);
            Assert.Equal(expected.Item1, bounds.maxRows);
            if (p.round <= 5) Assert.Equal(1, rule.numGridStylesToUseInGrid);
            else Assert.InRange(rule.numGridStylesToUseInGrid, 1, 2);
            var numbers = p.grid.Cast<GridBlockUIContentInfoHolder>().Select(c => ((NumericIntGridBlockContentInfo)c.gridBlockContentInfo!).gridContentNumber);
            int highest = p.round <= 30 ? 3 : 4;
            Assert.All(numbers, n => Assert.InRange(n, 1, highest));
        }
    }
}
