/*
 * Plays the 98-round game from the opening screen until a tutorial interrupts it, and checks both
 * the interruption and what it leaves behind. Preferences written before the opening screen is
 * built decide which tutorials count as seen, so the setup callback is where the cases differ.
 * playUntilATutorial drives the game grid by grid and returns the level at the stop;
 * TutorialPlayer then takes over the tutorial standing above the paused game. One test goes on
 * through resume, one skips a tutorial already seen, and one expects no stop at all.
 */
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Game.Levels;
using Tavolin.Game.Timer;
using Tavolin.Tests.Screens;
using Tavolin.Tutorials;

namespace Tavolin.Tests.Tutorials;

/// <summary>The 98-round tutorials that stop a 98-round game at levels 5, 7 and 18.</summary>
public class MidGameTutorialTests
{
    private const string ROUNDS = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;

    /// <summary>
    /// The first 98-round tutorial is marked as seen so that tapping the lane leads straight to the
    /// game. The extra action runs afterwards and can mark further tutorials, still before the
    /// opening screen reads them.
    /// </summary>
    private static OpeningScreenHost aSecondGameOf98Rounds(Action? more = null) => new(ROUNDS, beforeOpening: () =>
    {
        Preferences.current.setInt(TutorialKeys.ROUNDS_98_I.viewCount, 1);
        more?.Invoke();
    });

    // Plays right answers until a tutorial stands over the game; the level it came at.
    private static int playUntilATutorial(OpeningScreenHost g, int maxGrids = 80)
    {
        // One pass clears at most one grid, so the limit ends a run in which no tutorial is due
        // instead of letting it play on.
        for (int i = 0; i < maxGrids; i++)
        {
            // Either event ends the wait: a tutorial to report or a grid ready for input. Waiting
            // for a grid alone would time out at the very stop being looked for.
            if (!g.host.runUntil(() => g.navigator.currentRunningTutorialScene is not null || GameSession.game.acceptGridButtonsInput, 15f))
                throw new InvalidOperationException("neither a grid nor a tutorial came");
            // The tutorial is looked for before clearing a round, since swiping the game's grid
            // under it would disturb the state the caller is about to compare.
            if (g.navigator.currentRunningTutorialScene is not null) return LevelDelegatorManager.currentDelegatorManager!.getLevelNum();
            g.clearRound();
        }
        throw new InvalidOperationException($"no tutorial within {maxGrids} grids");
    }

