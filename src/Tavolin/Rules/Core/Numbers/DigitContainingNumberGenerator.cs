using Tavolin.Foundation;

namespace Tavolin.Rules.Core.Numbers;

/// <summary>
/// Sorts the numbers of its range by how often, and where, the selected digit occurs, once per
/// selected digit (and again when a bound changes), and draws from those lists. Plain draws are
/// uniform over the range.
/// <para>
/// Digits are those of the decimal text, one per character: a negative number's minus sign counts
/// as a leading digit 0 and its digits follow negated (−12 gives 0, −1, −2), exactly as
/// <see cref="Util.getDigitsInNumber"/> gives them, so −10 starts with 0 and ends with 0.
/// </para>
/// </summary>
public class DigitContainingNumberGenerator : PossibleNumberGenerator, IDigitContainingNumberGenerator
{
    private int _selectedDigit;

    public List<int> numbersContainingSelectedDigitSingleTime = new();
    public List<int> numbersContainingSelectedDigitTwoTimes = new();
    public List<int> numbersContainingSelectedDigitThreeTimes = new();
    public List<int> nonDigitContainingNumbers = new();
    public List<int> possibleFirstDigitNumbers = new();
    public List<int> possibleLastDigitNumbers = new();
    public List<int> possibleNonFirstDigitNumbers = new();
    public List<int> possibleNonLastDigitNumbers = new();

    public DigitContainingNumberGenerator(int selectedDigit, int minNumber, int maxNumber, int repeatProbability)
        : base(minNumber, maxNumber, repeatProbability)
    {
        this.selectedDigit = selectedDigit;
    }

    /// <summary>The digit the lists are about; setting it sorts the range again.</summary>
    public int selectedDigit
    {
        get => _selectedDigit;
        set
        {
            _selectedDigit = value;
            calculatePossibleNumbers(value);
        }
    }

    protected override void onBoundsChanged() => calculatePossibleNumbers(_selectedDigit);

    /// <summary>
    /// New lists for the digit: every number of the range, ascending, goes to the first-digit or
    /// non-first-digit list, to the last-digit or non-last-digit list, and to exactly one of the
    /// lists of no, one, two, or three and more occurrences.
    /// </summary>
    public void calculatePossibleNumbers(int selectedDigit)
    {
        numbersContainingSelectedDigitSingleTime = new List<int>();
        numbersContainingSelectedDigitTwoTimes = new List<int>();
        numbersContainingSelectedDigitThreeTimes = new List<int>();
        nonDigitContainingNumbers = new List<int>();
        possibleFirstDigitNumbers = new List<int>();
        possibleLastDigitNumbers = new List<int>();
        possibleNonFirstDigitNumbers = new List<int>();
        possibleNonLastDigitNumbers = new List<int>();
        for (long value = minNumber; value <= maxNumber; value++)
        {
            int n = (int)value;
            // One walk from the last digit to the first gives all three facts.
            int rest = n, last = n % 10, first, c = n < 0 && selectedDigit == 0 ? 1 : 0;
            do
            {
                first = rest % 10;
                if (first == selectedDigit) c++;
                rest /= 10;
            }
            while (rest != 0);
            if (n < 0) first = 0;
            (first == selectedDigit ? possibleFirstDigitNumbers : possibleNonFirstDigitNumbers).Add(n);
            (last == selectedDigit ? possibleLastDigitNumbers : possibleNonLastDigitNumbers).Add(n);
            var list = c switch
            {
                0 => nonDigitContainingNumbers,
                1 => numbersContainingSelectedDigitSingleTime,
                2 => numbersContainingSelectedDigitTwoTimes,
                _ => numbersContainingSelectedDigitThreeTimes,
            };
            list.Add(n);
        }
    }

    // ---- Digit helpers ------------------------------------------------------------------------

    /// <summary>The digits, most significant first, one per character of the decimal text (see the class notes for negative numbers).</summary>
    public static int[] getDigitsInNumber(int number) => Util.getDigitsInNumber(number);

    /// <summary>How many of the number's digits equal <paramref name="selectedDigit"/> (a negative number's leading 0 included).</summary>
    public static int getCountOfDigitsInNumber(int selectedDigit, int number)
    {
        int count = number < 0 && selectedDigit == 0 ? 1 : 0;
        do
        {
            if (number % 10 == selectedDigit) count++;
            number /= 10;
        }
        while (number != 0);
        return count;
    }

