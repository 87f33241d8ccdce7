/*
 * Turns link templates and word pools into a chain, one link at a time. The outer getChainLinks
 * repeats the inner one, which keeps its state in a Generation, picks a template and hands it to
 * makeLink. The link makers supply reference words and possible targets to runLoop, which tries
 * the combinations and lets chooseWordToSearchInGrid settle the word. record must follow each
 * link, because the pools, exclusions and previous words of the next link come from what it
 * stores. Lookups go through WordsManager, so its word tables must be loaded first.
 */
using Tavolin.Engine;
using Tavolin.Foundation;
using static Tavolin.WordSearch.FIND_WORD_OPTIONS;

namespace Tavolin.WordSearch;

/// <summary>
/// Makes the word chain of a word-search stage: one link per round from the stage's templates, the
/// reference words and words to find drawn from the stage's rule and grid words and the dictionary.
/// A link no template can make is a fallback marked FAILURE; whole chains are tried again to get
/// one without. Static and stateless: every list a generation needs is made at its start.
/// </summary>
public static class WordSearchChainGenerator
{
    /// <summary>
    /// Used without a dictionary lookup, so the fallback has a word even when the word lists yield
    /// nothing.
    /// </summary>
    private const string LAST_RESORT_WORD = "cat";

    /// <summary>
    /// These five tests read the enum member's name, so renaming a member of FIND_WORD_OPTIONS can
    /// change how its links are built. This one also matches PREVIOUSLY_PLAYED_WORD.
    /// </summary>
    public static bool isFindOptionRequiresPreviousWord(FIND_WORD_OPTIONS o) => o.ToString().Contains("PREVIOUS", StringComparison.Ordinal);
    /// <summary>
    /// SPECIFIC_LENGTH_WORD and STARTING_WITH_SPECIFIC_LETTER do not contain this text, so they do
    /// not count as requiring a specific word, although their links are still built from a
    /// reference word.
    /// </summary>
    public static bool isFindOptionRequiresSpecificWord(FIND_WORD_OPTIONS o) => o.ToString().Contains("SPECIFIC_WORD", StringComparison.Ordinal);
    public static bool isFindOptionRequiresWithoutWord(FIND_WORD_OPTIONS o) => o.ToString().Contains("WITHOUT", StringComparison.Ordinal);
    public static bool isFindOptionRequiresAddLetter(FIND_WORD_OPTIONS o) => o.ToString().Contains("ADD", StringComparison.Ordinal);
    public static bool isFindOptionRequiresRemoveLetter(FIND_WORD_OPTIONS o) => o.ToString().Contains("REMOVE", StringComparison.Ordinal);

    // ---- chains ----

    /// <summary>Up to <paramref name="numTriesToReduceFailureCount"/> whole chains: the first without a fallback, else the earliest with the fewest; none when no try gave a chain.</summary>
    public static List<GeneratedInfo>? getChainLinks(int chainLength, string? startWord, IReadOnlyList<int>? levelWordsToBeUsedInGridsList, IReadOnlyList<int>? levelWordsToBeUsedInRulesList,
        RULE_WORDS_USAGE ruleWordsUsage, RULE_WORDS_USAGE gridsWordsUsage, IReadOnlyList<GeneratorInfo> generatorInfoList, GENERATOR_INFO_LIST_USAGE listUsage,
        bool canPlayPreviousWords, int numTriesToReduceFailureCount, bool useSpecificWordFindOptionForStartWord)
    {
        // Stays null when the number of tries is zero or less, or when each try came back empty.
        List<GeneratedInfo>? kept = null;
        int keptFailures = int.MaxValue;
        for (int t = 0; t < numTriesToReduceFailureCount; t++)
        {
            var attempt = getChainLinks(chainLength, startWord, levelWordsToBeUsedInGridsList, levelWordsToBeUsedInRulesList, ruleWordsUsage, gridsWordsUsage,
                generatorInfoList, listUsage, canPlayPreviousWords, useSpecificWordFindOptionForStartWord);
            // An empty chain has no failures, so without this check it would pass for a perfect
            // one.
            if (attempt.Count == 0) continue;
            int failures = getFailureCountFromGeneratedInfo(attempt);
            if (failures == 0) return attempt;
            // The strict comparison keeps the earlier chain on a tie: with failure counts 2, 1, 1
            // the second chain is returned.
            if (failures < keptFailures) (kept, keptFailures) = (attempt, failures);
        }
        return kept;
    }

