/*
 * Checks the descriptions of circles, polygons and rectangles: the values that templates start
 * with, how a shown shape is matched against a wanted one, and how size, strokes and rounded
 * corners are prepared for drawing. Matching takes the shape under test first and the match
 * description second, and a wildcard counts on the match side alone. Polygon matching adds the
 * edge count to the circle test, which itself adds the arc angles to the checks common to the
 * family. Shapes come from ShapeBuilders and are then adjusted by small helpers here. Tests that
 * round corners open a seeded HeadlessHost first, so that their random picks can be repeated.
 */
using System.Numerics;
using Tavolin.Engine.Hosting;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.View.Animations;
using static Tavolin.Tests.Grid.Model.Shapes.ShapeBuilders;

namespace Tavolin.Tests.Grid.Model.Shapes;

public class ShapeInfoTests
{
    private const int ANY_INT = ShapeInfo.INTEGER_WILDCARD;
    private const float ANY_FLOAT = ShapeInfo.FLOAT_WILDCARD;

    /// <summary>
    /// Not everything starts unset: the form is ANY and the rotation a wildcard, but size 100 and
    /// the angles 0 and 360 are real values. A new description used for matching therefore still
    /// demands a full circle of size 100.
    /// </summary>
    [Fact]
    public void a_new_description_is_a_full_unset_circle_of_size_100()
    {
        var c = new CircularShapeInfo();
        Assert.Equal(SHAPE_FORM_TYPE.ANY, c.shapeForm);
        Assert.Equal(100, c.percentageSize);
        Assert.Equal((Vector2.Zero, Vector2.One), (c.minAnchor, c.maxAnchor));
        Assert.True(ShapeInfo.isFloatWildcard(c.zRotationInDegrees), $"rotation {c.zRotationInDegrees} should be unset");
        Assert.Null(c.shapeAnimations);
        Assert.Equal((0, 360, 90), (c.startAngle, c.endAngle, c.segments));
        Assert.Equal(new Vector2(0.5f, 0.5f), c.normalizedCenter);
        Assert.Equal((10f, 18), (c.dashedCircleAngularDashLength, c.dashedCircleNumDashes));
        Assert.False(c.fill);

        var r = new RectangleShapeInfo();
        Assert.Equal(15, r.commonPerformanceNumSegments);
        Assert.Equal((0f, 0f, 0f), (r.commonFixedRadius, r.strokeWidthFixed, r.leftTopCornerPercentageWidthRadius));
        Assert.True(ShapeInfo.isFloatWildcard(r.zRotationInDegrees), "a rectangle's rotation starts unset too");
    }

    /// <summary>Template, its form, fill, segments, start and end stroke fractions.</summary>
    public static TheoryData<string, CircularShapeInfo, SHAPE_FORM_TYPE, bool, int, float> circleTemplates => new()
    {
        { "filled circle", CircularShapeInfo.getFilledCircleTemplate(), SHAPE_FORM_TYPE.FILLED_ONLY, true, 90, 0f },
        { "outlined circle", CircularShapeInfo.getBorderedCircleTemplate(), SHAPE_FORM_TYPE.BORDERED_ONLY, false, 90, 0.1f },
        { "dashed circle", CircularShapeInfo.getDashedCircleTemplate(), SHAPE_FORM_TYPE.DASHED_BORDERED, false, 90, 0.1f },
        { "filled pentagon", PolygonShapeInfo.getFilledPolygonShapeTemplate(5), SHAPE_FORM_TYPE.FILLED_ONLY, true, 5, 0f },
        // Polygon outlines are thicker than ring outlines.
        { "outlined square", PolygonShapeInfo.getBorderedPolygonShapeTemplate(4), SHAPE_FORM_TYPE.BORDERED_ONLY, false, 4, 0.15f },
        { "dashed hexagon", PolygonShapeInfo.getDashedPolygonShapeTemplate(6), SHAPE_FORM_TYPE.DASHED_BORDERED, false, 6, 0.1f },
    };

