/*
 * Checks the stored score and proficiency series and the way the graphs turn them into points.
 * Scores live in parallel preference arrays (values, levels, modes) that ScoreTracker writes and
 * reads together, while proficiencies form a single float series that ProficiencyTracker can
 * average in groups. The graph tests save a series first and draw afterwards, because drawGraph
 * takes its data from the store and not from an argument. Positions are shares from 0 to 1 of the
 * graph's width and height, with the top of the y axis derived from the scores drawn.
 */
using System.Numerics;
using Tavolin.Foundation;
using Tavolin.Statistics.Graphs;
using Tavolin.Statistics.Trackers;

namespace Tavolin.Tests.Statistics;

/// <summary>The score and proficiency series, their grouping and how the graphs place them.</summary>
public sealed class TrackRecordTests : IDisposable
{
    private readonly RecordsFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Columns are the series length, the group size, the most points wanted and the groups
    /// expected. Borders fall at multiples of the group size counted from the oldest value, so a
    /// short group is the newest: of 100 values, 0 to 98 fill 33 groups and 99 stands alone. The
    /// limit then keeps the last groups.
    /// </summary>
    public static TheoryData<int, int, int, float[][]> groupings() => new()
    {
        // 7 values by 3: two whole groups and the single newest value last.
        { 7, 3, 35, new[] { new[] { 0f, 1f, 2f }, new[] { 3f, 4f, 5f }, new[] { 6f } } },
        // 100 by 3 with room for 2: the news ticker's pair.
        { 100, 3, 2, new[] { new[] { 96f, 97f, 98f }, new[] { 99f } } },
        { 6, 3, 35, new[] { new[] { 0f, 1f, 2f }, new[] { 3f, 4f, 5f } } },
        { 1, 3, 35, new[] { new[] { 0f } } },
    };

    [Theory]
    [MemberData(nameof(groupings))]
    public void the_proficiency_series_groups_from_the_newest_back_and_returns_oldest_first(int length, int groupSize, int maxPoints, float[][] groups)
    {
        // Each value equals its index, so the expected groups read directly as positions in the
        // series.
        var values = Enumerable.Range(0, length).Select(i => (float)i).ToArray();
        // The average is given a copy, so the shared theory data stays as it is even if the method
        // reorders its array.
        var expected = groups.Select(g => ProficiencyTracker.getProficiencyWeightedAverage((float[])g.Clone())).ToArray();
        Assert.Equal(expected, ProficiencyTracker.getProficiencyWeightedAverageDataPoints(values, maxPoints, groupSize));
    }

    /// <summary>
    /// Weights double towards the largest value and the sum is divided by their total: 70, 40 and
    /// 10 weigh 4, 2 and 1, giving 370 / 7, about 52.86. A single value comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10f, 40f, 70f }, (70f * 4 + 40f * 2 + 10f) / 7f)]
    [InlineData(new[] { 30f, 90f }, (90f * 2 + 30f) / 3f)]
    [InlineData(new[] { 55f }, 55f)]
    public void a_group_weighs_its_largest_value_most(float[] group, float expected) =>
        Assert.Equal(expected, ProficiencyTracker.getProficiencyWeightedAverage(group), 3);

    [Fact]
    public void the_score_series_keeps_its_newest_games_and_the_graph_shows_the_same_points()
    {
        var game = f.newGame();
        var shownBefore = Array.Empty<int>();
        // Runs 40 games past the cap, with each game's score equal to its index, so the surviving
        // scores show exactly which games were dropped.
        for (var i = 0; i < ScoreTracker.MAX_KEPT_GAMES + 40; i++)
        {
            game.totalScore = i;
            ScoreTracker.addScoreStat(game);
            // Taken at the moment the series is exactly full and nothing has been dropped yet, to
            // compare with the points shown after trimming.
            if (i == ScoreTracker.MAX_KEPT_GAMES - 1) shownBefore = ScoreTracker.getScoreGraphDataPoints(ScoreGraph.MAX_DATA_POINTS)!.Select(p => p.score).ToArray();
        }

        var all = ScoreTracker.getAllSavedScores()!;
        Assert.Equal(ScoreTracker.MAX_KEPT_GAMES, all.Length);
        // Games 0 to 39 are gone, so the kept scores start at 40 and still run oldest first.
        Assert.Equal(Enumerable.Range(40, ScoreTracker.MAX_KEPT_GAMES), all.Select(p => p.score));
        Assert.Equal(Enumerable.Range(ScoreTracker.MAX_KEPT_GAMES - ScoreGraph.MAX_DATA_POINTS, ScoreGraph.MAX_DATA_POINTS), shownBefore);
        Assert.Equal(Enumerable.Range(ScoreTracker.MAX_KEPT_GAMES + 40 - ScoreGraph.MAX_DATA_POINTS, ScoreGraph.MAX_DATA_POINTS),
            ScoreTracker.getScoreGraphDataPoints(ScoreGraph.MAX_DATA_POINTS)!.Select(p => p.score));
        // The mode array must be trimmed along with the values; if it kept its old entries, modes
        // would be paired with the wrong scores.
        Assert.Equal(ScoreTracker.MAX_KEPT_GAMES, Tavolin.Foundation.PlayerPrefsX.GetStringArray(ScoreTracker.ALL_SCORE_GAME_MODES_SAVE_KEY).Length);
    }

