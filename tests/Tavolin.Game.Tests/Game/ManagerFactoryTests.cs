/*
 * Checks which strategy classes the manager factory hands out for each mode, and how the main game
 * scene takes and gives up its input. The factory tests compare concrete types by position against
 * a table, then show that the factory is one shared object whose mode is changed by the latest
 * request. The scene tests play a real session and send it grid-button notifications or the back
 * key. They judge the outcome by the game's state, its input flag and the list of back-button
 * handlers.
 */
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Platform;
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.Game;
using Tavolin.Game.Bonus;
using Tavolin.Game.HighScore;
using Tavolin.Game.Levels;
using Tavolin.Game.Lives;
using Tavolin.Game.Modes;
using Tavolin.Game.Moustache;
using Tavolin.Game.Score;
using Tavolin.Game.Statistics;
using Tavolin.Game.Timer;
using Tavolin.Game.Worlds;
using Tavolin.Rules.Core;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

public class ManagerFactoryTests
{
    /// <summary>
    /// Returns the concrete types in a fixed order: game, timer, level, lives, score, moustache,
    /// high score, world, bonus, statistics. The rows of the table must keep this order because the
    /// arrays are compared element by element. The null-conditional calls turn a missing manager
    /// into a null entry instead of an exception, which the unknown-mode check depends on.
    /// </summary>
    private static Type?[] strategies(GAME_MODE mode)
    {
        var f = ManagerFactoryImpl.Instance(mode);
        return new[]
        {
            f.getGameManager()?.GetType(), f.getGameTimerManager()?.GetType(), f.getLevelManager()?.GetType(),
            f.getLivesManager()?.GetType(), f.getScoreManager()?.GetType(), f.getMoustacheLengthManager()?.GetType(),
            f.getHighScoreManager()?.GetType(), f.getWorldManager()?.GetType(), f.getBonusManager()?.GetType(),
            f.getCurrentGameStatisticsManager()?.GetType(),
        };
    }

