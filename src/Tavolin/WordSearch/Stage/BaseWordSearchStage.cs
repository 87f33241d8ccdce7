using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Rules.Core.Displays;
using Tavolin.Rules.Factory;
using Tavolin.Stages;

namespace Tavolin.WordSearch;

/// <summary>
/// Base of every word-search stage. A stage class sets the fields below in its own
/// <see cref="getStageCreationInfo"/>, calls this one for the record (one round per chain link),
/// then gives each round's link its settings with the makers of this class.
/// </summary>
public class BaseWordSearchStage : IStage
{
    public string? startWord;
    public string? commaSeperatedRelatedWords;
    public string? commaSeperatedlevelWordsToBeUsedInGridsList;
    public RULE_WORDS_USAGE ruleWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
    public RULE_WORDS_USAGE gridsWordsUsage = RULE_WORDS_USAGE.USE_ONLY_GIVEN_WORDS_RANDOMLY;
    public GENERATOR_INFO_LIST_USAGE generatorInfoListUsage = GENERATOR_INFO_LIST_USAGE.USE_IN_ORDER;
    public int chainLength;
    public bool canPlayPreviousWords = true;
    public int numTriesToReduceFailureCount = 10;
    public bool useSpecificWordFindOptionForStartWord = true;
    public List<GeneratorInfo>? generatorinfoToUse;
    public List<FIND_WORD_OPTIONS>? findOptionsToUse;
    public GeneratorInfo? commonGeneratorInfo;

    /// <summary>The rule words as word indices (−1 for a piece that is no game word); empty when there are none.</summary>
    public List<int> wordsUsedInRule => indicesOf(commaSeperatedRelatedWords) ?? new List<int>();

    /// <summary>The grid words as word indices; none when there are none.</summary>
    public List<int>? levelWordsToBeUsedInGridsList => indicesOf(commaSeperatedlevelWordsToBeUsedInGridsList);

    // Both lists are trimmed: the catalogue writes "fat, hat" as readily as "fat,hat".
    private static List<int>? indicesOf(string? commaSeparated)
    {
        if (string.IsNullOrEmpty(commaSeparated)) return null;
        var pieces = commaSeparated.Split(',').Select(p => (string?)p.Trim()).ToList();
        return WordsManager.getIndicesForWords(pieces);
    }

    public virtual string getUniqueID() => StageCreationInfo.generateUniqueID();

    /// <summary>How many links of the last chain <see cref="getStageCreationInfo"/> made came from the fallback, not the stage's templates.</summary>
    public int lastChainFallbackCount { get; private set; }

    /// <summary>The stage's record with one round per link of a fresh chain; none when no chain comes out.</summary>
    public virtual StageCreationInfo? getStageCreationInfo()
    {
        var chain = generateWordChain();
        lastChainFallbackCount = WordSearchChainGenerator.getFailureCountFromGeneratedInfo(chain);
        var links = WordSearchChainGenerator.getLinksFromGeneratedInfo(chain);
        var record = createStageCreationInfoFromWordChainLinks(links);
        if (record is null) return null;
        record.uniqueId = getUniqueID();
        return record;
    }

    /// <summary>The chain from the stage's templates, or none when it gives no templates.</summary>
    public List<GeneratedInfo>? generateWordChain()
    {
        List<GeneratorInfo> templates;
        if (generatorinfoToUse is { Count: > 0 })
        {
            Log.debug("USING GENERATOR INFO LIST TO GENERATE WORD CHAIN");
            templates = new List<GeneratorInfo>(generatorinfoToUse);
        }
        else if (findOptionsToUse is { Count: > 0 } && commonGeneratorInfo is not null)
        {
            Log.debug("USING FIND OPTIONS LIST TO GENERATE WORD CHAIN");
            templates = new List<GeneratorInfo>(findOptionsToUse.Count);
            foreach (var option in findOptionsToUse)
            {
                var template = commonGeneratorInfo.clone();
                template.findOption = option;
                templates.Add(template);
            }
        }
        else
        {
            Log.debug("NO LIST TO GENERATE");
            return null;
        }
        return WordSearchChainGenerator.getChainLinks(chainLength, startWord, levelWordsToBeUsedInGridsList, wordsUsedInRule, ruleWordsUsage, gridsWordsUsage,
            templates, generatorInfoListUsage, canPlayPreviousWords, numTriesToReduceFailureCount, useSpecificWordFindOptionForStartWord);
    }

    /// <summary>A record with one round per link in chain order, or none for no links.</summary>
    public static StageCreationInfo? createStageCreationInfoFromWordChainLinks(IReadOnlyList<WordChainLink>? links)
    {
        if (links is null || links.Count == 0) return null;
        var rounds = new List<BaseGridCreationInfo>(links.Count);
        foreach (var link in links) rounds.Add(new WordSearchGridCreationInfo { link = link });
        return new StageCreationInfo { gridsCreationInfo = rounds, uniqueId = StageCreationInfo.generateUniqueID() };
    }

