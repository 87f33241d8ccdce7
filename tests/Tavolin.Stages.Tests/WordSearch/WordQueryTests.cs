/*
 * Checks the static queries of WordsManager against a dictionary of eight words, or a smaller one
 * loaded inside a test. Most queries return word indices, which follow the filing order of the
 * tables and not the order of the input array, and the helper w turns them back into words for
 * comparison. The tables are static and built once, so the constructor resets the engine statics
 * before loading and Dispose resets them again. Many cases pin the difference between null and an
 * empty list, which callers must tell apart.
 */
using Tavolin.Engine.Hosting;
using Tavolin.WordSearch;

namespace Tavolin.Tests.WordSearch;

/// <summary>The word queries over a small fixed dictionary, where every answer can be told by hand.</summary>
public class WordQueryTests : IDisposable
{
    // Filed by length, then start letter, then line: act 0, bat 1, cat 2, cot 3, dog 4, cart 5, cats 6, scat 7.
    private static readonly string[] WORDS = { "cat", "act", "bat", "cot", "scat", "cart", "cats", "dog" };

    /// <summary>
    /// The reset has to come before the load, because tables that are already built would otherwise
    /// stay in place.
    /// </summary>
    public WordQueryTests()
    {
        EngineStatics.resetAll();
        SmallDictionary.load(WORDS);
    }

    public void Dispose() => EngineStatics.resetAll();

    private static List<string> w(IEnumerable<int>? indices) => SmallDictionary.words(indices);

    /// <summary>
    /// An index is a place in this order: cat is third in the input's sorted form and gets 2,
    /// although it comes first in WORDS. Unknown and empty words give -1, and indices outside 0 to
    /// 7 give null.
    /// </summary>
    [Fact]
    public void the_word_order_is_length_then_start_letter_then_line_order()
    {
        Assert.Equal(new[] { "act", "bat", "cat", "cot", "dog", "cart", "cats", "scat" }, WordsManager.ALL_WORDS_USED_IN_GAME);
        Assert.Equal(2, WordsManager.getIndexOfWord("cat"));
        Assert.Equal(-1, WordsManager.getIndexOfWord("cab"));
        Assert.Equal(-1, WordsManager.getIndexOfWord(""));
        Assert.Null(WordsManager.getWordForIndex(8));
        Assert.Null(WordsManager.getWordForIndex(-1));
    }

    /// <summary>
    /// A null expectation means there is no table for that length, as for 0, 2 and 6. Length 5 has
    /// a table without words and gives an empty list, and -1 stands for all lengths.
    /// </summary>
    public static TheoryData<int, string[]?> lengths => new()
    {
        { 3, new[] { "act", "bat", "cat", "cot", "dog" } },
        { 4, new[] { "cart", "cats", "scat" } },
        { 5, new string[0] },
        { -1, new[] { "act", "bat", "cat", "cot", "dog", "cart", "cats", "scat" } },
        { 0, null },
        { 2, null },
        { 6, null },
    };

    [Theory]
    [MemberData(nameof(lengths))]
    public void words_by_length(int length, string[]? expected)
    {
        var found = WordsManager.getIndicesForWordsWithLength(length);
        if (expected is null) Assert.Null(found);
        else Assert.Equal(expected, w(found));
    }

    /// <summary>
    /// Expected words are in index order. Length -1 takes in all lengths, so the query for words
    /// ending in t lists the three-letter words first and then cart and scat.
    /// </summary>
    public static TheoryData<string, char, int, string[]?> letterQueries => new()
    {
        { "start", 'c', 3, new[] { "cat", "cot" } },
        { "start", 'c', 4, new[] { "cart", "cats" } },
        // No game word starts with z: the whole length table.
        { "start", 'z', 4, new[] { "cart", "cats", "scat" } },
        // A length without a table: the whole letter table.
        { "start", 'c', 0, new[] { "cat", "cot", "cart", "cats" } },
        { "start", 'z', 0, null },
        { "end", 't', 3, new[] { "act", "bat", "cat", "cot" } },
        { "end", 't', -1, new[] { "act", "bat", "cat", "cot", "cart", "scat" } },
    };

