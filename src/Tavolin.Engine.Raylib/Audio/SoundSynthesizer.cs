/*
 * Turns a list of sound layers into finished samples with arithmetic alone. Each render creates
 * one Mix, whose zeroed buffer the layer methods add into, and finish then measures, scales and
 * hands out that buffer. Layer times are in seconds and become sample positions through index;
 * oscillators read the shared sine table, and noisy layers draw from an Lcg seeded by the recipe.
 * The same recipe therefore gives the same samples, which SoundCache relies on when it keeps clips
 * under a hash of recipe and VERSION.
 */
using Tavolin.Engine.Audio;

namespace Tavolin.Engine.Raylib.Audio;

/// <summary>
/// Renders sound recipes into clips: pure sample arithmetic (no device), deterministic, mono floats
/// in -1..1. Layers are mixed in the recipe's order, then the mix is scaled to the recipe's peak, or
/// to its loudness as far as the peak allows.
/// </summary>
public static class SoundSynthesizer
{
    /// <summary>Raised whenever a layer is made differently, so clips kept from before are made again.</summary>
    public const int VERSION = 2;

    /// <summary>Renders every recipe, in order.</summary>
    public static List<AudioClip> renderAll(IReadOnlyList<SoundRecipe> recipes)
    {
        var clips = new List<AudioClip>(recipes.Count);
        foreach (var recipe in recipes) clips.Add(render(recipe));
        return clips;
    }

    /// <exception cref="ArgumentException">The recipe has a layer kind the synthesiser does not know.</exception>
    public static AudioClip render(SoundRecipe recipe)
    {
        var mix = new Mix(recipe.sampleRate, recipe.seconds);
        foreach (var layer in recipe.layers) mix.add(layer, recipe.name);
        return new AudioClip(recipe.name, mix.finish(recipe.peak, recipe.loudness, recipe.fadeEdges), recipe.sampleRate);
    }

    /// <summary>
    /// Filled once when the class is initialised and only read afterwards, so renders can share it.
    /// </summary>
    private static readonly float[] s_sine = makeSine();

    private static float[] makeSine()
    {
        // One entry more than the 4096 steps of a cycle, so that sin01 can read entry i + 1 even
        // at i = 4095.
        var t = new float[4097];
        for (int i = 0; i < t.Length; i++) t[i] = MathF.Sin(2f * MathF.PI * i / 4096f);
        return t;
    }

    /// <summary>
    /// Sine of a phase counted in whole cycles, not radians: 0.25 gives 1 and 1.25 gives the same.
    /// The fractional position between two table entries is interpolated linearly.
    /// </summary>
    private static float sin01(float phase)
    {
        phase -= MathF.Floor(phase);
        float x = phase * 4096f;
        int i = (int)x;
        float f = x - i;
        return s_sine[i] + (s_sine[i + 1] - s_sine[i]) * f;
    }

    /// <summary>One clip being mixed at its own sample rate.</summary>
    private sealed class Mix
    {
        private readonly int _rate;
        private readonly float[] b;

        public Mix(int rate, float seconds)
        {
            _rate = rate;
            // SoundCache.load works out the expected sample count with the same truncated product;
            // if the two differ, kept files are rejected and rendered again.
            b = new float[(int)(seconds * rate)];
        }

        /// <summary>
        /// Truncates to a whole sample: 0.5 s at 48000 Hz is 24000. Starts, lengths and ramps all
        /// go through here, so very short times can become 0, hence the Math.Max(1, ...) where a
        /// ramp divides by the result.
        /// </summary>
        private int index(float seconds) => (int)(seconds * _rate);

