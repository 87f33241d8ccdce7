using Tavolin.Engine;

namespace Tavolin.Foundation;

/// <summary>In-place shuffles drawn from a source the caller owns, so a seeded source repeats the order.</summary>
public static class RandomExtensions
{
    /// <summary>Fisher-Yates from the end: for i from count − 1 down to 1, swaps element i with a uniform k in 0..i. Null is left alone.</summary>
    public static void Shuffle<T>(this RandomSource random, IList<T>? list)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (list is null) return;
        for (int i = list.Count - 1; i > 0; i--)
        {
            int k = random.range(0, i + 1);
            (list[i], list[k]) = (list[k], list[i]);
        }
    }

    /// <summary>The same for an array.</summary>
    public static void Shuffle<T>(this RandomSource random, T[]? array)
    {
        ArgumentNullException.ThrowIfNull(random);
        if (array is null) return;
        for (int i = array.Length - 1; i > 0; i--)
        {
            int k = random.range(0, i + 1);
            (array[i], array[k]) = (array[k], array[i]);
        }
    }
}