    [Theory]
    [MemberData(nameof(letterQueries))]
    public void words_by_start_or_end_letter(string which, char letter, int length, string[]? expected)
    {
        var found = which == "start" ? WordsManager.getIndicesForWordsStartingWithLetter(letter, length) : WordsManager.getIndicesForWordsEndingWithLetter(letter, length);
        if (expected is null) Assert.Null(found);
        else Assert.Equal(expected, w(found));
    }

    /// <summary>
    /// The arguments are the letter, its zero-based position and the word length, with -1 leaving
    /// either one open. For example, a at position 2 in four letters fits only scat, since cart and
    /// cats have it at position 1.
    /// </summary>
    [Fact]
    public void words_with_a_letter_at_a_place()
    {
        Assert.Equal(new[] { "bat", "cat" }, w(WordsManager.listAllWordsWhichContainTheCharacter('a', 1, 3)));
        Assert.Equal(new[] { "scat" }, w(WordsManager.listAllWordsWhichContainTheCharacter('a', 2, 4)));
        // Anywhere: the positions in the order they were first recorded (a at 0 in act, then at 1 ...).
        Assert.Equal(new[] { "act", "bat", "cat", "cart", "cats", "scat" }, w(WordsManager.listAllWordsWhichContainTheCharacter('a', -1, -1)));
        // A letter or position that was never recorded gives null. In the last case a is known at
        // position 1 but no word has seven letters, so the answer is an empty list.
        Assert.Null(WordsManager.listAllWordsWhichContainTheCharacter('q', -1, 3));
        Assert.Null(WordsManager.listAllWordsWhichContainTheCharacter('a', 4, 3));
        Assert.Empty(WordsManager.listAllWordsWhichContainTheCharacter('a', 1, 7)!);
    }

    [Fact]
    public void letter_answers_asked_again_are_the_same_and_lists_loaded_anew_answer_from_the_new_words()
    {
        // Asking twice must give the same list object, so a caller that changed the returned list
        // would change later answers too.
        var first = WordsManager.listAllWordsWhichContainTheCharacter('a', 1, 3);
        Assert.Same(first, WordsManager.listAllWordsWhichContainTheCharacter('a', 1, 3));
        // The four-letter neighbours of cat are cart and scat, while cats is left out as its
        // plural. The result is sorted here, so this line does not pin the order.
        Assert.Equal(new[] { "cart", "scat" }, w(WordsManager.listWordsSimilarToWord("cat", 4, false, 2)).Order());

        // The tables are built once per program; a reset (as between two tests) lets a new run build others.
        EngineStatics.resetAll();
        // The new words reuse the same low indices, so an answer remembered from the old tables
        // would now name the wrong words.
        SmallDictionary.load(new[] { "hat", "ham", "has", "halt" });
        Assert.Equal(new[] { "hat", "ham", "has" }, w(WordsManager.listAllWordsWhichContainTheCharacter('a', 1, 3)));
        Assert.Equal(new[] { "halt" }, w(WordsManager.listWordsSimilarToWord("hat", 4, false, 2)));
    }

