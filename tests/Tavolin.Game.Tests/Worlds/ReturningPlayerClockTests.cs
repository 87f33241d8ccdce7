using System.Numerics;
using Tavolin.Economy;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Statistics;
using Tavolin.Worlds;

namespace Tavolin.Tests.Worlds;

/// <summary>
/// The 100 rounds' clock for a returning player, played on the store of one (half an hour of play,
/// whose best 100-round game cleared three grids): the rounds that player has already reached get
/// doubled seconds, the others the table's, and the "Extra Time per Grid" rung adds its seconds on top.
/// </summary>
public sealed class ReturningPlayerClockTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tavolin-long-clock-" + Guid.NewGuid().ToString("N"));
    private readonly SqlitePreferenceStore _store;

    public ReturningPlayerClockTests()
    {
        Directory.CreateDirectory(_folder);
        var stored = Path.Combine(AppContext.BaseDirectory, "Worlds", "Fixtures", "marathon-long-clock", "prefs.db");
        File.Copy(stored, Path.Combine(_folder, "prefs.db"));
        _store = new SqlitePreferenceStore(Path.Combine(_folder, "prefs.db"));
    }

    public void Dispose()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void rounds_the_player_has_reached_before_get_doubled_seconds_and_the_time_rung_on_top()
    {
        using var g = new GameSession(seed: 3, store: _store);
        var marathon = StatisticsManager.currentStatisticsManager!.getStatisticsForGameMode(GAME_MODE.STORY_MODE)!;
        Assert.Equal(4, marathon.totalGamesPlayed);
        Assert.Equal(3, marathon.highestNumGridsCleared);
        int rung = (int)BoosterManager.getRelevantQuantityValueFromCurrentUpgradeInUseForBoosterType(BOOSTER_TYPE.TIME_ADD_BOOST);
        Assert.Equal(2, rung);

        // Rounds 1 to 3 were cleared in a game before: 15 s doubled; from round 4 the table's 15 s.
        var time = new Round100_WorldGameTime();
        Assert.Equal(new[] { 30, 30, 30, 15, 15 },
            Enumerable.Range(1, 5).Select(round => time.getTimeForCurrentGrid(round, null, round, new Vector2(3, 3), DifficultyLevel.DEFAULT)));

        g.startAndWaitForFirstGrid();
        Assert.Equal(30 + rung, GameSession.timer.getMaxTime());
        g.clearRound();
        Assert.True(g.waitForGrid(), "round 2 comes");
        Assert.Equal(30 + rung, GameSession.timer.getMaxTime());
    }
}
