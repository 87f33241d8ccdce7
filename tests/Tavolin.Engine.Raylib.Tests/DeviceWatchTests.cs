using Tavolin.Engine.Raylib.Audio;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>Noticing a sound device that stopped taking sound, without taking a stall of the frames for one.</summary>
public class DeviceWatchTests
{
    private const long FRAME = 16;

    /// <summary>Runs frames from <paramref name="from"/> to <paramref name="to"/> (ms), the device mixing until <paramref name="mixesUntil"/>; whether a frame took the device as lost.</summary>
    private static bool framesSayLost(DeviceWatch watch, long from, long to, long mixesUntil)
    {
        bool lost = false;
        for (long t = from; t <= to; t += FRAME)
        {
            if (t <= mixesUntil) watch.mixed(t);
            lost |= watch.isLost(t);
        }
        return lost;
    }

    [Theory]
    // The server goes away after a second of play: noticed once the silence limit has passed.
    [InlineData(1000, 1000 + DeviceWatch.SILENCE_LIMIT_MILLISECONDS + 2 * FRAME, true)]
    // A shorter hiccup of the device is no loss.
    [InlineData(1000, 1000 + DeviceWatch.SILENCE_LIMIT_MILLISECONDS - 2 * FRAME, false)]
    // A device that keeps mixing is never lost.
    [InlineData(60_000, 60_000, false)]
    public void a_device_is_lost_once_it_has_not_mixed_for_the_limit(long mixesUntil, long runUntil, bool lost)
    {
        var watch = new DeviceWatch(0);
        Assert.Equal(lost, framesSayLost(watch, 0, runUntil, mixesUntil));
    }

    [Fact]
    public void a_device_that_has_not_mixed_yet_is_not_judged()
    {
        // A busy machine may take seconds to start the device.
        var watch = new DeviceWatch(0);
        Assert.False(framesSayLost(watch, 0, 10 * DeviceWatch.SILENCE_LIMIT_MILLISECONDS, mixesUntil: -1));
    }

    [Fact]
    public void a_stall_of_the_frames_starts_the_count_again()
    {
        // The machine slept (or the frames stalled) for a minute: the device had no chance to mix
        // since the frames stopped; only a silence after they resume counts.
        var watch = new DeviceWatch(0);
        Assert.False(framesSayLost(watch, 0, 1000, mixesUntil: 1000));
        Assert.False(watch.isLost(61_000));
        Assert.False(framesSayLost(watch, 61_000 + FRAME, 61_000 + DeviceWatch.SILENCE_LIMIT_MILLISECONDS - FRAME, mixesUntil: 0));
        Assert.True(framesSayLost(watch, 61_000 + DeviceWatch.SILENCE_LIMIT_MILLISECONDS, 61_000 + DeviceWatch.SILENCE_LIMIT_MILLISECONDS + 2 * FRAME, mixesUntil: 0));
    }
}
