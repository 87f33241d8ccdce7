namespace Tavolin.Rules.Core.Numbers;

/// <summary>Draws made positive (0 stays 0).</summary>
public interface IPositiveNumberGenerator
{
    int[] generateRandomPositiveNumbers(int count);

    int generateRandomPositiveNumber();
}
