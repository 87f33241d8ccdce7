using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Platform;

namespace Tavolin.Foundation.Shapes;

/// <summary>
/// A disc, ring, pie or arc of a ring, and with few segments a regular polygon whose first corner lies
/// at the start angle. The radius is always half the width; the normalized centre places it. Angle 0 is
/// left of the centre and angles grow counter-clockwise on screen. A ring's width runs linearly from
/// its start width to its midway width half-way and on to its end width. Setters store a different
/// value only, and then ask for a new mesh: circle blocks tween angles and widths every frame.
/// </summary>
public class UICircle2 : UIPrimitiveBase
{
    private Texture? m_Texture;
    private bool _fill = true;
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

    protected override ReadOnlySpan<Vector2> uvPattern => uvPatternB;

    /// <summary>Kept for the scene data; no drawing step samples it.</summary>
    public Texture? texture { get => m_Texture; set => setOnChange(ref m_Texture, value); }

    /// <summary>Solid (disc or pie) instead of a ring.</summary>
    public bool fill { get => _fill; set => setOnChange(ref _fill, value); }

    public float fixedBorderStrokeWidthCommon { get => _fixedBorderStrokeWidthCommon; set => setOnChange(ref _fixedBorderStrokeWidthCommon, value); }

    /// <summary>Ring width as a fraction of the radius, where no specific width is set.</summary>
    public float percentageBorderStrokeWidthCommon { get => _percentageBorderStrokeWidthCommon; set => setOnChange(ref _percentageBorderStrokeWidthCommon, value); }

    /// <summary>Steps from the start angle to the end angle; negative draws nothing.</summary>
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

    /// <summary>
    /// The ring width at one position: its fraction of the radius, else its fixed width (each when above
    /// 0), else the common fraction, else the common fixed width but not below 0.
    /// </summary>
    public float getStrokeWidth(float radius, float fixedWidth, float percentageWidth) =>
        CircleGeometry.strokeWidth(radius, fixedWidth, percentageWidth, _percentageBorderStrokeWidthCommon, _fixedBorderStrokeWidthCommon);

    /// <summary>
    /// Sizes the mesh for the most this circle can fill: a quad and two soft edges per step. Soft edges
    /// come only in a window and only at a size, so a circle built first at none grows later otherwise.
    /// </summary>
    public void reserveLargestMesh()
    {
        int steps = Math.Max(_segments, 0) + 1;
        mesh.reserve(steps * 12, steps * 18);
    }

    protected override void onPopulateMesh(VertexHelper vh)
    {
        vh.clear();
        // Negative segments draw nothing; 0 would divide by zero and give positions that are not numbers.
        if (_segments <= 0) return;

        float radius = rectTransform.rect.width / 2f;
        var center = localPointOfNormalized(_normalizedCenter);
        float ws = getStrokeWidth(radius, _startAngleBorderStrokeWidth, _percentageStartAngleBorderStrokeWidth);
        float we = getStrokeWidth(radius, _endAngleBorderStrokeWidth, _percentageEndAngleBorderStrokeWidth);
        float wm = getStrokeWidth(radius, _midwayBorderStrokeWidth, _percentageMidwayBorderStrokeWidth);
        float mid = useMidwayStrokeWidth ? wm : (ws + we) / 2f;

        int n = _segments;
        float step = (float)(_endAngle - _startAngle) / n;
        float half = n / 2f;
        float k0 = (ws - mid) / half;
        float k1 = (mid - we) / half;

        // The first quad starts from the centre and has no area.
        Color32 c = color;
        // In a window the rim fades out over a pixel, and a ring is never thinner than one: a small
        // circle's thin ring would otherwise miss whole pixels and draw broken.
        float soft = edgeSmoothingWidth();
        float thinnest = MathF.Min(soft, radius);
        Vector2 previousOuter = center, previousInner = center;
        for (float i = 0f; i <= n; i++)
        {
            float a = step * i + _startAngle;
            var dir = CircleGeometry.direction(a);
            var o = center - radius * dir;
            Vector2 q;
            if (_fill)
            {
                q = center;
            }
            else
            {
                float w = i <= half ? ws - k0 * i : mid - k1 * (i - half);
                if (w > 0f && w < thinnest) w = thinnest;
                q = center - (radius - w) * dir;
            }
            addQuad(vh, previousOuter, o, q, previousInner, c);
            if (i > 0f && soft > 0f)
            {
                addSoftEdge(vh, previousOuter, o, center, soft, c);
                if (!_fill) addSoftEdge(vh, previousInner, q, previousOuter, soft, c);
            }
            previousOuter = o;
            previousInner = q;
        }
    }
}
