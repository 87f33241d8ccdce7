using Microsoft.Extensions.Time.Testing;
using Tavolin.Economy.Diamonds;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Game.Modes;
using Tavolin.Game.Timer;
using Tavolin.Worlds;
using Tavolin.Worlds.DailyChallenges;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game.Modes;

/// <summary>Daily challenges played from the start tap with the clock set to a chosen day.</summary>
public class DailyChallengeGameTests
{
    /// <summary>A session whose daily challenge of that date and number is started as the play buttons do.</summary>
    internal static GameSession challengeOn(DateTime date, DAILY_CHALLENGE_NUMBER number, int seed = 4)
    {
        var g = new GameSession(seed: seed, openScene: false);
        TestClock.install(date);
        Settings.currentChallengeNumber = number;
        Assert.True(WorldsManager.startWorld(GAME_MODE.DAILY_CHALLENGE_STORY_MODE, null, null));
        g.open();
        return g;
    }

    /// <summary>
    /// Clears a round with the bot; when the challenge's congratulations come up, checks its daily message and
    /// taps its OK. Answers the reward the screen showed (0 without one, -1 when no screen came up).
    /// </summary>
    internal static int clear(GameSession g)
    {
        int before = stats.numGridsCleared;
        g.swipeCorrectLine();
        Assert.True(g.host.runUntil(() => stats.numGridsCleared == before + 1, 2f), $"grid {before + 1} should be cleared");
        g.host.runUntil(() => game.acceptGridButtonsInput || game.isGameOverDone || game.marathonCompletionCongratulatoryScreen is not null, 15f);
        if (game.marathonCompletionCongratulatoryScreen is not { } screen) return -1;
        g.host.step();
        var congratulations = screen.getComponent<Tavolin.Screens.Celebrations.MarathonCompletionCongratulatoryScreen>()!;
        Assert.Contains(Tavolin.Foundation.Localization.LocalizationManager.getLocalizedTextWrappedInCorrectFont("daily"), congratulations.worldCompletedMessageTextGUI!.text);
        Assert.False(congratulations.moustacheLengthGO!.activeSelf && congratulations.moustacheLengthTextGUI!.sceneObject.activeSelf);
        int shown = congratulations.rewardGO!.activeSelf ? int.Parse(congratulations.rewardAmountTextGUI!.text) : 0;
        g.tap(congratulations.okButton!);
        g.host.runUntil(() => game.acceptGridButtonsInput || game.isGameOverDone, 15f);
        return shown;
    }

