using Tavolin.Engine;

namespace Tavolin.Foundation.Housekeeping;

/// <summary>
/// The running scene's platform as a screen to capture: its screenshot file, written to a fresh
/// temporary file, read back and deleted. The platform does not report its window's size in pixels,
/// so the size is unknown here and the canvas size stands in for it.
/// </summary>
public sealed class PlatformScreenCapture : IScreenCapture
{
    public static readonly PlatformScreenCapture instance = new();

    public bool tryGetScreenSize(out int width, out int height)
    {
        width = height = 0;
        return false;
    }

    public byte[]? captureLastFrame()
    {
        var platform = SceneRunner.current?.platform;
        if (platform is null)
        {
            Log.warning("screenshot: no scene is running");
            return null;
        }
        string path;
        try
        {
            // Made empty and unique by the system, so no other file is ever overwritten.
            path = Path.GetTempFileName();
        }
        catch (IOException e)
        {
            Log.error($"screenshot: no temporary file could be made ({e.Message})");
            return null;
        }
        try
        {
            if (!platform.saveScreenshot(path)) return null;
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.error($"screenshot: the frame could not be read back ({e.Message})");
            return null;
        }
        finally
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.warning($"screenshot: temporary file '{path}' could not be removed ({e.Message})");
            }
        }
    }
}
