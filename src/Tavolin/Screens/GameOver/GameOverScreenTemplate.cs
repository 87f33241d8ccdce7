using System.Numerics;
using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Localization.ScreenLocalizers;
using Tavolin.Foundation.Shapes;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.View.Markers;
using Tavolin.Screens.Play;
using Tavolin.Services.Social;
using static Tavolin.ScreenKit.EndOfGameScreenParts;

namespace Tavolin.Screens.GameOver;

/// <summary>
/// The game-over screen: an accent panel with the title, the mode and the moustache grown, standing on
/// an ink panel with this game's score, grids, diamonds and time beside the mode's bests; under them
/// the home and replay buttons, and the icon row of the menus a finished game leads to. The results
/// unfold in the ink panel once it has settled, the icons grow in between their borders and the
/// replay button spins in.
/// </summary>
public static class GameOverScreenTemplate
{
    public const string PATH = "Prefabs/Screens/Game Over Screen/Game Over Screen";

    /// <summary>
    /// The eye sits above the title panel, left of the character, with room on its left for the arrow
    /// and its words: on the board it lies on the header band between the score and the level, clear
    /// of the diamond count and the timer, which show again when the eye uncovers the board.
    /// </summary>
    public static readonly Vector2 EYE_BUTTON_AT = new(0.3f, 0.95f);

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

        var blue = panel(hidden, "Blue Panel", new Vector2(0.06f, BLUE_PANEL_BOTTOM), new Vector2(0.94f, 0.66f), ScreenPalette.INK);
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
        results.wordChainCaptionGUI = label(content, "Word Chain Caption", new Vector2(0.05f, 0.162f), new Vector2(0.95f, 0.228f), ScreenPalette.PAPER.withAlpha(0.7f), 36f);
        results.wordChainCaptionGUI.sceneObject.setActive(false);

        // Daily challenges have no word chain, so the band under the rows says what a missed challenge left undone.
        results.challengeNoteGUI = label(content, "Challenge Note", new Vector2(0.05f, 0.03f), new Vector2(0.95f, 0.17f), ScreenPalette.PAPER, 38f);
        results.challengeNoteGUI.enableWordWrapping = true;
        results.challengeNoteGUI.sceneObject.setActive(false);

