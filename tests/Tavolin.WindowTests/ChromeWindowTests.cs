/*
 * Draws the game's own dialogs, the platform-style dialogs and a screenshot in the shared window.
 * Each test wraps that window in a Window object, which builds the game root, puts a blue game
 * screen on its canvas and publishes a recording browser. The dialog test then shows one box after
 * another, lets frames run so it is fully drawn, saves a picture and samples colours at points
 * worked out from the layout. The in-game boxes are destroyed before the next is shown, so a
 * search of the canvas finds the current one. The screenshot test compares the decoded PNG with
 * the window's frame size and with known colours.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Screenshots;
using Tavolin.Tests.Foundation.Dialogs;
using Tavolin.Tests.Foundation.Screenshots;
using Tavolin.Tests.Support;

namespace Tavolin.WindowTests;

/// <summary>
/// The dialogs and the screenshot service in a real window: each dialog is drawn over a game screen
/// and saved as a PNG for a person to look at (TAVOLIN_ARTIFACTS, else artifacts/ beside the test binaries), and a
/// few pixels are checked against the colours the dialogs are made of.
/// </summary>
public class ChromeWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    private const int CHANNEL_TOLERANCE = 24;
    /// <summary>
    /// The layout size in canvas units, needed to turn canvas points into pixels of the screenshot.
    /// </summary>
    private static readonly Vector2 CANVAS = Canvas.DEFAULT_REFERENCE_RESOLUTION;
    private static readonly Color GAME_BACKGROUND = DialogWidgets.rgb(0x3B6FD8);


    private static string artifactPath(string name) => TestArtifacts.path("tavolin-chrome-" + name);

    /// <summary>The shared window with the game root built on it and a plain game screen on its canvas.</summary>
    private sealed class Window
    {
        public readonly GameWindow window;
        public readonly SceneRunner runner;
        public readonly SceneObject canvas;
        public readonly InGameCustomDialog inGame;
        public readonly DialogManager dialogs;
        public readonly RecordingBrowser browser = new();

        /// <summary>
        /// The order matters: the language is set before the game root is built, and the two dialog
        /// managers are read from their statics only after the root has been opened.
        /// </summary>
        public Window(GameWindow window)
        {
            this.window = window;
            runner = window.runner;
            LocalizationManager.systemLanguage = SystemLanguage.ENGLISH;
            canvas = GameHost.openGame(runner);
            // After the game root, which publishes the system's browser.
            StorePage.browserLauncher.publish(browser);
            runner.clearColor = Color.black;
            dialogs = DialogManager.currentDialogManager!;
            inGame = InGameCustomDialog.currentCustomDialogManager!;
            DialogWidgets.image(DialogWidgets.stretched(canvas, "Game Screen"), GAME_BACKGROUND);
            var title = DialogWidgets.label(DialogWidgets.stretched(canvas, "Game Title"), TextUtil.TEXT_HEADLINE_TITLE_FONT_ASSET, 120f, Color.white, TextAlignment.TOP);
            title.rectTransform.offsetMax = new Vector2(0f, -160f);
            title.text = "TAVOLIN";
        }

        public void frames(int n) => window.frames(n);

        public PixelSampler pixels() => window.pixels();
    }

    /// <summary>
    /// The colour seen when a partly clear colour lies over an opaque one: each channel moves from
    /// below towards above by the alpha. With below 0.8, above 0.2 and alpha 0.5 the result is 0.8
    /// - 0.6 * 0.5 = 0.5. The result is opaque.
    /// </summary>
    private static Color32 over(Color below, Color above) =>
        new Color(below.r + (above.r - below.r) * above.a, below.g + (above.g - below.g) * above.a, below.b + (above.b - below.b) * above.a, 1f);

    private void save(Window w, string name) => _output.WriteLine($"saved {w.window.save("tavolin-chrome-" + name)}");

    [Fact]
    public void the_game_dialogs_draw_a_dimmed_screen_a_white_card_and_coloured_buttons() => _window.run(window =>
    {
        var w = new Window(window);
        var colours = new ColourExpectation(CHANNEL_TOLERANCE);
        string message = LocalizationManager.getLocalizedTextForCurrentLanguage("iRate.message");

        w.inGame.showDialogBox("Leave the game?", "Your moustache keeps its length. You can go on from here next time.", null, null);
        w.frames(40);
        save(w, "dialog-yes-no.png");
        var box = w.canvas.getComponentInChildren<DialogueBox>()!;
        var pixels = w.pixels();
        var card = box.sceneObject.find("Panel/Card")!.rectTransform.screenRect;
        var yes = box.button1!.rectTransform.screenRect;
        var no = box.button2!.rectTransform.screenRect;
        // Near the lower-left corner of the screens, which stand above the banner strip.
        var corner = w.canvas.rectTransform.screenRect.min + new Vector2(40f, 40f);
        colours.expect(pixels, "dimmed game screen", corner, over(GAME_BACKGROUND, DialogueBoxTemplate.BACKDROP_COLOR));
        colours.expect(pixels, "card", new Vector2(card.center.X, card.yMax - 24f), DialogueBoxTemplate.CARD_COLOR);
        // Sampled 90 units in from the left end at mid-height, so that the point falls on the
        // button's fill and not on its centred words.
        colours.expect(pixels, "yes button", new Vector2(yes.xMin + 90f, yes.center.Y), DialogueBoxTemplate.PRIMARY_BUTTON_COLOR);
        colours.expect(pixels, "no button", new Vector2(no.xMin + 90f, no.center.Y), DialogueBoxTemplate.SECONDARY_BUTTON_COLOR);
        // Four units in from both edges is inside the card's rectangle but outside its curve, as
        // long as the corner radius is more than about 14 units. A square corner would show the
        // card's colour here.
        colours.expect(pixels, "the card's rounded corner shows the dim", new Vector2(card.xMin + 4f, card.yMax - 4f), over(GAME_BACKGROUND, DialogueBoxTemplate.BACKDROP_COLOR));
        box.destroyDialogueBox();

        w.inGame.showRateUsMessage(LocalizationManager.getLocalizedTextForCurrentLanguage("rateApp"), message, null, null, null);
        w.frames(40);
        save(w, "dialog-rate.png");
        box = w.canvas.getComponentInChildren<DialogueBox>()!;
        pixels = w.pixels();
        var later = box.button3!.rectTransform.screenRect;
        colours.expect(pixels, "remind later button", new Vector2(later.xMin + 60f, later.center.Y), DialogueBoxTemplate.TERTIARY_BUTTON_COLOR);
        // Canvas y grows upwards, so the upper button's lower edge must be greater than the lower
        // button's upper edge.
        Assert.True(box.button3.rectTransform.screenRect.yMin > box.button2!.rectTransform.screenRect.yMax, "remind later sits above no thanks");
        box.destroyDialogueBox();

        // No browser: the box gives the address, wrapped between its parts in the window's own fonts.
        w.browser.canStart = false;
        // With canStart false the store page cannot be opened, which leads to the box with the
        // address.
        w.dialogs.redirectToStoreRatingPage(null);
        w.frames(40);
        save(w, "dialog-no-browser.png");
        // Skips boxes already destroyed but still found under the canvas, and fails unless exactly
        // one live box is left.
        box = w.canvas.getComponentsInChildren<DialogueBox>().Single(b => !b.isDestroyed);
        var glyphs = box.messageTextGUI!.layout.glyphs;
        // Walks neighbouring glyphs to find where the text wraps; with fewer than two glyphs the
        // loop does not run.
        for (int i = 0; i + 1 < glyphs.Count; i++)
        {
            // Glyphs less than one unit apart in height are on the same line, so there is no break
            // to judge.
            if (MathF.Abs(glyphs[i + 1].position.Y - glyphs[i].position.Y) < 1f) continue;
            // A break is accepted beside a character that is neither letter nor digit, or where
            // the text holds the two characters with a space between them. For "go on" broken
            // after "go", the glyphs o and o pass because the text contains "o o", even when the
            // space has no glyph of its own.
            bool wordEnds = !char.IsLetterOrDigit((char)glyphs[i].codepoint) || !char.IsLetterOrDigit((char)glyphs[i + 1].codepoint)
                || box.messageTextGUI.text.Contains(char.ConvertFromUtf32(glyphs[i].codepoint) + " " + char.ConvertFromUtf32(glyphs[i + 1].codepoint), StringComparison.Ordinal);
            Assert.True(wordEnds, $"the address breaks between '{(char)glyphs[i].codepoint}' and '{(char)glyphs[i + 1].codepoint}'");
        }
        box.destroyDialogueBox();
        // Put back so that the dialogs shown next meet a browser that can start.
        w.browser.canStart = true;

        var loading = w.inGame.showLoadingDialogBox()!;
        w.frames(40);
        save(w, "dialog-loading.png");
        pixels = w.pixels();
        // The backdrop colour is expected at full alpha, not blended with the game's blue as under
        // the other boxes.
        colours.expect(pixels, "the loading box hides the game", corner, DialogueBoxTemplate.BACKDROP_COLOR.withAlpha(1f));
        loading.destroyDialogueBox();

        w.dialogs.showRateUsMessage(LocalizationManager.getLocalizedTextForCurrentLanguage("rateApp"), message, null, null, null);
        w.frames(40);
        save(w, "platform-rate.png");
        w.dialogs.showDialogBox("Delete the saved game?", "This cannot be undone.", null, null);
        w.frames(40);
        save(w, "platform-yes-no.png");
        pixels = w.pixels();
        // The platform dialogs live on a root canvas of their own, so the search starts at the
        // runner's roots. The rating popup was not closed before this one was shown, and the last
        // popup in the list is taken as the newest.
        var alert = w.runner.rootObjects.Single(o => o.name == InWindowNativeDialogs.CANVAS_NAME).getComponentsInChildren<NativePopup>()[^1]
            .sceneObject.find("Alert/Card")!.rectTransform.screenRect;
        colours.expect(pixels, "platform card", new Vector2(alert.center.X, alert.yMax - 20f), InWindowNativeDialogs.CARD_COLOR);

        colours.assertNone();
    });

    /// <summary>
    /// Follows a screenshot from the request to the decoded image, using a red square of known
    /// place and size as the landmark.
    /// </summary>
    [Fact]
    public void a_screenshot_of_a_drawn_frame_comes_back_as_png_bytes() => _window.run(window =>
    {
        var w = new Window(window);
        var marker = new SceneObject("Marker", w.canvas);
        var r = marker.rectTransform;
        // Anchors and pivot at zero pin the square to the canvas's lower-left corner, so it covers
        // 0 to 200 units both ways.
        r.anchorMin = r.anchorMax = Vector2.Zero;
        r.pivot = Vector2.Zero;
        r.sizeDelta = new Vector2(200f, 200f);
        DialogWidgets.image(marker, Color.red);
        w.frames(5);

        byte[]? png = null;
        ScreenShotUtility.singleton!.takeScreenshot(bytes => png = bytes);
        // The request only registers the callback; the bytes arrive with the next drawn frame, so
        // null is right here and wrong one frame later.
        Assert.Null(png);
        w.frames(1);
        Assert.NotNull(png);
        Assert.True(PngReader.hasPngSignature(png), "PNG bytes");
        File.WriteAllBytes(artifactPath("screenshot.png"), png!);
        var image = PngReader.tryDecode(png, out var problem);
        Assert.True(image is not null, $"the screenshot reads back ({problem})");
        var frame = w.pixels();
        int width = frame.width, height = frame.height;
        Assert.Equal((width, height), (image!.width, image.height));

        var colours = new ColourExpectation(CHANNEL_TOLERANCE);
        // The smaller ratio keeps the whole canvas inside the window. A 1000 by 2000 canvas in a
        // 500 by 800 window gives 0.4, not 0.5.
        float scale = MathF.Min(width / CANVAS.X, height / CANVAS.Y);
        // The marker stands at the lower-left corner of the screens, above the banner strip.
        float above = w.canvas.rectTransform.screenRect.yMin;
        // Aims 50 units into the square from its left and lower edges. Image rows count from the
        // top, so the height is turned over: with scale 0.5, above 100 and 960 rows, the pixel is
        // column 26, row 960 - 1 - 75 = 884.
        var lowerLeft = image.pixel((int)(50 * scale) + 1, image.height - 1 - (int)((above + 50) * scale));
        // The alpha is set to 255, so only red, green and blue are compared.
        colours.expect("the red square in the lower-left corner", new Color32(lowerLeft.r, lowerLeft.g, lowerLeft.b, 255), Color.red);
        // Halfway across and 300 units up, this point is clear of the red square and of the title
        // at the top.
        var middle = image.pixel(image.width / 2, image.height - 1 - (int)(300 * scale));
        colours.expect("the game screen", new Color32(middle.r, middle.g, middle.b, 255), GAME_BACKGROUND);
        colours.assertNone();
    });
}
