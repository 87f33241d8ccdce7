/*
 * Turns PNG bytes back into plain RGB pixels so that tests can compare them. Decoding runs in
 * three stages: walk the chunks and check each checksum, inflate the joined pixel data, then undo
 * each row's filter from the top down. The order matters, since a row is rebuilt from the finished
 * row above it. Bad input the checks catch gives null and a reason instead of an exception.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Tavolin.Engine.Platform;

namespace Tavolin.Tests.Foundation.Screenshots;

/// <summary>Reads back the PNG files and bytes the game and the renderer write, so tests can look at their pixels.</summary>
public static class PngReader
{
    /// <summary>True when the bytes begin with the PNG signature.</summary>
    public static bool hasPngSignature(ReadOnlySpan<byte> bytes) => bytes.Length >= 8 && bytes[..8].SequenceEqual(PngImage.signature);

    /// <summary>Reads an 8-bit RGB or RGBA PNG that is not interlaced (alpha is dropped); null with a reason for anything else.</summary>
    public static PngImage? tryDecode(ReadOnlySpan<byte> png, out string? problem)
    {
        problem = null;
        if (!hasPngSignature(png)) return fail("not a PNG", out problem);
        int at = 8, w = 0, h = 0, channels = 0;
        bool haveHeader = false;
        using var data = new MemoryStream();
        // Twelve bytes is the smallest chunk: length, type and checksum around an empty body.
        // Fewer bytes left over end the walk without an error.
        while (at + 12 <= png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            // The sum is made in long, because a length near the int maximum would overflow and
            // slip under the bound.
            if (length < 0 || at + 12 + (long)length > png.Length) return fail("a chunk runs past the end", out problem);
            var type = png.Slice(at + 4, 4);
            var body = png.Slice(at + 8, length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + length)..]);
            if (crc != PngImage.chunkCrc(type, body)) return fail("a chunk's checksum is wrong", out problem);
            at += 12 + length;
            if (type.SequenceEqual("IHDR"u8))
            {
                if (length != 13) return fail("the header has the wrong size", out problem);
                w = BinaryPrimitives.ReadInt32BigEndian(body);
                h = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                if (w <= 0 || h <= 0 || w > PngImage.MAX_SIDE || h > PngImage.MAX_SIDE) return fail($"{w} x {h} pixels is not supported", out problem);
                if (body[8] != 8 || (body[9] != 2 && body[9] != 6) || body[10] != 0 || body[11] != 0 || body[12] != 0)
                    return fail("only 8-bit RGB or RGBA pictures without interlacing are read", out problem);
                channels = body[9] == 2 ? 3 : 4;
                haveHeader = true;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // The pixel data may be split over several chunks that form one zlib stream, so
                // the bodies are joined before inflating.
                data.Write(body);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }
        }
        if (!haveHeader) return fail("no header", out problem);

        int stride = w * channels;
        // Each row carries one filter byte ahead of its pixels: 1080 RGB pixels take 3240 + 1
        // bytes.
        var raw = new byte[(long)(stride + 1) * h];
        try
        {
            data.Position = 0;
            using var z = new ZLibStream(data, CompressionMode.Decompress);
            int read = 0;
            while (read < raw.Length)
            {
                // A read may return less than was asked for, so it repeats until the buffer is
                // full or the stream ends.
                int n = z.Read(raw, read, raw.Length - read);
                if (n == 0) break;
                read += n;
            }
            if (read != raw.Length) return fail("the pixel data is short", out problem);
        }
        catch (InvalidDataException e)
        {
            return fail("the pixel data is damaged: " + e.Message, out problem);
        }

        var rgb = new byte[w * h * 3];
        // Starts as zeros, which is what the filters expect above the first row.
        var previous = new byte[stride];
        var current = new byte[stride];
        for (int y = 0; y < h; y++)
        {
            int row = y * (stride + 1);
            byte filter = raw[row];
            if (filter > 4) return fail($"row {y} has an unknown filter {filter}", out problem);
            for (int i = 0; i < stride; i++)
            {
                // The neighbours are bytes of the same channel: a to the left, b above, c above
                // left. Left of the first pixel they count as 0.
                int a = i >= channels ? current[i - channels] : 0;
                int b = previous[i];
                int c = i >= channels ? previous[i - channels] : 0;
                int x = raw[row + 1 + i];
                // The cast keeps the sum modulo 256, as the filters require: 200 + 100 gives 44.
                current[i] = (byte)(filter switch
                {
                    0 => x,
                    1 => x + a,
                    2 => x + b,
                    3 => x + ((a + b) >> 1),
                    _ => x + paeth(a, b, c),
                });
            }
            for (int px = 0; px < w; px++)
            {
                int src = px * channels, dst = (y * w + px) * 3;
                rgb[dst] = current[src];
                rgb[dst + 1] = current[src + 1];
                rgb[dst + 2] = current[src + 2];
            }
            (previous, current) = (current, previous);
        }
        return new PngImage(w, h, rgb);
    }

    private static PngImage? fail(string why, out string? problem)
    {
        problem = why;
        return null;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For a = 10, b = 20,
    /// c = 15 the estimate is 15, so c is taken.
    /// </summary>
    private static int paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

}
