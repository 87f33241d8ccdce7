/*
 * Starts a story round, waits until it is ready to start, then builds the high-score screen from
 * its template under the high-score container and fills it for a beaten friend. The picture is
 * saved after the screen has had 60 frames to settle, and the friend's board row must then be
 * active.
 */
using Tavolin.Foundation;
using Tavolin.Foundation.Templates;
using Tavolin.Game;
using Tavolin.Game.HighScore;
using Tavolin.Screens.GameOver;
using Tavolin.Services.Social;
using Tavolin.Tests.Support;
using Tavolin.Worlds;

namespace Tavolin.WindowTests;

/// <summary>The high-score screen for a beaten friend in a real window: the message and the friend's board row, a name with markup shown as written.</summary>
public class BeatenFriendRowWindowTests(WindowFixture window, ITestOutputHelper output) : WindowTest(window, output)
{
    [Fact]
    public void the_beaten_friend_shows_in_a_board_row_under_the_message() => _window.run(w =>
    {
        var canvas = GameHost.openGame(w.runner);
        Assert.True(WorldsManager.startWorld(GAME_MODE.STORY_MODE, null, null));
        GameHost.openMainGameScene(canvas);
        var flow = GameManagerDelegatorManager.currentDelegatorManager!;
        // The container comes from a manager published by the running scene, so the round gets up
        // to 180 frames to be ready first.
        Assert.True(w.runUntil(() => ((DefaultGameManager)flow.currentDelegate!).getCurrentGameState() == GAME_STATE.GAME_READY_TO_START, 180, FRAME));
        var parent = HighScoreScreensDelegatorManager.currentDelegatorManager!.highScoreScreensParentContainer;
        var screen = PrefabResourcesUtil.loadAndInstantiatePrefabInstance(HighScoreScreenTemplate.PATH, parent)!.getComponent<HighScoreScreenAnimation>()!;
        // The tags belong to the name itself, so the saved picture shows whether they are drawn as
        // characters or taken as bold type.
        screen.setupScreenForFacebookHighScoreGreaterThanFriend(new Player { firstName = "<b>Ann</b>", rank = 2, gameModeForHighScore = GAME_MODE.STORY_MODE });
        w.frames(60, FRAME);
        _output.WriteLine("friend: " + w.save("tavolin-high-score-beaten-friend.png"));
        Assert.True(screen.fbLeaderboardElementParent!.activeInHierarchy);
    });
}
