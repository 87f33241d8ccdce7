/*
 * Defines the themed worlds as subclasses of World that answer questions about themselves: id,
 * localized name, icon path, unlock cost, grid style and decider. Most answers are constants or
 * direct lookups; the decider is the only thing a world stores here. The first call to
 * worldGridCreationCombinationsDecider() passes the world's id to the virtual createDecider and
 * keeps the result in a protected field, so later calls get the same object. The ten single-theme
 * worlds ask for a style by their own id, while the two mixed ones hand themselves to MixedWorlds
 * and report 0 levels.
 */
using Tavolin.Foundation.Localization;
using Tavolin.Grid.Model;

namespace Tavolin.Worlds;

// The twelve themed worlds: endless runs of one-grid levels, each binding one rule family (the two
// mixed worlds take every grid from other worlds). No rounds mode lists them; their ids are theme
// keys, and the burst and infinite modes play their variants.

/// <summary>The themed world "worldname.basic" with its <see cref="BasicWorldGridCreationCombinationsDecider"/>.</summary>
public class BasicWorld : World
{
    /// <summary>
    /// nameof makes the value equal to the constant's own name, "BASIC_WORLD_ID". Renaming the
    /// constant therefore changes the id itself, and with it every lookup made by the old text.
    /// </summary>
    public const string BASIC_WORLD_ID = nameof(BASIC_WORLD_ID);
    /// <summary>
    /// A path given as plain text, so the compiler does not check it; moving or renaming the prefab
    /// means editing this string as well.
    /// </summary>
    public const string BASIC_WORLD_ICON_PREFAB = "Prefabs/World Icons/Basic World Icon";

    /// <summary>
    /// Null until the decider is first asked for. It belongs to the instance, so two BasicWorld
    /// objects build two deciders. Being protected, it can be reached by the variants, but setting
    /// it there would bypass createDecider.
    /// </summary>
    protected AbstractWorldGridCreationCombinationsDecider? _worldGridCreationCombinationsDecider;

    /// <summary>The localized name, as <see cref="getWorldName"/> gives it.</summary>
    public static string BASIC_WORLD_NAME => LocalizationManager.getLocalizedTextWrappedInCorrectFont("worldname.basic");

    /// <summary>
    /// The burst and infinite variants inherit this, so they share the id with the plain world and
    /// differ from it only by type.
    /// </summary>
    public override string getWorldId() => BASIC_WORLD_ID;
    /// <summary>
    /// Looked up on each call and not kept, so the text follows what LocalizationManager returns at
    /// that moment. The key is written a second time in BASIC_WORLD_NAME; the two must be changed
    /// together.
    /// </summary>
    public override string getWorldName() => LocalizationManager.getLocalizedTextWrappedInCorrectFont("worldname.basic");
    public override string getWorldIconPrefabPath() => BASIC_WORLD_ICON_PREFAB;
    /// <summary>
    /// Refers to a named cost, so the amount is changed where that name is defined and not here.
    /// </summary>
    public override int getWorldUnlockCost() => BASIC_WORLD_UNLOCK_COST;

    /// <summary>
    /// The level number is not passed on, so it has no influence on the style: level 1 and level 30
    /// make the same request. The constant is used and not getWorldId(), so a subclass with another
    /// id would still ask for the basic style.
    /// </summary>
    public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum) => WorldGridStyleSchemes.getGridStyleInfoForWorld(BASIC_WORLD_ID);


    /// <summary>Made with the world id on the first call; the same decider afterwards.</summary>
    public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() =>
        _worldGridCreationCombinationsDecider ??= createDecider(getWorldId());

    /// <summary>
    /// The hook that the mode variants override. It is kept apart from the lookup above so that a
    /// variant changes the decider type without repeating the caching. It must not call
    /// worldGridCreationCombinationsDecider() itself: the field is still null at that point, and
    /// the two would call each other without end.
    /// </summary>
    protected virtual AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new BasicWorldGridCreationCombinationsDecider(worldId);
}

