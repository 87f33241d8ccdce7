/*
 * Tests the word-chain operators, which look for a word in a line of letters that relates to a
 * previous or target word. The tests use three levels: checkWord on one candidate, which usually
 * returns a status; checkWord on an array of letters, which scans runs and returns a
 * CheckLettersResult; and getOperatorResult on swiped blocks, which takes its inputs from a
 * record. WordSearchLines builds the blocks, records and dictionaries. Found words are compared as
 * text in the form word:STATUS@start, where start is the index of the first letter. SpySet
 * replaces the dictionary where a test needs to see which runs were looked up.
 */
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.WordSearch;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Words;
using Tavolin.Tests.Rules;
using Tavolin.WordSearch;

namespace Tavolin.Tests.WordSearch;

/// <summary>Word-search letter blocks and the word-chain record for the tests.</summary>
internal static class WordSearchLines
{
    /// <summary>One word-search block per letter ("" for a gap), in the given style.</summary>
    public static GridBlockUIContentInfoHolder[] letters(GridStyle style, params string[] letters) =>
        letters.Select((l, i) => new GridBlockUIContentInfoHolder(0, i, new WordSearchGridBlockContentInfo(
            new List<List<NumberLetterBoxMixCreationGridBlockInfo>> { new() { new NumberLetterBoxMixCreationGridBlockInfo { text = l } } },
            (int)INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP), style)).ToArray();

    /// <summary>
    /// Gives one string per character, so it cannot express a gap; tests that need an empty or null
    /// cell write the array out.
    /// </summary>
    public static string[] split(string letters) => letters.Select(c => c.ToString()).ToArray();

    /// <summary>
    /// Turns style separation off before fill runs, so a line of mixed styles gives a single result
    /// unless the caller's fill sets it back.
    /// </summary>
    public static WordSearchOperatorCombinationAdditionalInfo record(Action<WordSearchOperatorCombinationAdditionalInfo> fill)
    {
        var record = new WordSearchOperatorCombinationAdditionalInfo { separateByStyle = false };
        fill(record);
        return record;
    }

    /// <summary>
    /// Ordinal comparison makes lookups case-sensitive. With no words this is an empty set, which
    /// is not the same as passing null: for several operators null means that no dictionary test is
    /// made.
    /// </summary>
    public static HashSet<string> dictionary(params string[] words) => new(words, StringComparer.Ordinal);

    public static string describe(CheckLettersResult? result) => result?.ToString() ?? "no check";
}

/// <summary>
/// Most checkWord calls share an argument order: the previous word, the candidate or letters, an
/// index where -1 leaves the position open, the dictionary, the words already played, and whether
/// repeats are allowed. The starting, ending and length checks add a minimum and maximum length at
/// the end.
/// </summary>
public sealed class WordChainOperatorTests : IDisposable
{
    /// <summary>
    /// Supplies the two block styles, A and B, used for the swiped lines. xUnit creates it anew for
    /// each case.
    /// </summary>
    private readonly RuleRoundFixture f = new();

    public void Dispose() => f.Dispose();

    private static string[] L(string letters) => WordSearchLines.split(letters);

    // ---- The edge cases of the word checks ----

    [Fact]
    public void adding_a_letter_to_cat_finds_chat_at_0_and_rejects_hats()
    {
        // The four-letter runs of "chats" are "chat" at 0 and "hats" at 1. Taking the h out of
        // "chat" leaves "cat"; no single letter taken from "hats" does.
        var result = AddOneLetterOperator.checkWord("cat", L("chats"), -1, WordSearchLines.dictionary("chat", "hats"), null, false);
        Assert.Equal("chat:WORD_MATCHES_CRITERIA@0", result.matchedWordResult?.ToString());
        // Start 0 plus length 4 minus 1 gives 3, the index of the last letter used.
        Assert.Equal(3, result.endIndexIntoLetters);
        // "hats" is in the dictionary and still absent here, so being a real word is not enough to
        // be recorded.
        Assert.Empty(result.additionalImportantWordResults);
        Assert.Equal(CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA, AddOneLetterOperator.checkWord("cat", "hats", -1, WordSearchLines.dictionary("chat", "hats"), null, false));
    }

