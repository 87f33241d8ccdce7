/*
 * Renders the game's clips once and checks their levels through Loudness, with the volumes that
 * AudioManager defines for the feedback sounds. The first test checks Loudness itself on sine
 * tones whose levels can be worked out by hand, because most other limits here rest on it.
 * Momentary loudness covers 400 ms and short-term loudness three seconds. A change to a recipe or
 * to a volume constant can therefore break a balance here, even when the other of the two is
 * untouched.
 */
using Tavolin.Engine.Audio;
using Tavolin.Engine.Raylib.Audio;
using Tavolin.Foundation.Audio;
using static Tavolin.Foundation.Audio.AudioManager;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>How loud the clips are where the game plays them, and the music's length, variety and level.</summary>
public class SoundBalanceTests
{
    /// <summary>
    /// Static because xUnit creates a new instance of the class for each test, and rendering would
    /// be repeated each time. Two recipes with the same name would make ToDictionary throw, failing
    /// the whole class.
    /// </summary>
    private static readonly Dictionary<string, AudioClip> s_clips =
        SoundSynthesizer.renderAll(SoundRecipes.all).ToDictionary(c => c.name);

    private readonly ITestOutputHelper _output;

    public SoundBalanceTests(ITestOutputHelper output) => _output = output;

    /// <summary>The feedback of a round, each at the volume the game plays it.</summary>
    public static readonly (string clip, float volume)[] feedback =
    [
        (CORRECT_SWIPE_CLIP, CORRECT_SWIPE_VOLUME), (INCORRECT_SWIPE_CLIP, INCORRECT_SWIPE_VOLUME), (NEW_RULE_DISPLAY_ALERT_CLIP, NEW_RULE_ALERT_VOLUME),
        (BONUS_CLAIMED_POSITIVE_CLIP, BONUS_CLAIMED_VOLUME), (POWER_UP_AID_USED_CLIP, AID_USED_VOLUME), (POP_SOUND_CLIP, POP_VOLUME), (BUTTON_TAP_CLIP, BUTTON_TAP_VOLUME),
    ];


    /// <summary>
    /// The amplitude is the peak, not the RMS level, and the sample count is cut to a whole number:
    /// 1 second at 48000 gives 48000 samples.
    /// </summary>
    private static float[] sine(float frequency, float amplitude, float seconds, int rate) =>
        Enumerable.Range(0, (int)(seconds * rate)).Select(i => amplitude * MathF.Sin(2f * MathF.PI * frequency * i / rate)).ToArray();

    [Fact]
    public void the_loudness_helper_measures_a_full_scale_tone_near_minus_three_and_follows_level_length_and_volume()
    {
        // A full-scale sine has a mean square of 0.5, which is -3.01 dB, and the weighting leaves
        // 1 kHz practically unchanged. The range allows 0.1 dB either side.
        var tone = Loudness.measure(sine(1000f, 1f, 1f, 48000), 48000);
        Assert.InRange(tone.momentaryLufs, -3.11, -2.91);
        Assert.Equal(0.0, tone.peakDbfs, 2);
        // A second of sound in a three-second window: a third of the energy.
        Assert.Equal(tone.momentaryLufs - 4.77, tone.shortTermLufs, 1);
        // Half the amplitude is 20 * log10(0.5) = -6.02 dB. The other sample rate also shows that
        // the result does not depend on the rate.
        var half = Loudness.measure(sine(1000f, 0.5f, 1f, 44100), 44100);
        Assert.Equal(tone.momentaryLufs - 6.02, half.momentaryLufs, 1);
        // Volume must act as a plain gain: a full tone at volume 0.5 measures the same as a tone
        // made at half amplitude.
        Assert.Equal(half.momentaryLufs, Loudness.measure(sine(1000f, 1f, 1f, 44100), 44100, volume: 0.5f).momentaryLufs, 3);
        // The weighting: very low tones count for less than mid ones of the same level.
        Assert.True(Loudness.measure(sine(30f, 1f, 1f, 48000), 48000).momentaryLufs < tone.momentaryLufs - 3);
        // Zero energy has no finite logarithm, so silence is reported as a fixed constant.
        Assert.Equal(Loudness.SILENCE, Loudness.measure(new float[4410], 44100).momentaryLufs);
    }