    [Fact]
    public void union_and_intersection_keep_first_appearance_and_hand_back_a_lone_list()
    {
        // The repeated 3 in a shows whether a list was worked through or handed back: a real union
        // or intersection drops the repeat, while a lone list comes back as the same object with
        // the repeat still in it.
        IReadOnlyList<int> a = new List<int> { 3, 1, 3 }, b = new List<int> { 2, 1 }, c = new List<int> { 1, 3 };
        Assert.Same(a, WordsManager.unionElementsOfLists(new[] { a }, null));
        Assert.Equal(new[] { 3, 1, 2 }, WordsManager.unionElementsOfLists(new[] { a, b }, null));
        // The second argument lists what to leave out: 3, 1, 2 without 1 leaves 3, 2.
        Assert.Equal(new[] { 3, 2 }, WordsManager.unionElementsOfLists(new[] { a, b }, new[] { new List<int> { 1 } }));
        // Null and empty lists do not count in a union, so a is again the lone list.
        Assert.Same(a, WordsManager.unionElementsOfLists(new[] { a, null, new List<int>() }, null));
        Assert.Null(WordsManager.unionElementsOfLists(new List<IReadOnlyList<int>?>(), null));
        Assert.Same(a, WordsManager.intersectElementsOfLists(new[] { a }, null));
        Assert.Equal(new[] { 3, 1 }, WordsManager.intersectElementsOfLists(new[] { a, c }, null));
        Assert.Equal(new[] { 1 }, WordsManager.intersectElementsOfLists(new[] { a, b, c }, null));
        // In an intersection a null list counts as one without elements, so nothing is left. That
        // differs from the union, which skips it.
        Assert.Empty(WordsManager.intersectElementsOfLists(new[] { a, null }, null)!);
        // The lists share 3 and 1, and 3 is then excluded. A null among the exclusions is passed
        // over.
        Assert.Equal(new[] { 1 }, WordsManager.intersectElementsOfLists(new[] { a, c }, new[] { null, new List<int> { 3 } }));
        Assert.Null(WordsManager.intersectElementsOfLists(null, null));
    }

    [Fact]
    public void words_and_indices_convert_both_ways()
    {
        // Unknown words keep their place as -1, so the result lines up with the input. In the
        // other direction, an index without a word, such as 99, is dropped and the result gets
        // shorter.
        Assert.Equal(new[] { 2, -1, 7 }, WordsManager.getIndicesForWords(new[] { "cat", "zzz", "scat" }));
        Assert.Null(WordsManager.getIndicesForWords(new string[0]));
        Assert.Equal(new[] { "cat", "scat" }, WordsManager.getWordsForListOfIndices(new List<int> { 2, 99, 7 }));
        Assert.Equal(new[] { "cat", "dog", "act" }, WordsManager.getWordsForListOfIndices(new IReadOnlyList<int>?[] { new List<int> { 2, 4 }, null, new List<int> { 0 } }));
        // The index 99 is dropped without leaving a comma behind, and when no index names a word
        // the answer is null and not an empty string.
        Assert.Equal("cat", WordsManager.getCommaSeparatedWordsStringForListOfIndices(new List<int> { 2, 99 }));
        Assert.Equal("cat,dog", WordsManager.getCommaSeparatedWordsStringForListOfIndices(new List<int> { 2, 4 }));
        Assert.Null(WordsManager.getCommaSeparatedWordsStringForListOfIndices(new List<int> { 99 }));
    }

    [Fact]
    public void a_random_word_needs_an_exclusion_list_and_never_gives_an_excluded_word()
    {
        // A missing exclusion list gives null even though there are three-letter words, so callers
        // with nothing to exclude must pass an empty list.
        Assert.Null(WordsManager.getRandomWord(3, null));
        Assert.Null(WordsManager.getRandomWord(0, new List<int>()));
        Assert.Null(WordsManager.getRandomWord(5, new List<int>()));
        Assert.Contains(WordsManager.getRandomWord(4, new List<int>()), new[] { "cart", "cats", "scat" });
        // The indices 5 and 6 are cart and cats, which leaves only scat. Thirty draws make it
        // unlikely that an excluded word slips by unseen.
        for (int i = 0; i < 30; i++) Assert.Equal("scat", WordsManager.getRandomWord(4, new List<int> { 5, 6 }));
        Assert.Null(WordsManager.getRandomWord(4, new List<int> { 5, 6, 7 }));
    }

