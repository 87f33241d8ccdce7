/*
 * Covers the lifetime figures that OverallStatistics derives from the list of mode records, the
 * PerGame arithmetic behind averages and time shares, and the store of achievement values. Figures
 * are fed by playing and merging small games, after which the manager's overallStatistics is read.
 * The value store has two layers, a list held in memory per key and the encrypted preferences.
 * Retrieving loads the held list, saving writes to the preferences, and clearing touches the
 * preferences alone, so the tests check both sides.
 */
using Tavolin.Foundation;
using Tavolin.Statistics;
using Tavolin.Statistics.Achievements;
using static Tavolin.Tests.Statistics.RecordsFixture;

namespace Tavolin.Tests.Statistics;

/// <summary>The lifetime figures over the mode records, and the achievements' value store.</summary>
public sealed class OverallStatisticsTests : IDisposable
{
    private readonly RecordsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Plays and merges one game in the given mode, so each call adds one to the games played, and
    /// its score and levels to the totals.
    /// </summary>
    private void play(GAME_MODE mode, long score, int levels = 1)
    {
        var game = f.newGame(mode);
        game.levelNum = levels;
        game.totalScore = score;
        merge(game);
    }

    [Fact]
    public void over_no_records_everything_is_0_and_no_best_has_a_mode()
    {
        // Built straight from an empty list, since the zeros must come from having no records at
        // all.
        var none = new OverallStatistics(new List<GameModeStatistics>());
        Assert.Equal((0, 0L, 0f, 0.0, 0, 0), (none.totalGamesPlayed, none.totalScore, none.totalMoustacheLength, none.totalTimePlayed, none.totalPowerUpsUsed, none.highestTotalPowerUpsUsed));
        Assert.Equal((0L, 0, 0.0, 0.0), (none.averageScorePerGame, none.averageLevelReachedPerGame, none.averageTimePlayedPerGame, none.percentageTimeToClearTheGrid));
        Assert.Equal(StatisticsTables.all<POWERUP_TYPE>(), none.powerUpsUsed.Keys);
        Assert.All(none.highestPowerUpsCountAtStartOfGame.Values, v => Assert.Equal(0, v));
        Assert.Equal(StatisticsTables.all<BONUS_TYPE>(), none.numTimesBonusEarned.Keys);
        Assert.Empty(none.getHighestScoreOverall());
        Assert.Empty(none.getHighestTimePlayedOverall());
        // With no best score the lookup by mode falls back to STORY_MODE, while
        // getHighestScoreOverall is empty. Only the empty dictionary tells that there is no best.
        Assert.Equal((0L, 0f, GAME_MODE.STORY_MODE), (none.highestScore, none.highestMoustacheLength, none.getGameModeForHighestScore()));
    }

    [Fact]
    public void a_tied_best_score_belongs_to_the_mode_earlier_in_the_list()
    {
        // ROUNDS_98 is played first, yet STORY_MODE wins the tie, so the order of the mode list
        // decides and not the order of play.
        play(GAME_MODE.ROUNDS_98, 500);
        play(GAME_MODE.STORY_MODE, 500);
        var overall = manager.overallStatistics;
        Assert.Equal(new Dictionary<GAME_MODE, long> { [GAME_MODE.STORY_MODE] = 500 }, overall.getHighestScoreOverall());
        // The overall object was obtained before this merge and still shows the new best, so it
        // follows the records and need not be fetched again.
        play(GAME_MODE.ROUNDS_99, 501);
        Assert.Equal((GAME_MODE.ROUNDS_99, 501L, 500L), (overall.getGameModeForHighestScore(), overall.highestScore, overall.getHighestScoreForGameMode(GAME_MODE.ROUNDS_98)));
    }

    [Fact]
    public void per_game_averages_divide_the_totals_by_the_games_and_truncate()
    {
        play(GAME_MODE.STORY_MODE, 10, levels: 3);
        play(GAME_MODE.ROUNDS_99, 15, levels: 4);
        var overall = manager.overallStatistics;
        // 3 + 4 = 7 levels over 2 games give 3.5, cut to 3, and 10 + 15 = 25 points give 12.5, cut
        // to 12.
        Assert.Equal((2, 7, 3, 12L), (overall.totalGamesPlayed, overall.totalLevelsCleared, overall.averageLevelReachedPerGame, overall.averageScorePerGame));
        Assert.Equal(new Dictionary<GAME_MODE, int> { [GAME_MODE.ROUNDS_99] = 4 }, overall.getHighestTotalLevelsCountOverall());
    }