    /// <summary>One chain, possibly empty.</summary>
    public static List<GeneratedInfo> getChainLinks(int chainLength, string? startWord, IReadOnlyList<int>? levelWordsToBeUsedInGridsList, IReadOnlyList<int>? levelWordsToBeUsedInRulesList,
        RULE_WORDS_USAGE ruleWordsUsage, RULE_WORDS_USAGE gridsWordsUsage, IReadOnlyList<GeneratorInfo> generatorInfoList, GENERATOR_INFO_LIST_USAGE listUsage,
        bool canPlayPreviousWords, bool useSpecificWordFindOptionForStartWord)
    {
        // Fresh state for each chain, so words used in a rejected try are free again in the next
        // one.
        var g = new Generation(canPlayPreviousWords);
        // A copy, because templates are struck from it as they serve links; the caller's list
        // stays whole for refilling.
        var pool = new List<GeneratorInfo>(generatorInfoList);
        var result = new List<GeneratedInfo>();
        for (int i = 0; i < chainLength; i++)
        {
            // Here the start word bypasses the templates. Without a start word the link is left
            // out, and the chain is one shorter than chainLength; in both cases an in-order list
            // goes on with its second template at link 2.
            if (i == 0 && useSpecificWordFindOptionForStartWord)
            {
                if (getWordChainLinkForWordFindOption(SPECIFIC_WORD, startWord, WORD_LENGTH.ANY) is { } first) record(g, result, first, GENERATION_STATUS.SUCCESS, countRuleWord: true);
                continue;
            }
            // Null means no template for this link, which leads straight to the fallback. That
            // happens in USE_IN_ORDER when i runs past the list: eight templates for a chain of
            // ten give two FAILURE links. The at-least-once mode offers only templates that have
            // not yet served and refills the pool once it is empty.
            IReadOnlyList<GeneratorInfo>? offered = listUsage switch
            {
                GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER => i < generatorInfoList.Count ? new[] { generatorInfoList[i] } : null,
                GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY => generatorInfoList,
                GENERATOR_INFO_LIST_USAGE.USE_IN_RANDOM_ATLEAST_ONCE => pool.Count > 0 ? pool : (pool = new List<GeneratorInfo>(generatorInfoList)),
                GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER_AND_RANDOM_AFTERWARDS => i < generatorInfoList.Count ? new[] { generatorInfoList[i] } : generatorInfoList,
                _ => null,
            };
            // Both pools are worked out anew for each link, since they depend on what the links
            // before it used. Rule words are struck off by reference word, grid words by the word
            // found.
            g.rulePool = getWordsToUseBasedOnUsageRule(levelWordsToBeUsedInRulesList, g.usedRuleWords, ruleWordsUsage);
            g.gridPool = getWordsToUseBasedOnUsageRule(levelWordsToBeUsedInGridsList, g.usedWords, gridsWordsUsage);
            bool countRuleWord = true;
            if (i == 0 && !string.IsNullOrEmpty(startWord))
            {
                // Makes the start word the first source of references. It is only a preference: if
                // the template's length does not fit, as with bag and a five-letter template, the
                // link makers go on to their other sources. The start word is not drawn from the
                // rule list, so it must not use up an entry there.
                g.rulePool = new List<int> { WordsManager.getIndexOfWord(startWord) };
                countRuleWord = false;
            }
            WordChainLink? link = null;
            if (offered is not null)
                foreach (var template in inRandomOrder(offered))
                {
                    link = makeLink(template, g);
                    if (link is null) continue;
                    // Without rule words the reference was merely the generator's own pick, so it
                    // is dropped for options that do not name a specific word. A
                    // starting-with-letter link, for example, then keeps only its letter index and
                    // the word to find.
                    if (!isFindOptionRequiresSpecificWord(link.findWordOption) && levelWordsToBeUsedInRulesList is not { Count: > 0 }) link.specificWordToBuildUpon = null;
                    // Only the template that made the link is struck off; those that failed stay
                    // in the pool for later links. The pool is consulted only in the at-least-once
                    // mode.
                    pool.Remove(template);
                    break;
                }
            var status = GENERATION_STATUS.SUCCESS;
            if (link is null)
            {
                status = GENERATION_STATUS.FAILURE;
                // The fallback sees the whole rule and grid lists, not the usage rule's selection,
                // and for link 1 no longer the start word. It shares the history lists with g, so
                // it still knows which words were found, and first tries without repeats.
                var whole = new Generation(false)
                {
                    usedWords = g.usedWords,
                    similarWords = g.similarWords,
                    otherRelatedWords = g.otherRelatedWords,
                    gridPool = levelWordsToBeUsedInGridsList,
                    rulePool = levelWordsToBeUsedInRulesList
                };
                // Three steps, each less strict: a word not yet found, then one that may repeat,
                // then the fixed word. The last step cannot return null, so each link that reaches
                // this point gets a word.
                link = withOrWithoutSpecificWord(SPECIFIC_WORD, null, null, null, whole)
                    ?? withOrWithoutSpecificWord(SPECIFIC_WORD, null, null, null, whole with { canRepeat = true })
                    ?? getWordChainLinkForWordFindOption(SPECIFIC_WORD, LAST_RESORT_WORD, WORD_LENGTH.ANY)!;
            }
            record(g, result, link, status, countRuleWord);
        }
        return result;
    }

