namespace Tavolin.WordSearch.Stages;

/// <summary>
/// The word lists the later stages compute from the relation tables, beyond the shared
/// building blocks: linked pairs, the related words of each word of a list, the stored text. They build new lists and never change a table.
/// </summary>
internal static class WordSearchStageLists
{
    /// <summary>
    /// Each word of <paramref name="from"/> that has a related word in <paramref name="into"/> by the
    /// options, followed by those partners; every word once, a shared partner after its first word.
    /// </summary>
    public static List<int> linkedPairs(IReadOnlyList<int> from, IReadOnlyList<int> into, params WORD_LIST_OPTION[] options)
    {
        var targets = new HashSet<int>(into);
        var pairs = new List<int>();
        var held = new HashSet<int>();
        foreach (int word in from)
        {
            var related = WordsManager.unionElementsOfLists(options.Select(o => WordsManager.getListOfRelatedWordsForWord(word, o)).ToList(), null);
            if (related is null) continue;
            foreach (int partner in related)
            {
                if (!targets.Contains(partner)) continue;
                if (held.Add(word)) pairs.Add(word);
                if (held.Add(partner)) pairs.Add(partner);
            }
        }
        return pairs;
    }

    /// <summary>The related words of every word of the list under the options, list after list, repeats kept.</summary>
    public static List<int> relatedOfEach(IReadOnlyList<int> words, params WORD_LIST_OPTION[] options)
    {
        var related = new List<int>();
        foreach (int word in words)
        {
            if (WordsManager.getRelatedWordsOfWord(word) is not { } byOption) continue;
            foreach (var option in options)
                if (byOption.TryGetValue(option, out var list) && list is { Count: > 0 })
                    related.AddRange(list);
        }
        return related;
    }

    /// <summary>The comma-separated text a stage stores; none for a list without words.</summary>
    public static string? text(IReadOnlyList<int> list) => WordsManager.getCommaSeparatedWordsStringForListOfIndices(list);
}
