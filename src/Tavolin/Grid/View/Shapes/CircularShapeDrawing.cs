using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.View.Animations;

namespace Tavolin.Grid.View.Shapes;

/// <summary>
/// Draws a circle block: each item a stack of concentric shapes in one slot of the slot layout, in the
/// style's text colour. Every arc sweeps in when the block comes on screen, then starts the looping
/// animations its description carries.
/// <para>
/// Tweens: one paused sweep per drawn shape after a build, kept in the content's list; played when the
/// block has appeared; killed without completion (so no animation starts) on a rebuild and when the
/// block goes.
/// </para>
/// </summary>
public static class CircularShapeDrawing
{
    /// <summary>Seconds an arc takes to sweep in.</summary>
    public const float APPEAR_ANIMATION_DURATION = 0.35f;

    /// <summary>Builds the block's shapes under the container and prepares their sweeps.</summary>
    public static void draw(CircularShapeGridBlockContentInfo content, SceneObject parentContentContainer, GridStyle gridStyle)
    {
        content.killTweens();
        var items = content.gridBlockContentCreationInfo;
        if (items is null || items.Count == 0) return;
        var slots = ShapeSlotLayout.createSlots(parentContentContainer, items.Count, content.maxColumns, content.spacing, ShapeSlotLayout.CIRCLE_AREAS, slotWidthWhenUnsized: null);
        for (int i = 0; i < slots.Count; i++) drawItem(items[i], slots[i], gridStyle.textColor, content.tweens);
    }

    private static void drawItem(ConcentricCircularShapeInfo? item, SceneObject slot, Color color, List<Tween> tweens)
    {
        var shapes = item?.concentricCirclesShapeInfo;
        if (shapes is null) return;
        for (int k = 0; k < shapes.Count; k++)
        {
            var shape = shapes[k];
            if (shape is null) continue;
            shape.setMinMaxAnchorsBasedOnPercentageSize();
            var container = ShapeSlotLayout.createAnchored("circleContainer" + k, slot, shape.minAnchor, shape.maxAnchor);
            var fitter = ShapeSlotLayout.createSquareFitter("circleARFitterContainer" + k, container);
            switch (shape.shapeForm)
            {
                case SHAPE_FORM_TYPE.BORDERED_ONLY:
                case SHAPE_FORM_TYPE.FILLED_ONLY:
                    var circle = fitter.addComponent<UICircle2>();
                    shape.copyCircleProperties(circle);
                    PolygonOutline.fit(circle, shape, ShapeInfo.isFloatWildcard(shape.zRotationInDegrees) ? 0f : shape.zRotationInDegrees);
                    circle.color = color;
                    setAppearAnimation(circle, shape, tweens, APPEAR_ANIMATION_DURATION);
                    break;
                case SHAPE_FORM_TYPE.DASHED_BORDERED:
                    var dashed = fitter.addComponent<UIDashedCircle>();
                    shape.copyDashedCircleProperties(dashed);
                    dashed.color = color;
                    setAppearAnimation(dashed, shape, tweens, APPEAR_ANIMATION_DURATION);
                    break;
            }
            if (shape.zRotationInDegrees > ShapeInfo.FLOAT_WILDCARD) fitter.rectTransform.localRotation = shape.zRotationInDegrees;
        }
    }

    /// <summary>
    /// Empties the circle's arc and prepares a paused tween that grows it back from its end to its start
    /// angle over <paramref name="duration"/> seconds; when it ends, the shape's animations start on the
    /// circle's parent (the shape's square container) and the start angle is set exactly. The tween is
    /// added to <paramref name="tweens"/> and returned; it dies with the circle.
    /// </summary>
    public static Tween setAppearAnimation(UICircle2 circle, ShapeInfo? shapeInfo, List<Tween> tweens, float duration)
    {
        ArgumentNullException.ThrowIfNull(circle);
        return sweepIn(circle, () => circle.startAngle, v => circle.startAngle = v, circle.endAngle, shapeInfo, tweens, duration);
    }

    /// <summary>The same sweep for a dashed circle, whose angles are not mirrored: a dashed 0 to 90 grows from 90 back to 0.</summary>
    public static Tween setAppearAnimation(UIDashedCircle circle, ShapeInfo? shapeInfo, List<Tween> tweens, float duration)
    {
        ArgumentNullException.ThrowIfNull(circle);
        return sweepIn(circle, () => circle.startAngle, v => circle.startAngle = v, circle.endAngle, shapeInfo, tweens, duration);
    }

    private static IntTween sweepIn(Graphic shape, Func<int> getStart, Action<int> setStart, int endAngle, ShapeInfo? shapeInfo, List<Tween> tweens, float duration)
    {
        ArgumentNullException.ThrowIfNull(tweens);
        int start = getStart();
        setStart(endAngle);
        var tween = Tweens.to(getStart, setStart, start, duration).setTarget(shape);
        tween.onComplete(() =>
        {
            runAnimationSequenceIfAny(shape.rectTransform.parent, tweens, shapeInfo);
            if (EngineObject.isAlive(shape)) setStart(start);
        });
        tweens.Add(tween);
        tween.pause();
        return tween;
    }

    /// <summary>Asks the description for its animation tweens on <paramref name="transform"/> and adds them all to <paramref name="tweens"/>; nothing without a description or a live transform.</summary>
    public static void runAnimationSequenceIfAny(RectTransform? transform, List<Tween> tweens, ShapeInfo? shapeInfo)
    {
        if (shapeInfo is null || transform is null || !EngineObject.isAlive(transform) || !EngineObject.isAlive(transform.sceneObject)) return;
        tweens.AddRange(ShapeAnimations.getAnimationSequence(shapeInfo, transform));
    }
}
