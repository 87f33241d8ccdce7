using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.Statistics;

/// <summary>
/// Counts the application's sessions, and the games and seconds of this one. A long-lived component:
/// when created it publishes itself and counts the new session in the store.
/// </summary>
public sealed class SessionStatistics : Component
{
    private static readonly ServiceSlot<SessionStatistics> s_slot = new();

    public static SessionStatistics? currentSessionStatistics => s_slot.current;

    /// <summary>Sessions so far, this one included.</summary>
    public int totalNumSessionsTillDateIncludingCurrent;

    public int numGamesInCurrentSession;
    public double totalSecondsInCurrentSession;

    protected override void awake()
    {
        s_slot.publish(this);
        totalNumSessionsTillDateIncludingCurrent = retrieveTotalSessionsCountTillDate() + 1;
        saveTotalSessionsCountTillDate();
        // Flushed at once: the count decides ads and rewards, and a session that ends in a kill still counts.
        EncryptedPreferences.Save();
    }

    protected override void update() => totalSecondsInCurrentSession += Time.unscaledDeltaTime;

    protected override void onDestroy() => s_slot.withdraw(this);

    /// <summary>A game's record started: one more game in this session.</summary>
    public static void markNewGameStarted()
    {
        if (currentSessionStatistics is { } session) session.numGamesInCurrentSession += 1;
        else Log.warning("a game started with no session counter: the game is not counted in the session");
    }

    public static int retrieveTotalSessionsCountTillDate() => StatisticsPreferences.sessionCount.get();

    public void saveTotalSessionsCountTillDate() => StatisticsPreferences.sessionCount.set(totalNumSessionsTillDateIncludingCurrent);
}
