using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.ScreenKit;
using Tavolin.Screens.Records;
using Tavolin.Statistics;
using Tavolin.Statistics.Achievements;
using Tavolin.Statistics.Trackers;
using Tavolin.Tests.Screens;
using Tavolin.Worlds;

namespace Tavolin.Tests.Statistics;

/// <summary>
/// Real seeded games, each a start of the program on one store file: a marathon, a burst and an
/// infinity game played by the bot until a wrong swipe ends them. Then the program starts again and
/// the player opens the statistics and achievements screens from the opening screen's menu.
/// </summary>
public sealed class StatisticsScreensPlayedTests : IDisposable
{
    private readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private sealed record Played(GAME_MODE mode, int grids, long score);

    // The default edition keeps a record of every mode, so every tab has its own figures.
    private const string NO_EDITION = "";

    /// <summary>One start of the program: the three games, each on a fresh main-game scene as a replay makes it.</summary>
    private (GameSession session, List<Played> games) playThreeGames()
    {
        var session = new GameSession(11, GAME_MODE.STORY_MODE, _folder.open(), bundleId: NO_EDITION);
        var games = new List<Played> { play(session, GAME_MODE.STORY_MODE, 4) };
        // Burst and infinity have no world of their own yet; they are played on the marathon's.
        games.Add(replay(session, GAME_MODE.BURST_MODE, 6));
        games.Add(replay(session, GAME_MODE.INFINITY_MODE, 2));
        return (session, games);
    }

    private static Played replay(GameSession session, GAME_MODE mode, int grids)
    {
        session.scene.destroy();
        session.host.step();
        Assert.True(WorldsManager.startWorld(mode, new List<World> { new Round100_World() }, null));
        session.open();
        return play(session, mode, grids);
    }

    private static Played play(GameSession session, GAME_MODE mode, int grids)
    {
        session.startAndWaitForFirstGrid();
        for (int i = 0; i < grids; i++) session.clearRound();
        long score = GameSession.stats.totalScore;
        // A wrong swipe does not end a burst game: its one clock does.
        if (mode == GAME_MODE.BURST_MODE) Assert.True(session.host.runUntil(() => GameSession.game.isGameOverDone, 120f), "the burst clock should end the game");
        else session.loseGame();
        session.host.advance(1f);
        return new Played(mode, grids, score);
    }

    private static string count(long n) => TextUtil.getNumericTextWithCorrectFontTag((int)n);

    [Fact]
    public void each_tab_of_the_statistics_screen_shows_its_own_modes_figures()
    {
        var (session, games) = playThreeGames();
        using var _ = session;
        // Opened as the navigator opens it: a new screen from its template over the game.
        var screen = Tavolin.Foundation.Templates.PrefabResourcesUtil.loadAndInstantiatePrefabInstance(
            ScreenChangeHandler.STATISTICS_SCREEN_PREFAB_PATH, session.canvas)!.getComponent<OverallStatisticsScreen>()!;
        session.host.step(2);
        var host = session.host;

        // Opened on the overall tab: the three games together.
        Assert.True(screen.overallStatisticsButton!.isActive);
        Assert.Equal(count(3), screen.totalGamesPlayedGUI!.text);
        Assert.Equal(count(games.Sum(g => g.grids)), screen.totalNumGridsClearedGUI!.text);
        Assert.False(screen.numGridsFailedStatisticsContainer!.activeSelf);

        foreach (var (tab, game) in new[] { (screen.storyModeStatisticsButton!, games[0]), (screen.burstModeStatisticsButton!, games[1]), (screen.infiniteModeStatisticsButton!, games[2]) })
        {
            host.tap(tab.statButton!.rectTransform.screenRect.center);
            host.step();
            Assert.True(tab.isActive, $"{game.mode}: its tab should light");
            Assert.False(screen.overallStatisticsButton.isActive, $"{game.mode}: the overall tab should go dark");
            Assert.Equal((count(1), count(game.grids), count(game.score)),
                (screen.totalGamesPlayedGUI.text, screen.totalNumGridsClearedGUI.text, screen.highestScoreGUI!.text));
            // Only burst keeps its missed grids on show.
            Assert.Equal(game.mode == GAME_MODE.BURST_MODE, screen.numGridsFailedStatisticsContainer.activeSelf);
        }
        var burst = StatisticsManager.currentStatisticsManager!.getStatisticsForGameMode(GAME_MODE.BURST_MODE)!;
        Assert.Equal(count(burst.totalNumGridsFailedToClear), screen.totalNumGridsFailedGUI!.text);
    }