    [Theory]
    [MemberData(nameof(circleTemplates))]
    public void circle_and_polygon_templates(string what, CircularShapeInfo t, SHAPE_FORM_TYPE form, bool fill, int segments, float stroke)
    {
        Assert.Equal((form, fill, segments), (t.shapeForm, t.fill, t.segments));
        // One expected value serves both ends of the arc, so a template's outline has the same
        // thickness all the way round.
        Assert.Equal((stroke, stroke), (t.percentageStartAngleBorderStrokeWidth, t.percentageEndAngleBorderStrokeWidth));
        Assert.Equal((0, 360, 100), (t.startAngle, t.endAngle, t.percentageSize));
        Assert.True(ShapeInfo.isFloatWildcard(t.zRotationInDegrees), $"{what}: no rotation");
        Assert.Null(t.shapeAnimations);
        Assert.Equal((10f, 18), (t.dashedCircleAngularDashLength, t.dashedCircleNumDashes));
        // On a polygon, edges and segments must be the same number, 5 and 5 for the pentagon. A
        // plain circle is not a PolygonShapeInfo, so the cast gives null and the check falls back
        // to the segments.
        Assert.Equal(segments, (t as PolygonShapeInfo)?.numEdges ?? t.segments);
    }

    [Fact]
    public void rectangle_templates_are_sharp_and_only_the_outline_has_a_stroke()
    {
        var filled = RectangleShapeInfo.getFilledRectangleTemplate();
        Assert.Equal(SHAPE_FORM_TYPE.FILLED_ONLY, filled.shapeForm);
        Assert.Equal(0f, filled.strokeWidthPercentageWidthRadius);
        var outline = RectangleShapeInfo.getBorderedWithoutFillRectangleTemplate();
        Assert.Equal(SHAPE_FORM_TYPE.BORDERED_ONLY, outline.shapeForm);
        Assert.Equal(0.1f, outline.strokeWidthPercentageWidthRadius);
        Assert.Equal((0f, 0f, 0f), (outline.commonPercentageWidthRadius, outline.leftTopCornerFixedRadius, outline.rightBottomCornerPercentageHeightRadius));
    }

    /// <summary>
    /// A form without a template gives null and does not throw, so callers have to test the result
    /// before they use it.
    /// </summary>
    [Theory]
    [InlineData(SHAPE_FORM_TYPE.FILLED_ONLY, true)]
    [InlineData(SHAPE_FORM_TYPE.BORDERED_ONLY, true)]
    [InlineData(SHAPE_FORM_TYPE.DASHED_BORDERED, true)]
    [InlineData(SHAPE_FORM_TYPE.ANY, false)]
    [InlineData(SHAPE_FORM_TYPE.DASHED_FILLED, false)]
    public void only_drawn_forms_have_a_circle_template(SHAPE_FORM_TYPE form, bool hasTemplate)
    {
        var t = CircularShapeInfo.getCircularShapeInfoTemplateForShapeForm(form);
        Assert.Equal(hasTemplate, t is not null);
        if (t is not null) Assert.Equal(form, t.shapeForm);
    }

    /// <summary>
    /// Changes the object it is given and returns that same object, which lets a table row set the
    /// rotation inside an expression. Pass a freshly built shape, or other users of it will see the
    /// change too.
    /// </summary>
    private static CircularShapeInfo withRotation(CircularShapeInfo c, float degrees)
    {
        c.zRotationInDegrees = degrees;
        return c;
    }

    /// <summary>
    /// Called without animations it stores an empty list, because params supplies an empty array;
    /// null is stored only when null is passed explicitly. The row about an empty match list
    /// depends on this difference.
    /// </summary>
    private static CircularShapeInfo withAnimations(CircularShapeInfo c, params ANIMATION_TYPE[]? animations)
    {
        c.shapeAnimations = animations?.ToList();
        return c;
    }

    private static CircularShapeInfo anyCircle()
    {
        // The size has to be unset by hand, because the constructor's 100 would reject the small
        // circle of 35. Form ANY and the unset rotation come from the constructor.
        var c = new CircularShapeInfo { percentageSize = ANY_INT };
        return c;
    }

