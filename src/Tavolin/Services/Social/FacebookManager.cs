/*
 * Keeps the local player and the friends found in social graph results, and builds the ranked
 * score board from them. On waking it fills the local player from the statistics and, outside PC
 * builds, starts the SDK. A log-in passes through FBLogin to OnLoginComplete, which requests the
 * player info and the scores; result entries are merged into allPlayers by id, and each merged
 * entry dispatches the player-data notification. The board is computed afresh on request: the
 * local best is refreshed, scored friends are gathered, fillers are added, and ranks are given.
 * Losing the log-in replaces both the friends list and the local player.
 */
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;
using Tavolin.Foundation.Localization;
using Tavolin.Statistics;

namespace Tavolin.Services.Social;

/// <summary>
/// The social network as the rest of the game meets it: the start-up of its SDK, the log-in, the
/// friends met in graph results and the local player, and the board list with fake players filling a
/// board of fewer than five.
/// </summary>
public sealed class FacebookManager : Component, ScreenKit.ISocialNetwork
{
    private static readonly ServiceSlot<FacebookManager> s_slot = new();

    public const string PLAYER_DATA_UPDATED_NOTIFICATION = nameof(PLAYER_DATA_UPDATED_NOTIFICATION);
    public const string FIRST_NAME_DICTIONARY_KEY = "first_name";
    public const string LAST_NAME_DICTIONARY_KEY = "last_name";
    public const string USER_DICTIONARY_KEY = "user";
    public const string FACEBOOK_ID_DICTIONARY_KEY = "id";
    public const string NAME_DICTIONARY_KEY = "name";
    public const int BOARD_SIZE = 5;
    public const int FAKE_NAME_COUNT = 17;
    public const string FAKE_NAME_KEY_PREFIX = "leaderboard.fakeFriend";

    public List<Player> allPlayers = new();
    public Player localPlayer = new();

    public Color firstRankMainColor = ScreenPalette.FIRST_RANK, firstRankTextColor = ScreenPalette.PAPER;
    public Color secondRankMainColor = ScreenPalette.SKY, secondRankTextColor = ScreenPalette.PAPER;
    public Color thirdRankMainColor = ScreenPalette.THIRD_RANK, thirdRankTextColor = ScreenPalette.PAPER;
    public Color normalMainColor = ScreenPalette.ROW, normalTextColor = ScreenPalette.INK;

    public FacebookManager() => s_slot.publish(this);

    public static FacebookManager? currentFacebookManager => s_slot.current;

    /// <summary>
    /// The local player is filled and the log-in notification registered before the PC check, so a
    /// PC build still has a board and still reacts to a log-out; only the SDK start-up is left out
    /// there. An SDK that is already initialized goes straight to onInitComplete instead of being
    /// initialized again.
    /// </summary>
    protected override void awake()
    {
        ScreenKit.ScreenServices.socialNetwork.publish(this);
        // The local player keeps the player's best and the "Me" name from the start, logged in or not.
        initializeLocalPlayer();
        SynchronousNotificationCenter.registerForNotification(this, FBLogin.FACEBOOK_LOGIN_STATUS_OR_PERMISSIONS_CHANGED_NOTIFICATION, onLogoutComplete);
        if (ApplicationConstants.isBuildForPC()) return;
        if (FBLogin.sdk.current is not { } network) return;
        if (network.isInitialized) onInitComplete();
        else network.initialize(onInitComplete);
    }

    protected override void onDestroy()
    {
        SynchronousNotificationCenter.deregisterForNotification(this, FBLogin.FACEBOOK_LOGIN_STATUS_OR_PERMISSIONS_CHANGED_NOTIFICATION);
        ScreenKit.ScreenServices.socialNetwork.withdraw(this);
        s_slot.withdraw(this);
    }

