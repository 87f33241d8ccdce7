using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Engine.Text;
using Tavolin.Engine.Widgets;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Shapes;
using Tavolin.Game;
using Tavolin.Grid.View.Markers;
using Tavolin.ScreenKit;

namespace Tavolin.Screens.Opening;

/// <summary>
/// The opening screen in the look of the board: the title band with the edition's name, the
/// character's place, the column of play lanes and the menu buttons. The title and the lanes are the
/// moving parts, the menu the fixed parts; the help panel of the rounds lanes lies over them, hidden.
/// </summary>
public static class OpeningScreenTemplate
{
    public const string PATH = "Prefabs/Screens/Opening Screen/Opening Screen";
    // The start screen's other path: nothing loads it, as the opening screen is built under PATH.
    public const string START_GAME_SCREEN_PREFAB = "Prefabs/Screens/Start Game Scene/Base Screen - Opening Game Screen";
    public const string TITLE_FONT = "Monoton-Regular SDF";
    public const string GAME_NAME = "Tavolin";


    private const float LANE_HEIGHT = 0.066f, LANE_GAP = 0.012f, LANES_TOP = 0.62f;

    // The character's place: its hat stands out above the place's top, so the top stays low enough
    // that the hat, shaking too, never reaches the title band (which starts at 0.855).
    private static readonly Vector2 CHARACTER_MIN = new(0.3f, 0.635f), CHARACTER_MAX = new(0.7f, 0.815f);

    public static SceneObject build(SceneObject? parent)
    {
        var look = OpeningScreenLook.current();
        var root = new SceneObject("Opening Screen", parent);
        root.setActive(false);
        root.rectTransform.stretchToParent();
        var background = new SceneObject("Background", root);
        background.rectTransform.stretchToParent();
        var backgroundImage = background.addComponent<Image>();
        backgroundImage.color = look.background;

        var staticParts = new SceneObject("Opening Static Parts", root);
        staticParts.rectTransform.stretchToParent();
        var moving = new SceneObject("Opening Moving Parts", root);
        moving.rectTransform.stretchToParent();

        var (title, edition) = buildTitle(moving, look);
        var character = buildCharacterPlace(moving);
        // On the moving parts, which the navigator hides for a game and shows again at home: showing them again refreshes the lanes.
        var manager = moving.addComponent<PlayButtonManager>();
        manager.completionColor = ScreenPalette.GOLD;
        buildLanes(moving, manager, look);
        var handlers = root.addComponent<OpeningScreenButtonHandlers>();
        var icons = buildMenu(staticParts, handlers);
        buildCharacterButton(moving);
        buildHelpPanel(root, manager);
        // The balance sits left of the character, above the lanes.
        var balance = Character.Effects.OpeningScreenAnimationSetup.buildBalanceStrip(moving, new Vector2(0.04f, 0.775f), new Vector2(0.29f, 0.825f));
        // The lanes drop in from above the screen: they pass behind the title band, not across its name.
        title.sceneObject.parent?.setAsLastSibling();
        Character.Effects.OpeningScreenAnimationSetup.attach(root, manager, character, title, edition, icons, balance);
        root.setActive(true);
        return root;
    }

    private static (Label title, Label edition) buildTitle(SceneObject moving, OpeningScreenLook look)
    {
        var band = new SceneObject("Title Band", moving);
        band.rectTransform.setAnchorsZeroOffsets(new Vector2(0f, 0.855f), new Vector2(1f, 0.975f));
        var shape = band.addComponent<UIRoundedRect>();
        shape.color = look.accent;
        shape.commonPercentageHeightRadius = 0.12f;
        // The conductor writes both lines before the first frame: the honorific, then the name with the edition's words under it.
        var honorific = label(band, "Honorific", new Vector2(0.04f, 0.48f), new Vector2(0.3f, 0.96f), 120f, TITLE_FONT);
        // Both lines in the ink that reads on this edition's band: dark on orange, white on purple, blue and green.
        honorific.color = Util.readableInkOn(look.accent, ScreenPalette.INK);
        honorific.alignment = TextAlignment.RIGHT;
        var title = label(band, "Title", new Vector2(0.31f, 0.15f), new Vector2(0.96f, 0.98f), 170f, TITLE_FONT);
        title.color = honorific.color;
        title.alignment = TextAlignment.LEFT;
        buildStrokedStrips(moving, band, look);
        return (honorific, title);
    }

