using Tavolin.Foundation;

namespace Tavolin.Rules.Core.Numbers;

/// <summary>
/// Draws odd numbers (2m + 1) and even numbers (2m) of its range from multiplier ranges, with a
/// preferred kind for plain draws: <see cref="NUMBER_TYPE.ODD"/>, <see cref="NUMBER_TYPE.EVEN"/>, or
/// anything else for a mix. The multiplier bounds follow the range whenever a bound is set; they are
/// rounded toward the inside of the range, so negative bounds work too (−5..10 gives odd −5..9).
/// </summary>
public class OddEvenNumberGenerator : PossibleNumberGenerator, IOddEvenNumberGenerator
{
    public NUMBER_TYPE oddEvenNumberTypePreffered;
    public int startMultiplierOdd = 1;
    public int endMultiplierOdd = 1;
    public int startMultiplierEven = 1;
    public int endMultiplierEven = 1;

    public OddEvenNumberGenerator(int minNumber, int maxNumber, int repeatProbability, NUMBER_TYPE oddEvenNumberTypePreffered)
        : base(minNumber, maxNumber, repeatProbability)
    {
        this.oddEvenNumberTypePreffered = oddEvenNumberTypePreffered;
        calcuteStartEndMultipliers();
    }

    protected override void onBoundsChanged() => calcuteStartEndMultipliers();

    /// <summary>
    /// Even numbers 2m for m from ⌈min / 2⌉ to ⌊max / 2⌋, odd numbers 2m + 1 for m from ⌊min / 2⌋ to
    /// ⌊(max − 1) / 2⌋. For bounds of 0 and up this is the truncating division of the range (1..10:
    /// even 1..5, odd 0..4).
    /// </summary>
    public void calcuteStartEndMultipliers()
    {
        startMultiplierEven = floorDiv((long)minNumber + 1, 2);
        endMultiplierEven = floorDiv(maxNumber, 2);
        startMultiplierOdd = floorDiv(minNumber, 2);
        endMultiplierOdd = floorDiv((long)maxNumber - 1, 2);
    }

    private static int floorDiv(long a, long b) => (int)Math.Floor((double)a / b);

    public override int generateRandomNumber() => oddEvenNumberTypePreffered switch
    {
        NUMBER_TYPE.ODD => generateRandomOddNumber(),
        NUMBER_TYPE.EVEN => generateRandomEvenNumber(),
        _ => Util.getProbabilityBoolValue(50) ? generateRandomOddNumber() : generateRandomEvenNumber(),
    };

    public override int[] generateRandomNumbers(int count) => oddEvenNumberTypePreffered switch
    {
        NUMBER_TYPE.ODD => generateRandomOddNumbers(count),
        NUMBER_TYPE.EVEN => generateRandomEvenNumbers(count),
        _ => generateRandomOddEvenNumbers(count),
    };

    public virtual int[] generateRandomOddEvenNumbers(int count) => oddEvenSplit(this, count);

    public virtual int[] generateRandomOddNumbers(int count) => drawConverted(count, getPossibleNumbers(startMultiplierOdd, endMultiplierOdd), 1, "odd");

    public virtual int generateRandomOddNumber() => drawOneConverted(getPossibleNumbers(startMultiplierOdd, endMultiplierOdd), 1, "odd");

    public virtual int[] generateRandomEvenNumbers(int count) => drawConverted(count, getPossibleNumbers(startMultiplierEven, endMultiplierEven), 0, "even");

    public virtual int generateRandomEvenNumber() => drawOneConverted(getPossibleNumbers(startMultiplierEven, endMultiplierEven), 0, "even");

    /// <summary>The integers from start to end inclusive.</summary>
    public static List<int> getPossibleNumbers(int startMultiplier, int endMultiplier) => rangeList(startMultiplier, endMultiplier);

    /// <summary>The odd numbers' multipliers (not the numbers).</summary>
    public List<int> getPossibleOddNumbers() => getPossibleNumbers(startMultiplierOdd, endMultiplierOdd);

    /// <summary>The even numbers' multipliers (not the numbers).</summary>
    public List<int> getPossibleEvenNumbers() => getPossibleNumbers(startMultiplierEven, endMultiplierEven);

    public static int convertToEven(int m) => 2 * m;

    public static int convertToOdd(int m) => 2 * m + 1;

    public override PossibleNumberGenerator createShallowCopy() => (OddEvenNumberGenerator)MemberwiseClone();

    private int[] drawConverted(int count, List<int> multipliers, int offset, string kind)
    {
        if (multipliers.Count == 0) return drawFromPool(count, multipliers, kind);
        var numbers = generateNumbers(count, multipliers);
        for (int i = 0; i < numbers.Length; i++) numbers[i] = 2 * numbers[i] + offset;
        return numbers;
    }

    private int drawOneConverted(List<int> multipliers, int offset, string kind)
    {
        if (multipliers.Count == 0) return drawFromPool(1, multipliers, kind)[0];
        return 2 * generateNumber(multipliers) + offset;
    }
}
