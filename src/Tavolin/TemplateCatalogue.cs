/*
 * Gathers the game's code-built templates and vector pictures into two lazy sequences of path and
 * content, then feeds both into the engine's lookup tables. registerAll drives the work: it pulls
 * rows one at a time from templates() and hands each builder to Resources, then does the same with
 * vectorImages() and VectorImages. Some rows are written out here, while others are streamed from
 * the templates() method of a subsystem. The class keeps no state of its own, so each call walks
 * the rows afresh.
 */
using Tavolin.Engine;
using Tavolin.Engine.Resources;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Clocks;
using Tavolin.Grid.View.Markers;
using Tavolin.Grid.View.Numbers;
using Tavolin.Grid.View.WordSearch;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;

namespace Tavolin;

/// <summary>
/// Every object template and vector picture the game builds in code, each path beside its builder.
/// <see cref="GameRoot.build"/> registers them once at start-up; nothing registers templates on demand.
/// A subsystem that builds a new template adds its row here.
/// </summary>
public static class TemplateCatalogue
{
    /// <summary>Template path and builder, one row per template.</summary>
    public static IEnumerable<(string path, Func<SceneObject?, SceneObject> build)> templates()
    {
        // Being an iterator, this method runs nothing until a caller enumerates it, and each row
        // is produced only when asked for. The builder is named, not called, so listing a row
        // creates no scene object. A builder named this way must accept a nullable SceneObject and
        // return a SceneObject.
        yield return (GridBlockTemplate.PATH, GridBlockTemplate.build);
        yield return (WordSearchGridBlockTemplate.PATH, WordSearchGridBlockTemplate.build);
        yield return (TextContentTemplate.PATH, TextContentTemplate.build);
        // The swipe builder also needs an object name and a direction, so a lambda fixes those two
        // and leaves only the SceneObject argument open. The direction starts at the side in the
        // path: LEFT_PATH pairs with LEFT_TO_RIGHT.
        yield return (GridSwipeButtonTemplate.LEFT_PATH, p => GridSwipeButtonTemplate.build(p, "Left GridSwipeButtonContainer", SwipeDirection.LEFT_TO_RIGHT));
        yield return (GridSwipeButtonTemplate.RIGHT_PATH, p => GridSwipeButtonTemplate.build(p, "Right GridSwipeButtonContainer", SwipeDirection.RIGHT_TO_LEFT));
        // Here the object name follows the motion and not the side: TOP_PATH swipes top to bottom
        // and is named "Down", and BOTTOM_PATH below is named "Up". Code that finds these objects
        // by name has to use those words.
        yield return (GridSwipeButtonTemplate.TOP_PATH, p => GridSwipeButtonTemplate.build(p, "Down GridSwipeButtonContainer", SwipeDirection.TOP_TO_BOTTOM));
        yield return (GridSwipeButtonTemplate.BOTTOM_PATH, p => GridSwipeButtonTemplate.build(p, "Up GridSwipeButtonContainer", SwipeDirection.BOTTOM_TO_TOP));
        yield return (RowMarkerTemplate.PATH, RowMarkerTemplate.build);
        yield return (WordSearchGridRowColumnMarkerTemplate.PATH, WordSearchGridRowColumnMarkerTemplate.build);
        yield return (ClockTemplate.PATH, ClockTemplate.build);
        // The path constant lives in PrefabResourcesUtil, apart from the builder's class, so this
        // row is what ties the two together.
        yield return (PrefabResourcesUtil.IN_GAME_CUSTOM_DIALOGUE_BOX_SCREEN_PREFAB_PATH, DialogueBoxTemplate.build);
        yield return (PrefabResourcesUtil.MAIN_GAME_SCREEN_PREFAB_PATH, Game.Scene.MainGameSceneTemplate.build);
        yield return (Game.Scene.LifeIndicatorIconTemplate.PATH, Game.Scene.LifeIndicatorIconTemplate.build);
        yield return (Screens.Opening.OpeningScreenTemplate.PATH, Screens.Opening.OpeningScreenTemplate.build);
        yield return (Screens.Play.ContinueGameOptionScreenTemplate.PATH, Screens.Play.ContinueGameOptionScreenTemplate.build);
        yield return (Screens.GameOver.GameOverScreenTemplate.PATH, Screens.GameOver.GameOverScreenTemplate.build);
        yield return (Screens.GameOver.HighScoreScreenTemplate.PATH, Screens.GameOver.HighScoreScreenTemplate.build);
        // One class supplies two builders here, the screen and its row, so each needs its own
        // path; swapping them would still compile, because both have the same delegate shape.
        yield return (PrefabResourcesUtil.GLOBAL_LEADERBOARD_SCREEN_UI_PREFAB, Services.Online.GlobalLeaderboardTemplates.buildScreen);
        yield return (PrefabResourcesUtil.GLOBAL_LEADERBOARD_ELEMENT_UI_PREFAB, Services.Online.GlobalLeaderboardTemplates.buildRow);
        yield return (PrefabResourcesUtil.FACEBOOK_LEADERBOARD_SCREEN_PREFAB_PATH, Services.Social.FacebookLeaderboardTemplates.buildScreen);
        yield return (Services.Social.MoreAppsManager.MORE_APPS_SCREEN_PREFAB_PATH, Services.Social.MoreAppsManager.buildScreen);
        yield return (Services.Online.GameServicesScreen.PATH, Services.Online.GameServicesScreenTemplate.build);
        yield return (Screens.Play.RowColumnOnlyGridInfoWarningScreenTemplate.PATH, Screens.Play.RowColumnOnlyGridInfoWarningScreenTemplate.build);
        yield return (Screens.Toolbox.ToolboxScreenTemplate.PATH, Screens.Toolbox.ToolboxScreenTemplate.build);
        yield return (Screens.Menus.AboutScreenTemplate.PATH, Screens.Menus.AboutScreenTemplate.build);
        yield return (Screens.Menus.GameModeExplanationScreenTemplate.PATH, Screens.Menus.GameModeExplanationScreenTemplate.build);
        yield return (Screens.WorldSelection.WorldSelectionScreenTemplate.PATH, Screens.WorldSelection.WorldSelectionScreenTemplate.build);
        yield return (Character.Effects.ConfettiTemplate.PATH, Character.Effects.ConfettiTemplate.build);
        // An iterator can't yield a whole sequence at once, so each group is passed on row by row.
        // A template added inside one of these groups reaches registration without a change here.
        foreach (var row in Screens.WorldSelection.WorldIconTemplates.templates()) yield return row;
        foreach (var row in Screens.WorldSelection.MoreWorldIconTemplates.templates()) yield return row;
        foreach (var row in Screens.Celebrations.MoustacheMilestoneTemplates.templates()) yield return row;
        foreach (var row in Screens.Celebrations.RunCompletionScreenTemplates.templates()) yield return row;
        foreach (var row in Screens.Celebrations.StageCompletionScreenTemplates.templates()) yield return row;
        foreach (var row in Screens.Records.StatisticsScreenTemplates.templates()) yield return row;
        foreach (var row in ColorBlindSymbolTemplates.templates()) yield return row;
        foreach (var row in RuleDisplayTemplates.templates()) yield return row;
        foreach (var row in Tutorials.TutorialPanelTemplates.templates()) yield return row;
        foreach (var row in Economy.StoreTemplates.templates()) yield return row;
        foreach (var row in Economy.BoosterScreenTemplates.templates()) yield return row;
        foreach (var row in Economy.GiftScreenTemplates.templates()) yield return row;
        yield return (Character.Outfits.CharacterCustomizationScreenTemplate.PATH, Character.Outfits.CharacterCustomizationScreenTemplate.build);
    }

    /// <summary>Picture path and picture, one row per vector picture.</summary>
    public static IEnumerable<(string path, VectorImage image)> vectorImages() => MarkerImages.images().Concat(Character.Outfits.OutfitPictures.images());

    /// <summary>Registers every row (again, when called again: the latest registration wins).</summary>
    public static void registerAll()
    {
        // Registration happens while the rows are still being produced, so an exception from a
        // later group leaves the earlier rows registered and skips the pictures.
        foreach (var (path, build) in templates()) Resources.registerTemplate(path, build);
        // These rows carry finished VectorImage objects, not builders, so a picture must exist by
        // the time its row is reached. Marker pictures come before outfit pictures, in the order
        // of the Concat.
        foreach (var (path, image) in vectorImages()) VectorImages.register(path, image);
    }
}
