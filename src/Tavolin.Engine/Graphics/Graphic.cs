using System.Numerics;
using Tavolin.Engine.Platform;

namespace Tavolin.Engine.Graphics;

/// <summary>
/// Something drawn in its rectangle. A graphic fills a mesh when it is out of date: after a setter
/// marked it dirty, when it was enabled, or when its rectangle changed size. The frame asks each
/// visible graphic at most once per frame (<see cref="rebuild"/>), however many setters ran, and draws
/// the cached mesh otherwise.
/// </summary>
public abstract class Graphic : Component
{
    private static readonly VertexHelper s_vertexHelper = new();

    private Color _color = Color.white;
    private Color _tintColor = Color.white;
    private bool _verticesDirty = true;
    private bool _materialDirty = true;
    private Vector2 _builtSize = new(float.NaN, float.NaN);
    private string? _material;
    // Drawn outside the clip masks above (a maskable graphic told so).
    internal bool _unmasked;

    protected Graphic() => _asGraphic = this;

    /// <summary>The cached mesh, in the graphic's local frame.</summary>
    public Mesh mesh { get; } = new();

    /// <summary>The graphic's colour; vertex colours of the default fill.</summary>
    public virtual Color color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            setVerticesDirty();
        }
    }

    /// <summary>
    /// A multiplier applied at draw time on top of the vertex colours (a button's press tint, a fade of
    /// the whole graphic) without rebuilding the mesh.
    /// </summary>
    public Color tintColor
    {
        get => _tintColor;
        set => _tintColor = value;
    }

    /// <summary>Whether pointer raycasts can hit this graphic.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>The texture the mesh samples, or null for plain vertex colour.</summary>
    public virtual Texture? mainTexture => null;

    /// <summary>An optional material name a backend may interpret; changing it marks the material dirty.</summary>
    public string? material
    {
        get => _material;
        set
        {
            if (_material == value) return;
            _material = value;
            setMaterialDirty();
        }
    }

    /// <summary>How many times the mesh was rebuilt (diagnostics and tests).</summary>
    public int rebuildCount { get; private set; }

    public bool isVerticesDirty => _verticesDirty;
    public bool isMaterialDirty => _materialDirty;

    /// <summary>Asks for a new mesh before the next draw.</summary>
    public virtual void setVerticesDirty() => _verticesDirty = true;

    /// <summary>Asks for the material to be refreshed before the next draw.</summary>
    public virtual void setMaterialDirty() => _materialDirty = true;

    public void setAllDirty()
    {
        setVerticesDirty();
        setMaterialDirty();
    }

    protected internal override void onEnable() => setAllDirty();

    /// <summary>
    /// Fills the builder with this graphic's geometry. The default is one quad over the rectangle in
    /// <see cref="color"/>. Implementations clear the builder first.
    /// </summary>
    protected virtual void onPopulateMesh(VertexHelper vh)
    {
        vh.clear();
        var r = rectTransform.rect;
        Color32 c = color;
        vh.addQuad(new Vector2(r.xMin, r.yMin), new Vector2(r.xMin, r.yMax), new Vector2(r.xMax, r.yMax), new Vector2(r.xMax, r.yMin),
            new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), c);
    }

    /// <summary>
    /// The frame's request to bring the graphic up to date; runs at most once per frame, only while the
    /// graphic is out of date. The default refreshes geometry and material. Overrides may skip the work.
    /// </summary>
    protected internal virtual void rebuild()
    {
        updateGeometry();
        updateMaterial();
    }

    /// <summary>Fills the cached mesh now through <see cref="onPopulateMesh"/>.</summary>
    protected void updateGeometry()
    {
        var vh = s_vertexHelper;
        vh.clear();
        onPopulateMesh(vh);
        vh.fillMesh(mesh);
        rebuildCount++;
    }

    /// <summary>Refreshes material state; nothing to do for plain vertex-coloured meshes.</summary>
    protected virtual void updateMaterial() { }

    /// <summary>Out of date: marked dirty, or its rectangle's size changed since it was built.</summary>
    internal bool needsRebuild => _verticesDirty || _materialDirty || Layout.LayoutSize.changed(_builtSize, rectTransform.rect.size);

    /// <summary>Rebuilds when dirty or resized; called by the frame in draw order.</summary>
    internal void rebuildIfNeeded()
    {
        if (!needsRebuild) return;
        var size = rectTransform.rect.size;
        _verticesDirty = false;
        _materialDirty = false;
        _builtSize = size;
        rebuild();
    }

    /// <summary>Rebuilds now if out of date (tests, and code that reads a mesh in the same frame).</summary>
    public void forceRebuild() => rebuildIfNeeded();

    /// <summary>
    /// Builds every graphic under the object now, hidden ones included, so their buffers reach full size
    /// before the object first shows: a part first shown in the middle of play would grow them then.
    /// </summary>
    public static void prebuildAll(SceneObject root)
    {
        var graphics = new List<Graphic>();
        root.getComponentsInChildren(graphics, includeInactive: true);
        foreach (var g in graphics) g.forceRebuild();
    }

    /// <summary>Draws the cached mesh. <paramref name="tint"/> already holds the canvas-group alpha.</summary>
    protected internal virtual void draw(IRenderer renderer, in Matrix3x2 world, Color tint, Rect? clip)
    {
        if (mesh.vertexCount == 0) return;
        renderer.drawMesh(mesh, world, tint, mainTexture, clip);
    }

    /// <summary>True when a raycast at the canvas point hits this graphic (inside its rectangle by default).</summary>
    public virtual bool raycast(Vector2 canvasPoint) => rectTransform.containsScreenPoint(canvasPoint);
}

/// <summary>A graphic that a <see cref="RectMask"/> above it clips.</summary>
public abstract class MaskableGraphic : Graphic
{
    /// <summary>False to draw outside the clip masks above.</summary>
    public bool maskable { get => !_unmasked; set => _unmasked = !value; }
}
