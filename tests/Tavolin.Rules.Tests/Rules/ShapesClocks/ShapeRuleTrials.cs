/*
 * Plays the shape and moving rules on many grids and judges accepted swipes by the displayed
 * sentence alone. The identifiers feed one theory, which for each restriction builds a rule per
 * round with changing form, style counts and grid size, and hands it to SentenceTrial.play with a
 * callback. The callback turns the sentence into a Judge: patternJudge where the sentence points
 * to a picture, judgeOf for the rest. A Judge here pairs a flag, true only for the order sentence,
 * with a function that gives a block's number. A sentence without a reading throws, so new rule
 * wording needs a new reading in judgeOf.
 */
using System.Text.RegularExpressions;
using Tavolin.Grid.Model;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.Model.Triangles;
using Tavolin.Rules.Core;
using Tavolin.Rules.Factory;
using Tavolin.Rules.ShapesClocks;
using static Tavolin.Tests.Rules.SentenceTrial;

namespace Tavolin.Tests.Rules.ShapesClocks;

/// <summary>
/// Every built polygon, square and triangle identifier in every restriction, played for many seeded
/// grids: each grid has a right line, and every swipe the rule accepts is one its sentence describes.
/// The judge reads only the sentence the player sees and the shapes on the grid, never the rule's
/// own parameters or operators.
/// </summary>
public sealed partial class ShapeRuleTrials : IDisposable
{
    /// <summary>
    /// Rounds per restriction, not per identifier, so the work for one identifier is this number
    /// times the number of restrictions. The round number also picks the form, style counts and
    /// size.
    /// </summary>
    private const int GRIDS = 1000;

    /// <summary>
    /// The seed is fixed and xUnit makes a new instance per case, so each identifier starts from
    /// the same seed whatever ran before it.
    /// </summary>
    private readonly RuleRoundFixture core = new(seed: 2917);

    public void Dispose() => core.Dispose();

    /// <summary>
    /// Passes strings instead of table entries; the theory looks the entry up again by its
    /// identifier.
    /// </summary>
    public static TheoryData<string> identifiers()
    {
        var data = new TheoryData<string>();
        // Both families are needed: the moving family supplies further sentences that are read
        // through the same polygon helpers.
        foreach (var entry in RuleIdentifierTable.entriesOf(RULE_FAMILY.SHAPE).Concat(RuleIdentifierTable.entriesOf(RULE_FAMILY.MOVING)))
            data.Add(entry.identifier);
        return data;
    }

    /// <summary>
    /// Accepts both the "with" and the "having" wording, as they are judged alike. The anchors
    /// require a sentence without swipe opening or trailing space.
    /// </summary>
    [GeneratedRegex(@"^Count of Shapes (?:with|having) (Less|Greater) than (\d+) Edges$")]
    private static partial Regex CompareRegex();

    /// <summary>
    /// Covers two wordings, "Count of Shapes with 3 Edges" and "Count of Blocks with Shapes having
    /// exact 6 Edges". Both give the number as group 1.
    /// </summary>
    [GeneratedRegex(@"^Count of (?:Shapes with|Blocks with Shapes having exact) (\d+) Edges$")]
    private static partial Regex EqualRegex();

    [GeneratedRegex(@"^Total count of Triangles pointing (Up|Down|Left|Right)$")]
    private static partial Regex TriangleRegex();

    /// <summary>
    /// The capital C in "Count" keeps this apart from the pointing-triangle sentence, since
    /// matching is case-sensitive. The triangles named here are polygons with three edges, not
    /// TriangleShapeInfo shapes.
    /// </summary>
    [GeneratedRegex(@"^Total Count of Filled (Triangles|Diamonds|Circles)$")]
    private static partial Regex FilledKindRegex();

    /// <summary>
    /// Group 1 keeps its trailing space, so the switch that reads it compares with "Filled " and
    /// "Solid Border ". Group 3 takes all remaining words and leaves it to motionOf to accept or
    /// refuse them. The pattern is broad: it also fits "Count of Squares with Rounded Corners",
    /// which is why judgeOf handles the exact sentences first.
    /// </summary>
    [GeneratedRegex(@"^Count of (Filled |Solid Border )?(Partial Circles|Squares|Diamonds|Circles|Dots) (.+)$")]
    private static partial Regex AnimatedRegex();

