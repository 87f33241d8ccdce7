using System.Numerics;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Grid.Model;
using Tavolin.Rules.Core;
using Tavolin.Stages;
using Tavolin.Worlds;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.WordSearch;

/// <summary>The world of the word-search edition: one game is one stage, every level one round made from its chain link.</summary>
public class Word_Search_World : BaseStageWorld
{
    public Word_Search_World()
    {
        gridSizeDecider = new Word_Search_WorldGridSizeDecider();
        gameTime = new Word_Search_WorldGameTime();
    }

    public override string getWorldId() => StageCreationInfoManager.WORD_SEARCH_WORLD_ID;

    protected override GAME_MODE gameMode => GAME_MODE.STAGES_WORD_SEARCH;

    protected override BaseStageWorldGridCreationCombinationsDecider createDecider(int currentStage, string worldId, StageCreationInfo? stageCreationInfo) =>
        new Word_Search_WorldGridCreationCombinationsDecider(currentStage, worldId, stageCreationInfo);
}

/// <summary>
/// 4x4 up to level 4, 5x5 after; the rules size their own letter grids from the round settings.
/// Levels 5 to 7 keep their own record, whose draws can only give 5.
/// </summary>
public class Word_Search_WorldGridSizeDecider : StageWorldGridSizeDecider
{
    public override GridSize decideGridSize(int currentLevelNum, int totalLevelsInWorld, DifficultyLevel difficulty) =>
        currentLevelNum <= 4 ? square(4)
        : currentLevelNum <= 7 ? new GridSize(4, 5, 4, 5)
        : square(5);
}

/// <summary>A word-search rule's own seconds; 5 for anything else.</summary>
public class Word_Search_WorldGameTime : WorldGameTime
{
    public override int getTimeForCurrentGrid(int currentLevelNum, OperatorCombination? operatorCombination, int currentGridNumber, Vector2 gridSize, DifficultyLevel difficultyLevel) =>
        operatorCombination is BaseWordSearchOperatorCombination rule ? rule.getTimeForCurrentGrid(currentGridNumber) : 5;
}

/// <summary>Makes each round's rule from its chain link and keeps the words found so far in this play of the stage.</summary>
public class Word_Search_WorldGridCreationCombinationsDecider : BaseStageWorldGridCreationCombinationsDecider
{
    private static readonly string[] FALLBACK_WORDS = { "cat", "mat", "fat", "hat", "word", "text", "hint" };

    public readonly List<string> previouslyPlayedWords = new();

    public Word_Search_WorldGridCreationCombinationsDecider(int currentStage, string worldId, StageCreationInfo? stageCreationInfo)
        : base(currentStage, worldId, stageCreationInfo)
    {
    }

    public override OperatorCombination getOperatorCombination(int currentLevelNum, int gridNumberInLevel, Vector2 gridSize, GridStyleInfo styleInfo, int totalGridCountInWorldTillDate,
        int maxColorStylesToUse, int maxResultColorStyles)
    {
        var checklist = WordsManager.ALL_WORDS_IN_DICTIONARY;
        int index = getGridIndex(gridNumberInLevel, totalGridCountInWorldTillDate);
        if (getRoundDetails() is { } rounds && index >= 0 && index < rounds.Count && rounds[index] is WordSearchGridCreationInfo { link: { } link }
            && instantiateOperatorCombination(link, checklist, true) is { } rule)
            return rule;
        if (WordsManager.getIndicesForWordsWithLength(3) is { Count: > 0 } threes
            && WordSearchOpComboHelper.getFindSpecificWordOpCombo(WordsManager.getWordForIndex(threes[RandomSource.shared.range(0, threes.Count)]), previouslyPlayedWords, checklist, true, null) is { } random)
            return random;
        return WordSearchOpComboHelper.getFindSpecificWordOpCombo(FALLBACK_WORDS[RandomSource.shared.range(0, FALLBACK_WORDS.Length)], previouslyPlayedWords, checklist, true, null)!;
    }

    public BaseWordSearchOperatorCombination? instantiateOperatorCombination(WordChainLink link, IReadOnlySet<string>? checklist, bool mayRepeat) =>
        WordSearchOpComboHelper.getOperatorCombinationForWordChainLink(link, previouslyPlayedWords, checklist, mayRepeat)
        ?? (string.IsNullOrEmpty(link.wordToSearch) ? null
            : WordSearchOpComboHelper.getFindSpecificWordOpCombo(link.wordToSearch, previouslyPlayedWords, checklist, mayRepeat, link.creationInfo));

    public static IReadOnlySet<string> getAllWordsChecklist() => WordsManager.ALL_WORDS_IN_DICTIONARY;
}
