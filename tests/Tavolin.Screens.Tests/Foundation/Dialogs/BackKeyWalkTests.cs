/*
 * Plays through the menus, the screens below them and a whole lost game, checking the back-key
 * stack after each step. Each test drives an OpeningScreenHost: it taps or presses back, advances
 * the clock until the slide is over, then calls topIsShown with a label for the failure message.
 * The check reads the static AndroidBackButton.backButtonHandlers, so it sees whatever the running
 * game has registered. It is meant for settled screens, which is why time is advanced before it.
 */
using Tavolin.Engine;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.Rules.Core;
using Tavolin.Screens.GameOver;
using Tavolin.Tests.Screens;

namespace Tavolin.Tests.Foundation.Dialogs;

/// <summary>
/// A hidden screen on top of the back-key stack keeps the press from the screens below; walks the
/// screens a player opens in each edition and checks that none leaves a hidden entry on top once it
/// has settled, so the key is never dead.
/// </summary>
public sealed class BackKeyWalkTests
{

    private static readonly string[] MENU = { "Statistics Button", "Achievements Button", "Store Button", "Boosters Button", "Toolbox Button" };

    /// <summary>The top of the stack, when there is one, is a screen the player can see.</summary>
    private static void topIsShown(string where)
    {
        var stack = AndroidBackButton.backButtonHandlers;
        // An empty stack passes, as there is no entry that could swallow the press.
        if (stack.Count == 0) return;
        var top = stack[^1];
        // The alive test comes first so that a destroyed entry fails without its activity being
        // asked for. The message prints the whole stack in order, marking hidden entries, so the
        // last name is the one that would get the key.
        Assert.True(EngineObject.isAlive(top) && top.activeInHierarchy,
            $"{where}: the back key's top entry '{top.name}' is hidden (stack: {string.Join(", ", stack.Select(e => e.name + (e.activeInHierarchy ? "" : " (hidden)")))})");
    }

    [Theory]
    [MemberData(nameof(LegibilitySweepTests.editions), MemberType = typeof(LegibilitySweepTests))]
    public void every_menu_screen_and_the_wardrobe_close_with_the_back_key_and_leave_nothing_hidden_on_top(string edition)
    {
        using var g = new OpeningScreenHost(edition, beforeOpening: OpeningScreenHost.seenTheTutorials);
        topIsShown("the opening screen");
        // All the buttons share one host, so each screen has to be closed again before the next
        // button is tapped; a leftover entry would also show up in the following rounds.
        foreach (var button in MENU)
        {
            g.tap(g.menuButton(button));
            g.host.advance(2f);
            Assert.NotNull(g.navigator.getCurrentScreen());
            topIsShown(button + " open");
            g.pressBack();
            g.host.advance(2f);
            // A null current screen means that just the base opening screen is left.
            Assert.True(g.navigator.getCurrentScreen() is null, $"back closes what {button} opened");
            topIsShown(button + " closed");
        }
        // The wardrobe opens from the character on the opening screen and not from a menu button,
        // so it is looked up by path.
        g.tap(g.navigator.baseScreen!.find("Opening Moving Parts/Character Customization Button")!.getComponent<Button>()!);
        g.host.advance(2f);
        topIsShown("the wardrobe open");
        g.pressBack();
        g.host.advance(2f);
        Assert.Null(g.navigator.getCurrentScreen());
        topIsShown("the wardrobe closed");
    }

    public static TheoryData<string> pushedScreens => new() { "track record", "about", "friends board", "trade aids", "aid boosts" };

    /// <summary>The screens the menus reach one step down, opened as their buttons open them.</summary>
    [Theory]
    [MemberData(nameof(pushedScreens))]
    public void a_screen_the_menus_push_closes_with_the_back_key_and_leaves_nothing_hidden_on_top(string which)
    {
        using var g = new OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, beforeOpening: OpeningScreenHost.seenTheTutorials);
        var nav = g.navigator;
        // The last arm serves "aid boosts" by default. A name added to pushedScreens without an
        // arm of its own would open that same screen and test nothing new.
        var opened = which switch
        {
            "track record" => nav.onTrackRecordGraphScreenButtonClick(),
            "about" => nav.onAboutButtonClick(),
            "friends board" => nav.showFacebookLeaderboardScreen(),
            "trade aids" => nav.onStoreTradeAidsButtonClick(),
            _ => nav.onAidBoostersMainScreenButtonClick(Tavolin.Foundation.ScreenPalette.SKY),
        };
        // Without this check a screen that failed to open would pass the rest, since the current
        // screen would be null from the start.
        Assert.NotNull(opened);
        g.host.advance(2f);
        topIsShown(which + " open");
        g.pressBack();
        g.host.advance(2f);
        Assert.Null(nav.getCurrentScreen());
        topIsShown(which + " closed");
    }

    [Fact]
    public void a_game_paused_by_the_back_key_then_lost_and_left_for_home_leaves_nothing_hidden_on_top()
    {
        using var g = new OpeningScreenHost(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, beforeOpening: OpeningScreenHost.seenTheTutorials);
        g.tapLane(g.lanes.rounds100GameButton);
        Assert.True(g.waitForMainGame(), "the 100 rounds game slides in");
        g.tapStart();
        Assert.True(g.waitForGrid(), "the first grid comes");
        topIsShown("the first grid");
        // The first press pauses the game and the second answers the pause, so the stack is
        // checked in both states.
        g.pressBack();
        g.host.advance(1f);
        topIsShown("the game paused");
        g.pressBack();
        g.host.advance(1f);
        topIsShown("the pause answered");
        // The swipe below counts only once the grid takes input again after the pause.
        g.host.runUntil(() => GameSession.game.acceptGridButtonsInput, 10f);

        // A wrong line is either a row or a column: when row equals NO_LINE, the column holds the
        // answer. Swiping it loses the game on purpose.
        var (row, column, direction) = GameSession.findWrongLine() ?? throw new InvalidOperationException("the first grid has no wrong line");
        if (row != SwipeRowColumnInfoWrapper.NO_LINE) GameSession.swipeRow(g.host, row, direction);
        else GameSession.swipeColumn(g.host, column, direction);
        // Losing can lead to an offer to continue or straight to the game over. The wait ends on
        // whichever comes first, and the offer is declined if it has a decline button, so both
        // ways meet at isGameOverDone.
        g.host.runUntil(() => GameSession.game.continueOptionScreen is not null || GameSession.game.isGameOverDone, 10f);
        if (GameSession.game.continueOptionScreen?.userDeclinedButton is { } decline)
        {
            g.host.step();
            g.tap(decline);
        }
        Assert.True(g.host.runUntil(() => GameSession.game.isGameOverDone, 10f), "the lost grid ends the game");
        g.host.advance(2f);
        topIsShown("the game over");

        var home = GameSession.game.gameOverScreen!.getComponentInChildren<AssignIconButtonEventHandlers>()!.homeButton!;
        g.tap(home);
        g.host.advance(3f);
        // The game scene must be gone before the stack is judged, or its own entries could still
        // be on it.
        Assert.Null(g.mainGameScene);
        topIsShown("home after the game");
        // The opening screen is back and answers its menus' back key again.
        g.tap(g.menuButton("Statistics Button"));
        g.host.advance(2f);
        g.pressBack();
        g.host.advance(2f);
        Assert.Null(g.navigator.getCurrentScreen());
    }
}
