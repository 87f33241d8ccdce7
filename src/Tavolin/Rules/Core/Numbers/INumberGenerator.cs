namespace Tavolin.Rules.Core.Numbers;

/// <summary>Plain draws from a generator's numbers.</summary>
public interface INumberGenerator
{
    /// <summary>Exactly <paramref name="count"/> numbers, in drawing order.</summary>
    int[] generateRandomNumbers(int count);

    int generateRandomNumber();
}
