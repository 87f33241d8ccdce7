/*
 * Answers the social SDK's calls from memory, a fixed friends list and two local database tables.
 * A log-in creates the token that graph and app requests require; without it they answer with a
 * failure. Graph requests are told apart by the start of their path: posting a score, reading the
 * user, or listing the scores. Results are handed to the callback before the call returns, so
 * callers must be ready for it to run at once.
 */
using System.Globalization;
using Tavolin.Engine;
using Tavolin.Foundation.Localization;

namespace Tavolin.Services.Social;

/// <summary>
/// The desktop's social network: nothing leaves the machine. Logging in grants what is asked; the
/// player's friends are a fixed local list with fixed best scores; a posted score and every request
/// sent (invitations, challenges) are recorded in the local services database. Pictures are never
/// downloaded, so every row keeps its placeholder.
/// </summary>
public sealed class LocalSocialNetwork : ISocialNetworkSdk
{
    public const string LOCAL_USER_ID = "100000000000001";

    /// <summary>The friends, as the network knows them: id, name and best score.</summary>
    public static readonly (string id, string name, int score)[] FRIENDS =
    {
        ("100000000000101", "Ines", 1840),
        ("100000000000102", "Marek", 960),
    };

    private const string SCORES = "CREATE TABLE IF NOT EXISTS social_scores (user_id TEXT NOT NULL PRIMARY KEY, score INTEGER NOT NULL)";
    private const string REQUESTS = "CREATE TABLE IF NOT EXISTS social_requests (id INTEGER PRIMARY KEY AUTOINCREMENT, title TEXT NOT NULL, message TEXT NOT NULL, recipients TEXT NOT NULL, data TEXT NOT NULL)";

    private bool _initialized;
    private SocialAccessToken? _token;

    /// <summary>
    /// Both tables must exist before a request writes to them; the statements create them only when
    /// absent, so earlier rows survive a restart.
    /// </summary>
    public LocalSocialNetwork()
    {
        LocalServicesDatabase.ensureSchema(SCORES);
        LocalServicesDatabase.ensureSchema(REQUESTS);
    }

    public bool isInitialized => _initialized;
    /// <summary>
    /// The flag is set before the callback, since a callback such as FacebookManager's checks
    /// isInitialized and would otherwise stop early.
    /// </summary>
    public void initialize(Action onInitComplete)
    {
        _initialized = true;
        onInitComplete();
    }

    public void activateApp() { }
    public void setAdvertiserTrackingEnabled(bool enabled) { }