    /// <summary>What the row covers, the test description, the match description, whether they match.</summary>
    public static TheoryData<string, CircularShapeInfo?, CircularShapeInfo?, bool> commonChecks => new()
    {
        { "match form ANY, any size: dashed small circle", dashed(35), anyCircle(), true },
        { "match form ANY accepts a test of form ANY", new CircularShapeInfo(), new CircularShapeInfo(), true },
        { "match filled, test of form ANY", new CircularShapeInfo(), filled(), false },
        { "match filled, test outlined", outlined(), filled(), false },
        { "same form and size", outlined(60), outlined(60), true },
        { "template size 100 against size 60", outlined(60), outlined(), false },
        { "size wildcard", outlined(60), outlined(ANY_INT), true },
        { "rotation 45 against 45", withRotation(filled(), 45f), withRotation(filled(), 45f), true },
        { "rotation 45 against 45.0001: exact comparison", withRotation(filled(), 45.0001f), withRotation(filled(), 45f), false },
        { "unset match rotation accepts any", withRotation(filled(), 123f), filled(), true },
        { "below the float wildcard is unset too", withRotation(filled(), 10f), withRotation(filled(), float.NegativeInfinity), true },
        { "match animation found among the test's", withAnimations(filled(), ANIMATION_TYPE.CLOCKWISE_360, ANIMATION_TYPE.BLINKING), withAnimations(filled(), ANIMATION_TYPE.BLINKING), true },
        { "match animation missing from the test's", withAnimations(filled(), ANIMATION_TYPE.CLOCKWISE_360), withAnimations(filled(), ANIMATION_TYPE.BLINKING), false },
        { "match animation against no animations", filled(), withAnimations(filled(), ANIMATION_TYPE.BLINKING), false },
        { "empty match animation list accepts any", withAnimations(filled(), ANIMATION_TYPE.EXPANDING), withAnimations(filled()), true },
        { "order and repetition of animations do not matter", withAnimations(filled(), ANIMATION_TYPE.BLINKING, ANIMATION_TYPE.EXPANDING), withAnimations(filled(), ANIMATION_TYPE.EXPANDING, ANIMATION_TYPE.BLINKING, ANIMATION_TYPE.EXPANDING), true },
        { "missing test description", null, filled(), false },
        { "missing match description", filled(), null, false },
    };

    /// <summary>
    /// Each row goes through the common test and the circle test with the same expected result.
    /// That works because the shapes in the table are full circles from 0 to 360; a row with a
    /// partial arc could make the two disagree.
    /// </summary>
    [Theory]
    [MemberData(nameof(commonChecks))]
    public void the_common_checks_of_the_family(string what, CircularShapeInfo? test, CircularShapeInfo? match, bool expected)
    {
        // The row's text sits on both sides of the comparison, so it cannot cause a failure but
        // appears in the message when the results differ.
        Assert.Equal((what, expected), (what, ShapeInfo.isShapeInfoEqual(test, match)));
        Assert.Equal(($"{what}: the circle test adds only angles, all full here", expected), ($"{what}: the circle test adds only angles, all full here", CircularShapeInfo.isCircularShapeInfoEqual(test, match)));
    }

    [Fact]
    public void circle_matching_compares_arcs_and_ignores_every_drawing_field()
    {
        var quarter = arc(SHAPE_FORM_TYPE.FILLED_ONLY, 0, 90);
        Assert.False(CircularShapeInfo.isCircularShapeInfoEqual(quarter, filled()), "a template match description accepts only full circles");
        Assert.True(CircularShapeInfo.isCircularShapeInfoEqual(quarter, arc(SHAPE_FORM_TYPE.FILLED_ONLY, 0, 90)), "same arc");
        // Both arcs span 90 degrees and still do not match: the start and end angles are compared,
        // not the span.
        Assert.False(CircularShapeInfo.isCircularShapeInfoEqual(quarter, arc(SHAPE_FORM_TYPE.FILLED_ONLY, 90, 180)), "another quarter");
        Assert.True(CircularShapeInfo.isCircularShapeInfoEqual(quarter, arc(SHAPE_FORM_TYPE.FILLED_ONLY, ANY_INT, ANY_INT)), "angle wildcards");
        // The two angles are judged separately, so a match description can fix where an arc starts
        // and leave its end open.
        Assert.True(CircularShapeInfo.isCircularShapeInfoEqual(quarter, arc(SHAPE_FORM_TYPE.FILLED_ONLY, 0, ANY_INT)), "end wildcard only");

        var odd = filled();
        odd.fill = false;
        odd.segments = 7;
        odd.normalizedCenter = new Vector2(0.2f, 0.9f);
        odd.percentageStartAngleBorderStrokeWidth = 0.4f;
        odd.dashedCircleNumDashes = 3;
        Assert.True(CircularShapeInfo.isCircularShapeInfoEqual(odd, filled()), "fill, segments, centre, strokes and dashes never take part");
    }

