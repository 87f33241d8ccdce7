using System.Numerics;

namespace Tavolin.Engine;

/// <summary>
/// The layout rectangle of a scene object, placed inside its parent's rectangle by anchors (fractions of
/// the parent, y up), offsets and a pivot, then scaled and rotated about the pivot. The local frame has
/// its origin at the pivot; world coordinates are canvas units with the origin at the bottom-left.
/// Values are computed on demand and cached until this transform or one above it changes (or
/// <see cref="markLayoutChanged"/> invalidates every tree), so a size set in a callback can be read back
/// at once and a moving object costs only its own subtree.
/// </summary>
public sealed class RectTransform : Component
{
    private static int s_layoutVersion = 1;

    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector3 _localScale = Vector3.One;
    private float _localRotation;

    private int _cachedVersion;
    // Set on a change here or above; a dirty transform's whole subtree is dirty too, so marking can stop at one.
    private bool _dirty = true;
    private Rect _rect;
    private Vector2 _localPosition;
    private Matrix3x2 _localMatrix;
    private Matrix3x2 _worldMatrix;

    /// <summary>Invalidates every cached layout value in every tree (the canvas size changed, a new runner).</summary>
    public static void markLayoutChanged() => s_layoutVersion++;

    /// <summary>Invalidates this transform's cached values and those of everything under it.</summary>
    internal void markDirty()
    {
        if (_dirty) return;
        _dirty = true;
        var children = sceneObject._children;
        for (int i = 0; i < children.Count; i++) children[i].rectTransform.markDirty();
    }

    /// <summary>Marks the subtree dirty even where it already is (after a move to another parent).</summary>
    internal void markSubtreeMoved()
    {
        _dirty = false;
        markDirty();
    }

    internal static int layoutVersion => s_layoutVersion;

    public Vector2 anchorMin { get => _anchorMin; set { if (_anchorMin == value) return; _anchorMin = value; markDirty(); } }
    public Vector2 anchorMax { get => _anchorMax; set { if (_anchorMax == value) return; _anchorMax = value; markDirty(); } }

    /// <summary>The pivot's offset from the anchor reference point (the anchors' rectangle at the pivot fraction).</summary>
    public Vector2 anchoredPosition { get => _anchoredPosition; set { if (_anchoredPosition == value) return; _anchoredPosition = value; markDirty(); } }

    /// <summary>Size relative to the anchors' rectangle: the full size when both anchors meet.</summary>
    public Vector2 sizeDelta { get => _sizeDelta; set { if (_sizeDelta == value) return; _sizeDelta = value; markDirty(); } }

    /// <summary>Fractions of the rectangle that stay put under scale and rotation; anchoredPosition places it.</summary>
    public Vector2 pivot { get => _pivot; set { if (_pivot == value) return; _pivot = value; markDirty(); } }

    /// <summary>Scale about the pivot; a negative component mirrors.</summary>
    public Vector3 localScale { get => _localScale; set { if (_localScale == value) return; _localScale = value; markDirty(); } }

