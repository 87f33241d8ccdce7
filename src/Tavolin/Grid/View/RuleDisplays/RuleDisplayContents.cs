using Tavolin.Engine;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core.Displays;

namespace Tavolin.Grid.View;

/// <summary>
/// The slots of one rule display container: its sentence container, its result blocks in order and,
/// on pattern displays, the pattern block. Filled by the rules through <see cref="IRuleDisplayContents"/>.
/// </summary>
public sealed class RuleDisplayContents : Component, IRuleDisplayContents
{
    public RuleDisplayTextContainer? textContainer;
    public readonly List<GridBlock> resultBlocks = new();
    public GridBlock? patternBlock;

    public int resultSlotCount => resultBlocks.Count;

    public void showRuleText(string? ruleText)
    {
        if (isAlive(textContainer)) textContainer!.setRuleText(ruleText);
    }

    public void showResults(IReadOnlyList<ResultGridBlockInfo>? results) => showResults(resultBlocks, results);

    public void showPattern(GridBlockUIContentInfoHolder? pattern)
    {
        if (pattern is not null && isAlive(patternBlock)) patternBlock!.gridBlockInfo = pattern;
    }

    /// <summary>Block i shows result i, for every result; results beyond the blocks are not shown (logged).</summary>
    public static void showResults(IReadOnlyList<GridBlock>? blocks, IReadOnlyList<ResultGridBlockInfo>? results)
    {
        if (blocks is null || results is null) return;
        int n = Math.Min(blocks.Count, results.Count);
        if (results.Count > blocks.Count)
            Log.warning($"a rule display has {blocks.Count} result block(s) for {results.Count} result(s); the rest are not shown");
        for (int i = 0; i < n; i++)
            if (isAlive(blocks[i])) blocks[i].gridBlockInfo = results[i];
    }
}
