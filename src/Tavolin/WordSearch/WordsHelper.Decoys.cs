/*
 * Builds the lists of decoy strings placed around a searched word. The two grid methods at the end
 * gather candidate word indices from WordsManager, run them through pickers that turn each index
 * into its word and check it, and top up with scrambles when real words run short. Scrambles come
 * from small makers driven by one shared retry loop. Pickers and scrambler share one test, which
 * refuses a string if an excluded word can be read in it forwards or backwards. Randomness and
 * word tables are shared state held elsewhere, so the tables must be loaded first. Tries are
 * bounded, so a list can come back shorter than asked.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using IndexLists = System.Collections.Generic.List<System.Collections.Generic.IReadOnlyList<int>?>;

namespace Tavolin.WordSearch;

/// <summary>
/// Decoy words: lines that must not satisfy the round's rule but should look as if they might.
/// Scrambles of a word's letters, and real game words that resemble the searched or earlier words,
/// with any decoy that hides a forbidden word kept out.
/// </summary>
public static partial class WordsHelper
{
    /// <summary>
    /// Tries allowed for each wanted scramble. The limit ends the search for a word such as "aaa",
    /// where each shuffle equals the word itself: all ten tries fail and the slot is given up.
    /// </summary>
    private const int CANDIDATES_PER_SLOT = 10;

    private static RandomSource random => RandomSource.shared;

    // ---- checks ----

    public static bool isWordLengthAllowed(string? word, int length) => !string.IsNullOrEmpty(word) && (length <= 0 || word.Length == length);

    /// <summary>
    /// The enum's numeric value is taken as the letter count, so a member of zero or below lets any
    /// non-empty word pass.
    /// </summary>
    public static bool isWordLengthAllowed(string? word, WORD_LENGTH length) => isWordLengthAllowed(word, (int)length);

    /// <summary>
    /// A null or empty list allows no word here, whereas getAdditionalScrambledWords takes such a
    /// list to mean any length.
    /// </summary>
    public static bool isWordLengthAllowed(string? word, IReadOnlyList<WORD_LENGTH>? lengths) => lengths is not null && lengths.Any(l => isWordLengthAllowed(word, l));

    /// <summary>
    /// Tries each start with each length that still fits, reading left to right only, so a caller
    /// that cares about backward reading must pass the reversed text too. With limits 3 and 5 a
    /// five-letter word gives 3 + 2 + 1 = 6 pieces. A piece found twice is listed twice.
    /// </summary>
    public static List<string> findSubWords(string word, IReadOnlySet<string> wordSet, int minimumLength, int maximumLength)
    {
        var found = new List<string>();
        for (int start = 0; start < word.Length; start++)
            for (int length = minimumLength; length <= maximumLength && start + length <= word.Length; length++)
            {
                var piece = word.Substring(start, length);
                if (wordSet.Contains(piece)) found.Add(piece);
            }
        return found;
    }

    /// <summary>
    /// Only pieces of three to five letters that are also in wordSet are compared, so an excluded
    /// word outside that set goes unnoticed. With "tap" excluded and in the set, "spate" is refused
    /// because it reads "etaps" backwards. No exclusions, or no word, counts as legal.
    /// </summary>
    public static bool isWordSubGroupingLegal(string? word, IReadOnlyCollection<string>? excludedWords, IReadOnlySet<string> wordSet)
    {
        if (excludedWords is not { Count: > 0 } || string.IsNullOrEmpty(word)) return true;
        // A set is used as it is; any other collection is copied into one on each call, so loops
        // should pass a ready-made set.
        var excluded = excludedWords as IReadOnlySet<string> ?? excludedWords.ToHashSet(StringComparer.Ordinal);
        foreach (var text in new[] { word, Util.reverseString(word) })
            foreach (var piece in findSubWords(text, wordSet, WordTables.MINIMUM_WORD_LENGTH, WordTables.MAXIMUM_WORD_LENGTH))
                if (excluded.Contains(piece)) return false;
        return true;
    }

    /// <summary>
    /// Looks up the words of all the index lists on each call. The loops in this class do that once
    /// through wordsOf and then use the overload above.
    /// </summary>
    public static bool isWordSubGroupingLegal(string? word, IReadOnlyList<IReadOnlyList<int>?>? exclusions, IReadOnlySet<string> wordSet)
    {
        if (exclusions is not { Count: > 0 } || string.IsNullOrEmpty(word)) return true;
        return isWordSubGroupingLegal(word, wordsOf(exclusions), wordSet);
    }

    /// <summary>
    /// Null lists and indices without a word are skipped. The set is new on each call, which
    /// matters because callers go on to add words to it.
    /// </summary>
    private static HashSet<string> wordsOf(IReadOnlyList<IReadOnlyList<int>?>? lists)
    {
        var set = new HashSet<string>(StringComparer.Ordinal);
        if (lists is null) return set;
        foreach (var list in lists)
            if (list is not null)
                foreach (int i in list)
                    if (WordsManager.getWordForIndex(i) is { Length: > 0 } w) set.Add(w);
        return set;
    }

    public static string? getWordForCharArray(char[]? letters) => letters is { Length: > 0 } ? new string(letters) : null;

    // ---- scrambles ----

    private static string shuffled(string word)
    {
        // The shuffle can give back the word unchanged; collectScrambles discards that outcome.
        var letters = word.ToCharArray();
        random.createSubSource().Shuffle(letters);
        return new string(letters);
    }

    /// <summary>
    /// Letters are drawn with replacement, so one may repeat or be missing and the result can be
    /// longer than the word. The word must not be empty when a length is asked for;
    /// collectScrambles returns before calling a maker in that case.
    /// </summary>
    public static string createScrambledWordByChoosingLetters(string word, int requiredLength)
    {
        if (requiredLength <= 0) requiredLength = word.Length;
        var letters = new char[requiredLength];
        for (int i = 0; i < requiredLength; i++) letters[i] = word[random.range(0, word.Length)];
        return new string(letters);
    }

    /// <summary>
    /// A shorter result drops random letters and keeps the order of the rest, so "stone" cut to
    /// three can give "soe". Otherwise one position is overwritten with a random letter of the
    /// word, and letters are appended until the length is reached. The overwrite may pick the same
    /// letter, so at equal length the word can come back unchanged.
    /// </summary>
    public static string createScrambledWordByAddingRemovingSwappingLetters(string word, int requiredLength)
    {
        if (requiredLength <= 0) requiredLength = word.Length;
        if (requiredLength < word.Length)
        {
            var kept = word.ToList();
            while (kept.Count > requiredLength) kept.RemoveAt(random.range(0, kept.Count));
            return new string(kept.ToArray());
        }
        var letters = word.ToCharArray();
        letters[random.range(0, letters.Length)] = word[random.range(0, word.Length)];
        var text = new System.Text.StringBuilder(new string(letters));
        while (text.Length < requiredLength) text.Append(word[random.range(0, word.Length)]);
        return text.ToString();
    }

    /// <summary>
    /// Runs the given maker until each slot has an accepted string or has used up its tries, so a
    /// count of 4 calls it at most 40 times. A scramble may happen to be a real game word; it is
    /// refused only if it hides an excluded one, repeats an earlier string or equals the word in
    /// either direction.
    /// </summary>
    private static List<string> collectScrambles(string word, int count, Func<string> make, IReadOnlyList<string>? existing, IndexLists? exclusions)
    {
        var result = new List<string>();
        if (count <= 0 || string.IsNullOrEmpty(word)) return result;
        // Copied so that the word's own index, added next, does not end up in the caller's list.
        exclusions = exclusions is null ? new IndexLists() : new IndexLists(exclusions);
        // Keeps out longer scrambles that contain the whole word, which the plain equality test
        // below would let through.
        exclusions.Add(new List<int> { WordsManager.getIndexOfWord(word) });
        var excluded = wordsOf(exclusions);
        var wordSet = WordsManager.ALL_WORDS_USED_IN_GAME_HASHSET;
        for (int slot = 0; slot < count; slot++)
            for (int attempt = 0; attempt < CANDIDATES_PER_SLOT; attempt++)
            {
                var candidate = make();
                if (string.IsNullOrEmpty(candidate)) continue;
                var reversed = Util.reverseString(candidate);
                if (candidate == word || reversed == word || result.Contains(candidate) || (existing?.Contains(candidate) ?? false)) continue;
                if (!isWordSubGroupingLegal(candidate, excluded, wordSet) || !isWordSubGroupingLegal(reversed, excluded, wordSet)) continue;
                result.Add(candidate);
                // Leaves the tries of this slot only; the outer loop goes on with the next one.
                break;
            }
        return result;
    }

    public static List<string> getScrambledWordsSameLettersShuffled(string word, int count, IReadOnlyList<string>? existing, IndexLists? exclusions) =>
        collectScrambles(word, count, () => shuffled(word), existing, exclusions);

    public static List<string> getScrambledWordsChoosingLetters(string word, int count, int requiredLength, IReadOnlyList<string>? existing, IndexLists? exclusions) =>
        collectScrambles(word, count, () => createScrambledWordByChoosingLetters(word, requiredLength), existing, exclusions);

    public static List<string> getScrambledWordsAddingRemovingSwappingLetters(string word, int count, int requiredLength, IReadOnlyList<string>? existing, IndexLists? exclusions) =>
        collectScrambles(word, count, () => createScrambledWordByAddingRemovingSwappingLetters(word, requiredLength), existing, exclusions);

    /// <summary>
    /// Goes from the closest likeness to the loosest: pure shuffles, then edited copies, then free
    /// draws of letters. Shuffles cannot change the length, so they run only when the word's own
    /// length is wanted. Each later stage is asked for the remainder and gets the strings so far,
    /// so it does not repeat them.
    /// </summary>
    public static List<string>? getScrambledWordsFormedFromLettersOfMainWord(string? word, int count, int requiredLength, IndexLists? exclusions)
    {
        if (count <= 0 || string.IsNullOrEmpty(word)) return null;
        var result = new List<string>();
        if (requiredLength < 0 || requiredLength == word.Length) result.AddRange(getScrambledWordsSameLettersShuffled(word, count, null, exclusions));
        if (result.Count < count) result.AddRange(getScrambledWordsAddingRemovingSwappingLetters(word, count - result.Count, requiredLength, result, exclusions));
        if (result.Count < count) result.AddRange(getScrambledWordsChoosingLetters(word, count - result.Count, requiredLength, result, exclusions));
        return result;
    }

    public static List<string>? getScrambledWordsFormedFromLettersOfMainWordAndRelatedWords(string? word, int count, int requiredLength)
    {
        if (count <= 0 || string.IsNullOrEmpty(word)) return null;
        // Half as many letters again, rounded up: a word of 3 gives 5, of 4 gives 6, of 5 gives 8.
        int g = word.Length, wanted = g + (g + 1) / 2;
        var pool = new List<char>(word);
        var similar = WordsManager.listWordsSimilarToWord(word, 10, g).Take(10).ToList();
        random.createSubSource().Shuffle(similar);
        foreach (int i in similar)
        {
            // The pool starts with all the word's letters, repeats included, but a letter from a
            // similar word joins only if it is new to the pool.
            if (pool.Count >= wanted) break;
            foreach (char c in WordsManager.getWordForIndex(i) ?? "")
                if (pool.Count < wanted && !pool.Contains(c)) pool.Add(c);
        }
        var letters = pool.ToArray();
        random.createSubSource().Shuffle(letters);
        // The pooled letters stand in as the base word here, so collectScrambles would guard
        // against them and not the real word; its index is therefore passed as an exclusion. A
        // length of zero or below would mean the size of the pool, not of the word.
        return getScrambledWordsChoosingLetters(new string(letters), count, requiredLength, null, new IndexLists { new List<int> { WordsManager.getIndexOfWord(word) } });
    }

    // ---- top-ups ----

    public static List<string> fillAdditionalWordsListWithScrambledWords(string? word, List<string>? decoys, int total, IReadOnlyList<WORD_LENGTH>? allowedLengths)
    {
        // A list passed in is extended in place and also returned. It can stay below the total,
        // since each missing word gets one try.
        decoys ??= new List<string>();
        if (decoys.Count < total) decoys.AddRange(getAdditionalScrambledWords(word, decoys, total - decoys.Count, allowedLengths));
        return decoys;
    }

    /// <summary>New scrambles, one try per missing word; with no allowed length each takes its base word's length.</summary>
    public static List<string> getAdditionalScrambledWords(string? word, IReadOnlyList<string>? decoys, int count, IReadOnlyList<WORD_LENGTH>? allowedLengths)
    {
        var made = new List<string>();
        for (int n = 0; n < count; n++)
        {
            string? baseWord = word;
            // Starting from an earlier decoy brings in letters the searched word lacks. Only
            // decoys passed in serve as bases, not the scrambles made in this run.
            if (decoys is { Count: > 0 } && Util.getProbabilityBoolValue(75)) baseWord = decoys[random.range(0, decoys.Count)];
            if (string.IsNullOrEmpty(baseWord)) continue;
            bool anyLength = allowedLengths is not { Count: > 0 };
            // A chosen length of zero or below makes the scramble take its base word's length, and
            // the check further down then accepts it.
            int length = anyLength ? baseWord.Length : (int)allowedLengths![random.range(0, allowedLengths.Count)];
            var picks = getScrambledWordsChoosingLetters(baseWord, 10, length, null, null);
            random.createSubSource().Shuffle(picks);
            var chosen = picks.FirstOrDefault(p => !string.IsNullOrEmpty(p) && (anyLength || isWordLengthAllowed(p, allowedLengths)) && !made.Contains(p));
            if (chosen is not null) made.Add(chosen);
        }
        return made;
    }

    // ---- real words as decoys ----

    public static List<string> addWordsToAdditionalWordsList(string? word, string? previousWord, List<string>? decoys, int total, IReadOnlyList<WORD_LENGTH>? allowedLengths,
        IReadOnlyList<int>? candidates, HashSet<string>? excludedWords)
    {
        // Both lists are changed in place when given: decoys grows, and excludedWords gains the
        // searched word. The starting/ending letter grids rely on this, calling repeatedly and
        // ignoring the return value.
        decoys ??= new List<string>();
        excludedWords ??= new HashSet<string>(StringComparer.Ordinal);
        excludedWords.Add(word ?? "");
        if (candidates is not { Count: > 0 } || decoys.Count >= total) return decoys;
        // Drawn from a copy: the stored tables are shared and read-only.
        var order = candidates.ToList();
        random.createSubSource().Shuffle(order);
        var wordSet = WordsManager.ALL_WORDS_USED_IN_GAME_HASHSET;
        foreach (int i in order)
        {
            if (decoys.Count >= total) break;
            var candidate = WordsManager.getWordForIndex(i);
            if (string.IsNullOrEmpty(candidate) || decoys.Contains(candidate) || !isWordLengthAllowed(candidate, allowedLengths)) continue;
            // previousWord is refused here as a whole line, while the searched word, being in the
            // excluded set, is also refused when hidden inside a longer candidate.
            if (candidate == word || candidate == previousWord || !isWordSubGroupingLegal(candidate, excludedWords, wordSet)) continue;
            decoys.Add(candidate);
        }
        return decoys;
    }

    /// <summary>
    /// Takes words in order of preference: recent played words, selected words, similar words, then
    /// the held-back played words and earlier grid words, and last scrambles if asked for. Each
    /// real word passes the same acceptable test, which also looks at the result so far, so no word
    /// enters twice.
    /// </summary>
    public static List<string> getWordsFor_PREVIOUSLY_PLAYED_WORD_FindOption(string? word, int count, IReadOnlyList<WORD_LENGTH>? allowedLengths, IReadOnlyList<string>? playedWords,
        List<int>? similarWords, IReadOnlyList<string>? earlierGridWords, IReadOnlyList<string>? selectedWords, bool fillWithScrambles, IndexLists? exclusions)
    {
        var excluded = wordsOf(exclusions);
        if (!string.IsNullOrEmpty(word)) excluded.Add(word);
        var wordSet = WordsManager.ALL_WORDS_USED_IN_GAME_HASHSET;
        var result = new List<string>();
        bool acceptable(string? w) => !string.IsNullOrEmpty(w) && w != word && !result.Contains(w) && isWordLengthAllowed(w, allowedLengths) && isWordSubGroupingLegal(w, excluded, wordSet);

        var reserve = new List<string>();
        if (playedWords is not null)
        {
            // The newest three quarters of the wanted number go straight in and the rest wait in
            // reserve, leaving room for other sources. A count of 5 takes 3 and reserves up to 2;
            // a count of 1 takes none and reserves one.
            int firstShare = (int)Math.Floor(0.75 * count), accepted = 0;
            for (int i = playedWords.Count - 1; i >= 0 && accepted < count; i--)
            {
                var w = playedWords[i];
                // acceptable looks only at the result, so a word played twice must be checked
                // against the reserve separately.
                if (!acceptable(w) || reserve.Contains(w)) continue;
                accepted++;
                if (result.Count < firstShare) result.Add(w);
                else reserve.Add(w);
            }
        }
        // Fixed here, so selected and similar words each have their own allowance of count - n and
        // the list can pass count. With count 8 and 6 played words taken, each source may add 2,
        // giving 10.
        int n = result.Count;
        if (selectedWords is { Count: > 0 })
        {
            var order = selectedWords.Distinct().ToList();
            random.createSubSource().Shuffle(order);
            int added = 0;
            foreach (var w in order)
                if (added < count - n && acceptable(w)) { result.Add(w); added++; }
        }
        if (similarWords is { Count: > 0 })
        {
            int added = 0;
            while (similarWords.Count > 0 && added < count - n)
            {
                int at = random.range(0, similarWords.Count);
                var w = WordsManager.getWordForIndex(similarWords[at]);
                // Removing each drawn index avoids drawing it again and guarantees the loop ends.
                // It empties the caller's list, so callers must pass a copy.
                similarWords.RemoveAt(at);
                if (acceptable(w)) { result.Add(w!); added++; }
            }
        }
        // The reserve is tested again because selected or similar words may have added the same
        // word meanwhile.
        foreach (var w in reserve.Concat(earlierGridWords ?? Array.Empty<string>()))
        {
            if (result.Count >= count) break;
            if (acceptable(w)) result.Add(w);
        }
        if (fillWithScrambles) fillAdditionalWordsListWithScrambledWords(word, result, count, allowedLengths);
        return result;
    }

    public static List<string>? getAdditionalWordsForLettersModificationGrids(int count, string? word, string? previousWord, int indexOfPreviousWord, IReadOnlyList<string>? playedWords,
        IReadOnlyList<WORD_LENGTH>? allowedLengths, WordSearchOpComboCreationAdditionalInfo settings, FIND_WORD_OPTIONS findOption, IReadOnlyList<WORD_LIST_OPTION> notAllowed)
    {
        // Words related to the previous word in a disallowed way are kept out, along with any
        // decoy hiding one.
        var exclusions = new IndexLists();
        foreach (var option in notAllowed) exclusions.Add(WordsManager.getListOfRelatedWordsForWord(previousWord, option));

        // A position above 0 means no played word, so playedWords is left aside and candidates
        // come from words similar to the searched one. Both words must still be given, or the
        // result is null.
        if (indexOfPreviousWord > 0)
        {
            if (string.IsNullOrEmpty(word) || string.IsNullOrEmpty(previousWord)) return null;
            var candidates = WordsManager.unionElementsOfLists(new IndexLists { WordsManager.listWordsSimilarToWord(word, -1, -1) }, exclusions)?.ToList();
            return getWordsFor_PREVIOUSLY_PLAYED_WORD_FindOption(word, count, allowedLengths, null, candidates, null, settings.wordsToFillGrid, true, exclusions);
        }

        // These words are seeds for the look-ups below, not yet decoys. Passing previousWord as
        // the searched word leaves it out, so the related words found are tied to other earlier
        // words.
        var recent = getWordsFor_PREVIOUSLY_PLAYED_WORD_FindOption(previousWord, count, allowedLengths, playedWords, null, null, null, false, null);
        var lists = new IndexLists { WordsManager.listWordsSimilarToWord(word, -1, -1) };
        foreach (var option in getMappedWordListOptionsForFindWordOption(findOption))
            foreach (var r in recent)
                lists.Add(WordsManager.getListOfRelatedWordsForWord(r, option));
        // The picker removes what it draws, so it gets its own copy.
        var pool = WordsManager.unionElementsOfLists(lists, exclusions)?.ToList();
        var result = getWordsFor_PREVIOUSLY_PLAYED_WORD_FindOption(word, count, allowedLengths, null, pool, null, settings.wordsToFillGrid, false, exclusions);
        // This second pass starts from an empty result of its own and cannot see the words already
        // chosen, hence the filter. Scrambles are switched off in both passes so that real words
        // are used up first.
        if (result.Count < count)
            result.AddRange(getWordsFor_PREVIOUSLY_PLAYED_WORD_FindOption(word, count - result.Count, allowedLengths, playedWords, null, null, null, false, exclusions).Where(w => !result.Contains(w)).ToList());
        return fillAdditionalWordsListWithScrambledWords(word, result, count, allowedLengths);
    }

    public static List<string>? getAdditionalWordsForStartingEndingWithLetterGrids(int count, char letter, string? word, string? previousWord, int indexOfPreviousWord, IReadOnlyList<string>? playedWords,
        int requiredWordLength, IReadOnlyList<WORD_LENGTH>? allowedLengths, WordSearchOpComboCreationAdditionalInfo settings, (int x, int y) dimensions, IReadOnlyList<int>? lettersWords, IndexLists? exclusions)
    {
        // Besides making scrambles this changes the caller's settings, so the two statuses hold
        // their new values after the return. The line length comes from dimensions.y, and only the
        // word itself is kept out.
        List<string>? scramblePath()
        {
            settings.extraBlockStatus = EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS;
            settings.startEndStatus = WORDS_FILL_START_END_STATUS.RANDOM;
            return getScrambledWordsFormedFromLettersOfMainWord(word, count, dimensions.y, null);
        }
        IReadOnlyList<int>? P = WordsManager.getIndicesForWords(playedWords?.Cast<string?>().ToList());
        IReadOnlyList<int>? F = WordsManager.getIndicesForWords(settings.wordsToFillGrid?.Cast<string?>().ToList());
        IReadOnlyList<int> a = WordsManager.listWordsSimilarToWord(word, -1, -1);
        IReadOnlyList<int>? S = lettersWords;
        // Given a single list, this serves just to apply the exclusions. union passes none, so its
        // inputs, or its result, must go through minus before they are added.
        IReadOnlyList<int>? minus(params IReadOnlyList<int>?[] all) => WordsManager.intersectElementsOfLists(all.ToList(), exclusions);
        IReadOnlyList<int>? union(params IReadOnlyList<int>?[] all) => WordsManager.unionElementsOfLists(all.ToList(), null);
        var excluded = wordsOf(exclusions);
        var decoys = new List<string>();
        // All calls share one decoy list and one excluded set, and a call does nothing once the
        // list is full. The shortOf checks below therefore only spare the building of further
        // candidate lists.
        void add(IReadOnlyList<int>? candidates) => addWordsToAdditionalWordsList(word, previousWord, decoys, count, allowedLengths, candidates, excluded);
        bool shortOf() => decoys.Count < count;
        string? scrambleBase;

        if (indexOfPreviousWord <= 0)
        {
            if (requiredWordLength <= 0) return scramblePath();
            add(minus(F));
            // Up to three different words, newest first and without the searched one, widen the
            // similar words beyond those of a single word.
            var recentWords = new List<string>();
            if (playedWords is not null)
                for (int i = playedWords.Count - 1; i >= 0 && recentWords.Count < 3; i--)
                    if (!string.IsNullOrEmpty(playedWords[i]) && playedWords[i] != word && !recentWords.Contains(playedWords[i])) recentWords.Add(playedWords[i]);
            var b = union(recentWords.Select(w => (IReadOnlyList<int>?)WordsManager.listWordsSimilarToWord(w, -1, -1)).ToArray());
            // Similar words that were also played come first; the next step drops that condition
            // if the list is still short.
            add(union(minus(a, P), minus(b, P)));
            if (shortOf()) add(union(minus(a), minus(b)));
            scrambleBase = previousWord;
        }
        else
        {
            // No played word is named in this branch, yet previousWord must be given, or the
            // result is null.
            if (string.IsNullOrEmpty(previousWord)) return null;
            if (requiredWordLength <= 0) return scramblePath();
            var containing = WordsManager.listAllWordsWhichContainTheCharacter(letter, -1, -1);
            add(minus(F));
            // Game words have at least three letters, so a shorter previous word is no basis for
            // similar words or scrambles; the searched word alone serves for both.
            if (previousWord.Length < WordTables.MINIMUM_WORD_LENGTH)
            {
                add(minus(a, P, S));
                if (shortOf()) add(minus(a, S));
                if (shortOf()) add(minus(containing));
                if (shortOf()) add(minus(a));
                scrambleBase = word;
            }
            else
            {
                IReadOnlyList<int> b = WordsManager.listWordsSimilarToWord(previousWord, -1, -1);
                // The conditions loosen step by step: similar words that were played and are in
                // lettersWords, then without the played condition, then words containing the
                // letter, then all similar words, and last lettersWords alone. Changing the order
                // would let loose matches fill the list before close ones.
                add(union(minus(a, P, S), minus(b, P, S)));
                if (shortOf()) add(union(minus(a, S), minus(b, S)));
                if (shortOf()) add(minus(containing));
                if (shortOf()) add(union(minus(a), minus(b)));
                if (shortOf()) add(minus(S));
                scrambleBase = previousWord;
            }
        }
        // With no base word, scrambles can still be made from decoys already found; if there are
        // none either, the list is returned as it is.
        return fillAdditionalWordsListWithScrambledWords(scrambleBase, decoys, count, allowedLengths);
    }
}
