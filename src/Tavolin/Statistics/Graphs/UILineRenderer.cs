using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Foundation.Shapes;

namespace Tavolin.Statistics.Graphs;

/// <summary>
/// A polyline through its points, each segment a band of <see cref="lineThickness"/> units. With
/// <see cref="relativeSize"/> the points are fractions (0..1) of the rectangle, from its lower left.
/// </summary>
public sealed class UILineRenderer : UIPrimitiveBase
{
    private Vector2[] _points = Array.Empty<Vector2>();
    private float _lineThickness = 2f;
    private bool _relativeSize;

    protected override ReadOnlySpan<Vector2> uvPattern => uvPatternA;

    /// <summary>The points, copied; a null list draws nothing.</summary>
    public Vector2[] points
    {
        get => _points;
        set
        {
            _points = value is null ? Array.Empty<Vector2>() : (Vector2[])value.Clone();
            setVerticesDirty();
        }
    }

    public float lineThickness { get => _lineThickness; set => setOnChange(ref _lineThickness, value); }

    public bool relativeSize { get => _relativeSize; set => setOnChange(ref _relativeSize, value); }

    protected override void onPopulateMesh(VertexHelper vh)
    {
        vh.clear();
        if (_points.Length < 2) return;
        var r = rectTransform.rect;
        var pivot = rectTransform.pivot;
        float half = _lineThickness * 0.5f;
        for (int i = 1; i < _points.Length; i++)
        {
            var a = local(_points[i - 1], r, pivot);
            var b = local(_points[i], r, pivot);
            var along = b - a;
            if (along.LengthSquared() < 1e-8f) continue;
            var n = Vector2.Normalize(new Vector2(-along.Y, along.X)) * half;
            // Each band runs half a thickness past its ends, so corners close without gaps.
            var overshoot = Vector2.Normalize(along) * half;
            var start = a - overshoot;
            var end = b + overshoot;
            addQuad(vh, start - n, start + n, end + n, end - n);
        }
    }

    private Vector2 local(Vector2 p, Rect r, Vector2 pivot) => _relativeSize
        ? new Vector2((p.X - pivot.X) * r.width, (p.Y - pivot.Y) * r.height)
        : new Vector2(p.X - pivot.X * r.width, p.Y - pivot.Y * r.height);
}
