using System.Numerics;
using Tavolin.Foundation;

namespace Tavolin.Statistics;

/// <summary>The rows a kind of record is stored through: its integer entries and its float entries (none for a record of counts only).</summary>
internal sealed record StatisticRows(StoredPreferenceFamily<int> ints, StoredPreferenceFamily<float>? reals = null)
{
    public StoredPreferenceFamily<float> realsRow => reals ?? throw new InvalidOperationException("this record has no row for float values");
}

/// <summary>A record's value table and the rows it is stored through: loading, saving and the record's key suffixes all read it.</summary>
internal sealed class StatisticTable<R>
{
    private readonly StoredStatistic<R>[] _values;
    private readonly HashSet<string> _intSuffixes = new(StringComparer.Ordinal);
    private readonly HashSet<string> _realSuffixes = new(StringComparer.Ordinal);

    private readonly StatisticRows _rows;

    public StatisticTable(StatisticRows rows, StoredStatistic<R>[] values)
    {
        _rows = rows;
        _values = values;
        foreach (var value in values) (value.isReal ? _realSuffixes : _intSuffixes).UnionWith(value.storedSuffixes);
    }

    public void load(R record, Func<string, string> keyOf)
    {
        foreach (var value in _values) value.load(record, keyOf, _rows);
    }

    /// <summary>Writes the values whose keys are listed.</summary>
    public void save(R record, Func<string, string> keyOf, List<string> listed)
    {
        foreach (var value in _values) value.save(record, keyOf, _rows, listed);
    }

    /// <summary>The suffixes of the float entries (<paramref name="real"/>) or of the integer entries.</summary>
    public IReadOnlySet<string> suffixes(bool real) => real ? _realSuffixes : _intSuffixes;
}

/// <summary>
/// One value of a statistics record and the key suffix it is stored under, read and written through
/// the record's rows. A record lists its values once in a table, so loading and saving cannot drift
/// apart, and its rows know its keys from the same table. Integers are 32-bit entries, everything else
/// single-precision float entries; a missing entry reads 0.
/// </summary>
internal abstract class StoredStatistic<R>
{
    public readonly string suffix;

    protected StoredStatistic(string suffix) => this.suffix = suffix;

    /// <summary>True for a value stored as float entries.</summary>
    public virtual bool isReal => false;

    /// <summary>Every suffix the value's entries are stored under.</summary>
    public virtual IEnumerable<string> storedSuffixes => [suffix];

    public abstract void load(R record, Func<string, string> keyOf, StatisticRows rows);

    /// <summary>Writes the value when its key is in <paramref name="listed"/>; the rest of the store is left alone.</summary>
    public abstract void save(R record, Func<string, string> keyOf, StatisticRows rows, List<string> listed);

    /// <summary>
    /// A 64-bit score as a 32-bit entry. A score past the 32-bit range is stored as the nearest
    /// 32-bit value: wrapping would keep its low bits and could store a huge score as a negative one.
    /// </summary>
    public static int toStoredScore(long score) => (int)Math.Clamp(score, int.MinValue, int.MaxValue);
}

internal sealed class StoredInt<R>(string suffix, Func<R, int> get, Action<R, int> set) : StoredStatistic<R>(suffix)
{
    public override void load(R record, Func<string, string> keyOf, StatisticRows rows) => set(record, rows.ints.get(keyOf(suffix)));

    public override void save(R record, Func<string, string> keyOf, StatisticRows rows, List<string> listed)
    {
        string key = keyOf(suffix);
        if (listed.Contains(key)) rows.ints.set(key, get(record));
    }
}

internal sealed class StoredScore<R>(string suffix, Func<R, long> get, Action<R, long> set) : StoredStatistic<R>(suffix)
{
    public override void load(R record, Func<string, string> keyOf, StatisticRows rows) => set(record, rows.ints.get(keyOf(suffix)));

    public override void save(R record, Func<string, string> keyOf, StatisticRows rows, List<string> listed)
    {
        string key = keyOf(suffix);
        if (listed.Contains(key)) rows.ints.set(key, toStoredScore(get(record)));
    }
}

