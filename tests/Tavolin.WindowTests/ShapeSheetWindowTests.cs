using Tavolin.Engine;
using Tavolin.Tests.Foundation.Shapes;

namespace Tavolin.WindowTests;

/// <summary>
/// The shape sheet drawn in a real window at one canvas unit a pixel, saved as a PNG for a person to
/// look at, and checked pixel by pixel at the sheet's probes.
/// </summary>
public class ShapeSheetWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    private const int CHANNEL_TOLERANCE = 24;


    [Fact]
    public void the_shape_sheet_renders_every_shape_where_its_probes_expect() => _window.run(w =>
    {
        w.runner.clearColor = ShapeSheet.BACKGROUND;
        var canvas = new SceneObject("sheet");
        canvas.addComponent<Canvas>();
        var sheet = ShapeSheet.build(canvas);
        w.frames(40);
        sheet.addMoustacheProbes();
        w.frames(1);

        string path = w.save("shape-sheet.png");
        _output.WriteLine($"shape sheet: {path}");

        var pixels = w.pixels();
        var colours = new ColourExpectation(CHANNEL_TOLERANCE);
        foreach (var probe in sheet.probes)
            colours.expect(pixels, probe.what, probe.point, probe.expected ?? ShapeSheet.BACKGROUND);
        colours.assertNone($"of {sheet.probes.Count} probes (sheet: {path})");

        // The lone upward triangle's slanted sides fade over a pixel: many shades between fill and ground.
        var up = canvas.getComponentsInChildren<Tavolin.Foundation.Shapes.UITriangle>().First(t => t.pointUp && !t.pointDown && !t.pointLeft && !t.pointRight);
        var box = up.rectTransform.screenRect;
        var shades = new HashSet<Color32>();
        for (float y = box.yMin + 1f; y < box.yMax - 1f; y += 1f)
            for (float x = box.xMin + 1f; x < box.xMax - 1f; x += 1f)
                shades.Add(pixels.at(new System.Numerics.Vector2(x, y)));
        Assert.True(shades.Count >= 12, $"the triangle's sides show {shades.Count} shades (sheet: {path})");
    }, ShapeSheet.CANVAS_SIZE);
}
