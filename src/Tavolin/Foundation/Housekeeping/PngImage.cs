/*
 * Holds a picture as one flat array of RGB bytes and converts it to and from PNG bytes. Encoding
 * filters the rows, compresses them as one zlib stream and wraps the result in checksummed chunks.
 * Decoding runs the other way: it walks the chunks, gathers the compressed data, inflates it and
 * undoes each row's filter. Both directions share the signature and a checksum table built once
 * when the type is initialised. Malformed input to the decoder comes back as null with a reason,
 * while bad constructor arguments throw.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tavolin.Foundation.Housekeeping;

/// <summary>
/// An 8-bit RGB picture with rows from the top, and the little PNG reading and writing the
/// screenshots need: reading the 8-bit RGB and RGBA pictures the renderer writes (not interlaced),
/// cutting a rectangle out, writing 8-bit RGB.
/// </summary>
public sealed class PngImage
{
    /// <summary>Pictures larger than this on a side are refused rather than allocated.</summary>
    public const int MAX_SIDE = 16384;

    private static readonly byte[] s_signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    private static readonly uint[] s_crcTable = makeCrcTable();

    /// <summary>
    /// The array is kept, not copied, so later writes to it by the caller change the picture.
    /// </summary>
    public PngImage(int width, int height, byte[] rgb)
    {
        // This check comes first so that the size product below fits an int: at the limit, 16384 *
        // 16384 * 3 is 805,306,368.
        if (width <= 0 || height <= 0 || width > MAX_SIDE || height > MAX_SIDE)
            throw new ArgumentOutOfRangeException(nameof(width), $"a picture of {width} x {height} pixels is not supported");
        if (rgb.Length != width * height * 3)
            throw new ArgumentException($"{width} x {height} RGB pixels need {width * height * 3} bytes, not {rgb.Length}", nameof(rgb));
        this.width = width;
        this.height = height;
        this.rgb = rgb;
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Three bytes a pixel, rows from the top.</summary>
    public byte[] rgb { get; }

    /// <summary>True when the bytes begin with the PNG signature.</summary>
    public static bool hasPngSignature(ReadOnlySpan<byte> bytes) => bytes.Length >= 8 && bytes[..8].SequenceEqual(s_signature);

    /// <summary>The colour of a pixel counted from the top left.</summary>
    public (byte r, byte g, byte b) pixel(int x, int y)
    {
        // With a width of 10, pixel (3, 2) starts at byte (2 * 10 + 3) * 3 = 69. Keep x below the
        // width, since a larger one lands in a following row.
        int at = (y * width + x) * 3;
        return (rgb[at], rgb[at + 1], rgb[at + 2]);
    }

    /// <summary>
    /// The part <paramref name="cropWidth"/> wide and <paramref name="cropHeight"/> high that starts at
    /// the lower-left corner, clamped to the picture.
    /// </summary>
    public PngImage cropFromLowerLeft(int cropWidth, int cropHeight)
    {
        // A zero or negative request becomes 1, so the result always has at least one pixel.
        int w = Math.Clamp(cropWidth, 1, width), h = Math.Clamp(cropHeight, 1, height);
        // A crop that covers everything returns this same object, so the result may share its
        // pixel array with the source.
        if (w == width && h == height) return this;
        var cut = new byte[w * h * 3];
        // Rows run from the top, so the lower part begins further down: a height of 100 cropped to
        // 30 starts at row 70.
        int firstRow = height - h;
        for (int y = 0; y < h; y++)
            Buffer.BlockCopy(rgb, ((firstRow + y) * width) * 3, cut, y * w * 3, w * 3);
        return new PngImage(w, h, cut);
    }

    /// <summary>The picture as an 8-bit RGB PNG.</summary>
    public byte[] encode()
    {
        int stride = width * 3;
        // Each row takes one extra byte in front for its filter number.
        var raw = new byte[(stride + 1) * height];
        for (int y = 0; y < height; y++)
        {
            int row = y * (stride + 1);
            // Filter "sub": flat screen areas become runs of zeros, which compress well.
            raw[row] = 1;
            for (int i = 0; i < stride; i++)
            {
                byte left = i >= 3 ? rgb[y * stride + i - 3] : (byte)0;
                // The cast keeps the low eight bits, and the decoder's addition wraps back: 10
                // after 250 is stored as 16, and 16 + 250 = 266 gives 10 again.
                raw[row + 1 + i] = (byte)(rgb[y * stride + i] - left);
            }
        }
        using var compressed = new MemoryStream();
        // The compressor must be disposed before the buffer is read, because disposal writes the
        // last block and the zlib checksum; leaveOpen keeps the memory stream usable afterwards.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);

        using var png = new MemoryStream();
        png.Write(s_signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8;  // bits per channel
        header[9] = 2;  // RGB
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filters
        header[12] = 0; // not interlaced
        writeChunk(png, "IHDR"u8, header);
        // The underlying buffer can be longer than what was written, so it is cut to the stream's
        // length.
        writeChunk(png, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        writeChunk(png, "IEND"u8, ReadOnlySpan<byte>.Empty);
        return png.ToArray();
    }

    /// <summary>Reads an 8-bit RGB or RGBA PNG that is not interlaced (alpha is dropped); null with a reason for anything else.</summary>
    public static PngImage? tryDecode(ReadOnlySpan<byte> png, out string? problem)
    {
        problem = null;
        if (!hasPngSignature(png)) return fail("not a PNG", out problem);
        int at = 8, w = 0, h = 0, channels = 0;
        bool haveHeader = false;
        using var data = new MemoryStream();
        // Twelve bytes is the smallest chunk: four each for length, type and checksum, with an
        // empty body.
        while (at + 12 <= png.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            // The sum is done as long, so a huge declared length cannot wrap round and pass the
            // test.
            if (length < 0 || at + 12 + (long)length > png.Length) return fail("a chunk runs past the end", out problem);
            var type = png.Slice(at + 4, 4);
            var body = png.Slice(at + 8, length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png[(at + 8 + length)..]);
            if (crc != chunkCrc(type, body)) return fail("a chunk's checksum is wrong", out problem);
            at += 12 + length;
            if (type.SequenceEqual("IHDR"u8))
            {
                if (length != 13) return fail("the header has the wrong size", out problem);
                w = BinaryPrimitives.ReadInt32BigEndian(body);
                h = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                // Sizes are refused before any pixel buffer is allocated. At the limit with four
                // channels the filtered data is 65537 * 16384 = 1,073,758,208 bytes, so the int
                // row offsets below still fit.
                if (w <= 0 || h <= 0 || w > MAX_SIDE || h > MAX_SIDE) return fail($"{w} x {h} pixels is not supported", out problem);
                if (body[8] != 8 || (body[9] != 2 && body[9] != 6) || body[10] != 0 || body[11] != 0 || body[12] != 0)
                    return fail("only 8-bit RGB or RGBA pictures without interlacing are read", out problem);
                channels = body[9] == 2 ? 3 : 4;
                haveHeader = true;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // The compressed data may be split over several chunks at any byte, so the bodies
                // are joined and inflated as one stream.
                data.Write(body);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                break;
            }
        }
        if (!haveHeader) return fail("no header", out problem);

        int stride = w * channels;
        var raw = new byte[(long)(stride + 1) * h];
        try
        {
            data.Position = 0;
            using var z = new ZLibStream(data, CompressionMode.Decompress);
            int read = 0;
            while (read < raw.Length)
            {
                // A read may return fewer bytes than asked for, so it repeats until the buffer is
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
        // Filters refer to decoded bytes of the row above, so two row buffers are swapped after
        // each row. The first row sees zeros above it.
        var previous = new byte[stride];
        var current = new byte[stride];
        for (int y = 0; y < h; y++)
        {
            int row = y * (stride + 1);
            byte filter = raw[row];
            if (filter > 4) return fail($"row {y} has an unknown filter {filter}", out problem);
            for (int i = 0; i < stride; i++)
            {
                // The neighbours are left, above and above left, one whole pixel apart; those
                // outside the picture count as 0.
                int a = i >= channels ? current[i - channels] : 0;
                int b = previous[i];
                int c = i >= channels ? previous[i - channels] : 0;
                int x = raw[row + 1 + i];
                // Sums are made as int and cut to a byte only at the end. For filter 3 with a =
                // 200, b = 101 and x = 120, the average is 150 and 270 becomes 14.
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
                // The source steps by three or four bytes but only three are copied, which drops
                // alpha.
                int src = px * channels, dst = (y * w + px) * 3;
                rgb[dst] = current[src];
                rgb[dst + 1] = current[src + 1];
                rgb[dst + 2] = current[src + 2];
            }
            (previous, current) = (current, previous);
        }
        return new PngImage(w, h, rgb);
    }

    /// <summary>
    /// Sets the reason and returns null together, so the decoder can leave in a single return
    /// statement.
    /// </summary>
    private static PngImage? fail(string why, out string? problem)
    {
        problem = why;
        return null;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    /// the estimate is 18, the distances are 8, 2 and 6, and the result is 20. The order of the
    /// tests must stay, or rows decode differently.
    /// </summary>
    private static int paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The length counts the body alone, while the checksum covers type and body.
    /// </summary>
    private static void writeChunk(Stream s, ReadOnlySpan<byte> type, ReadOnlySpan<byte> body)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        s.Write(word);
        s.Write(type);
        s.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(word, chunkCrc(type, body));
        s.Write(word);
    }

    /// <summary>
    /// Type and body are fed through one running value, giving the checksum of the two joined
    /// without copying them together.
    /// </summary>
    private static uint chunkCrc(ReadOnlySpan<byte> type, ReadOnlySpan<byte> body)
    {
        uint crc = 0xFFFFFFFFu;
        crc = crcUpdate(crc, type);
        crc = crcUpdate(crc, body);
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint crcUpdate(uint crc, ReadOnlySpan<byte> bytes)
    {
        for (int i = 0; i < bytes.Length; i++) crc = s_crcTable[(crc ^ bytes[i]) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    /// <summary>
    /// Entry n is the effect of shifting byte n through the CRC-32 register bit by bit, lowest bit
    /// first. For 128, seven shifts leave 1 and the eighth gives 0xEDB88320.
    /// </summary>
    private static uint[] makeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
