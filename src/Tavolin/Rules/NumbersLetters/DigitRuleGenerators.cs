using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Rules.Core.Numbers;

namespace Tavolin.Rules.NumbersLetters;

/// <summary>
/// The digit rules' own number sources. Sorting 0..10000 by a digit costs far more than a whole
/// round, so each (digit, range) is sorted once and every rule gets its own shallow copy: the sorted
/// lists are shared and only read, while the copy's repeat probability and bounds are its own.
/// </summary>
public static class DigitRuleGenerators
{
    private static readonly Dictionary<(int digit, int min, int max), IndexedDigitContainingNumberGenerator> s_sorted = new();

    static DigitRuleGenerators() => EngineStatics.registerReset(static () => s_sorted.Clear());

    /// <summary>A new source over [min, max] for the digit, repeat probability 0.</summary>
    public static DigitContainingNumberGenerator create(int selectedDigit, int minNumber, int maxNumber)
    {
        var key = (selectedDigit, minNumber, maxNumber);
        if (!s_sorted.TryGetValue(key, out var sorted))
        {
            sorted = new IndexedDigitContainingNumberGenerator(selectedDigit, minNumber, maxNumber, 0);
            s_sorted[key] = sorted;
        }
        var copy = (DigitContainingNumberGenerator)sorted.createShallowCopy();
        copy.repeatProbability = 0;
        return copy;
    }

    /// <summary>A filed source with the plain one's digit, range and repeat probability.</summary>
    public static DigitContainingNumberGenerator filedCopyOf(DigitContainingNumberGenerator plain)
    {
        var copy = create(plain.selectedDigit, plain.minNumber, plain.maxNumber);
        copy.repeatProbability = plain.repeatProbability;
        return copy;
    }

    /// <summary>A new source over [min, max] whose digit is drawn uniformly from lowestDigit to 9.</summary>
    public static DigitContainingNumberGenerator createWithRandomDigit(int lowestDigit, int minNumber, int maxNumber) =>
        create(RandomSource.shared.range(lowestDigit, 10), minNumber, maxNumber);

    /// <summary>A uniform two-digit number whose first digit is d (d0 to d9).</summary>
    public static int twoDigitNumberStartingWith(int d) => 10 * d + RandomSource.shared.range(0, 10);

    /// <summary>A uniform two-digit number whose last digit is d (1d to 9d).</summary>
    public static int twoDigitNumberEndingWith(int d) => 10 * RandomSource.shared.range(1, 10) + d;
}

/// <summary>
/// A digit source that also files its lists by digit count, so a draw "of n digits" picks from a
/// ready pool instead of walking thousands of numbers. The files are rebuilt whenever the lists are
/// (a new digit or new bounds give new list objects).
/// </summary>
public sealed class IndexedDigitContainingNumberGenerator : DigitContainingNumberGenerator
{
    // Shared by the shallow copies; keyed by the very list object, so lists made anew never meet old files.
    private readonly Dictionary<(List<int> list, int digits), List<int>> _byDigits = new(new ListKeyComparer());

    public IndexedDigitContainingNumberGenerator(int selectedDigit, int minNumber, int maxNumber, int repeatProbability)
        : base(selectedDigit, minNumber, maxNumber, repeatProbability)
    {
    }

    public override PossibleNumberGenerator createShallowCopy() => (IndexedDigitContainingNumberGenerator)MemberwiseClone();

    public override int[]? getDigitContainingNumbersWithNumDigits(int countOfNumbersToReturn, int totalDigitsInNumber, int numTimesDigitAppearsInNumber)
    {
        int times = numTimesDigitAppearsInNumber;
        if (times == 0) return drawFrom(countOfNumbersToReturn, filed(nonDigitContainingNumbers, totalDigitsInNumber));
        if (times == 1) return drawFrom(countOfNumbersToReturn, filed(numbersContainingSelectedDigitSingleTime, totalDigitsInNumber));
        if (times == 2) return drawFrom(countOfNumbersToReturn, filed(numbersContainingSelectedDigitTwoTimes, totalDigitsInNumber));
        if (times >= 3) return drawFrom(countOfNumbersToReturn, filed(numbersContainingSelectedDigitThreeTimes, totalDigitsInNumber));
        // Any number of times, at least once: the three files together, made once.
        var once = filed(numbersContainingSelectedDigitSingleTime, totalDigitsInNumber);
        var key = (numbersContainingSelectedDigitThreeTimes, -totalDigitsInNumber);
        if (!_byDigits.TryGetValue(key, out var any))
        {
            any = new List<int>(once);
            any.AddRange(filed(numbersContainingSelectedDigitTwoTimes, totalDigitsInNumber));
            any.AddRange(filed(numbersContainingSelectedDigitThreeTimes, totalDigitsInNumber));
            _byDigits[key] = any;
        }
        return drawFrom(countOfNumbersToReturn, any);
    }

    public override int[]? getFirstDigitContainingNumbersWithNumDigits(int count, int numDigitNumber) => drawFrom(count, filed(possibleFirstDigitNumbers, numDigitNumber));

    public override int[]? getNonFirstDigitContainingNumbersWithNumDigits(int count, int numDigitNumber) => drawFrom(count, filed(possibleNonFirstDigitNumbers, numDigitNumber));

    public override int[]? getLastDigitContainingNumbersWithNumDigits(int count, int numDigitNumber) => drawFrom(count, filed(possibleLastDigitNumbers, numDigitNumber));

    public override int[]? getNonLastDigitContainingNumbersWithNumDigits(int count, int numDigitNumber) => drawFrom(count, filed(possibleNonLastDigitNumbers, numDigitNumber));

    private List<int> filed(List<int> list, int digits)
    {
        var key = (list, digits);
        if (_byDigits.TryGetValue(key, out var kept)) return kept;
        kept = new List<int>();
        for (int i = 0; i < list.Count; i++)
        {
            if (getDigitsCountInNumber(list[i]) == digits) kept.Add(list[i]);
        }
        _byDigits[key] = kept;
        return kept;
    }

    // One number needs no working copy of the pool: a uniform pick is what the repeat-free draw gives.
    private int[]? drawFrom(int count, List<int> pool)
    {
        if (pool.Count == 0) return null;
        if (count == 1) return [pool[RandomSource.shared.range(0, pool.Count)]];
        return generateNumbers(count, pool);
    }

    private sealed class ListKeyComparer : IEqualityComparer<(List<int> list, int digits)>
    {
        public bool Equals((List<int> list, int digits) x, (List<int> list, int digits) y) => ReferenceEquals(x.list, y.list) && x.digits == y.digits;

        public int GetHashCode((List<int> list, int digits) obj) => HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(obj.list), obj.digits);
    }
}