    [Fact]
    public void removing_a_letter_from_cart_finds_cat_at_1()
    {
        // "cart" without its r is "cat". The runs tried are three letters long, "xca" at 0 and
        // "cat" at 1, so the match ends at 1 + 3 - 1 = 3. The null dictionary leaves the letter
        // rule as the only test.
        var result = RemoveOneLetterOperator.checkWord("cart", L("xcat"), -1, null, null, false);
        Assert.Equal("cat:WORD_MATCHES_CRITERIA@1", result.matchedWordResult?.ToString());
        Assert.Equal(3, result.endIndexIntoLetters);
    }

    /// <summary>
    /// The index is the zero-based position that has to change. "cot" differs from "cat" at 1 and
    /// passes with index 1; "bat" differs at 0 and "cab" at 2, so both fail there though "bat"
    /// passes with -1. Index 3 lies past the last letter of a three-letter word. An unchanged word
    /// has its own status, separate from a wrong one.
    /// </summary>
    public static TheoryData<string, int, CHECK_WORD_STATUS> changes => new()
    {
        { "cot", -1, CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA },
        { "bat", -1, CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA },
        { "cat", -1, CHECK_WORD_STATUS.PREV_CURR_SAME_WORDS },
        { "dog", -1, CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA },
        { "cot", 1, CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA },
        { "bat", 1, CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA },
        { "cab", 1, CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA },
        { "cot", 3, CHECK_WORD_STATUS.INDEX_NOT_WITHIN_WORD },
        { "cats", -1, CHECK_WORD_STATUS.WORD_LENGTH_MISMATCH },
        { "", -1, CHECK_WORD_STATUS.CURR_WORD_NULL },
    };

    [Theory]
    [MemberData(nameof(changes))]
    public void a_one_letter_change_of_cat(string candidate, int index, CHECK_WORD_STATUS expected) =>
        Assert.Equal(expected, OneLetterChangedOperator.checkWord("cat", candidate, index, null, null, false));

    [Fact]
    public void a_line_holding_cat_itself_records_only_the_changed_word()
    {
        // The runs are "cat" at 0, "atc" at 1, "tco" at 2 and "cot" at 3, so the scan has to go on
        // past the unchanged word to reach the match.
        var result = OneLetterChangedOperator.checkWord("cat", L("catcot"), -1, null, null, false);
        Assert.Equal("cot:WORD_MATCHES_CRITERIA@3", result.matchedWordResult?.ToString());
        // "atc" and "tco" are not one change away; "cat" is the same word and is not recorded.
        Assert.Empty(result.additionalImportantWordResults);
    }

    /// <summary>
    /// "cct" uses only letters found in "act" but has two c's and no a, so the check has to compare
    /// how often each letter occurs, not just which letters appear. "act" itself has the right
    /// letters and is reported as the same word.
    /// </summary>
    public static TheoryData<string, CHECK_WORD_STATUS> sameLetters => new()
    {
        { "cat", CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA },
        { "tac", CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA },
        { "act", CHECK_WORD_STATUS.PREV_CURR_SAME_WORDS },
        { "cct", CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA },
        { "acts", CHECK_WORD_STATUS.WORD_LENGTH_MISMATCH },
        { null!, CHECK_WORD_STATUS.CURR_WORD_NULL },
    };

    [Theory]
    [MemberData(nameof(sameLetters))]
    public void the_same_letters_as_act_without_a_dictionary(string candidate, CHECK_WORD_STATUS expected) =>
        Assert.Equal(expected, SameLettersWordOperator.checkWord("act", candidate, null, null, false));

    [Fact]
    public void starting_with_the_g_of_dog_finds_goa_then_goat()
    {
        // Index 2 picks the g of "dog", -1 sets no required length, and 3 and 5 are the length
        // limits. The g in "agoat" is at 1, where "goa" and "goat" fit; a run of five would pass
        // the end of the line.
        var result = StartingWithLetterOperator.checkWord("dog", L("agoat"), 2, -1, WordSearchLines.dictionary("goa", "goat", "go", "g"), null, false, 3, 5);
        Assert.Equal("goa:WORD_MATCHES_CRITERIA@1", result.matchedWordResult?.ToString());
        Assert.Equal(3, result.endIndexIntoLetters);
        // The shortest run becomes the match and the longer one from the same start is kept as an
        // additional word. "go" and "g" are in the dictionary but below the minimum of 3.
        Assert.Equal("goat:WORD_MATCHES_CRITERIA@1", string.Join(", ", result.additionalImportantWordResults));
    }

