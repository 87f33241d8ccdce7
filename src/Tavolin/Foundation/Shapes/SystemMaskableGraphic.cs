using Tavolin.Engine.Graphics;

namespace Tavolin.Foundation.Shapes;

/// <summary>
/// A maskable graphic that skips rebuild requests while its size has not changed by a whole layout
/// unit (100.2 to 100.9 does not rebuild), unless <see cref="forceRedraw"/> is set. Enabling it sets
/// the flag, so it rebuilds once after every enable even at the same size. It draws nothing itself: a
/// subclass draws its own quads and calls this mesh fill so that the recorded size is current.
/// </summary>
public class SystemMaskableGraphic : MaskableGraphic
{
    /// <summary>Width of the layout rectangle at the last mesh build.</summary>
    protected float _lastWidthUsedForDrawing;

    /// <summary>Height of the layout rectangle at the last mesh build.</summary>
    protected float _lastHeightUsedForDrawing;

    /// <summary>The next rebuild request must not be skipped.</summary>
    public bool forceRedraw;

    protected override void onEnable()
    {
        forceRedraw = true;
        base.onEnable();
    }

    protected override void rebuild()
    {
        if (!checkNeedsRedraw() && !forceRedraw) return;
        forceRedraw = false;
        base.rebuild();
    }

    /// <summary>Records the size it is built at; appends nothing and leaves the builder as it is.</summary>
    protected override void onPopulateMesh(VertexHelper vh)
    {
        var r = rectTransform.rect;
        _lastWidthUsedForDrawing = r.width;
        _lastHeightUsedForDrawing = r.height;
    }

    /// <summary>True when the whole part of the width or of the height differs from the last build's.</summary>
    public virtual bool checkNeedsRedraw()
    {
        var r = rectTransform.rect;
        // float.Equals counts two NaNs as equal.
        if (!MathF.Floor(r.width).Equals(MathF.Floor(_lastWidthUsedForDrawing))) return true;
        return !MathF.Floor(r.height).Equals(MathF.Floor(_lastHeightUsedForDrawing));
    }
}
