using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;

namespace Tavolin.Foundation.Shapes;

/// <summary>
/// A dashed ring or dashed arc: <see cref="numDashes"/> dashes of <see cref="angularDashLength"/>
/// degrees spread evenly over the arc. On a full circle dashes and gaps alternate all the way round; on a
/// shorter arc the first dash starts at the start angle and the last one ends at the end angle. The width
/// profile is the ring's (start, midway, end), measured in degrees along the arc. No fill, no texture;
/// <see cref="segments"/> only sets how finely each dash is cut.
/// </summary>
public class UIDashedCircle : UIPrimitiveBase
{
    private float _fixedBorderStrokeWidthCommon;
    private float _percentageBorderStrokeWidthCommon;
    private int _segments = 360;
    private int _startAngle;
    private int _endAngle = 360;
    private Vector2 _normalizedCenter = new(0.5f, 0.5f);
    private float _startAngleBorderStrokeWidth;
    private float _percentageStartAngleBorderStrokeWidth;
    private float _endAngleBorderStrokeWidth;
    private float _percentageEndAngleBorderStrokeWidth;

    /// <summary>The width passes through the midway width half-way along the arc.</summary>
    public bool useMidwayStrokeWidth;

    private float _midwayBorderStrokeWidth;
    private float _percentageMidwayBorderStrokeWidth;
    private float _angularDashLength;
    private int _numDashes = 40;

    protected override ReadOnlySpan<Vector2> uvPattern => uvPatternB;

    public float fixedBorderStrokeWidthCommon { get => _fixedBorderStrokeWidthCommon; set => setOnChange(ref _fixedBorderStrokeWidthCommon, value); }
    public float percentageBorderStrokeWidthCommon { get => _percentageBorderStrokeWidthCommon; set => setOnChange(ref _percentageBorderStrokeWidthCommon, value); }
    public int segments { get => _segments; set => setOnChange(ref _segments, value); }
    public int startAngle { get => _startAngle; set => setOnChange(ref _startAngle, value); }
    public int endAngle { get => _endAngle; set => setOnChange(ref _endAngle, value); }
    public Vector2 normalizedCenter { get => _normalizedCenter; set => setOnChange(ref _normalizedCenter, value); }
    public float startAngleBorderStrokeWidth { get => _startAngleBorderStrokeWidth; set => setOnChange(ref _startAngleBorderStrokeWidth, value); }
    public float percentageStartAngleBorderStrokeWidth { get => _percentageStartAngleBorderStrokeWidth; set => setOnChange(ref _percentageStartAngleBorderStrokeWidth, value); }
    public float endAngleBorderStrokeWidth { get => _endAngleBorderStrokeWidth; set => setOnChange(ref _endAngleBorderStrokeWidth, value); }
    public float percentageEndAngleBorderStrokeWidth { get => _percentageEndAngleBorderStrokeWidth; set => setOnChange(ref _percentageEndAngleBorderStrokeWidth, value); }
    public float midwayBorderStrokeWidth { get => _midwayBorderStrokeWidth; set => setOnChange(ref _midwayBorderStrokeWidth, value); }
    public float percentageMidwayBorderStrokeWidth { get => _percentageMidwayBorderStrokeWidth; set => setOnChange(ref _percentageMidwayBorderStrokeWidth, value); }

    /// <summary>Angular length of one dash, in degrees.</summary>
    public float angularDashLength { get => _angularDashLength; set => setOnChange(ref _angularDashLength, value); }

    /// <summary>Number of dashes; 0 or less draws nothing.</summary>
    public int numDashes { get => _numDashes; set => setOnChange(ref _numDashes, value); }

    /// <summary>The ring width rule of <see cref="UICircle2.getStrokeWidth"/>.</summary>
    public float getStrokeWidth(float radius, float fixedWidth, float percentageWidth) =>
        CircleGeometry.strokeWidth(radius, fixedWidth, percentageWidth, _percentageBorderStrokeWidthCommon, _fixedBorderStrokeWidthCommon);

    /// <summary>Steps inside one dash: at least 1, else ⌈dash length × segments / 360⌉.</summary>
    public int stepsPerDash => Math.Max(1, (int)MathF.Ceiling(_angularDashLength * _segments / 360f));

    /// <summary>Degrees between two dashes.</summary>
    public float gapAngle
    {
        get
        {
            int sweep = _endAngle - _startAngle;
            return (sweep - _angularDashLength * _numDashes) / (sweep < 360 ? _numDashes - 1 : _numDashes);
        }
    }

    /// <summary>Start angle of dash <paramref name="dash"/>, in degrees from the start angle.</summary>
    public float dashStartOffset(int dash) => gapAngle * dash + _angularDashLength * dash;

    protected override void onPopulateMesh(VertexHelper vh)
    {
        vh.clear();
        int count = stepsPerDash;
        if (_numDashes <= 0) return;
        int sweep = _endAngle - _startAngle;
        // An empty sweep, or one dash on an open arc (no gap to divide by), has no defined layout.
        if (sweep == 0 || (_numDashes == 1 && sweep < 360)) return;

        float radius = rectTransform.rect.width / 2f;
        var center = localPointOfNormalized(_normalizedCenter);
        float ws = getStrokeWidth(radius, _startAngleBorderStrokeWidth, _percentageStartAngleBorderStrokeWidth);
        float we = getStrokeWidth(radius, _endAngleBorderStrokeWidth, _percentageEndAngleBorderStrokeWidth);
        float wm = getStrokeWidth(radius, _midwayBorderStrokeWidth, _percentageMidwayBorderStrokeWidth);
        float mid = useMidwayStrokeWidth ? wm : (ws + we) / 2f;

        float half = sweep / 2f;
        float k0 = (ws - mid) / half;
        float k1 = (mid - we) / half;
        float gap = gapAngle;
        float sub = _angularDashLength / count;

        Color32 c = color;
        for (int d = 0; d < _numDashes; d++)
        {
            Vector2 previousOuter = center, previousInner = center;
            for (int j = 0; j <= count; j++)
            {
                float theta = gap * d + (sub * j + _angularDashLength * d);
                float a = theta + _startAngle;
                float w = theta <= half ? ws - k0 * theta : mid - k1 * (theta - half);
                var dir = CircleGeometry.direction(a);
                var o = center - radius * dir;
                var q = center - (radius - w) * dir;
                addQuad(vh, previousOuter, o, q, previousInner, c);
                previousOuter = o;
                previousInner = q;
            }
        }
    }
}
