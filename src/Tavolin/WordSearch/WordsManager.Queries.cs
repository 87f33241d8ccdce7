using Tavolin.Engine;

namespace Tavolin.WordSearch;

// Queries over the tables, by word index. "Union" and "intersection" keep each index once, in the
// order of first appearance; a returned list may be a stored table, which callers must not change.
public sealed partial class WordsManager
{
    /// <summary>3, 4 or 5: that length's table; negative: every game word; anything else: none.</summary>
    public static IReadOnlyList<int>? getIndicesForWordsWithLength(int requiredWordLength)
    {
        if (requiredWordLength < 0) return allWordsUsedInGameList;
        if (requiredWordLength is < WordTables.MINIMUM_WORD_LENGTH or > WordTables.MAXIMUM_WORD_LENGTH) return null;
        return tables.indicesOfLengthView[WordTables.lengthSlot(requiredWordLength)];
    }

    public static IReadOnlyList<int>? getIndicesForWordsStartingWithLetter(char startLetter, int requiredWordLength) =>
        letterAndLength(getStartLetterSortedWords(startLetter), requiredWordLength);

    public static IReadOnlyList<int>? getIndicesForWordsEndingWithLetter(char endLetter, int requiredWordLength) =>
        letterAndLength(getEndLetterSortedWords(endLetter), requiredWordLength);

    // The intersection of a letter table and a length table, a missing or empty part left out.
    private static IReadOnlyList<int>? letterAndLength(IReadOnlyList<int>? letterWords, int requiredWordLength)
    {
        var lengthWords = getIndicesForWordsWithLength(requiredWordLength);
        bool hasLetter = letterWords is { Count: > 0 }, hasLength = lengthWords is { Count: > 0 };
        if (!hasLetter) return hasLength ? lengthWords : null;
        if (!hasLength) return letterWords;
        if (requiredWordLength < 0) return letterWords;
        return ascendingOfLength(letterWords!, requiredWordLength);
    }

    // The words of a length hold one run of indices (all 3-letter words come first, then the 4- and
    // 5-letter ones), so an ascending table meets a length table in one slice, found by halving.
    private static List<int> ascendingOfLength(IReadOnlyList<int> ascending, int length)
    {
        var lengthWords = tables.indicesOfLengthView[WordTables.lengthSlot(length)];
        var result = new List<int>();
        if (lengthWords.Count == 0) return result;
        int from = lowerBound(ascending, lengthWords[0]), to = lowerBound(ascending, lengthWords[^1] + 1);
        for (int i = from; i < to; i++) result.Add(ascending[i]);
        return result;
    }