/// <summary>The themed world "worldname.number1" with its <see cref="Numbers_I_WorldGridCreationCombinationsDecider"/>.</summary>
public class Numbers_I_World : World
{
    /// <summary>
    /// Evaluates to "NUMBERS_I_WORLD_ID", with the Roman numeral as part of the text; the name key
    /// below uses the digit form, number1.
    /// </summary>
    public const string NUMBERS_I_WORLD_ID = nameof(NUMBERS_I_WORLD_ID);
    public const string NUMBERS_I_WORLD_ICON_PREFAB = "Prefabs/World Icons/Numbers I World Icon";

    /// <summary>
    /// Declared again in each world class and not shared through World, so a new themed world needs
    /// its own field and lookup.
    /// </summary>
    protected AbstractWorldGridCreationCombinationsDecider? _worldGridCreationCombinationsDecider;

    public override string getWorldId() => NUMBERS_I_WORLD_ID;
    public override string getWorldName() => LocalizationManager.getLocalizedTextWrappedInCorrectFont("worldname.number1");
    public override string getWorldIconPrefabPath() => NUMBERS_I_WORLD_ICON_PREFAB;
    public override int getWorldUnlockCost() => NUMBERS_I_WORLD_UNLOCK_COST;

    public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum) => WorldGridStyleSchemes.getGridStyleInfoForWorld(NUMBERS_I_WORLD_ID);


    /// <summary>Made with the world id on the first call; the same decider afterwards.</summary>
    public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() =>
        _worldGridCreationCombinationsDecider ??= createDecider(getWorldId());

    /// <summary>
    /// Receives NUMBERS_I_WORLD_ID from the lookup above. The declared return type is the abstract
    /// decider, which lets an override return any subclass of it.
    /// </summary>
    protected virtual AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new Numbers_I_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>The themed world "worldname.number2" with its <see cref="Numbers_II_WorldGridCreationCombinationsDecider"/>.</summary>
public class Numbers_II_World : World
{
    public const string NUMBERS_II_WORLD_ID = nameof(NUMBERS_II_WORLD_ID);
    public const string NUMBERS_II_WORLD_ICON_PREFAB = "Prefabs/World Icons/Numbers II World Icon";

    /// <summary>
    /// Filled once by the lookup below and not cleared in this class, so the decider lives as long
    /// as the world.
    /// </summary>
    protected AbstractWorldGridCreationCombinationsDecider? _worldGridCreationCombinationsDecider;

    public override string getWorldId() => NUMBERS_II_WORLD_ID;
    public override string getWorldName() => LocalizationManager.getLocalizedTextWrappedInCorrectFont("worldname.number2");
    public override string getWorldIconPrefabPath() => NUMBERS_II_WORLD_ICON_PREFAB;
    public override int getWorldUnlockCost() => NUMBERS_II_WORLD_UNLOCK_COST;

    /// <summary>
    /// The id has to be one that WorldGridStyleSchemes knows; a new world needs an entry there as
    /// well as a class here.
    /// </summary>
    public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum) => WorldGridStyleSchemes.getGridStyleInfoForWorld(NUMBERS_II_WORLD_ID);


    /// <summary>Made with the world id on the first call; the same decider afterwards.</summary>
    public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() =>
        _worldGridCreationCombinationsDecider ??= createDecider(getWorldId());

    /// <summary>
    /// Numbers II does not derive from Numbers I, so its decider is chosen here independently.
    /// </summary>
    protected virtual AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new Numbers_II_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>The themed world "worldname.alphabet1" with its <see cref="Alphabet_I_WorldGridCreationCombinationsDecider"/>.</summary>
public class Alphabet_I_World : World
{
    /// <summary>
    /// The value is the text "ALPHABET_I_WORLD_ID", fixed at compile time, so it can be used
    /// wherever C# demands a constant, such as a case label.
    /// </summary>
    public const string ALPHABET_I_WORLD_ID = nameof(ALPHABET_I_WORLD_ID);
    public const string ALPHABET_I_WORLD_ICON_PREFAB = "Prefabs/World Icons/Alphabet I World Icon";

