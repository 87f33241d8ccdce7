using Tavolin.Engine.Audio;
using static Tavolin.Engine.Audio.SoundRecipe;
using static Tavolin.Foundation.Audio.AudioManager;

namespace Tavolin.Foundation.Audio;

/// <summary>
/// The game's sounds, made at start-up since no sound files ship: one recipe per clip the
/// <see cref="AudioManager"/> plays, under the clip's name. The platform synthesises them.
/// </summary>
public static class SoundRecipes
{
    /// <summary>The music is soft and low; half the rate halves the time it takes to make.</summary>
    public const int MUSIC_SAMPLE_RATE = 22050;

    private static ToneLayer tone(float at, float length, float f0, float f1, float amp, float decay, float attack, float glideTime = -1f, float vibrato = 0f) =>
        new(at, length, f0, f1, amp, decay, attack, glideTime, vibrato);

    /// <summary>A plain decaying partial.</summary>
    private static ToneLayer partial(float at, float length, float f, float amp, float decay) => new(at, length, f, f, amp, decay, 0.002f);

    /// <summary>
    /// How loud the feedback of a round sounds at the volume the game plays it (momentary loudness,
    /// LUFS): right and wrong answers, a new rule, a bonus, an aid, a pop and a tap all sit here.
    /// </summary>
    public const double FEEDBACK_LOUDNESS = -19.0;

    /// <summary>No effect comes nearer full scale than this (-1 dBFS), whatever its loudness asks.</summary>
    public const float PEAK_CEILING = 0.89f;

    /// <summary>An effect scaled so that at <paramref name="playVolume"/> it is <paramref name="relative"/> dB from the feedback loudness.</summary>
    private static SoundRecipe effect(string name, float seconds, float playVolume, double relative, params SoundLayer[] layers) =>
        new(name, seconds, PEAK_CEILING, layers) { loudness = FEEDBACK_LOUDNESS + relative - 20.0 * Math.Log10(playVolume) };

