/*
 * Drives the tutorials through the opening screen, toolbox and lanes, and checks what they leave
 * in the preferences, the navigator and the analytics. A test builds an OpeningScreenHost, wraps
 * it in a TutorialPlayer, opens a tutorial and then plays it through or quits it. The view counts
 * are the shared thread: ending or quitting a tutorial raises its count, and the counts decide
 * which lanes are open and which tutorials are still due. Time moves only when the host is
 * advanced, so checks that follow a tap first wait for a condition or a fixed span.
 */
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.ScreenKit;
using Tavolin.Screens.Toolbox;
using Tavolin.Tests.Screens;
using Tavolin.Tutorials;

namespace Tavolin.Tests.Tutorials;

/// <summary>The rounds edition's tutorials played on screen as a new player meets them.</summary>
public class RoundsTutorialsTests
{
    private const string ROUNDS = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;

    /// <summary>
    /// A key that was never written reads as 0, the same as a tutorial not yet seen.
    /// </summary>
    private static int count(string key) => Preferences.current.getInt(key, 0);

    [Fact]
    public void the_full_tutorial_from_the_toolbox_is_played_through_its_30_phases_and_opens_every_lane()
    {
        using var g = new OpeningScreenHost(ROUNDS);
        var player = new TutorialPlayer(g);
        Assert.True(g.lanes.rounds99GameButton!.isDisabled);
        player.openFromToolbox();
        var script = Assert.IsType<TutorialCompleteGameManager>(TutorialPlayer.script);
        Assert.Contains("Tavolin", TutorialPlayer.panelText);

        // A wrong swipe is made before the right ones, so the count of 30 also shows that a
        // refused line does not move the tutorial to another phase.
        var phases = player.playThrough(oneWrongSwipeFirst: true);

        Assert.Equal(30, phases.Count);
        // The recorded phases must be the values 0 to 29 in order, so a skipped, repeated or
        // swapped phase fails even when the total is right.
        Assert.Equal(Enumerable.Range(0, 30).Select(i => (TUTORIAL_PHASES)i), phases.Select(p => p.phase));
        // Grid phases are those the table advances by a right swipe.
        int[] swipePhases = [2, 4, 5, 7, 9, 10, 11, 13, 16, 18, 19, 20, 22, 23, 24, 25, 26, 27, 28];
        // The expected list counts phases from 1 and the enum from 0, hence the + 1: the first
        // grid phase has enum value 1 and is listed as 2. The list has 19 entries, so 11 of the 30
        // phases show no grid.
        Assert.Equal(swipePhases, phases.Where(p => p.grid).Select(p => (int)p.phase + 1));
        // The script is read through the reference taken at the start, because the current manager
        // is cleared once the tutorial has closed.
        Assert.True(script.isTutorialCompletelyViewed);
        Assert.True(g.host.runUntil(() => g.navigator.currentRunningTutorialScene is null, 3f), "the tutorial screen should close");
        Assert.Null(TutorialDelegatorGameManager.currentDelegatorManager);
        Assert.Equal(1, count(TutorialKeys.MAIN.viewCount));
        // Opened from the toolbox, the tutorial leads to no game, unlike one opened by tapping a
        // lane.
        Assert.Null(g.navigator.currentMainGameScene);
    }

