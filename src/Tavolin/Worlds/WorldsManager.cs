using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Stages;
using Tavolin.Worlds.StageWorlds;

namespace Tavolin.Worlds;

/// <summary>
/// The registry of the worlds of the game mode being played. Starting a game goes through
/// <see cref="startWorld"/>: it records the mode, makes that mode's world and chooses the world in
/// progress, which the rest of the game reaches through <see cref="currentWorldsManager"/>. A scene
/// component: when created it publishes itself; the other operations are static and work on it.
/// Modes that have no world yet are refused at the start with one log line, so no game ever runs
/// without a world in progress.
/// </summary>
public sealed class WorldsManager : Component
{
    public const string WORLD_SELECTION_SCREEN_START_WORLD_ID_SAVE_KEY = nameof(WORLD_SELECTION_SCREEN_START_WORLD_ID_SAVE_KEY);

    private static readonly ServiceSlot<WorldsManager> s_slot = new();

    /// <summary>The registry in use (the most recently created), or null.</summary>
    public static WorldsManager? currentWorldsManager => s_slot.current;

    /// <summary>The worlds of the current mode in play order; null before the first start.</summary>
    public List<World>? allInstantiatedWorldsInOrderForCurrentGameMode;

    /// <summary>The world being played; null between a reset and the choice of the world.</summary>
    public World? currentWorldInProgress;

    protected override void awake() => s_slot.publish(this);

    protected override void onDestroy() => s_slot.withdraw(this);

    private static WorldsManager? registry()
    {
        var current = currentWorldsManager;
        if (current is null) Log.error("there is no world registry in the scene");
        return current;
    }

    // ---- starting ----

    /// <summary>
    /// True when a game of the mode can be started now: the mode has a world, or a list of worlds is
    /// given. The word-search world comes with its engine, the
    /// daily challenges need their schedule, and a stage world needs stages in its catalogue.
    /// </summary>
    public static bool canStartGameMode(GAME_MODE gameMode, List<World>? instantiatedWorlds = null)
    {
        if (instantiatedWorlds is { Count: > 0 }) return true;
        if (Settings.isGameModeDailyChallenge(gameMode)) return WorldServices.dailyChallenges.current is not null;
        // A stage world plays one of its stages; a world whose catalogue holds none has nothing to play.
        if (s_stageWorldOfMode.TryGetValue(gameMode, out var stageWorldId) && !StageCreationInfoManager.hasStages(stageWorldId)) return false;
        return s_worldOfMode.ContainsKey(gameMode) || s_worldsOfMode.ContainsKey(gameMode);
    }

    /// <summary>
    /// Records the mode, makes its worlds (the given list itself when one is given) and chooses the
    /// world in progress. A mode that has no world is refused with one log line and changes nothing;
    /// the answer says whether a world is now in progress.
    /// </summary>
    public static bool startWorld(GAME_MODE gameMode, List<World>? instantiatedWorlds, string? startWorldId)
    {
        var manager = registry();
        if (manager is null) return false;
        if (!canStartGameMode(gameMode, instantiatedWorlds))
        {
            Log.error($"{gameMode} cannot be started: it has no world yet");
            return false;
        }
        Settings.currentGameMode = gameMode;
        resetWorldsManager();
        instantiateWorlds(gameMode, instantiatedWorlds);
        setNextWorld(startWorldId);
        if (manager.currentWorldInProgress is null)
        {
            Log.error($"{gameMode} was started but no world was made for it");
            return false;
        }
        return true;
    }

    public static void resetWorldsManager()
    {
        if (registry() is not { } manager) return;
        manager.currentWorldInProgress = null;
        manager.allInstantiatedWorldsInOrderForCurrentGameMode = new List<World>();
    }

    /// <summary>The given list itself when it has worlds; else today's challenge for a daily-challenge mode, then one new world of a rounds or stage mode.</summary>
    public static void instantiateWorlds(GAME_MODE gameMode, List<World>? instantiatedWorlds)
    {
        if (registry() is not { } manager) return;
        manager.allInstantiatedWorldsInOrderForCurrentGameMode = new List<World>();
        if (instantiatedWorlds is { Count: > 0 })
        {
            manager.allInstantiatedWorldsInOrderForCurrentGameMode = instantiatedWorlds;
            return;
        }
        if (Settings.isGameModeDailyChallenge(gameMode))
        {
            var today = WorldServices.dailyChallenges.current?.instantiateAndSetGameModeForTodayChallenge(Settings.currentChallengeNumber);
            if (today is not null) manager.allInstantiatedWorldsInOrderForCurrentGameMode.Add(today);
        }
        if (s_worldOfMode.TryGetValue(gameMode, out var make)) manager.allInstantiatedWorldsInOrderForCurrentGameMode.Add(make());
        if (s_worldsOfMode.TryGetValue(gameMode, out var makeAll)) manager.allInstantiatedWorldsInOrderForCurrentGameMode.AddRange(makeAll());
    }

