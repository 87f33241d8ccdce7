/*
 * Checks the sentences of the number rules against two tables joined by builder name: one maps the
 * name to a call of the builder, the other pairs it with a restriction and the expected English.
 * The English test reduces the tagged sentence to marked pieces and compares it whole. The
 * other-language test first switches the current language, which is static state in
 * LocalizationManager, and then expects the text stored under the builder's own name. A third test
 * compares the names in both tables, so that neither can gain a builder alone.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Displays;
using Tavolin.Tests.Foundation.Localization.ScreenLocalizers;
using static Tavolin.Rules.Core.Displays.OPERATOR_COMBINATION_ROW_COLUMN_TYPE;
using static Tavolin.Tests.Rules.SentencePieces;
using T = Tavolin.Rules.Text.OperatorCombinationsRuleText;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>The digit, parity-line, multiple, number-match and order sentences, in English and through their keys.</summary>
public sealed partial class NumberRuleSentenceTests : IDisposable
{
    private readonly LocalizerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The expected opening line of each restriction, outside the N and H brackets. The line break
    /// is part of it, since the rule's own sentence starts on a new line.
    /// </summary>
    private const string OPEN_ROW = "(SWIPE ROW ONLY)\n";
    private const string OPEN_COLUMN = "(SWIPE COLUMN ONLY)\n";
    private const string OPEN_EITHER = "(SWIPE ROW or COLUMN)\n";

    /// <summary>Normal pieces as N[..], highlighted ones as H[..], a number's size as @130 or @100, other tags dropped.</summary>
    private static string describe(string sentence) =>
        SentencePieces.describe(sentence, piece => piece.Replace("<size=130%>", "@130").Replace("<size=100%>", "@100"));

    /// <summary>
    /// The one scheme passed to each builder. No test compares a value of it, so a default
    /// construction is enough.
    /// </summary>
    private static readonly GridStyleInfo SCHEME = new();

    /// <summary>Each builder with its parameter (7 where it takes one), the flags set to show they change nothing.</summary>
    private static readonly Dictionary<string, Func<OPERATOR_COMBINATION_ROW_COLUMN_TYPE, string>> BUILDERS = new()
    {
        [nameof(T.getOddEvenNumberMatchRowColumnTextCondition)] = t => T.getOddEvenNumberMatchRowColumnTextCondition(SCHEME, t),
        [nameof(T.getNumberMatchRowColumnTextCondition)] = t => T.getNumberMatchRowColumnTextCondition(SCHEME, t),
        [nameof(T.getMultiplesNumberMatchRowColumnTextCondition)] = t => T.getMultiplesNumberMatchRowColumnTextCondition(SCHEME, t),
        [nameof(T.getNonMultiplesNumberMatchRowColumnTextCondition)] = t => T.getNonMultiplesNumberMatchRowColumnTextCondition(SCHEME, true, t),
        [nameof(T.getDigitsCountMatchRowColumnTextCondition)] = t => T.getDigitsCountMatchRowColumnTextCondition(SCHEME, 7, true, t),
        [nameof(T.getFirstDigitExistsCountMatchRowColumnTextCondition)] = t => T.getFirstDigitExistsCountMatchRowColumnTextCondition(SCHEME, 7, true, t),
        [nameof(T.getFirstDigitNotExistsCountMatchRowColumnTextCondition)] = t => T.getFirstDigitNotExistsCountMatchRowColumnTextCondition(SCHEME, 7, true, t),
        [nameof(T.getLastDigitExistsCountMatchRowColumnTextCondition)] = t => T.getLastDigitExistsCountMatchRowColumnTextCondition(SCHEME, 7, true, t),
        [nameof(T.getLastDigitNotExistsCountMatchRowColumnTextCondition)] = t => T.getLastDigitNotExistsCountMatchRowColumnTextCondition(SCHEME, 7, true, t),
        [nameof(T.getAscDescNumbersMatchRowColumnTextCondition)] = t => T.getAscDescNumbersMatchRowColumnTextCondition(SCHEME, true, true, t),
        [nameof(T.getTotalDigitsCountMatchRowColumnTextCondition)] = t => T.getTotalDigitsCountMatchRowColumnTextCondition(SCHEME, true, t),
        [nameof(T.getDigitCountOfNumberCountMatchRowColumnTextCondition)] = t => T.getDigitCountOfNumberCountMatchRowColumnTextCondition(SCHEME, 7, true, t),
        [nameof(T.getFirstDigitAscDescNumbersMatchRowColumnTextCondition)] = t => T.getFirstDigitAscDescNumbersMatchRowColumnTextCondition(SCHEME, true, true, t),
        [nameof(T.getLastDigitAscDescNumbersMatchRowColumnTextCondition)] = t => T.getLastDigitAscDescNumbersMatchRowColumnTextCondition(SCHEME, true, true, t),
        [nameof(T.getFirstDigitEvenCountMatchRowColumnTextCondition)] = t => T.getFirstDigitEvenCountMatchRowColumnTextCondition(SCHEME, true, t),
        [nameof(T.getFirstDigitOddCountMatchRowColumnTextCondition)] = t => T.getFirstDigitOddCountMatchRowColumnTextCondition(SCHEME, true, t),
        [nameof(T.getFirstDigitLessThanNumberCountMatchRowColumnTextCondition)] = t => T.getFirstDigitLessThanNumberCountMatchRowColumnTextCondition(SCHEME, 7, true, t),
        [nameof(T.getFirstDigitGreaterThanNumberCountMatchRowColumnTextCondition)] = t => T.getFirstDigitGreaterThanNumberCountMatchRowColumnTextCondition(SCHEME, 7, true, t),
        [nameof(T.getLastDigitLessThanNumberCountMatchRowColumnTextCondition)] = t => T.getLastDigitLessThanNumberCountMatchRowColumnTextCondition(SCHEME, 7, true, t),
        [nameof(T.getLastDigitGreaterThanNumberCountMatchRowColumnTextCondition)] = t => T.getLastDigitGreaterThanNumberCountMatchRowColumnTextCondition(SCHEME, 7, true, t),
    };

    public static TheoryData<string, OPERATOR_COMBINATION_ROW_COLUMN_TYPE, string> englishSentences => new()
    {
        { nameof(T.getOddEvenNumberMatchRowColumnTextCondition), ROW_OR_COLUMN, OPEN_EITHER + "H[Numbers]N[ are all]" },
        // Opens with a highlighted piece that itself opens with a blank.
        { nameof(T.getNumberMatchRowColumnTextCondition), ROW_ONLY, OPEN_ROW + "H[ Contains Blocks ]N[with the ]H[Below Specific Numbers]" },
        { nameof(T.getMultiplesNumberMatchRowColumnTextCondition), COLUMN_ONLY, OPEN_COLUMN + "H[Numbers]N[ are all ]H[Multiples]N[ of]" },
        { nameof(T.getNonMultiplesNumberMatchRowColumnTextCondition), ROW_OR_COLUMN, OPEN_EITHER + "H[No Multiples]N[ of]" },
        { nameof(T.getDigitsCountMatchRowColumnTextCondition), ROW_OR_COLUMN, OPEN_EITHER + "N[Count of ]H[Digit ]H[@1307]N[ in all ]H[Numbers]" },
        { nameof(T.getFirstDigitExistsCountMatchRowColumnTextCondition), ROW_ONLY, OPEN_ROW + "N[Count of ]H[Numbers]N[ with ]H[First Digit ]N[as ]H[@1307]" },
        { nameof(T.getFirstDigitNotExistsCountMatchRowColumnTextCondition), COLUMN_ONLY, OPEN_COLUMN + "N[Count of ]H[Numbers not]N[ having ]H[First Digit ]N[as ]H[@1307]" },
        { nameof(T.getLastDigitExistsCountMatchRowColumnTextCondition), ROW_OR_COLUMN, OPEN_EITHER + "N[Count of ]H[Numbers]N[ with ]H[Last Digit ]N[as ]H[@1307]" },
        { nameof(T.getLastDigitNotExistsCountMatchRowColumnTextCondition), ROW_ONLY, OPEN_ROW + "N[Count of ]H[Numbers not]N[ having ]H[Last Digit ]N[as ]H[@1307]" },
        { nameof(T.getAscDescNumbersMatchRowColumnTextCondition), ROW_OR_COLUMN, OPEN_EITHER + "H[Order ]N[of ]H[Numbers ]" },
        { nameof(T.getTotalDigitsCountMatchRowColumnTextCondition), COLUMN_ONLY, OPEN_COLUMN + "N[Total count of ]H[Digits ]N[in all ]H[Numbers]" },
        // The only number of these sentences at the normal size.
        { nameof(T.getDigitCountOfNumberCountMatchRowColumnTextCondition), ROW_OR_COLUMN, OPEN_EITHER + "N[Count of ]H[@1007]H[-Digit ]H[Numbers]" },
        { nameof(T.getFirstDigitAscDescNumbersMatchRowColumnTextCondition), ROW_ONLY, OPEN_ROW + "H[Order ]N[of ]H[First Digits ]N[of ]H[Numbers ]" },
        { nameof(T.getLastDigitAscDescNumbersMatchRowColumnTextCondition), COLUMN_ONLY, OPEN_COLUMN + "H[Order ]N[of ]H[Last Digits ]N[of ]H[Numbers ]" },
        { nameof(T.getFirstDigitEvenCountMatchRowColumnTextCondition), ROW_OR_COLUMN, OPEN_EITHER + "N[Count of ]H[Numbers]N[ having ]H[Even First Digit]" },
        { nameof(T.getFirstDigitOddCountMatchRowColumnTextCondition), ROW_ONLY, OPEN_ROW + "N[Count of ]H[Numbers]N[ having ]H[Odd First Digit]" },
        { nameof(T.getFirstDigitLessThanNumberCountMatchRowColumnTextCondition), ROW_OR_COLUMN, OPEN_EITHER + "N[Count of ]H[Numbers ]N[having ]H[First Digit Less than ]H[@1307]" },
        { nameof(T.getFirstDigitGreaterThanNumberCountMatchRowColumnTextCondition), COLUMN_ONLY, OPEN_COLUMN + "N[Count of ]H[Numbers ]N[having ]H[First Digit Greater than ]H[@1307]" },
        { nameof(T.getLastDigitLessThanNumberCountMatchRowColumnTextCondition), ROW_ONLY, OPEN_ROW + "N[Count of ]H[Numbers ]N[having ]H[Last Digit Less than ]H[@1307]" },
        { nameof(T.getLastDigitGreaterThanNumberCountMatchRowColumnTextCondition), ROW_OR_COLUMN, OPEN_EITHER + "N[Count of ]H[Numbers ]N[having ]H[Last Digit Greater than ]H[@1307]" },
    };

    [Theory]
    [MemberData(nameof(englishSentences))]
    public void each_builder_reads_its_english_sentence(string builder, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, string expected)
    {
        string sentence = BUILDERS[builder](restriction);
        Assert.Equal(expected, describe(sentence));
        // The font and bold tags are dropped by describe, so the raw sentence is checked for them
        // here.
        Assert.StartsWith("<font=\"Heebo-Regular SDF\"><b>", sentence);
    }

    /// <summary>
    /// Both name lists are sorted and compared item by item, so a missing row, an extra row and a
    /// second row for the same builder all fail. A new builder therefore needs an entry in each
    /// table.
    /// </summary>
    [Fact]
    public void the_table_covers_every_builder_of_these_rules() =>
        Assert.Equal(BUILDERS.Keys.Order(), englishSentences.Select(row => row.Data.Item1).Order());

    /// <summary>
    /// The rows are those of the English test, but here the English text serves just to tell
    /// whether the sentence carries a number.
    /// </summary>
    [Theory]
    [MemberData(nameof(englishSentences))]
    public void in_another_language_each_builder_reads_its_own_key_with_its_number(string builder, OPERATOR_COMBINATION_ROW_COLUMN_TYPE restriction, string english)
    {
        // The language has to change before the builder runs, since the builder picks its text at
        // the call. The mark expected before each text shows that it came through the lookup and
        // was not the English written in the code.
        LocalizationManager.currentLanguage = new MarkedLanguage();
        string sentence = BUILDERS[builder](restriction);

        // Opening texts are stored under the names of the methods that build them, one per
        // restriction; the last arm takes ROW_OR_COLUMN.
        string openingKey = restriction switch
        {
            ROW_ONLY => nameof(T.getOpeningTextRowOnlyBase),
            COLUMN_ONLY => nameof(T.getOpeningTextColumnOnlyBase),
            _ => nameof(T.getOpeningTextRowColumnBase),
        };
        string body = LocalizerFixture.englishOf(builder);
        // The @ occurs in the expected English just where a number is shown, so the stored text
        // must have {0} in those rows and in no others. The digit rule has it; the order rule,
        // which takes no number, does not.
        Assert.Equal(english.Contains('@'), body.Contains("{0}"));
        // The opening and the body are looked up separately, so the mark appears twice, once on
        // each side of the line break. With {0} turned into 7 and the tags stripped, nothing else
        // may remain in the sentence.
        Assert.Equal(MarkedLanguage.MARK + LocalizerFixture.englishOf(openingKey) + "\n" + MarkedLanguage.MARK + body.Replace("{0}", "7"), TagRegex().Replace(sentence, ""));
        // The number replacing {0} is at the larger size, the digit-count one included.
        if (body.Contains("{0}")) Assert.Contains("<size=130%><font=\"Lato-Regular SDF\">7</font></size>", sentence);
        // English sentences are put together from normal and highlighted pieces; a translated body
        // is one text, so the colour of normal pieces must not occur.
        Assert.DoesNotContain(T.RULE_DISPLAY_NORMAL_COLOR_HEX_CODE, sentence);
    }
}
