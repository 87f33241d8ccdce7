namespace Tavolin.Rules.Core.Numbers;

/// <summary>Even draws (lowest bit 0).</summary>
public interface IEvenNumberGenerator
{
    int[] generateRandomEvenNumbers(int count);

    int generateRandomEvenNumber();
}
