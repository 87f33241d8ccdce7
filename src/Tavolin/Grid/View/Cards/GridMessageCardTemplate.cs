using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Grid.View.Cards;

/// <summary>
/// The message card as the board shows it, built in code under the messages container: a
/// soft-cornered backdrop a little larger than the board that dims it, an underline across the
/// board's bottom margin and a soft-cornered card with its text that rises out of the underline into
/// the middle: a clip above the line hides it until it comes up, with room for its overshoot.
/// </summary>
public static class GridMessageCardTemplate
{
    /// <summary>The backdrop's colour; the card kinds set only its alpha.</summary>
    public static readonly Color BACKDROP_COLOR = GridPalette.CARD_BACKDROP;

    /// <summary>How far the backdrop reaches past the board on every side, so the operator badges at its edges are dimmed whole.</summary>
    public const float BACKDROP_OVERHANG = 0.02f;

    public const float BACKDROP_CORNER_RADIUS = 0.05f;

    /// <summary>Where the card sits over the board, fractions of the messages container (across, until the board's sizes fit it to the grid).</summary>
    public static readonly Vector2 CARD_MIN = new(0.1f, 0.39f), CARD_MAX = new(0.9f, 0.61f);

    /// <summary>The underline's height, as a fraction of the card's.</summary>
    public const float UNDERLINE_HEIGHT = 0.075f;

    /// <summary>
    /// Where the underline sits: across the board's bottom margin, under the last row of blocks, so
    /// while it grows alone it never strikes through a block; the body rises from it to the middle.
    /// </summary>
    public const float UNDERLINE_BOTTOM = 0.03f;

    /// <summary>Gap between the underline and the body's clip, as a fraction of the card's height.</summary>
    public const float UNDERLINE_GAP = 0.035f;

    /// <summary>Room above the resting body inside its clip, for the overshoot, as a fraction of the card's height.</summary>
    public const float OVERSHOOT_ROOM = 0.28f;

    public const float BODY_CORNER_RADIUS = 0.24f;
    public const float BODY_STROKE = 0.045f;

    /// <summary>Builds the card under <paramref name="messagesContainer"/> and returns its animation component.</summary>
    public static GridMessagesAnimation build(SceneObject messagesContainer)
    {
        ArgumentNullException.ThrowIfNull(messagesContainer);
        var backdropObject = new SceneObject("Grid Messages Background", messagesContainer);
        backdropObject.rectTransform.setAnchorsZeroOffsets(new Vector2(-BACKDROP_OVERHANG), new Vector2(1f + BACKDROP_OVERHANG));
        var backdrop = backdropObject.addComponent<UIRoundedRect>();
        backdrop.commonPercentageHeightRadius = BACKDROP_CORNER_RADIUS;
        backdrop.commonPerformanceNumSegments = 16;
        backdrop.color = BACKDROP_COLOR.withAlpha(0f);
        backdrop.raycastTarget = false;

        float cardHeight = CARD_MAX.Y - CARD_MIN.Y;
        // The underline and the card sit in a lane across the board, which the board's sizes narrow
        // to the grid's own width, so the card never covers a marker's badge in a button slot.
        var laneObject = new SceneObject("Message Card Lane", messagesContainer);
        laneObject.rectTransform.setAnchorsZeroOffsets(new Vector2(CARD_MIN.X, 0f), new Vector2(CARD_MAX.X, 1f));
        var lineObject = new SceneObject("Message Bottom Line", laneObject);
        const float lineInset = 0.04f;
        float lineTop = UNDERLINE_BOTTOM + UNDERLINE_HEIGHT * cardHeight;
        lineObject.rectTransform.setAnchorsZeroOffsets(new Vector2(lineInset, UNDERLINE_BOTTOM), new Vector2(1f - lineInset, lineTop));
        var line = lineObject.addComponent<UIRoundedRect>();
        line.commonPercentageHeightRadius = 0.5f;
        line.commonPerformanceNumSegments = 10;
        line.raycastTarget = false;

        // The clip runs from just above the underline to above the card, so the body comes up out of
        // the line and stays hidden below it.
        var clip = new SceneObject("Message Body Clip", laneObject);
        const float widthOverhang = 0.05f;
        float clipBottom = lineTop + UNDERLINE_GAP * cardHeight, clipTop = CARD_MAX.Y + OVERSHOOT_ROOM * cardHeight;
        clip.rectTransform.setAnchorsZeroOffsets(new Vector2(-widthOverhang, clipBottom), new Vector2(1f + widthOverhang, clipTop));
        clip.addComponent<RectMask>();

        var bodyObject = new SceneObject("Message Body", clip);
        // The body spans the card's width and rests where the card sits over the board.
        float restBottom = CARD_MIN.Y + (UNDERLINE_HEIGHT + UNDERLINE_GAP) * cardHeight;
        float clipHeight = clipTop - clipBottom, clipWidth = 1f + 2f * widthOverhang;
        bodyObject.rectTransform.setAnchorsZeroOffsets(new Vector2(widthOverhang / clipWidth, (restBottom - clipBottom) / clipHeight), new Vector2(1f - widthOverhang / clipWidth, (CARD_MAX.Y - clipBottom) / clipHeight));
        var body = bodyObject.addComponent<UIRoundedRect>();
        body.commonPercentageHeightRadius = BODY_CORNER_RADIUS;
        body.commonPerformanceNumSegments = 14;
        body.strokeWidthPercentageHeightRadius = BODY_STROKE;
        body.raycastTarget = false;

        var textObject = new SceneObject("Message Text", bodyObject);
        textObject.rectTransform.setAnchorsZeroOffsets(new Vector2(0.08f, 0.16f), new Vector2(0.92f, 0.84f));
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
        messages.cardLaneRectTransform = laneObject.rectTransform;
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
}
