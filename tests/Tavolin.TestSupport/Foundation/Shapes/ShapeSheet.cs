/*
 * Lays out sample shapes at fixed places on a canvas and lists points with the colour each must
 * show. Building places the still shapes together with their probes, then starts three moustaches
 * that grow over time. Their probes are read from the finished curves, so the caller runs frames
 * until the growth ends and only then asks for them. Positions are canvas units from the
 * bottom-left corner with y upwards, and the probe numbers are worked out by hand from each
 * shape's size, so the two must change together.
 */
using System.Numerics;
using Tavolin.Character.Face;
using Tavolin.Engine;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Tests.Foundation.Shapes;

/// <summary>
/// A sheet of every vector shape on a 540 × 960 canvas, with probe points whose colour is known: a
/// point inside a shape shows its colour, a point in a hole, a gap or a cut-off corner shows the
/// background. The same sheet is checked by coverage of the meshes (headless) and by the pixels of a
/// real window.
/// </summary>
public sealed class ShapeSheet
{
    public static readonly Vector2 CANVAS_SIZE = new(540f, 960f);
    public static readonly Color BACKGROUND = new(0.08f, 0.09f, 0.14f, 1f);

    /// <summary>A point of the canvas and what it must show: a colour, or null for the background.</summary>
    public readonly record struct Probe(string what, Vector2 point, Color32? expected);

    private static readonly Color32 FILL = new(245, 200, 60, 255);
    private static readonly Color32 STROKE = new(200, 40, 50, 255);
    private static readonly Color32 DISC = new(70, 170, 240, 255);
    private static readonly Color32 RING = new(240, 120, 40, 255);
    private static readonly Color32 ARC = new(120, 220, 120, 255);
    private static readonly Color32 POLYGON = new(180, 110, 230, 255);
    private static readonly Color32 DASHES = new(240, 240, 240, 255);
    private static readonly Color32 SPIRAL = new(250, 110, 170, 255);
    private static readonly Color32 BAND = new(90, 220, 210, 255);
    private static readonly Color32 TRIANGLE = new(230, 230, 90, 255);
    private static readonly Color32 BORDER = new(160, 200, 255, 255);
    private static readonly Color32 MOUSTACHE = new(150, 90, 40, 255);

    public readonly List<Probe> probes = new();
    /// <summary>
    /// In building order, by lengths 10, 35 and 100; the curl probes rely on the longest being
    /// last.
    /// </summary>
    public readonly List<MoustacheDrawAnimation> moustaches = new();
    private readonly SceneObject _canvas;

    private ShapeSheet(SceneObject canvas)
    {
        _canvas = canvas;
    }

    /// <summary>Builds the sheet under <paramref name="canvas"/> and starts the three moustaches growing.</summary>
    public static ShapeSheet build(SceneObject canvas)
    {
        var s = new ShapeSheet(canvas);
        s.buildShapes();
        s.buildMoustache(new Vector2(270, 400), 10f);
        s.buildMoustache(new Vector2(270, 250), 35f);
        s.buildMoustache(new Vector2(270, 100), 100f);
        return s;
    }

    /// <summary>Probes of the moustaches: the middle of each band, read from its curves once they stopped moving.</summary>
    public void addMoustacheProbes()
    {
        // Call this once, after the growth has ended: it appends to the probe list, and points
        // read earlier would lie on curves that still move.
        foreach (var m in moustaches)
        {
            var band = m.drawScriptRight!;
            var samples = band.selectCurvePoints(band.rectTransform.rect)!;
            // The two sample lists are the band's two edges, paired by index, so the mean of a
            // pair lies midway between them.
            int i = samples[0].Count / 2;
            var middle = (samples[0][i] + samples[1][i]) / 2f;
            probes.Add(new Probe($"{m.name} right band", band.rectTransform.transformPoint(middle), MOUSTACHE));
            // The left band reuses the right band's local point; its own transform mirrors it.
            // This holds only while both halves have the same curves.
            var mirrored = m.drawScriptLeft!;
            probes.Add(new Probe($"{m.name} left band", mirrored.rectTransform.transformPoint(middle), MOUSTACHE));
            probes.Add(new Probe($"{m.name} above the middle", m.rectTransform.transformPoint(new Vector2(0, 42)), null));
        }
        var full = moustaches[^1].spiralRight!;
        // The full moustache's right tip, half a turn in from its outer end: straight above the spiral's centre.
        float r = 40f * 1530f / 1710f;
        // The radius is taken to shrink evenly with the angle from 40, half the tip's square:
        // (1710 - 180) / 1710 of it is about 35.8. One whole turn further in lies 40 * 360 / 1710,
        // about 8.4, lower, so 2.4 under the edge is on the stroke and 6.5 under it is in the gap.
        // With x at 0 the tip's mirroring makes no difference.
        probes.Add(new Probe("full moustache right curl", full.rectTransform.transformPoint(new Vector2(0, r - 2.4f)), MOUSTACHE));
        probes.Add(new Probe("full moustache inside the curl", full.rectTransform.transformPoint(new Vector2(0, r - 6.5f)), null));
    }