    [Fact]
    public void runs_shorter_than_the_minimum_are_never_tested()
    {
        // The spy keeps a reference to this list, so the lookups made during the scan can be read
        // here afterwards.
        var tested = new List<string>();
        var spy = new SpySet(tested);
        StartingWithLetterOperator.checkWord("dog", L("agoat"), 2, -1, spy, null, false, 3, 5);
        Assert.All(tested, run => Assert.InRange(run.Length, 3, 5));
        // Needed beside Assert.All, which passes on an empty list: this shows that the dictionary
        // was asked at all.
        Assert.Contains("goat", tested);
        Assert.DoesNotContain("go", tested);
    }

    [Fact]
    public void fewer_letters_than_the_minimum_are_not_scanned()
    {
        // Two letters cannot hold a run of three, so there is nothing to try. The result object is
        // still returned, with no matched word.
        var result = StartingWithLetterOperator.checkWord("dog", L("go"), 2, -1, null, null, false, 3, 5);
        Assert.Null(result.matchedWordResult);
    }

    /// <summary>
    /// The index picks a letter of "cat" that "boat" must end with: 2 is t and matches, 0 is c and
    /// does not. Unlike the index of the change, add and remove checks, -1 does not mean any
    /// position here and is reported as outside the word.
    /// </summary>
    public static TheoryData<int, CHECK_WORD_STATUS> endIndexes => new()
    {
        { 2, CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA },
        { 3, CHECK_WORD_STATUS.INDEX_NOT_WITHIN_WORD },
        { -1, CHECK_WORD_STATUS.INDEX_NOT_WITHIN_WORD },
        { 0, CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA },
    };

    [Theory]
    [MemberData(nameof(endIndexes))]
    public void ending_with_a_letter_of_cat(int endIndex, CHECK_WORD_STATUS expected) =>
        Assert.Equal(expected, EndingWithLetterOperator.checkWord("cat", "boat", endIndex, -1, null, null, false, 3, 5));

    /// <summary>
    /// A minimum and maximum of 0 switch the limits off, so the six letters of "goatee" pass with
    /// 0, 0 and fail with 3, 5. A required length applies as well as the limits: "goat" lies within
    /// 3 to 5 but misses a required 3. "go" begins with g and is still turned down for its length.
    /// </summary>
    public static TheoryData<string, int, int, int, CHECK_WORD_STATUS> letterForms => new()
    {
        // candidate, required, minimum, maximum
        { "goat", -1, 3, 5, CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA },
        { "go", -1, 3, 5, CHECK_WORD_STATUS.WORD_LENGTH_SMALLER_THAN_MINIMUM },
        { "goatee", -1, 3, 5, CHECK_WORD_STATUS.WORD_LENGTH_GREATER_THAN_MAXIMUM },
        { "goatee", -1, 0, 0, CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA },
        { "goat", 3, 3, 5, CHECK_WORD_STATUS.WORD_LENGTH_MISMATCH },
        { "boat", -1, 3, 5, CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA },
        { "", -1, 3, 5, CHECK_WORD_STATUS.CURR_WORD_NULL },
    };

    [Theory]
    [MemberData(nameof(letterForms))]
    public void the_letter_form_of_the_starting_check(string candidate, int required, int minimum, int maximum, CHECK_WORD_STATUS expected) =>
        Assert.Equal(expected, StartingWithLetterOperator.checkWord(candidate, "g", required, null, null, false, minimum, maximum));

    /// <summary>
    /// In this form the candidate comes first and the letter second, the reverse of the word form,
    /// where the previous word leads.
    /// </summary>
    [Fact]
    public void the_letter_form_of_the_ending_check_reads_the_last_letter()
    {
        Assert.Equal(CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, EndingWithLetterOperator.checkWord("bag", "g", -1, null, null, false, 3, 5));
        // "gab" begins with g, so a check of the wrong end would accept it.
        Assert.Equal(CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA, EndingWithLetterOperator.checkWord("gab", "g", -1, null, null, false, 3, 5));
        // This is the word form: index 2 of "bag" is g, and the candidate does end in g, but
        // repeating the previous word is reported ahead of that match.
        Assert.Equal(CHECK_WORD_STATUS.PREV_CURR_SAME_WORDS, EndingWithLetterOperator.checkWord("bag", "bag", 2, -1, null, null, false, 3, 5));
    }

