using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Grid.View.Cards;

/// <summary>
/// The one message card over the grid. Opening a card (T seconds, d = T/3): the underline grows from
/// its centre and the backdrop fades in during d, then the body rises from below its parent into its
/// resting place with a slight overshoot during T − d, with the pop sound as it starts to rise.
/// Closing runs the other way: the body sinks during T − d, then the underline shrinks and the
/// backdrop fades out during d, and the card's parts are hidden. The card remembers the kind opened
/// last; a close for another kind does nothing, so opening a new card cancels the pending close of
/// the previous one.
/// </summary>
public sealed class GridMessagesAnimation : Component
{
    /// <summary>The lane across the board that holds the underline and the card; its x follows the grid.</summary>
    public RectTransform? cardLaneRectTransform;
    public RectTransform? bottomLineRectTransform;
    public RectTransform? messageBodyRectTransform;

    /// <summary>Optional backdrop behind the card.</summary>
    public Graphic? backgroundGraphic;

    public UIRoundedRect? messageBodyRect;
    public UIRoundedRect? bottomLineRect;
    public Label? messageTextGUI;

    /// <summary>The body's resting anchors: min x, min y, max x, max y.</summary>
    public Vector4 messageBodyAnchorMinMax;

    public MESSAGE_TYPE_IN_DISPLAY currentTypeInDisplay = MESSAGE_TYPE_IN_DISPLAY.NONE;

    private bool _restingAnchorsCaptured;

    protected override void start()
    {
        captureRestingAnchors();
        // A card opened before this first frame keeps its backdrop.
        if (currentTypeInDisplay == MESSAGE_TYPE_IN_DISPLAY.NONE && isAlive(backgroundGraphic))
            backgroundGraphic.color = backgroundGraphic.color.withAlpha(0f);
        toggleVisibility(false, MESSAGE_TYPE_IN_DISPLAY.NONE);
    }

    /// <summary>Spans the card's lane over the grid's own width (fractions of the messages container), clear of the button slots at its sides.</summary>
    public void fitCardToGrid(float gridMinX, float gridMaxX)
    {
        if (!isAlive(cardLaneRectTransform) || !(gridMaxX > gridMinX)) return;
        var lane = cardLaneRectTransform;
        lane.anchorMin = new Vector2(gridMinX, lane.anchorMin.Y);
        lane.anchorMax = new Vector2(gridMaxX, lane.anchorMax.Y);
    }

    /// <summary>
    /// Takes the body's anchors as its resting place, once: before the first frame, at the first
    /// opening or closing when that comes earlier (a card opened the frame it was made), or when the
    /// scene calls it (a card whose object starts hidden has its first frame only when first shown).
    /// </summary>
    public void captureRestingAnchors()
    {
        if (_restingAnchorsCaptured || !isAlive(messageBodyRectTransform)) return;
        var body = messageBodyRectTransform;
        messageBodyAnchorMinMax = new Vector4(body.anchorMin.X, body.anchorMin.Y, body.anchorMax.X, body.anchorMax.Y);
        _restingAnchorsCaptured = true;
    }

    /// <summary>Opens a card of the kind with the colours and text, over <paramref name="totalDuration"/>; see the class summary.</summary>
    public Sequence runMessageAppearAnimation(MESSAGE_TYPE_IN_DISPLAY typeInDisplay, GridMessagesPropertiesHolder? messageProperties,
        string? messageText, float totalDuration, bool doPlaySound)
    {
        captureRestingAnchors();
        killCardTweens();
        float T = totalDuration, d = T / 3f;
        var (x0, y0, x1, y1) = (messageBodyAnchorMinMax.X, messageBodyAnchorMinMax.Y, messageBodyAnchorMinMax.Z, messageBodyAnchorMinMax.W);

        currentTypeInDisplay = typeInDisplay;
        setUIProperties(messageProperties, messageText);
        toggleVisibility(true, typeInDisplay);

        var sequence = Tweens.sequence();
        if (isAlive(bottomLineRectTransform))
        {
            var line = bottomLineRectTransform;
            line.pivot = new Vector2(0.5f, 0.5f);
            line.localScale = new Vector3(0f, 1f, 1f);
            sequence.insert(0f, line.doScale(Vector3.One, d).setEase(Ease.LINEAR));
        }
        if (isAlive(backgroundGraphic))
        {
            var backdrop = backgroundGraphic;
            backdrop.color = backdrop.color.withAlpha(0f);
            sequence.insert(0f, backdrop.doFade(messageProperties?.appearGraphicAlpha ?? 0f, d).setEase(Ease.LINEAR));
        }
        if (isAlive(messageBodyRectTransform))
        {
            var body = messageBodyRectTransform;
            body.anchorMin = new Vector2(x0, -(y1 - y0));
            body.anchorMax = new Vector2(x1, 0f);
            sequence.insert(d, body.doAnchorMin(new Vector2(x0, y0), T - d).setEase(Ease.OUT_BACK).onStart(() => playSound(doPlaySound)));
            sequence.join(body.doAnchorMax(new Vector2(x1, y1), T - d).setEase(Ease.OUT_BACK));
        }
        else if (doPlaySound)
        {
            sequence.insertCallback(d, static () => AudioManager.playPopSound());
        }
        return sequence;
    }

