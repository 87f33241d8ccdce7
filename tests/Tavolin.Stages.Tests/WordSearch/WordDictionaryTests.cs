/*
 * Checks the shipped word lists and the tables derived from them, where a word is represented by
 * its index in the ordered list of game words. Each case first resets the statics and loads the
 * lists synchronously, and a failed load stops it at once. Fixed examples cover the known
 * relations, and a sample of words is compared with slower helpers that work on plain strings. The
 * last tests check that loading again adds nothing and that callers cannot alter the shared
 * tables.
 */
using Tavolin.Engine.Hosting;
using Tavolin.WordSearch;

namespace Tavolin.Tests.WordSearch;

/// <summary>The dictionary as the shipped resources give it: the word lists, their order and the tables built from them.</summary>
public class ShippedWordListTests : IDisposable
{
    public ShippedWordListTests()
    {
        EngineStatics.resetAll();
        Assert.True(WordsManager.loadWordListsNow(), "the shipped word lists did not load");
    }

    public void Dispose() => EngineStatics.resetAll();

    [Fact]
    public void the_game_words_are_lower_case_three_to_five_letters_ordered_by_length_then_start_letter()
    {
        var words = WordsManager.ALL_WORDS_USED_IN_GAME;
        Assert.True(words.Count > 5000, $"only {words.Count} game words");
        Assert.All(words, w => Assert.Matches("^[a-z]{3,5}$", w));
        // Length first, then start letter: the order that fixes every word index.
        var keys = words.Select(w => (w.Length, w[0])).ToList();
        // Sorting the keys must change nothing, which shows the list is already in order. Words
        // that share both length and start letter may stand in any order.
        Assert.Equal(keys.OrderBy(k => k.Length).ThenBy(k => k.Item2).ToList(), keys);
        // Equal counts in the list and the set mean that no word occurs twice, so each has one
        // index.
        Assert.Equal(words.Count, WordsManager.ALL_WORDS_USED_IN_GAME_HASHSET.Count);
        Assert.All(words, w => Assert.Contains(w, WordsManager.ALL_WORDS_IN_DICTIONARY));
        // Looking up a word must lead back to its own position; every 97th word is enough of a
        // sample.
        for (int i = 0; i < words.Count; i += 97) Assert.Equal(i, WordsManager.getIndexOfWord(words[i]));
    }

    [Fact]
    public void index_tables_hold_every_word_under_its_length_letters_and_positions()
    {
        var words = WordsManager.ALL_WORDS_USED_IN_GAME;
        Assert.Equal(Enumerable.Range(0, words.Count), WordsManager.allWordsUsedInGameList);
        Assert.Equal(words.Count, WordsManager.threeLetterWordsUsedInGameList.Count + WordsManager.fourLetterWordsUsedInGameList.Count + WordsManager.fiveLetterWordsUsedInGameList.Count);
        Assert.All(WordsManager.fourLetterWordsUsedInGameList, i => Assert.Equal(4, words[i].Length));
        int cat = WordsManager.getIndexOfWord("cat");
        Assert.Contains(cat, WordsManager.getStartLetterSortedWords('c')!);
        Assert.Contains(cat, WordsManager.getEndLetterSortedWords('t')!);
        // Positions count from 0, so the a of "cat" is at 1 and the word must be missing from the
        // table for position 0.
        Assert.Contains(cat, WordsManager.getWordsWithLetterAtPosition('a', 1)!);
        Assert.DoesNotContain(cat, WordsManager.getWordsWithLetterAtPosition('a', 0)!);
    }

    /// <summary>
    /// The place names the letter that is changed, added or removed: an r added as the third letter
    /// turns "cat" into "cart", and removing the third letter leads back.
    /// </summary>
    public static TheoryData<string, WORD_LIST_OPTION, string> relations => new()
    {
        { "cat", WORD_LIST_OPTION.CHANGED_FIRST_LETTER, "bat" },
        { "cat", WORD_LIST_OPTION.CHANGED_MIDDLE_LETTER, "cot" },
        { "cat", WORD_LIST_OPTION.CHANGED_LAST_LETTER, "car" },
        { "cat", WORD_LIST_OPTION.ADD_THIRD_LETTER, "cart" },
        { "cat", WORD_LIST_OPTION.SAME_LETTERS, "act" },
        { "cart", WORD_LIST_OPTION.REMOVE_THIRD_LETTER, "cat" },
        { "band", WORD_LIST_OPTION.ADD_LAST_LETTER, "bandy" },
        { "stone", WORD_LIST_OPTION.REMOVE_FIRST_LETTER, "tone" },
        { "stone", WORD_LIST_OPTION.CHANGED_LAST_LETTER, "stony" },
    };

    [Theory]
    [MemberData(nameof(relations))]
    public void related_words_come_from_the_real_lists(string word, WORD_LIST_OPTION option, string related)
    {
        Assert.Contains(related, SmallDictionary.words(WordsManager.getListOfRelatedWordsForWord(word, option)));
        // The word must also be listed among those that have this relation, so the two tables have
        // to agree.
        Assert.Contains(WordsManager.getIndexOfWord(word), WordsManager.getWordsThatHaveWordOption(option)!);
    }

    [Fact]
    public void a_plural_is_never_an_added_or_removed_letter()
    {
        // Only a plain trailing s is left out; "bandy" from "band" remains a valid last-letter
        // addition.
        Assert.DoesNotContain("cats", SmallDictionary.words(WordsManager.getListOfRelatedWordsForWord("cat", WORD_LIST_OPTION.ADD_LAST_LETTER)));
        // A word with no relation of a kind gives null, not an empty list.
        Assert.Null(WordsManager.getListOfRelatedWordsForWord("cats", WORD_LIST_OPTION.REMOVE_LAST_LETTER));
    }

