namespace Tavolin.Grid.Model;

/// <summary>A result shown as a word: 1 = odd, 4 = even (the number-type codes).</summary>
public class OddEvenResultGridBlockContentInfo : NumericIntResultGridBlockContentInfo
{
    public OddEvenResultGridBlockContentInfo(int gridContentNumber) : base(gridContentNumber) { }
}
