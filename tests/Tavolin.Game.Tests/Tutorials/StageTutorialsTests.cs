/*
 * Starts the number-search and shape-search editions on a hosted opening screen and plays their
 * tutorials from the rounds lane or the toolbox. Progress and view counters are prepared in the
 * beforeOpening callback, then a TutorialPlayer waits for the first phase and swipes, taps or
 * quits. The tests then read the stage that started, the stored view counter and the recorded
 * analytics events. Stages count from 0, while phase numbers in the test data count from 1 and are
 * shifted by one to and from TUTORIAL_PHASES.
 */
using Tavolin.Engine.Storage;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Rules.Core;
using Tavolin.ScreenKit;
using Tavolin.Screens.Toolbox;
using Tavolin.Stages;
using Tavolin.Tests.Screens;
using Tavolin.Tutorials;
using Tavolin.Tutorials.NumberSearch;
using Tavolin.Tutorials.ShapeSearch;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Tests.Tutorials;

/// <summary>The number-search and shape-search editions' tutorials played on screen as a new player meets them.</summary>
public class StageTutorialsTests
{
    private const string NUMBERS = ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID;
    private const string SHAPES = ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID;

    /// <summary>
    /// A key that was never written reads as 0, so 0 stands for a tutorial not yet seen.
    /// </summary>
    private static int count(string key) => Preferences.current.getInt(key, 0);

    /// <summary>The player has cleared every stage before <paramref name="stage"/>, so the lane starts it.</summary>
    private static void clearedUpTo(string worldId, int stage)
    {
        // Marks stages 0 to stage - 1, each with its own creation info. Stage 20 marks 0 to 19,
        // and stage 0 marks nothing, which is a new player.
        for (int s = 0; s < stage; s++)
            StageCreationInfoManager.markStageCompleted(s, StageCreationInfoManager.getStageCreationInfoForStageNumber(worldId, s), worldId);
    }

    /// <summary>Plays the running tutorial right, phase by phase, until it reaches <paramref name="target"/>.</summary>
    private static void playUntil(OpeningScreenHost g, TutorialPlayer player, TUTORIAL_PHASES target)
    {
        var script = TutorialPlayer.script;
        // Relies on the phases being ordered. The loop stops on entering the target without acting
        // in it, so callers still have to wait for the target's own grid or button. A target
        // already reached returns at once.
        while (script.currentPhase < target)
        {
            var phase = script.currentPhase;
            Assert.True(player.waitForGridOrButton(out bool grid));
            if (grid) player.swipeCorrectLine(); else player.tapPanelButton();
            // Without this wait the loop could come round before the script has moved and act
            // twice on the same phase.
            Assert.True(g.host.runUntil(() => script.currentPhase != phase, 5f));
        }
    }

    /// <summary>
    /// Any bundle other than NUMBERS is taken as shape search, so a third edition would need its
    /// own case here.
    /// </summary>
    private static string worldOf(string bundle) =>
        bundle == NUMBERS ? StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID : StageCreationInfoManager.SHAPE_SEARCH_WORLD_ID;

