/*
 * Tests how a finished game is merged into the world, level, mode and overall records.
 * RecordsFixture starts a game, the test fills in its figures, and merge ends it and passes it to
 * the manager; the result is then checked in memory through the manager and in
 * EncryptedPreferences through keys built by worldKey and levelKey. Checking both sides matters
 * because a merge skips the write of values it did not change. Some tests call gameOver and then
 * merge into a record of their own, to reach records the manager would not pick.
 */
using Tavolin.Foundation;
using Tavolin.Statistics;
using Tavolin.Worlds;
using static Tavolin.Statistics.StatisticsSaveKeys;
using static Tavolin.Tests.Statistics.RecordsFixture;

namespace Tavolin.Tests.Statistics;

/// <summary>The mode, level and world records: their keys, what a merge writes and leaves alone, and the figures they derive.</summary>
public sealed class RecordMergeTests : IDisposable
{
    private readonly RecordsFixture f = new();

    public void Dispose() => f.Dispose();

    private const string MARATHON = Round100_World.MARATHON_WORLD_ID;

    /// <summary>
    /// Fixed to story mode, the marathon world and DEFAULT, which is where a game from newGame()
    /// without arguments is filed. It builds a string without touching the store, so the theory
    /// data can use it before a fixture exists.
    /// </summary>
    private static string worldKey(string suffix) => WorldStatistics.getKey(GAME_MODE.STORY_MODE, MARATHON, DifficultyLevel.DEFAULT, suffix);
    private static string levelKey(string suffix) => DifficultyLevelStatistics.getKey(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT, suffix);

    /// <summary>
    /// Looked up in the current manager at each use. The record exists before any merge, since
    /// story mode starts out with its DEFAULT level.
    /// </summary>
    private static DifficultyLevelStatistics marathonLevel => manager.getStatisticsForGameModeAndDifficultyLevel(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT)!;

    /// <summary>
    /// The exact strings under which values are stored; a changed separator would leave saved
    /// records unread. Story mode has an empty prefix, so its keys begin with an underscore, while
    /// ROUNDS_98 adds its own trailing underscore and gets two in a row. World keys put nothing
    /// between the level and the constant.
    /// </summary>
    public static TheoryData<string, string> keys => new()
    {
        { DifficultyLevelStatistics.getKey(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT, HIGHEST_SCORE), "_DEFAULT_HIGHEST_SCORE" },
        { DifficultyLevelStatistics.getKey(GAME_MODE.ROUNDS_98, DifficultyLevel.DEFAULT, HIGHEST_SCORE), "ROUNDS_98__DEFAULT_HIGHEST_SCORE" },
        { WorldStatistics.getKey(GAME_MODE.STORY_MODE, MARATHON, DifficultyLevel.DEFAULT, TOTAL_SCORE), "_MARATHON_WORLD_ID_DEFAULTTOTAL_SCORE" },
        { WorldStatistics.getKey(GAME_MODE.STAGES_NUM_SEARCH, "NUMBER_SEARCH:_1_T", DifficultyLevel.KID_EASY, perType(POWERUP_TYPE.TIME_FREEZE, POWERUP_USED_NUM_SUFFIX)),
            "STAGES_NUM_SEARCH__NUMBER_SEARCH:_1_T_KID_EASYTIME_FREEZEPOWERUP_USED_NUM_SUFFIX" },
        { Tavolin.Statistics.Statistics.getKey(DifficultyLevel.DEFAULT, TOTAL_SCORE), "DEFAULTTOTAL_SCORE" },
        { AnalyticStatistics.getKey(AdShowResult.SHOW_SUCCESS, REWARDED_VIDEO_SHOW_RESULT_COUNT_SUFFIX), "SHOW_SUCCESS_REWARDED_VIDEO_SHOW_RESULT_COUNT_SUFFIX" },
        { perType(POWERUP_TYPE.TIME_FREEZE, ShopStatistics.EARNED_OR_BURNED_IN_GAME_KEY_SUFFIX), "TIME_FREEZE:POWERUP_EARNED_BURNED_NUM_SUFFIX_TOTAL_STATS" },
        { GameModeUtil.getStatisticsKeyPrefixForGameMode(GAME_MODE.DAILY_CHALLENGE_BURST_MODE), "DAILY_CHALLENGE_BURST_MODE_" },
    };

