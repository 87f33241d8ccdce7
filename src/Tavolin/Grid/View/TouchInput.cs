using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Platform;
using Tavolin.Rules.Core;
using EngineInput = Tavolin.Engine.Input.Input;

namespace Tavolin.Grid.View;

/// <summary>
/// Turns the frame's touches into swipe gestures (a mouse is finger 0). A touch that ends within
/// <c>maxSwipeTime</c> of the last touch-down, more than <c>minSwipeDist</c> away from where it went
/// down, is a swipe: horizontal when it moved further across than up or down, vertical otherwise (a
/// perfect diagonal counts as vertical). Every receiver in <see cref="onSwipe"/> then gets a new
/// gesture, in the order they were added. All fingers share one start record, so a second finger's
/// touch-down becomes the start of whatever swipe comes next. While <see cref="allowSwipeGestureDetection"/>
/// is off nothing is detected, and a finger that went down meanwhile can never complete a swipe.
/// Which row or column a swipe meant is for the game flow to work out from the blocks' rectangles.
/// </summary>
public sealed class TouchInput : Component
{
    private const float MIN_SWIPE_DIST = 50f;
    private const float MAX_SWIPE_TIME = 1.5f;

    /// <summary>Receivers of detected swipes, called in registration order.</summary>
    public readonly List<Action<SwipeGesture>> onSwipe = new();

    /// <summary>The gate the game flow opens while the grid takes input; closed at first.</summary>
    public bool allowSwipeGestureDetection;

    private float fingerStartTime;
    private Vector2 fingerStartPos;
    private bool isSwipe;
    private readonly float minSwipeDist = MIN_SWIPE_DIST;
    private readonly float maxSwipeTime = MAX_SWIPE_TIME;

    /// <summary>True while a finger is down that may still become a swipe.</summary>
    public bool isSwipeInProgress => isSwipe;

    protected override void update()
    {
        if (!allowSwipeGestureDetection)
        {
            isSwipe = false;
            return;
        }
        var touches = EngineInput.touches;
        for (int i = 0; i < touches.Count; i++)
        {
            var touch = touches[i];
            switch (touch.phase)
            {
                case TouchPhase.BEGAN:
                    isSwipe = true;
                    fingerStartTime = Time.time;
                    fingerStartPos = touch.position;
                    break;
                case TouchPhase.CANCELED:
                    isSwipe = false;
                    break;
                case TouchPhase.ENDED:
                    float dt = Time.time - fingerStartTime;
                    float distance = Vector2.Distance(touch.position, fingerStartPos);
                    if (isSwipe && dt < maxSwipeTime && distance > minSwipeDist) report(touch.position);
                    break;
            }
        }
    }

    /// <summary>The direction of a swipe from <paramref name="start"/> to <paramref name="end"/>; ties go to the vertical.</summary>
    public static SwipeDirection classify(Vector2 start, Vector2 end)
    {
        float dx = end.X - start.X, dy = end.Y - start.Y;
        if (MathF.Abs(dx) > MathF.Abs(dy)) return dx > 0f ? SwipeDirection.LEFT_TO_RIGHT : SwipeDirection.RIGHT_TO_LEFT;
        return dy > 0f ? SwipeDirection.BOTTOM_TO_TOP : SwipeDirection.TOP_TO_BOTTOM;
    }

    private void report(Vector2 end)
    {
        var gesture = new SwipeGesture
        {
            swipeDirection = classify(fingerStartPos, end),
            startPosition = fingerStartPos,
            endPosition = end,
        };
        for (int i = 0; i < onSwipe.Count; i++) onSwipe[i](gesture);
    }
}
