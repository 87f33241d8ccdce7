using Tavolin.Foundation;
using Tavolin.Grid.Model;

namespace Tavolin.Worlds;

/// <summary>
/// A named run of levels that one game plays from its first level on. A world carries four
/// strategies: grids per level, grid size per level, seconds per grid, and its rule decider, which
/// picks each grid's rule, colours and number source. The constructor installs the base strategies;
/// a concrete world replaces the ones it specialises in its own constructor and makes its rule
/// decider on first request. Every world counts as unlocked and costs nothing.
/// </summary>
public abstract class World
{
    /// <summary>What continuing a lost game costs in diamonds before a world's own price and any discount.</summary>
    public const int IN_GAME_CURRENCY_ACTUAL_COST_TO_CONTINUE_GAME = 100;

    public const int BASIC_WORLD_UNLOCK_COST = 0;
    public const int CIRCLES_WORLD_UNLOCK_COST = 0;
    public const int NUMBERS_I_WORLD_UNLOCK_COST = 0;
    public const int SHAPES_WORLD_UNLOCK_COST = 0;
    public const int ALPHABET_I_WORLD_UNLOCK_COST = 0;
    public const int NUMBERS_II_WORLD_UNLOCK_COST = 0;
    public const int TIME_WORLD_UNLOCK_COST = 0;
    public const int NUMBER_LETTER_BOX_WORLD_UNLOCK_COST = 0;
    public const int ALPHABET_II_WORLD_UNLOCK_COST = 0;
    public const int MOVING_WORLD_UNLOCK_COST = 0;
    public const int ENDLESS_MIXED_WORLD_UNLOCK_COST = 0;
    public const int NUMBERS_ONLY_MIXED_WORLD_UNLOCK_COST = 0;
    public const int MARATHON_WORLD_UNLOCK_COST = 0;

    private WorldNumGridsInOneLevelDecider _numGridsInLevelDecider;
    private WorldGridSizeDecider _gridSizeDecider;
    private WorldGameTime _gameTime;

    protected World()
    {
        _numGridsInLevelDecider = new WorldNumGridsInOneLevelDecider();
        _gridSizeDecider = new WorldGridSizeDecider();
        _gameTime = new WorldGameTime();
    }

    /// <summary>The key under which the running game's statistics keep this world's record.</summary>
    public virtual string getUniqueWorldIdForStatistics() => getWorldId();

    public abstract string getWorldId();

    /// <summary>The localized display name.</summary>
    public abstract string getWorldName();

    public abstract string getWorldIconPrefabPath();

    public abstract int getWorldUnlockCost();

    /// <summary>True for every mode but the 100-round marathon's.</summary>
    public virtual bool isGameModeAllowed(GAME_MODE gameMode) => gameMode != GAME_MODE.STORY_MODE;

    public virtual void markWorldAsCompletedAtleastOnce() => markWorldAsCompletedAtleastOnce(getWorldId());

    public virtual bool isWorldComplete(ICurrentGameWorldRecord? currentGameStatistics) =>
        isWorldCompletedBasedOnNumberOfLevels(this, currentGameStatistics);

    /// <summary>0: endless.</summary>
    public virtual int getNumLevelsInWorld() => 0;

    /// <summary>The grids of every level added up; 0 for an endless world.</summary>
    public virtual int getTotalNumberOfGridsInWorld()
    {
        int total = 0;
        for (int level = WorldLevelInfo.MIN_LEVEL_NUM_AT_WORLD_START; level <= getNumLevelsInWorld(); level++)
            total += numGridsInLevelDecider.getNumGridsInLevel(level);
        return total;
    }

    /// <summary>The colour-style set of a level.</summary>
    public abstract GridStyleInfo getGridStyleInfoToUse(int currentLevelNum);

    public virtual WorldNumGridsInOneLevelDecider numGridsInLevelDecider
    {
        get => _numGridsInLevelDecider;
        set => _numGridsInLevelDecider = value;
    }

    public virtual WorldGridSizeDecider gridSizeDecider
    {
        get => _gridSizeDecider;
        set => _gridSizeDecider = value;
    }

    public virtual WorldGameTime gameTime
    {
        get => _gameTime;
        set => _gameTime = value;
    }

    /// <summary>The world's rule decider, made on the first call and the same object afterwards.</summary>
    public abstract AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider();

    // ---- completion and unlocking ----

    public static string getCompletedOnceSaveKey(string worldId) => worldId + "_COMPLETED_ATLEAST_ONCE_KEY";

    /// <summary>Nothing reads or writes this key.</summary>
    public static string getLevelsCompletedSaveKey(string worldId) => worldId + "_LEVELS_COMPLETED_KEY";

    /// <summary>Stores the completed-once flag and reports the completion for the current mode and difficulty.</summary>
    public static void markWorldAsCompletedAtleastOnce(string worldId)
    {
        WorldsPreferences.worldCompletedOnce.set(getCompletedOnceSaveKey(worldId), true);
        WorldServices.markWorldCompleted(Settings.currentGameMode, Settings.currentDifficultyLevel, worldId);
    }

    public static bool isWorldCompletedAtleastOnce(string worldId) => WorldsPreferences.worldCompletedOnce.get(getCompletedOnceSaveKey(worldId));

    /// <summary>A finite world whose level reached in this game has come to its level count.</summary>
    public static bool isWorldCompletedBasedOnNumberOfLevels(World w, ICurrentGameWorldRecord? currentGameStatistics)
    {
        int levels = w.getNumLevelsInWorld();
        int reached = currentGameStatistics?.getLevelNumReachedInWorldWithWorldId(w.getUniqueWorldIdForStatistics()) ?? -1;
        return levels > 0 && reached >= levels;
    }

    /// <summary>Makes the unlocked world the selection screen's start world and announces it; no world is ever locked.</summary>
    public static void onWorldUnlocked(string unlockedWorldId)
    {
        WorldsManager.saveWorldSelectionScreenStartWorldId(unlockedWorldId);
        SynchronousNotificationCenter.dispatchNotification(NotificationNames.NEW_WORLD_UNLOCKED_NOTIFICATION, null);
    }

    public static bool isWorldUnlocked(string worldId) => true;

    public static string getWorldUnlockMarkKey(string worldId) => "WORLD_UNLOCKED_THROUGH_DIAMONDS_:_" + worldId;

    public static bool isWorldUnlockedThroughDiamonds(string worldId) => WorldsPreferences.worldUnlockedWithDiamonds.get(getWorldUnlockMarkKey(worldId));

    public void markWorldAsUnlockedUsingDiamonds() => WorldsPreferences.worldUnlockedWithDiamonds.set(getWorldUnlockMarkKey(getWorldId()), true);

    /// <summary>No effect: every world is unlocked, so there is nothing to pay and nothing to show.</summary>
    public static void unlockWorldUsingDiamonds(bool showInsufficientCurrencyMessage)
    {
    }

    public override string ToString() => $"{GetType().Name}({getWorldId()})";
}