    /// <summary>Every effect, then the music.</summary>
    public static readonly IReadOnlyList<SoundRecipe> all =
    [
        // A soft marimba-like knock: it rings a little so that it is heard at the level of the rest.
        effect(BUTTON_TAP_CLIP, 0.26f, BUTTON_TAP_VOLUME, 0,
            tone(0f, 0.25f, 880f, 760f, 0.6f, decay: 7f, attack: 0.001f, glideTime: 0.05f),
            tone(0f, 0.12f, 1760f, 1520f, 0.12f, decay: 30f, attack: 0.001f, glideTime: 0.05f),
            new NoiseLayer(0f, 0.006f, 0.2f, 101, lowpass: 0.5f)),
        effect(POP_SOUND_CLIP, 0.22f, POP_VOLUME, 0,
            tone(0f, 0.21f, 320f, 980f, 0.9f, decay: 8f, attack: 0.002f, glideTime: 0.035f)),
        effect(SWIPE_SOUND_CLIP, 0.24f, SWIPE_VOLUME, -3,
            new WhooshLayer(0f, 0.22f, 0.08f, 0.45f, 303, rising: true)),
        effect(NEW_RULE_DISPLAY_ALERT_CLIP, 0.5f, NEW_RULE_ALERT_VOLUME, 0,
            new BellLayer(0f, 0.4f, note(76), 0.55f, 9f),
            new BellLayer(0.11f, 0.38f, note(81), 0.6f, 8f)),
        // A rising major chime.
        effect(CORRECT_SWIPE_CLIP, 0.5f, CORRECT_SWIPE_VOLUME, 0,
            new BellLayer(0f, 0.32f, note(72), 0.5f, 10f),
            new BellLayer(0.06f, 0.32f, note(76), 0.5f, 10f),
            new BellLayer(0.12f, 0.36f, note(79), 0.55f, 8f),
            new BellLayer(0.18f, 0.3f, note(84), 0.35f, 8f)),
        // Two low falling notes: firm, but few harmonics and a soft onset, so it does not scold.
        effect(INCORRECT_SWIPE_CLIP, 0.42f, INCORRECT_SWIPE_VOLUME, 0,
            new BuzzLayer(0f, 0.17f, note(52), note(52), 0.6f, harmonics: 3, attack: 0.025f),
            new BuzzLayer(0.16f, 0.25f, note(48), note(48) * 0.97f, 0.7f, harmonics: 3, attack: 0.025f)),
        // One second of tick-tock that loops seamlessly: both clicks decay long before the end.
        new SoundRecipe(CLOCK_TICK_CLIP, 1f, 0.5f,
        [
            tone(0f, 0.03f, 2200f, 2000f, 0.7f, decay: 260f, attack: 0.0005f),
            new NoiseLayer(0f, 0.01f, 0.3f, 404, lowpass: 0.6f, decay: 400f),
            tone(0.5f, 0.03f, 1650f, 1500f, 0.5f, decay: 260f, attack: 0.0005f),
            new NoiseLayer(0.5f, 0.01f, 0.22f, 405, lowpass: 0.6f, decay: 400f),
        ]),
        effect(GAME_OVER_ERROR_BUZZER_CLIP, 0.75f, GAME_OVER_BUZZER_VOLUME, 0,
            new BuzzLayer(0f, 0.3f, 92f, 88f, 0.9f, harmonics: 5, attack: 0.02f),
            new BuzzLayer(0.36f, 0.36f, 88f, 70f, 0.9f, harmonics: 5, attack: 0.02f)),
        effect(GAME_OVER_SCREEN_SWISH_CLIP, 0.55f, GAME_OVER_SWISH_VOLUME, -3,
            new WhooshLayer(0f, 0.52f, 0.2f, 0.3f, 505, rising: false)),
        effect(SOFT_CLICK_CLIP, 0.04f, SOFT_CLICK_VOLUME, -6,
            new NoiseLayer(0f, 0.02f, 0.6f, 202, lowpass: 0.25f, decay: 220f),
            tone(0f, 0.02f, 700f, 600f, 0.3f, decay: 180f, attack: 0.0005f)),
        effect(BONUS_CLAIMED_POSITIVE_CLIP, 0.75f, BONUS_CLAIMED_VOLUME, 0, bonusClaimed()),
        effect(POWER_UP_AID_USED_CLIP, 0.5f, AID_USED_VOLUME, 0,
            tone(0f, 0.45f, 380f, 1600f, 0.6f, decay: 4f, attack: 0.01f, glideTime: 0.4f, vibrato: 9f),
            tone(0f, 0.45f, 760f, 3200f, 0.15f, decay: 6f, attack: 0.01f, glideTime: 0.4f, vibrato: 9f)),
        effect(ERROR_CLIP, 0.3f, ERROR_VOLUME, 0,
            new BuzzLayer(0f, 0.11f, note(64), note(64), 0.6f, harmonics: 3, attack: 0.015f),
            new BuzzLayer(0.13f, 0.14f, note(60), note(60), 0.6f, harmonics: 3, attack: 0.015f)),
        effect(BONUS_UNCLAIMED_TRASH_BIN_DROP_CLIP, 0.6f, BONUS_UNCLAIMED_VOLUME, -3,
            tone(0f, 0.38f, 640f, 150f, 0.6f, decay: 3f, attack: 0.005f, glideTime: 0.36f),
            new NoiseLayer(0.38f, 0.16f, 0.7f, 707, lowpass: 0.08f, decay: 30f),
            tone(0.38f, 0.16f, 90f, 60f, 0.7f, decay: 28f, attack: 0.002f)),
        effect(DIAMOND_DING_CLIP, 0.9f, DIAMOND_DING_VOLUME, 0,
            partial(0f, 0.85f, note(96), 0.6f, 5f),
            partial(0f, 0.6f, note(96) * 2.76f, 0.25f, 9f),
            partial(0f, 0.4f, note(96) * 5.4f, 0.12f, 14f)),
        effect(FIREWORK_BURST_CLIP, 1.3f, FIREWORK_VOLUME, 0,
            new NoiseLayer(0f, 0.5f, 0.9f, 808, lowpass: 0.15f, decay: 9f),
            tone(0f, 0.3f, 70f, 45f, 0.8f, decay: 12f, attack: 0.003f),
            new CrackleLayer(0.08f, 1.0f, 40, 809)),
        effect(HAPPY_SUCCESS_CLIP, HAPPY_SUCCESS_SECONDS, HAPPY_SUCCESS_VOLUME, 1, happySuccess()),
        effect(HAPPY_SUCCESS_SHORT_CLIP, 0.55f, HAPPY_SUCCESS_VOLUME, 0,
            new BellLayer(0f, 0.3f, note(79), 0.5f, 8f),
            new BellLayer(0.1f, 0.42f, note(84), 0.55f, 6f)),
        backgroundMusic(),
    ];

