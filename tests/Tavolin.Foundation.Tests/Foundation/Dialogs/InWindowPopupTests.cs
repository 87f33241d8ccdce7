using Tavolin.Engine.Widgets;
using Tavolin.Foundation.Dialogs;

namespace Tavolin.Tests.Foundation.Dialogs;

/// <summary>The platform's pop-ups as the desktop draws them in the window.</summary>
public class InWindowPopupTests
{
    private static Button buttonWithText(ChromeFixture f, string text) =>
        f.host.findAll<Button>().Single(b => !b.isDestroyed && b.getComponentInChildren<Tavolin.Engine.Text.Label>()?.text == text);

    [Fact]
    public void a_platform_yes_no_pop_up_answered_by_a_tap_runs_its_own_callback_once()
    {
        using var f = new ChromeFixture();
        int yes = 0, no = 0;
        f.dialogManager.showDialogBox("Delete?", "This cannot be undone.", () => yes++, () => no++);
        f.host.step();
        var yesButton = buttonWithText(f, "Yes");
        var point = yesButton.rectTransform.screenRect.center;
        f.tap(yesButton);
        Assert.Equal((1, 0), (yes, no));
        Assert.DoesNotContain(f.host.findAll<NativePopup>(), p => !p.isDestroyed);
        f.tap(point);
        Assert.Equal((1, 0), (yes, no));
    }

    [Fact]
    public void two_platform_pop_ups_keep_their_callbacks_when_the_top_one_is_closed_first()
    {
        using var f = new ChromeFixture();
        var calls = new List<string>();
        f.dialogManager.showDialogBox("First", "1", () => calls.Add("first yes"), () => calls.Add("first no"));
        f.dialogManager.showDialogBox("Second", "2", () => calls.Add("second yes"), () => calls.Add("second no"));
        f.host.step();
        Assert.Equal(2, f.host.findAll<NativePopup>().Count);

        // The back key closes the top pop-up without a choice.
        f.pressBack();
        Assert.Empty(calls);
        f.tap(buttonWithText(f, "Yes"));
        Assert.Equal(new[] { "first yes" }, calls);
    }

    [Fact]
    public void a_rate_pop_up_closed_without_a_choice_calls_nothing_and_rating_opens_the_store()
    {
        using var f = new ChromeFixture();
        var calls = new List<string>();
        f.dialogManager.showRateUsMessage("Rate", "Please", () => calls.Add("rate"), () => calls.Add("no"), () => calls.Add("later"));
        f.host.step();
        f.pressBack();
        Assert.Empty(calls);
        Assert.Empty(f.host.findAll<NativePopup>());

        f.dialogManager.showRateUsMessage("Rate", "Please", () => calls.Add("rate"), () => calls.Add("no"), () => calls.Add("later"));
        f.host.step();
        f.tap(buttonWithText(f, "Rate It Now"));
        Assert.Equal(new[] { "rate" }, calls);
        Assert.Equal(new[] { StorePage.ROUNDS_STORE_PAGE_URL }, f.browser.opened);
    }

    [Fact]
    public void rating_without_a_browser_says_so_with_the_page_s_address_instead_of_doing_nothing()
    {
        using var f = new ChromeFixture();
        f.browser.canStart = false;
        f.dialogManager.redirectToStoreRatingPage(null);
        f.host.step();
        Assert.Equal(new[] { StorePage.ROUNDS_STORE_PAGE_URL }, f.browser.opened);
        var box = f.host.findAll<DialogueBox>().Single(b => !b.isDestroyed);
        Assert.Equal("No Browser", box.headingTextGUI!.text);
        // The address reads whole; the box only may wrap it between its parts.
        Assert.Contains(StorePage.ROUNDS_STORE_PAGE_URL, box.messageTextGUI!.text.Replace("\u200B", "", StringComparison.Ordinal));

        // With a browser the page just opens.
        box.destroyDialogueBox();
        f.browser.canStart = true;
        f.dialogManager.redirectToStoreRatingPage(null);
        f.host.step();
        Assert.DoesNotContain(f.host.findAll<DialogueBox>(), b => !b.isDestroyed);
    }

    [Fact]
    public void the_no_browser_box_wraps_the_address_between_its_parts_never_inside_a_word()
    {
        using var f = new ChromeFixture();
        f.browser.canStart = false;
        f.dialogManager.redirectToStoreRatingPage(null);
        f.host.step(2);
        var message = f.host.findAll<DialogueBox>().Single(b => !b.isDestroyed).messageTextGUI!;
        string plain = System.Text.RegularExpressions.Regex.Replace(message.text, "<[^>]*>", "").Replace("\u200B", "", StringComparison.Ordinal);
        Assert.EndsWith(StorePage.ROUNDS_STORE_PAGE_URL, plain);

        // Each laid-out glyph matched to its place in the text (spaces draw no glyph), then each line's end looked at.
        var glyphs = message.layout.glyphs;
        var at = new List<int>();
        int p = 0;
        foreach (var g in glyphs)
        {
            while (p < plain.Length && plain[p] != char.ConvertFromUtf32(g.codepoint)[0]) p++;
            at.Add(p++);
        }
        int breaks = 0;
        for (int i = 0; i + 1 < glyphs.Count; i++)
        {
            if (MathF.Abs(glyphs[i + 1].position.Y - glyphs[i].position.Y) < 1f) continue;
            breaks++;
            bool betweenWords = at[i + 1] - at[i] > 1;
            Assert.True(betweenWords || StorePage.ADDRESS_BREAK_AFTER.Contains(plain[at[i]]),
                $"the line breaks inside \"{plain[Math.Max(0, at[i] - 6)..Math.Min(plain.Length, at[i] + 6)]}\"");
        }
        Assert.True(breaks > 0, "the message takes more than one line");
    }

    [Fact]
    public void closing_a_platform_message_with_the_back_key_counts_as_its_button()
    {
        using var f = new ChromeFixture();
        int ok = 0;
        f.dialogManager.showMessageBox("Note", "Saved.", () => ok++);
        f.host.step();
        f.pressBack();
        Assert.Equal(1, ok);
    }

    [Fact]
    public void a_platform_pop_up_takes_the_back_key_before_the_screen_under_it()
    {
        using var f = new ChromeFixture();
        var screen = new Tavolin.Engine.SceneObject("Screen", f.canvas);
        var handler = screen.addComponent<CountingBackHandler>();
        AndroidBackButton.registerGameObjectForBackButtonHandling(screen);
        f.dialogManager.showMessageBox("Note", "Saved.", null);
        f.host.step();
        f.pressBack();
        Assert.Equal(0, handler.presses);
        f.pressBack();
        Assert.Equal(1, handler.presses);
    }
}
