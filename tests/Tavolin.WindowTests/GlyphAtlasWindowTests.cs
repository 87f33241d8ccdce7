using Tavolin.Engine.Raylib.Text;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;

namespace Tavolin.WindowTests;

/// <summary>Every window test starts from an empty glyph atlas, so no picture depends on the tests before it.</summary>
public class GlyphAtlasWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    private static (float u, float v) corner(FontRegistry fonts, char c)
    {
        var glyph = fonts.drawnGlyph(TextUtil.TEXT_FONT_ASSET, FontStyle.NORMAL, c).atlas;
        Assert.True(glyph.drawable, $"'{c}' has no place in the atlas");
        return (glyph.u0, glyph.v0);
    }

    [Fact]
    public void a_test_places_its_first_glyph_where_a_new_window_would()
    {
        (float u, float v) first = default, later = default;
        // The first test draws many glyphs; the next draws one it has not drawn yet.
        _window.run(w =>
        {
            first = corner(w.fonts, 'a');
            foreach (char c in "bcdefghijklmnopqrstuvwxyz") corner(w.fonts, c);
        });
        _window.run(w => later = corner(w.fonts, 'Q'));
        Assert.Equal(first, later);
    }
}
