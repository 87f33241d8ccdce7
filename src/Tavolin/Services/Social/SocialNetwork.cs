/*
 * Carries the game's dealings with the social network: log-in, profile and score queries, friend
 * requests and score posting. All of it goes through the SDK published in FBLogin.sdk, and with
 * none published nothing is sent. Answers arrive in callbacks; FBGraph checks them with
 * OpenGraphUtil and hands profile and scores to the current FacebookManager, dropping them if
 * there is none by then. Changes in log-in or permissions are announced by a notification that
 * carries only its name. FBShare also keeps a counter and a score table in memory, which an engine
 * reset clears.
 */
using System.Globalization;
using System.Text;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Platform;
using Tavolin.Foundation;
using Tavolin.Foundation.Dialogs;
using Tavolin.Foundation.Localization;

namespace Tavolin.Services.Social;

/// <summary>Log-in and its permissions; the game counts the player as logged in only with both read permissions.</summary>
public static class FBLogin
{
    public static readonly string[] readPermissions = { "public_profile", "user_friends" };
    public static readonly string[] publishPermissions = { "publish_actions" };
    public const string FACEBOOK_LOGIN_STATUS_OR_PERMISSIONS_CHANGED_NOTIFICATION = nameof(FACEBOOK_LOGIN_STATUS_OR_PERMISSIONS_CHANGED_NOTIFICATION);

    /// <summary>The network's SDK: the services' start-up publishes the local one, a test may publish another; without one nobody is logged in and nothing is sent.</summary>
    public static readonly ServiceSlot<ISocialNetworkSdk> sdk = new();

    /// <summary>
    /// Asks the current token on every call and keeps no copy. No SDK, no log-in and no token all
    /// read as a missing permission.
    /// </summary>
    private static bool has(string permission) =>
        sdk.current is { isLoggedIn: true } network && (network.currentAccessToken?.permissions.Contains(permission) ?? false);

    public static bool isLoggedInFB => has("public_profile") && has("user_friends");
    public static bool HavePublicProfilePermission => has("public_profile");
    public static bool HaveUserFriendsPermission => has("user_friends");
    public static bool HavePublishActions => has("publish_actions");

    public static void PromptForLogin(Action? callback) => sdk.current?.logInWithReadPermissions(readPermissions, r => handleLoginResult(r, callback));

    public static void PromptForPublish(Action? callback)
    {
        if (!isLoggedInFB) return;
        sdk.current?.logInWithPublishPermissions(publishPermissions.ToArray(), r => handleLoginResult(r, callback));
    }

    public static void PromptForReadAndPublish(Action? callback)
    {
        // A first log-in takes two prompts: the read permissions, then publishing from the
        // callback. PromptForPublish checks the log-in again there, since that callback also runs
        // after a failed log-in; in that case the caller's callback is not run.
        if (isLoggedInFB) PromptForPublish(callback);
        else PromptForLogin(() => PromptForPublish(callback));
    }

    private static void handleLoginResult(SocialResult result, Action? callback)
    {
        if (sdk.current is { isLoggedIn: true } network)
        {
            Log.info("Logged in with ID: " + network.currentAccessToken?.userId + "\nGranted Permissions: " + string.Join(",", network.currentAccessToken?.permissions ?? Array.Empty<string>()));
            // A log-in lacking either read permission, such as public_profile without
            // user_friends, is undone before the callback runs. logoutOfFB sends its own
            // notification, so listeners hear two in this case.
            if (!isLoggedInFB) logoutOfFB();
        }
        else if (result.error is { } error) Log.error(error);
        // Runs whatever the outcome, so callers have to check the permissions themselves. It comes
        // before the closing notification, so listeners see what the callback has changed.
        callback?.Invoke();
        dispatchFacebookLoginStatusOrPermissionsStatusNotification();
    }

    public static void logoutOfFB()
    {
        sdk.current?.logOut();
        dispatchFacebookLoginStatusOrPermissionsStatusNotification();
    }

    /// <summary>
    /// The result itself is not looked at: the permissions are read again once the SDK answers, and
    /// a missing read permission logs the player out. The notification follows either way.
    /// </summary>
    public static void refreshFBAccessToken() =>
        sdk.current?.refreshCurrentAccessToken(_ =>
        {
            if (!isLoggedInFB) logoutOfFB();
            dispatchFacebookLoginStatusOrPermissionsStatusNotification();
        });

    public static void dispatchFacebookLoginStatusOrPermissionsStatusNotification() =>
        SynchronousNotificationCenter.dispatchNotification(FACEBOOK_LOGIN_STATUS_OR_PERMISSIONS_CHANGED_NOTIFICATION);
}