    [Theory]
    [MemberData(nameof(keys))]
    public void keys_are_built_from_mode_level_world_and_constant(string built, string expected) => Assert.Equal(expected, built);

    [Fact]
    public void every_save_key_constant_holds_its_own_name()
    {
        // IsLiteral keeps the const fields and drops other public fields.
        var constants = typeof(StatisticsSaveKeys).GetFields().Where(c => c.IsLiteral).ToList();
        // The count has to be raised by hand when a constant is added.
        Assert.Equal(39, constants.Count);
        // The value is part of the stored key, so renaming a constant together with its value
        // moves the record to a new key.
        Assert.All(constants, c => Assert.Equal(c.Name, c.GetValue(null)));
    }

    /// <summary>A first marathon game: score 120, 2 grids, level 2, started with 2 time freezes, nothing else.</summary>
    private void firstGame()
    {
        var game = f.newGame();
        game.levelNum = 2;
        game.totalScore = 120;
        game.numGridsCleared = 2;
        game.markPowerUpAvailableCountAtStartOfGame(POWERUP_TYPE.TIME_FREEZE, 2);
        merge(game);
    }

    /// <summary>
    /// True marks the keys a merge of firstGame must create. Values that stayed at 0, such as time
    /// or failed grids, must leave no key at all, which HasKey can tell apart from a stored 0.
    /// </summary>
    public static TheoryData<string, bool> firstGameKeys => new()
    {
        { worldKey(TOTAL_NUM_GAMES_PLAYED), true },
        { worldKey(TOTAL_SCORE), true },
        { worldKey(HIGHEST_SCORE), true },
        { worldKey(TOTAL_NUM_GRID_SWIPED_CORRECTLY), true },
        { worldKey(HIGHEST_GRID_SWIPED_CORRECTLY), true },
        { worldKey(TOTAL_LEVELS_REACHED_COUNT), true },
        { worldKey(TOTAL_TIME_PLAYED), false },
        { worldKey(HIGHEST_DIAMOND_COLLECTED), false },
        { worldKey(TOTAL_MOUSTACHE_LENGTH), false },
        { worldKey(TOTAL_NUM_GRID_FAILED_TO_SWIPE_CORRECTLY), false },
        { worldKey(NUM_TIMES_WORLD_COMPLETED), false },
        { worldKey(perType(POWERUP_TYPE.TIME_FREEZE, POWERUP_USED_NUM_SUFFIX)), false },
        { worldKey(perType(POWERUP_TYPE.TIME_FREEZE, POWERUP_EARNED_BURNED_NUM_SUFFIX)), false },
        { worldKey(perType(POWERUP_TYPE.TIME_FREEZE, HIGHEST_POWERUP_USED_NUM_CUMULATIVE_COUNT_SUFFIX)), false },
        { worldKey(perType(BONUS_TYPE.SCORE_ADD_BONUS, NUM_TIMES_BONUS_EARNED)), false },
        { levelKey(TOTAL_NUM_GAMES_PLAYED), true },
        { levelKey(HIGHEST_SCORE), true },
        { levelKey(HIGHEST_GRID_SWIPED_CORRECTLY), true },
        { levelKey(HIGHEST_TOTAL_LEVELS_COUNT_IN_GAME), true },
        { levelKey(perType(POWERUP_TYPE.TIME_FREEZE, HIGHEST_COUNT_OF_AID_GAME_STARTED_WITH_SUFFIX)), true },
        { levelKey(perType(POWERUP_TYPE.TIME_ADD, HIGHEST_COUNT_OF_AID_GAME_STARTED_WITH_SUFFIX)), false },
        { levelKey(HIGHEST_TIME_PLAYED), false },
        { levelKey(HIGHEST_TOTAL_POWERUPS_USED_NUM_SUFFIX), false },
        // No score change was reported, so no chain without aids.
        { levelKey(HIGHEST_SCORE_IN_GAME_WITHOUT_USING_ANY_AID), false },
    };