    /// <summary>
    /// Stores what later links depend on. It must run once per link and in chain order, because
    /// WORD_INDEX values such as LAST are resolved against the order of usedWords.
    /// </summary>
    private static void record(Generation g, List<GeneratedInfo> result, WordChainLink link, GENERATION_STATUS status, bool countRuleWord)
    {
        g.usedWords.Add(WordsManager.getIndexOfWord(link.wordToSearch));
        // The reference word is counted, not the word found: for a link that removes a letter
        // these differ, and the usage rule has to strike off the word that came from the rule
        // list.
        if (countRuleWord) g.usedRuleWords.Add(WordsManager.getIndexOfWord(link.specificWordToBuildUpon));
        // One list per link, so that later links can prefer words like the most recent ones.
        g.similarWords.Add(WordsManager.listWordsSimilarToWord(link.wordToSearch, -1, -1));
        if (link.otherRelatedWords is { Count: > 0 } other) g.otherRelatedWords.Add(other);
        result.Add(new GeneratedInfo { link = link, generationStatus = status });
    }

    public static List<WordChainLink>? getLinksFromGeneratedInfo(IReadOnlyList<GeneratedInfo>? chain) =>
        chain is { Count: > 0 } ? chain.Select(c => c.link!).ToList() : null;

    public static int getFailureCountFromGeneratedInfo(IReadOnlyList<GeneratedInfo>? chain) => chain?.Count(c => c.generationStatus == GENERATION_STATUS.FAILURE) ?? 0;

    public static int getSuccessCountFromGeneratedInfo(IReadOnlyList<GeneratedInfo>? chain) => chain?.Count(c => c.generationStatus == GENERATION_STATUS.SUCCESS) ?? 0;

    /// <summary>Chains are not written to the log in play.</summary>
    public static string logWordChainLinks(object? chain) => "word chains are logged only by the stage generator tool";

    /// <summary>The words offered for the next link: the given list less one copy per used word, by the usage rule.</summary>
    public static List<int>? getWordsToUseBasedOnUsageRule(IReadOnlyList<int>? given, IReadOnlyList<int> used, RULE_WORDS_USAGE usage)
    {
        // Null means no preference, so the link makers skip this source instead of finding nothing
        // in it.
        if (given is not { Count: > 0 }) return null;
        var left = new List<int>(given);
        // Remove takes out the first match only, so a word listed twice can serve twice: given 5,
        // 7, 5 and used 5, the list left is 7, 5 and the next word in order is 7.
        foreach (int u in used) left.Remove(u);
        // Once the list is used up, the two plain rules offer the whole list again, also the
        // in-order one, so from there on its words come in random order. The only-once rules
        // return null, and references then come from the other sources.
        return usage switch
        {
            RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER => left.Count > 0 ? new List<int> { left[0] } : new List<int>(given),
            RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY => left.Count > 0 ? left : new List<int>(given),
            RULE_WORDS_USAGE.USE_GIVEN_WORDS_IN_ORDER_ONLY_ONCE => left.Count > 0 ? new List<int> { left[0] } : null,
            RULE_WORDS_USAGE.USE_GIVEN_WORDS_RANDOMLY_ONLY_ONCE => left.Count > 0 ? left : null,
            _ => null,
        };
    }

