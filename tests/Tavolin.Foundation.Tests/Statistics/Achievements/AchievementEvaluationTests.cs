/*
 * Plays short series of finished games against AchievementManager and checks what completes, what
 * progress is shown and which objectives come next. The helper finish builds a game, merges it
 * into the fixture's records and then has the manager evaluate it. Records and completions build
 * up over the calls within a test, so the order of the games is part of each scenario. Types that
 * count qualifying games keep a list of values in the overall statistics under their save key, and
 * process each game into it before they are evaluated.
 */
using Tavolin.Foundation;
using Tavolin.Statistics;
using Tavolin.Statistics.Achievements;
using static Tavolin.Statistics.Achievements.AchievementConstants;

namespace Tavolin.Tests.Statistics.Achievements;

/// <summary>Games merged into the records as a game over merges them, then the achievements evaluated against them.</summary>
public sealed class AchievementEvaluationTests : IDisposable
{
    private readonly RecordsFixture f = new();

    public void Dispose() => f.Dispose();

    private static AchievementManager manager => AchievementManager.currentAchievementManager!;

    private static Achievement byId(string id) => manager.getAchievementForId(id)!;

    /// <summary>A finished game: merged, then evaluated; answers what it completed.</summary>
    private List<Achievement>? finish(long score = 0, int diamonds = 0, int grids = 0, float moustache = 0f, Action<CurrentGameStatistics>? more = null)
    {
        var game = f.newGame();
        game.totalScore = score;
        game.inGameCurrencyCollected = diamonds;
        game.numGridsCleared = grids;
        game.moustacheLength = moustache;
        // Runs after the named values are set, so a caller can add other statistics or override
        // these.
        more?.Invoke(game);
        // Merging comes first because progress is read from the records; evaluated earlier, the
        // achievements would not see this game's best or totals.
        RecordsFixture.merge(game);
        // An empty list means that nothing new completed, while null means that no achievement was
        // left to evaluate.
        return manager.markAndReturnCompletedAchievementsAfterCurrentGameRun(game, true);
    }

    [Fact]
    public void a_new_player_is_shown_the_first_achievement_of_each_lane()
    {
        Assert.Equal(new[] { MOUSTACHE_LENGTH_OVERALL_LIFETIME_ACHIEVEMENT_1, SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_1, CURRENCY_COLLECTED_IN_ONE_GAME_ACHIEVEMENT_1, AIDS_USED_IN_ONE_GAME_ACHIEVEMENT_1 },
            manager.getNextIncompleteAchievementSet().Select(a => a.achievmentId));
    }

    [Fact]
    public void a_game_completes_what_it_reached_and_the_objectives_move_on()
    {
        var done = finish(score: 1200, diamonds: 6);
        // A score of 1200 passes the first two score targets and 6 diamonds the first two currency
        // targets. The comparison is ordered: currency comes first although score is the lower
        // lane.
        Assert.Equal(new[] { CURRENCY_COLLECTED_IN_ONE_GAME_ACHIEVEMENT_1, CURRENCY_COLLECTED_IN_ONE_GAME_ACHIEVEMENT_2, SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_1, SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_2 },
            done!.Select(a => a.achievmentId));
        // Lanes 1 and 4 stand still, lane 2 moves to its third score target, and lane 3 goes on to
        // an achievement of another type.
        Assert.Equal(new[] { MOUSTACHE_LENGTH_OVERALL_LIFETIME_ACHIEVEMENT_1, SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_3, TRADE_DIAMONDS_FOR_AIDS_OVERALL_LIFETIME_ACHIEVEMENT_1, AIDS_USED_IN_ONE_GAME_ACHIEVEMENT_1 },
            manager.getNextIncompleteAchievementSet().Select(a => a.achievmentId));
        // A later, poorer game completes nothing new.
        Assert.Empty(finish(score: 10)!);
    }

    [Fact]
    public void without_a_game_record_nothing_completes_even_at_full_progress()
    {
        finish(score: 150);
        var score = byId(SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_1);
        // Progress comes from the merged records and needs no game, so null still gives 100. The
        // completion check answers false for null whatever the progress is.
        Assert.Equal(100f, score.getProgressPercentage(null));
        Assert.False(score.isAchievementCompletedNow(null));
    }

