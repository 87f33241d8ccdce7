using System.Buffers.Binary;
using System.IO.Compression;

namespace Tavolin.Engine.Platform;

/// <summary>
/// An 8-bit RGB picture with rows from the top, and the little the screenshots need: taking a
/// finished frame, cutting a rectangle out, writing it as an 8-bit RGB PNG.
/// </summary>
public sealed class PngImage
{
    /// <summary>Pictures larger than this on a side are refused rather than allocated.</summary>
    public const int MAX_SIDE = 16384;

    private static readonly byte[] s_signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    private static readonly uint[] s_crcTable = makeCrcTable();

    /// <summary>The eight bytes a PNG file starts with.</summary>
    public static ReadOnlySpan<byte> signature => s_signature;

    public PngImage(int width, int height, byte[] rgb)
    {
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

    /// <summary>The frame's pixels without their alpha (frames are opaque).</summary>
    public static PngImage fromFrame(FramePixels frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        var rgba = frame.rgba;
        var rgb = new byte[frame.width * frame.height * 3];
        for (int i = 0, j = 0; j < rgb.Length; i += 4, j += 3)
        {
            rgb[j] = rgba[i];
            rgb[j + 1] = rgba[i + 1];
            rgb[j + 2] = rgba[i + 2];
        }
        return new PngImage(frame.width, frame.height, rgb);
    }

    /// <summary>The colour of a pixel counted from the top left.</summary>
    public (byte r, byte g, byte b) pixel(int x, int y)
    {
        int at = (y * width + x) * 3;
        return (rgb[at], rgb[at + 1], rgb[at + 2]);
    }

    /// <summary>
    /// The part <paramref name="cropWidth"/> wide and <paramref name="cropHeight"/> high that starts at
    /// the lower-left corner, clamped to the picture.
    /// </summary>
    public PngImage cropFromLowerLeft(int cropWidth, int cropHeight)
    {
        int w = Math.Clamp(cropWidth, 1, width), h = Math.Clamp(cropHeight, 1, height);
        if (w == width && h == height) return this;
        var cut = new byte[w * h * 3];
        int firstRow = height - h;
        for (int y = 0; y < h; y++)
            Buffer.BlockCopy(rgb, ((firstRow + y) * width) * 3, cut, y * w * 3, w * 3);
        return new PngImage(w, h, cut);
    }

    /// <summary>The picture as an 8-bit RGB PNG.</summary>
    public byte[] encode()
    {
        int stride = width * 3;
        var raw = new byte[(stride + 1) * height];
        for (int y = 0; y < height; y++)
        {
            int row = y * (stride + 1);
            // Filter "sub": flat screen areas become runs of zeros, which compress well.
            raw[row] = 1;
            for (int i = 0; i < stride; i++)
            {
                byte left = i >= 3 ? rgb[y * stride + i - 3] : (byte)0;
                raw[row + 1 + i] = (byte)(rgb[y * stride + i] - left);
            }
        }
        using var compressed = new MemoryStream();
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
        writeChunk(png, "IDAT"u8, compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        writeChunk(png, "IEND"u8, ReadOnlySpan<byte>.Empty);
        return png.ToArray();
    }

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

    /// <summary>The checksum a chunk ends with: the CRC-32 of its type and body.</summary>
    public static uint chunkCrc(ReadOnlySpan<byte> type, ReadOnlySpan<byte> body)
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