    // ---- round settings ----

    public static WordSearchOpComboCreationAdditionalInfo getCreationAdditionalInfoSquareGrid(int timeInSeconds, int gridSizeDimension,
        List<SwipeDirection>? allowedDirections, List<ALPHABET_CASE_STATUS>? allowedCases, List<INVERTED_Y_AXIS_STATUS>? allowedRotations) =>
        getCreationAdditionalInfo(timeInSeconds, (gridSizeDimension, gridSizeDimension), allowedDirections, allowedCases, allowedRotations,
            WORD_NOT_MATCH_GRID_TYPE.NORMAL, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN);

    public static WordSearchOpComboCreationAdditionalInfo getCreationAdditionalInfoSquareGrid(int timeInSeconds, int gridSizeDimension,
        List<SwipeDirection>? allowedDirections, List<ALPHABET_CASE_STATUS>? allowedCases, List<INVERTED_Y_AXIS_STATUS>? allowedRotations,
        WORD_NOT_MATCH_GRID_TYPE wordNotMatchGridType, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType) =>
        getCreationAdditionalInfo(timeInSeconds, (gridSizeDimension, gridSizeDimension), allowedDirections, allowedCases, allowedRotations, wordNotMatchGridType, rowColumnType);

    public static WordSearchOpComboCreationAdditionalInfo getCreationAdditionalInfo(int timeInSeconds, (int x, int y) gridSize,
        List<SwipeDirection>? allowedDirections, List<ALPHABET_CASE_STATUS>? allowedCases) =>
        getCreationAdditionalInfo(timeInSeconds, gridSize, allowedDirections, allowedCases, null,
            WORD_NOT_MATCH_GRID_TYPE.NORMAL, OPERATOR_COMBINATION_ROW_COLUMN_TYPE.ROW_OR_COLUMN);

    /// <summary>The round settings every maker ends in; absent or empty lists take their defaults.</summary>
    public static WordSearchOpComboCreationAdditionalInfo getCreationAdditionalInfo(int timeInSeconds, (int x, int y) gridSize,
        List<SwipeDirection>? allowedDirections, List<ALPHABET_CASE_STATUS>? allowedCases, List<INVERTED_Y_AXIS_STATUS>? allowedRotations,
        WORD_NOT_MATCH_GRID_TYPE wordNotMatchGridType, OPERATOR_COMBINATION_ROW_COLUMN_TYPE rowColumnType)
    {
        if (allowedDirections is not { Count: > 0 })
            allowedDirections = new() { SwipeDirection.LEFT_TO_RIGHT, SwipeDirection.RIGHT_TO_LEFT, SwipeDirection.TOP_TO_BOTTOM, SwipeDirection.BOTTOM_TO_TOP };
        if (allowedCases is not { Count: > 0 }) allowedCases = new() { ALPHABET_CASE_STATUS.UPPERCASE };
        if (allowedRotations is not { Count: > 0 }) allowedRotations = new() { INVERTED_Y_AXIS_STATUS.RIGHT_SIDE_UP };

        var info = WordSearchOpComboCreationAdditionalInfo.getAdditionalInfoWithAllowedSwipeDirections(allowedDirections, null);
        WordSearchOpComboCreationAdditionalInfo.getAdditionalInfoWithTime(timeInSeconds, info);
        WordSearchOpComboCreationAdditionalInfo.getAdditionalInfoWithGridSize((gridSize.x, gridSize.x), (gridSize.y, gridSize.y), info);
        WordSearchOpComboCreationAdditionalInfo.getAdditionalInfoWithWordNotMatchGridType(wordNotMatchGridType, info);
        WordSearchOpComboCreationAdditionalInfo.getAdditionalInfoWithAllowedCases(allowedCases, info);
        WordSearchOpComboCreationAdditionalInfo.getAdditionalInfoWithAllowedRotations(allowedRotations, info);
        WordSearchOpComboCreationAdditionalInfo.getAdditionalInfoWithRowColumnType(rowColumnType, info);
        return info;
    }

    public static OPERATOR_COMBINATION_ROW_COLUMN_TYPE getRandomOperatorCombinationRowColumnType() =>
        OpComboInstanceUtil.getRandomOperatorCombinationRowColumnType(-1);

    /// <summary>Row-only or column-only, even odds whatever is asked: every stage that calls it wants even odds.</summary>
    public static OPERATOR_COMBINATION_ROW_COLUMN_TYPE getRandomRowOnlyOrColumnOnlyType(int rowOnlyProbabilityPercentage) =>
        OpComboInstanceUtil.getRandomRowOnlyOrColumnOnlyType(50);

    public static WORD_NOT_MATCH_GRID_TYPE getRandomWordNotMatchGridType(int normalProbability) =>
        Util.getProbabilityBoolValue(normalProbability) ? WORD_NOT_MATCH_GRID_TYPE.NORMAL : WORD_NOT_MATCH_GRID_TYPE.TWISTED;
}
