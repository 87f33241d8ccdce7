/*
 * Builds tween sequences that change the local scale of the left eye, the right eye or both.
 * Scaling calls and resets go through scaleEye; blinks and winks go through blinkEye, and the
 * left, right and both variants only choose the eye and combine the results. No sequence is kept
 * here, so a caller that wants to stop one must hold on to what is returned. An eye that is not
 * alive yields an empty sequence rather than null, so results can be chained without a check.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;

namespace Tavolin.Character.Face;

/// <summary>Scales the eyes: widening, narrowing, blinks and winks.</summary>
public sealed class IndividualEyeAnimationController : Component
{
    public RectTransform? leftEye, rightEye;

    public const int STANDARD_BLINK_LOOPS = -1;
    /// <summary>
    /// One standard cycle lasts 1.5 + 0.2 + 0 + 0.2 = 1.9 s. The scales are absolute: the eye
    /// closes to a height of 0.2 and a width of 1, whatever it had before.
    /// </summary>
    public const float STANDARD_BLINK_PAUSE = 0f, STANDARD_BLINK_INTERVAL = 1.5f, STANDARD_BLINK_DURATION = 0.2f, STANDARD_BLINK_SCALE_Y = 0.2f, STANDARD_BLINK_SCALE_X = 1f;

    public static Sequence scaleEye(RectTransform? eye, float xScale, float yScale, float scaleDuration, float startDelay, int loops)
    {
        var s = Tweens.sequence();
        if (!isAlive(eye)) return s;
        // The delay is part of the sequence, so it is waited again on each loop. The Z scale is
        // carried over from the eye as it is at this call.
        s.appendInterval(startDelay).append(eye.doScale(new Vector3(xScale, yScale, eye.localScale.Z), scaleDuration));
        return s.setLoops(loops);
    }

    /// <summary>
    /// Looping is set on the pair, so both eyes start each round together; scaleBothEyes therefore
    /// builds its two halves with a single loop.
    /// </summary>
    private static Sequence both(Sequence left, Sequence right, int loops) => Tweens.sequence().append(left).join(right).setLoops(loops);

    public Sequence scaleLeftEye(float xScale, float yScale, float scaleDuration, float startDelay, int loops) => scaleEye(leftEye, xScale, yScale, scaleDuration, startDelay, loops);
    public Sequence scaleRightEye(float xScale, float yScale, float scaleDuration, float startDelay, int loops) => scaleEye(rightEye, xScale, yScale, scaleDuration, startDelay, loops);
    public Sequence scaleBothEyes(float xScale, float yScale, float scaleDuration, float startDelay, int loops) =>
        both(scaleEye(leftEye, xScale, yScale, scaleDuration, startDelay, 1), scaleEye(rightEye, xScale, yScale, scaleDuration, startDelay, 1), loops);

    /// <summary>
    /// Goes to scale 1 by 1, not to a scale recorded earlier.
    /// </summary>
    public static Sequence resetToDefault(RectTransform? eye, float scaleDuration, float startDelay) => scaleEye(eye, 1f, 1f, scaleDuration, startDelay, 1);
    public Sequence resetToDefaultLeftEye(float scaleDuration, float startDelay) => resetToDefault(leftEye, scaleDuration, startDelay);
    public Sequence resetToDefaultRightEye(float scaleDuration, float startDelay) => resetToDefault(rightEye, scaleDuration, startDelay);
    public Sequence resetToDefaultBothEyes(float scaleDuration, float startDelay) => scaleBothEyes(1f, 1f, scaleDuration, startDelay, 1);

    /// <summary>Waits the interval, closes to the blink scale, holds, opens back to the scale the eye had when built.</summary>
    public static Sequence blinkEye(RectTransform? eye, int loops, float blinkPauseDelay, float blinkInterval, float blinkDuration, float blinkEyeScaleY, float blinkEyeScaleX)
    {
        var s = Tweens.sequence();
        if (!isAlive(eye)) return s;
        // Read when the sequence is built, not when it plays: a blink built while the eye is
        // narrowed to 0.5 opens back to 0.5, so build it once the eye is at the scale it should
        // return to.
        var open = eye.localScale;
        s.appendInterval(blinkInterval)
            .append(eye.doScale(new Vector3(blinkEyeScaleX, blinkEyeScaleY, open.Z), blinkDuration))
            .appendInterval(blinkPauseDelay)
            .append(eye.doScale(open, blinkDuration));
        return s.setLoops(loops);
    }

    public Sequence blinkLeftEye(int loops, float blinkPauseDelay, float blinkInterval, float blinkDuration, float blinkEyeScaleY, float blinkEyeScaleX) =>
        blinkEye(leftEye, loops, blinkPauseDelay, blinkInterval, blinkDuration, blinkEyeScaleY, blinkEyeScaleX);
    public Sequence blinkRightEye(int loops, float blinkPauseDelay, float blinkInterval, float blinkDuration, float blinkEyeScaleY, float blinkEyeScaleX) =>
        blinkEye(rightEye, loops, blinkPauseDelay, blinkInterval, blinkDuration, blinkEyeScaleY, blinkEyeScaleX);
    public Sequence blinkBothEyes(int loops, float blinkPauseDelay, float blinkInterval, float blinkDuration, float blinkEyeScaleY, float blinkEyeScaleX) =>
        Tweens.sequence().append(blinkLeftEye(loops, blinkPauseDelay, blinkInterval, blinkDuration, blinkEyeScaleY, blinkEyeScaleX))
            .join(blinkRightEye(loops, blinkPauseDelay, blinkInterval, blinkDuration, blinkEyeScaleY, blinkEyeScaleX));

    /// <summary>
    /// A wink is a blink played once, so it too waits blinkInterval before closing; pass 0 to have
    /// it start at once.
    /// </summary>
    public static Sequence winkEye(RectTransform? eye, float blinkPauseDelay, float blinkInterval, float blinkDuration, float blinkEyeScaleY, float blinkEyeScaleX) =>
        blinkEye(eye, 1, blinkPauseDelay, blinkInterval, blinkDuration, blinkEyeScaleY, blinkEyeScaleX);
    public Sequence winkLeftEye(float blinkPauseDelay, float blinkInterval, float blinkDuration, float blinkEyeScaleY, float blinkEyeScaleX) =>
        winkEye(leftEye, blinkPauseDelay, blinkInterval, blinkDuration, blinkEyeScaleY, blinkEyeScaleX);
    public Sequence winkRightEye(float blinkPauseDelay, float blinkInterval, float blinkDuration, float blinkEyeScaleY, float blinkEyeScaleX) =>
        winkEye(rightEye, blinkPauseDelay, blinkInterval, blinkDuration, blinkEyeScaleY, blinkEyeScaleX);

    /// <summary>The blink the rest of the character uses: for ever, every 1.9 s.</summary>
    public static Sequence standardBlink(RectTransform? eye) =>
        blinkEye(eye, STANDARD_BLINK_LOOPS, STANDARD_BLINK_PAUSE, STANDARD_BLINK_INTERVAL, STANDARD_BLINK_DURATION, STANDARD_BLINK_SCALE_Y, STANDARD_BLINK_SCALE_X);
}
