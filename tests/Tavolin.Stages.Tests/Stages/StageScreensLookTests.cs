/*
 * Plays whole games in a hosted scene and then inspects the labels, buttons and panels a player
 * would see. A GameSession supplies the scene and the simulated clock; the statically imported
 * members, such as game, flow, grid and world, give the tests access to the running game. Where a
 * test needs a certain stage, it writes the progress before the world starts, because the world
 * picks its stage from that progress. Screens appear only as the clock moves, so the tests advance
 * the host or run it until a condition holds before they read anything.
 */
using Tavolin.Engine;
using Tavolin.Engine.Graphics;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Game.Levels;
using Tavolin.Game.Modes;
using Tavolin.Game.Score;
using Tavolin.Grid.View.Theme;
using Tavolin.Screens.GameOver;
using Tavolin.Stages;
using Tavolin.Tests.Game.Modes;
using Tavolin.Tests.Grid.View;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Stages;

/// <summary>What the player reads on the stage editions' rounds and end screens.</summary>
public class StageScreensLookTests
{
    private const string NUMBER_SEARCH = ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, SHAPE_SEARCH = ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID;

    /// <summary>
    /// The last value counts from 0, so 49 is stage 50. The row with stage 0 covers a world with no
    /// progress yet.
    /// </summary>
    public static TheoryData<string, GAME_MODE, string, int> lightStyledStages => new()
    {
        // Number search 50 plays on pale yellow blocks, 100 and shape search 60 on pale blue ones.
        { NUMBER_SEARCH, GAME_MODE.STAGES_NUM_SEARCH, StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID, 49 },
        { NUMBER_SEARCH, GAME_MODE.STAGES_NUM_SEARCH, StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID, 99 },
        { SHAPE_SEARCH, GAME_MODE.STAGES_SHAPE_SEARCH, StageCreationInfoManager.SHAPE_SEARCH_WORLD_ID, 59 },
        { NUMBER_SEARCH, GAME_MODE.STAGES_NUM_SEARCH, StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID, 0 },
        // Word search 66 (play position 100) on pale yellow, 91 (position 125) on pale blue.
        { ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, GAME_MODE.STAGES_WORD_SEARCH, StageCreationInfoManager.WORD_SEARCH_WORLD_ID, 99 },
        { ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, GAME_MODE.STAGES_WORD_SEARCH, StageCreationInfoManager.WORD_SEARCH_WORLD_ID, 124 },
    };

    [Theory]
    [MemberData(nameof(lightStyledStages))]
    public void the_score_round_and_diamond_texts_stay_readable_on_the_header_in_the_stage_colours(string edition, GAME_MODE mode, string worldId, int stage)
    {
        // The scene stays closed at first, so that the progress can be set and the world started
        // before anything is built from them.
        using var g = new GameSession(seed: 5, mode, openScene: false, bundleId: edition);
        if (mode == GAME_MODE.STAGES_WORD_SEARCH) Assert.True(Tavolin.WordSearch.WordsManager.loadWordListsNow(), "the shipped word lists did not load");
        // A world starts at the stage after the last completed one, so storing 48 makes it play
        // 49. For stage 0 no mark is written, since a fresh world starts there anyway.
        if (stage > 0) EncryptedPreferences.SetInt(StageCreationInfoManager.getLastCompletedStageNumberSaveKey(worldId), stage - 1);
        Assert.True(WorldsManager.startWorld(mode, null, null));
        g.open();
        g.startAndWaitForFirstGrid();
        g.host.advance(1.5f);
        // Makes sure the intended stage is on; otherwise the colours measured below would belong
        // to another one.
        Assert.Equal(stage, ((BaseStageWorld)world).currentStage);

        // The first graphic in the controller's primary colour serves as the header background for
        // the three texts.
        var header = g.scene.getComponentInChildren<MainGameColorThemeController>()!.firstStylePrimaryColorGraphics[0].color;
        var texts = new (string what, Graphic label)[]
        {
            ("score", ScoreDelegatorManager.currentDelegatorManager!.scoreTextGUI!),
            ("round", LevelDelegatorManager.currentDelegatorManager!.levelTextGUI!),
            ("diamonds", diamonds.countTextGUI!),
        };
        foreach (var (what, label) in texts)
        {
            // The limit of 4.5 to 1 is the usual WCAG minimum for normal-sized text. Black on
            // white reaches 21 to 1, and equal colours give 1 to 1.
            double ratio = ColourContrast.contrast(label.color, header);
            Assert.True(ratio >= 4.5, $"stage {stage + 1}: the {what} text {label.color} on the header {header} has a contrast of {ratio:0.00}");
        }
    }

