/*
 * Builds the milestone banner and the full-length screen as scene trees in code, and pairs each
 * builder with the resource path it is asked for by. The banner carries no logic:
 * MoustacheLengthMilestoneNotification loads it by path and writes the length into its label. The
 * full-length screen gets a MoustacheFullLengthMilestoneScreen whose fields are wired here, and
 * that component then fills the texts and runs the entrance when it starts.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Foundation;
using Tavolin.Foundation.Shapes;
using Tavolin.ScreenKit;
using static Tavolin.ScreenKit.MenuScreenParts;

namespace Tavolin.Screens.Celebrations;

/// <summary>The milestone banner for the rule-display area and the full-length screen over the game.</summary>
public static class MoustacheMilestoneTemplates
{
    public const string MOUSTACHE_LENGTH_MILESTONE_DISPLAY_PREFAB_PATH = "Prefabs/Moustache Milestone/Moustache Length Milestone Container";
    public const string FULL_LENGTH_MOUSTACHE_MILESTONE_SCREEN_PREFAB_PATH = "Prefabs/Screens/Moustache Full Length Milestone Screen";

    /// <summary>
    /// Hands out the builders without calling them, so nothing is created until a caller runs one
    /// with a parent.
    /// </summary>
    public static IEnumerable<(string path, Func<SceneObject?, SceneObject> build)> templates()
    {
        yield return (MOUSTACHE_LENGTH_MILESTONE_DISPLAY_PREFAB_PATH, buildBanner);
        yield return (FULL_LENGTH_MOUSTACHE_MILESTONE_SCREEN_PREFAB_PATH, buildFullLengthScreen);
    }

    public static SceneObject buildBanner(SceneObject? parent)
    {
        var o = new SceneObject("Moustache Length Milestone Container", parent);
        o.rectTransform.stretchToParent();
        var band = new SceneObject("Band", o);
        band.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, 0.15f), new Vector2(0.96f, 0.85f));
        var shape = band.addComponent<UIRoundedRect>();
        shape.color = ScreenPalette.MOUSTACHE;
        shape.commonPercentageHeightRadius = 0.5f;
        // The label stays empty here. The notification finds it as the first Label under the
        // banner, not by name, so another Label placed ahead of it would receive the length
        // instead.
        var text = label(band, "Length Text", new Vector2(0.06f, 0.12f), new Vector2(0.94f, 0.88f), 80f);
        text.color = ScreenPalette.SKIN;
        return o;
    }

    public static SceneObject buildFullLengthScreen(SceneObject? parent)
    {
        var look = OpeningScreenLook.current();
        var root = new SceneObject("Moustache Full Length Milestone Screen", parent);
        // The tree stays inactive until the last step, because the screen's start() reads the
        // containers, labels and confetti that are assigned below.
        root.setActive(false);
        root.rectTransform.stretchToParent();
        root.addComponent<Image>().color = new Color(0f, 0f, 0f, 0.8f);
        var screen = root.addComponent<MoustacheFullLengthMilestoneScreen>();

        var textBlock = new SceneObject("Full Length Text Container", root);
        textBlock.rectTransform.setAnchorsZeroOffsets(new Vector2(0.06f, 0.66f), new Vector2(0.94f, 0.86f));
        var band = textBlock.addComponent<UIRoundedRect>();
        band.color = look.accent;
        band.commonPercentageHeightRadius = 0.16f;
        screen.fullLengthMoustacheTextGUI = label(textBlock, "Full Length Text", new Vector2(0.06f, 0.5f), new Vector2(0.94f, 0.92f), 110f);
        screen.fullLengthMoustacheTextGUI.color = Color.white;
        screen.moustacheLengthTextGUI = label(textBlock, "Length Text", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.44f), 70f);
        screen.moustacheLengthTextGUI.color = Color.white;
        // Both labels are children of this block, so the pop-in and the pulse scale them together
        // with the band.
        screen.fullLengthTextContainer = textBlock.rectTransform;

        var stage = new SceneObject("Character Stage", root);
        stage.rectTransform.setAnchorsZeroOffsets(new Vector2(0.15f, 0.26f), new Vector2(0.85f, 0.62f));
        var disc = stage.addComponent<UICircle2>();
        disc.color = Color.white.withAlpha(0.12f);
        disc.raycastTarget = false;
        // The full moustache itself, wide across the stage, under where the character stands.
        foreach (float side in new[] { -1f, 1f })
        {
            var half = new SceneObject("Moustache", stage);
            // The halves meet at the middle of the stage: side -1 spans 0.02 to 0.5 and is turned
            // by 6, side 1 spans 0.5 to 0.98 and is turned by -6. Their anchors end at height 0.2,
            // where the character's place begins.
            half.rectTransform.setAnchorsZeroOffsets(new Vector2(side < 0 ? 0.02f : 0.5f, 0.08f), new Vector2(side < 0 ? 0.5f : 0.98f, 0.2f));
            half.rectTransform.localRotation = side * -6f;
            var m = half.addComponent<UIRoundedRect>();
            m.color = ScreenPalette.MOUSTACHE;
            m.commonPercentageHeightRadius = 0.5f;
        }
        var characterPlace = new SceneObject("Character Parent Container", stage);
        characterPlace.rectTransform.setAnchorsZeroOffsets(new Vector2(0.15f, 0.2f), new Vector2(0.85f, 1f));
        screen.tavolinCharacterParentContainer = characterPlace.rectTransform;

        screen.confettiCelebrationController = Character.Effects.ConfettiCelebrationTemplate.build(root);
        var (button, text) = pill(root, "Continue Button", new Vector2(0.25f, 0.1f), new Vector2(0.75f, 0.18f), Color.white, ScreenPalette.INK, 64f);
        // Continue is bound here and not in fillTexts(), which only sets its caption; binding it
        // there as well would run continueGame twice for one tap.
        button.onClick.addListener(screen.continueGame);
        screen.continueButtonTextGUI = text;
        root.setActive(true);
        return root;
    }
}
