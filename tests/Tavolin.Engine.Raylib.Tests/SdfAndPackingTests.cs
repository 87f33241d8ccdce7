using Tavolin.Engine.Raylib.Text;

namespace Tavolin.Engine.Raylib.Tests;

public class SdfAndPackingTests
{
    /// <summary>A 40 x 40 coverage square at supersampling 2, so 20 output pixels across.</summary>
    private static byte[] square(out int outW, out int outH, float embolden = 0f)
    {
        var coverage = new byte[40 * 40];
        Array.Fill(coverage, (byte)255);
        return SdfGenerator.generate(coverage, 40, 40, 2, 4, 4f, embolden, out outW, out outH);
    }

    [Fact]
    public void the_outline_sits_at_half_value_inside_is_brighter_outside_darker()
    {
        var sdf = square(out int w, out int h);
        Assert.Equal(28, w);
        Assert.Equal(28, h);
        int row = h / 2;
        byte at(int x) => sdf[row * w + x];
        // 3.5 pixels outside of a 4-pixel spread: nearly the floor.
        Assert.InRange(at(0), 10, 22);
        Assert.Equal(255, at(w / 2));                  // deep inside
        // The square's edge lies between pixels 3 and 4 (4 pixels of padding): values cross 128 there.
        Assert.True(at(3) < 128 && at(4) > 128, $"edge values {at(3)}, {at(4)}");
        // One pixel of distance is 255 / (2 * spread) steps.
        Assert.InRange(at(5) - at(4), 28, 36);
        // Symmetric on both sides.
        Assert.Equal(at(4), at(w - 5));
    }

    [Fact]
    public void emboldening_moves_the_outline_outwards_by_that_distance()
    {
        var plain = square(out int w, out _);
        var bold = square(out _, out _, embolden: 1f);
        int row = 14 * w;
        // One output pixel further out, the bold image has the value the plain one has at the edge pixel.
        Assert.InRange(bold[row + 3] - plain[row + 4], -3, 3);
    }

    [Fact]
    public void an_empty_bitmap_is_all_outside()
    {
        var sdf = SdfGenerator.generate(new byte[16], 4, 4, 2, 2, 4f, 0f, out int w, out int h);
        Assert.All(sdf, v => Assert.Equal(0, v));
        Assert.Equal(6, w);
        Assert.Equal(6, h);
    }

    [Fact]
    public void packed_rectangles_never_overlap_and_a_full_page_says_so()
    {
        var packer = new ShelfPacker(128, 128, gap: 1);
        var placed = new List<(int x, int y, int w, int h)>();
        var rng = new Random(7);
        while (true)
        {
            int w = rng.Next(8, 30), h = rng.Next(20, 34);
            if (!packer.tryPlace(w, h, out int x, out int y)) break;
            Assert.InRange(x, 0, 128 - w);
            Assert.InRange(y, 0, 128 - h);
            foreach (var p in placed)
            {
                bool apart = x >= p.x + p.w || p.x >= x + w || y >= p.y + p.h || p.y >= y + h;
                Assert.True(apart, $"({x},{y},{w},{h}) overlaps ({p.x},{p.y},{p.w},{p.h})");
            }
            placed.Add((x, y, w, h));
        }
        Assert.True(placed.Count >= 12, $"only {placed.Count} glyph-sized boxes fit a 128 page");
        Assert.False(packer.tryPlace(129, 10, out _, out _));
    }
}
