/*
 * Builds each clip by adding voices into a zeroed float buffer. An effect function takes a buffer
 * sized in seconds, calls building blocks that sum their samples into it, and returns it through
 * finish, which scales the mix to a chosen peak; amplitudes inside an effect are therefore only
 * relative. The blocks turn seconds into samples through s_rate, a per-thread value that
 * backgroundMusic lowers while it runs and then restores. createAll walks the effects table, adds
 * the music and labels each clip with the rate it was made at, and registerAll passes the clips
 * on.
 */
using Tavolin.Engine.Audio;

namespace Tavolin.Engine.Raylib.Audio;

/// <summary>
/// The game's sounds, made in code at start-up since no sound files ship: the background music loop
/// and every effect. Pure sample arithmetic (no device), deterministic, mono floats in -1..1.
/// </summary>
public static class SynthesizedSounds
{
    public const int SAMPLE_RATE = 44100;
    /// <summary>The music is soft and low; half the rate halves the time it takes to make.</summary>
    public const int MUSIC_SAMPLE_RATE = 22050;

    /// <summary>
    /// These names travel with the clips into the backend, and a new effect needs both a name here
    /// and a row in the effects table to be made and listed.
    /// </summary>
    public const string BACKGROUND_MUSIC = "backgroundMusic";
    public const string BUTTON_TAP = "buttonTap";
    public const string POP = "pop";
    public const string SWIPE = "swipe";
    public const string NEW_RULE_DISPLAY_ALERT = "newRuleDisplayAlert";
    public const string CORRECT_SWIPE = "correctSwipe";
    public const string INCORRECT_SWIPE = "incorrectSwipe";
    public const string CLOCK_TICK = "clockTick";
    public const string GAME_OVER_ERROR_BUZZER = "gameOverErrorBuzzer";
    public const string GAME_OVER_SCREEN_SWISH = "gameOverScreenSwish";
    public const string SOFT_CLICK = "softClick";
    public const string BONUS_CLAIMED_POSITIVE = "bonusClaimedPositive";
    public const string POWER_UP_AID_USED = "powerUpAidUsed";
    public const string ERROR = "error";
    public const string BONUS_UNCLAIMED_TRASH_BIN_DROP = "bonusUnclaimedTrashBinDrop";
    public const string DIAMOND_DING = "diamondDing";
    public const string FIREWORK_BURST = "fireworkBurst";
    public const string HAPPY_SUCCESS = "happySuccess";
    public const string HAPPY_SUCCESS_SHORT = "happySuccessShort";

    /// <summary>Every effect's name with the function that makes it (the music is separate: it takes longer).</summary>
    public static readonly IReadOnlyList<(string name, Func<float[]> make)> effects =
    [
        (BUTTON_TAP, buttonTap),
        (POP, pop),
        (SWIPE, swipe),
        (NEW_RULE_DISPLAY_ALERT, newRuleAlert),
        (CORRECT_SWIPE, correctSwipe),
        (INCORRECT_SWIPE, incorrectSwipe),
        (CLOCK_TICK, clockTick),
        (GAME_OVER_ERROR_BUZZER, gameOverBuzzer),
        (GAME_OVER_SCREEN_SWISH, gameOverSwish),
        (SOFT_CLICK, softClick),
        (BONUS_CLAIMED_POSITIVE, bonusClaimed),
        (POWER_UP_AID_USED, powerUp),
        (ERROR, error),
        (BONUS_UNCLAIMED_TRASH_BIN_DROP, trashDrop),
        (DIAMOND_DING, diamondDing),
        (FIREWORK_BURST, fireworkBurst),
        (HAPPY_SUCCESS, happySuccess),
        (HAPPY_SUCCESS_SHORT, happySuccessShort),
    ];

    /// <summary>Makes every clip, the music included.</summary>
    public static List<AudioClip> createAll()
    {
        var clips = new List<AudioClip>(effects.Count + 1);
        // The label must match the rate the samples were written at. That holds because s_rate
        // reads SAMPLE_RATE outside backgroundMusic.
        foreach (var (name, make) in effects) clips.Add(new AudioClip(name, make(), SAMPLE_RATE));
        clips.Add(new AudioClip(BACKGROUND_MUSIC, backgroundMusic(), MUSIC_SAMPLE_RATE));
        return clips;
    }

