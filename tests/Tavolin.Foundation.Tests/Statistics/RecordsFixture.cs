using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Statistics;
using Tavolin.Tests.Worlds;
using Tavolin.Worlds;

namespace Tavolin.Tests.Statistics;

/// <summary>
/// The game root on the in-memory store with a world of the mode in progress, and game records made
/// as the main-game scene makes them, filled by hand where a test needs exact values.
/// </summary>
internal sealed class RecordsFixture : IDisposable
{
    public readonly WorldsFixture worlds = new();

    public static StatisticsManager manager => StatisticsManager.currentStatisticsManager!;

    /// <summary>A started game record of the mode at the level, in the mode's world.</summary>
    public CurrentGameStatistics newGame(GAME_MODE mode = GAME_MODE.STORY_MODE, DifficultyLevel level = DifficultyLevel.DEFAULT)
    {
        Settings.currentDifficultyLevel = level;
        WorldsFixture.start(mode);
        var stats = new SceneObject("MainGameScene").addComponent<CurrentGameStatistics>();
        worlds.core.host.step();
        return stats;
    }

    /// <summary>Makes the given world the one in progress (as a world change in a game would).</summary>
    public static void moveTo(World world) => WorldsFixture.registry.currentWorldInProgress = world;

    /// <summary>Ends and merges the game: chains closed, no aid changes beyond those already set.</summary>
    public static void merge(CurrentGameStatistics game)
    {
        game.gameOver();
        manager.mergeAndSaveCurrentGameStatistics(game);
    }

    public void Dispose() => worlds.Dispose();
}

/// <summary>A marathon world filed under another statistics id, for games that cross worlds.</summary>
internal sealed class StatisticsIdWorld(string statisticsId) : Round100_World
{
    public override string getUniqueWorldIdForStatistics() => statisticsId;
}
