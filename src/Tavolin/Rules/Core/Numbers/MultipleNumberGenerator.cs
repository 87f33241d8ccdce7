using System.Collections.Concurrent;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.Rules.Core.Numbers;

/// <summary>
/// Draws the multiples and the non-multiples of <see cref="multiple"/> inside its range, including
/// confusing ones: numbers whose leading or trailing digits are the multiple (40 and 24 for 4), which
/// a player may take for a multiple or a non-multiple at a glance.
/// <para>
/// Multiples are drawn as multipliers m from ⌈min / multiple⌉ to ⌊max / multiple⌋ and shown as
/// m × multiple, so negative multiples of the range are drawn too. A multiple below 1 has no pools
/// (draws fall back to the range with a warning, nothing divides by zero).
/// </para>
/// </summary>
public class MultipleNumberGenerator : PossibleNumberGenerator, IMultipleNumberGenerator, IOddEvenNumberGenerator
{
    private int _multiple;
    public int startMultiplier = 1;
    public int endMultiplier = 1;

    public MultipleNumberGenerator(int minNumber, int maxNumber, int repeatProbability, int multiple)
        : base(minNumber, maxNumber, repeatProbability)
    {
        this.multiple = multiple;
    }

    /// <summary>The number whose multiples are drawn; setting it recomputes the multiplier bounds (kept as they are while it is below 1).</summary>
    public int multiple
    {
        get => _multiple;
        set
        {
            _multiple = value;
            calcuteStartEndMultipliers();
        }
    }

    protected override void onBoundsChanged() => calcuteStartEndMultipliers();

    /// <summary>The multipliers of the multiples inside the range, rounded toward its inside; unchanged while the multiple is below 1.</summary>
    public void calcuteStartEndMultipliers()
    {
        if (_multiple < 1) return;
        startMultiplier = (int)Math.Ceiling((double)minNumber / _multiple);
        endMultiplier = (int)Math.Floor((double)maxNumber / _multiple);
    }

    private bool hasPools => _multiple >= 1;

    /// <summary>
    /// The lists the draws take from, made once for a multiple, range and pair of multiplier bounds
    /// and shared by every generator with the same ones (each list is built the first time a draw
    /// needs it, and never changed afterwards: draws copy before they take from it). A generator
    /// keeps the one it last used and takes another when its multiple, bounds or multipliers moved.
    /// </summary>
    private sealed class Pools
    {
        public readonly int multiple, minNumber, maxNumber, startMultiplier, endMultiplier;
        private List<int>? _multipliers, _nonMultiples, _multiplesStarting, _multiplesEnding, _nonMultiplesStarting, _nonMultiplesEnding;

        public Pools(int multiple, int minNumber, int maxNumber, int startMultiplier, int endMultiplier)
        {
            this.multiple = multiple;
            this.minNumber = minNumber;
            this.maxNumber = maxNumber;
            this.startMultiplier = startMultiplier;
            this.endMultiplier = endMultiplier;
        }

        public bool describes(MultipleNumberGenerator g) =>
            multiple == g._multiple && minNumber == g.minNumber && maxNumber == g.maxNumber
            && startMultiplier == g.startMultiplier && endMultiplier == g.endMultiplier;

        public List<int> multipliers(MultipleNumberGenerator g) => LazyInitializer.EnsureInitialized(ref _multipliers, () => g.buildMultipliers());
        public List<int> nonMultiples(MultipleNumberGenerator g) => LazyInitializer.EnsureInitialized(ref _nonMultiples, () => g.buildNonMultiples());
        public List<int> multiplesStarting(MultipleNumberGenerator g) => LazyInitializer.EnsureInitialized(ref _multiplesStarting, () => g.multiplesWhere(starting: true));
        public List<int> multiplesEnding(MultipleNumberGenerator g) => LazyInitializer.EnsureInitialized(ref _multiplesEnding, () => g.multiplesWhere(starting: false));
        public List<int> nonMultiplesStarting(MultipleNumberGenerator g) => LazyInitializer.EnsureInitialized(ref _nonMultiplesStarting, () => g.nonMultiplesWhere(nonMultiples(g), starting: true));
        public List<int> nonMultiplesEnding(MultipleNumberGenerator g) => LazyInitializer.EnsureInitialized(ref _nonMultiplesEnding, () => g.nonMultiplesWhere(nonMultiples(g), starting: false));
    }

