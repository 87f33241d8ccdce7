using System.Numerics;

namespace Tavolin.Engine.Raylib.Display;

/// <summary>
/// How the canvas sits in a window: scaled uniformly to fit, centred, with bars on the two sides that
/// are left over. Window coordinates are pixels with y down from the top-left corner (what the mouse
/// reports); canvas coordinates are canvas units with y up from the bottom-left corner.
/// </summary>
public readonly struct LetterboxMapping
{
    public LetterboxMapping(Vector2 windowSize, Vector2 canvasSize)
    {
        if (canvasSize.X <= 0f || canvasSize.Y <= 0f)
            throw new ArgumentOutOfRangeException(nameof(canvasSize), canvasSize, "canvas size must be positive");
        this.windowSize = new Vector2(MathF.Max(windowSize.X, 0f), MathF.Max(windowSize.Y, 0f));
        this.canvasSize = canvasSize;
        scale = MathF.Min(this.windowSize.X / canvasSize.X, this.windowSize.Y / canvasSize.Y);
        offset = (this.windowSize - canvasSize * scale) * 0.5f;
    }

    public Vector2 windowSize { get; }
    public Vector2 canvasSize { get; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float scale { get; }

    /// <summary>Top-left corner of the canvas in the window (the width of the left bar and the height of the top bar).</summary>
    public Vector2 offset { get; }

    /// <summary>True when the window has no area to draw into (minimised, or zero-sized during a resize).</summary>
    public bool isEmpty => scale <= 0f;

    /// <summary>Canvas area in window pixels, y down: x, y of the top-left corner, width, height.</summary>
    public Rect canvasAreaInWindow => new(offset.X, offset.Y, canvasSize.X * scale, canvasSize.Y * scale);

    public Vector2 windowToCanvas(Vector2 window)
    {
        if (isEmpty) return Vector2.Zero;
        float x = (window.X - offset.X) / scale;
        float yDown = (window.Y - offset.Y) / scale;
        return new Vector2(x, canvasSize.Y - yDown);
    }

    public Vector2 canvasToWindow(Vector2 canvas) =>
        new(offset.X + canvas.X * scale, offset.Y + (canvasSize.Y - canvas.Y) * scale);

    /// <summary>True when a window point falls on the canvas rather than on a bar.</summary>
    public bool isOnCanvas(Vector2 window)
    {
        var c = windowToCanvas(window);
        return !isEmpty && c.X >= 0f && c.Y >= 0f && c.X <= canvasSize.X && c.Y <= canvasSize.Y;
    }

    /// <summary>
    /// A canvas rectangle as whole framebuffer pixels with y up from the bottom (what scissor takes),
    /// rounded outwards by at most half a pixel and clamped to the window. Zero-sized when it misses.
    /// </summary>
    public (int x, int y, int width, int height) canvasRectToPixelsYUp(Rect canvasRect)
    {
        // y up in the window is the canvas's own direction, only the bottom bar moves it.
        float bottomBar = windowSize.Y - offset.Y - canvasSize.Y * scale;
        float x0 = offset.X + canvasRect.xMin * scale, x1 = offset.X + canvasRect.xMax * scale;
        float y0 = bottomBar + canvasRect.yMin * scale, y1 = bottomBar + canvasRect.yMax * scale;
        int ix0 = Math.Clamp((int)MathF.Round(x0), 0, (int)windowSize.X);
        int ix1 = Math.Clamp((int)MathF.Round(x1), 0, (int)windowSize.X);
        int iy0 = Math.Clamp((int)MathF.Round(y0), 0, (int)windowSize.Y);
        int iy1 = Math.Clamp((int)MathF.Round(y1), 0, (int)windowSize.Y);
        return (ix0, iy0, Math.Max(0, ix1 - ix0), Math.Max(0, iy1 - iy0));
    }

    /// <summary>The canvas area as whole framebuffer pixels, y up (the viewport).</summary>
    public (int x, int y, int width, int height) viewportPixelsYUp() =>
        canvasRectToPixelsYUp(new Rect(0f, 0f, canvasSize.X, canvasSize.Y));
}