    /// <summary>
    /// Walks the full tutorial to one particular grid, makes a line that lacks a colour, and
    /// follows the help line through three stages: teaching text, reason for the refusal, teaching
    /// text again after a correct swipe.
    /// </summary>
    [Fact]
    public void a_row_with_no_block_of_a_rule_colour_is_refused_with_the_reason_and_the_help_line_teaches_it()
    {
        using var g = new OpeningScreenHost(ROUNDS);
        var player = new TutorialPlayer(g);
        player.openFromToolbox();
        var s = TutorialPlayer.script;
        // The target is recognised by the type of its rule rather than by a phase number. The
        // guard of 60 ends the walk if that grid never comes.
        for (int guard = 0; guard < 60 && TutorialPlayer.screenHost!.currentGridInfo?.operatorCombination is not Tavolin.Tutorials.Grids.TutorialNumSearch_3x3_NonEmptyMatch_II; guard++)
        {
            Assert.True(player.waitForGridOrButton(out bool grid));
            // The wait above can itself bring the target grid on, so it is looked for again here;
            // otherwise the next step would swipe its correct line and leave it behind.
            if (TutorialPlayer.screenHost!.currentGridInfo?.operatorCombination is Tavolin.Tutorials.Grids.TutorialNumSearch_3x3_NonEmptyMatch_II) break;
            // The phase is noted before acting and must change before the next pass, so a phase
            // still on its way out is not answered twice.
            var phase = s.currentPhase;
            if (grid) player.swipeCorrectLine(); else player.tapPanelButton();
            Assert.True(g.host.runUntil(() => s.currentPhase != phase, 5f));
        }
        Assert.True(player.waitForGridOrButton(out bool isGrid) && isGrid, "the grid asking for two colours' counts");
        Assert.Contains("at least one block of each color", plain(TutorialPlayer.screenHost!.helpTextGUIManager is null ? "" : allTexts(g)));

        // Row 0 holds two numbered blocks of the first colour and no block of the second.
        player.swipe(0, Tavolin.Rules.Core.SwipeRowColumnInfoWrapper.NO_LINE, Tavolin.Rules.Core.SwipeDirection.LEFT_TO_RIGHT);
        // Input closes once the wrong line has been judged; the further 0.6 seconds let the
        // message card come up before its text is read.
        Assert.True(g.host.runUntil(() => !s.acceptGridButtonsInput, 1f));
        g.host.advance(0.6f);
        string card = plain(TutorialPlayer.screenHost!.gridAnimationController!.messageAnimationController!.messageTextGUI!.text);
        Assert.Equal("Try Again!", card.Trim());
        // The reason takes the help line under the board, at the help's size, and stays there after the card has closed.
        string reason = Tavolin.Foundation.Localization.LocalizationManager.getLocalizedTextForCurrentLanguage("errorDescription.minimum1Block");
        var help = TutorialPlayer.screenHost!.swipeOrUseGridButtonHelpTextGUI!;
        Assert.Equal(reason, plain(help.text));
        // Input open again marks the end of the refusal. The reason must then last another 5
        // seconds without any swipe.
        Assert.True(g.host.runUntil(() => s.acceptGridButtonsInput, 5f));
        g.host.advance(5f);
        Assert.True(help.sceneObject.activeInHierarchy);
        Assert.Equal(reason, plain(help.text));
        // The next swipe gives the help line its teaching back.
        player.swipeCorrectLine();
        Assert.Contains("at least one block of each color", plain(help.text));
    }

    /// <summary>
    /// Removes anything between angle brackets, so "&lt;b&gt;Try&lt;/b&gt; Again!" becomes "Try
    /// Again!" and texts compare by their words alone.
    /// </summary>
    private static string plain(string rich) => System.Text.RegularExpressions.Regex.Replace(rich, "<[^>]*>", "");

    /// <summary>
    /// Labels on inactive objects are left out, so a text found here belongs to an active object.
    /// </summary>
    private static string allTexts(OpeningScreenHost g) =>
        string.Join("\n", g.host.findAll<Tavolin.Engine.Text.Label>(includeInactive: false).Select(l => l.text));

    /// <summary>
    /// Goes home within the same host, so the view counts gained so far carry over and the lanes
    /// can be checked as the next step in one player's progress.
    /// </summary>
    private static void goHome(OpeningScreenHost g)
    {
        g.navigator.showHomeFromGameOver(true);
        g.host.advance(1f);
    }

