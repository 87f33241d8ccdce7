using System.Numerics;
using Tavolin.Economy.Diamonds;
using Tavolin.Economy.Indicators;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Audio;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using Tavolin.Foundation.Shapes;
using Tavolin.Game.Scene;
using Tavolin.Grid.View.Theme;
using Tavolin.ScreenKit;

namespace Tavolin.Tutorials;

/// <summary>
/// The tutorial screen: the main-game scene's board, rule sentence area and timer, with a quit button,
/// the help line under the board, the aid buttons and their bubbles, the result help panel of the
/// arithmetic tutorial and the boxed note of the end panel. Built asleep and woken once every
/// reference is in place, so the host and its script find the whole screen from their first call.
/// </summary>
public static class TutorialSceneTemplate
{
    // The names of the tutorial's pages. The scene draws every page itself, so no template is
    // registered under them and nothing loads them.
    public const string MAIN_PAGE_PATH = "Prefabs/Tutorial/Tutorial";
    public const string PAGE_1_PATH = "Prefabs/Tutorial/Screen 1 Prefab Wrapper";
    public const string PAGE_2_PATH = "Prefabs/Tutorial/Screen 2 Prefab Wrapper";
    public const string PAGE_3_PATH = "Prefabs/Tutorial/Screen 3 Prefab Wrapper";
    public const string PAGE_4A_PATH = "Prefabs/Tutorial/Screen 4A Prefab Wrapper";
    public const string PAGE_4B_PATH = "Prefabs/Tutorial/Screen 4B Prefab Wrapper";
    public const string PAGE_5_PATH = "Prefabs/Tutorial/Screen 5 Prefab Wrapper";
    public const string PAGE_6_PATH = "Prefabs/Tutorial/Screen 6 Prefab Wrapper";
    public const string PAGE_7_PATH = "Prefabs/Tutorial/Screen 7 Prefab Wrapper";
    public const string PAGE_8_PATH = "Prefabs/Tutorial/Screen 8 Prefab Wrapper";

    /// <summary>Canvas units per text point of the tutorial's font caps (27 for a panel, 26 for a help line).</summary>
    public const float TEXT_POINT_SCALE = 2f;

    // The hat stands out above the character's box: the top is kept low enough that it stays under the timer bar.
    public static readonly Vector2 CHARACTER_MIN = new(0.66f, 0.802f), CHARACTER_MAX = new(0.86f, 0.878f);


    private static readonly int[] AID_TYPES = { AidTexts.TIME_FREEZE, AidTexts.TIME_ADD, AidTexts.TWO_HINT, AidTexts.TWO_SWIPE };

