namespace Tavolin.Grid.Model;

/// <summary>A result number, as the counting and arithmetic operators produce it; its label fills more of the block.</summary>
public class NumericIntResultGridBlockContentInfo : NumericIntGridBlockContentInfo
{
    public NumericIntResultGridBlockContentInfo(int gridContentNumber) : base(gridContentNumber) { }
}
