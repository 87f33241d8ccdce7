using System.Globalization;
using System.Text;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;
using Tavolin.Engine;
using Tavolin.Foundation;

namespace Tavolin.Services.Online;

/// <summary>
/// The desktop's game-services client: the player of this installation is signed in at once, scores
/// and achievement progress are kept in the local services database, leaderboards load by time scope
/// (today, this week from Monday, all time) with ranks, and the "leaderboard" and "achievements"
/// screens are message boxes that list what is kept. Friend challenges do nothing, as on the phone.
/// </summary>
public sealed class LocalGameServices : BaseGameServices
{
    public const int ROWS_LOADED = 3;

    private const string SCORES = "CREATE TABLE IF NOT EXISTS game_service_scores (leaderboard TEXT NOT NULL, player TEXT NOT NULL, name TEXT NOT NULL, value INTEGER NOT NULL, at TEXT NOT NULL)";
    private const string ACHIEVEMENTS = "CREATE TABLE IF NOT EXISTS game_service_achievements (achievement TEXT NOT NULL PRIMARY KEY, percent REAL NOT NULL)";

    private bool _signedIn;

    public LocalGameServices()
    {
        LocalServicesDatabase.ensureSchema(SCORES);
        LocalServicesDatabase.ensureSchema(ACHIEVEMENTS);
    }

    private static string playerId => PlayerChallengeScore.getLocalUserGeneratedUniqueId();

    protected override void authenticatePlatformUser(Action<bool> onResult)
    {
        _signedIn = true;
        onResult(true);
    }

    protected override bool isPlatformUserAuthenticated => _signedIn;

    protected override string? platformUserName => PlayerChallengeScore.getLocalUserRandomUserName();

    protected override void reportScore(string leaderboardIdentifier, long value) =>
        LocalServicesDatabase.execute("INSERT INTO game_service_scores (leaderboard, player, name, value, at) VALUES ($board, $player, $name, $value, $at)",
            ("$board", leaderboardIdentifier), ("$player", playerId), ("$name", platformUserName ?? ""), ("$value", value),
            ("$at", DateClock.now.ToString("O", CultureInfo.InvariantCulture)));

    protected override void reportProgress(string achievementID, float percentComplete) =>
        LocalServicesDatabase.execute("INSERT INTO game_service_achievements (achievement, percent) VALUES ($id, $percent) " +
            "ON CONFLICT (achievement) DO UPDATE SET percent = max(percent, excluded.percent)", ("$id", achievementID), ("$percent", percentComplete));

    /// <summary>The start of the scope in the clock's local time, or null for all time.</summary>
    public static DateTime? scopeStart(LeaderboardTimeScope scope, DateTime now) => scope switch
    {
        LeaderboardTimeScope.TODAY => now.Date,
        LeaderboardTimeScope.WEEK => now.Date.AddDays(-(((int)now.DayOfWeek + 6) % 7)),
        _ => null,
    };

    /// <summary>Each player's best in the scope, best first, with ranks.</summary>
    public static List<GameServicesScore> bests(string leaderboardIdentifier, LeaderboardTimeScope scope)
    {
        var since = scopeStart(scope, DateClock.now)?.ToString("O", CultureInfo.InvariantCulture) ?? "";
        using var c = LocalServicesDatabase.command(
            "SELECT player, max(name), max(value) AS best FROM game_service_scores WHERE leaderboard = $board AND at >= $since GROUP BY player ORDER BY best DESC, player",
            ("$board", leaderboardIdentifier), ("$since", since));
        var list = new List<GameServicesScore>();
        using var r = c.ExecuteReader();
        while (r.Read()) list.Add(new GameServicesScore(r.GetInt64(2), list.Count + 1, leaderboardIdentifier, r.GetString(1)) { });
        return list;
    }

    protected override void loadScores(string leaderboardIdentifier, LeaderboardTimeScope scope, HighScoresCallback callback)
    {
        var all = bests(leaderboardIdentifier, scope);
        string me = playerId;
        GameServicesScore? mine = null;
        using (var c = LocalServicesDatabase.command(
            "SELECT max(value) FROM game_service_scores WHERE leaderboard = $board AND player = $player AND at >= $since",
            ("$board", leaderboardIdentifier), ("$player", me), ("$since", scopeStart(scope, DateClock.now)?.ToString("O", CultureInfo.InvariantCulture) ?? "")))
        {
            if (c.ExecuteScalar() is long value)
                mine = new GameServicesScore(value, 1 + all.Count(s => s.value > value), leaderboardIdentifier, platformUserName ?? "");
        }
        callback(all.Take(ROWS_LOADED).ToList(), mine);
    }

    protected override void showPlatformLeaderboards(string? leaderboardIdentifier)
    {
        var text = new StringBuilder();
        foreach (var board in LeaderboardsManager.getAllLeaderboards() ?? new List<Leaderboard>())
        {
            if (string.IsNullOrEmpty(board.gameServiceLeaderboardId)) continue;
            if (!string.IsNullOrEmpty(leaderboardIdentifier) && board.gameServiceLeaderboardId != leaderboardIdentifier) continue;
            var best = bests(board.gameServiceLeaderboardId, LeaderboardTimeScope.ALL_TIME).FirstOrDefault();
            if (boardName(board.gameMode) is { } name) text.Append(name).Append(" - ");
            text.Append(LocalizationManager.getLocalizedTextForCurrentLanguage(board.leaderboardType switch
            {
                LEADERBOARD_TYPE.SCORE => "score",
                LEADERBOARD_TYPE.GRIDS => "grids",
                _ => "stage",
            })).Append(": ").Append(best is null ? "-" : best.value.ToString(CultureInfo.InvariantCulture)).Append('\n');
        }
        DialogManager.currentDialogManager?.showMessageBox(LocalizationManager.getLocalizedTextWrappedInCorrectFont("leaderboards"),
            LocalizationManager.getTextWrappedInCorrectFont(text.ToString().TrimEnd()), null);
    }

    // The player reads the mode's own name, never its identifier.
    private static string? boardName(GAME_MODE? mode) => mode switch
    {
        GAME_MODE.ROUNDS_98 => "98 " + LocalizationManager.getLocalizedTextForCurrentLanguage("numRoundsText"),
        GAME_MODE.ROUNDS_99 => "99 " + LocalizationManager.getLocalizedTextForCurrentLanguage("numRoundsText"),
        { } m => Settings.getGameModeNameTextString(m),
        null => null,
    };

    protected override void showPlatformAchievements()
    {
        using var c = LocalServicesDatabase.command("SELECT count(*) FROM game_service_achievements WHERE percent >= 100");
        long done = c.ExecuteScalar() is long n ? n : 0;
        // A bare number said nothing to the player: it is the count of achievements completed.
        DialogManager.currentDialogManager?.showMessageBox(LocalizationManager.getLocalizedTextWrappedInCorrectFont("achievements"),
            LocalizationManager.getLocalizedTextWrappedInCorrectFont("completed") + ": " + LocalizationManager.getTextWrappedInCorrectFont(done.ToString(CultureInfo.InvariantCulture)), null);
    }

    public override void challengeFriendsWithLesserScore(string? leaderboardIdentifier, int highScore, string? challengeMessage) { }
}
