using Tavolin.Engine;
using Tavolin.Rules.Core;

namespace Tavolin.Grid.View.WordSearch;

/// <summary>
/// The laid-out grid as the word-search markers read it: its rule, its size, each block's rectangle
/// (whose anchors are fractions of the grid) and the unmuting of a block. The grid on screen
/// implements it.
/// </summary>
public interface IWordSearchMarkerGrid
{
    /// <summary>The rule of the grid on screen, or null.</summary>
    OperatorCombination? operatorCombination { get; }

    int numRowsInGrid { get; }

    int numColumnsInGrid { get; }

    /// <summary>The rectangle of block [row, column], row 0 at the top; null when there is no such block.</summary>
    RectTransform? getGridBlockRectTransform(int row, int column);

    /// <summary>Shows block [row, column] in its normal colours at once.</summary>
    void showGridBlockUnmuted(int row, int column);
}
