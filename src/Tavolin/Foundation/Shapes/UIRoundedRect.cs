using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;

namespace Tavolin.Foundation.Shapes;

/// <summary>
/// A rectangle with four independently rounded corners, filled with the graphic's colour, with an
/// optional border stroke of its own colour. Each corner's radius is a fraction of the height, a
/// fraction of the width or a fixed size, falling back to the common radius; each corner has its own
/// number of arc segments, falling back to the common count. Radii that would overrun a side shrink
/// together, so a narrow bar stays rounded. Every setter marks
/// the mesh out of date, even with the same value: block code animates these every frame.
/// </summary>
public class UIRoundedRect : UIPrimitiveBase
{
    // The names say "percentage" but every such value is a plain fraction (0.1 is a tenth).
    private float _leftTopCornerFixedRadius;
    private float _rightTopCornerFixedRadius;
    private float _leftBottomCornerFixedRadius;
    private float _rightBottomCornerFixedRadius;
    private float _leftTopCornerPercentageWidthRadius;
    private float _rightTopCornerPercentageWidthRadius;
    private float _leftBottomCornerPercentageWidthRadius;
    private float _rightBottomCornerPercentageWidthRadius;
    private float _leftTopCornerPercentageHeightRadius;
    private float _rightTopCornerPercentageHeightRadius;
    private float _leftBottomCornerPercentageHeightRadius;
    private float _rightBottomCornerPercentageHeightRadius;
    private float _commonFixedRadius;
    private float _commonPercentageWidthRadius;
    private float _commonPercentageHeightRadius = 0.1f;
    private int _commonPerformanceNumSegments = 45;
    private int _leftTopCornerPerformanceNumSegments;
    private int _rightTopCornerPerformanceNumSegments;
    private int _leftBottomCornerPerformanceNumSegments;
    private int _rightBottomCornerPerformanceNumSegments;
    private float _strokeWidthFixed;
    private float _strokeWidthPercentageWidthRadius;
    private float _strokeWidthPercentageHeightRadius;
    private Color32 _strokeColor = new(0, 0, 0, 0);

    protected override ReadOnlySpan<Vector2> uvPattern => uvPatternA;

    public float leftTopCornerFixedRadius { get => _leftTopCornerFixedRadius; set { _leftTopCornerFixedRadius = value; setVerticesDirty(); } }
    public float rightTopCornerFixedRadius { get => _rightTopCornerFixedRadius; set { _rightTopCornerFixedRadius = value; setVerticesDirty(); } }
    public float leftBottomCornerFixedRadius { get => _leftBottomCornerFixedRadius; set { _leftBottomCornerFixedRadius = value; setVerticesDirty(); } }
    public float rightBottomCornerFixedRadius { get => _rightBottomCornerFixedRadius; set { _rightBottomCornerFixedRadius = value; setVerticesDirty(); } }
    public float leftTopCornerPercentageWidthRadius { get => _leftTopCornerPercentageWidthRadius; set { _leftTopCornerPercentageWidthRadius = value; setVerticesDirty(); } }
    public float rightTopCornerPercentageWidthRadius { get => _rightTopCornerPercentageWidthRadius; set { _rightTopCornerPercentageWidthRadius = value; setVerticesDirty(); } }
    public float leftBottomCornerPercentageWidthRadius { get => _leftBottomCornerPercentageWidthRadius; set { _leftBottomCornerPercentageWidthRadius = value; setVerticesDirty(); } }
    public float rightBottomCornerPercentageWidthRadius { get => _rightBottomCornerPercentageWidthRadius; set { _rightBottomCornerPercentageWidthRadius = value; setVerticesDirty(); } }
    public float leftTopCornerPercentageHeightRadius { get => _leftTopCornerPercentageHeightRadius; set { _leftTopCornerPercentageHeightRadius = value; setVerticesDirty(); } }
    public float rightTopCornerPercentageHeightRadius { get => _rightTopCornerPercentageHeightRadius; set { _rightTopCornerPercentageHeightRadius = value; setVerticesDirty(); } }
    public float leftBottomCornerPercentageHeightRadius { get => _leftBottomCornerPercentageHeightRadius; set { _leftBottomCornerPercentageHeightRadius = value; setVerticesDirty(); } }
    public float rightBottomCornerPercentageHeightRadius { get => _rightBottomCornerPercentageHeightRadius; set { _rightBottomCornerPercentageHeightRadius = value; setVerticesDirty(); } }

