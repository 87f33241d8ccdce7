namespace Tavolin.Engine.Graphics;

/// <summary>
/// Clips maskable graphics below it to its rectangle (the axis-aligned canvas bounds). Nested masks
/// intersect. Rays outside the clip do not hit the graphics below.
/// </summary>
public sealed class RectMask : Component
{
    /// <summary>The clip in canvas coordinates.</summary>
    public Rect canvasRect => rectTransform.screenRect;
}