    /// <summary>Every clip's name, music included.</summary>
    public static IEnumerable<string> allNames
    {
        get
        {
            // Only names are read here, so listing them runs no synthesis.
            foreach (var (name, _) in effects) yield return name;
            yield return BACKGROUND_MUSIC;
        }
    }

    /// <summary>Makes every clip and hands it to the backend.</summary>
    public static void registerAll(IAudioBackend audio)
    {
        foreach (var clip in createAll()) audio.registerClip(clip);
    }

    // ---- effects -------------------------------------------------------------------------------

    private static float[] buttonTap()
    {
        var b = buffer(0.06f);
        // With a decay of 60 per second the level at 0.05 s is e^-3, about 5 percent, so the short
        // release has little left to remove.
        tone(b, 0f, 0.05f, 1400f, 950f, 0.6f, decay: 60f, attack: 0.001f);
        noise(b, 0f, 0.006f, 0.25f, 101, lowpass: 0.5f);
        return finish(b, 0.7f);
    }

    private static float[] softClick()
    {
        var b = buffer(0.04f);
        noise(b, 0f, 0.02f, 0.6f, 202, lowpass: 0.25f, decay: 220f);
        tone(b, 0f, 0.02f, 700f, 600f, 0.3f, decay: 180f, attack: 0.0005f);
        return finish(b, 0.55f);
    }

    private static float[] pop()
    {
        var b = buffer(0.1f);
        // The glide ends after 35 ms of the 90, so the pitch leaps to 980 Hz and stays there while
        // the sound dies away.
        tone(b, 0f, 0.09f, 320f, 980f, 0.9f, decay: 45f, attack: 0.002f, glideTime: 0.035f);
        return finish(b, 0.75f);
    }

    private static float[] swipe()
    {
        var b = buffer(0.24f);
        whoosh(b, 0f, 0.22f, 0.08f, 0.45f, 303, rising: true);
        return finish(b, 0.6f);
    }

    private static float[] newRuleAlert()
    {
        var b = buffer(0.5f);
        // Note 76 is about 659 Hz and note 81 is 880 Hz. The second bell enters while the first
        // still rings.
        bell(b, 0f, 0.4f, note(76), 0.55f, 9f);
        bell(b, 0.11f, 0.38f, note(81), 0.6f, 8f);
        return finish(b, 0.7f);
    }

    private static float[] correctSwipe()
    {
        // A rising major chime.
        var b = buffer(0.5f);
        bell(b, 0f, 0.32f, note(72), 0.5f, 10f);
        bell(b, 0.06f, 0.32f, note(76), 0.5f, 10f);
        bell(b, 0.12f, 0.36f, note(79), 0.55f, 8f);
        bell(b, 0.18f, 0.3f, note(84), 0.35f, 8f);
        return finish(b, 0.75f);
    }

    private static float[] incorrectSwipe()
    {
        // A low, soft-edged buzz.
        var b = buffer(0.34f);
        // Seven is the highest harmonic, not the count: buzz sums the 1st, 3rd, 5th and 7th.
        buzz(b, 0f, 0.32f, 118f, 98f, 0.8f, harmonics: 7);
        return finish(b, 0.7f);
    }

    private static float[] clockTick()
    {
        // One second of tick-tock that loops seamlessly: both clicks decay long before the end.
        var b = buffer(1f);
        tone(b, 0f, 0.03f, 2200f, 2000f, 0.7f, decay: 260f, attack: 0.0005f);
        noise(b, 0f, 0.01f, 0.3f, 404, lowpass: 0.6f, decay: 400f);
        // The second click sits at exactly half the clip, so when the clip repeats, the gap from
        // tock to the next tick is also half a second. It is lower and quieter than the first.
        tone(b, 0.5f, 0.03f, 1650f, 1500f, 0.5f, decay: 260f, attack: 0.0005f);
        noise(b, 0.5f, 0.01f, 0.22f, 405, lowpass: 0.6f, decay: 400f);
        return finish(b, 0.5f);
    }

