using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;
using Tavolin.Grid.View;
using Tavolin.ScreenKit;
using Tavolin.Screens.Menus;

namespace Tavolin.Tutorials;

/// <summary>
/// The five tutorial panels that slide in above the board (text with a next button, text only, text
/// with one or two result blocks, text with the end button) and the colour-blind setting panel.
/// </summary>
public static class TutorialPanelTemplates
{
    public const string NEXT_PHASE_BUTTON_PATH = "Prefabs/Screens/Tutorial Scene/Rule Displays/Dialogue Container Next Phase Button";
    public const string TEXT_ONLY_PATH = "Prefabs/Screens/Tutorial Scene/Rule Displays/Dialogue Container Text Only";
    public const string SINGLE_RESULT_PATH = "Prefabs/Screens/Tutorial Scene/Rule Displays/Dialogue Container Single Result";
    public const string DOUBLE_RESULT_PATH = "Prefabs/Screens/Tutorial Scene/Rule Displays/Dialogue Container Double Result";
    public const string END_TUTORIAL_PATH = "Prefabs/Screens/Tutorial Scene/Rule Displays/Dialogue Container End Tutorial";
    public const string COLOR_BLIND_INFO_PATH = "Prefabs/Screens/Tutorial Scene/Tutorial Color Blind Mode Activate Setting";

    private enum KIND { NEXT, TEXT_ONLY, SINGLE, DOUBLE, END }

    /// <summary>Extra room between a panel's lines (percent of the size): the sentences' tight line heights let descenders touch the next line.</summary>
    public const float LINE_SPACING = 22f;

    /// <summary>Centre-to-centre distance of a panel's result blocks: they sit together under the sentence.</summary>
    public const float RESULT_BLOCK_SPACING = 132f;

    /// <summary>Width of a result block that shows a word ("Ascending"): in a square block the word shrinks past reading.</summary>
    public const float WORD_RESULT_BLOCK_WIDTH = 300f;

    /// <summary>Width and height of a lone word block: the word then reads at the size of the panel's sentence.</summary>
    public static readonly Vector2 LONE_WORD_RESULT_BLOCK_SIZE = new(460f, 110f);

    /// <summary>Width to height of the worded answers in a rule's own display on a tutorial panel.</summary>
    public const float OWN_DISPLAY_WORD_RESULT_ASPECT = 3.6f;

    /// <summary>Widens the panel's result blocks for words and spaces them so they do not meet; a lone word gets the whole width it needs.</summary>
    public static void widenForWords(TutorialRuleDisplay panel)
    {
        var blocks = panel.getGridBlockInRuleDisplay();
        var size = blocks.Count == 1 ? LONE_WORD_RESULT_BLOCK_SIZE : new Vector2(WORD_RESULT_BLOCK_WIDTH, 0f);
        for (int i = 0; i < blocks.Count; i++)
        {
            var rect = blocks[i].rectTransform;
            rect.sizeDelta = new Vector2(size.X, size.Y > 0f ? size.Y : rect.sizeDelta.Y);
            rect.anchoredPosition = new Vector2((i - (blocks.Count - 1) * 0.5f) * (size.X + 36f), 0f);
        }
    }

    /// <summary>Room between a rule's own display and the sides of the panel behind it, in canvas units.</summary>
    public const float OWN_DISPLAY_SIDE_ROOM = 32f;

    /// <summary>
    /// The dark panel behind a rule's own display shown in a tutorial step: in a game that display sits
    /// on its own backdrop, on the tutorial page its white sentence would stand on cream. The display
    /// draws in from the panel's sides, so a sentence as wide as the display keeps clear of its edges.
    /// </summary>
    public static void addPanelBehind(SceneObject display)
    {
        var room = new Vector2(OWN_DISPLAY_SIDE_ROOM, 0f);
        display.rectTransform.offsetMin = display.rectTransform.offsetMin + room;
        display.rectTransform.offsetMax = display.rectTransform.offsetMax - room;
        var back = new SceneObject("Panel", display);
        back.rectTransform.stretchToParent();
        back.rectTransform.offsetMin = -room;
        back.rectTransform.offsetMax = room;
        back.setAsFirstSibling();
        // A worded display (its answers read "Ascending", "Alphabetical") gets wider answers: the panel has the room.
        if (display.getComponent<RuleDisplayLayout>() is { resultAspect: > 1f } layout) layout.resultAspect = OWN_DISPLAY_WORD_RESULT_ASPECT;
        var body = back.addComponent<UIRoundedRect>();
        body.color = ScreenPalette.INK;
        body.commonPercentageHeightRadius = 0.12f;
        body.raycastTarget = false;
    }

    public static IEnumerable<(string path, Func<SceneObject?, SceneObject> build)> templates()
    {
        yield return (NEXT_PHASE_BUTTON_PATH, p => build(p, KIND.NEXT));
        yield return (TEXT_ONLY_PATH, p => build(p, KIND.TEXT_ONLY));
        yield return (SINGLE_RESULT_PATH, p => build(p, KIND.SINGLE));
        yield return (DOUBLE_RESULT_PATH, p => build(p, KIND.DOUBLE));
        yield return (END_TUTORIAL_PATH, p => build(p, KIND.END));
        yield return (COLOR_BLIND_INFO_PATH, buildColorBlindPanel);
        yield return (ScreenChangeHandler.TUTORIAL_SCREEN_PREFAB_PATH, TutorialSceneTemplate.build);
    }

