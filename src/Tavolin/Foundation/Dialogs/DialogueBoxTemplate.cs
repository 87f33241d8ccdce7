using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation.Localization;

namespace Tavolin.Foundation.Dialogs;

/// <summary>
/// The object template of the game's dialog box (<see cref="PATH"/>):
/// a dimmed backdrop over the whole screen and a white rounded card that fits its heading, message
/// and the buttons shown, with pill-shaped buttons stacked under the message (rate or yes first,
/// remind later next, no last).
/// </summary>
public static class DialogueBoxTemplate
{
    public const string PATH = "Prefabs/Screens/Dialogue Box/Dialogue Box Screen";

    public const float PANEL_WIDTH = 920f;
    public const float BUTTON_HEIGHT = 124f;

    public static readonly Color BACKDROP_COLOR = DialogWidgets.rgb(0x0B1224, 0.72f);
    public static readonly Color CARD_COLOR = DialogWidgets.rgb(0xFFFFFF);
    public static readonly Color SHADOW_COLOR = DialogWidgets.rgb(0x000000, 0.28f);
    public static readonly Color HEADING_COLOR = DialogWidgets.rgb(0x1E293B);
    public static readonly Color MESSAGE_COLOR = DialogWidgets.rgb(0x475569);
    public static readonly Color PRIMARY_BUTTON_COLOR = DialogWidgets.rgb(0x16A34A);
    public static readonly Color SECONDARY_BUTTON_COLOR = DialogWidgets.rgb(0xE2E8F0);
    public static readonly Color TERTIARY_BUTTON_COLOR = DialogWidgets.rgb(0x4F46E5);
    public static readonly Color LIGHT_CAPTION_COLOR = DialogWidgets.rgb(0xFFFFFF);
    public static readonly Color DARK_CAPTION_COLOR = DialogWidgets.rgb(0x334155);

    /// <summary>Builds one dialog box under <paramref name="parent"/>, every button hidden.</summary>
    public static SceneObject build(SceneObject? parent)
    {
        var root = DialogWidgets.stretched(parent, "Dialogue Box Screen");
        var box = root.addComponent<DialogueBox>();

        var background = DialogWidgets.stretched(root, "Background");
        // The backdrop takes the taps meant for the screen under the box.
        box.backgroundGraphic = DialogWidgets.image(background, BACKDROP_COLOR);

        var panel = new SceneObject("Panel", root);
        var panelRect = panel.rectTransform;
        panelRect.anchorMin = panelRect.anchorMax = new Vector2(0.5f, 0.5f);
        panelRect.sizeDelta = new Vector2(PANEL_WIDTH, 600f);
        panel.addComponent<CanvasGroup>();
        var layout = panel.addComponent<DialogPanelLayout>();
        layout.padding = new Padding(72f, 72f, 76f, 72f);
        layout.spacing = 28f;
        layout.maxHeight = 1800f;
        panel.addComponent<PopInAnimation>();

        var shadow = DialogWidgets.backdrop(panel, "Shadow");
        shadow.rectTransform.offsetMin = new Vector2(-2f, -18f);
        shadow.rectTransform.offsetMax = new Vector2(2f, -6f);
        DialogWidgets.roundedRect(shadow, SHADOW_COLOR, 58f).raycastTarget = false;
        // The card takes taps between the buttons, so they do not fall through to the backdrop.
        DialogWidgets.roundedRect(DialogWidgets.backdrop(panel, "Card"), CARD_COLOR, 56f);

        box.headingTextGUI = DialogWidgets.label(new SceneObject("Heading", panel), TextUtil.TEXT_HEADLINE_TITLE_FONT_ASSET, 66f, HEADING_COLOR, TextAlignment.CENTER);
        var message = new SceneObject("Message", panel);
        message.addComponent<DialogRow>().spaceBefore = 26f;
        box.messageTextGUI = DialogWidgets.label(message, TextUtil.TEXT_FONT_ASSET, 42f, MESSAGE_COLOR, TextAlignment.CENTER);

        (box.button1GameObject, box.button1, box.button1TextGUI) = button(panel, "Button 1", 56f, PRIMARY_BUTTON_COLOR, LIGHT_CAPTION_COLOR);
        // Remind later sits between rate and no thanks.
        (box.button3GameObject, box.button3, box.button3TextGUI) = button(panel, "Button 3", 24f, TERTIARY_BUTTON_COLOR, LIGHT_CAPTION_COLOR);
        (box.button2GameObject, box.button2, box.button2TextGUI) = button(panel, "Button 2", 24f, SECONDARY_BUTTON_COLOR, DARK_CAPTION_COLOR);

        box.reset();
        return root;
    }

    private static (SceneObject row, Button button, Label caption) button(SceneObject panel, string name, float spaceBefore, Color fill, Color captionColor)
    {
        var row = DialogWidgets.row(panel, name, BUTTON_HEIGHT, spaceBefore);
        var face = DialogWidgets.stretched(row, "Button");
        var shape = DialogWidgets.pill(face, fill);
        var widget = face.addComponent<Button>();
        widget.targetGraphic = shape;
        var caption = DialogWidgets.label(DialogWidgets.stretched(face, "Text"), TextUtil.TEXT_HEADLINE_TITLE_FONT_ASSET, 50f, captionColor, TextAlignment.CENTER);
        // A long caption in another language shrinks to fit its button rather than spilling out.
        caption.enableWordWrapping = false;
        caption.enableAutoSizing = true;
        caption.fontSizeMin = 28f;
        caption.fontSizeMax = 50f;
        return (row, widget, caption);
    }
}