    private static float[] gameOverBuzzer()
    {
        var b = buffer(0.75f);
        buzz(b, 0f, 0.3f, 92f, 88f, 0.9f, harmonics: 11);
        // The first buzz ends at 0.3 s, leaving 60 ms of silence before the longer, falling one.
        buzz(b, 0.36f, 0.36f, 88f, 70f, 0.9f, harmonics: 11);
        return finish(b, 0.75f);
    }

    private static float[] gameOverSwish()
    {
        var b = buffer(0.55f);
        whoosh(b, 0f, 0.52f, 0.2f, 0.3f, 505, rising: false);
        return finish(b, 0.7f);
    }

    private static float[] bonusClaimed()
    {
        var b = buffer(0.75f);
        int[] notes = [67, 71, 74, 79];
        for (int i = 0; i < notes.Length; i++) bell(b, i * 0.07f, 0.42f, note(notes[i]), 0.5f, 7f);
        // The last bell ends at 0.21 + 0.42 = 0.63 s. The latest sparkle can start just before
        // 0.28 + 0.7 * 0.4 = 0.56 s and lasts 0.15 s, so everything fits in the 0.75 s buffer.
        sparkle(b, 0.28f, 0.4f, 606);
        return finish(b, 0.75f);
    }

    private static float[] powerUp()
    {
        var b = buffer(0.5f);
        tone(b, 0f, 0.45f, 380f, 1600f, 0.6f, decay: 4f, attack: 0.01f, glideTime: 0.4f, vibrato: 9f);
        // Both ends of this glide are twice those above, and the glide time and vibrato are equal,
        // so the two voices stay an octave apart throughout.
        tone(b, 0f, 0.45f, 760f, 3200f, 0.15f, decay: 6f, attack: 0.01f, glideTime: 0.4f, vibrato: 9f);
        return finish(b, 0.7f);
    }

    private static float[] error()
    {
        var b = buffer(0.3f);
        buzz(b, 0f, 0.11f, note(64), note(64), 0.6f, harmonics: 5);
        buzz(b, 0.13f, 0.14f, note(60), note(60), 0.6f, harmonics: 5);
        return finish(b, 0.6f);
    }

    private static float[] trashDrop()
    {
        var b = buffer(0.6f);
        tone(b, 0f, 0.38f, 640f, 150f, 0.6f, decay: 3f, attack: 0.005f, glideTime: 0.36f);
        // The thud starts at 0.38 s, just when the falling tone ends; change the tone's length and
        // this start together.
        noise(b, 0.38f, 0.16f, 0.7f, 707, lowpass: 0.08f, decay: 30f);
        tone(b, 0.38f, 0.16f, 90f, 60f, 0.7f, decay: 28f, attack: 0.002f);
        return finish(b, 0.7f);
    }

    private static float[] diamondDing()
    {
        var b = buffer(0.9f);
        float f = note(96);
        partial(b, 0f, 0.85f, f, 0.6f, 5f);
        // The upper partials are not whole multiples of the fundamental, which gives a metallic
        // ring. The highest is about 2093 * 5.4 = 11300 Hz, below half the sample rate, so it does
        // not alias.
        partial(b, 0f, 0.6f, f * 2.76f, 0.25f, 9f);
        partial(b, 0f, 0.4f, f * 5.4f, 0.12f, 14f);
        return finish(b, 0.6f);
    }

    private static float[] fireworkBurst()
    {
        var b = buffer(1.3f);
        noise(b, 0f, 0.5f, 0.9f, 808, lowpass: 0.15f, decay: 9f);
        tone(b, 0f, 0.3f, 70f, 45f, 0.8f, decay: 12f, attack: 0.003f);
        var rng = new Lcg(809);
        for (int i = 0; i < 40; i++)
        {
            // Crackles start between 0.08 and 1.08 s. The amplitude factor 1.1 - at thus stays
            // positive, and later crackles are fainter. Each has its own seed, so they do not
            // repeat one burst of noise.
            float at = 0.08f + rng.next() * 1.0f;
            noise(b, at, 0.012f, 0.35f * (1.1f - at), (uint)(810 + i), lowpass: 0.7f, decay: 300f);
        }
        return finish(b, 0.8f);
    }

