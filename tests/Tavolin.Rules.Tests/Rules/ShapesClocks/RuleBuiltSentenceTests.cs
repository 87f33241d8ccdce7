/*
 * Checks the sentences that the polygon type rule and the animated rules put together, first in
 * English and then in a marked language. The English text is compared in the N[...] and H[...]
 * notation that SentencePieces.describe returns. For the marked language the expected text is
 * rebuilt from a template key and its replacement keys, with the mark before each looked-up text,
 * so a word that bypassed the localizer shows up by its missing mark. Both texts come from the
 * same rule, with the language switched in between.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Rules.Core;
using Tavolin.Rules.ShapesClocks;
using Tavolin.Tests.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>The sentences the polygon type rule and the animated-block rules build themselves, in English and through their template keys.</summary>
public sealed class RuleBuiltSentenceTests : IDisposable
{
    /// <summary>
    /// Created and disposed once per test case, as xUnit makes a new instance for each. The
    /// language the tests switch is static and so belongs to no single rule.
    /// </summary>
    private readonly LocalizerFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Each opening ends in the line break that divides it from the sentence. The localized check
    /// of the animated rules splits at that break to get the opening alone.
    /// </summary>
    private const string EITHER = "(SWIPE ROW or COLUMN)\n";
    private const string ROW_ONLY = "(SWIPE ROW ONLY)\n";
    private const string COLUMN_ONLY = "(SWIPE COLUMN ONLY)\n";
    private const string M = MarkedLanguage.MARK;

    private static string english(string key) => LocalizerFixture.englishOf(key);

    /// <summary>
    /// Builds the form a looked-up text is expected to have under MarkedLanguage: the mark,
    /// directly followed by the English text of the key.
    /// </summary>
    private static string marked(string key) => M + english(key);

    /// <summary>
    /// Rules are given as functions, so each is created inside its test, when the fixture already
    /// exists. Replacement i fills {i} in the template, and "filled square.plural" is one
    /// replacement made from two keys. The four move rules share one template and differ only in
    /// their edges: right to left puts rightEdge in {0} and leftEdge in {1}. Rules that both blink
    /// and rotate use the template with three replacements.
    /// </summary>
    public static TheoryData<Func<OperatorCombination>, string, string, string[]> animated => new()
    {
        // rule, English pieces after the opening, template key, replacement keys (a blank joins a pair, "" is left out)
        { () => new ClockwiseConcentricCirclesAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Partial Circles]H[ Rotating Clockwise ]", "countTemplate.singleType", ["partialCircles", "rotatingClockwise"] },
        { () => new AntiClockwiseConcentricCirclesAnimationCountMatchOperatorCombination_RowOnly(1, 1), ROW_ONLY + "N[Count of ]H[Partial Circles]H[ Rotating Anticlockwise ]", "countTemplate.singleType", ["partialCircles", "rotatingAnticlockwise"] },
        { () => new ClockwiseDiamondsAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Squares]H[ Rotating Clockwise ]", "countTemplate.singleType", ["square.plural", "rotatingClockwise"] },
        { () => new AntiClockwiseDiamondsAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Squares]H[ Rotating Anticlockwise ]", "countTemplate.singleType", ["square.plural", "rotatingAnticlockwise"] },
        { () => new ClockwiseFilledDiamondsAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Filled Squares]H[ Rotating Clockwise ]", "countTemplate.singleType", ["filled square.plural", "rotatingClockwise"] },
        { () => new ClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination_ColumnOnly(1, 1), COLUMN_ONLY + "N[Count of ]H[Solid Border Squares]H[ Rotating Clockwise ]", "countTemplate.singleType", ["solidBorder square.plural", "rotatingClockwise"] },
        { () => new AntiClockwiseFilledDiamondsAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Filled Squares]H[ Rotating Anticlockwise ]", "countTemplate.singleType", ["filled square.plural", "rotatingAnticlockwise"] },
        { () => new AntiClockwiseBorderedDiamondsAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Solid Border Squares]H[ Rotating Anticlockwise ]", "countTemplate.singleType", ["solidBorder square.plural", "rotatingAnticlockwise"] },
        { () => new ClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Diamonds]N[ which are]H[ Blinking ]N[+]H[ Rotating Clockwise ]", "countTemplate.doubleType", ["diamondShape.plural", "blinking", "rotatingClockwise"] },
        { () => new AntiClockwiseBlinkingDiamondsAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Diamonds]N[ which are]H[ Blinking ]N[+]H[ Rotating Anticlockwise ]", "countTemplate.doubleType", ["diamondShape.plural", "blinking", "rotatingAnticlockwise"] },
        { () => new BlinkingDiamondsAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Diamonds]N[ which are]H[ Blinking ]", "countTemplate.singleType", ["diamondShape.plural", "blinking"] },
        { () => new BlinkingFilledDiamondsAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Filled Diamonds]N[ which are]H[ Blinking ]", "countTemplate.singleType", ["filled diamondShape.plural", "blinking"] },
        { () => new BlinkingBorderedDiamondsAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Solid Border Diamonds]N[ which are]H[ Blinking ]", "countTemplate.singleType", ["solidBorder diamondShape.plural", "blinking"] },
        { () => new NonBlinkingDiamondsAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Diamonds]N[ which are]H[ not Blinking ]", "countTemplate.singleType", ["diamondShape.plural", "notBlinking"] },
        { () => new NonBlinkingFilledDiamondsAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Filled Diamonds]N[ which are]H[ not Blinking ]", "countTemplate.singleType", ["filled diamondShape.plural", "notBlinking"] },
        { () => new NonBlinkingBorderedDiamondsAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Solid Border Diamonds]N[ which are]H[ not Blinking ]", "countTemplate.singleType", ["solidBorder diamondShape.plural", "notBlinking"] },
        { () => new ExpandingCirclesAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Circles]H[ Expanding to Full Size ]", "countTemplate.singleType", ["circle.plural", "expanding"] },
        { () => new ExpandingFilledCirclesAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Filled Circles]H[ Expanding to Full Size ]", "countTemplate.singleType", ["filled circle.plural", "expanding"] },
        { () => new ExpandingBorderedCirclesAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Solid Border Circles]H[ Expanding to Full Size ]", "countTemplate.singleType", ["solidBorder circle.plural", "expanding"] },
        { () => new ContractingCirclesAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Circles]H[ Contracting to Zero Size ]", "countTemplate.singleType", ["circle.plural", "contracting"] },
        { () => new ContractingFilledCirclesAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Filled Circles]H[ Contracting to Zero Size ]", "countTemplate.singleType", ["filled circle.plural", "contracting"] },
        { () => new ContractingBorderedCirclesAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Solid Border Circles]H[ Contracting to Zero Size ]", "countTemplate.singleType", ["solidBorder circle.plural", "contracting"] },
        { () => new LeftToRightMoveAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Dots]N[ moving from]H[ Left Edge ]N[to]H[ Right Edge ]", "LeftToRightMoveAnimationCountMatchOperatorCombination", ["leftEdge", "rightEdge"] },
        { () => new RightToLeftMoveAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Dots]N[ moving from]H[ Right Edge ]N[to]H[ Left Edge ]", "LeftToRightMoveAnimationCountMatchOperatorCombination", ["rightEdge", "leftEdge"] },
        { () => new TopToBottomMoveAnimationCountMatchOperatorCombination(1, 1), EITHER + "N[Count of ]H[Dots]N[ moving from]H[ Top Edge ]N[to]H[ Bottom Edge ]", "LeftToRightMoveAnimationCountMatchOperatorCombination", ["topEdge", "bottomEdge"] },
        { () => new BottomToTopMoveAnimationCountMatchOperatorCombination_RowOnly(1, 1), ROW_ONLY + "N[Count of ]H[Dots]N[ moving from]H[ Bottom Edge ]N[to]H[ Top Edge ]", "LeftToRightMoveAnimationCountMatchOperatorCombination", ["bottomEdge", "topEdge"] },
    };

    /// <summary>The replacement a key list stands for in the marked language: each key's marked text, pairs joined by a blank.</summary>
    private static string replacement(string keys) => string.Join(" ", keys.Split(' ').Select(marked));

    [Theory]
    [MemberData(nameof(animated))]
    public void an_animated_rule_reads_its_shapes_and_their_motion(Func<OperatorCombination> make, string pieces, string key, string[] replacementKeys)
    {
        var rule = make();
        // The method is looked up on the rule's run-time class, since the variable has only the
        // base type. Type.EmptyTypes selects the overload without parameters. Only a public method
        // is found, and a class without one fails here with a null reference.
        string text = (string)rule.GetType().GetMethod("getRuleText", Type.EmptyTypes)!.Invoke(rule, null)!;
        // The expected pieces begin with the opening line, so the row-only and column-only classes
        // are checked for their restriction too.
        Assert.Equal(pieces, SentencePieces.describe(text, SentencePieces.withoutTags));

        // The English text has to be read before this switch. The same rule is then asked again,
        // so its sentence must follow the language at the time of the call and not the one at its
        // creation.
        LocalizationManager.currentLanguage = new MarkedLanguage();
        string localized = (string)rule.GetType().GetMethod("getRuleText", Type.EmptyTypes)!.Invoke(rule, null)!;
        string body = english(key);
        // Fills the placeholders in turn. For "filled square.plural" at index 0, {0} becomes the
        // marked text of filled, a blank and the marked text of square.plural, so each key brings
        // its own mark.
        for (int i = 0; i < replacementKeys.Length; i++) body = body.Replace("{" + i + "}", replacement(replacementKeys[i]));
        // The opening and the template each carry a mark of their own, besides those of the
        // replacements. Split drops the line break after the opening, which is why it is put back
        // here.
        Assert.Equal(M + pieces.Split('\n')[0] + "\n" + M + body, SentencePieces.withoutTags(localized));
    }

    /// <summary>
    /// Gives the edge count, the English piece and the plural key. The English words end in a blank
    /// because the piece notation keeps the blanks of the sentence. Four edges read as Diamonds
    /// here, not as the Squares of the rotating rules.
    /// </summary>
    public static TheoryData<int, string, string> kinds => new()
    {
        { 3, "Triangles ", "triangle.plural" },
        { 4, "Diamonds ", "diamondShape.plural" },
        { 90, "Circles ", "circle.plural" },
    };

    [Theory]
    [MemberData(nameof(kinds))]
    public void the_type_rule_names_its_filled_kind(int edges, string englishKind, string pluralKey)
    {
        // The sentence depends on the pattern, so the subclass supplies one and no grid has to be
        // built.
        var rule = new TypeRuleWithPattern(edges);
        // In English the form and the kind are two separate H pieces, each with its own trailing
        // blank.
        Assert.Equal(EITHER + "N[Total Count of ]H[Filled ]H[" + englishKind + "]", SentencePieces.describe(rule.getRuleText(), SentencePieces.withoutTags));

        LocalizationManager.currentLanguage = new MarkedLanguage();
        // In the template both words share the single {0}. With 3 edges it becomes the marked text
        // of filled, a blank and the marked text of triangle.plural.
        string body = english("PolygonTypeInfoMatchCountMatchOperatorCombination").Replace("{0}", marked("filled") + " " + marked(pluralKey));
        // EITHER already ends in the line break, so this has the same layout as the text expected
        // from the animated rules: marked opening, break, marked body.
        Assert.Equal(M + EITHER + M + body, SentencePieces.withoutTags(rule.getRuleText()));
    }

    /// <summary>A type rule whose pattern is set, as a grid build would draw it.</summary>
    private sealed class TypeRuleWithPattern : PolygonTypeInfoMatchCountMatchOperatorCombination
    {
        /// <summary>
        /// The base constructor runs first, so the pattern assigned in the body replaces whatever
        /// it left in the field.
        /// </summary>
        public TypeRuleWithPattern(int edges) : base(1, 1)
        {
            // The rule takes the named kind from this field, so the edge count given here decides
            // the word: 90 gives Circles.
            _matchInfo = PolygonShapeInfo.getFilledPolygonShapeTemplate(edges);
        }
    }
}
