/*
 * Drives the two celebration screens through a simulated game and checks their texts, colours and
 * buttons. One test plays a short world to its end with completeShortWorld and follows OK to the
 * game-over screen. Another puts the same prefab straight on the canvas and calls its setters
 * without playing, and the last starts a new world by hand and goes on from the change-over
 * screen. The bare names game, state, stats, world and flow-like session values are static, so
 * they describe whichever session was created last.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Templates;
using Tavolin.Game;
using Tavolin.Game.Worlds;
using Tavolin.Screens.Celebrations;
using Tavolin.Screens.GameOver;
using Tavolin.Screens.WorldSelection;
using Tavolin.Worlds;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Screens.Celebrations;

/// <summary>The run-completion screen at the end of a rounds world, and the world change-over screen, as a player meets them.</summary>
public class RunCompletionScreenTests
{
    private static string text(string key) => LocalizationManager.getLocalizedTextWrappedInCorrectFont(key);

    /// <summary>
    /// The markup has to match the screen's own text character for character. For 2 rounds the
    /// visible lines are the word for completed, a star line, 2, the word for grids with an
    /// exclamation mark, and a second star line.
    /// </summary>
    private static string gridsMessage(int rounds) =>
        text("completed") + "\n<line-height=40%>\n<line-height=100%><size=70%>****</size>\n" + rounds + "\n" + text("grids") + "!\n<size=70%>****</size>";

    /// <summary>A two-level rounds world cleared by the bot, up to its congratulations.</summary>
    private static MarathonCompletionCongratulatoryScreen completeShortWorld(GameSession g)
    {
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.clearRound();
        // The screen appears some time after the last grid, so the wait polls for up to five
        // seconds. Throwing here gives a clear reason instead of a null reference on the next
        // statement.
        if (!g.host.runUntil(() => game.marathonCompletionCongratulatoryScreen is not null, 5f)) throw new InvalidOperationException("the completed world was not congratulated");
        var screen = game.marathonCompletionCongratulatoryScreen!.getComponent<MarathonCompletionCongratulatoryScreen>()!;
        g.host.step(2);
        return screen;
    }

    [Fact]
    public void a_completed_world_shows_its_grid_count_between_star_lines_with_the_full_moustache_and_ok_ends_the_game_once()
    {
        // The 2 has to agree with the two clearRound calls in completeShortWorld; a longer world
        // would not be finished by them and the helper would throw.
        using var g = new GameSession(seed: 9, worlds: new List<World> { new Tavolin.Tests.Game.ShortWorld(2) });
        var screen = completeShortWorld(g);
        Assert.Equal(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD, state);
        Assert.Equal(2, screen.completedRounds);
        Assert.Equal(gridsMessage(2), screen.worldCompletedMessageTextGUI!.text);
        // This compares with the game's own formatter, which would hide a mistake in the formatter
        // itself, so the next assertion pins the digits 5.00 separately.
        Assert.Equal(MoustacheLengthMilestoneNotification.lengthText(5f), screen.moustacheLengthTextGUI!.text);
        Assert.Contains("5.00", screen.moustacheLengthTextGUI.text);
        Assert.True(screen.moustacheLengthGO!.activeInHierarchy);
        Assert.False(screen.rewardGO!.activeInHierarchy);
        Assert.Equal(text("congratulations"), screen.congratulationsTextGUI!.text);
        Assert.Equal(text("ok"), screen.okButtonTextGUI!.text);
        Assert.False(game.isGameOverDone);

        // The block has popped in and pulses between 0.9 and 1.
        g.host.advance(0.6f);
        // The accepted range is slightly wider than the pulse, by 0.01 below and 0.001 above, so a
        // frame landing on either end still passes.
        float scale = screen.fullLengthTextContainer!.localScale.X;
        Assert.InRange(scale, 0.89f, 1.001f);

        g.tap(screen.okButton!);
        Assert.Null(game.marathonCompletionCongratulatoryScreen);
        Assert.True(g.host.runUntil(() => game.gameOverScreen is not null, 5f), "OK should end the game");
        Assert.Equal(2, stats.numGridsCleared);
        Assert.True(stats.getWorldStatisticsObjectForCurrentWorld().isWorldCompleted);
        // Four more seconds give a second game-over screen time to turn up, which the
        // single-instance check would then catch.
        g.host.advance(4f);
        Assert.Single(g.scene.getComponentsInChildren<GameOverScreen>(true));
    }

    [Fact]
    public void a_count_of_zero_leaves_the_message_alone_and_a_reward_takes_the_moustache_box_place()
    {
        using var g = new GameSession(seed: 2);
        var o = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(RunCompletionScreenTemplates.MARATHON_COMPLETION_CONGRATULATORY_SCREEN_PREFAB_PATH, g.canvas)!;
        var screen = o.getComponent<MarathonCompletionCongratulatoryScreen>()!;
        string before = screen.worldCompletedMessageTextGUI!.text;
        // Zero is the no-count case: the prefab's text stays as it was and completedRounds keeps
        // its -1, which marks that no count was set.
        screen.setCompletedMessage(0);
        Assert.Equal(before, screen.worldCompletedMessageTextGUI.text);
        Assert.Equal(-1, screen.completedRounds);

        screen.setCompletedDailyChallengeMessage();
        Assert.Equal(text("completed") + "\n<line-height=40%>\n<line-height=100%><size=70%>****</size>\n" + text("daily") + "\n" + text("challenge") + "!\n<size=70%>****</size>",
            screen.worldCompletedMessageTextGUI.text);
        screen.showRewardContainer(30);
        g.host.step();
        Assert.True(screen.rewardGO!.activeInHierarchy);
        Assert.False(screen.moustacheLengthGO!.activeInHierarchy);
        Assert.Equal("30", screen.rewardAmountTextGUI!.text);
    }

    [Fact]
    public void the_world_change_over_screen_shows_the_world_in_its_colours_and_continue_goes_on_with_the_next_grid()
    {
        using var g = new GameSession(seed: 4);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        var worlds = WorldDelegatorManager.currentDelegatorManager!;
        worlds.startNewWorld();
        Assert.Equal(GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD, state);
        var screen = g.scene.getComponentInChildren<WorldChangeOverScreen>()!;
        Assert.NotNull(screen);
        g.host.step(2);

        // The expected colours come from the current world's own style, so the test does not
        // depend on which world was started.
        var style = world.getGridStyleInfoToUse(1);
        Assert.Equal(WorldSelectionScreen.getWorldNameFormattedDisplayText(world.getWorldName(), style), screen.worldNameDisplayTextGUI!.text);
        Assert.All(screen.worldNameTextBackgroundGraphic, gr => Assert.True(style.worldSelectionScreenTitleStyle.backgroundColor == gr.color, gr.sceneObject.name));
        Assert.All(screen.ruleDisplayFadeBackgroundGraphic, gr => Assert.True(style.fadedRuleDisplayBackgroundColor == gr.color, gr.sceneObject.name));
        Assert.Equal((Tavolin.Engine.Color32)style.fadedRuleDisplayBackgroundColor, screen.borderRect!.strokeColor);
        Assert.Equal(1, screen.worldIconParentHolder!.childCount);

        g.tap(screen.continueButton!);
        g.host.step();
        Assert.Null(g.scene.getComponentInChildren<WorldChangeOverScreen>());
        Assert.True(g.waitForGrid(), "play should go on with the next grid");
        // One grid was cleared before the change-over and one after it, so a total of 2 shows that
        // the run's statistics carry across worlds.
        g.clearRound();
        Assert.Equal(2, stats.numGridsCleared);
    }
}