    /// <summary>
    /// Each row gives the stage, whether it is cleared or lost, and the text key expected on the
    /// button. Losing stage 3 offers a replay, clearing it offers the next stage.
    /// </summary>
    public static TheoryData<int, bool, string> replayButtons => new()
    {
        { 3, false, "gameOver.replay" },
        { 3, true, "gameOver.nextStage" },
        // After the last stage the button takes the player home.
        { 9, true, "gameOver.home" },
    };

    [Theory]
    [MemberData(nameof(replayButtons))]
    public void a_stage_ends_with_its_card_closed_and_a_game_over_button_beside_home_that_says_what_it_does(int stage, bool cleared, string key)
    {
        using var g = BurstAndStageGameTests.stageGame(GAME_MODE.STAGES_NUM_SEARCH, StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID, stage);
        g.startAndWaitForFirstGrid();
        if (cleared)
        {
            // Three cleared rounds complete the stage here. The completion screen comes up some
            // time later, so the host runs until it exists, for at most 5 seconds.
            for (int round = 1; round <= 3; round++) g.clearRound();
            var manager = (BaseStageWorldGameManager)game;
            Assert.True(g.host.runUntil(() => manager.stageCompletionScreen is not null, 5f), "the cleared stage should show its completion screen");
            // The last answer's card does not linger under the congratulation.
            g.host.advance(1f);
            Assert.False(flow.gridAnimationController!.messagesContainer!.activeSelf, "the last answer's card is still up under the stage screen");
            // A cleared stage waits on its completion screen, and the game over screen follows
            // only after Continue. A lost game gets there without this step.
            manager.stageCompletionScreen!.getComponent<Tavolin.Screens.Celebrations.BaseStageCompletionScreen>()!.continueButton!.click();
            Assert.True(g.host.runUntil(() => game.isGameOverDone, 5f), "Continue should end the game");
        }
        else g.loseGame();
        Assert.True(g.host.runUntil(() => game.gameOverScreen is not null, 3f));
        // Gives the game over screen time to settle before its texts and visibility are read.
        g.host.advance(4f);

        var screen = game.gameOverScreen!;
        var icons = screen.getComponent<AssignIconButtonEventHandlers>()!;
        // The expected text goes through the same localisation and font wrapping as the label, so
        // the test does not depend on the wording or the language.
        Assert.Equal(LocalizationManager.getLocalizedTextWrappedInCorrectFont(key), icons.replayButtonTextGUI!.text);
        var results = screen.getComponent<GameOverScreen>()!;
        // activeInHierarchy also takes the parents into account, so a panel hidden through its
        // container counts as hidden.
        Assert.False(results.bestScoreGUI_GO!.activeInHierarchy, "a stage game has no bests to show");
        Assert.True(results.currentScoreGUI!.sceneObject.activeInHierarchy);
    }

