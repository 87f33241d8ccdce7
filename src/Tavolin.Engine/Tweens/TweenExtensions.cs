using System.Numerics;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;

namespace Tavolin.Engine.Tweens;

/// <summary>
/// Tweens of the properties the game animates, read as sentences: <c>rect.doAnchorMin(target, 0.5f).setEase(Ease.OUT_BACK)</c>.
/// Each tween targets the object it was called on, so <c>doKill</c> and <see cref="Tweens.kill"/> find
/// it, and it stops quietly once that object is destroyed. Axis and alpha tweens read the other
/// components each frame, so tweens of different parts of one property run side by side.
/// </summary>
public static class TweenExtensions
{
    // --- RectTransform ---

    public static Vector2Tween doAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.to(() => rect.anchoredPosition, v => rect.anchoredPosition = v, endValue, duration).setTarget(rect);

    public static FloatTween doAnchorPosX(this RectTransform rect, float endValue, float duration) =>
        Tweens.to(() => rect.anchoredPosition.X, x => rect.anchoredPosition = rect.anchoredPosition with { X = x }, endValue, duration)
            .setTarget(rect);

    public static FloatTween doAnchorPosY(this RectTransform rect, float endValue, float duration) =>
        Tweens.to(() => rect.anchoredPosition.Y, y => rect.anchoredPosition = rect.anchoredPosition with { Y = y }, endValue, duration)
            .setTarget(rect);

    public static Vector2Tween doAnchorMin(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.to(() => rect.anchorMin, v => rect.anchorMin = v, endValue, duration).setTarget(rect);

    public static Vector2Tween doAnchorMax(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.to(() => rect.anchorMax, v => rect.anchorMax = v, endValue, duration).setTarget(rect);

    public static Vector2Tween doSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.to(() => rect.sizeDelta, v => rect.sizeDelta = v, endValue, duration).setTarget(rect);

    public static Vector2Tween doPivot(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.to(() => rect.pivot, v => rect.pivot = v, endValue, duration).setTarget(rect);

    public static Vector3Tween doScale(this RectTransform rect, Vector3 endValue, float duration) =>
        Tweens.to(() => rect.localScale, v => rect.localScale = v, endValue, duration).setTarget(rect);

    /// <summary>Scales uniformly to <paramref name="endValue"/> on all three axes.</summary>
    public static Vector3Tween doScale(this RectTransform rect, float endValue, float duration) =>
        rect.doScale(new Vector3(endValue), duration);

    /// <summary>Turns about z to <paramref name="zDegrees"/>; see <see cref="RotateMode"/>.</summary>
    public static RotateTween doLocalRotate(this RectTransform rect, float zDegrees, float duration, RotateMode mode = RotateMode.FAST) =>
        Tweens.rotate(() => rect.localRotation, r => rect.localRotation = r, zDegrees, duration, mode).setTarget(rect);

    /// <summary>Shakes the anchored position up to <paramref name="strength"/> units on both axes and brings it back.</summary>
    public static ShakeTween doShakeAnchorPos(this RectTransform rect, float duration, float strength = 100f,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        rect.doShakeAnchorPos(duration, new Vector2(strength), vibrato, randomness, fadeOut);

    public static ShakeTween doShakeAnchorPos(this RectTransform rect, float duration, Vector2 strength,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        Tweens.shake(() => rect.anchoredPosition, v => rect.anchoredPosition = v, duration, strength, vibrato, randomness, fadeOut)
            .setTarget(rect);

    /// <summary>Rocks the rotation up to <paramref name="strength"/> degrees either way and brings it back.</summary>
    public static ShakeTween doShakeRotation(this RectTransform rect, float duration, float strength = 90f,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        Tweens.shake(() => rect.localRotation, r => rect.localRotation = r, duration, strength, vibrato, randomness, fadeOut)
            .setTarget(rect);

    /// <summary>Shakes the scale up to <paramref name="strength"/> on each axis and brings it back.</summary>
    public static ShakeTween doShakeScale(this RectTransform rect, float duration, float strength = 1f,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        rect.doShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static ShakeTween doShakeScale(this RectTransform rect, float duration, Vector3 strength,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        Tweens.shake(() => rect.localScale, v => rect.localScale = v, duration, strength, vibrato, randomness, fadeOut)
            .setTarget(rect);

    /// <summary>Pops the scale toward scale + <paramref name="punch"/> and springs back (see <see cref="PunchTween"/>).</summary>
    public static PunchTween doPunchScale(this RectTransform rect, Vector3 punch, float duration, float vibrato = 10f,
        float elasticity = 1f) =>
        Tweens.punch(() => rect.localScale, v => rect.localScale = v, punch, duration, vibrato, elasticity).setTarget(rect);

    /// <summary>Knocks the anchored position toward <paramref name="punch"/> and springs back.</summary>
    public static PunchTween doPunchAnchorPos(this RectTransform rect, Vector2 punch, float duration, float vibrato = 10f,
        float elasticity = 1f) =>
        Tweens.punch(() => rect.anchoredPosition, v => rect.anchoredPosition = v, punch, duration, vibrato, elasticity).setTarget(rect);

    // --- Graphics (labels included) ---

    public static ColorTween doColor(this Graphic graphic, Color endValue, float duration) =>
        Tweens.to(() => graphic.color, c => graphic.color = c, endValue, duration).setTarget(graphic);

    /// <summary>Tweens the colour's alpha only; the colour channels stay whatever they are.</summary>
    public static FloatTween doFade(this Graphic graphic, float alpha, float duration) =>
        Tweens.to(() => graphic.color.a, a => graphic.color = graphic.color.withAlpha(a), alpha, duration).setTarget(graphic);

    public static FloatTween doFade(this CanvasGroup group, float alpha, float duration) =>
        Tweens.to(() => group.alpha, a => group.alpha = a, alpha, duration).setTarget(group);

    /// <summary>Types <paramref name="endValue"/> over the label's text (see <see cref="TextTween"/>).</summary>
    public static TextTween doText(this Label label, string endValue, float duration, bool richText = true,
        ScrambleMode scrambleMode = ScrambleMode.NONE, string? scrambleChars = null) =>
        Tweens.toText(() => label.text, s => label.text = s, endValue, duration, richText, scrambleMode, scrambleChars).setTarget(label);

    // --- Any target ---

    /// <summary>Kills the tweens whose target or id is <paramref name="target"/>; returns how many.</summary>
    public static int doKill(this object target, bool complete = false) => Tweens.kill(target, complete);

    /// <summary>Sends the tweens whose target or id is <paramref name="target"/> to their end; returns how many.</summary>
    public static int doComplete(this object target) => Tweens.complete(target);
}
