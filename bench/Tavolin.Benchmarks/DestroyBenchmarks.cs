using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Benchmarks;

/// <summary>
/// Destroying every one of a parent's k children, and k roots, in one frame: the cost should grow with
/// k, not with its square (compare the rows for 1,000 and 8,000).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 2, iterationCount: 15, invocationCount: 1)]
public class DestroyBenchmarks
{
    private HeadlessHost _host = null!;
    private SceneObject _parent = null!;
    private readonly List<SceneObject> _doomed = new();

    [Params(1000, 8000)]
    public int k;

    [Params(false, true)]
    public bool roots;

    [IterationSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        _parent = _host.createCanvas();
        _doomed.Clear();
        for (int i = 0; i < k; i++) _doomed.Add(roots ? new SceneObject($"root{i}") : new SceneObject($"child{i}", _parent));
        _host.step();
    }

    [Benchmark]
    public int destroyAllInOneFrame()
    {
        for (int i = 0; i < _doomed.Count; i++) _doomed[i].destroy();
        _host.step();
        return _parent.childCount + _host.runner.rootObjects.Count;
    }

    [IterationCleanup]
    public void tearDown() => _host.Dispose();
}