    [Theory]
    [MemberData(nameof(firstGameKeys))]
    public void a_first_game_writes_only_the_values_it_changed(string key, bool written)
    {
        firstGame();
        Assert.Equal(written, EncryptedPreferences.HasKey(key));
    }

    [Fact]
    public void a_lower_second_game_adds_to_the_totals_and_leaves_the_stored_bests_untouched()
    {
        firstGame();
        // Stored bests that the second game does not beat are never written again.
        EncryptedPreferences.SetInt(worldKey(HIGHEST_SCORE), 999);
        // The records in memory still hold 120. If the merge wrote its bests again, 999 and 998
        // would be replaced by 120, so their survival shows that no write took place.
        EncryptedPreferences.SetInt(levelKey(HIGHEST_SCORE), 998);
        var second = f.newGame();
        second.levelNum = 1;
        second.totalScore = 100;
        merge(second);
        // The total is 120 + 100 = 220, while both planted bests are still in the store.
        Assert.Equal((220, 999, 998), (EncryptedPreferences.GetInt(worldKey(TOTAL_SCORE)), EncryptedPreferences.GetInt(worldKey(HIGHEST_SCORE)), EncryptedPreferences.GetInt(levelKey(HIGHEST_SCORE))));
        Assert.Equal((2, 2), (EncryptedPreferences.GetInt(worldKey(TOTAL_NUM_GAMES_PLAYED)), EncryptedPreferences.GetInt(levelKey(TOTAL_NUM_GAMES_PLAYED))));
        // The best comes from memory and is therefore 120, not 998. The averages are integer
        // divisions: 220 / 2 = 110 and (2 + 1) / 2 = 1.
        Assert.Equal((120L, 110L, 1), (marathonLevel.highestScore, marathonLevel.averageScorePerGame, marathonLevel.averageLevelReachedPerGame));
    }

    [Fact]
    public void a_game_with_more_aids_than_the_best_replaces_the_whole_best_game_table()
    {
        var first = f.newGame();
        first.markPowerUpUsed(POWERUP_TYPE.TIME_FREEZE);
        first.markPowerUpUsed(POWERUP_TYPE.TIME_ADD);
        merge(first);
        var second = f.newGame();
        second.markPowerUpUsed(POWERUP_TYPE.TIME_FREEZE);
        second.markPowerUpUsed(POWERUP_TYPE.TIME_FREEZE);
        second.markPowerUpUsed(POWERUP_TYPE.TWO_HINT);
        merge(second);

        // In the order of StatisticsTables.all: time freeze, time add, two hint, then the unused
        // type. The second game used 3 aids against 2, so its table replaces the first one and
        // time add falls from 1 to 0.
        int[] expected = { 2, 0, 1, 0 };
        var types = StatisticsTables.all<POWERUP_TYPE>();
        Assert.Equal(expected, types.Select(t => marathonLevel.highestPowerUpsUsedCumulativeCount[t]));
        // The 1 stored for time add by the first game must be gone too, or the next start would
        // read a mix of two games.
        Assert.Equal(expected, types.Select(t => EncryptedPreferences.GetInt(levelKey(perType(t, HIGHEST_POWERUP_USED_NUM_CUMULATIVE_COUNT_SUFFIX)))));
        Assert.Equal(expected, types.Select(t => EncryptedPreferences.GetInt(worldKey(perType(t, HIGHEST_POWERUP_USED_NUM_CUMULATIVE_COUNT_SUFFIX)))));
        Assert.Equal((3, 3), (marathonLevel.highestTotalPowerUpsUsed, EncryptedPreferences.GetInt(levelKey(HIGHEST_TOTAL_POWERUPS_USED_NUM_SUFFIX))));
        // The individual bests are kept per type across games, so time add keeps its 1 from the
        // first game.
        Assert.Equal(new[] { 2, 1, 1, 0 }, types.Select(t => marathonLevel.highestPowerUpsUsedIndividualCount[t]));
        // The lifetime total adds both games, 2 + 3 = 5, while the best single game stays at 3.
        Assert.Equal((5, 3), (marathonLevel.totalPowerUpsUsed, marathonLevel.worldStatistics[0].highestTotalPowerUpsUsedInWorld));
    }

