using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Game.Statistics;
using Tavolin.Rules.Core;
using Tavolin.Screens.GameOver;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// The game-over screen of a long first game in a real window, once its entrance has ended: the
/// arrow that points at the eye button with its "View Grid" words, and the share prompt with its
/// button under the replay row. Saved as a PNG and sampled on the arrow and the share button.
/// </summary>
public class GameOverPromptWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    private const int GRIDS = 25;


    [Fact]
    public void the_game_over_screen_shows_the_eye_buttons_arrow_and_the_share_prompt() => _window.run(w =>
    {
        var canvas = GameHost.openGame(w.runner);
        RandomSource.reseed(20261228);
        Tavolin.Services.Ads.AdManager.currentAdManager!.disableAllAds();
        Assert.True(WorldsManager.startWorld(GAME_MODE.STORY_MODE, null, null));
        GameHost.openMainGameScene(canvas);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        bool until(Func<bool> condition, float seconds) => w.runUntil(condition, (int)MathF.Ceiling(seconds / FRAME), FRAME);
        var colours = new ColourExpectation(30);

        Assert.True(until(() => game.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 3f));
        flow.startButton!.click();
        // A long first game: enough grids for the prompt, and its merge makes the lifetime count.
        for (int i = 0; i < GRIDS; i++)
        {
            Assert.True(until(() => game.acceptGridButtonsInput, 10f), $"grid {i + 1} should become ready");
            var line = flow.currentGridInfo!.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
            if (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE) game.receivedPlayerInput(line.correctRowNum, int.MinValue, line.correctSwipeDirection, false);
            else game.receivedPlayerInput(int.MinValue, line.correctColNum, line.correctSwipeDirection, false);
        }
        Assert.True(until(() => game.acceptGridButtonsInput, 10f));
        var stats = CurrentGameStatisticsDelegatorManager.currentDelegatorManager!.getCurrentGameStatistics()!;
        Assert.Equal(GRIDS, stats.numGridsCleared);
        game.timeUp();
        Assert.True(until(() => game.continueOptionScreen is not null || game.gameOverScreen is not null, 8f));
        w.frames(10, FRAME);
        game.continueOptionScreen?.userDeclinedButton!.click();
        Assert.True(until(() => game.gameOverScreen?.getComponent<GameOverScreenAnimation>()?.isAppearAnimationComplete == true, 10f), $"the game-over screen should have entered ({game.getCurrentGameState()}, offer {game.continueOptionScreen is not null}, screen {game.gameOverScreen is not null})");
        var screen = game.gameOverScreen!.getComponent<GameOverScreenAnimation>()!;
        var prompt = screen.socialSharePromptManager!;
        // The prompt comes by a 70 % chance; the picture wants it, so the screen's own call is asked again.
        for (int i = 0; i < 30 && !prompt.sharePromptGO!.activeSelf; i++) prompt.showSharePromptText(stats);
        Assert.True(prompt.sharePromptGO!.activeInHierarchy);
        w.frames(20, FRAME);
        _output.WriteLine($"game over: {w.save("tavolin-game-over-prompts.png")}");

        var arrow = screen.sceneObject.getComponentInChildren<ViewGridPromptArrow>()!;
        Assert.True(arrow.sceneObject.activeInHierarchy);
        var head = arrow.sceneObject.find("Arrow Head")!.rectTransform.screenRect;
        colours.expect(w.pixels(), "arrow head", head.center, ScreenPalette.ACCENT);
        var share = prompt.shareButton!.rectTransform.screenRect;
        colours.expect(w.pixels(), "share button", new System.Numerics.Vector2(share.x + share.width * 0.12f, share.center.Y), ScreenPalette.SKY_FILL);
        colours.assertNone();

        // The eye uncovers the board: its closing face lies on the header band, clear of the score, the diamonds and the timer.
        screen.eyeShowButton!.getComponent<Tavolin.Engine.Widgets.Button>()!.click();
        Assert.True(until(() => screen.eyeHideButton!.activeInHierarchy, 3f));
        w.frames(60, FRAME);
        _output.WriteLine($"board view: {w.save("tavolin-game-over-board-view.png")}");
    });
}