    // The tables are built with packed letters for speed; they must say what the plain string relations say.
    [Fact]
    public void the_tables_agree_with_the_string_relations_for_a_sample_of_words()
    {
        for (int n = 3; n <= 5; n++)
        {
            var set = WordsManager.getGameWordsOfLength(n);
            var same = new HashSet<string>(set);
            // Game words have three to five letters, so there is nothing longer than five or
            // shorter than three to compare with, and those checks are skipped.
            var longer = n < 5 ? new HashSet<string>(WordsManager.getGameWordsOfLength(n + 1)) : null;
            var shorter = n > 3 ? new HashSet<string>(WordsManager.getGameWordsOfLength(n - 1)) : null;
            for (int i = 0; i < set.Count; i += 41)
            {
                var w = set[i];
                check(w, WORD_LIST_OPTION.SAME_LETTERS, WordsListHelper.listWordsWithAllSameLettersForWord(w, set));
                // A word of n letters has n + 1 places to add a letter but only n to change or
                // remove one. For "cat", k = 3 means adding at the end, and the other two checks
                // stop at k = 2.
                for (int k = 0; k <= n; k++)
                {
                    if (k < n) check(w, changed(k, n), WordsListHelper.listWordsWithOneLetterChanged(w, k, same));
                    if (longer is not null) check(w, added(k, n), WordsListHelper.listWordsByAddingOneLetterToWord(w, k, longer, true));
                    if (k < n && shorter is not null) check(w, removed(k, n), WordsListHelper.listWordsByRemovingOneLetterFromWord(w, k, shorter, true));
                }
            }
        }
    }

    /// <summary>
    /// Null and an empty list count as equal here, but the order of the words matters, because
    /// SequenceEqual compares them one by one.
    /// </summary>
    private static void check(string word, WORD_LIST_OPTION option, List<string>? expected) =>
        Assert.True((expected ?? new List<string>()).SequenceEqual(SmallDictionary.words(WordsManager.getListOfRelatedWordsForWord(word, option))),
            $"{word} {option}: expected {string.Join(",", expected ?? new())}, got {string.Join(",", SmallDictionary.words(WordsManager.getListOfRelatedWordsForWord(word, option)))}");

    private static readonly string[] PLACES = { "FIRST", "SECOND", "THIRD", "FOURTH" };

    /// <summary>
    /// Builds the place part of an option name. With five letters, positions 0 to 4 give FIRST,
    /// SECOND, MIDDLE, FOURTH and LAST; adding to three letters gives FIRST, SECOND, THIRD and
    /// LAST, with no middle. LAST is tested before the array is read, which keeps k inside its four
    /// entries.
    /// </summary>
    private static string place(int k, int n, bool added) =>
        k == 0 ? "FIRST" : (added ? k == n : k == n - 1) ? "LAST" : !added && n % 2 == 1 && k == (n - 1) / 2 ? "MIDDLE" : PLACES[k];

    /// <summary>
    /// Enum.Parse throws for a name that does not exist, so a wrongly built place stops the test
    /// instead of skipping a comparison.
    /// </summary>
    private static WORD_LIST_OPTION changed(int k, int n) => Enum.Parse<WORD_LIST_OPTION>("CHANGED_" + place(k, n, false) + "_LETTER");
    private static WORD_LIST_OPTION added(int k, int n) => Enum.Parse<WORD_LIST_OPTION>("ADD_" + place(k, n, true) + "_LETTER");
    private static WORD_LIST_OPTION removed(int k, int n) => Enum.Parse<WORD_LIST_OPTION>("REMOVE_" + place(k, n, false) + "_LETTER");

    [Fact]
    public void a_second_loading_run_changes_nothing()
    {
        // Both counts are taken before the second run; a loader that appended to its tables again
        // would make them grow.
        int count = WordsManager.ALL_WORDS_USED_IN_GAME.Count;
        var cats = WordsManager.getStartLetterSortedWords('c')!.Count;
        Assert.True(WordsManager.loadWordListsNow());
        Assert.Equal(count, WordsManager.ALL_WORDS_USED_IN_GAME.Count);
        Assert.Equal(cats, WordsManager.getStartLetterSortedWords('c')!.Count);
        Assert.Equal(count, WordsManager.allWordsUsedInGameList.Count);
    }

    [Fact]
    public void the_stored_tables_are_handed_out_read_only()
    {
        // The casts reach the mutating methods that the read-only types hide. A plain List<int>
        // behind the interface would accept the Add, and the change would then be seen by every
        // caller sharing the table.
        Assert.Throws<NotSupportedException>(() => ((ICollection<int>)WordsManager.getListOfRelatedWordsForWord("cat", WORD_LIST_OPTION.CHANGED_FIRST_LETTER)!).Add(1));
        Assert.Throws<NotSupportedException>(() => ((ICollection<int>)WordsManager.getIndicesForWordsWithLength(3)!).Clear());
        Assert.Throws<NotSupportedException>(() => ((ICollection<string>)WordsManager.ALL_WORDS_USED_IN_GAME).Add("zzz"));
        Assert.Throws<NotSupportedException>(() => ((ISet<string>)WordsManager.ALL_WORDS_IN_DICTIONARY).Add("zzz"));
        Assert.Throws<NotSupportedException>(() => ((IDictionary<WORD_LIST_OPTION, IReadOnlyList<int>>)WordsManager.getRelatedWordsOfWord(WordsManager.getIndexOfWord("cat"))!).Clear());
    }
}
