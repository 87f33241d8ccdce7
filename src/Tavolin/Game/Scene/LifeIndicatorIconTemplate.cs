/*
 * Builds the scene object for a single life and returns its root: a 56 by 56 icon, a round picture
 * inset in it and a narrow bar across it. The picture and the bar are handed to the icon's
 * LifeIndicatorIcon component. The main-game scene loads this template by its path and gives it to
 * the lives delegator as the prefab.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.Game.Lives;

namespace Tavolin.Game.Scene;

/// <summary>One life of the main-game scene's row: a round picture and the stroke that crosses it out once the life is used.</summary>
public static class LifeIndicatorIconTemplate
{
    public const string PATH = "Prefabs/Main Game Scene/Life Indicator Icon";


    public static SceneObject build(SceneObject? parent)
    {
        var icon = new SceneObject("Life Indicator Icon", parent);
        icon.rectTransform.sizeDelta = new Vector2(56f, 56f);
        icon.addComponent<LayoutElement>().preferredWidth = 56f;
        var picture = new SceneObject("Life Picture", icon);
        picture.rectTransform.setAnchorsZeroOffsets(new Vector2(0.1f), new Vector2(0.9f));
        var heart = picture.addComponent<UICircle2>();
        heart.color = ScreenPalette.LIFE;
        var dead = new SceneObject("Dead Marker", icon);
        // A tenth of the icon's width and its full height, 5.6 by 56 units, before the turn by 45
        // degrees.
        dead.rectTransform.setAnchorsZeroOffsets(new Vector2(0.45f, 0f), new Vector2(0.55f, 1f));
        dead.rectTransform.localRotation = 45f;
        dead.addComponent<Image>().color = ScreenPalette.INK;
        var life = icon.addComponent<LifeIndicatorIcon>();
        life.lifeIconTransform = picture.rectTransform;
        life.deadMarkers.Add(dead);
        return icon;
    }
}
