/*
 * Checks the pause screen in a running game: its veil must keep taps from the aids behind it, and
 * its note about a new grid must match what resuming does. Each test opens its own GameSession,
 * brings the game to a chosen moment, taps pause and steps one frame before it reads the screen.
 * The flow, timer and state come from static members of GameSession, so they are read only while
 * that session is open.
 */
using Tavolin.Game.Aids;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

public sealed class PauseScreenLookTests
{
    [Fact]
    public void the_pause_veil_covers_the_aid_row_so_a_tap_there_reaches_no_aid()
    {
        using var g = new GameSession(seed: 4);
        g.startAndWaitForFirstGrid();
        g.tap(flow.pauseButton!);
        g.host.step();
        Assert.True(flow.pauseScreen!.activeInHierarchy);
        foreach (var aid in new BasePowerUp?[] { flow.timeFreezePowerUp, flow.timeAddPowerUp, flow.twoHintsPowerUp, flow.twoChancesPowerUp })
        {
            var button = aid!.sceneObject.getComponentInChildren<Tavolin.Engine.Widgets.Button>()!;
            int clicks = 0;
            // Counting on the aid's own button catches a tap that gets through even if the aid
            // would then do nothing with it.
            button.onClick.addListener(() => clicks++);
            g.host.tap(button.rectTransform.screenRect.center);
            Assert.Equal(0, clicks);
        }
    }

    public enum PAUSED_AT { BEFORE_START, MID_GRID, DURING_A_WRONG_ANSWER }

    [Theory]
    [InlineData(PAUSED_AT.MID_GRID, true)]
    [InlineData(PAUSED_AT.BEFORE_START, false)]
    [InlineData(PAUSED_AT.DURING_A_WRONG_ANSWER, false)]
    public void the_pause_menu_says_resuming_deals_a_new_grid_with_less_time_only_when_it_will(PAUSED_AT when, bool dealsANewGrid)
    {
        using var g = new GameSession(seed: 13);
        if (when == PAUSED_AT.BEFORE_START) Assert.True(g.host.runUntil(() => state == Tavolin.Game.GAME_STATE.GAME_READY_TO_START, 5f));
        else
        {
            g.startAndWaitForFirstGrid();
            g.clearRound();
            if (when == PAUSED_AT.DURING_A_WRONG_ANSWER) g.swipeWrongLine();
        }
        // Taken before the pause, as the resumed grid is measured against it: from 9 s, at most
        // Ceiling(4.5) = 5 s may be left.
        float full = timer.timeLeft();
        g.tap(flow.pauseButton!);
        g.host.step();
        Assert.True(flow.pauseScreen!.activeInHierarchy);
        var note = flow.pauseNewGridNote!;
        Assert.Equal(dealsANewGrid, note.activeInHierarchy);
        Assert.False(flow.pauseNewGridFullTimeNote!.activeInHierarchy, "a pause of the player's own shortens the grid's time");
        if (!dealsANewGrid) return;
        // Strips the markup tags, so only the wording is compared and not its styling.
        string line = System.Text.RegularExpressions.Regex.Replace(note.getComponent<Tavolin.Engine.Text.Label>()!.text, "<[^>]*>", "");
        Assert.Equal("Resume deals a new grid, with less time.", line);

        g.tap(flow.resumeGameButton!);
        Assert.True(g.waitForGrid());
        Assert.True(timer.timeLeft() <= MathF.Ceiling(full / 2f), $"resumed with {timer.timeLeft()} of {full} s");
    }
}