    private readonly record struct PoolsKey(int multiple, int minNumber, int maxNumber, int startMultiplier, int endMultiplier);

    /// <summary>Shared pools of ranges up to this many numbers; a wider range keeps its pools to its own generator (and its copies).</summary>
    private const long sharedRangeLimit = 1 << 16;

    /// <summary>At most this many shared pools are kept; past it the cache starts over.</summary>
    private const int sharedPoolsLimit = 128;

    private static readonly ConcurrentDictionary<PoolsKey, Pools> s_sharedPools = new();

    static MultipleNumberGenerator() => EngineStatics.registerReset(static () => s_sharedPools.Clear());

    private Pools? _pools;

    private Pools pools
    {
        get
        {
            var current = _pools;
            if (current is not null && current.describes(this)) return current;
            var key = new PoolsKey(_multiple, minNumber, maxNumber, startMultiplier, endMultiplier);
            if ((long)maxNumber - minNumber >= sharedRangeLimit) return _pools = new Pools(key.multiple, key.minNumber, key.maxNumber, key.startMultiplier, key.endMultiplier);
            if (s_sharedPools.TryGetValue(key, out current)) return _pools = current;
            if (s_sharedPools.Count >= sharedPoolsLimit) s_sharedPools.Clear();
            return _pools = s_sharedPools.GetOrAdd(key, k => new Pools(k.multiple, k.minNumber, k.maxNumber, k.startMultiplier, k.endMultiplier));
        }
    }

    private List<int> multipliers => hasPools ? pools.multipliers(this) : new List<int>();

    private List<int> nonMultiples => hasPools ? pools.nonMultiples(this) : new List<int>();

    // ---- Pools --------------------------------------------------------------------------------

    /// <summary>The multipliers of the range's multiples, ascending (multiply by <see cref="multiple"/> to get the numbers); empty for a multiple below 1.</summary>
    public List<int> getPossibleMultipleNumbers() => new List<int>(multipliers);

    /// <summary>Every number of the range that is not a multiple, ascending; empty for a multiple below 1.</summary>
    public List<int> getPossibleNonMultipleNumbers() => new List<int>(nonMultiples);

    private List<int> buildMultipliers() => rangeList(startMultiplier, endMultiplier);

    private List<int> buildNonMultiples()
    {
        var kept = new List<int>();
        if (!hasPools) return kept;
        for (long n = minNumber; n <= maxNumber; n++)
        {
            if (n % _multiple != 0) kept.Add((int)n);
        }
        return kept;
    }

    public int convertToMultiple(int m) => m * _multiple;

    // ---- Multiples and non-multiples ----------------------------------------------------------

    public virtual int getMultipleNumber() => _multiple;

    public override int generateRandomNumber() => getRandomMultipleOfNumber();

    public override int[] generateRandomNumbers(int count) => getRandomMultiplesOfNumber(count);

    public virtual int[] getRandomMultiplesOfNumber(int count) => drawMultiplied(count, multipliers, "multiple");

    public virtual int getRandomMultipleOfNumber() => drawOneMultiplied(multipliers, "multiple");

    public virtual int[] getRandomNonMultiplesOfNumber(int count) => drawFromPool(count, nonMultiples, "non-multiple");

    public virtual int getRandomNonMultipleOfNumber()
    {
        var pool = nonMultiples;
        return pool.Count > 0 ? generateNumber(pool) : drawFromPool(1, pool, "non-multiple")[0];
    }

    // ---- Odd and even -------------------------------------------------------------------------

    public virtual int[] generateRandomOddEvenNumbers(int count) => oddEvenSplit(this, count);

