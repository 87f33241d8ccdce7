using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Benchmarks;

/// <summary>
/// A shape tweened every frame: a parameter changes, the mesh is rebuilt from scratch. The cost should be
/// the quads only, with nothing allocated once the buffers have grown.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class ShapeBenchmarks
{
    private HeadlessHost _host = null!;
    private UIRoundedRect _roundedRect = null!;
    private UICircle2 _ring = null!;
    private UISpiral _spiral = null!;
    private float _t;

    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        var canvas = _host.createCanvas();
        T place<T>(Vector2 size) where T : Component, new()
        {
            var o = new SceneObject(typeof(T).Name, canvas);
            o.rectTransform.sizeDelta = size;
            return o.addComponent<T>();
        }

        // A block's rectangle: four corners of 45 segments with a visible stroke, 369 quads.
        _roundedRect = place<UIRoundedRect>(new Vector2(240, 240));
        _roundedRect.strokeWidthFixed = 6f;
        _roundedRect.strokeColor = new Color32(40, 40, 60, 255);

        _ring = place<UICircle2>(new Vector2(240, 240));
        _ring.fill = false;
        _ring.segments = 90;
        _ring.percentageBorderStrokeWidthCommon = 0.15f;

        // The moustache tip: four and three quarter turns, one point a degree.
        _spiral = place<UISpiral>(new Vector2(120, 120));
        _spiral.endAngle = 1710;
        _spiral.percentageBorderStrokeWidth = 0.12f;
        _spiral.percentageBorderStrokeWidthEnd = 0.04f;
        _spiral.taperAtStart = true;

        _host.step(2);
    }

    [Benchmark]
    public int roundedRectRebuild()
    {
        _t += 0.001f;
        _roundedRect.commonPercentageHeightRadius = 0.1f + _t % 0.1f;
        _roundedRect.forceRebuild();
        return _roundedRect.mesh.vertexCount;
    }

    [Benchmark]
    public int ring90Rebuild()
    {
        _t += 0.001f;
        _ring.endAngle = _ring.endAngle == 360 ? 359 : 360;
        _ring.forceRebuild();
        return _ring.mesh.vertexCount;
    }

    [Benchmark]
    public int spiralRebuild()
    {
        _spiral.startAngle = (_spiral.startAngle + 7) % 1600;
        _spiral.forceRebuild();
        return _spiral.mesh.vertexCount;
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();
}