    // The burst and infinite modes play the themed worlds' variants: the ten single-family worlds,
    // then the two mixed ones, which borrow from the worlds before them.
    private static readonly Dictionary<GAME_MODE, Func<List<World>>> s_worldsOfMode = new()
    {
        [GAME_MODE.BURST_MODE] = () => new List<World>
        {
            new BurstMode_BasicWorld(), new BurstMode_Numbers_I_World(), new BurstMode_Numbers_II_World(), new BurstMode_Alphabet_I_World(),
            new BurstMode_Alphabet_II_World(), new BurstMode_Circles_World(), new BurstMode_Shapes_World(), new BurstMode_Time_World(),
            new BurstMode_NumberLetterBox_World(), new BurstMode_Moving_World(), new BurstMode_EndlessMixed_World(), new BurstMode_NumbersOnlyMixed_World(),
        },
        [GAME_MODE.INFINITY_MODE] = () => new List<World>
        {
            new InfiniteMode_BasicWorld(), new InfiniteMode_Numbers_I_World(), new InfiniteMode_Numbers_II_World(), new InfiniteMode_Alphabet_I_World(),
            new InfiniteMode_Alphabet_II_World(), new InfiniteMode_Circles_World(), new InfiniteMode_Shapes_World(), new InfiniteMode_Time_World(),
            new InfiniteMode_NumberLetterBox_World(), new InfiniteMode_Moving_World(), new InfiniteMode_EndlessMixed_World(), new InfiniteMode_NumbersOnlyMixed_World(),
        },
    };

    /// <summary>The themed world ids in the order the burst and infinite modes list their variants.</summary>
    public static readonly IReadOnlyList<string> THEMED_WORLD_IDS_IN_ORDER = new[]
    {
        BasicWorld.BASIC_WORLD_ID, Numbers_I_World.NUMBERS_I_WORLD_ID, Numbers_II_World.NUMBERS_II_WORLD_ID, Alphabet_I_World.ALPHABET_I_WORLD_ID,
        Alphabet_II_World.ALPHABET_II_WORLD_ID, Circles_World.CIRCLES_WORLD_ID, Shapes_World.SHAPES_WORLD_ID, Time_World.TIME_WORLD_ID,
        NumberLetterBox_World.NUMBERS_LETTERS_BOX_WORLD_ID, Moving_World.MOVING_WORLD_ID, EndlessMixed_World.ENDLESS_MIXED_WORLD_ID,
        NumbersOnlyMixed_World.NUMBERS_ONLY_MIXED_WORLD_ID,
    };

    // The one world of each rounds and stage mode, made new for every game.
    private static readonly Dictionary<GAME_MODE, Func<World>> s_worldOfMode = new()
    {
        [GAME_MODE.STORY_MODE] = () => new Round100_World(),
        [GAME_MODE.ROUNDS_98] = () => new Round98_World(),
        [GAME_MODE.ROUNDS_99] = () => new Round99_World(),
        [GAME_MODE.STAGES_NUM_SEARCH] = () => new Number_Search_World(),
        [GAME_MODE.STAGES_SHAPE_SEARCH] = () => new Shape_Search_World(),
        [GAME_MODE.STAGES_WORD_SEARCH] = () => new WordSearch.Word_Search_World(),
    };

    private static readonly Dictionary<GAME_MODE, string> s_stageWorldOfMode = new()
    {
        [GAME_MODE.STAGES_NUM_SEARCH] = StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID,
        [GAME_MODE.STAGES_SHAPE_SEARCH] = StageCreationInfoManager.SHAPE_SEARCH_WORLD_ID,
        [GAME_MODE.STAGES_WORD_SEARCH] = StageCreationInfoManager.WORD_SEARCH_WORLD_ID,
    };

    /// <summary>
    /// Without a start id: the world after the one in progress (the first when none is), never past
    /// the last. An id that names no world of the list gives the first world.
    /// </summary>
    public static void setNextWorld(string? startWorldId)
    {
        if (registry() is not { } manager) return;
        int n = getTotalCountOfInstantiatedWorlds();
        if (string.IsNullOrEmpty(startWorldId))
        {
            int rank = 0;
            if (manager.currentWorldInProgress is { } inProgress)
                rank = Math.Min(getRankIndexOfInstantiatedWorldWithId(inProgress.getWorldId()) + 1, n - 1);
            startWorldId = getInstantiatedWorldIdWithRankIndex(rank);
        }
        manager.currentWorldInProgress = getInstantiatedWorldForId(startWorldId);
        var list = manager.allInstantiatedWorldsInOrderForCurrentGameMode;
        if (manager.currentWorldInProgress is null && list is { Count: > 0 }) manager.currentWorldInProgress = list[0];
    }

