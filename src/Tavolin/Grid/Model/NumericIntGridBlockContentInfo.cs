namespace Tavolin.Grid.Model;

/// <summary>
/// A number on a block, and the base of the numeric family (days, months and every result of the
/// counting and arithmetic operators). Two contents of the family are equal when their numbers are;
/// the class within the family and the text record are not compared, so a day block showing 3
/// equals a number block showing 3.
/// </summary>
public class NumericIntGridBlockContentInfo : BaseGridBlockContentInfo
{
    /// <summary>The number of an empty cell, which shows nothing.</summary>
    public const int EMPTY_CELL_NUMBER = int.MinValue;

    public int gridContentNumber;

    /// <summary>The text part that formats the number; may be null.</summary>
    public NumberLetterBoxMixCreationGridBlockInfo? additionalUIInfo;

    public NumericIntGridBlockContentInfo(int gridContentNumber, NumberLetterBoxMixCreationGridBlockInfo? additionalUIInfo = null)
    {
        this.gridContentNumber = gridContentNumber;
        this.additionalUIInfo = additionalUIInfo;
    }

    /// <summary>True when <paramref name="obj"/> is of the numeric family and holds the same number.</summary>
    public override bool Equals(object? obj) =>
        obj is NumericIntGridBlockContentInfo other && other.gridContentNumber == gridContentNumber;

    // Must stay the base's: a non-numeric content equals this one from its side.
    public override int GetHashCode() => base.GetHashCode();

    public override string ToString() => $"{GetType().Name}({gridContentNumber})";
}
