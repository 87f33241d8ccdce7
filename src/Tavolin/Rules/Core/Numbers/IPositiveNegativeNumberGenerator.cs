namespace Tavolin.Rules.Core.Numbers;

/// <summary>Positive and negative draws, and a shuffled mix of both.</summary>
public interface IPositiveNegativeNumberGenerator : IPositiveNumberGenerator, INegativeNumberGenerator
{
    /// <summary>Some positive and some negative numbers (at least one positive), shuffled.</summary>
    int[] generateRandomPositiveNegativeNumbers(int count);
}
