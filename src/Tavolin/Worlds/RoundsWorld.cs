using Tavolin.Foundation;
using Tavolin.Foundation.Templates;
using Tavolin.Grid.Model;

namespace Tavolin.Worlds;

/// <summary>
/// What the three rounds worlds share: one round per level, the marathon name and icon, the start-up
/// colour set for their screens (the grids get the decider's cycling sets), and a rule decider made
/// on first request.
/// </summary>
public abstract class RoundsWorld : World
{
    private AbstractWorldGridCreationCombinationsDecider? _worldGridCreationCombinationsDecider;

    /// <summary>The localized "worldname.marathon", the same for all three worlds.</summary>
    public override string getWorldName() => Round100_World.MARATHON_WORLD_NAME;

    public override int getWorldUnlockCost() => MARATHON_WORLD_UNLOCK_COST;

    public override string getWorldIconPrefabPath() => PrefabResourcesUtil.MARATHON_WORLD_ICON_PREFAB;

    public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum) => WorldGridStylesUtil.getGridStyleInfo_World_StartUp();

    /// <summary>The only mode the world is played in.</summary>
    protected abstract GAME_MODE gameMode { get; }

    public override bool isGameModeAllowed(GAME_MODE gameMode) => gameMode == this.gameMode;

    public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() =>
        _worldGridCreationCombinationsDecider ??= createDecider(getWorldId());

    protected abstract AbstractWorldGridCreationCombinationsDecider createDecider(string worldId);
}

/// <summary>
/// Seconds of the rounds worlds: from a table of upper bounds, and for the 100 and 98 rounds doubled
/// once the player has cleared at least this many grids in a game of the mode, then capped.
/// </summary>
public abstract class RoundsGameTime : WorldGameTime
{
    /// <summary>Seconds of a round before doubling; the first row whose bound the number does not pass.</summary>
    protected static int fromTable(int number, (int upTo, int seconds)[] table, int beyond)
    {
        foreach (var (upTo, seconds) in table)
            if (number <= upTo) return seconds;
        return beyond;
    }

    /// <summary>Doubled when the mode's best reaches the level, then at most <paramref name="cap"/>.</summary>
    protected static int doubledForReturningPlayer(int seconds, int currentLevelNum, GAME_MODE mode, int cap)
    {
        if (WorldServices.highestNumGridsCleared(mode) >= currentLevelNum) seconds *= 2;
        return Math.Min(seconds, cap);
    }
}