        /// <summary>
        /// Adds to what earlier layers left in the buffer and never overwrites it. A new layer kind
        /// needs a case here, and the clip name serves only the error message.
        /// </summary>
        public void add(SoundLayer layer, string clip)
        {
            switch (layer)
            {
                case ToneLayer t: tone(t.at, t.length, t.f0, t.f1, t.amp, t.decay, t.attack, t.glideTime, t.vibrato); break;
                case BellLayer l: bell(l.at, l.length, l.frequency, l.amp, l.decay); break;
                case BuzzLayer z: buzz(z.at, z.length, z.f0, z.f1, z.amp, z.harmonics, z.attack); break;
                case PadLayer p: pad(p.at, p.length, p.frequency, p.amp, p.wrap); break;
                case PluckLayer p: pluck(p.at, p.length, p.frequency, p.amp, p.bass); break;
                case WhooshLayer w: whoosh(w.at, w.length, w.peakAt, w.amp, w.seed, w.rising); break;
                case NoiseLayer n: noise(n.at, n.length, n.amp, n.seed, n.lowpass, n.decay); break;
                case SparkleLayer s: sparkle(s.at, s.length, s.seed); break;
                case CrackleLayer c: crackle(c.at, c.spread, c.count, c.seed); break;
                default: throw new ArgumentException($"clip '{clip}': no synthesis for a {layer.GetType().Name}", nameof(layer));
            }
        }

        private void tone(float at, float length, float f0, float f1, float amp, float decay, float attack, float glideTime = -1f, float vibrato = 0f)
        {
            int s = index(at), n = index(length);
            // A glide time of zero or less means the pitch moves over the whole note. With a
            // shorter one, the pitch reaches f1 early and stays there.
            if (glideTime <= 0f) glideTime = length;
            int glideSamples = Math.Max(1, index(glideTime));
            // Per-sample factors instead of powers and exponentials: the glide is geometric, the decay exponential.
            float glideStep = MathF.Pow(f1 / f0, 1f / glideSamples);
            // Multiplied in once per sample, this leaves exp(-decay) after one second: a decay of
            // 25 is down to about 0.08 after 0.1 s.
            float decayStep = MathF.Exp(-decay / _rate);
            float f = f0, env = 1f, phase = 0f;
            int attackSamples = Math.Max(1, index(attack));
            for (int i = 0; i < n && s + i < b.Length; i++)
            {
                float freq = f;
                // The vibrato value is its rate in Hz; the depth is fixed at 2 percent either way,
                // and f itself stays untouched so the glide does not drift.
                if (vibrato > 0f) freq *= 1f + 0.02f * sin01(vibrato * i / (float)_rate);
                phase += freq / _rate;
                if (phase >= 1f) phase -= 1f;
                float rise = i < attackSamples ? i / (float)attackSamples : 1f;
                b[s + i] += amp * rise * env * release(i, n) * sin01(phase);
                if (i < glideSamples) f *= glideStep;
                env *= decayStep;
            }
        }

        private void partial(float at, float length, float f, float amp, float decay) => tone(at, length, f, f, amp, decay, 0.002f);

        /// <summary>
        /// The upper partials are quieter, shorter and die faster, so the strike is bright and the
        /// tail nearly pure. A decay of 5 gives 5, 8 and 11 for the three.
        /// </summary>
        private void bell(float at, float length, float f, float amp, float decay)
        {
            partial(at, length, f, amp, decay);
            partial(at, length * 0.7f, f * 2f, amp * 0.3f, decay * 1.6f);
            partial(at, length * 0.5f, f * 3f, amp * 0.1f, decay * 2.2f);
        }

        private void buzz(float at, float length, float f0, float f1, float amp, int harmonics, float attack)
        {
            int s = index(at), n = index(length);
            float phase = 0f;
            for (int i = 0; i < n && s + i < b.Length; i++)
            {
                float t = i / (float)_rate;
                float f = f0 + (f1 - f0) * (t / length);
                phase += f / _rate;
                float v = 0f;
                // Odd harmonics at 1/h strength lean towards a square wave. The parameter is the
                // highest harmonic number, not a count: 5 sums harmonics 1, 3 and 5.
                for (int h = 1; h <= harmonics; h += 2) v += sin01(phase * h) / h;
                float env = Math.Min(t / Math.Max(attack, 0.001f), 1f) * release(i, n, 0.03f);
                b[s + i] += amp * 0.8f * env * v;
            }
        }

