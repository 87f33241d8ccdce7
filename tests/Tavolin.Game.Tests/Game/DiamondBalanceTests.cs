/*
 * Checks that the diamond balance, the totals per source and the one-time gift survive restarts
 * through a SQLite file. A restart is played by calling launch() again: it opens a new store on
 * the same file and starts a new host, so what the second start reads must have been written by
 * the first. The balance itself is static state, which is why a test disposes its host before the
 * next launch and Dispose resets the engine's statics at the end.
 */
using Tavolin.Economy.Diamonds;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;

namespace Tavolin.Tests.Game;

/// <summary>The diamond balance, its per-source totals and the first-start gift through the real store, across restarts.</summary>
public sealed class DiamondBalanceTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the random name gives every test its own empty
    /// database.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tavolin-diamonds-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Keeps each opened store, so that Dispose can close those a test leaves open.
    /// </summary>
    private readonly List<SqlitePreferenceStore> _stores = new();

    public DiamondBalanceTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// Each call opens another store on the same prefs.db, which is what lets a second launch read
    /// the first one's data.
    /// </summary>
    private SqlitePreferenceStore store()
    {
        var s = new SqlitePreferenceStore(Path.Combine(_folder, "prefs.db"));
        _stores.Add(s);
        return s;
    }

    /// <summary>A start of the program: a fresh host and the game root on the store of the file.</summary>
    private (HeadlessHost host, SqlitePreferenceStore store) launch()
    {
        var s = store();
        var (host, _) = GameHost.startGame(seed: 1, store: s, music: true);
        // The step runs before any test reads the balance, so the start-up work of a first frame
        // is done.
        host.step();
        return (host, s);
    }

    private static int total(CURRENCY_EARN_AND_USE_SOURCES source) => InGameCurrencyGlobal.earnAndUseStatistics![source];

    [Fact]
    public void a_fresh_installation_gets_the_100_diamond_gift_once()
    {
        var (host, first) = launch();
        Assert.Equal(100, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(100, total(CURRENCY_EARN_AND_USE_SOURCES.EARN_ONE_TIME_AT_STARTUP));
        Assert.True(InGameCurrencyGlobal.isOneTimePayoffMade());
        host.Dispose();
        first.Dispose();

        (host, _) = launch();
        // A repeated gift would show as 200 here and in the source's total.
        Assert.Equal(100, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(100, total(CURRENCY_EARN_AND_USE_SOURCES.EARN_ONE_TIME_AT_STARTUP));
        host.Dispose();
    }

    [Fact]
    public void earnings_and_spendings_are_saved_at_once_and_read_back_after_the_program_is_killed()
    {
        var (host, _) = launch();
        int notified = 0;
        // Counts the change notifications: two earnings and one spending make 3.
        SynchronousNotificationCenter.registerForNotification(this, InGameCurrencyGlobal.IN_GAME_GLOBAL_CURRENCY_COUNT_CHANGED_NOTIFICATION, _ => notified++);
        InGameCurrencyGlobal.addToCurrency(5, CURRENCY_EARN_AND_USE_SOURCES.EARN_IN_GAME);
        Assert.Equal(105, InGameCurrencyGlobal.currentCurrencyCount);
        InGameCurrencyGlobal.deductFromCurrency(40, CURRENCY_EARN_AND_USE_SOURCES.USE_POWERUP_BOUGHT_IN_STORE);
        InGameCurrencyGlobal.addToCurrency(25, CURRENCY_EARN_AND_USE_SOURCES.EARN_FACEBOOK_LOGIN_INCENTIVE);
        Assert.Equal(3, notified);
        // 100 from the gift + 5 - 40 + 25 = 90.
        Assert.Equal(90, InGameCurrencyGlobal.currentCurrencyCount);
        // Killed: the store is neither closed nor flushed by a quit.
        host.Dispose();

        (host, _) = launch();
        Assert.Equal(90, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(5, total(CURRENCY_EARN_AND_USE_SOURCES.EARN_IN_GAME));
        Assert.Equal(40, total(CURRENCY_EARN_AND_USE_SOURCES.USE_POWERUP_BOUGHT_IN_STORE));
        Assert.Equal(25, total(CURRENCY_EARN_AND_USE_SOURCES.EARN_FACEBOOK_LOGIN_INCENTIVE));
        Assert.Equal(100, total(CURRENCY_EARN_AND_USE_SOURCES.EARN_ONE_TIME_AT_STARTUP));
        // Only the spending counts as used up; the three earnings do not.
        Assert.Equal(40, InGameCurrencyGlobal.currencyCountUsedUpByPlayer);
        host.Dispose();
    }

    [Fact]
    public void deducting_more_than_the_balance_leaves_0_and_records_only_what_was_taken()
    {
        var (host, _) = launch();
        InGameCurrencyGlobal.deductFromCurrency(80, CURRENCY_EARN_AND_USE_SOURCES.USE_UNLOCK_UPGRADES);
        Assert.Equal(20, InGameCurrencyGlobal.currentCurrencyCount);
        // Only 20 are left of the 30 asked for, so 20 are taken and recorded, and the used-up
        // count becomes 80 + 20 = 100.
        InGameCurrencyGlobal.deductFromCurrency(30, CURRENCY_EARN_AND_USE_SOURCES.USE_CONTINUE_GAME);
        Assert.Equal(0, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(20, total(CURRENCY_EARN_AND_USE_SOURCES.USE_CONTINUE_GAME));
        Assert.Equal(100, InGameCurrencyGlobal.currencyCountUsedUpByPlayer);
        host.Dispose();

        (host, _) = launch();
        // A stored balance of 0 must not be taken for a fresh installation, which would bring the
        // gift again.
        Assert.Equal(0, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(20, total(CURRENCY_EARN_AND_USE_SOURCES.USE_CONTINUE_GAME));
        Assert.Equal(0, EncryptedPreferences.GetInt(InGameCurrencyGlobal.IN_GAME_CURRENCY_COUNT_SAVE_KEY));
        host.Dispose();
    }

    [Fact]
    public void a_games_diamonds_go_into_the_balance_at_its_end_and_stay_after_a_restart()
    {
        var s = store();
        using (var g = new GameSession(store: s))
        {
            g.startAndWaitForFirstGrid();
            g.clearRound();
            g.clearRound();
            g.loseGame();
            // The gift of 100 plus two grids at 2 diamonds each. The session is closed before the
            // relaunch below.
            Assert.Equal(104, InGameCurrencyGlobal.currentCurrencyCount);
        }

        var (host, _) = launch();
        Assert.Equal(104, InGameCurrencyGlobal.currentCurrencyCount);
        Assert.Equal(4, total(CURRENCY_EARN_AND_USE_SOURCES.EARN_IN_GAME));
        host.Dispose();
    }

    public void Dispose()
    {
        // Stores are closed before the folder is deleted, as an open database file can block that.
        // A test may have closed its store already, so closing twice has to be harmless. A failed
        // delete is ignored and leaves only a temporary folder behind.
        foreach (var s in _stores) s.Dispose();
        EngineStatics.resetAll();
        try { Directory.Delete(_folder, true); } catch (IOException) { }
    }
}