/// <summary>Reading the network's result tables; every shape that is not the expected one reads as missing.</summary>
public static class OpenGraphUtil
{
    public const string PICTURE_DICTIONARY_KEY = "picture";
    public const string DATA_DICTIONARY_KEY = "data";
    public const string URL_DICTIONARY_KEY = "url";
    public const string SCORE_DICTIONARY_KEY = "score";

    /// <summary>
    /// Each option starts with "&amp;", so any number of them can follow the fixed "?g": id 42 with
    /// 128 by 128 gives "/42/picture?g&amp;width=128&amp;height=128", and no options give
    /// "/42/picture". The id goes in unescaped; LoadFriendImgFromID checks it with isValidUserId
    /// first.
    /// </summary>
    public static string GetPictureQuery(string facebookID, int? width = null, int? height = null, string? type = null, bool onlyURL = false)
    {
        string query = string.Format(CultureInfo.InvariantCulture, "/{0}/picture", facebookID);
        var parameters = new StringBuilder();
        if (width is { } w) parameters.Append("&width=").Append(w.ToString(CultureInfo.InvariantCulture));
        if (height is { } h) parameters.Append("&height=").Append(h.ToString(CultureInfo.InvariantCulture));
        if (type is not null) parameters.Append("&type=").Append(type);
        if (onlyURL) parameters.Append("&redirect=false");
        return parameters.Length > 0 ? query + "?g" + parameters : query;
    }

    /// <summary>"picture" → "data" → "url" of a profile, or null.</summary>
    public static string? DeserializePictureURL(IReadOnlyDictionary<string, object?> userObject) =>
        userObject.TryGetValue(PICTURE_DICTIONARY_KEY, out var p) && p is IReadOnlyDictionary<string, object?> picture
        && picture.TryGetValue(DATA_DICTIONARY_KEY, out var d) && d is IReadOnlyDictionary<string, object?> data
        && data.TryGetValue(URL_DICTIONARY_KEY, out var u) ? u as string : null;

    /// <summary>The entry's score as a 32-bit number; -1 when missing or not a number.</summary>
    public static int GetScoreFromEntry(IReadOnlyDictionary<string, object?> entry) =>
        entry.TryGetValue(SCORE_DICTIONARY_KEY, out var v) && v is not null
        && int.TryParse(Convert.ToString(v, CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out int s) ? s : -1;

    /// <summary>
    /// Downloads a picture. Only a well-formed https address is asked for; anything else from a result
    /// is refused and logged, and the row keeps its placeholder. A result without a picture has
    /// nothing to load and keeps it quietly.
    /// </summary>
    public static void LoadImgFromURL(string? imgURL, Action<Texture> callback)
    {
        if (string.IsNullOrEmpty(imgURL)) return;
        if (!isSafePictureUrl(imgURL))
        {
            Log.warning($"social: the picture address '{imgURL}' is not an https address; not loaded");
            return;
        }
        FBLogin.sdk.current?.loadPicture(imgURL!, r =>
        {
            if (r.error is { } e) Log.error(e);
            else if (r.texture is { } t) callback(t);
        });
    }

    /// <summary>
    /// Demands an absolute address, the https scheme and a host, so a relative path, an http
    /// address or a file address is refused. Null does not parse and is refused too.
    /// </summary>
    public static bool isSafePictureUrl(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host);

    /// <summary>The network's user ids are digits only; anything else from a result is not used.</summary>
    public static bool isValidUserId(string? id) => !string.IsNullOrEmpty(id) && id.Length <= 32 && id.All(char.IsAsciiDigit);
}

/// <summary>Graph queries: the player's profile, the friends' scores and pictures.</summary>
public static class FBGraph
{
    public static void GetPlayerInfo() =>
        FBLogin.sdk.current?.graphRequest("/me?fields=id,first_name,last_name,picture.width(120).height(120)", false, result =>
        {
            // The manager is looked up when the answer arrives, not when the query is sent, since
            // it may have gone in between.
            if (result.error is not null || FacebookManager.currentFacebookManager is not { } manager) return;
            string? id = result.result.TryGetValue("id", out var v) ? v as string : null;
            if (!OpenGraphUtil.isValidUserId(id)) return;
            manager.localPlayer.facebookId = id;
            manager.addPlayer(result.result);
            OpenGraphUtil.LoadImgFromURL(OpenGraphUtil.DeserializePictureURL(result.result), t => manager.localPlayer.profilePic = t);
        });