    public static void setNextWorldForCurrentGameMode() => setNextWorld(null);

    public static bool isCurrentWorldComplete(ICurrentGameWorldRecord? currentGameStatistics) =>
        currentWorldsManager?.currentWorldInProgress?.isWorldComplete(currentGameStatistics) ?? false;

    // ---- the instantiated worlds ----

    private static List<World>? instantiated => currentWorldsManager?.allInstantiatedWorldsInOrderForCurrentGameMode;

    public static World? getInstantiatedWorldForId(string? worldId)
    {
        if (string.IsNullOrEmpty(worldId) || instantiated is not { } list) return null;
        foreach (var world in list)
            if (string.Equals(world.getWorldId(), worldId, StringComparison.Ordinal)) return world;
        return null;
    }

    public static int getRankIndexOfInstantiatedWorldWithId(string? worldId)
    {
        if (instantiated is not { } list) return -1;
        return list.FindIndex(w => string.Equals(w.getWorldId(), worldId, StringComparison.Ordinal));
    }

    public static string? getInstantiatedWorldIdWithRankIndex(int rank)
    {
        if (rank < 0 || instantiated is not { } list || rank >= list.Count) return null;
        return list[rank].getWorldId();
    }

    public static int getTotalCountOfInstantiatedWorlds() => instantiated?.Count ?? 0;

    /// <summary>The worlds of the list before the first one with the id; all of them when none has it.</summary>
    public static List<World> getPreviousWorldsbeforeWorldWithid(string? worldId)
    {
        var previous = new List<World>();
        if (instantiated is not { } list) return previous;
        foreach (var world in list)
        {
            if (string.Equals(world.getWorldId(), worldId, StringComparison.Ordinal)) break;
            previous.Add(world);
        }
        return previous;
    }

    // ---- the ids of a mode ----

    /// <summary>A new list of the mode's world ids in play order; empty for the daily-challenge modes.</summary>
    public static List<string> getAllWorldIdsForGameMode(GAME_MODE gameMode) => gameMode switch
    {
        GAME_MODE.STORY_MODE => new List<string> { Round100_World.MARATHON_WORLD_ID },
        GAME_MODE.ROUNDS_98 => new List<string> { Round98_World.ROUND_2x2_NON_MATH_GRIDS_WORLD_ID },
        GAME_MODE.ROUNDS_99 => new List<string> { Round99_World.ROUND_ONLY_MATH_GRID_WORLD_ID },
        GAME_MODE.STAGES_WORD_SEARCH => new List<string> { StageCreationInfoManager.WORD_SEARCH_WORLD_ID },
        GAME_MODE.STAGES_NUM_SEARCH => new List<string> { StageCreationInfoManager.NUMBER_SEARCH_WORLD_ID },
        GAME_MODE.STAGES_SHAPE_SEARCH => new List<string> { StageCreationInfoManager.SHAPE_SEARCH_WORLD_ID },
        GAME_MODE.BURST_MODE or GAME_MODE.INFINITY_MODE => new List<string>(THEMED_WORLD_IDS_IN_ORDER),
        _ => new List<string>(),
    };

    public static int getRankIndexOfWorldWithId(string? worldId, GAME_MODE gameMode) =>
        getAllWorldIdsForGameMode(gameMode).FindIndex(id => string.Equals(id, worldId, StringComparison.Ordinal));

    public static int getRankIndexOfWorldWithId(string? worldId) => getRankIndexOfWorldWithId(worldId, Settings.currentGameMode);

    public static string? getWorldIdWithRankIndex(int rank, GAME_MODE gameMode)
    {
        var ids = getAllWorldIdsForGameMode(gameMode);
        return rank < 0 || rank >= ids.Count ? null : ids[rank];
    }

    public static string? getWorldIdWithRankIndex(int rank) => getWorldIdWithRankIndex(rank, Settings.currentGameMode);

    public static int getTotalCountOfWorldsForGameMode(GAME_MODE gameMode) => getAllWorldIdsForGameMode(gameMode).Count;

    public static int getTotalCountOfWorldsForCurrentGameMode() => getTotalCountOfWorldsForGameMode(Settings.currentGameMode);

    public static int getIndexOfWorldAtStart(GAME_MODE gameMode) => 0;

    public static List<string> getAllWorldIdsExcludingLastEndlessWorldAndBonusWorlds() => new();

    // ---- the world-selection screen's start world ----

    public static void saveWorldSelectionScreenStartWorldId(string? worldId) =>
        WorldsPreferences.selectionScreenStartWorldId.set(worldId ?? "");

    public static string getSavedWorldSelectionScreenStartWorldId() => WorldsPreferences.selectionScreenStartWorldId.get();
}
