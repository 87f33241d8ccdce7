/*
 * Measures three clock costs on one prepared scene: stepping a frame, laying out a cell, and
 * judging a row. The setup fills a model grid and a canvas with the same sixteen clocks, adds a
 * shape to each cell, then steps the host until the endless rotations are running. After that only
 * the frame benchmark steps the host; the layout benchmark borrows the canvas for a temporary
 * cell, and the judging benchmark reads the model row, parameter and grid kept in fields. The host
 * lives until the cleanup disposes it.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Clocks;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Animations;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators.Time;
using Tavolin.Tests.Support;

namespace Tavolin.Benchmarks;

/// <summary>
/// Clock rounds' costs: a steady frame of sixteen faces turning for ever and sixteen shapes moving
/// under their clips (tween updates and hand meshes; nothing should be allocated), laying a clock cell
/// out, and judging a 4x4 clock grid's lines with the counting, order and fastest-clock operators.
/// </summary>
[MemoryDiagnoser]
public class ClockBenchmarks
{
    private HeadlessHost _host = null!;
    private SceneObject _canvas = null!;
    private GridStyle _style = null!;
    private GridBlockUIContentInfoHolder[,] _grid = null!;
    private GridBlockUIContentInfoHolder[] _row = null!;
    private BaseOperatorCombinationAdditionalInfo[] _parameter = null!;
    private readonly TimeLessThanCountOperator _less = new(null, 0);
    private readonly TimeOrderOperator _order = new(0);
    private readonly ClockAnimationFastestSlowestWholeGridOperator _fastest = new(0);

    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        _host.platform.headlessRenderer.captureText = false;
        GameHost.openGame(_host.runner);
        _canvas = _host.createCanvas();
        _style = new GridStyle(GridStyleId.BLUE, new Color(1f, 1f, 1f, 1f), new Color(0.2f, 0.3f, 0.8f, 1f));
        _grid = new GridBlockUIContentInfoHolder[4, 4];
        for (int i = 0; i < 16; i++)
        {
            // Hours, minutes and durations vary with the index, so the faces differ: i = 15 gives
            // hour 3, minute 45 (105 % 60) and duration 0.5.
            var info = new ClockTimeInfo { hour = i % 12, minutes = i * 7 % 60, clockAnimationDuration = 0.5f + i % 3, clockAnimations = new() { CLOCK_ANIMATIONS.ROTATING_INFINITE_CLOCKWISE } };
            var content = new ClockTimeDisplayGridBlockContentInfo(new() { info });
            _grid[i / 4, i % 4] = new GridBlockUIContentInfoHolder(i / 4, i % 4, content, _style);
            var cell = new SceneObject("cell", _canvas);
            // The integer division runs before the scaling, so i = 6 anchors at (0.5, 0.125); the
            // four rows together span the canvas's lower half.
            cell.rectTransform.anchorMin = new Vector2(i % 4 * 0.25f, i / 4 * 0.125f);
            cell.rectTransform.anchorMax = cell.rectTransform.anchorMin + new Vector2(0.25f, 0.125f);
            GridBlockContentDrawing.addGridBlockContentUIElements(content, cell, _style);
            content.onGridBlockAppearOnStage();

            var shape = new SceneObject("shape", cell);
            shape.rectTransform.anchorMin = new Vector2(0.2f);
            shape.rectTransform.anchorMax = new Vector2(0.8f);
            shape.addComponent<Tavolin.Foundation.Shapes.UITriangle>();
            // Casts to the values 1 to 9, so cells 9 to 15 repeat 1 to 7.
            ShapeAnimations.getAnimationSequence(new ShapeInfo { shapeAnimations = new() { (ANIMATION_TYPE)(1 + i % 9) } }, shape.rectTransform);
        }
        _row = OperatorCombinationUtil.getRowGridBlockInfoObjectsLeftToRight(_grid, 1);
        _parameter = new BaseOperatorCombinationAdditionalInfo[] { new NumericIntOperatorComboAdditionInfo(360) };
        // Past the sweeps, into the endless rotations.
        _host.step(60);
    }

    [Benchmark]
    public void frameOfTurningClocksAndMovingShapes() => _host.step();

    [Benchmark]
    public SceneObject layOutAClockCellOfThree()
    {
        var cell = new SceneObject("cell", _canvas);
        cell.rectTransform.sizeDelta = new Vector2(200f, 200f);
        var content = new ClockTimeDisplayGridBlockContentInfo(new() { new ClockTimeInfo { hour = 3 }, new ClockTimeInfo { hour = 4, showAsText = true }, new ClockTimeInfo { hour = 5 } });
        GridBlockContentDrawing.addGridBlockContentUIElements(content, cell, _style);
        content.killTweens();
        // Destroyed within the same call, so repeated invocations don't pile cells up on the
        // shared canvas and slow later ones. The returned reference is to the destroyed cell and
        // only gives the harness a result to consume.
        cell.destroyImmediate();
        return cell;
    }

    /// <summary>
    /// Summing the three counts makes each operator's result part of the returned value. The
    /// operators are fields, so building them is not timed.
    /// </summary>
    [Benchmark]
    public int judgeARowThreeWays() =>
        _less.getOperatorResult(_row, _parameter, _grid).Count
        + _order.getOperatorResult(_row, _parameter, _grid).Count
        + _fastest.getOperatorResult(_row, _parameter, _grid).Count;

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();
}