    /// <summary>
    /// Used before the animated pattern, so line breaks or doubled spaces between words do not stop
    /// motionOf from finding its exact phrases.
    /// </summary>
    [GeneratedRegex(@"\s+")]
    private static partial Regex SpacesRegex();

    /// <summary>The edge count of the shapes a sentence names.</summary>
    private static int edgesOf(string shapeWord) => shapeWord switch
    {
        "Partial Circles" => 180,
        "Squares" or "Diamonds" => 4,
        "Circles" => 90,
        _ => 10,
    };

    /// <summary>What the shape must be seen doing, by the words after the shape's name.</summary>
    private static Func<List<ANIMATION_TYPE>, bool> motionOf(string words) => words switch
    {
        "Rotating Clockwise" => a => a.Contains(ANIMATION_TYPE.CLOCKWISE_360),
        "Rotating Anticlockwise" => a => a.Contains(ANIMATION_TYPE.ANTICLOCKWISE_360),
        "which are Blinking + Rotating Clockwise" => a => a.Contains(ANIMATION_TYPE.BLINKING) && a.Contains(ANIMATION_TYPE.CLOCKWISE_360),
        "which are Blinking + Rotating Anticlockwise" => a => a.Contains(ANIMATION_TYPE.BLINKING) && a.Contains(ANIMATION_TYPE.ANTICLOCKWISE_360),
        "which are Blinking" => a => a.Contains(ANIMATION_TYPE.BLINKING),
        "which are not Blinking" => a => !a.Contains(ANIMATION_TYPE.BLINKING),
        "Expanding to Full Size" => a => a.Contains(ANIMATION_TYPE.EXPANDING),
        "Contracting to Zero Size" => a => a.Contains(ANIMATION_TYPE.CONTRACTING),
        "moving from Left Edge to Right Edge" => a => a.Contains(ANIMATION_TYPE.LEFT_TO_RIGHT_MOVEMENT),
        "moving from Right Edge to Left Edge" => a => a.Contains(ANIMATION_TYPE.RIGHT_TO_LEFT_MOVEMENT),
        "moving from Top Edge to Bottom Edge" => a => a.Contains(ANIMATION_TYPE.TOP_TO_BOTTOM_MOVEMENT),
        "moving from Bottom Edge to Top Edge" => a => a.Contains(ANIMATION_TYPE.BOTTOM_TO_TOP_MOVEMENT),
        _ => throw new InvalidOperationException($"no reading for the motion \"{words}\""),
    };

    /// <summary>
    /// The words alone do not say which pattern counts, so the trial compares against this text and
    /// sends a match to patternJudge, which also gets the rule.
    /// </summary>
    private const string PATTERN_SENTENCE = "Total count of Patterns matching the Pattern on the right side";

    /// <summary>A shape as the player tells it apart: its kind (edge count, or 0 for an upright square) and its fill.</summary>
    private static (int kind, SHAPE_FORM_TYPE form) look(ShapeInfo? shape) => shape switch
    {
        PolygonShapeInfo p => (p.numEdges, p.shapeForm),
        RectangleShapeInfo r => (0, r.shapeForm),
        null => (-1, SHAPE_FORM_TYPE.ANY),
        _ => throw new ArgumentException(shape.GetType().Name),
    };

    /// <summary>
    /// Casts instead of testing the type, so a block with other content throws here, whereas the
    /// polygon, square and triangle readers return an empty list.
    /// </summary>
    private static List<OuterInnerPolygonShapeInfo> pairs(GridBlockUIContentInfoHolder b) =>
        ((OuterInnerPolygonShapePatternGridBlockContentInfo)b.gridBlockContentInfo!).gridBlockContentCreationInfo!;

    /// <summary>The pattern beside the sentence, as the rule display is given it.</summary>
    private static Judge patternJudge(OperatorCombination rule)
    {
        var patternRule = (OuterInnerPolygonTypeInfoPatternMatchCountMatchOperatorCombination)rule;
        // Asks for the same block the rule display shows, which keeps the judge on what the player
        // sees.
        var shown = patternRule.getGridBlockInfoForRuleTextDisplay(patternRule.styles!);
        // The displayed block must hold exactly one outer and inner pair; none or several would
        // leave the sentence without a clear pattern, and the test fails.
        var pattern = Assert.Single(pairs(shown));
        // Reduces each shape to kind and fill, so other properties play no part in the match. A
        // missing shape becomes (-1, ANY), which equals only another missing shape.
        var (outer, inner) = (look(pattern.outerShapeInfo), look(pattern.innerShapeInfo));
        // Both halves must agree. A filled hexagon around a bordered triangle is not matched by a
        // filled hexagon around a filled triangle.
        return new(false, b => pairs(b).Count(p => look(p.outerShapeInfo) == outer && look(p.innerShapeInfo) == inner));
    }

