/*
 * Lays out the achievements page and the two cards shown over a game, and lists each builder
 * beside the prefab path it answers to. A builder only creates objects and fills the fields of the
 * screen component it adds; the achievement rows come later, from the components, which put them
 * into the container given to them here. A container or label left unassigned would leave that
 * part of the screen empty, so the fields and the layout have to change together.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Layout;
using Tavolin.Engine.Text;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.ScreenKit;
using Tavolin.Statistics.Achievements;
using static Tavolin.ScreenKit.MenuScreenParts;

namespace Tavolin.Screens.Records;

/// <summary>The achievements page and the two achievement cards over a game.</summary>
public static class AchievementsScreenTemplates
{
    /// <summary>
    /// ObjectivesScreen.createObjectivesScreen loads the card by this same constant, so the path
    /// and the entry in templates() stay in step.
    /// </summary>
    public const string OBJECTIVES_SCREEN_PREFAB_PATH = "Prefabs/Screens/Daily Challenge/Objectives Screen";
    public const string COMPLETED_OBJECTIVES_SCREEN_PREFAB_PATH = "Prefabs/Screens/Completed Objectives Screen";

    /// <summary>
    /// An iterator that hands out the builders without running them; a screen is built only when
    /// its delegate is called.
    /// </summary>
    public static IEnumerable<(string path, Func<SceneObject?, SceneObject> build)> templates()
    {
        yield return (ScreenChangeHandler.ACHIEVEMENTS_SCREEN_PREFAB_PATH, buildAchievementsScreen);
        yield return (OBJECTIVES_SCREEN_PREFAB_PATH, buildObjectivesScreen);
        yield return (COMPLETED_OBJECTIVES_SCREEN_PREFAB_PATH, buildCompletedObjectivesScreen);
        // The row templates are passed on in the same list, so a caller that walks it gets the
        // screens and the rows they are filled with.
        foreach (var row in AchievementRowTemplates.templates()) yield return row;
    }

    /// <summary>The title band with its back pill, the scrolling column of rows, and the game services' own list under it.</summary>
    public static SceneObject buildAchievementsScreen(SceneObject? parent)
    {
        var look = OpeningScreenLook.current();
        var root = page(parent, "Achievements Screen", look);
        var (title, back, backText) = titleBand(root, look);
        var screen = root.addComponent<AchievementsScreen>();
        screen.titleTextGUI = title;
        screen.backButtonTextGUI = backText;
        screen.closeButton = back;
        // The list stops at 0.12 of the page's height, which leaves the strip below it to the
        // services pill (0.03 to 0.095). The column it gives out is where AchievementsScreen adds
        // its rows in start.
        ScrollingList.create(root, "Achievements List", new Vector2(0.04f, 0.12f), new Vector2(0.96f, 0.87f), 22f, out var column);
        screen.verticalLayoutGroup = column;
        var (services, servicesText) = pill(root, "Game Services Button", new Vector2(0.22f, 0.03f), new Vector2(0.78f, 0.095f), look.accent, Color.white, 52f);
        // Set here because AchievementsScreen's start writes only the title and the back caption.
        servicesText.text = LocalizationManager.getLocalizedTextWrappedInCorrectFont("gameservices.googlePlayGames");
        screen.gameCenterButton = services;
        root.setActive(true);
        return root;
    }

    /// <summary>A paper card over the scene: the title, up to four rows sharing the middle, the information text and the close pill.</summary>
    public static SceneObject buildObjectivesScreen(SceneObject? parent)
    {
        var root = EndOfGameScreenParts.screen(parent, "Objectives Screen", EndOfGameScreenParts.VEIL);
        var card = EndOfGameScreenParts.panel(root, "Card", new Vector2(0.05f, 0.2f), new Vector2(0.95f, 0.8f), ScreenPalette.PAPER);
        var screen = root.addComponent<ObjectivesScreen>();
        screen.titleTextGUI = EndOfGameScreenParts.label(card, "Title", new Vector2(0.06f, 0.86f), new Vector2(0.94f, 0.97f), ScreenPalette.INK, 90f);
        // ObjectivesScreen.addAchievements switches off each row's LayoutElement, which is what
        // lets this group divide the height among them.
        screen.verticalGroupLayoutContainer = rows(card, new Vector2(0.04f, 0.18f), new Vector2(0.96f, 0.84f));
        // Left-aligned: its lines are bullets, and centred lines put each bullet somewhere else.
        var info = EndOfGameScreenParts.label(card, "Info Text", new Vector2(0.07f, 0.2f), new Vector2(0.93f, 0.82f), ScreenPalette.INK, 56f, TextAlignment.LEFT);
        // This label covers nearly the same area as the rows (0.2 to 0.82 of the card against 0.18
        // to 0.84), so text here and rows there would be drawn over each other.
        info.enableWordWrapping = true;
        screen.infoTextGUI = info;
        screen.closeButton = EndOfGameScreenParts.pill(card, "Close Button", new Vector2(0.3f, 0.03f), new Vector2(0.7f, 0.14f),
            ScreenPalette.INK, ScreenPalette.PAPER, "ok", out _);
        return root;
    }

    /// <summary>The completed card: the title, the completed rows, the character's place and the close pill.</summary>
    public static SceneObject buildCompletedObjectivesScreen(SceneObject? parent)
    {
        var root = EndOfGameScreenParts.screen(parent, "Completed Objectives Screen", EndOfGameScreenParts.VEIL);
        var card = EndOfGameScreenParts.panel(root, "Card", new Vector2(0.05f, 0.14f), new Vector2(0.95f, 0.74f), ScreenPalette.PAPER);
        var screen = root.addComponent<CompletedObjectivesScreen>();
        screen.titleTextGUI = EndOfGameScreenParts.label(card, "Title", new Vector2(0.06f, 0.86f), new Vector2(0.94f, 0.97f), ScreenPalette.INK, 90f);
        // A scrolling list, unlike the objectives card: CompletedObjectivesScreen leaves the rows'
        // own heights on, so they do not shrink to fit the card.
        ScrollingList.create(card, "Completed List", new Vector2(0.04f, 0.17f), new Vector2(0.96f, 0.84f), 18f, out var column);
        screen.verticalGroupLayoutContainer = column;
        // Hangs from the root, just above the card's top edge at 0.74. CompletedObjectivesScreen
        // moves the character in here in start, and moves it back home on close before destroying
        // the card.
        var place = new SceneObject("Tavolin Character Parent Container", root);
        place.rectTransform.setAnchorsZeroOffsets(new Vector2(0.3f, 0.75f), new Vector2(0.7f, 0.95f));
        screen.tavolinCharacterParentContainer = place;
        screen.closeButton = EndOfGameScreenParts.pill(card, "Close Button", new Vector2(0.3f, 0.03f), new Vector2(0.7f, 0.14f),
            ScreenPalette.INK, ScreenPalette.PAPER, "ok", out _);
        return root;
    }

    // Rows that share the height between them once their own heights are switched off.
    private static SceneObject rows(SceneObject parent, Vector2 min, Vector2 max)
    {
        var o = new SceneObject("Vertical Group Layout Container", parent);
        o.rectTransform.setAnchorsZeroOffsets(min, max);
        var group = o.addComponent<VerticalLayoutGroup>();
        group.spacing = 16f;
        // Expanding and controlling the height together make the rows split what the gaps leave:
        // four rows in a container 1000 high get (1000 - 3 * 16) / 4 = 238 each.
        group.childForceExpandHeight = true;
        group.childControlHeight = true;
        return o;
    }
}