    /// <summary>Radius of every corner that has none of its own, in layout units.</summary>
    public float commonFixedRadius { get => _commonFixedRadius; set { _commonFixedRadius = value; setVerticesDirty(); } }
    public float commonPercentageWidthRadius { get => _commonPercentageWidthRadius; set { _commonPercentageWidthRadius = value; setVerticesDirty(); } }
    public float commonPercentageHeightRadius { get => _commonPercentageHeightRadius; set { _commonPercentageHeightRadius = value; setVerticesDirty(); } }

    /// <summary>Arc segments of every corner without a count of its own; bounds the cost of a build.</summary>
    public int commonPerformanceNumSegments { get => _commonPerformanceNumSegments; set { _commonPerformanceNumSegments = value; setVerticesDirty(); } }
    public int leftTopCornerPerformanceNumSegments { get => _leftTopCornerPerformanceNumSegments; set { _leftTopCornerPerformanceNumSegments = value; setVerticesDirty(); } }
    public int rightTopCornerPerformanceNumSegments { get => _rightTopCornerPerformanceNumSegments; set { _rightTopCornerPerformanceNumSegments = value; setVerticesDirty(); } }
    public int leftBottomCornerPerformanceNumSegments { get => _leftBottomCornerPerformanceNumSegments; set { _leftBottomCornerPerformanceNumSegments = value; setVerticesDirty(); } }
    public int rightBottomCornerPerformanceNumSegments { get => _rightBottomCornerPerformanceNumSegments; set { _rightBottomCornerPerformanceNumSegments = value; setVerticesDirty(); } }

    public float strokeWidthFixed { get => _strokeWidthFixed; set { _strokeWidthFixed = value; setVerticesDirty(); } }
    public float strokeWidthPercentageWidthRadius { get => _strokeWidthPercentageWidthRadius; set { _strokeWidthPercentageWidthRadius = value; setVerticesDirty(); } }
    public float strokeWidthPercentageHeightRadius { get => _strokeWidthPercentageHeightRadius; set { _strokeWidthPercentageHeightRadius = value; setVerticesDirty(); } }
    public Color32 strokeColor { get => _strokeColor; set { _strokeColor = value; setVerticesDirty(); } }

    /// <summary>
    /// One corner's radius: its height fraction, else its width fraction, else its fixed radius (each
    /// only when above 0), else the common height fraction, width fraction, and finally the common fixed
    /// radius whatever its sign.
    /// </summary>
    public float getRadius(float width, float height, float fixedRadius, float percentageWidth, float percentageHeight)
    {
        if (percentageHeight > 0f) return height * percentageHeight;
        if (percentageWidth > 0f) return width * percentageWidth;
        if (fixedRadius > 0f) return fixedRadius;
        if (_commonPercentageHeightRadius > 0f) return height * _commonPercentageHeightRadius;
        if (_commonPercentageWidthRadius > 0f) return width * _commonPercentageWidthRadius;
        return _commonFixedRadius;
    }

    /// <summary>The corner's own segment count when above 0, else the common count.</summary>
    public int getPerformanceNumSegments(int cornerSegments) =>
        cornerSegments > 0 ? cornerSegments : _commonPerformanceNumSegments;

    /// <summary>The stroke width: height fraction, else width fraction (each when above 0), else the fixed width.</summary>
    public float getStrokeWidth(float width, float height)
    {
        if (_strokeWidthPercentageHeightRadius > 0f) return height * _strokeWidthPercentageHeightRadius;
        if (_strokeWidthPercentageWidthRadius > 0f) return width * _strokeWidthPercentageWidthRadius;
        return _strokeWidthFixed;
    }

