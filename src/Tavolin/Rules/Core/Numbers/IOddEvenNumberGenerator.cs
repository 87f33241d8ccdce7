namespace Tavolin.Rules.Core.Numbers;

/// <summary>Odd and even draws, and a shuffled mix of both.</summary>
public interface IOddEvenNumberGenerator : IOddNumberGenerator, IEvenNumberGenerator
{
    /// <summary>A quarter to three quarters odd numbers (at least one), the rest even, shuffled.</summary>
    int[] generateRandomOddEvenNumbers(int count);
}
