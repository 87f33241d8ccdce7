using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Screens.Opening;
using Tavolin.Tests.Support;
using static Tavolin.RaylibBench.BusyScreens;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.RaylibBench;

/// <summary>
/// Screens a player leaves standing: the opening screen after its start-up animation, the pause
/// pop-up over a round, and a game-over screen waiting for a tap. Each is measured in CPU per second
/// at the game's frame cap (all the process's threads, the software renderer's among them), next to a
/// bare window that draws the same picture from a kept frame at the same cap.
/// </summary>
internal static class IdleScreens
{
    public static readonly BusyScreen[] all =
    [
        new("opening", "rounds edition, the opening screen after its start-up animation", opening),
        new("pause", "rounds edition, the pause pop-up over the first round", pause),
        new("game-over", "rounds edition, the game-over screen waiting after its entrance", gameOver),
    ];

    public static BusyScreen? find(string name) => Array.Find(all, s => s.name == name);

    private static void opening(DrivenWindow w)
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var canvas = GameHost.openGame(w.runner);
        OpeningScene.open(canvas);
        // Past the character, title, icons and lanes, the grin and its return (11 s from the start).
        w.step(60 * 12);
    }

    private static void pause(DrivenWindow w)
    {
        open(w, ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, GAME_MODE.STORY_MODE, null);
        startAndWaitForFirstGrid(w);
        var button = flow.pauseButton ?? throw new InvalidOperationException("the scene has no pause button");
        w.tap(button.rectTransform.screenRect.center);
        w.step(60 * 2);
        require(state == GAME_STATE.GAME_PAUSED, "the game did not pause");
    }

    private static void gameOver(DrivenWindow w)
    {
        open(w, ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, GAME_MODE.STORY_MODE, null);
        startAndWaitForFirstGrid(w);
        for (int i = 0; i < 10 && !game.isGameOverDone && game.continueOptionScreen is null; i++)
        {
            swipeOtherLine(w);
            w.runUntil(() => game.isGameOverDone || game.continueOptionScreen is not null || game.acceptGridButtonsInput, 10f);
        }
        if (game.continueOptionScreen is { } offer)
        {
            w.step(2);
            w.tap(offer.userDeclinedButton!.rectTransform.screenRect.center);
            w.runUntil(() => game.isGameOverDone, 10f);
        }
        require(game.isGameOverDone, "wrong lines did not end the game");
        require(w.runUntil(() => game.gameOverScreen is not null, 8f), "no game-over screen");
        // Past the panels' entrance, the details and the eye button.
        w.step(60 * 6);
    }
}
