using Raylib_cs;
using Tavolin.Engine.Platform;
using RL = Raylib_cs.Raylib;

namespace Tavolin.Engine.Raylib.Rendering;

/// <summary>Encodes RGBA pixels as an RGB PNG and writes the file, creating its folder.</summary>
public static unsafe class PngWriter
{
    /// <summary>Writes a finished frame; false, with one log line naming the reason, when the file could not be written.</summary>
    public static bool tryWrite(string path, FramePixels frame) => tryWrite(path, frame.rgba, frame.width, frame.height);

    /// <summary>False, with one log line naming the reason, when the file could not be written.</summary>
    public static bool tryWrite(string path, byte[] rgba, int width, int height)
    {
        byte* encoded = null;
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            int size = 0;
            // Screenshots are opaque: three channels keep the file small.
            var rgb = new byte[width * height * 3];
            for (int i = 0, j = 0; j < rgb.Length; i += 4, j += 3)
            {
                rgb[j] = rgba[i];
                rgb[j + 1] = rgba[i + 1];
                rgb[j + 2] = rgba[i + 2];
            }
            fixed (byte* p = rgb)
            {
                var image = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8 };
                sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'p', (sbyte)'n', (sbyte)'g', 0 };
                encoded = RL.ExportImageToMemory(image, type, &size);
            }
            if (encoded == null || size <= 0)
            {
                Log.error($"screenshot: PNG encoding failed; '{path}' not written");
                return false;
            }
            using (var file = new FileStream(path, FileMode.Create, FileAccess.Write))
                file.Write(new ReadOnlySpan<byte>(encoded, size));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.error($"screenshot: cannot write '{path}': {e.Message}");
            return false;
        }
        finally
        {
            if (encoded != null) RL.MemFree(encoded);
        }
    }
}
