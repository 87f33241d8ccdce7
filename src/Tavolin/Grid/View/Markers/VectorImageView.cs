using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Foundation.Templates;

namespace Tavolin.Grid.View.Markers;

/// <summary>
/// Shows one vector picture in its rectangle, built as a child object: the largest rectangle of the
/// picture's ratio that fits, centred (or stretched over it when the aspect is not kept). Giving it
/// another picture replaces the old one at once; null shows nothing.
/// </summary>
public sealed class VectorImageView : Component
{
    private VectorImage? _vectorImage;
    private SceneObject? _picture;
    private Color? _tint;

    /// <summary>Keep the picture's width-to-height ratio (set before the picture is given).</summary>
    public bool preserveAspect = true;

    /// <summary>The picture shown, or null.</summary>
    public VectorImage? vectorImage
    {
        get => _vectorImage;
        set
        {
            if (ReferenceEquals(_vectorImage, value) && isAlive(_picture)) return;
            _vectorImage = value;
            if (isAlive(_picture)) _picture.destroyImmediate();
            _picture = value?.instantiate(sceneObject, preserveAspect);
            if (_tint is Color tint) applyTint(tint);
        }
    }

    /// <summary>The object the picture was built as, or null.</summary>
    public SceneObject? picture => isAlive(_picture) ? _picture : null;

    /// <summary>Colours every graphic of the picture, now and for pictures given later.</summary>
    public void setTint(Color tint)
    {
        _tint = tint;
        applyTint(tint);
    }

    private void applyTint(Color tint)
    {
        if (!isAlive(_picture)) return;
        foreach (var graphic in _picture.getComponentsInChildren<Graphic>(includeInactive: true)) graphic.color = tint;
    }

    protected override void onDestroy()
    {
        _picture = null;
        _vectorImage = null;
    }
}
