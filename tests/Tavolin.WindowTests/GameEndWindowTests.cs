using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Templates;
using Tavolin.Game;
using Tavolin.Rules.Core;
using Tavolin.Screens;
using Tavolin.Tests.Support;
using Tavolin.TestSupport;
using Tavolin.Worlds;
using Xunit.Abstractions;

namespace Tavolin.WindowTests;

/// <summary>
/// The end of a grid and of a game in a real window: the pause menu, the continue offer over a lost
/// grid, and the game-over screen after the offer is declined, each saved as a PNG and sampled at the
/// card's paper and the panels' ink and accent.
/// </summary>
[Collection(WindowCollection.NAME)]
public class GameEndWindowTests
{
    private const float FRAME = 1f / 60f;
    private readonly WindowFixture _window;
    private readonly ITestOutputHelper _output;

    public GameEndWindowTests(WindowFixture window, ITestOutputHelper output) => (_window, _output) = (window, output);

    [DisplayFact]
    public void the_pause_menu_the_continue_offer_and_the_game_over_screen_show_over_the_board() => _window.run(w =>
    {
        var canvas = GameHost.openGame(w.runner);
        RandomSource.reseed(20261227);
        Assert.True(WorldsManager.startWorld(GAME_MODE.STORY_MODE, null, null));
        PrefabResourcesUtil.loadAndInstantiatePrefabInstance(PrefabResourcesUtil.MAIN_GAME_SCREEN_PREFAB_PATH, canvas);
        var colours = new ColourExpectation(30);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        bool until(Func<bool> condition, float seconds)
        {
            for (int i = 0; i < seconds / FRAME && !condition(); i++) w.frames(1, FRAME);
            return condition();
        }

        Assert.True(until(() => game.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 3f));
        flow.startButton!.click();
        Assert.True(until(() => game.acceptGridButtonsInput, 10f), "the first grid should become ready");
        var line = flow.currentGridInfo!.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
        if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) game.receivedPlayerInput(line.correctRowNum, int.MinValue, line.correctSwipeDirection, false);
        else game.receivedPlayerInput(int.MinValue, line.correctColNum, line.correctSwipeDirection, false);
        Assert.True(until(() => game.acceptGridButtonsInput, 10f), "the second grid should become ready");

        flow.pauseButton!.click();
        w.frames(4, FRAME);
        shot(w, "pause-menu");
        colours.expect(w.pixels(), "pause card paper", flow.pauseScreen!.rectTransform.screenRect.center + new System.Numerics.Vector2(0f, 150f), EndOfGameScreenParts.PAPER);
        flow.resumeGameButton!.click();
        Assert.True(until(() => game.acceptGridButtonsInput, 10f), "the grid should come back after the pause");

        game.timeUp();
        Assert.True(until(() => game.continueOptionScreen is not null, 8f), "the lost grid should get an offer");
        w.frames(10, FRAME);
        shot(w, "continue-offer");
        var offer = game.continueOptionScreen!;
        colours.expect(w.pixels(), "diamond choice", offer.useCurrencyButtonContainer!.rectTransform.screenRect.center + new System.Numerics.Vector2(0f, 60f), EndOfGameScreenParts.DIAMOND);

        offer.userDeclinedButton!.click();
        Assert.True(until(() => game.gameOverScreen?.getComponent<GameOverScreenAnimation>()?.isAppearAnimationComplete == true, 8f), "the game-over screen should have entered");
        w.frames(10, FRAME);
        shot(w, "game-over");
        var screen = game.gameOverScreen!.getComponent<GameOverScreenAnimation>()!;
        colours.expect(w.pixels(), "red panel", screen.redPanel!.screenRect.center + new System.Numerics.Vector2(0f, screen.redPanel.screenRect.height * 0.45f), EndOfGameScreenParts.ACCENT);
        colours.expect(w.pixels(), "blue panel", screen.bluePanel!.screenRect.center + new System.Numerics.Vector2(screen.bluePanel.screenRect.width * 0.47f, 0f), EndOfGameScreenParts.INK);
        colours.assertNone();
    });

    private void shot(GameWindow w, string name) => _output.WriteLine($"{name}: {w.save($"tavolin-game-end-{name}.png")}");
}
