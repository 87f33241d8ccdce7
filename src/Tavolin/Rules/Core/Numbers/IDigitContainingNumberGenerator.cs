namespace Tavolin.Rules.Core.Numbers;

/// <summary>
/// Numbers sorted by how often, and where, one selected digit occurs. Every operation returns null
/// when it has no candidate; callers fall back to other draws.
/// </summary>
public interface IDigitContainingNumberGenerator
{
    int[]? getNumbersContainingSelectedDigitOneTime(int count);

    int[]? getNumbersContainingSelectedDigitTwoTimes(int count);

    int[]? getNumbersContainingSelectedDigitThreeTimes(int count);

    int[]? getFirstDigitContainingNumbers(int count);

    int[]? getNonFirstDigitContainingNumbers(int count);

    int[]? getLastDigitContainingNumbers(int count);

    int[]? getNonLastDigitContainingNumbers(int count);

    /// <summary>
    /// Numbers of exactly <paramref name="totalDigitsInNumber"/> digits holding the digit
    /// <paramref name="numTimesDigitAppearsInNumber"/> times (3: three or more; negative: any number of
    /// times but at least once; 0: never).
    /// </summary>
    int[]? getDigitContainingNumbersWithNumDigits(int countOfNumbersToReturn, int totalDigitsInNumber, int numTimesDigitAppearsInNumber);

    int[]? getFirstDigitContainingNumbersWithNumDigits(int count, int numDigitNumber);

    int[]? getNonFirstDigitContainingNumbersWithNumDigits(int count, int numDigitNumber);

    int[]? getLastDigitContainingNumbersWithNumDigits(int count, int numDigitNumber);

    int[]? getNonLastDigitContainingNumbersWithNumDigits(int count, int numDigitNumber);
}
