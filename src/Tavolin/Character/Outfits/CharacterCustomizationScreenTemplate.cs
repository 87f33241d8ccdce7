using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.View.Markers;
using Tavolin.ScreenKit;
using static Tavolin.Economy.EconomyScreenParts;
using static Tavolin.ScreenKit.MenuScreenParts;

namespace Tavolin.Character.Outfits;

/// <summary>
/// The customization page: the title band with its back pill and the balance, the large preview between
/// the page arrows, the worn-look figure in a corner, and the hat, dress and hair-colour rows.
/// </summary>
public static class CharacterCustomizationScreenTemplate
{
    /// <summary>The block rain's area (the cards' column, from the foot bars to the preview's top) and its fade.</summary>
    public static readonly Vector2 RAIN_MIN = new(0.05f, 0.022f), RAIN_MAX = new(0.95f, 0.8f);
    public const float RAIN_ALPHA = 0.35f;

    /// <summary>The page's title.</summary>
    public const string TITLE_KEY = "customization.title";

    public static SceneObject build(SceneObject? parent)
    {
        // The page sells and dresses, so it is titled for what it is; "Current Look" names the small worn figure.
        var (root, back, backText, _, look) = titledPage(parent, "Tavolin Customization Screen", TITLE_KEY);
        var ui = root.addComponent<CharacterCustomizationScreenUI>();
        var animation = root.addComponent<CustomizationScreenAnimation>();
        ui.screenAnimationController = animation;
        ui.backButton = back;
        ui.backButtonTextGUI = backText;

        entranceArt(root, animation, look);
        var balance = balanceChip(root, new Vector2(0.62f, 0.81f), new Vector2(0.95f, 0.865f));
        ui.currencyCountGUI = balance;
        animation.currenyContainerRT = balance.sceneObject.parent!.rectTransform;

        var stage = panel(root, "Preview Panel", new Vector2(0.05f, 0.45f), new Vector2(0.95f, 0.8f));
        stage.getComponent<UIRoundedRect>()!.color = ScreenPalette.OUTFIT_BACKDROP;
        ui.centralPreviewCustomizedCharacter = CharacterFigure.build(stage, "Preview Character", new Vector2(0.2f, 0.05f), new Vector2(0.8f, 0.95f));
        animation.tavolinCharacter = ui.centralPreviewCustomizedCharacter.rectTransform;
        ui.centralPreviewCharacterAnimationController = ui.centralPreviewCustomizedCharacter.characterAnimationController as Face.TavolinCharacterOverallAnimationController;
        (ui.prevBtnContainerGO, ui.prevButton) = arrow(stage, "Previous Button", new Vector2(0.02f, 0.4f), new Vector2(0.16f, 0.6f), "<", look);
        (ui.nextBtnContainerGO, ui.nextButton) = arrow(stage, "Next Button", new Vector2(0.84f, 0.4f), new Vector2(0.98f, 0.6f), ">", look);
        animation.previousButtonRT = ui.prevBtnContainerGO.rectTransform;
        animation.nextButtonRT = ui.nextBtnContainerGO.rectTransform;

        var worn = new SceneObject("Current Look", root);
        worn.rectTransform.setAnchorsZeroOffsets(new Vector2(0.05f, 0.81f), new Vector2(0.34f, 0.87f));
        ui.currentLookCustomizedCharacter = CharacterFigure.build(worn, "Current Look Character", new Vector2(0f, 0f), new Vector2(0.32f, 1f));
        // Two short lines inside the band rather than one squeezed to a tiny size against its edge.
        ui.currentLookTextGUI = label(worn, "Current Look Text", new Vector2(0.36f, 0.1f), new Vector2(0.97f, 0.92f), 40f, TextAlignment.LEFT);
        ui.currentLookTextGUI.enableWordWrapping = true;
        ui.currentLookTextGUI.lineSpacing = -15f;
        animation.currentLookTavolinCharacterGO = ui.currentLookCustomizedCharacter.sceneObject;
        ui.currentLookCharacterMouthAnimationController = ui.currentLookCustomizedCharacter.sceneObject.getComponentInChildren<Face.MouthAnimationController>(includeInactive: true);
        animation.currentLookTextGO = ui.currentLookTextGUI.sceneObject;
        wornLookBackgrounds(worn, animation, look);

        // Rows top to bottom; the entrance lifts them bottom first, so the upper rows, still rising,
        // pass behind the lower ones that have arrived: each is made after the row above it.
        ui.hatAssetUnlockUI = row<CustomSVGAssetUnlockUI>(root, 0, look, "customization.hat", out var hatLane);
        ui.dressAssetUnlockUI = row<CustomSVGAssetUnlockUI>(root, 1, look, "customization.dress", out var dressLane);
        ui.hairColorAssetUnlockUI = row<CustomColorAssetUnlockUI>(root, 2, look, "customization.hairColor", out var hairLane);
        animation.laneRTsFromBottomToTop.AddRange(new[] { hairLane, dressLane, hatLane });
        // The confetti falls behind the title band, the preview and the cards, over the page and its rain.
        var confetti = Effects.ConfettiCelebrationTemplate.build(root);
        confetti.sceneObject.setSiblingIndex(animation.fallingGridBlocksAnimation!.sceneObject.getSiblingIndex() + 1);
        animation.confettiCelebrationController = confetti;
        root.setActive(true);
        return root;
    }

