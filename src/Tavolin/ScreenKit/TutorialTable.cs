using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.ScreenKit;

/// <summary>The script a tutorial screen runs (the tutorials' game managers implement it).</summary>
public interface ITutorialScript { }

/// <summary>The tutorial screen's host component: the navigator hands it the script before the screen starts.</summary>
public interface ITutorialHost
{
    ITutorialScript? currentGameManager { get; set; }
}

/// <summary>Where the scenes find the tutorial screen's host while one exists; the host publishes itself. Reset between tests.</summary>
public static class TutorialHosts
{
    public static readonly ServiceSlot<ITutorialHost> running = new();
}

/// <summary>The first-time tutorials the game entry can put in front of a game.</summary>
public enum TUTORIAL_SCRIPT
{
    TUTORIAL_98_ROUNDS_I,
    RESULT_OP_COMBO,
    WORD_SEARCH_GRID,
    NUMBER_SEARCH_2x2_1C_3op,
    NUMBER_SEARCH_3x3_2C_3op,
    NUMBER_SEARCH_3x3_2C_NumMatch,
    NUMBER_SEARCH_3x3_2C_NonEmptyPositiveMatch,
    NUMBER_SEARCH_2x2_1C_1op,
    SHAPE_SEARCH_I,
    SHAPE_SEARCH_II,
    SHAPE_SEARCH_III,
    SHAPE_SEARCH_IV,
}

/// <summary>One row: the mode, the stage (any when null), the script and the view counts that say it is due.</summary>
public sealed record TutorialRow(GAME_MODE mode, int? stage, TUTORIAL_SCRIPT script, Func<bool> countsSayDue);

/// <summary>
/// Which first-time tutorial stands in front of a game of a mode and stage. A row wins when its mode
/// and stage match, its view counts say it is due, and its script exists: a tutorial the game cannot
/// show is never due, so no lane waits behind it and no game is held up by it. The due tests read the
/// plain preference store (absent = 0).
/// </summary>
public static class TutorialTable
{
    public const string TUTORIAL_VIEW_COUNT_KEY = nameof(TUTORIAL_VIEW_COUNT_KEY);
    public const string NEW_TUTORIAL_VIEW_COUNT_KEY = nameof(NEW_TUTORIAL_VIEW_COUNT_KEY);
    public const string NON_MATH_GRID_TUTORIAL_VIEW_COUNT_KEY = nameof(NON_MATH_GRID_TUTORIAL_VIEW_COUNT_KEY);
    public const string ROUNDS_98_TUTORIAL_1_VIEW_COUNT_KEY = "98ROUNDS_TUTORIAL_1_VIEW_COUNT_KEY";
    public const string RESULT_OPCOMBO_TUTORIAL_VIEW_COUNT_KEY = nameof(RESULT_OPCOMBO_TUTORIAL_VIEW_COUNT_KEY);
    public const string WORD_SEARCH_TUTORIAL_VIEW_COUNT_KEY = nameof(WORD_SEARCH_TUTORIAL_VIEW_COUNT_KEY);

    private static readonly Dictionary<TUTORIAL_SCRIPT, Func<ITutorialScript>> s_scripts = new();

    /// <summary>The mid-game tutorial due at a level of the game being played, or null; the tutorials publish it with their scripts.</summary>
    public static readonly ServiceSlot<Func<int, ITutorialScript?>> midGameTutorials = new();

    static TutorialTable() => EngineStatics.registerReset(resetStatics);

    private static void resetStatics() => s_scripts.Clear();

