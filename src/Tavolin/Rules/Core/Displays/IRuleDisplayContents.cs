using Tavolin.Grid.Model;

namespace Tavolin.Rules.Core.Displays;

/// <summary>
/// What a rule display offers the rules: a place for the sentence and one result slot per colour
/// style (and, on pattern displays, a slot for the pattern). The view puts one on the root of every
/// display it builds; the rules fill displays only through it.
/// </summary>
public interface IRuleDisplayContents
{
    /// <summary>How many results the display can show (0 for the text-only display).</summary>
    int resultSlotCount { get; }

    /// <summary>Shows the sentence: the opening line before its first newline, the rule after it; null empties both.</summary>
    void showRuleText(string? ruleText);

    /// <summary>Slot i shows result i; results beyond the slots are not shown (and logged).</summary>
    void showResults(IReadOnlyList<ResultGridBlockInfo>? results);

    /// <summary>Shows the cell the results are counted by, where the display has a pattern slot.</summary>
    void showPattern(GridBlockUIContentInfoHolder? pattern);
}