    private static SceneObject build(SceneObject? parent, KIND kind)
    {
        var root = new SceneObject("Dialogue Container " + kind, parent);
        root.rectTransform.stretchToParent();
        var body = root.addComponent<UIRoundedRect>();
        body.color = ScreenPalette.INK;
        body.commonPercentageHeightRadius = 0.12f;
        body.raycastTarget = false;
        var panel = kind == KIND.END ? root.addComponent<EndTutorialRuleDisplay>() : root.addComponent<TutorialRuleDisplay>();

        int results = kind switch { KIND.SINGLE => 1, KIND.DOUBLE => 2, _ => 0 };
        bool button = kind is KIND.NEXT or KIND.END;
        // The words stop well short of the button, so a line that fills its width does not run into it.
        float textRight = button ? 0.76f : 0.96f;
        float textBottom = results > 0 ? 0.4f : 0.1f;
        var text = new SceneObject("Rule Text", root);
        text.rectTransform.setAnchorsZeroOffsets(new Vector2(0.05f, textBottom), new Vector2(textRight, 0.9f));
        var label = text.addComponent<Label>();
        label.fontName = TextUtil.TEXT_FONT_ASSET;
        label.color = Color.white;
        label.alignment = TextAlignment.CENTER;
        label.enableWordWrapping = true;
        label.enableAutoSizing = true;
        label.fontSizeMin = 14f;
        label.fontSizeMax = 54f;
        label.lineSpacing = LINE_SPACING;
        label.raycastTarget = false;
        panel.ruleTextGUI = label;

        if (results > 0)
        {
            var row = new SceneObject("Results", root);
            row.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, 0.04f), new Vector2(textRight, 0.38f));
            for (int i = 0; i < results; i++)
            {
                var block = GridBlockTemplate.build(row);
                block.name = "Result Block " + (i + 1);
                var rect = block.rectTransform;
                rect.anchorMin = new Vector2(0.5f, 0.5f);
                rect.anchorMax = new Vector2(0.5f, 0.5f);
                rect.anchoredPosition = new Vector2((i - (results - 1) * 0.5f) * RESULT_BLOCK_SPACING, 0f);
                rect.sizeDelta = new Vector2(96f, 96f);
            }
        }

        if (button)
        {
            var o = new SceneObject(kind == KIND.END ? "End Button" : "Next Button", root);
            o.rectTransform.setAnchorsZeroOffsets(new Vector2(0.82f, 0.2f), new Vector2(0.97f, 0.8f));
            var disc = o.addComponent<UIRoundedRect>();
            disc.color = ScreenPalette.ACCENT;
            disc.commonPercentageHeightRadius = 0.3f;
            var b = o.addComponent<Button>();
            b.targetGraphic = disc;
            panel.ruleDisplayButton = b;
            var arrow = new SceneObject("Next Image", o);
            arrow.rectTransform.setAnchorsZeroOffsets(new Vector2(0.25f, 0.3f), new Vector2(0.75f, 0.7f));
            if (kind == KIND.END)
            {
                var tick = arrow.addComponent<Label>();
                tick.fontName = TextUtil.TEXT_FONT_ASSET;
                tick.text = "<b>OK</b>";
                tick.color = Color.white;
                tick.alignment = TextAlignment.CENTER;
                tick.enableAutoSizing = true;
                tick.fontSizeMax = 60f;
                tick.raycastTarget = false;
            }
            else
            {
                var triangle = arrow.addComponent<UITriangle>();
                triangle.pointUp = false;
                triangle.pointRight = true;
                triangle.color = Color.white;
                triangle.raycastTarget = false;
                panel.nextImageTransform = arrow.rectTransform;
            }
        }
        return root;
    }

    // The colour-blind setting, offered over the board: one switch, stored by the settings.
    private static SceneObject buildColorBlindPanel(SceneObject? parent)
    {
        var root = new SceneObject("Tutorial Color Blind Mode Activate Setting", parent);
        root.rectTransform.setAnchorsZeroOffsets(new Vector2(0.08f, 0.35f), new Vector2(0.92f, 0.65f));
        var body = root.addComponent<UIRoundedRect>();
        body.color = Color.white;
        body.commonPercentageHeightRadius = 0.2f;
        var settings = root.addComponent<SettingsButtonHandlers>();
        var text = EndOfGameScreenParts.label(root, "Text", new Vector2(0.06f, 0.2f), new Vector2(0.6f, 0.8f), ScreenPalette.INK, 60f, TextAlignment.LEFT);
        text.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("colorBlindMode");
        var o = new SceneObject("Switch", root);
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(0.64f, 0.22f), new Vector2(0.94f, 0.78f));
        var hit = o.addComponent<UIRoundedRect>();
        hit.color = ScreenPalette.TRACK;
        hit.commonPercentageHeightRadius = 0.5f;
        var button = o.addComponent<Button>();
        button.targetGraphic = hit;
        var sw = o.addComponent<OnOffButton>();
        sw.onState = state(o, "On State", ScreenPalette.ACCENT, Color.white, "on");
        sw.offState = state(o, "Off State", ScreenPalette.TRACK, ScreenPalette.INK, "off");
        settings.colorblindModeButton = sw;
        button.onClick.addListener(settings.toggleColorBlindMode);
        return root;
    }

    private static SceneObject state(SceneObject parent, string name, Color fill, Color ink, string key)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.stretchToParent();
        var shape = o.addComponent<UIRoundedRect>();
        shape.color = fill;
        shape.commonPercentageHeightRadius = 0.5f;
        shape.raycastTarget = false;
        var text = EndOfGameScreenParts.label(o, "Text", new Vector2(0.12f, 0.16f), new Vector2(0.88f, 0.84f), ink, 50f);
        text.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont(key);
        return o;
    }
}
