using Tavolin.Grid.Model;

namespace Tavolin.Grid.View.WordSearch;

/// <summary>
/// What the word-search markers need of a word-search rule beyond the rule base: the results of
/// the player's last swipe. The word-search rules' base class implements it; a grid whose rule does
/// not is marked over whole lines.
/// </summary>
public interface IWordSearchOperatorCombination
{
    /// <summary>The results of the last swipe; the first entry holds the word-search result when a word was checked. Null before any swipe.</summary>
    List<ResultGridBlockInfo>? finalSwipedResult { get; }
}
