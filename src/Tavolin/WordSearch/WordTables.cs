using System.Collections.ObjectModel;
using Tavolin.Engine;

namespace Tavolin.WordSearch;

/// <summary>
/// The dictionary and every table built from the game words. Filled by one loading run (the word
/// sets on the main thread, the rest by three worker tasks that each write only their own tables),
/// then handed out read-only: nothing changes once the run has finished.
/// </summary>
public sealed class WordTables
{
    public const int MINIMUM_WORD_LENGTH = 3;
    public const int MAXIMUM_WORD_LENGTH = 5;

    // ---- filled on the main thread before the tasks start ----
    internal readonly List<string>[] wordsOfLength = { new(), new(), new() };
    internal readonly List<string> allWords = new();
    internal readonly HashSet<string> allWordsSet = new(StringComparer.Ordinal);
    internal readonly Dictionary<string, int> indexOfWord = new(StringComparer.Ordinal);

    // ---- answers of the letter queries, worked out once for these tables ----
    internal readonly Dictionary<(char letter, int position, int length), LetterQueryAnswer> letterQueries = new();

    // ---- task 1 ----
    internal readonly HashSet<string> dictionary = new(StringComparer.Ordinal);

    // ---- task 3: the index tables ----
    internal readonly List<int> allIndices = new();
    internal readonly List<int>[] indicesOfLength = { new(), new(), new() };
    internal readonly Dictionary<char, List<int>> startLetter = new();
    internal readonly Dictionary<char, List<int>> endLetter = new();
    internal readonly Dictionary<char, Dictionary<int, List<int>>> letterAtPosition = new();

    // ---- task 2: the related-word tables ----
    internal readonly Dictionary<WORD_LIST_OPTION, List<int>> wordsWithOption = new();
    internal readonly Dictionary<int, IReadOnlyDictionary<WORD_LIST_OPTION, IReadOnlyList<int>>> relatedWords = new();

    // ---- the read-only views handed out, made once when the run has finished ----
    internal IReadOnlySet<string> dictionaryView = ReadOnlySet<string>.Empty;
    internal IReadOnlySet<string> allWordsSetView = ReadOnlySet<string>.Empty;
    internal IReadOnlyList<string> allWordsView = Array.Empty<string>();
    internal IReadOnlyList<string>[] wordsOfLengthView = { Array.Empty<string>(), Array.Empty<string>(), Array.Empty<string>() };
    internal IReadOnlyList<int> allIndicesView = Array.Empty<int>();
    internal IReadOnlyList<int>[] indicesOfLengthView = { Array.Empty<int>(), Array.Empty<int>(), Array.Empty<int>() };
    internal readonly Dictionary<char, IReadOnlyList<int>> startLetterView = new();
    internal readonly Dictionary<char, IReadOnlyList<int>> endLetterView = new();
    internal readonly Dictionary<char, Dictionary<int, IReadOnlyList<int>>> letterAtPositionView = new();
    internal readonly Dictionary<WORD_LIST_OPTION, IReadOnlyList<int>> wordsWithOptionView = new();

    /// <summary>Makes the views once every task has finished; nothing writes the tables afterwards.</summary>
    internal void freeze()
    {
        dictionaryView = new ReadOnlySet<string>(dictionary);
        allWordsSetView = new ReadOnlySet<string>(allWordsSet);
        allWordsView = allWords.AsReadOnly();
        allIndicesView = allIndices.AsReadOnly();
        for (int s = 0; s < 3; s++)
        {
            wordsOfLengthView[s] = wordsOfLength[s].AsReadOnly();
            indicesOfLengthView[s] = indicesOfLength[s].AsReadOnly();
        }
        foreach (var (k, l) in startLetter) startLetterView[k] = l.AsReadOnly();
        foreach (var (k, l) in endLetter) endLetterView[k] = l.AsReadOnly();
        foreach (var (k, positions) in letterAtPosition)
        {
            var view = new Dictionary<int, IReadOnlyList<int>>();
            foreach (var (p, l) in positions) view[p] = l.AsReadOnly();
            letterAtPositionView[k] = view;
        }
        foreach (var (k, l) in wordsWithOption) wordsWithOptionView[k] = l.AsReadOnly();
    }

    internal static int lengthSlot(int length) => length - MINIMUM_WORD_LENGTH;

    // ---- reading ----

    /// <summary>The dictionary's lines, blank ones left out.</summary>
    internal void addDictionaryText(string text)
    {
        foreach (var line in splitLines(text)) dictionary.Add(line);
    }