    private static SoundLayer[] bonusClaimed()
    {
        int[] notes = [67, 71, 74, 79];
        var layers = new List<SoundLayer>();
        for (int i = 0; i < notes.Length; i++) layers.Add(new BellLayer(i * 0.07f, 0.42f, note(notes[i]), 0.5f, 7f));
        layers.Add(new SparkleLayer(0.28f, 0.4f, 606));
        return layers.ToArray();
    }

    private const float HAPPY_SUCCESS_CHORD_AT = 0.36f, HAPPY_SUCCESS_CHORD_HELD = 0.95f;

    /// <summary>The fanfare lasts until its chord has faded out: cut while it sounds, it would end with a click.</summary>
    private const float HAPPY_SUCCESS_SECONDS = HAPPY_SUCCESS_CHORD_AT + HAPPY_SUCCESS_CHORD_HELD + PadLayer.RELEASE + 0.04f;

    private static SoundLayer[] happySuccess()
    {
        int[] melody = [72, 76, 79, 84];
        var layers = new List<SoundLayer>();
        for (int i = 0; i < melody.Length; i++) layers.Add(new BellLayer(i * 0.12f, i == 3 ? 0.85f : 0.4f, note(melody[i]), 0.5f, i == 3 ? 3.5f : 7f));
        foreach (int n in new[] { 60, 64, 67 }) layers.Add(new PadLayer(HAPPY_SUCCESS_CHORD_AT, HAPPY_SUCCESS_CHORD_HELD, note(n), 0.16f));
        return layers.ToArray();
    }

    // ---- the music ----

    private const float BEAT = 0.5f;
    private const int BAR_BEATS = 4;

    /// <summary>One section: eight bars of chords, the arpeggio's pattern (chord-tone indices, evenly over the bar), bass beats and a melody.</summary>
    private sealed record Section(int[][] chords, int[] arpeggio, float arpeggioAmp, int[] bassBeats, (int bar, float beat, int note, float beats)[] melody);