    /// <summary>
    /// The flag is not read, so the same steps run on pausing and on resuming. With an initialized
    /// SDK, each call reports the activation again through onInitComplete.
    /// </summary>
    protected override void onApplicationPause(bool paused)
    {
        if (ApplicationConstants.isBuildForPC()) return;
        if (FBLogin.sdk.current is not { } network) return;
        if (network.isInitialized) onInitComplete();
        else network.initialize(onInitComplete);
    }

    /// <summary>
    /// Serves both as the SDK's callback and as a direct call, so it looks the SDK up again and
    /// does nothing unless one is present and initialized. The tracking setting is applied before
    /// the activation is reported.
    /// </summary>
    private static void onInitComplete()
    {
        if (FBLogin.sdk.current is not { isInitialized: true } network) return;
        network.setAdvertiserTrackingEnabled(true);
        network.activateApp();
    }

    // ---- the menus' view ----

    bool ScreenKit.ISocialNetwork.isLoggedInFB() => FBLogin.isLoggedInFB;
    public void inviteFriends() => FBRequest.InviteFriends();
    /// <summary>
    /// The menus pass plain numbers, which are narrowed here: a score beyond the int range is
    /// clamped to its nearest end instead of wrapping, and a level that is no defined
    /// DifficultyLevel becomes DEFAULT.
    /// </summary>
    public void challengeFriend(string facebookId, long score, int level) =>
        FBRequest.ChallengeFriend(facebookId, (int)Math.Clamp(score, int.MinValue, int.MaxValue), Enum.IsDefined((DifficultyLevel)level) ? (DifficultyLevel)level : DifficultyLevel.DEFAULT);
    public void onLoginClick() => OnLoginClick();

    // ---- log-in ----

    public static void OnLoginClick()
    {
        FBLogin.PromptForLogin(OnLoginComplete);
        Analytics.Analytics.markCountEvent(Analytics.Analytics.FB_LOGIN_CONNECT_TAP_ANALYTICS_KEY);
    }

    /// <summary>
    /// The two graph requests need a logged-in user, so a prompt that ended without one stops
    /// before them.
    /// </summary>
    public static void OnLoginComplete()
    {
        FacebookLoginIncentive.provideLoginIncentiveToPlayer(true);
        if (!FBLogin.isLoggedInFB) return;
        FBGraph.GetPlayerInfo();
        FBGraph.GetScores();
    }

    public static void logout() => FBLogin.logoutOfFB();

    /// <summary>
    /// The notification also covers log-ins and permission changes, so the handler first checks
    /// that nobody is logged in. It then puts new objects in place of the old ones, which drops the
    /// former user's id, and refills the score and name from local data. Code that kept a reference
    /// to the old localPlayer or allPlayers would go on seeing the old data.
    /// </summary>
    public void onLogoutComplete(Notification notification)
    {
        if (FBLogin.isLoggedInFB) return;
        allPlayers = new List<Player>();
        localPlayer = new Player();
        initializeLocalPlayer();
    }

    // ---- players ----

    public Player? getPlayerById(string? facebookId)
    {
        if (facebookId is null) return null;
        if (localPlayer.facebookId is not null && localPlayer.facebookId == facebookId) return localPlayer;
        return allPlayers.Find(p => p.facebookId is not null && p.facebookId == facebookId);
    }

    /// <summary>
    /// Merges one user entry into the player with that id. Missing or empty fields leave the
    /// present values alone, so a partial result can't wipe a name or picture; a valid first name
    /// does overwrite one taken earlier from a scores entry.
    /// </summary>
    public void addPlayer(IReadOnlyDictionary<string, object?> fetchedData)
    {
        string? id = fetchedData.TryGetValue(FACEBOOK_ID_DICTIONARY_KEY, out var v) ? v as string : null;
        if (!OpenGraphUtil.isValidUserId(id)) return;
        var player = findOrAdd(id!);
        if (fetchedData.TryGetValue(FIRST_NAME_DICTIONARY_KEY, out var f) && f is string first && first.Length > 0) player.firstName = first;
        if (fetchedData.TryGetValue(LAST_NAME_DICTIONARY_KEY, out var l) && l is string last && last.Length > 0) player.lastName = last;
        if (OpenGraphUtil.DeserializePictureURL(fetchedData) is { Length: > 0 } url && OpenGraphUtil.isSafePictureUrl(url)) player.profilePicImageURl = url;
        dispatchPlayerDataUpdatedNotification();
    }

