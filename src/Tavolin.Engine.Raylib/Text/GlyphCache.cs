using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Text;

namespace Tavolin.Engine.Raylib.Text;

/// <summary>
/// Keeps each face's distance images in one file named by the hash of everything that makes them
/// (the face's bytes, its raster size and imitated style, the image constants, the program's version),
/// so only the first start rasterises them. A missing, damaged or foreign file is ignored and written
/// again; a folder that cannot be written only costs the next start the same time again, and says so once.
/// A face without a file of its own there is looked up among the files made when the game was published
/// for its shipped faces (Resources/Glyphs), which are read with the same checks: the program's folder
/// can be written to as well. A changed face has another hash, so its images are made as before.
/// </summary>
public sealed class GlyphCache
{
    private const string EXTENSION = ".glyphs";
    private static ReadOnlySpan<byte> MAGIC => "TVGLYPH2"u8;
    private const int HASH_BYTES = 8;
    /// <summary>The largest file read back: a face's printable ASCII keeps in about 250 KB, a few thousand glyphs of other scripts in a few MB.</summary>
    public const int MAX_FILE_BYTES = 16 << 20;
    /// <summary>Files no start has read for this long belong to fonts or versions no longer in use.</summary>
    public static readonly TimeSpan UNUSED_LIFETIME = TimeSpan.FromDays(30);

    private readonly string _folder;
    private readonly string? _shippedFolder;
    // How many glyphs each face's file holds, so a face is written only when it has gained some.
    private readonly ConcurrentDictionary<FontFace, int> _kept = new();
    private int _writeProblemLogged;

    /// <param name="folder">The user's folder, where images are read and written.</param>
    /// <param name="shippedFolder">The read-only files made with the program, tried when the user's folder has none.</param>
    public GlyphCache(string folder, string? shippedFolder = null)
    {
        _folder = folder;
        _shippedFolder = shippedFolder;
    }

    /// <summary>Where the images made when the game was published lie beside the program.</summary>
    public static string shippedFolderBeside(string programFolder) => Path.Combine(programFolder, "Resources", "Glyphs");

    /// <summary>The user's cache folder for the game's glyph images.</summary>
    public static string? defaultFolder(string applicationName) => CacheFiles.userFolder(applicationName, "glyphs");

    public string pathFor(FontFace face) => Path.Combine(_folder, fileName(face));

    private static string fileName(FontFace face) => Convert.ToHexStringLower(face.fingerprint) + EXTENSION;

    /// <summary>The hash of a face's bytes and of what else decides its images.</summary>
    public static byte[] fingerprint(ReadOnlySpan<byte> faceData, string settings)
    {
        ulong made = CacheFiles.hash(Encoding.UTF8.GetBytes(settings + "|" + CacheFiles.programVersion), CacheFiles.hash(MAGIC));
        var result = new byte[HASH_BYTES];
        BinaryPrimitives.WriteUInt64LittleEndian(result, CacheFiles.hash(faceData, made));
        return result;
    }

    /// <summary>Hands the face the images its file holds; how many it took (0 without a usable file).</summary>
    public int load(FontFace face)
    {
        string path = pathFor(face);
        _kept[face] = 0;
        string? problem = null;
        byte[]? data = CacheFiles.foreignFolder(_folder) is null ? BoundedFile.read(path, MAX_FILE_BYTES, followLinks: false, out problem) : null;
        bool shipped = false;
        if (data is null && problem is null && _shippedFolder is not null)
        {
            path = Path.Combine(_shippedFolder, fileName(face));
            data = BoundedFile.read(path, MAX_FILE_BYTES, followLinks: false, out problem);
            shipped = data is not null;
        }
        if (data is null)
        {
            if (problem is not null) Log.info($"glyph cache: '{path}' cannot be used ({problem}); its glyphs are made again");
            return 0;
        }
        var glyphs = decode(data, face.fingerprint);
        if (glyphs is null || !glyphs.All(g => face.couldMake(g.codepoint, g.bitmap)) || !sameAsMade(face, glyphs))
        {
            Log.info($"glyph cache: '{path}' is not the file it should be; its glyphs are made again");
            return 0;
        }
        // Read this start: not one to clear away. The shipped files are the program's, never cleared.
        if (!shipped) touch(path);
        int count = 0;
        foreach (var (codepoint, bitmap) in glyphs)
            if (face.adopt(codepoint, bitmap)) count++;
        _kept[face] = glyphs.Count;
        return count;
    }

