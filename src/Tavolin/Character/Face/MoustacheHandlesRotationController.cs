/*
 * Builds tween sequences that turn a moustache end to an angle, twirl it back and forth, or bring
 * it back to zero. The static methods work on whichever handle they are given; the instance
 * methods choose the handle and the sign, negating the angle for the left end. A handle that is
 * not alive gives an empty sequence, so the result can be chained either way.
 */
using Tavolin.Engine;
using Tavolin.Engine.Tweens;

namespace Tavolin.Character.Face;

/// <summary>Turns and twirls the two ends of the face's moustache; the left end turns the other way.</summary>
public sealed class MoustacheHandlesRotationController : Component
{
    public RectTransform? leftMoustacheHandle, rightMoustacheHandle;

    /// <summary>
    /// The angle is a target, not an amount to add: resetToDefault relies on this by passing 0.
    /// </summary>
    public static Sequence rotateMoustache(RectTransform? handle, float rotationAngle, float d) =>
        isAlive(handle) ? Tweens.sequence().append(handle.doLocalRotate(rotationAngle, d)) : Tweens.sequence();

    public Sequence rotateLeftMoustacheHandle(float angle, float d) => rotateMoustache(leftMoustacheHandle, -angle, d);
    public Sequence rotateRightMoustacheHandle(float angle, float d) => rotateMoustache(rightMoustacheHandle, angle, d);
    public Sequence rotateBothMoustacheHandles(float angle, float d) => Tweens.sequence().append(rotateLeftMoustacheHandle(angle, d)).join(rotateRightMoustacheHandle(angle, d));

    /// <summary>Up a quarter of the time, down half, back a quarter, all linear.</summary>
    public static Sequence twirlMoustache(RectTransform? handle, float upAngle, float downAngle, int loops, float totalduration)
    {
        var s = Tweens.sequence();
        if (!isAlive(handle)) return s;
        // Brings the handle to zero almost at once, so each loop starts from the same place. With
        // angles 20 and -20 over 2 s, the legs are 20 degrees in 0.5 s, 40 in 1 s and 20 in 0.5 s,
        // an even 40 degrees per second.
        s.append(handle.doLocalRotate(0f, 0.001f).setEase(Ease.LINEAR))
            .append(handle.doLocalRotate(upAngle, totalduration * 0.25f).setEase(Ease.LINEAR))
            .append(handle.doLocalRotate(downAngle, totalduration * 0.5f).setEase(Ease.LINEAR))
            .append(handle.doLocalRotate(0f, totalduration * 0.25f).setEase(Ease.LINEAR));
        // The total duration is that of one loop: 3 loops of 2 s take about 6 s.
        return s.setLoops(loops);
    }

    public static Sequence twirlMoustache(RectTransform? handle, float rotationAngle, int loops, float totalduration) => twirlMoustache(handle, rotationAngle, -rotationAngle, loops, totalduration);
    public Sequence twirlMoustacheLeftHandle(float angle, int loops, float totalduration) => twirlMoustache(leftMoustacheHandle, -angle, angle, loops, totalduration);
    public Sequence twirlMoustacheRightHandle(float angle, int loops, float totalduration) => twirlMoustache(rightMoustacheHandle, angle, -angle, loops, totalduration);
    /// <summary>
    /// Each end twirls once and the loops are set on the outer sequence, so the pair repeats as
    /// one.
    /// </summary>
    public Sequence twirlMoustacheBothHandles(float angle, int loops, float totalduration) =>
        Tweens.sequence().append(twirlMoustacheLeftHandle(angle, 1, totalduration)).join(twirlMoustacheRightHandle(angle, 1, totalduration)).setLoops(loops);

    public static Sequence resetToDefault(RectTransform? handle, float d) => rotateMoustache(handle, 0f, d);
    public Sequence resetToDefaultLeftMoustacheHandle(float d) => resetToDefault(leftMoustacheHandle, d);
    public Sequence resetToDefaultRightMoustacheHandle(float d) => resetToDefault(rightMoustacheHandle, d);
    public Sequence resetToDefaultBothMoustacheHandles(float d) => Tweens.sequence().append(resetToDefaultLeftMoustacheHandle(d)).join(resetToDefaultRightMoustacheHandle(d));
}
