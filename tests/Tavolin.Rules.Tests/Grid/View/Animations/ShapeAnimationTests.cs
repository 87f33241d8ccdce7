/*
 * Starts looping animations on a shape inside a slot, moves the headless host's clock by hand and
 * compares the shape's rotation, scale, active flag or anchors with values worked out from the
 * cycle length. The usual order is animate, then startClock, then advance; values that must hold
 * at once are read before the clock starts. Samples near the end of a cycle stop one frame early,
 * because the loop restarts there. Movement also puts a clipping object between the shape and its
 * slot, so the parent changes during those tests.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Tweens;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.View.Animations;

namespace Tavolin.Tests.Grid.View.Animations;

public sealed class ShapeAnimationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a host, slot and shape are not shared
    /// between cases and endless tweens end with their own case.
    /// </summary>
    private readonly HeadlessHost host = new(seed: 5);
    private readonly SceneObject slot;
    private readonly RectTransform shape;

    public ShapeAnimationTests()
    {
        var canvas = host.createCanvas();
        slot = new SceneObject("slot", canvas);
        slot.rectTransform.sizeDelta = new Vector2(200f, 200f);
        var o = new SceneObject("shape", slot);
        shape = o.rectTransform;
        // With a zero sizeDelta the anchors alone set the size: 0.6 of the 200-unit slot, or 120
        // units, centred. The table of movements is computed from these two anchors.
        shape.anchorMin = new Vector2(0.2f);
        shape.anchorMax = new Vector2(0.8f);
        shape.sizeDelta = Vector2.Zero;
    }

    public void Dispose() => host.Dispose();

    // Tweens move from the frame after the one they were made in; this lines their clock up with the host's.
    private void startClock() => host.step(1);

    private List<Tween> animate(params ANIMATION_TYPE[] kinds) =>
        ShapeAnimations.getAnimationSequence(new ShapeInfo { shapeAnimations = kinds.ToList() }, shape);

    [Fact]
    public void a_shape_description_starts_the_animations_it_carries()
    {
        var circle = CircularShapeInfo.getFilledCircleTemplate();
        circle.shapeAnimations = new List<ANIMATION_TYPE> { ANIMATION_TYPE.CLOCKWISE_360, ANIMATION_TYPE.BLINKING };
        var tweens = ShapeAnimations.getAnimationSequence(circle, shape);
        Assert.Equal(2, tweens.Count);
        startClock();
        host.advance(0.75f);
        // Half of the 1.5 s cycle is half a turn, negative because clockwise lowers the angle. The
        // integer 1 means one decimal place, whereas 1f in later tests is a tolerance of one
        // degree.
        Assert.Equal(-180f, shape.localRotation, 1);
    }

    [Fact]
    public void no_animations_or_only_none_make_no_tweens()
    {
        Assert.Empty(ShapeAnimations.getAnimationSequence(new ShapeInfo(), shape));
        Assert.Empty(animate(ANIMATION_TYPE.NONE, ANIMATION_TYPE.NONE));
        // NONE is skipped but a repeated kind is not merged, so two tweens come back.
        Assert.Equal(2, animate(ANIMATION_TYPE.EXPANDING, ANIMATION_TYPE.NONE, ANIMATION_TYPE.EXPANDING).Count);
    }

    /// <summary>
    /// Seconds for one pass of each kind, without its repeats.
    /// </summary>
    public static TheoryData<ANIMATION_TYPE, float> cycles => new()
    {
        { ANIMATION_TYPE.CLOCKWISE_360, 1.5f },
        { ANIMATION_TYPE.ANTICLOCKWISE_360, 1.5f },
        { ANIMATION_TYPE.EXPANDING, 1f },
        { ANIMATION_TYPE.CONTRACTING, 1f },
        { ANIMATION_TYPE.BLINKING, 0.5f },
        { ANIMATION_TYPE.LEFT_TO_RIGHT_MOVEMENT, 1.5f },
        { ANIMATION_TYPE.RIGHT_TO_LEFT_MOVEMENT, 1.5f },
        { ANIMATION_TYPE.TOP_TO_BOTTOM_MOVEMENT, 1.5f },
        { ANIMATION_TYPE.BOTTOM_TO_TOP_MOVEMENT, 1.5f },
    };

    [Theory]
    [MemberData(nameof(cycles))]
    public void each_animation_loops_for_ever_with_its_cycle(ANIMATION_TYPE kind, float cycle)
    {
        var tween = Assert.Single(animate(kind));
        Assert.Equal(cycle, tween.duration(includeLoops: false), 4);
        Assert.Equal(float.PositiveInfinity, tween.duration());
    }

    /// <summary>
    /// The end angles are the starting 30 degrees minus or plus 360, so the turn is relative to the
    /// shape's own angle and not to zero.
    /// </summary>
    [Theory]
    [InlineData(ANIMATION_TYPE.CLOCKWISE_360, -330f)]
    [InlineData(ANIMATION_TYPE.ANTICLOCKWISE_360, 390f)]
    public void a_turned_shape_turns_a_full_circle_from_its_angle_and_starts_again(ANIMATION_TYPE kind, float end)
    {
        shape.localRotation = 30f;
        animate(kind);
        startClock();
        host.advance(0.75f);
        Assert.Equal((30f + end) / 2f, shape.localRotation, 1f);
        // A full 1.5 s would already have wrapped to the start angle, so the sample is taken one
        // 1/60 s frame before: about -326 clockwise or 386 anticlockwise.
        host.advance(0.75f - 1f / 60f);
        Assert.Equal(30f + (end - 30f) * (1.5f - 1f / 60f) / 1.5f, shape.localRotation, 1f);
        // Makes up the frame held back above and adds 0.15 s, a tenth of the cycle, giving -6 or
        // 66 degrees.
        host.advance(1f / 60f + 0.15f);
        // A tenth into the next cycle.
        Assert.Equal(30f + (end - 30f) * 0.1f, shape.localRotation, 1f);
    }

    [Fact]
    public void expanding_starts_at_nothing_at_once_and_contracting_at_full_size()
    {
        animate(ANIMATION_TYPE.EXPANDING);
        // Read before any frame has run: the start scale is applied on creation, so the shape does
        // not flash at full size first.
        Assert.Equal(Vector3.Zero, shape.localScale);
        startClock();
        host.advance(0.5f);
        Assert.Equal(0.5f, shape.localScale.X, 2);
        // The total is now 1.1 s, a tenth into the second one-second pass, so the scale has
        // dropped back to 0.1.
        host.advance(0.6f);
        Assert.Equal(0.1f, shape.localScale.X, 2);

        // The expanding loop has no end of its own and would go on writing the same scale while
        // the contracting one is measured.
        Tweens.killAll();
        animate(ANIMATION_TYPE.CONTRACTING);
        Assert.Equal(Vector3.One, shape.localScale);
        startClock();
        host.advance(0.25f);
        Assert.Equal(0.75f, shape.localScale.Y, 2);
    }

    /// <summary>
    /// One blink lasts 0.5 s, shown for the first half and hidden for the second. The samples sit
    /// off the switching points: 0.55 s is 0.05 s into the second blink and 0.8 s is 0.3 s into it.
    /// </summary>
    [Fact]
    public void blinking_hides_the_shape_for_the_second_quarter_second()
    {
        animate(ANIMATION_TYPE.BLINKING);
        startClock();
        host.advance(0.2f);
        Assert.True(shape.sceneObject.activeSelf, "shown at 0.2 s");
        host.advance(0.1f);
        Assert.False(shape.sceneObject.activeSelf, "hidden at 0.3 s");
        host.advance(0.25f);
        Assert.True(shape.sceneObject.activeSelf, "shown again at 0.55 s");
        host.advance(0.25f);
        Assert.False(shape.sceneObject.activeSelf, "hidden again at 0.8 s");
    }

    [Fact]
    public void a_blink_killed_while_hidden_leaves_the_shape_hidden()
    {
        var blink = Assert.Single(animate(ANIMATION_TYPE.BLINKING));
        startClock();
        host.advance(0.3f);
        // Killing stops the tween where it is and does not restore the active flag, so code that
        // ends a blink and wants the shape visible has to switch it on itself.
        blink.kill();
        host.advance(0.5f);
        Assert.False(shape.sceneObject.activeSelf, "still hidden after the kill");
    }

    [Fact]
    public void turning_and_blinking_run_together()
    {
        var tweens = animate(ANIMATION_TYPE.CLOCKWISE_360, ANIMATION_TYPE.BLINKING);
        Assert.Equal(2, tweens.Count);
        startClock();
        host.advance(0.3f);
        Assert.False(shape.sceneObject.activeSelf, "blinked off");
        // 0.3 s is a fifth of the turn, or 72 degrees. The rotation goes on although the blink has
        // made the object inactive.
        Assert.Equal(-72f, shape.localRotation, 1f);
    }

    /// <summary>
    /// Each row gives start min, start max, end min and end max. Moving down, the lower edge starts
    /// at 1, the slot's top, and the upper edge finishes at 0, its bottom: a path of 1 + 0.6 = 1.6
    /// slot lengths, with the other axis unchanged.
    /// </summary>
    public static TheoryData<ANIMATION_TYPE, Vector2, Vector2, Vector2, Vector2> movements => new()
    {
        // A shape anchored 0.2 to 0.8 (extent 0.6).
        { ANIMATION_TYPE.TOP_TO_BOTTOM_MOVEMENT, new(0.2f, 1f), new(0.8f, 1.6f), new(0.2f, -0.6f), new(0.8f, 0f) },
        { ANIMATION_TYPE.BOTTOM_TO_TOP_MOVEMENT, new(0.2f, -0.6f), new(0.8f, 0f), new(0.2f, 1f), new(0.8f, 1.6f) },
        { ANIMATION_TYPE.LEFT_TO_RIGHT_MOVEMENT, new(-0.6f, 0.2f), new(0f, 0.8f), new(1f, 0.2f), new(1.6f, 0.8f) },
        { ANIMATION_TYPE.RIGHT_TO_LEFT_MOVEMENT, new(1f, 0.2f), new(1.6f, 0.8f), new(-0.6f, 0.2f), new(0f, 0.8f) },
    };

    [Theory]
    [MemberData(nameof(movements))]
    public void a_moving_shape_crosses_its_slot_from_just_outside_to_just_outside(ANIMATION_TYPE kind, Vector2 startMin, Vector2 startMax, Vector2 endMin, Vector2 endMax)
    {
        animate(kind);
        // The shape must already stand outside the slot before the first frame.
        assertNear(startMin, shape.anchorMin, $"{kind} start min");
        assertNear(startMax, shape.anchorMax, $"{kind} start max");
        startClock();
        host.advance(0.75f);
        assertNear((startMin + endMin) / 2f, shape.anchorMin, $"{kind} half way");
        // One frame covers 1.6 / 90, about 0.018, which is more than the 0.01 tolerance, so the
        // expected values allow for the missing frame.
        host.advance(0.75f - 1f / 60f);
        assertNear(startMin + (endMin - startMin) * (1.5f - 1f / 60f) / 1.5f, shape.anchorMin, $"{kind} at the end");
        assertNear(startMax + (endMax - startMax) * (1.5f - 1f / 60f) / 1.5f, shape.anchorMax, $"{kind} at the end");
    }

    [Fact]
    public void a_moving_shape_is_clipped_to_its_former_parent()
    {
        // Added after the shape, so the indexes below show that the mask takes over the shape's
        // place and does not go to the end.
        var sibling = new SceneObject("after", slot);
        animate(ANIMATION_TYPE.LEFT_TO_RIGHT_MOVEMENT);
        // Must be read after animate, which moves the shape under the mask; until then the parent
        // is the slot.
        var mask = shape.sceneObject.parent!;
        Assert.Equal(ShapeAnimations.MASK_CONTAINER_NAME, mask.name);
        Assert.Same(slot, mask.parent);
        Assert.NotNull(mask.getComponent<RectMask>());
        Assert.Equal(0, mask.getSiblingIndex());
        Assert.Equal(1, sibling.getSiblingIndex());
        // The mask fills the slot, so the shape's anchor fractions keep the same meaning under the
        // new parent.
        Assert.Equal((Vector2.Zero, Vector2.One), (mask.rectTransform.anchorMin, mask.rectTransform.anchorMax));
    }

    private static void assertNear(Vector2 expected, Vector2 actual, string what)
    {
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{what}: expected {expected}, got {actual}");
    }
}
