using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Foundation.Templates;

namespace Tavolin.Grid.View.WordSearch;

/// <summary>
/// Shows a vector picture fitted into its rectangle (aspect kept) and tints it: every graphic of the
/// picture takes <see cref="color"/>. Setting another picture rebuilds it.
/// </summary>
public class WordSearchMarkerBadgeImage : Component
{
    private VectorImage? _vectorImage;
    private SceneObject? _picture;
    private Color _color = Color.white;

    public VectorImage? vectorImage
    {
        get => _vectorImage;
        set
        {
            if (ReferenceEquals(_vectorImage, value) && EngineObject.isAlive(_picture)) return;
            _vectorImage = value;
            if (EngineObject.isAlive(_picture)) _picture.destroyImmediate();
            _picture = value?.instantiate(sceneObject, preserveAspect: true);
            applyColor();
        }
    }

    public Color color
    {
        get => _color;
        set
        {
            _color = value;
            applyColor();
        }
    }

    /// <summary>The picture's object, or null without a picture.</summary>
    public SceneObject? picture => EngineObject.isAlive(_picture) ? _picture : null;

    private void applyColor()
    {
        if (!EngineObject.isAlive(_picture)) return;
        var graphics = _picture.getComponentsInChildren<Graphic>(includeInactive: true);
        for (int i = 0; i < graphics.Length; i++) graphics[i].color = _color;
    }
}