    private static float[] happySuccess()
    {
        var b = buffer(1.35f);
        int[] melody = [72, 76, 79, 84];
        for (int i = 0; i < melody.Length; i++) bell(b, i * 0.12f, i == 3 ? 0.85f : 0.4f, note(melody[i]), 0.5f, i == 3 ? 3.5f : 7f);
        // The chord enters with the fourth bell at 0.36 s. Its release would run to 1.71 s, past
        // the 1.35 s buffer, so pad cuts it there and the closing fade in finish brings it to
        // zero.
        foreach (int n in new[] { 60, 64, 67 }) pad(b, 0.36f, 0.95f, note(n), 0.16f);
        return finish(b, 0.75f);
    }

    private static float[] happySuccessShort()
    {
        var b = buffer(0.55f);
        bell(b, 0f, 0.3f, note(79), 0.5f, 8f);
        bell(b, 0.1f, 0.42f, note(84), 0.55f, 6f);
        return finish(b, 0.75f);
    }

    // ---- music -----------------------------------------------------------------------------------

    /// <summary>Eight seconds at 120 beats a minute: C, A minor, F, G; pad, plucked arpeggio and bass. Loops without a seam.</summary>
    public static float[] backgroundMusic()
    {
        // Set before makeMusic allocates anything, since the buffer's length and every voice's
        // timing and pitch depend on it.
        s_rate = MUSIC_SAMPLE_RATE;
        try
        {
            return makeMusic();
        }
        finally
        {
            // Restored even after an exception; otherwise later effects on this thread would be
            // written at the music's rate but labelled with SAMPLE_RATE.
            s_rate = SAMPLE_RATE;
        }
    }

    /// <summary>
    /// Each thread has its own rate, so music made on one thread does not disturb effects made on
    /// another. A new thread starts at 0, which s_rate reads as SAMPLE_RATE.
    /// </summary>
    [ThreadStatic] private static int t_rate;

    /// <summary>The rate the building blocks write at (the music uses its own).</summary>
    private static int s_rate
    {
        get => t_rate == 0 ? SAMPLE_RATE : t_rate;
        set => t_rate = value;
    }

    private static float[] makeMusic()
    {
        const float beat = 0.5f;
        int bars = 4;
        // Four bars of four half-second beats are 8 s, or 176400 samples at the music's rate.
        var b = buffer(bars * 4 * beat);
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        // Positions within the three-note chord, one for each eighth note of the bar.
        int[] pattern = [0, 1, 2, 1, 0, 2, 1, 2];
        for (int bar = 0; bar < bars; bar++)
        {
            var chord = chords[bar % 4];
            float start = bar * 4 * beat;
            // Each chord sounds 0.4 s beyond its bar and fades under the next one's swell. The
            // last one, from 6 to 8.4 s, wraps onto the first 0.4 s, so the loop's join sounds
            // like any other bar change.
            foreach (int n in chord) pad(b, start, 4 * beat, note(n), 0.07f, wrap: true);
            for (int e = 0; e < 8; e++)
            {
                // The arpeggio plays an octave above the pad, and the last note of every second
                // bar one octave higher still. In bar 1, e = 7 picks 64, giving 64 + 12 + 12 = 88.
                int n = chord[pattern[e]] + 12 + (e == 7 && bar % 2 == 1 ? 12 : 0);
                pluck(b, start + e * beat * 0.5f, 0.7f, note(n), e % 2 == 0 ? 0.16f : 0.11f);
            }
            pluck(b, start, 1.0f, note(chord[0] - 24), 0.28f, bass: true);
            pluck(b, start + 2 * beat, 1.0f, note(chord[0] - 24), 0.22f, bass: true);
        }
        // An edge fade would put a dip at the join, where the wrapped tails have to carry on at
        // full level.
        return finish(b, 0.55f, fadeEdges: false);
    }

    // ---- building blocks ---------------------------------------------------------------------------

    private static readonly float[] s_sine = makeSine();

    private static float[] makeSine()
    {
        // One entry more than the 4096 steps of a turn, so that sin01 can read i + 1 at the last
        // step without a bounds test.
        var t = new float[4097];
        for (int i = 0; i < t.Length; i++) t[i] = MathF.Sin(2f * MathF.PI * i / 4096f);
        return t;
    }

