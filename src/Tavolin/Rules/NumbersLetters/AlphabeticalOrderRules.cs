using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Boxes;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Operators;
using Tavolin.Rules.Core.Operators.Words;
using static Tavolin.Rules.NumbersLetters.LetterRuleGrids;
using RowsOfWords = System.Collections.Generic.List<System.Collections.Generic.List<Tavolin.Grid.Model.NumberLetterBoxMixCreationGridBlockInfo>>;
using RuleText = Tavolin.Rules.Text.AlphabetOperatorCombinationsRuleText;
using WordList = Tavolin.Rules.Core.Words.Words;

namespace Tavolin.Rules.NumbersLetters;

/// <summary>
/// What the line-order rules share: one colour and one expected order, which stays even when it is
/// 0; on grids of more than four cells the rule builds the correct line itself and fills the other
/// cells with copies of its blocks, so only the order tells the lines apart.
/// </summary>
public abstract class LineOrderMatchOperatorCombination : OperatorCombination
{
    protected LineOrderMatchOperatorCombination()
        : base(1, 1)
    {
        needsAllUniqueBlocksCriteria = true;
    }

    public override void setupGridStylesCounts()
    {
        numGridStylesToUseInGrid = 1;
        numGridStylesToUseForResultMatching = 1;
    }

    // An expected 0 (alphabetical, ascending) is an answer, not an empty count.
    public override void setNeedsToRemoveZeroCountResultsMatch() => needsToRemoveZeroCountResultsMatch = false;

    public override OperatorCombinationGridBlockInfoWrapper generateGridBlockInfoObjects(int numRows, int numColumns, GridStyle[] styles) =>
        generateInfoWrapper(numRows, numColumns, styles);

    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper(int numRows, int numColumns, GridStyle[] styles) =>
        numRows * numColumns > 4 ? generateInfoWrapper3x3(numRows, numColumns, styles) : generateInfoWrapper2x2(numRows, numColumns, styles);

    public abstract OperatorCombinationGridBlockInfoWrapper generateInfoWrapper2x2(int numRows, int numColumns, GridStyle[] styles);

    /// <summary>Called once the correct line's direction is known, before its blocks are made.</summary>
    protected virtual void prepareChosenLine(int numRows, int numColumns) { }

    /// <summary>The count blocks of the chosen line in line order, not yet placed.</summary>
    protected abstract GridBlockUIContentInfoHolder[] chosenLineBlocks(int count, GridStyle[] styles);

    /// <summary>The spacing of the copies filling the other cells.</summary>
    protected abstract float fillSpacing { get; }

    public virtual OperatorCombinationGridBlockInfoWrapper generateInfoWrapper3x3(int numRows, int numColumns, GridStyle[] styles)
    {
        var random = RandomSource.shared;
        var chosen = chooseOperator(null);
        prepareChosenLine(numRows, numColumns);
        bool isRow = ReferenceEquals(chosen, leftOperator) || ReferenceEquals(chosen, rightOperator);
        int row = SwipeRowColumnInfoWrapper.NO_LINE, column = SwipeRowColumnInfoWrapper.NO_LINE;
        GridBlockUIContentInfoHolder[] line;
        if (isRow)
        {
            row = random.range(0, numRows);
            line = chosenLineBlocks(numColumns, styles);
        }
        else
        {
            column = random.range(0, numColumns);
            line = chosenLineBlocks(numRows, styles);
        }

        var pool = new List<RowsOfWords?>(line.Length);
        foreach (var block in line) pool.Add((block.gridBlockContentInfo as TextBasedNumberLetterBoxGridBlockContentInfo)?.gridBlockContentCreationInfo);

        var grid = new GridBlockUIContentInfoHolder[numRows, numColumns];
        int next = 0;
        for (int r = 0; r < numRows; r++)
        {
            for (int c = 0; c < numColumns; c++)
            {
                if (r == row || c == column)
                {
                    var block = line[next++];
                    block.rowNum = r;
                    block.columnNum = c;
                    grid[r, c] = block;
                    continue;
                }
                // The copies share the line's word lists; nothing changes them after the build.
                var words = pool[random.range(0, pool.Count)];
                grid[r, c] = holder(r, c, words, fillSpacing, drawStyle(styles));
            }
        }
        return generateOpComboGridBlockInfoWrapper(grid, new SwipeRowColumnInfoWrapper(row, column, getCorrectSwipeDirection(chosen)));
    }

