using Tavolin.Engine;
using Tavolin.Grid.Model;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;

namespace Tavolin.Rules.NumbersLetters;

/// <summary>
/// How the letter and word rules fill a grid: each block's colour drawn from the styles, its word
/// places filled from two lists mixed half and half while both last, its words turned into
/// character records by the rule, and the text content laid out with the rule's spacing.
/// </summary>
public static class LetterRuleGrids
{
    /// <summary>The content's spacing value that the block view reads as no extra spacing.</summary>
    public const float NO_CHARACTER_SPACING = int.MinValue;

    /// <summary>The content's own spacing, for the rules that keep it.</summary>
    public const float DEFAULT_CHARACTER_SPACING = 0.1f;

    /// <summary>One word place per cell.</summary>
    public static int[] oneWordPerBlock(int numRows, int numColumns)
    {
        var places = new int[numRows * numColumns];
        Array.Fill(places, 1);
        return places;
    }

    /// <summary>One or two places per cell on grids of fewer than five cells (drawn row by row), else one.</summary>
    public static int[] oneOrTwoWordsPerBlockOnSmallGrids(int numRows, int numColumns)
    {
        var places = oneWordPerBlock(numRows, numColumns);
        if (numRows * numColumns < 5)
        {
            for (int i = 0; i < places.Length; i++) places[i] = RandomSource.shared.range(1, 3);
        }
        return places;
    }

    /// <summary>
    /// Fills the cells row by row: the block's style, then each place takes the next word of list 1
    /// or list 2 on a coin while both still hold words, else the next word of the one that does.
    /// </summary>
    public static GridBlockUIContentInfoHolder[,] fillFromTwoLists(int numRows, int numColumns, GridStyle[] styles, int[] wordsPerBlock, IReadOnlyList<string>? list1, IReadOnlyList<string>? list2, Func<List<string?>, RowsOfWords?> makeWords, float characterSpacing)
    {
        var random = RandomSource.shared;
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        int next1 = 0, next2 = 0, count1 = list1?.Count ?? 0, count2 = list2?.Count ?? 0;
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                var style = drawStyle(styles);
                var words = new List<string?>(wordsPerBlock[r * numColumns + c]);
                for (int k = 0; k < wordsPerBlock[r * numColumns + c]; k++)
                {
                    bool left1 = next1 < count1, left2 = next2 < count2;
                    if (left1 && left2)
                    {
                        if (random.range(0, 2) == 0) words.Add(list1![next1++]);
                        else words.Add(list2![next2++]);
                    }
                    else if (left1) words.Add(list1![next1++]);
                    else if (left2) words.Add(list2![next2++]);
                }
                grid[r, c] = holder(r, c, makeWords(words), characterSpacing, style);
            }
        }
        return grid;
    }

    /// <summary>Fills the cells row by row, each block's style drawn first and its words made by the rule.</summary>
    public static GridBlockUIContentInfoHolder[,] fillEach(int numRows, int numColumns, GridStyle[] styles, Func<int, int, RowsOfWords?> makeBlock, float characterSpacing)
    {
        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                var style = drawStyle(styles);
                grid[r, c] = holder(r, c, makeBlock(r, c), characterSpacing, style);
            }
        }
        return grid;
    }

    public static GridBlockUIContentInfoHolder holder(int row, int column, RowsOfWords? words, float characterSpacing, GridStyle? style) =>
        new(row, column, new TextBasedNumberLetterBoxGridBlockContentInfo(words) { characterSpacing = characterSpacing }, style);

    public static GridStyle? drawStyle(GridStyle[] styles) => styles.Length == 0 ? null : styles[RandomSource.shared.range(0, styles.Length)];

    /// <summary>Sets a status on every character of the block's words.</summary>
    public static RowsOfWords? mark(RowsOfWords? words, Action<NumberLetterBoxMixCreationGridBlockInfo, int, int> marker)
    {
        if (words is null) return null;
        foreach (var word in words)
        {
            if (word is null) continue;
            for (int i = 0; i < word.Count; i++) marker(word[i], i, word.Count);
        }
        return words;
    }
}