    /// <summary>
    /// What the entrance brings in around the page, in the edition's accent: the block rain behind the
    /// cards, two bands behind the worn look and the balance whose inner corner rounds, the side bars
    /// beside the preview and the two corner bars at the foot that swing up.
    /// </summary>
    private static void entranceArt(SceneObject root, CustomizationScreenAnimation animation, OpeningScreenLook look)
    {
        // The rain is a faint backdrop of the cards: it falls only down the cards' column, under the
        // preview's top (never behind the title band, the worn look or the balance), in pale blocks of
        // the accent whose numbers are in the page's ink, the whole of it faded.
        var rain = Effects.FallingGridBlocksAnimation.placeUnder(root, RAIN_MIN, RAIN_MAX);
        rain.sceneObject.setAsFirstSibling();
        rain.gridStyleToUse = new Grid.Model.GridStyle { textColor = look.lane, backgroundColor = look.accent.withAlpha(0.35f) };
        rain.sceneObject.addComponent<Tavolin.Engine.Graphics.CanvasGroup>().alpha = RAIN_ALPHA;
        animation.fallingGridBlocksAnimation = rain;

        // Opaque tints: a see-through shape would show where its triangles overlap.
        var band = Color.lerp(look.background, look.accent, 0.22f);
        animation.leftTopRect = decoration(root, "Left Top Band", new Vector2(0f, 0.8f), new Vector2(0.36f, 0.875f), band);
        animation.rightTopRect = decoration(root, "Right Top Band", new Vector2(0.58f, 0.8f), new Vector2(1f, 0.875f), band);
        // The side bars run from the screen's edges in under the preview, the whole height of its straight
        // sides, so they read as the preview's mount rather than stubs standing apart at the edges.
        animation.leftCenterGraphic = decoration(root, "Left Side Bar", new Vector2(0f, 0.47f), new Vector2(0.07f, 0.78f), look.accent);
        animation.rightCenterGraphic = decoration(root, "Right Side Bar", new Vector2(0.93f, 0.47f), new Vector2(1f, 0.78f), look.accent);
        animation.leftBottomGraphic = decoration(root, "Left Foot Bar", new Vector2(0f, 0f), new Vector2(0.3f, 0.022f), look.accent);
        animation.rightBottomGraphic = decoration(root, "Right Foot Bar", new Vector2(0.7f, 0f), new Vector2(1f, 0.022f), look.accent);
    }

    /// <summary>The worn look's two half grounds and the underline of its label, behind the figure and the label.</summary>
    private static void wornLookBackgrounds(SceneObject worn, CustomizationScreenAnimation animation, OpeningScreenLook look)
    {
        var ground = Color.lerp(look.background, look.accent, 0.3f);
        animation.currentLookTextBGGraphic = decoration(worn, "Current Look Text Underline", new Vector2(0.36f, 0f), new Vector2(0.97f, 0.08f), look.accent);
        animation.rightCurrentLookBGGraphic = decoration(worn, "Current Look Right Ground", new Vector2(0.32f, 0f), new Vector2(1f, 1f), ground);
        animation.leftCurrentLookBGGraphic = decoration(worn, "Current Look Left Ground", new Vector2(0f, 0f), new Vector2(0.32f, 1f), ground);
        foreach (var g in new[] { animation.currentLookTextBGGraphic, animation.rightCurrentLookBGGraphic, animation.leftCurrentLookBGGraphic })
            g.sceneObject.setAsFirstSibling();
    }

