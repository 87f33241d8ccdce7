using System.Numerics;
using Tavolin.Engine;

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
}