    /// <summary>Lays the blocks out row by row after two shuffles, each block in a drawn colour.</summary>
    protected static GridBlockUIContentInfoHolder[,] layOutShuffled(int numRows, int numColumns, GridStyle[] styles, List<RowsOfWords?> blocks, float spacing)
    {
        NumberRuleGenerators.newShuffleSource().Shuffle(blocks);
        return fillEach(numRows, numColumns, styles, (r, c) => blocks[r * numColumns + c], spacing);
    }

    protected static RowsOfWords? one(string? word, bool setVowelConsonantStatus, bool setFontBasedOnContentStatus, int caseStatus) =>
        WordList.convertStringsIntoGridBlockCreationInfos([word], setVowelConsonantStatus, setFontBasedOnContentStatus, caseStatus);

    /// <summary>The entries sorted in text order, and reversed on a coin.</summary>
    protected static void sortMaybeReversed(List<string> entries)
    {
        entries.Sort(StringComparer.Ordinal);
        if (RandomSource.shared.range(0, 2) == 1) entries.Reverse();
    }
}

// ---- letters in order ----

/// <summary>The line whose letters (or, for larger blocks, words) read in alphabetical or reverse order in the swipe direction.</summary>
[RuleLeaf("ALPHA_REVERSE_ORDER_WORD_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "AlphaReverseOrderWordMatchOperatorCombination_RowOnly", columnOnly = "AlphaReverseOrderWordMatchOperatorCombination_ColumnOnly")]
public partial class AlphaReverseOrderWordMatchOperatorCombination : LineOrderMatchOperatorCombination
{
    /// <summary>The kind of block of the chosen line; 0 until a grid of more than four cells is built.</summary>
    public int wordSize;

    /// <summary>Runs of three letters a short line is taken from.</summary>
    public readonly List<string[]> orderedLists;

    public AlphaReverseOrderWordMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(makeChain);
        orderedLists =
        [
            ["A", "B", "C"], ["D", "E", "F"], ["G", "H", "I"], ["I", "J", "K"], ["L", "M", "N"], ["M", "N", "O"],
            ["P", "Q", "R"], ["R", "S", "T"], ["S", "T", "U"], ["U", "V", "W"], ["X", "Y", "Z"],
        ];
    }

    protected virtual IOperator makeChain() => new WordsOrderOperator(null, 0);

    public override OperatorCombinationGridBlockInfoWrapper generateInfoWrapper(int numRows, int numColumns, GridStyle[] styles)
    {
        if (numRows * numColumns <= 4) needsAllUniqueBlocksCriteria = false;
        return base.generateInfoWrapper(numRows, numColumns, styles);
    }

    public virtual int getWordSizeBasedOnNumRowColumns(int numRows, int numColumns) => 1;

    protected override void prepareChosenLine(int numRows, int numColumns) => wordSize = getWordSizeBasedOnNumRowColumns(numRows, numColumns);

    protected override GridBlockUIContentInfoHolder[] chosenLineBlocks(int count, GridStyle[] styles) => getSelectedMatchConditionWords(count, styles, wordSize);

    protected override float fillSpacing => DEFAULT_CHARACTER_SPACING;

    /// <summary>Count distinct capitals in order (a run of three for short lines), one per block, in one drawn colour.</summary>
    public virtual GridBlockUIContentInfoHolder[] getSelectedMatchConditionWords(int count, GridStyle[] styles, int wordSize)
    {
        var style = drawStyle(styles);
        var letters = WordList.getUniqueWords(count, ALL_UPPERCASE) ?? [];
        if (count <= 3) letters = [.. orderedLists[RandomSource.shared.range(0, orderedLists.Count)]];
        sortMaybeReversed(letters);
        var blocks = new GridBlockUIContentInfoHolder[count];
        for (int i = 0; i < count; i++)
        {
            blocks[i] = holder(SwipeRowColumnInfoWrapper.NO_LINE, SwipeRowColumnInfoWrapper.NO_LINE,
                one(letters[i], false, true, (int)ALPHABET_CASE_STATUS.UPPERCASE), DEFAULT_CHARACTER_SPACING, style);
        }
        return blocks;
    }

    private static IReadOnlyList<string> ALL_UPPERCASE => BaseNumberLetterMixCountMatchOperatorCombination.ALL_UPPERCASE;

    /// <summary>
    /// Count capitals a fixed step (1 or 2) apart from a drawn start, shuffled: any two of them
    /// differ, so every two-block line reads in one order or the other.
    /// </summary>
    public static List<RowsOfWords?> getLetters2x2(int count)
    {
        int start = RandomSource.shared.range(3, 26 - 2 * count);
        int step = RandomSource.shared.range(1, 3);
        var blocks = new List<RowsOfWords?>(count);
        for (int i = 0; i < count; i++) blocks.Add(one(ALL_UPPERCASE[start + i * step], false, true, (int)ALPHABET_CASE_STATUS.UPPERCASE));
        NumberRuleGenerators.newShuffleSource().Shuffle(blocks);
        return blocks;
    }

    public override OperatorCombinationGridBlockInfoWrapper generateInfoWrapper2x2(int numRows, int numColumns, GridStyle[] styles) =>
        generateOpComboGridBlockInfoWrapper(layOutShuffled(numRows, numColumns, styles, getLetters2x2(numRows * numColumns), DEFAULT_CHARACTER_SPACING));

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    public override SceneObject? instantiateRuleDisplayGameObject() =>
        OperatorCombinationUtil.instantiateAlphaReverseOrderRuleDisplayGameObject(gridBlockInfoWrapper?.resultGridBlockInfoObjects, getRuleText());

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public virtual string getRuleText() =>
        RuleText.getAlphaReverseAlphaWordsMatchRowColumnTextCondition(styleInfoInUse, wordSize, needsToRemoveZeroCountResultsMatch, needsAllUniqueBlocksCriteria, RuleText.getOperatorCombinationType(this));
}

/// <summary>The line whose words' last letters read in alphabetical or reverse order in the swipe direction.</summary>
[RuleLeaf("LAST_LETTER_ALPHA_REVERSE_ORDER_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "LastLetterAlphaReverseOrderMatchOperatorCombination_RowOnly", columnOnly = "LastLetterAlphaReverseOrderMatchOperatorCombination_ColumnOnly")]
public partial class LastLetterAlphaReverseOrderMatchOperatorCombination : AlphaReverseOrderWordMatchOperatorCombination
{
    public LastLetterAlphaReverseOrderMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    protected override IOperator makeChain() => new LastLetterOperator(new WordsOrderOperator(null, 1), 0);

    public override int getWordSizeBasedOnNumRowColumns(int numRows, int numColumns) => RandomSource.shared.range(2, 5);

    /// <summary>Count words whose distinct last letters run in order, small letters as drawn.</summary>
    public override GridBlockUIContentInfoHolder[] getSelectedMatchConditionWords(int count, GridStyle[] styles, int wordSize)
    {
        var style = drawStyle(styles);
        var letters = WordList.getUniqueWords(count, BaseNumberLetterMixCountMatchOperatorCombination.ALL_LOWERCASE) ?? [];
        sortMaybeReversed(letters);
        var words = WordList.singletonInstance;
        var blocks = new GridBlockUIContentInfoHolder[count];
        for (int i = 0; i < count; i++)
        {
            var drawn = words.getWordsEndingWithSpecificLetter(1, wordSize == 2 ? 2 : 3, letters[i]);
            string word = drawn is [var first, ..] ? first : letters[i];
            blocks[i] = holder(SwipeRowColumnInfoWrapper.NO_LINE, SwipeRowColumnInfoWrapper.NO_LINE,
                one(word, true, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD), DEFAULT_CHARACTER_SPACING, style);
        }
        return blocks;
    }

    public override string getRuleText() =>
        RuleText.getLastLetterAlphaReverseOrderMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, needsAllUniqueBlocksCriteria, RuleText.getOperatorCombinationType(this));
}

// ---- word lengths in order ----

/// <summary>The line whose words' letter counts rise or fall in the swipe direction.</summary>
[RuleLeaf("LETTERS_IN_WORD_COUNT_ORDER_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "LettersInWordCountOrderMatchOperatorCombination_RowOnly", columnOnly = "LettersInWordCountOrderMatchOperatorCombination_ColumnOnly")]
public partial class LettersInWordCountOrderMatchOperatorCombination : LineOrderMatchOperatorCombination
{
    /// <summary>Draws of the small grid's correct line before one of rising or falling lengths turns up.</summary>
    public const int MAX_SMALL_GRID_LINE_DRAWS = 1000;

    public LettersInWordCountOrderMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new AllLettersCountOperator(new NumbersOrderOperator(null, 1, false), 0));
    }

    protected override GridBlockUIContentInfoHolder[] chosenLineBlocks(int count, GridStyle[] styles) => getSelectedMatchConditionWords(count, styles);

    protected override float fillSpacing => NO_CHARACTER_SPACING;

    /// <summary>Words of 2, 3, 4 … letters (random letters from five on), reversed on a coin, in one drawn colour.</summary>
    public static GridBlockUIContentInfoHolder[] getSelectedMatchConditionWords(int count, GridStyle[] styles)
    {
        var style = drawStyle(styles);
        var blocks = new GridBlockUIContentInfoHolder[count];
        for (int i = 0; i < count; i++)
        {
            blocks[i] = holder(SwipeRowColumnInfoWrapper.NO_LINE, SwipeRowColumnInfoWrapper.NO_LINE,
                one(WordList.createWordWithLetterCount(i + 2), false, true, (int)ALPHABET_CASE_STATUS.LOWERCASE), NO_CHARACTER_SPACING, style);
        }
        if (RandomSource.shared.range(0, 2) == 1) Array.Reverse(blocks);
        return blocks;
    }

    /// <summary>A two-, three-, four- and three-or-four-letter word, as many as asked, shuffled.</summary>
    public static List<RowsOfWords?> getWords2x2(int count)
    {
        var words = WordList.singletonInstance;
        var blocks = new List<RowsOfWords?>(count);
        for (int i = 0; i < count; i++)
        {
            var drawn = (i % 4) switch
            {
                0 => words.getTwoLetterWords(1),
                1 => words.getThreeLetterWords(1),
                2 => words.getFourLetterWords(1),
                _ => words.getThreeOrFourLetterWords(1),
            };
            blocks.Add(one(drawn is [var w, ..] ? w : null, false, true, (int)ALPHABET_CASE_STATUS.LOWERCASE));
        }
        NumberRuleGenerators.newShuffleSource().Shuffle(blocks);
        return blocks;
    }

    public override OperatorCombinationGridBlockInfoWrapper generateInfoWrapper2x2(int numRows, int numColumns, GridStyle[] styles)
    {
        var grid = layOutShuffled(numRows, numColumns, styles, getWords2x2(numRows * numColumns), NO_CHARACTER_SPACING);
        // At most one two-word line can hold equal lengths, so a rising or falling line soon turns up.
        for (int draw = 0; draw < MAX_SMALL_GRID_LINE_DRAWS; draw++)
        {
            var wrapper = generateOpComboGridBlockInfoWrapper(grid);
            if (wrapper.resultGridBlockInfoObjects is [{ gridBlockContentInfo: NumericIntGridBlockContentInfo { gridContentNumber: (int)NUMBERS_ORDER.ASCENDING or (int)NUMBERS_ORDER.DESCENDING } }, ..])
                return wrapper;
        }
        throw new InvalidOperationException($"{GetType().Name}: no line of the {numRows}x{numColumns} grid has rising or falling word lengths after {MAX_SMALL_GRID_LINE_DRAWS} draws");
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT, BaseOperatorCombinationAdditionalInfo.EMPTY_OBJECT];

    public override SceneObject? instantiateRuleDisplayGameObject()
    {
        var results = gridBlockInfoWrapper?.resultGridBlockInfoObjects;
        return OperatorCombinationUtil.instantiateAscDescRuleDisplayGameObject(OperatorCombinationUtil.getGenericRuleDisplayPrefabBasedOnSelectedMatchConditions(results), results, getRuleText());
    }

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.MAX_ROW_COLUMN_COUNT);

    public virtual string getRuleText() =>
        RuleText.getLettersInWordCountOrderMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, needsAllUniqueBlocksCriteria, RuleText.getOperatorCombinationType(this));
}

