using System.Numerics;

namespace Tavolin.Engine.Layout;

public enum AspectMode
{
    NONE,
    /// <summary>The height follows the width.</summary>
    WIDTH_CONTROLS_HEIGHT,
    /// <summary>The width follows the height.</summary>
    HEIGHT_CONTROLS_WIDTH,
    /// <summary>The largest rectangle of the ratio that fits inside the parent, centred.</summary>
    FIT_IN_PARENT,
    /// <summary>The smallest rectangle of the ratio that covers the parent, centred.</summary>
    ENVELOPE_PARENT,
}

/// <summary>Keeps its rectangle at a width-to-height ratio.</summary>
public sealed class AspectRatioFitter : Component, ILayoutController
{
    public AspectMode aspectMode { get; set; } = AspectMode.NONE;

    /// <summary>Width divided by height.</summary>
    public float aspectRatio { get; set; } = 1f;

    public void setLayout()
    {
        if (aspectRatio <= 0f || float.IsNaN(aspectRatio)) return;
        var rt = rectTransform;
        switch (aspectMode)
        {
            case AspectMode.WIDTH_CONTROLS_HEIGHT:
                setSizeAlong(rt, vertical: true, rt.rect.width / aspectRatio);
                break;
            case AspectMode.HEIGHT_CONTROLS_WIDTH:
                setSizeAlong(rt, vertical: false, rt.rect.height * aspectRatio);
                break;
            case AspectMode.FIT_IN_PARENT:
            case AspectMode.ENVELOPE_PARENT:
                var parentSize = rt.parent?.rect.size ?? SceneRunner.current?.canvasSize ?? Canvas.DEFAULT_REFERENCE_RESOLUTION;
                float w = parentSize.X, h = w / aspectRatio;
                bool tooTall = h > parentSize.Y;
                if (aspectMode == AspectMode.FIT_IN_PARENT ? tooTall : !tooTall)
                {
                    h = parentSize.Y;
                    w = h * aspectRatio;
                }
                var target = new Vector2(w - parentSize.X, h - parentSize.Y);
                if (rt.anchorMin != Vector2.Zero) rt.anchorMin = Vector2.Zero;
                if (rt.anchorMax != Vector2.One) rt.anchorMax = Vector2.One;
                if (rt.anchoredPosition != Vector2.Zero) rt.anchoredPosition = Vector2.Zero;
                if (rt.sizeDelta != target) rt.sizeDelta = target;
                break;
        }
    }

    /// <summary>Makes the rectangle's size along one axis <paramref name="size"/>, whatever its anchors.</summary>
    private static void setSizeAlong(RectTransform rt, bool vertical, float size)
    {
        var parentSize = rt.parent?.rect.size ?? SceneRunner.current?.canvasSize ?? Canvas.DEFAULT_REFERENCE_RESOLUTION;
        var sd = rt.sizeDelta;
        if (vertical)
        {
            float span = parentSize.Y * (rt.anchorMax.Y - rt.anchorMin.Y);
            float want = size - span;
            if (sd.Y != want) rt.sizeDelta = new Vector2(sd.X, want);
        }
        else
        {
            float span = parentSize.X * (rt.anchorMax.X - rt.anchorMin.X);
            float want = size - span;
            if (sd.X != want) rt.sizeDelta = new Vector2(want, sd.Y);
        }
    }
}