    /// <summary>
    /// Length alone says little about a word, and this operator treats a null dictionary and an
    /// empty one alike, as a missing checklist. The other checks here skip the dictionary test when
    /// it is null.
    /// </summary>
    [Fact]
    public void length_match_with_an_empty_dictionary_accepts_nothing()
    {
        var empty = WordSearchLines.dictionary();
        Assert.Equal(CHECK_WORD_STATUS.WORDS_CHECKLIST_NULL, WordLengthMatchOperator.checkWord("cat", 3, empty, null, false, 3, 5));
        Assert.Equal(CHECK_WORD_STATUS.WORDS_CHECKLIST_NULL, WordLengthMatchOperator.checkWord("cat", 3, null, null, false, 3, 5));
        // "cats" holds runs of three letters, yet without a usable dictionary the scan reports
        // none of them.
        Assert.Null(WordLengthMatchOperator.checkWord(L("cats"), 3, empty, null, false, 3, 5).matchedWordResult);
    }

    /// <summary>
    /// The candidate " cat " passes with length 3, so surrounding spaces are removed before
    /// counting and lookup. "ox" and "elephant" are in the dictionary, which leaves length as the
    /// only reason to refuse them; with -1 the limits 3 and 5 decide. "dog" has the right length
    /// but is not in the dictionary.
    /// </summary>
    public static TheoryData<string, int, CHECK_WORD_STATUS> lengths => new()
    {
        { "cat", 3, CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA },
        { " cat ", 3, CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA },
        { "cats", 3, CHECK_WORD_STATUS.WORD_LENGTH_MISMATCH },
        { "ox", -1, CHECK_WORD_STATUS.WORD_LENGTH_SMALLER_THAN_MINIMUM },
        { "elephant", -1, CHECK_WORD_STATUS.WORD_LENGTH_GREATER_THAN_MAXIMUM },
        { "dog", 3, CHECK_WORD_STATUS.WORD_DOES_NOT_EXIST },
        { "", 3, CHECK_WORD_STATUS.CURR_WORD_NULL },
    };

    [Theory]
    [MemberData(nameof(lengths))]
    public void length_match_of_a_candidate(string candidate, int required, CHECK_WORD_STATUS expected) =>
        Assert.Equal(expected, WordLengthMatchOperator.checkWord(candidate, required, WordSearchLines.dictionary("cat", "cats", "ox", "elephant"), null, false, 3, 5));

    [Fact]
    public void length_match_over_a_line_takes_the_earliest_start_then_the_shortest_run()
    {
        // In "xcatsat" the c is at 1 and the second s at 4. From 1 both "cat" and "cats" fit, and
        // from 4 "sat". The word "at" is in the dictionary and in the line twice, but is under the
        // minimum of 3.
        var result = WordLengthMatchOperator.checkWord(L("xcatsat"), -1, WordSearchLines.dictionary("cat", "cats", "sat", "at"), null, false, 3, 5);
        Assert.Equal("cat:WORD_MATCHES_CRITERIA@1", result.matchedWordResult?.ToString());
        // The additional words follow scan order, by start and then by length, and the matched
        // word is not repeated among them.
        Assert.Equal("cats:WORD_MATCHES_CRITERIA@1, sat:WORD_MATCHES_CRITERIA@4", string.Join(", ", result.additionalImportantWordResults));
    }

    /// <summary>
    /// "Cat" is refused, so the comparison is case-sensitive. A candidate of another length gets
    /// the length status and not the plain mismatch.
    /// </summary>
    public static TheoryData<string, CHECK_WORD_STATUS> wordMatches => new()
    {
        { "cat", CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA },
        { "cot", CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA },
        { "Cat", CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA },
        { "cats", CHECK_WORD_STATUS.WORD_LENGTH_MISMATCH },
        { "", CHECK_WORD_STATUS.CURR_WORD_NULL },
    };

    [Theory]
    [MemberData(nameof(wordMatches))]
    public void word_match_against_cat(string candidate, CHECK_WORD_STATUS expected) =>
        Assert.Equal(expected, WordMatchOperator.checkWord("cat", candidate));

    [Fact]
    public void a_word_found_in_a_row_of_letters_with_its_end_index()
    {
        // "dog" starts at 2, so its last letter is at 2 + 3 - 1 = 4.
        var result = WordMatchOperator.checkWord("dog", L("xxdogx"));
        Assert.Equal("dog:WORD_MATCHES_CRITERIA@2", result.matchedWordResult?.ToString());
        Assert.Equal(4, result.endIndexIntoLetters);
        // A line shorter than the word gives no match and no exception.
        Assert.Null(WordMatchOperator.checkWord("dog", L("do")).matchedWordResult);
        // An empty target is not found at position 0; it gives no match, and the end index stays
        // at -1.
        Assert.Null(WordMatchOperator.checkWord("", L("dog")).matchedWordResult);
        Assert.Equal(-1, WordMatchOperator.checkWord("", L("dog")).endIndexIntoLetters);
    }

