/*
 * Works out the shape and contents of a letter grid and builds it. The decision methods turn the
 * round's settings into dimensions, word lengths, swipe directions and filler choices; createGrid
 * then deals words to lines, has fillGridBlockInfo place their letters, turns the result for
 * vertical swipes and fills the gaps. Placement is done in terms of lines and positions along a
 * line, and only createGrid translates that into rows and columns. The state kept between calls is
 * the cached blank and hash contents; the letters and settings are passed in.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Core.Words;
using Letter = System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>;

namespace Tavolin.WordSearch;

/// <summary>
/// Builds a word-search letter grid: the word in the correct line, decoy words in the others and
/// fillers where no word reaches. The primary dimension is the number of lines parallel to the
/// correct swipe, the secondary their length.
/// </summary>
public static class WordSearchGridHelper
{
    /// <summary>
    /// Built on first use and then given to each filler block that shows a blank or a hash, so this
    /// content must not be altered for the sake of one block.
    /// </summary>
    private static WordSearchGridBlockContentInfo? s_blank;
    private static WordSearchGridBlockContentInfo? s_hash;

    /// <summary>
    /// Clears both caches when the engine resets its statics; the next read of either property
    /// builds its content again.
    /// </summary>
    static WordSearchGridHelper() => EngineStatics.registerReset(() => (s_blank, s_hash) = (null, null));

    public static WordSearchGridBlockContentInfo BLANK_TEXT_CONTENT_INFO => s_blank ??= fixedLetter(" ");
    public static WordSearchGridBlockContentInfo HASH_TEXT_CONTENT_INFO => s_hash ??= fixedLetter("#");

    private static WordSearchGridBlockContentInfo fixedLetter(string text) =>
        new(new List<Letter> { getLetterInfo(text, ALPHABET_CASE_STATUS.UPPERCASE, null, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD) },
            (int)INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP);

    private static RandomSource random => RandomSource.shared;

    /// <summary>
    /// The upper bound of range is exclusive, so each index from 0 to Count - 1 can come up. The
    /// list must not be empty: callers test optional lists first, and the styles array needs at
    /// least one entry.
    /// </summary>
    private static T pick<T>(IReadOnlyList<T> list) => list[random.range(0, list.Count)];

    public static bool isHorizontal(SwipeDirection d) => d is SwipeDirection.LEFT_TO_RIGHT or SwipeDirection.RIGHT_TO_LEFT;

    /// <summary>
    /// Backward means reading against the order in which a line's blocks are stored, which is left
    /// to right or top to bottom.
    /// </summary>
    private static bool isBackward(SwipeDirection d) => d is SwipeDirection.RIGHT_TO_LEFT or SwipeDirection.BOTTOM_TO_TOP;

    // ---- decisions ----

    public static (int x, int y) getPrimarySecondaryDimensions(string? mainWord, WordSearchOpComboCreationAdditionalInfo settings)
    {
        var (pMin, pMax) = settings.minMaxPrimaryCorrectSwipeDirectionDimension;
        var (sMin, sMax) = settings.minMaxSecondaryDimension;
        int primary = drawInclusive(pMin, pMax);
        // The line is lengthened when the word would not fit: a draw of 5 with a 7-letter word
        // gives 7. Both dimensions are then raised to the minimum word length if they are below
        // it.
        int secondary = Math.Max(drawInclusive(sMin, sMax), mainWord?.Length ?? 0);
        return (Math.Max(primary, WordTables.MINIMUM_WORD_LENGTH), Math.Max(secondary, WordTables.MINIMUM_WORD_LENGTH));
    }

    /// <summary>
    /// The 1 is added because range leaves out its upper bound. A maximum at or below the minimum
    /// yields the minimum without a draw.
    /// </summary>
    private static int drawInclusive(int min, int max) => max <= min ? min : random.range(min, max + 1);

    public static List<WORD_LENGTH> getAllowedWordLengths(WordSearchOpComboCreationAdditionalInfo settings, (int x, int y) dimensions)
    {
        var allowed = settings.allowedLengths;
        // A missing or empty list, or one that contains ANY, places no limit on lengths.
        bool everyLength = allowed is not { Count: > 0 } || allowed.Contains(WORD_LENGTH.ANY);
        var result = new List<WORD_LENGTH>();
        // Lengths are also capped by the line length, so a word drawn from this list fits its
        // line. With lines of 6 blocks nothing above 6 is returned, whatever the settings allow.
        for (int length = WordTables.MINIMUM_WORD_LENGTH; length <= WordTables.MAXIMUM_WORD_LENGTH && length <= dimensions.y; length++)
            if (everyLength || allowed!.Contains((WORD_LENGTH)length)) result.Add((WORD_LENGTH)length);
        return result;
    }

    public static List<SwipeDirection> getAllowedSwipeDirections(WordSearchOpComboCreationAdditionalInfo settings, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType)
    {
        // The settings' list is copied because entries may be added below, and those must not leak
        // back into the settings.
        var list = settings.allowedDirections is { Count: > 0 } given
            ? new List<SwipeDirection>(given)
            : new List<SwipeDirection> { SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.RIGHT_TO_LEFT, SwipeDirection.TOP_TO_BOTTOM, SwipeDirection.BOTTOM_TO_TOP };
        // A rule that works on rows only needs a horizontal direction to choose from. Both are
        // added when the settings name none; the vertical entries stay in the list.
        if (rowColumnType == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_ONLY && !list.Any(isHorizontal))
            list.AddRange(new[] { SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.RIGHT_TO_LEFT });
        // The same for column-only rules: all entries being horizontal means there is no vertical
        // one yet.
        if (rowColumnType == OPERATOR_COMBINATION_ROW_COLUMN_TYPE.COLUMN_ONLY && list.All(isHorizontal))
            list.AddRange(new[] { SwipeDirection.TOP_TO_BOTTOM, SwipeDirection.BOTTOM_TO_TOP });
        return list;
    }

    /// <summary>Where some lines will hold no word, letters are mixed into the fillers so those lines do not stand out.</summary>
    public static EXTRA_BLOCKS_STATUS getExtraBlockStatus(IReadOnlyList<string>? decoys, WordSearchOpComboCreationAdditionalInfo settings, (int x, int y) dimensions)
    {
        var status = settings.extraBlockStatus;
        // One line holds the main word, so x - 1 decoys are enough to cover the rest. With 6
        // lines, 5 decoys keep the configured status, while 3 decoys turn BLANK into
        // MIXED_BLANK_LETTERS.
        if (decoys is { Count: > 0 } && decoys.Count >= dimensions.x - 1) return status;
        return status switch
        {
            EXTRA_BLOCKS_STATUS.BLANK => EXTRA_BLOCKS_STATUS.MIXED_BLANK_LETTERS,
            EXTRA_BLOCKS_STATUS.MIXED_BLANK_HASH => EXTRA_BLOCKS_STATUS.MIXED_BLANK_LETTERS_HASH,
            EXTRA_BLOCKS_STATUS.FILLED_HASH => EXTRA_BLOCKS_STATUS.MIXED_HASH_LETTERS,
            _ => status,
        };
    }

    public static WORDS_FILL_START_END_STATUS getStartEndStatus(string? mainWord, IReadOnlyList<string>? decoys, WordSearchOpComboCreationAdditionalInfo settings, (int x, int y) dimensions)
    {
        var status = settings.startEndStatus;
        // This reads the configured filler, not the one getExtraBlockStatus may have put in its
        // place.
        if (settings.extraBlockStatus != EXTRA_BLOCKS_STATUS.BLANK) return status;
        int longest = Math.Max(mainWord?.Length ?? 0, decoys is { Count: > 0 } ? decoys.Max(w => w?.Length ?? 0) : 0);
        // When even the longest word leaves room in its line, a shared start or end gives way to
        // RANDOM. With lines of 8 blocks, a longest word of 6 letters does this; one of 8 letters
        // keeps the status.
        return status != WORDS_FILL_START_END_STATUS.RANDOM && longest < dimensions.y ? WORDS_FILL_START_END_STATUS.RANDOM : status;
    }

    // ---- the grid ----

    public static GridBlockUIContentInfoHolder[,] createGrid(int rows, int columns, string? mainWord, IReadOnlyList<string>? decoys, SwipeRowColumnInfoWrapper correctLine,
        WORDS_FILL_DIRECTION_STATUS fillDirection, WORDS_FILL_START_END_STATUS startEnd, EXTRA_BLOCKS_STATUS extraBlocks, GridStyle[] styles, WordSearchOpComboCreationAdditionalInfo settings)
    {
        var direction = correctLine.correctSwipeDirection;
        bool horizontal = isHorizontal(direction);
        // From here on a line is a row for horizontal swipes and a column for vertical ones, so
        // the placement code needs only one form.
        int lines = horizontal ? rows : columns;
        int lineLength = horizontal ? columns : rows;
        int correctIndex = horizontal ? correctLine.correctRowNum : correctLine.correctColNum;

        var wordsPerLine = new string?[lines];
        var unusedDecoys = decoys?.Where(w => !string.IsNullOrEmpty(w)).ToList() ?? new List<string>();
        var freeLines = Enumerable.Range(0, lines).ToList();
        // Lines are visited in random order, so when the decoys run out the lines left without a
        // word are scattered and not all at the end.
        while (freeLines.Count > 0)
        {
            int at = random.range(0, freeLines.Count);
            int line = freeLines[at];
            freeLines.RemoveAt(at);
            // Both numbers are compared, so the one for the axis not in use has to match no line;
            // otherwise a second line would take the main word.
            if (line == correctLine.correctRowNum || line == correctLine.correctColNum) wordsPerLine[line] = mainWord;
            else if (unusedDecoys.Count > 0)
            {
                // A used decoy is removed, so each list entry fills at most one line; surplus
                // decoys are ignored.
                int d = random.range(0, unusedDecoys.Count);
                wordsPerLine[line] = unusedDecoys[d];
                unusedDecoys.RemoveAt(d);
            }
        }
        // The default of -1 keeps Max from throwing when no line has a word, and it also switches
        // off the shared start and end further on.
        int maxLength = wordsPerLine.Where(w => !string.IsNullOrEmpty(w)).Select(w => w!.Length).DefaultIfEmpty(-1).Max();

        var byLine = fillGridBlockInfo(lines, lineLength, wordsPerLine, maxLength, direction, correctIndex, startEnd, fillDirection, styles, settings);
        GridBlockUIContentInfoHolder[,] grid;
        if (horizontal) grid = byLine;
        else
        {
            grid = new GridBlockUIContentInfoHolder[rows, columns];
            for (int c = 0; c < columns; c++)
                for (int r = 0; r < rows; r++)
                    if (byLine[c, r] is { } holder)
                    {
                        holder.rowNum = r;
                        holder.columnNum = c;
                        grid[r, c] = holder;
                    }
        }

        // Collected before any filler goes in, so blanks and hashes cannot be reused as letters.
        // Repeats are kept, which makes a letter that occurs twice twice as likely to be picked.
        var present = new List<Letter>();
        foreach (var holder in grid)
            if (holder?.gridBlockContentInfo is TextBasedNumberLetterBoxGridBlockContentInfo { gridBlockContentCreationInfo: { Count: > 0 } letters }) present.Add(letters[0]);
        fillEmptySlotsInGridBlocks(grid, extraBlocks, styles, present, settings);
        // The first pass can leave gaps, for instance when letters are to be reused but none are
        // present. This pass puts a blank in whatever is still empty.
        fillEmptySlotsInGridBlocks(grid, EXTRA_BLOCKS_STATUS.BLANK, styles, present, settings);
        return grid;
    }

    /// <summary>A grid whose rows are the lines; blocks no word reaches stay empty.</summary>
    public static GridBlockUIContentInfoHolder[,] fillGridBlockInfo(int lines, int lineLength, IReadOnlyList<string?> wordsPerLine, int maxLength, SwipeDirection correctDirection,
        int correctLineIndex, WORDS_FILL_START_END_STATUS startEnd, WORDS_FILL_DIRECTION_STATUS fillDirection, GridStyle[] styles, WordSearchOpComboCreationAdditionalInfo settings)
    {
        var grid = new GridBlockUIContentInfoHolder[lines, lineLength];
        // The shared start leaves room for the longest word: with 8 blocks and a longest word of 5
        // it is 0 to 3. A value of -1 means there is no shared start.
        int s = startEnd == WORDS_FILL_START_END_STATUS.START_SAME_POSITION && maxLength > 0 ? random.range(0, Math.Max(0, lineLength - maxLength) + 1) : -1;
        // The shared end lies far enough in for the longest word: with 8 blocks and a longest word
        // of 5 it is 4 to 7.
        int e = startEnd == WORDS_FILL_START_END_STATUS.END_SAME_POSITION && maxLength > 0 ? random.range(Math.Min(maxLength - 1, lineLength - 1), lineLength) : -1;
        bool horizontal = isHorizontal(correctDirection);
        for (int line = 0; line < lines; line++)
        {
            var word = wordsPerLine[line];
            if (string.IsNullOrEmpty(word)) continue;
            var letters = convertWordIntoGridBlockContentInfo(word, settings.allowedCases, settings.fontsToUse, settings.sizePercentages);
            var direction = correctDirection;
            // The correct line keeps its direction, since that is the swipe the round expects;
            // only the other lines may be turned round.
            if (line != correctLineIndex && fillDirection == WORDS_FILL_DIRECTION_STATUS.DUAL_DIRECTION)
            {
                bool forward = Util.getProbabilityBoolValue(50);
                direction = horizontal ? (forward ? SwipeDirection.LEFT_TO_RIGHT : SwipeDirection.RIGHT_TO_LEFT) : (forward ? SwipeDirection.TOP_TO_BOTTOM : SwipeDirection.BOTTOM_TO_TOP);
            }
            int start = s, end = e;
            // Indices count in a word's own reading direction, so a reversed line needs its index
            // mirrored and start swapped with end to line up on the same block. With 8 blocks and
            // a shared start of 2, a reversed word gets end 5, and its last letter lands on block
            // 2.
            if (isBackward(direction) != isBackward(correctDirection))
            {
                if (s >= 0) (start, end) = (-1, lineLength - 1 - s);
                else if (e >= 0) (start, end) = (lineLength - 1 - e, -1);
            }
            var contents = getBaseGridBlockContentInfoForRowColumn(lineLength, letters, start, end, direction, settings);
            for (int b = 0; b < lineLength; b++)
                if (contents[b] is { } content) grid[line, b] = new GridBlockUIContentInfoHolder(line, b, content, pick(styles));
        }
        return grid;
    }

    /// <summary>One entry per block of the line in left-to-right (top-to-bottom) order; indices are counted in the word's own reading direction.</summary>
    public static WordSearchGridBlockContentInfo?[] getBaseGridBlockContentInfoForRowColumn(int lineLength, IReadOnlyList<Letter> word, int startIndex, int endIndex, SwipeDirection direction, WordSearchOpComboCreationAdditionalInfo settings)
    {
        int g = word.Count;
        var result = new WordSearchGridBlockContentInfo?[lineLength];
        // A word that is empty or longer than the line places nothing, and the whole line is left
        // to the fillers.
        if (g == 0 || g > lineLength) return result;
        // With no usable index the start is drawn at random among those that fit: 5 letters in 8
        // blocks give 0 to 3.
        if ((startIndex < 0 && endIndex < 0) || (startIndex >= lineLength && endIndex >= lineLength)) (startIndex, endIndex) = (random.range(0, lineLength - g + 1), -1);
        // An index that would push the word out of its line is pulled back in.
        if (endIndex >= 0) endIndex = Math.Clamp(endIndex, g - 1, lineLength - 1);
        else startIndex = Math.Clamp(startIndex, 0, lineLength - g);
        bool backward = isBackward(direction);
        for (int k = 0; k < g; k++)
        {
            // A set end index takes precedence over the start: the last letter goes on it and the
            // others count back from there.
            int block = endIndex >= 0 ? endIndex - g + 1 + k : startIndex + k;
            // Turns a reading position into a stored one. For a backward word with start 1 in 8
            // blocks, the first letter goes to block 6, the second to 5.
            if (backward) block = lineLength - 1 - block;
            result[block] = getGridBlockContentInfoForCreationInfo(word[k], settings.allowedRotations);
        }
        return result;
    }

    public static void fillEmptySlotsInGridBlocks(GridBlockUIContentInfoHolder[,] grid, EXTRA_BLOCKS_STATUS status, GridStyle[] styles, IReadOnlyList<Letter> present, WordSearchOpComboCreationAdditionalInfo settings)
    {
        // Blocks that already have content are left alone, so calling this repeatedly only fills
        // what is still empty. Null content leaves the block empty for a later call.
        for (int r = 0; r < grid.GetLength(0); r++)
            for (int c = 0; c < grid.GetLength(1); c++)
                if (grid[r, c]?.gridBlockContentInfo is null && getContentInfoForBlockStatus(status, present, settings) is { } content)
                    grid[r, c] = new GridBlockUIContentInfoHolder(r, c, content, pick(styles));
    }

    /// <summary>
    /// Called once per empty block, so the mixed statuses draw afresh for each one. They resolve to
    /// a simple status and call this method again; reusing letters yields null when none are
    /// present.
    /// </summary>
    public static WordSearchGridBlockContentInfo? getContentInfoForBlockStatus(EXTRA_BLOCKS_STATUS status, IReadOnlyList<Letter> present, WordSearchOpComboCreationAdditionalInfo settings) => status switch
    {
        EXTRA_BLOCKS_STATUS.BLANK => BLANK_TEXT_CONTENT_INFO,
        EXTRA_BLOCKS_STATUS.FILLED_HASH => HASH_TEXT_CONTENT_INFO,
        EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS => present.Count == 0 ? null : getGridBlockContentInfoForCreationInfo(pick(present), settings.allowedRotations),
        EXTRA_BLOCKS_STATUS.MIXED_BLANK_LETTERS => getContentInfoForBlockStatus(random.range(0, 2) == 0 ? EXTRA_BLOCKS_STATUS.BLANK : EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS, present, settings),
        EXTRA_BLOCKS_STATUS.MIXED_BLANK_HASH => random.range(0, 2) == 0 ? BLANK_TEXT_CONTENT_INFO : HASH_TEXT_CONTENT_INFO,
        EXTRA_BLOCKS_STATUS.MIXED_HASH_LETTERS => getContentInfoForBlockStatus(random.range(0, 2) == 0 ? EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS : EXTRA_BLOCKS_STATUS.FILLED_HASH, present, settings),
        EXTRA_BLOCKS_STATUS.MIXED_BLANK_LETTERS_HASH => getContentInfoForBlockStatus(random.range(0, 3) switch
        {
            0 => EXTRA_BLOCKS_STATUS.BLANK,
            1 => EXTRA_BLOCKS_STATUS.FILLED_REUSE_LETTERS,
            _ => EXTRA_BLOCKS_STATUS.FILLED_HASH,
        }, present, settings),
        _ => null,
    };

    public static WordSearchGridBlockContentInfo getGridBlockContentInfoForCreationInfo(Letter letter, IReadOnlyList<INVERTED_Y_AXIS_STATUS>? rotations)
    {
        // Rotation is drawn per block, so letters of one word can be turned differently. A reused
        // letter keeps its case, font and size but gets a new rotation.
        var rotation = rotations is { Count: > 0 } ? pick(rotations) : INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP;
        return new WordSearchGridBlockContentInfo(new List<Letter> { letter }, (int)rotation);
    }

    public static List<Letter> convertWordIntoGridBlockContentInfo(string word, IReadOnlyList<ALPHABET_CASE_STATUS>? cases, IReadOnlyList<string>? fonts, IReadOnlyList<int>? sizes)
    {
        var result = new List<Letter>(word.Length);
        foreach (char ch in word)
        {
            // Case, font and size are drawn for each letter separately, so one word can mix them.
            // An empty list falls back to upper case, the standard font and the wildcard size.
            var letterCase = cases is { Count: > 0 } ? pick(cases) : ALPHABET_CASE_STATUS.UPPERCASE;
            var font = fonts is { Count: > 0 } ? pick(fonts) : null;
            int size = sizes is { Count: > 0 } ? pick(sizes) : NumberLetterBoxMixCreationGridBlockInfo.WILDCARD;
            result.Add(getLetterInfo(ch.ToString(), letterCase, font, size));
        }
        return result;
    }

    public static Letter getLetterInfo(string letter, ALPHABET_CASE_STATUS letterCase, string? font, int sizePercentage)
    {
        var records = Words.convertStringIntoGridBlockCreationInfo(letter, false, false, (int)letterCase) ?? new Letter();
        foreach (var record in records)
        {
            // Lower case uses its own font and ignores the one passed in; only other cases honour
            // the drawn font.
            record.fontToUse = letterCase == ALPHABET_CASE_STATUS.LOWERCASE ? TextUtil.WORD_SEARCH_LOWERCASE_TEXT_FONT_NAME : font ?? TextUtil.WORD_SEARCH_UPPERCASE_TEXT_FONT_NAME;
            record.sizePercentage = sizePercentage;
        }
        return records;
    }

    /// <summary>The block's first letter, or none for an empty or non-text block.</summary>
    public static string? getTextValueInsideGridBlockInfo(GridBlockUIContentInfoHolder? block) =>
        block?.gridBlockContentInfo is TextBasedNumberLetterBoxGridBlockContentInfo { gridBlockContentCreationInfo: { Count: > 0 } lines } && lines[0].Count > 0 ? lines[0][0].text : null;
}
