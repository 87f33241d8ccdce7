/*
 * Checks the built-in word lists, the random draws made from them, the made-up words that fill
 * gaps, and the conversion of words into letter records. The drawing methods work in layers: a
 * filter picks the listed words that fit, getUniqueWords draws from such a pool, and invented
 * words step in where no listed word fits. The tests share one Words singleton and a seeded
 * HeadlessHost, so random outcomes repeat from run to run. Where a test must see several random
 * outcomes, it loops and collects what it saw.
 */
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Operators.Words;
using Tavolin.Rules.Core.Words;
using WordLists = Tavolin.Rules.Core.Words.Words;

namespace Tavolin.Tests.Rules.Core.Words;

public sealed class WordsTests : IDisposable
{
    /// <summary>
    /// Stands before the words field because initialisers run in text order: the seeded host is
    /// then in place when the singleton is asked for.
    /// </summary>
    private readonly HeadlessHost host = new(seed: 7);
    private readonly Tavolin.Rules.Core.Words.Words words = Tavolin.Rules.Core.Words.Words.singletonInstance;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Joins a list into one text so that a single comparison covers both content and order. A null
    /// list shows as "null", which keeps it apart from an empty one.
    /// </summary>
    private static string show(IEnumerable<string>? list) => list is null ? "null" : string.Join(" ", list);

    // ---- The lists themselves ----

    public static TheoryData<string, int, int> listSizes => new()
    {
        // list, count, length of every word (0: pairs)
        { "twoLetterWords", 39, 2 },
        { "threeLetterWords", 240, 3 },
        { "fourLetterWords", 28, 4 },
        { "palindromes", 11, 3 },
        { "singularPlural", 16, 0 },
        { "punctuation", 5, 0 },
    };

    /// <summary>
    /// Pairs are joined into one string because Distinct would compare the arrays by reference and
    /// so miss two pairs with the same content. Any unlisted name falls through to punctuation.
    /// </summary>
    private IReadOnlyList<string> listNamed(string name) => name switch
    {
        "twoLetterWords" => words.twoLetterWords,
        "threeLetterWords" => words.threeLetterWords,
        "fourLetterWords" => words.fourLetterWords,
        "palindromes" => words.palindromes,
        "singularPlural" => words.singularPlural.Select(p => string.Join("/", p)).ToList(),
        _ => words.punctuation.Select(p => string.Join("/", p)).ToList(),
    };

    [Theory]
    [MemberData(nameof(listSizes))]
    public void every_list_holds_its_number_of_distinct_entries(string name, int count, int wordLength)
    {
        var list = listNamed(name);
        Assert.Equal(count, list.Count);
        Assert.Equal(count, list.Distinct(StringComparer.Ordinal).Count());
        // Length 0 marks the pair lists, whose joined texts differ in length and may hold
        // capitals, so they skip this check.
        if (wordLength > 0)
            Assert.All(list, w => Assert.True(w.Length == wordLength && w == w.ToLowerInvariant(), $"{name}: '{w}' is not a lower-case word of {wordLength} letters"));
    }

    /// <summary>
    /// The stored order matters beyond looks: a draw picks positions in the list, so moving a word
    /// changes what a given seed produces. Checking both ends catches words added or moved there.
    /// </summary>
    [Fact]
    public void the_lists_keep_their_stored_order_at_the_ends()
    {
        Assert.Equal("ad ai am", show(words.twoLetterWords.Take(3)));
        Assert.Equal("we yo", show(words.twoLetterWords.TakeLast(2)));
        Assert.Equal("aba abs ace", show(words.threeLetterWords.Take(3)));
        Assert.Equal("zip zed zoo", show(words.threeLetterWords.TakeLast(3)));
        Assert.Equal("snow lord heal", show(words.fourLetterWords.Take(3)));
        Assert.Equal("yelp salt", show(words.fourLetterWords.TakeLast(2)));
        Assert.Equal(new[] { "boat", "boats" }, words.singularPlural[0]);
        Assert.Equal(new[] { "fox", "foxes" }, words.singularPlural[15]);
        Assert.Equal(new[] { "Exclamation Mark", "!" }, words.punctuation[1]);
        Assert.Equal(new[] { "Hyphen", "-" }, words.punctuation[4]);
    }

