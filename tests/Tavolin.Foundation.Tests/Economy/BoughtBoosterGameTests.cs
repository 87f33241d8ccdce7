/*
 * Checks that rungs gained before a game take effect once it is played. Each case opens its own
 * game session, raises one booster while the scene is still closed, opens the scene and plays at
 * least to the first grid. The outcome is then compared with a session that gained no rungs, or
 * with a known value. Score and timer are static members of GameSession, so they must be read
 * before the session is disposed.
 */
using Tavolin.Economy;
using Tavolin.Game.Lives;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Economy;

/// <summary>Rungs bought with diamonds before a game change what the player sees in it.</summary>
public class BoughtBoosterGameTests
{
    // A session whose booster got the given number of rungs (bought with exactly their price, or held from an earlier version when not sold) before the scene opens.
    private static GameSession withRungsBought(BOOSTER_TYPE type, int rungs)
    {
        // The scene is held back so that the game finds the rungs in place when it opens. On
        // success the caller owns the returned session and has to dispose it.
        var g = new GameSession(openScene: false);
        var booster = BoosterManager.getBoosterForType(type)!;
        EconomyFixture.reachRungs(booster, rungs);
        // Guards the set-up: the free first rung is rank 1, so two rungs gained must give rank 3.
        Assert.Equal(rungs + 1, booster.currentInUseUpgrade!.rank);
        g.open();
        return g;
    }

    private static (float seconds, int score, int lives) firstGrid(BOOSTER_TYPE type, int rungs)
    {
        using var g = withRungsBought(type, rungs);
        // Score and lives are taken before the game starts, so nothing scored or lost during play
        // can alter them. The timer's maximum is read only once the first grid is there.
        int startScore = score;
        int lives = ((DefaultLivesManager)Tavolin.Game.Lives.LivesDelegatorManager.currentDelegatorManager!.currentDelegate!).getNumLives();
        g.startAndWaitForFirstGrid();
        return (timer.getMaxTime(), startScore, lives);
    }

    [Fact]
    public void a_bought_time_rung_adds_its_seconds_to_every_grid()
    {
        var plain = firstGrid(BOOSTER_TYPE.TIME_ADD_BOOST, 0);
        var boosted = firstGrid(BOOSTER_TYPE.TIME_ADD_BOOST, 2);
        // Two rungs gained put the booster on its +5 seconds rung. Comparing with an unboosted
        // game keeps the test independent of the grid's own time.
        Assert.Equal(plain.seconds + 5f, boosted.seconds);
    }

    [Fact]
    public void a_bought_starting_score_rung_starts_the_game_with_its_points()
    {
        Assert.Equal(0, firstGrid(BOOSTER_TYPE.INITIAL_BONUS_SCORE_BOOST, 0).score);
        Assert.Equal(500, firstGrid(BOOSTER_TYPE.INITIAL_BONUS_SCORE_BOOST, 2).score);
    }

    [Fact]
    public void a_lives_rung_held_gives_the_game_its_lives_icons()
    {
        Assert.Equal(1, firstGrid(BOOSTER_TYPE.INCREASE_NUM_LIVES_PER_GAME_BOOST, 0).lives);
        Assert.Equal(3, firstGrid(BOOSTER_TYPE.INCREASE_NUM_LIVES_PER_GAME_BOOST, 2).lives);
    }

    [Fact]
    public void a_bought_score_multiplier_rung_of_2_doubles_the_points_of_a_cleared_grid()
    {
        int points(int rungs)
        {
            using var g = withRungsBought(BOOSTER_TYPE.SCORE_MULTIPLIER_BOOST, rungs);
            g.startAndWaitForFirstGrid();
            g.clearRound();
            return score;
        }
        int plain = points(0);
        // Without this check a score of 0 in both games would fall inside the range below and
        // prove nothing.
        Assert.True(plain > 0, "a cleared grid scores");
        // The grid's points are rounded before the factor, so the doubled score may differ by the rounding.
        Assert.InRange(points(2), plain * 2 - 2, plain * 2 + 2);
    }

    [Theory]
    [InlineData(BOOSTER_TYPE.DIAMONDS_PER_NUM_GRIDS_BOOST)]
    [InlineData(BOOSTER_TYPE.FREQUENCY_OF_CONTINUE_GAME_OPTION_BOOST)]
    public void the_boosters_not_sold_for_having_no_effect_leave_a_game_as_it_was_even_with_rungs_held(BOOSTER_TYPE type)
    {
        (int score, int diamonds, float seconds) play(int rungs)
        {
            using var g = withRungsBought(type, rungs);
            g.startAndWaitForFirstGrid();
            float seconds = timer.getMaxTime();
            for (int i = 0; i < 3; i++) g.clearRound();
            return (score, GameSession.diamonds.currentInGameCurrencyCount, seconds);
        }
        // Tuples compare member by member, so score, diamonds and grid time must all match after
        // three cleared rounds. Three rungs held must change none of them.
        Assert.Equal(play(0), play(3));
    }
}
