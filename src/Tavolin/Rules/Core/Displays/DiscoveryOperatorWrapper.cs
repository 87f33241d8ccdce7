namespace Tavolin.Rules.Core.Displays;

/// <summary>A rule with the hard level on which it is to be discovered. Nothing in the game makes or reads one.</summary>
public sealed class DiscoveryOperatorWrapper
{
    public OperatorCombination operatorCombination;
    public int hardLevelNumOnWhichToDiscover;

    public DiscoveryOperatorWrapper(OperatorCombination operatorCombination, int hardLevelNumOnWhichToDiscover)
    {
        this.operatorCombination = operatorCombination;
        this.hardLevelNumOnWhichToDiscover = hardLevelNumOnWhichToDiscover;
    }
}
