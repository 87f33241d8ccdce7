using System.Numerics;
using Tavolin.Engine;

namespace Tavolin.WindowTests;

/// <summary>A finished frame's RGBA rows (top first) read at canvas points (y up), letterboxing included.</summary>
public sealed class PixelSampler(byte[] rgba, int width, int height, Vector2 canvas)
{
    public byte[] rgba { get; } = rgba;
    public int width { get; } = width;
    public int height { get; } = height;

    /// <summary>The pixel under the canvas point, clamped to the frame.</summary>
    public Color32 at(Vector2 canvasPoint)
    {
        float scale = MathF.Min(width / canvas.X, height / canvas.Y);
        var offset = (new Vector2(width, height) - canvas * scale) / 2f;
        int x = Math.Clamp((int)(offset.X + canvasPoint.X * scale), 0, width - 1);
        int y = Math.Clamp((int)(offset.Y + (canvas.Y - canvasPoint.Y) * scale), 0, height - 1);
        int at = (y * width + x) * 4;
        return new Color32(rgba[at], rgba[at + 1], rgba[at + 2], 255);
    }

    /// <summary>The pixel at a column and row of the frame (row 0 at the top).</summary>
    public Color32 pixel(int x, int y)
    {
        int at = (y * width + x) * 4;
        return new Color32(rgba[at], rgba[at + 1], rgba[at + 2], 255);
    }

    /// <summary>The columns and rows (ends exclusive, row 0 at the top) that cover a canvas rectangle, clamped to the frame.</summary>
    public (int x0, int y0, int x1, int y1) box(Rect canvasRect)
    {
        float scale = MathF.Min(width / canvas.X, height / canvas.Y);
        var offset = (new Vector2(width, height) - canvas * scale) / 2f;
        int x0 = Math.Clamp((int)(offset.X + canvasRect.x * scale), 0, width);
        int x1 = Math.Clamp((int)MathF.Ceiling(offset.X + canvasRect.xMax * scale), 0, width);
        int y0 = Math.Clamp((int)(offset.Y + (canvas.Y - canvasRect.yMax) * scale), 0, height);
        int y1 = Math.Clamp((int)MathF.Ceiling(offset.Y + (canvas.Y - canvasRect.y) * scale), 0, height);
        return (x0, y0, x1, y1);
    }
}

/// <summary>
/// The colour checks of the window tests: each colour channel within a tolerance, misses collected
/// with what was probed so one assertion at the end lists them all.
/// </summary>
public sealed class ColourExpectation(int channelTolerance)
{
    public readonly List<string> failures = new();

    public static bool close(Color32 got, Color32 want, int tolerance) =>
        Math.Abs(got.r - want.r) <= tolerance && Math.Abs(got.g - want.g) <= tolerance && Math.Abs(got.b - want.b) <= tolerance;

    /// <summary>Records a miss when the pixel differs from the colour; <paramref name="what"/> says what the point shows.</summary>
    public void expect(string what, Color32 got, Color32 want)
    {
        if (!close(got, want, channelTolerance)) failures.Add($"{what}: expected {want}, got {got}");
    }

    /// <summary>Reads the canvas point and records a miss when it differs from the colour.</summary>
    public void expect(PixelSampler pixels, string what, Vector2 canvasPoint, Color32 want) =>
        expect($"{what} at canvas {canvasPoint}", pixels.at(canvasPoint), want);

    /// <summary>Fails with every recorded miss.</summary>
    public void assertNone(string what = "sample point(s)") =>
        Assert.True(failures.Count == 0, $"{failures.Count} {what} differ:\n" + string.Join("\n", failures));
}
