using System.Globalization;
using System.Security.Cryptography;
using Tavolin.Engine;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;

namespace Tavolin.Services.Online;

/// <summary>One player's record of one day and challenge on the online leaderboard, its stored form and its order.</summary>
public sealed class PlayerChallengeScore : IComparable<PlayerChallengeScore>, IEquatable<PlayerChallengeScore>
{
    public const string USER_ID_PATH = "user_id";
    public const string FIREBASE_AUTH_USER_ID_PATH = "auth_user_id";
    public const string SCORE_PATH = "score";
    public const string GRIDS_PATH = "numGrids";
    public const string GAME_SERVICE_USER_NAME_PATH = "gameServiceName";
    public const string RANDOM_USER_NAME_PATH = "randomGeneratedName";
    public const string PLATFORM_PATH = "platform";
    public const string TIMESTAMP_PATH = "timestamp";

    public const string GENERATED_UNIQUE_USER_ID_SAVE_KEY = nameof(GENERATED_UNIQUE_USER_ID_SAVE_KEY);
    public const string GAME_SERVICE_USER_NAME_SAVE_KEY = nameof(GAME_SERVICE_USER_NAME_SAVE_KEY);
    public const string RANDOM_GENERATED_USER_NAME_SAVE_KEY = nameof(RANDOM_GENERATED_USER_NAME_SAVE_KEY);

    public const string PLATFORM = "AND";

    public static readonly string[] RANDOM_NAME_PREFIXES =
        { "Pro", "Member", "Super", "Champ", "Young", "UID", "Player", "User", "Score", "Gamer", "Tavolin", "Star", "Idol", "Fan", "Hero" };

    public string? firebaseAuthUserId;
    public string generatedUserId = "";
    public long score;
    public int numGrids;
    public string? gameServiceName;
    public string? randomGeneratedName;
    public string platform = "";
    public long timestamp;

    /// <summary>This device's record: its ids and names, the signed-in id when signed in, everything else 0.</summary>
    public PlayerChallengeScore()
    {
        generatedUserId = getLocalUserGeneratedUniqueId();
        gameServiceName = getLocalUserGameServiceName();
        randomGeneratedName = getLocalUserRandomUserName();
        setupFirebaseAuthUserId();
        setupPlatform();
    }

    public PlayerChallengeScore(string generatedUserId, long score, int numGrids, string? gameServiceName, string? randomGeneratedName, string platform, long timestamp)
    {
        this.generatedUserId = generatedUserId;
        this.score = score;
        this.numGrids = numGrids;
        this.gameServiceName = gameServiceName;
        this.randomGeneratedName = randomGeneratedName;
        this.platform = platform;
        this.timestamp = timestamp;
    }

    /// <summary>A record read from a database node; fields that do not parse take their "unknown" values.</summary>
    public PlayerChallengeScore(IReadOnlyDictionary<string, object> node)
    {
        firebaseAuthUserId = text(node, FIREBASE_AUTH_USER_ID_PATH);
        generatedUserId = text(node, USER_ID_PATH) ?? "";
        gameServiceName = text(node, GAME_SERVICE_USER_NAME_PATH);
        randomGeneratedName = text(node, RANDOM_USER_NAME_PATH);
        platform = text(node, PLATFORM_PATH) ?? "";
        timestamp = long.TryParse(text(node, TIMESTAMP_PATH), NumberStyles.Integer, CultureInfo.InvariantCulture, out long t) ? t : 0;
        score = long.TryParse(text(node, SCORE_PATH), NumberStyles.Integer, CultureInfo.InvariantCulture, out long s) ? s : long.MinValue;
        numGrids = int.TryParse(text(node, GRIDS_PATH), NumberStyles.Integer, CultureInfo.InvariantCulture, out int g) ? g : int.MinValue;
    }

    private static string? text(IReadOnlyDictionary<string, object> node, string key) =>
        node.TryGetValue(key, out var v) ? Convert.ToString(v, CultureInfo.InvariantCulture) : null;

    public Dictionary<string, object> ToDictionary()
    {
        var d = new Dictionary<string, object>(StringComparer.Ordinal);
        if (!string.IsNullOrEmpty(firebaseAuthUserId)) d[FIREBASE_AUTH_USER_ID_PATH] = firebaseAuthUserId;
        if (!string.IsNullOrEmpty(generatedUserId)) d[USER_ID_PATH] = generatedUserId;
        d[SCORE_PATH] = score;
        d[GRIDS_PATH] = numGrids;
        if (!string.IsNullOrEmpty(gameServiceName)) d[GAME_SERVICE_USER_NAME_PATH] = gameServiceName;
        if (!string.IsNullOrEmpty(randomGeneratedName)) d[RANDOM_USER_NAME_PATH] = randomGeneratedName;
        if (!string.IsNullOrEmpty(platform)) d[PLATFORM_PATH] = platform;
        d[TIMESTAMP_PATH] = timestamp;
        return d;
    }

    /// <summary>The name shown for the record: its game-services name, else its generated one.</summary>
    public string displayName => string.IsNullOrEmpty(gameServiceName) ? randomGeneratedName ?? "" : gameServiceName;

