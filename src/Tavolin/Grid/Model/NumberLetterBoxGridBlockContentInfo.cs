namespace Tavolin.Grid.Model;

/// <summary>Letters or numbers in boxes: a list of styled text parts laid out in up to <see cref="maxColumns"/> columns.</summary>
public class NumberLetterBoxGridBlockContentInfo : BaseGridBlockContentInfo
{
    public List<NumberLetterBoxMixCreationGridBlockInfo>? gridBlockContentCreationInfo;
    public int maxColumns = 2;

    /// <summary>Box outline width as a fraction of a cell's width.</summary>
    public float strokeWidthPercentage = 0.05f;

    /// <summary>Gap between boxes, in layout units.</summary>
    public float spacing = 3f;

    public NumberLetterBoxGridBlockContentInfo(List<NumberLetterBoxMixCreationGridBlockInfo>? gridBlockContentCreationInfo)
    {
        this.gridBlockContentCreationInfo = gridBlockContentCreationInfo;
    }
}
