/*
 * Tells whether an assignment led to a new mesh by comparing rebuildCount before and after a host
 * step. Setter rows pair a factory with two assignments, and the circle, dashed, spiral and
 * rounded helpers wrap typed lambdas so that one theory can run over several shape types. Tests
 * that count rebuilds first step the host, which gets the initial build out of the way, then
 * assign and step again. Where the vertices flag is checked, it is read before the next step,
 * because the rebuild clears it.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Platform;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Tests.Foundation.Shapes;

/// <summary>How a change of a parameter asks for a new mesh: "on change" setters, "always" setters, plain fields.</summary>
public class SetterFamilyTests : ShapeFixture
{
    /// <summary>A property of a shape: the value it holds by default and a different one.</summary>
    public record Setter(string name, Func<ShapeFixture, Graphic> make, Action<Graphic> setSame, Action<Graphic> setOther)
    {
        /// <summary>
        /// Keeps the delegates out of test names and failure messages, which the record's own text
        /// would print.
        /// </summary>
        public override string ToString() => name;
    }

    /// <summary>
    /// Rows are static and belong to no test instance, so the factory receives the running fixture
    /// later and casts it to this class to reach shape. The first action has to assign what a new
    /// shape already holds.
    /// </summary>
    private static Setter circle(string name, Action<UICircle2> same, Action<UICircle2> other) =>
        new($"UICircle2.{name}", f => ((SetterFamilyTests)f).shape<UICircle2>(100, 100), g => same((UICircle2)g), g => other((UICircle2)g));

    private static Setter dashed(string name, Action<UIDashedCircle> same, Action<UIDashedCircle> other) =>
        new($"UIDashedCircle.{name}", f => ((SetterFamilyTests)f).shape<UIDashedCircle>(100, 100), g => same((UIDashedCircle)g), g => other((UIDashedCircle)g));

    private static Setter spiral(string name, Action<UISpiral> same, Action<UISpiral> other) =>
        new($"UISpiral.{name}", f => ((SetterFamilyTests)f).shape<UISpiral>(100, 100), g => same((UISpiral)g), g => other((UISpiral)g));

    /// <summary>
    /// Passes one action for both roles, because the theory over these rows calls only setSame.
    /// </summary>
    private static Setter rounded(string name, Action<UIRoundedRect> same) =>
        new($"UIRoundedRect.{name}", f => ((SetterFamilyTests)f).shape<UIRoundedRect>(100, 100), g => same((UIRoundedRect)g), g => same((UIRoundedRect)g));

    /// <summary>
    /// In each row the first value has to equal the shape's default and the second has to differ
    /// from it. For segments, 360 leaves a new circle untouched and 90 asks for a rebuild. Changing
    /// a default in a shape therefore means changing its row here.
    /// </summary>
    public static TheoryData<Setter> onChangeSetters => new()
    {
        circle("segments", c => c.segments = 360, c => c.segments = 90),
        circle("fill", c => c.fill = true, c => c.fill = false),
        circle("startAngle", c => c.startAngle = 0, c => c.startAngle = 10),
        circle("endAngle", c => c.endAngle = 360, c => c.endAngle = 180),
        circle("fixedBorderStrokeWidthCommon", c => c.fixedBorderStrokeWidthCommon = 0f, c => c.fixedBorderStrokeWidthCommon = 2f),
        circle("percentageBorderStrokeWidthCommon", c => c.percentageBorderStrokeWidthCommon = 0f, c => c.percentageBorderStrokeWidthCommon = 0.1f),
        circle("startAngleBorderStrokeWidth", c => c.startAngleBorderStrokeWidth = 0f, c => c.startAngleBorderStrokeWidth = 1f),
        circle("percentageEndAngleBorderStrokeWidth", c => c.percentageEndAngleBorderStrokeWidth = 0f, c => c.percentageEndAngleBorderStrokeWidth = 0.3f),
        circle("midwayBorderStrokeWidth", c => c.midwayBorderStrokeWidth = 0f, c => c.midwayBorderStrokeWidth = 4f),
        circle("normalizedCenter", c => c.normalizedCenter = new Vector2(0.5f, 0.5f), c => c.normalizedCenter = new Vector2(0.5f, 0.6f)),
        circle("texture", c => c.texture = null, c => c.texture = new Texture("t", 1, 1, new byte[4])),
        dashed("numDashes", d => d.numDashes = 40, d => d.numDashes = 12),
        dashed("angularDashLength", d => d.angularDashLength = 0f, d => d.angularDashLength = 5f),
        dashed("segments", d => d.segments = 360, d => d.segments = 36),
        spiral("degreeIncrements", s => s.degreeIncrements = 1, s => s.degreeIncrements = 5),
        spiral("startAngle", s => s.startAngle = 0, s => s.startAngle = 30),
        spiral("fixedBorderStrokeWidth", s => s.fixedBorderStrokeWidth = 5f, s => s.fixedBorderStrokeWidth = 6f),
        spiral("percentageBorderStrokeWidthEnd", s => s.percentageBorderStrokeWidthEnd = 0f, s => s.percentageBorderStrokeWidthEnd = 0.04f),
        spiral("taperAtEnd", s => s.taperAtEnd = false, s => s.taperAtEnd = true),
    };

    [Theory]
    [MemberData(nameof(onChangeSetters))]
    public void on_change_setters_skip_an_equal_value_and_rebuild_on_a_different_one(Setter setter)
    {
        var g = setter.make(this);
        host.step();
        int built = g.rebuildCount;

        setter.setSame(g);
        Assert.False(g.isVerticesDirty, $"{setter}: equal value marked the mesh out of date");
        // A clean flag alone would not show that nothing was rebuilt, so the host steps once more
        // and the count has to stand still.
        host.step();
        Assert.Equal(built, g.rebuildCount);

        setter.setOther(g);
        Assert.True(g.isVerticesDirty && g.isMaterialDirty, $"{setter}: a new value must mark vertices and material out of date");
        host.step();
        Assert.Equal(built + 1, g.rebuildCount);
    }

    /// <summary>
    /// Each row assigns a property its own current value, so the setter call itself, not a changed
    /// value, has to cause the rebuild. No default has to be known here.
    /// </summary>
    public static TheoryData<Setter> alwaysSetters => new()
    {
        rounded("commonPercentageHeightRadius", r => r.commonPercentageHeightRadius = r.commonPercentageHeightRadius),
        rounded("leftTopCornerFixedRadius", r => r.leftTopCornerFixedRadius = r.leftTopCornerFixedRadius),
        rounded("rightBottomCornerPercentageWidthRadius", r => r.rightBottomCornerPercentageWidthRadius = r.rightBottomCornerPercentageWidthRadius),
        rounded("commonPerformanceNumSegments", r => r.commonPerformanceNumSegments = r.commonPerformanceNumSegments),
        rounded("leftBottomCornerPerformanceNumSegments", r => r.leftBottomCornerPerformanceNumSegments = r.leftBottomCornerPerformanceNumSegments),
        rounded("strokeWidthFixed", r => r.strokeWidthFixed = r.strokeWidthFixed),
        rounded("strokeColor", r => r.strokeColor = r.strokeColor),
    };

    [Theory]
    [MemberData(nameof(alwaysSetters))]
    public void always_setters_rebuild_even_with_the_same_value(Setter setter)
    {
        var g = setter.make(this);
        host.step();
        int built = g.rebuildCount;
        setter.setSame(g);
        Assert.True(g.isVerticesDirty, $"{setter}: the same value must still mark the mesh out of date");
        host.step();
        Assert.Equal(built + 1, g.rebuildCount);
    }

    [Fact]
    public void the_curve_band_rebuilds_when_handed_the_same_list_and_refreshes_its_material()
    {
        var c = shape<UIBezierCurve>(100, 50);
        var top = new List<Vector2> { new(0, 0.2f), new(0.5f, 0.2f) };
        c.topCurveControlPoints = top;
        c.bottomCurveControlPoints = new List<Vector2> { new(0, -0.2f), new(0.5f, -0.2f) };
        host.step();
        int built = c.rebuildCount;
        // Changes the list in place, so the next assignment hands over the same reference with new
        // contents. A setter that compared references would miss the moved point.
        top[1] = new Vector2(1f, 0.2f);
        c.topCurveControlPoints = top;
        Assert.True(c.isVerticesDirty && c.isMaterialDirty, "the same list must mark vertices and material out of date");
        host.step();
        Assert.Equal(built + 1, c.rebuildCount);
    }

    [Fact]
    public void many_setters_in_one_frame_lead_to_one_rebuild()
    {
        var r = shape<UIRoundedRect>(100, 100);
        host.step();
        int built = r.rebuildCount;
        // Forty assignments fall between two steps. They only mark the mesh out of date, and the
        // next step builds it once.
        for (int i = 0; i < 20; i++)
        {
            r.commonFixedRadius = i;
            r.strokeWidthFixed = i / 10f;
        }
        host.step();
        Assert.Equal(built + 1, r.rebuildCount);
    }

    /// <summary>
    /// The setter ignores a move below 0.00001 and keeps the stored centre: 0.000009 leaves exactly
    /// (0.5, 0.5), while 0.00002 is stored and marks the mesh. Floats near 0.5 lie about 0.00000006
    /// apart, so both moves survive the addition.
    /// </summary>
    [Theory]
    [InlineData(0.000009f, false)]
    [InlineData(0.00002f, true)]
    public void a_normalized_centre_moved_by_less_than_a_hundred_thousandth_is_kept(float move, bool changes)
    {
        var c = shape<UICircle2>(100, 100);
        // Builds at once without a host step, so that the dirty flag checked below can come only
        // from the assignment.
        c.forceRebuild();
        var moved = new Vector2(0.5f + move, 0.5f);
        c.normalizedCenter = moved;
        Assert.Equal(changes, c.isVerticesDirty);
        Assert.Equal(changes ? moved : new Vector2(0.5f, 0.5f), c.normalizedCenter);
    }

    [Fact]
    public void a_texture_counts_as_changed_by_identity_only()
    {
        var s = shape<UISpiral>(100, 100);
        var t = new Texture("a", 1, 1, new byte[4]);
        s.texture = t;
        s.forceRebuild();
        s.texture = t;
        Assert.False(s.isVerticesDirty, "the same texture object");
        // Equal name, size and bytes do not help: a second object is a change, since contents are
        // not compared.
        s.texture = new Texture("a", 1, 1, new byte[4]);
        Assert.True(s.isVerticesDirty, "another texture object with the same content");
    }

    [Fact]
    public void plain_fields_and_the_frame_width_do_not_ask_for_a_rebuild()
    {
        var t = shape<UITriangle>(40, 40);
        var d = shape<DrawStrokedBorder>(100, 10);
        var b = shape<BorderDrawScript>(100, 50);
        host.step();
        int tb = t.rebuildCount, db = d.rebuildCount, bb = b.rebuildCount;
        // These assignments store a value and mark nothing, so the step leaves the three counts as
        // they were.
        t.pointDown = true;
        d.numDashes = 3;
        b.borderStrokeWidth = 4f;
        host.step();
        Assert.Equal((tb, db, bb), (t.rebuildCount, d.rebuildCount, b.rebuildCount));
        Assert.Equal(4f, b.borderStrokeWidth);
        // The new values show at the next rebuild another change asks for.
        t.color = Color.red;
        host.step();
        // A triangle emits one quad per direction flag: one for the direction that is on by
        // default and one for pointDown, which was set before the colour change asked for this
        // rebuild.
        Assert.Equal(2, quadsOf(t.mesh).Length);
    }
}