    /// <summary>The two stroked strips along the title: one over the band in ink, one along the band's foot in white.</summary>
    private static void buildStrokedStrips(SceneObject moving, SceneObject band, OpeningScreenLook look)
    {
        var decoration = new SceneObject("Stroked Decoration", moving);
        decoration.rectTransform.stretchToParent();
        var strips = decoration.addComponent<Character.Effects.StrokedDecorationAnimation>();
        strips.strokedDecorationParentContainer = decoration;
        (strips.topBorder1, strips.topBorder2) = Character.Effects.StrokedDecorationAnimation.buildStrip(decoration, "Top Strokes",
            new Vector2(0f, 0.979f), new Vector2(1f, 0.997f), look.lane.withAlpha(0.3f), 24);
        (strips.bottomBorder1, strips.bottomBorder2) = Character.Effects.StrokedDecorationAnimation.buildStrip(band, "Bottom Strokes",
            new Vector2(0.02f, 0.03f), new Vector2(0.98f, 0.13f), Color.white.withAlpha(0.3f), 24);
    }

    // Tapping the character opens the wardrobe: the one way in to the outfits.
    private static void buildCharacterButton(SceneObject moving)
    {
        var o = new SceneObject("Character Customization Button", moving);
        o.rectTransform.setAnchorsZeroOffsets(CHARACTER_MIN, CHARACTER_MAX);
        var hit = o.addComponent<Image>();
        hit.color = new Color(1f, 1f, 1f, 0f);
        var button = o.addComponent<Button>();
        button.targetGraphic = hit;
        button.onClick.addListener(CommonButtonHandlers.onCharacterCustomizationScreenButtonClick);
    }

    // The character in its place above the lanes, with its entrance.
    private static Character.Face.TavolinCharacterTemplate.Placed buildCharacterPlace(SceneObject moving)
    {
        var placed = Character.Face.TavolinCharacterTemplate.buildFitted(moving, CHARACTER_MIN, CHARACTER_MAX);
        // It wears the look chosen in the wardrobe.
        Character.Outfits.CharacterFigure.dress(placed);
        return placed;
    }

    private static void buildLanes(SceneObject moving, PlayButtonManager manager, OpeningScreenLook look)
    {
        var column = new SceneObject("Play Lanes", moving);
        column.rectTransform.stretchToParent();
        if (ApplicationConstants.isGame100Rounds())
        {
            // Top to bottom as the player reads them; the manager keeps them bottom first.
            manager.rounds100GameButton = lane(column, "100 Rounds Lane", 0, look.accent, help: true);
            manager.rounds98GameButton = lane(column, "98 Rounds Lane", 1, look.lane, help: true);
            manager.rounds99GameButton = lane(column, "99 Rounds Lane", 2, look.lane, help: true);
            manager.dailyChallengeButton = lane(column, "Daily Challenge 1 Lane", 3, look.lane, help: false);
            manager.dailyChallenge2Button = lane(column, "Daily Challenge 2 Lane", 4, look.lane, help: false);
            foreach (var l in new[] { manager.dailyChallenge2Button, manager.dailyChallengeButton, manager.rounds99GameButton, manager.rounds98GameButton, manager.rounds100GameButton })
                manager.laneRTsFromBottomToTop.Add(l.rectTransform);
            return;
        }
        manager.rounds100GameButton = lane(column, "Stage Lane", 2, look.accent, help: false);
        manager.laneRTsFromBottomToTop.Add(manager.rounds100GameButton.rectTransform);
        var line = label(column, "Edition Line", new Vector2(0.1f, LANES_TOP - 4 * (LANE_HEIGHT + LANE_GAP)), new Vector2(0.9f, LANES_TOP - 3 * (LANE_HEIGHT + LANE_GAP)), 52f, TextUtil.TEXT_FONT_ASSET);
        line.color = ScreenPalette.INK;
        line.enableWordWrapping = true;
        line.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont(look.editionNameKey.Replace(".title", ".explanation", StringComparison.Ordinal));
    }

