/*
 * Feeds synthetic pointer samples to TouchInput on a headless host and checks which swipes it
 * reports, with their directions and positions. The helpers down and up go through sample, which
 * queues one event and steps one frame, so time is counted in frames of 0.125 seconds. The
 * constructor subscribes a list to onSwipe and opens detection, and the tests read that list once
 * the finger has lifted.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Platform;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;

namespace Tavolin.Tests.Grid.View;

public sealed class TouchInputTests : IDisposable
{
    // An eighth of a second is exact in binary, so 12 frames are exactly 1.5 seconds.
    private const float FRAME = 0.125f;
    private static readonly Vector2 START = new(400f, 900f);

    private readonly HeadlessHost host = new(FRAME, seed: 1);
    private readonly TouchInput input;
    private readonly List<SwipeGesture> gestures = new();

    public TouchInputTests()
    {
        input = new SceneObject("Touch Input").addComponent<TouchInput>();
        input.onSwipe.Add(gestures.Add);
        // Detection has to be open before a finger goes down, or that finger completes no swipe.
        input.allowSwipeGestureDetection = true;
        host.step();
    }

    public void Dispose() => host.Dispose();

    private void down(Vector2 at, int finger = 0) => sample(finger, TouchPhase.BEGAN, at);
    private void up(Vector2 at, int finger = 0) => sample(finger, TouchPhase.ENDED, at);

    private void sample(int finger, TouchPhase phase, Vector2 at)
    {
        // Queued before the step, so that this very frame handles the event and each sample costs
        // one frame.
        host.platform.enqueuePointer(new PointerSample(finger, phase, at));
        host.step();
    }

    /// <summary>A finger down at the start and lifted <paramref name="frames"/> frames later, moved by the offset.</summary>
    private void flick(Vector2 offset, int frames)
    {
        down(START);
        // The step inside up is the last of the frames, hence one fewer here: 11 gives 10 idle
        // steps plus the lift, 1.375 seconds after the touch.
        host.step(frames - 1);
        up(START + offset);
    }

    public static TheoryData<float, float, int, SwipeDirection?> flicks => new()
    {
        // dx, dy, frames (of an eighth of a second), direction or none
        { 51f, 0f, 11, SwipeDirection.LEFT_TO_RIGHT },
        { 50f, 0f, 1, null },
        { 51f, 0f, 12, null },
        { 0f, -50f, 2, null },
        { 30f, 40f, 2, null },
        { -60f, 10f, 2, SwipeDirection.RIGHT_TO_LEFT },
        { 10f, 80f, 2, SwipeDirection.BOTTOM_TO_TOP },
        { 5f, -80f, 2, SwipeDirection.TOP_TO_BOTTOM },
        // A perfect diagonal is a column swipe.
        { 40f, 40f, 2, SwipeDirection.BOTTOM_TO_TOP },
        { -40f, -40f, 2, SwipeDirection.TOP_TO_BOTTOM },
        { 40f, -40f, 2, SwipeDirection.TOP_TO_BOTTOM },
    };

    /// <summary>
    /// Both limits are strict: exactly 50 units or exactly 12 frames is no swipe. Distance is the
    /// straight line, so 40, 40 (about 56.6) counts though neither axis reaches 50, while 30, 40
    /// (exactly 50) does not.
    /// </summary>
    [Theory]
    [MemberData(nameof(flicks))]
    public void a_flick_is_a_swipe_when_it_travels_more_than_50_units_in_under_a_second_and_a_half(float dx, float dy, int frames, SwipeDirection? expected)
    {
        flick(new Vector2(dx, dy), frames);

        var got = gestures.Select(g => (SwipeDirection?)g.swipeDirection).ToArray();
        Assert.Equal(expected is null ? Array.Empty<SwipeDirection?>() : new[] { expected }, got);
        if (expected is not null)
        {
            Assert.Equal(START, gestures[0].startPosition);
            Assert.Equal(START + new Vector2(dx, dy), gestures[0].endPosition);
        }
    }

    [Fact]
    public void a_finger_that_went_down_while_input_was_closed_completes_no_swipe()
    {
        input.allowSwipeGestureDetection = false;
        down(START);
        input.allowSwipeGestureDetection = true;
        // At 200 units in one frame this would be a swipe, had the touch begun while input was
        // open.
        up(START + new Vector2(200f, 0f));
        Assert.Empty(gestures);
        Assert.False(input.isSwipeInProgress, "closing input ended the finger's chance");
    }

    [Fact]
    public void a_finger_lifted_after_a_cancel_completes_no_swipe()
    {
        down(START);
        sample(0, TouchPhase.CANCELED, START + new Vector2(100f, 0f));
        up(START + new Vector2(300f, 0f));
        Assert.Empty(gestures);
    }

    [Fact]
    public void the_second_fingers_touch_down_starts_the_swipes_of_both_fingers()
    {
        var second = START + new Vector2(0f, -300f);
        down(START, finger: 0);
        down(second, finger: 1);
        // The start is shared and the second touch resets it. Finger 0 lifts 180 units below its
        // own touch but 120 above the second one, so it reports an upward swipe.
        up(second + new Vector2(0f, 120f), finger: 0);
        up(second + new Vector2(-120f, 0f), finger: 1);

        Assert.Equal(new[] { SwipeDirection.BOTTOM_TO_TOP, SwipeDirection.RIGHT_TO_LEFT }, gestures.Select(g => g.swipeDirection));
        Assert.All(gestures, g => Assert.Equal(second, g.startPosition));
    }

    [Fact]
    public void every_receiver_hears_a_swipe_in_the_order_it_was_added()
    {
        var heard = new List<string>();
        // Drops the recording list added by the constructor, leaving just the two receivers whose
        // order is checked.
        input.onSwipe.Clear();
        input.onSwipe.Add(_ => heard.Add("game flow"));
        input.onSwipe.Add(_ => heard.Add("tutorial"));
        flick(new Vector2(0f, 90f), 1);
        Assert.Equal(new[] { "game flow", "tutorial" }, heard);

        input.onSwipe.Clear();
        flick(new Vector2(0f, 90f), 1);
        Assert.Equal(2, heard.Count);
    }
}