    /// <summary>
    /// One game-word resource's lines. Only lower-case words of the resource's length and start
    /// letter are game words; any other line is damage and is left out (the count is returned), so a
    /// bad file can never put a word where the letter tables or the relation search cannot hold it.
    /// </summary>
    internal int addGameWordsText(string text, int length, char startLetter)
    {
        int damaged = 0;
        var set = wordsOfLength[lengthSlot(length)];
        foreach (var line in splitLines(text))
        {
            if (!isGameWord(line, length, startLetter)) { damaged++; continue; }
            if (allWordsSet.Add(line)) set.Add(line);
        }
        return damaged;
    }

    private static bool isGameWord(string line, int length, char startLetter)
    {
        if (line.Length != length || line[0] != startLetter) return false;
        foreach (char c in line)
            if (c is < 'a' or > 'z') return false;
        return true;
    }

    // CR LF, LF and CR each end a line; blank lines carry no word, so splitting on either character is the same.
    private static string[] splitLines(string text) => text.Split(s_lineBreaks, StringSplitOptions.RemoveEmptyEntries);

    private static readonly char[] s_lineBreaks = { '\r', '\n' };

    /// <summary>The word list whose positions are the word indices: all 3-, then 4-, then 5-letter words.</summary>
    internal void fixWordIndices()
    {
        foreach (var set in wordsOfLength)
            foreach (var w in set)
            {
                indexOfWord[w] = allWords.Count;
                allWords.Add(w);
            }
    }

    // ---- task 3 ----

    internal void populateAdditionalWordLists()
    {
        for (int i = 0; i < allWords.Count; i++)
        {
            var w = allWords[i];
            allIndices.Add(i);
            for (int p = 0; p < w.Length; p++)
            {
                if (!letterAtPosition.TryGetValue(w[p], out var positions)) letterAtPosition[w[p]] = positions = new Dictionary<int, List<int>>();
                if (!positions.TryGetValue(p, out var list)) positions[p] = list = new List<int>();
                list.Add(i);
            }
            append(startLetter, w[0], i);
            append(endLetter, w[^1], i);
            indicesOfLength[lengthSlot(w.Length)].Add(i);
        }
    }

    private static void append(Dictionary<char, List<int>> table, char key, int index)
    {
        if (!table.TryGetValue(key, out var list)) table[key] = list = new List<int>();
        list.Add(index);
    }

    // ---- task 2 ----

    // A word of up to five letters a-z packed five bits a letter (a = 1), so the relation search
    // tries 26 letters per position with integer look-ups instead of building strings.
    private static int code(string w)
    {
        int c = 0;
        for (int i = 0; i < w.Length; i++) c |= (w[i] - 'a' + 1) << (5 * i);
        return c;
    }

    private static int sortedCode(string w)
    {
        Span<char> letters = stackalloc char[w.Length];
        w.AsSpan().CopyTo(letters);
        letters.Sort();
        int c = 0;
        for (int i = 0; i < letters.Length; i++) c |= (letters[i] - 'a' + 1) << (5 * i);
        return c;
    }

    internal void populateWordsLists()
    {
        var codes = new Dictionary<int, int>[3];
        var anagrams = new Dictionary<int, List<int>>[3];
        int offset = 0;
        for (int s = 0; s < 3; s++)
        {
            codes[s] = new Dictionary<int, int>(wordsOfLength[s].Count);
            anagrams[s] = new Dictionary<int, List<int>>();
            for (int i = 0; i < wordsOfLength[s].Count; i++)
            {
                var w = wordsOfLength[s][i];
                codes[s][code(w)] = offset + i;
                int key = sortedCode(w);
                if (!anagrams[s].TryGetValue(key, out var group)) anagrams[s][key] = group = new List<int>();
                group.Add(offset + i);
            }
            offset += wordsOfLength[s].Count;
        }
        for (int s = 0; s < 3; s++)
            populateWordListOptions(s, codes[s], s < 2 ? codes[s + 1] : null, s > 0 ? codes[s - 1] : null, anagrams[s]);
    }

