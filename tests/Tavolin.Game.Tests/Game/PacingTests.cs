using Tavolin.Character.BoardAnimations;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Game;
using Tavolin.Rules.Core;

namespace Tavolin.Tests.Game;

/// <summary>
/// From a right swipe to the next playable grid the game takes exactly the sum of its own durations:
/// the answer's marker, pops and card, the wait before the card closes, the edition's pause (the card
/// closes within it), the new rule with its colours, the rule's reading time and the blocks' entrance.
/// Nothing else waits.
/// </summary>
public class PacingTests
{
    private const float FRAMES_OF_SLACK = 6f / 60f;
    private readonly ITestOutputHelper _output;

    public PacingTests(ITestOutputHelper output) => _output = output;

    /// <summary>The right answer's animation: the marker with the pop cascade over the line's blocks, then the card.</summary>
    private static float answerSeconds(int blocksOnLine)
    {
        float d = GridRightOrWrongAnimation.POP_CASCADE_TOTAL / blocksOnLine * 0.5f;
        float cascade = d * blocksOnLine * (blocksOnLine - 1) / 2f + 2f * blocksOnLine * d;
        return MathF.Max(GridRightOrWrongAnimation.ANSWER_MARKER_DURATION, cascade) + GridRightOrWrongAnimation.FLASH_CARD_APPEAR_DURATION;
    }

    private static int blocksOn(SwipeRowColumnInfoWrapper line)
    {
        var blocks = GameSession.grid.currentGridBlocks!;
        int n = 0;
        for (int i = 0; i < (line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE ? blocks.GetLength(1) : blocks.GetLength(0)); i++)
        {
            var block = line.correctRowNum != SwipeRowColumnInfoWrapper.NO_LINE ? blocks[line.correctRowNum, i] : blocks[i, line.correctColNum];
            if (EngineObject.isAlive(block)) n++;
        }
        return n;
    }

    [Theory]
    [InlineData(ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID)]
    [InlineData(ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID)]
    public void the_opening_screen_s_lanes_are_in_after_the_sum_of_its_entrance(string edition)
    {
        using var g = new Tavolin.Tests.Screens.OpeningScreenHost(edition, advanceSeconds: 0f);
        var lanes = g.lanes.laneRTsFromBottomToTop;
        Assert.NotEmpty(lanes);
        float opened = Time.unscaledTime;
        bool moving = false;
        float landed = float.NaN;
        for (int frame = 0; frame < 60 * 10 && float.IsNaN(landed); frame++)
        {
            g.host.step();
            bool now = lanes.Exists(l => Tavolin.Engine.Tweens.Tweens.isTweening(l));
            if (now) moving = true;
            else if (moving) landed = Time.unscaledTime - opened;
        }
        // The character grows in (0.85 s) and takes its hat (1 s), the two title lines type in (0.06 s, 0.3 s),
        // the icons pop in (1.25 s) and the lanes drop in (0.5 s).
        const float sum = 0.85f + 1f + 0.06f + 0.3f + 1.25f + Tavolin.Game.PlayButtonManager.STARTUP_ANIMATION_SECONDS;
        _output.WriteLine($"{edition}: lanes in after {landed:0.00} s (sum {sum:0.00})");
        Assert.InRange(landed, sum - FRAMES_OF_SLACK, sum + FRAMES_OF_SLACK);
    }

    [Theory]
    [InlineData(ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID, 1f)]
    [InlineData(ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID, 1f)]
    [InlineData(ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID, 2f)]
    public void a_right_answer_leads_to_the_next_playable_grid_in_the_sum_of_the_durations(string edition, float pause)
    {
        using var s = new StageSession(edition, seed: 5);
        s.tapStartButton();
        s.tapCardStart();
        var game = GameSession.game;
        Assert.True(s.host.runUntil(() => game.acceptGridButtonsInput, 20f));
        Assert.Equal(pause, game.getPauseDelayTimeBeforeNextGrid());
        for (int round = 1; round <= 2; round++)
        {
            var line = GameSession.grid.operatorCombination!.gridBlockInfoWrapper!.correctRowColumnInfo!;
            float answer = answerSeconds(blocksOn(line));
            // The answer is handed over as a finished swipe, so the clock starts when the game has it.
            float start = Time.unscaledTime;
            game.receivedPlayerInput(line.correctRowNum, line.correctColNum, line.correctSwipeDirection, false);
            Assert.False(game.acceptGridButtonsInput);
            Assert.True(s.host.runUntil(() => game.acceptGridButtonsInput, 20f), "the next grid");
            float took = Time.unscaledTime - start;

            float reading = game.getReadingTimeBasedOnNumberOfCharacters(GameSession.flow.ruleDisplayAnimationController!.getCurrentInstantiatedRuleDisplayObject());
            // The card starts closing 0.2 s after the answer and closes while the pause runs.
            float sum = answer
                + DefaultGameManager.CARD_CLOSE_SECONDS
                + pause
                + MathF.Max(DefaultGameManager.RULE_DISPLAY_SECONDS, DefaultGameManager.COLOR_THEME_SECONDS)
                + reading + DefaultGameManager.BLOCKS_APPEAR_SECONDS;
            _output.WriteLine($"{edition} round {round}: {took:0.00} s (sum {sum:0.00}: answer {answer:0.00}, pause {pause}, reading {reading:0.00})");
            Assert.InRange(took, sum - FRAMES_OF_SLACK, sum + FRAMES_OF_SLACK);
        }
    }
}