    /// <summary>Each stage tutorial: its edition and stage, its script, its counter, its events, and the phases taken by a right swipe.</summary>
    public static readonly TheoryData<string, int, Type, string, string, int[], int> STAGE_TUTORIALS = new()
    {
        { NUMBERS, 0, typeof(TutorialNumberSearchGameManager_2x2_1C_3op), "2x2_1C_3op_TUTORIAL_VIEW_COUNT_KEY", "2x2_1C_3op_COMP_VIEW", [3, 4, 5, 6, 7], 9 },
        { NUMBERS, 1, typeof(TutorialNumberSearchGameManager_3x3_2C_3op), "3x3_2C_3op_TUTORIAL_VIEW_COUNT_KEY", "3x3_2C_3op_COMP_VIEW", [1, 2, 3, 4, 5], 7 },
        { NUMBERS, 2, typeof(TutorialNumberSearchGameManager_3x3_2C_NumMatch), "3x3_2C_NumMatch_TUTORIAL_VIEW_COUNT_KEY", "3x3_2C_NumMatch_COMP_VIEW", [1, 2, 3, 5], 7 },
        { NUMBERS, 3, typeof(TutorialNumberSearchGameManager_3x3_2C_NonEmptyPositiveMatch), "3x3_2C_EmptyMatch_TUTORIAL_VIEW_COUNT_KEY", "3x3_2C_EmptyMatch_COMP_VIEW", [2, 3, 4, 5], 7 },
        { NUMBERS, 4, typeof(TutorialNumberSearchGameManager_2x2_1C_1op), "2x2_1C_1op_TUTORIAL_VIEW_COUNT_KEY", "2x2_1C_1op_COMP_VIEW", [1, 2, 4, 5, 6], 8 },
        { SHAPES, 0, typeof(TutorialShapeSearchGameManager_I), "SS_2x2_3x3_1C_TUTORIAL_VIEW_COUNT_KEY", "SS_TUT1_COMP_VIEW", [2, 3, 5, 6, 7], 9 },
        { SHAPES, 1, typeof(TutorialShapeSearchGameManager_II), "SS_3x3_2C_TUTORIAL_VIEW_COUNT_KEY", "SS_TUT2_COMP_VIEW", [1, 2, 4, 5, 6], 8 },
        { SHAPES, 2, typeof(TutorialShapeSearchGameManager_III), "SS_3x3_RO_CO_TUTORIAL_VIEW_COUNT_KEY", "SS_TUT3_COMP_VIEW", [1, 3], 5 },
        { SHAPES, 20, typeof(TutorialShapeSearchGameManager_IV), "SS_3x3_ASC_DESC_TUTORIAL_VIEW_COUNT_KEY", "SS_TUT4_COMP_VIEW", [3, 5, 6, 7], 8 },
    };

    [Theory]
    [MemberData(nameof(STAGE_TUTORIALS))]
    public void a_new_player_meets_the_stage_tutorial_before_its_stage_plays_it_through_and_then_the_stage_starts(
        string bundle, int stage, Type script, string viewKey, string completeEvent, int[] swipePhases, int phases)
    {
        var events = new RecordingAnalytics();
        // Stage progress is stored and the recorder published before the screen opens, so the lane
        // finds the right stage due and no event of the tutorial is missed.
        using var g = new OpeningScreenHost(bundle, beforeOpening: () =>
        {
            clearedUpTo(worldOf(bundle), stage);
            ScreenServices.analytics.publish(events);
        });
        var player = new TutorialPlayer(g);
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(player.waitForFirstPhase(), "the stage's tutorial should come first");
        Assert.IsType(script, TutorialPlayer.script);

        // The play-through includes a wrong swipe. The phase list checked below must still be the
        // plain sequence, so a mistake may neither skip a phase nor add one.
        var seen = player.playThrough(oneWrongSwipeFirst: true);

        Assert.Equal(Enumerable.Range(0, phases).Select(i => (TUTORIAL_PHASES)i), seen.Select(p => p.phase));
        // The table names phases from 1, hence the + 1. The third shape-search script has [1, 3]
        // out of 5 phases: swipes in the first and third, panel buttons in the second, fourth and
        // fifth.
        Assert.Equal(swipePhases, seen.Where(p => p.grid).Select(p => (int)p.phase + 1));
        Assert.True(g.waitForMainGame(), "the stage follows its tutorial");
        Assert.Equal(stage, ((BaseStageWorld)WorldsManager.currentWorldsManager!.currentWorldInProgress!).currentStage);
        Assert.Null(g.navigator.currentRunningTutorialScene);
        Assert.Equal(1, count(viewKey));
        // The whole list is compared, so a second event, such as a partial view beside the
        // complete one, would fail as well.
        Assert.Equal([completeEvent], events.counts);

        // Seen once, it does not stand in front of the stage again.
        g.navigator.showHomeFromGameOver(true);
        g.host.advance(1f);
        // The stage was not cleared in between, so the lane still leads to it; what keeps the
        // tutorial away this time is that it has been seen.
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(g.waitForMainGame());
        Assert.Null(g.navigator.currentRunningTutorialScene);
    }

