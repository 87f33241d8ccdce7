namespace Tavolin.Engine.Raylib;

/// <summary>
/// Files the game can always make again (sounds, glyph images), kept in the user's cache folder so
/// that only the first start makes them.
/// </summary>
public static class CacheFiles
{
    /// <summary>A sub-folder of the user's cache folder: XDG_CACHE_HOME (or ~/.cache) on Unix, local application data elsewhere.</summary>
    public static string userFolder(string applicationName, string kind)
    {
        string? root;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        else
        {
            root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            // A relative XDG_CACHE_HOME is invalid and ignored, as the base directory rules say.
            if (string.IsNullOrEmpty(root) || !Path.IsPathRooted(root))
                root = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        }
        return Path.Combine(root, applicationName, kind);
    }

    /// <summary>The ending of a file still being written; such a file is never read.</summary>
    public const string PART_SUFFIX = ".part";

    /// <summary>
    /// Writes the bytes aside and moves them into place, so a reader (another copy of the game too)
    /// never sees half a file. Null when written, else what went wrong; nothing half-written is left.
    /// </summary>
    public static string? writeAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        string temporary = $"{path}.{Environment.ProcessId}.{Path.GetRandomFileName()}{PART_SUFFIX}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
                file.Write(bytes);
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try
            {
                File.Delete(temporary);
            }
            catch (Exception gone) when (gone is IOException or UnauthorizedAccessException)
            {
                // Nothing was written, or it goes with the folder.
            }
            return e.Message;
        }
    }
}