    private static void touch(string path)
    {
        try
        {
            File.SetLastWriteTimeUtc(path, DateClock.machine.GetUtcNow().UtcDateTime);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Then it is cleared away a month after it was written, and made again.
        }
    }

    /// <summary>How many of a file's images are made again and compared when it is read: one costs a face about 2 ms.</summary>
    public const int SAMPLED = 1;

    // A file whose images are the face's own in size and place may still hold them under the wrong
    // letters: one, chosen afresh at each start, is made again and must be the same to the byte.
    private static bool sameAsMade(FontFace face, List<(int codepoint, GlyphBitmap bitmap)> glyphs)
    {
        var drawn = glyphs.Where(g => !g.bitmap.isEmpty).ToList();
        for (int i = 0; i < Math.Min(SAMPLED, drawn.Count); i++)
        {
            var (codepoint, kept) = drawn[Random.Shared.Next(drawn.Count)];
            var made = face.rasterize(codepoint);
            if (made.width != kept.width || made.height != kept.height || made.left != kept.left || made.bottom != kept.bottom
                || made.right != kept.right || made.top != kept.top || !made.pixels.AsSpan().SequenceEqual(kept.pixels))
                return false;
        }
        return true;
    }

    /// <summary>Writes the face's images when it has made some its file does not hold. Safe from any thread.</summary>
    public void save(FontFace face)
    {
        // An image the next start would refuse to read back is made again instead of kept.
        var glyphs = face.madeBitmaps().Where(g => face.couldMake(g.Key, g.Value)).ToList();
        if (glyphs.Count <= _kept.GetValueOrDefault(face)) return;
        _kept[face] = glyphs.Count;
        var bytes = encode(glyphs, face.fingerprint);
        if (bytes.Length > MAX_FILE_BYTES) return;
        if (CacheFiles.writeAtomically(pathFor(face), bytes) is not { } problem) return;
        if (Interlocked.Exchange(ref _writeProblemLogged, 1) == 0)
            Log.warning($"glyph cache: '{_folder}' cannot keep the glyphs ({problem}); they are made again at each start");
    }