    /// <summary>
    /// The verdict is the reverse of a search. "ca" is too short to hold "cat" and so is accepted,
    /// with start -1 because nothing was found. "xxcat" is refused, and its start 2 tells where the
    /// unwanted word is.
    /// </summary>
    public static TheoryData<string, CHECK_WORD_STATUS, int> notMatches => new()
    {
        { "cats", CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA, 0 },
        { "cot", CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, -1 },
        { "ca", CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, -1 },
        { "xxcat", CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA, 2 },
    };

    [Theory]
    [MemberData(nameof(notMatches))]
    public void not_matching_cat(string letters, CHECK_WORD_STATUS expected, int start)
    {
        var result = WordNotMatchOperator.checkWord("cat", L(letters));
        // The text names the word that was looked for, not the letters of the line, in accepted
        // and refused cases alike.
        Assert.Equal($"cat:{expected}@{start}", result.matchedWordResult?.ToString());
        // The two yes-or-no forms must agree with the status of the scan. They take their
        // arguments in opposite order: word then string, or letters then word.
        Assert.Equal(expected == CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, WordNotMatchOperator.checkWord("cat", letters));
        Assert.Equal(expected == CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, WordNotMatchOperator.checkWord(L(letters), "cat"));
    }

    [Fact]
    public void not_matching_without_letters_is_accepted_as_a_check_but_false_as_a_question()
    {
        // The cast picks the overload for a letter list, since a bare null would fit the string
        // overload as well.
        Assert.Equal("cat:WORD_MATCHES_CRITERIA@-1", WordNotMatchOperator.checkWord("cat", (IReadOnlyList<string?>?)null).matchedWordResult?.ToString());
        // With no letters the two kinds of answer differ on purpose of this test: the scan above
        // accepts because the word is absent, while the yes-or-no forms return false for an empty
        // string or list.
        Assert.False(WordNotMatchOperator.checkWord("cat", ""));
        Assert.False(WordNotMatchOperator.checkWord(Array.Empty<string>(), "cat"));
        Assert.Null(WordNotMatchOperator.checkWord("", L("cat")).matchedWordResult);
    }

    // ---- Dictionary, repeats and gaps ----

    [Fact]
    public void a_played_word_is_accepted_again_only_when_the_round_allows_repeats()
    {
        // The fifth argument holds the words already played and the sixth allows repeats. "cot" is
        // a valid change of "cat", so only the repeat rule can refuse it.
        var played = new List<string> { "cot" };
        Assert.Equal(CHECK_WORD_STATUS.WORD_PREVIOUSLY_PLAYED, OneLetterChangedOperator.checkWord("cat", "cot", -1, null, played, false));
        Assert.Equal(CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, OneLetterChangedOperator.checkWord("cat", "cot", -1, null, played, true));
        Assert.Equal(CHECK_WORD_STATUS.WORD_PREVIOUSLY_PLAYED, AddOneLetterOperator.checkWord("cat", "cart", -1, null, new List<string> { "cart" }, false));
        // The length check needs a dictionary that holds "cot"; with null it would stop at the
        // missing checklist before reaching the repeat test.
        Assert.Equal(CHECK_WORD_STATUS.WORD_PREVIOUSLY_PLAYED, WordLengthMatchOperator.checkWord("cot", 3, WordSearchLines.dictionary("cot"), played, false, 3, 5));
        Assert.Equal(CHECK_WORD_STATUS.WORD_PREVIOUSLY_PLAYED, StartingWithLetterOperator.checkWord("cot", "c", -1, null, played, false, 3, 5));
    }

    [Fact]
    public void the_dictionary_test_comes_before_the_repeat_test_and_after_the_index()
    {
        // Each candidate breaks two rules at once, and the status tells which is tested first.
        // "cot" is both unknown and already played, and is reported as unknown; with index 5 it is
        // unknown and out of range, and the index is reported.
        var dictionary = WordSearchLines.dictionary("cut");
        Assert.Equal(CHECK_WORD_STATUS.WORD_DOES_NOT_EXIST, OneLetterChangedOperator.checkWord("cat", "cot", -1, dictionary, new List<string> { "cot" }, false));
        Assert.Equal(CHECK_WORD_STATUS.INDEX_NOT_WITHIN_WORD, OneLetterChangedOperator.checkWord("cat", "cot", 5, dictionary, null, false));
        Assert.Equal(CHECK_WORD_STATUS.WORD_DOES_NOT_EXIST, RemoveOneLetterOperator.checkWord("cart", "cat", -1, dictionary, null, false));
        Assert.Equal(CHECK_WORD_STATUS.WORD_DOES_NOT_EXIST, SameLettersWordOperator.checkWord("act", "cat", dictionary, null, false));
    }

