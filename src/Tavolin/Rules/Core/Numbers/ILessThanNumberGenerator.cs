namespace Tavolin.Rules.Core.Numbers;

/// <summary>Numbers below a given one.</summary>
public interface ILessThanNumberGenerator
{
    int[] generateRandomLessThanNumbers(int count, int numberToCompare);
}
