/*
 * Checks the record of a running game, written the way play writes it and read back both as game
 * totals and as the entries in worldStatistics. Each test takes a record from the fixture's
 * newGame, moves to another world where needed, and writes totals or marks aids, bonuses and
 * grids. A total written to the game is stored in the world in progress as what remains after the
 * other worlds' shares. Chains and runs are still open during play, so tests of them call gameOver
 * before reading the last one. Session, settings, worlds and notifications are static state, so
 * the order of setup and calls matters.
 */
using Tavolin.Foundation;
using Tavolin.Statistics;
using Tavolin.Worlds;

namespace Tavolin.Tests.Statistics;

/// <summary>The running game's record: per-world shares of the game totals, the aid and bonus counters, chains, runs and completion.</summary>
public sealed class CurrentGameStatisticsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so no two cases share a
    /// fixture, and Dispose ends it after each one.
    /// </summary>
    private readonly RecordsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Reads must leave the record untouched: worldStatistics is still empty after all the getters
    /// above the blank line, and the level reached in the world is -1, meaning no entry exists for
    /// it.
    /// </summary>
    [Fact]
    public void a_record_before_any_world_operation_reads_zeros_and_creates_no_world()
    {
        var game = f.newGame();
        Assert.Equal((0L, 0, 0f, 0, 0, 0), (game.totalScore, game.totalLevelsCountInGame, game.moustacheLength, game.inGameCurrencyCollected, game.numGridsCleared, game.numGridsFailedToClear));
        Assert.Equal((0.0, 0.0, 0.0), (game.totalTimePlayed, game.totalTimeGivenToSolveTheGrids, game.actualTimeTakenToClearTheGrids));
        Assert.Equal(StatisticsTables.all<POWERUP_TYPE>(), game.powerUpsUsed.Keys);
        Assert.All(game.powerUpsEarnedOrBurned.Values, v => Assert.Equal(0, v));
        Assert.Equal(StatisticsTables.all<BONUS_TYPE>(), game.bonusMissed.Keys);
        Assert.Equal(-1, game.getLevelNumReachedInWorldWithWorldId(Round100_World.MARATHON_WORLD_ID));
        Assert.Equal((0, 0, 0), (game.highestScoreWithoutUsingPowerUp(), game.highestNumBonusClaimedWithoutMissingAnyBonus(), game.highestNumGridsClearedWithoutUsingPowerUp()));
        Assert.Empty(game.worldStatistics);

        // Reading levelNum is the first world operation here. It adds the entry for the current
        // world, so the level reached there changes from -1 to 0. Moving this read above the
        // Assert.Empty would break the test.
        Assert.Equal(0, game.levelNum);
        var world = Assert.Single(game.worldStatistics);
        Assert.Equal((Round100_World.MARATHON_WORLD_ID, 0), (world.uniqueWorldIdForStatistics, game.getLevelNumReachedInWorldWithWorldId(Round100_World.MARATHON_WORLD_ID)));
    }

    [Fact]
    public void the_record_takes_the_games_mode_level_and_start_world_and_counts_the_game_in_the_session()
    {
        // The session's count is static and may already be above 0, so the test compares it with
        // its value before the new game.
        int before = SessionStatistics.currentSessionStatistics!.numGamesInCurrentSession;
        var game = f.newGame(GAME_MODE.ROUNDS_98, DifficultyLevel.MEDIUM);
        Assert.Equal((GAME_MODE.ROUNDS_98, DifficultyLevel.MEDIUM, Round98_World.ROUND_2x2_NON_MATH_GRIDS_WORLD_ID),
            (game.currentGameMode, game.difficultyLevel, game.startWorldId));
        Assert.Equal(before + 1, SessionStatistics.currentSessionStatistics!.numGamesInCurrentSession);
        Assert.False(game.isNewWorldUnlockedInGameSession);
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.NEW_WORLD_UNLOCKED_NOTIFICATION);
        Assert.True(game.isNewWorldUnlockedInGameSession);
        // Destroying the record must end its subscription: after one more dispatch, no observer is
        // left under the notification's name.
        game.destroyImmediate();
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.NEW_WORLD_UNLOCKED_NOTIFICATION);
        Assert.Equal(0, SynchronousNotificationCenter.defaultNotificationCenter!.getObserverCount(NotificationNames.NEW_WORLD_UNLOCKED_NOTIFICATION));
    }

    /// <summary>
    /// World A gets 300 points and a net aid change of -1 before the move to B, so the later checks
    /// can subtract A's share from what is written to the game.
    /// </summary>
    [Fact]
    public void a_game_total_written_in_a_second_world_stores_that_worlds_share_never_below_0()
    {
        var game = f.newGame();
        game.totalScore = 300;
        game.setUserEarnedOrBurnedPowerUpCountInStatistics(POWERUP_TYPE.TWO_HINT, -1);
        RecordsFixture.moveTo(new StatisticsIdWorld("B"));
        game.totalScore = 450;
        // Writing 450 to the game leaves A at 300 and gives B 450 - 300 = 150. The getter adds the
        // shares up to 450 again.
        Assert.Equal((300L, 150L, 450L), (game.worldStatistics[0].totalScore, game.worldStatistics[1].totalScore, game.totalScore));
        // B's share would be 200 - 300 = -100 and is held at 0. The game total then reads 300, not
        // the 200 just written, because A's share is not reduced.
        game.totalScore = 200;
        Assert.Equal((0L, 300L), (game.worldStatistics[1].totalScore, game.totalScore));

        // A has no cleared grids and no time played, so B's share equals the whole value written.
        game.numGridsCleared = 5;
        game.totalTimePlayed += 2.5;
        Assert.Equal((5, 2.5), (game.worldStatistics[1].numGridsCleared, game.worldStatistics[1].totalTimePlayed));
        // The net aid change has no floor: B holds the game's change less A's.
        game.setUserEarnedOrBurnedPowerUpCountInStatistics(POWERUP_TYPE.TWO_HINT, -3);
        // B's share is -3 - (-1) = -2, and the two shares add up to the game's -3. A floor at 0,
        // as the score has, would lose burned aids.
        Assert.Equal((-1, -2, -3), (game.worldStatistics[0].powerUpsEarnedOrBurned[POWERUP_TYPE.TWO_HINT], game.worldStatistics[1].powerUpsEarnedOrBurned[POWERUP_TYPE.TWO_HINT], game.getPowerUpsEarnedOrBurned(POWERUP_TYPE.TWO_HINT)));
        // C was never entered and reads -1, while B has an entry whose level is still 0.
        Assert.Equal((-1, 0), (game.getLevelNumReachedInWorldWithWorldId("C"), game.getLevelNumReachedInWorldWithWorldId("B")));
    }

    [Fact]
    public void score_chains_leave_out_the_points_of_a_grid_with_an_aid()
    {
        var game = f.newGame();
        // These are running totals, not points per grid. The grids are worth 100, 150, 150, 120
        // and 180.
        int[] scores = { 100, 250, 400, 520, 700 };
        for (int grid = 0; grid < scores.Length; grid++)
        {
            // The aid is marked before its grid's score is written. It closes the chain at 250,
            // and the grid's own 150 points (250 to 400) enter no chain. The next chain starts
            // from 400 and reaches 700 - 400 = 300.
            if (grid == 2) game.markPowerUpUsed(POWERUP_TYPE.TIME_ADD);
            game.totalScore = scores[grid];
            game.markScoreChanged(scores[grid]);
        }
        // The second chain is still open after the last grid, and gameOver is what adds its 300 to
        // the list.
        game.gameOver();
        Assert.Equal(new[] { 250, 300 }, game.scoreChainsWithoutUsingPowerUp);
        Assert.Equal(300, game.highestScoreWithoutUsingPowerUp());
    }

    /// <summary>
    /// The first aid closes a run of 3. The failed grid and the second aid then find an empty run
    /// and add no 0 to the list, unlike the bonus chains.
    /// </summary>
    [Fact]
    public void runs_of_grids_without_aids_close_at_an_aid_a_failed_grid_and_game_over()
    {
        var game = f.newGame();
        for (int i = 0; i < 3; i++) game.gridClearedSuccessfully();
        game.markPowerUpUsed(POWERUP_TYPE.TIME_FREEZE);
        game.gridFailedToClear();
        game.markPowerUpUsed(POWERUP_TYPE.TIME_FREEZE);
        game.gridClearedSuccessfully();
        game.gridClearedSuccessfully();
        // Both grids cleared after the second aid count towards the new run, including the first
        // one after the aid. That run of 2 is still open here and is listed only after gameOver.
        Assert.Equal(new[] { 3 }, game.gridsClearedConsecutivelyWithoutUsingPowerUp);
        game.gameOver();
        Assert.Equal(new[] { 3, 2 }, game.gridsClearedConsecutivelyWithoutUsingPowerUp);
        Assert.Equal((3, 1, 2), (game.highestNumGridsClearedWithoutUsingPowerUp(), game.numGridsFailedToClear, game.powerUpsUsed[POWERUP_TYPE.TIME_FREEZE]));
        Assert.True(game.isPowerUpUsedInGame());
    }

    /// <summary>
    /// Two claims make a chain of 2, closed by the first miss. The second miss and gameOver each
    /// close an empty chain, which is stored as 0, giving 2, 0, 0.
    /// </summary>
    [Fact]
    public void bonus_chains_close_at_each_miss_and_at_game_over()
    {
        var game = f.newGame();
        game.markBonusUsed(BONUS_TYPE.SCORE_ADD_BONUS, 3);
        game.markBonusUsed(BONUS_TYPE.SCORE_ADD_BONUS, 2);
        game.markBonusMissed(BONUS_TYPE.TIME_ADD_POWERUP_ADD_BONUS);
        game.markBonusMissed(BONUS_TYPE.TIME_ADD_POWERUP_ADD_BONUS);
        game.gameOver();
        Assert.Equal(new[] { 2, 0, 0 }, game.bonusClaimedCountChainsWithoutMissingAnyBonus);
        // Claims and factors are counted apart: two claims with factors 3 and 2 give 2 earned and
        // a factor count of 5.
        Assert.Equal((2, 5, 2), (game.bonusEarned[BONUS_TYPE.SCORE_ADD_BONUS], game.bonusEarnedFactorCount[BONUS_TYPE.SCORE_ADD_BONUS], game.bonusMissed[BONUS_TYPE.TIME_ADD_POWERUP_ADD_BONUS]));
        Assert.Equal((2, 2, 2), (game.highestNumBonusClaimedWithoutMissingAnyBonus(), game.totalBonusEarnedInGame(), game.totalBonusMissedInGame()));
        Assert.True(game.isBonusMissedInGame());
    }

    /// <summary>
    /// Stands in for the daily challenge records with one fixed answer, and keeps each question so
    /// a test can check which date and number were asked about.
    /// </summary>
    private sealed class DailyRecords(bool completed) : IDailyChallengeStatistics
    {
        public readonly List<(DateTime, DAILY_CHALLENGE_NUMBER)> asked = new();
        public bool isDailyChallengeCompleted(DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber)
        {
            asked.Add((challengeDate, challengeNumber));
            return completed;
        }
        public void saveDailyChallengeWorldId(string worldId) { }
    }

    /// <summary>
    /// The challenge is marked only if the records say it was not completed before, so the two
    /// flags in each row are opposites.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void only_the_first_completion_of_a_days_challenge_is_marked(bool alreadyCompleted, bool marked)
    {
        var records = new DailyRecords(alreadyCompleted);
        WorldServices.dailyChallengeRecords.publish(records);
        // The challenge number is not passed to markCurrentChallengeCompleted. It is taken from
        // Settings, as the recorded question shows, so it must be set before that call.
        Settings.currentChallengeNumber = DAILY_CHALLENGE_NUMBER.CHALLENGE_2;
        var game = f.newGame();
        var day = new DateTime(2026, 12, 27);
        game.markCurrentWorldCompleted();
        game.markCurrentChallengeCompleted(day);
        var world = Assert.Single(game.worldStatistics);
        // Completing the world is independent of the challenge: isWorldCompleted is true in both
        // rows.
        Assert.Equal((true, marked), (world.isWorldCompleted, world.shouldMarkChallengeCompleted));
        Assert.Equal(new[] { (day, DAILY_CHALLENGE_NUMBER.CHALLENGE_2) }, records.asked);
    }

    [Fact]
    public void without_the_daily_challenge_records_no_day_counts_as_completed_with_one_log_line()
    {
        // Withdrawing takes the published instance itself, so whatever is published at this point
        // is handed back.
        WorldServices.dailyChallengeRecords.withdraw(WorldServices.dailyChallengeRecords.published!);
        var game = f.newGame();
        game.markCurrentChallengeCompleted(new DateTime(2026, 1, 1));
        game.markCurrentChallengeCompleted(new DateTime(2026, 1, 2));
        Assert.True(game.getWorldStatisticsObjectForCurrentWorld().shouldMarkChallengeCompleted);
        // Two completions are marked without records, but the missing records are logged once.
        Assert.Equal(1, f.worlds.log.countContaining("no daily-challenge records yet"));
    }

    /// <summary>
    /// The game starts in a world, then the reset takes that world away before the first write. The
    /// values land in one entry under NO_WORLD_ID and still read back as game totals.
    /// </summary>
    [Fact]
    public void values_written_with_no_world_in_progress_are_kept_apart_and_merged_into_no_world()
    {
        var game = f.newGame();
        WorldsManager.resetWorldsManager();
        game.numGridsCleared = 4;
        game.totalScore = 40;
        Assert.Equal((4, 40L), (game.numGridsCleared, game.totalScore));
        Assert.Equal(CurrentGameStatistics.NO_WORLD_ID, Assert.Single(game.worldStatistics).uniqueWorldIdForStatistics);
        RecordsFixture.merge(game);
        var level = RecordsFixture.manager.getStatisticsForGameModeAndDifficultyLevel(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT)!;
        // The merge carries the game's own figures into the mode's record but leaves out the
        // NO_WORLD_ID entry, so the mode gains no world.
        Assert.Equal((1, 40L, 4), (level.totalGamesPlayed, level.highestScore, level.highestNumGridsCleared));
        Assert.Empty(level.worldStatistics);
        Assert.Equal(1, f.worlds.log.countContaining("no world in progress"));
    }

    /// <summary>
    /// A count of 2 below means the value appears once in the game's block and once in the block of
    /// its single world. A count of 1 means it is printed in only one of them.
    /// </summary>
    [Fact]
    public void the_log_dump_has_one_line_per_value_and_type_and_each_worlds_dump()
    {
        var game = f.newGame();
        game.totalScore = 70;
        game.markPowerUpUsed(POWERUP_TYPE.TWO_SWIPE);
        game.markPowerUpAvailableCountAtStartOfGame(POWERUP_TYPE.TWO_SWIPE, 4);
        game.logAllDetails();
        var log = f.worlds.log;
        Assert.Equal(1, log.countContaining("****************** Current Game Statistics Log Start *******************"));
        Assert.Equal(1, log.countContaining("****************** World Statistics Log End *******************"));
        Assert.Equal(2, log.countContaining("totalScore : 70"));
        Assert.Equal(2, log.countContaining("powerUpsUsed TWO_SWIPE : 1"));
        Assert.Equal(1, log.countContaining("powerUpsCountAtStartOfGame TWO_SWIPE : 4"));
        Assert.Equal(1, log.countContaining("totalPowerUpsUsedInGame : 1"));
        Assert.Equal(1, log.countContaining("worldId : " + Round100_World.MARATHON_WORLD_ID));
        // Types that never occurred are printed too, with 0, in both blocks.
        Assert.Equal(2, log.countContaining("bonusMissed SCORE_ADD_BONUS : 0"));
    }
}
