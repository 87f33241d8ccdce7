/*
 * Checks the game manager's rules at their limits, partly on bare calls and partly in a played
 * session. The reading time, diamond and band tables call DefaultGameManager's static methods with
 * plain numbers, and PauseProbe opens its time shortening to a direct call. The remaining tests
 * start a GameSession, take real block positions from the laid-out grid, and either drag a finger
 * across them or test the bands against them.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Game;
using Tavolin.Grid.View;
using Tavolin.Rules.Core;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

/// <summary>The game manager's tables: reading time, diamonds per grid, the swipe band and the shortened time after a pause.</summary>
public class AnswerRulesTests
{
    /// <summary>
    /// Worked rows: 51 characters in 1 word give (51 − 1 + 1) / 17 = 3 s, which 12 plays bring down
    /// to 2 s and 24 plays to 1 s. 120 characters would give about 7 s but are held at 4 s. 30
    /// characters in 14 words give exactly 1 s, which still falls under the half-second case.
    /// </summary>
    [Theory]
    // (characters − words + 1) / 17 of at most 1 s waits half a second.
    [InlineData(17, 1, 0, 0.5f)]
    [InlineData(30, 14, 0, 0.5f)]
    [InlineData(51, 1, 0, 3f)]
    [InlineData(120, 1, 0, 4f)]
    [InlineData(51, 1, 12, 2f)]
    [InlineData(51, 1, 24, 1f)]
    // Plays beyond the 24th take nothing more off: the time never drops below 1 s.
    [InlineData(51, 1, 25, 1f)]
    [InlineData(171, 1, 25, 1f)]
    [InlineData(171, 1, 500, 1f)]
    public void the_reading_time_of_a_sentence_falls_with_the_plays_of_its_rule_but_never_below_1_second(int characters, int words, int uses, float seconds) =>
        Assert.Equal(seconds, DefaultGameManager.readingTime(characters, words, uses), 4);

    /// <summary>
    /// The rows sit on both sides of a step where it matters: 10 grids still give 2 diamonds and 11
    /// give 4, 30 give 5 and 31 give 6, 90 give 20 and 91 give 25. The row for 400 shows that the
    /// amount stays at 25 from there on.
    /// </summary>
    [Theory]
    [InlineData(1, 2)]
    [InlineData(10, 2)]
    [InlineData(11, 4)]
    [InlineData(30, 5)]
    [InlineData(31, 6)]
    [InlineData(50, 8)]
    [InlineData(60, 10)]
    [InlineData(70, 12)]
    [InlineData(80, 15)]
    [InlineData(90, 20)]
    [InlineData(91, 25)]
    [InlineData(400, 25)]
    public void a_right_answer_gives_diamonds_by_the_grids_cleared_so_far(int gridsCleared, int diamonds) =>
        Assert.Equal(diamonds, DefaultGameManager.getDiamondsForGridsCleared(gridsCleared));

    /// <summary>
    /// The drag runs from x = 0 to x = 100 in all rows of the table; just the two heights vary,
    /// since a row's band is measured along y.
    /// </summary>
    private static SwipeGesture gesture(float startY, float endY) =>
        new() { swipeDirection = SwipeDirection.LEFT_TO_RIGHT, startPosition = new Vector2(0f, startY), endPosition = new Vector2(100f, endY) };

    /// <summary>
    /// The band covers y from 100 to 200, so 10 percent of its height is 10: an end at 90 or 210 is
    /// still taken, 89 or 211 is not. The start gets no such margin, and 99 is refused even though
    /// that swipe ends in the middle of the band.
    /// </summary>
    [Theory]
    [InlineData(150f, 150f, true)]
    [InlineData(100f, 210f, true)]
    [InlineData(100f, 90f, true)]
    [InlineData(100f, 89f, false)]
    [InlineData(200f, 211f, false)]
    [InlineData(99f, 150f, false)]
    public void a_row_takes_a_swipe_that_starts_in_its_band_and_ends_at_most_10_percent_beyond_it(float startY, float endY, bool taken) =>
        Assert.Equal(taken, DefaultGameManager.isInBand(new Rect(0f, 100f, 300f, 100f), gesture(startY, endY), row: true));

    [Fact]
    public void a_swipe_whose_end_drifts_out_of_its_band_is_taken_by_the_block_under_its_start()
    {
        using var g = new GameSession();
        g.startAndWaitForFirstGrid();
        var line = g.correctLine;
        // The drag below needs a row to follow; a round whose correct line is a column ends the
        // test here.
        if (line.correctRowNum == SwipeRowColumnInfoWrapper.NO_LINE) return;
        var band = grid.currentGridBlocks![line.correctRowNum, 0].worldCoordinates;
        bool rightward = line.correctSwipeDirection == SwipeDirection.LEFT_TO_RIGHT;
        var start = rowPoint(line.correctRowNum, rightward ? 0.05f : 0.95f);
        // Lifts the end by 30 percent of the band's height relative to the start, so the drag is
        // slanted while its start stays on the correct row.
        var end = rowPoint(line.correctRowNum, rightward ? 0.95f : 0.05f) + new Vector2(0f, band.height * 0.3f);
        g.host.swipe(start, end);
        Assert.True(g.host.runUntil(() => stats.numGridsCleared == 1, 1f), "the block under the start decides the row");
    }

    [Fact]
    public void a_swipe_that_starts_on_a_block_of_the_rule_display_is_ignored_not_judged()
    {
        using var g = new GameSession();
        g.startAndWaitForFirstGrid();
        // The rule display shows blocks of its own (results, patterns) above the board; a swipe from one
        // of them reaches no line of the board.
        for (int round = 0; ; round++)
        {
            // The loop has no condition of its own: it ends by the return after a successful
            // check, or fails here after rounds 0 to 39 have offered no usable block.
            Assert.True(round < 40, "no rule display with a block of its own under the finger within 40 rounds");
            var rule = grid.operatorCombination!;
            // Picks a horizontal direction for which the rule has an operator, left to right
            // first. With neither, direction is null and the round is skipped, because a swipe the
            // rule has no use for would prove nothing.
            var direction = DefaultGameManager.operatorFor(rule, SwipeDirection.LEFT_TO_RIGHT) is not null ? SwipeDirection.LEFT_TO_RIGHT
                : DefaultGameManager.operatorFor(rule, SwipeDirection.RIGHT_TO_LEFT) is not null ? SwipeDirection.RIGHT_TO_LEFT : (SwipeDirection?)null;
            var board = grid.currentGridBlocks!;
            // The block must be active, must not belong to the board, and must be what a raycast
            // at its centre hits. Without the last condition the finger could land on something
            // lying over the block.
            var shown = direction is null ? null : g.scene.getComponentsInChildren<GridBlock>().FirstOrDefault(b =>
                b.sceneObject.activeInHierarchy && !board.Cast<GridBlock>().Contains(b) &&
                SceneRunner.current!.raycast(b.rectTransform.screenRect.center)?.getComponentInParent<GridBlock>() == b);
            if (shown is not null)
            {
                var start = shown.rectTransform.screenRect.center;
                float along = direction == SwipeDirection.LEFT_TO_RIGHT ? 200f : -200f;
                int cleared = stats.numGridsCleared;
                g.host.swipe(start, start + new Vector2(along, 0f));
                g.host.step(120);
                // A judged swipe would show in one of three ways: input closed, a continue screen,
                // or a higher count of cleared grids. The 120 frames before this give such a
                // result time to appear.
                Assert.True(game.acceptGridButtonsInput, $"the swipe from the rule display's block ({rule.GetType().Name}) was judged");
                Assert.Null(game.continueOptionScreen);
                Assert.Equal(cleared, stats.numGridsCleared);
                // The board still takes its own lines.
                g.clearRound();
                Assert.Equal(cleared + 1, stats.numGridsCleared);
                return;
            }
            // Moves on to another round, whose rule may show a suitable block.
            g.clearRound();
        }
    }

    [Fact]
    public void every_column_of_a_grid_is_taken_by_its_band()
    {
        using var g = new GameSession();
        g.startAndWaitForFirstGrid();
        for (int c = 0; c < grid.numColumnsInGrid; c++)
        {
            var top = columnPoint(c, 0.05f);
            var bottom = columnPoint(c, 0.95f);
            var swipe = new SwipeGesture { swipeDirection = SwipeDirection.TOP_TO_BOTTOM, startPosition = top, endPosition = bottom };
            // The drag runs from 5 to 95 percent down the column's own length, so its own band
            // must take it. The inner loop then tries the same drag on the other columns, which
            // must refuse it; otherwise one swipe could match two lines.
            Assert.True(DefaultGameManager.isInBand(grid.currentGridBlocks![0, c].worldCoordinates, swipe, row: false), $"column {c}");
            for (int other = 0; other < grid.numColumnsInGrid; other++)
                if (other != c) Assert.False(DefaultGameManager.isInBand(grid.currentGridBlocks![0, other].worldCoordinates, swipe, row: false), $"column {c} in {other}'s band");
        }
    }

    private sealed class PauseProbe : DefaultGameManager
    {
        /// <summary>
        /// Passes straight through to the inherited method, so the rule can be called without a
        /// session or a scene.
        /// </summary>
        public int shortened(int seconds, bool fromPause) => shortenedTimeAllowed(seconds, fromPause);
    }

    [Fact]
    public void grids_laid_out_again_after_pauses_get_a_half_a_quarter_a_sixth_of_their_time_but_never_under_1_second()
    {
        // One manager serves all the calls because the divisor depends on how many pauses came
        // before: 5 / 2 = 2.5 gives 2, 12 / 4 gives 3, and 1 / 6 is raised to 1. Changing the
        // order of the calls changes the results.
        var m = new PauseProbe();
        Assert.Equal(10, m.shortened(10, false));
        Assert.Equal(2, m.shortened(5, true));
        Assert.Equal(3, m.shortened(12, true));
        Assert.Equal(1, m.shortened(1, true));
        // This flag lets one call keep its full 12 seconds and is cleared by that call. The final
        // count of 3 shows that neither this call nor the first one, made without a pause, was
        // counted as a pause.
        m.isBeginningAfterTutorial = true;
        Assert.Equal(12, m.shortened(12, true));
        Assert.False(m.isBeginningAfterTutorial);
        Assert.Equal(3, m.pauseUsed);
    }
}
