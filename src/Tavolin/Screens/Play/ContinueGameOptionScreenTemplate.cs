using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using static Tavolin.ScreenKit.EndOfGameScreenParts;

namespace Tavolin.Screens.Play;

/// <summary>The continue offer: a card over the veiled grid with the two choices side by side, the price, the offer count and the decline.</summary>
public static class ContinueGameOptionScreenTemplate
{
    public const string PATH = "Prefabs/Screens/Continue Game Screen";

    public static readonly Vector2 EYE_BUTTON_AT = new(0.15f, 0.7f);

    public static SceneObject build(SceneObject? parent)
    {
        var root = screen(parent, "Continue Game Screen", VEIL);
        var screenComponent = root.addComponent<ContinueGameOptionScreen>();
        var localizer = root.addComponent<ContinueGameOptionScreenLocalizer>();

        var hide = new SceneObject("Hide Container", root);
        hide.rectTransform.stretchToParent();
        var card = panel(hide, "Card", new Vector2(0.08f, 0.26f), new Vector2(0.92f, 0.74f), ScreenPalette.PAPER);
        var band = panel(card, "Title Band", new Vector2(0f, 0.83f), new Vector2(1f, 1f), ScreenPalette.INK);
        localizer.titleTextGUI = label(band, "Title", new Vector2(0.05f, 0.1f), new Vector2(0.95f, 0.9f), ScreenPalette.PAPER, 72f);
        // Why the grid was lost, when a wrong swipe has a reason, in a line as large as the question under it.
        var reason = label(card, "Reason", ContinueGameOptionScreen.REASON_MIN, ContinueGameOptionScreen.REASON_MAX, ScreenPalette.INK, 52f);
        reason.enableWordWrapping = true;
        reason.sceneObject.setActive(false);
        screenComponent.reasonTextGUI = reason;
        var question = label(card, "Question", ContinueGameOptionScreen.QUESTION_ALONE_MIN, ContinueGameOptionScreen.QUESTION_ALONE_MAX, ScreenPalette.INK, 52f);
        SingleTextGUILocalizer.localize(question, "continueGameOption.question");
        screenComponent.questionTextGUI = question;

        var choices = new SceneObject("Choices", card);
        choices.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, 0.2f), new Vector2(0.96f, 0.54f));
        var video = new SceneObject("Video Ad Button Container", choices);
        video.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, 0.2f), new Vector2(0.44f, 0.8f));
        screenComponent.videoAdButton = pill(video, "Video Ad Button", Vector2.Zero, Vector2.One, ScreenPalette.INK, ScreenPalette.PAPER, "continueGameOption.watchVideoAd", out localizer.watchVideoAdTextGUI);
        var or = new SceneObject("Or Text Container", choices);
        or.rectTransform.setAnchorsZeroOffsets(new Vector2(0.44f, 0.3f), new Vector2(0.56f, 0.7f));
        localizer.orTextGUI = label(or, "Or Text", Vector2.Zero, Vector2.One, ScreenPalette.INK, 44f);
        var diamonds = new SceneObject("Use Currency Button Container", choices);
        diamonds.rectTransform.setAnchorsZeroOffsets(new Vector2(0.56f, 0.2f), new Vector2(1f, 0.8f));
        screenComponent.useCurrencyButton = pill(diamonds, "Use Currency Button", Vector2.Zero, Vector2.One, ScreenPalette.SKY_FILL, ScreenPalette.PAPER, "continueGameOption.useDiamonds", out var price);
        price.enableWordWrapping = true;
        screenComponent.useCurrencyOptionTextGUI = price;
        screenComponent.videoAdButtonContainer = video;
        screenComponent.useCurrencyButtonContainer = diamonds;
        screenComponent.orTextGUIContainer = or;

        var count = new SceneObject("Continue Option Count Container", card);
        count.rectTransform.setAnchorsZeroOffsets(new Vector2(0.78f, 0.85f), new Vector2(0.96f, 0.98f));
        screenComponent.continueOptionCountTextGUI = label(count, "Continue Option Count", Vector2.Zero, Vector2.One, ScreenPalette.ACCENT, 48f);
        screenComponent.continueOptionCountTextContainerGameObject = count;

        screenComponent.userDeclinedButton = pill(card, "Decline Button", new Vector2(0.25f, 0.04f), new Vector2(0.75f, 0.17f), ScreenPalette.ACCENT_FILL, ScreenPalette.PAPER, "userDecline", out localizer.noThanksButtonTextGUI);
        screenComponent.hideContainer = hide;

        // The eye: the offer steps aside so the lost grid can be looked at, and comes back.
        // It sits in the title band's free left end: above the card it covered the end of a two-line rule.
        var eyeShow = eyeButton(root, "Eye Show Button", EYE_BUTTON_AT);
        var eyeHide = eyeButton(root, "Eye Hide Button", EYE_BUTTON_AT);
        eyeHide.sceneObject.setActive(false);
        screenComponent.eyeShowButton = eyeShow;
        screenComponent.eyeHideButton = eyeHide;
        screenComponent.eyeShowButtonGameObject = eyeShow.sceneObject;
        screenComponent.eyeHideButtonGameObject = eyeHide.sceneObject;
        return root;
    }

    /// <summary>A round button with an eye drawn as two nested discs.</summary>
    public static Button eyeButton(SceneObject parent, string name, Vector2 at)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.anchorMin = o.rectTransform.anchorMax = at;
        o.rectTransform.sizeDelta = new Vector2(110f, 110f);
        var disc = o.addComponent<Foundation.Shapes.UICircle2>();
        disc.color = ScreenPalette.PAPER;
        var button = o.addComponent<Button>();
        button.targetGraphic = disc;
        var eye = new SceneObject("Eye", o);
        eye.rectTransform.anchorMin = eye.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        eye.rectTransform.sizeDelta = new Vector2(70f, 40f);
        var white = eye.addComponent<Foundation.Shapes.UIRoundedRect>();
        white.color = ScreenPalette.INK;
        white.commonPercentageHeightRadius = 0.5f;
        white.raycastTarget = false;
        var pupil = new SceneObject("Pupil", eye);
        pupil.rectTransform.anchorMin = pupil.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        pupil.rectTransform.sizeDelta = new Vector2(26f, 26f);
        var p = pupil.addComponent<Foundation.Shapes.UICircle2>();
        p.color = ScreenPalette.PAPER;
        p.raycastTarget = false;
        // The button wakes in the middle of play (after the game-over entrance): its discs' meshes,
        // soft rims included, are sized now rather than grown in that frame.
        disc.reserveLargestMesh();
        p.reserveLargestMesh();
        return button;
    }
}
