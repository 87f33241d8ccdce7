namespace Tavolin.Stages;

/// <summary>A fixed grid size; the first decimal digit is the rows, the second the columns.</summary>
public enum GRID_SIZE
{
    SIZE_2x2 = 22,
    SIZE_2x3 = 23,
    SIZE_3x2 = 32,
    SIZE_3x3 = 33,
    SIZE_3x4 = 34,
    SIZE_4x3 = 43,
    SIZE_4x4 = 44,
}

public static class GridSizeExtensions
{
    /// <summary>Rows and columns of the size, read from its two digits.</summary>
    public static (int rows, int columns) rowsAndColumns(this GRID_SIZE size)
    {
        var digits = Foundation.Util.getDigitsInNumber((int)size);
        if (digits.Length != 2) throw new ArgumentOutOfRangeException(nameof(size), size, "a grid size has exactly two digits, rows then columns");
        return (digits[0], digits[1]);
    }
}