    [Theory]
    [InlineData(NUMBERS, "2x2_1C_3op_TUTORIAL_VIEW_COUNT_KEY", "2x2_1C_3op_PART_VIEW", 4)]
    [InlineData(SHAPES, "SS_2x2_3x3_1C_TUTORIAL_VIEW_COUNT_KEY", "SS_TUT1_PART_VIEW", 3)]
    public void quitting_the_first_stage_tutorial_midway_counts_it_seen_reports_a_partial_view_and_starts_stage_0(string bundle, string viewKey, string partialEvent, int quitAtPhase)
    {
        var events = new RecordingAnalytics();
        using var g = new OpeningScreenHost(bundle, beforeOpening: () => ScreenServices.analytics.publish(events));
        var player = new TutorialPlayer(g);
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(player.waitForFirstPhase());
        var script = TutorialPlayer.script;
        // quitAtPhase counts from 1 and the enum from 0, so 4 becomes the phase with value 3, and
        // the three phases before it are played right.
        playUntil(g, player, (TUTORIAL_PHASES)(quitAtPhase - 1));
        // Quits only once the phase is asking for something. Whether that is a grid or a button
        // makes no difference here, so the answer is dropped.
        Assert.True(player.waitForGridOrButton(out _));
        player.tapQuit();
        Assert.True(g.waitForMainGame(), "the stage follows the quit tutorial");
        Assert.Equal(0, ((BaseStageWorld)WorldsManager.currentWorldsManager!.currentWorldInProgress!).currentStage);
        // Quitting raises the same counter as finishing does; only the event name tells the two
        // apart.
        Assert.Equal(1, count(viewKey));
        Assert.Equal([partialEvent], events.counts);
    }

    /// <summary>
    /// The stages sit around those that have a tutorial: 19 and 21 on either side of shape-search
    /// stage 20, 3 just after shape-search stage 2, and 5 just after number-search stage 4. No view
    /// counter is set, so an unseen tutorial of an earlier stage must not be caught up on later.
    /// </summary>
    [Theory]
    [InlineData(NUMBERS, 5)]
    [InlineData(NUMBERS, 9)]
    [InlineData(SHAPES, 3)]
    [InlineData(SHAPES, 19)]
    [InlineData(SHAPES, 21)]
    public void a_stage_without_a_tutorial_starts_at_once_even_when_earlier_tutorials_were_never_seen(string bundle, int stage)
    {
        using var g = new OpeningScreenHost(bundle, beforeOpening: () => clearedUpTo(worldOf(bundle), stage));
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(g.waitForMainGame());
        Assert.Null(g.navigator.currentRunningTutorialScene);
        Assert.Equal(stage, ((BaseStageWorld)WorldsManager.currentWorldsManager!.currentWorldInProgress!).currentStage);
    }

    [Fact]
    public void each_stage_tutorial_keeps_its_own_counter_so_a_later_one_is_due_while_the_earlier_are_seen()
    {
        using var g = new OpeningScreenHost(NUMBERS, beforeOpening: () =>
        {
            // Marks the tutorials of stages 0, 1, 3 and 4 as seen and leaves out stage 2. A single
            // shared counter, or a rule that looks only at the latest one seen, would then fail to
            // show the stage 2 tutorial.
            foreach (var key in new[] { "2x2_1C_3op_TUTORIAL_VIEW_COUNT_KEY", "3x3_2C_3op_TUTORIAL_VIEW_COUNT_KEY", "3x3_2C_EmptyMatch_TUTORIAL_VIEW_COUNT_KEY", "2x2_1C_1op_TUTORIAL_VIEW_COUNT_KEY" })
                Preferences.current.setInt(key, 1);
            clearedUpTo(StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID, 2);
        });
        Assert.False(TutorialKeys.NUMBER_SEARCH_2x2_1C_3op.unseen);
        Assert.True(TutorialKeys.NUMBER_SEARCH_3x3_2C_NumMatch.unseen);
        Assert.False(TutorialKeys.NUMBER_SEARCH_3x3_2C_NonEmptyPositiveMatch.unseen);
        var player = new TutorialPlayer(g);
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(player.waitForFirstPhase());
        Assert.IsType<TutorialNumberSearchGameManager_3x3_2C_NumMatch>(TutorialPlayer.script);
    }