// ---- blocks whose letters are in order ----

/// <summary>The count of blocks whose letters run in alphabetical order, in each colour of the line.</summary>
[RuleLeaf("BLOCKS_WITH_ALPHABETICAL_ORDER_LETTERS_IN_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "BlocksWithAlphabeticalOrderLettersInWordCountMatchOperatorCombination_RowOnly", columnOnly = "BlocksWithAlphabeticalOrderLettersInWordCountMatchOperatorCombination_ColumnOnly")]
public partial class BlocksWithAlphabeticalOrderLettersInWordCountMatchOperatorCombination : MatrixGridOperatorCombination
{
    public BlocksWithAlphabeticalOrderLettersInWordCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching)
    {
        setSameOperatorOnAllSides(static () => new BlocksWithOrderedLettersInWordCountOperator(0));
    }

    protected virtual WORDS_ORDER countedOrder => WORDS_ORDER.ALPHABETICAL_ORDER;

    public override GridBlockUIContentInfoHolder[,] generateGridBlockInfoMatrix(int numRows, int numColumns, GridStyle[] styles) =>
        fillEach(numRows, numColumns, styles, (_, _) =>
        {
            var order = getOrderOfLettersInWord();
            int length = RandomSource.shared.range(2, 4);
            var letters = WordList.getUniqueWords(length, BaseNumberLetterMixCountMatchOperatorCombination.ALL_UPPERCASE) ?? [];
            if (order != WORDS_ORDER.MIXED_ORDER) letters.Sort(StringComparer.Ordinal);
            if (order == WORDS_ORDER.REVERSE_ALPHABETICAL_ORDER) letters.Reverse();
            return mark(WordList.convertStringsIntoGridBlockCreationInfos([string.Concat(letters)], false, false, NumberLetterBoxMixCreationGridBlockInfo.WILDCARD),
                static (l, _, _) => l.caseStatus = (int)ALPHABET_CASE_STATUS.UPPERCASE);
        }, NO_CHARACTER_SPACING);

    /// <summary>Alphabetical 41 in 101, reverse 40 in 101, left as drawn otherwise.</summary>
    public static WORDS_ORDER getOrderOfLettersInWord()
    {
        int r = RandomSource.shared.range(0, 101);
        if (r <= 40) return WORDS_ORDER.ALPHABETICAL_ORDER;
        if (r <= 80) return WORDS_ORDER.REVERSE_ALPHABETICAL_ORDER;
        return WORDS_ORDER.MIXED_ORDER;
    }

    public override BaseOperatorCombinationAdditionalInfo[]? getOperatorCombinationAdditionalInfo(GridBlockUIContentInfoHolder[] selected, GridBlockUIContentInfoHolder[,]? grid, SwipeRowColumnInfoWrapper line) =>
        [new NumericIntOperatorComboAdditionInfo((int)countedOrder)];

    public override Vector2 getMaxRowColumnLimit() => gridLimit(GridSize.ROW_COLUMN_COUNT_PLAYER_FRIENDLY);

    public override string getRuleText() =>
        RuleText.getBlocksWithOrderedLettersInWordCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

/// <summary>The count of blocks whose letters run in reverse alphabetical order, in each colour of the line.</summary>
[RuleLeaf("BLOCKS_WITH_REV_ALPHA_ORDER_LETTERS_IN_WORD_COUNT_MATCH_OPERATOR_COMBINATION_ID", rowOnly = "BlocksWithRevAlphaOrderLettersInWordCountMatchOperatorCombination_RowOnly", columnOnly = "BlocksWithRevAlphaOrderLettersInWordCountMatchOperatorCombination_ColumnOnly")]
public partial class BlocksWithRevAlphaOrderLettersInWordCountMatchOperatorCombination : BlocksWithAlphabeticalOrderLettersInWordCountMatchOperatorCombination
{
    public BlocksWithRevAlphaOrderLettersInWordCountMatchOperatorCombination(int numGridStylesToUseInGrid, int numGridStylesToUseForResultMatching)
        : base(numGridStylesToUseInGrid, numGridStylesToUseForResultMatching) { }

    protected override WORDS_ORDER countedOrder => WORDS_ORDER.REVERSE_ALPHABETICAL_ORDER;

    public override string getRuleText() =>
        RuleText.getBlocksWithRevAlphaOrderedLettersInWordCountMatchRowColumnTextCondition(styleInfoInUse, needsToRemoveZeroCountResultsMatch, RuleText.getOperatorCombinationType(this));
}

// ---- row-only and column-only forms: only the directions offered and the sentence's opening differ ----

