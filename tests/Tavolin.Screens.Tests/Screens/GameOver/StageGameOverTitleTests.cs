/*
 * Plays two stages in one session, the first won and the second lost, and compares what the
 * game-over panel says after each. The same steps run for two editions, with preferences kept in
 * memory. Between the stages the session has to go on from the first results, so these are read
 * before that call.
 */
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Screens.GameOver;

namespace Tavolin.Tests.Screens.GameOver;

/// <summary>What the game-over panel says at the end of a stage played from the opening screen.</summary>
public class StageGameOverTitleTests
{
    /// <summary>
    /// Drops rich text tags so that the bare words can be compared; null becomes an empty text.
    /// </summary>
    private static string plain(string? rich) => System.Text.RegularExpressions.Regex.Replace(rich ?? "", "<[^>]*>", "");

    [Theory]
    [InlineData(ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID)]
    [InlineData(ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID)]
    public void a_cleared_stage_is_titled_stage_cleared_and_a_lost_one_game_over_with_why_its_diamonds_are_0(string edition)
    {
        using var session = new StageSession(edition, seed: 21, store: new MemoryPreferenceStore());
        // No stage has been played while the first one runs, so its moves are all right. During
        // the second the count is 1, and the move in round 2 loses it.
        session.moves = (stage, round) => session.played.Count == 1 && round == 2 ? StageMove.wrong : StageMove.right;
        var cleared = Assert.Single(session.playStages(1));
        Assert.True(cleared.cleared);
        // Called after each stage, since the second game has a game-over screen of its own.
        GameOverScreen results()
        {
            Assert.True(session.host.runUntil(() => GameSession.game.gameOverScreen is not null, 20f), "the game-over screen");
            return GameSession.game.gameOverScreen!.getComponent<GameOverScreen>()!;
        }
        // The completion screen stands before the results of a cleared stage and has to be
        // continued first.
        if (StageSession.game.stageCompletionScreen?.getComponentInChildren<Tavolin.Screens.Celebrations.BaseStageCompletionScreen>(true)?.continueButton is { } next)
        {
            Assert.True(session.host.runUntil(() => next.sceneObject.activeInHierarchy, 20f));
            session.tap(next);
        }
        var won = results();
        Assert.Equal("Stage Cleared", plain(won.titleTextGUI!.text));
        Assert.False(won.diamondsNoteGUI!.sceneObject.activeSelf);

        session.goOnToNextStage();
        var lost = session.playStage();
        Assert.False(lost.cleared);
        var over = results();
        Assert.Equal("Game Over", plain(over.titleTextGUI!.text));
        Assert.Equal("0", plain(over.currentInGameCurrencyCountGUI!.text));
        Assert.True(over.diamondsNoteGUI!.sceneObject.activeInHierarchy);
        Assert.Equal("Kept only when a stage is cleared", plain(over.diamondsNoteGUI.text));
    }
}