        private void pad(float at, float length, float f, float amp, bool wrap)
        {
            // The release comes after the given length, so the pad sounds for length plus
            // PadLayer.RELEASE.
            int s = index(at), n = index(length + PadLayer.RELEASE), held = index(length);
            int swell = index(0.35f), fade = index(PadLayer.RELEASE);
            // The 3.01 partial keeps its own phase. Taken as 3.01 times the wrapped main phase, it
            // would jump by 0.01 of a cycle at each wrap; the exact double has no such jump.
            float step = f / _rate, phase = 0f, phase3 = 0f, step3 = 3.01f * f / _rate;
            for (int i = 0; i < n; i++)
            {
                int k = s + i;
                // With wrap, the part past the end is mixed into the start, so a looping clip
                // carries the tail over its seam. Only one clip length is subtracted, so the note
                // must end within two.
                if (k >= b.Length) { if (!wrap) break; k -= b.Length; }
                float env = i < held ? Math.Min(i / (float)swell, 1f) : MathF.Max(0f, 1f - (i - held) / (float)fade);
                b[k] += amp * env * (sin01(phase) + 0.25f * sin01(2f * phase) + 0.08f * sin01(phase3));
                phase += step;
                if (phase >= 1f) phase -= 1f;
                phase3 += step3;
                if (phase3 >= 1f) phase3 -= 1f;
            }
        }

        private void pluck(float at, float length, float f, float amp, bool bass)
        {
            int s = index(at), n = index(length);
            // The second and third harmonics are also multiplied by e1 below, so their rates add
            // up: without bass they fall at 6 + 8 = 14 and 6 + 14 = 20 per second.
            float d1 = MathF.Exp(-(bass ? 3.5f : 6f) / _rate), d2 = MathF.Exp(-8f / _rate), d3 = MathF.Exp(-14f / _rate);
            float e1 = 1f, e2 = 0.35f, e3 = bass ? 0f : 0.15f;
            float step = f / _rate, phase = 0f;
            int attack = Math.Max(1, index(0.004f));
            for (int i = 0; i < n; i++)
            {
                int k = s + i;
                if (k >= b.Length) k -= b.Length;
                float rise = i < attack ? i / (float)attack : 1f;
                float v = sin01(phase) + e2 * sin01(2f * phase) + e3 * sin01(3f * phase);
                b[k] += amp * rise * e1 * release(i, n) * v;
                phase += step;
                if (phase >= 1f) phase -= 1f;
                e1 *= d1; e2 *= d2; e3 *= d3;
            }
        }

        private void whoosh(float at, float length, float peakAt, float amp, uint seed, bool rising)
        {
            int s = index(at), n = index(length);
            var rng = new Lcg(seed);
            float low = 0f, band = 0f;
            for (int i = 0; i < n && s + i < b.Length; i++)
            {
                float t = i / (float)n;
                // Linear rise to peakAt, then a squared fall to zero. With length 0.4 and peakAt
                // 0.1 the top is at t = 0.25; t = 0.125 gives 0.5 and t = 0.625 gives 0.25.
                float env = t < peakAt / length ? t / (peakAt / length) : MathF.Pow(1f - (t - peakAt / length) / (1f - peakAt / length), 2f);
                // The coefficient applies per sample, so the pitch of the sweep also depends on
                // the sample rate.
                float cutoff = rising ? 0.02f + 0.25f * t : 0.25f - 0.22f * t;
                float x = rng.next() * 2f - 1f;
                // State-variable filter, band-pass output.
                low += cutoff * band;
                float high = x - low - 0.6f * band;
                band += cutoff * high;
                b[s + i] += amp * 2.5f * env * band;
            }
        }

