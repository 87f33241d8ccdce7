using Tavolin.Engine.Hosting;

namespace Tavolin.Rules.Core.Numbers;

/// <summary>
/// Draws from a fixed list of numbers, in stored order, duplicates allowed. Its bounds restrict
/// nothing; its odd and even pools are the stored numbers of that kind (lowest bit, so negative odd
/// numbers are odd). Everything else is the general generator's.
/// </summary>
public class PreSelectedNumberGenerator : GeneralNumberGenerator
{
    private static PreSelectedNumberGenerator? s_default;

    static PreSelectedNumberGenerator() => EngineStatics.registerReset(resetStatics);

    /// <summary>The numbers drawn from; order kept, duplicates allowed.</summary>
    public int[] preselectedNumbers;

    public PreSelectedNumberGenerator(int minNumber, int maxNumber, int repeatProbability, int[] preselectedNumbers)
        : base(minNumber, maxNumber, repeatProbability)
    {
        this.preselectedNumbers = preselectedNumbers ?? Array.Empty<int>();
    }

    /// <summary>Bounds −2147483648 to 2147483647.</summary>
    public PreSelectedNumberGenerator(int[] preselectedNumbers, int repeatProbability)
        : this(int.MinValue, int.MaxValue, repeatProbability, preselectedNumbers)
    {
    }

    /// <summary>The shared generator of 1, 2, 3, 4 with repeat probability 30, made on first read.</summary>
    public static PreSelectedNumberGenerator DEFAULT => s_default ??= new PreSelectedNumberGenerator(new[] { 1, 2, 3, 4 }, 30);

    public override List<int> getPossibleNumbers() => new(preselectedNumbers ?? Array.Empty<int>());

    public override List<int> getPossibleEvenNumbers() => keepLowestBit(preselectedNumbers ?? Array.Empty<int>(), 0);

    public override List<int> getPossibleOddNumbers() => keepLowestBit(preselectedNumbers ?? Array.Empty<int>(), 1);

    public override PossibleNumberGenerator createShallowCopy() => (PreSelectedNumberGenerator)MemberwiseClone();

    internal static void resetStatics() => s_default = null;
}