    private static float sin01(float phase)
    {
        // Phase is counted in turns, and only the fraction matters: 2.25 becomes 0.25, which is
        // table position 1024, the sine's peak. Values between entries are interpolated linearly.
        phase -= MathF.Floor(phase);
        float x = phase * 4096f;
        int i = (int)x;
        float f = x - i;
        return s_sine[i] + (s_sine[i + 1] - s_sine[i]) * f;
    }

    /// <summary>
    /// Equal temperament: 69 is 440 Hz and 12 steps double the frequency, so 81 gives 880 Hz.
    /// </summary>
    private static float note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    /// <summary>
    /// The new array is all zeros, which the blocks rely on because they add to what is there.
    /// </summary>
    private static float[] buffer(float seconds) => new float[(int)(seconds * s_rate)];

    private static int index(float seconds) => (int)(seconds * s_rate);

    /// <summary>A sine whose pitch glides from f0 to f1, with a short attack and an exponential decay.</summary>
    private static void tone(float[] b, float at, float length, float f0, float f1, float amp, float decay, float attack,
        float glideTime = -1f, float vibrato = 0f)
    {
        // Samples that would fall past the buffer's end are dropped by the loop's condition. Both
        // frequencies must be above zero, since the glide is built on their ratio.
        int s = index(at), n = index(length);
        if (glideTime <= 0f) glideTime = length;
        // At least one sample, so a tiny time cannot cause a division by zero; the attack below is
        // guarded the same way.
        int glideSamples = Math.Max(1, index(glideTime));
        // Per-sample factors instead of powers and exponentials: the glide is geometric, the decay exponential.
        float glideStep = MathF.Pow(f1 / f0, 1f / glideSamples);
        float decayStep = MathF.Exp(-decay / s_rate);
        float f = f0, env = 1f, phase = 0f;
        int attackSamples = Math.Max(1, index(attack));
        for (int i = 0; i < n && s + i < b.Length; i++)
        {
            float freq = f;
            // Swings the pitch by up to 2 percent either way. It changes the copy in freq, not f,
            // so the vibrato does not build up in the glide.
            if (vibrato > 0f) freq *= 1f + 0.02f * sin01(vibrato * i / (float)s_rate);
            // The phase is summed step by step rather than computed from the time, so the wave
            // stays continuous while its pitch changes.
            phase += freq / s_rate;
            if (phase >= 1f) phase -= 1f;
            float rise = i < attackSamples ? i / (float)attackSamples : 1f;
            b[s + i] += amp * rise * env * release(i, n) * sin01(phase);
            // Stops after glideSamples steps, when f has reached f1, and holds that pitch for the
            // rest of the note.
            if (i < glideSamples) f *= glideStep;
            env *= decayStep;
        }
    }

    /// <summary>A plain decaying partial.</summary>
    private static void partial(float[] b, float at, float length, float f, float amp, float decay) =>
        tone(b, at, length, f, f, amp, decay, 0.002f);

    /// <summary>A soft bell: fundamental, octave and a touch of a twelfth.</summary>
    private static void bell(float[] b, float at, float length, float f, float amp, float decay)
    {
        partial(b, at, length, f, amp, decay);
        // Higher partials are shorter and decay faster, so the bell starts bright and mellows: a
        // 0.4 s bell has its octave for 0.28 s and its twelfth for 0.2 s.
        partial(b, at, length * 0.7f, f * 2f, amp * 0.3f, decay * 1.6f);
        partial(b, at, length * 0.5f, f * 3f, amp * 0.1f, decay * 2.2f);
    }

    /// <summary>A band-limited square-ish wave (odd harmonics) with a slight downward glide.</summary>
    private static void buzz(float[] b, float at, float length, float f0, float f1, float amp, int harmonics)
    {
        int s = index(at), n = index(length);
        float phase = 0f;
        for (int i = 0; i < n && s + i < b.Length; i++)
        {
            float t = i / (float)s_rate;
            // This glide is linear in Hz, unlike the geometric one in tone.
            float f = f0 + (f1 - f0) * (t / length);
            phase += f / s_rate;
            float v = 0f;
            // Odd harmonics at 1/h strength approach a square wave; stopping at a fixed harmonic
            // keeps the top far below aliasing, for example 11 * 92 = 1012 Hz.
            for (int h = 1; h <= harmonics; h += 2) v += sin01(phase * h) / h;
            float env = Math.Min(t / 0.01f, 1f) * release(i, n, 0.03f);
            b[s + i] += amp * 0.8f * env * v;
        }
    }

