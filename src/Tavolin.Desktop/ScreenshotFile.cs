using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Platform;

namespace Tavolin.Desktop;

/// <summary>
/// The file --screenshot writes: checked before the first frame runs, and written through a
/// temporary file in the same folder that is renamed into place, so the name holds either the
/// whole picture or whatever it held before, never a cut-off or empty file.
/// </summary>
internal static class ScreenshotFile
{
    /// <summary>Null when a file can be written at <paramref name="path"/> (its folder is made if missing); otherwise why not, in a few words.</summary>
    public static string? checkWritable(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return "it is a folder";
            // The picture is renamed into place, which would replace a named pipe or a device node.
            if (FileKinds.of(full, followLinks: false) == FileKind.OTHER) return "it is not a regular file (a named pipe or a device, say)";
            var folder = Path.GetDirectoryName(full);
            if (File.Exists(folder)) return $"'{folder}' is a file, not a folder";
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            // The name itself when it is free, which also proves the system takes such a name;
            // else a temporary one, as the folder is all a rename needs.
            var probe = File.Exists(full) ? temporaryPath(full) : full;
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message.TrimEnd('.');
        }
    }

    /// <summary>
    /// Null unless <paramref name="path"/> names one of the game's own files (the store, its log
    /// files, the services' database, files moved aside from either, the save log, the analytics
    /// log, the folder's lock), by name or through a link;
    /// then which one. A picture renamed over one of them would lose what it holds.
    /// </summary>
    public static string? ownFileAt(string path, IEnumerable<(string path, string what)> ownFiles)
    {
        foreach (var (own, what) in ownFiles)
            if (FileKinds.sameFile(path, own)) return what;
        return null;
    }

    /// <summary>
    /// Null when <paramref name="path"/> is free, empty or already a PNG picture; otherwise what it
    /// holds, in a few words. A picture renamed over any other file would lose it: another edition's
    /// store, another data folder's, a player's own file.
    /// </summary>
    public static string? otherThanAPicture(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            var kind = FileKinds.of(full, followLinks: true);
            if (kind == FileKind.ABSENT) return null;
            // Only a regular file is opened: reading a pipe would wait for a writer.
            if (kind != FileKind.REGULAR) return "it is not a regular file (a named pipe or a device, say)";
            using var file = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
            Span<byte> head = stackalloc byte[8];
            int read = file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            if (read == 0) return null;
            return read == head.Length && head.SequenceEqual(PngImage.signature) ? null : "it is a file that is not a PNG picture";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"what it holds cannot be read ({e.Message.TrimEnd('.')})";
        }
    }

    /// <summary>
    /// Has <paramref name="writeTo"/> write the picture to a temporary file beside
    /// <paramref name="path"/>, makes it durable and renames it to <paramref name="path"/>.
    /// False, with the temporary file gone and <paramref name="path"/> as it was, when any step fails.
    /// </summary>
    public static bool write(string path, Func<string, bool> writeTo)
    {
        string full, temporary;
        try
        {
            full = Path.GetFullPath(path);
            temporary = temporaryPath(full);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Log.error($"screenshot: cannot write '{path}': {e.Message}");
            return false;
        }
        try
        {
            if (!writeTo(temporary)) return false;
            // On the disk before the rename, so a crash right after cannot leave an empty file under the name.
            using (var written = new FileStream(temporary, FileMode.Open, FileAccess.ReadWrite))
                written.Flush(flushToDisk: true);
            File.Move(temporary, full, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.error($"screenshot: cannot write '{path}': {e.Message}");
            return false;
        }
        finally
        {
            deleteQuietly(temporary);
        }
    }

    /// <summary>A fresh hidden name in the folder of <paramref name="full"/>, short so that any name the folder takes also works for it.</summary>
    private static string temporaryPath(string full) =>
        Path.Combine(Path.GetDirectoryName(full) ?? "", ".tavolin-" + Path.GetRandomFileName() + ".tmp");

    private static void deleteQuietly(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.warning($"screenshot: the temporary file '{path}' could not be removed: {e.Message}");
        }
    }
}
