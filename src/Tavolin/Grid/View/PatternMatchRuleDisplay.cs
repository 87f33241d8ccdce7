using Tavolin.Engine;

namespace Tavolin.Grid.View;

/// <summary>The blocks of a pattern rule display: the expected results and the pattern they are counted by (template data).</summary>
public sealed class PatternMatchRuleDisplay : Component
{
    public List<GridBlock> countGridBlocks = new();
    public GridBlock? patternGridBlock;
}