    /// <summary>
    /// Typed as the abstract decider so that it can hold the plain, the burst or the infinite one,
    /// whichever createDecider returned.
    /// </summary>
    protected AbstractWorldGridCreationCombinationsDecider? _worldGridCreationCombinationsDecider;

    public override string getWorldId() => ALPHABET_I_WORLD_ID;
    public override string getWorldName() => LocalizationManager.getLocalizedTextWrappedInCorrectFont("worldname.alphabet1");
    public override string getWorldIconPrefabPath() => ALPHABET_I_WORLD_ICON_PREFAB;
    public override int getWorldUnlockCost() => ALPHABET_I_WORLD_UNLOCK_COST;

    /// <summary>
    /// Shared by the burst and infinite variants, which do not override it and so request the same
    /// style.
    /// </summary>
    public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum) => WorldGridStyleSchemes.getGridStyleInfoForWorld(ALPHABET_I_WORLD_ID);


    /// <summary>Made with the world id on the first call; the same decider afterwards.</summary>
    public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() =>
        _worldGridCreationCombinationsDecider ??= createDecider(getWorldId());

    /// <summary>
    /// Runs on the first lookup only; a world that is created just to show its name or icon does
    /// not build a decider through it.
    /// </summary>
    protected virtual AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new Alphabet_I_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>The themed world "worldname.alphabet2" with its <see cref="Alphabet_II_WorldGridCreationCombinationsDecider"/>.</summary>
public class Alphabet_II_World : World
{
    public const string ALPHABET_II_WORLD_ID = nameof(ALPHABET_II_WORLD_ID);
    public const string ALPHABET_II_WORLD_ICON_PREFAB = "Prefabs/World Icons/Alphabet II World Icon";

    protected AbstractWorldGridCreationCombinationsDecider? _worldGridCreationCombinationsDecider;

    public override string getWorldId() => ALPHABET_II_WORLD_ID;
    public override string getWorldName() => LocalizationManager.getLocalizedTextWrappedInCorrectFont("worldname.alphabet2");
    public override string getWorldIconPrefabPath() => ALPHABET_II_WORLD_ICON_PREFAB;
    public override int getWorldUnlockCost() => ALPHABET_II_WORLD_UNLOCK_COST;

    /// <summary>
    /// Takes the style by id and not by object, unlike the mixed worlds at the end.
    /// </summary>
    public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum) => WorldGridStyleSchemes.getGridStyleInfoForWorld(ALPHABET_II_WORLD_ID);


    /// <summary>Made with the world id on the first call; the same decider afterwards.</summary>
    public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() =>
        _worldGridCreationCombinationsDecider ??= createDecider(getWorldId());

    /// <summary>
    /// In the variants this body is replaced entirely, not extended; they do not call the base
    /// version.
    /// </summary>
    protected virtual AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new Alphabet_II_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>The themed world "worldname.circles" with its <see cref="Circles_WorldGridCreationCombinationsDecider"/>.</summary>
public class Circles_World : World
{
    /// <summary>
    /// Acts as the theme key for circles: the style request uses the constant directly, and the
    /// decider gets it through getWorldId().
    /// </summary>
    public const string CIRCLES_WORLD_ID = nameof(CIRCLES_WORLD_ID);
    public const string CIRCLES_WORLD_ICON_PREFAB = "Prefabs/World Icons/Circles World Icon";

    /// <summary>
    /// Stays null for a world whose grids are never requested.
    /// </summary>
    protected AbstractWorldGridCreationCombinationsDecider? _worldGridCreationCombinationsDecider;

