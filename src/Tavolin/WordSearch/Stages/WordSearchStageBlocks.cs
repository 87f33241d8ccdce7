using Tavolin.Foundation;

namespace Tavolin.WordSearch.Stages;

/// <summary>
/// The word-list building blocks the catalogue stages share. They read the dictionary's tables and
/// always hand back a new list or a table as it is, never changing a table.
/// </summary>
public static class WordSearchStageBlocks
{
    /// <summary>
    /// The words that have at least one related word under the option. An option no game word has
    /// has no table entry; it counts as an empty list so the stage goes on with fewer words.
    /// </summary>
    public static IReadOnlyList<int> wordsThatHaveWordOption(WORD_LIST_OPTION option) =>
        WordsManager.getWordsThatHaveWordOption(option) ?? Array.Empty<int>();

    /// <summary>The words of <paramref name="list"/> with <paramref name="length"/> letters, in its order, each once.</summary>
    public static IReadOnlyList<int> wordsOfLengthIn(IReadOnlyList<int>? list, int length) =>
        WordsManager.intersectElementsOfLists(new[] { list, WordsManager.getIndicesForWordsWithLength(length) }, null) ?? Array.Empty<int>();

    /// <summary>
    /// The words of <paramref name="list"/>, in its order, whose reverse is no game word. A word that
    /// reads the same backwards goes too: its reverse is itself.
    /// </summary>
    public static List<int> nonReversibleWords(IReadOnlyList<int>? list)
    {
        var kept = new List<int>();
        if (list is null) return kept;
        foreach (int index in list)
        {
            var word = WordsManager.getWordForIndex(index);
            if (word is not null && WordsManager.getIndexOfWord(Util.reverseString(word)) < 0) kept.Add(index);
        }
        return kept;
    }

    /// <summary>The union, in order and without repeats, of the lists of the words that have each option.</summary>
    public static IReadOnlyList<int> wordsThatHaveAnyWordOption(params WORD_LIST_OPTION[] options) =>
        WordsManager.unionElementsOfLists(options.Select(o => (IReadOnlyList<int>?)wordsThatHaveWordOption(o)).ToList(), null) ?? Array.Empty<int>();

    /// <summary>The three-letter words that have a word with the first, the middle or the last letter changed, as stored text; none when there are none.</summary>
    public static string? oneLetterChangedThreeLetterWords() =>
        WordsManager.getCommaSeparatedWordsStringForListOfIndices(wordsOfLengthIn(
            wordsThatHaveAnyWordOption(WORD_LIST_OPTION.CHANGED_FIRST_LETTER, WORD_LIST_OPTION.CHANGED_MIDDLE_LETTER, WORD_LIST_OPTION.CHANGED_LAST_LETTER), 3));

    /// <summary>The non-reversible three-letter words that have a same-letters partner, as stored text; none when there are none.</summary>
    public static string? sameLettersThreeLetterWords() =>
        WordsManager.getCommaSeparatedWordsStringForListOfIndices(nonReversibleWords(wordsOfLengthIn(
            wordsThatHaveAnyWordOption(WORD_LIST_OPTION.SAME_LETTERS), 3)));

    /// <summary>
    /// The grid words and the rule words of the related-word stages. The grid words are the
    /// non-reversible three-letter words with a same-letters partner and a partner under one of the
    /// change options; the rule words are the non-reversible three-letter partners of those grid
    /// words under the relation options, each once. Either is none when it comes out empty.
    /// </summary>
    public static (string? gridWords, string? ruleWords) relatedWordLists(IReadOnlyList<WORD_LIST_OPTION> changeOptions, IReadOnlyList<WORD_LIST_OPTION> relationOptions)
    {
        var sameLetters = wordsThatHaveWordOption(WORD_LIST_OPTION.SAME_LETTERS);
        var changed = wordsThatHaveAnyWordOption(changeOptions.ToArray());
        var both = WordsManager.intersectElementsOfLists(new[] { sameLetters, changed }, null);
        var gridWords = nonReversibleWords(wordsOfLengthIn(both, 3));
        var partners = new List<int>();
        foreach (int index in gridWords)
        {
            if (WordsManager.getRelatedWordsOfWord(index) is not { } related) continue;
            foreach (var option in relationOptions)
                if (related.TryGetValue(option, out var words) && words is { Count: > 0 }) partners.AddRange(words);
        }
        var ruleWords = nonReversibleWords(wordsOfLengthIn(partners, 3));
        return (WordsManager.getCommaSeparatedWordsStringForListOfIndices(gridWords), WordsManager.getCommaSeparatedWordsStringForListOfIndices(ruleWords));
    }
}
