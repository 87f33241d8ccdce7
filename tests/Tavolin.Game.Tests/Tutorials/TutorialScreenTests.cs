using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Tests.Screens;
using Tavolin.Tests.Support;
using Tavolin.Tutorials;

namespace Tavolin.Tests.Tutorials;

/// <summary>What the tutorial screen shows along the way: the result help panel, the aids phase and its bubbles.</summary>
public class TutorialScreenTests
{
    private const string ROUNDS = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;

    // Plays the running tutorial on until it stands in the given phase (1-based) and that phase is ready.
    private static void playUntilPhase(TutorialPlayer player, int phase)
    {
        var s = TutorialPlayer.script;
        while ((int)s.currentPhase + 1 < phase)
        {
            Assert.True(player.waitForGridOrButton(out bool grid));
            var at = s.currentPhase;
            if (grid) player.swipeCorrectLine();
            else player.tapPanelButton();
            Assert.True(player.host.runUntil(() => s.currentPhase != at, 5f));
        }
        Assert.True(player.waitForGridOrButton(out _));
    }

    private static string title => TutorialPlayer.screenHost!.titleGUI!.text;

    [Fact]
    public void the_result_help_panel_walks_the_3x3_grid_a_line_every_8_seconds_and_starts_over()
    {
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: () => Preferences.current.setInt(Tutorial98Rounds_I.TUTORIAL_VIEW_COUNT_KEY, 1));
        var player = new TutorialPlayer(g);
        g.tapLane(g.lanes.rounds99GameButton);
        Assert.True(player.waitForFirstPhase());
        var host = TutorialPlayer.screenHost!;
        Assert.False(host.resultHelpContainer!.activeSelf);
        playUntilPhase(player, 7);

        Assert.True(host.resultHelpContainer.activeSelf);
        var seen = new List<string> { title };
        for (int i = 0; i < 9; i++)
        {
            g.host.advance(8f);
            seen.Add(title);
        }
        Assert.Equal(new[]
        {
            "Row 1, left to right", "Row 2, left to right", "Row 3, left to right",
            "Row 1, right to left", "Row 2, right to left", "Row 3, right to left",
            "Column 1, top to bottom", "Column 2, top to bottom", "Column 3, top to bottom",
            "Row 1, left to right",
        }, seen.Select(t => System.Text.RegularExpressions.Regex.Replace(t, "<[^>]+>", "")));
        // Row 3 left to right on the checkerboard: 3 and 1 in style a make 4; 1 alone in style b.
        g.host.advance(16f);
        Assert.Equal(("3", "+", "1", "4"), (host.block1NumberGUI!.text, host.operator1GUI!.text, host.block2NumberGUI!.text, host.result1NumberGUI!.text));
        Assert.Equal(("1", "", "", "1"), (host.block3NumberGUI!.text, host.operator2GUI!.text, host.block4NumberGUI!.text, host.result2NumberGUI!.text));
        Assert.Equal(0.35f, host.style2Graphics[1].color.a, 3);

