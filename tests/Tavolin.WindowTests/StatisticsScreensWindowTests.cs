/*
 * Feeds finished games through the statistics, track-record and achievement managers, then opens
 * the screens that show them. playGames is called after the game is opened, because it uses the
 * current managers, and before the opening screen, so the screens find the figures in place. Each
 * row it plays becomes a started world and a temporary CurrentGameStatistics that is filled,
 * merged and destroyed. The tests then call the menu's static handlers, run frames and read the
 * current screen from the navigator.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.ScreenKit;
using Tavolin.Screens.Opening;
using Tavolin.Screens.Records;
using Tavolin.Statistics;
using Tavolin.Statistics.Achievements;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// Seven finished games merged as game overs merge them, then the statistics screen, the track-record
/// graphs and the achievements list opened from the menu as a player opens them, each saved as a PNG.
/// </summary>
public class StatisticsScreensWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    /// <summary>
    /// Four rows are story games, which is where the 4 games and 4 graph points expected below come
    /// from, and the first row is the one the single-game test plays. The moustache is 1.5 times
    /// the grids, as in 6 grids and 9.
    /// </summary>
    private static readonly (GAME_MODE mode, int score, int grids, int diamonds, float moustache)[] GAMES =
    {
        (GAME_MODE.STORY_MODE, 60, 6, 1, 9f),
        (GAME_MODE.STORY_MODE, 140, 12, 3, 18f),
        (GAME_MODE.BURST_MODE, 90, 9, 2, 13.5f),
        (GAME_MODE.STORY_MODE, 230, 19, 6, 28.5f),
        (GAME_MODE.BURST_MODE, 180, 15, 4, 22.5f),
        (GAME_MODE.STORY_MODE, 310, 24, 8, 36f),
        (GAME_MODE.INFINITY_MODE, 270, 21, 7, 31.5f),
    };

    /// <summary>
    /// Take stops at the end of the list, so the default count plays every row.
    /// </summary>
    private static void playGames(GameWindow w, int count = int.MaxValue)
    {
        foreach (var g in GAMES.Take(count))
        {
            var worlds = g.mode == GAME_MODE.STORY_MODE ? null : new List<World> { new Round100_World() };
            Assert.True(WorldsManager.startWorld(g.mode, worlds, null));
            var game = new SceneObject("Played Game").addComponent<CurrentGameStatistics>();
            w.frames(1, FRAME);
            // Integer division adds a level for every 8 grids: 6 grids give level 1, and 19 give 1
            // + 2 = 3.
            game.levelNum = 1 + g.grids / 8;
            game.totalScore = g.score;
            game.numGridsCleared = g.grids;
            game.inGameCurrencyCollected = g.diamonds;
            game.moustacheLength = g.moustache;
            // The times grow with the grids: 6 grids give 39 played, 60 allowed and 33 used.
            game.totalTimePlayed = g.grids * 6.5;
            game.totalTimeGivenToSolveTheGrids = g.grids * 10.0;
            game.actualTimeTakenToClearTheGrids = g.grids * 5.5;
            // The game is ended before it is merged, and its object is destroyed last because the
            // three calls in between still take it.
            game.gameOver();
            StatisticsManager.currentStatisticsManager!.mergeAndSaveCurrentGameStatistics(game);
            StatisticsManager.addFinishedGameToTrackRecord(game);
            AchievementManager.currentAchievementManager!.markAndReturnCompletedAchievementsAfterCurrentGameRun(game, true);
            game.sceneObject.destroy();
        }
    }

    /// <summary>After one game each graph has one point: a dot, with no line reaching it from the axis.</summary>
    [Fact]
    public void the_track_record_of_a_single_game_shows_its_points_alone() => _window.run(w =>
    {
        var canvas = GameHost.openGame(w.runner);
        playGames(w, 1);
        var navigator = OpeningScene.open(canvas);
        w.frames(40, FRAME);
        CommonButtonHandlers.onTrackRecordGraphScreenButtonClick();
        w.frames(200, FRAME);
        shot(w, "track-record-single-game");
        var graphs = navigator.getCurrentScreen()!.getComponent<TrackRecordGraphScreen>()!;
        // Assert.Single both checks the count and returns the point, whose X is then expected at
        // 0.5 and not at 0.
        var point = Assert.Single(graphs.scoreGraph!.defaultLevelLineGraphRenderer!.points);
        Assert.Equal(0.5f, point.X);
    });

    [Fact]
    public void the_statistics_screen_the_track_record_and_the_achievements_are_drawn() => _window.run(w =>
    {
        // The default edition keeps every mode's record, so the burst and infinity tabs have figures.
        ApplicationConstants.bundleIdentifier = "";
        var canvas = GameHost.openGame(w.runner);
        playGames(w);
        var navigator = OpeningScene.open(canvas);
        var look = OpeningScreenLook.current();
        w.frames(40, FRAME);
        Assert.NotNull(navigator.baseScreen!.getComponent<OpeningScreenButtonHandlers>());
        CommonButtonHandlers.onStatisticsButtonClick();
        w.frames(60, FRAME);
        var statistics = navigator.getCurrentScreen()!.getComponent<OverallStatisticsScreen>()!;
        shot(w, "statistics-overall");
        var colours = new ColourExpectation(30);
        colours.expect(w.pixels(), "paper", new Vector2(20f, 1000f), look.background);
        colours.expect(w.pixels(), "active tab", statistics.overallStatisticsButton!.rectTransform.screenRect.center + new Vector2(-70f, 0f), look.deepAccent);

        statistics.onStoryModeStatisticsButtonClick();
        w.frames(5, FRAME);
        shot(w, "statistics-marathon");
        // Four is the number of story rows in GAMES, so burst and infinity games must not be
        // counted on this tab.
        Assert.Equal(Foundation.Localization.TextUtil.getNumericTextWithCorrectFontTag(4), statistics.totalGamesPlayedGUI!.text);

        Assert.NotNull(CommonButtonHandlers.commonButtonHandler);
        CommonButtonHandlers.onTrackRecordGraphScreenButtonClick();
        w.frames(200, FRAME);
        var graphs = navigator.getCurrentScreen()!.getComponent<TrackRecordGraphScreen>()!;
        // One point for each story game; seven would mean that the modes had been mixed.
        Assert.Equal(4, graphs.scoreGraph!.defaultLevelLineGraphRenderer!.points.Length);
        shot(w, "track-record");
        colours.expect(w.pixels(), "track-record paper", new Vector2(20f, 1000f), look.background);

        // The graphs were opened from the statistics screen, so the two close in reverse order
        // before the achievements are opened.
        graphs.onCloseButtonTap();
        w.frames(40, FRAME);
        statistics.onCloseButtonTap();
        w.frames(40, FRAME);
        CommonButtonHandlers.onAchievementsButtonClick();
        w.frames(60, FRAME);
        var achievements = navigator.getCurrentScreen()!.getComponent<AchievementsScreen>()!;
        shot(w, "achievements");
        // The completed ones sit at the end of the list, ticked.
        var list = achievements.verticalLayoutGroup!.parent!.getComponent<ScrollingList>()!;
        list.scrollTo(list.maxScrollOffset);
        w.frames(5, FRAME);
        shot(w, "achievements-end");
        colours.assertNone();
    });

    private void shot(GameWindow w, string moment) => _output.WriteLine($"{moment}: {w.save($"tavolin-statistics-{moment}.png")}");
}
