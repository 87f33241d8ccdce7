using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>
/// The grid on screen: laying out a 4x4 number round with its operator panels and its rule display
/// (blocks made and drawn, panels set, the display made and filled, and the first frame that lays
/// out and builds their meshes), and one steady frame with that round on screen, which should
/// allocate nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class GridViewBenchmarks
{
    private HeadlessHost _host = null!;
    private GridFrame _grid = null!;
    private SceneObject _ruleArea = null!;
    private BenchRule _rule = null!;
    private GridBlockUIContentInfoHolder[,] _model = null!;
    private SceneObject? _display;

    /// <summary>Sum, difference and product around a 4x4 grid of numbers in two colours.</summary>
    private sealed class BenchRule : OperatorCombination
    {
        public BenchRule() : base(2, 2)
        {
            leftOperator = new PlusOperator(null, 0);
            rightOperator = new MinusOperator(null, 0);
            topOperator = new MultiplicationOperator(null, 0);
        }

        public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles)
        {
            var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
            for (int r = 0; r < numRows; r++)
                for (int c = 0; c < numColumns; c++)
                    grid[r, c] = new GridBlockUIContentInfoHolder(r, c, new NumericIntGridBlockContentInfo(RandomSource.shared.range(1, 10)), styles[(r + c) % styles.Length]);
            return generateOpComboGridBlockInfoWrapper(grid);
        }

        public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) => null;

        public override SceneObject? instantiateRuleDisplayGameObject() =>
            OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(gridBlockInfoWrapper?.resultGridBlockInfoObjects, null);

        public override Vector2 getMaxRowColumnLimit() => new(4, 4);

        public override bool showOperatorUI(SwipeDirection swipeDirection) => swipeDirection != SwipeDirection.BOTTOM_TO_TOP;
    }

    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        _host.platform.headlessRenderer.captureText = false;
        var canvas = GameHost.openGame(_host.runner);

        _ruleArea = new SceneObject("Rule Display Container", canvas);
        _ruleArea.rectTransform.setAnchorsZeroOffsets(new Vector2(0.05f, 0.68f), new Vector2(0.95f, 0.9f));
        var space = new SceneObject("Grid Main Container", canvas);
        space.rectTransform.setAnchorsZeroOffsets(new Vector2(0.03f, 0.14f), new Vector2(0.97f, 0.67f));
        _grid = GridFrame.create(space);

        _rule = new BenchRule();
        var request = new GridCreationInfo
        {
            operatorCombination = _rule,
            probableGridSize = new Vector2(4, 4),
            gridStyleInfo = WorldGridStylesUtil.getGridStyleInfo_Option8(),
        };
        _model = request.getGridBlockInfoObjects(false);
        _grid.info.operatorCombination = _rule;
        _grid.sizing.setAppropriateGridSize(GridUISizing.OPERATOR_CONTAINER_NORMAL_PERCENTAGE_SIZE, 0.01f, 0.1f, _rule);
        layOutRound();
        _host.step(3);
    }

    private void layOutRound()
    {
        _grid.layout.layOutGrid(_model, _rule.getGridBlockPrefab());
        _grid.info.setOperatorUIContainerProperties();
        _grid.ui.showUnmuted();
        _display?.destroy();
        _display = _rule.instantiateRuleDisplayGameObject();
        _display!.rectTransform.setParent(_ruleArea.rectTransform, worldPositionStays: false);
        _display.rectTransform.stretchToParent();
    }

    /// <summary>A 4x4 grid, its panels and its rule display laid out, then the frame that shows them.</summary>
    [Benchmark]
    public void layOutGrid4x4WithPanelsAndRuleDisplay()
    {
        layOutRound();
        _host.step();
    }

    /// <summary>One frame with that round on screen and nothing changing.</summary>
    [Benchmark]
    public void steadyFrameWithTheGridOnScreen() => _host.step();

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();
}