    /// <summary>An odd multiple has an odd multiplier (odd multiple), and an even multiple has no odd multiples, so its odd numbers are odd non-multiples.</summary>
    public virtual int[] generateRandomOddNumbers(int count)
    {
        if ((_multiple & 1) == 1) return drawMultiplied(count, keepLowestBit(multipliers, 1), "odd multiple");
        return drawFromPool(count, keepLowestBit(nonMultiples, 1), "odd non-multiple");
    }

    public virtual int generateRandomOddNumber()
    {
        if ((_multiple & 1) == 1) return drawOneMultiplied(keepLowestBit(multipliers, 1), "odd multiple");
        var pool = keepLowestBit(nonMultiples, 1);
        return pool.Count > 0 ? generateNumber(pool) : drawFromPool(1, pool, "odd non-multiple")[0];
    }

    /// <summary>Every multiple of an even multiple is even; an odd multiple's even multiples have even multipliers.</summary>
    public virtual int[] generateRandomEvenNumbers(int count)
    {
        if ((_multiple & 1) == 0) return getRandomMultiplesOfNumber(count);
        return drawMultiplied(count, keepLowestBit(multipliers, 0), "even multiple");
    }

    public virtual int generateRandomEvenNumber()
    {
        if ((_multiple & 1) == 0) return getRandomMultipleOfNumber();
        return drawOneMultiplied(keepLowestBit(multipliers, 0), "even multiple");
    }

    // ---- Confusing numbers --------------------------------------------------------------------

    /// <summary>
    /// True when the number has more digits than the multiple and its leading digits are the
    /// multiple: 35 and 350 start with 3, 125 starts with 12; 3 itself does not, nor does any
    /// negative number.
    /// </summary>
    public bool isStartWithMultiple(int num)
    {
        if (!hasPools || num < 10) return false;
        int digits = decimalDigits(num), multipleDigits = decimalDigits(_multiple);
        if (digits <= multipleDigits) return false;
        return num / pow10(digits - multipleDigits) == _multiple;
    }

    /// <summary>
    /// True when the number's trailing digits, as many as the multiple has, are the multiple: 7, 27 and
    /// 107 end with 7; 112 and 12 end with 12; 110 ends with 10. Negative numbers never do.
    /// </summary>
    public bool isEndWithMultiple(int num)
    {
        if (!hasPools || num < 0) return false;
        return num % pow10(decimalDigits(_multiple)) == _multiple;
    }

    public int[]? getMultiplesStartingWithMultipleNumber(int count) => drawKept(count, hasPools ? pools.multiplesStarting(this) : new List<int>());

    public int[]? getMultiplesEndingWithMultipleNumber(int count) => drawKept(count, hasPools ? pools.multiplesEnding(this) : new List<int>());

    public int[]? getNonMultiplesStartingWithMultipleNumber(int count) => drawKept(count, hasPools ? pools.nonMultiplesStarting(this) : new List<int>());

    public int[]? getNonMultiplesEndingWithMultipleNumber(int count) => drawKept(count, hasPools ? pools.nonMultiplesEnding(this) : new List<int>());

    /// <summary>A multiple that starts or ends with the multiple (a coin picks which is tried first); a plain multiple when there is none.</summary>
    public virtual int getConfusingMultipleOfNumber()
    {
        bool startFirst = Util.getProbabilityBoolValue(50);
        var values = startFirst ? getMultiplesStartingWithMultipleNumber(1) : getMultiplesEndingWithMultipleNumber(1);
        if (values is not { Length: > 0 }) values = startFirst ? getMultiplesEndingWithMultipleNumber(1) : getMultiplesStartingWithMultipleNumber(1);
        return values is { Length: > 0 } ? values[0] : getRandomMultipleOfNumber();
    }

