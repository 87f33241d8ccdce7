using System.Numerics;
using Tavolin.Character.Face;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.View.Markers;

namespace Tavolin.Character.Outfits;

/// <summary>
/// A character figure the wardrobe can dress: the animated character itself, with the hat picture in
/// a container inside the hat it shakes, the dress picture over its body, and its moustache and
/// eyebrows taking the hair colour. The customizer pauses the figure's idle loop while it redresses.
/// </summary>
public static class CharacterFigure
{
    /// <summary>Builds the figure, at the character's proportions and centred between the anchors, with its customizer.</summary>
    public static TavolinCharacterCustomizer build(SceneObject parent, string name, Vector2 min, Vector2 max)
    {
        var placed = TavolinCharacterTemplate.buildFitted(parent, min, max);
        placed.place.sceneObject.name = name;
        return dress(placed);
    }

    /// <summary>Gives a placed figure its customizer, so it wears the look in use and follows every change of it.</summary>
    public static TavolinCharacterCustomizer dress(TavolinCharacterTemplate.Placed placed)
    {
        var rig = placed.face.sceneObject;
        var c = placed.place.sceneObject.addComponent<TavolinCharacterCustomizer>();
        c.characterAnimationController = placed.animations;

        // The drawn hat and body give way to the outfit pictures; the hat rect still carries the shake.
        if (rig.find("Hat") is { } hat)
        {
            foreach (var part in hat.getComponentsInChildren<Graphic>(includeInactive: true)) part.enabled = false;
            var hatContainer = new SceneObject("Hat Container", hat);
            hatContainer.rectTransform.stretchToParent();
            hatContainer.addComponent<HatSVGAssets>();
            c.hatImageContainerTransform = hatContainer.rectTransform;
            c.hatImage = hatContainer.addComponent<VectorImageView>();
        }
        if (rig.find("Body") is { } body)
        {
            if (body.getComponent<UIRoundedRect>() is { } drawn) drawn.enabled = false;
            var dress = new SceneObject("Dress", body);
            dress.rectTransform.stretchToParent();
            dress.addComponent<DressSVGAssets>();
            c.dressImage = dress.addComponent<VectorImageView>();
        }
        c.leftMoustacheGraphics = hairOf(rig, "Egghead Complete/Moustache Movement Area/Moustache Container/Left Moustache Handle");
        c.rightMoustacheGraphics = hairOf(rig, "Egghead Complete/Moustache Movement Area/Moustache Container/Right Moustache Handle");
        c.leftEyebrowGraphic = rig.find("Egghead Complete/Eyebrow Band/Left Eyebrow")?.getComponent<Graphic>();
        c.rightEyebrowGraphic = rig.find("Egghead Complete/Eyebrow Band/Right Eyebrow")?.getComponent<Graphic>();
        return c;
    }

    private static Graphic?[] hairOf(SceneObject rig, string path) =>
        rig.find(path)?.getComponentsInChildren<Graphic>(includeInactive: true).ToArray<Graphic?>() ?? Array.Empty<Graphic?>();
}
