/*
 * Clicks the opening screen's daily challenge lane and follows it into the game scene, where a
 * rules card keeps the game short of its ready-to-start state until the card's close button is
 * clicked. The single test runs a set number of frames after each step, so entrances and
 * transitions have time to play before the picture and the checks.
 */
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.ScreenKit;
using Tavolin.Screens.Opening;
using Tavolin.Screens.Records;
using Tavolin.Tests.Support;

namespace Tavolin.WindowTests;

/// <summary>A daily challenge started from the opening screen in a real window: its rules card dropped over the game, then closed to the start card.</summary>
public class DailyChallengeCardWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void the_daily_challenge_lane_drops_the_rules_card_over_the_game() => _window.run(w =>
    {
        ApplicationConstants.bundleIdentifier = ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID;
        var canvas = GameHost.openGame(w.runner);
        // Set before the opening scene is opened, so whatever reads the tutorial view count from
        // there on finds 1.
        Tavolin.Engine.Storage.Preferences.current.setInt(TutorialTable.NEW_TUTORIAL_VIEW_COUNT_KEY, 1);
        var navigator = OpeningScene.open(canvas);
        w.frames(270, FRAME);
        var lanes = navigator.baseScreen!.getComponentInChildren<PlayButtonManager>(includeInactive: true)!;
        lanes.dailyChallengeButton!.playButton!.click();
        w.frames(150, FRAME);
        _output.WriteLine("card: " + w.save("tavolin-daily-challenge-card.png"));
        var card = navigator.currentMainGameScene!.getComponentInChildren<ObjectivesScreen>()!;
        Assert.NotNull(card);
        var game = (DefaultGameManager)GameManagerDelegatorManager.currentDelegatorManager!.currentDelegate!;
        // Checked before the close, so the equality further down shows that closing the card made
        // the game ready.
        Assert.NotEqual(GAME_STATE.GAME_READY_TO_START, game.getCurrentGameState());

        card.closeButton!.click();
        w.frames(90, FRAME);
        _output.WriteLine("closed: " + w.save("tavolin-daily-challenge-card-closed.png"));
        Assert.Equal(GAME_STATE.GAME_READY_TO_START, game.getCurrentGameState());
    });
}
