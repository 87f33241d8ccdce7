using System.Numerics;
using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using Tavolin.Foundation.Shapes;
using Tavolin.Foundation.Templates;
using Tavolin.ScreenKit;
using Tavolin.Screens.Play;
using Tavolin.Services.Social;
using static Tavolin.ScreenKit.EndOfGameScreenParts;

namespace Tavolin.Screens.GameOver;

/// <summary>
/// The game-over screen: an accent panel with the title, the mode and the moustache grown, standing on
/// an ink panel with this game's score, grids, diamonds and time beside the mode's bests, and the home
/// and replay buttons under them. The results unfold in the ink panel once it has settled, the home
/// icon pops up and the replay button spins in.
/// </summary>
public static class GameOverScreenTemplate
{
    public const string PATH = PrefabResourcesUtil.GAME_OVER_SCREEN_PREFAB_PATH;

    /// <summary>
    /// The eye sits on the title panel's top-left corner, beside the character: at the top right it
    /// covered the game's diamond count and timer, which show again when the eye uncovers the board.
    /// </summary>
    public static readonly Vector2 EYE_BUTTON_AT = new(0.1f, 0.862f);

    public static SceneObject build(SceneObject? parent)
    {
        var root = new SceneObject("Game Over Screen", parent);
        // Built asleep: the entrances take their starting looks once every reference is in place.
        root.setActive(false);
        root.rectTransform.stretchToParent();
        // Opaque: the faded board, its aids and its explanation would read between the results and buttons.
        var whiteOut = root.addComponent<Image>();
        whiteOut.color = ScreenPalette.PAPER;
        var results = root.addComponent<GameOverScreen>();
        var localizer = root.addComponent<GameOverScreenLocalizer>();
        var animation = root.addComponent<GameOverScreenAnimation>();
        animation.whiteOutImage = whiteOut;

        var hidden = new SceneObject("Hidden Game Over Container", root);
        hidden.rectTransform.stretchToParent();
        animation.hiddenGameOverContainer = hidden;

        var red = panel(hidden, "Red Panel", new Vector2(0.06f, 0.68f), new Vector2(0.94f, 0.9f), ScreenPalette.ACCENT_FILL);
        results.titleTextGUI = SingleTextGUILocalizer.localize(label(red, "Title", new Vector2(0.05f, 0.55f), new Vector2(0.95f, 0.92f), ScreenPalette.PAPER, 96f), "gameOver.title");
        results.difficultyLevelTextGUI = label(red, "Mode Text", new Vector2(0.05f, 0.36f), new Vector2(0.95f, 0.54f), ScreenPalette.PAPER, 48f);
        results.levelNumTextGUI = label(red, "Stage Text", new Vector2(0.05f, 0.22f), new Vector2(0.95f, 0.36f), ScreenPalette.PAPER, 40f);
        results.moustacheLengthTextGUI = label(red, "Moustache Length Text", new Vector2(0.05f, 0.06f), new Vector2(0.95f, 0.24f), ScreenPalette.PAPER, 44f);
        var moustache = root.addComponent<MoustacheLengthTextAnimation>();
        moustache.textTransform = results.moustacheLengthTextGUI.rectTransform;
        animation.moustacheLengthTextAnimation = moustache;

        var blue = panel(hidden, "Blue Panel", new Vector2(0.06f, 0.2f), new Vector2(0.94f, 0.66f), ScreenPalette.INK);
        var central = root.addComponent<GameOverCentralContainerAnimation>();
        animation.centralContainerAnimation = central;
        // The results unfold inside the panel as it settles: the headings and the rows, the last two rows as one detail.
        var content = new SceneObject("Central Container", blue);
        content.rectTransform.stretchToParent();
        central.centralContainerRectTransform = content.rectTransform;
        var current = label(content, "Current Heading", new Vector2(0.38f, 0.84f), new Vector2(0.66f, 0.96f), ScreenPalette.PAPER.withAlpha(0.7f), 40f);
        results.currentScoreGUI = row(content, 0, "score", out results.bestScoreGUI, out results.bestScoreGUI_GO, out results.bestScoreGUI_MiddleGap_GO, out localizer.scoreTextGUI);
        // The heading stands over the score's best and goes with it, so modes without bests show no lone heading.
        var best = label(results.bestScoreGUI_GO, "Best Heading", new Vector2(0.08f, 1.14f), new Vector2(1f, 2f), ScreenPalette.PAPER.withAlpha(0.7f), 40f);
        localizer.currentTextGUIs = new[] { current };
        localizer.bestTextGUIs = new[] { best };
        results.currentGridsGUI = row(content, 1, "grids", out results.bestGridsGUI, out results.bestGridsGUI_GO, out results.bestGridsGUI_MiddleGap_GO, out localizer.gridsTextGUI);
        var lastRows = new SceneObject("Detail Container 3", content);
        lastRows.rectTransform.stretchToParent();
        results.currentInGameCurrencyCountGUI = row(lastRows, 2, "diamonds", out results.bestInGameCurrencyCountGUI, out results.bestInGameCurrencyCountGUI_GO, out results.bestInGameCurrencyCountGUI_MiddleGap_GO, out localizer.diamondsTextGUI);
        // Stages show no bests, so a lost stage's note takes the best's place in the diamonds row.
        results.diamondsNoteGUI = label(results.currentInGameCurrencyCountGUI.sceneObject.parent!, "Diamonds Note", new Vector2(0.67f, 0f), new Vector2(1f, 1f), ScreenPalette.PAPER, 34f);
        results.diamondsNoteGUI.enableWordWrapping = true;
        results.diamondsNoteGUI.sceneObject.setActive(false);
        results.currentTimePlayedGUI = row(lastRows, 3, "gameOver.timePlayed", out _, out var timeBest, out var timeGap, out var timeName);
        SingleTextGUILocalizer.localize(timeName, "gameOver.timePlayed");
        central.detailContainer1 = results.currentScoreGUI.rectTransform.parent;
        central.detailContainer2 = results.currentGridsGUI.rectTransform.parent;
        central.detailContainer3 = lastRows.rectTransform;
        timeBest.setActive(false);
        timeGap.setActive(false);

        var chainPlace = new SceneObject("Word Chain Place", content);
        chainPlace.rectTransform.setAnchorsZeroOffsets(new Vector2(0.03f, 0.03f), new Vector2(0.97f, 0.16f));
        results.wordChainPlace = chainPlace.rectTransform;
        results.wordChainCaptionGUI = label(content, "Word Chain Caption", new Vector2(0.05f, 0.162f), new Vector2(0.95f, 0.2f), ScreenPalette.PAPER.withAlpha(0.7f), 30f);
        results.wordChainCaptionGUI.sceneObject.setActive(false);

        var bonus = new SceneObject("Bonus World Indicator", content);
        bonus.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, 0.02f), new Vector2(0.96f, 0.1f));
        results.bonusWorldIndicatorTextGUI = label(bonus, "Bonus World Text", Vector2.Zero, Vector2.One, ScreenPalette.PAPER, 36f);
        results.bonusWorldIndicatorTextGameObject = bonus;

        var icons = root.addComponent<AssignIconButtonEventHandlers>();
        var iconRow = new SceneObject("Icon Container", hidden);
        iconRow.rectTransform.setAnchorsZeroOffsets(new Vector2(0.08f, 0.07f), new Vector2(0.46f, 0.16f));
        icons.homeButton = pill(iconRow, "Home Button", Vector2.Zero, Vector2.One, Color.white, ScreenPalette.INK, "gameOver.home", out var homeText);
        SingleTextGUILocalizer.localize(homeText, "gameOver.home");
        var iconEntrance = root.addComponent<IconContainerAnimation>();
        iconEntrance.iconContainer = iconRow.rectTransform;
        animation.iconContainerAnimation = iconEntrance;
        icons.restartButton = pill(hidden, "Replay Button", new Vector2(0.54f, 0.07f), new Vector2(0.92f, 0.16f), ScreenPalette.ACCENT_FILL, ScreenPalette.PAPER, "gameOver.replay", out icons.replayButtonTextGUI);
        SingleTextGUILocalizer.localize(icons.replayButtonTextGUI, "gameOver.replay");
        central.replayButtonContainer = icons.restartButton.rectTransform;

        // The character stands on the title panel and rides in with it: the game hands it over to this place when the screen comes in.
        var characterPlace = new SceneObject("Tavolin Parent Container", red);
        characterPlace.rectTransform.setAnchorsZeroOffsets(new Vector2(0.34f, 1.02f), new Vector2(0.66f, 1.38f));
        animation.gameOverSceneTavolinParentContainer = characterPlace.rectTransform;

        var eye = new SceneObject("Show Hide Eye Button", root);
        eye.rectTransform.stretchToParent();
        var eyeShow = ContinueGameOptionScreenTemplate.eyeButton(eye, "Eye Show Button", EYE_BUTTON_AT);
        var eyeHide = ContinueGameOptionScreenTemplate.eyeButton(eye, "Eye Hide Button", EYE_BUTTON_AT);
        eyeHide.sceneObject.setActive(false);
        eyeShow.onClick.addListener(animation.showGameSceneFromGameOverScene);
        eyeHide.onClick.addListener(animation.showGameOverSceneFromGameScene);
        animation.eyeShowButton = eyeShow.sceneObject;
        animation.eyeHideButton = eyeHide.sceneObject;
        animation.showHideEyeButton = eye;
        // Asleep until the entrance has ended, so the arrow on it starts (and is counted) only when it is seen.
        eye.setActive(false);
        viewGridArrow(eyeShow.sceneObject);
        // Built now, while the screen is made: built when the eye wakes, its meshes would grow in a frame of play.
        Tavolin.Engine.Graphics.Graphic.prebuildAll(eye);
        animation.socialSharePromptManager = sharePrompt(root, out animation.socialShareContainer, out localizer.shareButtonTextGUI);
        animation.redPanel = red.rectTransform;
        animation.bluePanel = blue.rectTransform;
        root.setActive(true);
        return root;
    }

    /// <summary>
    /// The arrow that points at the eye button for the first games, with "View Grid" before it; it
    /// stands on the button's left, in the button's own space, and bobs towards it.
    /// </summary>
    private static ViewGridPromptArrow viewGridArrow(SceneObject eyeButton)
    {
        var o = new SceneObject("View Grid Prompt Arrow", eyeButton);
        // Narrow enough to keep clear of the character standing on the title panel.
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(-2.3f, 0.15f), new Vector2(-0.3f, 0.85f));
        var arrow = o.addComponent<ViewGridPromptArrow>();
        arrow.solutiontextGUI = label(o, "View Grid Text", new Vector2(0f, 0f), new Vector2(0.64f, 1f), ScreenPalette.INK, 36f, TextAlignment.RIGHT);
        var shaft = new SceneObject("Arrow Shaft", o);
        shaft.rectTransform.setAnchorsZeroOffsets(new Vector2(0.68f, 0.41f), new Vector2(0.88f, 0.59f));
        var line = shaft.addComponent<UIRoundedRect>();
        line.color = ScreenPalette.ACCENT;
        line.commonPercentageHeightRadius = 0.5f;
        line.raycastTarget = false;
        var head = new SceneObject("Arrow Head", o);
        head.rectTransform.setAnchorsZeroOffsets(new Vector2(0.84f, 0.22f), new Vector2(1f, 0.78f));
        var point = head.addComponent<UITriangle>();
        point.pointUp = false;
        point.pointRight = true;
        point.color = ScreenPalette.ACCENT;
        point.raycastTarget = false;
        return arrow;
    }

    /// <summary>
    /// The line under the buttons that invites a share after a good game, with its share button; it
    /// stays hidden until the entrance has ended and the game has earned it.
    /// </summary>
    private static SocialSharePrompt sharePrompt(SceneObject root, out SceneObject? container, out Label shareText)
    {
        var share = new SceneObject("Social Share Container", root);
        share.rectTransform.setAnchorsZeroOffsets(new Vector2(0.06f, 0.008f), new Vector2(0.94f, 0.062f));
        container = share;
        var prompt = share.addComponent<SocialSharePrompt>();
        var line = new SceneObject("Share Prompt", share);
        line.rectTransform.stretchToParent();
        prompt.sharePromptGO = line;
        prompt.sharePromptTextGUI = label(line, "Share Prompt Text", new Vector2(0f, 0f), new Vector2(0.7f, 1f), ScreenPalette.INK, 40f, TextAlignment.LEFT);
        prompt.shareButton = pill(line, "Share Button", new Vector2(0.73f, 0.05f), new Vector2(1f, 0.95f), ScreenPalette.SKY_FILL, ScreenPalette.PAPER, "share", out shareText);
        line.setActive(false);
        return prompt;
    }

    private const float ROW_TOP = 0.82f, ROW_HEIGHT = 0.16f;

    /// <summary>One result row: its name, this game's value and the mode's best; returns the current value's label.</summary>
    private static Label row(SceneObject panel, int index, string key, out Label bestValue, out SceneObject bestObject, out SceneObject gap, out Label name)
    {
        float top = ROW_TOP - index * ROW_HEIGHT;
        var line = new SceneObject("Row " + key, panel);
        line.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, top - ROW_HEIGHT + 0.02f), new Vector2(0.96f, top));
        name = label(line, "Name", new Vector2(0f, 0f), new Vector2(0.36f, 1f), ScreenPalette.PAPER, 48f, TextAlignment.LEFT);
        name.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont(key);
        var current = label(line, "Current", new Vector2(0.36f, 0f), new Vector2(0.64f, 1f), ScreenPalette.PAPER, 60f);
        gap = new SceneObject("Middle Gap", line);
        gap.rectTransform.setAnchorsZeroOffsets(new Vector2(0.655f, 0.2f), new Vector2(0.66f, 0.8f));
        gap.addComponent<Image>().color = ScreenPalette.PAPER.withAlpha(0.3f);
        bestObject = new SceneObject("Best", line);
        bestObject.rectTransform.setAnchorsZeroOffsets(new Vector2(0.67f, 0f), new Vector2(1f, 1f));
        bestValue = label(bestObject, "Best Value", Vector2.Zero, Vector2.One, ScreenPalette.SKY, 52f);
        return current;
    }
}