    [Fact]
    public void a_net_aid_change_is_added_and_written_and_no_change_writes_nothing()
    {
        var game = f.newGame();
        // The count is a net change and may be negative: one aid more was spent than earned.
        game.setUserEarnedOrBurnedPowerUpCountInStatistics(POWERUP_TYPE.TWO_SWIPE, -1);
        game.setUserEarnedOrBurnedPowerUpCountInStatistics(POWERUP_TYPE.TIME_ADD, 0);
        merge(game);
        Assert.Equal(-1, EncryptedPreferences.GetInt(worldKey(perType(POWERUP_TYPE.TWO_SWIPE, POWERUP_EARNED_BURNED_NUM_SUFFIX))));
        // A change of 0 leaves the world's record without a key.
        Assert.False(EncryptedPreferences.HasKey(worldKey(perType(POWERUP_TYPE.TIME_ADD, POWERUP_EARNED_BURNED_NUM_SUFFIX))));
        Assert.Equal(-1, marathonLevel.powerUpsEarnedOrBurnedInGame[POWERUP_TYPE.TWO_SWIPE]);
    }

    [Fact]
    public void a_game_across_two_worlds_is_one_game_of_the_level_mode_and_lifetime_figures()
    {
        var game = f.newGame();
        game.levelNum = 3;
        game.totalScore = 300;
        game.numGridsCleared = 6;
        // The world changes before the new figures are set, so that what is added from here on
        // belongs to the second world.
        moveTo(new StatisticsIdWorld("SECOND_WORLD"));
        game.levelNum = 2;
        // Score and grids run on through the whole game, so the second world's share is 500 - 300
        // = 200. The level number is counted per world instead, 3 and then 2.
        game.totalScore = 500;
        game.numGridsCleared = 10;
        merge(game);

        var level = marathonLevel;
        Assert.Equal(new[] { (MARATHON, 1, 300L), ("SECOND_WORLD", 1, 200L) }, level.worldStatistics.Select(w => (w.worldId, w.totalGamesPlayedInvolvingThisWorld, w.totalScoreInWorld)));
        // Each world counts the game once, but the level counts it once in all. Summing the
        // worlds' game counts would give 2 and halve the averages to 250 points and 5 grids. The
        // level reached is 3 + 2 = 5.
        Assert.Equal((1, 500L, 500L, 10, 5), (level.totalGamesPlayed, level.totalScore, level.averageScorePerGame, level.averageGridsClearedPerGame, level.averageLevelReachedPerGame));
        Assert.Equal((5, 500L, 500L), (level.highestTotalLevelsCountInGame, level.highestScore, level.totalHighestScore));
        var overall = manager.overallStatistics;
        Assert.Equal((1, 500L, 10), (manager.getStatisticsForGameMode(GAME_MODE.STORY_MODE)!.totalGamesPlayed, overall.averageScorePerGame, overall.averageGridsClearedPerGame));
    }