    /// <summary>
    /// Puts the shape's pivot at the given canvas point. That is the middle by default, but another
    /// pivot makes the point something else, as for the curve band, where it is the middle of the
    /// left edge.
    /// </summary>
    private T place<T>(Vector2 centre, Vector2 size, Color32 colour, Vector2? pivot = null) where T : Tavolin.Engine.Graphics.Graphic, new()
    {
        var o = new SceneObject(typeof(T).Name, _canvas);
        var t = o.rectTransform;
        // Both anchors on one corner make the size delta the real size and the position a plain
        // canvas coordinate.
        t.anchorMin = t.anchorMax = Vector2.Zero;
        t.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        t.sizeDelta = size;
        t.anchoredPosition = centre;
        var g = o.addComponent<T>();
        g.color = colour;
        return g;
    }

    private void probe(string what, float x, float y, Color32? expected) => probes.Add(new Probe(what, new Vector2(x, y), expected));

    /// <summary>
    /// Angles start at the left and run counter-clockwise, matching the circle shapes: 0 is left,
    /// 90 below, 180 right and 270 above.
    /// </summary>
    private static Vector2 polar(Vector2 centre, float radius, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return centre - radius * new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    private void buildShapes()
    {
        // Rounded rectangle: corners 40, 10, square and 25, with a stroke.
        var rr = place<UIRoundedRect>(new(75, 890), new(130, 100), FILL);
        // No radius is set for the bottom-left corner, so it keeps this 0 and stays square.
        rr.commonPercentageHeightRadius = 0f;
        rr.leftTopCornerFixedRadius = 40f;
        rr.rightTopCornerFixedRadius = 10f;
        rr.rightBottomCornerFixedRadius = 25f;
        rr.strokeWidthFixed = 6f;
        rr.strokeColor = STROKE;
        probe("rounded rectangle fill", 75, 890, FILL);
        probe("rounded rectangle left stroke", 13, 890, STROKE);
        // The corner's arc is centred on (50, 900); this point is about 51 away, beyond the radius
        // of 40.
        probe("rounded rectangle cut top-left corner", 14, 936, null);
        probe("rounded rectangle square bottom-left corner", 14, 844, STROKE);
        // The arc's centre is (115, 865). The stroke covers radii 19 to 25, so 22 along the
        // diagonal is its middle.
        probe("rounded rectangle bottom-right ring", 75 + 65 - 25 + 0.7071f * 22f, 890 - 50 + 25 - 0.7071f * 22f, STROKE);

        place<UICircle2>(new(203, 890), new(110, 110), DISC);
        probe("disc centre", 203, 890, DISC);
        probe("disc edge", 253, 890, DISC);
        // About 69 from the centre against a radius of 55, yet still inside the shape's square, so
        // a plain quad would fail here.
        probe("outside the disc", 252, 938, null);

        var ring = place<UICircle2>(new(338, 890), new(110, 110), RING);
        ring.fill = false;
        ring.segments = 180;
        // The stroke lies inside the radius of 55 and narrows from 30 to 6 over the turn. Near the
        // start it reaches in to about 25, half-way to 37 and at 350 degrees to about 48, so
        // radius 40 is covered at first and empty at the end.
        ring.startAngleBorderStrokeWidth = 30f;
        ring.endAngleBorderStrokeWidth = 6f;
        probes.Add(new Probe("wide start of the ring", polar(new(338, 890), 40f, 5f), RING));
        probe("ring half-way", 338 + 46, 890, RING);
        probe("ring hole half-way", 338 + 30, 890, null);
        probes.Add(new Probe("narrow end of the ring", polar(new(338, 890), 40f, 350f), null));

        var arc = place<UICircle2>(new(473, 890), new(110, 110), ARC);
        arc.fill = false;
        arc.segments = 90;
        arc.fixedBorderStrokeWidthCommon = 16f;
        // Half a turn from the left passes below the centre, so only the lower half is drawn; 47
        // is the middle of the 16 wide stroke.
        arc.endAngle = 180;
        probe("arc below", 473, 890 - 47, ARC);
        probe("no arc above", 473, 890 + 47, null);

        var hexagon = place<UICircle2>(new(75, 770), new(110, 110), POLYGON);
        hexagon.segments = 6;
        probe("hexagon centre", 75, 770, POLYGON);
        probe("hexagon left corner", 75 - 50, 770, POLYGON);
        // A hexagon with a corner at the left has its flat top at 55 * cos 30°, about 47.6, which
        // 52 clears.
        probe("above the hexagon's flat top", 75, 770 + 52, null);

        var dashed = place<UIDashedCircle>(new(203, 770), new(110, 110), DASHES);
        // Eight dashes start 45 degrees apart, each 25 long with a gap of 20. The first is centred
        // on 12.5, the fifth on 180 + 12.5, and 35 is the middle of the first gap.
        dashed.numDashes = 8;
        dashed.angularDashLength = 25f;
        dashed.fixedBorderStrokeWidthCommon = 16f;
        probes.Add(new Probe("first dash", polar(new(203, 770), 47f, 12.5f), DASHES));
        probes.Add(new Probe("fifth dash", polar(new(203, 770), 47f, 192.5f), DASHES));
        probes.Add(new Probe("gap after the first dash", polar(new(203, 770), 47f, 35f), null));

        var spiral = place<UISpiral>(new(338, 770), new(110, 110), SPIRAL);
        // Three turns over a radius of 55 lie about 18.3 apart. At the right the outer stroke
        // covers 49 to 55 and the next turn ends near 36.7, so 43 falls between them.
        spiral.endAngle = 1080;
        spiral.degreeIncrements = 2;
        spiral.fixedBorderStrokeWidth = 6f;
        probe("spiral outer end", 338 + 52, 770, SPIRAL);
        probe("between the spiral's turns", 338 + 43, 770, null);

        var band = place<UIBezierCurve>(new(418, 770), new(110, 100), BAND, pivot: new Vector2(0f, 0.5f));
        // Control points are fractions of the size, measured from the left-middle pivot. As
        // quadratic curves the edges pass the middle at 37.5 above and 17.5 below, so +10 is
        // inside while +45 and -30 are outside.
        band.topCurveControlPoints = new List<Vector2> { new(0, 0.25f), new(0.5f, 0.5f), new(1, 0.25f) };
        band.bottomCurveControlPoints = new List<Vector2> { new(0, -0.25f), new(0.5f, -0.1f), new(1, -0.25f) };
        probe("curve band middle", 418 + 55, 770 + 10, BAND);
        probe("above the curve band", 418 + 55, 770 + 45, null);
        probe("below the curve band", 418 + 55, 770 - 30, null);

        triangle(75, 650, left: true);
        probe("left triangle tip", 75 - 45, 650, TRIANGLE);
        probe("beside the left triangle's tip", 75 - 45, 650 + 40, null);
        triangle(203, 650, right: true);
        probe("right triangle tip", 203 + 45, 650, TRIANGLE);
        probe("beside the right triangle's tip", 203 + 45, 650 + 40, null);
        triangle(338, 650, up: true);
        probe("up triangle tip", 338, 650 + 40, TRIANGLE);
        probe("beside the up triangle's tip", 338 - 45, 650 + 40, null);
        triangle(473, 650, down: true);
        probe("down triangle tip", 473, 650 - 40, TRIANGLE);
        probe("beside the down triangle's tip", 473 - 45, 650 - 40, null);

        triangle(75, 530, up: true, down: true);
        probe("hourglass top", 75, 530 + 40, TRIANGLE);
        probe("hourglass bottom", 75, 530 - 40, TRIANGLE);
        probe("hourglass waist", 75, 530, TRIANGLE);
        probe("beside the hourglass waist", 75 - 45, 530, null);

        var dashes = place<DrawStrokedBorder>(new(203, 530), new(120, 16), DASHES);
        dashes.numDashes = 6;
        // Six dashes and five gaps of half a dash fill the width: 8.5 dashes make 120, so one is
        // 240 / 17, about 14.1. A quarter dash past its end is the middle of the gap.
        float dash = 240f / 17f;
        probe("first horizontal dash", 143 + dash / 2f, 530, DASHES);
        probe("first horizontal gap", 143 + dash + dash / 4f, 530, null);

        var column = place<DrawStrokedBorder>(new(338, 530), new(16, 110), DASHES);
        column.numDashes = 5;
        column.drawVertical = true;
        column.spaceEndingBoth = true;
        // Here spaces also close both ends: five dashes and six half-dash spaces fill 110, so a
        // dash is 13.75 and a space 6.875. The first dash's middle is one space plus half a dash
        // above the bottom at 475.
        probe("first vertical dash", 338, 475 + 6.875f + 6.875f, DASHES);
        probe("space below the first vertical dash", 338, 475 + 3, null);

        var bars = place<BorderDrawScript>(new(473, 530), new(120, 100), BORDER);
        bars.borderStrokeWidth = 10f;
        probe("frame left bar", 473 - 55, 530, BORDER);
        probe("frame top bar", 473, 530 + 45, BORDER);
        probe("inside the frame", 473, 530, null);
    }

    private void triangle(float x, float y, bool left = false, bool right = false, bool up = false, bool down = false)
    {
        var t = place<UITriangle>(new(x, y), new(110, 100), TRIANGLE);
        t.pointLeft = left;
        t.pointRight = right;
        t.pointUp = up;
        t.pointDown = down;
    }

    private void buildMoustache(Vector2 centre, float length)
    {
        var container = new SceneObject($"moustache {length}", _canvas);
        var t = container.rectTransform;
        t.anchorMin = t.anchorMax = Vector2.Zero;
        t.sizeDelta = new Vector2(360, 90);
        t.anchoredPosition = centre;
        var m = container.addComponent<MoustacheDrawAnimation>();
        m.containerTransform = t;
        m.drawScriptRight = moustacheBand(container, 1f);
        m.drawScriptLeft = moustacheBand(container, -1f);
        m.spiralRight = moustacheTip(container, 1f);
        m.spiralLeft = moustacheTip(container, -1f);
        // Started only after the bands and tips are assigned, since those are the pieces it draws
        // with.
        m.drawMoustache(length, 0.3f);
        moustaches.Add(m);
    }

    private static UIBezierCurve moustacheBand(SceneObject container, float side)
    {
        var o = new SceneObject(side > 0 ? "right half" : "left half", container);
        o.rectTransform.pivot = new Vector2(0f, 0.5f);
        o.rectTransform.sizeDelta = new Vector2(140, 90);
        // A side of -1 mirrors the half about its left-edge pivot, so both halves run outwards
        // from the same point.
        o.rectTransform.localScale = new Vector3(side, 1f, 1f);
        var band = o.addComponent<UIBezierCurve>();
        band.color = MOUSTACHE;
        return band;
    }

    // The tip's outer end sits at the bottom middle of its square, where the band's tip ends; the band's
    // last sample falls half a unit short of its end, so the tip is moved a unit in to overlap it. Wound
    // inwards the spiral turns clockwise, so the right tip is mirrored to carry on outwards from the
    // band and curl up, and the left tip (on a mirrored half) is not.
    private static UISpiral moustacheTip(SceneObject container, float side)
    {
        var o = new SceneObject(side > 0 ? "right tip" : "left tip", container);
        o.rectTransform.sizeDelta = new Vector2(80, 80);
        // The square's bottom edge is at -5 - 40 = -45, level with the bottom of the 90 high band.
        o.rectTransform.anchoredPosition = new Vector2(139f * side, -5f);
        o.rectTransform.localScale = new Vector3(-side, 1f, 1f);
        var s = o.addComponent<UISpiral>();
        // Four turns and three quarters, which brings the outer end to the bottom of the square.
        // The curl probes use this angle and the square's size, so change them together.
        s.endAngle = 1710;
        s.degreeIncrements = 2;
        s.taperAtStart = true;
        s.color = MOUSTACHE;
        return s;
    }
}
