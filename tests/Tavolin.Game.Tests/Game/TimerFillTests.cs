using Tavolin.Foundation.Shapes;
using Tavolin.Game.Timer;
using static Tavolin.Tests.Support.GameSession;

namespace Tavolin.Tests.Game;

/// <summary>The clock's fill as the round runs: it follows the time in whole pixels and is rebuilt only when it moves.</summary>
public class TimerFillTests
{
    [Fact]
    public void the_running_clock_rebuilds_its_fill_only_on_frames_where_it_moved_a_whole_pixel()
    {
        using var g = new GameSession();
        g.startAndWaitForFirstGrid();
        Assert.True(timer.isTimerUpdating, "the clock runs once the grid is ready");
        var fill = timer.fillRect!.sceneObject.getComponent<UIRoundedRect>()!;
        float bar = timer.fillRect.parent!.rect.width;
        g.host.step();
        int rebuilds = fill.rebuildCount, steadyRebuilds = 0, moves = 0;
        float width = fill.rectTransform.rect.width, offPixel = 0f, offTime = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            g.host.step();
            float now = fill.rectTransform.rect.width;
            // Without a window a pixel is a canvas unit.
            bool moved = MathF.Round(now) != MathF.Round(width);
            if (moved) moves++;
            else if (fill.rebuildCount != rebuilds) steadyRebuilds++;
            rebuilds = fill.rebuildCount;
            width = now;
            offPixel = MathF.Max(offPixel, MathF.Abs(now - MathF.Round(now)));
            offTime = MathF.Max(offTime, MathF.Abs(now - timer.getTimeLeftAsPercentage() * bar));
        }
        Assert.True(moves > 0, "the fill shrinks as the time runs");
        Assert.Equal(0, steadyRebuilds);
        Assert.InRange(offPixel, 0f, 1e-3f);
        Assert.InRange(offTime, 0f, 0.5f + 1e-3f);
    }

    [Theory]
    // share, bar width, pixel width in canvas units, the share shown
    [InlineData(1f, 810f, 0.5f, 1f)]
    [InlineData(0f, 810f, 0.5f, 0f)]
    [InlineData(0.5003f, 800f, 0.5f, 0.5f)]
    [InlineData(0.5004f, 800f, 2f, 0.5f)]
    // Without a window (pixel 0) the step is one canvas unit.
    [InlineData(0.50049f, 1000f, 0f, 0.5f)]
    // Out of range or a bar too narrow to step: clamped, or left as it is.
    [InlineData(1.5f, 800f, 1f, 1f)]
    [InlineData(0.3f, 0f, 1f, 0.3f)]
    public void the_fill_share_steps_in_whole_pixels(float share, float bar, float pixel, float shown)
    {
        Assert.Equal(shown, GameTimer.shownShare(share, bar, pixel), 5);
    }
}