    public override string getWorldId() => CIRCLES_WORLD_ID;
    public override string getWorldName() => LocalizationManager.getLocalizedTextWrappedInCorrectFont("worldname.circles");
    public override string getWorldIconPrefabPath() => CIRCLES_WORLD_ICON_PREFAB;
    public override int getWorldUnlockCost() => CIRCLES_WORLD_UNLOCK_COST;

    public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum) => WorldGridStyleSchemes.getGridStyleInfoForWorld(CIRCLES_WORLD_ID);


    /// <summary>Made with the world id on the first call; the same decider afterwards.</summary>
    public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() =>
        _worldGridCreationCombinationsDecider ??= createDecider(getWorldId());

    /// <summary>
    /// The id comes in as a parameter, so a subclass that overrode getWorldId() would pass its new
    /// id to the decider without a change here.
    /// </summary>
    protected virtual AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new Circles_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>The themed world "worldname.shapes" with its <see cref="Shapes_WorldGridCreationCombinationsDecider"/>.</summary>
public class Shapes_World : World
{
    /// <summary>
    /// Used twice in this class, in getWorldId() and in the style request, so both follow a change
    /// of the constant.
    /// </summary>
    public const string SHAPES_WORLD_ID = nameof(SHAPES_WORLD_ID);
    public const string SHAPES_WORLD_ICON_PREFAB = "Prefabs/World Icons/Shapes World Icon";

    protected AbstractWorldGridCreationCombinationsDecider? _worldGridCreationCombinationsDecider;

    public override string getWorldId() => SHAPES_WORLD_ID;
    public override string getWorldName() => LocalizationManager.getLocalizedTextWrappedInCorrectFont("worldname.shapes");
    public override string getWorldIconPrefabPath() => SHAPES_WORLD_ICON_PREFAB;
    public override int getWorldUnlockCost() => SHAPES_WORLD_UNLOCK_COST;

    /// <summary>
    /// Passes SHAPES_WORLD_ID and drops currentLevelNum, which is in the signature because World
    /// declares it.
    /// </summary>
    public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum) => WorldGridStyleSchemes.getGridStyleInfoForWorld(SHAPES_WORLD_ID);


    /// <summary>Made with the world id on the first call; the same decider afterwards.</summary>
    public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() =>
        _worldGridCreationCombinationsDecider ??= createDecider(getWorldId());

    /// <summary>
    /// Creates a new decider on every call; it is the lookup above that makes it a single one per
    /// world.
    /// </summary>
    protected virtual AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new Shapes_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>The themed world "worldname.time" with its <see cref="Time_WorldGridCreationCombinationsDecider"/>.</summary>
public class Time_World : World
{
    /// <summary>
    /// The id of the theme, not a duration; no seconds are set in this class.
    /// </summary>
    public const string TIME_WORLD_ID = nameof(TIME_WORLD_ID);
    public const string TIME_WORLD_ICON_PREFAB = "Prefabs/World Icons/Time World Icon";

    protected AbstractWorldGridCreationCombinationsDecider? _worldGridCreationCombinationsDecider;

    public override string getWorldId() => TIME_WORLD_ID;
    public override string getWorldName() => LocalizationManager.getLocalizedTextWrappedInCorrectFont("worldname.time");
    public override string getWorldIconPrefabPath() => TIME_WORLD_ICON_PREFAB;
    public override int getWorldUnlockCost() => TIME_WORLD_UNLOCK_COST;

    public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum) => WorldGridStyleSchemes.getGridStyleInfoForWorld(TIME_WORLD_ID);


    /// <summary>Made with the world id on the first call; the same decider afterwards.</summary>
    public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() =>
        _worldGridCreationCombinationsDecider ??= createDecider(getWorldId());

    /// <summary>
    /// The time rules come from this decider. How long the player has is a separate matter, held in
    /// gameTime, which the infinite variant replaces.
    /// </summary>
    protected virtual AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new Time_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>The themed world "worldname.numletbox" with its <see cref="NumberLetterBox_WorldGridCreationCombinationsDecider"/>.</summary>