    /// <summary>A held chord tone with a slow swell; with <paramref name="wrap"/> its tail continues at the buffer's start (for loops).</summary>
    private static void pad(float[] b, float at, float length, float f, float amp, bool wrap = false)
    {
        // The note lasts 0.4 s longer than asked: the fade comes after the held part, not inside
        // it.
        int s = index(at), n = index(length + 0.4f), held = index(length);
        int swell = index(0.35f), fade = index(0.4f);
        // The third voice needs its own phase because 3.01 is not a whole number: taking it from
        // phase would make it jump whenever phase wraps. The octave can use 2 * phase, as a whole
        // multiple is unharmed by the wrap.
        float step = f / s_rate, phase = 0f, phase3 = 0f, step3 = 3.01f * f / s_rate;
        for (int i = 0; i < n; i++)
        {
            int k = s + i;
            // One subtraction is enough only while a note ends less than a whole buffer length
            // past the end.
            if (k >= b.Length) { if (!wrap) break; k -= b.Length; }
            float env = i < held ? Math.Min(i / (float)swell, 1f) : MathF.Max(0f, 1f - (i - held) / (float)fade);
            b[k] += amp * env * (sin01(phase) + 0.25f * sin01(2f * phase) + 0.08f * sin01(phase3));
            phase += step;
            if (phase >= 1f) phase -= 1f;
            phase3 += step3;
            if (phase3 >= 1f) phase3 -= 1f;
        }
    }

    /// <summary>A plucked note: bright attack, harmonics dying faster than the fundamental. Tails wrap for loops.</summary>
    private static void pluck(float[] b, float at, float length, float f, float amp, bool bass = false)
    {
        int s = index(at), n = index(length);
        // Per-sample decay factors. Since e1 scales the whole sum below, the harmonics decay by
        // both rates: for a normal pluck the second falls at 6 + 8 = 14 per second and the third
        // at 6 + 14 = 20.
        float d1 = MathF.Exp(-(bass ? 3.5f : 6f) / s_rate), d2 = MathF.Exp(-8f / s_rate), d3 = MathF.Exp(-14f / s_rate);
        float e1 = 1f, e2 = 0.35f, e3 = bass ? 0f : 0.15f;
        float step = f / s_rate, phase = 0f;
        int attack = Math.Max(1, index(0.004f));
        for (int i = 0; i < n; i++)
        {
            int k = s + i;
            // Always wraps, and only once, so start plus length must stay under twice the buffer's
            // length.
            if (k >= b.Length) k -= b.Length;
            float rise = i < attack ? i / (float)attack : 1f;
            float v = sin01(phase) + e2 * sin01(2f * phase) + e3 * sin01(3f * phase);
            b[k] += amp * rise * e1 * release(i, n) * v;
            phase += step;
            if (phase >= 1f) phase -= 1f;
            e1 *= d1; e2 *= d2; e3 *= d3;
        }
    }

    /// <summary>Filtered noise with a rise and fall; the filter opens (or closes) over time.</summary>
    private static void whoosh(float[] b, float at, float length, float peakAt, float amp, uint seed, bool rising)
    {
        int s = index(at), n = index(length);
        var rng = new Lcg(seed);
        float low = 0f, band = 0f;
        for (int i = 0; i < n && s + i < b.Length; i++)
        {
            float t = i / (float)n;
            // Rises in a straight line to the peak at peakAt seconds, then falls as a square to
            // zero, so no release is needed. Halfway down the level is already 0.25. peakAt must
            // lie strictly between 0 and length.
            float env = t < peakAt / length ? t / (peakAt / length) : MathF.Pow(1f - (t - peakAt / length) / (1f - peakAt / length), 2f);
            // A filter coefficient per sample, not a frequency: it moves from 0.02 to 0.27 when
            // rising, or from 0.25 to 0.03 when falling.
            float cutoff = rising ? 0.02f + 0.25f * t : 0.25f - 0.22f * t;
            float x = rng.next() * 2f - 1f;
            // State-variable filter, band-pass output.
            low += cutoff * band;
            // The 0.6 is the damping; a smaller value would make the filter ring more. Each update
            // uses the results of the one before, so their order matters.
            float high = x - low - 0.6f * band;
            band += cutoff * high;
            b[s + i] += amp * 2.5f * env * band;
        }
    }

