/*
 * Checks the PNG writer and reader against each other and against files assembled by hand.
 * filteredPng, helped by paeth, chunk and crc, is a second encoder that applies whichever row
 * filter a test asks for, so the reader also meets input that PngImage.encode did not make.
 * Pictures and frames come from PngPictures, and assertSamePixels does the comparing. The
 * remaining tests cover frames with alpha, cropping from the lower left, and damaged bytes, for
 * which tryDecode returns null.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Tavolin.Engine.Platform;

using static Tavolin.Tests.Foundation.Screenshots.PngPictures;

namespace Tavolin.Tests.Foundation.Screenshots;

public class PngImageTests
{
    /// <summary>A PNG written the long way, each row with the given filter, as any encoder may choose.</summary>
    private static byte[] filteredPng(PngImage image, int channels, Func<int, byte> filterOfRow)
    {
        int w = image.width, h = image.height, stride = w * channels;
        // Unfiltered rows are collected first, because a filter predicts from the neighbours'
        // original bytes and not from the filtered ones already written.
        var pixels = new byte[h][];
        for (int y = 0; y < h; y++)
        {
            pixels[y] = new byte[stride];
            for (int x = 0; x < w; x++)
            {
                var (r, g, b) = image.pixel(x, y);
                pixels[y][x * channels] = r;
                pixels[y][x * channels + 1] = g;
                pixels[y][x * channels + 2] = b;
                // The comparison looks at r, g and b only, so the reader has to step over this
                // fourth byte to stay aligned.
                if (channels == 4) pixels[y][x * channels + 3] = 200;
            }
        }
        var raw = new MemoryStream();
        for (int y = 0; y < h; y++)
        {
            byte filter = filterOfRow(y);
            // The filter byte precedes its row, so raw ends up with h * (stride + 1) bytes.
            raw.WriteByte(filter);
            for (int i = 0; i < stride; i++)
            {
                // Left, above and above-left are taken at the same channel, and neighbours outside
                // the picture count as 0. With 3 channels, i = 4 is the green of the second pixel
                // and a is byte 1, the green of the first.
                int a = i >= channels ? pixels[y][i - channels] : 0;
                int b = y > 0 ? pixels[y - 1][i] : 0;
                int c = i >= channels && y > 0 ? pixels[y - 1][i - channels] : 0;
                // The average is taken on ints, so 200 and 100 give 150 without wrapping. Values
                // above 4 would also be predicted by paeth yet written as they are, so callers
                // must stay within 0 to 4.
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    _ => paeth(a, b, c),
                };
                // The cast wraps modulo 256: pixel 10 with predictor 20 is written as 246, and the
                // reader gets 10 back by adding 20.
                raw.WriteByte((byte)(pixels[y][i] - predictor));
            }
        }
        var z = new MemoryStream();
        // Disposing the ZLibStream writes the last block and the checksum, so z may be read only
        // after this line.
        using (var zs = new ZLibStream(z, CompressionLevel.Optimal, leaveOpen: true)) zs.Write(raw.ToArray());
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, w);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), h);
        // Eight bits per channel; colour type 2 is RGB and 6 is RGBA. The last three bytes stay 0:
        // standard compression, standard filtering, no interlacing.
        header[8] = 8;
        header[9] = (byte)(channels == 3 ? 2 : 6);
        var png = new MemoryStream();
        png.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        chunk(png, "IHDR", header);
        // Two data chunks: readers must join them.
        var data = z.ToArray();
        chunk(png, "IDAT", data[..(data.Length / 2)]);
        chunk(png, "IDAT", data[(data.Length / 2)..]);
        chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static int paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b, as PNG demands.
        // For a = 10, b = 20, c = 15, p is 15, the distances are 5, 5 and 0, and c wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The length counts the body alone, while the checksum covers type and body. IEND therefore
    /// has length 0 but still a checksum over its four letters.
    /// </summary>
    private static void chunk(Stream s, string type, byte[] body)
    {
        var word = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, body.Length);
        s.Write(word);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(body);
        BinaryPrimitives.WriteUInt32BigEndian(word, crc(typeBytes.Concat(body).ToArray()));
        s.Write(word);
    }

    /// <summary>
    /// Bitwise CRC-32 as PNG uses it: start with all ones, shift right through the reflected
    /// polynomial, invert at the end.
    /// </summary>
    private static uint crc(byte[] bytes)
    {
        uint c = 0xFFFFFFFF;
        foreach (byte x in bytes)
        {
            c ^= x;
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320 ^ (c >> 1) : c >> 1;
        }
        return ~c;
    }

    /// <summary>
    /// Sizes are compared before pixels, so the loops cannot ask the actual picture for a pixel
    /// outside it.
    /// </summary>
    private static void assertSamePixels(PngImage expected, PngImage? actual, string what)
    {
        Assert.NotNull(actual);
        Assert.Equal((expected.width, expected.height), (actual!.width, actual.height));
        for (int y = 0; y < expected.height; y++)
            for (int x = 0; x < expected.width; x++)
                Assert.True(expected.pixel(x, y) == actual.pixel(x, y), $"{what}: pixel ({x}, {y}) is {actual.pixel(x, y)}, expected {expected.pixel(x, y)}");
    }

    [Theory]
    [InlineData(37, 23)]
    [InlineData(1, 1)] // rows shorter than the filter's step
    [InlineData(2, 3)]
    [InlineData(6, 2)] // one step of 16 bytes and two left over
    [InlineData(16, 5)]
    public void an_encoded_picture_reads_back_pixel_for_pixel(int width, int height)
    {
        var image = pattern(width, height);
        var png = image.encode();
        Assert.True(PngReader.hasPngSignature(png), "the bytes are a PNG");
        assertSamePixels(image, PngReader.tryDecode(png, out var problem), $"round trip ({problem})");
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(3, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 4)] // RGBA: alpha is dropped
    [InlineData(3, -1)] // every row another filter
    public void every_row_filter_reads_back(int channels, int filter)
    {
        var image = pattern(19, 11);
        // With filter -1 the 11 rows cycle through 0 to 4, so rows 0, 5 and 10 are unfiltered and
        // the other filters get two rows each.
        var png = filteredPng(image, channels, y => (byte)(filter >= 0 ? filter : y % 5));
        assertSamePixels(image, PngReader.tryDecode(png, out var problem), $"filter {filter}, {channels} channels ({problem})");
    }

    [Theory]
    [InlineData(13, 7)]
    [InlineData(1, 1)] // fewer pixels than one step of four
    [InlineData(5, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    public void a_frame_becomes_its_pixels_without_their_alpha(int width, int height)
    {
        var image = pattern(width, height);
        var frame = frameOf(image);
        // Alpha bytes at 3, 7, 11 and so on are overwritten before the conversion, and the result
        // must still equal the untouched image.
        for (int i = 3; i < frame.rgba.Length; i += 4) frame.rgba[i] = (byte)i;
        assertSamePixels(image, PngImage.fromFrame(frame), "from a frame");
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    [InlineData(37, 23)]
    public void a_frame_encoded_straight_from_its_rgba_is_the_file_its_rgb_picture_makes(int width, int height)
    {
        // Every byte value on both sides of each subtraction, and an alpha that must not leak into the next pixel.
        var rgba = new byte[width * height * 4];
        // The seed comes from the size, 37 * 31 + 23 = 1170 for the last case, so a failure can be
        // repeated.
        new Random(width * 31 + height).NextBytes(rgba);
        var frame = new FramePixels(width, height, rgba);
        var png = PngImage.encode(frame);
        // The files must match byte for byte, so both paths have to agree on filters and
        // compression too; decoding then shows that the shared result is right.
        Assert.Equal(PngImage.fromFrame(frame).encode(), png);
        assertSamePixels(PngImage.fromFrame(frame), PngReader.tryDecode(png, out var problem), $"straight from the frame ({problem})");
    }

    [Fact]
    public void the_lower_left_rectangle_is_cut_out()
    {
        var image = pattern(10, 8);
        var cut = image.cropFromLowerLeft(4, 3);
        Assert.Equal((4, 3), (cut.width, cut.height));
        // Rows count from the top, so the lowest 3 of 8 rows are 5 to 7, and row 0 of the cut is
        // row 5 of the image.
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 4; x++)
                Assert.Equal(image.pixel(x, 5 + y), cut.pixel(x, y));
        // A size beyond the picture is limited to it, and the same instance must come back instead
        // of a copy.
        var clamped = image.cropFromLowerLeft(1024, 768);
        Assert.Same(image, clamped);
    }

    public static TheoryData<string, byte[]> DAMAGED => new()
    {
        { "not a PNG", new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 } },
        { "empty", Array.Empty<byte>() },
        { "signature only", new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 } },
    };

    [Theory]
    [MemberData(nameof(DAMAGED))]
    public void damaged_bytes_give_no_picture_and_a_reason(string what, byte[] bytes)
    {
        Assert.Null(PngReader.tryDecode(bytes, out var problem));
        Assert.False(string.IsNullOrEmpty(problem), $"{what}: a reason is given");
    }

    [Fact]
    public void a_changed_byte_is_caught_by_the_checksum_and_a_short_file_by_its_length()
    {
        var png = pattern(8, 8).encode();
        var flipped = (byte[])png.Clone();
        // The signature takes 8 bytes and the IHDR chunk 25, so index 40 is the last letter of the
        // second chunk's type, which the checksum covers.
        flipped[40] ^= 0x10;
        Assert.Null(PngReader.tryDecode(flipped, out _));
        // Thirty bytes are the 12-byte IEND chunk and 18 bytes of what stands before it.
        Assert.Null(PngReader.tryDecode(png.AsSpan(0, png.Length - 30), out _));
    }
}