    /// <summary>A link of the word itself: previous word LAST, any letter, no reference word; none without a word.</summary>
    public static WordChainLink? getWordChainLinkForWordFindOption(FIND_WORD_OPTIONS option, string? word, WORD_LENGTH length) =>
        string.IsNullOrEmpty(word) ? null : new WordChainLink { wordToSearch = word, findWordOption = option, wordLength = length };

    /// <summary>The dictionary's list for the length, within the preferred words when there are any, less the excluded ones.</summary>
    public static IReadOnlyList<int>? getWordIndices(WORD_LENGTH length, IReadOnlyList<int>? preferred, IReadOnlyList<int>? excluded)
    {
        // The enum value is the letter count, so FOUR asks for 4; ANY passes -1.
        var lengthWords = WordsManager.getIndicesForWordsWithLength((int)length);
        var lists = new List<IReadOnlyList<int>?> { lengthWords };
        if (preferred is { Count: > 0 }) lists.Add(preferred);
        return WordsManager.intersectElementsOfLists(lists, excluded is { Count: > 0 } ? new[] { excluded } : null);
    }

    // ---- one generation's lists ----

    private sealed record Generation(bool canRepeat)
    {
        /// <summary>
        /// Word indices in link order, repeats included; both the exclusions and the previous-word
        /// lookup read it.
        /// </summary>
        public List<int> usedWords { get; init; } = new();
        /// <summary>
        /// Reference words already used, read only when the rule pool of the next link is worked
        /// out.
        /// </summary>
        public List<int> usedRuleWords { get; init; } = new();
        public List<List<int>> similarWords { get; init; } = new();
        public List<List<int>> otherRelatedWords { get; init; } = new();
        /// <summary>
        /// Set again for each link; null or empty means that no words are preferred.
        /// </summary>
        public IReadOnlyList<int>? rulePool { get; set; }
        public IReadOnlyList<int>? gridPool { get; set; }

        /// <summary>
        /// Built from usedWords on each read, so runLoop takes it once per call and keeps it.
        /// </summary>
        public List<string> previouslyPlayedWords => WordsManager.getWordsForListOfIndices(usedWords) ?? new List<string>();

        // The preferred lists, latest link first.
        public IEnumerable<IReadOnlyList<int>> similarLatestFirst => Enumerable.Reverse(similarWords);
        public IEnumerable<IReadOnlyList<int>> otherLatestFirst => Enumerable.Reverse(otherRelatedWords);
    }

    // ---- link makers ----

    private delegate IReadOnlyList<int>? ReferenceSource(WORD_LENGTH length);
    /// <summary>
    /// A link is found in two steps: a source of reference words for a length, then for each
    /// reference the words that may be hidden.
    /// </summary>
    private delegate IReadOnlyList<int>? TargetSource(WORD_INDEX wordIndex, LETTER_INDEX letterIndex, WORD_LENGTH length, int reference);

