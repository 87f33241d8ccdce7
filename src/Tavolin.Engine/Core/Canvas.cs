using System.Numerics;

namespace Tavolin.Engine;

/// <summary>
/// The root of a user interface. A canvas on a root object covers the whole canvas area: the
/// reference resolution (a portrait phone, 1080x1920), which backends scale to their window.
/// </summary>
public sealed class Canvas : Component
{
    public static readonly Vector2 DEFAULT_REFERENCE_RESOLUTION = new(1080f, 1920f);

    /// <summary>Drawing order among root canvases: higher draws later (on top).</summary>
    public int sortingOrder { get; set; }

    protected internal override void awake()
    {
        if (sceneObject.parent is null) rectTransform.stretchToParent();
    }

    /// <summary>Canvas units per window pixel do not concern the game; the size in canvas units does.</summary>
    public Vector2 size => rectTransform.rect.size;
}
