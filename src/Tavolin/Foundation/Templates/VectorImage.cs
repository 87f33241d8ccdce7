using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Platform;

namespace Tavolin.Foundation.Templates;

/// <summary>
/// A vector picture (a garment, an icon) as the game draws it: either shapes built in code or a
/// texture, with the width-to-height ratio the picture keeps when it is fitted into a rectangle.
/// </summary>
public sealed class VectorImage
{
    private readonly Action<SceneObject>? _drawShapes;

    /// <summary>A picture drawn in code: <paramref name="drawShapes"/> adds its shapes under the object it is given.</summary>
    public VectorImage(string name, float aspectRatio, Action<SceneObject> drawShapes)
    {
        if (!(aspectRatio > 0f) || !float.IsFinite(aspectRatio))
            throw new ArgumentOutOfRangeException(nameof(aspectRatio), aspectRatio, $"vector image '{name}' needs a positive width-to-height ratio");
        this.name = name;
        this.aspectRatio = aspectRatio;
        _drawShapes = drawShapes ?? throw new ArgumentNullException(nameof(drawShapes));
    }

    /// <summary>A picture shipped as a texture; it keeps the texture's own ratio.</summary>
    public VectorImage(string name, Texture texture)
    {
        this.name = name;
        this.texture = texture ?? throw new ArgumentNullException(nameof(texture));
        aspectRatio = texture.width / (float)texture.height;
    }

    public string name { get; }

    /// <summary>Width divided by height.</summary>
    public float aspectRatio { get; }

    /// <summary>The texture of a shipped picture; null for one drawn in code.</summary>
    public Texture? texture { get; }

    /// <summary>
    /// Builds the picture as a new object under <paramref name="parent"/>: stretched over the parent,
    /// or, with <paramref name="preserveAspect"/>, the largest rectangle of its ratio that fits, centred.
    /// </summary>
    public SceneObject instantiate(SceneObject? parent, bool preserveAspect = true)
    {
        var picture = new SceneObject(name, parent);
        picture.rectTransform.stretchToParent();
        if (preserveAspect)
        {
            var fitter = picture.addComponent<AspectRatioFitter>();
            fitter.aspectMode = AspectMode.FIT_IN_PARENT;
            fitter.aspectRatio = aspectRatio;
        }
        if (texture is not null)
        {
            var image = picture.addComponent<Image>();
            image.texture = texture;
            image.preserveAspect = preserveAspect;
        }
        else
        {
            _drawShapes!(picture);
        }
        return picture;
    }
}
