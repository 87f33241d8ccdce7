using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core;

/// <summary>
/// A word-search rule: the word-search rules' base class implements it, and the board asks for it with
/// <c>is</c> (word-search boards show no operators, get narrower strips, and mark the swiped word rather
/// than the whole line). It carries what the markers need beyond the rule base: the results of the
/// player's last swipe.
/// </summary>
public interface IWordSearchOperatorCombination
{
    /// <summary>The results of the last swipe; the first entry holds the word-search result when a word was checked. Null before any swipe.</summary>
    List<ResultGridBlockInfo>? finalSwipedResult { get; }
}
