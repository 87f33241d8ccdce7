using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.View;
using Tavolin.Statistics;

namespace Tavolin.Game.Aids;

/// <summary>
/// The look of one aid button: a pill with the aid's name and, below it, what one use gives; a count
/// badge on its top-right corner with a ring in the count's colour; a dashed ring that spins round
/// the badge while the aid is active. The filled pill is the tap target, so a disabled aid, whose
/// button hides, shows as a faint pill with faded words.
/// </summary>
public static class AidButtonTemplate
{

    public const float BADGE_SIZE = 44f, IN_USE_RING_SIZE = 62f;

    /// <summary>The largest size of the pills' lines; every line shares the size the longest fits.</summary>
    public const float LINE_SIZE = 34f;

    public const string TIME_FREEZE_DETAIL_KEY = "powerup.infiniteTime.detail";

    /// <summary>Circle segments of the small badge and ring: smooth at their size, and drawn every frame.</summary>
    public const int BADGE_SEGMENTS = 48, RING_SEGMENTS = 120;

    /// <summary>
    /// Builds the aid of type <typeparamref name="T"/> in the row between the two anchors' x; the
    /// label of what one use gives comes out as <c>detail</c> (Time Freeze's is written here).
    /// </summary>
    public static T build<T>(SceneObject row, float minX, float maxX, out Label detail) where T : BasePowerUp, new()
    {
        var o = new SceneObject(typeof(T).Name, row);
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(minX, 0f), new Vector2(maxX, 1f));
        var aid = o.addComponent<T>();

        // The pill's shade stays when the button hides: a spent aid shows as a faint pill.
        var shade = new SceneObject("Pill Shade", o);
        shade.rectTransform.setAnchorsZeroOffsets(Vector2.Zero, Vector2.One);
        var shadeShape = shade.addComponent<UIRoundedRect>();
        shadeShape.color = ScreenPalette.TRACK;
        shadeShape.commonPercentageHeightRadius = 0.5f;
        shadeShape.raycastTarget = false;

        var buttonObject = new SceneObject("Aid Button", o);
        buttonObject.rectTransform.setAnchorsZeroOffsets(Vector2.Zero, Vector2.One);
        var pill = buttonObject.addComponent<UIRoundedRect>();
        pill.color = ScreenPalette.TRACK;
        pill.commonPercentageHeightRadius = 0.5f;
        var button = buttonObject.addComponent<Button>();
        button.targetGraphic = pill;

        var type = aid.getPowerUpType();
        var name = label(o, "Aid Name", new Vector2(0.08f, 0.48f), new Vector2(0.82f, 0.92f), LINE_SIZE);
        Foundation.Localization.ScreenLocalizers.SingleTextGUILocalizer.localize(name, Foundation.Localization.ScreenLocalizers.AidTexts.nameKey((int)type)!);
        detail = label(o, "Aid Detail", new Vector2(0.08f, 0.1f), new Vector2(0.82f, 0.5f), LINE_SIZE);
        // Time Freeze gives no count: its second line says what one use covers.
        if (type == POWERUP_TYPE.TIME_FREEZE) Foundation.Localization.ScreenLocalizers.SingleTextGUILocalizer.localize(detail, TIME_FREEZE_DETAIL_KEY);
        var sizes = row.getComponent<AidLabelSizes>() ?? row.addComponent<AidLabelSizes>();
        sizes.maxSize = LINE_SIZE;
        sizes.labels.Add(name);
        sizes.labels.Add(detail);

        var ring = new SceneObject("In Use Indicator", o);
        ring.rectTransform.anchorMin = ring.rectTransform.anchorMax = new Vector2(0.93f, 0.82f);
        ring.rectTransform.sizeDelta = new Vector2(IN_USE_RING_SIZE, IN_USE_RING_SIZE);
        var dashes = ring.addComponent<UIDashedCircle>();
        dashes.color = GridPalette.HINT;
        dashes.fixedBorderStrokeWidthCommon = 5f;
        dashes.numDashes = 12;
        dashes.angularDashLength = 18f;
        dashes.raycastTarget = false;
        dashes.segments = RING_SEGMENTS;
        ring.setActive(false);

        var badge = new SceneObject("Count Badge", o);
        badge.rectTransform.anchorMin = badge.rectTransform.anchorMax = new Vector2(0.93f, 0.82f);
        badge.rectTransform.sizeDelta = new Vector2(BADGE_SIZE, BADGE_SIZE);
        var disc = badge.addComponent<UICircle2>();
        disc.color = Color.white;
        disc.raycastTarget = false;
        disc.segments = BADGE_SEGMENTS;
        var border = new SceneObject("Count Border", badge);
        border.rectTransform.setAnchorsZeroOffsets(Vector2.Zero, Vector2.One);
        var borderRing = border.addComponent<UICircle2>();
        borderRing.fill = false;
        borderRing.fixedBorderStrokeWidthCommon = 3f;
        borderRing.color = BasePowerUp.COUNT_TEXT_COLOR_WITHOUT_SYSTEM_GIVEN_AIDS;
        borderRing.raycastTarget = false;
        borderRing.segments = BADGE_SEGMENTS;
        var count = label(badge, "Count Text", new Vector2(0.15f, 0.15f), new Vector2(0.85f, 0.85f), 30f);
        count.alignment = TextAlignment.CENTER;

        aid.countDisplayGUI = count;
        aid.countDisplayBorder = borderRing;
        aid.powerupButton = button;
        aid.inUseIndicator = ring.rectTransform;
        aid.audioSource = new SceneObject("Aid Sound", o).addComponent<AudioSource>();
        return aid;
    }

    private static Label label(SceneObject parent, string name, Vector2 min, Vector2 max, float maxSize) =>
        ScreenKit.EndOfGameScreenParts.label(parent, name, min, max, ScreenPalette.INK, maxSize);
}