public class NumberLetterBox_World : World
{
    /// <summary>
    /// Spelt NUMBERS_LETTERS_BOX, while the class is NumberLetterBox and the cost below is
    /// NUMBER_LETTER_BOX. The id takes its text from this spelling, so making the names uniform
    /// would change the id.
    /// </summary>
    public const string NUMBERS_LETTERS_BOX_WORLD_ID = nameof(NUMBERS_LETTERS_BOX_WORLD_ID);
    public const string NUM_LET_BOX_WORLD_ICON_PREFAB = "Prefabs/World Icons/NumLetBox World Icon";

    protected AbstractWorldGridCreationCombinationsDecider? _worldGridCreationCombinationsDecider;

    public override string getWorldId() => NUMBERS_LETTERS_BOX_WORLD_ID;
    public override string getWorldName() => LocalizationManager.getLocalizedTextWrappedInCorrectFont("worldname.numletbox");
    public override string getWorldIconPrefabPath() => NUM_LET_BOX_WORLD_ICON_PREFAB;
    /// <summary>
    /// The singular NUMBER_LETTER_BOX spelling is the one the cost uses; it is not built from the
    /// id, so the two names may differ.
    /// </summary>
    public override int getWorldUnlockCost() => NUMBER_LETTER_BOX_WORLD_UNLOCK_COST;

    public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum) => WorldGridStyleSchemes.getGridStyleInfoForWorld(NUMBERS_LETTERS_BOX_WORLD_ID);


    /// <summary>Made with the world id on the first call; the same decider afterwards.</summary>
    public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() =>
        _worldGridCreationCombinationsDecider ??= createDecider(getWorldId());

    /// <summary>
    /// The worldId it gets is "NUMBERS_LETTERS_BOX_WORLD_ID", not a text formed from the class
    /// name.
    /// </summary>
    protected virtual AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new NumberLetterBox_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>The themed world "worldname.moving" with its <see cref="Moving_WorldGridCreationCombinationsDecider"/>.</summary>
public class Moving_World : World
{
    /// <summary>
    /// The value "MOVING_WORLD_ID" reaches the decider as well as the style lookup, so both see one
    /// theme key.
    /// </summary>
    public const string MOVING_WORLD_ID = nameof(MOVING_WORLD_ID);
    public const string MOVING_WORLD_ICON_PREFAB = "Prefabs/World Icons/Moving World Icon";

    protected AbstractWorldGridCreationCombinationsDecider? _worldGridCreationCombinationsDecider;

    public override string getWorldId() => MOVING_WORLD_ID;
    public override string getWorldName() => LocalizationManager.getLocalizedTextWrappedInCorrectFont("worldname.moving");
    public override string getWorldIconPrefabPath() => MOVING_WORLD_ICON_PREFAB;
    public override int getWorldUnlockCost() => MOVING_WORLD_UNLOCK_COST;

    public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum) => WorldGridStyleSchemes.getGridStyleInfoForWorld(MOVING_WORLD_ID);


    /// <summary>Made with the world id on the first call; the same decider afterwards.</summary>
    public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() =>
        _worldGridCreationCombinationsDecider ??= createDecider(getWorldId());

    /// <summary>
    /// Last of the single-theme factories; the variants of this world override it with deciders
    /// that do not borrow.
    /// </summary>
    protected virtual AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new Moving_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>The themed world "worldname.endlessMix" with its <see cref="EndlessMixed_WorldGridCreationCombinationsDecider"/>.</summary>
public class EndlessMixed_World : World
{
    /// <summary>
    /// Feeds getWorldId() and the decider, but not the style request, which in the mixed worlds
    /// goes by the object.
    /// </summary>
    public const string ENDLESS_MIXED_WORLD_ID = nameof(ENDLESS_MIXED_WORLD_ID);
    /// <summary>
    /// The icon is named "Endless World Icon", without the word mixed, so the path does not follow
    /// the class name.
    /// </summary>
    public const string ENDLESS_MIXED_WORLD_ICON_PREFAB = "Prefabs/World Icons/Endless World Icon";

