/*
 * Lets numbered blocks rain on a headless canvas and checks lanes, pool, looks and timing as
 * simulated time advances. The rain helper builds host and animation, and three small readers look
 * at a block from outside: box finds its moving parent, shown its visible text, and falling the
 * blocks now on their way down. The last test uses a full game session instead, and follows the
 * rain from the change of world until its screen is gone. One test reseeds the shared random
 * source, so it depends on nothing else drawing from it meanwhile.
 */
using Tavolin.Character.Effects;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Game.Worlds;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Grid.View.Numbers;
using Tavolin.Screens.Celebrations;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Character.Effects;

/// <summary>The rain of numbered blocks: its lanes, its pool, what each block shows, and the rain behind the world change-over.</summary>
public class FallingGridBlocksTests
{
    /// <summary>
    /// The area fills the canvas before the animation is added, and one step gives the animation
    /// its first frame, in which a block already starts. The caller disposes of the host.
    /// </summary>
    private static (HeadlessHost host, FallingGridBlocksAnimation rain) rain()
    {
        var (host, canvas) = GameHost.startGame(seed: 3);
        var area = new SceneObject("Rain Area", canvas);
        area.rectTransform.stretchToParent();
        var r = area.addComponent<FallingGridBlocksAnimation>();
        host.step();
        return (host, r);
    }

    /// <summary>
    /// The lane's anchors, the tilt and the active flag sit on the block's parent, not on the block
    /// itself.
    /// </summary>
    private static RectTransform box(GridBlock block) => block.rectTransform.parent!;

    /// <summary>
    /// Strips markup tags from the text, so only what a player reads is compared. Inactive children
    /// are searched too.
    /// </summary>
    private static string shown(GridBlock block) =>
        System.Text.RegularExpressions.Regex.Replace(block.sceneObject.getComponentInChildren<NumericTextContentGridBlock>(true)!.textGUI!.text, "<[^>]+>", "");

    /// <summary>
    /// A block counts as falling while its box is active. The query is lazy and looks at the pool
    /// afresh at each use, so a result that must outlast a time step has to be copied.
    /// </summary>
    private static IEnumerable<GridBlock> falling(FallingGridBlocksAnimation r) => r.gridBlocksPool.Where(b => box(b).sceneObject.activeSelf);