        var bonus = new SceneObject("Bonus World Indicator", content);
        bonus.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, 0.02f), new Vector2(0.96f, 0.1f));
        results.bonusWorldIndicatorTextGUI = label(bonus, "Bonus World Text", Vector2.Zero, Vector2.One, ScreenPalette.PAPER, 36f);
        results.bonusWorldIndicatorTextGameObject = bonus;

        var icons = root.addComponent<AssignIconButtonEventHandlers>();
        var iconEntrance = root.addComponent<IconContainerAnimation>();
        animation.iconContainerAnimation = iconEntrance;
        icons.homeButton = pictureButton(hidden, "Home Button", new Vector2(0.06f, MAIN_ROW_BOTTOM), new Vector2(0.47f, MAIN_ROW_TOP), Color.white, ScreenPalette.INK,
            "gameOver.home", GameOverIconImages.home, out _, out icons.homeButtonSVGImage);
        iconEntrance.icons.Add(icons.homeButton.rectTransform);
        icons.restartButton = pictureButton(hidden, "Replay Button", new Vector2(0.53f, MAIN_ROW_BOTTOM), new Vector2(0.94f, MAIN_ROW_TOP), ScreenPalette.ACCENT_FILL, ScreenPalette.PAPER,
            "gameOver.replay", GameOverIconImages.replay, out icons.replayButtonTextGUI, out icons.replayButtonSVGImage);
        icons.replayImageAsset = GameOverIconImages.replay;
        icons.nextStageImageAsset = GameOverIconImages.nextStage;
        central.replayButtonContainer = icons.restartButton.rectTransform;
        iconRow(hidden, icons, iconEntrance);

        // The character stands on the title panel and rides in with it: the game hands it over to this place when the screen comes in.
        var characterPlace = new SceneObject("Tavolin Parent Container", red);
        characterPlace.rectTransform.setAnchorsZeroOffsets(new Vector2(0.34f, 1.02f), new Vector2(0.66f, 1.38f));
        animation.gameOverSceneTavolinParentContainer = characterPlace.rectTransform;

        var eye = new SceneObject("Show Hide Eye Button", root);
        eye.rectTransform.stretchToParent();
        var eyeShow = ContinueGameOptionScreenTemplate.eyeButton(eye, "Eye Show Button", EYE_BUTTON_AT);
        var eyeHide = ContinueGameOptionScreenTemplate.eyeButton(eye, "Eye Hide Button", EYE_BUTTON_AT);
        eyeHide.sceneObject.setActive(false);
        rim(eyeShow);
        rim(eyeHide);
        eyeShow.onClick.addListener(animation.showGameSceneFromGameOverScene);
        eyeHide.onClick.addListener(animation.showGameOverSceneFromGameScene);
        animation.eyeShowButton = eyeShow.sceneObject;
        animation.eyeHideButton = eyeHide.sceneObject;
        animation.showHideEyeButton = eye;
        // Asleep until the entrance has ended, so the arrow on it starts (and is counted) only when it is seen.
        eye.setActive(false);
        var arrow = viewGridArrow(eyeShow.sceneObject);
        // Its words set now and laid out with the meshes below (set when the arrow starts, they would
        // grow the layout in a frame of play); the screen's localizer keeps them in the player's language.
        arrow.setSolutionText();
        arrow.labelFollowsLanguage = true;
        localizer.viewGridTextGUI = arrow.solutiontextGUI;
        // Built now, while the screen is made: built when the eye wakes, its meshes would grow in a frame of play.
        Tavolin.Engine.Graphics.Graphic.prebuildAll(eye);
        animation.socialSharePromptManager = sharePrompt(root, out animation.socialShareContainer, out localizer.shareButtonTextGUI);
        animation.redPanel = red.rectTransform;
        animation.bluePanel = blue.rectTransform;
        root.setActive(true);
        return root;
    }

    /// <summary>The eye's paper disc is lost on the results' paper: an ink rim shows it as a round button.</summary>
    private static void rim(Button eyeButton)
    {
        var o = new SceneObject("Eye Rim", eyeButton.sceneObject);
        o.rectTransform.stretchToParent();
        var ring = o.addComponent<UICircle2>();
        ring.fill = false;
        ring.fixedBorderStrokeWidthCommon = 5f;
        ring.color = ScreenPalette.INK;
        ring.raycastTarget = false;
        // Its soft rims come only in a window: room for them now, as for the eye's own discs.
        ring.reserveLargestMesh();
    }

    /// <summary>
    /// The arrow that points at the eye button for the first games, with "View Grid" before it; it
    /// stands on the button's left, in the button's own space, and bobs towards it.
    /// </summary>
    private static ViewGridPromptArrow viewGridArrow(SceneObject eyeButton)
    {
        var o = new SceneObject("View Grid Prompt Arrow", eyeButton);
        // From the window's left edge to the eye: the bob carries it a fifth of the eye's width to the right, still short of the eye.
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(-2.3f, 0.15f), new Vector2(-0.3f, 0.85f));
        var arrow = o.addComponent<ViewGridPromptArrow>();
        arrow.solutiontextGUI = label(o, "View Grid Text", new Vector2(0f, 0f), new Vector2(0.7f, 1f), ScreenPalette.INK, 40f, TextAlignment.RIGHT);
        var shaft = new SceneObject("Arrow Shaft", o);
        shaft.rectTransform.setAnchorsZeroOffsets(new Vector2(0.73f, 0.41f), new Vector2(0.9f, 0.59f));
        var line = shaft.addComponent<UIRoundedRect>();
        line.color = ScreenPalette.ACCENT;
        line.commonPercentageHeightRadius = 0.5f;
        line.raycastTarget = false;
        var head = new SceneObject("Arrow Head", o);
        head.rectTransform.setAnchorsZeroOffsets(new Vector2(0.87f, 0.24f), new Vector2(1f, 0.76f));
        var point = head.addComponent<UITriangle>();
        point.pointUp = false;
        point.pointRight = true;
        point.color = ScreenPalette.ACCENT;
        point.raycastTarget = false;
        // One triangle, and a soft edge on each of its sides once in a window: a quad of four corners each.
        point.mesh.reserve(16, 24);
        return arrow;
    }

    /// <summary>
    /// The line under the buttons that invites a share after a good game, with its share button; it
    /// stays hidden until the entrance has ended and the game has earned it.
    /// </summary>
    private static SocialSharePrompt sharePrompt(SceneObject root, out SceneObject? container, out Label shareText)
    {
        var share = new SceneObject("Social Share Container", root);
        share.rectTransform.setAnchorsZeroOffsets(new Vector2(0.06f, 0.006f), new Vector2(0.94f, ICON_ROW_BOTTOM - 0.006f));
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

    // From the foot of the screen up: the share line, the icon row, the home and replay buttons, the results panel.
    private const float ICON_ROW_BOTTOM = 0.056f, ICON_ROW_TOP = 0.172f, MAIN_ROW_BOTTOM = 0.184f, MAIN_ROW_TOP = 0.256f, BLUE_PANEL_BOTTOM = 0.27f;

    /// <summary>
    /// The icon row: the menus a finished game leads to, in two lines of worded pills between a top and
    /// a bottom border, on a faint ground. Hidden icons give their room to the others of their line.
    /// </summary>
    private static void iconRow(SceneObject hidden, AssignIconButtonEventHandlers icons, IconContainerAnimation entrance)
    {
        var row = new SceneObject("Icon Container", hidden);
        row.rectTransform.setAnchorsZeroOffsets(new Vector2(0.04f, ICON_ROW_BOTTOM), new Vector2(0.96f, ICON_ROW_TOP));
        var ground = new SceneObject("Icon Row Background", row);
        ground.rectTransform.stretchToParent();
        var groundShape = ground.addComponent<UIRoundedRect>();
        groundShape.color = ScreenPalette.INK.withAlpha(0.05f);
        groundShape.commonPercentageHeightRadius = 0.12f;
        groundShape.raycastTarget = false;
        entrance.background = ground;
        entrance.topBorder = border(row, "Top Border", 0.98f, 1f);
        entrance.bottomBorder = border(row, "Bottom Border", 0f, 0.02f);

        var upper = line(row, "Upper Icons", 0.54f, 0.92f);
        icons.statisticsButton = menuIcon(upper, "Statistics Button", "statistics", entrance);
        icons.achievementButton = menuIcon(upper, "Achievements Button", "achievements", entrance);
        icons.leaderboardButton = menuIcon(upper, "Leaderboard Button", "leaderboards", entrance);
        icons.leaderboardButtonGO = icons.leaderboardButton.sceneObject;
        icons.challengeButton = menuIcon(upper, "Challenge Button", "challenge", entrance);
        icons.challengeButtonGO = icons.challengeButton.sceneObject;
        icons.socialShareButton = menuIcon(upper, "Share Button", "share", entrance);
        icons.socialShareButtonGO = icons.socialShareButton.sceneObject;

        var lower = line(row, "Lower Icons", 0.08f, 0.46f);
        icons.storeButton = menuIcon(lower, "Store Button", "shopStore", entrance);
        icons.moreAidsButton = menuIcon(lower, "More Aids Button", "gameOver.moreAids", entrance);
        icons.moreAidsButtonGO = icons.moreAidsButton.sceneObject;
        icons.boosterButton = menuIcon(lower, "Boosters Button", "openingScreen.boosters", entrance);
        icons.toolboxButton = menuIcon(lower, "Toolbox Button", "openingScreen.toolbox", entrance);
    }

    private static RectTransform border(SceneObject row, string name, float minY, float maxY)
    {
        var o = new SceneObject(name, row);
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, minY), new Vector2(1f, maxY));
        var shape = o.addComponent<UIRoundedRect>();
        shape.color = ScreenPalette.INK.withAlpha(0.35f);
        shape.commonPercentageHeightRadius = 0.5f;
        shape.raycastTarget = false;
        return o.rectTransform;
    }

    private static SceneObject line(SceneObject row, string name, float minY, float maxY)
    {
        var o = new SceneObject(name, row);
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(0.02f, minY), new Vector2(0.98f, maxY));
        var group = o.addComponent<HorizontalLayoutGroup>();
        group.spacing = 14f;
        return o;
    }

    // A pill of the row in the opening menu's look: faint ink ground, ink words.
    private static Button menuIcon(SceneObject line, string name, string key, IconContainerAnimation entrance)
    {
        var button = pill(line, name, Vector2.Zero, Vector2.One, ScreenPalette.INK.withAlpha(0.1f), ScreenPalette.INK, key, out var text);
        // One size for the whole row, small enough for its longest word to fit its pill.
        text.rectTransform.setAnchorsZeroOffsets(new Vector2(0.05f, 0.14f), new Vector2(0.95f, 0.86f));
        text.fontSizeMax = 32f;
        SingleTextGUILocalizer.localize(text, key);
        entrance.icons.Add(button.rectTransform);
        return button;
    }

    /// <summary>A big button with its picture before its words; the picture takes the words' colour.</summary>
    private static Button pictureButton(SceneObject parent, string name, Vector2 min, Vector2 max, Color fill, Color ink, string key, VectorImage picture,
        out Label text, out VectorImageView view)
    {
        var button = pill(parent, name, min, max, fill, ink, key, out text);
        text.rectTransform.setAnchorsZeroOffsets(new Vector2(0.27f, 0.14f), new Vector2(0.92f, 0.86f));
        SingleTextGUILocalizer.localize(text, key);
        var place = new SceneObject("Picture", button.sceneObject);
        place.rectTransform.setAnchorsZeroOffsets(new Vector2(0.08f, 0.22f), new Vector2(0.26f, 0.78f));
        view = place.addComponent<VectorImageView>();
        view.setTint(ink);
        view.vectorImage = picture;
        return button;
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
