using Tavolin.Engine;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Grid.View.Shapes;

/// <summary>
/// A block of circles: discs, rings, dashed rings, arcs and regular polygons. Each item is a stack of
/// concentric shapes drawn in one slot of the slot layout, in the style's text colour. Every arc sweeps
/// in when the block comes on screen, then starts the looping animations its description carries.
/// <para>
/// Tweens: one paused sweep per drawn shape after a build; played by
/// <see cref="onGridBlockAppearOnStage"/>; killed without completion (so no animation starts) on a
/// rebuild and on <see cref="OnDestroy"/>. The descriptions are the rule's, kept by reference; drawing
/// writes only their anchors and clamped size.
/// </para>
/// </summary>
public class CircularShapeGridBlockContentInfo : BaseGridBlockContentInfo
{
    /// <summary>Seconds an arc takes to sweep in.</summary>
    public const float APPEAR_ANIMATION_DURATION = 0.35f;

    /// <summary>The items in reading order; null builds nothing.</summary>
    public List<ConcentricCircularShapeInfo>? gridBlockContentCreationInfo;

    /// <summary>The most items in one row.</summary>
    public int maxColumns;

    /// <summary>Gap between rows and between slots, in layout units.</summary>
    public float spacing;

    /// <summary>The tweens this content prepared or started.</summary>
    public List<Tween> tweens;

    public CircularShapeGridBlockContentInfo(List<ConcentricCircularShapeInfo>? gridBlockContentCreationInfo)
    {
        maxColumns = 2;
        spacing = 3f;
        tweens = new List<Tween>();
        this.gridBlockContentCreationInfo = gridBlockContentCreationInfo;
    }

    public override void addGridBlockContentUIElements(SceneObject parentContentContainer, GridStyle gridStyle)
    {
        killTweens();
        var items = gridBlockContentCreationInfo;
        if (items is null || items.Count == 0) return;
        var slots = ShapeSlotLayout.createSlots(parentContentContainer, items.Count, maxColumns, spacing, ShapeSlotLayout.CIRCLE_AREAS, slotWidthWhenUnsized: null);
        for (int i = 0; i < slots.Count; i++) drawItem(items[i], slots[i], gridStyle.textColor);
    }

    public override void onGridBlockAppearOnStage() => playTweens();

    public override void OnDestroy() => killTweens();

    private void drawItem(ConcentricCircularShapeInfo? item, SceneObject slot, Color color)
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
        ArgumentNullException.ThrowIfNull(tweens);
        int start = circle.startAngle;
        circle.startAngle = circle.endAngle;
        var tween = Tweens.to(() => circle.startAngle, v => circle.startAngle = v, start, duration).setTarget(circle);
        tween.onComplete(() =>
        {
            runAnimationSequenceIfAny(circle.rectTransform.parent, tweens, shapeInfo);
            if (EngineObject.isAlive(circle)) circle.startAngle = start;
        });
        tweens.Add(tween);
        tween.pause();
        return tween;
    }

    /// <summary>The same sweep for a dashed circle, whose angles are not mirrored: a dashed 0 to 90 grows from 90 back to 0.</summary>
    public static Tween setAppearAnimation(UIDashedCircle circle, ShapeInfo? shapeInfo, List<Tween> tweens, float duration)
    {
        ArgumentNullException.ThrowIfNull(circle);
        ArgumentNullException.ThrowIfNull(tweens);
        int start = circle.startAngle;
        circle.startAngle = circle.endAngle;
        var tween = Tweens.to(() => circle.startAngle, v => circle.startAngle = v, start, duration).setTarget(circle);
        tween.onComplete(() =>
        {
            runAnimationSequenceIfAny(circle.rectTransform.parent, tweens, shapeInfo);
            if (EngineObject.isAlive(circle)) circle.startAngle = start;
        });
        tweens.Add(tween);
        tween.pause();
        return tween;
    }

    /// <summary>Asks the description for its animation tweens on <paramref name="transform"/> and adds them all to <paramref name="tweens"/>; nothing without a description or a live transform.</summary>
    public static void runAnimationSequenceIfAny(RectTransform? transform, List<Tween> tweens, ShapeInfo? shapeInfo)
    {
        if (shapeInfo is null || transform is null || !EngineObject.isAlive(transform) || !EngineObject.isAlive(transform.sceneObject)) return;
        tweens.AddRange(shapeInfo.getAnimationSequence(transform));
    }

    private void playTweens()
    {
        var list = tweens;
        for (int i = 0; i < list.Count; i++) list[i].play();
    }

    private void killTweens()
    {
        var list = tweens;
        for (int i = 0; i < list.Count; i++) list[i].kill();
        tweens = new List<Tween>();
    }
}