    private static UIRoundedRect decoration(SceneObject parent, string name, Vector2 min, Vector2 max, Color color)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var shape = o.addComponent<UIRoundedRect>();
        shape.color = color;
        shape.commonPercentageHeightRadius = 0f;
        shape.raycastTarget = false;
        return shape;
    }

    private static (SceneObject container, Button button) arrow(SceneObject parent, string name, Vector2 min, Vector2 max, string mark, OpeningScreenLook look)
    {
        var (button, text) = pill(parent, name, min, max, look.accent, Color.white, 80f);
        text.text = "<b>" + mark + "</b>";
        return (button.sceneObject, button);
    }

    private static T row<T>(SceneObject root, int index, OpeningScreenLook look, string captionKey, out RectTransform lane) where T : CustomAssetUnlockUI, new()
    {
        float top = 0.43f - index * 0.135f;
        var card = panel(root, typeof(T).Name + " " + index, new Vector2(0.05f, top - 0.12f), new Vector2(0.95f, top));
        lane = card.rectTransform;
        var r = card.addComponent<T>();
        var itemBack = new SceneObject("Item Backdrop", card);
        itemBack.rectTransform.setAnchorsZeroOffsets(new Vector2(0.02f, 0.06f), new Vector2(0.31f, 0.94f));
        var itemBackShape = itemBack.addComponent<UIRoundedRect>();
        itemBackShape.color = ScreenPalette.OUTFIT_BACKDROP;
        itemBackShape.commonPercentageHeightRadius = 0.2f;
        itemBackShape.raycastTarget = false;
        var swatch = new SceneObject("Item", card);
        swatch.rectTransform.setAnchorsZeroOffsets(new Vector2(0.03f, 0.3f), new Vector2(0.3f, 0.92f));
        // What the row sells, under its picture: a plain colour disc alone does not say it is the hair's.
        var caption = label(card, "Item Caption", new Vector2(0.04f, 0.08f), new Vector2(0.29f, 0.3f), 40f);
        caption.text = Foundation.Localization.LocalizationManager.getLocalizedTextWrappedInCorrectFont(captionKey);
        if (r is CustomSVGAssetUnlockUI picture) picture.assetImage = swatch.addComponent<VectorImageView>();
        if (r is CustomColorAssetUnlockUI colour)
        {
            var dot = new SceneObject("Swatch", swatch);
            dot.rectTransform.stretchToParent();
            var fit = dot.addComponent<Tavolin.Engine.Layout.AspectRatioFitter>();
            fit.aspectMode = Tavolin.Engine.Layout.AspectMode.FIT_IN_PARENT;
            fit.aspectRatio = 1f;
            colour.coloredAssets.Add(dot.addComponent<UICircle2>());
        }
        var state = new SceneObject("State", card);
        state.rectTransform.setAnchorsZeroOffsets(new Vector2(0.36f, 0.12f), new Vector2(0.97f, 0.88f));
        var background = state.addComponent<UIRoundedRect>();
        background.commonPercentageHeightRadius = 0.5f;
        r.rhsBackgroundGraphic = background;

        var cost = new SceneObject("Cost Marker", state);
        cost.rectTransform.stretchToParent();
        diamond(cost, new Vector2(0.06f, 0.15f), new Vector2(0.22f, 0.85f));
        r.costTextGUI = label(cost, "Cost", new Vector2(0.24f, 0.12f), new Vector2(0.55f, 0.88f), 64f, TextAlignment.LEFT);
        r.costStateMarker = cost;
        var (unlock, unlockText) = pill(state, "Unlock Button", new Vector2(0.56f, 0.12f), new Vector2(0.97f, 0.88f), look.accent, Color.white, 50f);
        unlockText.text = "<b>+</b>";
        r.unlockButton = unlock;

        var ready = new SceneObject("Ready Marker", state);
        ready.rectTransform.stretchToParent();
        r.readyForSelectionTextGUI = label(ready, "Ready Text", new Vector2(0.05f, 0.12f), new Vector2(0.55f, 0.88f), 50f, TextAlignment.LEFT);
        r.readyForSelectionStateMarker = ready;
        var (use, useText) = pill(state, "Use Button", new Vector2(0.56f, 0.12f), new Vector2(0.97f, 0.88f), ScreenPalette.INK, Color.white, 50f);
        useText.text = "";
        var useTick = new SceneObject("Tick", use.sceneObject);
        useTick.rectTransform.setAnchorsZeroOffsets(new Vector2(0.3f, 0.12f), new Vector2(0.7f, 0.88f));
        useTick.addComponent<VectorImageView>().vectorImage = MarkerImages.tick;
        r.useButton = use;

        var selected = new SceneObject("Selected Marker", state);
        selected.rectTransform.setAnchorsZeroOffsets(new Vector2(0.4f, 0.15f), new Vector2(0.6f, 0.85f));
        selected.addComponent<VectorImageView>().vectorImage = MarkerImages.tick;
        r.selectedStateMarker = selected;
        return r;
    }
}