    public void logInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> onResult) => grant(permissions, onResult);
    public void logInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialResult> onResult) => grant(permissions, onResult);

    /// <summary>
    /// Adds the asked permissions to those already held, without duplicates: holding a and asking
    /// for a and b gives a and b. A fresh token replaces the old one, so a token taken earlier does
    /// not show the new permissions.
    /// </summary>
    private void grant(IReadOnlyList<string> permissions, Action<SocialResult> onResult)
    {
        var granted = new List<string>(_token?.permissions ?? Array.Empty<string>());
        foreach (var p in permissions) if (!granted.Contains(p)) granted.Add(p);
        _token = new SocialAccessToken(LOCAL_USER_ID, granted);
        onResult(new SocialResult(null, new Dictionary<string, object?>()));
    }

    /// <summary>
    /// Drops the token together with its permissions, so the next log-in starts from an empty set.
    /// The stored score and requests stay in the database.
    /// </summary>
    public void logOut() => _token = null;
    public bool isLoggedIn => _token is not null;
    public SocialAccessToken? currentAccessToken => _token;

    public void refreshCurrentAccessToken(Action<SocialResult> onResult) =>
        onResult(_token is null ? SocialResult.failed("not logged in") : new SocialResult(null, new Dictionary<string, object?>()));

    public void graphRequest(string path, bool post, Action<SocialResult> onResult, IReadOnlyDictionary<string, string>? formFields = null)
    {
        if (_token is null)
        {
            onResult(SocialResult.failed("not logged in"));
            return;
        }
        // Only a post is accepted on this path; a read of /me/scores fits none of the branches and
        // ends in the failure at the bottom. The score must parse as an int, otherwise nothing is
        // stored.
        if (post && path.StartsWith("/me/scores", StringComparison.Ordinal))
        {
            if (formFields is null || !formFields.TryGetValue("score", out var text) || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int score))
            {
                onResult(SocialResult.failed("no score"));
                return;
            }
            // One row per user: a second post overwrites the first even when it is lower, so
            // posting 900 after 1200 leaves 900.
            LocalServicesDatabase.execute("INSERT INTO social_scores (user_id, score) VALUES ($id, $score) ON CONFLICT (user_id) DO UPDATE SET score = excluded.score",
                ("$id", LOCAL_USER_ID), ("$score", score));
            onResult(new SocialResult(null, new Dictionary<string, object?> { ["success"] = true }));
            return;
        }
        if (path.StartsWith("/me?", StringComparison.Ordinal))
        {
            onResult(new SocialResult(null, new Dictionary<string, object?>
            {
                ["id"] = LOCAL_USER_ID,
                ["first_name"] = LocalizationManager.getLocalizedTextForCurrentLanguage("leaderboard.me"),
                ["last_name"] = "",
            }));
            return;
        }
        if (path.StartsWith("/app/scores", StringComparison.Ordinal))
        {
            // Each entry has a score and a nested user with id and name, the shape
            // FacebookManager.addPlayerScoreData reads. The dictionaries must keep object? values
            // to match its type test.
            var data = new List<object?>();
            foreach (var (id, name, score) in FRIENDS)
                data.Add(new Dictionary<string, object?> { ["score"] = score, ["user"] = new Dictionary<string, object?> { ["id"] = id, ["name"] = name } });
            // The player's own entry appears only once a score has been posted, and a posted 0
            // counts, since the test is for null and not for zero.
            if (postedScore() is { } mine)
                data.Add(new Dictionary<string, object?> { ["score"] = mine, ["user"] = new Dictionary<string, object?> { ["id"] = LOCAL_USER_ID, ["name"] = "" } });
            onResult(new SocialResult(null, new Dictionary<string, object?> { ["data"] = data }));
            return;
        }
        onResult(SocialResult.failed($"'{path}' is not offered on this machine"));
    }

    /// <summary>The score this player posted, or null.</summary>
    public static int? postedScore()
    {
        // Being static, this can run before any instance has created the table, so it ensures the
        // schema itself.
        LocalServicesDatabase.ensureSchema(SCORES);
        using var c = LocalServicesDatabase.command("SELECT score FROM social_scores WHERE user_id = $id", ("$id", LOCAL_USER_ID));
        // SQLite returns integers as long, hence the test and the cast; the stored value came from
        // an int and fits. With no row the scalar is no long, and the result is null.
        return c.ExecuteScalar() is long s ? (int)s : null;
    }

    public void appRequest(string message, IReadOnlyList<string>? to, string data, string title, Action<SocialResult> onResult)
    {
        if (_token is null)
        {
            onResult(SocialResult.failed("not logged in"));
            return;
        }
        // Without recipients the player would pick friends in the network's dialog; here they are all the friends.
        var recipients = to ?? FRIENDS.Select(f => f.id).ToList();
        LocalServicesDatabase.execute("INSERT INTO social_requests (title, message, recipients, data) VALUES ($title, $message, $to, $data)",
            ("$title", title), ("$message", message), ("$to", string.Join(",", recipients)), ("$data", data));
        onResult(new SocialResult(null, new Dictionary<string, object?> { ["request"] = "local", ["to"] = string.Join(",", recipients) }));
    }

    /// <summary>The requests sent so far: title, message, recipients and data.</summary>
    public static List<(string title, string message, string recipients, string data)> sentRequests()
    {
        LocalServicesDatabase.ensureSchema(REQUESTS);
        var list = new List<(string, string, string, string)>();
        using var c = LocalServicesDatabase.command("SELECT title, message, recipients, data FROM social_requests ORDER BY id");
        using var r = c.ExecuteReader();
        while (r.Read()) list.Add((r.GetString(0), r.GetString(1), r.GetString(2), r.GetString(3)));
        return list;
    }

    /// <summary>
    /// Only logs the address: onResult is not called, so a caller must not wait for an answer
    /// before showing the row.
    /// </summary>
    public void loadPicture(string url, Action<SocialResult> onResult) =>
        Log.info($"social: pictures are not downloaded on this machine; '{url}' keeps its placeholder");
}
