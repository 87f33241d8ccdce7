using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Tweens;

namespace Tavolin.Foundation.Shapes;

/// <summary>
/// Insets of a layout rectangle from its four sides, measured inwards from its anchors: the left and
/// bottom insets are the lower-left offset, the right and top insets the negated upper-right offset.
/// </summary>
public static class RectTransformExtensions
{
    public static void SetLeft(this RectTransform rect, float left) => rect.offsetMin = new Vector2(left, rect.offsetMin.Y);

    public static void SetRight(this RectTransform rect, float right) => rect.offsetMax = new Vector2(-right, rect.offsetMax.Y);

    public static void SetTop(this RectTransform rect, float top) => rect.offsetMax = new Vector2(rect.offsetMax.X, -top);

    public static void SetBottom(this RectTransform rect, float bottom) => rect.offsetMin = new Vector2(rect.offsetMin.X, bottom);

    public static float GetLeft(this RectTransform rect) => rect.offsetMin.X;

    public static float GetRight(this RectTransform rect) => -rect.offsetMax.X;

    public static float GetTop(this RectTransform rect) => -rect.offsetMax.Y;

    public static float GetBottom(this RectTransform rect) => rect.offsetMin.Y;

    /// <summary>
    /// Slides the rectangle sideways by <paramref name="distance"/> over <paramref name="duration"/>
    /// seconds, linearly, keeping its width: the left inset runs from its current value L0 to
    /// L0 + distance and the right inset shrinks by as much. Returns the tween, targeting the rectangle.
    /// </summary>
    public static FloatTween MoveRectTransformLeftRightByDistance(this RectTransform rect, float distance, float duration)
    {
        float left0 = rect.GetLeft();
        float right0 = rect.GetRight();
        return Tweens.virtualFloat(left0, left0 + distance, duration, x =>
        {
            rect.SetLeft(x);
            rect.SetRight(right0 - (x - left0));
        }).setEase(Ease.LINEAR).setTarget(rect);
    }
}
