using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Resources;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.Core.Operators;
using Tavolin.Tests.Grid.View.WordSearch;
using Tavolin.Tests.Rules;

namespace Tavolin.Tests.Support;

/// <summary>
/// The tests' stand-in rule: it declares no identifier, fills its grid from a cell maker (or at
/// random), shows the panels it is told to, hands its operators a given parameter record and builds
/// its rule display through a given function. Tests configure it rather than write a rule of their own.
/// </summary>
internal class StandInRule : OperatorCombination
{
    /// <summary>Makes the cell at (row, column) from the round's styles; null cells stay empty.</summary>
    public Func<int, int, GridStyle[], BaseGridBlockContentInfo?>? cellContent;

    /// <summary>The style of a cell; null: drawn at random from the round's styles.</summary>
    public Func<int, int, GridStyle[], GridStyle>? cellStyle;

    /// <summary>The correct line; null: drawn by the rule base.</summary>
    public SwipeRowColumnInfoWrapper? correctLine;

    /// <summary>Builds the display from the rule; null: the generic display of the results without text.</summary>
    public Func<StandInRule, SceneObject?>? display;

    /// <summary>What the operators are handed with every line.</summary>
    public BaseOperatorCombinationAdditionalInfo[]? parameters;

    public Vector2 maxRowColumnLimit = new(5, 5);

    /// <summary>Directions whose panel is shown.</summary>
    public HashSet<SwipeDirection> shownPanels = new();

    public ObjectTemplate? blockTemplate;

    public StandInRule(int styles, int resultStyles) : base(styles, resultStyles) { }

    /// <summary>A rule with the base's style counts.</summary>
    public StandInRule() { }

    public List<ResultGridBlockInfo>? results => gridBlockInfoWrapper?.resultGridBlockInfoObjects;

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles)
    {
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                var style = cellStyle?.Invoke(r, c, styles) ?? styles[RandomSource.shared.range(0, styles.Length)];
                var content = cellContent?.Invoke(r, c, styles) ?? new NumericIntGridBlockContentInfo(RandomSource.shared.range(1, 10));
                grid[r, c] = new GridBlockUIContentInfoHolder(r, c, content, style);
            }
        }
        return correctLine is null ? generateOpComboGridBlockInfoWrapper(grid) : generateOpComboGridBlockInfoWrapper(grid, correctLine);
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) => parameters;

    public override SceneObject? instantiateRuleDisplayGameObject() =>
        display is null ? Tavolin.Rules.Core.OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(results, null) : display(this);

    public override Vector2 getMaxRowColumnLimit() => maxRowColumnLimit;

    public override bool showOperatorUI(SwipeDirection swipeDirection) => shownPanels.Contains(swipeDirection);

    public override ObjectTemplate? getGridBlockPrefab() => blockTemplate;

    /// <summary>Sum on the left, difference on the right, product on top, and their panels shown.</summary>
    public static StandInRule arithmetic(int styles)
    {
        var rule = new StandInRule(styles, styles)
        {
            leftOperator = new PlusOperator(null, 0),
            rightOperator = new MinusOperator(null, 0),
            topOperator = new MultiplicationOperator(null, 0),
        };
        rule.shownPanels.UnionWith(new[] { SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.RIGHT_TO_LEFT, SwipeDirection.TOP_TO_BOTTOM });
        return rule;
    }

    /// <summary>A counting rule: each style's count of blocks the test accepts, on every side, without panels.</summary>
    public static StandInRule counting(int styles, Func<BaseGridBlockContentInfo?, int> countOf)
    {
        var op = new CountOperator(countOf);
        return new StandInRule(styles, styles) { leftOperator = op, rightOperator = op, topOperator = op, bottomOperator = op };
    }
}

/// <summary>Counts, per style group, what the given function counts in each block.</summary>
internal sealed class CountOperator : BaseOperator, IOperator
{
    private readonly Func<BaseGridBlockContentInfo?, int> _countOf;