    public static readonly IReadOnlyList<TutorialRow> rows = new TutorialRow[]
    {
        new(GAME_MODE.ROUNDS_98, null, TUTORIAL_SCRIPT.TUTORIAL_98_ROUNDS_I,
            () => !isMainTutorialViewed() && count(NON_MATH_GRID_TUTORIAL_VIEW_COUNT_KEY) <= 0 && count(ROUNDS_98_TUTORIAL_1_VIEW_COUNT_KEY) <= 0),
        new(GAME_MODE.ROUNDS_99, null, TUTORIAL_SCRIPT.RESULT_OP_COMBO,
            () => !isMainTutorialViewed() && count(RESULT_OPCOMBO_TUTORIAL_VIEW_COUNT_KEY) <= 0),
        new(GAME_MODE.STAGES_WORD_SEARCH, null, TUTORIAL_SCRIPT.WORD_SEARCH_GRID, () => count(WORD_SEARCH_TUTORIAL_VIEW_COUNT_KEY) <= 0),
        new(GAME_MODE.STAGES_NUM_SEARCH, 0, TUTORIAL_SCRIPT.NUMBER_SEARCH_2x2_1C_3op, () => count("2x2_1C_3op_TUTORIAL_VIEW_COUNT_KEY") <= 0),
        new(GAME_MODE.STAGES_NUM_SEARCH, 1, TUTORIAL_SCRIPT.NUMBER_SEARCH_3x3_2C_3op, () => count("3x3_2C_3op_TUTORIAL_VIEW_COUNT_KEY") <= 0),
        new(GAME_MODE.STAGES_NUM_SEARCH, 2, TUTORIAL_SCRIPT.NUMBER_SEARCH_3x3_2C_NumMatch, () => count("3x3_2C_NumMatch_TUTORIAL_VIEW_COUNT_KEY") <= 0),
        new(GAME_MODE.STAGES_NUM_SEARCH, 3, TUTORIAL_SCRIPT.NUMBER_SEARCH_3x3_2C_NonEmptyPositiveMatch, () => count("3x3_2C_EmptyMatch_TUTORIAL_VIEW_COUNT_KEY") <= 0),
        new(GAME_MODE.STAGES_NUM_SEARCH, 4, TUTORIAL_SCRIPT.NUMBER_SEARCH_2x2_1C_1op, () => count("2x2_1C_1op_TUTORIAL_VIEW_COUNT_KEY") <= 0),
        new(GAME_MODE.STAGES_SHAPE_SEARCH, 0, TUTORIAL_SCRIPT.SHAPE_SEARCH_I, () => count("SS_2x2_3x3_1C_TUTORIAL_VIEW_COUNT_KEY") <= 0),
        new(GAME_MODE.STAGES_SHAPE_SEARCH, 1, TUTORIAL_SCRIPT.SHAPE_SEARCH_II, () => count("SS_3x3_2C_TUTORIAL_VIEW_COUNT_KEY") <= 0),
        new(GAME_MODE.STAGES_SHAPE_SEARCH, 2, TUTORIAL_SCRIPT.SHAPE_SEARCH_III, () => count("SS_3x3_RO_CO_TUTORIAL_VIEW_COUNT_KEY") <= 0),
        new(GAME_MODE.STAGES_SHAPE_SEARCH, 20, TUTORIAL_SCRIPT.SHAPE_SEARCH_IV, () => count("SS_3x3_ASC_DESC_TUTORIAL_VIEW_COUNT_KEY") <= 0),
    };

    /// <summary>Makes <paramref name="script"/> showable: <paramref name="create"/> builds a fresh script for each showing.</summary>
    public static void registerScript(TUTORIAL_SCRIPT script, Func<ITutorialScript> create) =>
        s_scripts[script] = create ?? throw new ArgumentNullException(nameof(create));

    public static bool hasScript(TUTORIAL_SCRIPT script) => s_scripts.ContainsKey(script);

    /// <summary>The main tutorial counts as viewed once either of its counts is above 0.</summary>
    public static bool isMainTutorialViewed() => count(TUTORIAL_VIEW_COUNT_KEY) > 0 || count(NEW_TUTORIAL_VIEW_COUNT_KEY) > 0;

    /// <summary>True while the script is registered and its row's counts say it is due.</summary>
    public static bool isDue(TUTORIAL_SCRIPT script)
    {
        foreach (var row in rows)
            if (row.script == script) return hasScript(script) && row.countsSayDue();
        return false;
    }

    /// <summary>The first due row of the mode and stage, in table order, or null.</summary>
    public static TutorialRow? dueRow(GAME_MODE mode, int stage)
    {
        foreach (var row in rows)
        {
            if (row.mode != mode || (row.stage is { } s && s != stage)) continue;
            if (hasScript(row.script) && row.countsSayDue()) return row;
        }
        return null;
    }

    /// <summary>A fresh script of the row's tutorial; null when it has none registered.</summary>
    public static ITutorialScript? createScript(TutorialRow row) => s_scripts.TryGetValue(row.script, out var create) ? create() : null;

    private static int count(string key) => ScreenKitPreferences.tutorialViews.get(key);
}
