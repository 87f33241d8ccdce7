/*
 * Renders the game's sound recipes and measures the samples: length, peak, silence at the ends,
 * the music's loop seam and its evenness. The clips are rendered once into a static dictionary
 * that the tests share and must not change; the tests on names and on repeatability render a
 * second time. Two further tests pin the byte layout of WavEncoder's output and the error for a
 * layer type the synthesizer cannot handle.
 */
using System.Buffers.Binary;
using Tavolin.Engine.Audio;
using Tavolin.Engine.Raylib.Audio;
using Tavolin.Foundation.Audio;

namespace Tavolin.Engine.Raylib.Tests;

public class SoundSynthesizerTests
{
    /// <summary>
    /// Static, because xUnit builds a new object per test and rendering the music each time would
    /// be slow. ToDictionary throws on a repeated name, which would fail the tests that use this
    /// field.
    /// </summary>
    private static readonly Dictionary<string, AudioClip> s_clips =
        SoundSynthesizer.renderAll(SoundRecipes.all).ToDictionary(c => c.name);

    /// <summary>
    /// Holds the 18 effects. The background music is left out because it runs over a minute and has
    /// tests of its own. A new effect needs a row here to have its length and ends checked.
    /// </summary>
    public static TheoryData<string, float, float> lengths => new()
    {
        // clip, shortest and longest acceptable length in seconds
        { AudioManager.BUTTON_TAP_CLIP, 0.02f, 0.3f },
        { AudioManager.SOFT_CLICK_CLIP, 0.01f, 0.1f },
        { AudioManager.POP_SOUND_CLIP, 0.05f, 0.3f },
        { AudioManager.SWIPE_SOUND_CLIP, 0.1f, 0.4f },
        { AudioManager.NEW_RULE_DISPLAY_ALERT_CLIP, 0.2f, 0.8f },
        { AudioManager.CORRECT_SWIPE_CLIP, 0.2f, 0.8f },
        { AudioManager.INCORRECT_SWIPE_CLIP, 0.15f, 0.6f },
        { AudioManager.CLOCK_TICK_CLIP, 0.99f, 1.01f },
        { AudioManager.GAME_OVER_ERROR_BUZZER_CLIP, 0.4f, 1.2f },
        { AudioManager.GAME_OVER_SCREEN_SWISH_CLIP, 0.3f, 1f },
        { AudioManager.BONUS_CLAIMED_POSITIVE_CLIP, 0.4f, 1.2f },
        { AudioManager.POWER_UP_AID_USED_CLIP, 0.3f, 1f },
        { AudioManager.ERROR_CLIP, 0.15f, 0.6f },
        { AudioManager.BONUS_UNCLAIMED_TRASH_BIN_DROP_CLIP, 0.3f, 1f },
        { AudioManager.DIAMOND_DING_CLIP, 0.4f, 1.5f },
        { AudioManager.FIREWORK_BURST_CLIP, 0.6f, 2f },
        { AudioManager.HAPPY_SUCCESS_CLIP, 0.8f, 2f },
        { AudioManager.HAPPY_SUCCESS_SHORT_CLIP, 0.3f, 1f },
    };

    [Theory, MemberData(nameof(lengths))]
    public void each_effect_is_short_audible_within_range_and_starts_and_ends_silent(string name, float minSeconds, float maxSeconds)
    {
        var clip = s_clips[name];
        Assert.InRange(clip.length, minSeconds, maxSeconds);
        float peak = clip.samples.Max(MathF.Abs);
        // The small allowance of 1e-5 covers float rounding in a clip scaled exactly to the
        // ceiling.
        Assert.True(peak > 0.2f && peak <= SoundRecipes.PEAK_CEILING + 1e-5f, $"{name}: peak {peak} should be clearly audible and stay below full scale");
        // Max ranks NaN below the other values, so a broken sample would not show in the peak
        // above.
        Assert.DoesNotContain(clip.samples, float.IsNaN);
        // A sample far from zero at either end would click.
        Assert.True(MathF.Abs(clip.samples[0]) < 0.01f, $"{name} starts at {clip.samples[0]}");
        Assert.True(MathF.Abs(clip.samples[^1]) < 0.02f, $"{name} ends at {clip.samples[^1]}");
        // So would a note still sounding when the clip runs out: only the last two milliseconds fade.
        var last = clip.samples.AsSpan(clip.samples.Length - clip.sampleRate / 200);
        // Subtracting the peak's own level makes the measure relative to the clip. A peak of 0.5
        // is about -6 dB, so an ending at -70 dB full scale counts as -64 dB and passes.
        double endDb = Loudness.rmsDbfs(last) - 20.0 * Math.Log10(peak);
        // A level of -60 dB is a thousandth of the peak's amplitude.
        Assert.True(endDb < -60.0, $"{name} still sounds {endDb:0.0} dB under its peak in its last 5 ms");
    }

