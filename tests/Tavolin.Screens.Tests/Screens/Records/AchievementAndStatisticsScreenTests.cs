/*
 * Exercises the achievement rows, the objectives and completed cards, the achievements list, the
 * overall statistics and the track record graphs. Tests of single rows and cards build them from
 * prefabs inside a GameSession, while tests of whole screens go through a ToolboxHost, reaching
 * them by menu taps or by the shared button handler. Such a host keeps its preferences in the
 * test's own store folder, so scores and proficiencies are saved after the host exists and before
 * the graph screen opens. Screens slide in over time, so most checks first advance the host; the
 * last test instead looks at each frame of the entrance.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Platform;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;
using Tavolin.Foundation.Templates;
using Tavolin.ScreenKit;
using Tavolin.Screens.GameOver;
using Tavolin.Screens.Records;
using Tavolin.Statistics;
using Tavolin.Statistics.Achievements;
using Tavolin.Statistics.Trackers;
using Tavolin.Tests.Statistics;

namespace Tavolin.Tests.Screens.Records;

/// <summary>The achievement rows and cards, and the statistics and track-record screens, as the game opens them.</summary>
public sealed class AchievementAndStatisticsScreenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so stored scores and settings
    /// do not leak from one test into another, and Dispose releases the folder after each.
    /// </summary>
    private readonly StoreFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Values sit on both sides of each colour boundary: 33 is still yellow and 33.5 orange, 66
    /// still orange and 66.5 green. The bar is hidden at 0 and the tick appears at 100.
    /// </summary>
    public static TheoryData<float, string, bool, bool> rowColours() => new()
    {
        { 0f, "red", false, false },
        { 33f, "yellow", true, false },
        { 33.5f, "orange", true, false },
        { 66f, "orange", true, false },
        { 66.5f, "green", true, false },
        { 100f, "green", true, true },
    };

    [Theory]
    [MemberData(nameof(rowColours))]
    public void a_rows_colour_bar_and_tick_follow_its_progress(float progress, string colour, bool barShown, bool ticked)
    {
        using var session = new GameSession(openScene: false);
        var row = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(AchievementRowTemplates.ROW_PATH, session.canvas)!.getComponent<AchievementDisplayContainer>()!;
        row.assembleContainer(progress, "text", null);
        var background = colour switch
        {
            "red" => AchievementDisplayContainer.RED_BACKGROUND_COLOR,
            "yellow" => AchievementDisplayContainer.YELLOW_BACKGROUND_COLOR,
            "orange" => AchievementDisplayContainer.ORANGE_BACKGROUND_COLOR,
            _ => AchievementDisplayContainer.GREEN_BACKGROUND_COLOR,
        };
        Assert.Equal(background, row.backgroundGraphic!.color);
        // The red strip behind the bar is the opposite of the tick, so it is present even at 0,
        // where the bar itself is hidden.
        Assert.Equal((barShown, ticked, !ticked), (row.progressRectTransform!.sceneObject.activeSelf, row.tickSignContainer!.activeSelf, row.progressRedBackgroundGameObject!.activeSelf));
        // The bar is filled by moving its right anchor: progress 33 puts it at 0.33 of the
        // parent's width.
        Assert.Equal(progress / 100f, row.progressRectTransform.anchorMax.X, 4);
    }

    /// <summary>
    /// The text and count of a row read on its background at every progress: the red of a row not
    /// started takes white text (4:1, the best either ink gets there), the lighter ones the dark ink (4.5:1 and more).
    /// </summary>
    [Theory]
    [InlineData(0f, 4.0)]
    [InlineData(20f, 4.5)]
    [InlineData(50f, 4.5)]
    [InlineData(80f, 4.5)]
    [InlineData(100f, 4.5)]
    public void a_rows_text_and_count_read_on_its_background(float progress, double least)
    {
        using var session = new GameSession(openScene: false);
        var row = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(AchievementRowTemplates.PROGRESS_ROW_PATH, session.canvas)!.getComponent<AchievementDisplayContainer>()!;
        row.assembleContainer(progress, "text", "1 / 2");
        // Both texts are measured against the same background. The row comes from the progress
        // template, because the count text must exist to be measured.
        foreach (var text in new[] { row.achievementCriteriaText!, row.progressCountDisplayTextGUI! })
        {
            double ratio = Tavolin.Tests.Grid.View.ColourContrast.contrast(text.color, row.backgroundGraphic!.color);
            Assert.True(ratio >= least, $"at {progress}%: '{text.sceneObject.name}' {text.color} on {row.backgroundGraphic.color} is {ratio:F2}:1");
        }
    }

    [Fact]
    public void a_count_is_shown_only_below_full_progress_and_only_where_asked()
    {
        using var session = new GameSession(openScene: false);
        var manager = AchievementManager.currentAchievementManager!;
        var grids = manager.getAchievementForId(AchievementConstants.GRIDS_CLEARED_OVERALL_LIFETIME_ACHIEVEMENT_1)!;
        var score = manager.getAchievementForId(AchievementConstants.SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_1)!;
        // Gives null when the assembled row carries no count text. The third argument asks for a
        // count, but the achievement decides whether it has one to give.
        string? countOf(Achievement a, bool ask) => AchievementUtil.assembleAchievementDisplayContainer(a, session.canvas, ask, null)!
            .getComponent<AchievementDisplayContainer>()!.progressCountDisplayTextGUI?.text;
        Assert.Equal("0 / 100", countOf(grids, true));
        Assert.Null(countOf(grids, false));
        // A score achievement shows no count even when asked, unlike the grids one above.
        Assert.Null(countOf(score, true));
        Assert.Null(AchievementUtil.assembleAchievementDisplayContainer(null, session.canvas, true, null));
    }

    [Fact]
    public void the_objectives_card_over_the_main_game_scene_lists_the_next_achievement_of_each_lane()
    {
        using var session = new GameSession();
        var card = ObjectivesScreen.createObjectivesScreen(session.scene)!;
        // The card is created first and stepped afterwards, so its rows and texts are in place
        // before they are read.
        session.host.step(2);
        var objectives = AchievementManager.currentAchievementManager!.getNextIncompleteAchievementSet();
        var rows = card.verticalGroupLayoutContainer!.getComponentsInChildren<AchievementDisplayContainer>();
        Assert.Equal(objectives.Select(a => a.getAchievementText()), rows.Select(r => r.achievementCriteriaText!.text));
        Assert.Equal(4, rows.Length);
        // The rows' layout elements must end up disabled, so they no longer take part in the
        // group's sizing.
        Assert.All(rows, r => Assert.False(r.getComponent<LayoutElement>()!.enabled));
        // Vertical anchors from 1 to 2 put the card exactly one parent height above the scene,
        // with its full width kept.
        Assert.Equal((new Vector2(0f, 1f), new Vector2(1f, 2f)), (card.rectTransform.anchorMin, card.rectTransform.anchorMax));
        Assert.Equal(LocalizationManager.getLocalizedTextWrappedInCorrectFont("objectives"), card.titleTextGUI!.text);
        // The moustache row counts in metres; the score row has no count.
        Assert.Equal(new bool[] { true, false, false, false }, rows.Select(r => r.progressCountDisplayTextGUI is not null));
    }

    [Fact]
    public void the_completed_card_lists_the_games_achievements_without_counts_and_its_close_goes_on_to_the_game_over()
    {
        using var session = new GameSession();
        session.startAndWaitForFirstGrid();
        var manager = AchievementManager.currentAchievementManager!;
        // The list is made by hand, so neither achievement has to be earned: the card shows what
        // it is given, in the given order.
        var done = new List<Achievement>
        {
            manager.getAchievementForId(AchievementConstants.GRIDS_CLEARED_OVERALL_LIFETIME_ACHIEVEMENT_1)!,
            manager.getAchievementForId(AchievementConstants.SCORE_REACHED_IN_ONE_GAME_ACHIEVEMENT_1)!,
        };
        var card = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(AchievementsScreenTemplates.COMPLETED_OBJECTIVES_SCREEN_PREFAB_PATH, session.scene)!.getComponent<CompletedObjectivesScreen>()!;
        card.addAchievements(done, GameSession.stats);
        session.host.step(2);
        var rows = card.verticalGroupLayoutContainer!.getComponentsInChildren<AchievementDisplayContainer>();
        Assert.Equal(done.Select(a => a.getAchievementText()), rows.Select(r => r.achievementCriteriaText!.text));
        // The grids achievement would show "0 / 100" elsewhere; on this card the count must be
        // missing for it too.
        Assert.All(rows, r => Assert.Null(r.progressCountDisplayTextGUI));
        Assert.Equal(LocalizationManager.getLocalizedTextWrappedInCorrectFont("completed"), card.titleTextGUI!.text);
        session.tap(card.closeButton!);
        session.host.step(2);
        // A destroyed engine object can still be referenced from C#, so the check asks the engine
        // whether it is alive instead of comparing with null.
        Assert.False(EngineObject.isAlive(card));
        Assert.NotNull(session.scene.getComponentInChildren<GameOverScreen>());
    }

    [Fact]
    public void with_nothing_left_to_reach_no_objectives_card_is_made()
    {
        using var session = new GameSession();
        var manager = AchievementManager.currentAchievementManager!;
        foreach (var a in manager.allAchievements) a.markAchievementAsCompleted();
        // Marking changes single achievements; this call then sorts them again into completed and
        // incomplete ones, which is what the objectives card draws from.
        manager.markCompletedAndIncompleteAchievements();
        Assert.Null(ObjectivesScreen.createObjectivesScreen(session.scene));
    }

    [Fact]
    public void the_achievements_screen_opens_from_the_menu_and_the_back_key_closes_it()
    {
        using var menu = new ToolboxHost(_folder.open());
        menu.tap(menu.navigator.baseScreen!.find("Opening Static Parts/Menu/Achievements Button")!);
        // Gives the screen a second to finish opening before the navigator is asked for it.
        menu.host.advance(1f);
        var screen = menu.navigator.getCurrentScreen()!.getComponent<AchievementsScreen>()!;
        var rows = screen.verticalLayoutGroup!.getComponentsInChildren<AchievementDisplayContainer>();
        Assert.Equal(AchievementManager.currentAchievementManager!.getSortedAllAchievementListForDisplay().Select(a => a.getAchievementText()),
            rows.Select(r => r.achievementCriteriaText!.text));
        Assert.Equal(LocalizationManager.getLocalizedTextWrappedInCorrectFont("achievements"), screen.titleTextGUI!.text);

        // The column scrolls under a finger drag, held within its ends.
        var list = screen.verticalLayoutGroup.parent!.getComponent<ScrollingList>()!;
        var window = list.rectTransform.screenRect;
        // The finger goes up from 20% to 80% of the window's height in 0.3 seconds, which pulls
        // the lower rows into view.
        menu.host.drag(new Vector2(window.center.X, window.y + window.height * 0.2f), new Vector2(window.center.X, window.y + window.height * 0.8f), 0.3f);
        menu.host.step();
        // At least 1 proves that the list moved, and the upper bound that it did not run past its
        // end.
        Assert.InRange(list.scrollOffset, 1f, list.maxScrollOffset);

        menu.host.pressKey(KeyCode.ESCAPE);
        menu.host.advance(1f);
        // The navigator may have no current screen after closing, so a null screen also counts as
        // closed.
        Assert.Null(menu.navigator.getCurrentScreen()?.getComponent<AchievementsScreen>());
    }

    [Fact]
    public void the_statistics_screen_writes_times_moustaches_and_solve_speed_as_the_player_reads_them()
    {
        using var session = new GameSession(openScene: false);
        // The cast drops the half second: 3725 is 1 hour (3600), 2 minutes (120) and 5 seconds.
        // The tags are stripped because the digits and units are wrapped in font markup.
        Assert.Equal("01 hr : 02 min : 05 sec", System.Text.RegularExpressions.Regex.Replace(TextUtil.getTimeString((int)3725.5), "<[^>]*>", ""));
        // The length is divided by 100 before it is written, so 1234 reads as 12.34 m. Number and
        // unit are tagged separately, so the expected string is put together from two calls.
        Assert.Equal(TextUtil.getFloatNumericTextWithCorrectFontTag(12.34f, 2) + TextUtil.getTextWithCorrectOriginalWithoutZeroDescenderFontTag(" " + LocalizationManager.getLocalizedTextWrappedInCorrectFont("unit.m")),
            OverallStatisticsScreen.getMoustacheLengthString(1234f));
        // 90 seconds over 12 grids is 7.5, and the cast cuts it to 7 instead of rounding up.
        Assert.Contains("7 sec per grid", OverallStatisticsScreen.getAverageClearanceRateInSecondsText((int)(90.0 / 12)));
    }

    [Fact]
    public void a_new_player_sees_zeros_and_the_rows_are_sized_from_their_window()
    {
        using var menu = new ToolboxHost(_folder.open());
        menu.tap(menu.navigator.baseScreen!.find("Opening Static Parts/Menu/Statistics Button")!);
        menu.host.advance(1f);
        var screen = menu.navigator.getCurrentScreen()!.getComponent<OverallStatisticsScreen>()!;
        // Numbers are shown inside font tags, so the expected zero comes from the same formatter
        // and not from a plain "0".
        string zero = TextUtil.getNumericTextWithCorrectFontTag(0);
        Assert.Equal((zero, zero, zero), (screen.totalGamesPlayedGUI!.text, screen.totalInGameCurrencyGUI!.text, screen.totalNumGridsClearedGUI!.text));
        Assert.Equal(TextUtil.getTimeString(0), screen.totalTimeGUI!.text);
        Assert.Equal(OverallStatisticsScreen.getAverageClearanceRateText(0), screen.averageClearanceRateGUI!.text);

        // The layout component sits two levels above the count's text object, so a change to that
        // nesting breaks this lookup.
        var adjust = screen.totalGamesPlayedGUI.sceneObject.parent!.parent!.getComponent<StatisticsScreenGridLayoutAdjust>()!;
        float height = adjust.sizingTransform!.rect.height;
        Assert.True(adjust.gridDimensionsChanged);
        // Rows take 5% of the sizing window's height and the gaps 1%: a window 1000 high gives
        // rows of 50 and gaps of 10.
        Assert.Equal((0.05f * height, 0.01f * height), (adjust.cellSize.Y, adjust.spacing.Y));
    }

    /// <summary>
    /// Takes the place of the platform's share sheet and records each call, so a test can read both
    /// the text and the anchor it was given.
    /// </summary>
    private sealed class ShareSheet : ISocialShare
    {
        public readonly List<(RectTransform? anchor, string text)> shared = new();
        public void shareOnSocialMedia(RectTransform? anchor, string shareText) => shared.Add((anchor, shareText));
    }

    [Fact]
    public void the_share_button_hands_the_track_record_to_the_share_sheet_spelt_right()
    {
        using var menu = new ToolboxHost(_folder.open());
        var sheet = new ShareSheet();
        // Published before the share button is tapped, so the tap reaches this recorder.
        StatisticsServices.socialShare.publish(sheet);
        Assert.NotNull(CommonButtonHandlers.commonButtonHandler);
        CommonButtonHandlers.onTrackRecordGraphScreenButtonClick();
        menu.host.advance(3f);
        var graphs = menu.navigator.getCurrentScreen()!.getComponent<TrackRecordGraphScreen>()!;
        // The tap goes to the button's place on the screen, so the button must have arrived there
        // and be uncovered; hence the three seconds above.
        menu.host.tap(graphs.shareButton!.rectTransform.screenRect.center);
        // Single fails on no call as well as on two, so one tap must share exactly once.
        var (anchor, text) = Assert.Single(sheet.shared);
        Assert.Equal("My performance track record in #Tavolin! Looks good, doesn't it?", text);
        // The anchor must be the icon's own transform, the same instance, and not the transform of
        // the button around it.
        Assert.Same(graphs.shareButtonIconRectTransform, anchor);
    }

    [Fact]
    public void the_track_record_opens_from_the_statistics_screen_and_draws_its_graphs_once_it_has_slid_in()
    {
        using var menu = new ToolboxHost(_folder.open());
        // Saved before the screen opens, since the graphs are drawn from the stored history.
        PlayerPrefsX.SetFloatArray(ProficiencyTracker.ALL_PROFICIENCIES_SAVE_KEY, new[] { 20f, 30f, 40f, 50f, 60f, 70f, 80f });
        ScoreTracker.saveAllScores(Enumerable.Range(0, 7).Select(i => new ScoreGraphDataPoint(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT, 40 * i)).ToArray());
        menu.tap(menu.navigator.baseScreen!.find("Opening Static Parts/Menu/Statistics Button")!);
        menu.host.advance(1f);
        var statistics = menu.navigator.getCurrentScreen()!.getComponent<OverallStatisticsScreen>()!;
        menu.host.tap(statistics.trackRecordButton!.rectTransform.screenRect.center);
        menu.host.advance(3.5f);
        var graphs = menu.navigator.getCurrentScreen()!.getComponent<TrackRecordGraphScreen>()!;
        // Seven stored proficiencies come out as three points, whereas the seven scores below keep
        // one point each.
        Assert.Equal(3, graphs.proficiencyGraph!.lineGraphRenderer!.points.Length);
        Assert.Equal(7, graphs.scoreGraph!.defaultLevelLineGraphRenderer!.points.Length);
        // The highest score is 40 * 6 = 240, and the top marker reads 300, above it.
        Assert.Equal("300", graphs.scoreGraph.marker1!.text);
        // With a single mode and difficulty in the history, the legend stays hidden.
        Assert.False(graphs.scoreGraphLegend!.activeSelf);
        // Entrances done: the plot is back in place and the y labels show.
        var mask = graphs.scoreGraphAnimation!.graphParentMaskRectTransform!;
        // Anchors 0 and 1 mean the mask spans its parent's full width again, the resting state
        // after the entrance.
        Assert.Equal((0f, 1f), (mask.anchorMin.X, mask.anchorMax.X));
        Assert.True(graphs.scoreGraphAnimation.yAxisMarkersContainerParent!.activeSelf);
    }

    [Fact]
    public void every_point_of_the_track_record_shows_whole_the_first_and_last_ones_too()
    {
        using var menu = new ToolboxHost(_folder.open());
        // The first and last games sit on the plot's left and right ends, the proficiencies at 0 and 100,
        // and the last game is the only one of its mode, drawn as the large dot.
        PlayerPrefsX.SetFloatArray(ProficiencyTracker.ALL_PROFICIENCIES_SAVE_KEY, new[] { 0f, 0f, 0f, 100f, 100f, 100f, 40f, 40f, 40f });
        // Six story games score 0 to 250 in steps of 50, then one burst game scores 120, which
        // makes seven points over two modes.
        var scores = Enumerable.Range(0, 6).Select(i => new ScoreGraphDataPoint(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT, 50 * i))
            .Append(new ScoreGraphDataPoint(GAME_MODE.BURST_MODE, DifficultyLevel.DEFAULT, 120));
        ScoreTracker.saveAllScores(scores.ToArray());
        CommonButtonHandlers.onTrackRecordGraphScreenButtonClick();
        menu.host.advance(3.5f);
        var graphs = menu.navigator.getCurrentScreen()!.getComponent<TrackRecordGraphScreen>()!;
        Assert.Single(graphs.scoreGraph!.burstModeLineGraphRenderer!.points);
        foreach (var animation in new[] { graphs.proficiencyGraphAnimation!, graphs.scoreGraphAnimation! })
        {
            var plot = animation.graphParentMaskRectTransform!.screenRect;
            // Markers are searched for below the mask, since those are the ones its edges could
            // cut.
            var markers = animation.graphParentMaskRectTransform.sceneObject.getComponentsInChildren<UICircle2>();
            Assert.NotEmpty(markers);
            foreach (var marker in markers)
            {
                var dot = marker.rectTransform.screenRect;
                // The dot's whole rectangle is compared, not its centre: a point right on the edge
                // would pass a centre check and still lose half its dot.
                Assert.True(dot.xMin >= plot.xMin && dot.xMax <= plot.xMax && dot.yMin >= plot.yMin && dot.yMax <= plot.yMax,
                    $"a point's dot at {dot.xMin:F1}..{dot.xMax:F1} x {dot.yMin:F1}..{dot.yMax:F1} is cut by the plot's edge at {plot.xMin:F1}..{plot.xMax:F1} x {plot.yMin:F1}..{plot.yMax:F1}");
            }
        }
    }

    [Fact]
    public void while_the_graphs_slide_in_no_line_is_drawn_over_the_y_labels_or_outside_its_card()
    {
        using var menu = new ToolboxHost(_folder.open());
        PlayerPrefsX.SetFloatArray(ProficiencyTracker.ALL_PROFICIENCIES_SAVE_KEY, new[] { 20f, 30f, 40f, 50f, 60f, 70f });
        ScoreTracker.saveAllScores(Enumerable.Range(0, 5).Select(i => new ScoreGraphDataPoint(GAME_MODE.STORY_MODE, DifficultyLevel.DEFAULT, 40 * i)).ToArray());
        CommonButtonHandlers.onTrackRecordGraphScreenButtonClick();
        TrackRecordGraphScreen? screen = null;
        // Steps one frame at a time and stops at the first one with the screen, so the loop below
        // sees the entrance from near its start. Ten frames without it end in the type check
        // failing on null.
        for (int frame = 0; frame < 10 && screen is null; frame++)
        {
            menu.host.step(1);
            screen = menu.host.findAll<TrackRecordGraphScreen>(includeInactive: false).FirstOrDefault();
        }
        var graphs = Assert.IsType<TrackRecordGraphScreen>(screen);
        // Each animation is paired with a line it reveals, since the card and labels come from the
        // animation and the drawn area from the line.
        var lines = new[]
        {
            (graphs.proficiencyGraphAnimation!, graphs.proficiencyGraph!.lineGraphRenderer!),
            (graphs.scoreGraphAnimation!, graphs.scoreGraph!.defaultLevelLineGraphRenderer!),
        };
        // Frame by frame through the screen's entrance and both graphs' (the last ends 2 s after it starts).
        for (int frame = 0; frame < 240; frame++)
        {
            menu.host.step(1);
            foreach (var (animation, line) in lines)
            {
                // A line not yet enabled draws nothing, so that frame has nothing to check for it.
                if (!line.isActiveAndEnabled) continue;
                var card = animation.rectTransform.screenRect;
                var labels = animation.yAxisMarkersContainerParent!.rectTransform.screenRect;
                // What reaches the screen is the line's rectangle cut by the masks above it. The
                // rectangle alone may well lie over the labels while the mask hides that part.
                var drawn = Rect.intersect(clipOf(line.sceneObject), line.rectTransform.screenRect);
                // An empty intersection means the line is fully clipped; its edges would be
                // meaningless in the comparison below.
                if (drawn.width <= 0f || drawn.height <= 0f) continue;
                Assert.True(drawn.xMin >= labels.xMax && drawn.xMin >= card.xMin && drawn.xMax <= card.xMax,
                    $"frame {frame}: {line.sceneObject.name} is drawn at {drawn.xMin:F1}..{drawn.xMax:F1}, over the y labels (to {labels.xMax:F1}) or outside the card ({card.xMin:F1}..{card.xMax:F1})");
            }
        }
        // Shows that the score graph's entrance had finished, so the frames above did not stop
        // halfway through it.
        Assert.Equal((0f, 1f), (graphs.scoreGraphAnimation!.graphParentMaskRectTransform!.anchorMin.X, graphs.scoreGraphAnimation.graphParentMaskRectTransform.anchorMax.X));
    }

    /// <summary>Where a graphic can be drawn: the clips of the masks above it, intersected, as the draw walk takes them.</summary>
    private static Rect clipOf(SceneObject o)
    {
        // Starts practically unbounded: a quarter of the float range to either side. Dividing
        // keeps the right edge, left plus width, from overflowing.
        var clip = new Rect(float.MinValue / 4f, float.MinValue / 4f, float.MaxValue / 2f, float.MaxValue / 2f);
        // The walk begins at the object itself and goes up to the root. A disabled mask does not
        // clip, so it is passed over.
        for (var p = o; p is not null; p = p.parent)
            if (p.getComponent<Tavolin.Engine.Graphics.RectMask>() is { enabled: true } mask) clip = Rect.intersect(clip, mask.canvasRect);
        return clip;
    }
}
