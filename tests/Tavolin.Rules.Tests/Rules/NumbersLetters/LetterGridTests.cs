/*
 * Plays letter and word rules and inspects the resulting grids: the mix of words, the case letters
 * are drawn in, word lengths, letter runs and alignment blocks. Cells are flattened to words
 * through the letter oracle's helpers, and the expectations are then stated on plain strings or on
 * each letter's case status. The text of a letter and the case it is drawn in are separate values,
 * so a check on one says nothing about the other. The last test ties the rules' letter lists to
 * the shared letter tables.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Boxes;
using Tavolin.Rules.Core;
using Tavolin.Rules.NumbersLetters;
using static Tavolin.Tests.Rules.NumbersLetters.LetterRuleOracle;
using static Tavolin.Tests.Rules.RuleRoundFixture;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>What the letter and word grids hold, as a player would read them.</summary>
public sealed class LetterGridTests : IDisposable
{
    private readonly RuleRoundFixture f = new(seed: 27);

    public void Dispose() => f.Dispose();

    private static IEnumerable<string> wordTexts(GridBlockUIContentInfoHolder[,] grid) => cells(grid).SelectMany(wordsOf).Select(textOf);

    /// <summary>
    /// Looks at lowercase vowels only and needs at least one letter, as an empty word has no first
    /// character.
    /// </summary>
    private static bool startsWithVowel(string w) => "aeiou".Contains(w[0]);

    /// <summary>
    /// Compares exactly, case included; a single letter reads the same both ways and so counts as a
    /// palindrome.
    /// </summary>
    private static bool isPalindrome(string w) => w == new string(w.Reverse().ToArray());

    /// <summary>
    /// A 2x2 grid has four cells and splits evenly into 2 and 2, while nine cells cannot, so the
    /// named kind may get 4 or 5.
    /// </summary>
    public static TheoryData<string, int, int[]> splits => new()
    {
        // identifier, grid size, possible numbers of words of the kind the sentence names
        { "FIRST_LETTER_VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID", 2, [2] },
        { "FIRST_LETTER_VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, [4, 5] },
        { "FIRST_LETTER_CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, [4, 5] },
        { "PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID", 2, [2] },
        { "PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, [4, 5] },
        { "NON_PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID", 3, [4, 5] },
        { "SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", 2, [2] },
    };

    /// <summary>
    /// Arms are tried from the top, so a class that derives from another one listed here has to
    /// stand above it, or the wider arm would take it. A rule without an arm throws instead of
    /// being counted wrongly.
    /// </summary>
    private static Func<string, bool> namedKind(OperatorCombination rule) => rule switch
    {
        FirstLetterConsonantCountMatchOperatorCombination => w => !startsWithVowel(w),
        FirstLetterVowelCountMatchOperatorCombination => startsWithVowel,
        NonPalindromeCountMatchOperatorCombination => w => !isPalindrome(w),
        PalindromeCountMatchOperatorCombination => isPalindrome,
        SpecificLetterCountMatchOperatorCombination s => w => w.Contains(s.specificMatchLetter.text!, StringComparison.Ordinal),
        _ => throw new ArgumentException(rule.GetType().Name),
    };

    [Theory]
    [MemberData(nameof(splits))]
    public void the_named_kind_gets_a_little_more_than_half_of_the_words(string id, int size, int[] possible)
    {
        for (int round = 0; round < 40; round++)
        {
            var rule = make(id);
            var grid = f.play(rule, size);
            int n = wordTexts(grid).Count(namedKind(rule));
            Assert.True(possible.Contains(n), $"round {round}: {n} words of the named kind on {size}x{size}: {string.Join(" ", wordTexts(grid))}");
        }
    }

    [Fact]
    public void vowels_are_drawn_as_capitals_and_every_other_letter_small()
    {
        var grid = f.play(make(VowelCountMatchOperatorCombination.VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID), 3);
        foreach (var letter in cells(grid).SelectMany(wordsOf).SelectMany(w => w))
        {
            // The vowel is looked up by its lowercase text even though it is drawn as a capital,
            // because the capital lives only in caseStatus.
            var expected = "aeiou".Contains(letter.text!) ? ALPHABET_CASE_STATUS.UPPERCASE : ALPHABET_CASE_STATUS.LOWERCASE;
            Assert.Equal((int)expected, letter.caseStatus);
        }
    }

    [Fact]
    public void first_letter_words_show_their_first_letter_as_the_only_capital()
    {
        var grid = f.play(make(FirstLetterSpecificLetterCountMatchOperatorCombination.FIRST_LETTER_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID), 3);
        foreach (var word in cells(grid).SelectMany(wordsOf))
        {
            // Compares the whole sequence of cases: a three-letter word must give upper, lower,
            // lower, so a second capital fails as surely as a missing first one.
            Assert.Equal(word.Select((_, i) => i == 0 ? (int)ALPHABET_CASE_STATUS.UPPERCASE : (int)ALPHABET_CASE_STATUS.LOWERCASE), word.Select(l => l.caseStatus));
        }
    }

    [Theory]
    [InlineData(2, 3, 4)]
    [InlineData(3, 1, 1)]
    public void the_case_rules_show_short_words_on_small_grids_and_single_usable_letters_on_larger_ones(int size, int shortest, int longest)
    {
        var grid = f.play(make(UpperCaseLetterCountMatchOperatorCombination.UPPERCASE_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID), size);
        foreach (var word in wordTexts(grid))
        {
            Assert.InRange(word.Length, shortest, longest);
            // Single letters must come from the usable list; words of three or four letters are
            // not held to it.
            if (word.Length == 1) Assert.Contains(word, UpperCaseLetterCountMatchOperatorCombination.LOWERCASE_USABLE);
        }
    }

    [Fact]
    public void a_3x3_letter_order_grid_shows_the_three_letters_of_one_run_in_one_colour()
    {
        for (int round = 0; round < 30; round++)
        {
            // Three styles are offered, yet the grid must end up in one colour, which the single
            // style and single result below confirm.
            var rule = make(AlphaReverseOrderWordMatchOperatorCombination.ALPHA_REVERSE_ORDER_WORD_MATCH_OPERATOR_COMBINATION_ID, styles: 3, resultStyles: 3);
            var grid = f.play(rule, 3);
            // Ordinal sorting puts the letters in character order, so neighbours in the alphabet
            // differ by exactly one: b, c, d passes, b, c, e does not.
            var letters = wordTexts(grid).Distinct().OrderBy(l => l, StringComparer.Ordinal).ToArray();
            Assert.Equal(3, letters.Length);
            Assert.Equal(letters[0][0] + 1, letters[1][0]);
            Assert.Equal(letters[1][0] + 1, letters[2][0]);
            Assert.Single(cells(grid).Select(c => c.gridStyle!.styleId).Distinct());
            var shown = Assert.Single(rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!);
            // 0 stands for ascending and 1 for descending, the codes the oracle's order method
            // gives. Its 2, for no order, must not be shown.
            Assert.Contains(((NumericIntGridBlockContentInfo)shown.gridBlockContentInfo!).gridContentNumber, new[] { 0, 1 });
        }
    }

    [Fact]
    public void a_4x4_word_length_order_line_runs_from_two_letters_to_five_random_ones()
    {
        var rule = make(LettersInWordCountOrderMatchOperatorCombination.LETTERS_IN_WORD_COUNT_ORDER_MATCH_OPERATOR_COMBINATION_ID);
        var grid = f.play(rule, 4);
        var line = rule.gridBlockInfoWrapper!.correctRowColumnInfo!;
        // Letters are added up over all words of a cell. Sorting the sums drops the direction, so
        // a line running from five down to two passes as well.
        var lengths = lineOf(grid, line).Select(c => wordsOf(c).Sum(w => w.Count)).OrderBy(n => n).ToArray();
        Assert.Equal([2, 3, 4, 5], lengths);
    }

    [Fact]
    public void the_alignment_rule_gives_the_two_words_of_a_small_block_different_words()
    {
        for (int round = 0; round < 30; round++)
        {
            var grid = f.play(make(WordAlignmentCountMatchOperatorCombination.WORD_ALIGNMENT_COUNT_MATCH_OPERATOR_COMBINATION_ID), 2);
            foreach (var cell in cells(grid))
            {
                var words = wordsOf(cell).Select(textOf).ToList();
                Assert.InRange(words.Count, 1, 2);
                // A block with one word meets this trivially; it matters for blocks with two.
                Assert.Equal(words.Count, words.Distinct().Count());
                Assert.All(words, w => Assert.Equal(2, w.Length));
            }
        }
    }

    [Fact]
    public void the_rules_letter_lists_are_the_very_tables_the_word_lists_classify_with()
    {
        // Same asks for the one shared object, not equal contents, so a copied list would fail
        // even with the same letters.
        Assert.Same(Tavolin.Rules.Core.Words.LetterTables.ALL_LOWERCASE, BaseNumberLetterMixCountMatchOperatorCombination.ALL_LOWERCASE);
        Assert.Same(Tavolin.Rules.Core.Words.LetterTables.ALL_UPPERCASE, BaseNumberLetterMixCountMatchOperatorCombination.ALL_UPPERCASE);
        Assert.Same(Tavolin.Rules.Core.Words.LetterTables.VOWELS_LOWERCASE, BaseNumberLetterMixCountMatchOperatorCombination.VOWELS_LOWERCASE);
        // Equal compares in order, so 0 has to stay last, after 9.
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "8", "9", "0"], BaseNumberLetterMixCountMatchOperatorCombination.ALL_NUMBERS);
    }
}
