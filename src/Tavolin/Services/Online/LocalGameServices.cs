using System.Globalization;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;

namespace Tavolin.Services.Online;

/// <summary>
/// The desktop's game-services client: the player of this installation is signed in at once, scores
/// and achievement progress are kept in the local services database, leaderboards load by time scope
/// (today, this week from Monday, all time) with ranks, and the leaderboards and achievements are an
/// in-window screen of the game's look. Friend challenges do nothing, as on the phone.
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
            ("$at", DateClock.localNow.ToString("O", CultureInfo.InvariantCulture)));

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

    protected override void showPlatformLeaderboards(string? leaderboardIdentifier) => GameServicesScreen.openLeaderboards(leaderboardIdentifier);

    /// <summary>The game's own achievements, as the achievements screen shows them: the count completed agrees with its ticks.</summary>
    protected override void showPlatformAchievements() => GameServicesScreen.openAchievements();

    // Per board, the two friends' bests (made before the friends, which read it).
    private static readonly (string board, long first, long second)[] FRIEND_BESTS =
    {
        (LeaderboardConstants.ROUNDS_100_SCORE_LEADERBOARDS_COLLECTION_ID, Social.LocalSocialNetwork.FRIENDS[0].score, Social.LocalSocialNetwork.FRIENDS[1].score),
        (LeaderboardConstants.ROUNDS_100_NUM_GRIDS_LEADERBOARDS_COLLECTION_ID, 14, 8),
        (LeaderboardConstants.ROUNDS_98_SCORE_LEADERBOARDS_COLLECTION_ID, 9120, 4310),
        (LeaderboardConstants.ROUNDS_98_NUM_GRIDS_LEADERBOARDS_COLLECTION_ID, 41, 22),
        (LeaderboardConstants.ROUNDS_99_SCORE_LEADERBOARDS_COLLECTION_ID, 730, 260),
        (LeaderboardConstants.ROUNDS_99_NUM_GRIDS_LEADERBOARDS_COLLECTION_ID, 9, 4),
        (LeaderboardConstants.NUMBER_SEARCH_STAGES_LEADERBOARDS_COLLECTION_ID, 12, 5),
        (LeaderboardConstants.WORD_SEARCH_STAGES_LEADERBOARDS_COLLECTION_ID, 9, 3),
        (LeaderboardConstants.SHAPE_SEARCH_STAGES_LEADERBOARDS_COLLECTION_ID, 15, 7),
    };

    /// <summary>
    /// The local friends of the game services, the social network's friends with a best of their own
    /// on each board (a marathon score is the one they hold on the network); one of them played this
    /// week, none today. A board missing from a friend's table has no entry of that friend.
    /// </summary>
    public static readonly (string name, IReadOnlyDictionary<string, long> bests, bool playedThisWeek)[] FRIENDS =
    {
        (Social.LocalSocialNetwork.FRIENDS[0].name, bestsOf(0), true),
        (Social.LocalSocialNetwork.FRIENDS[1].name, bestsOf(1), false),
    };

    private static Dictionary<string, long> bestsOf(int friend) =>
        FRIEND_BESTS.ToDictionary(static row => row.board, row => friend == 0 ? row.first : row.second, StringComparer.Ordinal);

    /// <summary>The board in the scope: the players kept here and the local friends, best first, each ranked (equal values share a rank).</summary>
    public static List<GameServicesBoardRow> rankedAmongFriends(Leaderboard board, LeaderboardTimeScope scope)
    {
        string me = playerId;
        var entries = new List<(string name, long value, bool mine)>();
        using (var c = LocalServicesDatabase.command(
            "SELECT player, max(name), max(value) FROM game_service_scores WHERE leaderboard = $board AND at >= $since GROUP BY player",
            ("$board", board.gameServiceLeaderboardId), ("$since", scopeStart(scope, DateClock.now)?.ToString("O", CultureInfo.InvariantCulture) ?? "")))
        {
            using var r = c.ExecuteReader();
            while (r.Read()) entries.Add((r.GetString(1), r.GetInt64(2), r.GetString(0) == me));
        }
        foreach (var f in FRIENDS)
        {
            bool played = scope switch { LeaderboardTimeScope.TODAY => false, LeaderboardTimeScope.WEEK => f.playedThisWeek, _ => true };
            if (!played || !f.bests.TryGetValue(board.leaderboardId, out long best)) continue;
            entries.Add((f.name, best, false));
        }
        // Best first; on a tie the player's own line comes first, as the services list the viewer.
        entries.Sort((a, b) => a.value != b.value ? b.value.CompareTo(a.value) : b.mine.CompareTo(a.mine));
        return entries.Select(e => new GameServicesBoardRow(1 + entries.Count(o => o.value > e.value), e.name, e.value, e.mine)).ToList();
    }

    /// <summary>The board's title: its mode's name (when it has one) and what it counts.</summary>
    public static string boardTitle(Leaderboard board)
    {
        string kind = LocalizationManager.getLocalizedTextForCurrentLanguage(board.leaderboardType switch
        {
            LEADERBOARD_TYPE.SCORE => "score",
            LEADERBOARD_TYPE.GRIDS => "grids",
            _ => "stage",
        });
        return boardName(board.gameMode) is { } name ? name + " - " + kind : kind;
    }

    // The player reads the mode's own name, never its identifier.
    private static string? boardName(GAME_MODE? mode) => mode switch
    {
        GAME_MODE.ROUNDS_98 => "98 " + LocalizationManager.getLocalizedTextForCurrentLanguage("numRoundsText"),
        GAME_MODE.ROUNDS_99 => "99 " + LocalizationManager.getLocalizedTextForCurrentLanguage("numRoundsText"),
        { } m => Settings.getGameModeNameTextString(m),
        null => null,
    };

    public override void challengeFriendsWithLesserScore(string? leaderboardIdentifier, int highScore, string? challengeMessage) { }
}