    private void populateWordListOptions(int slot, Dictionary<int, int> same, Dictionary<int, int>? longer, Dictionary<int, int>? shorter, Dictionary<int, List<int>> anagrams)
    {
        var found = new List<int>();
        var byOption = new Dictionary<WORD_LIST_OPTION, IReadOnlyList<int>>();
        foreach (var w in wordsOfLength[slot])
        {
            if (byOption.Count > 0) byOption = new Dictionary<WORD_LIST_OPTION, IReadOnlyList<int>>();
            int index = indexOfWord[w];
            int L = w.Length, c = code(w);
            found.Clear();
            foreach (int other in anagrams[sortedCode(w)])
                if (other != index) found.Add(other);
            record(byOption, index, WORD_LIST_OPTION.SAME_LETTERS, found);
            for (int k = 0; k <= L; k++)
            {
                int shift = 5 * k;
                int low = c & ((1 << shift) - 1);
                if (k < L)
                {
                    found.Clear();
                    int original = (c >> shift) & 31;
                    for (int letter = 1; letter <= 26; letter++)
                        if (letter != original && same.TryGetValue((c & ~(31 << shift)) | (letter << shift), out int hit)) found.Add(hit);
                    record(byOption, index, changedOption(k, L), found);
                }
                if (longer is not null)
                {
                    found.Clear();
                    int high = c >> shift;
                    for (int letter = 1; letter <= 26; letter++)
                    {
                        // A final "s" would be the plural, not a new word.
                        if (k == L && letter == 's' - 'a' + 1) continue;
                        if (longer.TryGetValue(low | (letter << shift) | (high << (shift + 5)), out int hit)) found.Add(hit);
                    }
                    record(byOption, index, addedOption(k, L), found);
                }
                if (k < L && shorter is not null)
                {
                    found.Clear();
                    bool plural = k == L - 1 && w[k] == 's';
                    if (!plural && shorter.TryGetValue(low | ((c >> (shift + 5)) << shift), out int hit)) found.Add(hit);
                    record(byOption, index, removedOption(k, L), found);
                }
            }
        }
    }

    private void record(Dictionary<WORD_LIST_OPTION, IReadOnlyList<int>> byOption, int index, WORD_LIST_OPTION option, List<int> related)
    {
        if (related.Count == 0) return;
        if (!wordsWithOption.TryGetValue(option, out var words)) wordsWithOption[option] = words = new List<int>();
        if (words.Count == 0 || words[^1] != index) words.Add(index);
        if (byOption.Count == 0) relatedWords[index] = new ReadOnlyDictionary<WORD_LIST_OPTION, IReadOnlyList<int>>(byOption);
        byOption[option] = Array.AsReadOnly(related.ToArray());
    }

    /// <summary>The relation name of a changed or removed letter at position k of an L-letter word.</summary>
    internal static int placeOf(int k, int L)
    {
        if (k == 0) return 0;
        if (k == L - 1) return 5;
        if (L % 2 == 1 && k == (L - 1) / 2) return 4;
        return k; // 1 second, 2 third, 3 fourth
    }

    private static WORD_LIST_OPTION changedOption(int k, int L) => WORD_LIST_OPTION.CHANGED_FIRST_LETTER + placeOf(k, L);

    private static WORD_LIST_OPTION removedOption(int k, int L) => WORD_LIST_OPTION.REMOVE_FIRST_LETTER + placeOf(k, L);

    // Added letters name the place in the longer word: position L is its last.
    private static WORD_LIST_OPTION addedOption(int k, int L) =>
        k == 0 ? WORD_LIST_OPTION.ADD_FIRST_LETTER : k == L ? WORD_LIST_OPTION.ADD_LAST_LETTER : WORD_LIST_OPTION.ADD_FIRST_LETTER + k;

    internal static void logTaskFailure(Exception e) => Log.error("EXCEPTION!!! the word tables could not be built: " + e.Message);
}

/// <summary>One letter query's words, with a membership test made the first time one is asked.</summary>
internal sealed class LetterQueryAnswer
{
    public readonly IReadOnlyList<int>? words;
    private readonly int _wordCount;
    private ulong[]? _members;

    public LetterQueryAnswer(IReadOnlyList<int>? words, int wordCount)
    {
        this.words = words;
        _wordCount = wordCount;
    }

    public bool contains(int index)
    {
        var members = _members ??= buildMembers();
        return (uint)index < (uint)_wordCount && (members[index >> 6] & (1UL << (index & 63))) != 0;
    }

    private ulong[] buildMembers()
    {
        var bits = new ulong[(_wordCount + 63) >> 6];
        if (words is not null)
            foreach (int i in words)
                if ((uint)i < (uint)_wordCount) bits[i >> 6] |= 1UL << (i & 63);
        return bits;
    }
}