    private static PlayGroupButton lane(SceneObject column, string name, int fromTop, Color fill, bool help)
    {
        var o = new SceneObject(name, column);
        float top = LANES_TOP - fromTop * (LANE_HEIGHT + LANE_GAP);
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(0.1f, top - LANE_HEIGHT), new Vector2(0.9f, top));
        var g = o.addComponent<PlayGroupButton>();
        var body = o.addComponent<UIRoundedRect>();
        body.color = fill;
        body.commonPercentageHeightRadius = 0.5f;
        var play = o.addComponent<Button>();
        play.targetGraphic = body;
        play.disabledColor = Color.white;
        g.playButton = play;
        g.textGUI = label(o, "Lane Text", new Vector2(0.08f, 0.12f), new Vector2(help ? 0.78f : 0.92f, 0.88f), 64f, TextUtil.TEXT_FONT_ASSET);
        g.textGUI.color = Color.white;
        var check = new SceneObject("Completed Check", o);
        square(check, new Vector2(help ? 0.76f : 0.9f, 0.5f), 72f);
        var tick = check.addComponent<VectorImageView>();
        tick.vectorImage = MarkerImages.tick;
        check.setActive(false);
        g.completedCheckImageGO = check;
        // Over the whole lane, awake only while the lane is locked: a tap then says what opens it.
        var locked = new SceneObject("Locked Lane Tap", o);
        locked.rectTransform.stretchToParent();
        var lockedArea = locked.addComponent<Image>();
        lockedArea.color = new Color(0f, 0f, 0f, 0f);
        g.lockedTapButton = locked.addComponent<Button>();
        g.lockedTapButton.targetGraphic = lockedArea;
        locked.setActive(false);
        if (!help) return g;
        var helpObject = new SceneObject("Help Button", o);
        square(helpObject, new Vector2(0.9f, 0.5f), 88f);
        var disc = helpObject.addComponent<UICircle2>();
        disc.color = Color.white.withAlpha(0.9f);
        var helpButton = helpObject.addComponent<Button>();
        helpButton.targetGraphic = disc;
        g.helpButton = helpButton;
        var mark = label(helpObject, "Help Mark", new Vector2(0.1f), new Vector2(0.9f), 56f, TextUtil.TEXT_FONT_ASSET);
        mark.color = ScreenPalette.INK;
        mark.text = "<b>?</b>";
        g.helpImageGO = helpObject;
        return g;
    }

    private static List<SceneObject> buildMenu(SceneObject staticParts, OpeningScreenButtonHandlers handlers)
    {
        var icons = new List<SceneObject>();
        var menu = new SceneObject("Menu", staticParts);
        menu.rectTransform.setAnchorsZeroOffsets(new Vector2(0.06f, 0.045f), new Vector2(0.94f, 0.2f));
        (string name, string key, Action tap)[] row1 =
        {
            ("Statistics Button", "statistics", CommonButtonHandlers.onStatisticsButtonClick),
            ("Achievements Button", "achievements", CommonButtonHandlers.onAchievementsButtonClick),
            ("Leaderboard Button", "leaderboards", handlers.onLeaderboardButtonClick),
        };
        (string name, string key, Action tap)[] row2 =
        {
            ("Store Button", "shopStore", CommonButtonHandlers.onStoreButtonClick),
            ("Boosters Button", "openingScreen.boosters", CommonButtonHandlers.onBoostersMainScreenButtonClick),
            ("Toolbox Button", "openingScreen.toolbox", CommonButtonHandlers.onToolBoxButtonClick),
        };
        for (int i = 0; i < 3; i++)
        {
            var top = menuButton(menu, row1[i], i, 0.54f, 1f);
            if (i == 2) handlers.leaderboardGO = top;
            icons.Add(top);
            icons.Add(menuButton(menu, row2[i], i, 0f, 0.46f));
        }
        handlers.rateGO = link(staticParts, "Rate Button", new Vector2(0.06f, 0.008f), new Vector2(0.48f, 0.04f), "rateApp", CommonButtonHandlers.onRateAppButtonClick);
        // The maker's other games: the cross-promotion screen.
        link(staticParts, "More Apps Button", new Vector2(0.52f, 0.008f), new Vector2(0.94f, 0.04f), "moreApps", CommonButtonHandlers.onMoreAppsButtonClick);
        return icons;
    }

    // An underlined text link at the foot of the menu.
    private static SceneObject link(SceneObject parent, string name, Vector2 min, Vector2 max, string key, Action onTap)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var text = label(o, name + " Text", Vector2.Zero, Vector2.One, 40f, TextUtil.TEXT_FONT_ASSET);
        text.color = ScreenPalette.INK.withAlpha(0.8f);
        text.raycastTarget = true;
        text.text = "<u>" + LocalizationManager.getLocalizedTextWrappedInCorrectFont(key) + "</u>";
        o.addComponent<Button>().onClick.addListener(onTap);
        return o;
    }

    private static SceneObject menuButton(SceneObject menu, (string name, string key, Action tap) item, int column, float minY, float maxY)
    {
        var o = new SceneObject(item.name, menu);
        o.rectTransform.setAnchorsZeroOffsets(new Vector2(column / 3f + 0.01f, minY), new Vector2((column + 1) / 3f - 0.01f, maxY));
        var shape = o.addComponent<UIRoundedRect>();
        shape.color = ScreenPalette.INK.withAlpha(0.1f);
        shape.commonPercentageHeightRadius = 0.5f;
        var button = o.addComponent<Button>();
        button.targetGraphic = shape;
        button.onClick.addListener(item.tap);
        var text = label(o, "Text", new Vector2(0.06f, 0.15f), new Vector2(0.94f, 0.85f), 44f, TextUtil.TEXT_FONT_ASSET);
        text.color = ScreenPalette.INK;
        text.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont(item.key);
        return o;
    }

    private static void buildHelpPanel(SceneObject root, PlayButtonManager manager)
    {
        var panel = new SceneObject("Help Panel", root);
        panel.rectTransform.stretchToParent();
        var dim = panel.addComponent<Image>();
        dim.color = new Color(0f, 0f, 0f, 0.55f);
        var card = new SceneObject("Help Card", panel);
        card.rectTransform.setAnchorsZeroOffsets(new Vector2(0.08f, 0.34f), new Vector2(0.92f, 0.68f));
        var cardShape = card.addComponent<UIRoundedRect>();
        cardShape.color = Color.white;
        cardShape.commonPercentageHeightRadius = 0.08f;
        manager.helpTextTitleGUI = label(card, "Help Title", new Vector2(0.06f, 0.76f), new Vector2(0.94f, 0.94f), 80f, TextUtil.TEXT_FONT_ASSET);
        manager.helpTextTitleGUI.color = ScreenPalette.INK;
        // Every lane's name is the card's title in one weight: the marathon's name alone carries bold of its own.
        manager.helpTextTitleGUI.fontStyle = FontStyle.BOLD;
        manager.helpTextContentGUI = label(card, "Help Text", new Vector2(0.08f, 0.28f), new Vector2(0.92f, 0.74f), 56f, TextUtil.TEXT_FONT_ASSET);
        manager.helpTextContentGUI.color = ScreenPalette.INK;
        manager.helpTextContentGUI.enableWordWrapping = true;
        var close = new SceneObject("Help Close Button", card);
        close.rectTransform.setAnchorsZeroOffsets(new Vector2(0.3f, 0.06f), new Vector2(0.7f, 0.22f));
        var closeShape = close.addComponent<UIRoundedRect>();
        closeShape.color = ScreenPalette.INK;
        closeShape.commonPercentageHeightRadius = 0.5f;
        var closeButton = close.addComponent<Button>();
        closeButton.targetGraphic = closeShape;
        manager.helpTextCloseButton = closeButton;
        var closeText = label(close, "Text", new Vector2(0.1f, 0.15f), new Vector2(0.9f, 0.85f), 52f, TextUtil.TEXT_FONT_ASSET);
        closeText.color = Color.white;
        closeText.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("close");
        manager.helpTextScreenGO = panel;
        panel.addComponent<LaneHelpPanelBackKey>().lanes = manager;
    }

    private static void square(SceneObject o, Vector2 at, float side)
    {
        o.rectTransform.anchorMin = o.rectTransform.anchorMax = at;
        o.rectTransform.sizeDelta = new Vector2(side, side);
    }

    private static Label label(SceneObject parent, string name, Vector2 min, Vector2 max, float maxSize, string font)
    {
        var o = new SceneObject(name, parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var l = o.addComponent<Label>();
        l.fontName = font;
        l.alignment = TextAlignment.CENTER;
        l.enableWordWrapping = false;
        l.enableAutoSizing = true;
        l.fontSizeMin = 10f;
        l.fontSizeMax = maxSize;
        l.raycastTarget = false;
        return l;
    }
}
