using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;

namespace Tavolin.Foundation.Shapes;

/// <summary>
/// The band between two curves, each given by its control polygon in units of the rectangle: a point
/// (x, y) stands for (x·W, y·H) in the local frame. Each curve is sampled twice per layout unit of its
/// horizontal extent (the last control point itself is not sampled), and the strip between the two
/// sample lists is filled. The moustache's halves are two of these. Setting either list always asks for
/// a new mesh, even with the same list: the moustache hands over the same live lists every frame.
/// </summary>
public class UIBezierCurve : UIPrimitiveBase
{
    private List<Vector2>? _topCurveControlPoints;
    private List<Vector2>? _bottomCurveControlPoints;

    // Reused between builds: scaled control points, the de Casteljau scratch and the two sample lists.
    private Vector2[] _scaled = new Vector2[8];
    private Vector2[] _reduce = new Vector2[8];
    private readonly List<Vector2> _topSamples = new(256);
    private readonly List<Vector2> _bottomSamples = new(256);
    private readonly List<List<Vector2>> _samplePair;
    private bool _loggedSampleMismatch;

    public UIBezierCurve()
    {
        _samplePair = new List<List<Vector2>>(2) { _topSamples, _bottomSamples };
    }

    protected override ReadOnlySpan<Vector2> uvPattern => uvPatternA;

    /// <summary>Control polygon of the upper curve; nothing is drawn while it is unset or empty.</summary>
    public List<Vector2>? topCurveControlPoints
    {
        get => _topCurveControlPoints;
        set
        {
            _topCurveControlPoints = value;
            setVerticesDirty();
            setMaterialDirty();
        }
    }

    /// <summary>Control polygon of the lower curve; nothing is drawn while it is unset or empty.</summary>
    public List<Vector2>? bottomCurveControlPoints
    {
        get => _bottomCurveControlPoints;
        set
        {
            _bottomCurveControlPoints = value;
            setVerticesDirty();
            setMaterialDirty();
        }
    }

    /// <summary>A − (A − B)·T: the point a fraction T of the way from A to B.</summary>
    public static Vector2 pointInLine(Vector2 a, Vector2 b, float t) => a - (a - b) * t;

    /// <summary>
    /// The samples of the top and of the bottom curve over <paramref name="rect"/>, or null when either
    /// control list is unset or empty. The returned lists are this shape's own buffers, refilled by the
    /// next call and by every mesh build.
    /// </summary>
    public List<List<Vector2>>? selectCurvePoints(Rect rect)
    {
        if (_topCurveControlPoints is not { Count: > 0 } top || _bottomCurveControlPoints is not { Count: > 0 } bottom) return null;
        sampleScaled(top, rect, _topSamples);
        sampleScaled(bottom, rect, _bottomSamples);
        return _samplePair;
    }

    /// <summary>Samples one curve whose control points are already in layout units (a new list).</summary>
    public List<Vector2> getCurvePoints(Vector2[] controlPoints)
    {
        var result = new List<Vector2>();
        sample(controlPoints, result);
        return result;
    }

    protected override void onPopulateMesh(VertexHelper vh)
    {
        vh.clear();
        var samples = selectCurvePoints(rectTransform.rect);
        if (samples is null) return;
        var top = samples[0];
        var bottom = samples[1];

        int count = top.Count;
        if (bottom.Count != top.Count)
        {
            // Curves that end at different x sample to different lengths; the strip is drawn as far as
            // both reach instead of reading past the shorter list.
            count = Math.Min(top.Count, bottom.Count);
            if (!_loggedSampleMismatch)
            {
                _loggedSampleMismatch = true;
                Log.warning($"UIBezierCurve '{name}': top curve has {top.Count} samples, bottom curve {bottom.Count}; drawing the first {Math.Max(0, count - 1)} quads");
            }
        }
        else
        {
            _loggedSampleMismatch = false;
        }

        Color32 c = color;
        for (int i = 0; i < count - 1; i++)
            addQuad(vh, bottom[i], top[i], top[i + 1], bottom[i + 1], c);
    }

    private void sampleScaled(List<Vector2> controlPoints, Rect rect, List<Vector2> into)
    {
        int n = controlPoints.Count;
        if (_scaled.Length < n) _scaled = new Vector2[Math.Max(n, _scaled.Length * 2)];
        var scale = new Vector2(rect.width, rect.height);
        for (int i = 0; i < n; i++) _scaled[i] = controlPoints[i] * scale;
        sample(_scaled.AsSpan(0, n), into);
    }

    // Two samples per layout unit of horizontal extent; t never reaches 1.
    private void sample(ReadOnlySpan<Vector2> controlPoints, List<Vector2> into)
    {
        into.Clear();
        int n = controlPoints.Length;
        if (n == 0) return;
        if (_reduce.Length < n) _reduce = new Vector2[Math.Max(n, _reduce.Length * 2)];
        float extent = 2f * (controlPoints[n - 1].X - controlPoints[0].X);
        var scratch = _reduce.AsSpan(0, n);
        for (float c = 0f; c < extent; c++)
        {
            float t = c / extent;
            controlPoints.CopyTo(scratch);
            for (int level = n - 1; level > 0; level--)
                for (int i = 0; i < level; i++) scratch[i] = pointInLine(scratch[i], scratch[i + 1], t);
            into.Add(scratch[0]);
        }
    }
}