    /// <summary>
    /// A calm loop of 64 seconds at 120 beats a minute in C: A, B, a varied A and a quiet closing
    /// section that leads back to the start. Pad, plucked arpeggio, bass and a plucked melody. Every
    /// note has died away by the loop's end, so the loop starts from silence: it meets itself without a
    /// seam, and music switched back on, which plays from the start, does not click. Made once and
    /// kept, as it takes a while.
    /// </summary>
    private static SoundRecipe backgroundMusic()
    {
        int[] C = [60, 64, 67], AM = [57, 60, 64], F = [53, 57, 60], G = [55, 59, 62], EM = [52, 55, 59], DM = [50, 53, 57];
        Section[] sections =
        [
            new([C, AM, F, G, C, AM, F, G], [0, 1, 2, 1, 0, 2, 1, 2], 0.12f, [0, 2],
            [
                (0, 0, 76, 1), (0, 1, 79, 1), (0, 2, 76, 2), (1, 0, 72, 1), (1, 1, 76, 1), (1, 2, 81, 2),
                (2, 0, 81, 1), (2, 1, 79, 1), (2, 2, 77, 1), (2, 3, 81, 1), (3, 0, 79, 3), (3, 3, 74, 1),
                (4, 0, 76, 1), (4, 1, 79, 1), (4, 2, 84, 2), (5, 0, 83, 1), (5, 1, 81, 1), (5, 2, 76, 2),
                (6, 0, 77, 1), (6, 1, 81, 1), (6, 2, 84, 1), (6, 3, 81, 1), (7, 0, 79, 2), (7, 2, 71, 1), (7, 3, 74, 1),
            ]),
            new([F, G, EM, AM, F, G, C, G], [0, 2, 1, 2], 0.13f, [0, 2],
            [
                (0, 0, 72, 2), (0, 2, 69, 2), (1, 0, 71, 2), (1, 2, 74, 2), (2, 0, 76, 2), (2, 2, 71, 2),
                (3, 0, 72, 3), (3, 3, 76, 1), (4, 0, 77, 2), (4, 2, 76, 1), (4, 3, 74, 1), (5, 0, 74, 2), (5, 2, 71, 2),
                (6, 0, 72, 2), (6, 2, 76, 1), (6, 3, 79, 1), (7, 0, 74, 4),
            ]),
            new([C, AM, F, G, C, AM, F, G], [0, 2, 1, 2, 0, 1, 2, 1], 0.12f, [0, 2],
            [
                (0, 0, 79, 0.5f), (0, 0.5f, 76, 0.5f), (0, 1, 79, 1), (0, 2, 84, 2), (1, 0, 84, 1), (1, 1, 83, 1), (1, 2, 81, 1), (1, 3, 76, 1),
                (2, 0, 77, 1), (2, 1, 81, 1), (2, 2, 84, 1), (2, 3, 77, 1), (3, 0, 74, 1), (3, 1, 79, 1), (3, 2, 83, 2),
                (4, 0, 84, 2), (4, 2, 79, 1), (4, 3, 76, 1), (5, 0, 81, 2), (5, 2, 84, 1), (5, 3, 81, 1),
                (6, 0, 81, 1), (6, 1, 79, 1), (6, 2, 77, 1), (6, 3, 76, 1), (7, 0, 74, 4),
            ]),
            new([AM, F, C, G, AM, F, DM, G], [0, 2], 0.12f, [0],
            [
                (0, 0, 76, 4), (1, 0, 77, 2), (1, 2, 72, 2), (2, 0, 76, 2), (2, 2, 79, 2), (3, 0, 74, 4),
                (4, 0, 72, 2), (4, 2, 76, 2), (5, 0, 81, 4), (6, 0, 77, 2), (6, 2, 74, 2), (7, 0, 71, 2), (7, 2, 74, 1), (7, 3, 79, 1),
            ]),
        ];
        var layers = new List<SoundLayer>();
        float barSeconds = BAR_BEATS * BEAT;
        float loopSeconds = sections.Sum(s => s.chords.Length) * barSeconds;
        // The last notes end with the loop instead of running on into its start.
        float upToEnd(float at, float length) => Math.Min(length, loopSeconds - at);
        int bar = 0;
        foreach (var section in sections)
        {
            float sectionStart = bar * barSeconds;
            for (int i = 0; i < section.chords.Length; i++, bar++)
            {
                var chord = section.chords[i];
                float start = bar * barSeconds;
                foreach (int n in chord) layers.Add(new PadLayer(start, upToEnd(start, barSeconds + PadLayer.RELEASE) - PadLayer.RELEASE, note(n), 0.07f));
                int steps = section.arpeggio.Length;
                for (int e = 0; e < steps; e++)
                {
                    float at = start + e * barSeconds / steps;
                    layers.Add(new PluckLayer(at, upToEnd(at, 0.7f), note(chord[section.arpeggio[e]] + 12), e % 2 == 0 ? section.arpeggioAmp : section.arpeggioAmp * 0.7f));
                }
                foreach (int beat in section.bassBeats)
                    layers.Add(new PluckLayer(start + beat * BEAT, upToEnd(start + beat * BEAT, 1.0f), note(chord[0] - 24), beat == 0 ? 0.28f : 0.22f, bass: true));
            }
            foreach (var (at, beat, n, beats) in section.melody)
            {
                float from = sectionStart + at * barSeconds + beat * BEAT;
                layers.Add(new PluckLayer(from, upToEnd(from, beats * BEAT + 0.4f), note(n), 0.15f));
            }
        }
        return new SoundRecipe(BACKGROUND_MUSIC_CLIP, loopSeconds, PEAK_CEILING, layers) { sampleRate = MUSIC_SAMPLE_RATE, fadeEdges = false, loudness = MUSIC_LOUDNESS };
    }

    /// <summary>
    /// How loud the music is (momentary loudness, its loudest 400 ms, LUFS): far enough under the
    /// feedback that every sound of a round, the swipe 3 dB under the rest among them, stands about
    /// 8 dB or more over the music's loudest three seconds.
    /// </summary>
    public const double MUSIC_LOUDNESS = FEEDBACK_LOUDNESS - 9.5;
}
