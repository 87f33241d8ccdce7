/*
 * Checks the shared colour registry, the theme that paints from it, and the helpers that set a
 * rectangle's insets. A registry publishes itself through a static property when its component is
 * created, and the theme reads its two colours during a host step, so theme tests create the
 * registry first, fill the lists and then step. The inset tests need no step, since the setters
 * act on the rectangle at once.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Tests.Foundation.Shapes;

public class ColorRegistryAndInsetTests : ShapeFixture
{
    private static readonly Color DARK = new(0.1f, 0.1f, 0.2f, 1f);
    private static readonly Color CONTRAST = new(1f, 0.8f, 0.2f, 1f);

    private Colors registry()
    {
        var o = new SceneObject("colors", canvas);
        var c = o.addComponent<Colors>();
        c.screenDarkColor = DARK;
        c.screenContrastColor = CONTRAST;
        return c;
    }

    [Fact]
    public void the_registry_created_last_is_published_and_forgotten_between_hosts()
    {
        var first = registry();
        Assert.Same(first, Colors.currentColorsManager);
        var second = registry();
        Assert.Same(second, Colors.currentColorsManager);
        // A new host must start with no registry, although the property is static and the second
        // registry was published just before.
        using (new HeadlessHost()) Assert.Null(Colors.currentColorsManager);
    }

    [Fact]
    public void the_theme_paints_graphics_and_strokes_and_passes_over_missing_entries()
    {
        registry();
        var dark = shape<UIRoundedRect>(10, 10);
        var bright = shape<UICircle2>(10, 10);
        var strokeA = shape<UIRoundedRect>(10, 10);
        var strokeB = shape<UIRoundedRect>(10, 10);
        var darkStroke = shape<UIRoundedRect>(10, 10);
        var theme = new SceneObject("screen", canvas).addComponent<ContrastColorTheme>();
        theme.darkColorGraphics = new List<Graphic?> { dark, null };
        theme.contrastColorGraphics = new List<Graphic?> { bright };
        theme.darkColorStrokeRoundedRect = new List<UIRoundedRect?> { darkStroke };
        theme.contrastColorStrokeRoundedRect = new List<UIRoundedRect?> { strokeA, null, strokeB };
        host.step();

        Assert.Equal(DARK, dark.color);
        Assert.Equal(CONTRAST, bright.color);
        // Stroke colours are stored as Color32, so the expected colour goes through the same
        // conversion to bytes before it is compared.
        Assert.Equal((Color32)DARK, darkStroke.strokeColor);
        Assert.Equal(((Color32)CONTRAST, (Color32)CONTRAST), (strokeA.strokeColor, strokeB.strokeColor));
        // The stroke lists change the stroke only; the fill keeps its white.
        Assert.Equal(Color.white, strokeA.color);
    }

    /// <summary>
    /// Three of the four lists stay unset, and the null between the two strokes must not keep the
    /// second from being painted.
    /// </summary>
    [Fact]
    public void a_missing_list_is_skipped()
    {
        registry();
        var a = shape<UIRoundedRect>(10, 10);
        var b = shape<UIRoundedRect>(10, 10);
        var theme = new SceneObject("screen", canvas).addComponent<ContrastColorTheme>();
        theme.contrastColorStrokeRoundedRect = new List<UIRoundedRect?> { a, null, b };
        host.step();
        Assert.Equal(((Color32)CONTRAST, (Color32)CONTRAST), (a.strokeColor, b.strokeColor));
    }

    /// <summary>
    /// No registry is made here, so the theme has no colours to read. It must leave the graphic
    /// white and report this in a single message.
    /// </summary>
    [Fact]
    public void without_a_registry_the_theme_leaves_colours_and_logs_once()
    {
        var lines = new List<string>();
        Log.setSink((_, m) => lines.Add(m));
        try
        {
            var g = shape<UIRoundedRect>(10, 10);
            var theme = new SceneObject("screen", canvas).addComponent<ContrastColorTheme>();
            theme.darkColorGraphics = new List<Graphic?> { g };
            host.step();
            Assert.Equal(Color.white, g.color);
            Assert.Single(lines);
        }
        finally
        {
            // The sink is set statically, so one left in place would go on collecting messages
            // from later tests.
            Log.setSink(null);
        }
    }

    [Theory]
    [InlineData("left", 12f)]
    [InlineData("right", 10f)]
    [InlineData("top", -7f)]
    [InlineData("bottom", 3.5f)]
    public void an_inset_reads_back_what_was_set_and_leaves_the_other_sides(string side, float value)
    {
        var o = new SceneObject("panel", canvas);
        var rect = o.rectTransform;
        rect.stretchToParent();
        // Four different starting values make a setter that disturbs another side show up below.
        rect.SetLeft(1f);
        rect.SetRight(2f);
        rect.SetTop(3f);
        rect.SetBottom(4f);
        switch (side)
        {
            case "left": rect.SetLeft(value); break;
            case "right": rect.SetRight(value); break;
            case "top": rect.SetTop(value); break;
            default: rect.SetBottom(value); break;
        }
        // The order left, right, top, bottom is shared by this array, the name lookup and the
        // values read back, and must stay the same in all three.
        var expected = new[] { 1f, 2f, 3f, 4f };
        expected[Array.IndexOf(new[] { "left", "right", "top", "bottom" }, side)] = value;
        Assert.Equal(expected, new[] { rect.GetLeft(), rect.GetRight(), rect.GetTop(), rect.GetBottom() });
        // The canvas is 1080 by 1920, so a top inset of -7 with a bottom of 4 gives a height of
        // 1923: a negative inset reaches past the parent.
        near(new Vector2(1080f - expected[0] - expected[1], 1920f - expected[2] - expected[3]), rect.rect.size, 1e-3f, "size");
    }

    [Fact]
    public void a_right_inset_is_the_negated_upper_right_offset()
    {
        var rect = new SceneObject("panel", canvas).rectTransform;
        rect.SetRight(10f);
        Assert.Equal(10f, rect.GetRight());
        Assert.Equal(-10f, rect.offsetMax.X);
    }
}