    public static void GetScores() =>
        FBLogin.sdk.current?.graphRequest("/app/scores?fields=score,user.limit(20)", false, result =>
        {
            if (result.error is not null || FacebookManager.currentFacebookManager is not { } manager) return;
            if (!result.result.TryGetValue(OpenGraphUtil.DATA_DICTIONARY_KEY, out var data) || data is not IEnumerable<object?> entries) return;
            // One odd item does not spoil the list: "data" has to be a sequence, but items in it
            // that are not tables are skipped and the rest still reach addPlayerScoreData.
            foreach (var entry in entries)
                if (entry is IReadOnlyDictionary<string, object?> e) manager.addPlayerScoreData(e);
        });

    public static void LoadFriendImgFromID(string userID, Action<Texture> callback)
    {
        // The id becomes part of the request path, so it is checked first. For a refused id, an
        // error or an answer without a texture, callback is not called.
        if (!OpenGraphUtil.isValidUserId(userID)) return;
        FBLogin.sdk.current?.graphRequest(OpenGraphUtil.GetPictureQuery(userID, 128, 128), false, r =>
        {
            if (r.error is null && r.texture is { } t) callback(t);
        });
    }
}

/// <summary>Invitations and challenges to friends.</summary>
public static class FBRequest
{
    /// <summary>
    /// The SDK takes the message before the title, the reverse of this method. Both are strings, so
    /// a swap would compile and put each text in the other's place. Null data is sent as an empty
    /// string.
    /// </summary>
    public static void SendAppRequest(IReadOnlyList<string>? recipients, string title, string message, string? data, Action<SocialResult> callback) =>
        FBLogin.sdk.current?.appRequest(message, recipients, data ?? "", title, callback);

    public static void InviteFriends() =>
        SendAppRequest(null, LocalizationManager.getLocalizedTextForCurrentLanguage("fb.inviterequest.title"),
            LocalizationManager.getLocalizedTextForCurrentLanguage("fb.inviterequest.message"), "", r => answer(r, "fb.inviteSent", "fb.invite.detail"));

    public static void ChallengeFriend(string recipient, int score, DifficultyLevel level) => ChallengeFriends(new[] { recipient }, score, level);

    public static void ChallengeFriends(IReadOnlyList<string> recipients, int score, DifficultyLevel level)
    {
        string title = LocalizationManager.getLocalizedTextForCurrentLanguage("fb.challengerequest.title");
        string message = LocalizationManager.getLocalizedTextForCurrentLanguage("fb.challengerequest.message", score.ToString(CultureInfo.InvariantCulture));
        string data = "{\"challenge_score\":" + score.ToString(CultureInfo.InvariantCulture) + ",\"challenge_level\":\"" + EnumHelper.getEnumNameAsString(level) + "\"}";
        ChallengeFriends(recipients, title, message, data);
    }

    public static void ChallengeFriends(IReadOnlyList<string> recipients, string title, string message, string data) =>
        SendAppRequest(recipients, title, message, data, r => answer(r, "fb.challengeSent", "fb.challengeSent.detail"));

    private static void answer(SocialResult result, string titleKey, string detailKey)
    {
        if (result.error is not null)
        {
            // A failed request leads to a token refresh, which logs out a player who lacks a read
            // permission; no message box is shown.
            FBLogin.refreshFBAccessToken();
            return;
        }
        // An answer without an error can still mean that nothing was sent, so the box is shown
        // only if there is a "request" entry and no "cancelled" one.
        if (result.result.ContainsKey("cancelled") || !result.result.ContainsKey("request")) return;
        DialogManager.currentDialogManager?.showMessageBox(LocalizationManager.getLocalizedTextWrappedInCorrectFont(titleKey),
            LocalizationManager.getLocalizedTextWrappedInCorrectFont(detailKey), null);
    }
}

/// <summary>Publishing the player's best score, with the permission question.</summary>
public static class FBShare
{
    public const string CURRENT_GAMES_WITHOUT_PUBLISH_PERMISSION_PROMPT_COUNT_SAVE_KEY = nameof(CURRENT_GAMES_WITHOUT_PUBLISH_PERMISSION_PROMPT_COUNT_SAVE_KEY);

    /// <summary>
    /// -1 means not read yet: the getter then loads the saved value, and later reads use this copy.
    /// A real count is zero or more.
    /// </summary>
    private static int s_currentGamesWithoutPublishPermissionPromptCount = -1;
    private static Dictionary<DifficultyLevel, int>? s_scoreSerializationValues;

    /// <summary>
    /// After an engine reset the count is read from the preferences again and the table is rebuilt
    /// with its defaults, so neither carries over in memory.
    /// </summary>
    static FBShare() => EngineStatics.registerReset(static () =>
    {
        s_currentGamesWithoutPublishPermissionPromptCount = -1;
        s_scoreSerializationValues = null;
    });

