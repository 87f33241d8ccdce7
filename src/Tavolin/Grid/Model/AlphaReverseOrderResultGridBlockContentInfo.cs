namespace Tavolin.Grid.Model;

/// <summary>A result shown as a word: 0 = alphabetical, 1 = reverse alphabetical.</summary>
public class AlphaReverseOrderResultGridBlockContentInfo : NumericIntResultGridBlockContentInfo
{
    public AlphaReverseOrderResultGridBlockContentInfo(int gridContentNumber) : base(gridContentNumber) { }
}