    [Fact]
    public void a_best_already_beaten_counts_at_the_next_game_over_whatever_that_game_scored()
    {
        // Reached in a game whose evaluation was skipped.
        var early = f.newGame();
        // The game is merged but not evaluated, so its 1500 sits in the records as an unclaimed
        // best. The next evaluation compares the targets with that best, not with its own score of
        // 5.
        early.totalScore = 1500;
        RecordsFixture.merge(early);
        var done = finish(score: 5);
        Assert.Contains(byId(SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_2), done!);
    }

    [Fact]
    public void a_lifetime_count_passed_shows_full_progress_and_the_count_above_its_target()
    {
        finish(grids: 150);
        var grids = (GridsClearedOverallLifetimeAchievement)byId(GRIDS_CLEARED_OVERALL_LIFETIME_ACHIEVEMENT_1);
        // The percentage is capped at 100 while the text keeps the true count of 150. For the next
        // tier 150 / 250 gives 60.
        Assert.Equal((100f, "150 / 100"), (grids.getProgressPercentage(null), grids.getFormattedProgressDisplayString()));
        var next = (GridsClearedOverallLifetimeAchievement)byId(GRIDS_CLEARED_OVERALL_LIFETIME_ACHIEVEMENT_2);
        Assert.Equal((60f, "150 / 250"), (next.getProgressPercentage(null), next.getFormattedProgressDisplayString()));
        Assert.Contains(grids, manager.completedAchievements);
    }

    [Fact]
    public void the_moustache_count_reads_in_metres()
    {
        finish(moustache: 1250f);
        var m = (MoustacheLengthOverallLifetimeAchievement)byId(MOUSTACHE_LENGTH_OVERALL_LIFETIME_ACHIEVEMENT_2);
        // The records count 100 units to the metre: 1250 reads as 12.5m, and 12.5 / 50 is 25
        // percent.
        Assert.Equal((25f, "12.5m / 50m"), (m.getProgressPercentage(null), System.Text.RegularExpressions.Regex.Replace(m.getFormattedProgressDisplayString(), "</?font[^>]*>", "")));
    }

    /// <summary>
    /// The minimum is 1000. A score of 900 empties the run, and the 1200 after it starts a new one
    /// at 1.
    /// </summary>
    public static TheoryData<int[], int> consecutiveRuns() => new()
    {
        { new[] { 5000, 6000 }, 2 },
        { new[] { 5000, 6000, 900 }, 0 },
        { new[] { 5000, 6000, 900, 1200 }, 1 },
    };

    [Theory]
    [MemberData(nameof(consecutiveRuns))]
    public void a_consecutive_run_restarts_after_a_game_below_the_minimum(int[] scores, int expected)
    {
        foreach (int s in scores) finish(score: s);
        var run = (ProcessStatisticsBeforeEvaluationAchievement)byId(FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_1);
        Assert.Equal(expected, run.getCurrentProgressCount());
        // The tier asks for 10 games, so each game in the run is worth 10 percent.
        Assert.Equal(expected * 10f, run.getProgressPercentage(null));
        // Reported online as no progress while the run is short.
        Assert.Equal(0f, run.getProgressPercentageToSendToOnlineGameService(null));
    }

    [Fact]
    public void each_tier_of_a_consecutive_type_keeps_its_own_run()
    {
        finish(score: 6000);
        finish(score: 3000);
        int count(string id) => ((ProcessStatisticsBeforeEvaluationAchievement)byId(id)).getCurrentProgressCount();
        // Tier 1 asks for 1000 and counts both games. The 3000 is below the minimum of tiers 3 and
        // 5, so their runs are back at 0.
        Assert.Equal((2, 0, 0), (count(FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_1), count(FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_3), count(FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_5)));
        // The type that does not need consecutive games, with its minimum of 5000, keeps the 6000
        // when the poorer game follows.
        Assert.Equal(1, count(FINISH_X_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_3));
    }

