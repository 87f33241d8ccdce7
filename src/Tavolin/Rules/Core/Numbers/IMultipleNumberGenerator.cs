namespace Tavolin.Rules.Core.Numbers;

/// <summary>
/// Multiples and non-multiples of one number, plain or confusing (numbers that start or end with the
/// multiple's digits, which look like multiples or like non-multiples at a glance).
/// </summary>
public interface IMultipleNumberGenerator
{
    int getMultipleNumber();

    int[] getRandomMultiplesOfNumber(int count);

    int getRandomMultipleOfNumber();

    int[] getRandomNonMultiplesOfNumber(int count);

    int getRandomNonMultipleOfNumber();

    int[] getConfusingNonMultiplesOfNumber(int count);

    int getConfusingNonMultipleOfNumber();

    int[] getConfusingMultiplesOfNumber(int count);

    int getConfusingMultipleOfNumber();
}
