namespace Tavolin.Engine.Audio;

/// <summary>
/// How to make a clip when no sound file ships: a length, layers mixed into it in order, and the peak
/// the mix is scaled to, or, with <see cref="loudness"/>, the loudness it is scaled to with the peak
/// as its ceiling. The game writes the recipes; the platform's synthesiser renders them.
/// Times and lengths are seconds, frequencies hertz, amplitudes before the final scaling.
/// </summary>
public sealed record SoundRecipe(string name, float seconds, float peak, IReadOnlyList<SoundLayer> layers)
{
    public const int SAMPLE_RATE = 44100;

    public int sampleRate { get; init; } = SAMPLE_RATE;

    /// <summary>
    /// The momentary loudness (<see cref="Loudness.momentaryLufs"/>, at volume 1) the mix is scaled to
    /// instead of the peak; the peak still bounds it. Null: scaled to the peak.
    /// </summary>
    public double? loudness { get; init; }

    /// <summary>Fade the first and last milliseconds (off for loops, whose ends meet).</summary>
    public bool fadeEdges { get; init; } = true;

    /// <summary>The frequency of a MIDI note number (69 = A 440).</summary>
    public static float note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);
}

/// <summary>One sound mixed into a recipe, starting at <c>at</c> seconds.</summary>
public abstract record SoundLayer(float at);

/// <summary>A sine whose pitch glides from f0 to f1 (over glideTime, the whole length when 0 or less), with an attack and an exponential decay.</summary>
public sealed record ToneLayer(float at, float length, float f0, float f1, float amp, float decay, float attack,
    float glideTime = -1f, float vibrato = 0f) : SoundLayer(at);

/// <summary>A soft bell: fundamental, octave and a touch of a twelfth.</summary>
public sealed record BellLayer(float at, float length, float frequency, float amp, float decay) : SoundLayer(at);

/// <summary>A band-limited square-ish wave (odd harmonics) gliding from f0 to f1, rising over <c>attack</c> seconds.</summary>
public sealed record BuzzLayer(float at, float length, float f0, float f1, float amp, int harmonics, float attack = 0.01f) : SoundLayer(at);

/// <summary>A held chord tone with a slow swell, fading over <see cref="RELEASE"/> after its length; with wrap its tail continues at the clip's start (for loops).</summary>
public sealed record PadLayer(float at, float length, float frequency, float amp, bool wrap = false) : SoundLayer(at)
{
    /// <summary>How long the tone sounds on past its length, fading out.</summary>
    public const float RELEASE = 0.4f;
}

/// <summary>A plucked note, harmonics dying faster than the fundamental; its tail wraps to the clip's start.</summary>
public sealed record PluckLayer(float at, float length, float frequency, float amp, bool bass = false) : SoundLayer(at);

/// <summary>Filtered noise rising to a peak and falling, the filter opening (rising) or closing.</summary>
public sealed record WhooshLayer(float at, float length, float peakAt, float amp, uint seed, bool rising) : SoundLayer(at);

/// <summary>White noise through a one-pole low-pass, decaying.</summary>
public sealed record NoiseLayer(float at, float length, float amp, uint seed, float lowpass, float decay = 0f) : SoundLayer(at);

/// <summary>Seven short high partials scattered over the first part of the length.</summary>
public sealed record SparkleLayer(float at, float length, uint seed) : SoundLayer(at);

/// <summary>Short noise crackles scattered over <c>spread</c> seconds after <c>at</c>, fading as they come later.</summary>
public sealed record CrackleLayer(float at, float spread, int count, uint seed) : SoundLayer(at);