    /// <summary>
    /// An empty store gives null and not an empty array, so callers have to check before they use
    /// the points.
    /// </summary>
    [Fact]
    public void nothing_stored_gives_no_points()
    {
        Assert.Null(ProficiencyTracker.getProficiencyGraphDataPoints(35, 3));
        Assert.Null(ScoreTracker.getScoreGraphDataPoints(35));
    }

    [Fact]
    public void a_burst_game_is_rated_on_grids_failures_lifetime_and_aids()
    {
        var stat = new ProficiencyStat { gameMode = GAME_MODE.BURST_MODE, numGridsSolved = 50 };
        // 1500 grids over the player's lifetime.
        var game = f.newGame();
        // The lifetime count is not set on the stat. It reaches the rating through the manager's
        // records, which is why this game is merged before the calculation.
        game.numGridsCleared = 1500;
        RecordsFixture.merge(game);
        // The sum is 127.5 of a possible 185, about 68.92 percent.
        Assert.Equal((50f + 50f + 7.5f + 20f) / 185f * 100f, stat.calculateProficiency(), 3);
        var few = new ProficiencyStat { gameMode = GAME_MODE.BURST_MODE, numGridsSolved = 5 };
        // With only 5 grids solved the divisor is 115 instead of 185, although the lifetime total
        // is the same: 12.5 / 115 is about 10.87 percent.
        Assert.Equal((5f + 7.5f) / 115f * 100f, few.calculateProficiency(), 3);
    }

    [Fact]
    public void a_marathon_game_is_rated_on_levels_time_and_lifetime()
    {
        var stat = new ProficiencyStat
        {
            gameMode = GAME_MODE.STORY_MODE,
            difficultyLevel = DifficultyLevel.DEFAULT,
            totalLevelsCountInAllWorldsInGame = 60,
            totalTimeGivenToSolveGrid = 90,
            totalTimeTakenToSolveGrid = 45,
            numGridsSolved = 10,
        };
        // Using 45 of the 90 given earns the 30; together with the 50 that is 80 / 175, about
        // 45.71 percent.
        Assert.Equal((50f + 30f) / 175f * 100f, stat.calculateProficiency(), 3);
        // With no time given there is no ratio to take. The time part must come out as 0, not NaN
        // or infinity, while the divisor stays 175: 50 / 175 is about 28.57 percent.
        stat.totalTimeGivenToSolveGrid = 0;
        Assert.Equal(50f / 175f * 100f, stat.calculateProficiency(), 3);
    }

    [Fact]
    public void a_damaged_score_series_reads_as_none_and_unknown_names_fall_back()
    {
        // Two values against one level: the arrays cannot be paired, so the whole series is
        // refused rather than cut to the shorter length.
        PlayerPrefsX.SetFloatArray(ScoreTracker.ALL_SCORE_VALUES_SAVE_KEY, new[] { 10f, 20f });
        PlayerPrefsX.SetStringArray(ScoreTracker.ALL_SCORE_DIFFICULTY_LEVELS_SAVE_KEY, new[] { "DEFAULT" });
        Assert.Null(ScoreTracker.getAllSavedScores());
        PlayerPrefsX.SetStringArray(ScoreTracker.ALL_SCORE_DIFFICULTY_LEVELS_SAVE_KEY, new[] { "DEFAULT", "NOT_A_LEVEL" });
        // The mode array may be shorter than the values. The second score has no mode and falls
        // back to STORY_MODE, just as the unknown level name falls back to DEFAULT.
        PlayerPrefsX.SetStringArray(ScoreTracker.ALL_SCORE_GAME_MODES_SAVE_KEY, new[] { "BURST_MODE" });
        var points = ScoreTracker.getAllSavedScores()!;
        Assert.Equal(new[] { (GAME_MODE.BURST_MODE, DifficultyLevel.DEFAULT, 10), (GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT, 20) },
            points.Select(p => (p.gameMode, p.difficultyLevel, p.score)));
    }

