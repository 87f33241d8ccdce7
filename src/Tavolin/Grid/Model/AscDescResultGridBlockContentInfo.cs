namespace Tavolin.Grid.Model;

/// <summary>A result shown as a word: 0 = ascending, 1 = descending.</summary>
public class AscDescResultGridBlockContentInfo : NumericIntResultGridBlockContentInfo
{
    public AscDescResultGridBlockContentInfo(int gridContentNumber) : base(gridContentNumber) { }
}
