using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Resources;

namespace Tavolin.Foundation.Templates;

/// <summary>
/// The resource path of every screen, dialog, grid part, rule display, world icon and garment, in one
/// place; the paths are also the screens' identifiers. A scene component: when created it publishes
/// itself in <see cref="currentPrefabResourceUtil"/>, whose cache of loaded templates the static
/// operations use (without a component nothing is cached). Templates are built by the engine's
/// template registry; vector pictures come from <see cref="VectorImages"/>.
/// </summary>
public sealed class PrefabResourcesUtil : Component
{
    // ---- Tutorial pages ----

    public const string TUTORIAL_MAIN_PREFAB_PATH = "Prefabs/Tutorial/Tutorial";
    public const string TUTORIAL_SCREEN_1_PREFAB_PATH = "Prefabs/Tutorial/Screen 1 Prefab Wrapper";
    public const string TUTORIAL_SCREEN_2_PREFAB_PATH = "Prefabs/Tutorial/Screen 2 Prefab Wrapper";
    public const string TUTORIAL_SCREEN_3_PREFAB_PATH = "Prefabs/Tutorial/Screen 3 Prefab Wrapper";
    public const string TUTORIAL_SCREEN_4A_PREFAB_PATH = "Prefabs/Tutorial/Screen 4A Prefab Wrapper";
    public const string TUTORIAL_SCREEN_4B_PREFAB_PATH = "Prefabs/Tutorial/Screen 4B Prefab Wrapper";
    public const string TUTORIAL_SCREEN_5_PREFAB_PATH = "Prefabs/Tutorial/Screen 5 Prefab Wrapper";
    public const string TUTORIAL_SCREEN_6_PREFAB_PATH = "Prefabs/Tutorial/Screen 6 Prefab Wrapper";
    public const string TUTORIAL_SCREEN_7_PREFAB_PATH = "Prefabs/Tutorial/Screen 7 Prefab Wrapper";
    public const string TUTORIAL_SCREEN_8_PREFAB_PATH = "Prefabs/Tutorial/Screen 8 Prefab Wrapper";

    // ---- Grid parts ----

    public const string LEFT_SWIPE_BUTTON_PREFAB_PATH = "Prefabs/Grid/Swipe Buttons/Left GridSwipeButtonContainer";
    public const string RIGHT_SWIPE_BUTTON_PREFAB_PATH = "Prefabs/Grid/Swipe Buttons/Right GridSwipeButtonContainer";
    public const string TOP_SWIPE_BUTTON_PREFAB_PATH = "Prefabs/Grid/Swipe Buttons/Down GridSwipeButtonContainer";
    public const string BOTTOM_SWIPE_BUTTON_PREFAB_PATH = "Prefabs/Grid/Swipe Buttons/Up GridSwipeButtonContainer";
    public const string GRID_BLOCK_PREFAB_PATH = "Prefabs/Grid/GridBlock/Grid Block Container UI";
    public const string GRID_BLOCK_WORD_SEARCH_PREFAB_PATH = "Prefabs/Grid/GridBlock/Grid Block Word Search Container UI";
    public const string TEXT_CONTENT_GRID_BLOCK_CONTENT_INFO_PREFAB_PATH = "Prefabs/Grid/GridBlock/Content Info Prefabs/Text Content Info Grid Block";
    public const string CONFETTI_BLOCK_PREFAB_PATH = "Prefabs/Confetti/Confetti";
    public const string ACHIEVEMENT_DISPLAY_CONTAINER_PREFAB_PATH = "Prefabs/Achievements/Achievement Display Container";
    public const string ACHIEVEMENT_DISPLAY_CONTAINER_PROGRESS_DISPLAY_PREFAB_PATH = "Prefabs/Achievements/Achievement Display Container Progress Display";

    // ---- Colour-blind symbols ----

