using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;
using Tavolin.Statistics;
using Tavolin.Worlds;

namespace Tavolin.Tests.Statistics;

/// <summary>
/// The program on a real SQLite store in a temp folder: <see cref="launch"/> is a start (a fresh host
/// and the game root), <see cref="restart"/> a clean quit and start, <see cref="kill"/> a start after
/// the process died (the store neither flushed nor closed).
/// </summary>
internal sealed class StatisticsFixture : IDisposable
{
    private readonly StoreFolder _file = new();
    private readonly string? _bundleId;
    private readonly Action? _afterRoot;

    public HeadlessHost host = null!;
    public SqlitePreferenceStore store = null!;

    /// <param name="afterRoot">Runs after the game root is built, at every start (stage tables, test services).</param>
    public StatisticsFixture(string? bundleId = null, Action? afterRoot = null)
    {
        _bundleId = bundleId;
        _afterRoot = afterRoot;
        launch();
    }

    public string dbPath => _file.dbPath;

    public static StatisticsManager manager => StatisticsManager.currentStatisticsManager!;

    public void launch()
    {
        store = _file.open();
        (host, _) = GameHost.startGame(seed: 5, bundleId: _bundleId, store: store, music: true);
        _afterRoot?.Invoke();
        host.step();
    }

    /// <summary>A quit (the store flushed and closed) and a new start.</summary>
    public void restart()
    {
        host.Dispose();
        store.Dispose();
        launch();
    }

    /// <summary>The process dies (nothing flushed, nothing closed) and the program starts again.</summary>
    public void kill()
    {
        host.Dispose();
        launch();
    }

    /// <summary>A game of the mode at the difficulty, its record started as the main-game scene starts it.</summary>
    public PlayedGame startGame(GAME_MODE mode, DifficultyLevel level = DifficultyLevel.DEFAULT, List<World>? worlds = null)
    {
        Settings.currentDifficultyLevel = level;
        Assert.True(WorldsManager.startWorld(mode, worlds, null), $"{mode} should start");
        var stats = new SceneObject("MainGameScene").addComponent<CurrentGameStatistics>();
        host.step();
        return new PlayedGame(this, stats);
    }

    public void Dispose() => _file.Dispose();
}