    [Fact]
    public void a_finite_grids_challenge_is_played_to_completion_pays_its_reward_and_is_counted_once()
    {
        var day = new DateTime(2025, 11, 5, 18, 30, 0);
        using var g = challengeOn(day, DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
        Assert.IsType<DailyChallengeFiniteGridsGameManager>(game);
        Assert.Equal(("DC:FG:NT:NUM:3x:25", GAME_MODE.DAILY_CHALLENGE_STORY_MODE), (world.getWorldId(), Settings.currentGameMode));
        int start = InGameCurrencyGlobal.currentCurrencyCount;
        g.startAndWaitForFirstGrid();
        int earned = 0, shown = -1;
        for (int grid = 1; grid <= 25; grid++)
        {
            Assert.Equal(grid <= 7 ? 8 : grid <= 14 ? 7 : grid <= 21 ? 6 : 5, (int)Math.Round(timer.getMaxTime()));
            shown = clear(g);
            earned += DefaultGameManager.getDiamondsForGridsCleared(grid);
        }
        Assert.Equal(25, shown);
        Assert.True(g.host.runUntil(() => game.isGameOverDone, 5f), "the completed challenge should end the game");
        var manager = (DailyChallengeFiniteGridsGameManager)game;
        Assert.Equal(25, manager.challengeRewardPaid);
        Assert.Equal(earned + 25, diamonds.currentInGameCurrencyCount);
        Assert.Equal(start + earned + 25, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(1, DailyChallengeManager.getDailyChallengeCompletionCount(day, DAILY_CHALLENGE_NUMBER.CHALLENGE_1));
        Assert.Equal(0, DailyChallengeManager.getDailyChallengeCompletionCount(day, DAILY_CHALLENGE_NUMBER.CHALLENGE_2));
        Assert.True(stats.getWorldStatisticsObjectForCurrentWorld().shouldMarkChallengeCompleted);
        Assert.True(PlayButtonManagerDayState.completed(DAILY_CHALLENGE_NUMBER.CHALLENGE_1));
    }

    [Fact]
    public void a_second_completion_of_the_same_days_challenge_pays_no_reward()
    {
        var day = new DateTime(2025, 11, 5, 8, 0, 0);
        using var g = challengeOn(day, DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
        DailyChallengeManager.markDailyChallengeCompleted(day, DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
        Assert.DoesNotContain("Reward", ((BaseDailyChallengeWorld)world).getDailyChallengeInfoText());
        g.startAndWaitForFirstGrid();
        int shown = -1;
        for (int grid = 1; grid <= 25; grid++) shown = clear(g);
        Assert.Equal(0, shown);
        Assert.True(g.host.runUntil(() => game.isGameOverDone, 5f));
        Assert.Equal(0, ((DailyChallengeFiniteGridsGameManager)game).challengeRewardPaid);
        Assert.Equal(2, DailyChallengeManager.getDailyChallengeCompletionCount(day, DAILY_CHALLENGE_NUMBER.CHALLENGE_1));
        Assert.False(stats.getWorldStatisticsObjectForCurrentWorld().shouldMarkChallengeCompleted);
    }

    [Fact]
    public void a_finite_time_challenge_reaches_its_target_goes_on_holds_a_wrong_swipe_and_ends_on_the_clock_counted_once()
    {
        // Index 1 of the first schedule: 2x2 grids of circles and shapes, 100 s in all, 50 grids to reach.
        var day = new DateTime(2025, 11, 6, 23, 50, 0);
        using var g = challengeOn(day, DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
        Assert.IsType<DailyChallengeFiniteTimeGameManager>(game);
        Assert.Equal(("DC:FG:CIR;SHA:2x:50:100", GAME_MODE.DAILY_CHALLENGE_BURST_MODE), (world.getWorldId(), Settings.currentGameMode));
        g.startAndWaitForFirstGrid();
        Assert.Equal(100f, timer.getMaxTime());
        var rewards = Enumerable.Range(1, 52).Select(_ => clear(g)).ToList();
        // The 50th grid reaches the target: its congratulations pay half the target, and play goes on.
        Assert.Equal(49, rewards.FindIndex(r => r >= 0));
        Assert.Equal(25, rewards[49]);
        Assert.False(game.isGameOverDone);
        Assert.True(game.markWorldCompleted);
        Assert.Equal(25, ((DailyChallengeFiniteTimeGameManager)game).challengeRewardPaid);

        // Past midnight the challenge still belongs to the day it was started on.
        ((FakeTimeProvider)DateClock.current).advanceDays(1);
        var manager = (DailyChallengeFiniteTimeGameManager)game;
        while (!g.hasWrongLine) clear(g);
        float before = GameTimerDelegatorManager.currentDelegatorManager!.timeLeft();
        g.swipeWrongLine();
        Assert.True(g.host.runUntil(() => manager.isResumeGameInfoShown && flow.pauseInfoGameObject!.activeSelf, 2f), "the wrong swipe should start the countdown");
        Assert.Equal(8f, manager.maxTimeToBeShown);
        // The penalty, and the few frames the clock ran before the swipe was judged.
        Assert.InRange(before - GameTimerDelegatorManager.currentDelegatorManager!.timeLeft(), 5f, 5.5f);
        g.host.advance(1f);
        Assert.Equal("Resuming in 7", flow.pauseInfoTextGUI!.text);
        Assert.False(game.acceptGridButtonsInput);
        Assert.True(g.host.runUntil(() => game.acceptGridButtonsInput, 10f), "the countdown should bring the next grid");

        // The clock runs out while the player waits.
        Assert.True(g.host.runUntil(() => game.isGameOverDone, 120f), "the clock should end the game");
        Assert.Equal(1, DailyChallengeManager.getDailyChallengeCompletionCount(day, DAILY_CHALLENGE_NUMBER.CHALLENGE_1));
        Assert.Equal(0, DailyChallengeManager.getDailyChallengeCompletionCount(day.AddDays(1), DAILY_CHALLENGE_NUMBER.CHALLENGE_1));
        Assert.Equal(0, game.continueOfferRequestCount);
        Assert.False(flow.errorDescriptionContainerGameObject!.activeSelf);
    }

    [Fact]
    public void a_score_target_challenge_shows_its_target_goes_on_after_reaching_it_and_ends_when_its_grids_are_played()
    {
        // Index 9 of the first schedule: 2x2 grids of circle and moving rules, 10 s each, 5000 points to reach.
        var day = new DateTime(2025, 11, 14, 12, 0, 0);
        using var g = challengeOn(day, DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
        var target = Assert.IsType<DailyChallengeFiniteGridsHighScore>(world);
        g.startAndWaitForFirstGrid();
        Assert.EndsWith(" / " + target.highScoreToReach, scoreText);
        int reachedAt = 0;
        for (int grid = 1; grid <= 25 && !game.isGameOverDone; grid++)
        {
            // The congratulations come up when the target is reached; their OK goes on with the next grid.
            if (clear(g) >= 0) reachedAt = grid;
        }
        Assert.True(g.host.runUntil(() => game.isGameOverDone, 5f));
        Assert.Equal(25, stats.numGridsCleared);
        // The quick bot reaches the target before the last grid; the game still plays all 25.
        Assert.InRange(reachedAt, 1, 24);
        Assert.True(score >= target.highScoreToReach);
        Assert.Equal(1, DailyChallengeManager.getDailyChallengeCompletionCount(day, DAILY_CHALLENGE_NUMBER.CHALLENGE_1));
        Assert.True(game.markWorldCompleted);
    }
}

/// <summary>What the opening screen's challenge buttons read for today.</summary>
internal static class PlayButtonManagerDayState
{
    public static bool completed(DAILY_CHALLENGE_NUMBER number) => Tavolin.Statistics.StatisticsServices.isDailyChallengeCompleted(DateClock.now, number);
}
