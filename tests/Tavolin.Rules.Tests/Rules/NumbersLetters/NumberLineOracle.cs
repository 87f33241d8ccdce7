/*
 * Decides independently of the rules whether a swipe is right, so that tests can compare the
 * answer with the rule's own. describes is the entry point: it refuses lines the restriction
 * forbids, takes the line in swipe order, groups its numbers by the colour of each shown result
 * and hands each group to meets. meets picks the condition by rule type, using the digit helpers
 * and strictly. The rule must have been played first, because its parameters, results and number
 * source are read from it.
 */
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Numbers;
using Tavolin.Rules.NumbersLetters;

using static Tavolin.Tests.Rules.RuleRoundFixture;

namespace Tavolin.Tests.Rules.NumbersLetters;

/// <summary>
/// What each rule's sentence asks of a swiped line, worked out from the numbers alone (not from the
/// rule's operators): for every colour shown, the line holds that colour and its numbers there, in
/// swipe order, satisfy the sentence for the shown value.
/// </summary>
internal static class NumberLineOracle
{
    /// <summary>
    /// Drops digits from the right until one is left: -472 becomes 472, 47, then 4, and 0 stays 0.
    /// The widening to long matters because Math.Abs throws on int.MinValue as an int.
    /// </summary>
    public static int firstDigit(int n)
    {
        long m = Math.Abs((long)n);
        while (m > 9) m /= 10;
        return (int)m;
    }

    public static int lastDigit(int n) => (int)(Math.Abs((long)n) % 10);

    /// <summary>
    /// Counts characters, which equals the digits for zero and positive numbers: 0 gives 1 and 472
    /// gives 3.
    /// </summary>
    public static int digitCount(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture).Length;

    /// <summary>
    /// Counts repeats within one number, so digit 7 occurs twice in 707. A minus sign maps to -3
    /// and matches no digit.
    /// </summary>
    public static int occurrences(int digit, int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture).Count(ch => ch - '0' == digit);

    /// <summary>
    /// Order 0 asks for rising values and 1 for falling ones. Equal neighbours fail, so 12 and 19
    /// have no order by first digit, and a single value is refused because it shows no order.
    /// </summary>
    private static bool strictly(int[] values, int order) => order switch
    {
        0 => values.Length > 1 && values.Zip(values.Skip(1)).All(p => p.First < p.Second),
        1 => values.Length > 1 && values.Zip(values.Skip(1)).All(p => p.First > p.Second),
        _ => false,
    };

    /// <summary>Whether the numbers of one colour meet the sentence for the value shown in that colour.</summary>
    public static bool meets(OperatorCombination rule, GridStyle style, int[] n, int shown)
    {
        int count(Func<int, bool> kind) => n.Count(kind);
        // The meaning of shown depends on the rule: a count for the counting rules, a NUMBER_TYPE
        // for odd or even, and an order for the ascending and descending rules. The multiple rules
        // and the number match ignore it and use the rule's own state.
        return rule switch
        {
            FirstDigitOddCountMatchOperatorCombination => count(x => firstDigit(x) % 2 == 1) == shown,
            FirstDigitEvenCountMatchOperatorCombination => count(x => firstDigit(x) % 2 == 0) == shown,
            LastDigitNotExistsCountMatchOperatorCombination r => count(x => lastDigit(x) != r.selectedDigit) == shown,
            LastDigitExistsCountMatchOperatorCombination r => count(x => lastDigit(x) == r.selectedDigit) == shown,
            FirstDigitNotExistsCountMatchOperatorCombination r => count(x => firstDigit(x) != r.selectedDigit) == shown,
            FirstDigitExistsCountMatchOperatorCombination r => count(x => firstDigit(x) == r.selectedDigit) == shown,
            LastDigitLessThanNumberCountMatchOperatorCombination r => count(x => lastDigit(x) < r.numberToCompare) == shown,
            LastDigitGreaterThanNumberCountMatchOperatorCombination r => count(x => lastDigit(x) > r.numberToCompare) == shown,
            FirstDigitLessThanNumberCountMatchOperatorCombination r => count(x => firstDigit(x) < r.numberToCompare) == shown,
            FirstDigitGreaterThanNumberCountMatchOperatorCombination r => count(x => firstDigit(x) > r.numberToCompare) == shown,
            DigitsCountOfNumberCountMatchOperatorCombination r => count(x => digitCount(x) == r.numDigitsOfNumbersToMatch) == shown,
            TotalDigitsCountMatchOperatorCombination => n.Sum(digitCount) == shown,
            SpecificDigitCountMatchOperatorCombination r => n.Sum(x => occurrences(r.selectedDigit, x)) == shown,
            OddEvenNumbersMatchOperatorCombination => shown == (int)NUMBER_TYPE.ODD ? n.All(x => (x & 1) == 1) : shown == (int)NUMBER_TYPE.EVEN && n.All(x => (x & 1) == 0),
            NonMultiplesNumberMatchOperatorCombination r => n.All(x => x % multipleOf(r) != 0),
            MultiplesNumberMatchOperatorCombination r => n.All(x => x % multipleOf(r) == 0),
            NumberMatchOperatorCombination r => n.Contains(r.numbersToMatchInfo[style]),
            FirstDigitAscDescNumbersMatchOperatorCombination => strictly(n.Select(firstDigit).ToArray(), shown),
            LastDigitAscDescNumbersMatchOperatorCombination => strictly(n.Select(lastDigit).ToArray(), shown),
            AscDescNumbersMatchOperatorCombination => strictly(n, shown),
            _ => throw new ArgumentException(rule.GetType().Name),
        };
    }

    /// <summary>
    /// The divisor belongs to the source the rule actually drew from, so that source must implement
    /// IMultipleNumberGenerator or the cast throws.
    /// </summary>
    private static int multipleOf(OperatorCombination rule) => ((IMultipleNumberGenerator)((NumberGeneratorOperatorCombination)rule).numberGeneratorInUse!).getMultipleNumber();

    /// <summary>Whether the sentence and the display describe this swipe as right.</summary>
    public static bool describes(OperatorCombination rule, GridBlockUIContentInfoHolder[,] grid, int row, int column, SwipeDirection direction)
    {
        bool isRow = row != SwipeRowColumnInfoWrapper.NO_LINE;
        if (isRow && rule is IColumnMatchOnlyOperatorCombination) return false;
        if (!isRow && rule is IRowMatchOnlyOperatorCombination) return false;
        var line = lineOf(grid, row, column, direction);
        var shown = rule.gridBlockInfoWrapper!.resultGridBlockInfoObjects!;
        // Without this check a display with no results would skip the loop and count as described.
        if (shown.Count == 0) return false;
        foreach (var result in shown)
        {
            var ofStyle = line.Where(c => Equals(c.gridStyle, result.gridStyle)).Select(number).ToArray();
            // A colour missing from the line has to fail explicitly: All is true for an empty
            // array, so a multiples rule would otherwise accept a line that lacks the shown
            // colour.
            if (ofStyle.Length == 0 || !meets(rule, result.gridStyle!, ofStyle, ((NumericIntGridBlockContentInfo)result.gridBlockContentInfo!).gridContentNumber)) return false;
        }
        return true;
    }
}