    /// <summary>
    /// The span is the absolute difference of the two angles and does not go through zero: 300 to
    /// 30 gives 270, not the 90 degrees that a clockwise walk across 0 would give.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 90)]
    [InlineData(300, 30, 270)]
    [InlineData(30, 300, 270)]
    [InlineData(0, 360, 360)]
    [InlineData(45, 45, 0)]
    public void the_span_of_an_arc_ignores_the_order_of_its_angles(int start, int end, int span)
    {
        Assert.Equal(span, arc(SHAPE_FORM_TYPE.FILLED_ONLY, start, end).span);
    }

    [Fact]
    public void polygon_matching_adds_the_edge_count()
    {
        var hexagon = polygon(6);
        Assert.False(PolygonShapeInfo.isPolygonShapeInfoEqual(hexagon, polygon(5)), "5 edges asked, 6 shown");
        Assert.True(PolygonShapeInfo.isPolygonShapeInfoEqual(hexagon, polygon(6)), "6 and 6");
        var anyEdges = polygon(ANY_INT);
        Assert.True(PolygonShapeInfo.isPolygonShapeInfoEqual(hexagon, anyEdges), "edge wildcard");
        // Polygon templates carry their edge count in segments as well, so these two shapes differ
        // in both values. The circle test looks at neither, and the edge count matters only
        // through isPolygonShapeInfoEqual.
        Assert.True(CircularShapeInfo.isCircularShapeInfoEqual(hexagon, polygon(5)), "the circle test alone ignores edges");
        Assert.False(PolygonShapeInfo.isPolygonShapeInfoEqual(polygon(6, SHAPE_FORM_TYPE.BORDERED_ONLY), polygon(6)), "the common checks still run");
    }

    /// <summary>
    /// Builds a match description that accepts any rectangle, so that a test can then set the one
    /// field it cares about. Reflection covers the public float fields declared on
    /// RectangleShapeInfo itself, including ones added later; the inherited rotation is skipped but
    /// starts as a wildcard anyway. The integer size needs its own wildcard, since it starts at
    /// 100.
    /// </summary>
    private static RectangleShapeInfo allFloatsUnset()
    {
        var m = new RectangleShapeInfo { percentageSize = ANY_INT };
        foreach (var f in typeof(RectangleShapeInfo).GetFields().Where(f => f.FieldType == typeof(float) && f.DeclaringType == typeof(RectangleShapeInfo)))
            f.SetValue(m, ANY_FLOAT);
        return m;
    }

    [Fact]
    public void rectangle_matching_compares_every_radius_and_stroke_unless_unset()
    {
        var m = allFloatsUnset();
        m.leftTopCornerPercentageWidthRadius = 0.3f;

        // Apart from the left-top fraction, this shape differs from the defaults in size, in a
        // second corner and in stroke. None of that may matter, because the match description
        // leaves those fields unset.
        var lt = filledRect(35);
        lt.leftTopCornerPercentageWidthRadius = 0.3f;
        lt.rightBottomCornerFixedRadius = 8f;
        lt.strokeWidthFixed = 2f;
        Assert.True(RectangleShapeInfo.isRectangleShapeInfoEqual(lt, m), "left-top 0.3 with everything else unset");

        var outline = outlinedRect();
        outline.leftTopCornerPercentageWidthRadius = 0.3f;
        Assert.True(RectangleShapeInfo.isRectangleShapeInfoEqual(outline, m), "form ANY, any size, other strokes unset");

        var other = filledRect();
        other.leftTopCornerPercentageWidthRadius = 0.25f;
        Assert.False(RectangleShapeInfo.isRectangleShapeInfoEqual(other, m), "0.25 is not 0.3");

        // A default match description holds zeros, not wildcards.
        var plain = new RectangleShapeInfo { percentageSize = ANY_INT };
        Assert.True(RectangleShapeInfo.isRectangleShapeInfoEqual(filledRect(), plain), "sharp, no stroke");
        Assert.False(RectangleShapeInfo.isRectangleShapeInfoEqual(lt, plain), "a rounded corner against zeros");
        Assert.False(RectangleShapeInfo.isRectangleShapeInfoEqual(outlinedRect(), plain), "a stroke against zeros");

        var segments = filledRect();
        segments.commonPerformanceNumSegments = 3;
        segments.rightTopCornerPerformanceNumSegments = 40;
        Assert.True(RectangleShapeInfo.isRectangleShapeInfoEqual(segments, plain), "segment counts never take part");
    }

