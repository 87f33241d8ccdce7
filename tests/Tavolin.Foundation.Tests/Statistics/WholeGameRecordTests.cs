/*
 * Plays scripted games through a StatisticsFixture, starts the program again and checks what the
 * statistics manager and the session counter read back. A game reaches the records only through
 * its end(), so a test decides by that call what should be found later. Both restart() and kill()
 * bring the program up again, and the asserts after them therefore see stored values and not those
 * left in memory by the game. xUnit builds a new instance of the class for each test, so each one
 * begins with its own fixture and a session count of 1.
 */
using Tavolin.Foundation;
using Tavolin.Stages;
using Tavolin.Statistics;
using Tavolin.Tests.Worlds;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;
using static Tavolin.Tests.Statistics.StatisticsFixture;

namespace Tavolin.Tests.Statistics;

/// <summary>Whole games played at each difficulty, merged at game over and read back from the store after the program starts again.</summary>
public sealed class WholeGameRecordTests : IDisposable
{
    /// <summary>
    /// Not readonly, because the stage test disposes this fixture and puts another in its place.
    /// Dispose then releases whichever one the field holds.
    /// </summary>
    private StatisticsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Crosses three modes with the difficulty levels and pairs each mode with the one world its
    /// games are expected to be recorded under.
    /// </summary>
    public static TheoryData<GAME_MODE, string, DifficultyLevel> modesAndLevels()
    {
        var rows = new TheoryData<GAME_MODE, string, DifficultyLevel>();
        var modes = new (GAME_MODE, string)[]
        {
            (GAME_MODE.STORY_MODE, Round100_World.MARATHON_WORLD_ID),
            (GAME_MODE.ROUNDS_98, Round98_World.ROUND_2x2_NON_MATH_GRIDS_WORLD_ID),
            (GAME_MODE.ROUNDS_99, Round99_World.ROUND_ONLY_MATH_GRID_WORLD_ID),
        };
        foreach (var (mode, world) in modes)
            foreach (var level in Enum.GetValues<DifficultyLevel>()) rows.Add(mode, world, level);
        return rows;
    }

