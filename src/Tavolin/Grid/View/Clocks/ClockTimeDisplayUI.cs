using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Tweens;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Grid.View.Clocks;

/// <summary>
/// The clock face's component: it turns the two hand rectangles and nothing else; the face keeps the
/// template's colours. Angles are local rotations about the axis facing the viewer, negative clockwise,
/// and every turn is allowed past 360 degrees so the minute hand really sweeps round once per hour.
/// </summary>
public class ClockTimeDisplayUI : Component
{
    /// <summary>Turns of the minute hand in one turn of the hour hand.</summary>
    public const int MINUTE_TURNS_PER_HOUR_TURN = 12;

    /// <summary>Where in its own rectangle the minute hand turns (0 to 1 each axis); the foot by default.</summary>
    public Vector2 minuteHandPivot = new(0.5f, 0f);

    /// <summary>Where in its own rectangle the hour hand turns.</summary>
    public Vector2 hourHandPivot = new(0.5f, 0f);

    public RectTransform? minuteHandRectTransform;
    public RectTransform? hourHandRectTransform;

    public UICircle2? clockBackground;
    public Graphic? clockInnerMarkings;
    public UICircle2? clockHandsStopper;
    public UIRoundedRect? clockMinuteHand;
    public UIRoundedRect? clockHourHand;

    /// <summary>
    /// Turns both hands from 12:00 to the time over <paramref name="duration"/> seconds, linearly and
    /// together. Hours are clamped to 0..23 and minutes to 0..59, then read on a twelve-hour dial: 15:30
    /// ends with the minute hand at −1260 degrees and the hour hand at −105. The sequence plays from the
    /// next frame unless paused.
    /// </summary>
    public Sequence setClockTime(int hrs, int mins, float duration)
    {
        mins = Math.Clamp(mins, 0, 59);
        hrs = Math.Clamp(hrs, 0, 23);
        resetHands();
        if (hrs >= 12) hrs -= 12;
        var sequence = Tweens.sequence();
        sequence.append(rotateHand(minuteHandRectTransform, -(hrs * 360f + mins * 6f), duration));
        sequence.join(rotateHand(hourHandRectTransform, -(hrs * 30f + mins * 0.5f), duration));
        return sequence;
    }

    /// <summary>
    /// Starts at 12:00 and turns clockwise for ever: the minute hand once every
    /// <paramref name="durationOfMinuteHandCompleteRotation"/> seconds, the hour hand once every twelve.
    /// </summary>
    public Sequence runRotatingClockwiseInfiniteAnimation(float durationOfMinuteHandCompleteRotation) =>
        runInfiniteRotation(durationOfMinuteHandCompleteRotation, -1f);

    /// <summary>The same turning anticlockwise.</summary>
    public Sequence runRotatingAntiClockwiseInfiniteAnimation(float durationOfMinuteHandCompleteRotation) =>
        runInfiniteRotation(durationOfMinuteHandCompleteRotation, 1f);

    private Sequence runInfiniteRotation(float minuteTurn, float sign)
    {
        resetHands();
        float period = MINUTE_TURNS_PER_HOUR_TURN * minuteTurn;
        var sequence = Tweens.sequence();
        sequence.append(rotateHand(minuteHandRectTransform, sign * 360f * MINUTE_TURNS_PER_HOUR_TURN, period));
        sequence.join(rotateHand(hourHandRectTransform, sign * 360f, period));
        sequence.setLoops(-1, LoopType.RESTART);
        return sequence;
    }

    private void resetHands()
    {
        if (minuteHandRectTransform is not null)
        {
            minuteHandRectTransform.pivot = minuteHandPivot;
            minuteHandRectTransform.localRotation = 0f;
        }
        if (hourHandRectTransform is not null)
        {
            hourHandRectTransform.pivot = hourHandPivot;
            hourHandRectTransform.localRotation = 0f;
        }
    }

    // A face without a hand still gets a timeline of the right length, so its callbacks keep their timing.
    private static Tween rotateHand(RectTransform? hand, float degrees, float duration) =>
        hand is null
            ? Tweens.virtualFloat(0f, 1f, duration, _ => { }).setEase(Ease.LINEAR)
            : hand.doLocalRotate(degrees, duration, RotateMode.FAST_BEYOND_360).setEase(Ease.LINEAR);
}