    [Fact]
    public void the_music_starts_from_silence_so_switching_it_back_on_does_not_click()
    {
        // Switching the music back on plays the loop from its first sample.
        var music = s_clips[AudioManager.BACKGROUND_MUSIC_CLIP];
        float first = MathF.Abs(music.samples[0]);
        // At 44100 samples a second this looks at the first 44 samples, so a clip that begins at
        // zero and then jumps is caught too.
        float firstMillisecond = music.samples.AsSpan(0, music.sampleRate / 1000).ToArray().Max(MathF.Abs);
        Assert.True(first < 0.001f && firstMillisecond < 0.02f, $"the music starts at {first:0.0000} and reaches {firstMillisecond:0.000} in its first millisecond");
    }

    [Fact]
    public void every_clip_the_game_plays_is_made_once_under_its_own_name()
    {
        var names = SoundSynthesizer.renderAll(SoundRecipes.all).Select(c => c.name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // Both sides are sorted, so the order of the recipes does not matter; a missing clip and
        // an extra one both fail.
        Assert.Equal(AudioManager.clipNames.OrderBy(n => n), names.OrderBy(n => n));
        // The comparison above still passes when a clip vanishes from both lists at once. The
        // fixed count catches that and has to be changed by hand when clips are added.
        Assert.Equal(19, names.Count);
    }

    [Fact]
    public void the_music_runs_over_a_minute_and_loops_without_a_seam()
    {
        var music = s_clips[AudioManager.BACKGROUND_MUSIC_CLIP];
        Assert.InRange(music.length, 60f, 90f);
        float peak = music.samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.05f, SoundRecipes.PEAK_CEILING + 1e-5f);
        // The step from the last sample back to the first is no larger than steps inside the music.
        float seam = MathF.Abs(music.samples[0] - music.samples[^1]);
        float typical = 0f;
        // Despite its name, the variable ends up holding the largest step between neighbouring
        // samples, not an average.
        for (int i = 1; i < music.samples.Length; i++) typical = MathF.Max(typical, MathF.Abs(music.samples[i] - music.samples[i - 1]));
        Assert.True(seam <= typical, $"loop seam {seam} exceeds the largest step inside the music ({typical})");
        // Quiet stretches would sound like dropouts: every half second carries a sixth of the loop's own level or more.
        float level = MathF.Sqrt(music.samples.Average(v => v * v));
        int half = music.sampleRate / 2;
        // Only whole half seconds are measured. In a loop of 70.3 s that makes 140 windows, with
        // the last 0.3 s left out.
        for (int start = 0; start + half <= music.samples.Length; start += half)
        {
            float rms = MathF.Sqrt(music.samples.AsSpan(start, half).ToArray().Average(v => v * v));
            Assert.True(rms > level / 6f, $"music is nearly silent at {start / (float)music.sampleRate:F1} s (rms {rms}, the loop's {level})");
        }
    }

    [Fact]
    public void the_same_sounds_are_made_every_run()
    {
        var again = SoundSynthesizer.renderAll(SoundRecipes.all).ToDictionary(c => c.name);
        // The samples must match exactly, without tolerance, so noise drawn from an unseeded
        // random source would fail here.
        foreach (var (name, clip) in s_clips) Assert.True(clip.samples.AsSpan().SequenceEqual(again[name].samples), $"{name} differs between runs");
    }

    [Fact]
    public void wav_images_carry_the_header_a_decoder_needs_and_clamp_the_samples()
    {
        // The last sample lies outside the range of -1 to 1, to show that it is held at full scale
        // instead of wrapping round to a negative number.
        var wav = WavEncoder.encode(new[] { 0f, 1f, -1f, 2f }, 22050);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        // Offset 40 holds the length of the sample data in bytes: four samples of two bytes each.
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        Assert.Equal(44 + 8, wav.Length);
        // The samples start at byte 44, so the second one, 1.0, is at 46.
        Assert.Equal(32767, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));
        // Full scale is the same size both ways: -1 becomes -32767, not -32768.
        Assert.Equal(-32767, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
        Assert.Equal(32767, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(50)));
    }

    /// <summary>
    /// Declared privately in this test class, so the synthesizer cannot have a case for it.
    /// </summary>
    private sealed record UnknownLayer() : SoundLayer(0f);

    [Fact]
    public void a_layer_the_synthesiser_does_not_know_is_a_clear_error_naming_the_clip()
    {
        var recipe = new SoundRecipe("odd", 0.1f, 0.5f, [new UnknownLayer()]);
        var e = Assert.Throws<ArgumentException>(() => SoundSynthesizer.render(recipe));
        // The message has to name both the clip and the layer type, so that the faulty recipe can
        // be found from the error alone.
        Assert.Contains("'odd'", e.Message);
        Assert.Contains(nameof(UnknownLayer), e.Message);
    }
}
