using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Resources;

namespace Tavolin.Foundation.Templates;

/// <summary>
/// The resource paths of the screens, dialogs, boosters, world icons and garments not yet beside their
/// templates; the paths are also the screens' identifiers. A scene component: when created it publishes
/// itself in <see cref="currentPrefabResourceUtil"/>, whose cache of loaded templates the static
/// operations use (without a component nothing is cached). Templates are built by the engine's
/// template registry; vector pictures come from <see cref="VectorImages"/>.
/// </summary>
public sealed class PrefabResourcesUtil : Component
{
    // ---- Screens ----

    public const string IN_GAME_CUSTOM_DIALOGUE_BOX_SCREEN_PREFAB_PATH = "Prefabs/Screens/Dialogue Box/Dialogue Box Screen";
    public const string MAIN_GAME_SCREEN_PREFAB_PATH = "Prefabs/Screens/Main Game Scene/Main Game Scene";
    public const string CHARACTER_CUSTOMIZATION_SCREEN_PREFAB_PATH = "Prefabs/Screens/Tavolin Customization Screen";
    public const string STORE_MENU_SCREEN_PREFAB_PATH = "Prefabs/Screens/Store/Store Screen - Menu";
    public const string STORE_TRADE_AIDS_SCREEN_PREFAB_PATH = "Prefabs/Screens/Store/Store Screen - Trade Aids";
    public const string FACEBOOK_LEADERBOARD_SCREEN_PREFAB_PATH = "Prefabs/Screens/Facebook/Leaderboard Screen";

    // ---- Boosters ----

    public const string BOOSTER_MAIN_SCREEN_PREFAB_PATH = "Prefabs/Boost/Main Screen/Boosters Main Screen";
    public const string BOOSTER_SCREEN_SCORE_BOOST_PREFAB_PATH = "Prefabs/Boost/Boost Screens/Score/Score Boosters Screen";
    public const string BOOSTER_SCREEN_LIVES_BOOST_PREFAB_PATH = "Prefabs/Boost/Boost Screens/Lives/Lives Boosters Screen";
    public const string BOOSTER_SCREEN_DIAMONDS_BOOST_PREFAB_PATH = "Prefabs/Boost/Boost Screens/Diamonds/Diamonds Boosters Screen";
    public const string BOOSTER_SCREEN_CONTINUE_BOOST_PREFAB_PATH = "Prefabs/Boost/Boost Screens/Continue Option/Continue Option Boosters Screen";
    public const string BOOSTER_SCREEN_TIME_BOOST_PREFAB_PATH = "Prefabs/Boost/Boost Screens/Time/Time Boosters Screen";
    public const string BOOSTER_SCREEN_AIDS_LIMIT_BOOST_PREFAB_PATH = "Prefabs/Boost/Boost Screens/Aids/Limits/Aids - Increase Limits Boosters Screen";
    public const string BOOSTER_SCREEN_AIDS_FREE_BOOST_PREFAB_PATH = "Prefabs/Boost/Boost Screens/Aids/Free/Aids - Free Aids Boosters Screen";
    public const string BOOSTER_SCREEN_AIDS_POWERS_BOOST_PREFAB_PATH = "Prefabs/Boost/Boost Screens/Aids/Power/Aids - Upgrade Powers Boosters Screen";
    public const string BOOSTER_SCREEN_AIDS_COST_BOOST_PREFAB_PATH = "Prefabs/Boost/Boost Screens/Aids/Cost/Aids - Reduce Cost Boosters Screen";
    public const string BOOSTER_SCREEN_AIDS_BOOST_MAIN_SCREEN_PREFAB_PATH = "Prefabs/Boost/Boost Screens/Aids/Main Screen/Aid Boosters Main Screen";

    // ---- World icons ----