    public CountOperator(Func<BaseGridBlockContentInfo?, int> countOf) => _countOf = countOf;

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        var results = new List<ResultGridBlockInfo>();
        foreach (var style in Tavolin.Rules.Core.OperatorCombinationUtil.getGridStylesUsed(gridBlockInfoObjects))
        {
            int count = Tavolin.Rules.Core.OperatorCombinationUtil.getGridBlockInfoObjectsForStyle(gridBlockInfoObjects, style).Sum(b => _countOf(b.gridBlockContentInfo));
            results.Add(new ResultGridBlockInfo(style, new NumericIntResultGridBlockContentInfo(count)));
        }
        return results;
    }
}

/// <summary>0 when the line's numbers rise along the swipe, 1 when they fall, 2 otherwise; one result for the whole line.</summary>
internal sealed class OrderOperator : BaseOperator, IOperator
{
    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        var numbers = gridBlockInfoObjects.Select(b => ((NumericIntGridBlockContentInfo)b.gridBlockContentInfo!).gridContentNumber).ToArray();
        bool rising = numbers.Zip(numbers.Skip(1)).All(p => p.First < p.Second);
        bool falling = numbers.Zip(numbers.Skip(1)).All(p => p.First > p.Second);
        return new List<ResultGridBlockInfo> { new(gridBlockInfoObjects[0].gridStyle, new NumericIntResultGridBlockContentInfo(rising ? 0 : falling ? 1 : 2)) };
    }
}

/// <summary>Records the lines it is handed and lets another operator answer, or answers nothing, to see what a chain passes on.</summary>
internal sealed class RecordingOperator : BaseOperator, IOperator
{
    private readonly IOperator? _inner;
    public readonly List<GridBlockUIContentInfoHolder[]> received;

    public RecordingOperator() : this(null, new List<GridBlockUIContentInfoHolder[]>()) { }

    public RecordingOperator(IOperator? inner, List<GridBlockUIContentInfoHolder[]> lines)
    {
        _inner = inner;
        received = lines;
        if (inner is not null) chainedIndex = inner.chainedIndex;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        received.Add(gridBlockInfoObjects);
        return _inner?.getOperatorResult(gridBlockInfoObjects, additionalInfo, completeGridBlockInfoObjectsMatrix) ?? new List<ResultGridBlockInfo>();
    }

    /// <summary>"BLUE:4, RED:1": the last call's cells as style and number.</summary>
    public string last => Grids.describe(received[^1]);
}

/// <summary>A word-search rule as the markers and the board read it: the round's expected word and the last swipe's results are what the test sets.</summary>
internal sealed class StandInWordSearchRule : StandInRule, IWordSearchOperatorCombination
{
    public StandInWordSearchRule(int styles = 1, int resultStyles = 1) : base(styles, resultStyles) { }

    /// <summary>The last swipe's results; null: no swipe has been checked, so markers cover whole lines.</summary>
    public List<ResultGridBlockInfo>? finalSwipedResult { get; set; }

    /// <summary>Sets the round's expected result: the word at the start index of the correct line.</summary>
    public void expect(string word, int start) =>
        gridBlockInfoWrapper = new OperatorCombinationGridBlockInfoWrapper(new GridBlockUIContentInfoHolder[1, 1], new List<ResultGridBlockInfo> { WordSearchResults.of(word, CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, start) }, null);
}

/// <summary>A rule on the number-generator base that fills zeros in its first style and notes the generator in use when it fills.</summary>
internal sealed class StandInNumberRule : NumberGeneratorOperatorCombination
{
    public PossibleNumberGenerator? generatorAtFilling;

    public StandInNumberRule()
    {
        numGridStylesToUseInGrid = 1;
        numGridStylesToUseForResultMatching = 1;
        leftOperator = new PlusOperator(null, 0);
    }

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles)
    {
        generatorAtFilling = numberGeneratorInUse;
        var grid = Grids.numeric(new int[numRows, numColumns], styles[0]);
        return new OperatorCombinationGridBlockInfoWrapper(grid, new List<ResultGridBlockInfo>(), null);
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) => null;

    public override SceneObject? instantiateRuleDisplayGameObject() => null;

    public override Vector2 getMaxRowColumnLimit() => new(3, 3);
}