    [Fact]
    public void a_game_at_another_difficulty_gets_its_own_level_record_with_its_mode()
    {
        var game = f.newGame(GAME_MODE.ROUNDS_99, DifficultyLevel.HARD);
        game.totalScore = 80;
        // No HARD record exists until a game at that difficulty is merged; the merge creates it.
        Assert.Null(manager.getStatisticsForGameModeAndDifficultyLevel(GAME_MODE.ROUNDS_99, DifficultyLevel.HARD));
        merge(game);
        var hard = manager.getStatisticsForGameModeAndDifficultyLevel(GAME_MODE.ROUNDS_99, DifficultyLevel.HARD)!;
        Assert.Equal((GAME_MODE.ROUNDS_99, DifficultyLevel.HARD, 1, 80L), (hard.gameMode, hard.difficultyLevel, hard.totalGamesPlayed, hard.highestScore));
        Assert.Equal(80, EncryptedPreferences.GetInt(WorldStatistics.getKey(GAME_MODE.ROUNDS_99, Round99_World.ROUND_ONLY_MATH_GRID_WORLD_ID, DifficultyLevel.HARD, TOTAL_SCORE)));
        var mode = manager.getStatisticsForGameMode(GAME_MODE.ROUNDS_99)!;
        // DEFAULT is listed although no game was played at it.
        Assert.Equal(new[] { DifficultyLevel.DEFAULT, DifficultyLevel.HARD }, mode.difficultyLevelStatistics.Select(l => l.difficultyLevel));
        // HARD wins with 80 against the 0 of DEFAULT.
        Assert.Equal((DifficultyLevel.HARD, 80L, 1), (mode.getDifficultyLevelForHighestScore(), mode.highestScore, manager.overallStatistics.totalGamesPlayed));
    }

    /// <summary>
    /// The queries are passed as functions because the rows are built before the test's fixture
    /// exists; the manager may be asked for when the test runs, not earlier.
    /// </summary>
    public static TheoryData<string, Func<long>> bestScoresWithoutARecord => new()
    {
        { "a level the mode never played", () => manager.getStatisticsForGameMode(GAME_MODE.STORY_MODE)!.getHighestScoreForDifficultyLevel(DifficultyLevel.KID_EASY) },
        { "a mode the edition keeps no record of", () => manager.overallStatistics.getHighestScoreForGameMode(GAME_MODE.DAILY_CHALLENGE_STORY_MODE) },
        { "no records at all", () => new OverallStatistics(new List<GameModeStatistics>()).getHighestScoreForGameMode(GAME_MODE.STORY_MODE) },
        { "a mode without levels", () => new GameModeStatistics(GAME_MODE.ROUNDS_98).getHighestScoreForDifficultyLevel(DifficultyLevel.DEFAULT) },
    };

    [Theory]
    [MemberData(nameof(bestScoresWithoutARecord))]
    public void the_best_score_of_nothing_played_is_0(string _, Func<long> query) => Assert.Equal(0L, query());

    [Fact]
    public void merges_into_another_modes_levels_or_worlds_record_change_nothing()
    {
        var game = f.newGame();
        game.totalScore = 50;
        // Ends the game without the manager's merge, so the direct calls below are the merges
        // under test.
        game.gameOver();
        var otherMode = manager.getStatisticsForGameMode(GAME_MODE.ROUNDS_98)!;
        // The game is a story game, so a ROUNDS_98 record must ignore it.
        otherMode.mergeAndSaveCurrentGameStatistics(game);
        // Right mode, wrong level: the game was played at DEFAULT.
        var otherLevel = new DifficultyLevelStatistics(GAME_MODE.STORY_MODE, DifficultyLevel.MEDIUM);
        otherLevel.mergeAndSaveCurrentGameStatistics(game);
        // Right mode and level, wrong world id. This one takes the game's world record and not the
        // game itself.
        var otherWorld = new WorldStatistics(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT, "ELSEWHERE");
        otherWorld.mergeAndSaveCurrentGameStatistics(game.worldStatistics[0]);
        Assert.Equal((0, 0, 0), (otherMode.totalGamesPlayed, otherLevel.totalGamesPlayed, otherWorld.totalGamesPlayedInvolvingThisWorld));
        Assert.Empty(otherLevel.worldStatistics);
        // The refused merge must not have added a level to the mode either.
        Assert.Single(otherMode.difficultyLevelStatistics);
        Assert.False(EncryptedPreferences.HasKey(DifficultyLevelStatistics.getKey(GAME_MODE.STORY_MODE, DifficultyLevel.MEDIUM, TOTAL_NUM_GAMES_PLAYED)));
    }

