using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Stages;

namespace Tavolin.WordSearch.Stages;

/// <summary>
/// A stage of the word-search catalogue. A stage sets its fields, lets the base make the chain (one
/// round per link) and then gives the rounds their settings and, where it has them, its round
/// properties. Every request starts from a fresh object and draws everything anew.
/// </summary>
public abstract class WordSearchCatalogueStage : BaseWordSearchStage
{
    /// <summary>The stage's fixed id; its stored progress is kept under it.</summary>
    public abstract override string getUniqueID();

    /// <summary>Sets the start word, the word lists, the templates and the flags, drawing the random start word and building the lists.</summary>
    protected abstract void setStageFields();

    /// <summary>Gives the rounds of the record their settings, in round order, then the round properties.</summary>
    protected abstract void setUpAdditionalCreationinfo(StageCreationInfo sci);

    public override StageCreationInfo getStageCreationInfo()
    {
        setStageFields();
        useSpecificWordFindOptionForStartWord = false;
        var sci = base.getStageCreationInfo();
        if (sci?.gridsCreationInfo is not { Count: > 0 })
            throw new InvalidOperationException($"word-search stage {getUniqueID()} ({GetType().Name}) made no word chain: it needs templates and a chain length of at least 1");
        setUpAdditionalCreationinfo(sci);
        return sci;
    }

    // ---- templates ----

    /// <summary>A link template on three-letter words.</summary>
    protected static GeneratorInfo template(FIND_WORD_OPTIONS option, WORD_INDEX[]? previous = null, LETTER_INDEX[]? letters = null) => new()
    {
        findOption = option,
        allowedWordLengths = new List<WORD_LENGTH> { WORD_LENGTH.THREE },
        allowedPreviousWordIndices = previous?.ToList(),
        allowedLetterIndices = letters?.ToList(),
    };

    /// <summary>One template per letter of <paramref name="pattern"/>: 'A' is the first given template, 'B' the second, and so on; a letter that recurs is the same template.</summary>
    protected static List<GeneratorInfo> sequence(string pattern, params GeneratorInfo[] lettered)
    {
        var list = new List<GeneratorInfo>(pattern.Length);
        foreach (char c in pattern)
            if (c != ' ') list.Add(lettered[c - 'A']);
        return list;
    }

    /// <summary>The links as copies of one three-letter template, one per find option.</summary>
    protected void useFindOptions(WORD_INDEX[]? previous, LETTER_INDEX[]? letters, params FIND_WORD_OPTIONS[] options)
    {
        findOptionsToUse = options.ToList();
        commonGeneratorInfo = template(FIND_WORD_OPTIONS.SPECIFIC_WORD, previous, letters);
    }

    protected static string? randomThreeLetterWord() => WordsManager.getRandomWord(3, Array.Empty<int>());

    // ---- rounds ----

    /// <summary>The number of rounds the record holds.</summary>
    protected static int roundCount(StageCreationInfo sci) => sci.gridsCreationInfo?.Count ?? 0;

    /// <summary>Round <paramref name="round"/>'s link, counted from 1.</summary>
    protected static WordChainLink linkOf(StageCreationInfo sci, int round) =>
        (sci.gridsCreationInfo![round - 1] as WordSearchGridCreationInfo)?.link
        ?? throw new InvalidOperationException($"round {round} of the word-search stage record {sci.uniqueId} holds no chain link");

    protected static void setRound(StageCreationInfo sci, int round, WordSearchOpComboCreationAdditionalInfo settings) => linkOf(sci, round).creationInfo = settings;

    /// <summary>An n by n round.</summary>
    protected static WordSearchOpComboCreationAdditionalInfo square(int seconds, int n, List<SwipeDirection>? directions = null, List<ALPHABET_CASE_STATUS>? cases = null,
        List<INVERTED_Y_AXIS_STATUS>? rotations = null, WORD_NOT_MATCH_GRID_TYPE notMatch = WORD_NOT_MATCH_GRID_TYPE.NORMAL,
        OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumn = OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN) =>
        getCreationAdditionalInfoSquareGrid(seconds, n, directions, cases, rotations, notMatch, rowColumn);

    /// <summary>Round n (from 1) gets <paramref name="seconds"/>[n - 1] on a grid of side <paramref name="sides"/>[n - 1].</summary>
    protected static void setSquareRounds(StageCreationInfo sci, int[] seconds, int[] sides, List<SwipeDirection>? directions = null,
        List<ALPHABET_CASE_STATUS>? cases = null, List<INVERTED_Y_AXIS_STATUS>? rotations = null)
    {
        for (int round = 1; round <= seconds.Length; round++)
            setRound(sci, round, square(seconds[round - 1], sides[round - 1], directions, cases, rotations));
    }

    /// <summary>The same side for <paramref name="count"/> rounds.</summary>
    protected static int[] sides(int count, int side) => Enumerable.Repeat(side, count).ToArray();

    /// <summary>Sides that alternate, the first round taking <paramref name="odd"/>.</summary>
    protected static int[] alternatingSides(int count, int odd, int even) => Enumerable.Range(1, count).Select(r => r % 2 == 1 ? odd : even).ToArray();

    /// <summary><paramref name="first"/> up to round <paramref name="lastRoundOfFirst"/>, then <paramref name="then"/>.</summary>
    protected static int[] sidesSwitchingAfter(int count, int lastRoundOfFirst, int first, int then) =>
        Enumerable.Range(1, count).Select(r => r <= lastRoundOfFirst ? first : then).ToArray();

