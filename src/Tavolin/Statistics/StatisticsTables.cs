using Tavolin.Foundation;

namespace Tavolin.Statistics;

/// <summary>Per-type count tables: every value of the enumeration in ascending order, a missing entry counting 0.</summary>
public static class StatisticsTables
{
    private static class Values<TEnum> where TEnum : struct, Enum
    {
        public static readonly TEnum[] all = EnumHelper.getAllEnumValues<TEnum>();
    }

    /// <summary>Every value of <typeparamref name="TEnum"/>, ascending (a shared table: do not change it).</summary>
    public static IReadOnlyList<TEnum> all<TEnum>() where TEnum : struct, Enum => Values<TEnum>.all;

    /// <summary>A new table holding every value mapped to 0.</summary>
    public static Dictionary<TEnum, int> newTable<TEnum>() where TEnum : struct, Enum
    {
        var table = new Dictionary<TEnum, int>(Values<TEnum>.all.Length);
        foreach (var e in Values<TEnum>.all) table[e] = 0;
        return table;
    }

    /// <summary>A new table of every value mapped to the sum of its entries over the parts.</summary>
    public static Dictionary<TEnum, int> sum<TPart, TEnum>(IEnumerable<TPart> parts, Func<TPart, IReadOnlyDictionary<TEnum, int>?> tableOf) where TEnum : struct, Enum
    {
        var result = newTable<TEnum>();
        foreach (var part in parts)
        {
            if (tableOf(part) is not { } table) continue;
            foreach (var e in Values<TEnum>.all) result[e] += table.GetValueOrDefault(e);
        }
        return result;
    }

    /// <summary>A new table of every value mapped to the largest of its entries over the parts, from 0; parts without a table are passed over.</summary>
    public static Dictionary<TEnum, int> max<TPart, TEnum>(IEnumerable<TPart> parts, Func<TPart, IReadOnlyDictionary<TEnum, int>?> tableOf) where TEnum : struct, Enum
    {
        var result = newTable<TEnum>();
        foreach (var part in parts)
        {
            if (tableOf(part) is not { } table) continue;
            foreach (var e in Values<TEnum>.all) result[e] = Math.Max(result[e], table.GetValueOrDefault(e));
        }
        return result;
    }

    /// <summary>The sum of every entry of the table; 0 for none.</summary>
    public static int total<TEnum>(IReadOnlyDictionary<TEnum, int>? table) where TEnum : struct, Enum
    {
        int sum = 0;
        if (table is null) return 0;
        foreach (var e in Values<TEnum>.all) sum += table.GetValueOrDefault(e);
        return sum;
    }

    /// <summary>A copy holding every value (a missing entry as 0).</summary>
    public static Dictionary<TEnum, int> copy<TEnum>(IReadOnlyDictionary<TEnum, int>? table) where TEnum : struct, Enum
    {
        var result = newTable<TEnum>();
        if (table is null) return result;
        foreach (var e in Values<TEnum>.all) result[e] = table.GetValueOrDefault(e);
        return result;
    }
}
