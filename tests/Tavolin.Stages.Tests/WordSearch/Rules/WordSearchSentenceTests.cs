/*
 * Checks the English text that the word-search rule builders make from a word, a letter index, a
 * length, a place and the words played so far. The sentence table pairs a delayed builder call
 * with its expected text, and describe reduces the rich-text result to a short N[..] and H[..]
 * notation, so a case shows wording and highlighting without the tags. A second table covers calls
 * whose result is null. Two further tests pin the null result under another language and the exact
 * tag nesting on which describe's patterns depend.
 */
using System.Text.RegularExpressions;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Text;
using Tavolin.Tests.Foundation.Localization.ScreenLocalizers;
using static Tavolin.WordSearch.WordSearchOperatorCombinationsRuleText;

namespace Tavolin.Tests.WordSearch.Rules;

/// <summary>Golden sentences of the word-search rules.</summary>
public sealed partial class WordSearchSentenceTests : IDisposable
{
    private readonly LocalizerFixture f = new();

    public void Dispose() => f.Dispose();

    private static readonly GridStyleInfo S = new();
    /// <summary>
    /// Played words, oldest first: place 0 is the last entry, -1 the one before it and, with three
    /// entries, -2 is the first.
    /// </summary>
    private static readonly List<string> PLAYED3 = new() { "dog", "cat", "cart" };

    /// <summary>
    /// Group 1 is the colour, group 2 the text. The hex digits must be upper case; a piece with any
    /// other nesting or digit case is not recognised and loses its N or H mark in describe. The
    /// size wrapper is optional because normal pieces have none.
    /// </summary>
    [GeneratedRegex(@"(?:<size=100%>)?<smallcaps><b><(#[0-9A-F]{8})>(.*?)</color></b></smallcaps>(?:</size>)?")]
    private static partial Regex PieceRegex();

    [GeneratedRegex(@"<uppercase>(.*?)</uppercase>")]
    private static partial Regex UpperRegex();

    [GeneratedRegex(@"<[^>]*>")]
    private static partial Regex TagRegex();

    // Normal pieces as N[..], highlighted as H[..], upper-case text in capitals, every other tag dropped.
    private static string describe(string? sentence)
    {
        // A null sentence fails here, so cases that expect null must not go through describe.
        Assert.NotNull(sentence);
        Assert.StartsWith("<font=\"" + TextUtil.WORD_SEARCH_UPPERCASE_TEXT_FONT_NAME + "\">", sentence);
        // The font applies capitals only on display, so the raw text still holds "cat"; capitals
        // are made here to let the expected text read CAT.
        string upper = UpperRegex().Replace(sentence!, m => m.Groups[1].Value.ToUpperInvariant());
        // Any colour other than the normal one counts as a highlight, so a wrong highlight colour
        // is not noticed here.
        string marked = PieceRegex().Replace(upper, m => (m.Groups[1].Value == OperatorCombinationsRuleText.RULE_DISPLAY_NORMAL_COLOR_HEX_CODE ? "N[" : "H[") + m.Groups[2].Value + "]");
        // Tags go last, because both replacements above find their text by its tags.
        return TagRegex().Replace(marked, "");
    }

