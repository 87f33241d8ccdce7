using System.Diagnostics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Game.Timer;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>
/// A round in the real window, minimised with xdotool mid-grid and restored a while later: the frame
/// loop sits still while the window is away, the game waits behind its pause menu, and the timer
/// shows the time it showed when the window went.
/// </summary>
public class BackgroundWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    private const int AWAY_MILLISECONDS = 2000;


    [Fact]
    public void minimising_mid_grid_pauses_the_round_and_restoring_shows_the_same_time() => _window.run(w =>
    {
        using var manager = new IconifyingWindowManager();
        string window = IconifyingWindowManager.findWindow(WindowFixture.WINDOW_TITLE);
        var canvas = GameHost.openGame(w.runner);
        RandomSource.reseed(20261228);
        Assert.True(WorldsManager.startWorld(GAME_MODE.STORY_MODE, null, null));
        GameHost.openMainGameScene(canvas);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        var game = (DefaultGameManager)flow.currentDelegate!;
        bool until(Func<bool> condition, float seconds) => w.runUntil(condition, (int)MathF.Ceiling(seconds / FRAME), FRAME, drawn: true);

        Assert.True(until(() => game.getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 3f));
        flow.startButton!.click();
        Assert.True(until(() => game.acceptGridButtonsInput, 10f), "the first grid should become ready");
        w.frames(45, FRAME);
        var timer = GameTimerDelegatorManager.currentDelegatorManager!.timer!;
        Assert.True(timer.isTimerUpdating);
        float leftBefore = timer.timeLeft();
        shot(w, "before");

        IconifyingWindowManager.xdotool($"windowminimize {window}");
        manager.pump();
        // The loop waits in the background for the window's next event, so the way back comes from aside.
        var restore = Task.Run(() =>
        {
            Thread.Sleep(AWAY_MILLISECONDS);
            IconifyingWindowManager.xdotool($"windowmap {window}");
            manager.pump();
        });
        var away = Stopwatch.StartNew();
        int framesBefore = Time.frameCount;
        try
        {
            Assert.True(until(() => w.runner.isPaused, 2f), "the window should have gone to the background");
            Assert.Equal(GAME_STATE.GAME_PAUSED, game.getCurrentGameState());
            Assert.Equal(0f, Time.timeScale);
            float left = timer.timeLeft();
            string shown = timer.timerText!.text;
            // At most the frame that saw the window go ran on; then nothing until it was back.
            Assert.InRange(leftBefore - left, 0f, 2.5f * FRAME);
            Assert.InRange(Time.frameCount - framesBefore, 1, 2);

            Assert.True(until(() => !w.runner.isPaused, 5f), "the window should have come back");
            Assert.True(away.ElapsedMilliseconds >= AWAY_MILLISECONDS * 3 / 4, $"the loop came back after {away.ElapsedMilliseconds} ms");
            w.frames(30, FRAME);
            Assert.Equal(GAME_STATE.GAME_PAUSED, game.getCurrentGameState());
            Assert.True(flow.pauseScreen!.activeInHierarchy);
            Assert.Equal(left, timer.timeLeft());
            Assert.Equal(shown, timer.timerText.text);
            shot(w, "restored");
            _output.WriteLine($"timer {shown} ({left:0.000} s left), away {away.ElapsedMilliseconds} ms");
        }
        finally
        {
            restore.Wait();
            // A window manager gives a window it maps again the focus; without one the focus stays where
            // X put it when the window went, and the later tests' taps would reach an unfocused window.
            IconifyingWindowManager.xdotool($"windowfocus --sync {window}");
        }
    });

    private void shot(GameWindow w, string name) => _output.WriteLine($"{name}: {w.save($"tavolin-background-{name}.png")}");
}