    /// <summary>
    /// Null from here makes the caller try another template. The three options that hark back to an
    /// earlier word's length or to the word itself pass canRepeat: true, because a replayed word is
    /// by definition among the used ones and would otherwise be excluded. The other options follow
    /// the chain's own setting.
    /// </summary>
    private static WordChainLink? makeLink(GeneratorInfo t, Generation g) => t.findOption switch
    {
        SPECIFIC_WORD or SPECIFIC_LENGTH_WORD or SPECIFIC_LENGTH_WORD_AS_SPECIFIC_WORD or ANY_WORD or WITHOUT_SPECIFIC_WORD =>
            withOrWithoutSpecificWord(t.findOption, t.allowedPreviousWordIndices, t.allowedLetterIndices, t.allowedWordLengths, g),
        STARTING_WITH_SPECIFIC_LETTER or STARTING_WITH_LETTER_FROM_SPECIFIC_WORD => startEndFromSpecificWord(t, g, WordsManager.getIndicesForWordsStartingWithLetter),
        ENDING_WITH_SPECIFIC_LETTER or ENDING_WITH_LETTER_FROM_SPECIFIC_WORD => startEndFromSpecificWord(t, g, WordsManager.getIndicesForWordsEndingWithLetter),
        STARTING_WITH_LETTER_FROM_PREVIOUS_WORD => startEndFromPreviousWord(t, g, WordsManager.getIndicesForWordsStartingWithLetter),
        ENDING_WITH_LETTER_FROM_PREVIOUS_WORD => startEndFromPreviousWord(t, g, WordsManager.getIndicesForWordsEndingWithLetter),
        SPECIFIC_LENGTH_WORD_AS_PREVIOUS_WORD or PREVIOUSLY_PLAYED_WORD or WITHOUT_PREVIOUS_PLAYED_WORD =>
            runLoop(t.findOption, t.allowedWordLengths, t.allowedPreviousWordIndices, t.allowedLetterIndices, g, null, (_, _, _, r) =>
                t.findOption == SPECIFIC_LENGTH_WORD_AS_PREVIOUS_WORD ? WordsManager.getIndicesForWordsWithLength(WordsManager.getWordForIndex(r)?.Length ?? 0) : new[] { r }, canRepeat: true),
        ONE_LETTER_CHANGED_OF_PREVIOUS_WORD or SAME_LETTERS_IN_PREVIOUS_WORD or ADD_ONE_LETTER_TO_PREVIOUS_WORD or REMOVE_ONE_LETTER_FROM_PREVIOUS_WORD =>
            runLoop(t.findOption, t.allowedWordLengths, t.allowedPreviousWordIndices, t.allowedLetterIndices, g, null,
                (wi, li, wl, r) => getPossibleWordIndicesListForWordListOptions(t.findOption, wi, li, wl, r), g.canRepeat),
        ONE_LETTER_CHANGED_OF_SPECIFIC_WORD or SAME_LETTERS_IN_SPECIFIC_WORD or ADD_ONE_LETTER_TO_SPECIFIC_WORD or REMOVE_ONE_LETTER_FROM_SPECIFIC_WORD => relationOfSpecificWord(t, g),
        _ => null,
    };

    // The specific-word sources in turn: rule pool, used words, similar words, other related words, then every game word.
    private static IEnumerable<IReadOnlyList<int>?> specificWordSources(Generation g)
    {
        // Lazy, so a later source is looked up only when the earlier ones gave no link. The
        // closing null stands for no preference, so a specific-word link can end up on a word
        // outside the rule list instead of failing.
        if (g.rulePool is { Count: > 0 }) yield return g.rulePool;
        if (g.usedWords.Count > 0) yield return g.usedWords;
        foreach (var l in g.similarLatestFirst) yield return l;
        foreach (var l in g.otherLatestFirst) yield return l;
        yield return null;
    }

    private static WordChainLink? withOrWithoutSpecificWord(FIND_WORD_OPTIONS option, List<WORD_INDEX>? wordIndices, List<LETTER_INDEX>? letterIndices, List<WORD_LENGTH>? lengths, Generation g)
    {
        // Only SPECIFIC_LENGTH_WORD_AS_SPECIFIC_WORD hides a word other than its reference. For
        // the remaining options, WITHOUT_SPECIFIC_WORD included, the word to find is the reference
        // itself.
        TargetSource target = option == SPECIFIC_LENGTH_WORD_AS_SPECIFIC_WORD
            ? (_, _, _, r) =>
            {
                var w = WordsManager.getWordForIndex(r);
                if (w is null) return null;
                // Leaves out the reference and its reversal: for bat, neither bat nor tab can be
                // the word of the same length.
                var excluded = new List<int> { r, WordsManager.getIndexOfWord(Util.reverseString(w)) };
                return WordsManager.intersectElementsOfLists(new[] { WordsManager.getIndicesForWordsWithLength(w.Length) }, new[] { excluded });
            }
        : (_, _, _, r) => new[] { r };
        foreach (var source in specificWordSources(g))
            if (runLoop(option, lengths, wordIndices, letterIndices, g, l => getWordIndices(l, source, null), target, g.canRepeat) is { } link) return link;
        return null;
    }

    /// <summary>
    /// The positions tried when a template does not restrict the letter; a start or end rule needs
    /// one definite letter.
    /// </summary>
    private static readonly LETTER_INDEX[] WIDE_LETTERS = { LETTER_INDEX.FIRST, LETTER_INDEX.LAST, LETTER_INDEX.MIDDLE, LETTER_INDEX.SECOND, LETTER_INDEX.THIRD, LETTER_INDEX.FOURTH };