    public int CompareTo(PlayerChallengeScore? other)
    {
        if (ReferenceEquals(this, other)) return 0;
        if (other is null) return -1;
        int c = other.score.CompareTo(score);
        if (c != 0) return c;
        c = other.numGrids.CompareTo(numGrids);
        if (c != 0) return c;
        c = timestamp.CompareTo(other.timestamp);
        if (c != 0) return c;
        return string.Compare(displayName, other.displayName, StringComparison.Ordinal);
    }

    public bool Equals(PlayerChallengeScore? other) =>
        ReferenceEquals(this, other) || (other is not null && generatedUserId == other.generatedUserId && score == other.score && numGrids == other.numGrids);

    public override bool Equals(object? obj) => obj is PlayerChallengeScore p && Equals(p);

    public override int GetHashCode() => unchecked(17 * generatedUserId.GetHashCode(StringComparison.Ordinal) + 31 * score.GetHashCode() + 61 * numGrids.GetHashCode());

    public override string ToString() =>
        $"{generatedUserId} ({firebaseAuthUserId}) score {score} grids {numGrids} '{gameServiceName}' '{randomGeneratedName}' {platform} {ShortDateString(timestamp)}";

    /// <summary>
    /// The stored seconds as a short date and time. They were written from local time, so they are shown as
    /// they are: read as universal time and converted, they would be off by the zone's offset.
    /// </summary>
    public static string ShortDateString(long seconds)
    {
        var ticks = Math.Clamp(seconds, 0, DateTime.MaxValue.Ticks / TimeSpan.TicksPerSecond) * TimeSpan.TicksPerSecond;
        var local = new DateTime(ticks, DateTimeKind.Unspecified);
        return local.ToString("d", CultureInfo.InvariantCulture) + " " + local.ToString("t", CultureInfo.InvariantCulture);
    }

    public void setupFirebaseAuthUserId()
    {
        if (FirebaseAuthentiction.getFirebaseAuthorisedUser() is { } user) firebaseAuthUserId = user.userId;
    }

    public void setupPlatform() => platform = PLATFORM;

    // ---- this device's identities ----

    /// <summary>
    /// The player id: a random identifier made once and kept (encrypted). It never carries anything of
    /// the device itself.
    /// </summary>
    public static string getLocalUserGeneratedUniqueId()
    {
        string id = ServicesPreferences.generatedUserId.get();
        if (string.IsNullOrEmpty(id)) id = Guid.NewGuid().ToString("D");
        if (string.IsNullOrEmpty(id)) id = GetUniqueID() ?? "";
        if (string.IsNullOrEmpty(id)) id = RandomSource.cosmetic.range(1000, 10_000_000).ToString(CultureInfo.InvariantCulture);
        ServicesPreferences.generatedUserId.set(id);
        return id;
    }

    /// <summary>
    /// A fallback id of five parts: the system language, a random identifier (in place of any hardware
    /// id), the seconds since 1 January 1970 08:00 UTC, the seconds since the app started times a
    /// million, and a random number; null when a part does not fit in 32 bits.
    /// </summary>
    public static string? GetUniqueID()
    {
        try
        {
            var epoch = new DateTime(1970, 1, 1, 8, 0, 0, DateTimeKind.Utc);
            int since = checked((int)Math.Round((DateClock.current.GetUtcNow().UtcDateTime - epoch).TotalSeconds, MidpointRounding.ToEven));
            int started = checked((int)Math.Round(Time.realtimeSinceStartup * 1_000_000.0, MidpointRounding.ToEven));
            return string.Join("-", LocalizationManager.systemLanguage.ToString(), Convert.ToHexString(RandomNumberGenerator.GetBytes(8)),
                since.ToString("X", CultureInfo.InvariantCulture), started.ToString("X", CultureInfo.InvariantCulture),
                RandomNumberGenerator.GetInt32(0, 1_000_000_000).ToString("X", CultureInfo.InvariantCulture));
        }
        catch (OverflowException)
        {
            return null;
        }
    }

    public static string? getLocalUserGameServiceName()
    {
        string? name = GameServicesManager.currentGameServicesManager?.getLocalUserName();
        if (string.IsNullOrEmpty(name)) name = ServicesPreferences.gameServiceUserName.get();
        if (string.IsNullOrEmpty(name)) return null;
        ServicesPreferences.gameServiceUserName.set(name);
        EncryptedPreferences.Save();
        return name;
    }

    public static string getLocalUserRandomUserName()
    {
        string name = ServicesPreferences.randomUserName.get();
        if (string.IsNullOrEmpty(name)) name = generateRandomUserName();
        if (!string.IsNullOrEmpty(name)) ServicesPreferences.randomUserName.set(name);
        return name;
    }

    /// <summary>A prefix of the list and a number from 1000 to 499999, as Gamer48213.</summary>
    public static string generateRandomUserName()
    {
        // Names decorate the board; drawing them must not shift a seeded game's grids.
        int number = RandomSource.cosmetic.range(1000, 500000);
        return RANDOM_NAME_PREFIXES[RandomSource.cosmetic.range(0, RANDOM_NAME_PREFIXES.Length)] + number.ToString(CultureInfo.InvariantCulture);
    }

    public static void resetLocalPlayerIDs()
    {
        ServicesPreferences.generatedUserId.delete();
        ServicesPreferences.gameServiceUserName.delete();
        ServicesPreferences.randomUserName.delete();
    }
}