    [Fact]
    public void the_bests_and_their_heading_show_after_a_rounds_game()
    {
        // No mode is given, so the session plays its default game rather than a stage. This is the
        // counterpart to the stage test above, where the bests must be hidden.
        using var g = new GameSession(seed: 7);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.loseGame();
        Assert.True(g.host.runUntil(() => game.gameOverScreen is not null, 3f));
        g.host.advance(4f);
        var screen = game.gameOverScreen!;
        var results = screen.getComponent<GameOverScreen>()!;
        Assert.True(results.bestScoreGUI_GO!.activeInHierarchy);
        Assert.Equal(LocalizationManager.getLocalizedTextWrappedInCorrectFont("gameOver.replay"),
            screen.getComponent<AssignIconButtonEventHandlers>()!.replayButtonTextGUI!.text);
    }
    [Fact]
    public void a_word_search_game_lost_on_a_following_word_shows_its_chain_among_the_results_clear_of_the_buttons()
    {
        string worldId = StageCreationInfoManager.WORD_SEARCH_WORLD_ID;
        // As in the contrast test, the scene opens only after the word lists are loaded, the
        // progress is written and the world is started.
        using var g = new GameSession(seed: 61, GAME_MODE.STAGES_WORD_SEARCH, openScene: false, bundleId: ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID);
        Assert.True(Tavolin.WordSearch.WordsManager.loadWordListsNow(), "the shipped word lists did not load");
        // Play position 61: its rounds ask for words made from the ones before.
        for (int s = 0; s < 60; s++) StageCreationInfoManager.markStageCompleted(s, null, worldId);
        // The loop has marked stages 0 to 59, which makes 60 the next one, and that is play
        // position 61.
        Assert.True(WorldsManager.startWorld(GAME_MODE.STAGES_WORD_SEARCH, null, null));
        g.open();
        g.startAndWaitForFirstGrid();
        // Clear rounds until one asks for a word made from an earlier one, and lose that one.
        for (int round = 0; round < 8 && !(grid.operatorCombination is Tavolin.WordSearch.BasePreviousWordRelatedSearchOperatorCombination { indexOfPreviousWord: <= 0 } && round > 0); round++)
            g.clearRound();
        // The loop above stops at a rule whose indexOfPreviousWord is 0 or less, but not before
        // one round is cleared, so that the chain has an earlier word. After eight rounds it gives
        // up, and the game is lost on whatever rule is then on.
        g.loseGame();
        Assert.True(g.host.runUntil(() => game.gameOverScreen is not null, 3f));
        g.host.advance(5f);

        var strip = ((WordSearchStageWorldGameManager)game).wordChainDisplay!;
        // The message lists the strip's own state, its parent, the rule and the grids cleared,
        // because a hidden strip alone would not tell which of them was the cause.
        Assert.True(strip.sceneObject.activeInHierarchy, $"the chain strip should show at the game over ({strip.sceneObject.activeSelf}, under {strip.rectTransform.parent?.sceneObject.name}, rule {flow.currentGridInfo?.operatorCombination?.GetType().Name}, grids {stats.numGridsCleared})");
        var screen = game.gameOverScreen!;
        var icons = screen.getComponent<AssignIconButtonEventHandlers>()!;
        // Compares screen rectangles, so it holds wherever the strip and the buttons sit in the
        // scene tree.
        foreach (var button in new[] { icons.homeButton!, icons.restartButton! })
            Assert.False(strip.rectTransform.screenRect.overlaps(button.rectTransform.screenRect), $"{button.sceneObject.name} covers the chain strip");
        // The strip says what it is, just over it.
        var caption = screen.getComponent<GameOverScreen>()!.wordChainCaptionGUI!;
        Assert.True(caption.sceneObject.activeInHierarchy);
        Assert.Contains("highlighted", caption.text);
        Assert.False(caption.rectTransform.screenRect.overlaps(strip.rectTransform.screenRect), "the caption covers the strip");
        // It reads at about the size of the panel's headings, in their faded paper on the panel's ink.
        var heading = screen.find("Hidden Game Over Container/Blue Panel/Central Container/Current Heading")!.getComponent<Tavolin.Engine.Text.Label>()!;
        // Uses the size the text was really drawn at, not the one asked for. With a heading at 30
        // the caption must reach 24.
        Assert.True(caption.fontSizeUsed >= 0.8f * heading.fontSizeUsed, $"the caption at {caption.fontSizeUsed} against the heading's {heading.fontSizeUsed}");
        // The caption's colour is partly transparent, so it is blended over the ink first. At an
        // alpha of 0.7 the eye sees 70 percent caption colour and 30 percent ink, and the contrast
        // has to be measured on that mix.
        var seen = Color.lerp(ScreenPalette.INK, caption.color, caption.color.a);
        Assert.True(Util.contrastRatio(seen, ScreenPalette.INK) >= 4.5f, $"the caption's contrast {Util.contrastRatio(seen, ScreenPalette.INK):0.00}:1");
        foreach (var row in new[] { "Row gameOver.timePlayed" })
        {
            var line = screen.find("Hidden Game Over Container/Blue Panel/Central Container/Detail Container 3/" + row + "/Name")!.getComponent<Tavolin.Engine.Text.Label>()!;
            // Compares the areas the glyphs really cover, since label rectangles may overlap while
            // their texts stay apart. An overlap is counted only if both labels have drawn ink.
            Assert.False(DrawnText.of(g.host, caption)?.ink is { } a && DrawnText.of(g.host, line)?.ink is { } b && a.overlaps(b), "the caption runs into the time row");
        }
    }
}
