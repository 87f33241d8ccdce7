using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;

namespace Tavolin.Engine.Raylib;

/// <summary>
/// Files the game can always make again (sounds, glyph images), kept in the user's cache folder so
/// that only the first start makes them.
/// </summary>
public static class CacheFiles
{
    /// <summary>
    /// A sub-folder of the user's cache folder: XDG_CACHE_HOME (or ~/.cache) on Unix, local application
    /// data elsewhere; null when there is none (no absolute home), and then nothing is kept.
    /// </summary>
    public static string? userFolder(string applicationName, string kind)
    {
        string? root;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        else
        {
            root = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
            // A relative XDG_CACHE_HOME is invalid and ignored, as the base directory rules say.
            if (string.IsNullOrEmpty(root) || !Path.IsPathRooted(root))
                root = HomeFolder.path is { } home ? Path.Combine(home, ".cache") : null;
        }
        return string.IsNullOrEmpty(root) || !Path.IsPathRooted(root) ? null : Path.Combine(root, applicationName, kind);
    }

    /// <summary>
    /// Why the game must not write or delete in <paramref name="folder"/>, or null when it may: the
    /// folder and the one holding it are the game's own real folders (or not made yet), not links to
    /// somewhere else, whose files the game would replace or remove.
    /// </summary>
    public static string? foreignFolder(string folder)
    {
        var full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        foreach (var f in new[] { full, Path.GetDirectoryName(full) })
        {
            if (string.IsNullOrEmpty(f)) continue;
            var kind = FileKinds.of(f, followLinks: false);
            if (kind == FileKind.LINK) return $"'{f}' is a link to another folder, not the game's own";
            if (kind is not (FileKind.FOLDER or FileKind.ABSENT)) return $"'{f}' is not a folder";
        }
        return null;
    }

    /// <summary>
    /// Removes what stands at <paramref name="path"/> in a cache folder unless it is a folder or a regular
    /// file of at most <paramref name="maxBytes"/>: a pipe would hold its reader for ever, a device or a huge
    /// file would be read whole, and a link leads out of the cache. Returns what stands there afterwards.
    /// </summary>
    public static FileKind keepOnlySaneFile(string path, long maxBytes)
    {
        var kind = FileKinds.of(path, followLinks: false);
        if (kind is FileKind.ABSENT or FileKind.FOLDER || (kind == FileKind.REGULAR && new FileInfo(path).Length <= maxBytes)) return kind;
        File.Delete(path);
        return FileKind.ABSENT;
    }

    /// <summary>The program's version: what one version made, the next makes again.</summary>
    public static readonly string programVersion =
        typeof(CacheFiles).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(CacheFiles).Assembly.GetName().Version?.ToString() ?? "";

    /// <summary>The ending of a file still being written; such a file is never read.</summary>
    public const string PART_SUFFIX = ".part";

    /// <summary>
    /// Writes the bytes aside and moves them into place, so a reader (another copy of the game too)
    /// never sees half a file. Null when written, else what went wrong; nothing half-written is left.
    /// </summary>
    public static string? writeAtomically(string path, ReadOnlySpan<byte> bytes)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (foreignFolder(folder) is { } foreign) return foreign;
        string temporary = $"{path}.{Environment.ProcessId}.{Path.GetRandomFileName()}{PART_SUFFIX}";
        try
        {
            Directory.CreateDirectory(folder);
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

    /// <summary>
    /// Whether <paramref name="partFile"/>, a file <see cref="writeAtomically"/> was writing, was left by a
    /// writer that has gone (the process named in it no longer runs, or it is older than any write takes):
    /// another copy of the game writing the same cache at the same time keeps its own.
    /// </summary>
    public static bool isAbandonedPart(string partFile)
    {
        // path.PID.XXXXXXXX.XXX.part: the random part is Path.GetRandomFileName's.
        string name = Path.GetFileName(partFile);
        if (!name.EndsWith(PART_SUFFIX, StringComparison.Ordinal)) return false;
        var pieces = name[..^PART_SUFFIX.Length].Split('.');
        try
        {
            if (DateClock.machine.GetUtcNow().UtcDateTime - File.GetLastWriteTimeUtc(partFile) > ABANDONED_AFTER) return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        if (pieces.Length < 4 || !int.TryParse(pieces[^3], NumberStyles.None, CultureInfo.InvariantCulture, out int pid)) return true;
        if (pid == Environment.ProcessId) return false;
        try
        {
            using var writer = Process.GetProcessById(pid);
            return writer.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return true;
        }
    }

    private static readonly TimeSpan ABANDONED_AFTER = TimeSpan.FromMinutes(10);

    /// <summary>
    /// A fast 64-bit hash, not for secrets: it names a kept file after its inputs and tells a damaged file
    /// from a sound one. A change within one 8-byte word is always seen; other damage slips through with
    /// odds of one in 2^64. (The cryptographic hashes would load a whole library during start-up.)
    /// </summary>
    public static ulong hash(ReadOnlySpan<byte> bytes, ulong seed = 0)
    {
        // Four lanes, so the multiplications overlap; each step is one-to-one in the lane and in the word.
        ulong a = seed ^ ((ulong)bytes.Length * PRIME_1), b = a + PRIME_2, c = a ^ PRIME_3, d = a - PRIME_1;
        int at = 0;
        for (; at + 32 <= bytes.Length; at += 32)
        {
            a = step(a, BinaryPrimitives.ReadUInt64LittleEndian(bytes[at..]));
            b = step(b, BinaryPrimitives.ReadUInt64LittleEndian(bytes[(at + 8)..]));
            c = step(c, BinaryPrimitives.ReadUInt64LittleEndian(bytes[(at + 16)..]));
            d = step(d, BinaryPrimitives.ReadUInt64LittleEndian(bytes[(at + 24)..]));
        }
        ulong h = step(step(step(step(PRIME_3, a), b), c), d);
        for (; at + 8 <= bytes.Length; at += 8) h = step(h, BinaryPrimitives.ReadUInt64LittleEndian(bytes[at..]));
        ulong tail = 0;
        for (int i = 0; at + i < bytes.Length; i++) tail |= (ulong)bytes[at + i] << (8 * i);
        h = step(h, tail);
        h ^= h >> 33;
        h *= 0xFF51AFD7ED558CCDUL;
        h ^= h >> 33;
        h *= 0xC4CEB9FE1A85EC53UL;
        return h ^ (h >> 33);
    }

    private const ulong PRIME_1 = 0x9E3779B185EBCA87UL, PRIME_2 = 0xC2B2AE3D27D4EB4FUL, PRIME_3 = 0x165667B19E3779F9UL;

    private static ulong step(ulong lane, ulong word) => BitOperations.RotateLeft((lane ^ word) * PRIME_1, 31) * PRIME_2;
}