    [Fact]
    public void the_graphs_keep_the_newest_points_in_order()
    {
        var all = Enumerable.Range(0, 40).Select(i => new ScoreGraphDataPoint(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT, i)).ToArray();
        // The newest point gets a mode the enum does not define. It is dropped before the newest
        // 35 are counted, so the result is 4 to 38; counting it first would leave only 34 points,
        // from 5 to 38.
        all[39] = new ScoreGraphDataPoint((GAME_MODE)12345, DifficultyLevel.DEFAULT, 99);
        var kept = ScoreTracker.getScoreDataPoints(all, 35)!;
        Assert.Equal(Enumerable.Range(4, 35), kept.Select(p => p.score));
    }

    /// <summary>
    /// The limit lies strictly above the highest score: 199 gives 200, but an exact 12000 moves on
    /// to 12100. With no scores the axis still gets a height of 100.
    /// </summary>
    [Theory]
    [InlineData(new float[0], 100)]
    [InlineData(new[] { 120f, 80f, 199f }, 200)]
    [InlineData(new[] { 250f }, 300)]
    [InlineData(new[] { 12000f }, 12100)]
    public void the_score_axis_tops_out_at_the_next_hundred(float[] scores, int limit) => Assert.Equal(limit, ScoreGraph.getMaxLimitOnYAxis(scores));

    /// <summary>
    /// The marker's own value, limit times share, decides the format and not the axis limit: on a
    /// 12500 axis the top reads "12.5k", while 0.6 of it is 7500 and stays plain.
    /// </summary>
    [Theory]
    [InlineData(300, 0.8f, "240")]
    [InlineData(12500, 1f, "12.5k")]
    [InlineData(12500, 0.6f, "7500")]
    [InlineData(100, 0f, "0")]
    public void axis_labels_switch_to_thousands_from_ten_thousand(int limit, float share, string text) => Assert.Equal(text, ScoreGraph.getMarkerText(limit, share));

    [Fact]
    public void placing_points_on_the_graphs()
    {
        // Spacing is 1 / (count - 1), so three markers lie 0.5 apart; a single marker gets 0
        // instead of a division by zero.
        Assert.Equal(0f, GraphUtil.getXAxisSeriesMarkerDistance(1));
        Assert.Equal(0.5f, GraphUtil.getXAxisSeriesMarkerDistance(3));
        Assert.Equal(new[] { 0f, 0.5f, 1f }, Enumerable.Range(0, 3).Select(i => GraphUtil.getXPosition(i, 3)));
        // A value above the limit is held at the top edge: 130 of 100 gives 1, not 1.3.
        Assert.Equal(1f, GraphUtil.getNormalizedRelativeYPosition(130f, 100f));
        Assert.Equal(0.4f, GraphUtil.getNormalizedRelativeYPosition(120f, 300f), 5);
    }

    [Fact]
    public void the_score_graph_puts_each_game_on_its_modes_line_and_skips_other_modes()
    {
        ScoreTracker.saveAllScores(new[]
        {
            new ScoreGraphDataPoint(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT, 120),
            new ScoreGraphDataPoint(GAME_MODE.ROUNDS_98, DifficultyLevel.DEFAULT, 80),
            new ScoreGraphDataPoint(GAME_MODE.BURST_MODE, DifficultyLevel.DEFAULT, 260),
        });
        var o = new Tavolin.Engine.SceneObject("Score Graph");
        var graph = o.addComponent<ScoreGraph>();
        graph.defaultLevelLineGraphRenderer = new Tavolin.Engine.SceneObject("Story", o).addComponent<UILineRenderer>();
        graph.burstModeLineGraphRenderer = new Tavolin.Engine.SceneObject("Burst", o).addComponent<UILineRenderer>();
        graph.infiniteModeLineGraphRenderer = new Tavolin.Engine.SceneObject("Infinity", o).addComponent<UILineRenderer>();
        graph.marker1 = new Tavolin.Engine.SceneObject("Top", o).addComponent<Tavolin.Engine.Text.Label>();
        graph.drawGraph();
        // The highest score, 260, lifts the axis to 300, and the points below are divided by that.
        Assert.Equal("300", graph.marker1.text);
        // First of three games, so x is 0, and y is 120 / 300 = 0.4.
        Assert.Equal(new[] { new Vector2(0f, 0.4f) }, graph.defaultLevelLineGraphRenderer.points);
        // The burst game is third and sits at x = 1, because the ROUNDS_98 game between them still
        // takes up the 0.5 position.
        var burst = Assert.Single(graph.burstModeLineGraphRenderer.points);
        Assert.Equal((1f, 260f / 300f), (burst.X, burst.Y));
        Assert.Empty(graph.infiniteModeLineGraphRenderer.points);
    }