    /// <summary>
    /// The last column lists the counters of the edition's stage tutorials, which must still be 0
    /// after the complete tutorial has been shown. The number before it is how many phases a full
    /// play-through has.
    /// </summary>
    public static readonly TheoryData<string, Type, string, string, int, string[]> COMPLETE_TUTORIALS = new()
    {
        { NUMBERS, typeof(TutorialNumSearchGameManager_Complete), TutorialKeys.NUMBER_SEARCH_COMPLETE.viewCount, "NS_FULL_COMP_VIEW", 30,
            ["2x2_1C_3op_TUTORIAL_VIEW_COUNT_KEY", "3x3_2C_3op_TUTORIAL_VIEW_COUNT_KEY", "3x3_2C_NumMatch_TUTORIAL_VIEW_COUNT_KEY", "3x3_2C_EmptyMatch_TUTORIAL_VIEW_COUNT_KEY", "2x2_1C_1op_TUTORIAL_VIEW_COUNT_KEY"] },
        { SHAPES, typeof(TutorialShapeSearchGameManager_Complete), TutorialKeys.SHAPE_SEARCH_COMPLETE.viewCount, "SS_FULL_COMP_VIEW", 25,
            ["SS_2x2_3x3_1C_TUTORIAL_VIEW_COUNT_KEY", "SS_3x3_2C_TUTORIAL_VIEW_COUNT_KEY", "SS_3x3_RO_CO_TUTORIAL_VIEW_COUNT_KEY", "SS_3x3_ASC_DESC_TUTORIAL_VIEW_COUNT_KEY"] },
    };

    [Theory]
    [MemberData(nameof(COMPLETE_TUTORIALS))]
    public void the_complete_tutorial_from_the_toolbox_plays_every_phase_closes_back_to_the_toolbox_and_leaves_the_stage_tutorials_due(
        string bundle, Type script, string viewKey, string completeEvent, int phases, string[] stageKeys)
    {
        var events = new RecordingAnalytics();
        using var g = new OpeningScreenHost(bundle, beforeOpening: () => ScreenServices.analytics.publish(events));
        var player = new TutorialPlayer(g);
        // The first showing is played to its end and the second is quit, so both ways of closing
        // are covered against the same open toolbox. The loop number is also the view count
        // expected after each showing.
        for (int showing = 1; showing <= 2; showing++)
        {
            if (showing == 1) player.openFromToolbox();
            else
            {
                // The toolbox is still open under the closed tutorial: its entry is tapped again.
                g.tap(g.host.findAll<Button>().First(b => b.sceneObject.name == "Tutorial Button"));
                Assert.True(player.waitForFirstPhase());
            }
            Assert.IsType(script, TutorialPlayer.script);
            // A null list marks the second showing, which is quit below instead of played.
            var seen = showing == 1 ? player.playThrough() : null;
            if (seen is null) player.tapQuit();
            else Assert.Equal(phases, seen.Count);
            Assert.True(g.host.runUntil(() => g.navigator.currentRunningTutorialScene is null, 3f), "the tutorial screen should close");
            // Opened from the toolbox, the tutorial leads back there and starts no stage, unlike
            // one met on the way from the lane.
            Assert.Null(g.navigator.currentMainGameScene);
            Assert.NotNull(g.host.findAll<ToolboxScreen>(includeInactive: false).SingleOrDefault());
            Assert.Equal(showing, count(viewKey));
        }
        // The second name is derived from the first: "NS_FULL_COMP_VIEW" becomes
        // "NS_FULL_PART_VIEW". The order matters, complete first and partial second.
        Assert.Equal([completeEvent, completeEvent.Replace("_COMP_", "_PART_")], events.counts);
        Assert.All(stageKeys, key => Assert.Equal(0, count(key)));
    }

