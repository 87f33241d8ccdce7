namespace Tavolin.Rules.Core.Numbers;

/// <summary>
/// Draws from every integer of the inclusive range [<see cref="PossibleNumberGenerator.minNumber"/>,
/// <see cref="PossibleNumberGenerator.maxNumber"/>]. Its pools are built anew on every call, which
/// the game's small ranges allow. Odd and even are told by the lowest bit, so −3 is odd and −4 even.
/// </summary>
public class GeneralNumberGenerator : PossibleNumberGenerator, IOddEvenNumberGenerator
{
    public GeneralNumberGenerator(int minNumber, int maxNumber, int repeatProbability)
        : base(minNumber, maxNumber, repeatProbability)
    {
    }

    public override int generateRandomNumber() => generateNumber(getPossibleNumbers());

    public override int[] generateRandomNumbers(int count) => drawFromPool(count, getPossibleNumbers(), "possible");

    public virtual int[] generateRandomOddEvenNumbers(int count) => oddEvenSplit(this, count);

    public virtual int[] generateRandomOddNumbers(int count) => drawFromPool(count, getPossibleOddNumbers(), "odd");

    public virtual int generateRandomOddNumber() => generateRandomOddNumbers(1)[0];

    public virtual int[] generateRandomEvenNumbers(int count) => drawFromPool(count, getPossibleEvenNumbers(), "even");

    public virtual int generateRandomEvenNumber() => generateRandomEvenNumbers(1)[0];

    /// <summary>Every integer of the range, ascending.</summary>
    public virtual List<int> getPossibleNumbers() => rangeList(minNumber, maxNumber);

    /// <summary>The even numbers of the pool (lowest bit 0, negative ones included), in pool order.</summary>
    public virtual List<int> getPossibleEvenNumbers() => keepLowestBit(getPossibleNumbers(), 0);

    /// <summary>The odd numbers of the pool (lowest bit 1, negative ones included), in pool order.</summary>
    public virtual List<int> getPossibleOddNumbers() => keepLowestBit(getPossibleNumbers(), 1);

    protected override List<int>? getFallbackPool() => getPossibleNumbers();
}
