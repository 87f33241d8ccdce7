using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Grid.View.Cards;

/// <summary>
/// The message card as the board shows it, built in code under the messages container: a
/// soft-cornered backdrop a little larger than the board that dims it, and in the middle a soft-cornered card with its text sitting on
/// an underline of the same colour. The body rises out of the underline: a clip above the line hides
/// it until it comes up, with room for its overshoot.
/// </summary>
public static class GridMessageCardTemplate
{
    /// <summary>The backdrop's colour; the card kinds set only its alpha.</summary>
    public static readonly Color BACKDROP_COLOR = GridPalette.CARD_BACKDROP;

    /// <summary>How far the backdrop reaches past the board on every side, so the operator badges at its edges are dimmed whole.</summary>
    public const float BACKDROP_OVERHANG = 0.02f;

    public const float BACKDROP_CORNER_RADIUS = 0.05f;

    /// <summary>Where the card sits over the board, fractions of the messages container.</summary>
    public static readonly Vector2 CARD_MIN = new(0.1f, 0.39f), CARD_MAX = new(0.9f, 0.61f);

    /// <summary>The underline's height, as a fraction of the card's.</summary>
    public const float UNDERLINE_HEIGHT = 0.075f;

    /// <summary>Gap between the underline and the body at rest, as a fraction of the card's height.</summary>
    public const float UNDERLINE_GAP = 0.035f;

    /// <summary>The body's resting top inside its clip: the clip reaches higher, so the overshoot is not cut.</summary>
    public const float BODY_TOP_IN_CLIP = 0.78f;

    public const float BODY_CORNER_RADIUS = 0.24f;
    public const float BODY_STROKE = 0.045f;

    /// <summary>Builds the card under <paramref name="messagesContainer"/> and returns its animation component.</summary>
    public static GridMessagesAnimation build(SceneObject messagesContainer)
    {
        ArgumentNullException.ThrowIfNull(messagesContainer);
        var backdropObject = new SceneObject("Grid Messages Background", messagesContainer);
        place(backdropObject, new Vector2(-BACKDROP_OVERHANG), new Vector2(1f + BACKDROP_OVERHANG));
        var backdrop = backdropObject.addComponent<UIRoundedRect>();
        backdrop.commonPercentageHeightRadius = BACKDROP_CORNER_RADIUS;
        backdrop.commonPerformanceNumSegments = 16;
        backdrop.color = BACKDROP_COLOR.withAlpha(0f);
        backdrop.raycastTarget = false;

        var card = new SceneObject("Message Card", messagesContainer);
        place(card, CARD_MIN, CARD_MAX);

        var lineObject = new SceneObject("Message Bottom Line", card);
        place(lineObject, new Vector2(0.04f, 0f), new Vector2(0.96f, UNDERLINE_HEIGHT));
        var line = lineObject.addComponent<UIRoundedRect>();
        line.commonPercentageHeightRadius = 0.5f;
        line.commonPerformanceNumSegments = 10;
        line.raycastTarget = false;

        var clip = new SceneObject("Message Body Clip", card);
        float clipBottom = UNDERLINE_HEIGHT + UNDERLINE_GAP;
        place(clip, new Vector2(-0.05f, clipBottom), new Vector2(1.05f, clipBottom + (1f - clipBottom) / BODY_TOP_IN_CLIP));
        clip.addComponent<RectMask>();

        var bodyObject = new SceneObject("Message Body", clip);
        // 0.05/1.1 in from each side of the clip: the body spans the card's width.
        place(bodyObject, new Vector2(0.05f / 1.1f, 0f), new Vector2(1f - 0.05f / 1.1f, BODY_TOP_IN_CLIP));
        var body = bodyObject.addComponent<UIRoundedRect>();
        body.commonPercentageHeightRadius = BODY_CORNER_RADIUS;
        body.commonPerformanceNumSegments = 14;
        body.strokeWidthPercentageHeightRadius = BODY_STROKE;
        body.raycastTarget = false;

        var textObject = new SceneObject("Message Text", bodyObject);
        place(textObject, new Vector2(0.08f, 0.16f), new Vector2(0.92f, 0.84f));
        var label = textObject.addComponent<Label>();
        label.fontName = TextUtil.TEXT_FONT_ASSET;
        label.fontStyle = FontStyle.BOLD;
        label.alignment = TextAlignment.CENTER;
        label.enableWordWrapping = false;
        label.enableAutoSizing = true;
        label.fontSizeMin = 12f;
        label.fontSizeMax = 110f;
        label.raycastTarget = false;

        var messages = messagesContainer.addComponent<GridMessagesAnimation>();
        messages.backgroundGraphic = backdrop;
        messages.bottomLineRectTransform = lineObject.rectTransform;
        messages.bottomLineRect = line;
        messages.messageBodyRectTransform = bodyObject.rectTransform;
        messages.messageBodyRect = body;
        messages.messageTextGUI = label;
        // The container starts hidden, so the card is put in its first state here.
        messages.captureRestingAnchors();
        messages.toggleVisibility(false, MESSAGE_TYPE_IN_DISPLAY.NONE);
        return messages;
    }

    private static void place(SceneObject o, Vector2 min, Vector2 max)
    {
        o.rectTransform.setAnchorsZeroOffsets(min, max);
    }
}