    public const string COLOR_BLIND_MODE_SQUARE_SYMBOL_PREFAB_PATH = "Prefabs/Colorblind Mode Symbols/ColorBlind Square Container";
    public const string COLOR_BLIND_MODE_CIRCLE_SYMBOL_PREFAB_PATH = "Prefabs/Colorblind Mode Symbols/ColorBlind Circle Container";
    public const string COLOR_BLIND_MODE_RECTANGLE_SYMBOL_PREFAB_PATH = "Prefabs/Colorblind Mode Symbols/ColorBlind Rectangle Container";
    public const string COLOR_BLIND_MODE_TRIANGLE_SYMBOL_PREFAB_PATH = "Prefabs/Colorblind Mode Symbols/ColorBlind Triangle Container";
    public const string COLOR_BLIND_MODE_DASHED_LINES_SYMBOL_PREFAB_PATH = "Prefabs/Colorblind Mode Symbols/ColorBlind Dashed Container";

    // ---- Rule displays ----

    public const string RULE_DISPLAY_GENERIC_TYPE_IV_PREFAB_PATH = "Prefabs/Rule Display/Generic/Type IV  - Generic Rule Single Style Container II";
    public const string RULE_DISPLAY_GENERIC_TYPE_V_PREFAB_PATH = "Prefabs/Rule Display/Generic/Type V  - Generic Rule Two Style Container II";
    public const string RULE_DISPLAY_GENERIC_TYPE_VI_PREFAB_PATH = "Prefabs/Rule Display/Generic/Type VI  - Generic Rule Three Style Container II";
    public const string RULE_DISPLAY_RESULT_MATCH_TYPE_I_PREFAB_PATH = "Prefabs/Rule Display/Result Match/Type 1 - SIngle Number Container II";
    public const string RULE_DISPLAY_RESULT_MATCH_TYPE_II_PREFAB_PATH = "Prefabs/Rule Display/Result Match/Type II  - Double Number Container II";
    public const string RULE_DISPLAY_RESULT_MATCH_TYPE_III_PREFAB_PATH = "Prefabs/Rule Display/Result Match/Type III  - Triple Number Container II";
    public const string RULE_DISPLAY_LONG_TEXT_SINGLE_PREFAB_PATH = "Prefabs/Rule Display/Long Text/Long Text Rule Single Style Container";
    public const string RULE_DISPLAY_LONG_TEXT_DOUBLE_PREFAB_PATH = "Prefabs/Rule Display/Long Text/Long Text Rule Two Style Container";
    public const string RULE_DISPLAY_LONG_TEXT_TRIPLE_PREFAB_PATH = "Prefabs/Rule Display/Long Text/Long Text Rule Three Style Container";
    public const string RULE_DISPLAY_PATTERN_SINGLE_PREFAB_PATH = "Prefabs/Rule Display/Pattern/Pattern Match Rule Single Style Container";
    public const string RULE_DISPLAY_PATTERN_DOUBLE_PREFAB_PATH = "Prefabs/Rule Display/Pattern/Pattern Match Rule Two Style Container";
    public const string RULE_DISPLAY_PATTERN_TRIPLE_PREFAB_PATH = "Prefabs/Rule Display/Pattern/Pattern Match Rule Three Style Container";
    public const string RULE_DISPLAY_TEXT_ONLY_PREFAB_PATH = "Prefabs/Rule Display/Text Only/Text Only Rule Single Style Container";
    public const string RULE_DISPLAY_WORD_SEARCH_TEXT_ONLY_PREFAB_PATH = "Prefabs/Rule Display/Word Search Text Only/Word Search Text Only Rule Container";

    // ---- Markers and clock ----

    public const string GRID_BLOCK_ROW_MARKER_PREFAB = "Prefabs/Grid/Marker/Row Marker Grid Sized Container";
    public const string GRID_BLOCK_ROW_COLUMN_MARKER_WORD_SEARCH_PREFAB = "Prefabs/Grid/Marker/Word Search Row Marker Grid Sized Container";
    public const string CLOCK_PREFAB = "Prefabs/Clock/Clock";

