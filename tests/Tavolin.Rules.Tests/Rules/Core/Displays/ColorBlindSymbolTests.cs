/*
 * Measures the colour-blind marks as shapes, without comparing images. Each template is built in a
 * square place on a headless canvas, its meshes are turned into world-space triangles, and a 12 x
 * 12 raster records which cell centres they cover. The tests compare these rasters pair by pair
 * and also check how much of a grid block the symbol's anchors span.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.View;
using Tavolin.Rules.Core.Displays;

namespace Tavolin.Tests.Rules.Core.Displays;

/// <summary>The colour-blind marks: large enough on their block, and each silhouette far from every other.</summary>
public sealed class ColorBlindSymbolTests : IDisposable
{
    /// <summary>
    /// Used for both axes, giving 144 samples per mark; the thresholds below are fractions of that
    /// total.
    /// </summary>
    private const int CELLS = 12;
    private readonly HeadlessHost host = new(seed: 4);

    public void Dispose() => host.Dispose();

    // Which cells of a CELLS x CELLS raster over the symbol's place the symbol's shapes cover.
    private bool[] silhouette(Func<SceneObject?, SceneObject> build)
    {
        var canvas = host.createCanvas();
        var place = new SceneObject("place", canvas);
        place.rectTransform.sizeDelta = new Vector2(120f, 120f);
        build(place);
        // Runs a frame before any rectangle or matrix is read, so that layout can settle.
        host.step();
        var triangles = new List<(Vector2, Vector2, Vector2)>();
        foreach (var graphic in place.getComponentsInChildren<Graphic>())
        {
            // Marks the mesh as stale and rebuilds it at once, so the spans read below belong to
            // the present layout.
            graphic.setVerticesDirty();
            graphic.forceRebuild();
            var world = graphic.rectTransform.worldMatrix;
            var p = graphic.mesh.positionSpan;
            var index = graphic.mesh.indexSpan;
            // Three indices form one triangle; the bound leaves out an incomplete group at the
            // end.
            for (int i = 0; i + 2 < index.Length; i += 3)
                triangles.Add((Vector2.Transform(p[index[i]], world), Vector2.Transform(p[index[i + 1]], world), Vector2.Transform(p[index[i + 2]], world)));
        }
        var area = place.rectTransform.screenRect;
        var cells = new bool[CELLS * CELLS];
        for (int y = 0; y < CELLS; y++)
            for (int x = 0; x < CELLS; x++)
            {
                // Samples the middle of the cell: with a width of 120 the first column lies 5 from
                // the left edge and the next 15.
                var at = new Vector2(area.xMin + (x + 0.5f) * area.width / CELLS, area.yMin + (y + 0.5f) * area.height / CELLS);
                cells[y * CELLS + x] = triangles.Any(t => inside(at, t.Item1, t.Item2, t.Item3));
            }
        // Removes the canvas at once, so the marks built one after another on the same host do not
        // pile up.
        canvas.destroyImmediate();
        return cells;
    }

    private static bool inside(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        // The sign tells on which side of the line from a to b the point lies, and zero means on
        // the line.
        static float side(Vector2 p, Vector2 a, Vector2 b) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
        float d1 = side(p, a, b), d2 = side(p, b, c), d3 = side(p, c, a);
        bool negative = d1 < 0 || d2 < 0 || d3 < 0, positive = d1 > 0 || d2 > 0 || d3 > 0;
        // A point is outside only when the signs are mixed. This works for either winding order
        // and counts points on an edge as covered.
        return !(negative && positive);
    }

    [Fact]
    public void every_pair_of_marks_differs_in_a_fifth_of_its_place_at_least()
    {
        var marks = ColorBlindSymbolTemplates.templates().Select(t => (name: t.path[(t.path.LastIndexOf('/') + 1)..], cells: silhouette(t.build))).ToList();
        Assert.Equal(5, marks.Count);
        // At least 36 of the 144 cells must be covered. Without this, a nearly blank mark could
        // pass the comparison simply by differing from fuller ones.
        foreach (var (name, cells) in marks) Assert.True(cells.Count(c => c) >= CELLS * CELLS / 4, $"{name} covers too little of its place");
        for (int i = 0; i < marks.Count; i++)
            for (int j = i + 1; j < marks.Count; j++)
            {
                // Both rasters use the same row-by-row order, so Zip pairs the same spot in each
                // mark.
                int differ = marks[i].cells.Zip(marks[j].cells).Count(p => p.First != p.Second);
                // Integer division sets the limit at 28 cells, checked for each of the 10 pairs.
                Assert.True(differ >= CELLS * CELLS / 5, $"{marks[i].name} and {marks[j].name} differ in {differ} of {CELLS * CELLS} cells");
            }
    }

    [Fact]
    public void a_mark_takes_a_fifth_of_its_block_side_at_least()
    {
        // Anchors are fractions of the block's side, so their difference is the share the symbol
        // takes, whatever the block's size.
        Assert.True(GridBlockTemplate.SYMBOL_ANCHOR_MAX.X - GridBlockTemplate.SYMBOL_ANCHOR_MIN.X >= 0.2f);
        Assert.True(GridBlockTemplate.SYMBOL_ANCHOR_MAX.Y - GridBlockTemplate.SYMBOL_ANCHOR_MIN.Y >= 0.2f);
    }
}
