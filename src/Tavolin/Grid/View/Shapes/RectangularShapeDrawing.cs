using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Grid.View.Shapes;

/// <summary>
/// Draws a rectangle block in the slot layout with the rectangle block's main area. Each rectangle
/// grows from a point with sharp corners, then rounds its corners. Rectangles are never rotated and
/// never animated further: their rotation and animations are ignored. Tweens are kept in the content's
/// list as for circles (<see cref="CircularShapeDrawing"/>).
/// </summary>
public static class RectangularShapeDrawing
{
    /// <summary>Seconds a rectangle takes to grow to its size.</summary>
    public const float APPEAR_SCALE_DURATION = 0.25f;

    /// <summary>Seconds its corners then take to round.</summary>
    public const float APPEAR_ROUNDED_CORNERS_DURATION = 0.25f;

    // The radius properties of the vector shape, in the order their rounding tweens are joined.
    private static readonly Func<UIRoundedRect, float>[] s_radiusGetters =
    {
        r => r.leftTopCornerFixedRadius, r => r.rightTopCornerFixedRadius, r => r.leftBottomCornerFixedRadius, r => r.rightBottomCornerFixedRadius,
        r => r.leftTopCornerPercentageWidthRadius, r => r.rightTopCornerPercentageWidthRadius, r => r.leftBottomCornerPercentageWidthRadius, r => r.rightBottomCornerPercentageWidthRadius,
        r => r.leftTopCornerPercentageHeightRadius, r => r.rightTopCornerPercentageHeightRadius, r => r.leftBottomCornerPercentageHeightRadius, r => r.rightBottomCornerPercentageHeightRadius,
        r => r.commonFixedRadius, r => r.commonPercentageWidthRadius, r => r.commonPercentageHeightRadius,
    };

    private static readonly Action<UIRoundedRect, float>[] s_radiusSetters =
    {
        (r, v) => r.leftTopCornerFixedRadius = v, (r, v) => r.rightTopCornerFixedRadius = v, (r, v) => r.leftBottomCornerFixedRadius = v, (r, v) => r.rightBottomCornerFixedRadius = v,
        (r, v) => r.leftTopCornerPercentageWidthRadius = v, (r, v) => r.rightTopCornerPercentageWidthRadius = v, (r, v) => r.leftBottomCornerPercentageWidthRadius = v, (r, v) => r.rightBottomCornerPercentageWidthRadius = v,
        (r, v) => r.leftTopCornerPercentageHeightRadius = v, (r, v) => r.rightTopCornerPercentageHeightRadius = v, (r, v) => r.leftBottomCornerPercentageHeightRadius = v, (r, v) => r.rightBottomCornerPercentageHeightRadius = v,
        (r, v) => r.commonFixedRadius = v, (r, v) => r.commonPercentageWidthRadius = v, (r, v) => r.commonPercentageHeightRadius = v,
    };

    /// <summary>Builds the block's rectangles under the container and prepares their growth.</summary>
    public static void draw(RectangularShapeGridBlockContentInfo content, SceneObject parentContentContainer, GridStyle gridStyle)
    {
        content.killTweens();
        var items = content.gridBlockContentCreationInfo;
        if (items is null || items.Count == 0) return;
        var slots = ShapeSlotLayout.createSlots(parentContentContainer, items.Count, content.maxColumns, content.spacing, ShapeSlotLayout.RECTANGLE_AREAS, slotWidthWhenUnsized: null);
        for (int i = 0; i < slots.Count; i++) drawItem(items[i], slots[i], gridStyle.textColor, content.tweens);
    }

    private static void drawItem(ConcentricRectangularShapeInfo? item, SceneObject slot, Color color, List<Tween> tweens)
    {
        var shapes = item?.concentricRectangleShapeInfo;
        if (shapes is null) return;
        for (int k = 0; k < shapes.Count; k++)
        {
            var shape = shapes[k];
            if (shape is null) continue;
            var rect = addRect(shape, slot, "rectContainer" + k, "rectARFitterContainer" + k);
            if (paint(rect, shape.shapeForm, color))
                setAppearAnimation(rect, tweens, APPEAR_SCALE_DURATION, APPEAR_ROUNDED_CORNERS_DURATION);
        }
    }

    /// <summary>Places the description's square in the slot (a container at its anchors and a square fitter in it) and adds the vector shape with the description's fields.</summary>
    internal static UIRoundedRect addRect(RectangleShapeInfo shape, SceneObject slot, string containerName, string fitterName)
    {
        shape.setMinMaxAnchorsBasedOnPercentageSize();
        var container = ShapeSlotLayout.createAnchored(containerName, slot, shape.minAnchor, shape.maxAnchor);
        var fitter = ShapeSlotLayout.createSquareFitter(fitterName, container);
        var rect = fitter.addComponent<UIRoundedRect>();
        shape.copyRoundedRectProperties(rect);
        return rect;
    }

    /// <summary>
    /// Solid: fill in <paramref name="color"/>, clear stroke. Outlined: clear fill, stroke in the colour.
    /// Other forms keep the vector shape's own colours and are not animated; false for them.
    /// </summary>
    internal static bool paint(UIRoundedRect rect, SHAPE_FORM_TYPE form, Color color)
    {
        switch (form)
        {
            case SHAPE_FORM_TYPE.FILLED_ONLY:
                rect.color = color;
                rect.strokeColor = new Color32(0, 0, 0, 0);
                return true;
            case SHAPE_FORM_TYPE.BORDERED_ONLY:
                rect.color = Color.clear;
                rect.strokeColor = color;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Shrinks the rectangle to nothing and prepares a paused sequence: it grows back to its scale over
    /// <paramref name="scaleDuration"/> seconds, linearly, and then every radius above 0, set to 0 now,
    /// rounds back to its value over <paramref name="roundedCornersDuration"/> seconds, all together.
    /// Without a rounded corner the sequence holds the growth only. Added to <paramref name="tweens"/> and
    /// returned; it dies with the rectangle.
    /// </summary>
    public static Sequence setAppearAnimation(UIRoundedRect rect, List<Tween> tweens, float scaleDuration, float roundedCornersDuration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        ArgumentNullException.ThrowIfNull(tweens);
        var transform = rect.rectTransform;
        Vector3 scale = transform.localScale;
        transform.localScale = Vector3.Zero;

        var grow = transform.doScale(scale, scaleDuration).setEase(Ease.LINEAR);
        grow.onComplete(() =>
        {
            if (EngineObject.isAlive(rect) && EngineObject.isAlive(transform)) transform.localScale = scale;
        });
        var sequence = Tweens.sequence().setTarget(rect).append(grow);

        Sequence? corners = null;
        for (int i = 0; i < s_radiusGetters.Length; i++)
        {
            float radius = s_radiusGetters[i](rect);
            if (!(radius > 0f)) continue;
            var setter = s_radiusSetters[i];
            var getter = s_radiusGetters[i];
            setter(rect, 0f);
            corners ??= Tweens.sequence();
            corners.join(Tweens.to(() => getter(rect), v => setter(rect, v), radius, roundedCornersDuration).setEase(Ease.LINEAR).setTarget(rect));
        }
        if (corners is not null) sequence.append(corners);

        sequence.pause();
        tweens.Add(sequence);
        return sequence;
    }
}
