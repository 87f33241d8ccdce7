namespace Tavolin.Rules.Core;

/// <summary>
/// A line of a grid: exactly one row or exactly one column, with the direction it is swiped in. The
/// same record is a round's correct line and a swiped line. Immutable.
/// </summary>
public sealed class SwipeRowColumnInfoWrapper
{
    /// <summary>No row, or no column.</summary>
    public const int NO_LINE = int.MinValue;

    private readonly int _correctRowNum = NO_LINE;
    private readonly int _correctColNum = NO_LINE;
    private readonly SwipeDirection _correctSwipeDirection = SwipeDirection.LEFT_TO_RIGHT;

    /// <summary>
    /// A row (row ≥ 0, column negative) with a row direction, or a column (row negative, column ≥ 0)
    /// with a column direction. Two negative numbers give a record without a line, whose direction is
    /// LEFT_TO_RIGHT. Both numbers set, or a direction of the wrong kind, is refused.
    /// </summary>
    /// <exception cref="InvalidOperationException">"row and column can not be both correct", "Invalid Row Swipe Direction" or "Invalid Column Swipe Direction".</exception>
    public SwipeRowColumnInfoWrapper(int correctRowNum, int correctColumnNum, SwipeDirection correctSwipeDirection)
    {
        if (correctRowNum < 0 && correctColumnNum < 0) return;
        if (correctRowNum < 0)
        {
            if (correctSwipeDirection != SwipeDirection.TOP_TO_BOTTOM && correctSwipeDirection != SwipeDirection.BOTTOM_TO_TOP)
                throw new InvalidOperationException("Invalid Column Swipe Direction");
            _correctColNum = correctColumnNum;
            _correctSwipeDirection = correctSwipeDirection;
            return;
        }
        if (correctColumnNum >= 0) throw new InvalidOperationException("row and column can not be both correct");
        if (correctSwipeDirection != SwipeDirection.LEFT_TO_RIGHT && correctSwipeDirection != SwipeDirection.RIGHT_TO_LEFT)
            throw new InvalidOperationException("Invalid Row Swipe Direction");
        _correctRowNum = correctRowNum;
        _correctSwipeDirection = correctSwipeDirection;
    }

    public int correctRowNum => _correctRowNum;
    public int correctColNum => _correctColNum;
    public SwipeDirection correctSwipeDirection => _correctSwipeDirection;

    /// <summary>True when the record names a row or a column.</summary>
    public bool hasLine => _correctRowNum != NO_LINE || _correctColNum != NO_LINE;

    public override string ToString() =>
        _correctRowNum != NO_LINE ? $"row {_correctRowNum} {_correctSwipeDirection}"
        : _correctColNum != NO_LINE ? $"column {_correctColNum} {_correctSwipeDirection}"
        : "no line";
}
