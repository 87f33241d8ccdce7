using Tavolin.Engine.Platform;

namespace Tavolin.Engine.Raylib.Rendering;

/// <summary>Writes a finished frame as a PNG file (the engine's encoder), creating its folder.</summary>
public static class PngWriter
{
    /// <summary>False, with one log line naming the reason, when the file could not be written.</summary>
    public static bool tryWrite(string path, FramePixels frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // Screenshots are opaque: three channels keep the file small.
            byte[] png = PngImage.encode(frame);
            using (var file = new FileStream(path, FileMode.Create, FileAccess.Write))
                file.Write(png);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.error($"screenshot: cannot write '{path}': {e.Message}");
            return false;
        }
    }
}