    /// <summary>Removes the files of faces that no start has read for <see cref="UNUSED_LIFETIME"/>, and half-written ones left by a crash.</summary>
    public void forgetUnused()
    {
        try
        {
            if (!Directory.Exists(_folder) || CacheFiles.foreignFolder(_folder) is not null) return;
            var now = DateClock.machine.GetUtcNow().UtcDateTime;
            foreach (var file in Directory.EnumerateFiles(_folder))
            {
                bool done = file.EndsWith(EXTENSION, StringComparison.Ordinal), part = file.EndsWith(CacheFiles.PART_SUFFIX, StringComparison.Ordinal);
                if (!done && !part) continue;
                var age = now - File.GetLastWriteTimeUtc(file);
                if (done ? age > UNUSED_LIFETIME : age > TimeSpan.FromHours(1)) File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.info($"glyph cache: old files in '{_folder}' could not be removed ({e.Message})");
        }
    }

    // File: magic, the face's fingerprint, the glyph count, each glyph (code point, size, placement,
    // pixels), then the hash of all that, so a damaged file is told from a sound one.
    internal static byte[] encode(List<KeyValuePair<int, GlyphBitmap>> glyphs, byte[] fingerprint)
    {
        int size = MAGIC.Length + HASH_BYTES + 4 + HASH_BYTES;
        foreach (var (_, b) in glyphs) size += 7 * 4 + b.pixels.Length;
        var bytes = new byte[size];
        var s = bytes.AsSpan();
        MAGIC.CopyTo(s);
        int at = MAGIC.Length;
        fingerprint.CopyTo(s[at..]);
        at += HASH_BYTES;
        BinaryPrimitives.WriteInt32LittleEndian(s[at..], glyphs.Count);
        at += 4;
        foreach (var (codepoint, b) in glyphs)
        {
            BinaryPrimitives.WriteInt32LittleEndian(s[at..], codepoint);
            BinaryPrimitives.WriteInt32LittleEndian(s[(at + 4)..], b.pixels.Length == 0 ? 0 : b.width);
            BinaryPrimitives.WriteInt32LittleEndian(s[(at + 8)..], b.pixels.Length == 0 ? 0 : b.height);
            BinaryPrimitives.WriteSingleLittleEndian(s[(at + 12)..], b.left);
            BinaryPrimitives.WriteSingleLittleEndian(s[(at + 16)..], b.bottom);
            BinaryPrimitives.WriteSingleLittleEndian(s[(at + 20)..], b.right);
            BinaryPrimitives.WriteSingleLittleEndian(s[(at + 24)..], b.top);
            at += 28;
            b.pixels.CopyTo(s[at..]);
            at += b.pixels.Length;
        }
        BinaryPrimitives.WriteUInt64LittleEndian(s[at..], CacheFiles.hash(s[..at]));
        return bytes;
    }

    internal static List<(int codepoint, GlyphBitmap bitmap)>? decode(ReadOnlySpan<byte> s, byte[] fingerprint)
    {
        int body = s.Length - HASH_BYTES;
        if (body < MAGIC.Length + HASH_BYTES + 4 || !s[..MAGIC.Length].SequenceEqual(MAGIC)
            || !s.Slice(MAGIC.Length, HASH_BYTES).SequenceEqual(fingerprint)
            || CacheFiles.hash(s[..body]) != BinaryPrimitives.ReadUInt64LittleEndian(s[body..]))
            return null;
        int at = MAGIC.Length + HASH_BYTES;
        int count = BinaryPrimitives.ReadInt32LittleEndian(s[at..]);
        at += 4;
        if (count < 0 || count > (body - at) / 28) return null;
        var glyphs = new List<(int, GlyphBitmap)>(count);
        int previous = -1;
        for (int i = 0; i < count; i++)
        {
            if (body - at < 28) return null;
            int codepoint = BinaryPrimitives.ReadInt32LittleEndian(s[at..]);
            int w = BinaryPrimitives.ReadInt32LittleEndian(s[(at + 4)..]), h = BinaryPrimitives.ReadInt32LittleEndian(s[(at + 8)..]);
            // In code point order, each once, as they are written.
            if (codepoint is < 0 or > 0x10FFFF || codepoint <= previous || w is < 0 or > FontFace.MAX_IMAGE_SIDE || h is < 0 or > FontFace.MAX_IMAGE_SIDE || (w == 0) != (h == 0)) return null;
            previous = codepoint;
            var b = new GlyphBitmap
            {
                left = BinaryPrimitives.ReadSingleLittleEndian(s[(at + 12)..]),
                bottom = BinaryPrimitives.ReadSingleLittleEndian(s[(at + 16)..]),
                right = BinaryPrimitives.ReadSingleLittleEndian(s[(at + 20)..]),
                top = BinaryPrimitives.ReadSingleLittleEndian(s[(at + 24)..]),
            };
            at += 28;
            if (w > 0)
            {
                if (body - at < w * h) return null;
                b.width = w;
                b.height = h;
                b.pixels = s.Slice(at, w * h).ToArray();
                at += w * h;
            }
            glyphs.Add((codepoint, b));
        }
        return at == body ? glyphs : null;
    }
}
