using System.Numerics;
using Tavolin.Engine;

namespace Tavolin.Foundation.Shapes;

/// <summary>
/// A frame with rounded corners built from six straight bars and four ring arcs, sized from two
/// fractions of the container's width before the first frame. Each corner object is a square of side
/// 2c·W whose ring of radius c·W meets the side bar at the height of its centre; which quarter of the
/// ring shows is set by the angles on the corner's circle.
/// </summary>
public class LevelContainerBorderScript : Component
{
    public SceneObject? leftTopBorder;
    public SceneObject? leftBottomBorder;
    public SceneObject? rightTopBorder;
    public SceneObject? rightBottomBorder;
    public SceneObject? bottomBorder;
    public SceneObject? topBorder;
    public SceneObject? leftTopCurve;
    public SceneObject? rightTopCurve;
    public SceneObject? leftBottomCurve;
    public SceneObject? rightBottomCurve;

    /// <summary>Bar width as a fraction of the container's width.</summary>
    public float percentageBorderWidth = 0.01f;

    /// <summary>Corner radius as a fraction of the container's width.</summary>
    public float curveRadiusPercentage = 0.05f;

    protected override void start() => layOutBorders();

    public void layOutBorders()
    {
        var r = rectTransform.rect;
        float w = r.width, h = r.height;
        float p = percentageBorderWidth, c = curveRadiusPercentage;
        float v = c * w / h;
        float b = w * p;

        setAnchors(leftBottomBorder, new(0f, v), new(p, 0.5f));
        setAnchors(rightBottomBorder, new(1f - p, v), new(1f, 0.5f));
        setAnchors(leftTopBorder, new(0f, 0.5f), new(p, 1f - v));
        setAnchors(rightTopBorder, new(1f - p, 0.5f), new(1f, 1f - v));
        setAnchors(bottomBorder, new(c, 0f), new(1f - c, b / h));
        setAnchors(topBorder, new(c, 1f - b / h), new(1f - c, 1f));
        setAnchors(leftTopCurve, new(0f, 1f - 2f * v), new(2f * c, 1f));
        setAnchors(rightTopCurve, new(1f - 2f * c, 1f - 2f * v), new(1f, 1f));
        setAnchors(leftBottomCurve, new(0f, 0f), new(2f * c, 2f * v));
        setAnchors(rightBottomCurve, new(1f - 2f * c, 0f), new(1f, 2f * v));

        setRingWidth(leftTopCurve, b);
        setRingWidth(rightTopCurve, b);
        setRingWidth(leftBottomCurve, b);
        setRingWidth(rightBottomCurve, b);
    }

    private static void setAnchors(SceneObject? o, Vector2 min, Vector2 max)
    {
        if (o is null) return;
        o.rectTransform.anchorMin = min;
        o.rectTransform.anchorMax = max;
    }

    private void setRingWidth(SceneObject? o, float width)
    {
        if (o is null) return;
        var circle = o.getComponent<UICircle2>();
        if (circle is null)
        {
            Log.warning($"LevelContainerBorderScript '{name}': corner '{o.name}' carries no UICircle2");
            return;
        }
        circle.fixedBorderStrokeWidthCommon = width;
    }
}