    public static int currentGamesWithoutPublishPermissionPromptCount
    {
        get
        {
            if (s_currentGamesWithoutPublishPermissionPromptCount < 0)
                s_currentGamesWithoutPublishPermissionPromptCount = ServicesPreferences.gamesWithoutPublishPermissionPrompt.get();
            return s_currentGamesWithoutPublishPermissionPromptCount;
        }
        set
        {
            s_currentGamesWithoutPublishPermissionPromptCount = value;
            ServicesPreferences.gamesWithoutPublishPermissionPrompt.set(value);
        }
    }

    public static void incrementGamesWithoutPublishPermissionPromptCount(int count) => currentGamesWithoutPublishPermissionPromptCount += count;
    public static void resetCurrentGamesWithoutPublishPermissionPromptCount() => currentGamesWithoutPublishPermissionPromptCount = 0;

    /// <summary>
    /// The digit that marks each level at the end of a posted score; a negative value means that no
    /// digit is added. With these defaults scores are posted as they are.
    /// </summary>
    public static Dictionary<DifficultyLevel, int> scoreSerializationValues => s_scoreSerializationValues ??= new()
    {
        [DifficultyLevel.DEFAULT] = -1,
        [DifficultyLevel.KID_EASY] = -1,
        [DifficultyLevel.MEDIUM] = -1,
        [DifficultyLevel.HARD] = -1,
    };

    public static int SerializeScoreWithDifficultyLevel(int score, DifficultyLevel level)
    {
        // A level with the digit 2 would turn 250 into 2502; with the default -1, or for a level
        // missing from the table, 250 stays 250.
        int value = scoreSerializationValues.TryGetValue(level, out int v) ? v : -1;
        return value < 0 ? score : score * 10 + value;
    }

    public static DifficultyLevel DeserializeScoreForDifficultyLevel(int facebookScore)
    {
        // Widened to long first, because Math.Abs throws on the smallest int. The digit is 0 to 9
        // and cannot equal a default of -1, so with the default table no level matches and DEFAULT
        // is returned.
        int digit = (int)(Math.Abs((long)facebookScore) % 10);
        foreach (var level in Enum.GetValues<DifficultyLevel>())
            if (scoreSerializationValues.TryGetValue(level, out int v) && v == digit) return level;
        return DifficultyLevel.DEFAULT;
    }

    public static int DeserializeScore(int facebookScore) => facebookScore;

    /// <summary>
    /// There are three ways through: with the publish permission the score is posted at once;
    /// without it, and with prompting allowed, the player is asked; otherwise nothing happens.
    /// promptCancelCallback runs only when the dialog is declined.
    /// </summary>
    public static void PostScore(int score, GAME_MODE gameMode, DifficultyLevel level, bool allowPromptForPermission, bool refreshScores, Action? promptCancelCallback, string? promptTitle)
    {
        promptTitle ??= LocalizationManager.getLocalizedTextWrappedInCorrectFont("fb.postscore.prompt.title");
        if (FBLogin.HavePublishActions)
        {
            var form = new Dictionary<string, string> { ["score"] = SerializeScoreWithDifficultyLevel(score, level).ToString(CultureInfo.InvariantCulture) };
            FBLogin.sdk.current?.graphRequest("/me/scores", true, _ =>
            {
                if (refreshScores) FBGraph.GetScores();
            }, form);
        }
        else if (allowPromptForPermission)
        {
            DialogManager.currentDialogManager?.showDialogBox(promptTitle, LocalizationManager.getLocalizedTextWrappedInCorrectFont("fb.postscore.prompt.message"), () =>
            {
                Analytics.Analytics.markCountEvent(Analytics.Analytics.FB_PUBLISH_PERMISSIONS_YES_TAP_ANALYTICS_KEY);
                FBLogin.PromptForReadAndPublish(() =>
                {
                    if (FacebookManager.currentFacebookManager is not null) FacebookManager.OnLoginComplete();
                    // The permission is checked again because the player may have refused it, and
                    // the retry passes false for allowPromptForPermission, so the question cannot
                    // come round a second time.
                    if (FBLogin.HavePublishActions) PostScore(score, gameMode, level, false, refreshScores, null, null);
                });
            }, () =>
            {
                promptCancelCallback?.Invoke();
                Analytics.Analytics.markCountEvent(Analytics.Analytics.FB_PUBLISH_PERMISSIONS_NO_TAP_ANALYTICS_KEY);
            });
        }
    }

    public static void ShareCallback(SocialResult result) { }
}

/// <summary>Activates the app in the network's SDK.</summary>
public static class FBAppEvents
{
    /// <summary>
    /// Not repeated later: with no SDK published at the time of the call nothing is activated, so
    /// the SDK has to be published first.
    /// </summary>
    public static void LaunchEvent() => FBLogin.sdk.current?.activateApp();
}
