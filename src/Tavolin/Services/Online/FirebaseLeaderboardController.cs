/*
 * Keeps daily-challenge scores in two in-memory caches, filled from the database and keyed first
 * by day and then by challenge. Sign-in has to come before initializeFirebaseDB, which opens the
 * board and runs the first fetches; the getters afterwards answer from the caches alone and never
 * read the database. A fetch ends by dispatching a notification, the cue to read the cache again.
 * At game over the new score is compared with the cached own record, so that day's record must
 * have been fetched before a score can be sent. OnlineLeaderboardClient passes the game's finished
 * scores into this path.
 */
using System.Globalization;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.Services.Online;

/// <summary>
/// The online leaderboard of the daily challenges: one record per player, day and challenge under
/// "All_Scores/date/challenge/player", read back as the ten best and the player's own. Reads and writes
/// do nothing until a signed-in player has opened the database. A record's node is named by the
/// signed-in player, so a player can only ever write their own record.
/// </summary>
public static class FirebaseLeaderboardController
{
    public const string SCORES_ROOT_PATH = "All_Scores";
    public const int COUNT_OF_TOP_SCORES_FETCHED = 10;
    public const string LOCAL_PLAYER_SCORE_UPDATED_NOTIFICATION = nameof(LOCAL_PLAYER_SCORE_UPDATED_NOTIFICATION);
    public const string TOP_SCORES_UPDATED_NOTIFICATION = nameof(TOP_SCORES_UPDATED_NOTIFICATION);
    public const string FIREBASE_DATABASE_INITIALIZATION_COMPLETE_NOTIFICATION = nameof(FIREBASE_DATABASE_INITIALIZATION_COMPLETE_NOTIFICATION);

    /// <summary>
    /// The outer key is the text from getDateRootPath. The records are shared, mutable objects:
    /// getLocalPlayerScore hands out the cached instance itself, and a better score is written into
    /// that same instance.
    /// </summary>
    public static readonly Dictionary<string, Dictionary<DAILY_CHALLENGE_NUMBER, PlayerChallengeScore>> localPlayerScores = new(StringComparer.Ordinal);
    /// <summary>
    /// A null list records a fetch that found no scores, while a missing key means no fetch has
    /// filled it; getTopScores returns null for both.
    /// </summary>
    public static readonly Dictionary<string, Dictionary<DAILY_CHALLENGE_NUMBER, List<PlayerChallengeScore>?>> topScores = new(StringComparer.Ordinal);

    /// <summary>
    /// Set and cleared together with s_isIntialized. It serves as a gate only: reads and writes go
    /// through static methods of LocalRealtimeDatabase.
    /// </summary>
    private static LocalRealtimeDatabase? s_dbref;
    private static bool s_isIntialized;

    /// <summary>
    /// The caches are cleared along with the connection state, so a later run in the same process
    /// does not start with the records of the one before.
    /// </summary>
    static FirebaseLeaderboardController() => EngineStatics.registerReset(static () =>
    {
        localPlayerScores.Clear();
        topScores.Clear();
        s_dbref = null;
        s_isIntialized = false;
    });

    public static bool isFirebaseDBAvailable() => s_isIntialized && s_dbref is not null;

    /// <summary>
    /// Opens the database for the signed-in player and fetches today's records. Asked again while it is
    /// open, it keeps it open: closing it there would leave a working board unavailable.
    /// </summary>
    public static void initializeFirebaseDB()
    {
        if (!isFirebaseDBAvailable())
        {
            if (FirebaseManager.isFirebaseAvailable() && FirebaseAuthentiction.isUserSignedIn())
            {
                // Both fields must be set before the fetch, because each fetch checks
                // isFirebaseDBAvailable and would otherwise return at once.
                s_dbref = LocalRealtimeDatabase.shared;
                s_isIntialized = true;
                initialFetchAllScores();
            }
            else
            {
                s_isIntialized = false;
                s_dbref = null;
            }
        }
        // Sent whether the board was opened, was open already or could not be opened, so a
        // listener has to ask isFirebaseDBAvailable for the outcome.
        SynchronousNotificationCenter.dispatchNotification(FIREBASE_DATABASE_INITIALIZATION_COMPLETE_NOTIFICATION);
    }