    [Fact]
    public void in_the_rounds_edition_the_burst_and_infinity_tabs_are_switched_off()
    {
        using var menu = new ToolboxHost(_folder.open());
        menu.tap(menu.navigator.baseScreen!.find("Opening Static Parts/Menu/Statistics Button")!);
        menu.host.advance(1f);
        var screen = menu.navigator.getCurrentScreen()!.getComponent<OverallStatisticsScreen>()!;
        Assert.True(screen.storyModeStatisticsButton!.statButton!.interactable);
        Assert.False(screen.burstModeStatisticsButton!.statButton!.interactable);
        Assert.False(screen.infiniteModeStatisticsButton!.statButton!.interactable);
        // The last row says what its sentence measures.
        var speedCaption = screen.averageClearanceRateGUI!.sceneObject.parent!.find("Caption")!.getComponent<Label>()!;
        Assert.True(speedCaption.sceneObject.activeInHierarchy);
        Assert.Equal("Average Solve Time", speedCaption.text);

        menu.host.tap(screen.burstModeStatisticsButton.statButton.rectTransform.screenRect.center);
        menu.host.step();
        Assert.True(screen.overallStatisticsButton!.isActive);
    }

    [Theory]
    [InlineData(ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID)]
    [InlineData(ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID)]
    [InlineData(ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID)]
    public void in_a_stage_edition_no_tab_of_a_mode_it_cannot_play_takes_a_tap(string edition)
    {
        using var menu = new ToolboxHost(_folder.open(), edition);
        menu.tap(menu.navigator.baseScreen!.find("Opening Static Parts/Menu/Statistics Button")!);
        menu.host.advance(1f);
        var screen = menu.navigator.getCurrentScreen()!.getComponent<OverallStatisticsScreen>()!;
        foreach (var tab in new[] { screen.storyModeStatisticsButton!, screen.burstModeStatisticsButton!, screen.infiniteModeStatisticsButton! })
            Assert.False(tab.statButton!.interactable, tab.sceneObject.name);
    }

    [Fact]
    public void the_track_record_holds_one_point_per_game_in_the_order_played()
    {
        var (session, games) = playThreeGames();
        session.Dispose();
        using var menu = new ToolboxHost(_folder.open(), NO_EDITION);
        var scores = ScoreTracker.getAllSavedScores()!;
        Assert.Equal(games.Select(g => (g.mode, (int)g.score)), scores.Select(p => (p.gameMode, p.score)));
        Assert.All(scores, p => Assert.Equal(DifficultyLevel.DEFAULT, p.difficultyLevel));
        var proficiencies = ProficiencyTracker.getAllSavedProficiencies();
        Assert.Equal(3, proficiencies.Length);
        Assert.All(proficiencies, p => Assert.InRange(p, 0f, 100f));
    }

    [Fact]
    public void the_achievements_the_games_earned_are_complete_and_stay_complete_after_a_restart()
    {
        playThreeGames().session.Dispose();
        using var menu = new ToolboxHost(_folder.open(), NO_EDITION);
        var manager = AchievementManager.currentAchievementManager!;
        // Every game over marked what it reached: an achievement is complete exactly when its progress stands at 100.
        foreach (var a in manager.allAchievements)
            Assert.True(a.isAchievementMarkedAsCompletePreviously() == (a.getProgressPercentage(null) >= 100f), $"{a.achievmentId} at {a.getProgressPercentage(null)}%");
        var completed = manager.completedAchievements.Select(a => a.achievmentId).ToList();
        Assert.Contains(AchievementConstants.SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_1, completed);

        menu.tap(menu.navigator.baseScreen!.find("Opening Static Parts/Menu/Achievements Button")!);
        menu.host.advance(1f);
        var screen = menu.navigator.getCurrentScreen()!.getComponent<AchievementsScreen>()!;
        var rows = screen.verticalLayoutGroup!.getComponentsInChildren<AchievementDisplayContainer>();
        var order = manager.getSortedAllAchievementListForDisplay();
        Assert.Equal(order.Select(a => a.getAchievementText()), rows.Select(r => r.achievementCriteriaText!.text));
        for (int i = 0; i < order.Count; i++)
            Assert.Equal(order[i].isAchievementMarkedAsCompletePreviously(), rows[i].tickSignContainer!.activeSelf);
        // The completed ones come last, after all the incomplete ones.
        Assert.Equal(completed.Order(), order.Skip(order.Count - completed.Count).Select(a => a.achievmentId).Order());
    }
}
