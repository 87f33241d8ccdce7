using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Platform;

namespace Tavolin.Foundation.Shapes;

/// <summary>
/// A band along an Archimedean spiral (radius proportional to the angle) that winds outwards from the
/// centre, built from the outer end inwards; the moustache's curled tips. The spiral is scaled so that
/// at the last multiple of 90 degrees not above <see cref="endAngle"/> its radius is half the side
/// along which that angle points. The band can narrow towards either end. Angle 0 points right, angles
/// grow counter-clockwise. Setters store a different value only, and then ask for a new mesh.
/// </summary>
public class UISpiral : UIPrimitiveBase
{
    private Texture? m_Texture;
    private float _fixedBorderStrokeWidth = 5f;
    private float _percentageBorderStrokeWidth;
    private float _percentageBorderStrokeWidthEnd;
    private int _degreeIncrements = 1;
    private int _startAngle;
    private int _endAngle = 360;
    private bool _taperAtStart;
    private bool _taperAtEnd;
    private Vector2 _normalizedCenter = new(0.5f, 0.5f);

    protected override ReadOnlySpan<Vector2> uvPattern => uvPatternB;

    /// <summary>Kept for the scene data; no drawing step samples it.</summary>
    public Texture? texture { get => m_Texture; set => setOnChange(ref m_Texture, value); }

    /// <summary>Start width in layout units, used while <see cref="percentageBorderStrokeWidth"/> is 0 or less.</summary>
    public float fixedBorderStrokeWidth { get => _fixedBorderStrokeWidth; set => setOnChange(ref _fixedBorderStrokeWidth, value); }

    /// <summary>Start width as a fraction of half the width.</summary>
    public float percentageBorderStrokeWidth { get => _percentageBorderStrokeWidth; set => setOnChange(ref _percentageBorderStrokeWidth, value); }

    /// <summary>End width as a fraction of half the width; only the tapers read it.</summary>
    public float percentageBorderStrokeWidthEnd { get => _percentageBorderStrokeWidthEnd; set => setOnChange(ref _percentageBorderStrokeWidthEnd, value); }

    /// <summary>Degrees between two points of the spiral; bounds the cost of a build.</summary>
    public int degreeIncrements { get => _degreeIncrements; set => setOnChange(ref _degreeIncrements, value); }

    /// <summary>Inner end of the band, degrees.</summary>
    public int startAngle { get => _startAngle; set => setOnChange(ref _startAngle, value); }

    /// <summary>Outer end of the band, degrees.</summary>
    public int endAngle { get => _endAngle; set => setOnChange(ref _endAngle, value); }

    public bool taperAtStart { get => _taperAtStart; set => setOnChange(ref _taperAtStart, value); }
    public bool taperAtEnd { get => _taperAtEnd; set => setOnChange(ref _taperAtEnd, value); }
    public Vector2 normalizedCenter { get => _normalizedCenter; set => setOnChange(ref _normalizedCenter, value); }

    /// <summary>The start width in layout units: the fraction of W / 2 clamped to 0..W / 2, else the fixed width.</summary>
    public float calculatedStartStrokeWidth
    {
        get
        {
            float halfWidth = rectTransform.rect.width / 2f;
            return _percentageBorderStrokeWidth > 0f ? Math.Clamp(_percentageBorderStrokeWidth * halfWidth, 0f, halfWidth) : _fixedBorderStrokeWidth;
        }
    }

    /// <summary>The end width in layout units: the fraction of W / 2 clamped to 0..W / 2, else 0.</summary>
    public float calculatedEndStrokeWidth
    {
        get
        {
            float halfWidth = rectTransform.rect.width / 2f;
            return _percentageBorderStrokeWidthEnd > 0f ? Math.Clamp(_percentageBorderStrokeWidthEnd * halfWidth, 0f, halfWidth) : 0f;
        }
    }

    /// <summary>Radius per radian: at the last multiple of 90 degrees not above the end angle the radius is half a side.</summary>
    public float spiralScale
    {
        get
        {
            var r = rectTransform.rect;
            int q = _endAngle / 90;
            float thetaQ = q * 90 * DEG_TO_RAD;
            float d, t;
            if (q % 2 != 0) { d = r.height; t = MathF.Sin(thetaQ); }
            else { d = r.width; t = MathF.Cos(thetaQ); }
            return MathF.Abs((-d / 2f) / (thetaQ * t));
        }
    }

    /// <summary>Points of the band, from the end angle down by the increment.</summary>
    public int pointCount => _degreeIncrements == 0 ? 0 : (_endAngle - _startAngle) / _degreeIncrements + 1;

    protected override void onPopulateMesh(VertexHelper vh)
    {
        vh.clear();
        // Below 90 degrees the scale divides by zero, and so does an increment of 0: nothing to draw.
        if (_degreeIncrements == 0 || _endAngle / 90 == 0) return;

        float startW = calculatedStartStrokeWidth;
        float endW = calculatedEndStrokeWidth;
        var center = localPointOfNormalized(_normalizedCenter);
        float k = spiralScale;
        int n = pointCount;

        float m = 0f;
        if (_taperAtEnd) m = _taperAtStart ? MathF.Abs((endW - startW) / (n / 2f)) : MathF.Abs((endW - startW) / n);
        else if (_taperAtStart) m = MathF.Abs((endW - startW) / n);

        if (n < 1) return;

        Color32 c = color;
        Vector2 previousOuter = center, previousInner = center;
        for (float w = 0f; w < n; w++)
        {
            float theta = (_endAngle - w * _degreeIncrements) * DEG_TO_RAD;
            var dir = new Vector2(MathF.Cos(theta), MathF.Sin(theta));
            var p = center + k * theta * dir;
            float f = _taperAtStart ? w : _taperAtEnd ? n - w : 0f;
            float e = MathF.Abs(k * theta) - startW + m * f;
            var q = center + e * dir;
            addQuad(vh, previousOuter, p, q, previousInner, c);
            previousOuter = p;
            previousInner = q;
        }
    }
}