    public const string BASIC_WORLD_ICON_PREFAB = "Prefabs/World Icons/Basic World Icon";
    public const string NUMBERS_I_WORLD_ICON_PREFAB = "Prefabs/World Icons/Numbers I World Icon";
    public const string NUMBERS_II_WORLD_ICON_PREFAB = "Prefabs/World Icons/Numbers II World Icon";
    public const string ALPHABET_I_WORLD_ICON_PREFAB = "Prefabs/World Icons/Alphabet I World Icon";
    public const string ALPHABET_II_WORLD_ICON_PREFAB = "Prefabs/World Icons/Alphabet II World Icon";
    public const string CIRCLES_WORLD_ICON_PREFAB = "Prefabs/World Icons/Circles World Icon";
    public const string SHAPES_WORLD_ICON_PREFAB = "Prefabs/World Icons/Shapes World Icon";
    public const string TIME_WORLD_ICON_PREFAB = "Prefabs/World Icons/Time World Icon";
    public const string NUM_LET_BOX_WORLD_ICON_PREFAB = "Prefabs/World Icons/NumLetBox World Icon";
    public const string MOVING_WORLD_ICON_PREFAB = "Prefabs/World Icons/Moving World Icon";
    public const string ENDLESS_MIXED_WORLD_ICON_PREFAB = "Prefabs/World Icons/Endless World Icon";
    public const string NUMBERS_ONLY_MIXED_WORLD_ICON_PREFAB = "Prefabs/World Icons/Numbers Only World Icon";
    public const string MARATHON_WORLD_ICON_PREFAB = "Prefabs/World Icons/Marathon World Icon";

    // ---- World selection, start and leaderboard screens ----

    public const string START_GAME_SCREEN_PREFAB = "Prefabs/Screens/Start Game Scene/Base Screen - Opening Game Screen";
    public const string GLOBAL_LEADERBOARD_SCREEN_UI_PREFAB = "Prefabs/Screens/Leaderboard/Global/Global Leaderboard Screen";
    public const string GLOBAL_LEADERBOARD_ELEMENT_UI_PREFAB = "Prefabs/Screens/Leaderboard/Global/Global Leaderboard GUI Container";

    // ---- The character's dresses (vector images, loadSVGAsset) ----

    public const string SVG_DRESS_1_ORIGINAL = "SVG/Dress/Original Dress";
    public const string SVG_DRESS_2_SANTA = "SVG/Dress/Santa Dress";
    public const string SVG_DRESS_3_SUIT_1 = "SVG/Dress/Suit 1 Dress";
    public const string SVG_DRESS_4_CHEF = "SVG/Dress/Chef Dress";
    public const string SVG_DRESS_5_GRADUATE = "SVG/Dress/Graduate Dress";
    public const string SVG_DRESS_6_LEPRECHUAN = "SVG/Dress/Leprechuan Dress";
    public const string SVG_DRESS_7_SAILOR = "SVG/Dress/Sailor Dress";
    public const string SVG_DRESS_8_PIRATE = "SVG/Dress/Pirate Dress";
    public const string SVG_DRESS_9_JOKER = "SVG/Dress/Joker Dress";
    public const string SVG_DRESS_10_COWBOY = "SVG/Dress/Cowboy Dress";
    public const string SVG_DRESS_11_KING = "SVG/Dress/King Dress";
    public const string SVG_DRESS_12_MEXICAN = "SVG/Dress/Mexican Dress";

    // ---- The character's hats (vector images, loadSVGAsset) ----

    public const string SVG_HAT_1_ORIGINAL = "SVG/Hat/Original Hat";
    public const string SVG_HAT_2_SANTA = "SVG/Hat/Santa Hat";
    public const string SVG_HAT_3_SUIT_1 = "SVG/Hat/Suit 1 Hat";
    public const string SVG_HAT_4_CHEF = "SVG/Hat/Chef Hat";
    public const string SVG_HAT_5_GRADUATE = "SVG/Hat/Graduate Hat";
    public const string SVG_HAT_6_LEPRECHUAN = "SVG/Hat/Leprechuan Hat";
    public const string SVG_HAT_7_SAILOR = "SVG/Hat/Sailor Hat";
    public const string SVG_HAT_8_PIRATE = "SVG/Hat/Pirate Hat";
    public const string SVG_HAT_9_JOKER = "SVG/Hat/Joker Hat";
    public const string SVG_HAT_10_COWBOY = "SVG/Hat/Cowboy Hat";
    public const string SVG_HAT_11_KING = "SVG/Hat/King Hat";
    public const string SVG_HAT_12_MEXICAN = "SVG/Hat/Mexican Hat";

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
