using Tavolin.Foundation;
using Tavolin.Stages;

namespace Tavolin.Trials;

/// <summary>What a trial game plays: an edition and the game a player starts in it.</summary>
internal enum TrialEdition
{
    rounds98,
    rounds99,
    rounds100,
    daily1,
    daily2,
    burst,
    infinite,
    numbers,
    shapes,
    words,
    numbersWalk,
    shapesWalk,
    wordsWalk,
}

internal static class TrialEditions
{
    public static readonly TrialEdition[] all = Enum.GetValues<TrialEdition>();

    public static bool tryParse(string text, out TrialEdition edition) => Enum.TryParse(text, ignoreCase: false, out edition) && Enum.IsDefined(edition);

    public static bool isWalk(TrialEdition edition) => edition is TrialEdition.numbersWalk or TrialEdition.shapesWalk or TrialEdition.wordsWalk;

    /// <summary>The stage edition a walk goes through; any other edition is itself.</summary>
    public static TrialEdition walkedEditionOf(TrialEdition edition) => edition switch
    {
        TrialEdition.numbersWalk => TrialEdition.numbers,
        TrialEdition.shapesWalk => TrialEdition.shapes,
        TrialEdition.wordsWalk => TrialEdition.words,
        _ => edition,
    };

    public static string bundleOf(TrialEdition edition) => walkedEditionOf(edition) switch
    {
        TrialEdition.numbers => ApplicationConstants.TAVOLIN_NUMBER_SEARCH_APP_ID,
        TrialEdition.shapes => ApplicationConstants.TAVOLIN_SHAPE_SEARCH_APP_ID,
        TrialEdition.words => ApplicationConstants.TAVOLIN_WORD_SEARCH_APP_ID,
        _ => ApplicationConstants.TAVOLIN_100_ROUNDS_APP_ID,
    };

    public static bool isStages(TrialEdition edition) => walkedEditionOf(edition) is TrialEdition.numbers or TrialEdition.shapes or TrialEdition.words;

    public static bool isDaily(TrialEdition edition) => edition is TrialEdition.daily1 or TrialEdition.daily2;

    public static string? stageWorldOf(TrialEdition edition) => walkedEditionOf(edition) switch
    {
        TrialEdition.numbers => StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID,
        TrialEdition.shapes => StageCreationInfoManager.SHAPE_SEARCH_WORLD_ID,
        TrialEdition.words => StageCreationInfoManager.WORD_SEARCH_WORLD_ID,
        _ => null,
    };

    public static GAME_MODE modeOf(TrialEdition edition) => edition switch
    {
        TrialEdition.rounds98 => GAME_MODE.ROUNDS_98,
        TrialEdition.rounds99 => GAME_MODE.ROUNDS_99,
        TrialEdition.rounds100 => GAME_MODE.STORY_MODE,
        TrialEdition.burst => GAME_MODE.BURST_MODE,
        TrialEdition.infinite => GAME_MODE.INFINITY_MODE,
        TrialEdition.numbers => GAME_MODE.STAGES_NUM_SEARCH,
        TrialEdition.shapes => GAME_MODE.STAGES_SHAPE_SEARCH,
        TrialEdition.words => GAME_MODE.STAGES_WORD_SEARCH,
        _ => GAME_MODE.DAILY_CHALLENGE_STORY_MODE,
    };

    /// <summary>
    /// The longest a game of the edition may take, in simulated seconds, before it counts as stuck:
    /// well beyond a slow player's game (every round to its full time, every pause and offer).
    /// </summary>
    public static float limitSecondsOf(TrialEdition edition) => edition switch
    {
        TrialEdition.rounds98 or TrialEdition.rounds99 or TrialEdition.rounds100 => 2400f,
        TrialEdition.daily1 or TrialEdition.daily2 => 1500f,
        TrialEdition.burst => 900f,
        TrialEdition.infinite => 1500f,
        _ => 1200f,
    };
}
