using System.Numerics;
using Tavolin.Engine;

namespace Tavolin.Foundation.Shapes;

/// <summary>
/// Places an outer and an inner frame inside its own rectangle, both with bars of 1.25 percent of its
/// width; the inner frame sits one bar width inside the outer one on every side. Runs once, before the
/// first frame. Either frame may be missing.
/// </summary>
public class BorderContainerScript : Component
{
    private const float BORDER_WIDTH_FRACTION = 0.0125f;

    /// <summary>An object carrying a <see cref="BorderDrawScript"/>, stretched over the container.</summary>
    public SceneObject? outerBorder;

    /// <summary>An object carrying a <see cref="BorderDrawScript"/>, one bar width inside.</summary>
    public SceneObject? innerBorder;

    private float _borderWidth;

    /// <summary>The bar width last computed.</summary>
    public float borderWidth => _borderWidth;

    protected override void start() => calculateDimensions();

    public void calculateDimensions()
    {
        var r = rectTransform.rect;
        float w = r.width, h = r.height;
        _borderWidth = w * BORDER_WIDTH_FRACTION;

        if (outerBorder is not null)
        {
            var t = outerBorder.rectTransform;
            t.anchorMin = Vector2.Zero;
            t.anchorMax = Vector2.One;
            t.anchoredPosition = Vector2.Zero;
            setStroke(outerBorder);
        }
        if (innerBorder is not null)
        {
            var t = innerBorder.rectTransform;
            t.anchorMin = new Vector2(BORDER_WIDTH_FRACTION, _borderWidth / h);
            t.anchorMax = new Vector2(1f - BORDER_WIDTH_FRACTION, 1f - _borderWidth / h);
            t.anchoredPosition = Vector2.Zero;
            setStroke(innerBorder);
        }
    }

    private void setStroke(SceneObject border)
    {
        var frame = border.getComponent<BorderDrawScript>();
        if (frame is null)
        {
            Log.warning($"BorderContainerScript '{name}': '{border.name}' carries no BorderDrawScript");
            return;
        }
        frame.borderStrokeWidth = _borderWidth;
    }
}
