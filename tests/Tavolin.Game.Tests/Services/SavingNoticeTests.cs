/*
 * Checks when a posted save problem reaches the pop-ups drawn in the window, and how often. A test
 * posts a kind through the static SavingNotice, moves the headless host's clock by hand, then
 * counts the labels under the dialog canvas that contain a given text. A count of 0 therefore
 * covers both a canvas that does not exist and one without such a label. One test posts during a
 * round and follows the notice past the end of the game; the other posts with no scene opened.
 */
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Dialogs;
using Tavolin.Game;
using Tavolin.Services;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Services;

/// <summary>What is not saved is told in the window once, and never over a round being played.</summary>
public class SavingNoticeTests
{
    private const string TAKEN = "Another copy of the game has taken over the data folder";
    private const string READ_ONLY = "The game's data folder cannot be written";
    private const string NOTHING_KEPT = "The game cannot keep your progress in its data folder now";

    /// <summary>How many times <paramref name="text"/> stands in the platform pop-ups on screen.</summary>
    private static int shown(HeadlessHost host, string text) =>
        host.findObject(InWindowNativeDialogs.CANVAS_NAME) is { } canvas
            ? canvas.getComponentsInChildren<Label>().Count(l => l.text.Contains(text, StringComparison.Ordinal))
            : 0;

    [Fact]
    public void a_notice_posted_during_a_round_waits_for_the_game_to_end_and_is_shown_once()
    {
        using var g = new GameSession();
        g.startAndWaitForFirstGrid();
        SavingNotice.post(SavingNotice.Kind.FOLDER_TAKEN);
        g.clearRound();
        g.host.advance(2f);
        // Two seconds after a cleared round the notice is still held back, so the end of one round
        // is not enough to release it.
        Assert.Equal(0, shown(g.host, TAKEN));

        g.loseGame();
        Assert.Equal(GAME_STATE.GAME_OVER, state);
        g.host.advance(1f);
        Assert.Equal(1, shown(g.host, TAKEN));
        Assert.Equal(1, shown(g.host, "Progress Not Saved"));

        // The first pop-up is still on screen, so a repeat that opened another would raise the
        // count to 2.
        SavingNotice.post(SavingNotice.Kind.FOLDER_TAKEN);
        g.host.advance(1f);
        Assert.Equal(1, shown(g.host, TAKEN));
    }

    [Theory]
    [InlineData(SavingNotice.Kind.READ_ONLY_FOLDER, READ_ONLY)]
    [InlineData(SavingNotice.Kind.FOLDER_TAKEN, TAKEN)]
    [InlineData(SavingNotice.Kind.NOTHING_KEPT, NOTHING_KEPT)]
    public void away_from_any_grid_the_notice_shows_at_the_next_frame_with_its_own_words(SavingNotice.Kind kind, string words)
    {
        using var g = new GameSession(openScene: false);
        g.host.step();
        SavingNotice.post(kind);
        g.host.step(2);
        Assert.Equal(1, shown(g.host, words));
        // The sum is 1 only when the posted kind's words show and neither of the other two texts
        // does.
        Assert.Equal(1, new[] { READ_ONLY, TAKEN, NOTHING_KEPT }.Sum(text => shown(g.host, text)));
    }
}
