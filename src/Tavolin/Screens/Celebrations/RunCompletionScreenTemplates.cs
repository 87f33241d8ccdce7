/*
 * Builds the run-completion screen and the world change-over screen as scene trees in code, and
 * lists each builder under its resource path. Each builder makes an inactive root, adds the screen
 * component, creates the children while storing them in that component's fields, and activates the
 * root last. Texts, the reward and the character are mostly supplied afterwards through those
 * fields, so a child that is built but not assigned cannot be reached that way. Both screens get
 * their character's place from characterStage.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.ScreenKit;
using static Tavolin.ScreenKit.MenuScreenParts;

namespace Tavolin.Screens.Celebrations;

/// <summary>The run-completion screen and the world change-over screen, both laid over the game.</summary>
public static class RunCompletionScreenTemplates
{
    public const string MARATHON_COMPLETION_CONGRATULATORY_SCREEN_PREFAB_PATH = "Prefabs/Screens/Marathon Completion Congrats Screen";
    public const string WORLD_CHANGE_OVER_SCREEN_PREFAB = "Prefabs/Screens/World Change Over Screen/World Change Over Screen";

    /// <summary>
    /// Yields path and builder pairs only; a screen comes into being when a caller invokes its
    /// builder, and each call makes a new tree.
    /// </summary>
    public static IEnumerable<(string path, Func<SceneObject?, SceneObject> build)> templates()
    {
        yield return (MARATHON_COMPLETION_CONGRATULATORY_SCREEN_PREFAB_PATH, buildRunCompletionScreen);
        yield return (WORLD_CHANGE_OVER_SCREEN_PREFAB, buildWorldChangeOverScreen);
    }

    /// <summary>
    /// A dark veil; the heading; the accent block with the completion message over the moustache box
    /// (or the diamond reward box); the character's stage; OK.
    /// </summary>
    public static SceneObject buildRunCompletionScreen(SceneObject? parent)
    {
        var look = OpeningScreenLook.current();
        var root = new SceneObject("Marathon Completion Congrats Screen", parent);
        // Inactive while it is being assembled: start() fills the labels, moves the character and
        // starts the confetti, and each of those steps is skipped for a field that is still null.
        root.setActive(false);
        root.rectTransform.stretchToParent();
        root.addComponent<Image>().color = new Color(0f, 0f, 0f, 0.8f);
        var screen = root.addComponent<MarathonCompletionCongratulatoryScreen>();

        screen.congratulationsTextGUI = label(root, "Congratulations Text", new Vector2(0.06f, 0.88f), new Vector2(0.94f, 0.95f), 110f);
        screen.congratulationsTextGUI.color = Color.white;

        var block = new SceneObject("Full Length Text Container", root);
        block.rectTransform.setAnchorsZeroOffsets(new Vector2(0.08f, 0.5f), new Vector2(0.92f, 0.86f));
        var band = block.addComponent<UIRoundedRect>();
        band.color = look.accent;
        band.commonPercentageHeightRadius = 0.1f;
        // This whole block is what pops in and pulses, so the message and whichever box is showing
        // below it move as one. The heading is a child of the root and stays still.
        screen.fullLengthTextContainer = block.rectTransform;
        // Empty until the game manager calls setCompletedMessage or
        // setCompletedDailyChallengeMessage. Its lower edge at 0.3 leaves the strip from 0.05 to
        // 0.25 of the block to the two boxes.
        screen.worldCompletedMessageTextGUI = label(block, "World Completed Message Text", new Vector2(0.06f, 0.3f), new Vector2(0.94f, 0.95f), 90f);
        screen.worldCompletedMessageTextGUI.color = Color.white;

        var lengthBox = new SceneObject("Moustache Length Box", block);
        lengthBox.rectTransform.setAnchorsZeroOffsets(new Vector2(0.08f, 0.05f), new Vector2(0.92f, 0.25f));
        var lengthBand = lengthBox.addComponent<UIRoundedRect>();
        lengthBand.color = ScreenPalette.MOUSTACHE;
        lengthBand.commonPercentageHeightRadius = 0.5f;
        screen.moustacheLengthTextGUI = label(lengthBox, "Moustache Length Text", new Vector2(0.06f, 0.15f), new Vector2(0.94f, 0.85f), 60f);
        screen.moustacheLengthTextGUI.color = ScreenPalette.SKIN;
        // The box itself is kept as well as its label, because showRewardContainer hides the box
        // as a whole, band included.
        screen.moustacheLengthGO = lengthBox;

        var rewardBox = new SceneObject("Reward Box", block);
        // Shares the moustache box's vertical strip, 0.05 to 0.25, so the two would overlap if
        // both were active.
        rewardBox.rectTransform.setAnchorsZeroOffsets(new Vector2(0.25f, 0.05f), new Vector2(0.75f, 0.25f));
        var rewardBand = rewardBox.addComponent<UIRoundedRect>();
        rewardBand.color = Color.white;
        rewardBand.commonPercentageHeightRadius = 0.5f;
        var diamond = new SceneObject("Diamond Icon", rewardBox);
        // Both anchors sit on one point, so sizeDelta is the icon's full size and it stays 40 by
        // 40 however wide the box is. The square turned by 45 degrees makes the diamond, about 57
        // across its corners.
        diamond.rectTransform.anchorMin = diamond.rectTransform.anchorMax = new Vector2(0.25f, 0.5f);
        diamond.rectTransform.sizeDelta = new Vector2(40f, 40f);
        diamond.rectTransform.localRotation = 45f;
        var diamondShape = diamond.addComponent<UIRoundedRect>();
        diamondShape.color = ScreenPalette.SKY;
        diamondShape.commonPercentageHeightRadius = 0.15f;
        screen.rewardAmountTextGUI = label(rewardBox, "Reward Amount Text", new Vector2(0.4f, 0.15f), new Vector2(0.9f, 0.85f), 60f);
        screen.rewardGO = rewardBox;
        // The moustache box is the default; showRewardContainer turns this one on and the other
        // off. The amount has no text until then.
        rewardBox.setActive(false);

        screen.tavolinCharacterParentContainer = characterStage(root, new Vector2(0.2f, 0.22f), new Vector2(0.8f, 0.47f));
        screen.confettiCelebrationController = Character.Effects.ConfettiCelebrationTemplate.build(root);

        var (ok, okText) = pill(root, "OK Button", new Vector2(0.25f, 0.08f), new Vector2(0.75f, 0.16f), Color.white, ScreenPalette.INK, 64f);
        // No listener is added here: the screen binds OK in fillTexts() and removes it in
        // onDestroy(), which is why it needs the button and not just the caption.
        screen.okButton = ok;
        screen.okButtonTextGUI = okText;
        root.setActive(true);
        return root;
    }

    /// <summary>
    /// The next world's page: a faded ground in a bordered card, the title band, the world's icon, the
    /// character's stage and Continue.
    /// </summary>
    public static SceneObject buildWorldChangeOverScreen(SceneObject? parent)
    {
        var root = new SceneObject("World Change Over Screen", parent);
        // Kept inactive until the fields of WorldChangeOverScreen are assigned, in the same order
        // of steps as the run-completion screen.
        root.setActive(false);
        root.rectTransform.stretchToParent();
        root.addComponent<Image>().color = new Color(0f, 0f, 0f, 0.6f);
        var screen = root.addComponent<WorldChangeOverScreen>();

        var card = new SceneObject("Card", root);
        card.rectTransform.setAnchorsZeroOffsets(new Vector2(0.06f, 0.06f), new Vector2(0.94f, 0.94f));
        var ground = card.addComponent<UIRoundedRect>();
        ground.color = Color.white;
        ground.commonPercentageHeightRadius = 0.04f;
        ground.strokeWidthFixed = 8f;
        ground.strokeColor = new Color32(0, 0, 0, 255);
        screen.borderRect = ground;

        var fade = new SceneObject("Faded Ground", card);
        // The inset of 0.03 and 0.02 keeps this ground off the card's edge, so the card's stroke
        // stays visible around it.
        fade.rectTransform.setAnchorsZeroOffsets(new Vector2(0.03f, 0.02f), new Vector2(0.97f, 0.98f));
        var fadeShape = fade.addComponent<UIRoundedRect>();
        fadeShape.commonPercentageHeightRadius = 0.04f;
        fadeShape.raycastTarget = false;
        // The shape gets no colour in this builder; the list on the screen component is the way to
        // reach it later. The name band below is handed over in the same manner.
        screen.ruleDisplayFadeBackgroundGraphic.Add(fadeShape);

        // The rain falls over the faded ground, clipped to it, behind the title, the icon and the character.
        screen.fallingGridBlocksAnimation = Tavolin.Character.Effects.FallingGridBlocksAnimation.placeUnder(fade, Vector2.Zero, Vector2.One);

        // Added to the card after the faded ground, as are the icon holder and the stage. This
        // sibling order puts them in front of the falling blocks, so moving the ground further
        // down would cover them.
        var titleBand = new SceneObject("World Name Band", card);
        titleBand.rectTransform.setAnchorsZeroOffsets(new Vector2(0.06f, 0.8f), new Vector2(0.94f, 0.93f));
        var bandShape = titleBand.addComponent<UIRoundedRect>();
        bandShape.commonPercentageHeightRadius = 0.5f;
        screen.worldNameTextBackgroundGraphic.Add(bandShape);
        screen.worldNameDisplayTextGUI = label(titleBand, "World Name Text", new Vector2(0.06f, 0.12f), new Vector2(0.94f, 0.88f), 90f);
        // The name's colour comes from the world's title style in the text itself.
        screen.worldNameDisplayTextGUI.color = Color.white;

        var iconHolder = new SceneObject("World Icon Holder", card);
        iconHolder.rectTransform.setAnchorsZeroOffsets(new Vector2(0.3f, 0.55f), new Vector2(0.7f, 0.77f));
        // Only an empty holder is made here, sized for the icon and stored on the screen.
        screen.worldIconParentHolder = iconHolder;

        screen.tavolinCharacterParentContainer = characterStage(card, new Vector2(0.2f, 0.2f), new Vector2(0.8f, 0.52f));

        var (button, text) = pill(card, "Continue Button", new Vector2(0.22f, 0.05f), new Vector2(0.78f, 0.14f), ScreenPalette.INK, Color.white, 64f);
        // The caption is set at build time, in the language current at that moment, and its label
        // is not stored on the screen. Only the button is handed over, with no listener added
        // here.
        text.text = Foundation.Localization.LocalizationManager.getLocalizedTextWrappedInCorrectFont("continue");
        screen.continueButton = button;
        root.setActive(true);
        return root;
    }

    /// <summary>A soft disc where the character stands (white, faint, unless <paramref name="discColor"/> is given); returns the character's place on it.</summary>
    public static RectTransform characterStage(SceneObject parent, Vector2 min, Vector2 max, Color? discColor = null)
    {
        var stage = new SceneObject("Character Stage", parent);
        stage.rectTransform.setAnchorsZeroOffsets(min, max);
        var disc = stage.addComponent<UICircle2>();
        disc.color = discColor ?? Color.white.withAlpha(0.12f);
        // The disc is decoration only, so it is kept from catching taps.
        disc.raycastTarget = false;
        var place = new SceneObject("Character Parent Container", stage);
        place.rectTransform.setAnchorsZeroOffsets(new Vector2(0.15f, 0.1f), new Vector2(0.85f, 1f));
        return place.rectTransform;
    }
}
