namespace Tavolin.Rules.Core;

/// <summary>Marks a rule that accepts only column swipes; its rounds' correct lines are always columns.</summary>
public interface IColumnMatchOnlyOperatorCombination
{
}
