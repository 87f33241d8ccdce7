using Tavolin.Engine;
using Tavolin.Engine.Resources;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Templates;

namespace Tavolin.Tests.Foundation.Dialogs;

public class InGameCustomDialogTests
{
    [Fact]
    public void a_yes_no_box_answered_by_a_tap_runs_its_own_callback_once_and_goes()
    {
        using var f = new ChromeFixture();
        int yes = 0, no = 0;
        f.inGameDialogs.showDialogBox("Leave the game?", "Your progress is kept.", () => yes++, () => no++);
        f.host.step();
        var box = Assert.Single(f.openBoxes());
        Assert.Equal("Yes", box.button1TextGUI!.text);
        Assert.Equal("No", box.button2TextGUI!.text);
        Assert.False(box.button3GameObject!.activeSelf, "a yes/no box shows no third button");

        var yesButton = box.button1!;
        var point = yesButton.rectTransform.screenRect.center;
        f.tap(yesButton);
        Assert.Equal(1, yes);
        Assert.Equal(0, no);
        Assert.Equal(1, f.tapSounds);
        Assert.True(box.isDestroyed, "the box is gone at the end of the frame of the press");

        // Where the button was, nothing answers any more.
        f.tap(point);
        f.host.step();
        Assert.Equal(1, yes);
        Assert.Equal(1, f.tapSounds);
    }

    [Fact]
    public void two_open_boxes_keep_their_own_callbacks()
    {
        using var f = new ChromeFixture();
        var calls = new List<string>();
        f.inGameDialogs.showDialogBox("First", "1", () => calls.Add("first yes"), () => calls.Add("first no"));
        f.inGameDialogs.showDialogBox("Second", "2", () => calls.Add("second yes"), () => calls.Add("second no"));
        f.host.step();
        var boxes = f.openBoxes();
        Assert.Equal(2, boxes.Count);
        var first = boxes.Single(b => b.headingTextGUI!.text == "First");
        var second = boxes.Single(b => b.headingTextGUI!.text == "Second");

        // The second box is on top: a tap reaches it, not the first.
        f.tap(second.button2!);
        f.tap(first.button1!);
        Assert.Equal(new[] { "second no", "first yes" }, calls);
    }

    [Fact]
    public void a_second_press_in_the_same_frame_does_nothing()
    {
        using var f = new ChromeFixture();
        int ok = 0, cancel = 0;
        f.inGameDialogs.showDialogBox("Twice", "Press fast", () => ok++, () => cancel++);
        f.host.step();
        var box = Assert.Single(f.openBoxes());
        box.button1!.click();
        box.button1.click();
        box.button2!.click();
        Assert.Equal((1, 0), (ok, cancel));
        Assert.Equal(1, f.tapSounds);
    }

    [Fact]
    public void a_message_box_button_plays_the_tap_once_calls_back_and_the_box_is_gone()
    {
        using var f = new ChromeFixture();
        int ok = 0;
        f.inGameDialogs.showMessageBox("Saved", "Your game was saved.", () => ok++);
        f.host.step();
        var box = Assert.Single(f.openBoxes());
        Assert.Equal("OK", box.button1TextGUI!.text);
        Assert.False(box.button2GameObject!.activeSelf, "a message box shows one button");

        f.tap(box.button1!);
        Assert.Equal(1, ok);
        Assert.Equal(1, f.tapSounds);
        Assert.Empty(f.openBoxes());
    }

    [Fact]
    public void a_callback_that_fails_still_takes_its_box_away()
    {
        using var f = new ChromeFixture();
        f.host.throwOnCallbackError = false;
        using var log = new LogCapture();
        f.inGameDialogs.showMessageBox("Broken", "The callback throws.", () => throw new InvalidOperationException("broken callback"));
        f.host.step();
        f.tap(Assert.Single(f.openBoxes()).button1!);
        Assert.Empty(f.openBoxes());
        Assert.Equal(1, log.countContaining("broken callback"));
    }

    [Fact]
    public void the_rate_prompt_buttons_rate_with_the_store_page_remind_and_decline()
    {
        using var f = new ChromeFixture();
        var calls = new List<string>();
        void show() => f.inGameDialogs.showRateUsMessage("Rate", "Please", () => calls.Add("rate"), () => calls.Add("no"), () => calls.Add("later"));

        show();
        f.host.step();
        var box = Assert.Single(f.openBoxes());
        Assert.Equal(("Rate It Now", "No, Thanks", "Remind Me Later"), (box.button1TextGUI!.text, box.button2TextGUI!.text, box.button3TextGUI!.text));
        f.tap(box.button1!);
        Assert.Equal(new[] { "rate" }, calls);
        Assert.Equal(new[] { StorePage.ROUNDS_STORE_PAGE_URL }, f.browser.opened);
        Assert.Equal(1, f.tapSounds);

        show();
        f.host.step();
        f.tap(Assert.Single(f.openBoxes()).button3!);
        show();
        f.host.step();
        f.tap(Assert.Single(f.openBoxes()).button2!);
        Assert.Equal(new[] { "rate", "later", "no" }, calls);
        Assert.Single(f.browser.opened);
        Assert.Equal(3, f.tapSounds);
    }