    [Fact]
    public void a_single_game_shows_as_a_lone_point_in_the_middle_of_each_graph_clear_of_the_axis()
    {
        ScoreTracker.saveAllScores(new[] { new ScoreGraphDataPoint(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT, 120) });
        ProficiencyTracker.saveAllProficiencies(new[] { 40f });
        var o = new Tavolin.Engine.SceneObject("Graphs");
        var scores = o.addComponent<ScoreGraph>();
        // Only one line is assigned and no markers, so drawGraph also has to cope with the
        // renderers and labels left null.
        scores.defaultLevelLineGraphRenderer = new Tavolin.Engine.SceneObject("Story", o).addComponent<UILineRenderer>();
        scores.drawGraph();
        // The score 120 gives an axis of 200, so y is 0.6, and the lone game is centred at x = 0.5
        // instead of lying on the y axis at 0.
        Assert.Equal(new[] { new Vector2(0.5f, 0.6f) }, scores.defaultLevelLineGraphRenderer.points);
        var proficiency = Assert.Single(ProficiencyGraph.getGraphDataPoints()!);
        Assert.Equal((0.5f, 0.4f), (proficiency.X, proficiency.Y));
    }

    [Theory]
    [InlineData(1, GraphUtil.LONE_POINT_MARKER_SIZE)]
    [InlineData(3, GraphUtil.DATA_POINT_MARKER_SIZE)]
    public void a_lone_point_s_dot_is_drawn_large_enough_to_see_without_a_line_through_it(int points, float side)
    {
        var graph = new Tavolin.Engine.SceneObject("Graph");
        // The graph is twice as wide as high, so the equal sides asserted below show that dots are
        // not stretched with it.
        graph.rectTransform.sizeDelta = new Vector2(800f, 400f);
        GraphUtil.addDataPointMarkersOnGraph(Enumerable.Range(0, points).Select(i => new Vector2(GraphUtil.getXPosition(i, points), 0.5f)).ToArray(), graph, Tavolin.Engine.Color.black);
        var dots = graph.getComponentsInChildren<Tavolin.Foundation.Shapes.UICircle2>(true);
        Assert.Equal(points, dots.Length);
        // Sizes are rounded to two decimals because the rectangles are computed in floats and may
        // miss the constant by a tiny amount.
        Assert.All(dots, d => Assert.Equal((side, side), (MathF.Round(d.rectTransform.rect.width, 2), MathF.Round(d.rectTransform.rect.height, 2))));
    }

    [Fact]
    public void the_score_axis_fits_the_games_it_draws_not_an_undrawn_mode_s_higher_score()
    {
        ScoreTracker.saveAllScores(new[]
        {
            new ScoreGraphDataPoint(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT, 120),
            new ScoreGraphDataPoint(GAME_MODE.ROUNDS_98, DifficultyLevel.DEFAULT, 638),
            new ScoreGraphDataPoint(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT, 150),
        });
        var o = new Tavolin.Engine.SceneObject("Score Graph");
        var graph = o.addComponent<ScoreGraph>();
        graph.defaultLevelLineGraphRenderer = new Tavolin.Engine.SceneObject("Story", o).addComponent<UILineRenderer>();
        graph.marker1 = new Tavolin.Engine.SceneObject("Top", o).addComponent<Tavolin.Engine.Text.Label>();
        graph.drawGraph();
        // The highest score drawn is 150, which gives 200. Had the 638 counted, the axis would
        // reach 700 and flatten the line; instead the points lie at 120 / 200 = 0.6 and 150 / 200
        // = 0.75.
        Assert.Equal("200", graph.marker1.text);
        // The undrawn game keeps its place on the x axis.
        Assert.Equal(new[] { new Vector2(0f, 0.6f), new Vector2(1f, 0.75f) }, graph.defaultLevelLineGraphRenderer.points);
    }
}
