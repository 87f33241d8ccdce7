/*
 * Checks the record that names a rule's correct line: either one row with a horizontal direction,
 * one column with a vertical direction, or no line at all. Other combinations throw from the
 * constructor, while accepted input is normalised, so a negative index is read back as NO_LINE.
 */
using Tavolin.Rules.Core;

namespace Tavolin.Tests.Rules.Core;

public class SwipeRowColumnInfoWrapperTests
{
    private const int NO_LINE = SwipeRowColumnInfoWrapper.NO_LINE;

    /// <summary>
    /// Two lines are reported before any direction is looked at: row 0 with column 0 fails even
    /// though top to bottom would suit the column. Index 0 counts as a real line.
    /// </summary>
    [Theory]
    [InlineData(1, 2, SwipeDirection.LEFT_TO_RIGHT, "row and column can not be both correct")]
    [InlineData(0, 0, SwipeDirection.TOP_TO_BOTTOM, "row and column can not be both correct")]
    [InlineData(1, NO_LINE, SwipeDirection.TOP_TO_BOTTOM, "Invalid Row Swipe Direction")]
    [InlineData(0, -1, SwipeDirection.BOTTOM_TO_TOP, "Invalid Row Swipe Direction")]
    [InlineData(NO_LINE, 2, SwipeDirection.LEFT_TO_RIGHT, "Invalid Column Swipe Direction")]
    [InlineData(-1, 0, SwipeDirection.RIGHT_TO_LEFT, "Invalid Column Swipe Direction")]
    public void a_record_that_is_not_one_line_with_a_direction_of_its_kind_is_refused_with_its_message(int row, int column, SwipeDirection direction, string message)
    {
        var e = Assert.Throws<InvalidOperationException>(() => new SwipeRowColumnInfoWrapper(row, column, direction));
        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// Any negative index means no line, as with row -3 beside column 1, which leaves a plain
    /// column record.
    /// </summary>
    [Theory]
    [InlineData(2, NO_LINE, SwipeDirection.RIGHT_TO_LEFT, 2, NO_LINE, SwipeDirection.RIGHT_TO_LEFT)]
    [InlineData(-3, 1, SwipeDirection.BOTTOM_TO_TOP, NO_LINE, 1, SwipeDirection.BOTTOM_TO_TOP)]
    // No line at all: nothing is kept, and the direction falls back to the first one.
    [InlineData(-1, -1, SwipeDirection.BOTTOM_TO_TOP, NO_LINE, NO_LINE, SwipeDirection.LEFT_TO_RIGHT)]
    public void a_record_keeps_its_one_line_and_direction(int row, int column, SwipeDirection direction, int expectedRow, int expectedColumn, SwipeDirection expectedDirection)
    {
        var line = new SwipeRowColumnInfoWrapper(row, column, direction);
        Assert.Equal((expectedRow, expectedColumn, expectedDirection), (line.correctRowNum, line.correctColNum, line.correctSwipeDirection));
        // Derived from the expected numbers, so hasLine must agree with what was kept, not with
        // what was passed in.
        Assert.Equal(expectedRow != NO_LINE || expectedColumn != NO_LINE, line.hasLine);
    }
}