    /// <summary>
    /// Expected types per mode, in the order strategies returns them. The three stage modes differ
    /// from the story row in the game manager alone; infinity mode replaces four entries (game,
    /// moustache, high score, world). The daily burst row is a mix: burst lives, score, world,
    /// bonus and statistics, but default level and moustache managers.
    /// </summary>
    public static TheoryData<GAME_MODE, Type[]> table => new()
    {
        { GAME_MODE.STORY_MODE, new[] { typeof(DefaultGameManager), typeof(DefaultGameTimerManager), typeof(DefaultLevelManager), typeof(DefaultLivesManager), typeof(DefaultScoreManager), typeof(DefaultMoustacheLengthManager), typeof(DefaultHighScoreManager), typeof(DefaultWorldManager), typeof(DefaultBonusManager), typeof(DefaultCurrentGameStatisticsManager) } },
        { GAME_MODE.BURST_MODE, new[] { typeof(BurstModeGameManager), typeof(BurstModeGameTimerManager), typeof(BurstModeLevelManager), typeof(BurstModeLivesManager), typeof(BurstModeScoreManager), typeof(BurstModeMoustacheLengthManager), typeof(BurstModeHighScoreManager), typeof(BurstModeWorldManager), typeof(BurstModeBonusManager), typeof(BurstModeCurrentGameStatisticsManager) } },
        { GAME_MODE.INFINITY_MODE, new[] { typeof(InfiniteModeGameManager), typeof(DefaultGameTimerManager), typeof(DefaultLevelManager), typeof(DefaultLivesManager), typeof(DefaultScoreManager), typeof(InfiniteModeMoustacheLengthManager), typeof(InfiniteModeHighScoreManager), typeof(InfiniteModeWorldManager), typeof(DefaultBonusManager), typeof(DefaultCurrentGameStatisticsManager) } },
        { GAME_MODE.DAILY_CHALLENGE_STORY_MODE, new[] { typeof(DailyChallengeFiniteGridsGameManager), typeof(DefaultGameTimerManager), typeof(DefaultLevelManager), typeof(DefaultLivesManager), typeof(DefaultScoreManager), typeof(DefaultMoustacheLengthManager), typeof(DailyChallengeHighScoreManager), typeof(DefaultWorldManager), typeof(DefaultBonusManager), typeof(DefaultCurrentGameStatisticsManager) } },
        { GAME_MODE.DAILY_CHALLENGE_BURST_MODE, new[] { typeof(DailyChallengeFiniteTimeGameManager), typeof(DailyChallengeFiniteTimeGameTimerManager), typeof(DefaultLevelManager), typeof(BurstModeLivesManager), typeof(BurstModeScoreManager), typeof(DefaultMoustacheLengthManager), typeof(DailyChallengeHighScoreManager), typeof(BurstModeWorldManager), typeof(BurstModeBonusManager), typeof(BurstModeCurrentGameStatisticsManager) } },
        { GAME_MODE.STAGES_WORD_SEARCH, new[] { typeof(WordSearchStageWorldGameManager), typeof(DefaultGameTimerManager), typeof(DefaultLevelManager), typeof(DefaultLivesManager), typeof(DefaultScoreManager), typeof(DefaultMoustacheLengthManager), typeof(DefaultHighScoreManager), typeof(DefaultWorldManager), typeof(DefaultBonusManager), typeof(DefaultCurrentGameStatisticsManager) } },
        { GAME_MODE.STAGES_NUM_SEARCH, new[] { typeof(NumberSearchStageWorldGameManager), typeof(DefaultGameTimerManager), typeof(DefaultLevelManager), typeof(DefaultLivesManager), typeof(DefaultScoreManager), typeof(DefaultMoustacheLengthManager), typeof(DefaultHighScoreManager), typeof(DefaultWorldManager), typeof(DefaultBonusManager), typeof(DefaultCurrentGameStatisticsManager) } },
        { GAME_MODE.STAGES_SHAPE_SEARCH, new[] { typeof(ShapeSearchStageWorldGameManager), typeof(DefaultGameTimerManager), typeof(DefaultLevelManager), typeof(DefaultLivesManager), typeof(DefaultScoreManager), typeof(DefaultMoustacheLengthManager), typeof(DefaultHighScoreManager), typeof(DefaultWorldManager), typeof(DefaultBonusManager), typeof(DefaultCurrentGameStatisticsManager) } },
    };