    [Fact]
    public void palindromes_read_the_same_backwards_and_seven_are_three_letter_words()
    {
        Assert.All(words.palindromes, p => Assert.Equal(PALINDROME_STATUS.IS_A_PALINDROME, PalindromeCountOperator.getPalindromeStatusForString(p)));
        // The result follows the order of the palindromes list, since that is the list being
        // filtered. The other four of the eleven palindromes are missing from the three-letter
        // list.
        Assert.Equal("ana eve mom dad did eye pop", show(words.palindromes.Where(words.threeLetterWords.Contains)));
    }

    [Fact]
    public void the_instance_is_created_once_and_filled_once()
    {
        Assert.Same(words, Tavolin.Rules.Core.Words.Words.singletonInstance);
        // A second filling would append the same words again and give 78 instead of 39.
        Assert.Equal(39, Tavolin.Rules.Core.Words.Words.singletonInstance.twoLetterWords.Count);
    }

    /// <summary>
    /// The alphabet has 21 consonants, but q and y are left out of both consonant tables, which
    /// gives 19. These two letters are therefore in neither the vowel nor the consonant table, and
    /// 5 + 19 + 2 makes up the 26.
    /// </summary>
    [Fact]
    public void letter_tables_hold_the_alphabet_the_vowels_and_nineteen_consonants()
    {
        Assert.Equal("abcdefghijklmnopqrstuvwxyz", string.Concat(LetterTables.ALL_LOWERCASE));
        Assert.Equal("aeiou", string.Concat(LetterTables.VOWELS_LOWERCASE));
        Assert.Equal("bcdfghjklmnprstvwxz", string.Concat(LetterTables.CONSONANTS_LOWERCASE));
        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWXYZ", string.Concat(LetterTables.ALL_UPPERCASE));
        Assert.Equal("AEIOU", string.Concat(LetterTables.VOWELS_UPPERCASE));
        Assert.Equal("BCDFGHJKLMNPRSTVWXZ", string.Concat(LetterTables.CONSONANTS_UPPERCASE));
    }

    // ---- The drawing primitive ----

    [Fact]
    public void fifty_three_letter_words_are_fifty_distinct_words_of_the_list()
    {
        // 50 is well below the 240 listed words, so the draw has no need to repeat one.
        var drawn = words.getThreeLetterWords(50)!;
        Assert.Equal(50, drawn.Count);
        Assert.Equal(50, drawn.Distinct().Count());
        Assert.All(drawn, w => Assert.Contains(w, words.threeLetterWords));
    }

    /// <summary>
    /// Asks for more than the list holds. The first 28 must be the whole list in some order, and
    /// only then may the other 22 repeat words. Both sides are sorted before comparing because the
    /// draw order is random.
    /// </summary>
    [Fact]
    public void fifty_four_letter_words_give_every_word_once_then_repeats()
    {
        var drawn = words.getFourLetterWords(50)!;
        Assert.Equal(50, drawn.Count);
        var firstRound = drawn.Take(28).ToList();
        Assert.Equal(words.fourLetterWords.OrderBy(w => w, StringComparer.Ordinal), firstRound.OrderBy(w => w, StringComparer.Ordinal));
        Assert.All(drawn.Skip(28), w => Assert.Contains(w, words.fourLetterWords));
    }

    [Fact]
    public void the_draw_is_random_but_repeats_with_the_seed()
    {
        var first = words.getThreeLetterWords(10);
        // Ending the first host and starting another with the same seed restarts the random
        // sequence. The first draw must be the test's first use of randomness, or the two would
        // start at different points. The class disposes the first host once more at the end, so
        // disposing it twice has to be allowed.
        host.Dispose();
        using var again = new HeadlessHost(seed: 7);
        Assert.Equal(show(first), show(words.getThreeLetterWords(10)));
        // Guards against a draw that just takes the first ten words, which would also repeat with
        // the seed.
        Assert.NotEqual(show(first), show(words.threeLetterWords.Take(10)));
    }

