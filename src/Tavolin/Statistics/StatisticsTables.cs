using Tavolin.Foundation;

namespace Tavolin.Statistics;

/// <summary>Per-type count tables: every value of the enumeration in ascending order, a missing entry counting 0.</summary>
public static class StatisticsTables
{
    private static class Values<E> where E : struct, Enum
    {
        public static readonly E[] all = EnumHelper.getAllEnumValues<E>();
    }

    /// <summary>Every value of <typeparamref name="E"/>, ascending (a shared table: do not change it).</summary>
    public static IReadOnlyList<E> all<E>() where E : struct, Enum => Values<E>.all;

    /// <summary>A new table holding every value mapped to 0.</summary>
    public static Dictionary<E, int> newTable<E>() where E : struct, Enum
    {
        var table = new Dictionary<E, int>(Values<E>.all.Length);
        foreach (var e in Values<E>.all) table[e] = 0;
        return table;
    }

    /// <summary>A new table of every value mapped to the sum of its entries over the parts.</summary>
    public static Dictionary<E, int> sum<P, E>(IEnumerable<P> parts, Func<P, IReadOnlyDictionary<E, int>?> tableOf) where E : struct, Enum
    {
        var result = newTable<E>();
        foreach (var part in parts)
        {
            if (tableOf(part) is not { } table) continue;
            foreach (var e in Values<E>.all) result[e] += table.GetValueOrDefault(e);
        }
        return result;
    }

    /// <summary>A new table of every value mapped to the largest of its entries over the parts, from 0; parts without a table are passed over.</summary>
    public static Dictionary<E, int> max<P, E>(IEnumerable<P> parts, Func<P, IReadOnlyDictionary<E, int>?> tableOf) where E : struct, Enum
    {
        var result = newTable<E>();
        foreach (var part in parts)
        {
            if (tableOf(part) is not { } table) continue;
            foreach (var e in Values<E>.all) result[e] = Math.Max(result[e], table.GetValueOrDefault(e));
        }
        return result;
    }

    /// <summary>The sum of every entry of the table; 0 for none.</summary>
    public static int total<E>(IReadOnlyDictionary<E, int>? table) where E : struct, Enum
    {
        int sum = 0;
        if (table is null) return 0;
        foreach (var e in Values<E>.all) sum += table.GetValueOrDefault(e);
        return sum;
    }

    /// <summary>A copy holding every value (a missing entry as 0).</summary>
    public static Dictionary<E, int> copy<E>(IReadOnlyDictionary<E, int>? table) where E : struct, Enum
    {
        var result = newTable<E>();
        if (table is null) return result;
        foreach (var e in Values<E>.all) result[e] = table.GetValueOrDefault(e);
        return result;
    }
}
