/*
 * Checks the wording of the box-mix sentence apart from any grid. The rule helper builds a rule
 * from a template id and gives it a style, getRuleText produces tagged text, and describe reduces
 * that to pieces marked H or N so that highlighting can be compared as plain strings. A second set
 * switches the current language and strips the tags, to see which pieces are localised as a unit.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Factory;
using Tavolin.Tests.Foundation.Localization.ScreenLocalizers;
using static Tavolin.Tests.Rules.SentencePieces;
using Ids = Tavolin.Rules.Boxes.NumberLetterBoxMixTemplateIds;
using Rule = Tavolin.Rules.Boxes.NumberLetterBoxMixCountMatchOperatorCombinationTemplate;

namespace Tavolin.Tests.Rules.Boxes;

/// <summary>The box-mix sentence piece by piece: which pieces are highlighted, which shrink, and the localised form.</summary>
public sealed partial class BoxMixSentenceTests : IDisposable
{
    private readonly LocalizerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// No grid is generated in these tests, so the style that the sentence is read with is set by
    /// hand.
    /// </summary>
    private static Rule rule(string templateId, string group = RuleIdentifiers.BOXED_UNBOXED_NUM_LET_COMPOSITE_OPERATOR_COMBINATION_ID) =>
        new(group, templateId, 1, 1) { styleInfoInUse = new GridStyleInfo() };

    /// <summary>
    /// H[...] is a highlighted piece and N[...] a plain one; the opening line has no mark. The note
    /// after Mirrored is plain, while the one after Inverted is highlighted.
    /// </summary>
    public static TheoryData<string, string> english => new()
    {
        { Ids.B__NumLet__Mir, "(SWIPE ROW or COLUMN)\nN[Count of ]H[Characters ]H[Enclosed ]N[in ]H[Box ]N[& ]H[Mirrored ]N[(left-right reversed) ]" },
        { Ids.NumLet__NotUL__NotIta, "(SWIPE ROW or COLUMN)\nN[Count of ]H[Characters ]N[-- ]H[Not Underlined ]N[& ]H[Not Italicisized ]" },
        { Ids.UB__Let__NotInv, "(SWIPE ROW or COLUMN)\nN[Count of ]H[Letters ]H[Not Enclosed ]N[in ]H[Box ]N[& ]H[Right Way Up ]" },
        { Ids.Num__Inv, "(SWIPE ROW or COLUMN)\nN[Count of ]H[Numbers ]N[-- ]H[Inverted ]H[(upside down) ]" },
        { Ids.B_Emp, "(SWIPE ROW or COLUMN)\nN[Count of ]H[Empty Rectangle Boxes]" },
    };

    [Theory]
    [MemberData(nameof(english))]
    public void in_english_the_kind_and_each_mark_are_highlighted_and_the_joins_are_plain(string templateId, string expected)
    {
        string sentence = rule(templateId).getRuleText();
        Assert.Equal(expected, describe(sentence));
        Assert.StartsWith("<font=\"" + TextUtil.TEXT_FONT_ASSET + "\"><b>", sentence);
        // Compares two booleans, so the ampersand and the small-capitals tag must appear together
        // or not at all.
        Assert.Equal(sentence.Contains("& ", StringComparison.Ordinal), sentence.Contains("<size=70%><smallcaps>", StringComparison.Ordinal));
    }

    /// <summary>
    /// Looks at the last size tag opened before the note. Either there is none, or it was closed
    /// again before the note begins.
    /// </summary>
    [Theory]
    [InlineData(Ids.B__NumLet__Mir, "(left-right reversed)")]
    [InlineData(Ids.Num__Inv, "(upside down)")]
    public void the_notes_on_turned_characters_are_read_at_the_sentence_size(string templateId, string note)
    {
        string sentence = rule(templateId).getRuleText();
        string before = sentence[..sentence.IndexOf(note, StringComparison.Ordinal)];
        int opened = before.LastIndexOf("<size=", StringComparison.Ordinal);
        Assert.True(opened < 0 || before.IndexOf("</size>", opened, StringComparison.Ordinal) >= 0, $"the note sits in a size tag: {sentence}");
    }

    /// <summary>
    /// Each » marks the start of a separately localised piece: "Mirrored (left-right reversed) " is
    /// one text, and the ampersand is another. The mixed kind reads as Numbers here, where English
    /// says Characters.
    /// </summary>
    public static TheoryData<string, string> localised => new()
    {
        { Ids.NumLet__Ita, "»(SWIPE ROW or COLUMN)\n»Count of Numbers -- »Italicized " },
        { Ids.B__NumLet__Mir__UL, "»(SWIPE ROW or COLUMN)\n»Count of Numbers »Enclosed in Box »& »Mirrored (left-right reversed) »& »Underlined " },
        { Ids.B_Emp, "»(SWIPE ROW or COLUMN)\n»Count of Empty Rectangle Boxes" },
    };

    [Theory]
    [MemberData(nameof(localised))]
    public void in_another_language_each_piece_is_its_localised_text(string templateId, string expected)
    {
        var r = rule(templateId);
        // Set after the rule is built but before its text is read, so the wording must follow the
        // language at the time of reading.
        LocalizationManager.currentLanguage = new MarkedLanguage();
        Assert.Equal(expected, TagRegex().Replace(r.getRuleText(), ""));
    }

    /// <summary>
    /// The rule is made from the boxed-number template, yet the text says Characters and Not
    /// Enclosed. The pattern passed in decides the wording, and a field it leaves unset adds no
    /// piece beyond the general kind.
    /// </summary>
    [Fact]
    public void a_pattern_given_by_hand_describes_only_what_it_sets()
    {
        var pattern = new NumberLetterBoxMixCreationGridBlockInfo { italicStatus = (int)ITALIC_STATUS.ITALIC, boxedStatus = (int)BOXED_STATUS.UNBOXED };
        Assert.Equal("(SWIPE ROW or COLUMN)\nN[Count of ]H[Characters ]H[Not Enclosed ]N[in ]H[Box ]N[& ]H[Italicisized ]", describe(rule(Ids.B__Num).getRuleTextBasedOnMatchInfo(pattern)));
        // An empty pattern without a box has nothing to describe beyond the opening.
        var emptyUnboxed = new NumberLetterBoxMixCreationGridBlockInfo { emptyStatus = (int)EMPTY_STATUS.EMPTY, boxedStatus = (int)BOXED_STATUS.UNBOXED };
        Assert.Equal("(SWIPE ROW or COLUMN)\n", describe(rule(Ids.B__Num).getRuleTextBasedOnMatchInfo(emptyUnboxed)));
    }
}