    /// <summary>
    /// For "add" the index is a position in the longer candidate: in "cart" the new r is at 2, in
    /// "cats" the s is at 3, and 4 is outside. For "remove" it is a position in "cat": dropping 2
    /// leaves "ca", dropping 0 leaves "at", and 3 is outside. The candidate must be one letter
    /// longer or shorter, so "ca" fails for "add" and "cart" for "remove".
    /// </summary>
    public static TheoryData<string, string, int, CHECK_WORD_STATUS> insertsAndRemovals => new()
    {
        // operator, candidate, index
        { "add", "cart", 2, CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA },
        { "add", "cart", 1, CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA },
        { "add", "cart", 4, CHECK_WORD_STATUS.INDEX_NOT_WITHIN_WORD },
        { "add", "cats", 3, CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA },
        { "add", "ca", -1, CHECK_WORD_STATUS.WORD_LENGTH_MISMATCH },
        { "remove", "ca", 2, CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA },
        { "remove", "at", 0, CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA },
        { "remove", "at", 1, CHECK_WORD_STATUS.WORD_DOES_NOT_MATCH_CRITERIA },
        { "remove", "ca", 3, CHECK_WORD_STATUS.INDEX_NOT_WITHIN_WORD },
        { "remove", "cart", -1, CHECK_WORD_STATUS.WORD_LENGTH_MISMATCH },
    };

