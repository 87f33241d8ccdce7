using Tavolin.Engine;
using Tavolin.Foundation;

namespace Tavolin.Rules.Core.Numbers;

/// <summary>
/// The base of the number sources that numeric rules fill their grids from: an inclusive range, a
/// repeat probability and the drawing primitive, with the sign and comparison variants every
/// generator offers. Subclasses supply their pools (every number of the range, a fixed list, odd and
/// even numbers, multiples, digit classes).
/// <para>
/// No draw ever takes from an empty pool: an operation whose own pool is empty logs one warning and
/// draws from the generator's whole pool instead, and when that is empty too, uniformly from its
/// bounds. The list operations of the multiple and digit generators report "no candidate" by
/// returning null instead, as their callers expect.
/// </para>
/// </summary>
public abstract class PossibleNumberGenerator : INumberGenerator, IPositiveNegativeNumberGenerator, ILessThanGreaterThanNumberGenerator
{
    private int _maxNumber;
    private int _minNumber;
    private int _repeatProbability;

    protected PossibleNumberGenerator()
    {
    }

    protected PossibleNumberGenerator(int minNumber, int maxNumber, int repeatProbability)
    {
        _minNumber = minNumber;
        _maxNumber = maxNumber;
        _repeatProbability = repeatProbability;
    }

    /// <summary>The inclusive upper bound. Setting it lets the generator rebuild what depends on its range.</summary>
    public int maxNumber
    {
        get => _maxNumber;
        set
        {
            _maxNumber = value;
            onBoundsChanged();
        }
    }

    /// <summary>The inclusive lower bound. Setting it lets the generator rebuild what depends on its range.</summary>
    public int minNumber
    {
        get => _minNumber;
        set
        {
            _minNumber = value;
            onBoundsChanged();
        }
    }

    /// <summary>0 to 100: for each value drawn without repeat, the chance that it is taken from the whole pool instead, so it may repeat.</summary>
    public int repeatProbability
    {
        get => _repeatProbability;
        set => _repeatProbability = value;
    }

    /// <summary>
    /// Called after either bound was set, whatever the type of the reference it was set through, so a
    /// generator's multiplier bounds or digit lists never describe an old range.
    /// </summary>
    protected virtual void onBoundsChanged()
    {
    }

    // ---- Sign variants ------------------------------------------------------------------------

    /// <summary>Some positive and some negative numbers: k positive (k drawn from count / 4 up to 3 × count / 4, at least 1), the rest negative, shuffled.</summary>
    public virtual int[] generateRandomPositiveNegativeNumbers(int count)
    {
        if (count <= 0) return Array.Empty<int>();
        int positives = splitCount(count);
        var numbers = new int[count];
        generateRandomPositiveNumbers(positives).CopyTo(numbers, 0);
        generateRandomNegativeNumbers(count - positives).CopyTo(numbers, positives);
        shuffle(numbers);
        return numbers;
    }

    /// <summary>The generator's own draws with every value made positive (a drawn 0 stays 0).</summary>
    public virtual int[] generateRandomPositiveNumbers(int count)
    {
        var numbers = generateRandomNumbers(count);
        for (int i = 0; i < numbers.Length; i++) numbers[i] = makePositive(numbers[i]);
        return numbers;
    }

    public virtual int generateRandomPositiveNumber() => makePositive(generateRandomNumber());

    /// <summary>The generator's own draws with every value made negative (a drawn 0 becomes −1).</summary>
    public virtual int[] generateRandomNegativeNumbers(int count)
    {
        var numbers = generateRandomNumbers(count);
        for (int i = 0; i < numbers.Length; i++) numbers[i] = makeNegative(numbers[i]);
        return numbers;
    }

    public virtual int generateRandomNegativeNumber() => makeNegative(generateRandomNumber());

    // ---- Comparison variants ------------------------------------------------------------------