    [Fact]
    public void the_third_shape_search_tutorial_ends_on_its_end_panels_button_not_when_the_panel_comes_in()
    {
        using var g = new OpeningScreenHost(SHAPES, beforeOpening: () => clearedUpTo(StageCreationInfoManager.SHAPE_SEARCH_WORLD_ID, 2));
        var player = new TutorialPlayer(g);
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(player.waitForFirstPhase());
        var script = Assert.IsType<TutorialShapeSearchGameManager_III>(TutorialPlayer.script);
        // Stops on the last phase with its button still untapped, which is the state the test is
        // about.
        playUntil(g, player, TUTORIAL_PHASES.PHASE_5);
        Assert.True(player.waitForGridOrButton(out bool onGrid));
        Assert.False(onGrid);
        // Lets time pass with no input. The script must already count as completely viewed and yet
        // not have ended, so the two flags change at different moments and only the tap brings the
        // end.
        g.host.advance(2f);
        Assert.False(script.hasEnded, "the end panel waits for its button");
        Assert.True(script.isTutorialCompletelyViewed);
        Assert.Contains("Have fun with the stages", TutorialPlayer.panelText);
        player.tapPanelButton();
        Assert.True(g.waitForMainGame());
        Assert.True(script.hasEnded);
    }

    [Theory]
    [InlineData(2, TUTORIAL_PHASES.PHASE_3)]
    [InlineData(4, TUTORIAL_PHASES.PHASE_6)]
    public void a_swipe_across_the_only_lines_a_row_or_column_only_grid_takes_is_wrong_even_when_its_numbers_match(int stage, TUTORIAL_PHASES onlyColumns)
    {
        using var g = new OpeningScreenHost(NUMBERS, beforeOpening: () => clearedUpTo(StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID, stage));
        var player = new TutorialPlayer(g);
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(player.waitForFirstPhase());
        var script = TutorialPlayer.script;
        // Brings up the column-only grid named by the test data: the third phase before stage 2,
        // or the sixth before stage 4.
        playUntil(g, player, onlyColumns);
        Assert.True(player.waitForGridOrButton(out bool onGrid) && onGrid);
        var info = TutorialPlayer.screenHost!.currentGridInfo!;
        // The test is for the interface, since different rule classes can carry the column-only
        // limit.
        Assert.IsAssignableFrom<IColumnMatchOnlyOperatorCombination>(info.operatorCombination);
        // Every row, read either way, is refused by the board's rule.
        for (int r = 0; r < info.currentGridBlockInfoObjects!.GetLength(0); r++)
            foreach (var d in new[] { SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.RIGHT_TO_LEFT })
                Assert.False(info.operatorCombination!.isMatchConditionAchieved(info.currentGridBlockInfoObjects, r, SwipeRowColumnInfoWrapper.NO_LINE, d));
        // The rule was asked directly above; this sends a row swipe through the screen as a player
        // would, to see that the script treats it as wrong too.
        player.swipe(0, SwipeRowColumnInfoWrapper.NO_LINE, SwipeDirection.LEFT_TO_RIGHT);
        // Input being accepted again shows that the answer to the swipe is over. Checking the
        // phase earlier could pass merely because the script had not moved yet.
        Assert.True(g.host.runUntil(() => script.acceptGridButtonsInput, 5f));
        Assert.Equal(onlyColumns, script.currentPhase);
    }

