namespace Tavolin.Grid.Model;

/// <summary>
/// Lines of styled text parts, one label per line. The word operators read each line as a word made
/// of its parts ("rows of words").
/// </summary>
public class TextBasedNumberLetterBoxGridBlockContentInfo : BaseGridBlockContentInfo
{
    public List<List<NumberLetterBoxMixCreationGridBlockInfo>>? gridBlockContentCreationInfo;

    /// <summary>Extra space between characters, in em; below 0 means none is added.</summary>
    public float characterSpacing = 0.1f;

    /// <summary>Gap between lines, in layout units.</summary>
    public float spacing = 3f;

    public TextBasedNumberLetterBoxGridBlockContentInfo(List<List<NumberLetterBoxMixCreationGridBlockInfo>>? gridBlockContentCreationInfo = null)
    {
        this.gridBlockContentCreationInfo = gridBlockContentCreationInfo;
    }
}
