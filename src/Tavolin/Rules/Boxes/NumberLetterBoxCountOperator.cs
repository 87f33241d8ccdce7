using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Words;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Rules.Boxes;

/// <summary>
/// Per colour style of the line, how many box characters match the pattern the rule hands over at
/// this operator's chained index (every status of it that is not the wildcard). Box lists count each
/// character; word lists count each character of each word. Without a pattern nothing counts.
/// </summary>
public class NumberLetterBoxCountOperator : BaseOperator, IOperator
{
    public NumberLetterBoxCountOperator(int chainedIndex)
    {
        this.chainedIndex = chainedIndex;
    }

    public List<ResultGridBlockInfo> getOperatorResult(GridBlockUIContentInfoHolder[] gridBlockInfoObjects, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        var styles = OperatorUtil.getGridStylesUsed(gridBlockInfoObjects);
        var pattern = OperatorUtil.getCurrentOperatorAdditonalInfo(additionalInfo, chainedIndex);
        var results = new List<ResultGridBlockInfo>(styles.Count);
        for (int s = 0; s < styles.Count; s++)
        {
            var group = OperatorUtil.getGridBlockInfoObjectsForStyle(gridBlockInfoObjects, styles[s]);
            if (group.Length == 0) continue;
            results.Add(new ResultGridBlockInfo(styles[s], new NumericIntResultGridBlockContentInfo(getMatchCount(group, pattern))));
        }
        return results;
    }

    /// <summary>0 without blocks, without a box pattern or with an empty one; else the matching characters.</summary>
    public virtual int getMatchCount(IReadOnlyList<GridBlockUIContentInfoHolder>? blocks, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (blocks is null || patternOf(additionalInfo) is not { } pattern) return 0;
        int count = 0;
        for (int i = 0; i < blocks.Count; i++)
        {
            switch (blocks[i]?.gridBlockContentInfo)
            {
                case NumberLetterBoxGridBlockContentInfo box:
                    count += countInBox(box.gridBlockContentCreationInfo, pattern);
                    break;
                case TextBasedNumberLetterBoxGridBlockContentInfo text when text.gridBlockContentCreationInfo is { } words:
                    count += countInWords(words, pattern);
                    break;
            }
        }
        return count;
    }

    /// <summary>
    /// The same count over the rows of words of text-based blocks (as the text-based operator engine
    /// hands them over): 0 without rows or without a pattern; missing rows and words count nothing.
    /// </summary>
    public int getResult(RowsOfWords?[]? blocksRowsOfWords, BaseOperatorCombinationAdditionalInfo? additionalInfo)
    {
        if (blocksRowsOfWords is null || patternOf(additionalInfo) is not { } pattern) return 0;
        int count = 0;
        foreach (var rows in blocksRowsOfWords)
        {
            if (rows is not null) count += countInWords(rows, pattern);
        }
        return count;
    }

    /// <summary>What one box block's characters add: each matching character.</summary>
    protected virtual int countInBox(List<NumberLetterBoxMixCreationGridBlockInfo>? characters, NumberLetterBoxMixCreationGridBlockInfo pattern) =>
        countMatching(characters, pattern);

    /// <summary>What one text block's words add: each matching character of each word.</summary>
    protected virtual int countInWords(RowsOfWords words, NumberLetterBoxMixCreationGridBlockInfo pattern)
    {
        int count = 0;
        for (int w = 0; w < words.Count; w++) count += countMatching(words[w], pattern);
        return count;
    }

    protected static NumberLetterBoxMixCreationGridBlockInfo? patternOf(BaseOperatorCombinationAdditionalInfo? additionalInfo) =>
        additionalInfo is NumberLetterBoxOperatorComboAdditionInfo info ? info.matchInfoValue : null;

    private static int countMatching(List<NumberLetterBoxMixCreationGridBlockInfo>? characters, NumberLetterBoxMixCreationGridBlockInfo pattern)
    {
        if (characters is null) return 0;
        int count = 0;
        for (int c = 0; c < characters.Count; c++)
        {
            if (NumberLetterBoxMixCreationGridBlockInfo.isNumberLetterBoxGridCreationInfoEqual(characters[c], pattern)) count++;
        }
        return count;
    }
}

/// <summary>
/// Counts whole words instead of characters: a word counts once when every one of its characters
/// matches; a word without characters never counts, and box blocks count nothing.
/// </summary>
public class WordBasedNumberLetterBoxCountOperator : NumberLetterBoxCountOperator
{
    public WordBasedNumberLetterBoxCountOperator(int chainedIndex) : base(chainedIndex) { }

    protected override int countInBox(List<NumberLetterBoxMixCreationGridBlockInfo>? characters, NumberLetterBoxMixCreationGridBlockInfo pattern) => 0;

    protected override int countInWords(RowsOfWords words, NumberLetterBoxMixCreationGridBlockInfo pattern)
    {
        int count = 0;
        for (int w = 0; w < words.Count; w++)
        {
            if (isWholeWordMatch(words[w], pattern)) count++;
        }
        return count;
    }

    private static bool isWholeWordMatch(List<NumberLetterBoxMixCreationGridBlockInfo>? word, NumberLetterBoxMixCreationGridBlockInfo pattern)
    {
        if (word is null || word.Count == 0) return false;
        for (int c = 0; c < word.Count; c++)
        {
            if (!NumberLetterBoxMixCreationGridBlockInfo.isNumberLetterBoxGridCreationInfoEqual(word[c], pattern)) return false;
        }
        return true;
    }
}
