/*
 * Drives the score, timer, moustache, lives and level strategies directly, and the diamonds of the
 * game screen, mostly without playing a round. A GameSession opens the scene and publishes each
 * aspect's current delegator manager; a test then sets the inputs (level, time left, grids
 * cleared), calls the strategy's event method and reads the result from the strategy, the label or
 * the shared statistics. Burst strategies are put in place by assigning currentDelegate and then
 * calling ManagerStart. Rules that are static or need no scene are called without a session.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Game.Levels;
using Tavolin.Game.Lives;
using Tavolin.Game.Moustache;
using Tavolin.Game.Score;
using Tavolin.Game.Timer;
using Tavolin.Statistics;
using Tavolin.Worlds;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

/// <summary>The per-aspect strategies on a main-game scene that has not been started.</summary>
public class StrategyTests
{
    /// <summary>
    /// Looked up again at each use, so it follows the current session. The cast throws once a test
    /// has put another kind of score strategy in place, which is why the burst test keeps its own
    /// reference.
    /// </summary>
    private static DefaultScoreManager scoreManager => (DefaultScoreManager)ScoreDelegatorManager.currentDelegatorManager!.currentDelegate!;

    /// <summary>
    /// Fixes the share of time left without running frames: clock(10, 7.5) leaves 75 percent.
    /// </summary>
    private static void clock(float max, float left)
    {
        timer.setMaxTime(max);
        timer.setProgressValue(left);
    }

    /// <summary>
    /// A full level 1 grid is worth 110 by default, so 75 percent gives 82.5. The other rows are
    /// that times 2.5 (HARD), 0.4 (KID_EASY) and 1.5 (MEDIUM). The label is the rounded score: 82.5
    /// shows as 82, 123.75 as 124.
    /// </summary>
    [Theory]
    [InlineData(DifficultyLevel.DEFAULT, 82.5f, 82)]
    [InlineData(DifficultyLevel.HARD, 206.25f, 206)]
    [InlineData(DifficultyLevel.KID_EASY, 33f, 33)]
    [InlineData(DifficultyLevel.MEDIUM, 123.75f, 124)]
    public void a_level_1_grid_cleared_with_75_percent_of_its_time_left_scores_by_difficulty(DifficultyLevel difficulty, float points, int label)
    {
        using var g = new GameSession();
        Settings.currentDifficultyLevel = difficulty;
        LevelDelegatorManager.currentDelegatorManager!.setLevelNum(1);
        clock(10f, 7.5f);
        ScoreDelegatorManager.currentDelegatorManager!.gridCleared();
        // The unrounded score is compared to three decimals; the shown score, its label and the
        // statistics all carry the rounded number.
        Assert.Equal(points, scoreManager.currentInternalGameScore, 3);
        Assert.Equal(label, score);
        Assert.Equal(TextUtil.getNumericTextWithCorrectFontTag(label), scoreText);
        Assert.Equal(label, stats.totalScore);
    }

    [Fact]
    public void two_default_grids_add_up_and_one_cleared_with_no_time_left_gives_nothing()
    {
        using var g = new GameSession();
        LevelDelegatorManager.currentDelegatorManager!.setLevelNum(1);
        clock(10f, 7.5f);
        ScoreDelegatorManager.currentDelegatorManager!.gridCleared();
        ScoreDelegatorManager.currentDelegatorManager!.gridCleared();
        // Fractions are kept between grids: 82.5 + 82.5 = 165, whereas adding the shown 82 twice
        // would give 164.
        Assert.Equal(165, score);
        clock(10f, 0f);
        ScoreDelegatorManager.currentDelegatorManager!.gridCleared();
        Assert.Equal(165, score);
    }

    [Fact]
    public void the_burst_score_adds_50_whatever_the_level_or_time_left()
    {
        using var g = new GameSession(mode: GAME_MODE.STORY_MODE);
        var burst = new BurstModeScoreManager();
        ScoreDelegatorManager.currentDelegatorManager!.currentDelegate = burst;
        // Started only after it has become the current delegate; level 7 and one second left are
        // then set to show that neither changes the 50 points per grid.
        burst.ManagerStart();
        LevelDelegatorManager.currentDelegatorManager!.setLevelNum(7);
        clock(10f, 1f);
        burst.gridCleared();
        burst.gridCleared();
        Assert.Equal(100, burst.currentGameScore());
    }

    /// <summary>
    /// No levels give 0 and one gives 110; the 360 for three fits 110 + 120 + 130.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 110f)]
    [InlineData(3, 360f)]
    public void the_total_score_of_levels_sums_their_best_grids(int levels, float total) =>
        Assert.Equal(total, NumberConstants.getTotalScoreForLevels(levels));

    /// <summary>
    /// 12.5 is the telling row: rounding halves up would show 13, while halves to even gives 12.
    /// 13.5 goes to 14 under either rule.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 12)]
    [InlineData(13.5f, 14)]
    [InlineData(13.49f, 13)]
    public void the_score_rounds_halves_to_even(float internalScore, int shown)
    {
        using var g = new GameSession();
        scoreManager.currentInternalGameScore = internalScore;
        Assert.Equal(shown, score);
    }

    [Fact]
    public void a_first_game_never_beats_a_best_score()
    {
        using var g = new GameSession();
        scoreManager.currentInternalGameScore = 5000f;
        // Even 5000 points do not count as a high score when no earlier game has set one to beat.
        Assert.False(ScoreDelegatorManager.currentDelegatorManager!.isHighScoreAchievedInGame());
    }

    [Theory]
    [InlineData(8.2f, "00:09")]
    [InlineData(60f, "01:00")]
    [InlineData(0f, "00:00")]
    [InlineData(125f, "02:05")]
    public void the_timer_label_shows_minutes_and_seconds_rounded_up(float left, string shown)
    {
        using var g = new GameSession();
        clock(200f, left);
        var parts = shown.Split(':');
        // Minutes and seconds are each wrapped in the numeric font tag and the joined text is
        // wrapped once more. Building the expected text with the same helper keeps the test
        // independent of the tag itself.
        Assert.Equal(TextUtil.getNumericTextWithCorrectFontTag(
            TextUtil.getNumericTextWithCorrectFontTag(parts[0]) + ":" + TextUtil.getNumericTextWithCorrectFontTag(parts[1])), timer.timerText!.text);
    }

    /// <summary>
    /// The zone starts at the smaller of 20 s and 40 percent of the full time, both limits
    /// included. Of 10 s that is 4 s; of 60 s it is 20 s, so 24 s is still outside although it is
    /// exactly 40 percent; of 100 s the 20 s limit decides.
    /// </summary>
    [Theory]
    [InlineData(10f, 4.01f, false)]
    [InlineData(10f, 4f, true)]
    [InlineData(60f, 24f, false)]
    [InlineData(60f, 20f, true)]
    [InlineData(100f, 20.5f, false)]
    [InlineData(100f, 20f, true)]
    public void the_end_zone_needs_at_most_20_seconds_and_at_most_40_percent_left(float max, float left, bool inZone)
    {
        using var g = new GameSession();
        clock(max, left);
        Assert.Equal(inZone, timer.isInEndZone());
    }

    /// <summary>
    /// The second argument, 0.4, is the share at which the zone begins. The angle grows evenly as
    /// the share falls: at 0.2, halfway through, it is 1 + 3 * 0.5 = 2.5. The volume has already
    /// reached 0.3 at share 0.1 and stays there down to 0.
    /// </summary>
    [Theory]
    [InlineData(0.4f, 1f, 0f)]
    [InlineData(0f, 4f, 0.3f)]
    [InlineData(0.2f, 2.5f, 0.2f)]
    [InlineData(0.1f, 3.25f, 0.3f)]
    public void the_shake_grows_from_1_to_4_degrees_and_the_tick_to_0_3_through_the_end_zone(float share, float angle, float volume)
    {
        Assert.Equal(angle, GameTimer.shakeAngle(share, 0.4f), 3);
        Assert.Equal(volume, GameTimer.tickVolume(share, 0.4f), 3);
    }

    [Fact]
    public void a_running_grid_clock_shakes_its_blocks_in_the_end_zone_and_ending_it_sets_them_upright()
    {
        using var g = new GameSession();
        g.startAndWaitForFirstGrid();
        float zone = MathF.Min(0.4f * timer.getMaxTime(), 20f);
        // Stops 0.1 s short of the zone, so the next 0.2 s carry the clock across its edge and the
        // start of the shaking is seen on both sides.
        g.host.advance(timer.timeLeft() - zone - 0.1f);
        Assert.Empty(timer.allShakeSequences);
        g.host.advance(0.2f);
        Assert.NotEmpty(timer.allShakeSequences);
        timer.endTimer();
        Assert.Empty(timer.allShakeSequences);
        // Ending the shake halfway through a swing could leave a block tilted, so each rotation is
        // checked as well as the empty list.
        foreach (var block in grid.currentGridBlocks!) Assert.Equal(0f, block.rectTransform.localRotation);
        Assert.False(timer.isTimerUpdating);
    }

    [Fact]
    public void the_burst_clock_starts_at_60_gains_3_for_a_right_answer_and_loses_5_for_a_wrong_one()
    {
        using var g = new GameSession();
        var burst = new BurstModeGameTimerManager();
        GameTimerDelegatorManager.currentDelegatorManager!.currentDelegate = burst;
        burst.ManagerStart();
        // Starting the strategy fills the clock and books the 60 s in the statistics, but does not
        // set the clock running.
        Assert.Equal(60f, timer.timeLeft());
        Assert.Equal(60.0, stats.totalTimeGivenToSolveTheGrids);
        Assert.False(timer.isTimerUpdating);
        // The burst clock spans grids: laying out a grid with 7 leaves the maximum at 60.
        burst.onLayoutGrid(7);
        Assert.Equal(60f, timer.getMaxTime());
        timer.setProgressValue(10f);
        burst.onPlayerInputCorrectResult();
        // A right answer adds its 3 s to the time left, to the maximum and to the total time
        // given: 10 becomes 13 and 60 becomes 63.
        Assert.Equal(13f, timer.timeLeft());
        Assert.Equal(63f, timer.getMaxTime());
        Assert.Equal(63.0, stats.totalTimeGivenToSolveTheGrids);
        timer.setProgressValue(3f);
        burst.onPlayerInputIncorrectResult();
        // 3 - 5 stops at 0 instead of going negative, and the maximum keeps the 3 s gained before.
        Assert.Equal(0f, timer.timeLeft());
        Assert.Equal(63f, timer.getMaxTime());
        burst.onGridReady();
        Assert.False(burst.checkTimeLeft(), "the time is up as soon as the clock runs again");
    }

    [Fact]
    public void the_default_clock_keeps_the_seconds_left_when_an_answer_ends_it()
    {
        using var g = new GameSession();
        var clockStrategy = GameTimerDelegatorManager.currentDelegatorManager!;
        clockStrategy.onLayoutGrid(10);
        Assert.Equal(10f, timer.timeLeft());
        clockStrategy.onGridReady();
        g.host.advance(2f);
        clockStrategy.onReceivedPlayerInput();
        // Read after the input has arrived, since the seconds left at that moment are what the
        // result must leave unchanged; the default clock gives no time for a right answer.
        float left = timer.timeLeft();
        clockStrategy.onPlayerInputCorrectResult();
        Assert.Equal(left, timer.timeLeft());
        Assert.True(clockStrategy.checkTimeLeft());
    }

    /// <summary>
    /// The length is min + (max - min) * cleared / total, the share is that length out of 500, and
    /// the growth leaves out the minimum. Row two: 100 + 200 * 0.5 = 200, which is 40 percent of
    /// 500, with a growth of 100. The last two rows show the bounds held to 0 to 500 and 150
    /// cleared of 100 counted as full.
    /// </summary>
    [Theory]
    [InlineData(0f, 500f, 25, 100, 125f, 25f, 125f)]
    [InlineData(100f, 300f, 50, 100, 200f, 40f, 100f)]
    [InlineData(-5f, 800f, 100, 100, 500f, 100f, 500f)]
    [InlineData(0f, 500f, 150, 100, 500f, 100f, 500f)]
    public void the_moustache_grows_with_the_share_of_the_worlds_grids_cleared(float min, float max, int cleared, int total, float length, float share, float growth)
    {
        using var g = new GameSession(worlds: new() { new LevelCountWorld(total) });
        var moustache = MoustacheLengthDelegatorManager.currentDelegatorManager!;
        moustache.setMinimunMaximumMoustacheLengthsInCentiMetre(min, max);
        stats.numGridsCleared = cleared;
        Assert.Equal(share, moustache.getMoustacheLengthPercentageProgress(stats), 3);
        Assert.Equal(length, moustache.getCurrentMoustacheLengthInCentiMetre(), 3);
        Assert.Equal(growth, stats.moustacheLength, 3);
    }

    [Theory]
    [InlineData(-5f, 800f, 0f, 500f)]
    [InlineData(100f, 300f, 100f, 300f)]
    public void moustache_bounds_outside_0_to_500_read_back_as_0_and_500(float min, float max, float readMin, float readMax)
    {
        var m = new DefaultMoustacheLengthManager();
        m.setMinimunMaximumMoustacheLengthsInCentiMetre(min, max);
        Assert.Equal(readMin, m.getMinimumMoustacheLengthInCentiMetreInCurrentGame());
        Assert.Equal(readMax, m.getMaximumMoustacheLengthInCentiMetreInCurrentGame());
    }

    [Fact]
    public void the_moustache_is_redrawn_every_fourth_point_of_growth_and_always_when_forced()
    {
        // With 100 levels of one grid each, a cleared grid is one percent of progress, so the loop
        // counter can be read as the percentage.
        using var g = new GameSession(worlds: new() { new LevelCountWorld(100) });
        var moustache = (DefaultMoustacheLengthManager)MoustacheLengthDelegatorManager.currentDelegatorManager!.currentDelegate!;
        var drawn = new List<float>();
        for (int cleared = 1; cleared <= 9; cleared++)
        {
            stats.numGridsCleared = cleared;
            moustache.updateProgress(stats, 0f, false);
            drawn.Add(moustache.lastProgressPercentageDrawn);
        }
        // A redraw happens once progress is at least 4 above the last one drawn, so 4 and 8 are
        // drawn and 9 still shows 8 until the forced call.
        Assert.Equal(new float[] { 0, 0, 0, 4, 4, 4, 4, 8, 8 }, drawn);
        moustache.updateProgress(stats, 0f, true);
        Assert.Equal(9f, moustache.lastProgressPercentageDrawn);
    }

    /// <summary>
    /// The two modes measure the same record against different goals: 50 grids are 50 percent in
    /// burst but about 6.67 percent in infinite mode.
    /// </summary>
    [Theory]
    [InlineData(100, 100f)]
    [InlineData(50, 50f)]
    public void burst_needs_100_grids_and_infinite_750_for_a_full_moustache(int cleared, float burstShare)
    {
        var stats = new SceneObject("record").addComponent<CurrentGameStatistics>();
        stats.numGridsCleared = cleared;
        Assert.Equal(burstShare, new BurstModeMoustacheLengthManager().getProgressPercentageBasedOnStats(stats), 3);
        Assert.Equal(cleared / 750f * 100f, new InfiniteModeMoustacheLengthManager().getProgressPercentageBasedOnStats(stats), 3);
    }

    [Fact]
    public void without_the_lives_booster_one_icon_is_built_and_a_wrong_answer_marks_it_dead()
    {
        using var g = new GameSession();
        var lives = (DefaultLivesManager)LivesDelegatorManager.currentDelegatorManager!.currentDelegate!;
        Assert.Equal(1, lives.getNumLives());
        Assert.False(LivesDelegatorManager.currentDelegatorManager!.livesContainer!.activeSelf);
        var icon = lives.allIcons[0];
        Assert.True(icon.isAlive);
        lives.markLifeUsedUp();
        // The second call finds no living icon left; the count must stay at 0 and not go to -1.
        lives.markLifeUsedUp();
        Assert.False(icon.isAlive);
        Assert.True(icon.deadMarkers[0].activeSelf);
        Assert.Equal(new System.Numerics.Vector2(0.2f), icon.lifeIconTransform!.anchorMin);
        Assert.All(icon.getComponentsInChildren<Tavolin.Engine.Graphics.Graphic>(true), gr => Assert.Equal(0.5f, gr.color.a));
        Assert.False(lives.isAnyLifeLeft());
        Assert.Equal(0, lives.getNumLivesLeft());
    }

    /// <summary>
    /// The quantity is cut down to a whole number, so 2.9 gives 2, and anything below one still
    /// gives a single life.
    /// </summary>
    [Theory]
    [InlineData(float.MinValue, 1)]
    [InlineData(3f, 3)]
    [InlineData(2.9f, 2)]
    [InlineData(0f, 1)]
    public void the_lives_at_the_start_follow_the_booster_quantity(float quantity, int lives) =>
        Assert.Equal(lives, DefaultLivesManager.getNumLivesAtStartOFGame(quantity));

    [Fact]
    public void levels_run_up_to_the_worlds_count_and_start_again_at_1()
    {
        using var g = new GameSession(worlds: new() { new LevelCountWorld(3) });
        var levels = LevelDelegatorManager.currentDelegatorManager!;
        var seen = new List<int>();
        // No grid has been cleared yet, so the grid has to be shown; further down, one cleared
        // grid is enough to end this.
        Assert.True(levels.forceShowGridOnlyOnLevelUp());
        for (int i = 0; i < 5; i++)
        {
            levels.levelUp();
            seen.Add(levels.getLevelNum());
            Assert.Equal(levels.getLevelNum(), levels.currentLevelInfo()!.currentLevelNum);
        }
        // The first level up enters level 1, and the one after level 3, the last of this world,
        // wraps to 1.
        Assert.Equal(new[] { 1, 2, 3, 1, 2 }, seen);
        levels.setLevelNum(0);
        levels.levelUp();
        Assert.Equal(1, levels.getLevelNum());
        Assert.Equal(1, stats.levelNum);
        stats.numGridsCleared = 1;
        Assert.False(levels.forceShowGridOnlyOnLevelUp());
        Assert.False(new BurstModeLevelManager().forceShowGridOnlyOnLevelUp());
    }

    /// <summary>A 100-round world with another number of levels (one grid each).</summary>
    internal sealed class LevelCountWorld(int levels) : Tavolin.Worlds.Round100_World
    {
        /// <summary>
        /// The number chosen here sets both where levels wrap and what one cleared grid is worth in
        /// percent.
        /// </summary>
        public override int getNumLevelsInWorld() => levels;
    }
}

/// <summary>The game's diamonds on the main-game screen.</summary>
public class GameDiamondsTests
{
    [Fact]
    public void a_second_win_during_the_diamond_animation_completes_the_first_and_starts_again_from_the_rest_place()
    {
        using var g = new GameSession();
        var indicator = diamonds.currencyClaimedIndicatorContainer!;
        var restMin = indicator.anchorMin;
        diamonds.addInGameCurrencyCountScoreBased(2);
        var first = diamonds.currentSequence!;
        g.host.advance(0.3f);
        // Makes sure the indicator has left its rest place; otherwise finding it there after the
        // second win would prove nothing.
        Assert.NotEqual(restMin, indicator.anchorMin);
        diamonds.addInGameCurrencyCountScoreBased(2);
        Assert.True(first.isComplete() || !first.isActive(), "the first animation is finished at once");
        Assert.Equal(restMin, indicator.anchorMin);
        Assert.True(indicator.sceneObject.activeSelf);
        g.host.advance(1f);
        Assert.False(indicator.sceneObject.activeSelf);
        // Cutting the first animation short loses none of its diamonds: 2 + 2 = 4.
        Assert.Equal(TextUtil.getNumericTextWithCorrectFontTag(4), diamonds.countTextGUI!.text);
        Assert.Equal(4, stats.inGameCurrencyCollected);
    }

    [Fact]
    public void a_game_whose_continues_took_more_than_it_won_banks_nothing()
    {
        using var g = new GameSession();
        int balance = Tavolin.Economy.Diamonds.InGameCurrencyGlobal.currentCurrencyCount;
        diamonds.addInGameCurrencyCountScoreBased(6);
        diamonds.deductFromInGameCurrencyCount(10);
        // 6 - 10 is held at 0, so the game over has nothing to add and takes nothing from the
        // saved balance.
        Assert.Equal(0, diamonds.currentInGameCurrencyCount);
        diamonds.gameOver();
        Assert.Equal(balance, Tavolin.Economy.Diamonds.InGameCurrencyGlobal.currentCurrencyCount);
    }
}