    /// <summary>Rotation about z in degrees, counter-clockwise.</summary>
    public float localRotation { get => _localRotation; set { if (_localRotation == value) return; _localRotation = value; markDirty(); } }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - offsetMin;
            _sizeDelta -= offset;
            _anchoredPosition += offset * (Vector2.One - _pivot);
            markDirty();
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - offsetMax;
            _sizeDelta += offset;
            _anchoredPosition += offset * _pivot;
            markDirty();
        }
    }

    /// <summary>Stretches the rectangle over the parent: anchors 0..1 and zero offsets.</summary>
    public void stretchToParent()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        markDirty();
    }

    /// <summary>
    /// Sets the anchors, then zero offsets, so the rectangle covers exactly the anchored part of its
    /// parent. Values already in place are left alone, so a repeated call marks no layout change.
    /// </summary>
    public void setAnchorsZeroOffsets(Vector2 min, Vector2 max)
    {
        anchorMin = min;
        anchorMax = max;
        if (offsetMin != Vector2.Zero) offsetMin = Vector2.Zero;
        if (offsetMax != Vector2.Zero) offsetMax = Vector2.Zero;
    }

    /// <summary>The parent transform, or null for a root.</summary>
    public RectTransform? parent => sceneObject._parent?.rectTransform;

    public int childCount => sceneObject.childCount;

    public RectTransform getChild(int index) => sceneObject.getChild(index).rectTransform;

    /// <summary>
    /// Moves the object under <paramref name="newParent"/> (null: a root). With
    /// <paramref name="worldPositionStays"/> the pivot keeps its world position, rotation and scale;
    /// without it the local layout values are kept and the object moves with its new parent.
    /// </summary>
    public void setParent(RectTransform? newParent, bool worldPositionStays = true)
    {
        if (!worldPositionStays)
        {
            sceneObject.setParentInternal(newParent?.sceneObject);
            return;
        }
        var world = worldMatrix;
        var worldPos = world.Translation;
        float worldRot = worldRotation;
        var worldScale = lossyScale;

        sceneObject.setParentInternal(newParent?.sceneObject);

        Matrix3x2 parentWorld = newParent?.worldMatrix ?? Matrix3x2.Identity;
        float parentRot = newParent?.worldRotation ?? 0f;
        var parentScale = newParent?.lossyScale ?? Vector3.One;
        Matrix3x2.Invert(parentWorld, out var inverse);
        var localPos = Vector2.Transform(worldPos, inverse);
        _localRotation = worldRot - parentRot;
        _localScale = new Vector3(safeDiv(worldScale.X, parentScale.X), safeDiv(worldScale.Y, parentScale.Y), safeDiv(worldScale.Z, parentScale.Z));
        _anchoredPosition = localPos - anchorReferencePoint(parentRectOf(newParent));
        markSubtreeMoved();
    }

    private static float safeDiv(float a, float b) => b == 0f ? a : a / b;

    // ---- computed values ----

    /// <summary>The rectangle in the local frame: x from -width·pivot.x, y from -height·pivot.y.</summary>
    public Rect rect { get { ensure(); return _rect; } }

    /// <summary>The pivot's position in the parent's local frame.</summary>
    public Vector2 localPosition { get { ensure(); return _localPosition; } }

    /// <summary>Local frame to the parent's local frame.</summary>
    public Matrix3x2 localMatrix { get { ensure(); return _localMatrix; } }

    /// <summary>Local frame to canvas coordinates.</summary>
    public Matrix3x2 worldMatrix { get { ensure(); return _worldMatrix; } }

    /// <summary>The pivot in canvas coordinates.</summary>
    public Vector2 position => worldMatrix.Translation;

    /// <summary>The sum of rotations from the root down to this transform, in degrees.</summary>
    public float worldRotation
    {
        get
        {
            float r = 0f;
            for (var t = this; t is not null; t = t.parent) r += t._localRotation;
            return r;
        }
    }

    /// <summary>The product of scales from the root down (ignoring the shear that rotation can add).</summary>
    public Vector3 lossyScale
    {
        get
        {
            var s = Vector3.One;
            for (var t = this; t is not null; t = t.parent) s *= t._localScale;
            return s;
        }
    }

    /// <summary>Corners in canvas coordinates: bottom-left, top-left, top-right, bottom-right.</summary>
    public void getWorldCorners(Span<Vector2> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("four corners are needed", nameof(corners));
        var r = rect;
        var m = worldMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.xMin, r.yMin), m);
        corners[1] = Vector2.Transform(new Vector2(r.xMin, r.yMax), m);
        corners[2] = Vector2.Transform(new Vector2(r.xMax, r.yMax), m);
        corners[3] = Vector2.Transform(new Vector2(r.xMax, r.yMin), m);
    }

    /// <summary>The axis-aligned canvas rectangle that holds the four world corners.</summary>
    public Rect screenRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            getWorldCorners(c);
            float x0 = c[0].X, x1 = c[0].X, y0 = c[0].Y, y1 = c[0].Y;
            for (int i = 1; i < 4; i++)
            {
                x0 = MathF.Min(x0, c[i].X); x1 = MathF.Max(x1, c[i].X);
                y0 = MathF.Min(y0, c[i].Y); y1 = MathF.Max(y1, c[i].Y);
            }
            return Rect.fromMinMax(x0, y0, x1, y1);
        }
    }

    /// <summary>Maps a canvas point into the local frame.</summary>
    public Vector2 inverseTransformPoint(Vector2 canvasPoint)
    {
        return Matrix3x2.Invert(worldMatrix, out var inv) ? Vector2.Transform(canvasPoint, inv) : new Vector2(float.NaN);
    }

    /// <summary>Maps a local point to canvas coordinates.</summary>
    public Vector2 transformPoint(Vector2 localPoint) => Vector2.Transform(localPoint, worldMatrix);

    /// <summary>True when the canvas point lies inside the (possibly rotated) rectangle.</summary>
    public bool containsScreenPoint(Vector2 canvasPoint)
    {
        var p = inverseTransformPoint(canvasPoint);
        return rect.contains(p);
    }

    /// <summary>
    /// Recomputes this transform's layout now. Values are always computed on demand, so this only
    /// matters to code that wants the work done at a known point; it also runs the layout groups above.
    /// </summary>
    public void forceUpdateRectTransforms()
    {
        SceneRunner.current?.runLayoutGroups(this);
        ensure();
    }

    private void ensure()
    {
        if (!_dirty && _cachedVersion == s_layoutVersion) return;
        var p = parent;
        var parentRect = parentRectOf(p);
        var parentSize = parentRect.size;
        var size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        _rect = new Rect(-size.X * _pivot.X, -size.Y * _pivot.Y, size.X, size.Y);
        _localPosition = anchorReferencePoint(parentRect) + _anchoredPosition;
        _localMatrix = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
                       * Matrix3x2.CreateRotation(_localRotation * (MathF.PI / 180f))
                       * Matrix3x2.CreateTranslation(_localPosition);
        _worldMatrix = p is null ? _localMatrix : _localMatrix * p.worldMatrix;
        _cachedVersion = s_layoutVersion;
        _dirty = false;
    }

    private Vector2 anchorReferencePoint(Rect parentRect)
    {
        var refMin = parentRect.min + parentRect.size * _anchorMin;
        var refMax = parentRect.min + parentRect.size * _anchorMax;
        return refMin + (refMax - refMin) * _pivot;
    }

    /// <summary>The parent's rectangle in its local frame; a root's parent is the canvas, origin bottom-left.</summary>
    private Rect parentRectOf(RectTransform? p)
    {
        if (p is not null) return p.rect;
        var size = sceneObject.runner?.canvasSize ?? SceneRunner.current?.canvasSize ?? Canvas.DEFAULT_REFERENCE_RESOLUTION;
        return new Rect(0f, 0f, size.X, size.Y);
    }
}