    [Theory]
    [MemberData(nameof(table))]
    public void each_mode_gets_its_strategy_for_every_aspect(GAME_MODE mode, Type[] expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, strategies(mode));
    }

    [Fact]
    public void the_98_and_99_round_modes_play_with_the_story_strategies_and_an_unknown_mode_gets_none()
    {
        using var host = new HeadlessHost();
        var story = strategies(GAME_MODE.STORY_MODE);
        Assert.Equal(story, strategies(GAME_MODE.ROUNDS_98));
        Assert.Equal(story, strategies(GAME_MODE.ROUNDS_99));
        // C# lets any int be cast to an enum, so this reaches the factory as a mode it has no
        // strategies for; all ten entries must be null.
        Assert.All(strategies((GAME_MODE)12345), Assert.Null);
    }

    [Fact]
    public void every_request_is_a_new_strategy_and_the_last_mode_given_governs_earlier_holders_too()
    {
        using var host = new HeadlessHost();
        var early = ManagerFactoryImpl.Instance(GAME_MODE.STORY_MODE);
        // Two calls in a row give two objects, so a caller that needs state kept in a strategy
        // must hold on to the one it received.
        Assert.NotSame(early.getScoreManager(), early.getScoreManager());
        var later = ManagerFactoryImpl.Instance(GAME_MODE.BURST_MODE);
        // Both requests return the same factory object, so asking for burst mode also switches the
        // reference taken earlier for story mode, as the next assertion shows.
        Assert.Same(early, later);
        Assert.IsType<BurstModeScoreManager>(early.getScoreManager());
    }

    [Fact]
    public void a_new_scene_retires_the_previous_one_still_alive_which_then_hears_neither_grid_buttons_nor_the_back_key()
    {
        using var g = new GameSession();
        g.startAndWaitForFirstGrid();
        // The old objects are captured before the scene is opened again, because the static flow
        // then resolves to the new scene's object.
        var oldFlow = flow;
        var oldGame = game;
        var oldTimer = GameTimerDelegatorManager.currentDelegatorManager!;
        var oldTouch = flow.touchInput!;
        // Proves there was a swipe listener to begin with; without this the empty check after
        // reopening could pass for nothing.
        Assert.Single(oldTouch.onSwipe);
        g.open();
        Assert.Empty(oldTouch.onSwipe);
        Assert.NotSame(oldFlow, flow);
        Assert.Null(oldFlow.currentDelegate);
        Assert.Null(oldFlow.currentGridInfo);
        Assert.Null(oldTimer.timer);
        Assert.DoesNotContain(oldFlow.sceneObject, AndroidBackButton.backButtonHandlers);
        Assert.Contains(flow.sceneObject, AndroidBackButton.backButtonHandlers);
        // Read after the new scene opens and just before the tap, so that any change can come only
        // from the notification.
        int cleared = DefaultGameManager.getTotalGridsInWorldTillDate();
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.GRID_BUTTON_TAP_NOTIFICATION, new Dictionary<string, object>
        {
            [NotificationPayloadKeys.GRID_BUTTON_TAP_SWIPE_DIRECTION_KEY] = SwipeDirection.LEFT_TO_RIGHT,
            [NotificationPayloadKeys.GRID_BUTTON_TAP_ROW_COLUMN_NUM_KEY] = 0,
        });
        Assert.Equal(GAME_STATE.GAME_IN_PROGRESS, oldGame.getCurrentGameState());
        Assert.Equal(cleared, DefaultGameManager.getTotalGridsInWorldTillDate());
    }

    [Fact]
    public void the_back_key_stays_with_the_game_after_use()
    {
        using var g = new GameSession();
        g.startAndWaitForFirstGrid();
        g.host.pressKey(KeyCode.ESCAPE);
        // One frame is run so the key press is processed before the handler list is checked; using
        // the key must not unregister the flow, whereas quitting below does.
        g.host.step();
        Assert.Contains(flow.sceneObject, AndroidBackButton.backButtonHandlers);
        flow.onQuitButtonClick();
        Assert.DoesNotContain(flow.sceneObject, AndroidBackButton.backButtonHandlers);
    }

    /// <summary>
    /// The direction is typed as object so that a string can be passed where a SwipeDirection
    /// belongs. The last two rows each spoil one value: a line number of -1, then a direction of
    /// the wrong type.
    /// </summary>
    [Theory]
    [InlineData(SwipeDirection.LEFT_TO_RIGHT, 1, true)]
    [InlineData(SwipeDirection.TOP_TO_BOTTOM, 2, true)]
    [InlineData(SwipeDirection.LEFT_TO_RIGHT, -1, false)]
    [InlineData("not a direction", 1, false)]
    public void a_grid_button_tap_is_a_swipe_of_its_line_and_a_malformed_one_is_ignored(object direction, int number, bool taken)
    {
        using var g = new GameSession();
        g.startAndWaitForFirstGrid();
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.GRID_BUTTON_TAP_NOTIFICATION, new Dictionary<string, object>
        {
            [NotificationPayloadKeys.GRID_BUTTON_TAP_SWIPE_DIRECTION_KEY] = direction,
            [NotificationPayloadKeys.GRID_BUTTON_TAP_ROW_COLUMN_NUM_KEY] = number,
        });
        // A tap that is taken closes the input at once, so the flag turns false; an ignored one
        // leaves it true. For example, LEFT_TO_RIGHT with 1 expects false, and with -1 expects
        // true. No frame needs to run in between, as the dispatch is synchronous.
        Assert.Equal(!taken, game.acceptGridButtonsInput);
    }
}
