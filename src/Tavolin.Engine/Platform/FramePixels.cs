namespace Tavolin.Engine.Platform;

/// <summary>A finished frame as the window showed it: opaque RGBA, four bytes a pixel, rows from the top.</summary>
public sealed class FramePixels
{
    /// <exception cref="ArgumentOutOfRangeException">A side is not positive.</exception>
    /// <exception cref="ArgumentException">The bytes do not hold width × height pixels.</exception>
    public FramePixels(int width, int height, byte[] rgba)
    {
        ArgumentNullException.ThrowIfNull(rgba);
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a frame of {width} x {height} pixels");
        if (rgba.LongLength != (long)width * height * 4)
            throw new ArgumentException($"{width} x {height} RGBA pixels need {(long)width * height * 4} bytes, not {rgba.LongLength}", nameof(rgba));
        this.width = width;
        this.height = height;
        this.rgba = rgba;
    }

    public int width { get; }
    public int height { get; }
    public byte[] rgba { get; }
}
