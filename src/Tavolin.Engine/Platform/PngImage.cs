using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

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
        checkSize(width, height, nameof(width));
        if (rgb.Length != width * height * 3)
            throw new ArgumentException($"{width} x {height} RGB pixels need {width * height * 3} bytes, not {rgb.Length}", nameof(rgb));
        this.width = width;
        this.height = height;
        this.rgb = rgb;
    }

    private static void checkSize(int width, int height, string parameter)
    {
        if (width <= 0 || height <= 0 || width > MAX_SIDE || height > MAX_SIDE)
            throw new ArgumentOutOfRangeException(parameter, $"a picture of {width} x {height} pixels is not supported");
    }

    public int width { get; }
    public int height { get; }

    /// <summary>Three bytes a pixel, rows from the top.</summary>
    public byte[] rgb { get; }

    /// <summary>The frame's pixels without their alpha (frames are opaque).</summary>
    public static PngImage fromFrame(FramePixels frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        int pixels = frame.width * frame.height;
        // Every byte is written below.
        var rgb = GC.AllocateUninitializedArray<byte>(pixels * 3);
        dropAlpha(frame.rgba.AsSpan(0, pixels * 4), rgb);
        return new PngImage(frame.width, frame.height, rgb);
    }

    /// <summary>Copies RGBA pixels into <paramref name="rgb"/> without their alpha, a pixel a word.</summary>
    private static void dropAlpha(ReadOnlySpan<byte> rgba, Span<byte> rgb)
    {
        int pixels = rgb.Length / 3;
        ref byte source = ref MemoryMarshal.GetReference(rgba);
        ref byte target = ref MemoryMarshal.GetReference(rgb);
        int p = 0;
        // Each pixel is copied whole, its alpha landing where the next pixel's red then goes; the last one byte by byte.
        for (; p + 1 < pixels; p++)
            Unsafe.WriteUnaligned(ref Unsafe.Add(ref target, p * 3), Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref source, p * 4)));
        for (; p < pixels; p++)
        {
            Unsafe.Add(ref target, p * 3) = Unsafe.Add(ref source, p * 4);
            Unsafe.Add(ref target, p * 3 + 1) = Unsafe.Add(ref source, p * 4 + 1);
            Unsafe.Add(ref target, p * 3 + 2) = Unsafe.Add(ref source, p * 4 + 2);
        }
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
        // Every byte is written below.
        var raw = GC.AllocateUninitializedArray<byte>((stride + 1) * height);
        for (int y = 0; y < height; y++)
        {
            // Filter "sub": flat screen areas become runs of zeros, which compress well.
            raw[y * (stride + 1)] = 1;
            subtractLeft(rgb.AsSpan(y * stride, stride), raw.AsSpan(y * (stride + 1) + 1, stride));
        }
        return encodeFiltered(width, height, raw);
    }

    /// <summary>
    /// A frame as the 8-bit RGB PNG <c>fromFrame(frame).encode()</c> gives, byte for byte, filtered
    /// straight from its RGBA pixels without the RGB copy between.
    /// </summary>
    public static byte[] encode(FramePixels frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        int width = frame.width, height = frame.height;
        checkSize(width, height, nameof(frame));
        int stride = width * 3;
        var raw = GC.AllocateUninitializedArray<byte>((stride + 1) * height);
        for (int y = 0; y < height; y++)
        {
            raw[y * (stride + 1)] = 1;
            subtractLeftDroppingAlpha(frame.rgba.AsSpan(y * width * 4, width * 4), raw.AsSpan(y * (stride + 1) + 1, stride));
        }
        return encodeFiltered(width, height, raw);
    }

    /// <summary>
    /// The "sub" filter of one row of RGBA pixels, written as RGB: a pixel a word, each byte less the
    /// one a pixel to its left without borrowing from its neighbour, the fourth landing where the next
    /// pixel's first then goes; the last pixel byte by byte.
    /// </summary>
    private static void subtractLeftDroppingAlpha(ReadOnlySpan<byte> rgba, Span<byte> filtered)
    {
        int pixels = filtered.Length / 3;
        if (pixels == 0) return;
        ref byte source = ref MemoryMarshal.GetReference(rgba);
        ref byte target = ref MemoryMarshal.GetReference(filtered);
        uint left = 0;
        int p = 0;
        for (; p + 1 < pixels; p++)
        {
            uint here = Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref source, p * 4));
            // Bytewise here - left: each byte's top bit set so no borrow leaves it, then put right.
            uint difference = ((here | 0x80808080u) - (left & 0x7F7F7F7Fu)) ^ ((here ^ ~left) & 0x80808080u);
            Unsafe.WriteUnaligned(ref Unsafe.Add(ref target, p * 3), difference);
            left = here;
        }
        for (int c = 0; c < 3; c++)
            Unsafe.Add(ref target, p * 3 + c) = (byte)(Unsafe.Add(ref source, p * 4 + c) - (p > 0 ? Unsafe.Add(ref source, (p - 1) * 4 + c) : 0));
    }

    /// <summary>Filtered rows (each a filter byte and its pixels) compressed into an 8-bit RGB PNG.</summary>
    private static byte[] encodeFiltered(int width, int height, byte[] raw)
    {
        // Room for a screen's usual compressed size, so the stream seldom grows and copies.
        using var compressed = new MemoryStream(raw.Length / 8 + 4096);
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);

        // Signature, then three chunks of 12 bytes each around their bodies.
        using var png = new MemoryStream(s_signature.Length + 3 * 12 + 13 + (int)compressed.Length);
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
        return png.Length == png.Capacity ? png.GetBuffer() : png.ToArray();
    }

    /// <summary>Each byte of a row less the one a pixel to its left (nothing for the first pixel), many bytes a step.</summary>
    private static void subtractLeft(ReadOnlySpan<byte> row, Span<byte> filtered)
    {
        int n = row.Length;
        ref byte source = ref MemoryMarshal.GetReference(row);
        ref byte target = ref MemoryMarshal.GetReference(filtered);
        int i = 0;
        for (; i < Math.Min(3, n); i++) Unsafe.Add(ref target, i) = Unsafe.Add(ref source, i);
        if (Vector128.IsHardwareAccelerated)
            for (; i + Vector128<byte>.Count <= n; i += Vector128<byte>.Count)
                (Vector128.LoadUnsafe(ref source, (nuint)i) - Vector128.LoadUnsafe(ref source, (nuint)(i - 3))).StoreUnsafe(ref target, (nuint)i);
        for (; i < n; i++) Unsafe.Add(ref target, i) = (byte)(Unsafe.Add(ref source, i) - Unsafe.Add(ref source, i - 3));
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
