/*
 * Checks how one random box character is drawn, by repeating a draw many times and asserting on
 * what came up. The draw helper takes a new probability object, lets the test change it and hands
 * it to getCreationInfoHelper, while the digit and letter picks are called directly with their
 * flags. Most checks work on the set of values seen, so they catch a value that should not appear
 * as well as one that never does. The second class repeats the draw without a game root, where
 * digits are expected even if letters are certain.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Boxes;
using Tavolin.Rules.Core.Words;
using Base = Tavolin.Rules.Boxes.BaseNumberLetterMixCountMatchOperatorCombination;

namespace Tavolin.Tests.Rules.Boxes;

/// <summary>The random box character, the digit and letter picks and the common subset, each drawn many times on a seeded host.</summary>
public sealed class BoxCharacterTests : IDisposable
{
    /// <summary>
    /// Large enough that a missing value means a real exclusion and not bad luck: if ten digits
    /// were equally likely, the chance of never seeing a given one in 400 draws would be 0.9 to the
    /// 400th power, about 5e-19.
    /// </summary>
    private const int DRAWS = 400;
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own
    /// fixture with seed 31, which Dispose releases afterwards.
    /// </summary>
    private readonly RuleRoundFixture f = new(seed: 31);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A null set leaves the probabilities at their defaults. Otherwise the action runs before the
    /// draw, so what it changes applies to that one character.
    /// </summary>
    private static NumberLetterBoxMixCreationGridBlockInfo draw(Action<NumberLetterBoxCreationInfoProbability>? set = null)
    {
        var p = new NumberLetterBoxCreationInfoProbability();
        set?.Invoke(p);
        return Base.getCreationInfoHelper(p);
    }

    [Fact]
    public void with_the_defaults_every_character_is_a_plain_digit_or_upper_case_letter_of_full_size()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < DRAWS; i++)
        {
            var c = draw();
            Assert.Equal((EMPTY_STATUS.NOT_EMPTY, BOXED_STATUS.UNBOXED, INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP, MIRRORED_X_AXIS_STATUS.NOT_MIRRORED),
                ((EMPTY_STATUS)c.emptyStatus, (BOXED_STATUS)c.boxedStatus, (INVERTED_Y_AXIS_STATUS)c.invertedYAxisStatus, (MIRRORED_X_AXIS_STATUS)c.mirroredXAxisStatus));
            // Alignment stays at WILDCARD because nothing asked for one, while size has the
            // definite value 100.
            Assert.Equal((STRIKETHROUGH_STATUS.NO_STRIKETHROUGH, UNDERLINE_STATUS.NOT_UNDERLINED, ITALIC_STATUS.NON_ITALIC, 100, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD),
                ((STRIKETHROUGH_STATUS)c.strikethroughStatus, (UNDERLINE_STATUS)c.underlineStatus, (ITALIC_STATUS)c.italicStatus, c.sizePercentage, c.alignmentStatus));
            Assert.True(c.setFontBasedOnContentStatus);
            Assert.Single(c.text!);
            char ch = c.text![0];
            // The content type decides which check applies: a digit for NUMBER_ONLY, otherwise an
            // upper-case ASCII letter. The message shows the text and type of the draw that
            // failed.
            Assert.True(c.contentTypeStatus == (int)CONTENT_TYPE_STATUS.NUMBER_ONLY ? char.IsDigit(ch) : char.IsAsciiLetterUpper(ch), $"{c.text} as {c.contentTypeStatus}");
            seen.Add(c.contentTypeStatus);
        }
        // Two distinct content types prove that both digits and letters came up; without this, a
        // run of digits alone would pass the loop.
        Assert.Equal(2, seen.Count);
    }

    /// <summary>
    /// The last row is what the two before it share: 1 drops out because it is not in the mirrored
    /// list, 3 because it is not in the upside-down list, which leaves 2457.
    /// </summary>
    public static TheoryData<string, bool, bool, string> digitPicks => new()
    {
        { "plain", false, false, "0123456789" },
        { "upside down", true, false, "12457" },
        { "mirrored", false, true, "23457" },
        { "upside down and mirrored", true, true, "2457" },
    };

    /// <summary>
    /// Comparing whole sets works both ways: a digit outside the allowed string is an extra entry,
    /// and an allowed digit that is never drawn is a missing one. Both sides are sorted because a
    /// hash set promises no order.
    /// </summary>
    [Theory]
    [MemberData(nameof(digitPicks))]
    public void a_digit_is_one_that_can_be_shown_so(string kind, bool inverted, bool mirrored, string allowed)
    {
        var seen = Enumerable.Range(0, DRAWS).Select(_ => Base.getNumberString(inverted, mirrored)!).ToHashSet();
        Assert.Equal(allowed.Select(ch => ch.ToString()).Order(), seen.Order());
        // The kind only labels the row in the test output; the discard counts as a use, since
        // xUnit's analyzer reports theory parameters that are not used.
        _ = kind;
    }

    /// <summary>
    /// The flags run inverted, mirrored, lower, upper, vowel, consonant. With neither vowel nor
    /// consonant set, both kinds are allowed, as the "a" in "afhksyz" shows. The last row is empty
    /// because FGJLR, the capitals that can be turned both ways, holds no vowel.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool, bool, bool, string> letterPicks => new()
    {
        { "upper, upside down and mirrored", true, true, false, true, false, false, "FGJLR" },
        { "upper vowel, upside down", true, false, false, true, true, false, "AU" },
        { "lower consonant, mirrored", false, true, true, false, false, true, "cfghkrsz" },
        { "lower, upside down and mirrored", true, true, true, false, false, false, "afhksyz" },
        { "upper vowel, plain", false, false, false, true, true, false, "AEIOU" },
        { "upper vowel, upside down and mirrored", true, true, false, true, true, false, "" },
    };

    [Theory]
    [MemberData(nameof(letterPicks))]
    public void a_letter_is_one_of_the_asked_kind_that_can_be_shown_so(string kind, bool inverted, bool mirrored, bool lower, bool upper, bool vowel, bool consonant, string allowed)
    {
        var seen = Enumerable.Range(0, DRAWS).Select(_ => Base.getLetterString(inverted, mirrored, lower, upper, vowel, consonant)).ToHashSet();
        // An empty allowed string means that no letter fits. Each draw must then return null, so
        // the set holds a single null entry.
        if (allowed.Length == 0) Assert.Equal(new string?[] { null }, seen);
        else Assert.Equal(allowed.Select(ch => ch.ToString()).Order(), seen.Order()!);
        _ = kind;
    }

    [Fact]
    public void with_no_case_asked_both_cases_come_up()
    {
        var seen = Enumerable.Range(0, DRAWS).Select(_ => Base.getLetterString(false, false, false, false, false, false)!).ToList();
        Assert.Contains(seen, s => char.IsUpper(s[0]));
        Assert.Contains(seen, s => char.IsLower(s[0]));
    }

    /// <summary>
    /// The settings ask for a capital vowel that is both upside down and mirrored, the combination
    /// for which the letter pick returns null. The character must then turn into an empty one,
    /// without a fallback to another letter.
    /// </summary>
    [Fact]
    public void an_impossible_character_becomes_an_empty_one()
    {
        for (int i = 0; i < 50; i++)
        {
            var c = draw(p => { p.letterProbabilityMax = 100; p.invertedProbability = 100; p.mirroredProbability = 100; p.vowelProbability = 100; p.lowercaseProbability = 0; });
            Assert.Null(c.text);
            Assert.Equal((int)EMPTY_STATUS.EMPTY, c.emptyStatus);
        }
    }

    /// <summary>
    /// One draw is enough because the probabilities set here are 100. Italic is certain too, yet
    /// its status must stay at WILDCARD, since an empty character has no text to slant.
    /// </summary>
    [Fact]
    public void an_empty_character_keeps_its_box_and_nothing_else()
    {
        var c = draw(p => { p.emptyProbability = 100; p.boxedProbability = 100; p.italicProbability = 100; });
        Assert.Equal((EMPTY_STATUS.EMPTY, BOXED_STATUS.BOXED, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD),
            ((EMPTY_STATUS)c.emptyStatus, (BOXED_STATUS)c.boxedStatus, c.italicStatus, c.contentTypeStatus));
        Assert.Null(c.text);
    }

    /// <summary>
    /// The vowel probability of 0 forces consonants. The alignment limits rise from 30 through 60
    /// to 100, and three different alignments must come up.
    /// </summary>
    [Fact]
    public void sizes_alignments_and_letter_kinds_are_drawn_only_when_asked()
    {
        var drawn = Enumerable.Range(0, DRAWS).Select(_ => draw(p =>
        {
            p.letterProbabilityMax = 100; p.lowercaseProbability = 100; p.vowelProbability = 0;
            p.sizePercentageProbability = 100; p.minSizePercentage = 60; p.maxSizePercentage = 80;
            p.leftAlignProbabilityMax = 30; p.centerAlignProbabilityMax = 60; p.rightAlignProbabilityMax = 100;
        })).ToList();
        Assert.All(drawn, c => Assert.InRange(c.sizePercentage, 60, 80));
        // Shows that maxSizePercentage is inclusive; the range check above would also pass if 80
        // were never reached.
        Assert.Contains(drawn, c => c.sizePercentage == 80);
        Assert.All(drawn, c => Assert.Equal((ALPHABET_CASE_STATUS.LOWERCASE, ALPHABET_LETTER_TYPE_STATUS.CONSONANT), ((ALPHABET_CASE_STATUS)c.caseStatus, (ALPHABET_LETTER_TYPE_STATUS)c.letterTypeStatus)));
        Assert.All(drawn, c => Assert.Contains(c.text!, LetterTables.CONSONANTS_LOWERCASE));
        Assert.Equal(3, drawn.Select(c => c.alignmentStatus).Distinct().Count());
    }

    /// <summary>
    /// In the first call b and c tie as shortest with three entries, and the result follows b, the
    /// earlier one: c, a, b. In the second the two-entry list is shortest, so "a" precedes "c"
    /// although b has them the other way round.
    /// </summary>
    [Fact]
    public void the_common_subset_keeps_the_shortest_lists_order_and_hands_a_single_list_back_itself()
    {
        IReadOnlyList<string> a = ["x", "b", "a", "c"], b = ["c", "a", "b"], c = ["a", "b", "c"];
        Assert.Equal(["c", "a", "b"], Base.getCommonSubsetPossibleValues([a, b, c])!);
        Assert.Equal(["a", "c"], Base.getCommonSubsetPossibleValues([b, ["a", "c"]])!);
        // The same instance comes back, not a copy, so a caller that changed the result would
        // change its own input.
        Assert.Same(a, Base.getCommonSubsetPossibleValues([a]));
        // No lists at all gives null, while lists with nothing in common give an empty list, so
        // callers must tell the two apart.
        Assert.Null(Base.getCommonSubsetPossibleValues([]));
        Assert.Null(Base.getCommonSubsetPossibleValues(null));
        Assert.Empty(Base.getCommonSubsetPossibleValues([a, ["z"]])!);
    }

    /// <summary>
    /// Assert.Same compares references, so a second table with equal letters would fail. The number
    /// list is compared by content and order, with 0 at the end.
    /// </summary>
    [Fact]
    public void the_rules_alphabet_is_the_word_lists_alphabet()
    {
        Assert.Same(LetterTables.ALL_UPPERCASE, Base.ALL_UPPERCASE);
        Assert.Same(LetterTables.ALL_LOWERCASE, Base.ALL_LOWERCASE);
        Assert.Same(LetterTables.VOWELS_UPPERCASE, Base.VOWELS_UPPERCASE);
        Assert.Same(LetterTables.VOWELS_LOWERCASE, Base.VOWELS_LOWERCASE);
        Assert.Same(LetterTables.CONSONANTS_UPPERCASE, Base.CONSONANTS_UPPERCASE);
        Assert.Same(LetterTables.CONSONANTS_LOWERCASE, Base.CONSONANTS_LOWERCASE);
        Assert.Equal("1234567890", string.Concat(Base.ALL_NUMBERS));
        Assert.Equal("NZS", string.Concat(Base.INVERTED_MIRRORED_EXCLUSION_LIST));
    }

    [Fact]
    public void the_status_coin_is_false_below_zero_and_certain_at_a_hundred()
    {
        Assert.False(Base.getStatusBoolValueBasedOnProbability(-1));
        Assert.False(Base.getStatusBoolValueBasedOnProbability(0));
        Assert.True(Base.getStatusBoolValueBasedOnProbability(100));
    }
}

/// <summary>Outside English, with no language set: no letters are drawn.</summary>
public sealed class BoxCharacterOtherLanguageTests : IDisposable
{
    private readonly RuleRoundFixture f = new(seed: 32, gameRoot: false);

    public void Dispose() => f.Dispose();

    [Fact]
    public void a_character_is_always_a_digit_even_when_letters_are_certain()
    {
        // Letters are certain here, so a digit in the result can only come from the language
        // condition. The draws share this one object.
        var p = new NumberLetterBoxCreationInfoProbability { letterProbabilityMax = 100 };
        Assert.All(Enumerable.Range(0, 200).Select(_ => Base.getCreationInfoHelper(p)), c =>
        {
            Assert.Equal((int)CONTENT_TYPE_STATUS.NUMBER_ONLY, c.contentTypeStatus);
            Assert.True(char.IsDigit(c.text![0]));
        });
    }
}
