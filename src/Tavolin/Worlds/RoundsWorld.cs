using Tavolin.Foundation;
using Tavolin.Grid.Model;

namespace Tavolin.Worlds;

/// <summary>
/// What the three rounds worlds share: one round per level, the marathon name and icon, the start-up
/// colour set for their screens (the grids get the decider's cycling sets), and a rule decider made
/// on first request.
/// </summary>
public abstract class RoundsWorld : World
{
    public const string MARATHON_WORLD_ICON_PREFAB = "Prefabs/World Icons/Marathon World Icon";

    private AbstractWorldGridCreationCombinationsDecider? _worldGridCreationCombinationsDecider;

    /// <summary>The localized "worldname.marathon", the same for all three worlds.</summary>
    public override string getWorldName() => Round100_World.MARATHON_WORLD_NAME;

    public override int getWorldUnlockCost() => MARATHON_WORLD_UNLOCK_COST;

    public override string getWorldIconPrefabPath() => MARATHON_WORLD_ICON_PREFAB;

    public override GridStyleInfo getGridStyleInfoToUse(int currentLevelNum) => WorldGridStylesUtil.getGridStyleInfo_World_StartUp();

    /// <summary>The only mode the world is played in.</summary>
    protected abstract GAME_MODE gameMode { get; }

    public override bool isGameModeAllowed(GAME_MODE gameMode) => gameMode == this.gameMode;

    public override AbstractWorldGridCreationCombinationsDecider worldGridCreationCombinationsDecider() =>
        _worldGridCreationCombinationsDecider ??= createDecider(getWorldId());

    protected abstract AbstractWorldGridCreationCombinationsDecider createDecider(string worldId);
}