    /// <summary>
    /// Draws from every integer from c − 2|c| up to c − 1 (−5 up to −1 for c = 0), whatever the
    /// generator's bounds: for c = 10 that is −10 to 9.
    /// </summary>
    public virtual int[] generateRandomLessThanNumbers(int count, int numberToCompare)
    {
        long c = numberToCompare;
        long low = c == 0 ? -5 : c - 2 * Math.Abs(c);
        return generateNumbers(count, rangeList(low, c - 1));
    }

    /// <summary>Draws from every integer from c + 1 up to c + 2|c| (1 up to 5 for c = 0): for c = 10 that is 11 to 30.</summary>
    public virtual int[] generateRandomGreaterThanNumbers(int count, int numberToCompare)
    {
        long c = numberToCompare;
        long high = c == 0 ? 5 : c + 2 * Math.Abs(c);
        return generateNumbers(count, rangeList(c + 1, high));
    }

    // ---- The drawing primitive ----------------------------------------------------------------

    /// <summary>
    /// Draws <paramref name="count"/> values in order. For each, the repeat coin is tossed: heads (or a
    /// used-up working copy) takes any element of the whole pool, tails takes and removes an element
    /// of the working copy. With repeat probability 0 the values are distinct until the pool runs out.
    /// An empty pool is never drawn from: the values come from the generator's bounds, with a warning.
    /// </summary>
    public virtual int[] generateNumbers(int count, List<int> possibleNumbers)
    {
        if (count <= 0) return Array.Empty<int>();
        if (possibleNumbers is null || possibleNumbers.Count == 0)
        {
            Log.warning($"{describe()}: asked to draw {count} number(s) from an empty pool; drawing within its bounds instead");
            return drawWithinBounds(count);
        }
        var random = RandomSource.shared;
        var working = new List<int>(possibleNumbers);
        var numbers = new int[count];
        for (int i = 0; i < count; i++)
        {
            if (Util.getProbabilityBoolValue(_repeatProbability) || working.Count == 0)
            {
                numbers[i] = possibleNumbers[random.range(0, possibleNumbers.Count)];
            }
            else
            {
                int index = random.range(0, working.Count);
                numbers[i] = working[index];
                working.RemoveAt(index);
            }
        }
        return numbers;
    }

    /// <summary>Any element of the pool, without the repeat coin; within the bounds, with a warning, for an empty pool.</summary>
    public virtual int generateNumber(List<int> possibleNumbers)
    {
        if (possibleNumbers is null || possibleNumbers.Count == 0)
        {
            Log.warning($"{describe()}: asked to draw a number from an empty pool; drawing within its bounds instead");
            return rangeInclusive(Math.Min(_minNumber, _maxNumber), Math.Max(_minNumber, _maxNumber));
        }
        return possibleNumbers[RandomSource.shared.range(0, possibleNumbers.Count)];
    }

    /// <summary>The base draws uniformly within its bounds, repeats possible; every concrete generator draws from its own pool.</summary>
    public virtual int[] generateRandomNumbers(int count) => drawWithinBounds(count);

    /// <summary>The base draws uniformly within its bounds; every concrete generator draws from its own pool.</summary>
    public virtual int generateRandomNumber() => rangeInclusive(Math.Min(_minNumber, _maxNumber), Math.Max(_minNumber, _maxNumber));

    /// <summary>A member-wise copy: bounds and settings copied, lists and arrays shared with this generator.</summary>
    public virtual PossibleNumberGenerator createShallowCopy() => (PossibleNumberGenerator)MemberwiseClone();

    // ---- Helpers ------------------------------------------------------------------------------

    /// <summary>|n|; −2147483648, whose magnitude has no 32-bit form, gives 2147483647.</summary>
    public static int makePositive(int n) => n >= 0 ? n : n == int.MinValue ? int.MaxValue : -n;

    /// <summary>−|n|, and −1 for 0, so a negative draw never shows 0.</summary>
    public static int makeNegative(int n) => n < 0 ? n : n == 0 ? -1 : -n;

    /// <summary>
    /// The pool used when an operation's own pool is empty; null: draw uniformly within the bounds.
    /// A generator with a list of its own numbers returns them.
    /// </summary>
    protected virtual List<int>? getFallbackPool() => null;

