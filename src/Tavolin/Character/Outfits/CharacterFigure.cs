using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.View.Markers;

namespace Tavolin.Character.Outfits;

/// <summary>
/// A character figure the wardrobe can dress: a dress, the face with its hair, sideburns, eyebrows,
/// eyes and moustache, and a hat area whose container takes each hat's anchor box.
/// </summary>
public static class CharacterFigure
{
    public static readonly Color FACE = Util.hexToColor("F2C9A0");
    public static readonly Color INK = Util.hexToColor("263040");

    /// <summary>Builds the figure, square and centred between the anchors, with its customizer.</summary>
    public static TavolinCharacterCustomizer build(SceneObject parent, string name, Vector2 min, Vector2 max)
    {
        var box = new SceneObject(name, parent);
        box.rectTransform.setAnchorsZeroOffsets(min, max);
        var figure = new SceneObject("Figure", box);
        figure.rectTransform.stretchToParent();
        var fitter = figure.addComponent<AspectRatioFitter>();
        fitter.aspectMode = AspectMode.FIT_IN_PARENT;
        fitter.aspectRatio = 1f;
        var c = box.addComponent<TavolinCharacterCustomizer>();

        var dress = part(figure, "Dress", new Vector2(0.14f, 0f), new Vector2(0.86f, 0.34f));
        c.dressImage = dress.addComponent<VectorImageView>();
        c.sideburnsGraphic = shape(figure, "Sideburns", new Vector2(0.2f, 0.42f), new Vector2(0.8f, 0.7f), INK, 0.3f);
        var face = part(figure, "Face", new Vector2(0.24f, 0.26f), new Vector2(0.76f, 0.8f));
        face.addComponent<UICircle2>().color = FACE;
        c.headHairGraphic = shape(figure, "Hair", new Vector2(0.3f, 0.72f), new Vector2(0.7f, 0.8f), INK, 0.5f);
        foreach (float x in new[] { 0.38f, 0.62f })
        {
            var eye = part(face, "Eye", new Vector2(x - 0.05f, 0.55f), new Vector2(x + 0.05f, 0.65f));
            eye.addComponent<UICircle2>().color = INK;
        }
        c.leftEyebrowGraphic = shape(face, "Left Eyebrow", new Vector2(0.26f, 0.7f), new Vector2(0.46f, 0.75f), INK, 0.5f);
        c.rightEyebrowGraphic = shape(face, "Right Eyebrow", new Vector2(0.54f, 0.7f), new Vector2(0.74f, 0.75f), INK, 0.5f);
        var left = shape(face, "Left Moustache", new Vector2(0.16f, 0.3f), new Vector2(0.5f, 0.41f), INK, 0.5f);
        left.rectTransform.localRotation = 8f;
        var right = shape(face, "Right Moustache", new Vector2(0.5f, 0.3f), new Vector2(0.84f, 0.41f), INK, 0.5f);
        right.rectTransform.localRotation = -8f;
        c.leftMoustacheGraphics = new Graphic?[] { left };
        c.rightMoustacheGraphics = new Graphic?[] { right };

        var hatArea = part(figure, "Hat Area", new Vector2(0.28f, 0.74f), new Vector2(0.72f, 1f));
        hatArea.addComponent<HatSVGAssets>();
        var hatContainer = part(hatArea, "Hat Container", Vector2.Zero, Vector2.One);
        c.hatImageContainerTransform = hatContainer.rectTransform;
        c.hatImage = hatContainer.addComponent<VectorImageView>();
        dress.addComponent<DressSVGAssets>();
        return c;
    }

    private static SceneObject part(SceneObject parent, string name, Vector2 min, Vector2 max)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        return o;
    }

    private static UIRoundedRect shape(SceneObject parent, string name, Vector2 min, Vector2 max, Color color, float radius)
    {
        var s = part(parent, name, min, max).addComponent<UIRoundedRect>();
        s.color = color;
        s.commonPercentageHeightRadius = radius;
        return s;
    }
}