    /// <summary>The two draws made by many rounds, in order: the not-match grid type, then the row/column type.</summary>
    protected static (WORD_NOT_MATCH_GRID_TYPE notMatch, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumn) drawNotMatchThenRowColumn(int normalProbability)
    {
        var notMatch = getRandomWordNotMatchGridType(normalProbability);
        return (notMatch, getRandomOperatorCombinationRowColumnType());
    }

    /// <summary>Every round in order: the seconds and sides of its position, then the not-match grid type and the row/column type drawn for it.</summary>
    protected static void setSquareRoundsWithDraws(StageCreationInfo sci, int[] seconds, int[] sides, int normalProbability, List<ALPHABET_CASE_STATUS>? cases = null)
    {
        for (int round = 1; round <= seconds.Length; round++)
        {
            var (notMatch, rowColumn) = drawNotMatchThenRowColumn(normalProbability);
            setRound(sci, round, square(seconds[round - 1], sides[round - 1], null, cases, null, notMatch, rowColumn));
        }
    }

    /// <summary>Seconds by position in steps: <paramref name="steps"/> holds (first round, seconds) pairs in increasing round order.</summary>
    protected static int secondsAt(int round, params (int fromRound, int seconds)[] steps)
    {
        int seconds = steps[0].seconds;
        foreach (var (from, s) in steps)
            if (round >= from) seconds = s;
        return seconds;
    }

    protected static bool isWithout(WordChainLink link) => WordSearchChainGenerator.isFindOptionRequiresWithoutWord(link.findWordOption);

    // ---- round properties ----

    /// <summary>Extra blocks by position: (first round, status) pairs in increasing round order.</summary>
    protected static EXTRA_BLOCKS_STATUS extraBlocksAt(int round, params (int fromRound, EXTRA_BLOCKS_STATUS status)[] steps)
    {
        var status = steps[0].status;
        foreach (var (from, s) in steps)
            if (round >= from) status = s;
        return status;
    }

    /// <summary>Blank extra blocks in rounds 1-3, blank and hash in 4-6, hash from round 7 on.</summary>
    protected static EXTRA_BLOCKS_STATUS threeStepCurve(int round) =>
        extraBlocksAt(round, (1, EXTRA_BLOCKS_STATUS.BLANK), (4, EXTRA_BLOCKS_STATUS.MIXED_BLANK_HASH), (7, EXTRA_BLOCKS_STATUS.FILLED_HASH));

    /// <summary>
    /// The fill properties of every round that <paramref name="applies"/> accepts: the extra blocks of
    /// its position, start and end anywhere, the fill direction and three-letter decoys (a new list each).
    /// </summary>
    protected static void setFillProperties(StageCreationInfo sci, Func<WordChainLink, bool> applies, Func<int, EXTRA_BLOCKS_STATUS> extraBlocks,
        WORDS_FILL_DIRECTION_STATUS fillDirection, Func<List<string>>? fillWords = null)
    {
        for (int round = 1; round <= roundCount(sci); round++)
        {
            var link = linkOf(sci, round);
            if (!applies(link)) continue;
            var info = WordSearchOpComboCreationAdditionalInfo.getAdditionalInfoWithExtraBlockStatus(extraBlocks(round), link.creationInfo);
            info.startEndStatus = WORDS_FILL_START_END_STATUS.RANDOM;
            info.fillDirectionStatus = fillDirection;
            info.allowedLengths = new List<WORD_LENGTH> { WORD_LENGTH.THREE };
            if (fillWords is not null) info.wordsToFillGrid = fillWords();
            link.creationInfo = info;
        }
    }

    protected static Func<WordChainLink, bool> everyRound => _ => true;

    protected static Func<WordChainLink, bool> exceptOption(FIND_WORD_OPTIONS option) => link => link.findWordOption != option;

    /// <summary>One font list shared by every round.</summary>
    protected static void setFont(StageCreationInfo sci, string font)
    {
        var fonts = new List<string> { font };
        for (int round = 1; round <= roundCount(sci); round++)
        {
            var link = linkOf(sci, round);
            link.creationInfo = WordSearchOpComboCreationAdditionalInfo.getAdditionalInfoWithFontsToUse(fonts, link.creationInfo);
        }
    }

    /// <summary>Each round, in order, draws its font: <paramref name="onCoin"/> when the 50 coin comes up, else <paramref name="otherwise"/>; each list is made once.</summary>
    protected static void setFontDrawnPerRound(StageCreationInfo sci, string onCoin, string otherwise)
    {
        var first = new List<string> { onCoin };
        var second = new List<string> { otherwise };
        for (int round = 1; round <= roundCount(sci); round++)
        {
            var link = linkOf(sci, round);
            link.creationInfo = WordSearchOpComboCreationAdditionalInfo.getAdditionalInfoWithFontsToUse(Util.getProbabilityBoolValue(50) ? first : second, link.creationInfo);
        }
    }

    // ---- shared lists ----

    protected static List<SwipeDirection> directions(params SwipeDirection[] d) => d.ToList();

    protected static List<ALPHABET_CASE_STATUS> cases(params ALPHABET_CASE_STATUS[] c) => c.ToList();

    protected static List<INVERTED_Y_AXIS_STATUS> rotations(params INVERTED_Y_AXIS_STATUS[] r) => r.ToList();
}
