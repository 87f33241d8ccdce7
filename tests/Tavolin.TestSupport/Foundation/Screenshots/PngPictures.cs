using Tavolin.Engine.Platform;

namespace Tavolin.Tests.Foundation.Screenshots;

/// <summary>Known pictures for the encoder's and the screenshot's tests.</summary>
internal static class PngPictures
{
    /// <summary>A picture whose every pixel differs from its neighbours, so a misplaced byte shows.</summary>
    internal static PngImage pattern(int width, int height)
    {
        var rgb = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                int at = (y * width + x) * 3;
                rgb[at] = (byte)(x * 37 + y);
                rgb[at + 1] = (byte)(y * 53 + x * 3);
                rgb[at + 2] = (byte)(x * y + 11);
            }
        return new PngImage(width, height, rgb);
    }

    /// <summary>The picture as a finished frame would hold it: four bytes a pixel, alpha opaque.</summary>
    internal static FramePixels frameOf(PngImage image)
    {
        var rgba = new byte[image.width * image.height * 4];
        for (int y = 0; y < image.height; y++)
            for (int x = 0; x < image.width; x++)
            {
                int at = (y * image.width + x) * 4;
                (rgba[at], rgba[at + 1], rgba[at + 2]) = image.pixel(x, y);
                rgba[at + 3] = 255;
            }
        return new FramePixels(image.width, image.height, rgba);
    }
}
