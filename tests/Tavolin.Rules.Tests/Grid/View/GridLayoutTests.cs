/*
 * Checks how the grid view places its blocks inside the grid area and how the blocks then pop in,
 * shrink away and run their appear hooks. The tests go through one fixture: a layout call turns a
 * model array into blocks, the blocks are read back from the grid's info object, and animations
 * are driven by stepping or advancing the fixture's host. A layout has to come before any
 * animation, because the animations work on the blocks of the current grid. Times are compared
 * with a small allowance, since tweens move only when a frame runs.
 */
using System.Numerics;
using Tavolin.Engine;
using Tavolin.Engine.Resources;
using Tavolin.Engine.Tweens;
using Tavolin.Grid.Model;
using Tavolin.Grid.View;
using Tavolin.Grid.View.LetterBoxes;

namespace Tavolin.Tests.Grid.View;

public sealed class GridLayoutTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so a case starts with its own
    /// fixture and Dispose ends it; no blocks carry over between cases.
    /// </summary>
    private readonly ViewFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Along the longer side the blocks, the gaps and both margins fill exactly 1. With a gap of
    /// 0.04, five columns give 5 x 0.168 + 4 x 0.04 = 1, so no margin is left. The two rows use
    /// only 2 x 0.168 + 0.04 = 0.376, and half of the remaining 0.624 is the vertical margin of
    /// 0.312.
    /// </summary>
    public static TheoryData<int, int, float, float, float> sizes => new()
    {
        // rows, columns, block side, horizontal margin, vertical margin
        { 3, 3, 0.25f, 0.085f, 0.085f },
        { 4, 4, 0.22f, 0f, 0f },
        // The longer side decides.
        { 2, 5, 0.168f, 0f, 0.312f },
        { 1, 1, 0.25f, 0.375f, 0.375f },
    };

    [Theory]
    [MemberData(nameof(sizes))]
    public void blocks_take_the_side_and_margins_of_the_grid_size(int rows, int columns, float side, float horizontal, float vertical)
    {
        var layout = f.grid.layout;
        layout.layOutGrid(f.numbers(rows, columns), null);

        Assert.Equal(horizontal, layout.calculatedPaddingHorizontal, 5);
        Assert.Equal(vertical, layout.calculatedPaddingVertical, 5);
        var blocks = f.grid.info.currentGridBlocks!;
        Assert.Equal((rows, columns), (blocks.GetLength(0), blocks.GetLength(1)));
        float s = layout.spaceWidthPercentage;
        for (int i = 0; i < rows; i++)
        {
            for (int j = 0; j < columns; j++)
            {
                var rect = blocks[i, j].rectTransform;
                // Anchors count upwards from the bottom while rows count downwards, so the row
                // offset is taken from 1 and one more side leads to the lower edge. For 2 x 5, row
                // 1 starts at 1 - 0.312 - 0.208 - 0.168 = 0.312, which is the bottom margin again.
                var wantMin = new Vector2(horizontal + (side + s) * j, 1f - vertical - (side + s) * i - side);
                Assert.True(Vector2.Distance(wantMin, rect.anchorMin) < 1e-4f, $"{rows}x{columns} block [{i},{j}] starts at {rect.anchorMin}, expected {wantMin}");
                Assert.True(Vector2.Distance(wantMin + new Vector2(side), rect.anchorMax) < 1e-4f, $"{rows}x{columns} block [{i},{j}] ends at {rect.anchorMax}");
            }
        }
    }

    [Fact]
    public void each_block_shows_its_cell_and_lowers_its_corner_segments()
    {
        var model = f.numbers(2, 3);
        f.grid.layout.layOutGrid(model, null);
        var blocks = f.grid.info.currentGridBlocks!;
        for (int i = 0; i < 2; i++)
            for (int j = 0; j < 3; j++)
                Assert.Same(model[i, j], blocks[i, j].gridBlockInfo);
        var corners = blocks[0, 0].getComponentsInChildren<Tavolin.Foundation.Shapes.UIRoundedRect>();
        Assert.All(corners, r => Assert.Equal(GridLayout.BLOCK_CORNER_SEGMENTS, r.commonPerformanceNumSegments));
    }

    [Fact]
    public void a_new_layout_replaces_the_old_blocks()
    {
        f.grid.layout.layOutGrid(f.numbers(3, 3), null);
        var old = f.grid.info.currentGridBlocks![0, 0];
        f.grid.layout.layOutGrid(f.numbers(2, 2), null);
        // One frame runs before the check, so the old blocks have to be gone by the next frame and
        // not necessarily within the layout call itself.
        f.host.step();

        Assert.False(EngineObject.isAlive(old), "the first layout's block is destroyed");
        // Only the 2 x 2 blocks may remain; nine leftovers from the first layout would make it 13.
        Assert.Equal(4, f.grid.gridArea.childCount);
    }

    [Fact]
    public void a_template_without_a_block_falls_back_to_the_generic_block_with_one_log_line()
    {
        // The template yields a plain object that carries no GridBlock component, which is the
        // condition that forces the fallback.
        Resources.registerTemplate("Test/Not A Block", p => new SceneObject("not a block", p));
        var logged = new List<string>();
        Log.setSink((level, message) => logged.Add(message));
        // The log sink is set on the Log class itself, so it has to be reset even when the layout
        // throws, or later tests would keep writing into this list.
        try
        {
            f.grid.layout.layOutGrid(f.numbers(2, 2), Resources.loadTemplate("Test/Not A Block"));
        }
        finally
        {
            Log.setSink(null);
        }
        Assert.All(f.grid.info.currentGridBlocks!.Cast<GridBlock>(), b => Assert.Equal("Grid Block Container UI", b.name));
        // Four blocks are created from the bad template, yet the message may appear only once for
        // the whole layout.
        Assert.Single(logged, m => m.Contains("makes no GridBlock"));
    }

    /// <summary>
    /// Block k of n is due at total x (k + 1) / n. With 0.5 s and four blocks that is 0.125, 0.25,
    /// 0.375 and 0.5; with three blocks the step is 0.5 / 3.
    /// </summary>
    public static TheoryData<int, int, float[]> appearTimes => new()
    {
        { 2, 2, new[] { 0.125f, 0.25f, 0.375f, 0.5f } },
        { 1, 3, new[] { 0.5f / 3f, 1f / 3f, 0.5f } },
    };

    [Theory]
    [MemberData(nameof(appearTimes))]
    public void blocks_pop_in_one_after_another_over_the_total_time(int rows, int columns, float[] durations)
    {
        f.grid.layout.layOutGrid(f.numbers(rows, columns), null);
        var sequence = f.grid.info.runGridBlocksAppearAnimation(0.5f, false);

        // Enumerating a two-dimensional array goes row by row, so index k here matches the order
        // of the expected times.
        var blocks = f.grid.info.currentGridBlocks!.Cast<GridBlock>().ToArray();
        // No frame has run yet: the call itself must hide the blocks, otherwise they would flash
        // at full size before the first tween update.
        Assert.All(blocks, b => Assert.Equal(Vector3.Zero, b.rectTransform.localScale));
        Assert.Equal(0.5f, sequence.duration(), 4);
        // Zero stands for "not appeared yet". That works because the first block is due well after
        // the start, so a recorded time is above zero.
        var appearedAt = new float[blocks.Length];
        float start = Time.time;
        for (int frame = 0; frame < 60; frame++)
        {
            f.host.step();
            for (int k = 0; k < blocks.Length; k++)
                if (appearedAt[k] == 0f && blocks[k].isOnAppearOnStageCalled) appearedAt[k] = Time.time - start;
        }
        for (int k = 0; k < blocks.Length; k++)
        {
            // Tweens start with the update after the one they were made in: one frame of slack.
            Assert.True(appearedAt[k] >= durations[k] - 1e-4f && appearedAt[k] <= durations[k] + 2f * f.host.frameTime,
                $"block {k} appeared after {appearedAt[k]}s, expected {durations[k]}s");
            Assert.Equal(Vector3.One, blocks[k].rectTransform.localScale);
        }
    }

    [Fact]
    public void pops_sound_at_eight_tenths_of_each_blocks_time()
    {
        // Frames of 0.01 s keep the one-frame allowance far below the 0.1 s between two pops, so a
        // pop cannot be mistaken for its neighbour.
        using var fine = new ViewFixture(frameSeconds: 0.01f);
        fine.grid.layout.layOutGrid(fine.numbers(2, 2), null);
        var audio = fine.host.platform.headlessAudio;
        // Sounds played while the grid was set up must not count as pops.
        audio.oneShots.Clear();
        var sequence = fine.grid.info.runGridBlocksAppearAnimation(0.5f, true);

        // When each pop is heard, by the sequence's own clock.
        var pops = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            // Comparing the count before and after the step ties each new sound to the frame that
            // played it, even if one frame plays several.
            int before = audio.oneShots.Count;
            fine.host.step();
            for (int n = before; n < audio.oneShots.Count; n++)
            {
                Assert.Equal(("pop", 0.2f), (audio.oneShots[n].clip, audio.oneShots[n].volume));
                pops.Add(sequence.elapsed());
            }
        }
        Assert.Equal(4, pops.Count);
        // Eight tenths of the four appear times: 0.8 x 0.125 = 0.1, up to 0.8 x 0.5 = 0.4.
        float[] want = { 0.1f, 0.2f, 0.3f, 0.4f };
        for (int k = 0; k < 4; k++)
            Assert.True(pops[k] >= want[k] - 1e-4f && pops[k] <= want[k] + fine.host.frameTime + 1e-4f, $"pop {k} at {pops[k]}s, expected {want[k]}s");
    }

    [Fact]
    public void blocks_stay_hidden_through_a_delay_before_the_appear_animation()
    {
        f.grid.layout.layOutGrid(f.numbers(2, 2), null);
        f.grid.info.runGridBlocksAppearAnimation(0.5f, false).setDelay(1f);
        // Still inside the 1 s delay, so the blocks must have been hidden when the sequence was
        // made and not when it starts to play.
        f.host.advance(0.9f);
        Assert.All(f.grid.info.currentGridBlocks!.Cast<GridBlock>(), b => Assert.Equal(Vector3.Zero, b.rectTransform.localScale));
        // 1.6 s have now passed, just beyond the delay plus the 0.5 s animation.
        f.host.advance(0.7f);
        Assert.All(f.grid.info.currentGridBlocks!.Cast<GridBlock>(), b => Assert.Equal(Vector3.One, b.rectTransform.localScale));
    }

    [Fact]
    public void the_disappear_animation_shrinks_the_k_th_block_over_k_nths_of_the_time()
    {
        // Before a layout there are no blocks to shrink, and the answer is null instead of an
        // empty sequence.
        Assert.Null(f.grid.info.runGridBlocksDisappearAnimation(0.7f));
        f.grid.layout.layOutGrid(f.numbers(2, 2), null);
        var sequence = f.grid.info.runGridBlocksDisappearAnimation(0.4f)!;
        Assert.Equal(0.4f, sequence.duration(), 4);
        // With 0.4 s for four blocks the first one takes 0.1 s and the last the full 0.4 s. The
        // extra frame covers the tween's start, so block [0,0] is gone while [1,1] is still
        // shrinking.
        f.host.advance(0.1f + f.host.frameTime);
        var blocks = f.grid.info.currentGridBlocks!;
        Assert.Equal(Vector3.Zero, blocks[0, 0].rectTransform.localScale);
        Assert.NotEqual(Vector3.Zero, blocks[1, 1].rectTransform.localScale);
        f.host.advance(0.35f);
        Assert.All(blocks.Cast<GridBlock>(), b => Assert.Equal(Vector3.Zero, b.rectTransform.localScale));
    }

    [Fact]
    public void fixing_the_scale_runs_the_appear_hook_of_blocks_that_have_not_appeared_once()
    {
        // A mirrored box makes the hook visible from outside, because running it starts the box's
        // flip tween.
        var box = new NumberLetterBoxGridBlockContentInfo(new() { GridRounds.part("b", boxed: true, mirrored: true) });
        var model = new GridBlockUIContentInfoHolder[1, 2]
        {
            { new(0, 0, box, f.style(GridStyleId.BLUE)), new(0, 1, new NumericIntGridBlockContentInfo(4), f.style(GridStyleId.RED)) },
        };
        f.grid.layout.layOutGrid(model, null);
        var blocks = f.grid.info.currentGridBlocks!;
        // A scale of 0.4 imitates a pop that was cut off midway; fixing must bring it to full size
        // as well as run the hook.
        blocks[0, 0].rectTransform.localScale = new Vector3(0.4f);
        f.grid.info.fixGridBlocksScale();

        Assert.All(blocks.Cast<GridBlock>(), b => Assert.True(b.isOnAppearOnStageCalled, $"{b.name} ran its appear hook"));
        Assert.Equal(Vector3.One, blocks[0, 0].rectTransform.localScale);
        Assert.True(NumberLetterBoxDrawing.tweensOf(box)[0].isPlaying(), "the mirrored box's flip started");
        // Drawing the block again lets the hook run once more.
        blocks[0, 0].gridBlockInfo = model[0, 0];
        // Assigning the cell info clears the flag, even when it is the same holder as before.
        Assert.False(blocks[0, 0].isOnAppearOnStageCalled, "a redrawn block waits for its hook again");
    }
}