    [Fact]
    public void five_blocks_in_a_row_use_the_five_lanes_each_once()
    {
        var (host, r) = rain();
        using var _ = host;
        // The first frame's block has used a lane; the lanes are counted from a fresh pass.
        r.allowAnimation = false;
        r.remainingLanes.Clear();
        // Ten draws make two passes over five lanes. Each pass is sorted before comparing, so the
        // order within a pass is left free.
        var lanes = Enumerable.Range(0, 10).Select(_ => r.nextLane()).ToList();
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, lanes.Take(5).Order());
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, lanes.Skip(5).Order());
    }

    [Fact]
    public void each_block_shows_a_number_from_1_to_5_square_in_its_lane_and_falls_out_of_sight_in_6_to_7_seconds()
    {
        var (host, r) = rain();
        using var _ = host;
        var seen = new HashSet<int>();
        // Forty looks, half a second apart, cover 20 s of rain, in which the seeded run has to
        // show all five numbers.
        for (int i = 0; i < 40; i++)
        {
            host.advance(0.5f);
            foreach (var block in falling(r))
            {
                var content = Assert.IsType<NumericIntGridBlockContentInfo>(block.gridBlockInfo!.gridBlockContentInfo);
                Assert.InRange(content.gridContentNumber, 1, 5);
                Assert.Equal(content.gridContentNumber.ToString(), shown(block));
                Assert.Same(GridStyles.getGridStyleForId(GridStyleId.HIGH_SCORE_BACKGROUND_BLOCK), block.gridBlockInfo.gridStyle);
                var shape = block.rectTransform.rect;
                Assert.Equal(shape.width, shape.height, 1);
                var lane = box(block);
                // Five lanes share the width, so one lane is a fifth of it.
                Assert.Equal(0.2f, lane.anchorMax.X - lane.anchorMin.X, 4);
                Assert.InRange(lane.localRotation, -5f, 5f);
                seen.Add(content.gridContentNumber);
            }
        }
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, seen.Order());

        r.allowAnimation = false;
        // Copied while the blocks still fall. The lazy query would be empty after the wait, and
        // the final check would then pass without looking at a block.
        var last = falling(r).ToList();
        Assert.NotEmpty(last);
        // Just longer than the slowest fall of 7 s, and no new block starts meanwhile.
        host.advance(7.1f);
        Assert.Empty(falling(r));
        // A box whose top edge is at 0 lies wholly below the area.
        Assert.All(last, b => Assert.Equal(0f, box(b).anchorMax.Y, 3));
    }

    [Fact]
    public void the_pool_never_holds_more_than_its_limit_and_reuses_fallen_blocks()
    {
        var (host, r) = rain();
        using var _ = host;
        r.maxCountInPool = 4;
        // At a block every 0.1 s about ten would be due in the first second, so the limit of four
        // is really reached.
        r.minTimeToStartNextGridBlock = r.maxTimeToStartNextGridBlock = 0.1f;
        host.advance(1f);
        Assert.Equal(4, r.gridBlocksPool.Count);
        Assert.Equal(4, falling(r).Count());
        // After 8 s in all, the first blocks have ended their falls of 6 to 7 s. Four still
        // falling from a pool of four means they were started again.
        host.advance(7f);
        Assert.Equal(4, r.gridBlocksPool.Count);
        Assert.Equal(4, falling(r).Count());
    }

    [Fact]
    public void once_the_pool_is_full_a_fall_redraws_no_block_and_the_numbers_stay_mixed()
    {
        var (host, r) = rain();
        using var _ = host;
        host.advance(10f);
        Assert.Equal(r.maxCountInPool, r.gridBlocksPool.Count);
        // Remembers which text component each block holds. Finding the same instance after another
        // minute shows that reuse did not rebuild the content.
        var drawn = r.gridBlocksPool.ToDictionary(b => b, b => b.sceneObject.getComponentInChildren<NumericTextContentGridBlock>(true));
        // Indexed by the number itself, 1 to 5; slot 0 stays empty and is skipped below.
        var counts = new int[6];
        for (int i = 0; i < 120; i++)
        {
            host.advance(0.5f);
            foreach (var b in falling(r)) counts[((NumericIntGridBlockContentInfo)b.gridBlockInfo!.gridBlockContentInfo!).gridContentNumber]++;
        }
        Assert.All(r.gridBlocksPool, b => Assert.Same(drawn[b], b.sceneObject.getComponentInChildren<NumericTextContentGridBlock>(true)));
        // Every number falls about as often as the others.
        Assert.All(counts.Skip(1), n => Assert.InRange(n, counts.Sum() / 10, counts.Sum() * 3 / 10));
    }

    [Fact]
    public void the_rain_draws_nothing_from_the_games_random_source()
    {
        var (host, r) = rain();
        using var _ = host;
        RandomSource.reseed(7);
        float untouched = RandomSource.shared.value;
        // Seeding again rewinds the source to just before the value read above. One draw by the
        // rain would move it on, and the final comparison would fail.
        RandomSource.reseed(7);
        host.advance(5f);
        // Without blocks in the pool, an untouched source would prove nothing.
        Assert.NotEmpty(r.gridBlocksPool);
        Assert.Equal(untouched, RandomSource.shared.value);
    }

    [Fact]
    public void the_world_change_over_rains_blocks_in_the_worlds_faded_colour_until_continue_takes_the_screen_away()
    {
        using var g = new GameSession(seed: 4);
        g.startAndWaitForFirstGrid();
        g.clearRound();
        WorldDelegatorManager.currentDelegatorManager!.startNewWorld();
        var screen = g.scene.getComponentInChildren<WorldChangeOverScreen>()!;
        var r = Assert.IsType<FallingGridBlocksAnimation>(screen.fallingGridBlocksAnimation);
        g.host.advance(3f);
        var faded = world.getGridStyleInfoToUse(1).fadedRuleDisplayBackgroundColor;
        Assert.NotEmpty(falling(r));
        Assert.All(falling(r), b =>
        {
            var style = b.gridBlockInfo!.gridStyle!;
            // Only the colour comes from the world's style; the opacity is the screen's own
            // constant, checked on the next line.
            Assert.Equal((faded.r, faded.g, faded.b), (style.backgroundColor.r, style.backgroundColor.g, style.backgroundColor.b));
            Assert.Equal(WorldChangeOverScreen.FALLING_BLOCK_ALPHA, style.backgroundColor.a, 4);
            // Fully transparent text leaves the blocks without a visible number here.
            Assert.Equal(0f, style.textColor.a);
        });
        g.tap(screen.continueButton!);
        g.host.step();
        // Continue must destroy the animation, not just hide it.
        Assert.False(EngineObject.isAlive(r), "the rain should go with its screen");
        Assert.True(g.waitForGrid(), "play should go on with the next grid");
    }
}