    [Theory]
    [InlineData(NUMBERS, 2, new[] { 1, 2, 3 })]
    [InlineData(SHAPES, 2, new[] { 1 })]
    public void a_number_match_phase_shows_on_its_panel_the_numbers_each_colour_must_show(string bundle, int stage, int[] matchPhases)
    {
        using var g = new OpeningScreenHost(bundle, beforeOpening: () => clearedUpTo(worldOf(bundle), stage));
        var player = new TutorialPlayer(g);
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(player.waitForFirstPhase());
        foreach (int phase in matchPhases)
        {
            // The phases are listed in rising order, because playUntil only goes forward. For 1,
            // 2, 3 the first call finds the script already there and does nothing, and each later
            // call plays the one phase in between.
            playUntil(g, player, (TUTORIAL_PHASES)(phase - 1));
            Assert.True(player.waitForGridOrButton(out bool grid) && grid);
            var rule = Assert.IsAssignableFrom<Tavolin.Rules.NumbersLetters.NumberMatchOperatorCombination>(TutorialPlayer.screenHost!.currentGridInfo!.operatorCombination);
            var shown = TutorialPlayer.panel!.getGridBlockInRuleDisplay().Select(b => b.gridBlockInfo).ToList();
            var expected = rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!;
            // Equal counts come first, so the loop below can pair both lists by index without
            // leaving a shown block unchecked.
            Assert.Equal(expected.Count, shown.Count);
            for (int i = 0; i < expected.Count; i++)
            {
                // The style must be the very same object, and in the same position, because the
                // number to match is looked up by that style in the next check.
                Assert.Same(expected[i].gridStyle, shown[i]!.gridStyle);
                Assert.Equal(rule.numbersToMatchInfo[expected[i].gridStyle!], ((Tavolin.Grid.Model.NumericIntGridBlockContentInfo)shown[i]!.gridBlockContentInfo!).gridContentNumber);
            }
        }
    }
    [Fact]
    public void the_last_grid_before_stage_4_slides_in_its_own_rule_with_the_sentence_sized_to_the_rule_text()
    {
        using var g = new OpeningScreenHost(NUMBERS, beforeOpening: () => clearedUpTo(StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID, 4));
        var player = new TutorialPlayer(g);
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(player.waitForFirstPhase());
        playUntil(g, player, TUTORIAL_PHASES.PHASE_6);
        Assert.True(player.waitForGridOrButton(out bool onGrid) && onGrid);
        // An exact type check, so that another result rule standing in this phase is noticed.
        var rule = Assert.IsType<Tavolin.Tutorials.Grids.TutorialNumSearch_2x2_ResultMatch_VI>(TutorialPlayer.screenHost!.currentGridInfo!.operatorCombination);
        var shown = sentenceOf(TutorialPlayer.screenHost.ruleDisplayAnimationController!.getCurrentInstantiatedRuleDisplayObject());
        // A second display made straight from the same rule and never slid in, which serves as the
        // comparison for the one on the board.
        var unsized = sentenceOf(rule.instantiateRuleDisplayGameObject());
        // Runs one step after the second display is made and before its font size is read.
        g.host.step();
        // Left to itself the sentence grows past the rule text's size; sized on the way in, it stops there.
        Assert.True(unsized.enableAutoSizing && unsized.fontSizeUsed > Tavolin.Character.BoardAnimations.RuleDisplayAnimation.MAX_FONT_SIZE);
        // The display on the board must have automatic sizing off and sit exactly at the maximum
        // size, while the comparison one still sizes itself and goes beyond it.
        Assert.False(shown.enableAutoSizing);
        Assert.Equal(Tavolin.Character.BoardAnimations.RuleDisplayAnimation.MAX_FONT_SIZE, shown.fontSize);
        Assert.Equal(Tavolin.Character.BoardAnimations.RuleDisplayAnimation.MAX_FONT_SIZE, shown.fontSizeUsed);
    }

    /// <summary>
    /// Searches inactive children too, so a sentence is found even while its display is hidden. A
    /// missing display or text container fails here with a null reference.
    /// </summary>
    private static Tavolin.Engine.Text.Label sentenceOf(Tavolin.Engine.SceneObject? display) =>
        display!.getComponentInChildren<Tavolin.Grid.View.RuleDisplayTextContainer>(includeInactive: true)!.ruleDisplayTextGUI!;
}