    /// <summary>
    /// Flattens the concentric shapes of all the block's items into one list, so a ring inside
    /// another counts separately. OfType skips nulls and other shape types, and blocks with other
    /// content give an empty list, hence a count of 0.
    /// </summary>
    private static List<PolygonShapeInfo> polygons(GridBlockUIContentInfoHolder b) =>
        b.gridBlockContentInfo is CircularShapeGridBlockContentInfo c
            ? c.gridBlockContentCreationInfo!.SelectMany(i => i.concentricCirclesShapeInfo!).OfType<PolygonShapeInfo>().ToList()
            : [];

    private static List<RectangleShapeInfo> squares(GridBlockUIContentInfoHolder b) =>
        b.gridBlockContentInfo is RectangularShapeGridBlockContentInfo r
            ? r.gridBlockContentCreationInfo!.SelectMany(i => i.concentricRectangleShapeInfo!).ToList()
            : [];

    /// <summary>
    /// The null-forgiving marks only quiet the compiler; they filter nothing, so a null triangle
    /// would reach the judge's function.
    /// </summary>
    private static List<TriangleShapeInfo> triangles(GridBlockUIContentInfoHolder b) =>
        b.gridBlockContentInfo is TriangleShapeGridBlockContentInfo t
            ? t.gridBlockContentCreationInfo!.SelectMany(i => i!.concentricTriangleShapeInfo!).Select(x => x!).ToList()
            : [];

    /// <summary>A square's corners as the player sees them: rounded where a radius is drawn.</summary>
    private static int roundedCorners(RectangleShapeInfo s) =>
        new[] { s.leftTopCornerPercentageWidthRadius, s.rightTopCornerPercentageWidthRadius, s.rightBottomCornerPercentageWidthRadius, s.leftBottomCornerPercentageWidthRadius }.Count(r => r > 0);

    private static Judge countPolygons(Func<PolygonShapeInfo, bool> counts) => new(false, b => polygons(b).Count(counts));

    /// <summary>
    /// The absolute value makes the drawing direction irrelevant: 0 to 360 and 270 to -90 are both
    /// closed, while 0 to 270 is open.
    /// </summary>
    private static bool closed(PolygonShapeInfo p) => Math.Abs(p.endAngle - p.startAngle) >= 360;

