/*
 * Builds word chains from a dictionary small enough to reason about by hand and checks each link
 * against the word it was derived from. The constructor resets the shared statics, fixes the
 * random seed and loads the words before every test case, because the generator and the word
 * indices work on that static state. Most chain tests go through one helper that starts at "cat",
 * while a separate predicate restates each find option as a plain string relation. The remaining
 * tests pin the lookups for letter positions, earlier words, usage rules and option flags.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.WordSearch;
using static Tavolin.WordSearch.FIND_WORD_OPTIONS;

namespace Tavolin.Tests.WordSearch;

/// <summary>Word chains of every find option built from a small fixed dictionary, and the lookups they use.</summary>
public sealed class WordChainTests : IDisposable
{
    /// <summary>
    /// The words are chosen for their relations to each other: cat has bat and cot by one changed
    /// letter, act and tac by reordering, cart and coat by an added letter. Cats and acts are
    /// plurals, which the add and remove options must leave out. Keep the list free of six-letter
    /// words, since the fallback test depends on that.
    /// </summary>
    private static readonly string[] WORDS =
    {
        "cat", "bat", "cot", "act", "tac", "car", "bar", "tab", "fat", "hat", "cap", "cam", "dog", "god",
        "cart", "scat", "cats", "bart", "care", "bare", "acts", "coat", "boat",
        "carte", "caret", "react",
    };

    public WordChainTests()
    {
        // The reset comes first so that the seed and the dictionary are set on cleared statics;
        // the seed makes the random picks repeatable.
        EngineStatics.resetAll();
        RandomSource.reseed(17);
        SmallDictionary.load(WORDS);
    }

    public void Dispose() => EngineStatics.resetAll();

    /// <summary>
    /// Turns words into dictionary indices, the form in which the generator takes rule words,
    /// keeping their order. It needs the dictionary to be loaded.
    /// </summary>
    private static List<int> ids(params string[] words) => words.Select(WordsManager.getIndexOfWord).ToList();

    /// <summary>
    /// The length includes the start word, so a length of 4 gives "cat" and three generated links.
    /// A null chain becomes an empty list, so that a test fails on its own assertion and not on a
    /// null reference.
    /// </summary>
    private static List<GeneratedInfo> chain(GeneratorInfo template, int length = 4, List<int>? ruleWords = null, bool startIsLink = true) =>
        WordSearchChainGenerator.getChainLinks(length, "cat", null, ruleWords, RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY, RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY,
            new[] { template }, GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY, true, 8, startIsLink) ?? new List<GeneratedInfo>();

    /// <summary>
    /// The lengths are compared first because Zip stops at the shorter word: without that, "cat"
    /// and "cots" would count as one change.
    /// </summary>
    private static bool oneChanged(string a, string b) => a.Length == b.Length && a.Zip(b).Count(p => p.First != p.Second) == 1;
    /// <summary>
    /// Tries removing each letter of the longer word in turn: "cart" without index 2 is "cat", so
    /// the pair holds.
    /// </summary>
    private static bool oneAdded(string shorter, string longer) => longer.Length == shorter.Length + 1 && Enumerable.Range(0, longer.Length).Any(i => longer.Remove(i, 1) == shorter);
    /// <summary>
    /// Equal sorted letters mean an anagram, as with "cat" and "act"; a word does not count as an
    /// anagram of itself.
    /// </summary>
    private static bool anagram(string a, string b) => a != b && string.Concat(a.Order()) == string.Concat(b.Order());

    // What every link of the option must be, against its reference word.
    private static bool holds(FIND_WORD_OPTIONS option, WordChainLink link, string reference)
    {
        string w = link.wordToSearch!;
        // A position the reference lacks comes back as int.MaxValue, and the length checks below
        // turn it into false. ANY comes back as -1, which passes those checks and would throw on
        // indexing, so a starting or ending link has to carry a definite letter index.
        int at = WordSearchOpComboHelper.getLetterIndexIntoWord(link.letterIndex, reference);
        // The same-length option also refuses the reversed reference, so "tac" is not accepted for
        // "cat". The add and remove arms refuse a plain trailing s: "cart" may come from "cat",
        // but "cats" may not. Removal uses the same helper with its arguments swapped, since the
        // reference is then the longer word.
        return option switch
        {
            SPECIFIC_WORD or SPECIFIC_LENGTH_WORD or ANY_WORD or WITHOUT_SPECIFIC_WORD or PREVIOUSLY_PLAYED_WORD or WITHOUT_PREVIOUS_PLAYED_WORD => w == reference,
            SPECIFIC_LENGTH_WORD_AS_SPECIFIC_WORD => w.Length == reference.Length && w != reference && w != new string(reference.Reverse().ToArray()),
            SPECIFIC_LENGTH_WORD_AS_PREVIOUS_WORD => w.Length == reference.Length,
            STARTING_WITH_SPECIFIC_LETTER or STARTING_WITH_LETTER_FROM_SPECIFIC_WORD or STARTING_WITH_LETTER_FROM_PREVIOUS_WORD => at < reference.Length && w[0] == reference[at],
            ENDING_WITH_SPECIFIC_LETTER or ENDING_WITH_LETTER_FROM_SPECIFIC_WORD or ENDING_WITH_LETTER_FROM_PREVIOUS_WORD => at < reference.Length && w[^1] == reference[at],
            ONE_LETTER_CHANGED_OF_SPECIFIC_WORD or ONE_LETTER_CHANGED_OF_PREVIOUS_WORD => oneChanged(reference, w),
            SAME_LETTERS_IN_SPECIFIC_WORD or SAME_LETTERS_IN_PREVIOUS_WORD => anagram(reference, w),
            ADD_ONE_LETTER_TO_SPECIFIC_WORD or ADD_ONE_LETTER_TO_PREVIOUS_WORD => oneAdded(reference, w) && w != reference + "s",
            REMOVE_ONE_LETTER_FROM_SPECIFIC_WORD or REMOVE_ONE_LETTER_FROM_PREVIOUS_WORD => oneAdded(w, reference) && reference != w + "s",
            _ => false,
        };
    }

    /// <summary>
    /// Taken from the enum itself, so a new option is tested without an edit here and fails until
    /// holds has an arm for it.
    /// </summary>
    public static TheoryData<FIND_WORD_OPTIONS> options => new(Enum.GetValues<FIND_WORD_OPTIONS>());

    [Theory]
    [MemberData(nameof(options))]
    public void every_link_of_a_find_option_relates_to_its_reference_word(FIND_WORD_OPTIONS option)
    {
        // Add options are limited to base words of three and four letters, because a five-letter
        // word has nothing longer to grow into in this dictionary.
        var template = new GeneratorInfo
        {
            findOption = option,
            allowedWordLengths = option.ToString().Contains("ADD") ? new List<WORD_LENGTH> { WORD_LENGTH.THREE, WORD_LENGTH.FOUR } : null,
        };
        var links = chain(template, ruleWords: ids("cat", "cart", "care"));
        Assert.Equal(4, links.Count);
        Assert.Equal("cat", links[0].link!.wordToSearch);
        // Counts the links that really came from the template, so that a chain made only of
        // fallbacks cannot pass by skipping every check.
        int successes = 0;
        // Link 0 is the given start word and was not made from the template, so checking begins at
        // 1.
        for (int i = 1; i < links.Count; i++)
        {
            var link = links[i].link!;
            // A link that did not succeed may carry another find option than the template's, so
            // its relation is not checked.
            if (links[i].generationStatus != GENERATION_STATUS.SUCCESS) continue;
            successes++;
            Assert.Equal(option, link.findWordOption);
            // Options that need a previous word are measured against the link just before; the
            // others name their base word in the link itself. For the first kind, the base word
            // recorded in the link must agree with that neighbour as well.
            string reference = WordSearchChainGenerator.isFindOptionRequiresPreviousWord(option) ? links[i - 1].link!.wordToSearch! : link.specificWordToBuildUpon!;
            if (WordSearchChainGenerator.isFindOptionRequiresPreviousWord(option)) Assert.Equal(reference, link.specificWordToBuildUpon);
            Assert.True(holds(option, link, reference), $"{option}: '{link.wordToSearch}' from '{reference}' ({link.logValues()})");
        }
        Assert.True(successes > 0, $"{option}: no link came from its template");
    }

    [Fact]
    public void rule_words_in_order_follow_the_start_word()
    {
        // The start word fills one of the three places, which leaves exactly two for the two rule
        // words.
        var links = WordSearchChainGenerator.getChainLinks(3, "cat", null, ids("fat", "hat"), RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER, RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER,
            new[] { new GeneratorInfo { findOption = SPECIFIC_WORD, allowedWordLengths = new List<WORD_LENGTH> { WORD_LENGTH.THREE } } },
            GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY, false, 3, false)!;
        Assert.Equal(new[] { "cat", "fat", "hat" }, links.Select(l => l.link!.wordToSearch));
        Assert.All(links, l => Assert.Equal(GENERATION_STATUS.SUCCESS, l.generationStatus));
    }

    [Fact]
    public void usage_rules_offer_what_is_left_of_the_given_words()
    {
        // In-order use offers only the next unused word: cap first, then cam. Once both are used,
        // the repeating rule offers the whole list again, while the only-once rule returns null to
        // say that nothing is left.
        var given = ids("cap", "cam");
        Assert.Equal(ids("cap"), WordSearchChainGenerator.getWordsToUseBasedOnUsageRule(given, new List<int>(), RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER));
        Assert.Equal(ids("cam"), WordSearchChainGenerator.getWordsToUseBasedOnUsageRule(given, ids("cap"), RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER));
        Assert.Equal(given, WordSearchChainGenerator.getWordsToUseBasedOnUsageRule(given, ids("cap", "cam"), RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_IN_ORDER));
        Assert.Null(WordSearchChainGenerator.getWordsToUseBasedOnUsageRule(given, ids("cap", "cam"), RULE_WORDS_USAGE.USE_GIVEN_WORDS_IN_ORDER_ONLY_ONCE));
        Assert.Equal(ids("cam"), WordSearchChainGenerator.getWordsToUseBasedOnUsageRule(given, ids("cap"), RULE_WORDS_USAGE.USE_GIVEN_WORDS_RANDOMLY_ONLY_ONCE));
        // A word used twice takes out two copies.
        Assert.Equal(ids("cam"), WordSearchChainGenerator.getWordsToUseBasedOnUsageRule(ids("cap", "cap", "cam"), ids("cap", "cap"), RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY));
        Assert.Null(WordSearchChainGenerator.getWordsToUseBasedOnUsageRule(null, new List<int>(), RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY));
    }

    [Fact]
    public void a_link_no_template_can_make_falls_back_and_counts_as_a_failure()
    {
        // The dictionary has no six-letter words, so adding a letter to a five-letter word never works.
        var links = WordSearchChainGenerator.getChainLinks(3, null, null, null, RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY, RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY,
            new[] { new GeneratorInfo { findOption = ADD_ONE_LETTER_TO_SPECIFIC_WORD, allowedWordLengths = new() { WORD_LENGTH.FIVE } } }, GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY, false, 2, false)!;
        // The chain still reaches its full length: each link falls back to a distinct
        // SPECIFIC_WORD, and with no start word given even the first one counts as a failure.
        Assert.Equal(3, links.Count);
        Assert.Equal(3, WordSearchChainGenerator.getFailureCountFromGeneratedInfo(links));
        Assert.All(links, l => Assert.Equal(SPECIFIC_WORD, l.link!.findWordOption));
        Assert.Equal(3, links.Select(l => l.link!.wordToSearch).Distinct().Count());
        // A length of zero gives null, not an empty list.
        Assert.Null(WordSearchChainGenerator.getChainLinks(0, "cat", null, null, RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY, RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY,
            new[] { new GeneratorInfo() }, GENERATOR_INFO_LIST_USAGE.PICK_RANDOMLY, false, 3, false));
    }

    [Theory]
    [InlineData(ADD_ONE_LETTER_TO_SPECIFIC_WORD)]
    [InlineData(ADD_ONE_LETTER_TO_PREVIOUS_WORD)]
    public void an_add_template_without_lengths_still_makes_links(FIND_WORD_OPTIONS option)
    {
        var links = chain(new GeneratorInfo { findOption = option }, ruleWords: ids("cat", "bat", "car"));
        // The rule words and the start word have three letters, so a successful addition to one of
        // them has four. The start link is skipped because it proves nothing about the template.
        Assert.Contains(links.Skip(1), l => l.generationStatus == GENERATION_STATUS.SUCCESS && l.link!.findWordOption == option && l.link.wordToSearch!.Length == 4);
    }

    [Fact]
    public void used_in_random_at_least_once_uses_both_templates_before_repeating()
    {
        // Two templates for the two links after the start word leave no room for a repeat. Their
        // order is random, so both sides are sorted before comparing.
        var templates = new[] { new GeneratorInfo { findOption = PREVIOUSLY_PLAYED_WORD }, new GeneratorInfo { findOption = ONE_LETTER_CHANGED_OF_PREVIOUS_WORD } };
        var links = WordSearchChainGenerator.getChainLinks(3, "cat", null, null, RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY, RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY,
            templates, GENERATOR_INFO_LIST_USAGE.USE_IN_RANDOM_ATLEAST_ONCE, true, 1, true)!;
        Assert.Equal(new[] { PREVIOUSLY_PLAYED_WORD, ONE_LETTER_CHANGED_OF_PREVIOUS_WORD }.OrderBy(o => o), links.Skip(1).Select(l => l.link!.findWordOption).OrderBy(o => o));
    }

    [Fact]
    public void a_template_clone_copies_the_lists_it_has_and_leaves_empty_ones_absent()
    {
        // One list is empty, one is left unset and one is filled. The first two must both be null
        // in the clone, and the filled one must be a separate list with equal content, so that
        // editing a clone leaves its template alone.
        var t = new GeneratorInfo { findOption = SAME_LETTERS_IN_PREVIOUS_WORD, allowedLetterIndices = new(), allowedWordLengths = new() { WORD_LENGTH.FOUR } };
        var c = t.clone();
        Assert.Equal(SAME_LETTERS_IN_PREVIOUS_WORD, c.findOption);
        Assert.Null(c.allowedLetterIndices);
        Assert.Null(c.allowedPreviousWordIndices);
        Assert.Equal(t.allowedWordLengths, c.allowedWordLengths);
        Assert.NotSame(t.allowedWordLengths, c.allowedWordLengths);
        var link = new WordChainLink();
        Assert.Equal((WORD_INDEX.LAST, LETTER_INDEX.ANY, WORD_LENGTH.ANY), (link.wordIndex, link.letterIndex, link.wordLength));
        // The text is compared exactly, including the double spaces and the blank value after the
        // equals sign.
        Assert.Equal("cat SPECIFIC_WORD  :  SPECIFIC_WORD =   :  LETTER_INDEX = ANY  :  WORD_LENGTH = ANY",
            WordSearchChainGenerator.getWordChainLinkForWordFindOption(SPECIFIC_WORD, "cat", WORD_LENGTH.ANY)!.logValues());
    }

    [Fact]
    public void the_find_option_flags_follow_the_option_names()
    {
        // These are the numeric values of the options, so reordering the enum breaks this test
        // even if the names stay. No value is in both of the first two lists, and 1, 4, 8 and 9
        // are in neither; the two add options, 18 and 20, have one value in each.
        Assert.Equal(new[] { 2, 5, 7, 10, 11, 15, 17, 20, 21 }, Enum.GetValues<FIND_WORD_OPTIONS>().Where(WordSearchChainGenerator.isFindOptionRequiresPreviousWord).Select(o => (int)o));
        Assert.Equal(new[] { 0, 3, 6, 12, 13, 14, 16, 18, 19 }, Enum.GetValues<FIND_WORD_OPTIONS>().Where(WordSearchChainGenerator.isFindOptionRequiresSpecificWord).Select(o => (int)o));
        Assert.Equal(new[] { 18, 20 }, Enum.GetValues<FIND_WORD_OPTIONS>().Where(WordSearchChainGenerator.isFindOptionRequiresAddLetter).Select(o => (int)o));
    }

    /// <summary>
    /// An index that reaches before the start gives null, as SECOND_LAST does for a single word.
    /// When the same word fills the whole list of three, LAST and SECOND_LAST give null too, yet
    /// FIRST_OF_LEVEL still returns it.
    /// </summary>
    public static TheoryData<WORD_INDEX, string[], string?> earlierWords => new()
    {
        { WORD_INDEX.LAST, new[] { "pan", "pin", "pen" }, "pen" },
        { WORD_INDEX.SECOND_LAST, new[] { "pan", "pin", "pen" }, "pin" },
        { WORD_INDEX.FIRST_OF_LEVEL, new[] { "pan", "pin", "pen" }, "pan" },
        { WORD_INDEX.SECOND_LAST, new[] { "pan" }, null },
        { WORD_INDEX.LAST, new[] { "pan" }, "pan" },
        { WORD_INDEX.FIRST_OF_LEVEL, new[] { "pan" }, "pan" },
        { WORD_INDEX.LAST, new[] { "pan", "pan", "pan" }, null },
        { WORD_INDEX.SECOND_LAST, new[] { "pan", "pan", "pan" }, null },
        { WORD_INDEX.FIRST_OF_LEVEL, new[] { "pan", "pan", "pan" }, "pan" },
        { WORD_INDEX.LAST, new string[0], null },
    };

    [Theory]
    [MemberData(nameof(earlierWords))]
    public void earlier_words_by_index(WORD_INDEX index, string[] played, string? word) =>
        Assert.Equal(word, WordSearchOpComboHelper.getPreviouslyPlayedWord(index, played));

    /// <summary>
    /// MIDDLE exists only for odd lengths: "stone" gives (5 - 1) / 2 = 2, while "cart" has none. A
    /// place the word lacks gives int.MaxValue, and ANY gives -1, so the two cases stay distinct.
    /// </summary>
    [Theory]
    [InlineData(LETTER_INDEX.MIDDLE, "stone", 2)]
    [InlineData(LETTER_INDEX.MIDDLE, "cart", int.MaxValue)]
    [InlineData(LETTER_INDEX.FOURTH, "cat", int.MaxValue)]
    [InlineData(LETTER_INDEX.ANY, "cat", -1)]
    [InlineData(LETTER_INDEX.LAST, "cart", 3)]
    [InlineData(LETTER_INDEX.FIRST, "", int.MaxValue)]
    public void letter_positions_of_a_letter_index(LETTER_INDEX index, string word, int position) =>
        Assert.Equal(position, WordSearchOpComboHelper.getLetterIndexIntoWord(index, word));

    /// <summary>
    /// The reverse lookup has to choose one name where several fit. MIDDLE wins over THIRD in a
    /// five-letter word and over SECOND in a three-letter one, the final position is LAST, and
    /// FIRST wins when the word has a single letter.
    /// </summary>
    [Theory]
    [InlineData(2, 5, LETTER_INDEX.MIDDLE)]
    [InlineData(2, 4, LETTER_INDEX.THIRD)]
    [InlineData(1, 3, LETTER_INDEX.MIDDLE)]
    [InlineData(1, 4, LETTER_INDEX.SECOND)]
    [InlineData(3, 5, LETTER_INDEX.FOURTH)]
    [InlineData(4, 5, LETTER_INDEX.LAST)]
    [InlineData(0, 1, LETTER_INDEX.FIRST)]
    [InlineData(-1, 3, LETTER_INDEX.ANY)]
    public void letter_indices_of_a_position(int position, int length, LETTER_INDEX index) =>
        Assert.Equal(index, WordSearchOpComboHelper.getLetterIndexIntoWord(position, length));

    [Fact]
    public void relation_kinds_follow_the_find_option_and_the_letter()
    {
        // Changing a letter has six places: first to fourth, middle and last. Adding one has five,
        // because there is no middle place to add at.
        Assert.Equal(6, WordsHelper.getMappedWordListOptionsForFindWordOption(ONE_LETTER_CHANGED_OF_PREVIOUS_WORD).Count);
        Assert.Equal(5, WordsHelper.getMappedWordListOptionsForFindWordOption(ADD_ONE_LETTER_TO_SPECIFIC_WORD).Count);
        Assert.Empty(WordsHelper.getMappedWordListOptionsForFindWordOption(SPECIFIC_WORD));
        Assert.Equal(new[] { WORD_LIST_OPTION.REMOVE_MIDDLE_LETTER },
            WordsHelper.getMappedWordListOptionsForLetterIndex(WordsHelper.getMappedWordListOptionsForFindWordOption(REMOVE_ONE_LETTER_FROM_PREVIOUS_WORD), LETTER_INDEX.MIDDLE));
        // SAME_LETTERS names no place, yet it still maps to a letter index; an option tied to one
        // place rejects a different one.
        Assert.True(WordsHelper.isWordOptionAndLetterIndexMapped(WORD_LIST_OPTION.SAME_LETTERS, LETTER_INDEX.THIRD));
        Assert.False(WordsHelper.isWordOptionAndLetterIndexMapped(WORD_LIST_OPTION.ADD_LAST_LETTER, LETTER_INDEX.FIRST));
    }
}