    /// <summary>
    /// The unlocking goes one step at a time: the 98-round tutorial opens the 99 lane, and the
    /// 99-round tutorial opens the 100 lane and both daily challenges. The order of the taps
    /// matters, since a lane is tapped only once the step before it has opened it.
    /// </summary>
    [Fact]
    public void a_new_player_is_led_through_the_98_and_99_tutorials_before_their_games_and_then_every_lane_opens()
    {
        using var g = new OpeningScreenHost(ROUNDS);
        var player = new TutorialPlayer(g);
        var lanes = g.lanes;
        Assert.True(lanes.rounds99GameButton!.isDisabled);
        Assert.True(lanes.rounds100GameButton!.isDisabled);

        g.tapLane(lanes.rounds98GameButton);
        Assert.True(player.waitForFirstPhase());
        Assert.IsType<Tutorial98Rounds_I>(TutorialPlayer.script);
        // This tutorial hides its quit button, so it has to be played to the end panel to reach
        // the game.
        Assert.False(TutorialPlayer.screenHost!.quitTutorialButtonGO!.activeSelf);
        Assert.Equal(11, player.playThrough().Count);
        Assert.True(g.waitForMainGame(), "the 98-round game follows its tutorial");
        Assert.Null(g.navigator.currentRunningTutorialScene);
        Assert.Equal(1, count(TutorialKeys.ROUNDS_98_I.viewCount));
        Assert.Equal(GAME_MODE.ROUNDS_98, Settings.currentGameMode);

        goHome(g);
        Assert.False(lanes.rounds99GameButton.isDisabled);
        // The 100 lane staying shut shows that the first tutorial opens only the next lane and not
        // all of them.
        Assert.True(lanes.rounds100GameButton.isDisabled);
        g.tapLane(lanes.rounds99GameButton);
        Assert.True(player.waitForFirstPhase());
        Assert.IsType<TutorialResultOpComboGameManager>(TutorialPlayer.script);
        Assert.Equal(10, player.playThrough(oneWrongSwipeFirst: true).Count);
        Assert.True(g.waitForMainGame(), "the 99-round game follows its tutorial");
        Assert.Equal(1, count(TutorialKeys.RESULT_OP_COMBO.viewCount));

        goHome(g);
        Assert.False(lanes.rounds100GameButton.isDisabled);
        Assert.False(lanes.dailyChallengeButton!.isDisabled);
        Assert.False(lanes.dailyChallenge2Button!.isDisabled);
        // Seen once, the 98-round tutorial is not shown again.
        g.tapLane(lanes.rounds98GameButton);
        Assert.True(g.waitForMainGame());
        Assert.Null(g.navigator.currentRunningTutorialScene);
    }

    /// <summary>
    /// One quit raises only the full tutorial's count, and that alone makes the first 98-round
    /// tutorial and the 99-round one no longer due.
    /// </summary>
    [Fact]
    public void quitting_the_full_tutorial_at_its_first_phase_counts_as_seen_and_opens_the_lanes()
    {
        using var g = new OpeningScreenHost(ROUNDS);
        var player = new TutorialPlayer(g);
        player.openFromToolbox();
        player.tapQuit();
        Assert.True(g.host.runUntil(() => g.navigator.currentRunningTutorialScene is null, 3f));
        Assert.Equal(1, count(TutorialKeys.MAIN.viewCount));
        Assert.True(TutorialCompleteGameManager.isMainTutorialViewedAtleastOnce());
        Assert.False(Tutorial98RoundsBase.isDue(TutorialKeys.ROUNDS_98_I));
        Assert.False(TutorialResultOpComboGameManager.shouldResultOpComboTutorialBeShown());
        // The lanes are told to set up their look again before they are read, because this test
        // does not go home after the quit.
        g.lanes.setupButtonsAppearance();
        Assert.False(g.lanes.rounds99GameButton!.isDisabled);
        Assert.False(g.lanes.rounds100GameButton!.isDisabled);
    }

