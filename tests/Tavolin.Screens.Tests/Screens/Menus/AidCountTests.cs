/*
 * Checks when the aid counter panel shows itself and what its four labels say, against a headless
 * game started afresh for every test case. Each test first writes the session and game totals into
 * the current statistics, then builds a panel under the game's canvas, because the panel decides
 * from those totals when it becomes active. The expected label texts are read back from the same
 * statistics manager, so the tests hold for whatever starting stock the game gives.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Screens.Menus;
using Tavolin.Statistics;

namespace Tavolin.Tests.Screens.Menus;

/// <summary>The aid counters over the game root's statistics, for a new and a returning player.</summary>
public sealed class AidCountTests : IDisposable
{
    private readonly HeadlessHost _host;
    private readonly SceneObject _canvas;

    public AidCountTests()
    {
        (_host, _canvas) = GameHost.startGame(seed: 2, bundleId: ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, music: true);
        // One step lets the started game run a frame before a test touches the statistics or the
        // canvas.
        _host.step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Overwrites the two totals in the running game's statistics, so it needs the constructor's
    /// game to be up and must come before the panel is activated.
    /// </summary>
    private static void returningPlayer(int sessions, int games)
    {
        SessionStatistics.currentSessionStatistics!.totalNumSessionsTillDateIncludingCurrent = sessions;
        StatisticsManager.currentStatisticsManager!.overallStatistics.gameModeStatistics[0].difficultyLevelStatistics[0].totalGamesPlayedWhichMayInvolveMultipleWorlds = games;
    }

    private T panel<T>() where T : PowerUpsCount, new()
    {
        var o = new SceneObject("Aid Panel", _canvas);
        // Kept inactive while it is put together, so the container and the four labels are
        // assigned before activation and the step that follows.
        o.setActive(false);
        var counts = o.addComponent<T>();
        var container = new SceneObject("Counters", o);
        counts.powerUpsCountContainer = container;
        Label l(string name) => new SceneObject(name, container).addComponent<Label>();
        counts.infiniteTimeAidCountTextGUI = l("Time Freeze");
        counts.bonusTimeAidCountTextGUI = l("Time Add");
        counts.twoHintsAidCountTextGUI = l("Two Hints");
        counts.twoChancesAidCountTextGUI = l("Two Chances");
        o.setActive(true);
        _host.step();
        return counts;
    }

    /// <summary>
    /// Each row falls short on one side: five games in a first session, then a third session with a
    /// single game. Either shortfall alone keeps the counters hidden, while two sessions with two
    /// games, used in the next test, show them.
    /// </summary>
    [Theory]
    [InlineData(1, 5)]
    [InlineData(3, 1)]
    public void a_new_player_does_not_see_the_counters(int sessions, int games)
    {
        returningPlayer(sessions, games);
        var counts = panel<PowerUpsCount>();
        Assert.False(counts.powerUpsCountContainer!.activeSelf);
    }

    [Fact]
    public void a_returning_player_sees_each_aids_count_and_a_hidden_panel_stays_hidden()
    {
        returningPlayer(2, 2);
        var counts = panel<PowerUpsCount>();
        var statistics = StatisticsManager.currentStatisticsManager!;
        Assert.True(counts.powerUpsCountContainer!.activeSelf);
        Assert.Equal(statistics.getNumPowerUpsAvailableToUse(POWERUP_TYPE.TIME_FREEZE).ToString(), counts.infiniteTimeAidCountTextGUI!.text);
        Assert.Equal(statistics.getNumPowerUpsAvailableToUse(POWERUP_TYPE.TIME_ADD).ToString(), counts.bonusTimeAidCountTextGUI!.text);
        Assert.Equal(statistics.getNumPowerUpsAvailableToUse(POWERUP_TYPE.TWO_HINT).ToString(), counts.twoHintsAidCountTextGUI!.text);
        Assert.Equal(statistics.getNumPowerUpsAvailableToUse(POWERUP_TYPE.TWO_SWIPE).ToString(), counts.twoChancesAidCountTextGUI!.text);

        returningPlayer(1, 0);
        var level = panel<LevelSelectionScreen>();
        Assert.False(level.powerUpsCountContainer!.activeSelf);
        // The totals now qualify, yet switching the same panel off and on must not bring its
        // container back. The label is still expected to hold the count while the container is
        // hidden.
        returningPlayer(4, 4);
        level.sceneObject.setActive(false);
        level.sceneObject.setActive(true);
        _host.step();
        Assert.False(level.powerUpsCountContainer.activeSelf);
        Assert.Equal(statistics.getNumPowerUpsAvailableToUse(POWERUP_TYPE.TWO_SWIPE).ToString(), level.twoChancesAidCountTextGUI!.text);
    }
}