    [Fact]
    public void a_mode_with_only_its_default_level_reports_that_level_even_at_0()
    {
        var mode = manager.getStatisticsForGameMode(GAME_MODE.STORY_MODE)!;
        // With DEFAULT as its sole level the mode still reports it at 0, so a caller finds an
        // entry before the first game.
        Assert.Equal(new Dictionary<DifficultyLevel, long> { [DifficultyLevel.DEFAULT] = 0 }, mode.getHighestScoreOverall());
        Assert.Equal(DifficultyLevel.DEFAULT, mode.getDifficultyLevelForHighestScore());
        var empty = new GameModeStatistics(GAME_MODE.STORY_MODE);
        // Without levels there is no entry, yet the single-value queries still fall back to
        // DEFAULT and 0.
        Assert.Empty(empty.getHighestScoreOverall());
        Assert.Equal((DifficultyLevel.DEFAULT, 0L), (empty.getDifficultyLevelForHighestScore(), empty.highestScore));
    }

    [Fact]
    public void a_record_without_games_averages_0_and_the_share_of_time_is_capped_at_100()
    {
        // Totals without a game: dividing 90 by 0 games would throw for the integer average and
        // give infinity for the time, so both must answer 0.
        var world = new WorldStatistics(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT, MARATHON) { totalScoreInWorld = 90, totalTimePlayedInWorld = 120 };
        Assert.Equal((0L, 0.0, 0f), (world.averageScorePerGameInWorld, world.averageTimePlayedPerGameInWorld, world.averageMoustacheLengthPerGameInWorld));
        world.actualTimeTakenToClearTheGridsInWorld = 130;
        world.totalTimeGivenToSolveTheGridsInWorld = 100;
        // 130 of 100 seconds would be 130 percent and is cut to 100.
        Assert.Equal(100.0, world.percentageTimeToClearTheGridInWorld);
        world.totalGamesPlayedInvolvingThisWorld = 4;
        // With 4 games the score average drops its fraction, 90 / 4 = 22, while the time average
        // is a double, 120 / 4 = 30.
        Assert.Equal((22L, 30.0), (world.averageScorePerGameInWorld, world.averageTimePlayedPerGameInWorld));
    }

    [Fact]
    public void the_daily_challenge_worlds_a_merge_touches_are_listed_with_the_daily_records()
    {
        var listed = new List<string>();
        // Published before the merge, since the merge hands the world id to the service found
        // here.
        WorldServices.dailyChallengeRecords.publish(new ListingDailyRecords(listed));
        var daily = new GameModeStatistics(GAME_MODE.DAILY_CHALLENGE_STORY_MODE);
        var game = f.newGame();
        // newGame started a story game; the mode is switched by hand so that the daily record
        // accepts it.
        game.currentGameMode = GAME_MODE.DAILY_CHALLENGE_STORY_MODE;
        moveTo(new StatisticsIdWorld("DAILY_2026_12_27"));
        game.totalScore = 30;
        game.gameOver();
        // Merged straight into the record made above, which is not one of the manager's.
        daily.mergeAndSaveCurrentGameStatistics(game);
        Assert.Equal(new[] { "DAILY_2026_12_27" }, listed);
        Assert.Equal((1, 30L), (daily.totalGamesPlayed, daily.totalScore));
        // Reading the level back yields no worlds for a daily mode, although the merge just filed
        // one.
        Assert.Empty(DifficultyLevelStatistics.retrieveStatistics(GAME_MODE.DAILY_CHALLENGE_STORY_MODE, DifficultyLevel.DEFAULT).worldStatistics);
    }

    private sealed class ListingDailyRecords(List<string> listed) : IDailyChallengeStatistics
    {
        /// <summary>
        /// Answers false for each date, as this test is about the listing of world ids.
        /// </summary>
        public bool isDailyChallengeCompleted(DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber) => false;
        public void saveDailyChallengeWorldId(string worldId) => listed.Add(worldId);
    }
}
