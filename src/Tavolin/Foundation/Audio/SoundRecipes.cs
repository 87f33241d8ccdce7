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

    private static SoundRecipe recipe(string name, float seconds, float peak, params SoundLayer[] layers) => new(name, seconds, peak, layers);

    /// <summary>Every effect, then the music.</summary>
    public static readonly IReadOnlyList<SoundRecipe> all =
    [
        recipe(BUTTON_TAP_CLIP, 0.06f, 0.7f,
            tone(0f, 0.05f, 1400f, 950f, 0.6f, decay: 60f, attack: 0.001f),
            new NoiseLayer(0f, 0.006f, 0.25f, 101, lowpass: 0.5f)),
        recipe(POP_SOUND_CLIP, 0.1f, 0.75f,
            tone(0f, 0.09f, 320f, 980f, 0.9f, decay: 45f, attack: 0.002f, glideTime: 0.035f)),
        recipe(SWIPE_SOUND_CLIP, 0.24f, 0.6f,
            new WhooshLayer(0f, 0.22f, 0.08f, 0.45f, 303, rising: true)),
        recipe(NEW_RULE_DISPLAY_ALERT_CLIP, 0.5f, 0.7f,
            new BellLayer(0f, 0.4f, note(76), 0.55f, 9f),
            new BellLayer(0.11f, 0.38f, note(81), 0.6f, 8f)),
        // A rising major chime.
        recipe(CORRECT_SWIPE_CLIP, 0.5f, 0.75f,
            new BellLayer(0f, 0.32f, note(72), 0.5f, 10f),
            new BellLayer(0.06f, 0.32f, note(76), 0.5f, 10f),
            new BellLayer(0.12f, 0.36f, note(79), 0.55f, 8f),
            new BellLayer(0.18f, 0.3f, note(84), 0.35f, 8f)),
        // A low, soft-edged buzz.
        recipe(INCORRECT_SWIPE_CLIP, 0.34f, 0.7f,
            new BuzzLayer(0f, 0.32f, 118f, 98f, 0.8f, harmonics: 7)),
        // One second of tick-tock that loops seamlessly: both clicks decay long before the end.
        recipe(CLOCK_TICK_CLIP, 1f, 0.5f,
            tone(0f, 0.03f, 2200f, 2000f, 0.7f, decay: 260f, attack: 0.0005f),
            new NoiseLayer(0f, 0.01f, 0.3f, 404, lowpass: 0.6f, decay: 400f),
            tone(0.5f, 0.03f, 1650f, 1500f, 0.5f, decay: 260f, attack: 0.0005f),
            new NoiseLayer(0.5f, 0.01f, 0.22f, 405, lowpass: 0.6f, decay: 400f)),
        recipe(GAME_OVER_ERROR_BUZZER_CLIP, 0.75f, 0.75f,
            new BuzzLayer(0f, 0.3f, 92f, 88f, 0.9f, harmonics: 11),
            new BuzzLayer(0.36f, 0.36f, 88f, 70f, 0.9f, harmonics: 11)),
        recipe(GAME_OVER_SCREEN_SWISH_CLIP, 0.55f, 0.7f,
            new WhooshLayer(0f, 0.52f, 0.2f, 0.3f, 505, rising: false)),
        recipe(SOFT_CLICK_CLIP, 0.04f, 0.55f,
            new NoiseLayer(0f, 0.02f, 0.6f, 202, lowpass: 0.25f, decay: 220f),
            tone(0f, 0.02f, 700f, 600f, 0.3f, decay: 180f, attack: 0.0005f)),
        recipe(BONUS_CLAIMED_POSITIVE_CLIP, 0.75f, 0.75f, bonusClaimed()),
        recipe(POWER_UP_AID_USED_CLIP, 0.5f, 0.7f,
            tone(0f, 0.45f, 380f, 1600f, 0.6f, decay: 4f, attack: 0.01f, glideTime: 0.4f, vibrato: 9f),
            tone(0f, 0.45f, 760f, 3200f, 0.15f, decay: 6f, attack: 0.01f, glideTime: 0.4f, vibrato: 9f)),
        recipe(ERROR_CLIP, 0.3f, 0.6f,
            new BuzzLayer(0f, 0.11f, note(64), note(64), 0.6f, harmonics: 5),
            new BuzzLayer(0.13f, 0.14f, note(60), note(60), 0.6f, harmonics: 5)),
        recipe(BONUS_UNCLAIMED_TRASH_BIN_DROP_CLIP, 0.6f, 0.7f,
            tone(0f, 0.38f, 640f, 150f, 0.6f, decay: 3f, attack: 0.005f, glideTime: 0.36f),
            new NoiseLayer(0.38f, 0.16f, 0.7f, 707, lowpass: 0.08f, decay: 30f),
            tone(0.38f, 0.16f, 90f, 60f, 0.7f, decay: 28f, attack: 0.002f)),
        recipe(DIAMOND_DING_CLIP, 0.9f, 0.6f,
            partial(0f, 0.85f, note(96), 0.6f, 5f),
            partial(0f, 0.6f, note(96) * 2.76f, 0.25f, 9f),
            partial(0f, 0.4f, note(96) * 5.4f, 0.12f, 14f)),
        recipe(FIREWORK_BURST_CLIP, 1.3f, 0.8f,
            new NoiseLayer(0f, 0.5f, 0.9f, 808, lowpass: 0.15f, decay: 9f),
            tone(0f, 0.3f, 70f, 45f, 0.8f, decay: 12f, attack: 0.003f),
            new CrackleLayer(0.08f, 1.0f, 40, 809)),
        recipe(HAPPY_SUCCESS_CLIP, 1.35f, 0.75f, happySuccess()),
        recipe(HAPPY_SUCCESS_SHORT_CLIP, 0.55f, 0.75f,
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

    private static SoundLayer[] happySuccess()
    {
        int[] melody = [72, 76, 79, 84];
        var layers = new List<SoundLayer>();
        for (int i = 0; i < melody.Length; i++) layers.Add(new BellLayer(i * 0.12f, i == 3 ? 0.85f : 0.4f, note(melody[i]), 0.5f, i == 3 ? 3.5f : 7f));
        foreach (int n in new[] { 60, 64, 67 }) layers.Add(new PadLayer(0.36f, 0.95f, note(n), 0.16f));
        return layers.ToArray();
    }

    /// <summary>Eight seconds at 120 beats a minute: C, A minor, F, G; pad, plucked arpeggio and bass. Loops without a seam.</summary>
    private static SoundRecipe backgroundMusic()
    {
        const float beat = 0.5f;
        int bars = 4;
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        int[] pattern = [0, 1, 2, 1, 0, 2, 1, 2];
        var layers = new List<SoundLayer>();
        for (int bar = 0; bar < bars; bar++)
        {
            var chord = chords[bar % 4];
            float start = bar * 4 * beat;
            foreach (int n in chord) layers.Add(new PadLayer(start, 4 * beat, note(n), 0.07f, wrap: true));
            for (int e = 0; e < 8; e++)
            {
                int n = chord[pattern[e]] + 12 + (e == 7 && bar % 2 == 1 ? 12 : 0);
                layers.Add(new PluckLayer(start + e * beat * 0.5f, 0.7f, note(n), e % 2 == 0 ? 0.16f : 0.11f));
            }
            layers.Add(new PluckLayer(start, 1.0f, note(chord[0] - 24), 0.28f, bass: true));
            layers.Add(new PluckLayer(start + 2 * beat, 1.0f, note(chord[0] - 24), 0.22f, bass: true));
        }
        return new SoundRecipe(BACKGROUND_MUSIC_CLIP, bars * 4 * beat, 0.55f, layers) { sampleRate = MUSIC_SAMPLE_RATE, fadeEdges = false };
    }
}
