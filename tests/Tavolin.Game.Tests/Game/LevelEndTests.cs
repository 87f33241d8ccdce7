/*
 * Plays whole games up to a world's end or a moustache milestone and checks what is shown, how
 * often, and that play resumes. A substitute manager, installed before each game starts, replaces
 * the world-complete screen with a counter and a state change, so a test that completes the world
 * must report the screen closed itself. The full-length moustache screen is a real scene object
 * and is dismissed by tapping its button. The state, stats, flow and game read here are static
 * members of GameSession, not of the local session variable.
 */
using Tavolin.Game;
using Tavolin.Worlds;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

/// <summary>What happens at the end of a level: the world's completion and the full-length moustache.</summary>
public class LevelEndTests
{
    /// <summary>A mode whose world-complete screen lets play go on, with the moustache milestone on.</summary>
    private sealed class PlayOnGameManager : DefaultGameManager
    {
        public int worldCompleteScreens;

        public override void showMarathonCompleteCongratulatoryScreen()
        {
            // No screen is built; the game just enters the notification state and stays there
            // until the test calls onExtraNotificationScreenClose.
            worldCompleteScreens++;
            setCurrentGameState(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD);
        }

        public override bool showMoustacheMilestoneNotificationScreens() => true;
    }

    [Fact]
    public void a_complete_world_is_marked_once_per_game_with_its_screen_and_later_level_ends_go_on_playing()
    {
        // A world of two grids, so the two clearRound calls below complete it.
        var world = new ShortWorld(2);
        using var g = new GameSession(worlds: new List<World> { world });
        var manager = new PlayOnGameManager();
        useGameManager(manager);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.clearRound();
        Assert.Equal(1, manager.worldCompleteScreens);
        Assert.Equal(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD, state);
        manager.onExtraNotificationScreenClose();
        for (int round = 0; round < 4; round++)
        {
            // The moustache is full with the world: its screen waits for Continue once.
            tapContinueIfShown(g);
            // Two grids are cleared before the loop, so round 0 waits for the third grid, hence
            // the + 3 in the message.
            Assert.True(g.waitForGrid(), $"play goes on after the world's end (round {round + 3})");
            g.clearRound();
        }
        // Two grids before the world's end plus four after it make six, while the completion mark
        // and the screen count below stay at one.
        Assert.Equal(6, stats.numGridsCleared);
        Assert.Equal(1, world.completedMarks);
        Assert.Equal(1, manager.worldCompleteScreens);
        Assert.True(stats.getWorldStatisticsObjectForCurrentWorld().isWorldCompleted);
    }

    [Fact]
    public void the_full_length_moustache_milestone_shows_once_the_moustache_reaches_500_cm()
    {
        var world = new ShortWorld(3);
        using var g = new GameSession(worlds: new List<World> { world });
        var manager = new PlayOnGameManager();
        useGameManager(manager);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.clearRound();
        // Two of the three grids are cleared here, so this shows that the milestone does not come
        // early.
        Assert.False(manager.isFullLengthMoustacheMilestoneScreenDisplayedOnce);
        g.clearRound();
        // The third grid completes the world first; the milestone comes once its screen is closed.
        manager.onExtraNotificationScreenClose();
        // The milestone is looked for one frame after the close, since closing the world screen is
        // what lets it come up.
        g.host.step();
        Assert.True(manager.isFullLengthMoustacheMilestoneScreenDisplayedOnce, "a grown moustache reaches its milestone");
        Assert.Equal(500f, stats.moustacheLength);
        Assert.Equal(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD, state);
        // A negative check: a full second passes and no playable grid may arrive while the screen
        // is up.
        Assert.False(g.waitForGrid(1f), "the full-length screen holds the game until Continue");
        Assert.True(tapContinueIfShown(g));
        Assert.True(g.waitForGrid(), "after Continue play goes on");
        g.clearRound();
        Assert.True(g.waitForGrid(), "the screen shows once a game");
        Assert.Null(g.host.find<Tavolin.Screens.Celebrations.MoustacheFullLengthMilestoneScreen>());
    }

    [Fact]
    public void a_quarter_metre_of_moustache_shows_its_banner_between_grids_once_and_play_goes_on()
    {
        using var g = new GameSession(seed: 6);
        var manager = new PlayOnGameManager();
        useGameManager(manager);
        var milestones = flow.moustacheLengthMilestoneNotification!;
        g.startAndWaitForFirstGrid();
        int rounds = 0;
        // The index is below zero until a first milestone is reached, and 0 then stands for that
        // first one.
        while (milestones.lastMilestoneIndex < 0)
        {
            // Bounds the loop: the counter rises before the test, so at most 19 grids are played
            // before this fails.
            Assert.True(++rounds < 20, "a quarter metre should have grown by now");
            int before = stats.numGridsCleared;
            g.swipeCorrectLine();
            g.host.runUntil(() => stats.numGridsCleared == before + 1, 2f);
            // Stops on whichever comes first, the milestone or the next playable grid. Stopping at
            // the milestone lets the state be checked below while the banner still holds the game.
            g.host.runUntil(() => milestones.lastMilestoneIndex >= 0 || game.acceptGridButtonsInput, 15f);
        }
        Assert.Equal(0, milestones.lastMilestoneIndex);
        Assert.True(stats.moustacheLength >= 25f);
        Assert.Equal(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD, state);
        Assert.True(g.waitForGrid(), "play goes on after the banner");
        Assert.Equal(GAME_STATE.GAME_IN_PROGRESS, state);
        g.clearRound();
        Assert.Equal(0, milestones.lastMilestoneIndex);
    }

    /// <summary>
    /// Steps one frame so that a screen due now can exist, then taps the centre of its button
    /// through the host's input. Returns false without tapping when no screen is found: the play-on
    /// loop ignores that, while the milestone test asserts on the result.
    /// </summary>
    private static bool tapContinueIfShown(GameSession g)
    {
        g.host.step();
        var screen = g.host.find<Tavolin.Screens.Celebrations.MoustacheFullLengthMilestoneScreen>();
        if (screen is null) return false;
        g.host.tap(screen.sceneObject.find("Continue Button")!.rectTransform.screenRect.center);
        return true;
    }
}