    [Fact]
    public void each_rectangle_float_field_takes_part_in_matching()
    {
        var fields = typeof(RectangleShapeInfo).GetFields().Where(f => f.FieldType == typeof(float) && f.DeclaringType == typeof(RectangleShapeInfo)).ToList();
        // Guards the loop below against passing on too few fields. A new public float field on the
        // class breaks this count, and once the number is raised the loop demands that the
        // matching code compares the new field.
        Assert.Equal(18, fields.Count);
        foreach (var f in fields)
        {
            // Both shapes are built anew for each field, so just one value differs at a time and a
            // failure points to the field named in the message.
            var test = filledRect();
            f.SetValue(test, 0.5f);
            Assert.False(RectangleShapeInfo.isRectangleShapeInfoEqual(test, filledRect()), $"{f.Name} 0.5 against 0 should not match");
            var unset = filledRect();
            f.SetValue(unset, ANY_FLOAT);
            Assert.True(RectangleShapeInfo.isRectangleShapeInfoEqual(test, unset), $"{f.Name} unset should accept 0.5");
        }
    }

    /// <summary>
    /// The margin on each side is half of what the size leaves free: 60 leaves 0.4, so the anchors
    /// are 0.2 and 0.8, and 35 leaves 0.65, giving 0.325 and 0.675. A size of -20 is stored as 0
    /// and shrinks to the centre point.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 0f, 1f)]
    [InlineData(150, 100, 0f, 1f)]
    [InlineData(60, 60, 0.2f, 0.8f)]
    [InlineData(35, 35, 0.325f, 0.675f)]
    [InlineData(0, 0, 0.5f, 0.5f)]
    [InlineData(-20, 0, 0.5f, 0.5f)]
    public void size_becomes_a_centred_square_and_is_clamped(int size, int stored, float min, float max)
    {
        var c = filled(size);
        // Besides setting the anchors, the call writes the clamped size back into percentageSize:
        // a shape of 150 reads 100 afterwards.
        c.setMinMaxAnchorsBasedOnPercentageSize();
        Assert.Equal(stored, c.percentageSize);
        Assert.Equal(new Vector2(min, min), c.minAnchor);
        Assert.Equal(new Vector2(max, max), c.maxAnchor);

        var r = filledRect(size);
        r.setMinMaxAnchorsBasedOnPercentageSize();
        Assert.Equal((stored, new Vector2(min, min), new Vector2(max, max)), (r.percentageSize, r.minAnchor, r.maxAnchor));
    }

    /// <summary>
    /// The drawn fraction is the stored one divided by the size as a share of 100, so the outline
    /// keeps its thickness as the shape shrinks: 0.1 at size 50 becomes 0.1 / 0.5 = 0.2, and 0.15
    /// at size 25 becomes 0.6. Size 0 returns the fraction as it is.
    /// </summary>
    [Theory]
    [InlineData(100, 0.1f, 0.1f)]
    [InlineData(50, 0.1f, 0.2f)]
    [InlineData(25, 0.15f, 0.6f)]
    // Clamped first: above 100 draws at 100.
    [InlineData(150, 0.1f, 0.1f)]
    // Size 0 has no area; the fraction stays finite.
    [InlineData(0, 0.1f, 0.1f)]
    public void stroke_fractions_are_scaled_for_drawing_only(int size, float fraction, float drawn)
    {
        var c = outlined(size);
        c.percentageStartAngleBorderStrokeWidth = fraction;
        // This is the step that clamps the size, so it comes before the drawn fraction is read.
        c.setMinMaxAnchorsBasedOnPercentageSize();
        Assert.Equal(drawn, c.getDrawnStrokeFraction(fraction), 5);
        // The stored fraction stays as set, so asking for the drawn value again does not scale it
        // twice.
        Assert.Equal(fraction, c.percentageStartAngleBorderStrokeWidth);
    }

