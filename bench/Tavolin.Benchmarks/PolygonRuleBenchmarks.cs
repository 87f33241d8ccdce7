using System.Numerics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Factory;
using Tavolin.Rules.ShapesClocks;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>
/// One round of each polygon, square, triangle and animated-block identifier as the game asks for it:
/// the rule made by the factory and its grid generated at the largest size it plays, correct line and
/// expected results included (target: p99 under 50 µs per rule).
/// </summary>
[MemoryDiagnoser]
[Config(typeof(P99Config))]
public class PolygonRuleBenchmarks
{
    private sealed class P99Config : ManualConfig
    {
        public P99Config() => AddColumn(StatisticColumn.Median, StatisticColumn.P95, new P99MicrosecondsColumn("99th percentile of the iterations, microseconds"), StatisticColumn.Max);
    }

    public static IEnumerable<string> identifiers() =>
        RuleIdentifierTable.entriesOf(RULE_FAMILY.SHAPE).Concat(RuleIdentifierTable.entriesOf(RULE_FAMILY.MOVING)).Select(e => e.identifier);

    [ParamsSource(nameof(identifiers))]
    public string identifier { get; set; } = "";

    private HeadlessHost _host = null!;
    private GridStyleInfo _scheme = null!;
    private int _size;

    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        GameHost.openGame(_host.runner);
        _scheme = WorldGridStylesUtil.getGridStyleInfo_Option2();
        _size = (int)RuleBenchScene.fromIdentifier(identifier).getMaxRowColumnLimit().X;
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();

    [Benchmark]
    public int round()
    {
        var grid = RuleBenchScene.grid(RuleBenchScene.fromIdentifier(identifier), _size, _size, _scheme);
        return grid!.Length;
    }
}

/// <summary>
/// A frame of a 4x4 grid of animated blocks once they are on stage: blinking and turning diamonds,
/// growing and shrinking circles, turning partial circles and sliding dots (target: 0 bytes allocated).
/// </summary>
[MemoryDiagnoser]
public class AnimatedBlockFrameBenchmarks
{
    private const float BLOCK = 230f;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 3);
        var canvas = _host.createCanvas();
        var style = new GridStyle(GridStyleId.BLUE, Color.white, new Color(0.2f, 0.3f, 0.7f, 1f));
        ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination[] rules =
        [
            new ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination(1, 1),
            new ExpandingCirclesAnimationCountMatchOperatorCombination(1, 1),
            new ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination(1, 1),
            new LeftToRightMoveAnimationCountMatchOperatorCombination(1, 1),
        ];
        var contents = new List<BaseGridBlockContentInfo>();
        for (int r = 0; r < 4; r++)
        {
            // Each row is one rule's blocks, so every kind of movement plays at once.
            var row = rules[r].generateGridBlockInfoMatrix(1, 4, [style]);
            for (int c = 0; c < 4; c++)
            {
                var o = new SceneObject($"block {r} {c}", canvas);
                o.rectTransform.sizeDelta = new Vector2(BLOCK, BLOCK);
                o.rectTransform.anchoredPosition = new Vector2((c - 1.5f) * (BLOCK + 20f), (r - 1.5f) * (BLOCK + 20f));
                var container = new SceneObject("content", o);
                container.rectTransform.stretchToParent();
                var content = row[0, c].gridBlockContentInfo!;
                GridBlockContentDrawing.addGridBlockContentUIElements(content, container, style);
                contents.Add(content);
            }
        }
        _host.step(2);
        foreach (var content in contents) content.onGridBlockAppearOnStage();
        _host.step(60);
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();

    [Benchmark]
    public int animatedFrame4x4()
    {
        _host.step();
        return Time.frameCount;
    }
}
