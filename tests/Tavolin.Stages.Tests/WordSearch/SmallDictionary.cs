using Tavolin.WordSearch;

namespace Tavolin.Tests.WordSearch;

/// <summary>A fixed little dictionary, loaded through the real loading run from in-memory resources.</summary>
internal static class SmallDictionary
{
    /// <summary>Loads the given game words (filed by length and start letter in the given order) and the dictionary lines.</summary>
    public static void load(IEnumerable<string> gameWords, IEnumerable<string>? dictionary = null)
    {
        var files = new Dictionary<string, List<string>>();
        foreach (var w in gameWords)
        {
            var path = WordListsLoading.getGameWordsResourcePath(w.Length, w[0]);
            if (!files.TryGetValue(path, out var lines)) files[path] = lines = new List<string>();
            lines.Add(w);
        }
        string dict = string.Join("\n", dictionary ?? gameWords);
        bool ok = WordsManager.loadWordListsNow(path =>
            path == WordListsLoading.DICTIONARY_RESOURCE_PATH ? dict : files.TryGetValue(path, out var l) ? string.Join("\r\n", l) : null);
        if (!ok) throw new InvalidOperationException("the small dictionary did not load");
    }

    public static List<string> words(IEnumerable<int>? indices) => indices?.Select(i => WordsManager.getWordForIndex(i)!).ToList() ?? new List<string>();
}
