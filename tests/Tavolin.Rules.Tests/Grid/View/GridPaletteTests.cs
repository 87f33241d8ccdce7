/*
 * Checks the palette of grid styles: that it is complete, that text can be read on its fill, and
 * that the colours used together in a world's sets differ clearly, also under simulated colour
 * blindness. The measurements are done by the private helpers at the end, which simulate a colour
 * as seen without one cone type, convert colours to CIELAB and take the distance between two of
 * them. The conversion to linear light and the contrast ratio come from the statically imported
 * ColourContrast. The last test fills a separate style registry and checks that an existing style
 * survives.
 */
using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Worlds;

using static Tavolin.Tests.Grid.View.ColourContrast;

namespace Tavolin.Tests.Grid.View;

public sealed class GridPaletteTests : IDisposable
{
    private readonly ViewFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void every_scene_colour_has_exactly_one_entry()
    {
        // Sorting the ids and comparing them with an unbroken range catches gaps and duplicates
        // alike: 0, 1, 1 differs from 0, 1, 2. RED_BRIGHT is taken as the highest id, so a style
        // numbered after it makes the test fail until the bound is moved.
        var ids = GridPalette.entries.Select(e => (int)e.id).Order().ToArray();
        Assert.Equal(Enumerable.Range(0, (int)GridStyleId.RED_BRIGHT + 1), ids);
    }

    [Fact]
    public void every_text_colour_meets_wcag_aa_contrast_on_its_fill()
    {
        // The failing styles are gathered first, so one run reports all of them with their ratios
        // instead of stopping at the first.
        var failing = GridPalette.entries
            .Select(e => (e.id, ratio: contrast(GridPalette.createStyle(e).textColor, GridPalette.createStyle(e).backgroundColor)))
            .Where(x => x.ratio < 4.5)
            .Select(x => $"{x.id}: {x.ratio:F2}:1")
            .ToArray();
        Assert.True(failing.Length == 0, "below 4.5:1: " + string.Join(", ", failing));
    }

    public static TheoryData<string, Func<GridStyleInfo>> schemes => new()
    {
        { "standard", WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors },
        { "numbers II", WorldGridStylesUtil.getGridStyleInfo_Option11_StandardColors },
        { "time", WorldGridStylesUtil.getGridStyleInfo_Option12_StandardColors },
        { "basic", WorldGridStylesUtil.getGridStyleInfo_Option13 },
        { "alphabet II", WorldGridStylesUtil.getGridStyleInfo_Option1 },
        { "circles", WorldGridStylesUtil.getGridStyleInfo_Option2 },
        { "shapes", WorldGridStylesUtil.getGridStyleInfo_Option5 },
        { "alphabet I", WorldGridStylesUtil.getGridStyleInfo_Option6 },
        { "moving", WorldGridStylesUtil.getGridStyleInfo_Option7 },
        { "numbers I", WorldGridStylesUtil.getGridStyleInfo_Option8 },
        { "number and letter boxes", WorldGridStylesUtil.getGridStyleInfo_Option9 },
    };

    /// <summary>
    /// The colours of a world's sets are told apart at a glance: far apart in CIELAB (ΔE 45 and more),
    /// and still 24 apart as players with red-green colour blindness see them.
    /// </summary>
    [Theory]
    [MemberData(nameof(schemes))]
    public void the_colours_of_each_worlds_sets_are_told_apart_at_a_glance(string world, Func<GridStyleInfo> scheme)
    {
        var info = scheme();
        foreach (var set in info.threeColorStyles.Concat(info.twoColorStyles))
        {
            // Each pair is compared once, whatever its order; a set of three gives the pairs 0-1,
            // 0-2 and 1-2.
            for (int i = 0; i < set.Length; i++)
            {
                for (int j = i + 1; j < set.Length; j++)
                {
                    var a = set[i].backgroundColor;
                    var b = set[j].backgroundColor;
                    string pair = $"{world}: {set[i].styleId} and {set[j].styleId}";
                    Assert.True(deltaE(a, b) >= 45.0, $"{pair} differ by ΔE {deltaE(a, b):F0}");
                    Assert.True(deltaE(simulate(a, DEUTERANOPIA), simulate(b, DEUTERANOPIA)) >= 24.0, $"{pair} look alike without green cones");
                    Assert.True(deltaE(simulate(a, PROTANOPIA), simulate(b, PROTANOPIA)) >= 24.0, $"{pair} look alike without red cones");
                }
            }
        }
    }