    /// <summary>Closes the card over <paramref name="totalDuration"/>; null when another kind of card is current.</summary>
    public Sequence? runMessageDisappearAnimation(MESSAGE_TYPE_IN_DISPLAY typeInDisplay, float totalDuration)
    {
        if (typeInDisplay != currentTypeInDisplay) return null;
        captureRestingAnchors();
        killCardTweens();
        float T = totalDuration, d = T / 3f;
        var (x0, y0, x1, y1) = (messageBodyAnchorMinMax.X, messageBodyAnchorMinMax.Y, messageBodyAnchorMinMax.Z, messageBodyAnchorMinMax.W);

        var sequence = Tweens.sequence();
        if (isAlive(messageBodyRectTransform))
        {
            var body = messageBodyRectTransform;
            sequence.insert(0f, body.doAnchorMin(new Vector2(x0, -(y1 - y0)), T - d).setEase(Ease.LINEAR));
            sequence.join(body.doAnchorMax(new Vector2(x1, 0f), T - d).setEase(Ease.LINEAR));
        }
        if (isAlive(bottomLineRectTransform))
            sequence.insert(T - d, bottomLineRectTransform.doScale(new Vector3(0f, 1f, 1f), d).setEase(Ease.LINEAR));
        if (isAlive(backgroundGraphic))
            sequence.insert(T - d, backgroundGraphic.doFade(0f, d).setEase(Ease.LINEAR));
        // Hides only when that kind is still the current one when the close ends.
        sequence.insertCallback(T, () => toggleVisibility(false, typeInDisplay));
        return sequence;
    }

    /// <summary>
    /// Body fill and outline (in 8-bit channels), underline fill and text colour from the properties,
    /// then the text: a localization key shows its text in the current language's font, anything else
    /// is shown as it is. Nothing at all without properties.
    /// </summary>
    public void setUIProperties(GridMessagesPropertiesHolder? properties, string? messageText)
    {
        if (properties is null) return;
        if (isAlive(messageBodyRect))
        {
            messageBodyRect.color = properties.mainColor;
            messageBodyRect.strokeColor = properties.strokeColor;
        }
        if (isAlive(bottomLineRect)) bottomLineRect.color = properties.mainColor;
        if (!isAlive(messageTextGUI)) return;
        var label = messageTextGUI;
        label.color = properties.textColor;
        string? localized = LocalizationManager.findLocalizedTextForCurrentLanguage(messageText);
        if (string.IsNullOrEmpty(localized)) label.text = messageText ?? "";
        else LocalizationManager.setupTextGUIWithLocalizedTextForCurrentLanguage(label, messageText, null);
    }

    /// <summary>Shows or hides the underline, the body and the backdrop, only when the kind is the current one.</summary>
    public void toggleVisibility(bool isVisible, MESSAGE_TYPE_IN_DISPLAY typeInDisplay)
    {
        if (typeInDisplay != currentTypeInDisplay) return;
        if (isAlive(bottomLineRectTransform)) bottomLineRectTransform.sceneObject.setActive(isVisible);
        if (isAlive(messageBodyRectTransform)) messageBodyRectTransform.sceneObject.setActive(isVisible);
        if (isAlive(backgroundGraphic)) backgroundGraphic.sceneObject.setActive(isVisible);
    }

    /// <summary>The pop sound, when asked.</summary>
    public static void playSound(bool doPlaySound)
    {
        if (doPlaySound) AudioManager.playPopSound();
    }

    // One card, one motion at a time: a new opening or closing stops what still moves the card, so
    // an earlier close cannot pull a new card back down.
    private void killCardTweens()
    {
        if (isAlive(messageBodyRectTransform)) messageBodyRectTransform.doKill();
        if (isAlive(bottomLineRectTransform)) bottomLineRectTransform.doKill();
        if (isAlive(backgroundGraphic)) backgroundGraphic.doKill();
    }

    protected override void onDestroy()
    {
        killCardTweens();
        bottomLineRectTransform = messageBodyRectTransform = null;
        backgroundGraphic = null;
        messageBodyRect = bottomLineRect = null;
        messageTextGUI = null;
    }
}
