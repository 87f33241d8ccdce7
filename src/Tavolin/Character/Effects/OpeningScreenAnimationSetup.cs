/*
 * Wires the opening screen's entrance together without playing anything itself. attach puts three
 * components on the root: the character's entrance, the icon row and the conductor that runs them
 * in turn. It fills their references and links the entrance back to the conductor, so the hat's
 * landing can start the title. The strip from buildBalanceStrip can be handed to attach as its
 * balance, and a null there makes the conductor skip that step.
 */
using System.Numerics;
using Tavolin.Character.Face;
using Tavolin.Economy;
using Tavolin.Economy.Indicators;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.Game;
using Tavolin.Screens.WorldSelection;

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
        // The hat and egghead are looked up by name under the face's object. A missing part leaves
        // null, which the entrance checks for and passes over.
        movement.egghead = figure.find("Egghead Complete")?.rectTransform;
        movement.hatContainer = figure.find("Hat")?.rectTransform;
        // With no eyepiece, the entrance's steps that hide and show it do nothing.
        movement.eyePiece = null;

        var row = root.addComponent<StartScreenIconContainerAnimation>();
        // Order matters: the later an icon stands in this array, the longer it takes to grow.
        row.iconContainers = icons.Select(i => (RectTransform?)i.rectTransform).ToArray();
        // Matched by object name, so renaming the button leaves the row without a rocket.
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
        // Closes the loop, and so needs the conductor to exist first. Without this link the
        // landing is reported to nobody, and the title, icons and play lanes never follow.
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
        // The chip call returns its count label, and the label's parent is what slides, so the
        // label must stay nested in the chip.
        var strip = count.rectTransform.parent!;
        var animation = parent.addComponent<CurrencyCountContainerAnimation>();
        animation.currencyCountContainer = strip.sceneObject;
        animation.currencyCountContainerRT = strip;
        animation.countTextGUI = count;
        return animation;
    }

    // A small rocket at the boosters button's left end: flame, fins, body, nose cone and window.
    private static BoostIconLaunchingAnimation rocket(SceneObject button)
    {
        var o = new SceneObject("Rocket Boost Image", button);
        // The rocket's box spans 12 % of the button's width and 68 % of its height; the parts
        // below are placed as fractions of this box.
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, 0.16f), new Vector2(0.16f, 0.84f));
        var red = ScreenPalette.HAT_BAND;
        MoreWorldIconTemplates.part<UITriangle>(o, "Flame", new Vector2(0.3f, 0f), new Vector2(0.7f, 0.2f), ScreenPalette.GOLD).pointDown = true;
        MoreWorldIconTemplates.part<UITriangle>(o, "Left Fin", new Vector2(0f, 0.12f), new Vector2(0.4f, 0.46f), red);
        MoreWorldIconTemplates.part<UITriangle>(o, "Right Fin", new Vector2(0.6f, 0.12f), new Vector2(1f, 0.46f), red);
        // The body overlaps its neighbours so that no gap shows: it begins at 0.16 under the
        // flame's top at 0.2, and ends at 0.74 above the nose cone's base at 0.72.
        MoreWorldIconTemplates.part<UIRoundedRect>(o, "Body", new Vector2(0.22f, 0.16f), new Vector2(0.78f, 0.74f), ScreenPalette.INK).commonPercentageHeightRadius = 0.25f;
        MoreWorldIconTemplates.part<UITriangle>(o, "Nose Cone", new Vector2(0.22f, 0.72f), new Vector2(0.78f, 1f), red);
        MoreWorldIconTemplates.part<UICircle2>(o, "Window", new Vector2(0.34f, 0.42f), new Vector2(0.66f, 0.58f), Color.white);
        var launch = button.addComponent<BoostIconLaunchingAnimation>();
        launch.rocketBoostImageRectTransform = o.rectTransform;
        return launch;
    }
}