    [Fact]
    public void filling_a_registry_adds_the_missing_colours_and_keeps_the_scenes_own()
    {
        // The scene's own BLUE has colours chosen here, so it can be told from the palette's BLUE
        // after filling.
        var own = new GridStyle(GridStyleId.BLUE, Color.black, Color.white);
        var registry = new SceneObject("other scene data").addComponent<GridStyles>();
        registry.allGridStyles.Add(own);
        GridPalette.fill(registry);
        // The total equals the palette's size because BLUE is skipped; adding it a second time
        // would make one more.
        Assert.Equal(GridPalette.entries.Count, registry.allGridStyles.Count);
        Assert.Same(own, GridStyles.getGridStyleForId(GridStyleId.BLUE));
        Assert.Equal(Tavolin.Foundation.Util.hexToColor("D62C26"), GridStyles.getGridStyleForId(GridStyleId.RED_BRIGHT)!.backgroundColor);
    }

    // ---- colour science: WCAG relative luminance, CIELAB (D65) and the Machado (2009) dichromacy matrices ----

    private static readonly double[,] DEUTERANOPIA = { { 0.367322, 0.860646, -0.227968 }, { 0.280085, 0.672501, 0.047413 }, { -0.011820, 0.042940, 0.968881 } };
    /// <summary>
    /// As in the matrix above, a row holds the weights of red, green and blue for one output
    /// channel. Each row adds up to about 1, so white and greys come out unchanged and only hues
    /// shift.
    /// </summary>
    private static readonly double[,] PROTANOPIA = { { 0.152286, 1.052583, -0.204868 }, { 0.114503, 0.786281, 0.099216 }, { -0.003882, -0.048116, 1.051998 } };

    /// <summary>
    /// Turns linear light back into an sRGB value, with a straight line near black and a power
    /// curve above it; 1 gives 1.055 - 0.055 = 1.
    /// </summary>
    private static double encode(double c) => c <= 0.0031308 ? 12.92 * c : 1.055 * Math.Pow(c, 1 / 2.4) - 0.055;

    private static Color simulate(Color c, double[,] m)
    {
        // The matrix has to be applied to linear light, so the channels are converted first and
        // encoded again afterwards.
        double r = linear(c.r), g = linear(c.g), b = linear(c.b);
        // The weights can push a channel out of range, so it is clamped before encoding. Pure
        // green without red cones gives a red channel of 1.052583, cut to 1, and pure blue gives
        // -0.204868, raised to 0.
        double channel(int i) => encode(Math.Clamp(m[i, 0] * r + m[i, 1] * g + m[i, 2] * b, 0, 1));
        return new Color((float)channel(0), (float)channel(1), (float)channel(2), 1f);
    }

    private static (double L, double a, double b) lab(Color c)
    {
        double r = linear(c.r), g = linear(c.g), bl = linear(c.b);
        // X and Z are divided by the D65 white point, so white gives about 1 on each axis, hence L
        // = 116 - 16 = 100 with a and b near 0.
        double x = (0.4124 * r + 0.3576 * g + 0.1805 * bl) / 0.95047;
        double y = 0.2126 * r + 0.7152 * g + 0.0722 * bl;
        double z = (0.0193 * r + 0.1192 * g + 0.9505 * bl) / 1.08883;
        // The straight branch replaces the cube root near black, where the root is too steep. At 0
        // it gives 16 / 116, which makes L exactly 0.
        static double fn(double t) => t > 0.008856 ? Math.Cbrt(t) : 7.787 * t + 16.0 / 116.0;
        return (116 * fn(y) - 16, 500 * (fn(x) - fn(y)), 200 * (fn(y) - fn(z)));
    }

    /// <summary>
    /// The plain straight-line distance in CIELAB; black and white, for example, are about 100
    /// apart.
    /// </summary>
    private static double deltaE(Color a, Color b)
    {
        var p = lab(a);
        var q = lab(b);
        return Math.Sqrt((p.L - q.L) * (p.L - q.L) + (p.a - q.a) * (p.a - q.a) + (p.b - q.b) * (p.b - q.b));
    }
}