    [Theory]
    [MemberData(nameof(modesAndLevels))]
    public void two_games_are_in_the_mode_level_and_world_records_after_a_restart(GAME_MODE mode, string worldId, DifficultyLevel difficulty)
    {
        // The first game clears 7 grids at 15 points, 105 in all, and the second 4 grids at 40,
        // 160 in all. The first thus holds the records for grids and level and the second the one
        // for score, which shows that each high is kept by itself and not taken from one best
        // game.
        var first = f.startGame(mode, difficulty);
        first.stats.markPowerUpAvailableCountAtStartOfGame(POWERUP_TYPE.TIME_FREEZE, 2);
        first.clearGrids(7, points: 15).fail().end();
        var second = f.startGame(mode, difficulty);
        second.stats.markPowerUpAvailableCountAtStartOfGame(POWERUP_TYPE.TIME_FREEZE, 2);
        // The aid falls on the second grid, so it cuts the game into one grid without aids before
        // it and two after it.
        second.clear(points: 40).clear(points: 40, aid: POWERUP_TYPE.TIME_FREEZE).clear(points: 40).clear(points: 40).fail().end();
        f.restart();

        var level = manager.getStatisticsForGameModeAndDifficultyLevel(mode, difficulty);
        Assert.NotNull(level);
        // Both games must share one world record; Single throws if the second game opened another.
        var world = Assert.Single(level.worldStatistics);
        Assert.Equal(worldId, world.worldId);
        Assert.Equal((2, 2), (level.totalGamesPlayed, world.totalGamesPlayedInvolvingThisWorld));
        Assert.Equal((105L + 160L, 160L, 160L), (world.totalScoreInWorld, world.highestScoreInWorld, level.highestScore));
        Assert.Equal((11, 7, 7), (world.totalNumGridsClearedInWorld, world.highestNumGridsClearedInWorld, level.highestNumGridsCleared));
        // Each game ends on one failed grid, so the total is 2 while the high for a single game
        // stays 1.
        Assert.Equal((2, 1, 1), (world.totalNumGridsFailedToClearInWorld, world.highestNumGridsFailedToClearInWorld, level.highestNumGridsFailedToClear));
        Assert.Equal((first.levelNum + second.levelNum, first.levelNum), (world.totalLevelsClearedInWorld, world.highestLevelReachedInWorld));
        Assert.Equal((3, 2), (world.totalInGameCurrencyCollectedInWorld, world.highestInGameCurrencyCollectedInWorld));
        // Sums of fractions are compared as floats to a few decimals, so that rounding on the way
        // through the store does not fail the test.
        Assert.Equal((float)(first.moustache + second.moustache), world.totalMoustacheLengthInWorld, 3);
        Assert.Equal((float)(first.timeGiven + second.timeGiven), (float)world.totalTimeGivenToSolveTheGridsInWorld, 2);
        Assert.Equal((float)(first.timeTaken + second.timeTaken), (float)world.actualTimeTakenToClearTheGridsInWorld, 2);
        Assert.Equal((float)(first.timePlayed + second.timePlayed), (float)world.totalTimePlayedInWorld, 2);
        Assert.Equal((float)Math.Max(first.timePlayed, second.timePlayed), (float)level.highestTimePlayed, 2);
        // The chain without aids: the second game's last two grids (80), below the first game's 105.
        Assert.Equal(105, level.highestScoreWithoutUsingPowerUp);

        // The averages drop their fraction: 265 / 2 = 132.5 gives 132 points, and 11 / 2 = 5.5
        // gives 5 grids.
        Assert.Equal((132L, 5, 1), (level.averageScorePerGame, level.averageGridsClearedPerGame, level.averageGridsFailedToClearPerGame));
        Assert.Equal(50.0, level.percentageTimeToClearTheGrid, 3);
        // The one use counts as 1 among the used aids and as -1 in the net change, since no bonus
        // or free unit made up for it.
        Assert.Equal((1, -1), (world.powerUpsUsedCountInWorld[POWERUP_TYPE.TIME_FREEZE], world.powerUpsEarnedOrBurnedInGameInWorld[POWERUP_TYPE.TIME_FREEZE]));
        Assert.Equal((1, 2), (level.highestTotalPowerUpsUsed, level.highestPowerUpsCountAtStartOfGame[POWERUP_TYPE.TIME_FREEZE]));

        var modeRecord = manager.getStatisticsForGameMode(mode)!;
        Assert.Equal((2, 265L, 160L), (modeRecord.totalGamesPlayed, modeRecord.totalScore, modeRecord.highestScore));
        Assert.Equal(difficulty, modeRecord.getDifficultyLevelForHighestScore());
        Assert.Equal((2, 132L), (manager.overallStatistics.totalGamesPlayed, manager.overallStatistics.averageScorePerGame));
        Assert.Equal(mode, manager.overallStatistics.getGameModeForHighestScore());
        Assert.Equal(-1, manager.shopStatistics.powerUpsEarnedOrBurnedInGame[POWERUP_TYPE.TIME_FREEZE]);
        // The stock is the initial 2 plus the net change of -1.
        Assert.Equal(1, manager.getNumPowerUpsAvailableToUse(POWERUP_TYPE.TIME_FREEZE));
        Assert.Equal(2, SessionStatistics.currentSessionStatistics!.totalNumSessionsTillDateIncludingCurrent);
        // A level that was not played may have no record at all, so null is read as 0 games.
        foreach (var other in Enum.GetValues<DifficultyLevel>())
            if (other != difficulty) Assert.Equal(0, modeRecord.getStatisticsForDifficultyLevel(other)?.totalGamesPlayed ?? 0);
    }