        player.swipeCorrectLine();
        Assert.True(g.host.runUntil(() => TutorialPlayer.script.currentPhase == TUTORIAL_PHASES.PHASE_8, 5f));
        Assert.False(host.resultHelpContainer.activeSelf);
    }

    [Fact]
    public void in_the_aids_phase_one_bubble_opens_at_a_time_and_the_timer_runs_out_over_a_paused_game_without_effect()
    {
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: () => Preferences.current.setInt(Tutorial98Rounds_I.TUTORIAL_VIEW_COUNT_KEY, 1));
        var player = new TutorialPlayer(g);
        g.tapLane(g.lanes.rounds98GameButton);
        Assert.True(g.waitForMainGame());
        g.tapStart();
        Assert.True(g.waitForGrid());
        var game = GameSession.game;
        float gameSeconds = GameSession.timer.timeLeft();
        // The game pauses as a mid-game tutorial would stop it.
        game.showPauseGameMenu(false, true);
        g.navigator.onTutorialShowButtonClick(new Tutorial98Rounds_II());
        Assert.True(player.waitForFirstPhase());
        playUntilPhase(player, 4);

        var host = TutorialPlayer.screenHost!;
        var bubbles = host.helpTextGUIManager!;
        Assert.True(g.host.runUntil(() => host.timer!.isTimerUpdating, 3f));
        Assert.Equal(90f, host.timer!.getMaxTime());
        Assert.True(bubbles.hintAidHelpTextGUI!.isPointerShown);
        Assert.False(bubbles.hintAidHelpTextGUI.isBoxShown);

        player.host.tap(bubbles.hintPowerUpShowButton!.rectTransform.screenRect.center);
        g.host.step();
        Assert.True(bubbles.hintAidHelpTextGUI.isBoxShown);
        Assert.True(bubbles.hintPowerUp!.isInUseIndicatorShown);
        player.host.tap(bubbles.livesShowButton!.rectTransform.screenRect.center);
        g.host.step();
        Assert.False(bubbles.hintAidHelpTextGUI.isBoxShown);
        Assert.False(bubbles.hintPowerUp.isInUseIndicatorShown);
        Assert.True(bubbles.livesHelpTextGUI!.isBoxShown);
        // The game has no spare life: the help says what a miss really leads to, beside one life.
        string lives = System.Text.RegularExpressions.Regex.Replace(host.getComponentInChildren<Tavolin.Foundation.Localization.ScreenLocalizers.TutorialLocalizer>(true)!.livesHelpTextGUI!.text, "<[^>]*>", "");
        Assert.Contains("ends the game", lives);
        Assert.Contains("continue", lives);
        Assert.DoesNotContain("costs a life", lives);
        Assert.Equal(1, host.livesContainer!.childCount);

        g.host.advance(95f);
        Assert.Equal(0f, host.timer.timeLeft());
        Assert.Equal(TUTORIAL_PHASES.PHASE_4, TutorialPlayer.script.currentPhase);
        Assert.Equal(GAME_STATE.GAME_PAUSED, game.getCurrentGameState());
        Assert.Equal(gameSeconds, GameSession.timer.timeLeft());
        Assert.Equal(0, TutorialDelegatorScoreManager.currentDelegatorManager!.currentGameScore());
        Assert.False(TutorialDelegatorScoreManager.currentDelegatorManager.isHighScoreAchievedInGame());

        player.tapPanelButton();
        Assert.True(player.waitForGridOrButton(out _));
        Assert.False(bubbles.livesHelpTextGUI.isPointerShown);
        Assert.False(host.boosterShopItemsContainer!.activeSelf);
    }

    [Fact]
    public void the_colour_blind_panel_shown_twice_is_there_once_and_the_next_grid_takes_it_away()
    {
        using var g = new OpeningScreenHost(ROUNDS);
        var player = new TutorialPlayer(g);
        player.openFromToolbox();
        playUntilPhase(player, 3);
        var script = TutorialPlayer.script;
        script.showColorBlindInfoScreen();
        g.host.step();
        Assert.Single(colourBlindPanels(g));
        player.tapPanelButton();
        g.host.step();
        Assert.Empty(colourBlindPanels(g));
    }

    private static List<Tavolin.Screens.Menus.SettingsButtonHandlers> colourBlindPanels(OpeningScreenHost g) =>
        g.host.findAll<Tavolin.Screens.Menus.SettingsButtonHandlers>().Where(h => !h.isDestroyed && h.sceneObject.name == "Tutorial Color Blind Mode Activate Setting").ToList();

    public static readonly TheoryData<string, Dictionary<string, object>?, bool> TAPS = new()
    {
        { "no payload", null, false },
        { "no direction", new() { [NotificationPayloadKeys.GRID_BUTTON_TAP_ROW_COLUMN_NUM_KEY] = 0 }, false },
        { "a direction of another type", new() { [NotificationPayloadKeys.GRID_BUTTON_TAP_SWIPE_DIRECTION_KEY] = "TOP_TO_BOTTOM", [NotificationPayloadKeys.GRID_BUTTON_TAP_ROW_COLUMN_NUM_KEY] = 0 }, false },
        { "a negative column", new() { [NotificationPayloadKeys.GRID_BUTTON_TAP_SWIPE_DIRECTION_KEY] = Tavolin.Rules.Core.SwipeDirection.TOP_TO_BOTTOM, [NotificationPayloadKeys.GRID_BUTTON_TAP_ROW_COLUMN_NUM_KEY] = -1 }, false },
        { "column 0 down", new() { [NotificationPayloadKeys.GRID_BUTTON_TAP_SWIPE_DIRECTION_KEY] = Tavolin.Rules.Core.SwipeDirection.TOP_TO_BOTTOM, [NotificationPayloadKeys.GRID_BUTTON_TAP_ROW_COLUMN_NUM_KEY] = 0 }, true },
    };

    [Theory, MemberData(nameof(TAPS))]
    public void a_swipe_button_tap_is_taken_only_with_a_direction_and_a_line_number(string what, Dictionary<string, object>? payload, bool taken)
    {
        using var g = new OpeningScreenHost(ROUNDS);
        var player = new TutorialPlayer(g);
        player.openFromToolbox();
        playUntilPhase(player, 2);
        var script = TutorialPlayer.script;
        Assert.True(script.acceptGridButtonsInput);
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.GRID_BUTTON_TAP_NOTIFICATION, payload);
        // Column 0 down is the first grid's right line: the tutorial moves on to its colour-blind phase.
        Assert.Equal(taken, !script.acceptGridButtonsInput);
        g.host.advance(2f);
        Assert.True((taken ? TUTORIAL_PHASES.PHASE_3 : TUTORIAL_PHASES.PHASE_2) == script.currentPhase, what);
    }
}
