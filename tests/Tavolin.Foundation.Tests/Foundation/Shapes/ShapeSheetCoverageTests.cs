using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;

namespace Tavolin.Tests.Foundation.Shapes;

/// <summary>
/// The shape sheet without a window: every probe is checked against the triangles the meshes hold,
/// in draw order, so each shape is known to lie where the sheet expects before any pixel is drawn.
/// </summary>
public class ShapeSheetCoverageTests : IDisposable
{
    private readonly HeadlessHost _host = new(seed: 8, canvasSize: ShapeSheet.CANVAS_SIZE);

    public void Dispose() => _host.Dispose();

    /// <summary>The colour of the topmost triangle over a canvas point, or null where nothing is drawn.</summary>
    internal static Color32? coverage(IEnumerable<Graphic> graphicsInDrawOrder, Vector2 point)
    {
        Color32? hit = null;
        foreach (var g in graphicsInDrawOrder)
        {
            if (!g.isActiveAndEnabled) continue;
            var world = g.rectTransform.worldMatrix;
            var p = g.mesh.positionSpan;
            var c = g.mesh.colorSpan;
            var idx = g.mesh.indexSpan;
            for (int t = 0; t + 2 < idx.Length; t += 3)
            {
                var a = Vector2.Transform(p[idx[t]], world);
                var b = Vector2.Transform(p[idx[t + 1]], world);
                var d = Vector2.Transform(p[idx[t + 2]], world);
                if (inside(point, a, b, d)) hit = c[idx[t]];
            }
        }
        return hit;
    }

    private static bool inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = cross(a, b, p), d2 = cross(b, c, p), d3 = cross(c, a, p);
        bool negative = d1 < 0 || d2 < 0 || d3 < 0, positive = d1 > 0 || d2 > 0 || d3 > 0;
        // A triangle without area covers nothing.
        return !(negative && positive) && cross(a, b, c) != 0f;
    }

    private static float cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    [Fact]
    public void every_probe_of_the_sheet_is_covered_by_the_right_shape_or_by_none()
    {
        var canvas = _host.createCanvas();
        var sheet = ShapeSheet.build(canvas);
        _host.advance(0.6f);
        sheet.addMoustacheProbes();
        var graphics = _host.findAll<Graphic>(includeInactive: false);

        var failures = new List<string>();
        foreach (var probe in sheet.probes)
        {
            var got = coverage(graphics, probe.point);
            if (got != probe.expected) failures.Add($"{probe.what} at {probe.point}: expected {probe.expected?.ToString() ?? "background"}, got {got?.ToString() ?? "background"}");
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