    [Fact]
    public void the_loading_box_has_no_buttons_and_an_opaque_background()
    {
        using var f = new ChromeFixture();
        var box = f.inGameDialogs.showLoadingDialogBox();
        Assert.NotNull(box);
        f.host.step();
        Assert.Equal("Please Wait", box!.headingTextGUI!.text);
        Assert.Equal("Loading...", box.messageTextGUI!.text);
        Assert.Equal(1f, box.backgroundGraphic!.color.a);
        Assert.False(box.button1GameObject!.activeSelf || box.button2GameObject!.activeSelf || box.button3GameObject!.activeSelf,
            "the loading box shows no button");

        box.destroyDialogueBox();
        f.host.step();
        Assert.True(box.isDestroyed, "the owner closes the loading box");
    }

    [Fact]
    public void the_box_with_alpha_shows_its_background_opaque_whatever_is_asked()
    {
        using var f = new ChromeFixture();
        var box = f.inGameDialogs.showDialogBox("Title", "Message", 0.2f);
        Assert.Equal(1f, box!.backgroundGraphic!.color.a);
    }

    [Fact]
    public void without_a_template_nothing_is_shown_and_nothing_breaks()
    {
        using var f = new ChromeFixture();
        Resources.registerTemplate(DialogueBoxTemplate.PATH, parent => new SceneObject("Not a box", parent));
        using var log = new LogCapture();
        int ok = 0;
        f.inGameDialogs.showMessageBox("Title", "Message", () => ok++);
        Assert.Null(f.inGameDialogs.showLoadingDialogBox());
        f.host.step();
        Assert.Empty(f.openBoxes());
        Assert.Null(f.host.findObject("Not a box"));
        Assert.Equal(2, log.countContaining("has no dialogue box"));
    }

    [Fact]
    public void without_a_container_the_boxes_go_on_a_canvas_above_the_game()
    {
        using var f = new ChromeFixture();
        f.inGameDialogs.customDialogParentContainer = null;
        f.inGameDialogs.showMessageBox("Title", "Message", null);
        f.host.step();
        var box = Assert.Single(f.openBoxes());
        var canvas = box.sceneObject.parent!.getComponent<Canvas>();
        Assert.NotNull(canvas);
        Assert.True(canvas!.sortingOrder > 0, "the dialog canvas draws above the game's");
        // A box answered through its only button still works without a container.
        f.tap(box.button1!);
        Assert.Empty(f.openBoxes());
    }

    [Theory]
    [InlineData(0)] // message box
    [InlineData(2)] // yes/no
    [InlineData(3)] // rate prompt
    public void the_card_fits_its_text_and_the_buttons_it_shows(int buttons)
    {
        using var f = new ChromeFixture();
        string message = "A message long enough to wrap over more than one line of the card, so its height is measured.";
        switch (buttons)
        {
            case 0: f.inGameDialogs.showDialogBox("Title", message, 1f); break;
            case 2: f.inGameDialogs.showDialogBox("Title", message, null, null); break;
            case 3: f.inGameDialogs.showRateUsMessage("Title", message, null, null, null); break;
        }
        f.host.step(30);
        var box = Assert.Single(f.openBoxes());
        var card = box.sceneObject.find("Panel/Card")!.rectTransform.screenRect;
        var parts = new List<(string what, Tavolin.Engine.Rect rect)>
        {
            ("heading", box.headingTextGUI!.rectTransform.screenRect),
            ("message", box.messageTextGUI!.rectTransform.screenRect),
        };
        foreach (var button in new[] { box.button1!, box.button3!, box.button2! })
            if (button.isActiveAndEnabled) parts.Add((button.sceneObject.parent!.name, button.rectTransform.screenRect));
        Assert.Equal(2 + buttons, parts.Count);
        for (int i = 0; i < parts.Count; i++)
        {
            var (what, r) = parts[i];
            Assert.True(r.xMin >= card.xMin && r.xMax <= card.xMax && r.yMin >= card.yMin && r.yMax <= card.yMax,
                $"{what} {r} lies inside the card {card}");
            if (i > 0) Assert.True(r.yMax <= parts[i - 1].rect.yMin, $"{what} {r} sits below {parts[i - 1].what} {parts[i - 1].rect}");
        }
        Assert.True(box.messageTextGUI.rectTransform.rect.height > box.messageTextGUI.fontSize * 1.5f, "the long message takes more than one line");
    }
}