    [Fact]
    public void a_game_killed_before_its_end_leaves_the_last_merged_records()
    {
        // Only this game reaches end(). The records should hold its 3 grids and 60 points, and
        // nothing of the 6 grids and 300 points of the next one.
        f.startGame(GAME_MODE.STORY_MODE).clearGrids(3, points: 20).fail().end();
        var unfinished = f.startGame(GAME_MODE.STORY_MODE);
        unfinished.clearGrids(6, points: 50);
        unfinished.stats.markPowerUpUsed(POWERUP_TYPE.TWO_HINT);
        // Other parts of the game save the store while a game runs.
        EncryptedPreferences.Save();
        // The second game is still open here, so the save just before must not have carried its
        // running counts into the records.
        f.kill();

        var level = manager.getStatisticsForGameModeAndDifficultyLevel(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT)!;
        var world = Assert.Single(level.worldStatistics);
        Assert.Equal((1, 1), (level.totalGamesPlayed, world.totalGamesPlayedInvolvingThisWorld));
        Assert.Equal((60L, 60L, 3), (world.totalScoreInWorld, level.highestScore, world.totalNumGridsClearedInWorld));
        Assert.Equal(0, world.powerUpsUsedCountInWorld[POWERUP_TYPE.TWO_HINT]);
        // The hint marked as used in the unfinished game is not taken off the stock.
        Assert.Equal(2, manager.getNumPowerUpsAvailableToUse(POWERUP_TYPE.TWO_HINT));
    }

    [Fact]
    public void each_start_counts_a_session_even_when_the_program_is_killed()
    {
        // The fixture's own start is the first session, and each kill adds one more start: 1 + 2 =
        // 3.
        Assert.Equal(1, SessionStatistics.currentSessionStatistics!.totalNumSessionsTillDateIncludingCurrent);
        f.kill();
        f.kill();
        Assert.Equal(3, SessionStatistics.currentSessionStatistics!.totalNumSessionsTillDateIncludingCurrent);
        Assert.Equal(3, SessionStatistics.retrieveTotalSessionsCountTillDate());
    }

    [Fact]
    public void the_session_count_is_on_disk_as_soon_as_the_session_counter_starts()
    {
        // Writes out what was pending, so that the 2 found below must come from a write made by
        // the new counter itself.
        EncryptedPreferences.Save();
        new Tavolin.Engine.SceneObject("Session").addComponent<SessionStatistics>();
        // What another process (or this one after a kill) finds in the file now.
        using var reader = new Tavolin.Engine.Storage.SqlitePreferenceStore(f.dbPath);
        // The count is read through the current store, so the second store on the same file has to
        // take that place for the check.
        Tavolin.Engine.Storage.Preferences.current = reader;
        Assert.Equal(2, SessionStatistics.retrieveTotalSessionsCountTillDate());
        // The fixture's store goes back before the reader is disposed at the end of the method, so
        // later reads do not reach a closed store.
        Tavolin.Engine.Storage.Preferences.current = f.store;
    }

    [Fact]
    public void a_session_counts_its_games_and_seconds_and_a_new_start_begins_again()
    {
        f.startGame(GAME_MODE.STORY_MODE);
        f.startGame(GAME_MODE.ROUNDS_98);
        // Neither game has ended, so a game is counted when it starts.
        Assert.Equal(2, SessionStatistics.currentSessionStatistics!.numGamesInCurrentSession);
        f.restart();
        var session = SessionStatistics.currentSessionStatistics!;
        Assert.Equal((2, 0), (session.totalNumSessionsTillDateIncludingCurrent, session.numGamesInCurrentSession));
        // The start ran one frame.
        f.host.step(30);
        // The 30 steps and that first frame make 31 frames of 1/60 second, about 0.517 seconds.
        Assert.Equal(31.0 / 60, session.totalSecondsInCurrentSession, 4);
    }

