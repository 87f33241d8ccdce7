using Tavolin.Engine.Raylib.Audio;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>The ramp the mixer puts on the music where it pauses, resumes and stops, so the wave is never cut at full height.</summary>
[Collection(ConsoleCollection.NAME)]
public sealed unsafe class MusicFadeTests
{
    /// <summary>Runs the ramp over stereo frames of full height in the mixer's chunks; the gain each frame ended with.</summary>
    private static float[] mix(int fade, int frames, int chunk = 441)
    {
        var samples = new float[2 * frames];
        Array.Fill(samples, 1f);
        fixed (float* p = samples)
            for (int at = 0; at < frames; at += chunk)
                MusicFade.apply(fade, p + 2 * at, (uint)Math.Min(chunk, frames - at));
        return Enumerable.Range(0, frames).Select(i => samples[2 * i]).ToArray();
    }

    [Fact]
    public void music_fades_out_and_back_in_over_10_to_20_ms_without_a_step()
    {
        int fade = MusicFade.take();
        try
        {
            Assert.True(fade >= 0);
            Assert.All(mix(fade, 441), g => Assert.Equal(1f, g));
            Assert.True(MusicFade.fadeOut(fade));
            var down = mix(fade, 44100 / 25);
            int silentFrom = Array.IndexOf(down, 0f);
            // Between 10 and 20 ms at 44.1 kHz (and so at 48 kHz too), every step small.
            Assert.InRange(silentFrom, 441, 882);
            Assert.All(down.Zip(down.Skip(1)), p => Assert.InRange(p.First - p.Second, 0f, 1f / 400));
            Assert.True(MusicFade.isSilent(fade));

            MusicFade.fadeIn(fade);
            Assert.False(MusicFade.isSilent(fade));
            var up = mix(fade, 44100 / 25);
            Assert.InRange(Array.IndexOf(up, 1f), 441, 882);
            Assert.True(up[0] < 1f / 400);
        }
        finally
        {
            MusicFade.release(fade);
        }
    }

    [Fact]
    public void a_stream_without_a_ramp_is_cut_by_its_caller()
    {
        Assert.False(MusicFade.fadeOut(-1));
        Assert.True(MusicFade.isSilent(-1));
    }
}
