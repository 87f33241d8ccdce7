namespace Tavolin.Rules.Core.Numbers;

/// <summary>Draws made negative (a drawn 0 becomes −1).</summary>
public interface INegativeNumberGenerator
{
    int[] generateRandomNegativeNumbers(int count);

    int generateRandomNegativeNumber();
}