        private void noise(float at, float length, float amp, uint seed, float lowpass, float decay)
        {
            int s = index(at), n = index(length);
            var rng = new Lcg(seed);
            float y = 0f, env = 1f, step = MathF.Exp(-decay / _rate);
            for (int i = 0; i < n && s + i < b.Length; i++)
            {
                // One-pole low-pass: y moves the given fraction of the way to each new random
                // value, so 1 leaves the noise unfiltered and small values make it dull.
                y += lowpass * ((rng.next() * 2f - 1f) - y);
                b[s + i] += amp * env * release(i, n) * Math.Min(i / 20f, 1f) * y;
                env *= step;
            }
        }

        private void sparkle(float at, float length, uint seed)
        {
            var rng = new Lcg(seed);
            for (int i = 0; i < 7; i++)
            {
                // Each note draws its start first and its pitch second; swapping or adding draws
                // changes the sound of every seed.
                float t = at + rng.next() * length * 0.7f;
                partial(t, 0.15f, SoundRecipe.note(96 + (int)(rng.next() * 8)), 0.12f, 25f);
            }
        }

        private void crackle(float at, float spread, int count, uint seed)
        {
            var rng = new Lcg(seed);
            for (int i = 0; i < count; i++)
            {
                float t = at + rng.next() * spread;
                // Each crackle gets its own seed, or all would be the same burst. Later ones are
                // quieter: 0.385 at the clip's start, 0.21 at 0.5 s.
                noise(t, 0.012f, 0.35f * (1.1f - t), (uint)(seed + 1 + i), lowpass: 0.7f, decay: 300f);
            }
        }

        /// <summary>A short fade at the very end of a note, so nothing stops with a click.</summary>
        private float release(int i, int n, float seconds = 0.005f)
        {
            // At least one sample, so the division below is never by zero. The ramp ends at 1/r on
            // the note's last sample.
            int r = Math.Max(1, (int)(seconds * _rate));
            int left = n - i;
            return left >= r ? 1f : left / (float)r;
        }

        /// <summary>Scales to the wanted peak (or loudness, within the peak) and fades the first and last milliseconds.</summary>
        public float[] finish(float peak, double? loudness, bool fadeEdges)
        {
            float max = 0f;
            foreach (float v in b) max = MathF.Max(max, MathF.Abs(v));
            // A silent mix stays as it is, since there is no peak to divide by.
            if (max > 0f)
            {
                float g = peak / max;
                if (loudness is { } wanted)
                {
                    double now = Loudness.measure(b, _rate).momentaryLufs;
                    // Decibels to a factor: a mix at -14 that should be at -20 gets 10^(-0.3),
                    // about 0.5. The smaller gain wins, so a quiet, spiky clip may stay below its
                    // wanted loudness.
                    g = MathF.Min(g, (float)Math.Pow(10.0, (wanted - now) / 20.0));
                }
                for (int i = 0; i < b.Length; i++) b[i] *= g;
            }
            if (fadeEdges)
            {
                // Two milliseconds, 96 samples at 48000 Hz, but no more than a quarter of a very
                // short clip.
                int fade = Math.Min(b.Length / 4, _rate / 500);
                for (int i = 0; i < fade; i++)
                {
                    float g = i / (float)fade;
                    b[b.Length - 1 - i] *= g;
                }
                if (b.Length > 0) b[0] = 0f;
            }
            // The mixing buffer itself, not a copy, so nothing may be added to this Mix
            // afterwards.
            return b;
        }
    }

    /// <summary>A tiny deterministic noise source, so every run makes the same sounds.</summary>
    private struct Lcg
    {
        private uint _state;
        public Lcg(uint seed) { _state = seed * 2654435761u + 1u; }
        public float next()
        {
            // Relies on uint arithmetic wrapping around. The top 24 bits divided by 2^24 fit a
            // float exactly, so the result is at least 0 and always below 1.
            _state = _state * 1664525u + 1013904223u;
            return (_state >> 8) / 16777216f;
        }
    }
}