    /// <summary>
    /// A list that names positions is passed through unchanged, so FIRST and LAST stay just those
    /// two.
    /// </summary>
    private static List<LETTER_INDEX> widened(List<LETTER_INDEX>? letters) => letters is null || letters.Contains(LETTER_INDEX.ANY) ? new List<LETTER_INDEX>(WIDE_LETTERS) : letters;

    /// <summary>
    /// The length applies to both words here: with FOUR and LAST, the reference lamp leads to a
    /// four-letter word that starts or ends with p.
    /// </summary>
    private static WordChainLink? startEndFromSpecificWord(GeneratorInfo t, Generation g, Func<char, int, IReadOnlyList<int>?> letterLists)
    {
        var letters = widened(t.allowedLetterIndices);
        foreach (var source in specificWordSources(g))
            if (runLoop(t.findOption, t.allowedWordLengths, t.allowedPreviousWordIndices, letters, g, l => getWordIndices(l, source, null),
                    (_, li, wl, r) => getPossibleWordIndicesListForStartEndLetterOptions(li, wl, r, letterLists), g.canRepeat) is { } link)
                return link;
        return null;
    }

    /// <summary>
    /// The reference is the earlier word whatever its length; the template's length limits only the
    /// word to find.
    /// </summary>
    private static WordChainLink? startEndFromPreviousWord(GeneratorInfo t, Generation g, Func<char, int, IReadOnlyList<int>?> letterLists) =>
        runLoop(t.findOption, t.allowedWordLengths, t.allowedPreviousWordIndices, widened(t.allowedLetterIndices), g, null,
            (_, li, wl, r) => getPossibleWordIndicesListForStartEndLetterOptions(li, wl, r, letterLists), g.canRepeat);

    private static WordChainLink? relationOfSpecificWord(GeneratorInfo t, Generation g)
    {
        // Unlike specificWordSources, the used words come near the end, after the similar and
        // other related ones, so a new reference is preferred to one already found. The final null
        // admits any word that has the relation.
        var preferred = new List<IReadOnlyList<int>?>();
        if (g.rulePool is { Count: > 0 }) preferred.Add(g.rulePool);
        preferred.AddRange(g.similarLatestFirst);
        preferred.AddRange(g.otherLatestFirst);
        if (g.usedWords.Count > 0) preferred.Add(g.usedWords);
        preferred.Add(null);
        // Here the template's length is that of the reference word, and the references are
        // narrowed beforehand to words that have a fitting relation.
        foreach (var source in preferred)
            if (runLoop(t.findOption, t.allowedWordLengths, t.allowedPreviousWordIndices, t.allowedLetterIndices, g,
                    null, (wi, li, wl, r) => getPossibleWordIndicesListForWordListOptions(t.findOption, wi, li, wl, r), g.canRepeat,
                    (li, wl) => getAllPossibleWordIndicesListForWordListOptions(t.findOption, li, wl, source, g.gridPool)) is { } link)
                return link;
        return null;
    }