    /// <summary>
    /// The query takes either the word or its index, so cat and 2 ask about the same entry. A
    /// relation without any words gives null, as does an unknown word.
    /// </summary>
    [Fact]
    public void related_words_by_index_and_by_word()
    {
        Assert.Equal(new[] { "bat" }, w(WordsManager.getListOfRelatedWordsForWord("cat", WORD_LIST_OPTION.CHANGED_FIRST_LETTER)));
        Assert.Equal(new[] { "cot" }, w(WordsManager.getListOfRelatedWordsForWord(2, WORD_LIST_OPTION.CHANGED_MIDDLE_LETTER)));
        Assert.Equal(new[] { "act" }, w(WordsManager.getListOfRelatedWordsForWord("cat", WORD_LIST_OPTION.SAME_LETTERS)));
        Assert.Equal(new[] { "cart" }, w(WordsManager.getListOfRelatedWordsForWord("cat", WORD_LIST_OPTION.ADD_THIRD_LETTER)));
        Assert.Equal(new[] { "scat" }, w(WordsManager.getListOfRelatedWordsForWord("cat", WORD_LIST_OPTION.ADD_FIRST_LETTER)));
        // Adding a last letter to cat would give cats, but a plain plural is not counted as
        // related. The next line holds the same rule in the other direction.
        Assert.Null(WordsManager.getListOfRelatedWordsForWord("cat", WORD_LIST_OPTION.ADD_LAST_LETTER));
        Assert.Null(WordsManager.getListOfRelatedWordsForWord("cats", WORD_LIST_OPTION.REMOVE_LAST_LETTER));
        Assert.Equal(new[] { "cat" }, w(WordsManager.getListOfRelatedWordsForWord("scat", WORD_LIST_OPTION.REMOVE_FIRST_LETTER)));
        Assert.Null(WordsManager.getListOfRelatedWordsForWord("zzz", WORD_LIST_OPTION.SAME_LETTERS));
        // This asks the other way round: which words have at least one partner for the option.
        // Partners come in pairs, so both bat and cat are listed.
        Assert.Equal(new[] { "bat", "cat" }, w(WordsManager.getWordsThatHaveWordOption(WORD_LIST_OPTION.CHANGED_FIRST_LETTER)));
        Assert.Equal(new[] { "cat", "cot" }, w(WordsManager.getWordsThatHaveWordOption(WORD_LIST_OPTION.CHANGED_MIDDLE_LETTER)));
    }

    [Fact]
    public void similar_words_run_their_passes_in_order_and_leave_out_the_word_and_its_plural()
    {
        EngineStatics.resetAll();
        SmallDictionary.load(new[] { "cat", "act", "bat", "cot", "scat", "cats" });
        // The order is that of the passes and not of the indices: act has the same letters, cot
        // and bat differ in one letter, and scat adds one. The plural cats is missing.
        Assert.Equal(new[] { "act", "cot", "bat", "scat" }, w(WordsManager.listWordsSimilarToWord("cat", -1, -1)));
        // Count 0 stops after the first pass that finds anything.
        Assert.Equal(new[] { "act" }, w(WordsManager.listWordsSimilarToWord("cat", 0, -1)));
        // The count is a point to stop at and not a limit: with 2 asked for, three words come
        // back.
        Assert.Equal(new[] { "act", "cot", "bat" }, w(WordsManager.listWordsSimilarToWord("cat", 2, -1)));
        // The last argument keeps only words of that length, here the four-letter scat.
        Assert.Equal(new[] { "scat" }, w(WordsManager.listWordsSimilarToWord("cat", -1, 4)));
        Assert.Empty(WordsManager.listWordsSimilarToWord("at", -1, -1));
        Assert.Empty(WordsManager.listWordsSimilarToWord("", -1, -1));
    }

    /// <summary>
    /// Groups keep the input order of their elements, and picking 2 of 4 gives six. Asking for more
    /// elements than there are gives no groups.
    /// </summary>
    [Fact]
    public void combination_groups_come_in_lexicographic_order_of_positions()
    {
        var groups = WordsManager.createCombinationGroups(new[] { 'a', 'b', 'c', 'd' }, 2).Select(g => new string(g.ToArray()));
        Assert.Equal(new[] { "ab", "ac", "ad", "bc", "bd", "cd" }, groups);
        Assert.Empty(WordsManager.createCombinationGroups(new[] { 'a' }, 2));
    }
}