    protected override void onPopulateMesh(VertexHelper vh)
    {
        vh.clear();
        var r = rectTransform.rect;
        float w = r.width, h = r.height;
        float left = r.xMin, right = r.xMax, bottom = r.yMin, top = r.yMax;
        Color32 fill = color;

        float rLT = getRadius(w, h, _leftTopCornerFixedRadius, _leftTopCornerPercentageWidthRadius, _leftTopCornerPercentageHeightRadius);
        float rRT = getRadius(w, h, _rightTopCornerFixedRadius, _rightTopCornerPercentageWidthRadius, _rightTopCornerPercentageHeightRadius);
        float rLB = getRadius(w, h, _leftBottomCornerFixedRadius, _leftBottomCornerPercentageWidthRadius, _leftBottomCornerPercentageHeightRadius);
        float rRB = getRadius(w, h, _rightBottomCornerFixedRadius, _rightBottomCornerPercentageWidthRadius, _rightBottomCornerPercentageHeightRadius);
        float s = getStrokeWidth(w, h);
        // Corners that together would be wider or taller than the rectangle shrink in proportion, and a
        // stroke is at most half the narrow side: a bar narrower than its end caps stays a rounded
        // shape down to nothing, instead of folding its corners over into a square stub.
        float fit = fitRadii(w, h, rLT, rRT, rLB, rRB);
        if (fit < 1f)
        {
            rLT *= fit; rRT *= fit; rLB *= fit; rRB *= fit;
        }
        s = MathF.Min(s, MathF.Max(0f, MathF.Min(w, h) / 2f));
        if (w <= 0f || h <= 0f)
        {
            rLT = rRT = rLB = rRB = 0f;
            s = 0f;
        }

        bool drawStroke = s > 0f && _strokeColor.a != 0;
        bool drawInner = fill.a > 0;

        if (rLT <= 0f && rRT <= 0f && rLB <= 0f && rRB <= 0f && s <= 0f)
        {
            // Appended even when the fill is transparent: a plain rectangle is always one quad.
            addQuad(vh, new(left, top), new(right, top), new(right, bottom), new(left, bottom), fill);
            return;
        }

        if (drawInner)
        {
            // The fill stops at the stroke's inner edge even when the stroke itself is invisible.
            float xLT = MathF.Max(left + rLT, left + s), xRT = MathF.Min(right - rRT, right - s);
            float xLB = MathF.Max(left + rLB, left + s), xRB = MathF.Min(right - rRB, right - s);
            float yLT = MathF.Min(top - rLT, top - s), yRT = MathF.Min(top - rRT, top - s);
            float yLB = MathF.Max(bottom + rLB, bottom + s), yRB = MathF.Max(bottom + rRB, bottom + s);
            addQuad(vh, new(xLT, top - s), new(xRT, top - s), new(xRT, yRT), new(xLT, yLT), fill);
            addQuad(vh, new(left + s, yLT), new(xLT, yLT), new(xLB, yLB), new(left + s, yLB), fill);
            addQuad(vh, new(xRT, yRT), new(right - s, yRT), new(right - s, yRB), new(xRB, yRB), fill);
            addQuad(vh, new(xLB, yLB), new(xRB, yRB), new(xRB, bottom + s), new(xLB, bottom + s), fill);
            addQuad(vh, new(xLT, yLT), new(xRT, yRT), new(xRB, yRB), new(xLB, yLB), fill);
        }

        if (rLT > 0f) addQuads(0f, 90f, rLT, left + rLT, top - rLT, vh, getPerformanceNumSegments(_leftTopCornerPerformanceNumSegments), s, drawStroke, drawInner);
        else addQuad(vh, new(left, top), new(left + rLT, top), new(left + rLT, top - rLT), new(left, top - rLT), fill);

        if (rRT > 0f) addQuads(90f, 180f, rRT, right - rRT, top - rRT, vh, getPerformanceNumSegments(_rightTopCornerPerformanceNumSegments), s, drawStroke, drawInner);
        else addQuad(vh, new(right - rRT, top), new(right, top), new(right, top - rRT), new(right - rRT, top - rRT), fill);

        if (rLB > 0f) addQuads(270f, 360f, rLB, left + rLB, bottom + rLB, vh, getPerformanceNumSegments(_leftBottomCornerPerformanceNumSegments), s, drawStroke, drawInner);
        else addQuad(vh, new(left, bottom + rLB), new(left + rLB, bottom + rLB), new(left + rLB, bottom), new(left, bottom), fill);

        if (rRB > 0f) addQuads(180f, 270f, rRB, right - rRB, bottom + rRB, vh, getPerformanceNumSegments(_rightBottomCornerPerformanceNumSegments), s, drawStroke, drawInner);
        else addQuad(vh, new(right - rRB, bottom + rRB), new(right, bottom + rRB), new(right, bottom), new(right - rRB, bottom), fill);

        if (drawStroke)
        {
            var sc = _strokeColor;
            addQuad(vh, new(left + rLT, top), new(right - rRT, top), new(right - rRT, top - s), new(left + rLT, top - s), sc);
            addQuad(vh, new(left, top - rLT), new(left + s, top - rLT), new(left + s, bottom + rLB), new(left, bottom + rLB), sc);
            addQuad(vh, new(right - s, top - rRT), new(right, top - rRT), new(right, bottom + rRB), new(right - s, bottom + rRB), sc);
            addQuad(vh, new(left + rLB, bottom + s), new(right - rRB, bottom + s), new(right - rRB, bottom), new(left + rLB, bottom), sc);
        }
    }

