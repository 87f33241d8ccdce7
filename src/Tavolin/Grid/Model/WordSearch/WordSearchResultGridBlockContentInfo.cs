using Tavolin.Engine;
using Tavolin.Rules.Core.Operators.Words;

namespace Tavolin.Grid.Model.WordSearch;

/// <summary>
/// The result of a word-chain operator for one line: the letters check, set by the operator after
/// construction (null when the line held no letters or the rule gave no word-search parameter).
/// </summary>
public class WordSearchResultGridBlockContentInfo : BaseGridBlockContentInfo
{
    public CheckLettersResult? resultInfo;

    public override void addGridBlockContentUIElements(SceneObject parentContentContainer, GridStyle gridStyle)
    {
        // Word-search results are judged, never drawn as blocks.
    }

    public override string ToString() => $"WordSearchResult({resultInfo?.ToString() ?? "none"})";
}
