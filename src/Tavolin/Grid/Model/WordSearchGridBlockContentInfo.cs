namespace Tavolin.Grid.Model;

/// <summary>
/// A word-search letter: lines of text parts of which the block shows the first part of the first
/// line, turned by <see cref="rotationStatus"/>. The other parts are data for the word rules.
/// </summary>
public class WordSearchGridBlockContentInfo : TextBasedNumberLetterBoxGridBlockContentInfo
{
    /// <summary><see cref="INVERTED_Y_AXIS_STATUS"/> of the letter.</summary>
    public int rotationStatus = (int)INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP;

    public WordSearchGridBlockContentInfo(List<List<NumberLetterBoxMixCreationGridBlockInfo>>? gridBlockContentCreationInfo, int rotationStatus)
        : base(gridBlockContentCreationInfo)
    {
        this.rotationStatus = rotationStatus;
    }
}
