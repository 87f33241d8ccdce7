using Tavolin.Grid.Model;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Rules.Core;

/// <summary>
/// The operator engine: grouping by colour style, the value extraction of each content kind, the
/// building of result blocks and the passing of per-block values to a chained operator. Operators
/// only supply a function over values. Stateless; every call builds new result and mapped blocks.
/// <para>
/// Missing entries in a line (a chained operator's mapped line leaves one for each block of another
/// content kind) belong to no style group and contribute nothing.
/// </para>
/// </summary>
public static partial class OperatorUtil
{
    /// <summary>The entry at <paramref name="chainedIndex"/>, or null when the array is missing or too short.</summary>
    public static BaseOperatorCombinationAdditionalInfo? getCurrentOperatorAdditonalInfo(BaseOperatorCombinationAdditionalInfo[]? additionalInfo, int chainedIndex)
    {
        if (additionalInfo is null || chainedIndex < 0 || chainedIndex >= additionalInfo.Length) return null;
        return additionalInfo[chainedIndex];
    }

    /// <summary>The distinct styles of the blocks in order of first appearance (style equality: same identifier).</summary>
    public static List<GridStyle> getGridStylesUsed(GridBlockUIContentInfoHolder[] blocks)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        var styles = new List<GridStyle>(3);
        for (int i = 0; i < blocks.Length; i++)
        {
            var style = blocks[i]?.gridStyle;
            if (style is null || contains(styles, style)) continue;
            styles.Add(style);
        }
        return styles;
    }

    private static bool contains(List<GridStyle> styles, GridStyle style)
    {
        for (int i = 0; i < styles.Count; i++)
        {
            if (styles[i].Equals(style)) return true;
        }
        return false;
    }

    /// <summary>The blocks whose style equals <paramref name="style"/>, in order; none for a null style.</summary>
    public static GridBlockUIContentInfoHolder[] getGridBlockInfoObjectsForStyle(GridBlockUIContentInfoHolder[] blocks, GridStyle? style)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        if (style is null) return Array.Empty<GridBlockUIContentInfoHolder>();
        int count = 0;
        for (int i = 0; i < blocks.Length; i++)
        {
            if (hasStyle(blocks[i], style)) count++;
        }
        var group = new GridBlockUIContentInfoHolder[count];
        int k = 0;
        for (int i = 0; i < blocks.Length; i++)
        {
            if (hasStyle(blocks[i], style)) group[k++] = blocks[i];
        }
        return group;
    }

    private static bool hasStyle(GridBlockUIContentInfoHolder? block, GridStyle style) =>
        block?.gridStyle is { } own && own.Equals(style);

    /// <summary>The numbers of the numeric blocks, in block order; other blocks are skipped.</summary>
    public static int[] extractIntValuesFromGridBlockInfoObjectsWithNumericContent(GridBlockUIContentInfoHolder[] blocks)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        int count = 0;
        for (int i = 0; i < blocks.Length; i++)
        {
            if (blocks[i]?.gridBlockContentInfo is NumericIntGridBlockContentInfo) count++;
        }
        if (count == 0) return Array.Empty<int>();
        var values = new int[count];
        int k = 0;
        for (int i = 0; i < blocks.Length; i++)
        {
            if (blocks[i]?.gridBlockContentInfo is NumericIntGridBlockContentInfo numeric) values[k++] = numeric.gridContentNumber;
        }
        return values;
    }

    /// <summary>The rows of words of the text-based blocks, in block order; other blocks are skipped (a text block without lines gives null).</summary>
    public static RowsOfWords?[] extractRowsOfWordsValuesFromGridBlockInfoObjectsWithTextBasedContent(GridBlockUIContentInfoHolder[] blocks)
    {
        ArgumentNullException.ThrowIfNull(blocks);
        int count = 0;
        for (int i = 0; i < blocks.Length; i++)
        {
            if (blocks[i]?.gridBlockContentInfo is TextBasedNumberLetterBoxGridBlockContentInfo) count++;
        }
        if (count == 0) return Array.Empty<RowsOfWords?>();
        var values = new RowsOfWords?[count];
        int k = 0;
        for (int i = 0; i < blocks.Length; i++)
        {
            if (blocks[i]?.gridBlockContentInfo is TextBasedNumberLetterBoxGridBlockContentInfo text) values[k++] = text.gridBlockContentCreationInfo;
        }
        return values;
    }

    /// <summary>
    /// The shared reduction: one numeric result per style on the blocks, in order of first appearance,
    /// the function over what <paramref name="extract"/> reads from that style's blocks.
    /// </summary>
    private static List<ResultGridBlockInfo> reducePerStyle<TValues>(GridBlockUIContentInfoHolder[] blocks, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, int chainedIndex, Func<GridBlockUIContentInfoHolder[], TValues> extract, Func<TValues, BaseOperatorCombinationAdditionalInfo?, int> operatorFunction)
    {
        var styles = getGridStylesUsed(blocks);
        var parameter = getCurrentOperatorAdditonalInfo(additionalInfo, chainedIndex);
        var results = new List<ResultGridBlockInfo>(styles.Count);
        for (int s = 0; s < styles.Count; s++)
        {
            var group = getGridBlockInfoObjectsForStyle(blocks, styles[s]);
            if (group.Length == 0) continue;
            int n = operatorFunction(extract(group), parameter);
            results.Add(new ResultGridBlockInfo(styles[s], new NumericIntResultGridBlockContentInfo(n)));
        }
        return results;
    }

    /// <summary>
    /// One numeric result per style on the blocks, in order of first appearance: the function over
    /// that style's numbers (an empty array when its blocks hold no numbers).
    /// </summary>
    public static List<ResultGridBlockInfo> getOperatorResultForNumericData(GridBlockUIContentInfoHolder[] blocks, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, Func<int[], BaseOperatorCombinationAdditionalInfo?, int> operatorFunction, int chainedIndex)
    {
        ArgumentNullException.ThrowIfNull(operatorFunction);
        return reducePerStyle(blocks, additionalInfo, chainedIndex, extractIntValuesFromGridBlockInfoObjectsWithNumericContent, operatorFunction);
    }

    /// <summary>The same over the rows of words of text-based blocks.</summary>
    public static List<ResultGridBlockInfo> getOperatorNumericResultForTextBasedData(GridBlockUIContentInfoHolder[] blocks, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, Func<RowsOfWords?[], BaseOperatorCombinationAdditionalInfo?, int> operatorFunction, int chainedIndex)
    {
        ArgumentNullException.ThrowIfNull(operatorFunction);
        return reducePerStyle(blocks, additionalInfo, chainedIndex, extractRowsOfWordsValuesFromGridBlockInfoObjectsWithTextBasedContent, operatorFunction);
    }

    /// <summary>
    /// Maps every numeric block to a new numeric block holding the function of its number (same
    /// position and style) and lets <paramref name="nextOperator"/> reduce the mapped line with the
    /// same parameter array. Blocks of another kind leave a missing entry.
    /// </summary>
    public static List<ResultGridBlockInfo> getOperatorResultForNumericDataPassThroughSecondOperator(GridBlockUIContentInfoHolder[] blocks, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, Func<int, BaseOperatorCombinationAdditionalInfo?, int> operatorFunction, IOperator nextOperator, int chainedIndex, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        ArgumentNullException.ThrowIfNull(operatorFunction);
        return passThrough<NumericIntGridBlockContentInfo>(blocks, additionalInfo, chainedIndex, (numeric, parameter) => new NumericIntGridBlockContentInfo(operatorFunction(numeric.gridContentNumber, parameter)), nextOperator, completeGridBlockInfoObjectsMatrix);
    }

    /// <summary>
    /// The shared pass-through: every block whose content is a <typeparamref name="TContent"/> becomes a
    /// block holding what <paramref name="map"/> makes of it (same position and style); blocks of another
    /// kind leave a missing entry, which the next operator's grouping skips. The next operator reduces the
    /// mapped line with the same parameter array.
    /// </summary>
    private static List<ResultGridBlockInfo> passThrough<TContent>(GridBlockUIContentInfoHolder[] blocks, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, int chainedIndex, Func<TContent, BaseOperatorCombinationAdditionalInfo?, BaseGridBlockContentInfo> map, IOperator nextOperator, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
        where TContent : BaseGridBlockContentInfo
    {
        ArgumentNullException.ThrowIfNull(blocks);
        ArgumentNullException.ThrowIfNull(nextOperator);
        var parameter = getCurrentOperatorAdditonalInfo(additionalInfo, chainedIndex);
        var mapped = new GridBlockUIContentInfoHolder[blocks.Length];
        for (int i = 0; i < blocks.Length; i++)
        {
            var block = blocks[i];
            if (block?.gridBlockContentInfo is not TContent content) continue;
            mapped[i] = new GridBlockUIContentInfoHolder(block.rowNum, block.columnNum, map(content, parameter), block.gridStyle);
        }
        return nextOperator.getOperatorResult(mapped, additionalInfo, completeGridBlockInfoObjectsMatrix);
    }

    /// <summary>The same from the rows of words of text-based blocks to a number per block.</summary>
    public static List<ResultGridBlockInfo> getOperatorNumericResultForTextBasedDataPassThroughSecondOperator(GridBlockUIContentInfoHolder[] blocks, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, Func<RowsOfWords?, BaseOperatorCombinationAdditionalInfo?, int> operatorFunction, IOperator nextOperator, int chainedIndex, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        ArgumentNullException.ThrowIfNull(operatorFunction);
        return passThrough<TextBasedNumberLetterBoxGridBlockContentInfo>(blocks, additionalInfo, chainedIndex, (text, parameter) => new NumericIntGridBlockContentInfo(operatorFunction(text.gridBlockContentCreationInfo, parameter)), nextOperator, completeGridBlockInfoObjectsMatrix);
    }

    /// <summary>The same from the rows of words of text-based blocks to new rows of words per block.</summary>
    public static List<ResultGridBlockInfo> getOperatorTextBasedResultForTextBasedDataPassThroughSecondOperator(GridBlockUIContentInfoHolder[] blocks, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, Func<RowsOfWords?, BaseOperatorCombinationAdditionalInfo?, RowsOfWords?> operatorFunction, IOperator nextOperator, int chainedIndex, GridBlockUIContentInfoHolder[,]? completeGridBlockInfoObjectsMatrix)
    {
        ArgumentNullException.ThrowIfNull(operatorFunction);
        return passThrough<TextBasedNumberLetterBoxGridBlockContentInfo>(blocks, additionalInfo, chainedIndex, (text, parameter) => new TextBasedNumberLetterBoxGridBlockContentInfo(operatorFunction(text.gridBlockContentCreationInfo, parameter)), nextOperator, completeGridBlockInfoObjectsMatrix);
    }

    /// <summary>
    /// The word check of the word-search operators. When the first parameter says not to separate by
    /// style, the whole line is checked once, with no style; otherwise once per style group. The
    /// function builds each result itself.
    /// </summary>
    public static List<ResultGridBlockInfo> getOperatorCheckWordResultForWordSearchBasedData(GridBlockUIContentInfoHolder[] blocks, BaseOperatorCombinationAdditionalInfo[]? additionalInfo, Func<GridStyle?, RowsOfWords?[], BaseOperatorCombinationAdditionalInfo?, ResultGridBlockInfo> operatorFunction)
    {
        ArgumentNullException.ThrowIfNull(operatorFunction);
        var styles = getGridStylesUsed(blocks);
        // Always the first entry: the word-search rules copy their own separation setting into it.
        var parameter = additionalInfo is { Length: > 0 } ? additionalInfo[0] : null;
        var results = new List<ResultGridBlockInfo>(Math.Max(1, styles.Count));
        if (parameter is not null && !parameter.separateByStyle)
        {
            if (blocks.Length > 0)
                results.Add(operatorFunction(null, extractRowsOfWordsValuesFromGridBlockInfoObjectsWithTextBasedContent(blocks), parameter));
            return results;
        }
        for (int s = 0; s < styles.Count; s++)
        {
            var group = getGridBlockInfoObjectsForStyle(blocks, styles[s]);
            if (group.Length == 0) continue;
            results.Add(operatorFunction(styles[s], extractRowsOfWordsValuesFromGridBlockInfoObjectsWithTextBasedContent(group), parameter));
        }
        return results;
    }

    /// <summary>
    /// A block per numeric result, in order, for a chained operator: row and column −1, a new plain
    /// numeric content holding the result's number, the result's style.
    /// </summary>
    /// <exception cref="ArgumentException">A result holds no numeric content.</exception>
    public static GridBlockUIContentInfoHolder[] convertNumericIntResultIntoGridBlockInfo(List<ResultGridBlockInfo> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        var blocks = new GridBlockUIContentInfoHolder[results.Count];
        for (int i = 0; i < results.Count; i++)
        {
            var result = results[i];
            if (result?.gridBlockContentInfo is not NumericIntGridBlockContentInfo numeric)
                throw new ArgumentException($"result {i} ({result}) holds no number to pass on", nameof(results));
            blocks[i] = new GridBlockUIContentInfoHolder(-1, -1, new NumericIntGridBlockContentInfo(numeric.gridContentNumber), result.gridStyle);
        }
        return blocks;
    }

    /// <summary>The word spelt by the letters: the texts of the letters that have one, joined in order; null for a missing or empty list.</summary>
    public static string? getWordsFromLetterInfo(List<NumberLetterBoxMixCreationGridBlockInfo>? letters)
    {
        if (letters is null || letters.Count == 0) return null;
        if (letters.Count == 1) return letters[0]?.text ?? "";
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < letters.Count; i++)
        {
            var t = letters[i]?.text;
            if (t is not null) sb.Append(t);
        }
        return sb.ToString();
    }

    /// <summary>One word per row (null for a row without letters); null for missing or empty rows.</summary>
    public static List<string?>? getWordsFromRowsOfWords(RowsOfWords? rowsOfWords)
    {
        if (rowsOfWords is null || rowsOfWords.Count == 0) return null;
        var words = new List<string?>(rowsOfWords.Count);
        for (int i = 0; i < rowsOfWords.Count; i++) words.Add(getWordsFromLetterInfo(rowsOfWords[i]));
        return words;
    }

    /// <summary>Every block's words in block order, skipping blocks without rows; null for a missing or empty array.</summary>
    public static List<string?>? getWordsFromArrayofRowsOfWords(RowsOfWords?[]? arrayOfRowsOfWords)
    {
        if (arrayOfRowsOfWords is null || arrayOfRowsOfWords.Length == 0) return null;
        var words = new List<string?>();
        for (int i = 0; i < arrayOfRowsOfWords.Length; i++)
        {
            var blockWords = getWordsFromRowsOfWords(arrayOfRowsOfWords[i]);
            if (blockWords is not null) words.AddRange(blockWords);
        }
        return words;
    }
}