    // ---- World selection, start and leaderboard screens ----

    public const string TUTORIAL_SCREEN_PREFAB = "Prefabs/Screens/Tutorial Scene/Tutorial Scene";
    public const string TUTORIAL_COLOR_BLIND_INFO_SCREEN_PREFAB = "Prefabs/Screens/Tutorial Scene/Tutorial Color Blind Mode Activate Setting";

    // ---- Tutorial rule displays ----

    public const string TUTORIAL_RULE_DISPLAY_TEXT_ONLY_PREFAB = "Prefabs/Screens/Tutorial Scene/Rule Displays/Dialogue Container Text Only";
    public const string TUTORIAL_RULE_DISPLAY_SINGLE_RESULT_PREFAB = "Prefabs/Screens/Tutorial Scene/Rule Displays/Dialogue Container Single Result";
    public const string TUTORIAL_RULE_DISPLAY_DOUBLE_RESULT_PREFAB = "Prefabs/Screens/Tutorial Scene/Rule Displays/Dialogue Container Double Result";
    public const string TUTORIAL_RULE_DISPLAY_NEXT_PHASE_BUTTON_PREFAB = "Prefabs/Screens/Tutorial Scene/Rule Displays/Dialogue Container Next Phase Button";
    public const string TUTORIAL_RULE_DISPLAY_END_TUTORIAL_PREFAB = "Prefabs/Screens/Tutorial Scene/Rule Displays/Dialogue Container End Tutorial";

    private static readonly ServiceSlot<PrefabResourcesUtil> s_slot = new();

    /// <summary>Path to loaded template, owned by this component; starts empty.</summary>
    public readonly Dictionary<string, ObjectTemplate> prefabCache = new(StringComparer.Ordinal);

    /// <summary>The component in use (the most recently created), or null.</summary>
    public static PrefabResourcesUtil? currentPrefabResourceUtil => s_slot.current;

    protected override void awake() => s_slot.publish(this);

    protected override void onDestroy()
    {
        s_slot.withdraw(this);
    }

    /// <summary>
    /// The template of the path: the cached one when the path is cached, else the registry's (null,
    /// logged, when none is registered). With <paramref name="doCache"/> a loaded template is kept in
    /// the cache; without it the cache is never filled, though a cached template is still returned.
    /// The template itself comes back, not a copy.
    /// </summary>
    public static ObjectTemplate? loadPrefabInstance(string path, bool doCache)
    {
        var cache = currentPrefabResourceUtil?.prefabCache;
        if (cache is not null && cache.TryGetValue(path, out var cached)) return cached;
        var template = Resources.loadTemplate(path);
        if (template is not null && doCache && cache is not null) cache[path] = template;
        return template;
    }

    /// <summary>Loads the template of the path without caching and builds a copy under the parent; null when there is no template.</summary>
    public static SceneObject? loadAndInstantiatePrefabInstance(string path, SceneObject? parent) =>
        instantiatePrefabInstance(loadPrefabInstance(path, false), parent);

    /// <summary>Builds a copy of the template attached to the parent, keeping its own local layout; null without a template.</summary>
    public static SceneObject? instantiatePrefabInstance(ObjectTemplate? template, SceneObject? parent) => template?.instantiate(parent);

    /// <summary>The vector picture at the path, or null (logged) when there is none. Never cached.</summary>
    public static VectorImage? loadSVGAsset(string path) => VectorImages.load(path);

    /// <summary>Forgets the cached template of the path; with a null path, every cached template.</summary>
    public static void clearCache(string? path)
    {
        var cache = currentPrefabResourceUtil?.prefabCache;
        if (cache is null) return;
        if (path is null) cache.Clear();
        else cache.Remove(path);
    }

    /// <summary>Asks the engine to drop resources nothing uses any more, then runs a full garbage collection.</summary>
    public static void unloadAllUnusedAssets()
    {
        Resources.unloadUnusedAssets();
        GC.Collect();
    }

}
