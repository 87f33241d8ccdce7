using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.Benchmarks;

/// <summary>
/// Generating one round of a 4x4 grid with a 3-style arithmetic rule (sum left, difference right,
/// product on top), through the grid request as the game flow asks for it; and evaluating one swiped
/// row of that grid, the work of a swipe check; and sorting 0 to 10000 by one digit, which the
/// digit-count rule does for its own generator before each of its rounds.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RuleCoreBenchmarks
{
    private HeadlessHost _host = null!;
    private GridCreationInfo _request = null!;
    private ArithmeticRule _rule = null!;
    private GridBlockUIContentInfoHolder[,] _grid = null!;

    [GlobalSetup]
    public void setUp()
    {
        _host = new HeadlessHost(seed: 1);
        GameHost.openGame(_host.runner);

        _rule = new ArithmeticRule(3, 3);
        _request = new GridCreationInfo
        {
            probableGridSize = new Vector2(4, 4),
            operatorCombination = _rule,
            gridStyleInfo = WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors(),
        };
        _grid = _request.getGridBlockInfoObjects(true);
    }

    [GlobalCleanup]
    public void tearDown() => _host.Dispose();

    [Benchmark]
    public GridBlockUIContentInfoHolder[,] generate4x4ThreeStyleArithmeticRound() => _request.getGridBlockInfoObjects(true);

    [Benchmark]
    public List<ResultGridBlockInfo> evaluateSwipedRow() =>
        _rule.getResultsSeparatedByStyle(_grid, 2, SwipeRowColumnInfoWrapper.NO_LINE, SwipeDirection.RIGHT_TO_LEFT, true);

    [Benchmark]
    public DigitContainingNumberGenerator buildDigitGenerator0To10000() => new(7, 0, 10000, 0);

    private sealed class ArithmeticRule : OperatorCombination
    {
        public ArithmeticRule(int styles, int resultStyles) : base(styles, resultStyles)
        {
            leftOperator = new PlusOperator(null, 0);
            rightOperator = new MinusOperator(null, 0);
            topOperator = new MultiplicationOperator(null, 0);
        }

        public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles)
        {
            var random = RandomSource.shared;
            var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
            for (int r = 0; r < numRows; r++)
                for (int c = 0; c < numColumns; c++)
                    grid[r, c] = new GridBlockUIContentInfoHolder(r, c, new NumericIntGridBlockContentInfo(random.range(1, 10)), styles[random.range(0, styles.Length)]);
            return generateOpComboGridBlockInfoWrapper(grid);
        }

        public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) => null;

        public override SceneObject? instantiateRuleDisplayGameObject() => null;

        public override Vector2 getMaxRowColumnLimit() => new(4, 4);
    }
}
