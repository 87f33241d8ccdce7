using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Tweens;
using Tavolin.Grid.Model.Shapes;

namespace Tavolin.Grid.View.Animations;

/// <summary>
/// The looping movements of shapes: turning, growing, shrinking, blinking and crossing the slot under a
/// clip. Each builder returns one endless tween or sequence on the shape's rectangle, playing from the
/// next frame; every cycle starts again from where the first one started. The caller keeps the tweens
/// and kills them when the block is rebuilt or destroyed.
/// </summary>
public static class ShapeAnimations
{
    /// <summary>Seconds per full turn.</summary>
    public const float ROTATION_DURATION = 1.5f;

    /// <summary>Seconds to grow from nothing to full size, or to shrink back.</summary>
    public const float SCALE_DURATION = 1f;

    /// <summary>Seconds shown, then seconds hidden, per blink.</summary>
    public const float BLINK_SHOW_DURATION = 0.25f, BLINK_HIDE_DURATION = 0.25f;

    /// <summary>Seconds to cross the slot.</summary>
    public const float MOVEMENT_DURATION = 1.5f;

    /// <summary>Name of the clip container a moving shape is put into.</summary>
    public const string MASK_CONTAINER_NAME = "maskContainer";

    /// <summary>One tween per animation of <paramref name="shapeInfo"/> on <paramref name="transform"/>; an empty list when it has none.</summary>
    public static List<Tween> getAnimationSequence(ShapeInfo shapeInfo, RectTransform transform)
    {
        ArgumentNullException.ThrowIfNull(shapeInfo);
        var tweens = new List<Tween>();
        appendAnimationTweens(shapeInfo.shapeAnimations, transform, tweens);
        return tweens;
    }

    /// <summary>
    /// Adds to <paramref name="tweens"/>, in list order, the tween each animation calls for; NONE adds
    /// nothing and an animation listed twice runs twice.
    /// </summary>
    public static void appendAnimationTweens(List<ANIMATION_TYPE>? animations, RectTransform transform, List<Tween> tweens)
    {
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentNullException.ThrowIfNull(tweens);
        if (animations is null) return;
        for (int i = 0; i < animations.Count; i++)
        {
            Tween? tween = animations[i] switch
            {
                ANIMATION_TYPE.CLOCKWISE_360 => getClockwise360RotationSequence(transform, ROTATION_DURATION),
                ANIMATION_TYPE.ANTICLOCKWISE_360 => getAntiClockwise360RotationSequence(transform, ROTATION_DURATION),
                ANIMATION_TYPE.EXPANDING => getExpandingAnimationSequence(transform, SCALE_DURATION),
                ANIMATION_TYPE.CONTRACTING => getContractingAnimationSequence(transform, SCALE_DURATION),
                ANIMATION_TYPE.BLINKING => getBlinkingAnimationSequence(transform, BLINK_SHOW_DURATION, BLINK_HIDE_DURATION),
                ANIMATION_TYPE.LEFT_TO_RIGHT_MOVEMENT => getLeftToRightAnimationSequence(transform, MOVEMENT_DURATION),
                ANIMATION_TYPE.RIGHT_TO_LEFT_MOVEMENT => getRightToLeftAnimationSequence(transform, MOVEMENT_DURATION),
                ANIMATION_TYPE.TOP_TO_BOTTOM_MOVEMENT => getTopToBottomAnimationSequence(transform, MOVEMENT_DURATION),
                ANIMATION_TYPE.BOTTOM_TO_TOP_MOVEMENT => getBottomToTopAnimationSequence(transform, MOVEMENT_DURATION),
                _ => null,
            };
            if (tween is not null) tweens.Add(tween);
        }
    }

    /// <summary>One clockwise turn per <paramref name="duration"/>, from the angle the shape has now.</summary>
    public static Tween getClockwise360RotationSequence(RectTransform transform, float duration) => rotation(transform, duration, -360f);

    /// <summary>One anticlockwise turn per <paramref name="duration"/>, from the angle the shape has now.</summary>
    public static Tween getAntiClockwise360RotationSequence(RectTransform transform, float duration) => rotation(transform, duration, 360f);

    private static RotateTween rotation(RectTransform transform, float duration, float turn)
    {
        ArgumentNullException.ThrowIfNull(transform);
        float z = transform.localRotation;
        return transform.doLocalRotate(z + turn, duration, RotateMode.FAST_BEYOND_360)
            .setEase(Ease.LINEAR)
            .setLoops(-1, LoopType.RESTART);
    }

    /// <summary>Scale 0 at once, growing to 1 over <paramref name="duration"/>, again and again.</summary>
    public static Tween getExpandingAnimationSequence(RectTransform transform, float duration) => scale(transform, duration, 0f, 1f);

