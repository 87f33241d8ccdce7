using Tavolin.Foundation;
using Tavolin.Game;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

/// <summary>The pause menu opened while an answer hands over: a right one to the next grid (a level's last grid included), a wrong one to the offer or the game's end.</summary>
public class PauseBetweenGridsTests
{
    public static TheoryData<GAME_MODE, float> pauseMoments()
    {
        var rows = new TheoryData<GAME_MODE, float>();
        foreach (var mode in new[] { GAME_MODE.STORY_MODE, GAME_MODE.STAGES_NUM_SEARCH })
            foreach (float at in new[] { 0.3f, 1f, 1.7f, 2.2f })
                rows.Add(mode, at);
        return rows;
    }

    /// <summary>A game of the mode on the main-game scene: the marathon, or number-search stage 11.</summary>
    private static GameSession startOn(GAME_MODE mode)
    {
        var g = new GameSession(seed: 7, mode: mode, openScene: false,
            bundleId: mode == GAME_MODE.STAGES_NUM_SEARCH ? ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID : ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID, frameSeconds: 0.05f);
        if (mode == GAME_MODE.STAGES_NUM_SEARCH)
        {
            // Stage 11: a stage waits 1 s before its blocks leave, so its clear-out can end under the pause menu.
            const string W = Tavolin.Stages.StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID;
            for (int s = 0; s < 10; s++)
                Tavolin.Stages.StageCreationInfoManager.markStageCompleted(s, new Tavolin.Stages.StageCreationInfo { uniqueId = Tavolin.Stages.StageCreationInfoManager.getStageCreationInfoUniqueIDForStageNumber(W, s) }, W);
            Assert.True(Tavolin.Worlds.WorldsManager.startWorld(mode, null, null));
        }
        g.open();
        return g;
    }

    [Theory]
    [MemberData(nameof(pauseMoments))]
    public void a_pause_between_a_right_answer_and_the_next_grid_still_brings_the_next_grid_on_resume(GAME_MODE mode, float secondsAfterAnswer)
    {
        using var g = startOn(mode);
        g.startAndWaitForFirstGrid();
        for (int round = 1; round <= 12; round++)
        {
            int cleared = stats.numGridsCleared;
            g.swipeCorrectLine();
            Assert.True(g.host.runUntil(() => stats.numGridsCleared == cleared + 1, 2f), $"round {round}: the right answer should count");
            g.host.advance(secondsAfterAnswer);
            if (!game.acceptGridButtonsInput && state == GAME_STATE.GAME_IN_PROGRESS)
            {
                g.tap(flow.pauseButton!);
                Assert.Equal(GAME_STATE.GAME_PAUSED, state);
                g.host.advance(2f);
                g.tap(flow.resumeGameButton!);
            }
            Assert.True(g.host.runUntil(() => game.acceptGridButtonsInput || state == GAME_STATE.GAME_SHOWING_NOTIFICATION_NO_PAUSE_REQD, 15f), $"round {round}: a pause {secondsAfterAnswer} s after the answer left the game without a next grid (state {state}, level {levelText})");
            if (!game.acceptGridButtonsInput) break;
        }
    }

    [Theory]
    [InlineData(GAME_MODE.STORY_MODE)]
    [InlineData(GAME_MODE.STAGES_NUM_SEARCH)]
    public void a_pause_tapped_in_the_frame_the_wrong_answer_ends_keeps_what_follows_for_the_resume(GAME_MODE mode)
    {
        // A first game finds the frame in which the wrong answer hands over; the same seeded game then has its pause land in that frame.
        int frames = 0;
        using (var probe = startOn(mode))
        {
            probe.startAndWaitForFirstGrid();
            probe.clearRound();
            probe.swipeWrongLine();
            while (state == GAME_STATE.GAME_IN_PROGRESS && frames < 200)
            {
                probe.host.step();
                frames++;
            }
        }
        Assert.InRange(frames, 3, 199);

        using var g = startOn(mode);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        g.swipeWrongLine();
        // The tap presses in one frame and releases (clicks) in the next: the click lands in that frame.
        g.host.step(frames - 2);
        g.tap(flow.pauseButton!);
        Assert.Equal(GAME_STATE.GAME_PAUSED, state);
        g.host.advance(4f);
        // Neither the offer nor the game's end may come up frozen under the menu.
        Assert.Equal(GAME_STATE.GAME_PAUSED, state);
        Assert.Null(game.continueOptionScreen);
        Assert.False(game.isGameOverDone);
        g.tap(flow.resumeGameButton!);

        if (g.waitForOffer() is { } offer)
        {
            Assert.Equal(1f, Tavolin.Engine.Time.timeScale);
            g.host.step();
            g.tap(offer.userDeclinedButton!);
        }
        Assert.True(g.host.runUntil(() => game.isGameOverDone && game.gameOverScreen is not null, 5f), "the lost grid should end the game after the resume");
    }
}