    /// <summary>How many digits the number has: the length of its decimal text, a minus sign included.</summary>
    public static int getDigitsCountInNumber(int number)
    {
        int count = number < 0 ? 1 : 0;
        do
        {
            count++;
            number /= 10;
        }
        while (number != 0);
        return count;
    }

    /// <summary>The first of the number's digits: the leading digit, 0 for a negative number.</summary>
    public static int getFirstDigitOfDigits(int number)
    {
        if (number < 0) return 0;
        while (number > 9) number /= 10;
        return number;
    }

    /// <summary>The last of the number's digits: its truncated remainder by 10 (negated for a negative number).</summary>
    public static int getLastDigitOfDigits(int number) => number % 10;

    // ---- Draws --------------------------------------------------------------------------------

    public virtual int[]? getNumbersContainingSelectedDigitOneTime(int count) => drawList(count, numbersContainingSelectedDigitSingleTime);

    public virtual int[]? getNumbersContainingSelectedDigitTwoTimes(int count) => drawList(count, numbersContainingSelectedDigitTwoTimes);

    public virtual int[]? getNumbersContainingSelectedDigitThreeTimes(int count) => drawList(count, numbersContainingSelectedDigitThreeTimes);

    public virtual int[]? getFirstDigitContainingNumbers(int count) => drawList(count, possibleFirstDigitNumbers);

    public virtual int[]? getNonFirstDigitContainingNumbers(int count) => drawList(count, possibleNonFirstDigitNumbers);

    public virtual int[]? getLastDigitContainingNumbers(int count) => drawList(count, possibleLastDigitNumbers);

    public virtual int[]? getNonLastDigitContainingNumbers(int count) => drawList(count, possibleNonLastDigitNumbers);

    public virtual int[]? getDigitContainingNumbersWithNumDigits(int countOfNumbersToReturn, int totalDigitsInNumber, int numTimesDigitAppearsInNumber)
    {
        int times = numTimesDigitAppearsInNumber;
        var pool = new List<int>();
        if (times < 0 || times == 1) addWithDigits(pool, numbersContainingSelectedDigitSingleTime, totalDigitsInNumber);
        if (times < 0 || times == 2) addWithDigits(pool, numbersContainingSelectedDigitTwoTimes, totalDigitsInNumber);
        if (times < 0 || times >= 3) addWithDigits(pool, numbersContainingSelectedDigitThreeTimes, totalDigitsInNumber);
        if (times == 0) addWithDigits(pool, nonDigitContainingNumbers, totalDigitsInNumber);
        return drawList(countOfNumbersToReturn, pool);
    }

    public virtual int[]? getFirstDigitContainingNumbersWithNumDigits(int count, int numDigitNumber) => drawWithDigits(count, possibleFirstDigitNumbers, numDigitNumber);

    public virtual int[]? getNonFirstDigitContainingNumbersWithNumDigits(int count, int numDigitNumber) => drawWithDigits(count, possibleNonFirstDigitNumbers, numDigitNumber);

    public virtual int[]? getLastDigitContainingNumbersWithNumDigits(int count, int numDigitNumber) => drawWithDigits(count, possibleLastDigitNumbers, numDigitNumber);

    public virtual int[]? getNonLastDigitContainingNumbersWithNumDigits(int count, int numDigitNumber) => drawWithDigits(count, possibleNonLastDigitNumbers, numDigitNumber);

    public override PossibleNumberGenerator createShallowCopy() => (DigitContainingNumberGenerator)MemberwiseClone();

    private int[]? drawList(int count, List<int> list) => list.Count == 0 ? null : generateNumbers(count, list);

    // A list with numbers, none of them of that length, has no candidate either: null, never a draw from nothing.
    private int[]? drawWithDigits(int count, List<int> list, int numDigits)
    {
        if (list.Count == 0) return null;
        var kept = new List<int>();
        addWithDigits(kept, list, numDigits);
        return drawList(count, kept);
    }

    private static void addWithDigits(List<int> pool, List<int> list, int numDigits)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (getDigitsCountInNumber(list[i]) == numDigits) pool.Add(list[i]);
        }
    }
}