    private static int lowerBound(IReadOnlyList<int> ascending, int value)
    {
        int lo = 0, hi = ascending.Count;
        while (lo < hi)
        {
            int mid = (lo + hi) >>> 1;
            if (ascending[mid] < value) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    /// <summary>
    /// The words with the letter at the position (anywhere when the position is negative) of the
    /// length; none when the letter is in no such place; an unknown length gives an empty list.
    /// </summary>
    public static IReadOnlyList<int>? listAllWordsWhichContainTheCharacter(char letter, int indexOfLetterInWord, int requiredLength) =>
        letterQuery(letter, indexOfLetterInWord, requiredLength).words;

    // An answer depends on the tables alone, so each is worked out once per set of tables: every
    // round's decoy search asks the same few letters again.
    private static LetterQueryAnswer letterQuery(char letter, int indexOfLetterInWord, int requiredLength)
    {
        var t = tables;
        var key = (letter, indexOfLetterInWord, requiredLength);
        lock (t.letterQueries)
            if (t.letterQueries.TryGetValue(key, out var known)) return known;
        var answer = new LetterQueryAnswer(findWordsWhichContainTheCharacter(letter, indexOfLetterInWord, requiredLength), t.allWords.Count);
        if (ReferenceEquals(t, tables))
            lock (t.letterQueries) t.letterQueries[key] = answer;
        return answer;
    }

    private static IReadOnlyList<int>? findWordsWhichContainTheCharacter(char letter, int indexOfLetterInWord, int requiredLength)
    {
        if (!tables.letterAtPositionView.TryGetValue(letter, out var positions)) return null;
        IReadOnlyList<int>? union;
        if (indexOfLetterInWord >= 0)
        {
            union = positions.TryGetValue(indexOfLetterInWord, out var l) ? l : null;
        }
        else if (requiredLength is >= WordTables.MINIMUM_WORD_LENGTH and <= WordTables.MAXIMUM_WORD_LENGTH)
        {
            // Every position's words of the length, in the order the positions were first recorded,
            // each word once: the union cut to the length, without building the whole union first.
            var result = new List<int>();
            var seen = new bool[tables.allWords.Count];
            foreach (var l in positions.Values)
                foreach (int i in ascendingOfLength(l, requiredLength))
                    if (!seen[i]) { seen[i] = true; result.Add(i); }
            return result;
        }
        else
        {
            var lists = new List<IReadOnlyList<int>?>(positions.Count);
            foreach (var l in positions.Values) lists.Add(l);
            union = unionElementsOfLists(lists, null);
        }
        if (union is not { Count: > 0 }) return null;
        var lengthWords = getIndicesForWordsWithLength(requiredLength);
        if (lengthWords is null) return new List<int>();
        if (requiredLength < 0 || indexOfLetterInWord >= 0) return requiredLength < 0 ? union : ascendingOfLength(union, requiredLength);
        var cut = new List<int>();
        foreach (int i in union)
            if (tables.allWords[i].Length == requiredLength) cut.Add(i);
        return cut;
    }

    /// <summary>
    /// The first list with every further non-empty list unioned in, less the union of the non-empty
    /// exclusion lists; none for no lists. The first list itself when nothing is added or removed.
    /// </summary>
    public static IReadOnlyList<int>? unionElementsOfLists(IReadOnlyList<IReadOnlyList<int>?>? lists, IReadOnlyList<IReadOnlyList<int>?>? excludeLists)
    {
        if (lists is null || lists.Count == 0) return null;
        var first = lists[0] ?? Array.Empty<int>();
        bool adds = false;
        for (int i = 1; i < lists.Count && !adds; i++) adds = lists[i] is { Count: > 0 };
        var excluded = exclusionSet(excludeLists);
        if (!adds && excluded is null) return first;
        var result = new List<int>();
        var seen = new HashSet<int>();
        foreach (var list in lists)
        {
            if (list is null) continue;
            foreach (int i in list)
                if ((excluded is null || !excluded.Contains(i)) && seen.Add(i)) result.Add(i);
        }
        return result;
    }

    /// <summary>
    /// The first list intersected with every further list (a none list is empty), less the union of
    /// the non-empty exclusion lists; none for no lists. A single list with nothing removed is returned itself.
    /// </summary>
    public static IReadOnlyList<int>? intersectElementsOfLists(IReadOnlyList<IReadOnlyList<int>?>? lists, IReadOnlyList<IReadOnlyList<int>?>? excludeLists)
    {
        if (lists is null || lists.Count == 0) return null;
        var first = lists[0] ?? Array.Empty<int>();
        var excluded = exclusionSet(excludeLists);
        if (lists.Count == 1 && excluded is null) return first;
        var result = new List<int>();
        var seen = new HashSet<int>();
        foreach (int i in first)
            if ((excluded is null || !excluded.Contains(i)) && seen.Add(i)) result.Add(i);
        for (int k = 1; k < lists.Count && result.Count > 0; k++)
        {
            if (lists[k] is not { Count: > 0 } other) { result.Clear(); break; }
            result.RemoveAll(membership(other));
        }
        return result;
    }

    // Not-a-member test for an intersection. The stored length tables are every word of one length,
    // so they are tested by the word's length instead of a set built from thousands of indices.
    private static Predicate<int> membership(IReadOnlyList<int> list)
    {
        var t = tables;
        if (ReferenceEquals(list, t.allIndicesView)) return i => i < 0 || i >= t.allWords.Count;
        for (int s = 0; s < t.indicesOfLengthView.Length; s++)
            if (ReferenceEquals(list, t.indicesOfLengthView[s]))
            {
                int length = s + WordTables.MINIMUM_WORD_LENGTH;
                return i => i < 0 || i >= t.allWords.Count || t.allWords[i].Length != length;
            }
        var members = list as IReadOnlySet<int> ?? new HashSet<int>(list);
        return i => !members.Contains(i);
    }

    private static HashSet<int>? exclusionSet(IReadOnlyList<IReadOnlyList<int>?>? excludeLists)
    {
        if (excludeLists is null) return null;
        HashSet<int>? set = null;
        foreach (var list in excludeLists)
            if (list is { Count: > 0 })
                (set ??= new HashSet<int>()).UnionWith(list);
        return set;
    }

    /// <summary>The index of each word in order, −1 for a word that is not a game word; none for no words.</summary>
    public static List<int>? getIndicesForWords(IReadOnlyList<string?>? words)
    {
        if (words is null || words.Count == 0) return null;
        var result = new List<int>(words.Count);
        foreach (var w in words) result.Add(getIndexOfWord(w));
        return result;
    }

    /// <summary>The word of each index in order, indices without a word skipped; none for no indices.</summary>
    public static List<string>? getWordsForListOfIndices(IReadOnlyList<int>? indices)
    {
        if (indices is null || indices.Count == 0) return null;
        var result = new List<string>(indices.Count);
        foreach (int i in indices)
            if (getWordForIndex(i) is { } w) result.Add(w);
        return result;
    }

    /// <summary>The words of every inner list, one after the other; none for no lists.</summary>
    public static List<string>? getWordsForListOfIndices(IReadOnlyList<IReadOnlyList<int>?>? lists)
    {
        if (lists is null || lists.Count == 0) return null;
        var result = new List<string>();
        foreach (var list in lists)
            if (getWordsForListOfIndices(list) is { } words) result.AddRange(words);
        return result;
    }

    /// <summary>The words joined by "," with no blanks; none when no index has a word.</summary>
    public static string? getCommaSeparatedWordsStringForListOfIndices(IReadOnlyList<int>? indices)
    {
        var words = getWordsForListOfIndices(indices);
        return words is { Count: > 0 } ? string.Join(",", words) : null;
    }

    /// <summary>
    /// A uniformly chosen word of the length whose index is not excluded; none without a table for
    /// the length, without an exclusion list, or when every word is excluded.
    /// </summary>
    public static string? getRandomWord(int requiredLength, IReadOnlyCollection<int>? excludedIndices)
    {
        if (excludedIndices is null || getIndicesForWordsWithLength(requiredLength) is not { Count: > 0 } pool) return null;
        var random = RandomSource.shared;
        if (excludedIndices.Count == 0) return getWordForIndex(pool[random.range(0, pool.Count)]);
        var excluded = excludedIndices as IReadOnlySet<int> ?? new HashSet<int>(excludedIndices);
        var allowed = new List<int>();
        foreach (int i in pool)
            if (!excluded.Contains(i)) allowed.Add(i);
        return allowed.Count == 0 ? null : getWordForIndex(allowed[random.range(0, allowed.Count)]);
    }

    public static IReadOnlyList<int>? getListOfRelatedWordsForWord(int indexOfWord, WORD_LIST_OPTION option) =>
        getRelatedWordsOfWord(indexOfWord) is { } byOption && byOption.TryGetValue(option, out var l) ? l : null;

    public static IReadOnlyList<int>? getListOfRelatedWordsForWord(string? word, WORD_LIST_OPTION option) =>
        getListOfRelatedWordsForWord(getIndexOfWord(word), option);

    /// <summary>Does nothing: the game keeps no word log.</summary>
    public static void debugLogWordsForListOfIndices(IReadOnlyList<int>? indices, string? title) { }

    /// <summary>Every subset of <paramref name="groupSize"/> elements, each in list order, subsets in lexicographic order of positions.</summary>
    public static List<List<T>> createCombinationGroups<T>(IReadOnlyList<T> originalList, int groupSize)
    {
        var groups = new List<List<T>>();
        if (groupSize < 0 || groupSize > originalList.Count) return groups;
        createCombinations(originalList, groupSize, 0, new List<T>(groupSize), groups);
        return groups;
    }

    private static void createCombinations<T>(IReadOnlyList<T> list, int groupSize, int from, List<T> current, List<List<T>> groups)
    {
        if (current.Count == groupSize)
        {
            groups.Add(new List<T>(current));
            return;
        }
        for (int i = from; i <= list.Count - (groupSize - current.Count); i++)
        {
            current.Add(list[i]);
            createCombinations(list, groupSize, i + 1, current, groups);
            current.RemoveAt(current.Count - 1);
        }
    }

    // ---- similar words ----

    // The passes (target length, same position, least letters shared) for each length of the word.
    private static readonly (int length, bool samePosition, int minimum)[][] s_passes =
    {
        new[] { (3, false, 3), (3, true, 2), (4, true, 3), (4, false, 3), (5, true, 3), (5, false, 3) },
        new[] { (4, true, 3), (5, true, 4), (4, false, 4), (5, false, 4), (5, true, 3), (4, false, 3), (3, true, 3), (3, false, 3) },
        new[] { (5, true, 4), (5, false, 5), (5, false, 4), (4, true, 4), (4, false, 4), (3, true, 3), (3, false, 3) },
    };

    /// <summary>
    /// Words like the word: a fixed sequence of passes for its length, each adding the words of its
    /// target length that share enough letters (in place after a shift, or anywhere), larger overlaps
    /// first; passes stop once <paramref name="requiredWordCount"/> words are found (0: once any is,
    /// negative: never). Never none.
    /// </summary>
    public static List<int> listWordsSimilarToWord(string? word, int requiredWordCount, int requiredWordLength)
    {
        var result = new List<int>();
        if (string.IsNullOrEmpty(word) || word.Length is < WordTables.MINIMUM_WORD_LENGTH or > WordTables.MAXIMUM_WORD_LENGTH) return result;
        var seen = new HashSet<int>();
        foreach (var (length, samePosition, minimum) in s_passes[word.Length - WordTables.MINIMUM_WORD_LENGTH])
        {
            // The five-letter passes of a three-letter word run only when five letters are asked for.
            if (word.Length == 3 && length == 5 && requiredWordLength < 5) continue;
            if (result.Count > 0 && (requiredWordCount == 0 || (requiredWordCount > 0 && result.Count >= requiredWordCount))) continue;
            if ((requiredWordLength > 0 && requiredWordLength != length) || length is < WordTables.MINIMUM_WORD_LENGTH or > WordTables.MAXIMUM_WORD_LENGTH) continue;
            foreach (int i in listWordsSimilarToWord(word, length, samePosition, minimum))
                if (seen.Add(i)) result.Add(i);
        }
        return result;
    }

    /// <summary>One pass: the words of the target length sharing at least <paramref name="minimumMatchingLetters"/> letters with the word.</summary>
    public static List<int> listWordsSimilarToWord(string? word, int targetLength, bool samePosition, int minimumMatchingLetters)
    {
        var found = new List<int>();
        if (string.IsNullOrEmpty(word)) return found;
        int L = word.Length, self = getIndexOfWord(word);
        var seen = new HashSet<int>();
        int shifts = samePosition ? Math.Max(0, WordTables.MAXIMUM_WORD_LENGTH - L) : 0;
        for (int s = 0; s <= shifts; s++)
        {
            var kept = new List<IReadOnlyList<int>>(L);
            var sets = new List<LetterQueryAnswer>(L);
            for (int j = 0; j < L; j++)
                if (letterQuery(word[j], samePosition ? j + s : -1, targetLength) is { words: { Count: > 0 } candidates } answer)
                {
                    kept.Add(candidates);
                    sets.Add(answer);
                }
            if (kept.Count == 0) continue;
            int least = minimumMatchingLetters > 0 ? minimumMatchingLetters
                : targetLength > 0 ? (targetLength + 1) / 2 : (L + 1) / 2;
            for (int g = L; g >= least; g--)
                foreach (var group in createCombinationGroups(Enumerable.Range(0, kept.Count).ToList(), g))
                {
                    int from = targetLength < 1 ? Math.Max(g, WordTables.MINIMUM_WORD_LENGTH) : targetLength;
                    int to = targetLength < 1 ? Math.Min(2 * g, WordTables.MAXIMUM_WORD_LENGTH) : targetLength;
                    for (int length = from; length <= to; length++)
                    {
                        // Candidates of a target length already have it; only the open-length search tests it.
                        bool testLength = targetLength < 1 && getIndicesForWordsWithLength(length) is { Count: > 0 };
                        foreach (int i in kept[group[0]])
                        {
                            if (i == self || seen.Contains(i)) continue;
                            if (testLength && tables.allWords[i].Length != length) continue;
                            bool inAll = true;
                            for (int k = 1; k < group.Count && inAll; k++) inAll = sets[group[k]].contains(i);
                            if (inAll && seen.Add(i)) found.Add(i);
                        }
                    }
                }
        }
        // Never the word's own plural.
        int plural = getIndexOfWord(word + "s");
        if (plural >= 0) found.Remove(plural);
        return found;
    }
}
