/*
 * Pins down the numbers and texts of the challenge worlds that the factory builds from a
 * combination, a date and a challenge number. A world brings together a rule decider, a size
 * decider and a game time, which the tests examine through the world or on their own. Completion
 * counts and saved world ids go through the manager into the preferences, and the descriptions
 * consult those records when deciding whether to show a reward. The fixture sets this shared state
 * up and clears it with Dispose.
 */
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Worlds.DailyChallenges;
using C = Tavolin.Worlds.DailyChallenges.DAILY_CHALLENGES_WORLD_COMBINATION_DECIDERS;
using F = Tavolin.Worlds.DailyChallenges.DailyChallengeWorldFactory;
using S = Tavolin.Worlds.DailyChallenges.DAILY_CHALLENGE_GRID_SIZES;

namespace Tavolin.Tests.Worlds.DailyChallenges;

/// <summary>The challenge worlds the factory builds: targets, rewards, continue costs, seconds, sizes, descriptions and completion records.</summary>
public class DailyChallengeWorldTests : IDisposable
{
    /// <summary>
    /// A fixed date early in the month, before the first turn of the world lists on the 10th. It is
    /// also the date under which the completion is recorded in the description test.
    /// </summary>
    private static readonly DateTime day = new(2026, 2, 3, 10, 0, 0);
    private readonly WorldsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// MATH asks for more only where no 4x4 grids occur: 5300 against 5000 for 2x2. With 4x4 grids
    /// in the mix, the three columns agree.
    /// </summary>
    public static TheoryData<S, int, int, int> scoreTargets => new()
    {
        // size, other combinations, MATH, and MATH_MATH_BASIC (which takes the other row)
        { S.SIZE_2X2, 5000, 5300, 5000 },
        { S.SIZE_3X3, 4000, 5000, 4000 },
        { S.SIZE_2X2_3x3_MIXED, 4500, 5200, 4500 },
        { S.SIZE_4X4, 4500, 4500, 4500 },
        { S.SIZE_3X3_4x4_MIXED, 4700, 4700, 4700 },
        { S.SIZE_2X2_3x3_4X4_MIXED, 4900, 4900, 4900 },
    };

    [Theory]
    [MemberData(nameof(scoreTargets))]
    public void the_score_target_of_25_grids_is_the_published_one(S size, int other, int math, int mathMathBasic)
    {
        // NUMBERS stands for the other combinations. A target of 5000 over 25 grids means 200
        // points a grid on average, and the 5300 of MATH means 212.
        Assert.Equal(other, F.getScoreToreachForFiniteGridHighScoreWorld(C.NUMBERS, 25, size));
        Assert.Equal(math, F.getScoreToreachForFiniteGridHighScoreWorld(C.MATH, 25, size));
        Assert.Equal(mathMathBasic, F.getScoreToreachForFiniteGridHighScoreWorld(C.MATH_MATH_BASIC, 25, size));
    }