    /// <summary>Draws from <paramref name="pool"/>; when it is empty, logs one warning and draws from the whole pool, or within the bounds.</summary>
    protected int[] drawFromPool(int count, List<int> pool, string poolName)
    {
        if (pool.Count > 0) return generateNumbers(count, pool);
        var fallback = getFallbackPool();
        bool useFallback = fallback is { Count: > 0 };
        Log.warning($"{describe()}: no {poolName} numbers to draw; drawing from {(useFallback ? "all its numbers" : "within its bounds")} instead");
        return useFallback ? generateNumbers(count, fallback!) : drawWithinBounds(count);
    }

    /// <summary>Uniform draws within the bounds (taken in order when they are reversed), repeats possible.</summary>
    protected int[] drawWithinBounds(int count)
    {
        if (count <= 0) return Array.Empty<int>();
        int low = Math.Min(_minNumber, _maxNumber), high = Math.Max(_minNumber, _maxNumber);
        var numbers = new int[count];
        for (int i = 0; i < count; i++) numbers[i] = rangeInclusive(low, high);
        return numbers;
    }

    /// <summary>A uniform integer from <paramref name="low"/> to <paramref name="high"/>, both included, also at the ends of the 32-bit range.</summary>
    protected static int rangeInclusive(int low, int high)
    {
        var random = RandomSource.shared;
        if (high < int.MaxValue) return random.range(low, high + 1);
        if (low > int.MinValue) return random.range(low - 1, high) + 1;
        return unchecked((int)random.nextUInt());
    }

    /// <summary>The integers from <paramref name="low"/> to <paramref name="high"/> ascending, clamped to the 32-bit range; empty when low is above high.</summary>
    protected static List<int> rangeList(long low, long high)
    {
        low = Math.Max(low, int.MinValue);
        high = Math.Min(high, int.MaxValue);
        if (low > high) return new List<int>();
        var list = new List<int>((int)Math.Min(high - low + 1, 1 << 20));
        for (long n = low; n <= high; n++) list.Add((int)n);
        return list;
    }

    /// <summary>How many of <paramref name="count"/> values a split gives its first kind: drawn from count / 4 up to 3 × count / 4 (exclusive), at least 1, at most count.</summary>
    protected static int splitCount(int count)
    {
        int k = RandomSource.shared.range(count / 4, 3 * count / 4);
        return Math.Clamp(k, 1, Math.Max(1, count));
    }

    /// <summary>The odd/even split the odd/even-capable generators share: k odd numbers, then the rest even, shuffled.</summary>
    protected static int[] oddEvenSplit(IOddEvenNumberGenerator generator, int count)
    {
        if (count <= 0) return Array.Empty<int>();
        int odd = splitCount(count);
        var numbers = new int[count];
        generator.generateRandomOddNumbers(odd).CopyTo(numbers, 0);
        generator.generateRandomEvenNumbers(count - odd).CopyTo(numbers, odd);
        shuffle(numbers);
        return numbers;
    }

    /// <summary>The numbers whose lowest bit is <paramref name="bit"/> (so −3 is odd), in order.</summary>
    protected static List<int> keepLowestBit(IReadOnlyList<int> numbers, int bit)
    {
        var kept = new List<int>(numbers.Count / 2 + 1);
        for (int i = 0; i < numbers.Count; i++)
        {
            if ((numbers[i] & 1) == bit) kept.Add(numbers[i]);
        }
        return kept;
    }

    /// <summary>Shuffles with a new source taken from the shared one, so seeded runs repeat.</summary>
    protected static void shuffle(int[] numbers) => RandomSource.shared.createSubSource().Shuffle(numbers);

    /// <summary>The same for a list.</summary>
    protected static void shuffle(List<int> numbers) => RandomSource.shared.createSubSource().Shuffle(numbers);

    /// <summary>The generator for log lines: its class and range.</summary>
    protected string describe() => $"{GetType().Name} {_minNumber}..{_maxNumber}";

    public override string ToString() => describe();
}