    [Fact]
    public void a_score_past_the_32_bit_range_is_stored_as_the_32_bit_maximum()
    {
        var game = f.startGame(GAME_MODE.STORY_MODE).clear();
        // The L makes this a long sum, 2147484647, which lies 1000 above the 32-bit maximum
        // instead of overflowing.
        game.stats.totalScore = int.MaxValue + 1000L;
        game.end();
        f.restart();
        var level = manager.getStatisticsForGameModeAndDifficultyLevel(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT)!;
        // The excess is cut off at 2147483647; a plain cast to int would have wrapped round to a
        // negative score.
        Assert.Equal((long)int.MaxValue, level.highestScore);
        Assert.Equal(((long)int.MaxValue, (long)int.MaxValue), (level.worldStatistics[0].totalScoreInWorld, level.worldStatistics[0].highestScoreInWorld));
    }

    [Fact]
    public void after_a_game_that_came_far_the_marathon_rounds_get_double_seconds()
    {
        var marathon = new Round100_World();
        // Taken before any game is on record, as the plain time that the second reading is
        // measured against.
        int firstGame = marathon.gameTime.getTimeForCurrentGrid(12, null, 12, new(3, 3), DifficultyLevel.DEFAULT);
        f.startGame(GAME_MODE.STORY_MODE).clearGrids(12).fail().end();
        f.restart();
        // The same world object gets the same arguments again, so the difference comes from the
        // stored record of 12 cleared grids, looked up at the call.
        Assert.Equal(2 * firstGame, marathon.gameTime.getTimeForCurrentGrid(12, null, 12, new(3, 3), DifficultyLevel.DEFAULT));
        Assert.Equal(12, manager.getHighestNumGridsCleared(GAME_MODE.STORY_MODE));
    }

    [Fact]
    public void the_stage_edition_keeps_a_record_per_stage_and_loads_only_the_stages_played()
    {
        // The fixtures share statics such as the current store, so the first one is released
        // before the next is built.
        f.Dispose();
        const string W = StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID;
        f = new StatisticsFixture(ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, afterRoot: () =>
        {
            // Five stages are known but three get played, so the other two must stay without a
            // record.
            StageCreationInfoManager.setStageKindsForWorld(W, TestStage.kinds(5, rounds: 2));
            // The manager loads at its creation; made again once the stages are known.
            new Tavolin.Engine.SceneObject("Statistics").addComponent<StatisticsManager>();
        });
        Assert.Equal(new[] { GAME_MODE.STAGES_NUM_SEARCH }, manager.gameModeStatistics.Select(m => m.gameMode));
        for (int stage = 0; stage < 3; stage++)
        {
            var game = f.startGame(GAME_MODE.STAGES_NUM_SEARCH);
            game.clearGrids(2, points: 10 * (stage + 1));
            // Completion is marked in the statistics before end() merges them, and on the world
            // afterwards, so that the next startGame moves on to the following stage.
            game.stats.markCurrentWorldCompleted();
            game.end();
            ((BaseStageWorld)game.world).markWorldAsCompletedAtleastOnce();
        }
        f.restart();

        var level = manager.getStatisticsForGameModeAndDifficultyLevel(GAME_MODE.STAGES_NUM_SEARCH, DifficultyLevel.DEFAULT)!;
        Assert.Equal(new[] { "NUMBER_SEARCH:_1_T", "NUMBER_SEARCH:_2_T", "NUMBER_SEARCH:_3_T" }, level.worldStatistics.Select(w => w.worldId));
        // Two grids at 10, 20 and 30 points give each stage a score of its own, so records that
        // were mixed up would show.
        Assert.Equal(new[] { 20L, 40L, 60L }, level.worldStatistics.Select(w => w.totalScoreInWorld));
        Assert.All(level.worldStatistics, w => Assert.Equal((1, 1), (w.totalGamesPlayedInvolvingThisWorld, w.numTimesWorldCompleted)));
        Assert.Equal((3, 120L, 40L), (level.totalGamesPlayed, level.totalScore, level.averageScorePerGame));
        Assert.Equal(60L, manager.overallStatistics.highestScore);
    }
}