    /// <summary>White noise through a one-pole low-pass, decaying.</summary>
    private static void noise(float[] b, float at, float length, float amp, uint seed, float lowpass, float decay = 0f)
    {
        int s = index(at), n = index(length);
        var rng = new Lcg(seed);
        // With the default decay of 0 the step is 1, and the level holds until the release.
        float y = 0f, env = 1f, step = MathF.Exp(-decay / s_rate);
        for (int i = 0; i < n && s + i < b.Length; i++)
        {
            // Moves y by the fraction lowpass towards a new random value: 0.7 stays crisp, 0.08
            // leaves a dull rumble.
            y += lowpass * ((rng.next() * 2f - 1f) - y);
            // The ramp over the first 20 samples avoids a click at the start.
            b[s + i] += amp * env * release(i, n) * Math.Min(i / 20f, 1f) * y;
            env *= step;
        }
    }

    private static void sparkle(float[] b, float at, float length, uint seed)
    {
        var rng = new Lcg(seed);
        for (int i = 0; i < 7; i++)
        {
            float t = at + rng.next() * length * 0.7f;
            // next is always below 1, so the pitch is one of the notes 96 to 103. The time is
            // drawn before the pitch; swapping the draws would change the sound.
            partial(b, t, 0.15f, note(96 + (int)(rng.next() * 8)), 0.12f, 25f);
        }
    }

    /// <summary>A short fade at the very end of a note, so nothing stops with a click.</summary>
    private static float release(int i, int n, float seconds = 0.005f)
    {
        // 5 ms is 220 samples at 44100. The factor is 1 until then and ends at 1/220 on the note's
        // last sample.
        int r = Math.Max(1, (int)(seconds * s_rate));
        int left = n - i;
        return left >= r ? 1f : left / (float)r;
    }

    /// <summary>Scales to the wanted peak and fades the first and last milliseconds.</summary>
    private static float[] finish(float[] b, float peak, bool fadeEdges = true)
    {
        float max = 0f;
        foreach (float v in b) max = MathF.Max(max, MathF.Abs(v));
        // A silent buffer is left as it is, avoiding a division by zero.
        if (max > 0f)
        {
            float g = peak / max;
            for (int i = 0; i < b.Length; i++) b[i] *= g;
        }
        if (fadeEdges)
        {
            // 2 ms, or 88 samples at 44100, but never more than a quarter of a very short clip.
            int fade = Math.Min(b.Length / 4, s_rate / 500);
            for (int i = 0; i < fade; i++)
            {
                float g = i / (float)fade;
                // Runs backwards from the end: i = 0 silences the last sample. The start gets no
                // ramp, only a zeroed first sample, so attacks stay sharp.
                b[b.Length - 1 - i] *= g;
            }
            if (b.Length > 0) b[0] = 0f;
        }
        return b;
    }

    /// <summary>A tiny deterministic noise source, so every run makes the same sounds.</summary>
    private struct Lcg
    {
        /// <summary>
        /// The state changes with each draw, so keep the generator in a local variable; a copy
        /// would repeat the same sequence.
        /// </summary>
        private uint _state;
        /// <summary>
        /// Multiplying spreads neighbouring seeds such as 810 and 811 far apart, and adding 1 gives
        /// seed 0 a nonzero state.
        /// </summary>
        public Lcg(uint seed) { _state = seed * 2654435761u + 1u; }
        public float next()
        {
            _state = _state * 1664525u + 1013904223u;
            // Takes the upper 24 bits, the better mixed ones in such a generator. A float holds 24
            // bits exactly, so the result is at least 0 and never rounds up to 1.
            return (_state >> 8) / 16777216f;
        }
    }
}