    /// <summary>One entry of the scores result; an entry without a proper user, or with an id that is not the network's digits, is skipped.</summary>
    public void addPlayerScoreData(IReadOnlyDictionary<string, object?>? fetchedData)
    {
        if (fetchedData is null || !fetchedData.TryGetValue(USER_DICTIONARY_KEY, out var u) || u is not IReadOnlyDictionary<string, object?> user) return;
        string? id = user.TryGetValue(FACEBOOK_ID_DICTIONARY_KEY, out var v) ? v as string : null;
        if (!OpenGraphUtil.isValidUserId(id)) return;
        // The user's own entry is skipped, because the local player's score comes from the
        // statistics and the board adds that player separately; letting it through could list the
        // same person twice. With no token the comparison is against null and the entry goes on.
        if (id == FBLogin.sdk.current?.currentAccessToken?.userId) return;
        var player = findOrAdd(id!);
        // The scores result carries a single name, used only while firstName is empty, so a first
        // name already set by addPlayer stays.
        if (string.IsNullOrEmpty(player.firstName) && user.TryGetValue(NAME_DICTIONARY_KEY, out var n) && n is string name && name.Length > 0) player.firstName = name;
        int facebookScore = OpenGraphUtil.GetScoreFromEntry(fetchedData);
        // The level is derived from the score number itself, while the score is stored whole, so
        // the two fields must be set from the same value.
        player.levelForHighScore = FBShare.DeserializeScoreForDifficultyLevel(facebookScore);
        player.score = facebookScore;
        dispatchPlayerDataUpdatedNotification();
    }

    private Player findOrAdd(string id)
    {
        var player = getPlayerById(id);
        if (player is null)
        {
            player = new Player();
            allPlayers.Add(player);
        }
        player.facebookId = id;
        return player;
    }

    public static void dispatchPlayerDataUpdatedNotification() => SynchronousNotificationCenter.dispatchNotification(PLAYER_DATA_UPDATED_NOTIFICATION);

    /// <summary>
    /// The local player is included whatever the score, which means the list is never empty.
    /// Friends count from a score of 0 upwards, whereas getSortedFriendsScore asks for more than 0.
    /// </summary>
    public List<Player> getAllScoredPlayers()
    {
        var list = new List<Player> { localPlayer };
        foreach (var p in allPlayers) if (p.score >= 0 && !ReferenceEquals(p, localPlayer)) list.Add(p);
        return list;
    }

    /// <summary>
    /// Makes fillers with random names, levels and scores. The upper bound of the range is
    /// exclusive, as its use as a list index shows, so a maxScore of 960 gives 0 to 959; a maxScore
    /// of 0 or less gives 0. The count must not be negative, since the list's capacity rejects it.
    /// </summary>
    public static List<Player> getFakePlayers(int count, int maxScore)
    {
        var pool = getFakeNames();
        var random = RandomSource.cosmetic;
        var levels = Enum.GetValues<DifficultyLevel>();
        var fakes = new List<Player>(count);
        for (int i = 0; i < count; i++)
        {
            // Each picked name leaves the pool, so names repeat only after all 17 have been used
            // and the pool is refilled.
            if (pool.Count == 0) pool = getFakeNames();
            int pick = random.range(0, pool.Count);
            var fake = new Player { isFakePlayer = true, facebookId = Player.FAKE_PLAYER_ID, firstName = pool[pick] };
            pool.RemoveAt(pick);
            fake.levelForHighScore = levels[random.range(0, levels.Length)];
            fake.score = maxScore > 0 ? random.range(0, maxScore) : 0;
            fakes.Add(fake);
        }
        return fakes;
    }