    /// <summary>
    /// 130 of 100 seconds is capped at 100, and a given time of 0 or below yields 0 instead of a
    /// division.
    /// </summary>
    [Theory]
    [InlineData(130.0, 100.0, 100.0)]
    [InlineData(25.0, 100.0, 25.0)]
    [InlineData(25.0, 0.0, 0.0)]
    [InlineData(0.0, -1.0, 0.0)]
    public void the_share_of_time_used_lies_in_0_to_100(double taken, double given, double percent) =>
        Assert.Equal(percent, PerGame.shareOfTimeUsed(taken, given), 6);

    /// <summary>
    /// A count of 0 or below gives 0, so neither infinity nor a negative average can come out.
    /// </summary>
    [Theory]
    [InlineData(120.0, 0, 0.0)]
    [InlineData(120.0, -3, 0.0)]
    [InlineData(120.0, 7, 120.0 / 7)]
    public void an_average_over_no_games_is_0(double total, int games, double average) => Assert.Equal(average, PerGame.average(total, games), 9);

    // The value store keeps the X-games achievements' values, under their own keys.
    private const string KEY = AchievementConstants.FINISH_X_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_3 + "_" + Achievement.FINISH_X_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_TYPE;
    private const string OTHER_KEY = AchievementConstants.FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_1 + "_" + Achievement.FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_TYPE;

    [Fact]
    public void a_value_below_the_minimum_is_not_kept_and_a_full_list_is_written_unchanged()
    {
        var overall = manager.overallStatistics;
        overall.retrieveAchievementValueStore(KEY);
        // 900 is below the minimum of 1000, so nothing is written and the key does not come into
        // being.
        overall.saveGreaterThanAchievementMinReqdValue(1000, 900, 3, KEY);
        Assert.False(EncryptedPreferences.HasKey(KEY));
        PlayerPrefsX.SetFloatArray(KEY, new[] { 1100f, 1300f, 2000f }, true);
        overall.retrieveAchievementValueStore(KEY);
        // The stored copy is deleted after it was loaded, so the array read back can only come
        // from the held list. That list already has 3 values, so 1200 is left out although it
        // passes the minimum.
        EncryptedPreferences.DeleteKey(KEY);
        overall.saveGreaterThanAchievementMinReqdValue(1000, 1200, 3, KEY);
        Assert.Equal(new[] { 1100f, 1300f, 2000f }, PlayerPrefsX.GetFloatArray(KEY, true));
        Assert.Equal(3, overall.getAchievementValues(KEY)!.Count);
    }

    [Fact]
    public void values_are_appended_up_to_the_limit_and_cleared_from_the_store_only()
    {
        var overall = manager.overallStatistics;
        overall.retrieveAchievementValueStore(KEY);
        // A value equal to the minimum counts. With a limit of 2, 1000 and 1500 fill the list and
        // 1700 is dropped.
        overall.saveGreaterThanAchievementMinReqdValue(1000, 1000, 2, KEY);
        overall.saveGreaterThanAchievementMinReqdValue(1000, 1500, 2, KEY);
        overall.saveGreaterThanAchievementMinReqdValue(1000, 1700, 2, KEY);
        Assert.Equal(new[] { 1000f, 1500f }, PlayerPrefsX.GetFloatArray(KEY, true));
        // Clearing removes the stored key but not the list in memory, which keeps its values until
        // the next retrieve reloads it as empty.
        OverallStatistics.clearSavedValues(KEY);
        Assert.False(EncryptedPreferences.HasKey(KEY));
        Assert.Equal(new[] { 1000f, 1500f }, overall.getAchievementValues(KEY));
        overall.retrieveAchievementValueStore(KEY);
        Assert.Empty(overall.getAchievementValues(KEY)!);
    }

    [Fact]
    public void values_of_a_key_never_retrieved_are_none_once_other_keys_are_held()
    {
        var overall = manager.overallStatistics;
        // Before anything has been retrieved, an unknown key and a null key both give an empty
        // list. Once another key is held, the unknown key gives null, so callers must handle both
        // answers.
        Assert.Empty(overall.getAchievementValues(OTHER_KEY)!);
        Assert.Empty(overall.getAchievementValues(null)!);
        overall.retrieveAchievementValueStore(KEY);
        Assert.Null(overall.getAchievementValues(OTHER_KEY));
        // A value saved for a key not held goes to the store without entering the value store.
        overall.saveGreaterThanAchievementMinReqdValue(1, 5, 3, OTHER_KEY);
        Assert.Equal(new[] { 5f }, PlayerPrefsX.GetFloatArray(OTHER_KEY, true));
        Assert.Null(overall.getAchievementValues(OTHER_KEY));
    }
}