    [Fact]
    public void finite_grids_pay_their_grid_count_and_cost_99_to_continue_timed_ones_pay_half_their_target_and_never_continue()
    {
        var grids = (BaseDailyChallengeWorld)F.instantiate_FiniteGrid_3x3_NORMALTime_NumOfGridsLARGE(C.NUMBERS, day, DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
        // The reward equals the number of grids, so both are 25 here.
        Assert.Equal((25, 99, true, 25), (grids.getRewardAmountOnChallengeCompletion(), grids.getCostToContinueGame(), grids.canGameBeContinuedOnFail(), grids.getTotalNumberOfGridsInWorld()));

        var timed = (BaseDailyChallengeFiniteTime)F.instantiate_FiniteTime_2x2_TimeGivenLARGE_TargetGridsLARGE(C.MATH, day, DAILY_CHALLENGE_NUMBER.CHALLENGE_2);
        // The reward is half the target in whole numbers: 225 / 2 gives 112. A cost of -1 goes
        // with a world that cannot be continued.
        Assert.Equal((225, 112, -1, false), (timed.getNumLevelsInWorld(), timed.getRewardAmountOnChallengeCompletion(), timed.getCostToContinueGame(), timed.canGameBeContinuedOnFail()));
        // The player gets 200 seconds in total; a correct grid adds nothing and a wrong one takes
        // 5 away.
        Assert.Equal((200, 0, 5), (timed.getMaxTimeInSecondsGivenToPlayerInChallenge(), timed.getSecondsToAddForCorrectGrid(), timed.getSecondsToSubtractForIncorrectGrid()));

        // Being a finite-grid world is not enough to allow continuing: this one with 10 grids
        // refuses, while the one with 25 above accepts.
        var shortOne = (BaseDailyChallengeWorld)F.instantiateDailyChallengeWorld(DAILY_CHALLENGE_TYPES.FINITE_GRIDS, new List<string> { DailyChallengeWorldIds.TIME_WORLD_ID },
            S.SIZE_2X2, 10, 4, 4, -1, -1, -1, day, DAILY_CHALLENGE_NUMBER.CHALLENGE_1, "SF", 0)!;
        Assert.False(shortOne.canGameBeContinuedOnFail());
        // A type outside the enum's known kinds gives null instead of an exception, so callers
        // that pass a computed type have to check the result.
        Assert.Null(F.instantiateDailyChallengeWorld((DAILY_CHALLENGE_TYPES)7, null, S.SIZE_2X2, 10, 1, 1, -1, -1, -1, day, DAILY_CHALLENGE_NUMBER.CHALLENGE_1, null, 0));
    }

    /// <summary>
    /// Two worlds swap from the 15th. Three worlds move left by one place from the 10th and by two
    /// from the 20th, so time, time, math becomes time, math, time and then math, time, time. Lists
    /// of one or four worlds stay as they are.
    /// </summary>
    [Theory]
    [InlineData(C.CIRCLES_SHAPES, 14, "CIRCLES_WORLD_ID,SHAPES_WORLD_ID")]
    [InlineData(C.CIRCLES_SHAPES, 15, "SHAPES_WORLD_ID,CIRCLES_WORLD_ID")]
    [InlineData(C.TIME_TIME_MATH, 9, "TIME_WORLD_ID,TIME_WORLD_ID,MATHEMATICAL_GRID_ONLY_WORLD_ID")]
    [InlineData(C.TIME_TIME_MATH, 10, "TIME_WORLD_ID,MATHEMATICAL_GRID_ONLY_WORLD_ID,TIME_WORLD_ID")]
    [InlineData(C.TIME_TIME_MATH, 20, "MATHEMATICAL_GRID_ONLY_WORLD_ID,TIME_WORLD_ID,TIME_WORLD_ID")]
    [InlineData(C.CIRCLES_BASIC_CIRCLES_MATH, 20, "CIRCLES_WORLD_ID,BASIC_WORLD_ID,CIRCLES_WORLD_ID,MATHEMATICAL_GRID_ONLY_WORLD_ID")]
    [InlineData(C.MATH_MATH_MATH_NUMBERS, 25, "MATHEMATICAL_GRID_ONLY_WORLD_ID,MATHEMATICAL_GRID_ONLY_WORLD_ID,MATHEMATICAL_GRID_ONLY_WORLD_ID,NUMBERS_I_WORLD_ID")]
    [InlineData(C.TIME, 28, "TIME_WORLD_ID")]
    public void the_day_of_the_month_turns_two_and_three_world_lists_but_the_id_keeps_the_names_order(C combination, int dayOfMonth, string order)
    {
        var date = new DateTime(2026, 1, dayOfMonth);
        var world = F.instantiate_FiniteGrid_3x3_NORMALTime_NumOfGridsLARGE(combination, date, DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
        // The turned order is kept in the decider's world ids, which is where the odd grids take
        // their turns from.
        var decider = (DailyChallenge_WorldGridCreationCombinationsDecider)world.worldGridCreationCombinationsDecider();
        Assert.Equal(order, string.Join(",", decider.worldIds!));
        // The 1st of the month comes before any turn, so its world serves as the reference. The
        // ids must agree, because an id names the variant and not the order of the day.
        var sameVariantOtherDay = F.instantiate_FiniteGrid_3x3_NORMALTime_NumOfGridsLARGE(combination, new DateTime(2026, 1, 1), DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
        Assert.Equal(sameVariantOtherDay.getWorldId(), world.getWorldId());
    }

    /// <summary>
    /// The run length is the grid count divided by the number of different seconds, rounded up, and
    /// the last run takes what is left. From 8 down to 5 there are four values: 25 / 4 rounds up to
    /// 7, giving 7, 7, 7 and 4 grids. From 6 to 8 there are three, giving 9, 9 and 7. The steps may
    /// go up or down.
    /// </summary>
    [Theory]
    [InlineData(8, 5, "8x7 7x7 6x7 5x4")]
    [InlineData(6, 3, "6x7 5x7 4x7 3x4")]
    [InlineData(2, 5, "2x7 3x7 4x7 5x4")]
    [InlineData(4, 8, "4x5 5x5 6x5 7x5 8x5")]
    [InlineData(6, 8, "6x9 7x9 8x7")]
    [InlineData(4, 4, "4x25")]
    public void stepped_seconds_run_in_equal_runs_over_25_grids(int start, int end, string runs)
    {
        var time = new MinMaxEqualDivisionGameTime(start, end);
        var seen = new List<(int seconds, int count)>();
        for (int grid = 1; grid <= 25; grid++)
        {
            // Equal start and end have no steps to divide, so that row uses the single-value time
            // instead.
            int s = start == end ? new SingularGameTime(start).getTimeForCurrentGrid(1, null, grid, default, DifficultyLevel.DEFAULT) : time.timeForGrid(grid, 25);
            // Neighbouring grids with the same seconds are merged into one run, so a value that
            // came back later would show up as a second run.
            if (seen.Count > 0 && seen[^1].seconds == s) seen[^1] = (s, seen[^1].count + 1);
            else seen.Add((s, 1));
        }
        Assert.Equal(runs, string.Join(" ", seen.Select(r => $"{r.seconds}x{r.count}")));
        // Grid 30 lies beyond the 25 planned ones, and the time stays at the end value instead of
        // stepping further.
        Assert.Equal(end, time.timeForGrid(30, 25));
    }

    /// <summary>
    /// Here the share is rounded down and the last size takes the rest, the reverse of the seconds:
    /// 25 / 2 gives 12 and then 13, and 25 / 3 gives 8, 8 and 9.
    /// </summary>
    [Theory]
    [InlineData(S.SIZE_2X2_3x3_MIXED, "2:12 3:13")]
    [InlineData(S.SIZE_3X3_4x4_MIXED, "3:12 4:13")]
    [InlineData(S.SIZE_2X2_3x3_4X4_MIXED, "2:8 3:8 4:9")]
    [InlineData(S.SIZE_4X4, "4:25")]
    public void mixed_sizes_spread_over_the_25_levels(S size, string bands)
    {
        var decider = F.instantiate_GridSizeDecider(size);
        var seen = new List<(int n, int count)>();
        for (int level = 1; level <= 25; level++)
        {
            var s = decider.decideGridSize(level, 25, DifficultyLevel.HARD);
            // Minimum and maximum agree and rows equal columns, so a level has one square size and
            // no range to draw from.
            Assert.Equal((s.maxRows, s.maxRows, s.maxRows), (s.minRows, s.maxColumns, s.minColumns));
            if (seen.Count > 0 && seen[^1].n == s.maxRows) seen[^1] = (s.maxRows, seen[^1].count + 1);
            else seen.Add((s.maxRows, 1));
        }
        Assert.Equal(bands, string.Join(" ", seen.Select(b => $"{b.n}:{b.count}")));
    }

    /// <summary>
    /// Expected lines come from the same localisation call as the descriptions, so the test holds
    /// no translated text. A key without values passes null instead of an empty array.
    /// </summary>
    private static string text(string key, params string[] values) => LocalizationManager.getLocalizedTextWrappedInCorrectFont(key, values.Length == 0 ? null : values);

    [Fact]
    public void the_descriptions_list_their_lines_and_drop_the_reward_once_the_days_challenge_is_completed()
    {
        Settings.currentChallengeNumber = DAILY_CHALLENGE_NUMBER.CHALLENGE_1;
        var grids = (BaseDailyChallengeFiniteGrids)F.instantiate_FiniteGrid_3x3_NORMALTime_NumOfGridsLARGE(C.NUMBERS, day, DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
        string info = grids.getDailyChallengeInfoText()!;
        // The seconds are shown as a range with the lower value first. The number 25 appears both
        // as the grid count and as the reward, so the lines are compared whole.
        foreach (var line in new[] { text("numGridsText", "25"), text("secondsPerGrid", "5-8"), text("gridChallenge.helptext", "25"), text("rewardOnCompletion", "25") })
            Assert.Contains(line, info);
        Assert.StartsWith("<smallcaps><b>", info);
        // Four line breaks match the four lines looked for above, so an additional line would be
        // noticed.
        Assert.Equal(4, info.Count(c => c == '\n'));

        var superFast = (BaseDailyChallengeFiniteGrids)F.instantiate_FiniteGrid_2x2_SUPERFASTTime_NumOfGridsLARGE(C.NUMBERS, day, DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
        // When the seconds do not vary, a single number replaces the range.
        Assert.Contains(text("secondsPerGrid", "4"), superFast.getDailyChallengeInfoText());

        var target = (DailyChallengeFiniteGridsHighScore)F.instantiate_HIGHSCORE_2x2_NORMALTime_NumOfGridsLARGE(C.MATH, day, DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
        string targetInfo = target.getDailyChallengeInfoText()!;
        Assert.Contains(text("totalScoreForChallengeComplete", "5300"), targetInfo);
        // The closing layout tags are removed first, so the check concerns the order of the text:
        // the help line has to be the last one.
        Assert.EndsWith(text("scoreChallenge.helptext") + "<line-height=150%>\n</b></smallcaps>", targetInfo.Replace("</line-height></indent>", ""));

        var timed = (BaseDailyChallengeFiniteTime)F.instantiate_FiniteTime_3x3_TimeGivenSMALL_TargetGridsLARGE(C.CIRCLES, day, DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
        // The target of 35 grids pays 17, half of it rounded down.
        foreach (var line in new[] { text("secondsTotal", "100"), text("solveAsManyGrids"), text("secPenalty", "5"), text("solveGridsForChallengeComplete", "35"), text("rewardOnCompletion", "17") })
            Assert.Contains(line, timed.getDailyChallengeInfoText());

        // Both worlds share this date and challenge number, so one mark removes the reward from
        // both. The same objects are asked again, which shows that the text is built from the
        // current record and not kept from the first call.
        DailyChallengeManager.markDailyChallengeCompleted(day, DAILY_CHALLENGE_NUMBER.CHALLENGE_1);
        Assert.DoesNotContain(text("rewardOnCompletion", "25"), grids.getDailyChallengeInfoText());
        Assert.DoesNotContain(text("rewardOnCompletion", "17"), timed.getDailyChallengeInfoText());
        Assert.Equal(text("dailyChallenge") + " 1", grids.getWorldName());
    }

    [Fact]
    public void completions_count_per_date_and_challenge_under_their_stored_key()
    {
        var fifth = new DateTime(2020, 11, 5, 23, 0, 0);
        // Day and month are written without leading zeros and the time is left out. The spelling
        // of the key is part of the stored data: changing it would leave existing counts out of
        // reach.
        Assert.Equal("CHALLENGE_2:DAILY_CHALLANGE_COMPLETION_COUNT:5_11_2020", DailyChallengeManager.getKey(fifth, DAILY_CHALLENGE_NUMBER.CHALLENGE_2));
        Assert.False(DailyChallengeManager.isDailyChallengeCompleted(fifth, DAILY_CHALLENGE_NUMBER.CHALLENGE_2));
        DailyChallengeManager.markDailyChallengeCompleted(fifth, DAILY_CHALLENGE_NUMBER.CHALLENGE_2);
        // Marked at 23:00 but read back at midnight of the same day, since only the date enters
        // the key.
        Assert.True(DailyChallengeManager.isDailyChallengeCompleted(fifth.Date, DAILY_CHALLENGE_NUMBER.CHALLENGE_2));
        // A second completion raises the count to 2. The other challenge of that date and the next
        // day have counts of their own and stay at 0.
        DailyChallengeManager.markDailyChallengeCompleted(fifth, DAILY_CHALLENGE_NUMBER.CHALLENGE_2);
        Assert.Equal((2, 0, 0), (DailyChallengeManager.getDailyChallengeCompletionCount(fifth, DAILY_CHALLENGE_NUMBER.CHALLENGE_2),
            DailyChallengeManager.getDailyChallengeCompletionCount(fifth, DAILY_CHALLENGE_NUMBER.CHALLENGE_1),
            DailyChallengeManager.getDailyChallengeCompletionCount(fifth.AddDays(1), DAILY_CHALLENGE_NUMBER.CHALLENGE_2)));
        // The counts are kept encrypted: the plain key is not in the store.
        Assert.False(Preferences.current.hasKey("CHALLENGE_2:DAILY_CHALLANGE_COMPLETION_COUNT:5_11_2020"));
        // The statistics service must see the completion that the manager recorded.
        Assert.True(Tavolin.Statistics.StatisticsServices.isDailyChallengeCompleted(fifth, DAILY_CHALLENGE_NUMBER.CHALLENGE_2));
    }

    [Fact]
    public void saved_challenge_world_ids_keep_their_first_order_without_duplicates_or_empties()
    {
        // Both the manager and the statistics service write to one list. The repeated id keeps its
        // first place, and empty or null ids are ignored, so five calls leave two entries.
        DailyChallengeManager.saveDailyChallengeWorldId("DC:FG:NT:NUM:3x:25");
        Tavolin.Statistics.StatisticsServices.saveDailyChallengeWorldId("DC2:FG:NT:MAT:3x:25");
        DailyChallengeManager.saveDailyChallengeWorldId("DC:FG:NT:NUM:3x:25");
        DailyChallengeManager.saveDailyChallengeWorldId("");
        DailyChallengeManager.saveDailyChallengeWorldId(null);
        Assert.Equal(new[] { "DC:FG:NT:NUM:3x:25", "DC2:FG:NT:MAT:3x:25" }, DailyChallengeManager.getAllSavedDailyChallengeWorldIds());
    }

    [Fact]
    public void a_score_target_of_0_is_never_reached()
    {
        var stats = new Tavolin.Statistics.CurrentGameStatistics();
        stats.totalScore = 9999;
        // The first argument is the score target. With a plain comparison, 9999 points would
        // already satisfy a target of 0, so 0 has to be treated as having no target.
        var none = new DailyChallengeFiniteGridsHighScore(0, new DailyChallenge_WorldGridCreationCombinationsDecider(null), new DailyChallengeWorldGridSizeDecider_2x2(),
            new SingularGameTime(10), 25, 25, 99, day, "DC:HS");
        Assert.False(none.isWorldComplete(stats));
        // Raising the target to exactly the current score completes the world, so the comparison
        // includes equality.
        none.highScoreToReach = 9999;
        Assert.True(none.isWorldComplete(stats));
    }
}