    /// <summary>The player's reading of the rule line.</summary>
    private static Judge judgeOf(string sentence)
    {
        // Exact sentences come before the patterns because the broad animated pattern would also
        // catch the square sentences and then fail in motionOf.
        switch (sentence)
        {
            // A block with a triangle and a four-edged polygon gives 3 + 4 = 7.
            case "Total count of Edges in all Shapes": return new(false, b => polygons(b).Sum(p => p.numEdges));
            // Uses the same sum as the total, but with the flag set, because this sentence is
            // about the order of the blocks and not an amount.
            case "Order of Shapes based on Count of Edges": return new(true, b => polygons(b).Sum(p => p.numEdges));
            case "Count of Squares with Rounded Corners": return new(false, b => squares(b).Count(s => roundedCorners(s) > 0));
            case "Count of Squares with Sharp Corners (no rounded corners)": return new(false, b => squares(b).Count(s => roundedCorners(s) == 0));
            case "Total count of Rounded Corners in all Squares": return new(false, b => squares(b).Sum(roundedCorners));
            // Counts corners, not squares: a square with one rounded corner adds 3 here, yet it is
            // not one of the squares with sharp corners above, which need all four sharp.
            case "Total count of Sharp Corners (not rounded) in all Squares": return new(false, b => squares(b).Sum(s => 4 - roundedCorners(s)));
            case "Count of Closed Shapes (start & end points are same)": return countPolygons(closed);
            case "Count of Open Shapes (start & end points are different)": return countPolygons(p => !closed(p));
        }
        if (CompareRegex().Match(sentence) is { Success: true } compare)
        {
            int k = int.Parse(compare.Groups[2].Value);
            // Both comparisons are strict. For "Less than 4" a triangle counts and a four-edged
            // polygon does not.
            return compare.Groups[1].Value == "Less" ? countPolygons(p => p.numEdges < k) : countPolygons(p => p.numEdges > k);
        }
        if (EqualRegex().Match(sentence) is { Success: true } equal)
        {
            int k = int.Parse(equal.Groups[1].Value);
            return countPolygons(p => p.numEdges == k);
        }
        if (FilledKindRegex().Match(sentence) is { Success: true } filled)
        {
            // Circles are polygons with 90 edges here, the same number edgesOf gives them.
            int edges = filled.Groups[1].Value switch { "Triangles" => 3, "Diamonds" => 4, _ => 90 };
            // Gives 1 for a block with at least one such shape, however many it holds, so the
            // total is a number of blocks.
            return new(false, b => polygons(b).Any(p => p.numEdges == edges && p.shapeForm == SHAPE_FORM_TYPE.FILLED_ONLY) ? 1 : 0);
        }
        if (AnimatedRegex().Match(SpacesRegex().Replace(sentence, " ").Trim()) is { Success: true } animated)
        {
            var form = animated.Groups[1].Value switch
            {
                "Filled " => SHAPE_FORM_TYPE.FILLED_ONLY,
                "Solid Border " => SHAPE_FORM_TYPE.BORDERED_ONLY,
                _ => SHAPE_FORM_TYPE.ANY,
            };
            int edges = edgesOf(animated.Groups[2].Value);
            var motion = motionOf(animated.Groups[3].Value);
            // A shape without an animation list is read as having no animations, so it satisfies
            // "which are not Blinking" and fails the other motions. Sentences without a fill word
            // accept either fill.
            return countPolygons(p => p.numEdges == edges && (form == SHAPE_FORM_TYPE.ANY || p.shapeForm == form) && motion(p.shapeAnimations ?? []));
        }
        if (TriangleRegex().Match(sentence) is { Success: true } triangle)
        {
            // The last arm can only mean Right, since the pattern admits just four directions.
            Func<TriangleShapeInfo, bool> points = triangle.Groups[1].Value switch
            {
                "Up" => t => t.pointUp,
                "Down" => t => t.pointDown,
                "Left" => t => t.pointLeft,
                _ => t => t.pointRight,
            };
            return new(false, b => triangles(b).Count(points));
        }
        // Stops the trial on unknown wording instead of guessing, so a reworded sentence shows up
        // as a failure with its text.
        throw new InvalidOperationException($"no reading for the sentence \"{sentence}\"");
    }

    [Theory]
    [MemberData(nameof(identifiers))]
    public void every_grid_has_a_right_line_and_every_accepted_swipe_is_one_the_sentence_describes(string id)
    {
        // Single also requires the identifier to occur once in the whole table, not just within
        // the two families.
        var entry = RuleIdentifierTable.allEntries.Single(e => e.identifier == id);
        foreach (var restriction in SentenceTrial.RESTRICTIONS)
        {
            for (int round = 0; round < GRIDS; round++)
            {
                // Steps through the entry's forms in turn, so with three forms, rounds 0, 3 and 6
                // use the first.
                var form = entry.forms[round % entry.forms.Count].classFor(restriction);
                // Gives 1 to 3 styles and a result style count that cannot exceed it. Round 5 has
                // 1 + 5 % 3 = 3 styles and 1 + 1 % 3 = 2 result styles.
                int styles = 1 + round % 3, resultStyles = 1 + round / 3 % styles;
                var rule = form.construct!(new RuleConstructionArguments(styles, resultStyles));
                int limit = (int)rule.getMaxRowColumnLimit().X;
                // Sizes run from 2 up to the rule's limit: with a limit of 5, round % 4 gives 2,
                // 3, 4, 5 and starts again. The limit has to be at least 2, as 1 would make the
                // divisor zero.
                int size = 2 + round % (limit - 1);
                // The judge is made from the sentence that play passes in, so the rule's
                // parameters stay out of the decision; the rule itself is used only to fetch the
                // displayed pattern.
                SentenceTrial.play(core, form, restriction, rule, size, round, (shown, asked) => asked == PATTERN_SENTENCE ? patternJudge(shown) : judgeOf(asked));
            }
        }
    }
}