    public static SceneObject build(SceneObject? parent)
    {
        var root = new SceneObject("Tutorial Scene", parent);
        root.setActive(false);
        root.rectTransform.stretchToParent();
        GameSceneParts.background(root);

        var localizer = root.addComponent<TutorialLocalizer>();
        var host = root.addComponent<TutorialDelegatorGameManager>();
        var bubbles = root.addComponent<TutorialHelpTextGUIManager>();
        var entrance = root.addComponent<TutorialSceneEntrance>();
        host.helpTextGUIManager = bubbles;
        host.sceneAnimationController = entrance;

        // Header: the title and the quit button.
        var headerImage = GameSceneParts.headerBand(root);
        var header = headerImage.sceneObject;
        localizer.tutorialTextGUI = label(header, "Title", new Vector2(0.04f, 0.15f), new Vector2(0.5f, 0.85f), Color.white, 64f, TextAlignment.LEFT);
        var quit = EndOfGameScreenParts.pill(header, "Quit Tutorial Button", new Vector2(0.6f, 0.18f), new Vector2(0.97f, 0.82f), ScreenPalette.ACCENT, Color.white, "tutorial.endTutorial", out var quitText);
        localizer.endTutorialTextGUI = quitText;
        host.quitTutorialButton = quit;
        host.quitTutorialButtonGO = quit.sceneObject;

        // Diamonds, lives and the timer, with the tap targets of their bubbles.
        var currency = new SceneObject("Currency Container", root);
        currency.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, 0.84f), new Vector2(0.3f, 0.875f));
        GameSceneParts.diamondIcon(currency, new Vector2(0.15f, 0.5f), 40f);
        var diamondCount = label(currency, "Diamonds Text", new Vector2(0.32f, 0.1f), new Vector2(1f, 0.9f), ScreenPalette.INK, 56f, TextAlignment.LEFT);
        diamondCount.text = InGameCurrencyGlobal.currentCurrencyCount.ToString();
        bubbles.currencyShowButton = tapTarget(currency);
        host.currencyContainer = currency;

        var lives = new SceneObject("Lives Container", root);
        lives.rectTransform.setAnchorsZeroOffsets(new Vector2(0.36f, 0.84f), new Vector2(0.64f, 0.875f));
        // A game has one life: the first miss goes to the continue offer or ends the game.
        var life = new SceneObject("Life", lives);
        life.rectTransform.anchorMin = life.rectTransform.anchorMax = new Vector2(0.5f, 0.5f);
        life.rectTransform.sizeDelta = new Vector2(44f, 44f);
        var disc = life.addComponent<UICircle2>();
        disc.color = ScreenPalette.TUTORIAL_LIFE;
        disc.raycastTarget = false;
        bubbles.livesShowButton = tapTarget(lives);
        host.livesContainer = lives;

        var timerHolder = new SceneObject("Game Timer Container", root);
        timerHolder.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, 0.89f), new Vector2(1f, 0.922f));
        var timerBar = GameSceneParts.timerBar(timerHolder, new Vector2(0.05f, 0.2f), new Vector2(0.82f, 0.8f));
        // The bar lets a tap through to the timer's help: its slider, taking no input, would swallow it.
        timerBar.bar.getComponent<UIRoundedRect>()!.raycastTarget = false;
        var timerLabel = label(timerHolder, "Timer Text", new Vector2(0.84f, 0f), new Vector2(0.97f, 1f), ScreenPalette.INK, 52f);
        bubbles.gameTimerShowButton = tapTarget(timerHolder);
        host.gameTimerContainer = timerHolder;
        entrance.timer = timerHolder.rectTransform;

        // The rule sentence area and the board. The panels are as tall as the game's rule area, so a
        // rule's own display keeps its swipe tag and its worded answers at the game's sizes; the
        // tutorial's grids (at most 4x4) fit the board under it.
        var ruleArea = GameSceneParts.ruleArea(root, new Vector2(0.04f, 0.62f), new Vector2(0.96f, 0.8f));
        var (gridSpace, grid, board, rules) = GameSceneParts.board(root, ruleArea, new Vector2(0.03f, 0.2f), new Vector2(0.97f, 0.61f));
        host.ruleDisplayAnimationController = rules;
        host.currentGridInfo = grid.info;
        host.gridLayoutManager = grid.layout;
        host.gridAnimationController = board.animation;
        host.touchInput = grid.touchInput;
        host.gridContainer = gridSpace;

        // The character stands beside the lives, left of the timer bubble's pointer; it rises with the entrance.
        var character = GameSceneParts.character(root, CHARACTER_MIN, CHARACTER_MAX);
        host.tavolinCharacterAnimationController = character.animations;
        entrance.tavolinCharacter = character.figure;
        entrance.faceAnimationsController = character.face;

        var tick = new SceneObject("Clock Tick", root).addComponent<AudioSource>();
        var timer = GameSceneParts.clock(timerBar, timerLabel, grid.info, tick, character.animations);
        host.timer = timer;

        var helpLine = new SceneObject("Swipe Help Container", root);
        helpLine.rectTransform.setAnchorsZeroOffsets(new Vector2(0.05f, 0.135f), new Vector2(0.95f, 0.2f));
        var helpText = label(helpLine, "Swipe Help Text", Vector2.Zero, Vector2.One, ScreenPalette.INK, 52f);
        helpText.enableWordWrapping = true;
        helpText.lineSpacing = TutorialPanelTemplates.LINE_SPACING;
        host.swipeOrUseGridButtonHelpTextContainer = helpLine;
        host.swipeOrUseGridButtonHelpTextGUI = helpText;

        buildAids(root, host, bubbles, entrance);
        buildInfoBubbles(root, bubbles, localizer);
        buildResultHelp(root, host);
        buildWarning(root, host);

        var theme = root.addComponent<MainGameColorThemeController>();
        theme.firstStylePrimaryColorGraphics.Add(headerImage);
        theme.timerColorGraphics.Add(timerBar.fillShape);
        entrance.currentColorThemeController = theme;

        // The tutorial's own timer and score aspects: separate statics, so a paused game's stay untouched.
        var aspects = new SceneObject("Tutorial Aspects", root);
        aspects.addComponent<TutorialGameTimerDelegatorManager>().timer = timer;
        aspects.addComponent<TutorialDelegatorScoreManager>();

        root.setActive(true);
        return root;
    }

    private static void buildAids(SceneObject root, TutorialDelegatorGameManager host, TutorialHelpTextGUIManager bubbles, TutorialSceneEntrance entrance)
    {
        var row = new SceneObject("Booster Shop Items Container", root);
        row.rectTransform.setAnchorsZeroOffsets(new Vector2(0.06f, 0.03f), new Vector2(0.94f, 0.11f));
        host.boosterShopItemsContainer = row;
        var buttons = new TutorialPowerUpButton[AID_TYPES.Length];
        var targets = new Button[AID_TYPES.Length];
        var aidBubbles = new HelpTextGUI[AID_TYPES.Length];
        float w = 1f / AID_TYPES.Length;
        for (int i = 0; i < AID_TYPES.Length; i++)
        {
            // Each button sits in a slot of the row; the entrance moves the slot, so the button rises with it.
            var slot = new SceneObject("Aid Slot " + (i + 1), row);
            slot.rectTransform.setAnchorsZeroOffsets(new Vector2(i * w + 0.01f, 0f), new Vector2((i + 1) * w - 0.01f, 1f));
            entrance.powerUpButtons.Add(slot.rectTransform);
            var body = slot.addComponent<UIRoundedRect>();
            body.color = ScreenPalette.INK.withAlpha(0.12f);
            body.commonPercentageHeightRadius = 0.5f;
            var mark = new SceneObject("In Use Indicator", slot);
            mark.rectTransform.stretchToParent();
            var ring = mark.addComponent<UIRoundedRect>();
            ring.color = ScreenPalette.ACCENT.withAlpha(0.45f);
            ring.commonPercentageHeightRadius = 0.5f;
            ring.raycastTarget = false;
            mark.setActive(false);
            var name = label(slot, "Aid Name", new Vector2(0.08f, 0.2f), new Vector2(0.92f, 0.8f), ScreenPalette.INK, 40f);
            SingleTextGUILocalizer.localize(name, AidTexts.nameKey(AID_TYPES[i])!);
            // One size for the four names, as in the game's own row, not each shrunk to its own fit.
            var sizes = row.getComponent<Game.Aids.AidLabelSizes>() ?? row.addComponent<Game.Aids.AidLabelSizes>();
            sizes.maxSize = 40f;
            sizes.labels.Add(name);
            var aid = slot.addComponent<TutorialPowerUpButton>();
            aid.powerUpType = AID_TYPES[i];
            aid.inUseIndicator = mark;
            buttons[i] = aid;
            targets[i] = slot.addComponent<Button>();
            targets[i].targetGraphic = body;
            aidBubbles[i] = aidBubble(root, AID_TYPES[i], (i + 0.5f) * w * 0.88f + 0.06f);
        }
        (bubbles.infiniteTimePowerUp, bubbles.bonusTimePowerUp, bubbles.hintPowerUp, bubbles.multiAttemptPowerUp) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        (bubbles.infiniteTimePowerUpShowButton, bubbles.bonusTimePowerUpShowButton, bubbles.hintPowerUpShowButton, bubbles.multiAttemptPowerUpShowButton) = (targets[0], targets[1], targets[2], targets[3]);
        (bubbles.infiniteTimeAidHelpTextGUI, bubbles.bonusTimeAidHelpTextGUI, bubbles.hintAidHelpTextGUI, bubbles.multiAttemptAidHelpTextGUI) = (aidBubbles[0], aidBubbles[1], aidBubbles[2], aidBubbles[3]);
    }

    // An aid's bubble: its pointer just above the aid, its box over the lower half of the board.
    private static TutorialHelpTextGUI aidBubble(SceneObject root, int powerUpType, float pointerX)
    {
        var o = new SceneObject("Aid Help Text " + powerUpType, root);
        o.rectTransform.stretchToParent();
        var bubble = o.addComponent<TutorialHelpTextGUI>();
        bubble.powerUpType = powerUpType;
        bubble.helpTextPointerTransform = pointer(o, new Vector2(pointerX, 0.125f), false);
        var box = EndOfGameScreenParts.panel(o, "Help Box", new Vector2(0.05f, 0.15f), new Vector2(0.95f, 0.45f), ScreenPalette.BUBBLE);
        box.getComponent<UIRoundedRect>()!.raycastTarget = false;
        bubble.helpTextContainerRectTransform = box.rectTransform;
        bubble.titleTextGUI = label(box, "Title", new Vector2(0.05f, 0.75f), new Vector2(0.95f, 0.95f), ScreenPalette.ACCENT, 60f);
        bubble.descriptionTextGUI = wrappedLabel(box, "Description", new Vector2(0.05f, 0.3f), new Vector2(0.95f, 0.74f), 44f);
        bubble.otherInfoTextGUI = wrappedLabel(box, "Other Info", new Vector2(0.05f, 0.04f), new Vector2(0.95f, 0.29f), 34f);
        return bubble;
    }

    private static void buildInfoBubbles(SceneObject root, TutorialHelpTextGUIManager bubbles, TutorialLocalizer localizer)
    {
        HelpTextGUI info(string name, float pointerX, out Label text)
        {
            var o = new SceneObject(name, root);
            o.rectTransform.stretchToParent();
            var bubble = o.addComponent<HelpTextGUI>();
            bubble.helpTextPointerTransform = pointer(o, new Vector2(pointerX, 0.818f), true);
            // Under the rule panel, which the aids phase leaves up with its next button.
            var box = EndOfGameScreenParts.panel(o, "Help Box", new Vector2(0.05f, 0.41f), new Vector2(0.95f, 0.6f), ScreenPalette.BUBBLE);
            box.getComponent<UIRoundedRect>()!.raycastTarget = false;
            bubble.helpTextContainerRectTransform = box.rectTransform;
            text = wrappedLabel(box, "Text", new Vector2(0.06f, 0.08f), new Vector2(0.94f, 0.92f), 52f);
            return bubble;
        }
        bubbles.currencyHelpTextGUI = info("Diamonds Help Text", 0.17f, out var diamonds);
        bubbles.livesHelpTextGUI = info("Lives Help Text", 0.5f, out var lives);
        bubbles.gameTimerHelpTextGUI = info("Timer Help Text", 0.9f, out var timer);
        localizer.diamondsHelpTextGUI = diamonds;
        localizer.livesHelpTextGUI = lives;
        localizer.timerHelpTextGUI = timer;
    }

    // The result help panel: per colour two number blocks, the sign between them and what they make.
    private static void buildResultHelp(SceneObject root, TutorialDelegatorGameManager host)
    {
        var panel = EndOfGameScreenParts.panel(root, "Result Help Container", new Vector2(0.04f, 0.015f), new Vector2(0.96f, 0.13f), Color.white);
        host.resultHelpContainer = panel;
        host.titleGUI = label(panel, "Title", new Vector2(0.03f, 0.62f), new Vector2(0.97f, 0.97f), ScreenPalette.INK, 44f);
        void half(float x0, out Label b1, out Label op, out Label b2, out Label result, List<Graphic> graphics)
        {
            Label block(float x, string name)
            {
                var o = new SceneObject(name, panel);
                o.rectTransform.setAnchorsZeroOffsets(new Vector2(x, 0.08f), new Vector2(x + 0.09f, 0.58f));
                var shape = o.addComponent<UIRoundedRect>();
                shape.color = ScreenPalette.TRACK;
                shape.commonPercentageHeightRadius = 0.2f;
                shape.raycastTarget = false;
                graphics.Add(shape);
                return label(o, "Number", Vector2.Zero, Vector2.One, Color.white, 48f);
            }
            b1 = block(x0, "Block 1");
            op = label(panel, "Operator", new Vector2(x0 + 0.09f, 0.08f), new Vector2(x0 + 0.15f, 0.58f), ScreenPalette.INK, 48f);
            b2 = block(x0 + 0.15f, "Block 2");
            label(panel, "Equals", new Vector2(x0 + 0.24f, 0.08f), new Vector2(x0 + 0.3f, 0.58f), ScreenPalette.INK, 48f).text = "=";
            result = label(panel, "Result", new Vector2(x0 + 0.3f, 0.08f), new Vector2(x0 + 0.42f, 0.58f), ScreenPalette.INK, 48f);
        }
        half(0.04f, out host.block1NumberGUI, out host.operator1GUI, out host.block2NumberGUI, out host.result1NumberGUI, host.style1Graphics);
        half(0.54f, out host.block3NumberGUI, out host.operator2GUI, out host.block4NumberGUI, out host.result2NumberGUI, host.style2Graphics);
    }

    private static void buildWarning(SceneObject root, TutorialDelegatorGameManager host)
    {
        var box = EndOfGameScreenParts.panel(root, "Row Column Only Important Warning Container", new Vector2(0.06f, 0.22f), new Vector2(0.94f, 0.62f), Color.white);
        host.rowColumnOnlyGridImportantWarningContainer = box;
        host.rowColumnOnlyGridImportantWarningContainerTextGUI = wrappedLabel(box, "Text", new Vector2(0.06f, 0.06f), new Vector2(0.94f, 0.94f), 48f);
    }

    private static RectTransform pointer(SceneObject parent, Vector2 at, bool pointingUp)
    {
        var o = new SceneObject("Help Pointer", parent);
        o.rectTransform.anchorMin = o.rectTransform.anchorMax = at;
        o.rectTransform.sizeDelta = new Vector2(48f, 40f);
        var triangle = o.addComponent<UITriangle>();
        triangle.pointUp = pointingUp;
        triangle.pointDown = !pointingUp;
        triangle.color = ScreenPalette.ACCENT;
        triangle.raycastTarget = false;
        return o.rectTransform;
    }

    private static Button tapTarget(SceneObject area)
    {
        var hit = area.addComponent<Image>();
        hit.color = new Color(0f, 0f, 0f, 0f);
        var button = area.addComponent<Button>();
        button.targetGraphic = hit;
        return button;
    }

    public static Label label(SceneObject parent, string name, Vector2 min, Vector2 max, Color color, float maxSize, TextAlignment alignment = TextAlignment.CENTER) =>
        EndOfGameScreenParts.label(parent, name, min, max, color, maxSize, alignment);

    public static Label wrappedLabel(SceneObject parent, string name, Vector2 min, Vector2 max, float maxSize)
    {
        var l = label(parent, name, min, max, ScreenPalette.INK, maxSize);
        l.enableWordWrapping = true;
        l.lineSpacing = TutorialPanelTemplates.LINE_SPACING;
        return l;
    }
}
