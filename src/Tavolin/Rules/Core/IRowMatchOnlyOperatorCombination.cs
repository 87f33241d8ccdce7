namespace Tavolin.Rules.Core;

/// <summary>Marks a rule that accepts only row swipes; its rounds' correct lines are always rows.</summary>
public interface IRowMatchOnlyOperatorCombination
{
}
