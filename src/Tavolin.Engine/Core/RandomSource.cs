namespace Tavolin.Engine;

/// <summary>
/// A seedable uniform random source (xoshiro128**). Integer ranges exclude the maximum (and return the
/// minimum when both are equal); float ranges include both ends. The game draws from <see cref="shared"/>;
/// effects that only decorate draw from <see cref="cosmetic"/>, so a seeded run generates the same
/// grids whatever the animations do.
/// </summary>
public sealed class RandomSource
{
    private uint _s0, _s1, _s2, _s3;

    public RandomSource(ulong seed) => setSeed(seed);

    /// <summary>The game's source: grids, rules and every choice that changes play.</summary>
    public static RandomSource shared { get; private set; } = new(fromClock());

    /// <summary>The source of decoration: confetti, shakes, idle expressions.</summary>
    public static RandomSource cosmetic { get; private set; } = new(fromClock() ^ 0x9E3779B97F4A7C15UL);

    /// <summary>Called after <see cref="reseed"/> with the new seed, so other sources can follow.</summary>
    public static event Action<int>? reseeded;

    /// <summary>Reseeds every source at once, for a reproducible run.</summary>
    public static void reseed(int seed)
    {
        shared.setSeed((ulong)(uint)seed);
        cosmetic.setSeed(((ulong)(uint)seed << 1) ^ 0xC0FFEE1234567UL);
        reseeded?.Invoke(seed);
    }

    // The unseeded start of a normal run; seeded runs and tests call reseed.
    private static ulong fromClock() => (ulong)Environment.TickCount64 ^ (ulong)Environment.ProcessId << 32;

    public void setSeed(ulong seed)
    {
        ulong x = seed;
        _s0 = (uint)splitMix(ref x);
        _s1 = (uint)splitMix(ref x);
        _s2 = (uint)splitMix(ref x);
        _s3 = (uint)splitMix(ref x);
        if ((_s0 | _s1 | _s2 | _s3) == 0) _s0 = 1;
    }

    private static ulong splitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>The next 32 random bits.</summary>
    public uint nextUInt()
    {
        uint result = rotl(_s1 * 5, 7) * 9;
        uint t = _s1 << 9;
        _s2 ^= _s0;
        _s3 ^= _s1;
        _s1 ^= _s2;
        _s0 ^= _s3;
        _s2 ^= t;
        _s3 = rotl(_s3, 11);
        return result;
    }

    private static uint rotl(uint x, int k) => (x << k) | (x >> (32 - k));

    /// <summary>A uniform integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; the minimum when both are equal. With max below min the range is (max, min].</summary>
    public int range(int minInclusive, int maxExclusive)
    {
        if (minInclusive == maxExclusive) return minInclusive;
        if (maxExclusive < minInclusive) return minInclusive - (int)below((uint)((long)minInclusive - maxExclusive));
        return (int)(minInclusive + below((uint)((long)maxExclusive - minInclusive)));
    }

    /// <summary>A uniform integer in [0, bound), without modulo bias.</summary>
    private uint below(uint bound)
    {
        ulong m = (ulong)nextUInt() * bound;
        uint low = (uint)m;
        if (low < bound)
        {
            uint threshold = (0u - bound) % bound;
            while (low < threshold)
            {
                m = (ulong)nextUInt() * bound;
                low = (uint)m;
            }
        }
        return (uint)(m >> 32);
    }

    /// <summary>A uniform float from <paramref name="minInclusive"/> to <paramref name="maxInclusive"/>, both included.</summary>
    public float range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * value;

    /// <summary>A uniform float in [0, 1], both ends included.</summary>
    public float value => (nextUInt() >> 8) / 16777215f;

    /// <summary>A new source seeded from this one (shuffles and other private streams).</summary>
    public RandomSource createSubSource() => new(((ulong)nextUInt() << 32) | nextUInt());

    /// <summary>Shuffles a list in place (Fisher-Yates).</summary>
    public void shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    internal static void resetStatics()
    {
        shared = new RandomSource(1);
        cosmetic = new RandomSource(2);
        reseeded = null;
    }
}
