/*
 * Builds each pop-up from scene objects at run time. The show methods reduce their choices to an
 * array of captions, where a caption's position is its result index, and pass it to open, which
 * lays out the card and arms a NativePopup. A tap or the back key ends in NativePopup.answer,
 * which removes the pop-up and hands the index, or -1 for the back key, to a lambda that
 * translates it for the caller. All pop-ups share one canvas, made on demand and replaced when
 * another scene runner has become current.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Foundation.Dialogs;

/// <summary>
/// The platform's pop-ups on the desktop, drawn in the game's window in the plain look of a system
/// alert: a light card over a dimmed screen, a bold title, the message, and text buttons under a
/// hairline (two side by side, three stacked). They sit on a canvas of their own above everything
/// else, take the back key while open (closing without a choice) and report their result once. The
/// store page opens in the browser (<see cref="StorePage"/>).
/// </summary>
public sealed class InWindowNativeDialogs : INativeDialogService
{
    public const string CANVAS_NAME = "Platform Pop-ups";
    /// <summary>
    /// Must stay above InGameCustomDialog.FALLBACK_CANVAS_SORTING_ORDER (900), so that a pop-up
    /// covers the game's own dialog boxes.
    /// </summary>
    public const int CANVAS_SORTING_ORDER = 1000;

    /// <summary>The platform's own texts of the rating pop-up's buttons, used when the language has none.</summary>
    public const string DEFAULT_RATE_TEXT = "Rate Now";
    public const string DEFAULT_REMIND_TEXT = "Remind Me Later";
    public const string DEFAULT_DECLINE_TEXT = "No, Thanks";

    public const float ALERT_WIDTH = 800f;
    public const float BUTTON_HEIGHT = 116f;
    /// <summary>
    /// Shared by the card and the outer lower corners of the buttons; if the two differed, a button
    /// face would stick out of the card's curve or leave a gap.
    /// </summary>
    private const float CORNER_RADIUS = 40f;

    public static readonly Color DIM_COLOR = new(0f, 0f, 0f, 0.45f);
    public static readonly Color CARD_COLOR = DialogWidgets.rgb(0xF7F7F9);
    public static readonly Color TITLE_COLOR = DialogWidgets.rgb(0x111114);
    public static readonly Color MESSAGE_COLOR = DialogWidgets.rgb(0x3C3C43);
    public static readonly Color HAIRLINE_COLOR = DialogWidgets.rgb(0xC8C8CE);
    public static readonly Color BUTTON_TEXT_COLOR = DialogWidgets.rgb(0x0A66D6);

    /// <summary>
    /// Outlives the single pop-up: answering destroys only the pop-up's root below it. Read it
    /// through canvasObject when building, since it may be null, destroyed or tied to an earlier
    /// runner.
    /// </summary>
    private SceneObject? _canvas;

    /// <summary>
    /// The array order sets the indexes: no is 0 and yes is 1, so swapping the entries means
    /// swapping the cases of the switch too. The back key's -1 falls to the default case and
    /// becomes CLOSED.
    /// </summary>
    public void showDialog(string title, string message, string yes, string no, Action<NativeDialogResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        // The second choice reads on the left, the confirming one on the right, as system alerts place them.
        open(title, message, new[] { (no, false), (yes, true) }, stacked: false,
            index => onResult(index switch { 1 => NativeDialogResult.YES, 0 => NativeDialogResult.NO, _ => NativeDialogResult.CLOSED }),
            closedResult: -1);
    }

    /// <summary>
    /// The index is ignored because the button (0) and the back key (-1) mean the same here: the
    /// message is gone.
    /// </summary>
    public void showMessage(string title, string message, string ok, Action onClosed)
    {
        ArgumentNullException.ThrowIfNull(onClosed);
        open(title, message, new[] { (ok, true) }, stacked: false, _ => onClosed(), closedResult: -1);
    }

    /// <summary>
    /// Only a null text is replaced by the platform's; an empty string is kept and gives a button
    /// without a caption. The case numbers below follow the order of this array.
    /// </summary>
    public void showRatePrompt(string title, string message, string? rate, string? later, string? no, string? storeAppId,
        Action<NativeRateResult> onResult)
    {
        ArgumentNullException.ThrowIfNull(onResult);
        var buttons = new[]
        {
            (rate ?? platformText("iRate.rate", DEFAULT_RATE_TEXT), true),
            (later ?? platformText("iRate.remind", DEFAULT_REMIND_TEXT), false),
            (no ?? platformText("iRate.cancel", DEFAULT_DECLINE_TEXT), false),
        };
        open(title, message, buttons, stacked: true, index =>
        {
            switch (index)
            {
                case 0:
                    // The pop-up is already off the back-key stack when this runs, because answer
                    // cleans up before it reports. RATED means the button was chosen, not that a
                    // page opened: it is reported whatever the store call did.
                    openStoreRatingPage(storeAppId);
                    onResult(NativeRateResult.RATED);
                    break;
                case 1: onResult(NativeRateResult.REMIND); break;
                case 2: onResult(NativeRateResult.DECLINED); break;
                default: onResult(NativeRateResult.CLOSED); break;
            }
        }, closedResult: -1);
    }

    public void openStoreRatingPage(string? storeAppId) => StorePage.openStoreRatingPage(storeAppId);

    /// <summary>The pop-ups open now, bottom first.</summary>
    public List<NativePopup> openPopups()
    {
        var list = new List<NativePopup>();
        if (EngineObject.isAlive(_canvas)) _canvas.getComponentsInChildren(list);
        return list;
    }

    /// <summary>
    /// An empty translation counts as missing, so a language without the key still gets a readable
    /// button.
    /// </summary>
    private static string platformText(string key, string fallback)
    {
        string text = LocalizationManager.getLocalizedTextForCurrentLanguage(key);
        return string.IsNullOrEmpty(text) ? fallback : text;
    }

    /// <summary>
    /// Needs at least one button, and a closedResult outside 0 to buttons.Length - 1, or closing
    /// would look like a choice. When no canvas can be had it logs and returns without calling
    /// onResult.
    /// </summary>
    private void open(string title, string message, (string text, bool bold)[] buttons, bool stacked, Action<int> onResult, int closedResult)
    {
        var canvas = canvasObject();
        if (canvas is null)
        {
            Log.warning($"pop-up '{title}': no scene is running, so it cannot be shown");
            return;
        }
        // The popup component sits on this root, above both the dimming and the alert, so
        // destroying its object removes the whole pop-up at once.
        var root = DialogWidgets.stretched(canvas, "Pop-up");
        var popup = root.addComponent<NativePopup>();
        DialogWidgets.image(DialogWidgets.stretched(root, "Dim"), DIM_COLOR);

        var alert = new SceneObject("Alert", root);
        var alertRect = alert.rectTransform;
        alertRect.anchorMin = alertRect.anchorMax = new Vector2(0.5f, 0.5f);
        alertRect.sizeDelta = new Vector2(ALERT_WIDTH, 400f);
        // PopInAnimation looks for this group in its awake to fade the alert in; without it only
        // the scale is animated.
        alert.addComponent<CanvasGroup>();
        var layout = alert.addComponent<DialogPanelLayout>();
        layout.padding = new Padding(0f, 0f, 56f, 0f);
        layout.spacing = 0f;
        layout.maxHeight = 1800f;
        var pop = alert.addComponent<PopInAnimation>();
        pop.startScale = 1.08f;
        pop.duration = 0.16f;
        DialogWidgets.roundedRect(DialogWidgets.backdrop(alert, "Card"), CARD_COLOR, CORNER_RADIUS);

        var titleLabel = DialogWidgets.label(textRow(alert, "Title", 0f), TextUtil.TEXT_FONT_ASSET, 46f, TITLE_COLOR, TextAlignment.CENTER);
        titleLabel.fontStyle = FontStyle.BOLD;
        titleLabel.text = title;
        DialogWidgets.label(textRow(alert, "Message", 16f), TextUtil.TEXT_FONT_ASSET, 38f, MESSAGE_COLOR, TextAlignment.CENTER).text = message;

        hairline(alert, 48f);
        if (stacked)
        {
            for (int i = 0; i < buttons.Length; i++)
            {
                if (i > 0) hairline(alert, 0f);
                var row = DialogWidgets.row(alert, "Button " + (i + 1), BUTTON_HEIGHT, 0f);
                // Only the bottom row touches the card's lower edge, so it alone is rounded, on
                // both sides as it spans the full width.
                bool last = i == buttons.Length - 1;
                textButton(row, popup, i, buttons[i], 0f, 1f, last, last);
            }
        }
        else
        {
            var row = DialogWidgets.row(alert, "Buttons", BUTTON_HEIGHT, 0f);
            // Each button gets an equal fraction of the row. With two, the first spans 0 to 0.5
            // and the second 0.5 to 1; a single one spans 0 to 1 and, being first and last, is
            // rounded on both sides.
            float share = 1f / buttons.Length;
            for (int i = 0; i < buttons.Length; i++)
            {
                textButton(row, popup, i, buttons[i], i * share, (i + 1) * share, i == 0, i == buttons.Length - 1);
                // A divider stands on the left edge of each button but the first: for two buttons
                // there is one, at 0.5.
                if (i == 0) continue;
                var divider = new SceneObject("Divider", row);
                var r = divider.rectTransform;
                r.anchorMin = new Vector2(i * share, 0f);
                r.anchorMax = new Vector2(i * share, 1f);
                r.sizeDelta = new Vector2(2f, 0f);
                DialogWidgets.image(divider, HAIRLINE_COLOR).raycastTarget = false;
            }
        }
        // Arms the finished pop-up: it stores the callback and registers the root for the back
        // key, so a pop-up opened later is answered first.
        popup.open(onResult, closedResult);
    }

    private static SceneObject textRow(SceneObject alert, string name, float spaceBefore)
    {
        var o = new SceneObject(name, alert);
        var row = o.addComponent<DialogRow>();
        row.spaceBefore = spaceBefore;
        row.horizontalInset = 56f;
        return o;
    }

    private static void hairline(SceneObject alert, float spaceBefore) =>
        DialogWidgets.image(DialogWidgets.row(alert, "Hairline", 2f, spaceBefore), HAIRLINE_COLOR).raycastTarget = false;

    /// <summary>
    /// fromX and toX are fractions of the row's width used as anchors; with a zero sizeDelta the
    /// face fills exactly that slice.
    /// </summary>
    private static void textButton(SceneObject row, NativePopup popup, int index, (string text, bool bold) button,
        float fromX, float toX, bool roundLeft, bool roundRight)
    {
        var face = new SceneObject("Button", row);
        var r = face.rectTransform;
        r.anchorMin = new Vector2(fromX, 0f);
        r.anchorMax = new Vector2(toX, 1f);
        r.sizeDelta = Vector2.Zero;
        // Square on top, rounded where the face meets the card's lower corners.
        var shape = face.addComponent<UIRoundedRect>();
        // Both common radii are zeroed first, so only the corners set below become round.
        shape.commonPercentageHeightRadius = 0f;
        shape.commonFixedRadius = 0f;
        shape.commonPerformanceNumSegments = 12;
        if (roundLeft) shape.leftBottomCornerFixedRadius = CORNER_RADIUS;
        if (roundRight) shape.rightBottomCornerFixedRadius = CORNER_RADIUS;
        shape.color = CARD_COLOR;
        var widget = face.addComponent<Button>();
        widget.targetGraphic = shape;
        widget.pressedColor = new Color(0.86f, 0.86f, 0.88f, 1f);
        // index is a parameter, so each button's lambda holds its own value, not a shared loop
        // counter. A second tap is harmless, as answer ignores calls after the first.
        widget.onClick.addListener(() => popup.answer(index));
        var caption = DialogWidgets.label(DialogWidgets.stretched(face, "Text"), TextUtil.TEXT_FONT_ASSET, 42f, BUTTON_TEXT_COLOR, TextAlignment.CENTER);
        // A long translation stays on one line and shrinks from 42 towards 26 instead of wrapping
        // out of the fixed-height row.
        caption.enableWordWrapping = false;
        caption.enableAutoSizing = true;
        caption.fontSizeMin = 26f;
        caption.fontSizeMax = 42f;
        if (button.bold) caption.fontStyle = FontStyle.BOLD;
        caption.text = button.text;
    }

    private SceneObject? canvasObject()
    {
        // Being alive is not enough: a canvas belonging to another runner is not reused, as the
        // pop-up has to appear in the scene that runs now.
        if (EngineObject.isAlive(_canvas) && ReferenceEquals(_canvas.runner, SceneRunner.current)) return _canvas;
        if (SceneRunner.current is null) return null;
        _canvas = new SceneObject(CANVAS_NAME);
        _canvas.addComponent<Canvas>().sortingOrder = CANVAS_SORTING_ORDER;
        return _canvas;
    }
}
