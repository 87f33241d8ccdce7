/*
 * Checks the text of the letter and word rules at two levels. The table tests play a rule on a 3x3
 * grid with played, read its sentence through sentenceOf, and compare the pieces given by describe
 * with a template filled from parameterOf. The remaining tests call
 * AlphabetOperatorCombinationsRuleText directly, to pin markup that the piece notation leaves out
 * or arguments that a played rule would not readily supply. The grid has to be generated before
 * the sentence or the parameter is read, since both are taken from the played rule.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Boxes;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Rules.NumbersLetters;
using Tavolin.Rules.Text;
using Tavolin.Tests.Foundation.Localization.ScreenLocalizers;
using static Tavolin.Tests.Rules.Text.RuleSentenceTests;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>The sentences of the letter and word rules: English pieces in every language, each rule passing its own parameter.</summary>
public sealed class LetterSentenceTests : IDisposable
{
    private readonly LocalizerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The opening line for ROW_OR_COLUMN, which is the default restriction of played. It ends with
    /// the line break that separates it from the rule's own pieces, so expected strings can simply
    /// be appended.
    /// </summary>
    private const string EITHER = "(SWIPE ROW or COLUMN)\n";

    /// <summary>
    /// Makes a rule and has it generate a 3x3 grid in a single blue style, which leaves it ready
    /// for its sentence to be read. The size matters to the expected text: the letter order rule
    /// speaks of letters here and not of words.
    /// </summary>
    private static OperatorCombination played(string id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN)
    {
        var rule = OpComboInstanceUtil.instantiateOperatorCombinationUsingId(id, 1, 1, restriction, null)!;
        rule.generateGridBlockInfoObjects(3, 3, new GridStyleInfo
        {
            oneColorStyles = [new GridStyle(GridStyleId.BLUE, new Tavolin.Engine.Color(0.2f, 0.4f, 0.8f, 1f), new Tavolin.Engine.Color(1f, 1f, 1f, 1f))],
        });
        // Set after generation, so the sentence is read with a fresh GridStyleInfo and not with
        // the blue style handed to the generator.
        rule.styleInfoInUse = new GridStyleInfo();
        return rule;
    }

    /// <summary>
    /// Chooses the type through which getRuleText is called. A rule without an arm of its own has
    /// to derive from one of the listed types; otherwise the switch throws with the rule's type
    /// name, which tells you which arm to add.
    /// </summary>
    private static string sentenceOf(OperatorCombination rule) => rule switch
    {
        BaseNumberLetterMixCountMatchOperatorCombination r => r.getRuleText(),
        SpecificLetterCountMatchOperatorCombination r => r.getRuleText(),
        TotalLettersCountMatchOperatorCombination r => r.getRuleText(),
        SingularWordCountMatchOperatorCombination r => r.getRuleText(),
        PunctuationCountMatchOperatorCombination r => r.getRuleText(),
        BlocksWithNLetterWordsCountMatchOperatorCombination r => r.getRuleText(),
        AlphaReverseOrderWordMatchOperatorCombination r => r.getRuleText(),
        LettersInWordCountOrderMatchOperatorCombination r => r.getRuleText(),
        BlocksWithAlphabeticalOrderLettersInWordCountMatchOperatorCombination r => r.getRuleText(),
        _ => throw new ArgumentException(rule.GetType().Name),
    };

    /// <summary>The rule's own parameter as the sentence shows it: its letter, mark name, letter count or alignment.</summary>
    private static string parameterOf(OperatorCombination rule) => rule switch
    {
        SpecificLetterCountMatchOperatorCombination r => r.specificMatchLetter.text!,
        FirstLetterSpecificLetterCountMatchOperatorCombination r => r.specificMatchLetter.text!,
        PunctuationCountMatchOperatorCombination r => r.selectedPunctuation[0],
        BlocksWithNLetterWordsCountMatchOperatorCombination r => r.lettersInWordMatchCount.ToString(),
        WordAlignmentCountMatchOperatorCombination r => AlphabetOperatorCombinationsRuleText.getAlignmentTextBasedOnStatus(r.matchAlignmentStatus),
        _ => "",
    };

    /// <summary>
    /// N[...] holds a plain piece and H[...] a highlighted one, in reading order. Spaces inside the
    /// brackets are part of the comparison, so a lost trailing space fails the case. The templates
    /// go through string.Format, so a literal brace would have to be doubled, and a template
    /// without {0} simply ignores the parameter.
    /// </summary>
    public static TheoryData<string, string> sentences => new()
    {
        // identifier, the pieces after the opening line ({0} is the rule's parameter)
        { "VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Total count of ]H[Vowels ]N[(a, e, i, o, u)]" },
        { "CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Total count of ]H[Consonants ]N[(other than a, e, i, o, u)]" },
        { "FIRST_LETTER_VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Count of ]H[Words ]N[with ]H[First Letter Vowel ]" },
        { "LAST_LETTER_VOWEL_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Count of ]H[Words ]N[with ]H[Last Letter Vowel ]" },
        { "FIRST_LETTER_CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Count of ]H[Words ]N[with ]H[First Letter Consonant ]" },
        { "LAST_LETTER_CONSONANT_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Count of ]H[Words ]N[with ]H[Last Letter Consonant ]" },
        { "FIRST_LETTER_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Count of ]H[Words ]N[having ]H[First Letter ]N[as ]H[{0}]" },
        { "LAST_LETTER_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Count of ]H[Words ]N[having ]H[Last Letter ]N[as ]H[{0}]" },
        { "FIRST_LETTER_NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Count of ]H[Words not ]N[having ]H[First Letter ]N[as ]H[{0}]" },
        { "LAST_LETTER_NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Count of ]H[Words not ]N[having ]H[Last Letter ]N[as ]H[{0}]" },
        { "SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Count of ]H[Letter ]H[{0}]N[ in all ]H[Words]" },
        { "NON_SPECIFIC_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Count of ]H[Letters other than ]H[{0}]N[ in all ]H[Words]" },
        { "UPPERCASE_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Total count of ]H[Uppercase Letters ]" },
        { "LOWER_CASE_LETTER_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Total count of ]H[Lowercase Letters ]" },
        { "TOTAL_LETTERS_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Total count of ]H[Letters ]N[in all ]H[Words]" },
        { "PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Total count of ]H[Palindromes ]" },
        { "NON_PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Count of ]H[Words ]N[which are ]H[Not Palindromes ]" },
        { "BLOCKS_WITH_PALINDROME_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Count of ]H[Blocks ]N[having ]H[Min 1 Palindrome ]" },
        // the singular sentence ends without a space, its plural twin with one
        { "SINGULAR_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Count of ]H[Singular Words]" },
        { "PLURAL_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Count of ]H[Plural Words ]" },
        { "PUNCTUATION_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Total count of ]H[']H[{0}]H[']N[ punctuation mark]" },
        { "WORD_ALIGNMENT_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Count of ]H[{0}]H[ Words ]" },
        { "BLOCKS_WITH_N_LETTER_WORDS_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Count of ]H[Words ]N[with ]H[{0}]H[ Letters ]" },
        // on a 3x3 grid the letter order rule shows single letters
        { "ALPHA_REVERSE_ORDER_WORD_MATCH_OPERATOR_COMBINATION_ID", "H[Order ]N[of ]H[Letters ]" },
        { "LAST_LETTER_ALPHA_REVERSE_ORDER_MATCH_OPERATOR_COMBINATION_ID", "H[Order ]N[of ]H[Last Letters ]N[of ]H[Words ]" },
        { "LETTERS_IN_WORD_COUNT_ORDER_MATCH_OPERATOR_COMBINATION_ID", "H[Order ]N[of ]H[Words ]N[based on ]H[Count]N[ of ]H[Letters]" },
        { "BLOCKS_WITH_ALPHABETICAL_ORDER_LETTERS_IN_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Count of ]H[Blocks ]N[having ]H[Letters ]N[in ]H[Alphabetical Order ]" },
        { "BLOCKS_WITH_REV_ALPHA_ORDER_LETTERS_IN_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID", "N[Count of ]H[Blocks ]N[having ]H[Letters ]N[in ]H[Reverse Alphabetical Order ]" },
    };

    /// <summary>
    /// Expects the opening line followed by the filled template. If a blocks-with-N-letter-words
    /// rule has drawn 3, for example, its template becomes N[Count of ]H[Words ]N[with ]H[3]H[
    /// Letters ].
    /// </summary>
    [Theory]
    [MemberData(nameof(sentences))]
    public void each_rule_reads_its_sentence_with_its_own_parameter(string id, string pieces)
    {
        var rule = played(id);
        // The parameter comes from the same played rule as the sentence, so the test holds
        // whichever letter, mark or count was drawn. A new rule with {0} in its template needs an
        // arm in parameterOf, or the expected piece turns out empty.
        Assert.Equal(EITHER + string.Format(pieces, parameterOf(rule)), describe(sentenceOf(rule)));
    }

    [Theory]
    [MemberData(nameof(sentences))]
    public void in_another_language_only_the_opening_line_changes(string id, string pieces)
    {
        // COLUMN_ONLY is used here so that the opening line differs from the one in the previous
        // test and a second localized text is exercised.
        var rule = played(id, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY);
        // Built before the language is switched. An alignment name that followed the language
        // would then differ from this text and fail the comparison.
        string english = string.Format(pieces, parameterOf(rule));
        LocalizationManager.currentLanguage = new MarkedLanguage();
        // The rule was generated before the switch but is read after it, so the marked opening
        // line also shows that the text is looked up when the sentence is read, not when the grid
        // is made.
        string sentence = describe(sentenceOf(rule));
        // Only the opening line carries MARK; the pieces after it must equal the English ones
        // exactly. Using nameof ties the lookup to the method's name, so a rename reaches this
        // test through the compiler.
        Assert.Equal(MarkedLanguage.MARK + LocalizerFixture.englishOf(nameof(OperatorCombinationsRuleText.getOpeningTextColumnOnlyBase)) + "\n" + english, sentence);
    }

    /// <summary>
    /// Looks at the raw markup, because the piece notation of the table tests shows only that a
    /// piece is highlighted and not its size, font or case.
    /// </summary>
    [Fact]
    public void a_letter_is_shown_in_capitals_enlarged_in_the_text_font_and_highlighted()
    {
        // The letter goes in as a lower-case "t" and is still "t" in the result: the capital comes
        // from the uppercase tag around it, not from changing the string.
        string sentence = AlphabetOperatorCombinationsRuleText.getFirstLetterSpecificLetterCountMatchRowColumnTextCondition(null, "t", false, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY);
        Assert.EndsWith(
            "<smallcaps><#2C3746FF>as </color></smallcaps>"
            + "<smallcaps><#B2473EFF><size=130%><font=\"Heebo-Regular SDF\"><uppercase>t</uppercase></font></size></color></smallcaps>"
            + "</b></font>", sentence);
        // The start and the end are pinned exactly, while the row-only text between them is only
        // searched for, so the layout of the opening line can change without breaking this test.
        Assert.StartsWith("<font=\"Heebo-Regular SDF\"><b><font=\"Heebo-Regular - Zero Descender SDF\"><b>", sentence);
        Assert.Contains("ROW ONLY", sentence);
    }

    [Fact]
    public void the_vowel_list_is_one_small_piece_kept_on_one_line()
    {
        // The consonant sentence carries the list as "other than" the vowels. The nobr tag keeps
        // the bracketed text from being split over two lines, and the lowercase tag overrides the
        // small capitals around it; neither tag is visible in the piece notation.
        string sentence = AlphabetOperatorCombinationsRuleText.getConsonantCountMatchRowColumnTextCondition(null, false, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN);
        Assert.Contains("<smallcaps><#2C3746FF><nobr>(other than <lowercase>a, e, i, o, u)</lowercase></nobr></color></smallcaps>", sentence);
    }

    /// <summary>
    /// The cases sit on both sides of the boundary: sizes 0 and 1 speak of letters, while 2 and
    /// above speak of words.
    /// </summary>
    [Theory]
    [InlineData(0, "Letters ")]
    [InlineData(1, "Letters ")]
    [InlineData(2, "Words ")]
    [InlineData(4, "Words ")]
    public void the_order_sentence_speaks_of_letters_for_single_letters_and_of_words_otherwise(int wordSize, string last)
    {
        string sentence = AlphabetOperatorCombinationsRuleText.getAlphaReverseAlphaWordsMatchRowColumnTextCondition(null, wordSize, false, true, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN);
        Assert.Equal(EITHER + "H[Order ]N[of ]H[" + last + "]", describe(sentence));
    }

    /// <summary>
    /// An enum variable can hold a number without a name, so 99 reaches the fallback. Its name is
    /// empty, yet the sentence keeps its shape: the highlighted piece remains as H[] between "Count
    /// of " and " Words ".
    /// </summary>
    [Theory]
    [InlineData(ALIGNMENT_STATUS.RIGHT, "Right-Aligned")]
    [InlineData(ALIGNMENT_STATUS.CENTER, "Center-Aligned")]
    [InlineData(ALIGNMENT_STATUS.LEFT, "Left-Aligned")]
    [InlineData((ALIGNMENT_STATUS)99, "")]
    public void each_alignment_has_its_name_and_anything_else_none(ALIGNMENT_STATUS status, string text)
    {
        Assert.Equal(text, AlphabetOperatorCombinationsRuleText.getAlignmentTextBasedOnStatus(status));
        Assert.Equal(EITHER + "N[Count of ]H[" + text + "]H[ Words ]",
            describe(AlphabetOperatorCombinationsRuleText.getWordAlignmentCountMatchRowColumnTextCondition(null, status, false, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN)));
    }
}
