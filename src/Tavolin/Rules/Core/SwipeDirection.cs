namespace Tavolin.Rules.Core;

/// <summary>
/// The direction of a swipe. A row is swiped left to right or right to left, a column top to bottom
/// or bottom to top; the direction also fixes the order in which the line's blocks reach the operator.
/// </summary>
public enum SwipeDirection
{
    LEFT_TO_RIGHT = 0,
    RIGHT_TO_LEFT = 1,
    TOP_TO_BOTTOM = 2,
    BOTTOM_TO_TOP = 3,
}
