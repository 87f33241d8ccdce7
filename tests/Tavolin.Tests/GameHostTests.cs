/*
 * Drives whole rounds through the game host: a request opens a round, a simulated swipe answers
 * it, and the flow's last verdict is checked. The cases cover correct answers over successive
 * seeded rounds, a wrong line followed by a late correct one, and a column whose verdict depends
 * on the direction of the swipe.
 */
using Tavolin.Engine;
using Tavolin.Rules.Core;
using Tavolin.Tests.Character.BoardAnimations;
using Tavolin.Tests.Grid.View;
using Tavolin.Worlds;

namespace Tavolin.Tests;

/// <summary>Rounds played on the game root the way a player plays them: opened from a request, swiped with a finger drag.</summary>
public class GameHostTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    public void the_bot_swipes_the_correct_line_of_seeded_rounds_and_each_is_judged_right(int seed)
    {
        using var game = new GameHost(seed, board: true);
        for (int round = 0; round < 3; round++)
        {
            game.openRound(GridRounds.request(StandInRule.arithmetic(1), 3, 3, WorldGridStylesUtil.getGridStyleInfo_Option10_StandardColors()));
            var line = game.correctLine;
            Assert.NotNull(line);
            game.swipeCorrectLine();
            // Round and line are the same on both sides; they are there so that a failure message
            // names them. A null verdict, meaning no judgement, fails as well.
            Assert.Equal((round, line.ToString(), (bool?)true), (round, line.ToString(), game.flow.lastAnswerRight));
            game.host.advance(1f);
            // The three rounds share one host, so the old grid is cleared and given time before
            // the next request.
            game.flow.clearOutCurrentGridForNextOne();
            game.host.advance(0.5f);
        }
    }

    [Fact]
    public void a_finger_swipe_over_another_line_is_judged_wrong_and_input_waits_for_the_next_round()
    {
        using var game = new GameHost(5, board: true);
        game.openRound(BoardFixture.request(BoardTestRule.row(1)));
        game.swipeRow(0, SwipeDirection.RIGHT_TO_LEFT);
        Assert.Equal(false, game.flow.lastAnswerRight);
        var answer = game.flow.answer;

        game.swipeCorrectLine();
        // The same answer object shows that the second swipe, though along the correct line, was
        // not judged as a new answer.
        Assert.Same(answer, game.flow.answer);
        Assert.False(game.flow.acceptGridButtonsInput);
    }

    [Theory]
    [InlineData(SwipeDirection.BOTTOM_TO_TOP, true)]
    // Down the same column is the product side: 3 × 6 × 9, not the sum.
    [InlineData(SwipeDirection.TOP_TO_BOTTOM, false)]
    public void a_column_is_swiped_in_the_direction_asked(SwipeDirection direction, bool right)
    {
        using var game = new GameHost(5, board: true);
        // The correct line is column 2 from bottom to top, with no row, so only the first data row
        // is judged right.
        var rule = new BoardTestRule(new SwipeRowColumnInfoWrapper(SwipeRowColumnInfoWrapper.NO_LINE, 2, SwipeDirection.BOTTOM_TO_TOP), bottomPanel: true);
        game.openRound(BoardFixture.request(rule));
        game.swipeColumn(2, direction);
        Assert.Equal(right, game.flow.lastAnswerRight);
    }
}
