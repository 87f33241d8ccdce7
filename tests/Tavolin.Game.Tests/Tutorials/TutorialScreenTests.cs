/*
 * Plays tutorials of the 100-rounds app headlessly and checks what surrounds the board: the result
 * help, the help cards with their pointers, the timer, the colour-blind panel and the swipe
 * buttons' notification. A test opens a host, starts a tutorial from the toolbox, a lane or the
 * navigator, and usually goes on with playUntilPhase, which swipes and taps through
 * TutorialPlayer. Screen, script and game are reached through statics, so they can be read only
 * after the opening steps. helpCards pairs each card with its target, which lets the tests loop
 * over them.
 */
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Tests.Screens;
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
        // currentPhase counts from 0 while `phase` counts from 1: for phase 4 the loop ends when
        // the value is 3. If the tutorial already stands there, nothing is played.
        while ((int)s.currentPhase + 1 < phase)
        {
            Assert.True(player.waitForGridOrButton(out bool grid));
            // Noted before the swipe or tap; read afterwards it could already be the next phase,
            // and the wait below would run out.
            var at = s.currentPhase;
            if (grid) player.swipeCorrectLine();
            else player.tapPanelButton();
            Assert.True(player.host.runUntil(() => s.currentPhase != at, 5f));
        }
        // A changed phase number does not mean a usable phase, so this waits until the grid takes
        // a swipe or the button can be reached.
        Assert.True(player.waitForGridOrButton(out _));
    }

    /// <summary>
    /// Read anew at each use, so it gives the line the help shows at that moment.
    /// </summary>
    private static string title => TutorialPlayer.screenHost!.titleGUI!.text;

    [Fact]
    public void the_result_help_panel_walks_the_3x3_grid_a_line_every_8_seconds_and_starts_over()
    {
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: () => Preferences.current.setInt(TutorialKeys.ROUNDS_98_I.viewCount, 1));
        var player = new TutorialPlayer(g);
        g.tapLane(g.lanes.rounds99GameButton);
        Assert.True(player.waitForFirstPhase());
        var host = TutorialPlayer.screenHost!;
        // The help belongs to phase 7: hidden at the start, shown there and hidden again in phase
        // 8.
        Assert.False(host.resultHelpContainer!.activeSelf);
        playUntilPhase(player, 7);

        Assert.True(host.resultHelpContainer.activeSelf);
        // The first title is taken before any time passes. Nine more follow at 8-second steps, and
        // the tenth shows the walk back at its beginning.
        var seen = new List<string> { title };
        for (int i = 0; i < 9; i++)
        {
            g.host.advance(8f);
            seen.Add(title);
        }
        // Three rows in two directions and three columns in one make nine lines. The colour or
        // style tags in the titles are removed before comparing.
        Assert.Equal(new[]
        {
            "Row 1, left to right", "Row 2, left to right", "Row 3, left to right",
            "Row 1, right to left", "Row 2, right to left", "Row 3, right to left",
            "Column 1, top to bottom", "Column 2, top to bottom", "Column 3, top to bottom",
            "Row 1, left to right",
        }, seen.Select(t => System.Text.RegularExpressions.Regex.Replace(t, "<[^>]+>", "")));
        // Row 3 left to right on the checkerboard: 3 and 1 in style a make 4; 1 alone in style b.
        g.host.advance(16f);
        // The 16 seconds are two steps on from the row 1 that ended the list, which puts row 3 on
        // show.
        Assert.Equal(("3", "+", "1", "4"), (host.block1NumberGUI!.text, host.operator1GUI!.text, host.block2NumberGUI!.text, host.result1NumberGUI!.text));
        // With a single number in this style, the operator and the second block stay blank and the
        // result is the number itself.
        Assert.Equal(("1", "", "", "1"), (host.block3NumberGUI!.text, host.operator2GUI!.text, host.block4NumberGUI!.text, host.result2NumberGUI!.text));
        Assert.Equal(0.35f, host.style2Graphics[1].color.a, 3);

        // The help has only been watched so far; this right swipe is what ends phase 7.
        player.swipeCorrectLine();
        Assert.True(g.host.runUntil(() => TutorialPlayer.script.currentPhase == TUTORIAL_PHASES.PHASE_8, 5f));
        Assert.False(host.resultHelpContainer.activeSelf);
    }

    [Fact]
    public void in_the_aids_phase_one_bubble_opens_at_a_time_and_the_timer_runs_out_over_a_paused_game_without_effect()
    {
        // One recorded view of ROUNDS_98_I means the player is not new, so the lane leads to the
        // main game and not to the first-start tutorial. It has to be stored before the opening
        // screen starts.
        using var g = new OpeningScreenHost(ROUNDS, beforeOpening: () => Preferences.current.setInt(TutorialKeys.ROUNDS_98_I.viewCount, 1));
        var player = new TutorialPlayer(g);
        g.tapLane(g.lanes.rounds98GameButton);
        Assert.True(g.waitForMainGame());
        g.tapStart();
        Assert.True(g.waitForGrid());
        var game = GameSession.game;
        // Kept for the comparison at the end, which is exact: the game's own clock may not lose
        // any time while the tutorial runs over it.
        float gameSeconds = GameSession.timer.timeLeft();
        // The game pauses as a mid-game tutorial would stop it.
        game.showPauseGameMenu(false, true);
        g.navigator.onTutorialShowButtonClick(new Tutorial98Rounds_II());
        Assert.True(player.waitForFirstPhase());
        playUntilPhase(player, 4);

        var host = TutorialPlayer.screenHost!;
        var bubbles = host.helpTextGUIManager!;
        // The phase is ready before its timer runs, so the timer gets up to 3 seconds to start.
        Assert.True(g.host.runUntil(() => host.timer!.isTimerUpdating, 3f));
        Assert.Equal(90f, host.timer!.getMaxTime());
        // A pointer and its box are separate states: the pointer comes out by itself, the box
        // opens only on a tap.
        Assert.True(bubbles.hintAidHelpTextGUI!.isPointerShown);
        Assert.False(bubbles.hintAidHelpTextGUI.isBoxShown);

        player.host.tap(bubbles.hintPowerUpShowButton!.rectTransform.screenRect.center);
        g.host.step();
        Assert.True(bubbles.hintAidHelpTextGUI.isBoxShown);
        Assert.True(bubbles.hintPowerUp!.isInUseIndicatorShown);
        // Tapping a second target must close the first box and also take back the in-use mark on
        // its aid.
        player.host.tap(bubbles.livesShowButton!.rectTransform.screenRect.center);
        g.host.step();
        Assert.False(bubbles.hintAidHelpTextGUI.isBoxShown);
        Assert.False(bubbles.hintPowerUp.isInUseIndicatorShown);
        Assert.True(bubbles.livesHelpTextGUI!.isBoxShown);
        // The game has no spare life: the help says what a miss really leads to, beside one life.
        string lives = System.Text.RegularExpressions.Regex.Replace(host.getComponentInChildren<TutorialLocalizer>(true)!.livesHelpTextGUI!.text, "<[^>]*>", "");
        Assert.Contains("ends the game", lives);
        // Short daily challenges and timed ones end at a miss with no offer: the help promises none.
        Assert.Contains("some games first offer you a way to continue", lives);
        Assert.DoesNotContain("unless", lives);
        Assert.DoesNotContain("costs a life", lives);
        Assert.Equal(1, host.livesContainer!.childCount);

        // Longer than the timer's 90 seconds, so it has certainly run out. The checks that follow
        // show that nothing comes of it: same phase, game still paused, its clock untouched and no
        // score.
        g.host.advance(95f);
        Assert.Equal(0f, host.timer.timeLeft());
        Assert.Equal(TUTORIAL_PHASES.PHASE_4, TutorialPlayer.script.currentPhase);
        Assert.Equal(GAME_STATE.GAME_PAUSED, game.getCurrentGameState());
        Assert.Equal(gameSeconds, GameSession.timer.timeLeft());
        Assert.Equal(0, TutorialDelegatorScoreManager.currentDelegatorManager!.currentGameScore());
        Assert.False(TutorialDelegatorScoreManager.currentDelegatorManager.isHighScoreAchievedInGame());

        // The next button still works after the timer has run out, and leaving the phase takes the
        // pointers and the shop items away.
        player.tapPanelButton();
        Assert.True(player.waitForGridOrButton(out _));
        Assert.False(bubbles.livesHelpTextGUI.isPointerShown);
        Assert.False(host.boosterShopItemsContainer!.activeSelf);
    }

    // Each help box with the target that opens it.
    private static (string name, Func<TutorialHelpTextGUIManager, Tavolin.Economy.Indicators.HelpTextGUI?> bubble, Func<TutorialHelpTextGUIManager, Tavolin.Engine.Widgets.Button?> target)[] helpCards() =>
    [
        ("lives", b => b.livesHelpTextGUI, b => b.livesShowButton),
        ("timer", b => b.gameTimerHelpTextGUI, b => b.gameTimerShowButton),
        ("diamonds", b => b.currencyHelpTextGUI, b => b.currencyShowButton),
        ("time freeze", b => b.infiniteTimeAidHelpTextGUI, b => b.infiniteTimePowerUpShowButton),
        ("time add", b => b.bonusTimeAidHelpTextGUI, b => b.bonusTimePowerUpShowButton),
        ("two hints", b => b.hintAidHelpTextGUI, b => b.hintPowerUpShowButton),
        ("two chances", b => b.multiAttemptAidHelpTextGUI, b => b.multiAttemptPowerUpShowButton),
    ];

    // A new player's first lane opens the first-start tutorial.
    private static TutorialPlayer openFirstStartTutorial(OpeningScreenHost g)
    {
        // The host must be opened without recorded views; with ROUNDS_98_I at 1 the same lane goes
        // to the main game.
        var player = new TutorialPlayer(g);
        g.tapLane(g.lanes.rounds98GameButton);
        Assert.True(player.waitForFirstPhase());
        return player;
    }

    [Fact]
    public void in_the_first_start_tutorial_no_help_card_lies_over_a_grid_in_play_and_every_card_closes_by_a_tap_and_by_the_back_key()
    {
        using var g = new OpeningScreenHost(ROUNDS);
        var player = openFirstStartTutorial(g);
        var host = TutorialPlayer.screenHost!;
        var bubbles = host.helpTextGUIManager!;
        var s = TutorialPlayer.script;
        // The step lets the tap take effect before the next check reads the cards.
        void tapAt(System.Numerics.Vector2 at)
        {
            g.host.tap(at);
            g.host.step();
        }

        // Every grid before the aids phase (the one before the end panel): the life dot, the timer and the diamonds are tapped while it waits for a swipe.
        var aidsPhase = (TUTORIAL_PHASES)(s.phaseCount - 2);
        // Counted so that the test cannot pass without having checked any grid.
        int grids = 0;
        // Phases count from 0, so with six of them the end panel would be 5 and the aids phase 4.
        while (s.currentPhase != aidsPhase)
        {
            Assert.True(player.waitForGridOrButton(out bool grid));
            var at = s.currentPhase;
            if (grid)
            {
                grids++;
                // Targets not on the screen in this phase are skipped, but the check below covers
                // each card, whether its target was tapped or not.
                foreach (var (name, _, target) in helpCards())
                    if (target(bubbles) is { } button && button.sceneObject.activeInHierarchy) tapAt(button.rectTransform.screenRect.center);
                var board = host.gridContainer!.rectTransform.screenRect;
                foreach (var (name, bubble, _) in helpCards())
                {
                    var card = bubble(bubbles)!;
                    // A card may be open during a grid as long as it lies beside the board; open
                    // and overlapping together is what fails.
                    Assert.False(card.isBoxShown && card.helpTextContainerRectTransform!.screenRect.overlaps(board), $"the {name} card lies over the grid of phase {(int)at + 1}");
                }
                // The taps on the targets must not be taken for a swipe or close the grid's input,
                // or the right swipe below would come to nothing.
                Assert.True(s.acceptGridButtonsInput, $"phase {(int)at + 1} still takes its swipe");
                player.swipeCorrectLine();
            }
            else player.tapPanelButton();
            Assert.True(g.host.runUntil(() => s.currentPhase != at, 5f), $"phase {(int)at + 1} did not move on");
        }
        Assert.True(grids >= 3, $"{grids} grids came before the aids phase");
        // The cards can be tried once the pointers are out, which happens some time after the
        // phase has begun.
        Assert.True(g.host.runUntil(() => bubbles.hintAidHelpTextGUI!.isPointerShown, 3f));
        // The aids rise into their row a little longer than the pointers take to come out.
        g.host.advance(1f);
        // Compared again at the end, to show that none of the opening and closing taps moved the
        // tutorial on.
        var phase = s.currentPhase;
        // The screen shows one life, and the instruction names what it shows.
        Assert.Equal(1, host.livesContainer!.childCount);
        Assert.Contains("the diamonds and the life to find out", System.Text.RegularExpressions.Regex.Replace(TutorialPlayer.panelText, "<[^>]*>", ""));

        // The aids phase: each card opens on its target and closes by a tap on it, a tap outside, its target again and the back key.
        var outside = host.gridContainer!.rectTransform.screenRect.center;
        // Seven cards with four ways of closing make 28 rounds, each starting with no card open.
        foreach (var (name, bubble, target) in helpCards())
        {
            var card = bubble(bubbles)!;
            // The same point serves to open the card and, in the third way, to close it.
            var opener = target(bubbles)!.rectTransform.screenRect.center;
            // The first way reads the card's rectangle when it is called, which is after the card
            // has opened, so the tap lands where the card then lies.
            var closers = new (string how, Action close)[]
            {
                ("a tap on it", () => tapAt(card.helpTextContainerRectTransform!.screenRect.center)),
                ("a tap outside", () => tapAt(outside)),
                ("its target again", () => tapAt(opener)),
                ("the back key", g.pressBack),
            };
            foreach (var (how, close) in closers)
            {
                tapAt(opener);
                Assert.True(card.isBoxShown, $"the {name} card opens on its target (before {how})");
                // The rule panel stays up in this phase, and a card lying over it would cover the
                // next button.
                var panel = host.ruleDisplayAnimationController!.getCurrentInstantiatedRuleDisplayObject()!.rectTransform.screenRect;
                Assert.False(card.helpTextContainerRectTransform!.screenRect.overlaps(panel), $"the {name} card keeps off the panel and its next button");
                close();
                Assert.False(card.isBoxShown, $"the {name} card closes by {how}");
                // The closing tap must not open another card, for instance by landing on a
                // neighbour's target. This also gives the next round a clean start.
                Assert.DoesNotContain(helpCards(), c => c.bubble(bubbles)!.isBoxShown);
            }
        }
        Assert.False(s.hasEnded);
        Assert.Equal(phase, s.currentPhase);
    }

    [Fact]
    public void the_aids_phase_names_its_four_aids_at_one_size()
    {
        using var g = new OpeningScreenHost(ROUNDS);
        var player = openFirstStartTutorial(g);
        var s = TutorialPlayer.script;
        var bubbles = TutorialPlayer.screenHost!.helpTextGUIManager!;
        // playUntilPhase counts from 1, so phaseCount - 1 is the phase before the last: the aids
        // phase that is written phaseCount - 2 when counted from 0.
        playUntilPhase(player, s.phaseCount - 1);
        Assert.True(g.host.runUntil(() => bubbles.hintAidHelpTextGUI!.isPointerShown, 3f));
        g.host.advance(1f);
        // Sizes are taken from the drawn text, so a name that was shrunk to fit its box shows up
        // here.
        var sizes = new[] { bubbles.infiniteTimePowerUp!, bubbles.bonusTimePowerUp!, bubbles.hintPowerUp!, bubbles.multiAttemptPowerUp! }
            .Select(aid => aid.sceneObject.find("Aid Name")!.getComponent<Tavolin.Engine.Text.Label>()!)
            .Select(name => (name.text, size: DrawnText.of(g.host, name)!.Value.size)).ToList();
        // Each size is held against the first and must be less than 0.5 away: with 20 first, 19.6
        // and 20.4 pass and 20.5 fails. The message lists the four sizes.
        Assert.True(sizes.All(n => MathF.Abs(n.size - sizes[0].size) < 0.5f), string.Join(", ", sizes.Select(n => $"{n.text} at {n.size:0.0}")));
    }

    [Fact]
    public void tapping_on_from_the_aids_phase_before_its_timer_is_in_leaves_no_bubble_pointing_at_the_end_panel()
    {
        using var g = new OpeningScreenHost(ROUNDS);
        var player = openFirstStartTutorial(g);
        var s = TutorialPlayer.script;
        var bubbles = TutorialPlayer.screenHost!.helpTextGUIManager!;
        // Returns as soon as the next button can be reached, which is earlier than the pointers
        // come out; the test needs exactly that gap.
        playUntilPhase(player, s.phaseCount - 1);
        // The next button is tapped at once, while the timer still slides in.
        Assert.False(bubbles.livesHelpTextGUI!.isPointerShown);
        player.tapPanelButton();
        // Counted from 0 here, phaseCount - 1 is the end panel.
        Assert.True(g.host.runUntil(() => s.currentPhase == (TUTORIAL_PHASES)(s.phaseCount - 1), 2f));
        // Long enough for a late pointer to come out. Checking at once would miss one that is set
        // off by the timer's arrival.
        g.host.advance(2f);
        foreach (var (name, bubble, _) in helpCards())
            Assert.False(bubble(bubbles)!.isPointerShown, $"the {name} pointer stays in at the end panel");
    }

    [Fact]
    public void the_colour_blind_panel_shown_twice_is_there_once_and_the_next_grid_takes_it_away()
    {
        using var g = new OpeningScreenHost(ROUNDS);
        var player = new TutorialPlayer(g);
        player.openFromToolbox();
        // Phase 3 is the colour-blind phase, so the panel is already up when it is asked for a
        // second time below.
        playUntilPhase(player, 3);
        var script = TutorialPlayer.script;
        script.showColorBlindInfoScreen();
        g.host.step();
        // Exactly one: the second request must neither add a panel nor leave none.
        Assert.Single(colourBlindPanels(g));
        // Moves on to the next grid, and the panel has to be gone within the steps taken here,
        // without a longer wait.
        player.tapPanelButton();
        g.host.step();
        Assert.Empty(colourBlindPanels(g));
    }

    /// <summary>
    /// The name tells this panel from other holders of the same component, and destroyed ones are
    /// left out so that they do not count as shown.
    /// </summary>
    private static List<Tavolin.Screens.Menus.SettingsButtonHandlers> colourBlindPanels(OpeningScreenHost g) =>
        g.host.findAll<Tavolin.Screens.Menus.SettingsButtonHandlers>().Where(h => !h.isDestroyed && h.sceneObject.name == "Tutorial Color Blind Mode Activate Setting").ToList();

    /// <summary>
    /// Description, payload and whether the tap is taken. The four refused rows fail in one way
    /// each: no payload, no direction, the direction as text instead of the enum value, and a line
    /// number below 0. The last row is complete and right.
    /// </summary>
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
        // Phase 2 holds the first grid, whose right line is column 0 from top to bottom.
        playUntilPhase(player, 2);
        var script = TutorialPlayer.script;
        Assert.True(script.acceptGridButtonsInput);
        // Sent as the notification itself, without a button, so that malformed payloads can be
        // tried. The input flag is checked straight after, with no step between, so a tap that
        // counts must be taken during the dispatch.
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.GRID_BUTTON_TAP_NOTIFICATION, payload);
        // Column 0 down is the first grid's right line: the tutorial moves on to its colour-blind phase.
        Assert.Equal(taken, !script.acceptGridButtonsInput);
        // Gives a taken swipe time to reach phase 3, and a refused one time to show that phase 2
        // stays.
        g.host.advance(2f);
        Assert.True((taken ? TUTORIAL_PHASES.PHASE_3 : TUTORIAL_PHASES.PHASE_2) == script.currentPhase, what);
    }
}