    [Fact]
    public void the_feedback_of_a_round_lies_within_three_decibels_at_the_volumes_the_game_plays_it()
    {
        var measured = feedback.Select(f => (f.clip, loudness: Loudness.measure(s_clips[f.clip].samples, s_clips[f.clip].sampleRate, f.volume))).ToList();
        foreach (var (clip, l) in measured)
            _output.WriteLine($"{clip,-22} momentary {l.momentaryLufs,6:0.0} LUFS  short-term {l.shortTermLufs,6:0.0} LUFS  peak {l.peakDbfs,6:0.0} dBFS");
        // Loudest minus quietest, so the limit holds for every pair of sounds.
        double spread = measured.Max(m => m.loudness.momentaryLufs) - measured.Min(m => m.loudness.momentaryLufs);
        Assert.True(spread <= 3.0, $"momentary loudness spreads over {spread:0.0} dB");
        // The longer window also weighs duration: a clip that is equally loud but much shorter
        // falls behind here although its momentary value matches.
        double shortSpread = measured.Max(m => m.loudness.shortTermLufs) - measured.Min(m => m.loudness.shortTermLufs);
        Assert.True(shortSpread <= 3.0, $"short-term loudness spreads over {shortSpread:0.0} dB");
        var right = measured.Single(m => m.clip == CORRECT_SWIPE_CLIP).loudness;
        var wrong = measured.Single(m => m.clip == INCORRECT_SWIPE_CLIP).loudness;
        // The wrong answer may be up to 1 dB louder before this fails.
        Assert.True(wrong.momentaryLufs <= right.momentaryLufs + 1.0, $"a wrong answer ({wrong.momentaryLufs:0.0}) is louder than a right one ({right.momentaryLufs:0.0})");
    }

    [Fact]
    public void the_wrong_answer_starts_softly()
    {
        var clip = s_clips[INCORRECT_SWIPE_CLIP];
        float peak = clip.samples.Max(MathF.Abs);
        // A hundredth of the sample rate is 10 ms, 441 samples at 44100. Both peaks come from the
        // same clip, so playback volume does not affect the ratio.
        float firstTen = clip.samples.AsSpan(0, clip.sampleRate / 100).ToArray().Max(MathF.Abs);
        Assert.True(firstTen <= 0.5f * peak, $"it reaches {firstTen / peak:P0} of its peak in its first 10 ms");
    }

    [Fact]
    public void every_clip_at_the_volume_it_plays_stays_a_decibel_below_full_scale()
    {
        // -1 dBFS is about 0.89 of full scale, and the extra 0.01 dB absorbs rounding for a clip
        // that sits right at the limit.
        foreach (var clip in s_clips.Values)
            Assert.True(Loudness.measure(clip.samples, clip.sampleRate).peakDbfs <= -1.0 + 0.01, $"{clip.name} comes within a decibel of full scale");
    }

    [Fact]
    public void every_sound_of_a_round_stands_clear_over_the_music_which_is_still_heard()
    {
        var music = s_clips[BACKGROUND_MUSIC_CLIP];
        var m = Loudness.measure(music.samples, music.sampleRate);
        _output.WriteLine($"music: {music.length:0.0} s, {Loudness.rmsDbfs(music.samples):0.0} dBFS RMS, loudest 3 s {m.shortTermLufs:0.0} LUFS, loudest 400 ms {m.momentaryLufs:0.0} LUFS");
        // The swipe sound is added only here: it must clear the music but is not held to the
        // three-decibel spread of the feedback.
        foreach (var (clip, volume) in feedback.Append((SWIPE_SOUND_CLIP, SWIPE_VOLUME)))
        {
            // Compares with the music's loudest three seconds, so quieter passages leave more
            // room. A sound at -16 LUFS over music at -25 has a gap of 9 and passes.
            double gap = Loudness.measure(s_clips[clip].samples, s_clips[clip].sampleRate, volume).momentaryLufs - m.shortTermLufs;
            _output.WriteLine($"{clip,-22} {gap:0.0} dB over the music");
            Assert.True(gap >= 8.0, $"{clip} stands only {gap:0.0} dB over the music's loudest three seconds");
        }
        // The lower bound for the music. Together with the gap above it keeps the level in a band,
        // so turning the music down to satisfy one check can fail the other.
        Assert.True(m.shortTermLufs >= SoundRecipes.FEEDBACK_LOUDNESS - 13.0, $"the music ({m.shortTermLufs:0.0} LUFS) is lost under the feedback");
    }

    [Fact]
    public void no_eight_seconds_of_the_music_come_twice()
    {
        var music = s_clips[BACKGROUND_MUSIC_CLIP];
        // Two stretches differ by a sixth of the loop's own level or more.
        double level = Math.Sqrt(music.samples.Average(v => (double)v * v));
        // Only whole blocks of eight seconds are compared, and a shorter remainder at the end is
        // left out.
        int block = music.sampleRate * 8;
        int blocks = music.samples.Length / block;
        // Seven blocks mean at least 56 seconds of music, and they keep the loops below from
        // passing with nothing to compare.
        Assert.True(blocks >= 7);
        for (int a = 0; a < blocks; a++)
            for (int b = a + 1; b < blocks; b++)
            {
                double difference = 0;
                for (int i = 0; i < block; i++)
                {
                    double d = music.samples[a * block + i] - music.samples[b * block + i];
                    difference += d * d;
                }
                // The RMS of the sample-by-sample difference: 0 for identical blocks, about 1.4
                // times the level for unrelated ones of equal loudness. With a level of 0.12 it
                // has to exceed 0.02.
                difference = Math.Sqrt(difference / block);
                Assert.True(difference > level / 6, $"seconds {a * 8}-{a * 8 + 8} and {b * 8}-{b * 8 + 8} sound the same (difference {difference:0.000}, the loop's level {level:0.000})");
            }
    }
}
