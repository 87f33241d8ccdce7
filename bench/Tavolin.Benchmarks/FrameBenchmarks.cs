/*
 * Builds a large scene tree once on a headless host and then measures single frames of it. Setup
 * fills a list of graphics and starts the tweens; each measured frame writes a new phase to the
 * listed graphics, which marks their vertices dirty, and then steps the host. Setup must finish
 * first, as the frame only reuses what it made.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Hosting;

namespace Tavolin.Benchmarks;

/// <summary>
/// One steady-state frame of a busy screen: a 1,000-object tree, 100 running tweens and 50 graphics
/// marked dirty every frame. The frame path should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private sealed class Pulse : MaskableGraphic
    {
        private float _phase;
        /// <summary>
        /// Marks the vertices dirty on each write, even when the value is unchanged.
        /// </summary>
        public float phase { get => _phase; set { _phase = value; setVerticesDirty(); } }
    }

    private HeadlessHost _host = null!;
    private readonly List<Pulse> _dirty = new();
    private float _t;

    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        _host.platform.headlessRenderer.captureText = false;
        var canvas = _host.createCanvas();
        // Starts at 1 to cover the canvas. A full panel adds 1 + 9 x (1 + 10) = 100, so the cap of
        // 1,000 cuts only the very last cell.
        int made = 1;
        // 10 panels x 9 rows x 11 cells: about 1,000 objects, most of them drawn.
        for (int p = 0; p < 10 && made < 1000; p++)
        {
            var panel = new SceneObject($"panel{p}", canvas);
            panel.rectTransform.anchorMin = new Vector2(0, p / 10f);
            panel.rectTransform.anchorMax = new Vector2(1, (p + 1) / 10f);
            panel.rectTransform.sizeDelta = Vector2.Zero;
            panel.addComponent<CanvasGroup>();
            made++;
            for (int r = 0; r < 9 && made < 1000; r++)
            {
                var row = new SceneObject($"row{r}", panel);
                row.rectTransform.anchorMin = new Vector2(0, r / 9f);
                row.rectTransform.anchorMax = new Vector2(1, (r + 1) / 9f);
                row.rectTransform.sizeDelta = Vector2.Zero;
                made++;
                for (int c = 0; c < 10 && made < 1000; c++)
                {
                    var cell = new SceneObject($"cell{c}", row);
                    cell.rectTransform.anchorMin = new Vector2(c / 10f, 0);
                    cell.rectTransform.anchorMax = new Vector2((c + 1) / 10f, 1);
                    cell.rectTransform.sizeDelta = new Vector2(-4, -4);
                    var g = cell.addComponent<Pulse>();
                    // Rows or panels landing on a multiple of 17, such as 68 and 901, are passed
                    // over, so the fiftieth graphic is object 952.
                    if (_dirty.Count < 50 && (made % 17) == 0) _dirty.Add(g);
                    made++;
                }
            }
        }
        int tweens = TweenLoad.start(canvas, 100);
        // Fewer tweens would measure a lighter frame without any sign of it.
        if (tweens != 100) throw new InvalidOperationException($"only {tweens} tweens could be started");
        _host.step(2);
    }

    [Benchmark]
    public void frame()
    {
        _t += 0.01f;
        for (int i = 0; i < _dirty.Count; i++) _dirty[i].phase = _t;
        _host.step();
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();
}