    /// <summary>
    /// The answer is null, not an empty list, and each of these entry points has to keep to it,
    /// because callers can reach them directly. The made-up words follow the same rule as the
    /// listed ones.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void a_count_of_zero_or_below_draws_nothing(int count)
    {
        Assert.Null(Tavolin.Rules.Core.Words.Words.getUniqueWords(count, words.twoLetterWords));
        Assert.Null(words.getTwoOrThreeLetterWords(count));
        Assert.Null(words.getThreeOrFourLetterWords(count));
        Assert.Null(words.getTwoOrThreeOrFourLetterWords(count));
        Assert.Null(words.getPunctuations(count));
        Assert.Null(words.getSingularPluralWords(count));
        Assert.Null(words.getNonPalindromeConfusingWords(count, null));
        Assert.Null(words.getWordsStartingWithSpecificLetter(count, 0, "a"));
        Assert.Null(words.getWordsContainingVowels(count, 0));
        Assert.Null(WordLists.createWordsEndingWithSpecificLetter(count, "a", 3));
        Assert.Null(WordLists.getSingleLetters(count));
    }

    /// <summary>
    /// Only "ox" can be used, so it is drawn six times to reach the count. A pool with nothing
    /// usable must be recognised before drawing, since a loop that waits for a usable word would
    /// not end.
    /// </summary>
    [Fact]
    public void null_and_empty_entries_are_passed_over_and_a_pool_without_words_gives_nothing()
    {
        var drawn = Tavolin.Rules.Core.Words.Words.getUniqueWords(6, new[] { null, "ox", "", null })!;
        Assert.Equal("ox ox ox ox ox ox", show(drawn));
        Assert.Null(Tavolin.Rules.Core.Words.Words.getUniqueWords(2, new string?[] { null, "" }));
        Assert.Null(Tavolin.Rules.Core.Words.Words.getUniqueWords(2, Array.Empty<string>()));
        Assert.Null(Tavolin.Rules.Core.Words.Words.getUniqueWords(2, null));
    }

    [Fact]
    public void the_upper_case_alphabet_can_be_drawn_from()
    {
        // Count and pool size are both 26, so without repeats each letter has to come out exactly
        // once.
        var drawn = Tavolin.Rules.Core.Words.Words.getUniqueWords(26, LetterTables.ALL_UPPERCASE)!;
        Assert.Equal("ABCDEFGHIJKLMNOPQRSTUVWXYZ", string.Concat(drawn.OrderBy(l => l, StringComparer.Ordinal)));
    }