    [Fact]
    public void an_x_games_list_stops_at_x_and_completes_there()
    {
        // Nine games leave the run one short of its ten, so the tenth is the one that completes
        // it.
        for (int i = 0; i < 9; i++) finish(score: 1000);
        var run = (ProcessStatisticsBeforeEvaluationAchievement)byId(FINISH_X_CONSECUTIVE_GAMES_WITH_MIN_Y_SCORE_ACHIEVEMENT_1);
        Assert.False(run.isAchievementMarkedAsCompletePreviously());
        Assert.Contains(run, finish(score: 1000)!);
        finish(score: 1000);
        // The eleventh qualifying game adds nothing, since the list stops growing at the target.
        Assert.Equal(10, run.getCurrentProgressCount());
    }

    [Fact]
    public void the_without_aids_type_records_the_first_run_reaching_its_minimum()
    {
        var noAids = FinishXGamesWithYMinScoreWithoutAidsAchievement.getAchievementList()[0];
        var game = f.newGame();
        // 400 is below the minimum and 1500 is the first chain to reach it. The higher 2000 is not
        // recorded, because a game contributes one value at most.
        game.scoreChainsWithoutUsingPowerUp.AddRange(new[] { 400, 1500, 2000 });
        ((IProcessStatisticsBeforeEvaluationAchievement)noAids).doProcessStatistics(game);
        Assert.Equal(new List<float> { 1500f }, RecordsFixture.manager.overallStatistics.getAchievementValues(((ProcessStatisticsBeforeEvaluationAchievement)noAids).getSaveKey()));
    }

    [Fact]
    public void a_lane_with_nothing_left_borrows_the_next_achievement_of_the_following_lane()
    {
        // 60000 is 600 metres, enough to complete every achievement in lane 1, while the score
        // stays at 0 and leaves lane 2 untouched.
        finish(moustache: 60000f);
        var set = manager.getNextIncompleteAchievementSet();
        // Lane 2 gives its first to itself and its second to lane 1, which comes first.
        Assert.Equal(new[] { SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_2, SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_1, CURRENCY_COLLECTED_IN_ONE_GAME_ACHIEVEMENT_1, AIDS_USED_IN_ONE_GAME_ACHIEVEMENT_1 },
            set.Select(a => a.achievmentId));
    }

    [Fact]
    public void the_screen_order_takes_one_of_each_lane_in_turn_then_the_completed_ones()
    {
        var order = manager.getSortedAllAchievementListForDisplay();
        Assert.Equal(50, order.Count);
        // Lane 1 has only 4 entries, so the full rounds of 1, 2, 3, 4 end after 16 places and the
        // other lanes go on without it.
        Assert.Equal(Enumerable.Repeat(new[] { 1, 2, 3, 4 }, 4).SelectMany(x => x), order.Take(16).Select(AchievementManager.laneOf));
        Assert.DoesNotContain(1, order.Skip(16).Select(AchievementManager.laneOf));
        finish(score: 150);
        // A completed achievement leaves its lane's turn and moves to the end of the list.
        Assert.Equal(SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_1, manager.getSortedAllAchievementListForDisplay().Last().achievmentId);
    }

    [Fact]
    public void with_everything_completed_the_evaluation_answers_none_and_there_are_no_objectives()
    {
        foreach (var a in manager.allAchievements) a.markAchievementAsCompleted();
        // Marking changes only the achievements themselves; the manager has to sort them into
        // completed and incomplete again before it notices.
        manager.markCompletedAndIncompleteAchievements();
        Assert.Null(finish(score: 10));
        Assert.Empty(manager.getNextIncompleteAchievementSet());
        // With nothing incomplete, the full list is just the completed list in the same order.
        Assert.Equal(manager.getSortedCompletedAchievementListForDisplay(), manager.getSortedAllAchievementListForDisplay());
    }

    [Fact]
    public void completion_stores_the_flag_and_its_date_under_the_identifier()
    {
        finish(score: 150);
        string id = SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_1;
        Assert.Equal(1, EncryptedPreferences.GetInt(id));
        // Util.getDate answers DateTime.MaxValue for a date that was never stored, so any other
        // value shows that the completion date was written.
        Assert.NotEqual(DateTime.MaxValue, Util.getDate(id + Achievement.COMPLETION_DATE_KEY_SUFFIX));
    }
}
