/*
 * Checks that upgrades the player owns change a game's clock, diamonds, score and lives. Each test
 * starts from withBoosters, which publishes the owned set and then opens the session; after that
 * it drives the delegator managers by hand or plays whole rounds. Fractional booster values are
 * included, since factors and bonus points are cut to whole numbers.
 */
using Tavolin.Economy;
using Tavolin.Game.Levels;
using Tavolin.Game.Lives;
using Tavolin.Game.Score;
using Tavolin.Game.Statistics;
using Tavolin.Game.Timer;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

/// <summary>What the player's boosters change in a game, with the upgrades in use given by the test.</summary>
public class BoosterEffectTests
{
    /// <summary>
    /// The set is published before open(), so that the boosters are already there when the game's
    /// managers are used. The caller disposes the session.
    /// </summary>
    private static GameSession withBoosters(params (BOOSTER_TYPE, float)[] owned)
    {
        var g = new GameSession(openScene: false);
        BoosterManager.quantities.publish(new OwnedBoosters(owned));
        g.open();
        return g;
    }

    [Fact]
    public void a_time_add_booster_of_2_puts_12_seconds_on_a_10_second_grid_and_a_right_answer_records_both_times()
    {
        using var g = withBoosters((BOOSTER_TYPE.TIME_ADD_BOOST, 2f));
        var clock = GameTimerDelegatorManager.currentDelegatorManager!;
        clock.onLayoutGrid(10);
        Assert.Equal(12f, timer.getMaxTime());
        Assert.Equal(12f, timer.timeLeft());
        Assert.Equal(2f, timer.boostTime);
        // 7 of 12 seconds remain, so the right answer records 5 as taken and the boosted 12 as
        // given.
        timer.setProgressValue(7f);
        CurrentGameStatisticsDelegatorManager.currentDelegatorManager!.onPlayerInputCorrectResult();
        Assert.Equal(12.0, stats.totalTimeGivenToSolveTheGrids);
        Assert.Equal(5.0, stats.actualTimeTakenToClearTheGrids);
        Assert.Equal(1, stats.numGridsCleared);
    }

    [Fact]
    public void a_diamond_multiplier_of_2_7_doubles_the_diamonds_of_every_right_answer()
    {
        using var g = withBoosters((BOOSTER_TYPE.DIAMONDS_MULTIPLIER, 2.7f));
        Assert.Equal(2f, game.currencyMultiplierFactor);
        Assert.Equal(2f, ((DefaultScoreManager)ScoreDelegatorManager.currentDelegatorManager!.currentDelegate!).currencyMultiplierFactor);
        g.startAndWaitForFirstGrid();
        // Twelve rounds win 28 diamonds unboosted (ten at 2, two at 4); the factor of 2 makes them
        // 56.
        for (int i = 0; i < 12; i++) g.clearRound();
        Assert.Equal(56, diamonds.currentInGameCurrencyCount);
    }

    [Fact]
    public void score_boosters_double_the_points_and_grant_the_initial_points()
    {
        using var g = withBoosters((BOOSTER_TYPE.SCORE_MULTIPLIER_BOOST, 2f), (BOOSTER_TYPE.INITIAL_BONUS_SCORE_BOOST, 150.9f));
        Assert.Equal(150, score);
        LevelDelegatorManager.currentDelegatorManager!.setLevelNum(1);
        timer.setMaxTime(10f);
        timer.setProgressValue(7.5f);
        ScoreDelegatorManager.currentDelegatorManager!.gridCleared();
        // Level 1 is worth 110, three quarters of the time leaves 82.5, and doubling gives 165 on
        // top of the initial 150.
        Assert.Equal(150 + 165, score);
    }

    [Fact]
    public void a_lives_booster_of_3_builds_three_icons_and_a_wrong_answer_still_leaves_no_life()
    {
        using var g = withBoosters((BOOSTER_TYPE.INCREASE_NUM_LIVES_PER_GAME_BOOST, 3f));
        var lives = (DefaultLivesManager)LivesDelegatorManager.currentDelegatorManager!.currentDelegate!;
        Assert.Equal(3, lives.getNumLives());
        // One icon goes out and two stay lit, yet no life counts as left.
        lives.markLifeUsedUp();
        Assert.Equal(new[] { false, true, true }, lives.allIcons.Select(i => i.isAlive));
        Assert.False(lives.isAnyLifeLeft());
    }
}
