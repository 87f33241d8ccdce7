/*
 * Checks the worlds of the 100, 98 and 99 rounds directly, without playing a game. Seconds depend
 * on the bests published in WorldServices.gameModeBests, so tests for returning players publish a
 * Bests object first and then ask the world's clock through the seconds helper. The remaining
 * tests read the size deciders, the shared world properties and the log line written when no bests
 * are published.
 */
using Tavolin.Foundation;
using Tavolin.Worlds;

namespace Tavolin.Tests.Worlds;

/// <summary>The three rounds worlds: sizes, seconds for new and returning players, names and modes.</summary>
public sealed class RoundsWorldTests : IDisposable
{
    private readonly WorldsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The dictionary stays open to the test after publishing, and a mode without an entry counts
    /// as 0 grids cleared.
    /// </summary>
    private sealed class Bests : IGameModeBestsSource
    {
        public readonly Dictionary<GAME_MODE, int> best = new();
        public int getHighestNumGridsCleared(GAME_MODE gameMode) => best.GetValueOrDefault(gameMode);
    }

    /// <summary>
    /// The round is passed for both number arguments, with no operator combination and a fixed 3x3
    /// size, so results differ only by world, round and published bests.
    /// </summary>
    private static int seconds(World world, int round) => world.gameTime.getTimeForCurrentGrid(round, null, round, new(3, 3), DifficultyLevel.DEFAULT);

    [Theory]
    [InlineData(1, 15, 30)]
    [InlineData(97, 4, 8)]
    [InlineData(98, 3, 6)]
    [InlineData(99, 3, 6)]
    [InlineData(30, 12, 24)]
    [InlineData(10, 14, 28)]
    public void marathon_seconds_double_for_a_player_who_came_this_far(int round, int firstGame, int returning)
    {
        var world = new Round100_World();
        Assert.Equal(firstGame, seconds(world, round));
        var bests = new Bests();
        WorldServices.gameModeBests.publish(bests);
        // One grid short of the round still gives the first-game seconds; reaching it exactly
        // doubles them. For round 97 a best of 96 gives 4 and a best of 97 gives 8.
        bests.best[GAME_MODE.STORY_MODE] = round - 1;
        Assert.Equal(firstGame, seconds(world, round));
        // The object is changed without being published again, so the clock has to read the best
        // on each call.
        bests.best[GAME_MODE.STORY_MODE] = round;
        Assert.Equal(returning, seconds(world, round));
    }

    [Fact]
    public void doubled_seconds_are_capped()
    {
        // Each best equals its mode's full length, so every round counts as reached and only the
        // cap can hold the seconds down.
        WorldServices.gameModeBests.publish(new Bests { best = { [GAME_MODE.ROUNDS_98] = 98, [GAME_MODE.STORY_MODE] = 100, [GAME_MODE.ROUNDS_99] = 99 } });
        Assert.Equal(90, seconds(new Round98_World(), 1));
        // Round 15 has 60 seconds in the table; doubled that is 120, cut to 90. Round 95 doubles 3
        // to 6 and stays below the cap.
        Assert.Equal(90, seconds(new Round98_World(), 15));
        Assert.Equal(6, seconds(new Round98_World(), 95));
        Assert.Equal(30, seconds(new Round100_World(), 1));
        Assert.Equal(60, seconds(new Round99_World(), 1));
    }

    /// <summary>
    /// The pairs sit on both sides of a step in the table, 5 to 6 and 96 to 97, where an off-by-one
    /// bound would show.
    /// </summary>
    [Theory]
    [InlineData(96, 3)]
    [InlineData(97, 2)]
    [InlineData(5, 60)]
    [InlineData(6, 30)]
    public void the_99_rounds_seconds_fall_by_level(int level, int expected) => Assert.Equal(expected, seconds(new Round99_World(), level));

    /// <summary>
    /// 2x2 falls on levels 1 to 10, then on even levels to 30, multiples of 4 to 70 and multiples
    /// of 5 after that. Level 76 divides by 4 but lies in the last band, so it is 3x3.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(10, 2)]
    [InlineData(11, 3)]
    [InlineData(12, 2)]
    [InlineData(32, 2)]
    [InlineData(33, 3)]
    [InlineData(75, 2)]
    [InlineData(76, 3)]
    public void the_99_rounds_size_follows_its_level(int level, int n)
    {
        var size = new Round99_World().gridSizeDecider.decideGridSize(level, 99, DifficultyLevel.DEFAULT);
        Assert.Equal((n, n, n, n), (size.maxRows, size.minRows, size.maxColumns, size.minColumns));
    }

    [Fact]
    public void the_100_and_98_rounds_sizes_are_fixed()
    {
        var hundred = new Round100_World().gridSizeDecider.decideGridSize(50, 100, DifficultyLevel.DEFAULT);
        // The decider answers 2x2 although records of the 98 rounds can be larger, such as round
        // 72 with 4 rows.
        var ninetyEight = new Round98_World().gridSizeDecider.decideGridSize(50, 98, DifficultyLevel.DEFAULT);
        Assert.Equal((3, 3), (hundred.minRows, hundred.maxColumns));
        Assert.Equal((2, 2), (ninetyEight.minRows, ninetyEight.maxColumns));
    }

    [Fact]
    public void the_three_worlds_share_name_icon_and_cost_and_each_allows_only_its_mode()
    {
        World[] worlds = { new Round100_World(), new Round98_World(), new Round99_World() };
        // Both arrays share one order: own[i] is the only mode worlds[i] may allow.
        GAME_MODE[] own = { GAME_MODE.STORY_MODE, GAME_MODE.ROUNDS_98, GAME_MODE.ROUNDS_99 };
        for (int i = 0; i < worlds.Length; i++)
        {
            Assert.Equal(worlds[0].getWorldName(), worlds[i].getWorldName());
            Assert.Equal((RoundsWorld.MARATHON_WORLD_ICON_PREFAB, 0), (worlds[i].getWorldIconPrefabPath(), worlds[i].getWorldUnlockCost()));
            foreach (var mode in Enum.GetValues<GAME_MODE>()) Assert.Equal(mode == own[i], worlds[i].isGameModeAllowed(mode));
            // Two calls on one world must return the same decider object.
            Assert.Same(worlds[i].worldGridCreationCombinationsDecider(), worlds[i].worldGridCreationCombinationsDecider());
        }
        Assert.Equal((100, 98, 99), (worlds[0].getNumLevelsInWorld(), worlds[1].getNumLevelsInWorld(), worlds[2].getNumLevelsInWorld()));
    }

    [Fact]
    public void without_statistics_every_mode_counts_as_never_played_with_one_log_line()
    {
        // The game root publishes its statistics manager; take it away.
        WorldServices.gameModeBests.withdraw(WorldServices.gameModeBests.published!);
        seconds(new Round100_World(), 1);
        seconds(new Round98_World(), 1);
        // Two worlds asked for seconds, yet one line is expected, so the message is not repeated
        // per world or per call.
        Assert.Equal(1, f.log.countContaining("no statistics manager yet"));
    }
}