    /// <summary>
    /// Builds the keys by appending 1 to 17 to the prefix, so the first is leaderboard.fakeFriend1.
    /// The list is new on each call, which lets getFakePlayers remove names from it.
    /// </summary>
    public static List<string> getFakeNames()
    {
        var names = new List<string>(FAKE_NAME_COUNT);
        for (int i = 1; i <= FAKE_NAME_COUNT; i++) names.Add(LocalizationManager.getLocalizedTextWrappedInCorrectFont(FAKE_NAME_KEY_PREFIX + i));
        return names;
    }

    /// <summary>
    /// Sorts the given list in place by Player's own ordering and numbers it from 1. Equal players
    /// still get different ranks, in no guaranteed order, because List.Sort is not stable.
    /// </summary>
    public static void assignCorrectRanks(List<Player> players)
    {
        players.Sort();
        for (int i = 0; i < players.Count; i++) players[i].rank = i + 1;
    }

    /// <summary>The board: friends with a score and fillers up to five (below the lowest score, the player's among them), ranked with the local player among them, who is then taken out (it has its own row).</summary>
    public List<Player> getSortedPlayersListWithRanksForScoreboard()
    {
        // The best may have risen since the manager started: the board shows and ranks today's.
        setLocalPlayerHighScore();
        var list = getAllScoredPlayers();
        int lowest = int.MaxValue;
        foreach (var p in list) lowest = Math.Min(lowest, p.score);
        if (list.Count == 0) lowest = localPlayer.score;
        // The local player counts towards the five: with two scored friends the list holds 3, so 2
        // fillers are added. After ranking, the local player is removed and 4 rows are returned,
        // with a gap in the ranks where that player stands.
        if (list.Count <= BOARD_SIZE - 1) list.AddRange(getFakePlayers(BOARD_SIZE - list.Count, lowest));
        assignCorrectRanks(list);
        list.RemoveAll(p => ReferenceEquals(p, localPlayer));
        return list;
    }

    public List<Player> getSortedFriendsScore()
    {
        var list = allPlayers.Where(p => p.score > 0).ToList();
        list.Sort();
        return list;
    }

    public static Color getLeaderboardUIMainColorBasedOnRank(int rank)
    {
        var m = currentFacebookManager;
        if (m is null) return Color.white;
        return rank switch { 1 => m.firstRankMainColor, 2 => m.secondRankMainColor, 3 => m.thirdRankMainColor, _ => m.normalMainColor };
    }

    public static Color getLeaderboardUITextColorBasedOnRank(int rank)
    {
        var m = currentFacebookManager;
        if (m is null) return Color.black;
        return rank switch { 1 => m.firstRankTextColor, 2 => m.secondRankTextColor, 3 => m.thirdRankTextColor, _ => m.normalTextColor };
    }

    public void initializeLocalPlayer()
    {
        setLocalPlayerHighScore();
        localPlayer.firstName = LocalizationManager.getLocalizedTextForCurrentLanguage("leaderboard.me");
    }

    /// <summary>
    /// Takes the first entry of the overall scores as the best one, so it relies on the order in
    /// which the statistics return them, and likewise for the level. Without a statistics manager
    /// or any scores the player is left unchanged.
    /// </summary>
    public void setLocalPlayerHighScore()
    {
        if (StatisticsManager.currentStatisticsManager is not { } stats) return;
        var overall = stats.overallStatistics.getHighestScoreOverall();
        if (overall.Count == 0) return;
        var (mode, best) = overall.First();
        if (stats.getStatisticsForGameMode(mode)?.getHighestScoreOverall() is { Count: > 0 } perLevel) localPlayer.levelForHighScore = perLevel.Keys.First();
        localPlayer.score = (int)Math.Clamp(best, int.MinValue, int.MaxValue);
        localPlayer.gameModeForHighScore = mode;
    }
}
