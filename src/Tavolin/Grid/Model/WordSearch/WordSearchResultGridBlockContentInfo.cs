namespace Tavolin.Grid.Model.WordSearch;

/// <summary>
/// The result of a word-chain operator for one line: the letters check, set by the operator after
/// construction (null when the line held no letters or the rule gave no word-search parameter).
/// </summary>
public class WordSearchResultGridBlockContentInfo : BaseGridBlockContentInfo
{
    public CheckLettersResult? resultInfo;

    public override string ToString() => $"WordSearchResult({resultInfo?.ToString() ?? "none"})";
}