    // ---- Mixed draws ----

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(16)]
    public void two_three_or_four_letter_words_are_exactly_the_count_asked(int count)
    {
        // The split between the lengths is random, so one draw proves little; each of the 30
        // rounds must stay within the limits.
        for (int round = 0; round < 30; round++)
        {
            var drawn = words.getTwoOrThreeOrFourLetterWords(count)!;
            Assert.Equal(count, drawn.Count);
            int two = drawn.Count(w => w.Length == 2), three = drawn.Count(w => w.Length == 3), four = drawn.Count(w => w.Length == 4);
            // Half the count, rounded down but at least 1, caps the two-letter and the
            // three-letter words. For 7 the cap is 3 each, which leaves at least one four-letter
            // word; for 3 it is 1 each, with at least one of four letters.
            Assert.True(two >= 1 && two <= Math.Max(1, count / 2), $"count {count}: {two} two-letter words in {show(drawn)}");
            Assert.True(three <= Math.Max(1, count / 2), $"count {count}: {three} three-letter words in {show(drawn)}");
            // The three tallies must add up to the full count, so a word of any other length would
            // show here.
            Assert.Equal(count, two + three + four);
        }
    }

    /// <summary>
    /// At least one two-letter word is required in each mixed draw, so a count of 1 leaves no room
    /// for the other lengths.
    /// </summary>
    [Fact]
    public void one_word_of_two_three_or_four_letters_is_a_two_letter_word()
    {
        var drawn = words.getTwoOrThreeOrFourLetterWords(1)!;
        Assert.Single(drawn);
        Assert.Contains(drawn[0], words.twoLetterWords);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(12)]
    public void two_or_three_and_three_or_four_letter_draws_give_the_count_in_both_lengths(int count)
    {
        // Collected over all rounds, because with a count of 1 a single draw can show only one
        // length. Only the two-or-three draws feed it, hence the expected 2 and 3.
        var lengths = new HashSet<int>();
        for (int round = 0; round < 40; round++)
        {
            var twoOrThree = words.getTwoOrThreeLetterWords(count)!;
            Assert.Equal(count, twoOrThree.Count);
            Assert.All(twoOrThree, w => Assert.True(w.Length is 2 or 3, w));
            var threeOrFour = words.getThreeOrFourLetterWords(count)!;
            Assert.Equal(count, threeOrFour.Count);
            Assert.All(threeOrFour, w => Assert.True(w.Length is 3 or 4, w));
            foreach (var w in twoOrThree) lengths.Add(w.Length);
        }
        Assert.Equal(new[] { 2, 3 }, lengths.OrderBy(n => n));
    }

    [Fact]
    public void mixed_draws_come_out_shuffled()
    {
        // Over many draws of 8, two-letter words sometimes follow three-letter ones.
        bool mixed = false;
        for (int round = 0; round < 20 && !mixed; round++)
        {
            var drawn = words.getTwoOrThreeLetterWords(8)!;
            // A three-letter word directly before a two-letter one shows that the lengths were not
            // simply appended group by group, shortest first. One such spot in any round is
            // enough, and the loop then stops.
            for (int i = 1; i < drawn.Count; i++) mixed |= drawn[i - 1].Length == 3 && drawn[i].Length == 2;
        }
        Assert.True(mixed, "two-letter words always came first");
    }

    // ---- Pairs ----

    [Fact]
    public void pairs_are_the_stored_arrays_without_repeats_until_the_list_is_used_up()
    {
        // Seven from a list of five: the first five must all differ, and the remaining two have to
        // be repeats.
        var punctuation = words.getPunctuations(7)!;
        Assert.Equal(7, punctuation.Count);
        // Distinct compares arrays by reference, which is right here because the draw hands out
        // the stored arrays themselves.
        Assert.Equal(5, punctuation.Take(5).Distinct().Count());
        // The drawn pair is the very array kept in the list, not a copy. Code that writes into a
        // drawn pair therefore changes the list for later draws too.
        Assert.All(punctuation, p => Assert.Contains(words.punctuation, stored => ReferenceEquals(stored, p)));
        var pairs = words.getSingularPluralWords(16)!;
        Assert.Equal(16, pairs.Distinct().Count());
    }

    // ---- Made-up words ----

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(8)]
    public void a_word_of_other_lengths_is_made_of_random_lower_case_letters(int length)
    {
        // The lengths 1, 5 and 8 lie outside the word lists, so the letters are random and the
        // result need not be a real word.
        var word = Tavolin.Rules.Core.Words.Words.createWordWithLetterCount(length);
        Assert.Equal(length, word.Length);
        Assert.All(word, c => Assert.InRange(c, 'a', 'z'));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void a_word_of_two_three_or_four_letters_is_a_listed_word(int length)
    {
        // Lengths 2 to 4 have lists of their own, so the same method returns a real word for them.
        // Ten tries make it unlikely that random letters would pass by luck.
        var list = length switch { 2 => words.twoLetterWords, 3 => words.threeLetterWords, _ => words.fourLetterWords };
        for (int i = 0; i < 10; i++) Assert.Contains(Tavolin.Rules.Core.Words.Words.createWordWithLetterCount(length), list);
    }

    [Fact]
    public void a_word_of_no_letters_is_empty()
    {
        // Zero and negative lengths give an empty string, not null and not an exception, unlike
        // the draws, which return null for such counts.
        Assert.Equal("", Tavolin.Rules.Core.Words.Words.createWordWithLetterCount(0));
        Assert.Equal("", Tavolin.Rules.Core.Words.Words.createWordWithLetterCount(-2));
        var single = WordLists.getSingleLetters(4)!;
        Assert.All(single, l => Assert.Single(l));
    }

    [Fact]
    public void made_up_words_follow_their_letter_rule()
    {
        // The free letters are random, so each rule is tried 50 times; a rule broken only for some
        // letters would otherwise slip through.
        for (int i = 0; i < 50; i++)
        {
            Assert.StartsWith("q", WordLists.createWordStartingWithSpecificLetter("q", 4));
            Assert.EndsWith("q", WordLists.createWordEndingWithSpecificLetter("q", 4));
            Assert.Contains("q", WordLists.createWordContainingSpecificLetter("q", 4));
            Assert.DoesNotContain("e", WordLists.createWordNotContainingSpecificLetter("e", 6));
            // The required letter counts towards the length: a word of 4 holds the q and three
            // more letters.
            Assert.Equal(4, WordLists.createWordContainingSpecificLetter("q", 4).Length);
        }
    }

    /// <summary>
    /// Length 0 leaves the length open. It is chosen once per batch and not per word, so the four
    /// words of a batch agree, while 30 batches together must show both 2 and 3.
    /// </summary>
    [Fact]
    public void made_up_words_of_an_open_length_share_one_length_of_two_or_three()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < 30; i++)
        {
            var made = WordLists.createWordsContainingSpecificLetter(4, "k", 0)!;
            Assert.Equal(4, made.Count);
            Assert.Single(made.Select(w => w.Length).Distinct());
            seen.Add(made[0].Length);
        }
        Assert.Equal(new[] { 2, 3 }, seen.OrderBy(n => n));
    }

    // ---- Letter-filtered draws ----

    [Fact]
    public void no_listed_word_starts_with_x_so_three_made_up_words_of_one_length_do()
    {
        // With no listed word to draw from, all three words are invented and share one length, as
        // made-up batches do. Adding a word with x at its start to the lists would break this
        // expectation.
        var drawn = words.getWordsStartingWithSpecificLetter(3, 0, "x")!;
        Assert.Equal(3, drawn.Count);
        Assert.All(drawn, w => Assert.StartsWith("x", w));
        Assert.Single(drawn.Select(w => w.Length).Distinct());
        Assert.InRange(drawn[0].Length, 2, 3);
        Assert.Empty(WordLists.getWordsStartingWithSpecificLetter("x", words.threeLetterWords));
    }

    /// <summary>
    /// The filter looks at where the letter first occurs and keeps the word if that is the last
    /// position. In "ace" the first e is at index 2, the last, so it stays; in "eve" it is at index
    /// 0, so the word drops out, as does "dad" for d.
    /// </summary>
    [Fact]
    public void ending_with_e_never_draws_eve_whose_first_e_is_not_its_last_letter()
    {
        var pool = WordLists.getWordsEndingWithSpecificLetter("e", words.threeLetterWords);
        Assert.DoesNotContain("eve", pool);
        Assert.Contains("ace", pool);
        Assert.DoesNotContain("dad", WordLists.getWordsEndingWithSpecificLetter("d", words.threeLetterWords));
        for (int i = 0; i < 10; i++) Assert.DoesNotContain("eve", words.getWordsEndingWithSpecificLetter(40, 3, "e")!);
    }

    /// <summary>
    /// The filters return matches in list order, without shuffling. In "cat" and "act" the t is
    /// last, in "tic" it is first, and "dog" has none. Unlike the draws, a filter answers a missing
    /// list with an empty list, not null.
    /// </summary>
    [Fact]
    public void filter_overloads_keep_list_order_and_give_an_empty_list_for_no_list()
    {
        var list = new List<string> { "cat", "act", "tic", "dog" };
        Assert.Equal("tic", show(WordLists.getWordsStartingWithSpecificLetter("t", list)));
        Assert.Equal("cat act", show(WordLists.getWordsEndingWithSpecificLetter("t", list)));
        Assert.Equal("cat act tic", show(WordLists.getWordsContainingSpecificLetter("t", list)));
        Assert.Equal("dog", show(WordLists.getWordsNotContainingSpecificLetter("t", list)));
        Assert.Empty(WordLists.getWordsContainingSpecificLetter("t", null));
        // Case-sensitive: an upper-case letter is another letter.
        Assert.Empty(WordLists.getWordsContainingSpecificLetter("T", list));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void a_fixed_length_draws_from_that_list_only(int length)
    {
        // 30 words must come back however many listed words fit; the draw repeats words once they
        // run out, and does not borrow from the list of another length.
        var drawn = words.getWordsContainingSpecificLetter(30, length, "a")!;
        Assert.Equal(30, drawn.Count);
        Assert.All(drawn, w => Assert.True(w.Length == length && w.Contains('a'), w));
    }

    /// <summary>
    /// Both halves gather 20 draws of 40 words, so a four-letter word in the pool would hardly stay
    /// unseen. The list does hold "snow" and "salt", which means their absence from the draws for s
    /// comes from the pool being limited to two and three letters.
    /// </summary>
    [Fact]
    public void an_open_length_takes_four_letter_words_only_for_containing_and_not_containing()
    {
        var containing = Enumerable.Range(0, 20).SelectMany(_ => words.getWordsContainingSpecificLetter(40, 0, "o")!).ToList();
        Assert.Contains(containing, w => w.Length == 4);
        var starting = Enumerable.Range(0, 20).SelectMany(_ => words.getWordsStartingWithSpecificLetter(40, 0, "s")!).ToList();
        Assert.DoesNotContain(starting, w => w.Length == 4);
        Assert.All(starting, w => Assert.StartsWith("s", w));
    }

    [Fact]
    public void lengths_above_three_are_always_made_up()
    {
        var drawn = words.getWordsStartingWithSpecificLetter(5, 4, "s")!;
        Assert.Equal(5, drawn.Count);
        Assert.All(drawn, w => Assert.True(w.Length == 4 && w[0] == 's', w));
    }

    /// <summary>
    /// Pins which consonants need invented words when the length is open: x at the start and j at
    /// the end. Vowels have listed words in all three positions. Editing the two-letter or
    /// three-letter list can change this outcome.
    /// </summary>
    [Fact]
    public void only_x_starts_and_only_j_ends_no_listed_two_or_three_letter_word()
    {
        var twoAndThree = words.twoLetterWords.Concat(words.threeLetterWords).ToList();
        var noStart = LetterTables.CONSONANTS_LOWERCASE.Where(c => WordLists.getWordsStartingWithSpecificLetter(c, twoAndThree).Count == 0);
        var noEnd = LetterTables.CONSONANTS_LOWERCASE.Where(c => WordLists.getWordsEndingWithSpecificLetter(c, twoAndThree).Count == 0);
        Assert.Equal("x", string.Concat(noStart));
        Assert.Equal("j", string.Concat(noEnd));
        Assert.All(LetterTables.VOWELS_LOWERCASE, v =>
        {
            Assert.NotEmpty(WordLists.getWordsStartingWithSpecificLetter(v, twoAndThree));
            Assert.NotEmpty(WordLists.getWordsEndingWithSpecificLetter(v, twoAndThree));
            Assert.NotEmpty(WordLists.getWordsContainingSpecificLetter(v, twoAndThree));
        });
    }

    public static TheoryData<string> unions => new() { "starting vowels", "ending vowels", "containing vowels", "starting consonants", "ending consonants", "containing consonants" };

    /// <summary>
    /// Each union has to deliver exactly 12 words, whether listed or invented, and each word must
    /// fit at least one letter of the table that the name's ending selects.
    /// </summary>
    [Theory]
    [MemberData(nameof(unions))]
    public void vowel_and_consonant_unions_give_count_words_that_pass_their_test(string union)
    {
        var drawn = union switch
        {
            "starting vowels" => words.getWordsStartingWithVowels(12, 0),
            "ending vowels" => words.getWordsEndingWithVowels(12, 0),
            "containing vowels" => words.getWordsContainingVowels(12, 0),
            "starting consonants" => words.getWordsStartingWithConsonants(12, 0),
            "ending consonants" => words.getWordsEndingWithConsonants(12, 0),
            _ => words.getWordsContainingConsonants(12, 0),
        };
        Assert.NotNull(drawn);
        Assert.Equal(12, drawn!.Count);
        var letters = union.EndsWith("vowels") ? LetterTables.VOWELS_LOWERCASE : LetterTables.CONSONANTS_LOWERCASE;
        Assert.All(drawn, w => Assert.True(letters.Any(l => union.StartsWith("starting") ? w.StartsWith(l, StringComparison.Ordinal)
            : union.StartsWith("ending") ? w.EndsWith(l, StringComparison.Ordinal) : w.Contains(l, StringComparison.Ordinal)), $"{union}: {w}"));
    }

    [Fact]
    public void the_consonant_start_union_can_choose_made_up_words_beginning_with_x()
    {
        bool sawX = false;
        // Each of the 19 consonants offers 19 words to the union, so 19 of 361 candidates start
        // with x and a draw of 19 holds about one on average. Up to 40 draws make a miss very
        // unlikely.
        for (int i = 0; i < 40 && !sawX; i++) sawX = words.getWordsStartingWithConsonants(19, 0)!.Any(w => w[0] == 'x');
        Assert.True(sawX, "no made-up x word was ever chosen");
    }

    // ---- Near-palindromes ----

    [Fact]
    public void near_palindromes_of_mom_are_mmo_moo_omm_or_oom_and_never_palindromes()
    {
        // Gathers the words of 40 batches. Comparing the whole set shows two things at once: all
        // four forms turn up, and nothing else does, such as "mom" itself or "mmm".
        var seen = new HashSet<string>();
        for (int i = 0; i < 40; i++)
        {
            // Two words are asked for with a single palindrome to work from, so the same source
            // has to serve more than once.
            var made = words.getNonPalindromeConfusingWords(2, new[] { "mom" })!;
            Assert.Equal(2, made.Count);
            foreach (var w in made) seen.Add(w);
        }
        Assert.Equal("mmo moo omm oom", show(seen.OrderBy(w => w, StringComparer.Ordinal)));
    }

    [Fact]
    public void without_palindromes_near_palindromes_come_from_a_fresh_draw()
    {
        // Null and an empty list mean the same: take the source palindromes from the list. Eleven
        // is the size of that list, so the draw can use each palindrome once, and none of the
        // results may still read the same backwards.
        var made = words.getNonPalindromeConfusingWords(11, null)!;
        Assert.Equal(11, made.Count);
        Assert.All(made, w => Assert.Equal(PALINDROME_STATUS.NOT_A_PALINDROME, PalindromeCountOperator.getPalindromeStatusForString(w)));
        Assert.Equal(11, words.getNonPalindromeConfusingWords(11, new List<string>())!.Count);
    }

    /// <summary>
    /// In "level" the l is copied over the second or the fourth letter, giving "llvel" or "levll".
    /// The same step on a three-letter word such as "mom" would give "mmm", still a palindrome, so
    /// short words are altered differently.
    /// </summary>
    [Fact]
    public void longer_palindromes_copy_their_first_letter_inward()
    {
        var made = Enumerable.Range(0, 30).SelectMany(_ => words.getNonPalindromeConfusingWords(1, new[] { "level" })!).Distinct().ToList();
        Assert.Equal("llvel levll", show(made.OrderByDescending(w => w, StringComparer.Ordinal)));
    }

    // ---- Letter records ----

    [Fact]
    public void a_word_becomes_one_record_per_character_with_the_asked_statuses()
    {
        // The case status is copied from the argument and not worked out from the letters: the
        // capital Y is still recorded as LOWERCASE, while its text keeps the capital.
        var letters = Tavolin.Rules.Core.Words.Words.convertStringIntoGridBlockCreationInfo("eYa", true, true, (int)ALPHABET_CASE_STATUS.LOWERCASE)!;
        Assert.Equal(new[] { "e", "Y", "a" }, letters.Select(l => l.text));
        Assert.All(letters, l =>
        {
            Assert.Equal((int)EMPTY_STATUS.NOT_EMPTY, l.emptyStatus);
            Assert.Equal((int)CONTENT_TYPE_STATUS.ALPHABET_ONLY, l.contentTypeStatus);
            Assert.Equal((int)ALPHABET_CASE_STATUS.LOWERCASE, l.caseStatus);
            Assert.True(l.setFontBasedOnContentStatus);
            Assert.Equal(NumberLetterBoxMixCreationGridBlockInfo.WILDCARD, l.boxedStatus);
        });
        // The letter type, in contrast, is judged per character: e and a are vowels, and the
        // capital Y is a consonant.
        Assert.Equal(new[] { (int)ALPHABET_LETTER_TYPE_STATUS.VOWEL, (int)ALPHABET_LETTER_TYPE_STATUS.CONSONANT, (int)ALPHABET_LETTER_TYPE_STATUS.VOWEL }, letters.Select(l => l.letterTypeStatus));
    }

    /// <summary>
    /// Only the lower-case letters a, e, i, o and u count as vowels; whatever else is passed in
    /// lands on the consonant side, even digits and marks. Callers that want capitals judged as
    /// letters must lower them first.
    /// </summary>
    [Theory]
    [InlineData("y")]
    [InlineData("A")]
    [InlineData("E")]
    [InlineData("7")]
    [InlineData("!")]
    public void with_vowel_status_y_upper_case_digits_and_marks_are_consonants(string text)
    {
        var letter = Tavolin.Rules.Core.Words.Words.convertStringIntoGridBlockCreationInfo(text, true, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD)![0];
        Assert.Equal((int)ALPHABET_LETTER_TYPE_STATUS.CONSONANT, letter.letterTypeStatus);
    }

    [Fact]
    public void without_vowel_status_the_letter_type_stays_any()
    {
        var letter = Tavolin.Rules.Core.Words.Words.convertStringIntoGridBlockCreationInfo("a", false, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD)![0];
        // The vowel "a" is used on purpose: its type stays the wildcard because the status was not
        // asked for, not because the letter is unknown.
        Assert.Equal(NumberLetterBoxMixCreationGridBlockInfo.WILDCARD, letter.letterTypeStatus);
        Assert.Equal(NumberLetterBoxMixCreationGridBlockInfo.WILDCARD, letter.caseStatus);
        Assert.False(letter.setFontBasedOnContentStatus);
    }

    [Fact]
    public void words_become_rows_with_a_null_row_for_a_missing_word_and_nothing_for_no_words()
    {
        var rows = Tavolin.Rules.Core.Words.Words.convertStringsIntoGridBlockCreationInfos(new[] { "ox", null, "cat" }, false, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD)!;
        Assert.Equal(3, rows.Count);
        Assert.Equal("ox", string.Concat(rows[0].Select(l => l.text)));
        // A missing word keeps its place as a null row, so row numbers still line up with the
        // input words. Callers have to check each row before reading it.
        Assert.Null(rows[1]);
        Assert.Equal(3, rows[2].Count);
        // An empty or missing list gives null as a whole, and so does an empty or missing single
        // word, so no caller receives an empty list of records.
        Assert.Null(Tavolin.Rules.Core.Words.Words.convertStringsIntoGridBlockCreationInfos(Array.Empty<string>(), false, false, 0));
        Assert.Null(Tavolin.Rules.Core.Words.Words.convertStringsIntoGridBlockCreationInfos(null, false, false, 0));
        Assert.Null(Tavolin.Rules.Core.Words.Words.convertStringIntoGridBlockCreationInfo("", false, false, 0));
        Assert.Null(Tavolin.Rules.Core.Words.Words.convertStringIntoGridBlockCreationInfo(null, false, false, 0));
    }
}