    /// <summary>
    /// The calls are wrapped in delegates because xUnit reads this table before it creates the test
    /// instance, and so before the localizer fixture exists. A place of 1 names the word by its
    /// text; 0 and below count back through the played words. Letter indices are zero-based and -1
    /// means any letter. "End" is judged by the word with the letter gone or added: removing index
    /// 2 from "cart" leaves three letters, whose last index is 2, and adding index 3 to "cat" makes
    /// four. With two words played, -1 reads second-last although it is also the first.
    /// </summary>
    public static TheoryData<string, Func<string?>, string> sentences => new()
    {
        { "starting, by length and word", () => getStartingWithLetterWordMatchOperatorCombinationTextCondition(S, "cat", 2, 4, 1, null),
            "N[Find ]H[4 letter ]N[word ]H[starting ]N[with ]H[last]N[ letter of ]N[the word ']H[CAT]N[']" },
        { "ending, no length, by place", () => getEndingWithLetterWordMatchOperatorCombinationTextCondition(S, "cat", 0, 0, 0, PLAYED3),
            "N[Find ]N[word ]H[ending ]N[with ]H[first]N[ letter of ]N[the word from the ]H[previous]N[ grid]" },
        { "starting, short word", () => getStartingWithLetterWordMatchOperatorCombinationTextCondition(S, "at", 1, 3, 1, null),
            "N[Find ]H[3 letter ]N[word ]H[starting ]N[with ]N[ letter ]H['A']" },
        { "change the first", () => getChangeOneLetterWordMatchOperatorCombinationTextCondition(S, "cat", 0, 0, PLAYED3),
            "H[Change ]N[the ]H[first]N[ letter of ]N[the word from the ]H[previous]N[ grid]" },
        { "change any", () => getChangeOneLetterWordMatchOperatorCombinationTextCondition(S, "cat", -1, 1, null),
            "H[Change ]N[any one]N[ letter of ]N[the word ']H[CAT]N[']" },
        { "remove at the end of the shorter word", () => getRemoveOneLetterWordMatchOperatorCombinationTextCondition(S, "cart", 2, 1, null),
            "H[Remove ]N[a letter ]N[from ]N[the ]H[end ]N[of ]N[the word ']H[CART]N[']" },
        { "remove any", () => getRemoveOneLetterWordMatchOperatorCombinationTextCondition(S, "cart", -1, 1, null),
            "H[Remove ]N[a letter ]N[from ]N[the word ']H[CART]N[']" },
        { "add at second", () => getAddOneLetterWordMatchOperatorCombinationTextCondition(S, "cat", 1, 1, null),
            "H[Add ]N[a letter ]N[at ]H[second]N[ position of ]N[the word ']H[CAT]N[']" },
        { "add at the end of the longer word", () => getAddOneLetterWordMatchOperatorCombinationTextCondition(S, "cat", 3, 1, null),
            "H[Add ]N[a letter ]N[at ]N[the ]H[end ]N[of ]N[the word ']H[CAT]N[']" },
        { "add anywhere", () => getAddOneLetterWordMatchOperatorCombinationTextCondition(S, "cat", -1, 1, null),
            "H[Add ]N[a letter ]N[to ]N[the word ']H[CAT]N[']" },
        { "not in a row or column", () => getCompleteWordNotMatchOperatorCombinationTextCondition(S, "dog", 1, null, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN),
            "N[Find a ]H[row ]N[or ]H[column ]H[without ]N[the word ']H[DOG]N[']N[ (in any direction)]" },
        { "not in a column, by place", () => getCompleteWordNotMatchOperatorCombinationTextCondition(S, "dog", -1, PLAYED3, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY),
            "N[Find a ]H[column ]H[without ]N[the word from the ]H[second-last]N[ grid]N[ (in any direction)]" },
        { "find again", () => getCompleteWordMatchOperatorCombinationTextCondition(S, "cat", 1, PLAYED3),
            "N[Find ]N[the word ']H[CAT]N[']N[ again]" },
        { "find, not played yet", () => getCompleteWordMatchOperatorCombinationTextCondition(S, "cow", 1, PLAYED3),
            "N[Find ]N[the word ']H[COW]N[']" },
        { "find by place", () => getCompleteWordMatchOperatorCombinationTextCondition(S, null, 0, PLAYED3),
            "N[Find ]N[the word from the ]H[previous]N[ grid]N[ again]" },
        { "same count, second-last", () => getWordLengthMatchOperatorCombinationTextCondition(S, null, 0, -1, PLAYED3.Take(2).ToList()),
            "N[Word with ]H[Same Count ]N[of ]H[Letters ]N[as in ]N[the word from the ]H[second-last]N[ grid]" },
        { "same count falls back to any word", () => getWordLengthMatchOperatorCombinationTextCondition(S, null, 0, 1, null),
            "N[Find ]H[any ]N[word]" },
        { "same count falls back to a length", () => getWordLengthMatchOperatorCombinationTextCondition(S, "", 4, 1, null),
            "N[Find ]N[a ]H[4 letter ]N[word]" },
        { "same letters", () => getSameLettersWordMatchOperatorCombinationTextCondition(S, "act", 1, null),
            "N[Word with ]H[same letters ]N[as in ]N[the word ']H[ACT]N[']" },
        // With three words played, -2 is the first word, not the third-last.
        { "first beats third-last", () => getSameLettersWordMatchOperatorCombinationTextCondition(S, null, -2, PLAYED3),
            "N[Word with ]H[same letters ]N[as in ]N[the word from the ]H[first]N[ grid]" },
        { "third-last", () => getSameLettersWordMatchOperatorCombinationTextCondition(S, null, -2, PLAYED3.Concat(new[] { "x", "y" }).ToList()),
            "N[Word with ]H[same letters ]N[as in ]N[the word from the ]H[third-last]N[ grid]" },
        { "no place word below fourth-last", () => getSameLettersWordMatchOperatorCombinationTextCondition(S, null, -7, PLAYED3),
            "N[Word with ]H[same letters ]N[as in ]N[the word from the ]N[ grid]" },
    };