    /// <summary>
    /// The factor, at most 1, that makes the positive radii of each side add up to no more than that
    /// side (negative radii are left to the caller, as they are drawn as given).
    /// </summary>
    public static float fitRadii(float width, float height, float rLT, float rRT, float rLB, float rRB)
    {
        float fit = 1f;
        static float limit(float fit, float side, float a, float b)
        {
            float sum = MathF.Max(a, 0f) + MathF.Max(b, 0f);
            return sum > side && sum > 0f ? MathF.Min(fit, MathF.Max(side, 0f) / sum) : fit;
        }
        fit = limit(fit, width, rLT, rRT);
        fit = limit(fit, width, rLB, rRB);
        fit = limit(fit, height, rLT, rLB);
        fit = limit(fit, height, rRT, rRB);
        return fit;
    }

    /// <summary>
    /// Appends one rounded corner: n horizontal fill strips between the arc and the vertical line through
    /// the centre, then n stroke ring pieces. The sweep is always 90 degrees from
    /// <paramref name="startAngle"/>; <paramref name="endAngle"/> is accepted and not used.
    /// </summary>
    public void addQuads(float startAngle, float endAngle, float radius, float centerX, float centerY, VertexHelper vh,
        int numSegments, float strokeWidth, bool drawStroke, bool drawInner)
    {
        if (numSegments < 0) return;
        float innerRadius = radius - strokeWidth;
        float step = 90f / numSegments;
        Color32 fill = color;

        if (drawInner)
        {
            float angle = startAngle;
            Vector2 previous = default;
            for (float i = 0f; i <= numSegments; i++)
            {
                var p = arcPoint(centerX, centerY, innerRadius, angle);
                if (i > 0f) addQuad(vh, p, new(centerX, p.Y), new(centerX, previous.Y), previous, fill);
                previous = p;
                angle += step;
            }
        }

        if (drawStroke)
        {
            var sc = _strokeColor;
            float angle = startAngle;
            Vector2 previousOuter = default, previousInner = default;
            for (float i = 0f; i <= numSegments; i++)
            {
                float radians = angle * DEG_TO_RAD;
                float sin = MathF.Sin(radians), cos = MathF.Cos(radians);
                var o = new Vector2(centerX - radius * cos, centerY + radius * sin);
                var q = new Vector2(centerX - innerRadius * cos, centerY + innerRadius * sin);
                if (i > 0f) addQuad(vh, o, q, previousInner, previousOuter, sc);
                previousOuter = o;
                previousInner = q;
                angle += step;
            }
        }
    }

    // Angle 0 is left of the centre and 90 above it: the corners sweep clockwise on screen.
    private static Vector2 arcPoint(float cx, float cy, float radius, float degrees)
    {
        float radians = degrees * DEG_TO_RAD;
        float sin = MathF.Sin(radians), cos = MathF.Cos(radians);
        return new Vector2(cx - radius * cos, cy + radius * sin);
    }
}