    /// <summary>A non-multiple that starts or ends with the multiple; a plain non-multiple when there is none.</summary>
    public virtual int getConfusingNonMultipleOfNumber()
    {
        bool startFirst = Util.getProbabilityBoolValue(50);
        var values = startFirst ? getNonMultiplesStartingWithMultipleNumber(1) : getNonMultiplesEndingWithMultipleNumber(1);
        if (values is not { Length: > 0 }) values = startFirst ? getNonMultiplesEndingWithMultipleNumber(1) : getNonMultiplesStartingWithMultipleNumber(1);
        return values is { Length: > 0 } ? values[0] : getRandomNonMultipleOfNumber();
    }

    /// <summary>Up to half starting-with and the rest ending-with multiples (or the other way round), topped up with plain multiples, shuffled.</summary>
    public virtual int[] getConfusingMultiplesOfNumber(int count) => confusing(count, multiples: true);

    /// <summary>The same with non-multiples.</summary>
    public virtual int[] getConfusingNonMultiplesOfNumber(int count) => confusing(count, multiples: false);

    private int[] confusing(int count, bool multiples)
    {
        if (count <= 0) return Array.Empty<int>();
        int a = RandomSource.shared.range(0, count / 2);
        var collected = new List<int>(count);
        if (Util.getProbabilityBoolValue(50))
        {
            addAll(collected, multiples ? getMultiplesStartingWithMultipleNumber(a) : getNonMultiplesStartingWithMultipleNumber(a));
            int rest = count - collected.Count;
            addAll(collected, multiples ? getMultiplesEndingWithMultipleNumber(rest) : getNonMultiplesEndingWithMultipleNumber(rest));
        }
        else
        {
            addAll(collected, multiples ? getMultiplesEndingWithMultipleNumber(count - a) : getNonMultiplesEndingWithMultipleNumber(count - a));
            int rest = count - collected.Count;
            addAll(collected, multiples ? getMultiplesStartingWithMultipleNumber(rest) : getNonMultiplesStartingWithMultipleNumber(rest));
        }
        int shortfall = count - collected.Count;
        if (shortfall > 0) addAll(collected, multiples ? getRandomMultiplesOfNumber(shortfall) : getRandomNonMultiplesOfNumber(shortfall));
        shuffle(collected);
        return collected.ToArray();
    }

    public override PossibleNumberGenerator createShallowCopy() => (MultipleNumberGenerator)MemberwiseClone();

    // ---- Helpers ------------------------------------------------------------------------------

    private List<int> multiplesWhere(bool starting)
    {
        var kept = new List<int>();
        if (!hasPools) return kept;
        for (long m = startMultiplier; m <= endMultiplier; m++)
        {
            int n = (int)(m * _multiple);
            if (starting ? isStartWithMultiple(n) : isEndWithMultiple(n)) kept.Add(n);
        }
        return kept;
    }

    private List<int> nonMultiplesWhere(List<int> pool, bool starting)
    {
        var kept = new List<int>();
        for (int i = 0; i < pool.Count; i++)
        {
            if (starting ? isStartWithMultiple(pool[i]) : isEndWithMultiple(pool[i])) kept.Add(pool[i]);
        }
        return kept;
    }

    private int[]? drawKept(int count, List<int> kept) => kept.Count == 0 ? null : generateNumbers(count, kept);

    private static void addAll(List<int> collected, int[]? values)
    {
        if (values is not null) collected.AddRange(values);
    }

    private int[] drawMultiplied(int count, List<int> multipliers, string kind)
    {
        if (multipliers.Count == 0) return drawFromPool(count, multipliers, kind);
        var numbers = generateNumbers(count, multipliers);
        for (int i = 0; i < numbers.Length; i++) numbers[i] *= _multiple;
        return numbers;
    }

    private int drawOneMultiplied(List<int> multipliers, string kind)
    {
        if (multipliers.Count == 0) return drawFromPool(1, multipliers, kind)[0];
        return generateNumber(multipliers) * _multiple;
    }

    private static int decimalDigits(int positive)
    {
        int digits = 1;
        while (positive >= 10)
        {
            positive /= 10;
            digits++;
        }
        return digits;
    }

    private static long pow10(int exponent)
    {
        long p = 1;
        for (int i = 0; i < exponent; i++) p *= 10;
        return p;
    }
}
