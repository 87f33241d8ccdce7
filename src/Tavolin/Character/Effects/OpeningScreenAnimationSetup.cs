using System.Numerics;
using Tavolin.Character.Face;
using Tavolin.Economy;
using Tavolin.Economy.Indicators;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Shapes;
using Tavolin.Game;

namespace Tavolin.Character.Effects;

/// <summary>Puts the opening screen's animation components on its parts and links them.</summary>
public static class OpeningScreenAnimationSetup
{
    public static StartUpAnimationEventHandler attach(SceneObject root, PlayButtonManager lanes, TavolinCharacterTemplate.Placed character,
        Label topText, Label bottomText, IReadOnlyList<SceneObject> icons, CurrencyCountContainerAnimation? balance = null)
    {
        var figure = character.face.sceneObject;
        var movement = root.addComponent<OpeningScreenMovementAnimation>();
        movement.tavolinCharacter = character.figure;
        movement.egghead = figure.find("Egghead Complete")?.rectTransform;
        movement.hatContainer = figure.find("Hat")?.rectTransform;
        movement.eyePiece = null;

        var row = root.addComponent<StartScreenIconContainerAnimation>();
        row.iconContainers = icons.Select(i => (RectTransform?)i.rectTransform).ToArray();
        var boosters = icons.FirstOrDefault(i => i.name == "Boosters Button");
        if (boosters is not null) row.boostIconLaunchAnimation = rocket(boosters);

        var conductor = root.addComponent<StartUpAnimationEventHandler>();
        conductor.playButtonManager = lanes;
        conductor.tavolinCharacterOpeningScreenMovementAnimation = movement;
        conductor.startScreenIconContainerAnimation = row;
        conductor.topTextUI = topText;
        conductor.bottomTextUI = bottomText;
        conductor.faceAnimationsController = character.face;
        conductor.tavolinCharacterAnimationsController = character.animations;
        conductor.currencyCountContainerAnimationController = balance;
        movement.startUpAnimationEventHandler = conductor;
        return conductor;
    }

    /// <summary>
    /// The diamond balance in the anchor box given: the store's balance chip, which the strip's
    /// animation slides in from one width to the left.
    /// </summary>
    public static CurrencyCountContainerAnimation buildBalanceStrip(SceneObject parent, Vector2 min, Vector2 max)
    {
        var place = new SceneObject("Currency Count Place", parent);
        place.rectTransform.setAnchorsZeroOffsets(min, max);
        var count = EconomyScreenParts.balanceChip(place, Vector2.Zero, Vector2.One);
        var strip = count.rectTransform.parent!;
        var animation = parent.addComponent<CurrencyCountContainerAnimation>();
        animation.currencyCountContainer = strip.sceneObject;
        animation.currencyCountContainerRT = strip;
        animation.countTextGUI = count;
        return animation;
    }

    // A small rocket at the boosters button's left end.
    private static BoostIconLaunchingAnimation rocket(SceneObject button)
    {
        var o = new SceneObject("Rocket Boost Image", button);
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, 0.22f), new Vector2(0.16f, 0.78f));
        var body = o.addComponent<UITriangle>();
        body.color = TavolinCharacterTemplate.HAT_BAND;
        body.raycastTarget = false;
        var launch = button.addComponent<BoostIconLaunchingAnimation>();
        launch.rocketBoostImageRectTransform = o.rectTransform;
        return launch;
    }
}