    [Fact]
    public void rounding_all_or_no_corners()
    {
        using var host = new HeadlessHost(seed: 4);
        var all = filledRect();
        // Rounding writes the width fractions and leaves fixed radii alone; the 6 set here has to
        // survive it.
        all.leftTopCornerFixedRadius = 6f;
        all.setRoundedCornersWithRoundedEdges(4);
        Assert.Equal(new[] { 0.3f, 0.3f, 0.3f, 0.3f }, widthFractions(all));
        Assert.Equal(6f, all.leftTopCornerFixedRadius);
        Assert.Equal(0.3f, RectangleShapeInfo.getRoundedCornerPercentageWidthRadius());

        var none = filledRect();
        none.setRoundedCornersWithRoundedEdges(0);
        Assert.Equal(new[] { 0f, 0f, 0f, 0f }, widthFractions(none));

        // A rectangle has four corners, so a request for five is an error and is not cut down to
        // four.
        Assert.Throws<ArgumentOutOfRangeException>(() => filledRect().setRoundedCornersWithRoundedEdges(5));
    }

    [Fact]
    public void rounding_some_corners_picks_distinct_corners_uniformly()
    {
        using var host = new HeadlessHost(seed: 11);
        // Counts how often each corner is rounded, in the order given by widthFractions. With two
        // of four corners picked, a corner has an even chance per round, so over 400 rounds the
        // expected count is 200 with a standard deviation of 10; the limits of 140 and 260 lie six
        // deviations out.
        var seen = new int[4];
        for (int i = 0; i < 400; i++)
        {
            var r = filledRect();
            r.setRoundedCornersWithRoundedEdges(2);
            var w = widthFractions(r);
            // Exactly two rounded corners also proves that the picks are distinct: drawing the
            // same corner twice would leave just one.
            Assert.Equal(2, w.Count(x => x == 0.3f));
            Assert.Equal(2, w.Count(x => x == 0f));
            for (int k = 0; k < 4; k++) if (w[k] > 0f) seen[k]++;
        }
        // 800 corner picks over four corners: each near 200.
        Assert.All(seen, n => Assert.InRange(n, 140, 260));
    }

    [Fact]
    public void rounding_a_minimum_of_corners_draws_the_count_from_the_minimum_to_four()
    {
        using var host = new HeadlessHost(seed: 12);
        var counts = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            var r = filledRect();
            r.setRoundedCornersWithMinimumRoundedEdges(2);
            counts.Add(widthFractions(r).Count(x => x > 0f));
        }
        // Both ends belong to the range: the minimum of 2 and all 4 must turn up, and never fewer
        // than 2. The set has no order of its own, so it is sorted before the comparison.
        Assert.Equal(new[] { 2, 3, 4 }, counts.Order().ToArray());
    }

    /// <summary>
    /// Lists the corners clockwise from the left top. Tests that index the result by corner rely on
    /// this order staying fixed.
    /// </summary>
    private static float[] widthFractions(RectangleShapeInfo r) =>
        new[] { r.leftTopCornerPercentageWidthRadius, r.rightTopCornerPercentageWidthRadius, r.rightBottomCornerPercentageWidthRadius, r.leftBottomCornerPercentageWidthRadius };

    /// <summary>
    /// The argument order is the reverse of the isShapeInfoEqual family, which takes the tested
    /// shape first. Swapping the two compiles and goes unnoticed until a wildcard is involved:
    /// ANY_INT against 7 passes, 7 against ANY_INT fails.
    /// </summary>
    [Fact]
    public void status_tests_take_the_match_value_first()
    {
        Assert.True(ShapeInfo.statusTest(ANY_INT, 7), "integer wildcard as match");
        Assert.False(ShapeInfo.statusTest(7, ANY_INT), "a wildcard on the test side is only a value");
        Assert.True(ShapeInfo.statusTest(7, 7), "equal");
        Assert.True(ShapeInfo.statusTestFloatValue(ANY_FLOAT, 0.5f), "float wildcard as match");
        Assert.False(ShapeInfo.statusTestFloatValue(0.5f, ANY_FLOAT), "float wildcard on the test side");
        Assert.False(ShapeInfo.statusTestFloatValue(0.3f, 0.3000001f), "no tolerance");
    }

    [Fact]
    public void animations_are_an_empty_list_until_the_moving_shapes_are_built()
    {
        using var host = new HeadlessHost(seed: 1);
        var o = new Tavolin.Engine.SceneObject("shape");
        // A null animation list and a list holding NONE both give an empty sequence, not null, so
        // the result can be looped over without a check.
        Assert.Empty(ShapeAnimations.getAnimationSequence(filled(), o.rectTransform));
        Assert.Empty(ShapeAnimations.getAnimationSequence(withAnimations(filled(), ANIMATION_TYPE.NONE), o.rectTransform));
    }
}
