namespace Tavolin.Rules.Core.Numbers;

/// <summary>Numbers above a given one.</summary>
public interface IGreaterThanNumberGenerator
{
    int[] generateRandomGreaterThanNumbers(int count, int numberToCompare);
}