    protected AbstractWorldGridCreationCombinationsDecider? _worldGridCreationCombinationsDecider;

    public override string getWorldId() => ENDLESS_MIXED_WORLD_ID;
    public override string getWorldName() => LocalizationManager.getLocalizedTextWrappedInCorrectFont("worldname.endlessMix");
    public override string getWorldIconPrefabPath() => ENDLESS_MIXED_WORLD_ICON_PREFAB;
    public override int getWorldUnlockCost() => ENDLESS_MIXED_WORLD_UNLOCK_COST;

    /// <summary>
    /// Overridden in the mixed worlds only; the single-theme worlds above take their count from
    /// World.
    /// </summary>
    public override int getNumLevelsInWorld() => 0;
    /// <summary>
    /// Passes the world object and not an id, so a burst or infinite subclass is seen as itself and
    /// the style can depend on the mode. The level number is dropped here too.
    /// </summary>
    public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum) => MixedWorlds.ofFirstWorldOfMode(this);


    /// <summary>Made with the world id on the first call; the same decider afterwards.</summary>
    public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() =>
        _worldGridCreationCombinationsDecider ??= createDecider(getWorldId());

    /// <summary>
    /// This world also gets a decider of its own, although its grids come from other worlds: the
    /// decider is where that borrowing is decided.
    /// </summary>
    protected virtual AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new EndlessMixed_WorldGridCreationCombinationsDecider(worldId);
}

/// <summary>The themed world "worldname.justNumbers" with its <see cref="NumbersOnlyMixed_WorldGridCreationCombinationsDecider"/>.</summary>
public class NumbersOnlyMixed_World : World
{
    /// <summary>
    /// A separate id from the endless mix, so the two mixed worlds are not confused by code that
    /// goes by id.
    /// </summary>
    public const string NUMBERS_ONLY_MIXED_WORLD_ID = nameof(NUMBERS_ONLY_MIXED_WORLD_ID);
    public const string NUMBERS_ONLY_MIXED_WORLD_ICON_PREFAB = "Prefabs/World Icons/Numbers Only World Icon";

    protected AbstractWorldGridCreationCombinationsDecider? _worldGridCreationCombinationsDecider;

    public override string getWorldId() => NUMBERS_ONLY_MIXED_WORLD_ID;
    /// <summary>
    /// The key is "justNumbers", while the id and the icon say numbers only; a search for one
    /// spelling misses the other.
    /// </summary>
    public override string getWorldName() => LocalizationManager.getLocalizedTextWrappedInCorrectFont("worldname.justNumbers");
    public override string getWorldIconPrefabPath() => NUMBERS_ONLY_MIXED_WORLD_ICON_PREFAB;
    public override int getWorldUnlockCost() => NUMBERS_ONLY_MIXED_WORLD_UNLOCK_COST;

    /// <summary>
    /// Restated here because this class extends World directly and inherits nothing from
    /// EndlessMixed_World.
    /// </summary>
    public override int getNumLevelsInWorld() => 0;
    /// <summary>
    /// Same call as in the endless mix; what may differ is the object passed, which carries this
    /// world's type and id.
    /// </summary>
    public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum) => MixedWorlds.ofFirstWorldOfMode(this);


    /// <summary>Made with the world id on the first call; the same decider afterwards.</summary>
    public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() =>
        _worldGridCreationCombinationsDecider ??= createDecider(getWorldId());

    /// <summary>
    /// Called with NUMBERS_ONLY_MIXED_WORLD_ID on the first lookup. The burst and infinite variants
    /// replace it with deciders that borrow at every position.
    /// </summary>
    protected virtual AbstractWorldGridCreationCombinationsDecider createDecider(string worldId) => new NumbersOnlyMixed_WorldGridCreationCombinationsDecider(worldId);
}