    /// <summary>
    /// The failure message is built even when the case passes, so the builder runs twice per case
    /// and has to give the same sentence both times.
    /// </summary>
    [Theory]
    [MemberData(nameof(sentences))]
    public void english_sentences(string what, Func<string?> build, string expected) => Assert.True(expected == describe(build()), $"{what}: {describe(build())}");

    /// <summary>
    /// Null and the empty string both count as an absent word. The played words do not stand in for
    /// it when the place is positive, as the find case with PLAYED3 shows.
    /// </summary>
    public static TheoryData<string, Func<string?>> nulls => new()
    {
        { "a word by its text without the word", () => getSameLettersWordMatchOperatorCombinationTextCondition(S, null, 1, null) },
        { "change without the word", () => getChangeOneLetterWordMatchOperatorCombinationTextCondition(S, "", 0, 2, null) },
        { "find without the word", () => getCompleteWordMatchOperatorCombinationTextCondition(S, "", 1, PLAYED3) },
        { "not-match without the word", () => getCompleteWordNotMatchOperatorCombinationTextCondition(S, null, 1, null, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY) },
    };

    [Theory]
    [MemberData(nameof(nulls))]
    public void a_sentence_that_needs_an_absent_word_is_none(string what, Func<string?> build) => Assert.True(build() is null, what);

    [Fact]
    public void outside_english_every_builder_gives_none()
    {
        // Set after the fixture field has been initialised, so the fixture's setup cannot replace
        // it. The calls below have the arguments of cases that give a sentence in English, which
        // leaves the language as the cause of null.
        LocalizationManager.currentLanguage = new MarkedLanguage();
        Assert.Null(getSameLettersWordMatchOperatorCombinationTextCondition(S, "act", 1, null));
        Assert.Null(getWordLengthMatchOperatorCombinationTextCondition(S, null, 0, 1, null));
        Assert.Null(getCompleteWordMatchOperatorCombinationTextCondition(S, null, 0, PLAYED3));
    }

    /// <summary>
    /// PieceRegex matches just this nesting, so a change of format has to be made in both places.
    /// The trailing space stays inside the tags, and the size argument 100 becomes a percentage.
    /// </summary>
    [Fact]
    public void the_piece_formats_are_colour_then_bold_then_small_caps_and_the_highlight_sized()
    {
        Assert.Equal("<smallcaps><b><#2C3746FF>of </color></b></smallcaps>", getNormalRuleFormattedText("of ", S));
        Assert.Equal("<size=100%><smallcaps><b><#B2473EFF>Add </color></b></smallcaps></size>", getHighlightedRuleFormattedText("Add ", S, 100));
    }
}