    [Theory]
    [MemberData(nameof(insertsAndRemovals))]
    public void adding_to_or_removing_from_cat_at_an_index(string op, string candidate, int index, CHECK_WORD_STATUS expected)
    {
        // Any name other than "add" runs the removal check, so a new operator in the table needs
        // its own branch here.
        var status = op == "add"
            ? AddOneLetterOperator.checkWord("cat", candidate, index, null, null, false)
            : RemoveOneLetterOperator.checkWord("cat", candidate, index, null, null, false);
        Assert.Equal(expected, status);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void a_missing_previous_word_is_prev_word_null(string? previous)
    {
        // Null and the empty string must give the same status. The candidates are ordinary words,
        // so the missing previous word is what gets reported.
        Assert.Equal(CHECK_WORD_STATUS.PREV_WORD_NULL, AddOneLetterOperator.checkWord(previous, "cats", -1, null, null, false));
        Assert.Equal(CHECK_WORD_STATUS.PREV_WORD_NULL, RemoveOneLetterOperator.checkWord(previous, "ca", -1, null, null, false));
        Assert.Equal(CHECK_WORD_STATUS.PREV_WORD_NULL, OneLetterChangedOperator.checkWord(previous, "cot", -1, null, null, false));
        Assert.Equal(CHECK_WORD_STATUS.PREV_WORD_NULL, SameLettersWordOperator.checkWord(previous, "act", null, null, false));
        // Index 0 would be valid for a non-empty word; the missing word has to be noticed before
        // the letter is read.
        Assert.Equal(CHECK_WORD_STATUS.PREV_WORD_NULL, StartingWithLetterOperator.checkWord(previous, "cot", 0, -1, null, null, false, 3, 5));
        Assert.Equal(CHECK_WORD_STATUS.PREV_WORD_NULL, WordMatchOperator.checkWord(previous, "cot"));
        // The scan has no status of its own to return, so it shows the missing word by having no
        // match.
        Assert.Null(AddOneLetterOperator.checkWord(previous, L("cats"), -1, null, null, false).matchedWordResult);
    }

    [Fact]
    public void a_gap_inside_a_run_is_never_a_dictionary_word()
    {
        // The second cell is a gap. Closing it up would turn c, gap, t into "ct", and both "ct"
        // and "cat" are offered below to show that neither is found.
        var letters = new[] { "c", "", "t", "s" };
        var anyLetter = new SpySet(new List<string>());
        WordLengthMatchOperator.checkWord(letters, -1, anyLetter, null, false, 3, 5);
        // The gap appears as @ in the text that is looked up, so the run keeps its three places
        // and does not equal a word made of letters only.
        Assert.Contains("c@t", anyLetter.asked);
        Assert.Null(WordLengthMatchOperator.checkWord(letters, -1, WordSearchLines.dictionary("cat", "ct"), null, false, 3, 5).matchedWordResult);
        // A null cell acts as a gap too; the word match neither skips it nor fails on it.
        Assert.Null(WordMatchOperator.checkWord("cat", new string?[] { "c", null, "t" }).matchedWordResult);
    }

    // ---- The operators over a swiped line ----

    [Fact]
    public void a_swiped_line_gives_one_result_without_style_holding_the_letters_check()
    {
        // The line mixes two styles: x, c, o, t in A and s in B. As the record has style
        // separation off, one result is expected for the whole line.
        var line = WordSearchLines.letters(f.A, "x", "c", "o", "t").Concat(WordSearchLines.letters(f.B, "s")).ToArray();
        var parameters = new BaseOperatorCombinationAdditionalInfo[] { WordSearchLines.record(r => r.previousWord = "cat") };
        var results = new OneLetterChangedOperator().getOperatorResult(line, parameters, null);
        var result = Assert.Single(results);
        // The result belongs to no single style and no grid cell, shown by the null style and by
        // -1 for both row and column.
        Assert.Null(result.gridStyle);
        Assert.Equal((-1, -1), (result.rowNum, result.columnNum));
        var check = Assert.IsType<WordSearchResultGridBlockContentInfo>(result.gridBlockContentInfo).resultInfo;
        // The check keeps the letters of the full swipe, including the one in the other style and
        // those outside the match.
        Assert.Equal("x c o t s", string.Join(" ", check!.letters!));
        Assert.Equal("cot:WORD_MATCHES_CRITERIA@1", check.matchedWordResult?.ToString());
    }

    public static TheoryData<string> operators => new() { "add", "remove", "change", "same", "starting", "ending", "length", "match", "not match" };

    /// <summary>
    /// The last arm takes any unlisted name as "not match", so a name added to operators without
    /// its own arm would silently test that operator.
    /// </summary>
    private static IOperator chainOperator(string name) => name switch
    {
        "add" => new AddOneLetterOperator(),
        "remove" => new RemoveOneLetterOperator(),
        "change" => new OneLetterChangedOperator(),
        "same" => new SameLettersWordOperator(),
        "starting" => new StartingWithLetterOperator(),
        "ending" => new EndingWithLetterOperator(),
        "length" => new WordLengthMatchOperator(),
        "match" => new WordMatchOperator(),
        _ => new WordNotMatchOperator(),
    };

    [Theory]
    [MemberData(nameof(operators))]
    public void every_operator_reads_its_fields_from_the_first_record(string name)
    {
        var record = WordSearchLines.record(r =>
        {
            // Each previous word is chosen so that "cat" is a valid answer: "cart" loses its r,
            // "cot" changes one letter, "act" is reordered, "cub" gives the c at index 0 and "bat"
            // the t at index 2. "add" is the exception, since three letters cannot be "cat" plus
            // one.
            r.previousWord = name switch { "add" => "cat", "remove" => "cart", "change" => "cot", "same" => "act", "starting" => "cub", "ending" => "bat", _ => null };
            // Only "match" looks for the word in the line; "not match" gets "dog", which is absent
            // and therefore accepted.
            r.currentWordToSearch = name == "match" ? "cat" : "dog";
            r.startLetterIndexIntoPreviousWord = 0;
            r.endLetterIndexIntoPreviousWord = 2;
            // -1 leaves the length open for the operators other than "length".
            r.requiredWordLength = name == "length" ? 3 : -1;
            r.wordsChecklist = WordSearchLines.dictionary("cat");
        });
        var line = WordSearchLines.letters(f.A, "c", "a", "t");
        // The second parameter is of another type, so the operator has to find its fields in the
        // word record and not be disturbed by the extra entry.
        var results = chainOperator(name).getOperatorResult(line, new BaseOperatorCombinationAdditionalInfo[] { record, new NumericIntOperatorComboAdditionInfo(1) }, null);
        var check = Assert.IsType<WordSearchResultGridBlockContentInfo>(Assert.Single(results).gridBlockContentInfo).resultInfo;
        var expected = name == "add" ? "none" : "cat:WORD_MATCHES_CRITERIA@0";
        // Adding to cat needs four letters; the others accept cat, the not-match operator because dog is absent.
        if (name == "not match") expected = "dog:WORD_MATCHES_CRITERIA@-1";
        Assert.Equal(expected, check?.matchedWordResult?.ToString() ?? "none");
    }

    [Theory]
    [MemberData(nameof(operators))]
    public void without_a_word_chain_record_the_result_holds_no_check(string name)
    {
        var line = WordSearchLines.letters(f.A, "c", "a", "t");
        // A plain base record has no word fields. Its style separation is turned off so that
        // exactly one result comes back.
        var parameters = new BaseOperatorCombinationAdditionalInfo[] { new() { separateByStyle = false } };
        var content = Assert.IsType<WordSearchResultGridBlockContentInfo>(Assert.Single(chainOperator(name).getOperatorResult(line, parameters, null)).gridBlockContentInfo);
        // The result and its content still exist; only the check inside is null, so readers of the
        // content have to allow for that.
        Assert.Null(content.resultInfo);
    }

    [Fact]
    public void a_record_that_separates_by_style_gives_one_result_per_style()
    {
        var line = WordSearchLines.letters(f.A, "c", "a").Concat(WordSearchLines.letters(f.B, "t")).ToArray();
        // Made directly and not through the record helper, which would turn style separation off.
        // The default splits the line by style.
        var record = new WordSearchOperatorCombinationAdditionalInfo { currentWordToSearch = "ca" };
        var results = new WordMatchOperator().getOperatorResult(line, new BaseOperatorCombinationAdditionalInfo[] { record }, null);
        Assert.Equal("BLUE:WordSearchResultGridBlockContentInfo, RED:WordSearchResultGridBlockContentInfo", Grids.describe(results));
        // The first result sees only c and a, so "ca" is found at 0; the t in the other style goes
        // to the second result.
        Assert.Equal("ca:WORD_MATCHES_CRITERIA@0", ((WordSearchResultGridBlockContentInfo)results[0].gridBlockContentInfo!).resultInfo?.matchedWordResult?.ToString());
    }

    [Fact]
    public void end_index_is_minus_one_without_a_usable_matched_word()
    {
        // The end index is worked out from the current matched word, so it follows each new
        // assignment. No match, an empty word or a start of -1 each give -1.
        var result = new CheckLettersResult(L("cat"));
        Assert.Equal(-1, result.endIndexIntoLetters);
        result.matchedWordResult = new CheckWordResult("", CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, 0);
        Assert.Equal(-1, result.endIndexIntoLetters);
        result.matchedWordResult = new CheckWordResult("cat", CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, -1);
        Assert.Equal(-1, result.endIndexIntoLetters);
        result.matchedWordResult = new CheckWordResult("cat", CHECK_WORD_STATUS.WORD_MATCHES_CRITERIA, 2);
        // Start 2 plus length 3 minus 1 is 4, though the line has just three letters: the value
        // comes from the match alone and is not limited to the line.
        Assert.Equal(4, result.endIndexIntoLetters);
    }

    /// <summary>A dictionary that holds every word and records each word it was asked about.</summary>
    private sealed class SpySet : IReadOnlySet<string>
    {
        /// <summary>
        /// Holds the caller's own list and not a copy, so a test can read the lookups through its
        /// list or through this field.
        /// </summary>
        public readonly List<string> asked;
        public SpySet(List<string> asked) => this.asked = asked;
        /// <summary>
        /// Records first and then accepts, so no run is left out and the scan is never cut short by
        /// an unknown word.
        /// </summary>
        public bool Contains(string item) { asked.Add(item); return true; }
        /// <summary>
        /// Has to be above zero: the length check treats an empty dictionary as missing and would
        /// not look up a single run.
        /// </summary>
        public int Count => 1;
        public IEnumerator<string> GetEnumerator() => asked.GetEnumerator();
        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
        /// <summary>
        /// The set comparisons throw, so an operator that started to use them instead of Contains
        /// would fail the test instead of bypassing the record.
        /// </summary>
        public bool IsProperSubsetOf(IEnumerable<string> other) => throw new NotSupportedException();
        public bool IsProperSupersetOf(IEnumerable<string> other) => throw new NotSupportedException();
        public bool IsSubsetOf(IEnumerable<string> other) => throw new NotSupportedException();
        public bool IsSupersetOf(IEnumerable<string> other) => throw new NotSupportedException();
        public bool Overlaps(IEnumerable<string> other) => throw new NotSupportedException();
        public bool SetEquals(IEnumerable<string> other) => throw new NotSupportedException();
    }
}