    public static void initialFetchAllScores()
    {
        foreach (var challenge in Enum.GetValues<DAILY_CHALLENGE_NUMBER>())
        {
            getScoreForLocalUserFromDB(challenge, DateClock.now);
            getTopScoresFromDB(challenge, DateClock.now);
        }
    }

    /// <summary>
    /// 5 March 2025 at any hour gives "20250305". The invariant culture keeps the digits and
    /// calendar the same under every system language, which matters because the text is both a
    /// database path part and a cache key.
    /// </summary>
    public static string getDateRootPath(DateTime date) => date.ToString("yyyyMMdd", CultureInfo.InvariantCulture);

    public static string getChallengeRootPath(DAILY_CHALLENGE_NUMBER challengeNumber) => EnumHelper.getEnumNameAsString(challengeNumber) + "_SCORES";

    private static string challengePath(DAILY_CHALLENGE_NUMBER challengeNumber, DateTime date) =>
        SCORES_ROOT_PATH + "/" + getDateRootPath(date) + "/" + getChallengeRootPath(challengeNumber);

    public static PlayerChallengeScore? getLocalPlayerScore(DAILY_CHALLENGE_NUMBER challengeNumber, DateTime challengeDate) =>
        localPlayerScores.TryGetValue(getDateRootPath(challengeDate), out var byChallenge) && byChallenge.TryGetValue(challengeNumber, out var record) ? record : null;

    public static List<PlayerChallengeScore>? getTopScores(DAILY_CHALLENGE_NUMBER challengeNumber, DateTime challengeDate) =>
        topScores.TryGetValue(getDateRootPath(challengeDate), out var byChallenge) && byChallenge.TryGetValue(challengeNumber, out var list) ? list : null;

    public static void getScoreForLocalUserFromDB(DAILY_CHALLENGE_NUMBER challengeNumber, DateTime challengeDate)
    {
        if (FirebaseAuthentiction.getFirebaseAuthorisedUser() is not { } user) return;
        getScoreForUserFromDB(challengeNumber, challengeDate, user.userId, true);
    }

    public static void getScoreForUserFromDB(DAILY_CHALLENGE_NUMBER challengeNumber, DateTime challengeDate, string userId, bool attachLocalPlayerFirebaseAuthId)
    {
        if (!isFirebaseDBAvailable() || s_dbref is not { } db) return;
        try
        {
            // A player with no stored record gets a blank one rather than null. That lets a first
            // score through, since sendScoreToGlobalLeaderboardIfNecessary gives up when nothing
            // is cached.
            var node = LocalRealtimeDatabase.getValue(challengePath(challengeNumber, challengeDate) + "/" + userId);
            var record = node is not null ? new PlayerChallengeScore(node) : new PlayerChallengeScore();
            if (attachLocalPlayerFirebaseAuthId) record.setupFirebaseAuthUserId();
            string date = getDateRootPath(challengeDate);
            if (!localPlayerScores.TryGetValue(date, out var byChallenge)) localPlayerScores[date] = byChallenge = new();
            byChallenge[challengeNumber] = record;
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or ArgumentException)
        {
            Log.warning($"online: the own record could not be read ({e.Message})");
        }
        // Also reached after a caught read error, in which case the cache still holds what it held
        // before.
        SynchronousNotificationCenter.dispatchNotification(LOCAL_PLAYER_SCORE_UPDATED_NOTIFICATION);
    }

