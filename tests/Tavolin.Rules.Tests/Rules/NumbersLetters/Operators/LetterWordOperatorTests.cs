/*
 * Checks the operators that count, reduce and order the letters and words of a swiped line,
 * against small hand-built lines whose answers can be worked out on paper. A test builds blocks in
 * style f.A or f.B, runs getOperatorResult over them and compares the outcome as text, where f.A
 * prints as BLUE and f.B as RED. Operators are nested through their constructors, and the integer
 * each one takes is the index of its own record in the parameter array, so nesting and array order
 * must agree. Static helpers such as findOccurancesOfStringWithinString and getOrderOfStrings are
 * also tested directly, where edge cases are easier to list. The last tests cover the parameter
 * records themselves.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Core.Operators.Words;
using Tavolin.Rules.Core.Words;

namespace Tavolin.Tests.Rules.Core.Operators.Words;

public sealed class LetterWordOperatorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for every test case, so each case gets its own
    /// fixture and Dispose releases it afterwards.
    /// </summary>
    private readonly RuleRoundFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The record sits at index 0, so only an operator built with index 0 finds it; one built with
    /// index 1 looks past the end of the array.
    /// </summary>
    private static BaseOperatorCombinationAdditionalInfo[] number(int value) => new BaseOperatorCombinationAdditionalInfo[] { new NumericIntOperatorComboAdditionInfo(value) };

    /// <summary>
    /// The mode travels as a plain int, which lets a test pass a value outside the enum, such as 7.
    /// </summary>
    private static BaseOperatorCombinationAdditionalInfo[] letter(string text, LETTER_EXIST_STATUS mode) =>
        new BaseOperatorCombinationAdditionalInfo[] { new NumberLetterBoxOperatorComboAdditionInfo(new NumberLetterBoxMixCreationGridBlockInfo { text = text }, (int)mode) };

    // ---- Specific letters and all letters ----

    [Theory]
    [InlineData(LETTER_EXIST_STATUS.EXISTS, 3)]
    [InlineData(LETTER_EXIST_STATUS.NOT_EXISTS, 3)]
    public void the_letter_o_over_dog_and_zoo(LETTER_EXIST_STATUS mode, int expected)
    {
        // The six letters split evenly: three are o (one in dog, two in zoo) and three are not (d,
        // g, z), so both modes expect 3.
        var line = new[] { Grids.wordBlock(f.A, "dog"), Grids.wordBlock(f.A, "zoo") };
        var results = new SpecificLetterCountOperator(null, 0).getOperatorResult(line, letter("o", mode), null);
        Assert.Equal($"BLUE:{expected}", Grids.describe(results));
    }

    [Fact]
    public void a_letter_is_counted_over_several_words_and_blocks_per_style_in_order_of_appearance()
    {
        // RED collects 3 from banana, 1 from tab and 0 from zzz, although a BLUE block stands
        // between them. RED is printed first because its block comes first in the line, so
        // swapping blocks changes the expected text.
        var line = new[] { Grids.wordBlock(f.B, "banana", "tab"), Grids.wordBlock(f.A, "cat"), Grids.wordBlock(f.B, "zzz") };
        var results = new SpecificLetterCountOperator(null, 0).getOperatorResult(line, letter("a", LETTER_EXIST_STATUS.EXISTS), null);
        Assert.Equal("RED:4, BLUE:1", Grids.describe(results));
    }

    [Fact]
    public void letter_texts_are_compared_case_sensitively()
    {
        // Only the final o matches; the capital O is a different letter here, unlike in the
        // palindrome and word order operators, which ignore case.
        var line = new[] { Grids.wordBlock(f.A, "Otto") };
        var results = new SpecificLetterCountOperator(null, 0).getOperatorResult(line, letter("o", LETTER_EXIST_STATUS.EXISTS), null);
        Assert.Equal("BLUE:1", Grids.describe(results));
    }

    /// <summary>
    /// After a match the search goes on behind it: "ana" is found in "banana" at index 1, and the
    /// "na" left from index 4 holds no second one. In the same way "aaaa" gives 2 for "aa", not 3.
    /// An empty text or an empty search text gives 0.
    /// </summary>
    public static TheoryData<string, string, int> occurrences => new()
    {
        { "banana", "a", 3 },
        { "banana", "ana", 1 },
        { "aaaa", "aa", 2 },
        { "", "a", 0 },
        { "abc", "", 0 },
        { "ABC", "a", 0 },
    };

    [Theory]
    [MemberData(nameof(occurrences))]
    public void occurrences_are_counted_without_overlap(string text, string letterText, int expected) =>
        Assert.Equal(expected, SpecificLetterCountOperator.findOccurancesOfStringWithinString(text, letterText));

    [Fact]
    public void without_a_letter_parameter_or_with_an_unknown_mode_nothing_is_counted()
    {
        // Four ways to have no usable letter: a record of another kind, no parameter array, a
        // record whose letter is null, and a mode outside the enum. The style still gets a result
        // of 0, whereas the block counters further down return an empty list when their number is
        // missing.
        var line = new[] { Grids.wordBlock(f.A, "dog") };
        var op = new SpecificLetterCountOperator(null, 0);
        Assert.Equal("BLUE:0", Grids.describe(op.getOperatorResult(line, number(0), null)));
        Assert.Equal("BLUE:0", Grids.describe(op.getOperatorResult(line, null, null)));
        Assert.Equal("BLUE:0", Grids.describe(op.getOperatorResult(line, new BaseOperatorCombinationAdditionalInfo[] { new NumberLetterBoxOperatorComboAdditionInfo(null, 0) }, null)));
        Assert.Equal("BLUE:0", Grids.describe(op.getOperatorResult(line, letter("o", (LETTER_EXIST_STATUS)7), null)));
    }

    [Fact]
    public void all_letters_are_the_characters_of_every_letter_text()
    {
        // BLUE adds 3 for dog, 2 for at and 4 for fish across two separate blocks; RED has the
        // single a.
        var line = new[] { Grids.wordBlock(f.A, "dog", "at"), Grids.wordBlock(f.B, "a"), Grids.wordBlock(f.A, "fish") };
        Assert.Equal("BLUE:9, RED:1", Grids.describe(new AllLettersCountOperator(null, 0).getOperatorResult(line, null, null)));
    }

    [Fact]
    public void letter_counts_in_order_through_a_chain_judge_each_block()
    {
        // Letter counts 2, 3, 4 rise; the order operator reads the per-block counts.
        var line = new[] { Grids.wordBlock(f.A, "at"), Grids.wordBlock(f.A, "cat"), Grids.wordBlock(f.A, "cart") };
        // The outer operator runs first and hands its counts to the nested one. Were the counts
        // summed per style before the hand-over, the order operator would see the single number 9
        // and could not report a rising order.
        var chain = new AllLettersCountOperator(new NumbersOrderOperator(null, 1, false), 0);
        // One placeholder per operator keeps the indexes 0 and 1 filled, though neither operator
        // needs a value here.
        var parameters = new BaseOperatorCombinationAdditionalInfo[] { BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT };
        Assert.Equal($"BLUE:{(int)NUMBERS_ORDER.ASCENDING}", Grids.describe(chain.getOperatorResult(line, parameters, null)));
    }

    // ---- First and last letters ----

    [Fact]
    public void first_letters_chained_to_a_letter_count_count_blocks_whose_words_start_with_it()
    {
        // Two words start with c (cat, cow); the c inside "act" is not a first letter.
        var line = new[] { Grids.wordBlock(f.A, "cat", "act"), Grids.wordBlock(f.A, "cow") };
        // Index 0 belongs to the first letter operator, which needs no value, and index 1 to the
        // letter count. The match count's number is appended at index 2 below.
        var parameters = new BaseOperatorCombinationAdditionalInfo[]
        {
            BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT,
            new NumberLetterBoxOperatorComboAdditionInfo(new NumberLetterBoxMixCreationGridBlockInfo { text = "c" }, (int)LETTER_EXIST_STATUS.EXISTS),
        };
        // Read from the outside in: reduce words to their first letters, count the c among them,
        // then count the blocks whose count equals the wanted number. The indexes 0, 1 and 2
        // follow that same order.
        var chain = new FirstLetterOperator(new SpecificLetterCountOperator(new MatchCountOperator(2), 1), 0);
        var withCount = parameters.Append(new NumericIntOperatorComboAdditionInfo(1)).ToArray();
        // Per block: 1 and 1 first letters are c; the match count at index 2 counts blocks with exactly 1.
        Assert.Equal("BLUE:2", Grids.describe(chain.getOperatorResult(line, withCount, null)));
        // Without the match count the chain ends in a total of letters: the first letters are c, a
        // and c, so the 2 here counts letters, while the 2 above counts blocks.
        Assert.Equal("BLUE:2", Grids.describe(new FirstLetterOperator(new SpecificLetterCountOperator(null, 1), 0).getOperatorResult(line, parameters, null)));
    }

    [Fact]
    public void last_letters_are_the_last_records_of_each_word_and_empty_words_drop_out()
    {
        // The empty list in the middle stands for a word without letters. It leaves no entry
        // behind, so positions in the reduced list no longer line up with positions in rows: "ant"
        // moves from index 2 to index 1.
        var rows = new List<List<NumberLetterBoxMixCreationGridBlockInfo>>
        {
            Tavolin.Rules.Core.Words.Words.convertStringIntoGridBlockCreationInfo("dog", false, false, 0)!,
            new(),
            Tavolin.Rules.Core.Words.Words.convertStringIntoGridBlockCreationInfo("ant", false, false, 0)!,
        };
        var reduced = LastLetterOperator.getResult(rows, null)!;
        Assert.Equal(new[] { "g", "t" }, reduced.Select(w => w.Single().text));
        // The reduced list must hold the very record of the g, not a copy, so whatever else that
        // record carries stays with the letter.
        Assert.Same(rows[0][2], reduced[0][0]);
        var first = FirstLetterOperator.getResult(rows, null)!;
        Assert.Equal(new[] { "d", "a" }, first.Select(w => w.Single().text));
    }

    [Fact]
    public void last_letters_in_reverse_order_through_the_words_order_chain()
    {
        // The last letters are y, t and d, which fall through the alphabet. Neither operator needs
        // a record, so the parameter array may be null even in a chain.
        var line = new[] { Grids.wordBlock(f.A, "sky"), Grids.wordBlock(f.A, "cat"), Grids.wordBlock(f.A, "bed") };
        var results = new LastLetterOperator(new WordsOrderOperator(null, 1), 0).getOperatorResult(line, null, null);
        Assert.Equal($"BLUE:{(int)WORDS_ORDER.REVERSE_ALPHABETICAL_ORDER}", Grids.describe(results));
    }

    [Fact]
    public void letter_operators_need_a_chained_operator()
    {
        // The null! only silences the compiler; the check under test happens at run time in the
        // constructor. These operators merely reduce words to letters and so depend on a
        // successor, while the counting and ordering operators above accept null and end the chain
        // themselves.
        Assert.Throws<ArgumentNullException>(() => new FirstLetterOperator(null!, 0));
        Assert.Throws<ArgumentNullException>(() => new LastLetterOperator(null!, 0));
    }

    // ---- Palindromes ----

    [Fact]
    public void mom_moo_and_eve_hold_two_palindromes_ignoring_case()
    {
        // mom and Eve read the same backwards once case is ignored, and moo does not, so the three
        // words split into 2 and 1. Words are counted here, not blocks. Without parameters the
        // style keeps a result of 0.
        var line = new[] { Grids.wordBlock(f.A, "mom", "moo"), Grids.wordBlock(f.A, "Eve") };
        Assert.Equal("BLUE:2", Grids.describe(new PalindromeCountOperator(0).getOperatorResult(line, number((int)PALINDROME_STATUS.IS_A_PALINDROME), null)));
        Assert.Equal("BLUE:1", Grids.describe(new PalindromeCountOperator(0).getOperatorResult(line, number((int)PALINDROME_STATUS.NOT_A_PALINDROME), null)));
        Assert.Equal("BLUE:0", Grids.describe(new PalindromeCountOperator(0).getOperatorResult(line, null, null)));
    }

    /// <summary>
    /// A single letter counts as a palindrome, while null and the empty text are neither yes nor no
    /// but have a status of their own.
    /// </summary>
    [Theory]
    [InlineData("Bob", PALINDROME_STATUS.IS_A_PALINDROME)]
    [InlineData("a", PALINDROME_STATUS.IS_A_PALINDROME)]
    [InlineData("ab", PALINDROME_STATUS.NOT_A_PALINDROME)]
    [InlineData("", PALINDROME_STATUS.NO_WORD)]
    [InlineData(null, PALINDROME_STATUS.NO_WORD)]
    public void palindrome_status_of_a_text(string? text, PALINDROME_STATUS expected) =>
        Assert.Equal(expected, PalindromeCountOperator.getPalindromeStatusForString(text));

    [Fact]
    public void blocks_without_a_palindrome_count_for_not_a_palindrome()
    {
        // One palindrome is enough to decide a block: moo with pup counts as holding one and is
        // not counted again for its moo. That gives 2 blocks with and 1 without. Asking for
        // NO_WORD matches none of them, as each has words.
        var line = new[] { Grids.wordBlock(f.A, "moo"), Grids.wordBlock(f.A, "moo", "pup"), Grids.wordBlock(f.A, "dad") };
        var op = new BlocksWithPalindromeCountOperator(0);
        Assert.Equal("BLUE:1", Grids.describe(op.getOperatorResult(line, number((int)PALINDROME_STATUS.NOT_A_PALINDROME), null)));
        Assert.Equal("BLUE:2", Grids.describe(op.getOperatorResult(line, number((int)PALINDROME_STATUS.IS_A_PALINDROME), null)));
        Assert.Equal("BLUE:0", Grids.describe(op.getOperatorResult(line, number((int)PALINDROME_STATUS.NO_WORD), null)));
    }

    [Fact]
    public void a_block_without_words_never_counts_as_holding_no_palindrome()
    {
        // The holder is built by hand so that its word list can be empty. Having no palindrome is
        // not enough to count for NOT_A_PALINDROME; a block must also have a word.
        var empty = new GridBlockUIContentInfoHolder(-1, -1, new TextBasedNumberLetterBoxGridBlockContentInfo(new()), f.A);
        Assert.Equal("BLUE:0", Grids.describe(new BlocksWithPalindromeCountOperator(0).getOperatorResult(new[] { empty }, number((int)PALINDROME_STATUS.NOT_A_PALINDROME), null)));
    }

    // ---- Word order ----

    public static TheoryData<string[], WORDS_ORDER> orders => new()
    {
        { new[] { "ace", "bed", "cat" }, WORDS_ORDER.ALPHABETICAL_ORDER },
        { new[] { "cat", "bed" }, WORDS_ORDER.REVERSE_ALPHABETICAL_ORDER },
        { new[] { "Bed", "bed" }, WORDS_ORDER.ALL_EQUAL },
        { new[] { "ace" }, WORDS_ORDER.SINGLE_WORD },
        { new[] { "ace", "ace", "bed" }, WORDS_ORDER.MIXED_ORDER },
        { new[] { "bed", "ace", "cat" }, WORDS_ORDER.MIXED_ORDER },
        { new[] { "Cat", "bed", "ACE" }, WORDS_ORDER.REVERSE_ALPHABETICAL_ORDER },
        { Array.Empty<string>(), WORDS_ORDER.NO_WORDS },
    };

    /// <summary>
    /// An order must be strict to count: "ace", "ace", "bed" never falls, yet the repeated word
    /// makes it MIXED_ORDER. Only when all words are the same, ignoring case, is the answer
    /// ALL_EQUAL. One word or none is settled by a status of its own, since there is nothing to
    /// compare.
    /// </summary>
    [Theory]
    [MemberData(nameof(orders))]
    public void order_of_strings_ignores_case(string[] strings, WORDS_ORDER expected) =>
        Assert.Equal(expected, WordsOrderOperator.getOrderOfStrings(strings));

    [Fact]
    public void words_order_runs_over_the_style_words_in_swipe_order_and_may_chain_after_grouping()
    {
        // BLUE's words are joined across its blocks into ace, bed, cat, and the zoo between them
        // does not disturb their order because it belongs to RED, where it stands alone.
        var line = new[] { Grids.wordBlock(f.A, "ace"), Grids.wordBlock(f.B, "zoo"), Grids.wordBlock(f.A, "bed", "cat") };
        Assert.Equal($"BLUE:{(int)WORDS_ORDER.ALPHABETICAL_ORDER}, RED:{(int)WORDS_ORDER.SINGLE_WORD}", Grids.describe(new WordsOrderOperator(null, 0).getOperatorResult(line, null, null)));
        var chained = new WordsOrderOperator(new MatchCountOperator(1), 0);
        // The order operator passes its status on as a number, so the match count at index 1 can
        // compare it with ALPHABETICAL_ORDER: BLUE matches once, and RED, which holds SINGLE_WORD,
        // not at all.
        var parameters = new BaseOperatorCombinationAdditionalInfo[] { BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, new NumericIntOperatorComboAdditionInfo((int)WORDS_ORDER.ALPHABETICAL_ORDER) };
        Assert.Equal("BLUE:1, RED:0", Grids.describe(chained.getOperatorResult(line, parameters, null)));
    }

    [Fact]
    public void blocks_with_ordered_letters_read_the_letters_across_the_block()
    {
        // Letters are compared within a block, with its words run together: "a" and "b" form the
        // rising pair a, b and join ace for a count of 2. In cab the letters fall and then rise,
        // so it is mixed, and the lone x gets SINGLE_WORD.
        var line = new[] { Grids.wordBlock(f.A, "ace"), Grids.wordBlock(f.A, "cab"), Grids.wordBlock(f.A, "a", "b"), Grids.wordBlock(f.A, "x") };
        var op = new BlocksWithOrderedLettersInWordCountOperator(0);
        Assert.Equal("BLUE:2", Grids.describe(op.getOperatorResult(line, number((int)WORDS_ORDER.ALPHABETICAL_ORDER), null)));
        Assert.Equal("BLUE:1", Grids.describe(op.getOperatorResult(line, number((int)WORDS_ORDER.MIXED_ORDER), null)));
        Assert.Equal("BLUE:1", Grids.describe(op.getOperatorResult(line, number((int)WORDS_ORDER.SINGLE_WORD), null)));
    }

    // ---- Block counters ----

    [Fact]
    public void a_block_holding_at_and_cat_counts_once_for_three_letters()
    {
        // Blocks are counted, not words: cat qualifies the first block despite at beside it, cart
        // has four letters, and dog and fox together still add only 1 for RED.
        var line = new[] { Grids.wordBlock(f.A, "at", "cat"), Grids.wordBlock(f.A, "cart"), Grids.wordBlock(f.B, "dog", "fox") };
        Assert.Equal("BLUE:1, RED:1", Grids.describe(new BlocksWithNLettersCountOperator(0).getOperatorResult(line, number(3), null)));
    }

    public static TheoryData<string> blockCounters => new() { "n letters", "ordered letters", "palindrome" };

    /// <summary>
    /// Any name without an arm of its own yields the palindrome counter, so a name added to
    /// blockCounters needs an arm here, or its cases would test that counter again.
    /// </summary>
    private static IOperator blockCounter(string name, int chainedIndex) => name switch
    {
        "n letters" => new BlocksWithNLettersCountOperator(chainedIndex),
        "ordered letters" => new BlocksWithOrderedLettersInWordCountOperator(chainedIndex),
        _ => new BlocksWithPalindromeCountOperator(chainedIndex),
    };

    [Theory]
    [MemberData(nameof(blockCounters))]
    public void block_counters_give_no_results_at_all_without_a_number_parameter(string name)
    {
        // The number is missing in three ways: no array, an index beyond the array's single
        // record, and a record of another kind. The result list is then empty, without even a zero
        // for the style.
        var line = new[] { Grids.wordBlock(f.A, "cat") };
        Assert.Empty(blockCounter(name, 0).getOperatorResult(line, null, null));
        Assert.Empty(blockCounter(name, 1).getOperatorResult(line, number(3), null));
        var wrongKind = new BaseOperatorCombinationAdditionalInfo[] { new TextBasedNumberLetterBoxOperatorComboAdditionInfo(null) };
        Assert.Empty(blockCounter(name, 0).getOperatorResult(line, wrongKind, null));
    }

    [Theory]
    [MemberData(nameof(blockCounters))]
    public void block_counters_skip_blocks_of_other_kinds_but_keep_their_style(string name)
    {
        // The number block has no words to judge, yet RED must still appear with 0. BLUE's value
        // is left unchecked because the 0 passed in is compared with something different by each
        // counter: a letter count, a word order or a palindrome status.
        var line = new[] { Grids.block(3, f.B), Grids.wordBlock(f.A, "mom") };
        var results = blockCounter(name, 0).getOperatorResult(line, number(0), null);
        Assert.Equal(new[] { "RED:0" }, Grids.describe(results).Split(", ").Take(1));
        Assert.Equal(2, results.Count);
    }

    // ---- Word matches ----

    [Fact]
    public void match_words_cat_and_box_over_cat_cats_cat_count_two()
    {
        // Only whole words match, so cats does not count for cat; the two hits come from different
        // blocks, and box adds nothing. A record of another kind or an empty word list gives 0 and
        // keeps the style.
        var matchWords = Tavolin.Rules.Core.Words.Words.convertStringsIntoGridBlockCreationInfos(new[] { "cat", "box" }, false, false, 0);
        var parameters = new BaseOperatorCombinationAdditionalInfo[] { new TextBasedNumberLetterBoxOperatorComboAdditionInfo(matchWords) };
        var line = new[] { Grids.wordBlock(f.A, "cat"), Grids.wordBlock(f.A, "cats", "cat") };
        Assert.Equal("BLUE:2", Grids.describe(new WordsMatchCountOperator(0).getOperatorResult(line, parameters, null)));
        Assert.Equal("BLUE:0", Grids.describe(new WordsMatchCountOperator(0).getOperatorResult(line, number(1), null)));
        var noMatchWords = new BaseOperatorCombinationAdditionalInfo[] { new TextBasedNumberLetterBoxOperatorComboAdditionInfo(new()) };
        Assert.Equal("BLUE:0", Grids.describe(new WordsMatchCountOperator(0).getOperatorResult(line, noMatchWords, null)));
    }

    [Fact]
    public void word_matches_are_exact()
    {
        // Case matters for matching, although the word order and palindrome operators ignore it.
        var parameters = new BaseOperatorCombinationAdditionalInfo[] { new TextBasedNumberLetterBoxOperatorComboAdditionInfo(Tavolin.Rules.Core.Words.Words.convertStringsIntoGridBlockCreationInfos(new[] { "Cat" }, false, false, 0)) };
        Assert.Equal("BLUE:0", Grids.describe(new WordsMatchCountOperator(0).getOperatorResult(new[] { Grids.wordBlock(f.A, "cat") }, parameters, null)));
    }

    // ---- Records ----

    [Fact]
    public void a_letter_box_record_reads_as_its_number_to_an_operator_that_wants_only_the_number()
    {
        // The second constructor argument, 2, is what the match count reads as its number; two of
        // the three blocks hold it, and the letter part is ignored.
        var parameters = new BaseOperatorCombinationAdditionalInfo[] { new NumberLetterBoxOperatorComboAdditionInfo(new NumberLetterBoxMixCreationGridBlockInfo(), 2) };
        var line = new[] { Grids.block(2, f.A), Grids.block(5, f.A), Grids.block(2, f.A) };
        Assert.Equal("BLUE:2", Grids.describe(new MatchCountOperator(0).getOperatorResult(line, parameters, null)));
    }

    [Fact]
    public void a_record_of_the_wrong_class_counts_nothing()
    {
        // The block holds 0 on purpose: if an unreadable record were taken as the number 0, the
        // count would be 1.
        var parameters = new BaseOperatorCombinationAdditionalInfo[] { new TextBasedNumberLetterBoxOperatorComboAdditionInfo(null) };
        var line = new[] { Grids.block(0, f.A) };
        Assert.Equal("BLUE:0", Grids.describe(new MatchCountOperator(0).getOperatorResult(line, parameters, null)));
    }

    [Fact]
    public void a_word_chain_record_starts_unset_with_the_dictionary_limits()
    {
        var record = new WordSearchOperatorCombinationAdditionalInfo();
        Assert.Null(record.previouslyPlayedWords);
        Assert.Null(record.wordsChecklist);
        Assert.False(record.canPlayPreviouslyPlayedWords);
        Assert.Null(record.currentWordToSearch);
        Assert.Null(record.previousWord);
        Assert.Equal(1, record.indexOfPreviousWord);
        // These six share -1 as their unset value, since 0 would be a valid index.
        // indexOfPreviousWord is checked apart because it starts at 1.
        Assert.Equal(new[] { -1, -1, -1, -1, -1, -1 }, new[] { record.indexOfLetterToChange, record.indexToInsertLetter, record.indexToRemoveLetter, record.endLetterIndexIntoPreviousWord, record.startLetterIndexIntoPreviousWord, record.requiredWordLength });
        Assert.Equal(3, record.minimumWordLength);
        Assert.Equal(5, record.maximumWordLength);
        Assert.True(record.separateByStyle);
    }
}
