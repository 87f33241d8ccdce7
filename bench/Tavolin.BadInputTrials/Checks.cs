/*
 * Turns what a finished run left (exit code, standard error, screenshot, files on disk) into
 * pass-or-fail records with a detail text. The screenshot check hands the file's bytes to the PNG
 * reader below, which joins the compressed chunks, inflates them row by row, undoes the row
 * filters and counts colours; the errors it raises for a bad file become a failed check. File
 * comparisons rest on SHA-256 strings: a case takes the hash before the run and compares it after.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Security.Cryptography;

namespace Tavolin.BadInputTrials;

/// <summary>One thing checked after a run: what was looked at and whether it held.</summary>
public sealed record Check(string what, bool passed, string detail = "");

/// <summary>The checks the cases share, each answering as a <see cref="Check"/>.</summary>
public static class Checks
{
    /// <summary>
    /// A timed-out run carries exit code -1, so the time limit is looked at first and the detail
    /// says the program was still running instead of showing a bare -1.
    /// </summary>
    public static Check exitCode(RunOutcome o, int expected) => o.timedOut
        ? new Check($"exit {expected}", false, $"still running after {GameRun.TIME_LIMIT.TotalSeconds:0} s")
        : new Check($"exit {expected}", o.exitCode == expected, $"exit code {o.exitCode}");

    /// <summary>Exactly one line of standard error holds every fragment (ordinal, ignoring case).</summary>
    public static Check oneMessage(RunOutcome o, params string[] fragments)
    {
        // The fragments must meet in one line: "--screenshot" in one line and "cannot be written"
        // in another count as no message.
        var lines = o.errorLines.Where(l => fragments.All(f => l.Contains(f, StringComparison.OrdinalIgnoreCase))).ToList();
        var what = "one message: " + string.Join(" + ", fragments.Select(f => $"'{f}'"));
        return lines.Count switch
        {
            1 => new Check(what, true, lines[0].Trim()),
            0 => new Check(what, false, "none on standard error; it said: " + summary(o.stderr)),
            _ => new Check(what, false, $"{lines.Count} such lines: {lines[0].Trim()} | {lines[1].Trim()}"),
        };
    }

    /// <summary>No unhandled exception and no stack trace: a player's log names what happened, not where the code was.</summary>
    public static Check noTrace(RunOutcome o)
    {
        // The bracket keeps prose that merely starts with "at " from passing for a stack frame. A
        // frame is preferred to the "Unhandled exception" line as the detail.
        var trace = o.errorLines.FirstOrDefault(l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal) && l.Contains('('))
            ?? o.errorLines.FirstOrDefault(l => l.Contains("Unhandled exception", StringComparison.OrdinalIgnoreCase));
        return new Check("no exception trace", trace is null, trace?.Trim() ?? "");
    }

    /// <summary>The screenshot is a whole PNG of a drawn scene: the window size, and many colours (not a blank or one-colour frame).</summary>
    public static Check picture(string path)
    {
        if (!File.Exists(path)) return new Check("screen drawn", false, $"no {Path.GetFileName(path)}");
        try
        {
            var (width, height, colours) = Png.summarise(File.ReadAllBytes(path));
            bool ok = width >= 320 && height >= 320 && colours >= 24;
            return new Check("screen drawn", ok, $"{width}x{height}, {colours} colours");
        }
        catch (Exception e) when (e is InvalidDataException or IOException)
        {
            // Pixel data that ends inside a row makes ReadExactly throw EndOfStreamException,
            // which is an IOException, so a truncated image ends here as a failed check.
            return new Check("screen drawn", false, $"{Path.GetFileName(path)} is not a readable PNG ({e.Message})");
        }
    }

    public static Check noPicture(string path) =>
        new("no screenshot", !File.Exists(path), File.Exists(path) ? $"{path} was written" : "");

    /// <summary>
    /// Reads to the end of the file, so a named pipe with no writer would block here.
    /// </summary>
    public static string sha(string path) => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));

    /// <summary>The file is still there with exactly the bytes it had.</summary>
    public static Check unchanged(string path, string expectedSha) =>
        !File.Exists(path) ? new Check($"{Path.GetFileName(path)} unchanged", false, "it is gone")
        : new Check($"{Path.GetFileName(path)} unchanged", sha(path) == expectedSha, sha(path) == expectedSha ? "byte-identical" : "its bytes changed");

    /// <summary>Some file in the folder holds the original bytes (moved aside or left in place).</summary>
    public static Check bytesKept(string folder, string originalName, string expectedSha)
    {
        // Looks by content, whatever the file is now called, and stops hashing at the first match;
        // originalName serves only the text.
        var holder = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).FirstOrDefault(f => sha(f) == expectedSha);
        return new Check($"original {originalName} kept", holder is not null,
            holder is null ? "no file holds its bytes" : $"in {Path.GetRelativePath(folder, holder)}");
    }

    public static Check fact(string what, bool passed, string detail = "") => new(what, passed, detail);

    private static string summary(string stderr)
    {
        // The routine lines are dropped before Take(3), or they could use up the three places.
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Where(l => !l.StartsWith("[info] text:", StringComparison.Ordinal) && !l.Contains("no sound card", StringComparison.Ordinal)).Take(3);
        var joined = string.Join(" | ", lines.Select(l => l.Trim()));
        return joined.Length == 0 ? "(nothing)" : joined.Length > 300 ? joined[..300] + "..." : joined;
    }
}

/// <summary>Just enough of PNG to read back the game's screenshots: 8-bit RGB or RGBA, not interlaced.</summary>
public static class Png
{
    private static readonly byte[] s_signature = [137, 80, 78, 71, 13, 10, 26, 10];

    public static (int width, int height, int colours) summarise(byte[] file)
    {
        // 33 bytes are the signature (8) and the header chunk: length 4, type 4, data 13, checksum
        // 4.
        if (file.Length < 33 || !file.AsSpan(0, 8).SequenceEqual(s_signature)) throw new InvalidDataException("no PNG signature");
        int width = 0, height = 0, channels = 0;
        // One compressed stream may be cut across several IDAT chunks, so the pieces are joined
        // before anything is inflated.
        using var idat = new MemoryStream();
        for (int at = 8; at + 8 <= file.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            if (length < 0 || at + 12 + length > file.Length) throw new InvalidDataException("cut short");
            var data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // In the header data byte 8 is the bit depth, 9 the colour type and 12 the
                // interlacing. Type 2 is RGB, 3 bytes a pixel; type 6 is RGBA, 4 bytes.
                if (data[8] != 8 || data[12] != 0) throw new InvalidDataException("not 8-bit, or interlaced");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new InvalidDataException($"colour type {data[9]}") };
            }
            else if (type == "IDAT") idat.Write(data);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        if (width <= 0 || height <= 0) throw new InvalidDataException("no header");
        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        idat.Position = 0;
        using var inflate = new ZLibStream(idat, CompressionMode.Decompress);
        int stride = width * channels;
        // Starts as zeros, which is what the filters take for the row above the first. After each
        // row the two buffers swap, so the restored row serves the next one.
        var previous = new byte[stride];
        var row = new byte[stride];
        var colours = new HashSet<int>();
        for (int y = 0; y < height; y++)
        {
            int filter = inflate.ReadByte();
            if (filter < 0) throw new InvalidDataException("pixel data cut short");
            inflate.ReadExactly(row);
            unfilter(filter, row, previous, channels);
            // Alpha is left out of the colour, and counting stops at 4096, so that result means
            // 4096 or more.
            for (int x = 0; x < stride; x += channels)
                if (colours.Count < 4096) colours.Add(row[x] << 16 | row[x + 1] << 8 | row[x + 2]);
            (previous, row) = (row, previous);
        }
        return (width, height, colours.Count);
    }

    /// <summary>
    /// Restores the row in place, left to right: the byte bpp places back, the same channel of the
    /// pixel to the left, must already be restored when it is used.
    /// </summary>
    private static void unfilter(int filter, byte[] row, byte[] up, int bpp)
    {
        for (int i = 0; i < row.Length; i++)
        {
            int a = i >= bpp ? row[i - bpp] : 0, b = up[i], c = i >= bpp ? up[i - bpp] : 0;
            // The sum wraps at 256: a stored 200 with a predicted 100 makes 300 and is kept as 44.
            row[i] = (byte)(row[i] + filter switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => paeth(a, b, c),
                _ => throw new InvalidDataException($"filter {filter}"),
            });
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties going to a, then b. With a 10, b 20 and c 12,
    /// p is 18 and the distances are 8, 2 and 6, so b is returned.
    /// </summary>
    private static int paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
