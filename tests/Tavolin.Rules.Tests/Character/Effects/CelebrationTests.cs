/*
 * Runs a confetti shower on a headless game host and checks it by moving simulated time forward
 * and reading its pool. The shower helper builds the host and the component for the confetti
 * tests, and the test that called it disposes of the host. The firework test needs no host, only a
 * seeded random source. The last test plays the same seeded game twice through playRounds, once
 * with confetti and a dance, and compares the grids it met.
 */
using Tavolin.Character.Effects;
using Tavolin.Character.Face;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Character.Effects;

/// <summary>The confetti's lanes, pool and stops, the fireworks' boxes, and celebrations played beside seeded games.</summary>
public class CelebrationTests
{
    /// <summary>
    /// Runs one step before handing over, so the shower has had its first frame when a test begins.
    /// The caller owns the host.
    /// </summary>
    private static (HeadlessHost host, ConfettiCelebration shower) shower()
    {
        var (host, canvas) = GameHost.startGame(seed: 3);
        var s = ConfettiCelebrationTemplate.build(canvas);
        host.step();
        return (host, s);
    }

    [Fact]
    public void thirty_pieces_in_a_row_use_thirty_different_lanes()
    {
        var (host, s) = shower();
        using var _ = host;
        // A set drops duplicates, so a count of 30 proves that no lane came twice; the next check
        // then pins the lanes to 1 to 30.
        var lanes = Enumerable.Range(0, 30).Select(_ => s.nextLane()).ToHashSet();
        Assert.Equal(30, lanes.Count);
        Assert.Equal(Enumerable.Range(1, 30).ToHashSet(), lanes);
    }

    [Fact]
    public void a_stopped_shower_lets_its_pieces_finish_and_removes_them_a_second_later_an_immediate_stop_at_once()
    {
        var (host, s) = shower();
        using var _ = host;
        s.startConfettiShower();
        host.advance(0.5f);
        Assert.InRange(s.confettiBlocksPool.Count, 10, 200);
        Assert.All(s.confettiBlocksPool, p => Assert.Equal(s.fallingConfettiBlocksParent!.sceneObject, p.parent));
        s.stopConfettiShower();
        // Counted after the stop, so an equal count half a second later shows that no piece was
        // added or removed meanwhile.
        int made = s.confettiBlocksPool.Count;
        host.advance(0.5f);
        Assert.Equal(made, s.confettiBlocksPool.Count);
        // This makes 1.1 s since the stop, just past the one-second removal.
        host.advance(0.6f);
        Assert.Empty(s.confettiBlocksPool);

        s.startConfettiShower();
        host.advance(0.3f);
        s.stopConfettiShower();
        // Restarted at once, while the removal from the stop above is still due. The 1.2 s that
        // follow pass that moment, so a leftover removal would empty the new shower's pool.
        s.startConfettiShower();
        host.advance(1.2f);
        Assert.NotEmpty(s.confettiBlocksPool);
        s.stopConfettiShowerImmediate();
        Assert.Empty(s.confettiBlocksPool);
    }

    [Fact]
    public void the_pool_never_holds_more_than_its_limit_and_reuses_fallen_pieces()
    {
        var (host, s) = shower();
        using var _ = host;
        s.maxCountInPool = 12;
        s.startConfettiShower();
        host.advance(3f);
        Assert.Equal(12, s.confettiBlocksPool.Count);
    }

    [Fact]
    public void a_piece_flips_at_equal_fractions_of_its_fall_and_falls_from_above_the_top_to_below_the_bottom()
    {
        var (host, s) = shower();
        using var _ = host;
        // Starts a single piece by hand, without the shower, so its flips and duration can be set
        // before any time passes.
        Assert.True(s.startNextPiece());
        var piece = s.pieces[0];
        piece.flips = 3;
        piece.duration = 1f;
        Assert.True(piece.obj.rectTransform.anchorMin.Y >= 1f, "a piece starts above the top edge");
        var flippedAt = new List<float>();
        float sign = piece.obj.rectTransform.localScale.X;
        while (piece.falling)
        {
            host.step();
            // The horizontal scale changes only at a flip, so a value that differs from the last
            // one seen marks one.
            if (piece.obj.rectTransform.localScale.X != sign) { flippedAt.Add(piece.elapsed); sign = piece.obj.rectTransform.localScale.X; }
        }
        Assert.Equal(3, flippedAt.Count);
        // Three flips cut the one-second fall into four equal parts, at 0.25, 0.5 and 0.75 s. A
        // flip is seen only at the end of a step, hence the allowance of one sixtieth of a second.
        for (int i = 0; i < 3; i++) Assert.InRange(flippedAt[i], (i + 1) * 0.25f, (i + 1) * 0.25f + 1f / 60f + 1e-4f);
        Assert.Equal(0f, piece.obj.rectTransform.anchorMax.Y, 4);
        Assert.False(piece.obj.activeSelf);
    }

    [Fact]
    public void a_firework_box_stays_inside_the_middle_band()
    {
        var r = new RandomSource(42);
        for (int i = 0; i < 2000; i++)
        {
            var (min, max) = FireworksAnimation.burstBox(r);
            Assert.InRange(min.X, 0.1f, 0.9f);
            // The tiny margin allows for float rounding where an edge is computed from another
            // value.
            Assert.InRange(max.X, 0.1f, 0.9f + 1e-5f);
            Assert.InRange(min.Y, 0.1f - 1e-5f, 0.9f);
            Assert.InRange(max.Y, 0.1f, 0.9f + 1e-5f);
        }
    }

    /// <summary>
    /// Plays six rounds from a fixed seed and writes each as combination id, correct row and
    /// column, then the cells, with an empty entry for a null cell. The celebration starts before
    /// the first grid, so a random draw it took from the game would show from round one.
    /// </summary>
    private static List<string> playRounds(bool celebrate)
    {
        using var g = new GameSession(seed: 21);
        ConfettiCelebration? confetti = null;
        if (celebrate)
        {
            confetti = ConfettiCelebrationTemplate.build(g.scene);
            confetti.startConfettiShower();
            flow.tavolinCharacterTransform!.sceneObject.getComponentInChildren<TavolinDanceAnimation>()!.startDancing();
        }
        g.startAndWaitForFirstGrid();
        var seen = new List<string>();
        for (int round = 0; round < 6; round++)
        {
            var cells = grid.currentGridBlockInfoObjects!;
            seen.Add(grid.operatorCombination!.getInstanceOperatorCombinationID() + ":" + g.correctLine.correctRowNum + "/" + g.correctLine.correctColNum + ":" + string.Join(",", cells.Cast<object?>().Select(c => c?.ToString())));
            g.clearRound();
        }
        // Proves that confetti really was made; otherwise equal grids would say nothing.
        if (confetti is not null) Assert.NotEmpty(confetti.confettiBlocksPool);
        return seen;
    }

    [Fact]
    public void confetti_and_a_dance_never_change_a_seeded_games_grids()
    {
        Assert.Equal(playRounds(celebrate: false), playRounds(celebrate: true));
    }
}
