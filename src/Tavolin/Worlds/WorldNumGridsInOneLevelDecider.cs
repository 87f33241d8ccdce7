namespace Tavolin.Worlds;

/// <summary>Grids per level: one in every world, so a world's level number and grid number move together.</summary>
public class WorldNumGridsInOneLevelDecider
{
    public const int NUM_GRIDS_IN_ONE_LEVEL = 1;

    public virtual int getNumGridsInLevel(int currentLevelNum) => NUM_GRIDS_IN_ONE_LEVEL;
}