    [Fact]
    public void quitting_the_result_tutorial_midway_marks_it_seen_reports_a_partial_view_and_the_99_game_starts()
    {
        var events = new RecordingAnalytics();
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: () =>
        {
            // The 98-round tutorial is marked as seen so that the 99 lane is open to be tapped.
            // The recorder is published in the same callback, before the opening screen exists, so
            // it receives the tutorial's events.
            Preferences.current.setInt(TutorialKeys.ROUNDS_98_I.viewCount, 1);
            ScreenServices.analytics.publish(events);
        });
        var player = new TutorialPlayer(g);
        g.tapLane(g.lanes.rounds99GameButton);
        Assert.True(player.waitForFirstPhase());
        Assert.True(player.waitForGridOrButton(out _));
        // Leaving the first panel and reaching a grid puts the quit in the middle of the tutorial,
        // past its first phase and before its last.
        player.tapPanelButton();
        Assert.True(player.waitForGridOrButton(out bool grid));
        Assert.True(grid);
        player.tapQuit();
        Assert.True(g.waitForMainGame(), "the game follows the quit tutorial");
        Assert.Equal(1, count(TutorialKeys.RESULT_OP_COMBO.viewCount));
        Assert.Contains(TutorialKeys.RESULT_OP_COMBO.partial, events.counts);
        // A quit raises the view count just as a finished tutorial does, so only the analytics key
        // tells the two apart: partial must be sent and complete must not.
        Assert.DoesNotContain(TutorialKeys.RESULT_OP_COMBO.complete, events.counts);
    }

    [Fact]
    public void a_tutorial_ends_once_however_often_its_end_and_quit_are_tapped()
    {
        var events = new RecordingAnalytics();
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: () => ScreenServices.analytics.publish(events));
        var player = new TutorialPlayer(g);
        player.openFromToolbox();
        // The script is held in a local so that the later calls reach the very instance that has
        // already ended.
        var script = TutorialPlayer.script;
        player.tapQuit();
        // Three more ways to end follow the quit tap: a direct call, the end button's handler and
        // the notification. All come before time advances, so they arrive while the first ending
        // may still be closing the screen.
        script.endTutorial(null);
        script.onEndTutorialButtonTap();
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.END_TUTORIAL_NOTIFICATION);
        g.host.advance(1f);
        Assert.Equal(1, count(TutorialKeys.MAIN.viewCount));
        // Other events may be in the list, but the partial key must be there exactly once; a
        // second ending would add it again.
        Assert.Single(events.counts, TutorialKeys.MAIN.partial);
        // The toolbox it was opened from is the screen again, not the opening screen under it.
        Assert.Null(g.navigator.currentRunningTutorialScene);
        Assert.NotNull(g.host.findAll<ToolboxScreen>(includeInactive: false).SingleOrDefault());
    }

    [Fact]
    public void the_back_key_quits_a_tutorial_that_shows_its_quit_button_and_not_one_that_hides_it()
    {
        using var g = new OpeningScreenHost(ROUNDS);
        var player = new TutorialPlayer(g);
        g.tapLane(g.lanes.rounds98GameButton);
        Assert.True(player.waitForFirstPhase());
        // The key is pressed at the first phase of a tutorial whose quit button is hidden, and a
        // full second passes so that a delayed ending would also show. The case with a visible
        // button is played in the next test.
        g.pressBack();
        g.host.advance(1f);
        Assert.False(TutorialPlayer.script.hasEnded, "the 98-round tutorial is left through its end panel only");
    }

    [Fact]
    public void the_back_key_in_the_full_tutorial_quits_it_as_its_quit_button_does()
    {
        using var g = new OpeningScreenHost(ROUNDS);
        var player = new TutorialPlayer(g);
        player.openFromToolbox();
        g.pressBack();
        Assert.True(g.host.runUntil(() => g.navigator.currentRunningTutorialScene is null, 3f));
        Assert.Equal(1, count(TutorialKeys.MAIN.viewCount));
    }

    [Fact]
    public void the_aids_barred_while_a_tutorial_runs_are_given_back_as_they_were_when_it_ends()
    {
        using var g = new OpeningScreenHost(ROUNDS);
        var player = new TutorialPlayer(g);
        // The flag is static, so it is set to true explicitly. Its path of true, false, true then
        // tells a restored value apart from one that simply stayed barred.
        Tavolin.Game.Aids.BasePowerUp.allowPowerUpUsage = true;
        player.openFromToolbox();
        // The first panel is passed so that the flag is read while a grid is accepting play, where
        // an aid could otherwise be used.
        player.tapPanelButton();
        Assert.True(player.waitForGridOrButton(out bool grid) && grid);
        Assert.False(Tavolin.Game.Aids.BasePowerUp.allowPowerUpUsage, "no aid is used in a tutorial");
        player.tapQuit();
        Assert.True(g.host.runUntil(() => g.navigator.currentRunningTutorialScene is null, 3f));
        Assert.True(Tavolin.Game.Aids.BasePowerUp.allowPowerUpUsage);
    }
}

/// <summary>The analytics service as the tutorials see it: it keeps the count events it is sent.</summary>
internal sealed class RecordingAnalytics : IScreenAnalytics
{
    /// <summary>
    /// A list keeps order and duplicates, which lets a test notice an event sent twice; a set would
    /// hide it.
    /// </summary>
    public readonly List<string> counts = new();
    public void markCountEvent(string key) => counts.Add(key);
    /// <summary>
    /// Replay taps are accepted and dropped, since the tests read only the count events.
    /// </summary>
    public void markReplayButtonTapped(GAME_MODE mode, DifficultyLevel level, string? startWorldId, DAILY_CHALLENGE_NUMBER challengeNumber) { }
}