    /// <summary>Scale 1 at once, shrinking to 0 over <paramref name="duration"/>, again and again.</summary>
    public static Tween getContractingAnimationSequence(RectTransform transform, float duration) => scale(transform, duration, 1f, 0f);

    private static Vector3Tween scale(RectTransform transform, float duration, float from, float to)
    {
        ArgumentNullException.ThrowIfNull(transform);
        transform.localScale = new Vector3(from);
        return transform.doScale(new Vector3(to), duration)
            .setEase(Ease.LINEAR)
            .setLoops(-1, LoopType.RESTART);
    }

    /// <summary>
    /// Shown for <paramref name="showDuration"/>, then hidden (its object deactivated, so nothing of it is
    /// drawn) for <paramref name="hideDuration"/>, again and again. Killed while hidden, it stays hidden.
    /// </summary>
    public static Sequence getBlinkingAnimationSequence(RectTransform transform, float showDuration, float hideDuration)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var shape = transform.sceneObject;
        var sequence = Tweens.sequence();
        sequence.appendInterval(showDuration);
        sequence.appendCallback(() => setShown(shape, false));
        sequence.appendInterval(hideDuration);
        sequence.appendCallback(() => setShown(shape, true));
        sequence.setTarget(transform).setLoops(-1, LoopType.RESTART);
        return sequence;
    }

    private static void setShown(SceneObject shape, bool shown)
    {
        if (EngineObject.isAlive(shape)) shape.setActive(shown);
    }

    /// <summary>Enters at the left edge of its slot and leaves at the right, each <paramref name="duration"/>.</summary>
    public static Sequence getLeftToRightAnimationSequence(RectTransform transform, float duration) => movement(transform, duration, horizontal: true, forward: true);

    /// <summary>Enters at the right edge and leaves at the left.</summary>
    public static Sequence getRightToLeftAnimationSequence(RectTransform transform, float duration) => movement(transform, duration, horizontal: true, forward: false);

    /// <summary>Enters at the top edge and leaves at the bottom.</summary>
    public static Sequence getTopToBottomAnimationSequence(RectTransform transform, float duration) => movement(transform, duration, horizontal: false, forward: false);

    /// <summary>Enters at the bottom edge and leaves at the top.</summary>
    public static Sequence getBottomToTopAnimationSequence(RectTransform transform, float duration) => movement(transform, duration, horizontal: false, forward: true);

    // forward is towards larger anchors: left to right, bottom to top.
    private static Sequence movement(RectTransform transform, float duration, bool horizontal, bool forward)
    {
        ArgumentNullException.ThrowIfNull(transform);
        addMaskForTheMovementAnimation(transform);
        Vector2 min = transform.anchorMin, max = transform.anchorMax;
        float extent = horizontal ? max.X - min.X : max.Y - min.Y;
        // Just outside the low edge is (-extent, 0); just outside the high edge is (1, 1 + extent).
        float startMin = forward ? -extent : 1f, endMin = forward ? 1f : -extent;
        Vector2 fromMin = horizontal ? new Vector2(startMin, min.Y) : new Vector2(min.X, startMin);
        Vector2 fromMax = horizontal ? new Vector2(startMin + extent, max.Y) : new Vector2(max.X, startMin + extent);
        Vector2 toMin = horizontal ? new Vector2(endMin, min.Y) : new Vector2(min.X, endMin);
        Vector2 toMax = horizontal ? new Vector2(endMin + extent, max.Y) : new Vector2(max.X, endMin + extent);
        transform.anchorMin = fromMin;
        transform.anchorMax = fromMax;
        var sequence = Tweens.sequence();
        sequence.append(transform.doAnchorMin(toMin, duration).setEase(Ease.LINEAR));
        sequence.join(transform.doAnchorMax(toMax, duration).setEase(Ease.LINEAR));
        sequence.setTarget(transform).setLoops(-1, LoopType.RESTART);
        return sequence;
    }

    /// <summary>
    /// Puts the shape into a clip container stretched over its parent, so that while it crosses the
    /// parent it is seen only inside it. The container takes the shape's place in the draw order.
    /// </summary>
    private static void addMaskForTheMovementAnimation(RectTransform transform)
    {
        var shape = transform.sceneObject;
        var parent = shape.parent;
        var mask = new SceneObject(MASK_CONTAINER_NAME, parent);
        var m = mask.rectTransform;
        m.anchorMin = Vector2.Zero;
        m.anchorMax = Vector2.One;
        m.sizeDelta = Vector2.Zero;
        m.anchoredPosition = Vector2.Zero;
        m.localScale = Vector3.One;
        m.localRotation = 0f;
        mask.addComponent<RectMask>();
        if (parent is not null) mask.setSiblingIndex(shape.getSiblingIndex());
        // The container covers the parent exactly, so the shape's local placement means the same inside it.
        transform.setParent(m, worldPositionStays: false);
    }
}
