using Tavolin.Engine;
using Tavolin.Rules.Core;

namespace Tavolin.Grid.View;

/// <summary>The four operator panels around the grid, and the lookups and muting that reach through them.</summary>
public sealed class GridUI : Component
{
    public OperatorUI? leftOperatorUI;
    public OperatorUI? rightOperatorUI;
    public OperatorUI? topOperatorUI;
    public OperatorUI? bottomOperatorUI;

    public void showMuted()
    {
        showMuted(leftOperatorUI);
        showMuted(rightOperatorUI);
        showMuted(topOperatorUI);
        showMuted(bottomOperatorUI);
    }

    public void showUnmuted()
    {
        showUnmuted(leftOperatorUI);
        showUnmuted(rightOperatorUI);
        showUnmuted(topOperatorUI);
        showUnmuted(bottomOperatorUI);
    }

    public void disableAllSwipeButtons()
    {
        disableAllSwipeButtons(leftOperatorUI);
        disableAllSwipeButtons(rightOperatorUI);
        disableAllSwipeButtons(topOperatorUI);
        disableAllSwipeButtons(bottomOperatorUI);
    }

    public void muteAllGridSwipeButtons()
    {
        muteAllGridSwipeButtons(leftOperatorUI);
        muteAllGridSwipeButtons(rightOperatorUI);
        muteAllGridSwipeButtons(topOperatorUI);
        muteAllGridSwipeButtons(bottomOperatorUI);
    }

    public void unmuteAllGridSwipeButtons()
    {
        unmuteAllGridSwipeButtons(leftOperatorUI);
        unmuteAllGridSwipeButtons(rightOperatorUI);
        unmuteAllGridSwipeButtons(topOperatorUI);
        unmuteAllGridSwipeButtons(bottomOperatorUI);
    }

    public static void showMuted(OperatorUI? panel)
    {
        if (isAlive(panel)) panel.showMuted();
    }

    public static void showUnmuted(OperatorUI? panel)
    {
        if (isAlive(panel)) panel.showUnmuted();
    }

    public static void disableAllSwipeButtons(OperatorUI? panel)
    {
        if (isAlive(panel)) panel.disableSwipeButtons();
    }

    public static void muteAllGridSwipeButtons(OperatorUI? panel)
    {
        if (isAlive(panel)) panel.muteAllGridSwipeButtons();
    }

    public static void unmuteAllGridSwipeButtons(OperatorUI? panel)
    {
        if (isAlive(panel)) panel.unmuteAllGridSwipeButtons();
    }

    /// <summary>Restores full alpha of the one button of that line and direction; nothing when neither line is given.</summary>
    public void unmuteSwipeButtonGraphic(SwipeDirection swipeDirection, int rowNum, int colNum)
    {
        if (rowNum == int.MinValue && colNum == int.MinValue) return;
        getGridSwipeButton(rowNum, colNum, swipeDirection)?.unmuteGraphic();
    }

    /// <summary>
    /// A row's button for the row directions (left panel for left to right, right panel for right to
    /// left) when the row is given, else a column's for the column directions (top panel for top to
    /// bottom, bottom panel for bottom to top); null when the panel or the button is missing.
    /// </summary>
    public GridSwipeButton? getGridSwipeButton(int rowNum, int colNum, SwipeDirection swipeDirection)
    {
        if (rowNum >= 0)
        {
            return swipeDirection switch
            {
                SwipeDirection.LEFT_TO_RIGHT => alive(leftOperatorUI)?.getGridSwipeButtonForRow(rowNum),
                SwipeDirection.RIGHT_TO_LEFT => alive(rightOperatorUI)?.getGridSwipeButtonForRow(rowNum),
                _ => null,
            };
        }
        if (colNum >= 0)
        {
            return swipeDirection switch
            {
                SwipeDirection.TOP_TO_BOTTOM => alive(topOperatorUI)?.getGridSwipeButtonForColumn(colNum),
                SwipeDirection.BOTTOM_TO_TOP => alive(bottomOperatorUI)?.getGridSwipeButtonForColumn(colNum),
                _ => null,
            };
        }
        return null;
    }

    /// <summary>The number is a row for the two horizontal directions and a column otherwise.</summary>
    public GridSwipeButton? getGridSwipeButton(int rowOrColNum, SwipeDirection swipeDirection) =>
        swipeDirection is SwipeDirection.LEFT_TO_RIGHT or SwipeDirection.RIGHT_TO_LEFT
            ? getGridSwipeButton(rowOrColNum, int.MinValue, swipeDirection)
            : getGridSwipeButton(int.MinValue, rowOrColNum, swipeDirection);

    private static OperatorUI? alive(OperatorUI? panel) => isAlive(panel) ? panel : null;

    protected override void onDestroy()
    {
        leftOperatorUI = rightOperatorUI = topOperatorUI = bottomOperatorUI = null;
    }
}
