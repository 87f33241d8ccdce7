/*
 * Plays worlds through the main-game scene in a headless-style GameSession, with grids cleared by
 * clearRound. The first test picks a themed world before opening the scene and clears 20 levels in
 * infinite mode. The second reaches a burst game by tapping through the world selection screen,
 * then hands the scene that started to the session so that the same helpers can drive it.
 */
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;
using Tavolin.Game.Bonus;
using Tavolin.Screens.Opening;
using Tavolin.Screens.WorldSelection;
using Tavolin.Worlds;

namespace Tavolin.Tests.Worlds;

/// <summary>Each themed world played as the infinite mode plays it: 20 seeded levels cleared by the bot through the main-game scene.</summary>
public class ThemedWorldGameTests
{
    /// <summary>
    /// The cases come from the manager's own list, so a world added there is played here without a
    /// change to the test.
    /// </summary>
    public static TheoryData<string> worldIds => new(WorldsManager.THEMED_WORLD_IDS_IN_ORDER);

    [Theory]
    [MemberData(nameof(worldIds))]
    public void twenty_seeded_levels_of_the_world_play_through(string worldId)
    {
        // The scene stays closed at first because the world has to be chosen before open() starts
        // the game on it.
        using var s = new GameSession(seed: 11, mode: GAME_MODE.INFINITY_MODE, openScene: false, frameSeconds: 0.1f);
        WorldsManager.setNextWorld(worldId);
        Assert.Equal(worldId, GameSession.world.getWorldId());
        s.open();
        s.startAndWaitForFirstGrid();
        var bonus = BonusDelegatorManager.currentDelegatorManager!;
        for (int level = 1; level <= 20; level++)
        {
            // Input and level text are read before clearing, while the level is still current.
            // Nothing waits between passes, so the next grid must take input once clearRound
            // returns.
            Assert.True(GameSession.game.acceptGridButtonsInput, $"{worldId} level {level}: the grid takes no swipe");
            Assert.NotNull(GameSession.grid.operatorCombination);
            // An endless world has no grid total: the count stands alone, never "n / 0".
            Assert.Equal(TextUtil.getNumericTextWithCorrectFontTag(level), GameSession.levelText);
            s.clearRound();
            // No bonus is ever presented: the container on the timer bar stays hidden.
            Assert.False(bonus.bonusUIContainer!.sceneObject.activeSelf, $"{worldId} level {level}: a bonus showed");
        }
        Assert.Equal(20, GameSession.stats.numGridsCleared);
        // Clearing 20 levels must not move the game on to another world.
        Assert.Equal(worldId, GameSession.world.getWorldId());
        Assert.StartsWith("InfiniteMode_", GameSession.world.GetType().Name);
    }

    [Fact]
    public void a_burst_game_starts_from_the_world_selection_screen_on_the_world_shown()
    {
        // No main-game scene is opened here, since the tap on the burst button has to start it.
        using var s = new GameSession(seed: 4, mode: GAME_MODE.BURST_MODE, openScene: false);
        var navigator = OpeningScene.open(s.canvas);
        s.host.advance(1f);
        var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(WorldSelectionScreenTemplate.PATH, navigator.parentCanvas)!.getComponent<WorldSelectionScreen>()!;
        // The screen gets two frames before its buttons are read.
        s.host.step(2);
        Assert.True(screen.playBurstModeButton!.parentButtonContainer!.activeSelf);
        Assert.True(screen.playInfiniteModeButton!.parentButtonContainer!.activeSelf);
        Assert.False(screen.playStoryModeButton!.parentButtonContainer!.activeSelf);
        Assert.True(WorldSelectionScreen.isNextWorldAvailable());
        // Tapping the button's centre on screen sends the start through input handling instead of
        // calling the button's handler.
        s.host.tap(screen.playBurstModeButton.playButton!.rectTransform.screenRect.center);
        // The scene does not have to exist right after the tap; the host runs until it appears,
        // for at most 3 seconds.
        Assert.True(s.host.runUntil(() => navigator.currentMainGameScene is not null, 3f), "the burst game did not start");
        Assert.Equal(GAME_MODE.BURST_MODE, Settings.currentGameMode);
        Assert.IsType<BurstMode_BasicWorld>(GameSession.world);
        // The navigator created this scene, so the session must be given it before its start and
        // clear helpers are used.
        s.scene = navigator.currentMainGameScene!;
        s.startAndWaitForFirstGrid();
        s.clearRound();
        Assert.Equal(1, GameSession.stats.numGridsCleared);
        // The burst bonus strategy hides its container on the first frame.
        Assert.False(BonusDelegatorManager.currentDelegatorManager!.bonusUIContainer!.sceneObject.activeSelf);
    }
}
