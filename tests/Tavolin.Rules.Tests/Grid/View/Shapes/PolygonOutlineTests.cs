/*
 * Checks that PolygonOutline.fit evens out an outline's thickness and centring by measuring the
 * corners of the drawn quads. The description is first copied onto a circle, then fit adjusts that
 * circle for the given turn, so the order of the two calls matters. The exception is a polygon
 * with a turning animation, which keeps its described centre.
 */
using System.Numerics;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.Model.Shapes;
using Tavolin.Grid.View.Shapes;
using Tavolin.Tests.Foundation.Shapes;

namespace Tavolin.Tests.Grid.View.Shapes;

/// <summary>Outlined polygons of every edge count drawn as thick as each other and centred on their square, however they are turned.</summary>
public class PolygonOutlineTests : ShapeFixture
{
    /// <summary>
    /// Five edge counts times five turns give 25 cases; 33 degrees covers a turn that is not a
    /// quarter step.
    /// </summary>
    public static TheoryData<int, float> polygons()
    {
        var data = new TheoryData<int, float>();
        foreach (int edges in new[] { 3, 4, 5, 6, 8 })
            foreach (float turn in new[] { 0f, 90f, 180f, 270f, 33f })
                data.Add(edges, turn);
        return data;
    }

    [Theory]
    [MemberData(nameof(polygons))]
    public void an_outlined_polygon_is_as_thick_across_its_edges_as_a_ring_and_centred_by_its_corners(int edges, float turn)
    {
        var info = PolygonShapeInfo.getBorderedPolygonShapeTemplate(edges);
        info.percentageSize = 100;
        var circle = shape<UICircle2>(200, 200);
        info.copyCircleProperties(circle);
        PolygonOutline.fit(circle, info, turn);

        // The quads are measured unrotated, so the test turns each outer corner itself before
        // taking the bounds.
        float cos = MathF.Cos(turn * MathF.PI / 180f), sin = MathF.Sin(turn * MathF.PI / 180f);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var all = quads(circle);
        // Quad i runs from the previous outer corner to this one, then this inner corner and the previous.
        for (int i = 1; i < all.Length; i++)
        {
            var q = all[i];
            var turned = new Vector2(q.p1.X * cos - q.p1.Y * sin, q.p1.X * sin + q.p1.Y * cos);
            min = Vector2.Min(min, turned);
            max = Vector2.Max(max, turned);
            var edge = Vector2.Normalize(q.p1 - q.p0);
            var across = q.p2 - q.p1;
            // The line between outer and inner corner runs slantwise, so the cross product with
            // the unit edge keeps only its part at right angles to the edge. In a square, a corner
            // line of about 21.2 gives a thickness of 15.
            float thickness = MathF.Abs(across.X * edge.Y - across.Y * edge.X);
            near(0.15f * 100f, thickness, 0.05f, $"{edges} edges, turned {turn}: outline across edge {i}");
        }
        // An upright triangle around its circumcentre reaches 100 up but only 50 down, which puts
        // its middle 25 off; fit has to remove such an offset for every turn.
        near(Vector2.Zero, (min + max) / 2f, 0.05f, $"{edges} edges, turned {turn}: middle of the drawn corners");
    }

    [Fact]
    public void a_turning_polygon_stays_round_its_square_centre()
    {
        var info = PolygonShapeInfo.getBorderedPolygonShapeTemplate(3);
        info.shapeAnimations = [ANIMATION_TYPE.CLOCKWISE_360];
        var circle = shape<UICircle2>(200, 200);
        info.copyCircleProperties(circle);
        // A centre shifted for one angle would make the shape wobble as it spins, so the described
        // centre must come through unchanged.
        PolygonOutline.fit(circle, info, 0f);
        Assert.Equal(info.normalizedCenter, circle.normalizedCenter);
    }
}
