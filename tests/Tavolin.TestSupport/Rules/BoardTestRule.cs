using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;

namespace Tavolin.Tests.Support;

/// <summary>
/// A fixed round for the board tests: the numbers 1, 2, 3 ... row by row in one style, a sum on the
/// left, a difference on the right, a product on top and optionally a sum below (their panels shown), and a given correct
/// line, so every row and column reduces to a different result.
/// </summary>
internal sealed class BoardTestRule : StandInRule
{
    private readonly SwipeRowColumnInfoWrapper _correctLine;
    private readonly GridStyleId _style;

    public BoardTestRule(SwipeRowColumnInfoWrapper correctLine, GridStyleId style = GridStyleId.BLUE, bool bottomPanel = false, bool topPanel = true) : base(1, 1)
    {
        _correctLine = correctLine;
        _style = style;
        leftOperator = new PlusOperator(null, 0);
        rightOperator = new MinusOperator(null, 0);
        if (topPanel) topOperator = new MultiplicationOperator(null, 0);
        if (bottomPanel) bottomOperator = new PlusOperator(null, 0);
        separateByStyle = false;
        syncRuleTextFontSizes = false;
        display = _ => OperatorCombinationUtil.instantiateGenericRuleDisplayGameObject(results, ruleText);
    }

    /// <summary>The rule display's sentence.</summary>
    public string ruleText = TextUtil.getTextWithColor("Swipe the line", "#2C3746FF") + "\n"
        + TextUtil.getTextWithColor("whose result is ", "#2C3746FF") + TextUtil.getTextWithColor("shown", "#B2473EFF");

    public static BoardTestRule row(int row, SwipeDirection direction = SwipeDirection.RIGHT_TO_LEFT) =>
        new(new SwipeRowColumnInfoWrapper(row, SwipeRowColumnInfoWrapper.NO_LINE, direction));

    public static BoardTestRule column(int column, SwipeDirection direction = SwipeDirection.TOP_TO_BOTTOM) =>
        new(new SwipeRowColumnInfoWrapper(SwipeRowColumnInfoWrapper.NO_LINE, column, direction));

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles)
    {
        var style = GridStyles.getGridStyleForId(_style) ?? styles[0];
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
            for (int c = 0; c < numColumns; c++)
                grid[r, c] = new GridBlockUIContentInfoHolder(r, c, new NumericIntGridBlockContentInfo(r * numColumns + c + 1), style);
        return generateOpComboGridBlockInfoWrapper(grid, _correctLine);
    }

    public override bool showOperatorUI(SwipeDirection swipeDirection) => swipeDirection switch
    {
        SwipeDirection.LEFT_TO_RIGHT => leftOperator is not null,
        SwipeDirection.RIGHT_TO_LEFT => rightOperator is not null,
        SwipeDirection.TOP_TO_BOTTOM => topOperator is not null,
        _ => bottomOperator is not null,
    };
}