    public static void getTopScoresFromDB(DAILY_CHALLENGE_NUMBER challengeNumber, DateTime challengeDate)
    {
        if (!isFirebaseDBAvailable() || s_dbref is not { } db) return;
        try
        {
            var children = LocalRealtimeDatabase.orderByChildLimitToLast(challengePath(challengeNumber, challengeDate), PlayerChallengeScore.SCORE_PATH, COUNT_OF_TOP_SCORES_FETCHED);
            List<PlayerChallengeScore>? list = null;
            if (children.Count > 0)
            {
                list = new List<PlayerChallengeScore>(children.Count);
                // Walks backwards to reverse the database's order: with three children i runs 2,
                // 1, 0, so the last child becomes the first entry of the list.
                for (int i = children.Count - 1; i >= 0; i--) list.Add(new PlayerChallengeScore(children[i].value));
            }
            string date = getDateRootPath(challengeDate);
            if (!topScores.TryGetValue(date, out var byChallenge)) topScores[date] = byChallenge = new();
            byChallenge[challengeNumber] = list;
        }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or ArgumentException)
        {
            Log.warning($"online: the best records could not be read ({e.Message})");
        }
        SynchronousNotificationCenter.dispatchNotification(TOP_SCORES_UPDATED_NOTIFICATION);
    }

    /// <summary>At a daily challenge's game over: when the game beat the cached own record, that record is updated and written.</summary>
    public static void sendScoreToGlobalLeaderboardIfNecessary(long score, int numGrids, DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber)
    {
        var record = getLocalPlayerScore(challengeNumber, challengeDate);
        // An equal score is not sent: with 500 cached, 500 returns here and 501 goes on.
        if (record is null || record.score >= score) return;
        // These assignments change the cached record in place, so getLocalPlayerScore shows the
        // new best before the write is tried. The top list is not touched; it changes only with
        // another getTopScoresFromDB.
        record.score = score;
        record.numGrids = numGrids;
        record.timestamp = getDateTimestamp(DateClock.now);
        record.gameServiceName = PlayerChallengeScore.getLocalUserGameServiceName();
        record.setupFirebaseAuthUserId();
        sendScoreToGlobalLeaderboard(challengeDate, challengeNumber, record);
    }

    public static void sendScoreToGlobalLeaderboard(DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber, PlayerChallengeScore? localPlayer)
    {
        if (localPlayer is null || !isFirebaseDBAvailable() || s_dbref is not { } db) return;
        // Only the signed-in player's own node may be written.
        if (FirebaseAuthentiction.getFirebaseAuthorisedUser() is not { } user || localPlayer.firebaseAuthUserId != user.userId) return;
        // A database or argument error is logged and goes no further, so a failed write does not
        // interrupt the game over.
        try { LocalRealtimeDatabase.setValue(challengePath(challengeNumber, challengeDate) + "/" + user.userId, localPlayer.ToDictionary()); }
        catch (Exception e) when (e is Microsoft.Data.Sqlite.SqliteException or ArgumentException)
        {
            Log.warning($"online: the score could not be written ({e.Message})");
        }
    }

    public static PlayerChallengeScore? createLocalPlayerIfPossible() => FirebaseAuthentiction.isUserSignedIn() ? new PlayerChallengeScore() : null;

    /// <summary>
    /// Whole seconds since the start of year 1, not since 1970, with fractions cut off: 90.9
    /// seconds after that start is 909,000,000 ticks, which divided by 10,000,000 gives 90.
    /// </summary>
    public static long getDateTimestamp(DateTime date) => date.Ticks / TimeSpan.TicksPerSecond;
}

/// <summary>The online leaderboard as the daily challenges' game over hands it a finished game.</summary>
public sealed class OnlineLeaderboardClient : Game.Modes.IDailyChallengeLeaderboardClient
{
    /// <summary>
    /// Stateless, so one instance is enough; the scores and the database state live in the static
    /// controller.
    /// </summary>
    public static readonly OnlineLeaderboardClient shared = new();

    public void sendScoreToGlobalLeaderboardIfNecessary(long score, int gridsCleared, DateTime challengeDate, DAILY_CHALLENGE_NUMBER challengeNumber) =>
        FirebaseLeaderboardController.sendScoreToGlobalLeaderboardIfNecessary(score, gridsCleared, challengeDate, challengeNumber);
}