    [Fact]
    public void at_level_5_the_second_98_tutorial_stops_the_game_and_the_paused_game_comes_back_with_its_timer_and_aids()
    {
        using var g = aSecondGameOf98Rounds();
        var player = new TutorialPlayer(g);
        g.tapLane(g.lanes.rounds98GameButton);
        Assert.True(g.waitForMainGame());
        g.tapStart();

        Assert.Equal(5, playUntilATutorial(g));
        // These values and references are taken before the tutorial is played, so the later
        // comparisons show whether playing it changed the aids, the game object or the timer
        // manager underneath.
        bool aidsAllowed = Tavolin.Game.Aids.BasePowerUp.allowPowerUpUsage;
        var aids = g.mainGameScene!.getComponentsInChildren<Tavolin.Game.Aids.BasePowerUp>(includeInactive: true);
        Assert.NotEmpty(aids);
        var aidCounts = aids.Select(a => a.availableCount).ToArray();
        var game = GameSession.game;
        var gameTimer = GameTimerDelegatorManager.currentDelegatorManager;
        Assert.True(player.waitForFirstPhase());
        Assert.IsType<Tutorial98Rounds_II>(TutorialPlayer.script);
        Assert.Equal(GAME_STATE.GAME_PAUSED, game.getCurrentGameState());
        float secondsBefore = GameSession.timer.timeLeft();

        var phases = player.playThrough();

        Assert.Equal(5, phases.Count);
        Assert.True(g.host.runUntil(() => g.navigator.currentRunningTutorialScene is null, 3f));
        // Under the tutorial the game stayed paused, on its own delegators, its clock not run.
        Assert.Same(gameTimer, GameTimerDelegatorManager.currentDelegatorManager);
        Assert.Same(game, GameSession.game);
        Assert.Equal(GAME_STATE.GAME_PAUSED, game.getCurrentGameState());
        // Exact equality of the seconds is intended: even one frame of the game's clock running
        // under the tutorial would make the two values differ.
        Assert.Equal(secondsBefore, GameSession.timer.timeLeft());
        Assert.Equal(aidsAllowed, Tavolin.Game.Aids.BasePowerUp.allowPowerUpUsage);
        Assert.Equal(aidCounts, aids.Select(a => a.availableCount));
        Assert.Equal(1, Preferences.current.getInt(TutorialKeys.ROUNDS_98_II.viewCount, 0));

        // The pause box says what Resume deals: a new grid with its full time, as it then does.
        Assert.False(GameSession.flow.pauseNewGridNote!.activeInHierarchy);
        var note = GameSession.flow.pauseNewGridFullTimeNote!;
        Assert.True(note.activeInHierarchy);
        // The label holds rich text, so its tags are removed and only the words the player reads
        // are compared.
        Assert.Equal("Resume deals a new grid, with its full time.",
            System.Text.RegularExpressions.Regex.Replace(note.getComponent<Tavolin.Engine.Text.Label>()!.text, "<[^>]*>", ""));
        g.tap(GameSession.flow.resumeGameButton!);
        Assert.True(g.waitForGrid(), "the game goes on after resume");
        Assert.Equal(5, LevelDelegatorManager.currentDelegatorManager!.getLevelNum());
        // Round 5 of 98 Rounds has 90 s; a pause of the player's own would have halved them.
        Assert.Equal(90f, GameSession.timer.getMaxTime());
        // Clearing a round after the resume shows that the new grid takes input and is not merely
        // displayed.
        g.clearRound();
    }

    [Fact]
    public void a_98_tutorial_already_seen_is_skipped_and_the_next_due_one_comes_at_its_own_level()
    {
        // With the level 5 tutorial already seen, the game must pass that level without a stop;
        // the next one due is the third, at level 7.
        using var g = aSecondGameOf98Rounds(() => Preferences.current.setInt(TutorialKeys.ROUNDS_98_II.viewCount, 1));
        var player = new TutorialPlayer(g);
        g.tapLane(g.lanes.rounds98GameButton);
        Assert.True(g.waitForMainGame());
        g.tapStart();
        Assert.Equal(7, playUntilATutorial(g));
        Assert.True(player.waitForFirstPhase());
        Assert.IsType<Tutorial98Rounds_III>(TutorialPlayer.script);
    }

    [Fact]
    public void a_player_who_saw_the_full_tutorial_plays_98_rounds_without_a_stop()
    {
        // Only the full tutorial's count is set here, not those of the 98-round tutorials, so the
        // absence of stops comes from that one key.
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: () => Preferences.current.setInt(TutorialKeys.MAIN.viewCount, 1));
        g.tapLane(g.lanes.rounds98GameButton);
        Assert.True(g.waitForMainGame());
        Assert.Null(g.navigator.currentRunningTutorialScene);
        g.tapStart();
        // The loop ends on reaching level 8 or after 12 cleared grids, whichever is first. The
        // null check inside it covers the stops at levels 5 and 7.
        for (int i = 0; i < 12 && LevelDelegatorManager.currentDelegatorManager!.getLevelNum() < 8; i++)
        {
            Assert.True(g.waitForGrid());
            g.clearRound();
            Assert.Null(g.navigator.currentRunningTutorialScene);
        }
        // Without this check a game stuck at a low level would pass, because no tutorial would
        // have been due there.
        Assert.True(LevelDelegatorManager.currentDelegatorManager!.getLevelNum() >= 7);
    }
}