    /// <summary>One link from one source of reference words, or none.</summary>
    private static WordChainLink? runLoop(FIND_WORD_OPTIONS option, List<WORD_LENGTH>? lengths, List<WORD_INDEX>? wordIndices, List<LETTER_INDEX>? letterIndices, Generation g,
        ReferenceSource? references, TargetSource targets, bool canRepeat, Func<LETTER_INDEX, WORD_LENGTH, IReadOnlyList<int>?>? letterReferences = null)
    {
        // The search tries the combinations of word index, letter and length, each in random
        // order, and stops at the first that yields a word. Null therefore means that none of them
        // worked with this source.
        var played = g.previouslyPlayedWords;
        var wis = wordIndices is { Count: > 0 } ? wordIndices : new List<WORD_INDEX> { WORD_INDEX.LAST };
        var lis = letterIndices is { Count: > 0 } ? letterIndices : new List<LETTER_INDEX> { LETTER_INDEX.ANY };
        var wls = lengths is { Count: > 0 } ? lengths : new List<WORD_LENGTH> { WORD_LENGTH.ANY };
        // Adding a letter to "any length" would ask for words of length 0: it means a 3- or 4-letter reference instead.
        if (isFindOptionRequiresAddLetter(option) && wls.Contains(WORD_LENGTH.ANY))
            wls = wls.SelectMany(l => l == WORD_LENGTH.ANY ? new[] { WORD_LENGTH.THREE, WORD_LENGTH.FOUR } : new[] { l }).Distinct().ToList();
        bool previous = isFindOptionRequiresPreviousWord(option);
        foreach (var wi in inRandomOrder(wis))
            foreach (var li in inRandomOrder(lis))
                foreach (var wl in inRandomOrder(wls))
                {
                    IReadOnlyList<int>? refs;
                    if (previous)
                    {
                        // An index with no matching earlier word is skipped, so a template listing
                        // several indices can still succeed early in the chain.
                        var word = WordSearchOpComboHelper.getPreviouslyPlayedWord(wi, played);
                        if (word is null) continue;
                        refs = new[] { WordsManager.getIndexOfWord(word) };
                    }
                    else refs = letterReferences is not null ? letterReferences(li, wl) : references?.Invoke(wl);
                    if (refs is null) continue;
                    // For add and remove options wl is the length of the reference: THREE with an
                    // added letter requires 4, FIVE with a removed one requires 4. If the previous
                    // word does not have the length wl, its related words miss the required length
                    // and no link is made.
                    int required = isFindOptionRequiresAddLetter(option) ? (int)wl + 1 : isFindOptionRequiresRemoveLetter(option) ? (int)wl - 1 : (int)wl;
                    foreach (int r in inRandomOrder(refs))
                    {
                        var found = chooseWordToSearchInGrid(targets(wi, li, wl, r), required, g, canRepeat);
                        if (found is null) continue;
                        // The link keeps the combination that succeeded, not the template's lists.
                        // For add and remove options wordLength is therefore the length of the
                        // reference, not of the hidden word.
                        return new WordChainLink { findWordOption = option, wordIndex = wi, wordToSearch = found, letterIndex = li, wordLength = wl, specificWordToBuildUpon = WordsManager.getWordForIndex(r) };
                    }
                }
        return null;
    }

    /// <summary>The word to hide: one of the possible words of the length (not yet found unless repeats are allowed), grid words first, then words like the earlier ones.</summary>
    private static string? chooseWordToSearchInGrid(IReadOnlyList<int>? possible, int requiredLength, Generation g, bool canRepeat)
    {
        if (possible is not { Count: > 0 }) return null;
        // Length and earlier use are strict conditions, checked before the preferences below; if
        // they leave nothing, runLoop moves on to the next reference.
        var a = WordsManager.intersectElementsOfLists(new[] { possible, WordsManager.getIndicesForWordsWithLength(requiredLength) },
            canRepeat || g.usedWords.Count == 0 ? null : new[] { g.usedWords });
        if (a is not { Count: > 0 }) return null;
        var sets = new List<IReadOnlyList<int>?>();
        if (g.gridPool is { Count: > 0 }) sets.Add(g.gridPool);
        sets.AddRange(g.similarLatestFirst);
        sets.AddRange(g.otherLatestFirst);
        // The first preferred set that shares a word with the candidates decides, and one of the
        // shared words is drawn evenly. Grid words are a wish at this point: if none fits, the
        // similar and related words follow, latest link first, and after them any candidate.
        foreach (var preferred in sets)
            if (WordsManager.intersectElementsOfLists(new[] { a, preferred }, null) is { Count: > 0 } both) return WordsManager.getWordForIndex(both[RandomSource.shared.range(0, both.Count)]);
        return WordsManager.getWordForIndex(a[RandomSource.shared.range(0, a.Count)]);
    }

    // ---- related words ----

    /// <summary>The reference word's related words by the relation kinds the find option and the letter allow.</summary>
    public static IReadOnlyList<int>? getPossibleWordIndicesListForWordListOptions(FIND_WORD_OPTIONS option, WORD_INDEX wordIndex, LETTER_INDEX letterIndex, WORD_LENGTH length, int reference)
    {
        // A reference without related words ends here, and the caller goes on to the next one.
        if (WordsManager.getRelatedWordsOfWord(reference) is not { } byKind) return null;
        // Relation kinds are narrowed twice, first to those the find option stands for, then to
        // those that touch the chosen letter. The words come back at their own lengths;
        // chooseWordToSearchInGrid checks the length later.
        var kinds = WordsHelper.getMappedWordListOptionsForLetterIndex(WordsHelper.getMappedWordListOptionsForFindWordOption(option, byKind.Keys), letterIndex);
        if (kinds.Count == 0) return null;
        var lists = kinds.Select(k => (IReadOnlyList<int>?)byKind[k]).ToList();
        return WordsManager.unionElementsOfLists(lists, null) is { Count: > 0 } union ? union : null;
    }

