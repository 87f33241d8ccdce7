/*
 * Measures the clips that SynthesizedSounds.createAll returns: the length, peak and quiet ends of
 * the effects, and the seam and steadiness of the short music loop. The clips are made once into a
 * static dictionary shared by the tests, which only read it. The tests on names and on
 * repeatability call createAll again to get a fresh set. The last test pins the header offsets and
 * the clamping of WavEncoder.
 */
using System.Buffers.Binary;
using Tavolin.Engine.Raylib.Audio;

namespace Tavolin.Engine.Raylib.Tests;

public class SynthesizedSoundsTests
{
    /// <summary>
    /// Built when the class is first used and kept for the whole run. Two clips of one name would
    /// make ToDictionary throw, and the tests that read the field would fail with it.
    /// </summary>
    private static readonly Dictionary<string, Tavolin.Engine.Audio.AudioClip> s_clips =
        SynthesizedSounds.createAll().ToDictionary(c => c.name);

    /// <summary>
    /// One row for each of the 18 effects; the music is missing because its length and peak are
    /// checked in the loop test. The names must match those that createAll gives, or the lookup in
    /// the test throws.
    /// </summary>
    public static TheoryData<string, float, float> lengths => new()
    {
        // clip, shortest and longest acceptable length in seconds
        { SynthesizedSounds.BUTTON_TAP, 0.02f, 0.12f },
        { SynthesizedSounds.SOFT_CLICK, 0.01f, 0.1f },
        { SynthesizedSounds.POP, 0.05f, 0.2f },
        { SynthesizedSounds.SWIPE, 0.1f, 0.4f },
        { SynthesizedSounds.NEW_RULE_DISPLAY_ALERT, 0.2f, 0.8f },
        { SynthesizedSounds.CORRECT_SWIPE, 0.2f, 0.8f },
        { SynthesizedSounds.INCORRECT_SWIPE, 0.15f, 0.6f },
        { SynthesizedSounds.CLOCK_TICK, 0.99f, 1.01f },
        { SynthesizedSounds.GAME_OVER_ERROR_BUZZER, 0.4f, 1.2f },
        { SynthesizedSounds.GAME_OVER_SCREEN_SWISH, 0.3f, 1f },
        { SynthesizedSounds.BONUS_CLAIMED_POSITIVE, 0.4f, 1.2f },
        { SynthesizedSounds.POWER_UP_AID_USED, 0.3f, 1f },
        { SynthesizedSounds.ERROR, 0.15f, 0.6f },
        { SynthesizedSounds.BONUS_UNCLAIMED_TRASH_BIN_DROP, 0.3f, 1f },
        { SynthesizedSounds.DIAMOND_DING, 0.4f, 1.5f },
        { SynthesizedSounds.FIREWORK_BURST, 0.6f, 2f },
        { SynthesizedSounds.HAPPY_SUCCESS, 0.8f, 2f },
        { SynthesizedSounds.HAPPY_SUCCESS_SHORT, 0.3f, 1f },
    };

    [Theory, MemberData(nameof(lengths))]
    public void each_effect_is_short_audible_within_range_and_starts_and_ends_silent(string name, float minSeconds, float maxSeconds)
    {
        var clip = s_clips[name];
        Assert.InRange(clip.length, minSeconds, maxSeconds);
        float peak = clip.samples.Max(MathF.Abs);
        // The pattern is false for NaN as well as for values outside the range. The upper limit is
        // full scale itself, as samples beyond 1 would be cut off when encoded.
        Assert.True(peak is > 0.2f and <= 1f, $"{name}: peak {peak} should be clearly audible and never clip");
        // The peak alone would not reveal a single NaN, since Max passes over it when real numbers
        // are present.
        Assert.DoesNotContain(clip.samples, float.IsNaN);
        // A sample far from zero at either end would click.
        Assert.True(MathF.Abs(clip.samples[0]) < 0.01f, $"{name} starts at {clip.samples[0]}");
        // The end may lie a little further from zero than the start, 0.02 against 0.01, which
        // leaves room for a decaying tail.
        Assert.True(MathF.Abs(clip.samples[^1]) < 0.02f, $"{name} ends at {clip.samples[^1]}");
    }

    [Fact]
    public void every_clip_the_game_plays_is_made_once_under_its_own_name()
    {
        var names = SynthesizedSounds.createAll().Select(c => c.name).ToList();
        Assert.Equal(names.Count, names.Distinct().Count());
        // Sorting both lists compares them as sets, with repeats already ruled out by the line
        // above.
        Assert.Equal(SynthesizedSounds.allNames.OrderBy(n => n), names.OrderBy(n => n));
        // The 18 effects and the music; this number has to follow when a clip is added or removed.
        Assert.Equal(19, names.Count);
    }

    [Fact]
    public void the_music_loops_without_a_seam()
    {
        var music = s_clips[SynthesizedSounds.BACKGROUND_MUSIC];
        // The loop lasts about eight seconds, with a tenth of a second to spare either way.
        Assert.InRange(music.length, 7.9f, 8.1f);
        float peak = music.samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 1f);
        // The step from the last sample back to the first is no larger than steps inside the music.
        float seam = MathF.Abs(music.samples[0] - music.samples[^1]);
        float typical = 0f;
        // Starts at 1 because each sample is compared with the one before it. The result is the
        // largest step, which the seam may equal but not exceed.
        for (int i = 1; i < music.samples.Length; i++) typical = MathF.Max(typical, MathF.Abs(music.samples[i] - music.samples[i - 1]));
        Assert.True(seam <= typical, $"loop seam {seam} exceeds the largest step inside the music ({typical})");
        // Quiet stretches would sound like dropouts: every half second carries sound.
        int half = music.sampleRate / 2;
        // Moves on by whole windows without overlap: a loop of exactly 8 s gives 16 of them, and a
        // shorter remainder is not measured.
        for (int start = 0; start + half <= music.samples.Length; start += half)
        {
            float rms = MathF.Sqrt(music.samples.AsSpan(start, half).ToArray().Average(v => v * v));
            // The floor is a fixed level, about -34 dB below full scale, and does not follow the
            // loudness of the loop.
            Assert.True(rms > 0.02f, $"music is nearly silent at {start / (float)music.sampleRate:F1} s (rms {rms})");
        }
    }

    [Fact]
    public void the_same_sounds_are_made_every_run()
    {
        var again = SynthesizedSounds.createAll().ToDictionary(c => c.name);
        // SequenceEqual also compares lengths, so a clip that came out shorter fails too.
        foreach (var (name, clip) in s_clips) Assert.True(clip.samples.AsSpan().SequenceEqual(again[name].samples), $"{name} differs between runs");
    }

    [Fact]
    public void wav_images_carry_the_header_a_decoder_needs_and_clamp_the_samples()
    {
        // Covers silence, both ends of the range and one value beyond it, in that order.
        var wav = WavEncoder.encode(new[] { 0f, 1f, -1f, 2f }, 22050);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(wav, 8, 4));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // A header of 44 bytes, then four samples of two bytes, with nothing after them.
        Assert.Equal(44 + 8, wav.Length);
        Assert.Equal(32767, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));
        Assert.Equal(-32767, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
        // The sample of 2.0 is stored like 1.0, so values too loud are flattened and do not
        // overflow.
        Assert.Equal(32767, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(50)));
    }
}
