using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Resources;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;

namespace Tavolin.Tests.Grid.View;

/// <summary>
/// Rules for the view tests: each fills its grid from a cell maker (or takes a fixed grid), shows
/// the panels of its operators and builds its rule display through a given function.
/// </summary>
internal class ViewTestRule : OperatorCombination
{
    /// <summary>Makes the cell at (row, column) from the round's styles; null cells stay empty.</summary>
    public Func<int, int, GridStyle[], BaseGridBlockContentInfo?>? cellContent;

    /// <summary>The style of a cell; null: drawn at random from the round's styles.</summary>
    public Func<int, int, GridStyle[], GridStyle>? cellStyle;

    /// <summary>The correct line; null: drawn by the rule base.</summary>
    public SwipeRowColumnInfoWrapper? correctLine;

    /// <summary>Builds the display from the rule; null: the generic display of the results without text.</summary>
    public Func<ViewTestRule, SceneObject?>? display;

    /// <summary>Directions whose panel is shown.</summary>
    public HashSet<SwipeDirection> shownPanels = new();

    public ObjectTemplate? blockTemplate;

    public ViewTestRule(int styles, int resultStyles) : base(styles, resultStyles) { }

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

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) => null;

    public override SceneObject? instantiateRuleDisplayGameObject() =>
        display is null ? Tavolin.Rules.Core.OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(results, null) : display(this);

    public override Vector2 getMaxRowColumnLimit() => new(5, 5);

    public override bool showOperatorUI(SwipeDirection swipeDirection) => shownPanels.Contains(swipeDirection);

    public override ObjectTemplate? getGridBlockPrefab() => blockTemplate;

    /// <summary>Sum on the left, difference on the right, product on top, and their panels shown.</summary>
    public static ViewTestRule arithmetic(int styles)
    {
        var rule = new ViewTestRule(styles, styles)
        {
            leftOperator = new PlusOperator(null, 0),
            rightOperator = new MinusOperator(null, 0),
            topOperator = new MultiplicationOperator(null, 0),
        };
        rule.shownPanels.UnionWith(new[] { SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.RIGHT_TO_LEFT, SwipeDirection.TOP_TO_BOTTOM });
        return rule;
    }

    /// <summary>A counting rule: each style's count of blocks the test accepts, on every side, without panels.</summary>
    public static ViewTestRule counting(int styles, Func<BaseGridBlockContentInfo?, int> countOf)
    {
        var op = new CountOperator(countOf);
        return new ViewTestRule(styles, styles) { leftOperator = op, rightOperator = op, topOperator = op, bottomOperator = op };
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
