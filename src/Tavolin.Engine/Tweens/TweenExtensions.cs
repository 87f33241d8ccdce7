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
    // The accessors take the rectangle as an argument and capture nothing, and are made once, here, so
    // a tween made again and again (recycled, see setRecyclable) allocates nothing, not even the first time.

    private static readonly Func<object, Vector2> s_anchoredPosition = static r => ((RectTransform)r).anchoredPosition;
    private static readonly Action<object, Vector2> s_setAnchoredPosition = static (r, v) => ((RectTransform)r).anchoredPosition = v;
    private static readonly Func<object, float> s_anchoredX = static r => ((RectTransform)r).anchoredPosition.X;
    private static readonly Action<object, float> s_setAnchoredX = static (r, x) => ((RectTransform)r).anchoredPosition = ((RectTransform)r).anchoredPosition with { X = x };
    private static readonly Func<object, float> s_anchoredY = static r => ((RectTransform)r).anchoredPosition.Y;
    private static readonly Action<object, float> s_setAnchoredY = static (r, y) => ((RectTransform)r).anchoredPosition = ((RectTransform)r).anchoredPosition with { Y = y };
    private static readonly Func<object, Vector2> s_anchorMin = static r => ((RectTransform)r).anchorMin;
    private static readonly Action<object, Vector2> s_setAnchorMin = static (r, v) => ((RectTransform)r).anchorMin = v;
    private static readonly Func<object, Vector2> s_anchorMax = static r => ((RectTransform)r).anchorMax;
    private static readonly Action<object, Vector2> s_setAnchorMax = static (r, v) => ((RectTransform)r).anchorMax = v;
    private static readonly Func<object, Vector2> s_sizeDelta = static r => ((RectTransform)r).sizeDelta;
    private static readonly Action<object, Vector2> s_setSizeDelta = static (r, v) => ((RectTransform)r).sizeDelta = v;
    private static readonly Func<object, Vector2> s_pivot = static r => ((RectTransform)r).pivot;
    private static readonly Action<object, Vector2> s_setPivot = static (r, v) => ((RectTransform)r).pivot = v;
    private static readonly Func<object, Vector3> s_scale = static r => ((RectTransform)r).localScale;
    private static readonly Action<object, Vector3> s_setScale = static (r, v) => ((RectTransform)r).localScale = v;
    private static readonly Func<object, float> s_rotation = static r => ((RectTransform)r).localRotation;
    private static readonly Action<object, float> s_setRotation = static (r, z) => ((RectTransform)r).localRotation = z;
    private static readonly Func<object, Vector3> s_planePosition = static r =>
    {
        Vector2 v = ((RectTransform)r).anchoredPosition;
        return new Vector3(v.X, v.Y, 0f);
    };
    private static readonly Action<object, Vector3> s_setPlanePosition = static (r, v) => ((RectTransform)r).anchoredPosition = new Vector2(v.X, v.Y);
    private static readonly Func<object, Vector3> s_angle = static r => new Vector3(((RectTransform)r).localRotation, 0f, 0f);
    private static readonly Action<object, Vector3> s_setAngle = static (r, v) => ((RectTransform)r).localRotation = v.X;
    private static readonly Func<object, float> s_alpha = static g => ((Graphic)g).color.a;
    private static readonly Action<object, float> s_setAlpha = static (g, a) => ((Graphic)g).color = ((Graphic)g).color.withAlpha(a);
    private static readonly Func<object, float> s_groupAlpha = static g => ((CanvasGroup)g).alpha;
    private static readonly Action<object, float> s_setGroupAlpha = static (g, a) => ((CanvasGroup)g).alpha = a;

    public static Vector2Tween doAnchorPos(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.to(rect, s_anchoredPosition, s_setAnchoredPosition, endValue, duration).setTarget(rect);

    public static FloatTween doAnchorPosX(this RectTransform rect, float endValue, float duration) =>
        Tweens.to(rect, s_anchoredX, s_setAnchoredX, endValue, duration).setTarget(rect);

    public static FloatTween doAnchorPosY(this RectTransform rect, float endValue, float duration) =>
        Tweens.to(rect, s_anchoredY, s_setAnchoredY, endValue, duration).setTarget(rect);

    public static Vector2Tween doAnchorMin(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.to(rect, s_anchorMin, s_setAnchorMin, endValue, duration).setTarget(rect);

    public static Vector2Tween doAnchorMax(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.to(rect, s_anchorMax, s_setAnchorMax, endValue, duration).setTarget(rect);

    public static Vector2Tween doSizeDelta(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.to(rect, s_sizeDelta, s_setSizeDelta, endValue, duration).setTarget(rect);

    public static Vector2Tween doPivot(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.to(rect, s_pivot, s_setPivot, endValue, duration).setTarget(rect);

    public static Vector3Tween doScale(this RectTransform rect, Vector3 endValue, float duration) =>
        Tweens.to(rect, s_scale, s_setScale, endValue, duration).setTarget(rect);

    /// <summary>Scales uniformly to <paramref name="endValue"/> on all three axes.</summary>
    public static Vector3Tween doScale(this RectTransform rect, float endValue, float duration) =>
        rect.doScale(new Vector3(endValue), duration);

    /// <summary>Turns about z to <paramref name="zDegrees"/>; see <see cref="RotateMode"/>.</summary>
    public static RotateTween doLocalRotate(this RectTransform rect, float zDegrees, float duration, RotateMode mode = RotateMode.FAST) =>
        Tweens.rotate(rect, s_rotation, s_setRotation, zDegrees, duration, mode).setTarget(rect);

    /// <summary>Shakes the anchored position up to <paramref name="strength"/> units on both axes and brings it back.</summary>
    public static ShakeTween doShakeAnchorPos(this RectTransform rect, float duration, float strength = 100f,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        rect.doShakeAnchorPos(duration, new Vector2(strength), vibrato, randomness, fadeOut);

    public static ShakeTween doShakeAnchorPos(this RectTransform rect, float duration, Vector2 strength,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        Tweens.shake(rect, s_planePosition, s_setPlanePosition, duration, new Vector3(strength, 0f), 2, vibrato, randomness, fadeOut).setTarget(rect);

    /// <summary>Rocks the rotation up to <paramref name="strength"/> degrees either way and brings it back.</summary>
    public static ShakeTween doShakeRotation(this RectTransform rect, float duration, float strength = 90f,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        Tweens.shake(rect, s_angle, s_setAngle, duration, new Vector3(strength, 0f, 0f), 1, vibrato, randomness, fadeOut).setTarget(rect);

    /// <summary>Shakes the scale up to <paramref name="strength"/> on each axis and brings it back.</summary>
    public static ShakeTween doShakeScale(this RectTransform rect, float duration, float strength = 1f,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        rect.doShakeScale(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    public static ShakeTween doShakeScale(this RectTransform rect, float duration, Vector3 strength,
        float vibrato = 10f, float randomness = 90f, bool fadeOut = true) =>
        Tweens.shake(rect, s_scale, s_setScale, duration, strength, 3, vibrato, randomness, fadeOut).setTarget(rect);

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
        Tweens.to(graphic, s_alpha, s_setAlpha, alpha, duration).setTarget(graphic);

    public static FloatTween doFade(this CanvasGroup group, float alpha, float duration) =>
        Tweens.to(group, s_groupAlpha, s_setGroupAlpha, alpha, duration).setTarget(group);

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
