namespace Tavolin.Rules.Core.Numbers;

/// <summary>Odd draws (lowest bit 1, negative odd numbers included).</summary>
public interface IOddNumberGenerator
{
    int[] generateRandomOddNumbers(int count);

    int generateRandomOddNumber();
}