/// <summary>A float or double value, stored in single precision and read back widened.</summary>
internal sealed class StoredReal<R, T>(string suffix, Func<R, T> get, Action<R, T> set) : StoredStatistic<R>(suffix)
    where T : IFloatingPoint<T>
{
    public override bool isReal => true;

    public override void load(R record, Func<string, string> keyOf, StatisticRows rows) => set(record, T.CreateChecked(rows.realsRow.get(keyOf(suffix))));

    public override void save(R record, Func<string, string> keyOf, StatisticRows rows, List<string> listed)
    {
        string key = keyOf(suffix);
        if (listed.Contains(key)) rows.realsRow.set(key, float.CreateSaturating(get(record)));
    }
}

/// <summary>
/// A per-type count table: each type's entry under the type's name followed by the suffix. An entry is
/// written when its key is listed, or every entry when the bare suffix is listed (the group marker).
/// </summary>
internal sealed class StoredCounts<R, E>(string suffix, Func<R, Dictionary<E, int>> table) : StoredStatistic<R>(suffix)
    where E : struct, Enum
{
    public override IEnumerable<string> storedSuffixes => StatisticsTables.all<E>().Select(e => StatisticsSaveKeys.perType(e, suffix));

    public override void load(R record, Func<string, string> keyOf, StatisticRows rows)
    {
        var counts = table(record);
        foreach (var e in StatisticsTables.all<E>()) counts[e] = rows.ints.get(keyOf(StatisticsSaveKeys.perType(e, suffix)));
    }

    public override void save(R record, Func<string, string> keyOf, StatisticRows rows, List<string> listed)
    {
        var counts = table(record);
        bool wholeGroup = listed.Contains(suffix);
        foreach (var e in StatisticsTables.all<E>())
        {
            string key = keyOf(StatisticsSaveKeys.perType(e, suffix));
            if (wholeGroup || listed.Contains(key)) rows.ints.set(key, counts.GetValueOrDefault(e));
        }
    }
}

/// <summary>
/// The keys one merge changes, in the order they changed. Each helper changes a value only under the
/// merge's rule (a total grows by a positive game value, a best is replaced by a strictly higher one)
/// and lists the value's key when it does.
/// </summary>
internal sealed class ChangedKeys(List<string> keys, Func<string, string> keyOf)
{
    public void list(string suffix) => listKey(keyOf(suffix));

    /// <summary>Lists the bare constant: the whole per-type group it names is written.</summary>
    public void listGroup(string constant) => listKey(constant);

    private void listKey(string key)
    {
        if (!keys.Contains(key)) keys.Add(key);
    }

    public void count(ref int counter, string suffix)
    {
        counter += 1;
        list(suffix);
    }

    public void addPositive<T>(ref T total, T gameValue, string suffix) where T : INumber<T>
    {
        if (gameValue <= T.Zero) return;
        total += gameValue;
        list(suffix);
    }

    public void takeHigher<T>(ref T best, T gameValue, string suffix) where T : INumber<T>
    {
        if (!(gameValue > best)) return;
        best = gameValue;
        list(suffix);
    }

    /// <summary>Adds the game's entry of every type; lists it when positive, or when not 0 with <paramref name="listNonZero"/>.</summary>
    public void addCounts<E>(Dictionary<E, int> totals, IReadOnlyDictionary<E, int> game, string suffix, bool listNonZero = false) where E : struct, Enum
    {
        foreach (var e in StatisticsTables.all<E>())
        {
            int n = game.GetValueOrDefault(e);
            totals[e] = totals.GetValueOrDefault(e) + n;
            if (listNonZero ? n != 0 : n > 0) list(StatisticsSaveKeys.perType(e, suffix));
        }
    }

    public void takeHigherCounts<E>(Dictionary<E, int> bests, IReadOnlyDictionary<E, int> game, string suffix) where E : struct, Enum
    {
        foreach (var e in StatisticsTables.all<E>())
        {
            int n = game.GetValueOrDefault(e);
            if (bests.GetValueOrDefault(e) >= n) continue;
            bests[e] = n;
            list(StatisticsSaveKeys.perType(e, suffix));
        }
    }
}