    /// <summary>The words that have a relation of the allowed kinds, of the length, within the preferred words; with a grid pool, only those related to one of its words.</summary>
    public static IReadOnlyList<int>? getAllPossibleWordIndicesListForWordListOptions(FIND_WORD_OPTIONS option, LETTER_INDEX letterIndex, WORD_LENGTH length, IReadOnlyList<int>? preferred, IReadOnlyList<int>? gridPool)
    {
        // Finds reference words rather than words to hide, so the kinds come from the option
        // alone, not from one word's own relations.
        var kinds = WordsHelper.getMappedWordListOptionsForLetterIndex(WordsHelper.getMappedWordListOptionsForFindWordOption(option), letterIndex);
        if (kinds.Count == 0) return null;
        var having = WordsManager.unionElementsOfLists(kinds.Select(k => WordsManager.getWordsThatHaveWordOption(k)).Prepend(new List<int>()).ToList(), null);
        // The length is that of the reference: removing a letter with FIVE lists five-letter words
        // here.
        var lists = new List<IReadOnlyList<int>?> { having, WordsManager.getIndicesForWordsWithLength((int)length) };
        if (preferred is { Count: > 0 }) lists.Add(preferred);
        var candidates = WordsManager.intersectElementsOfLists(lists, null);
        if (candidates is null || gridPool is not { Count: > 0 }) return candidates;
        var grid = new HashSet<int>(gridPool);
        // Drops references that cannot lead to a grid word, since chooseWordToSearchInGrid would
        // otherwise fall back to other words for them. The result can be empty, and runLoop then
        // finds no reference to try.
        return candidates.Where(w => getPossibleWordIndicesListForWordListOptions(option, WORD_INDEX.FIRST_OF_LEVEL, letterIndex, 0, w)?.Any(grid.Contains) == true).ToList();
    }

    /// <summary>The words starting (or ending) with the reference word's letter at the letter index, of the length.</summary>
    public static IReadOnlyList<int>? getPossibleWordIndicesListForStartEndLetterOptions(LETTER_INDEX letterIndex, WORD_LENGTH length, int reference, Func<char, int, IReadOnlyList<int>?> letterLists)
    {
        var word = WordsManager.getWordForIndex(reference);
        if (word is null) return null;
        int at = WordSearchOpComboHelper.getLetterIndexIntoWord(letterIndex, word);
        // A position the word does not have, such as the fourth letter of a three-letter word,
        // gives no link instead of an index error.
        if (at < 0 || at >= word.Length) return null;
        // The letter queries leave a letter without words out of their intersection and answer with
        // every word of the length; for a link that would be a word not starting (or ending) with it.
        bool starting = letterLists == WordsManager.getIndicesForWordsStartingWithLetter;
        // The delegate comparison above matches only if the caller passes the WordsManager method
        // itself; a lambda wrapped around it would be taken for the ending rule.
        var ofLetter = starting ? WordsManager.getStartLetterSortedWords(word[at]) : WordsManager.getEndLetterSortedWords(word[at]);
        if (ofLetter is not { Count: > 0 }) return null;
        return letterLists(word[at], (int)length);
    }

    // Each item once, in a uniformly random order, drawn lazily so a search stops at its first hit.
    private static IEnumerable<T> inRandomOrder<T>(IReadOnlyList<T> items)
    {
        // Working on a copy lets the caller strike an item from its own list while the order is
        // still being drawn, as getChainLinks does with its template pool.
        var left = new List<T>(items);
        while (left.Count > 0)
        {
            int i = RandomSource.shared.range(0, left.Count);
            var item = left[i];
            // Taken out before it is handed over, so no position is drawn twice; equal items in
            // the list still come up once each.
            left.RemoveAt(i);
            yield return item;
        }
    }
}
