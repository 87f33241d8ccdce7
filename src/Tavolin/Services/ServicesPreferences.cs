using Tavolin.Foundation;
using Tavolin.Services.Online;
using Tavolin.Services.Social;

namespace Tavolin.Services;

/// <summary>Every value the services keep in the preference store: the player's ids and names, the leaderboards' last bests, the social prompts' counts.</summary>
public static class ServicesPreferences
{
    // ---- the player's identities ----

    /// <summary>The random player id made once; empty until it is.</summary>
    public static readonly StoredPreference<string> generatedUserId = new(PlayerChallengeScore.GENERATED_UNIQUE_USER_ID_SAVE_KEY, "", PreferenceFormats.STRING);

    /// <summary>The game services' name for the player, last seen; empty when never signed in.</summary>
    public static readonly StoredPreference<string> gameServiceUserName = new(PlayerChallengeScore.GAME_SERVICE_USER_NAME_SAVE_KEY, "", PreferenceFormats.STRING, PreferenceRoad.PLAIN);

    /// <summary>The name drawn for the player (as Gamer48213); empty until one was.</summary>
    public static readonly StoredPreference<string> randomUserName = new(PlayerChallengeScore.RANDOM_GENERATED_USER_NAME_SAVE_KEY, "", PreferenceFormats.STRING, PreferenceRoad.PLAIN);

    /// <summary>The hosted services' anonymous user of this installation; empty until the first sign-in.</summary>
    public static readonly StoredPreference<string> anonymousUserId = new(FirebaseAuthentiction.LOCAL_ANONYMOUS_USER_ID_SAVE_KEY, "", PreferenceFormats.STRING);

    public static readonly StoredPreference<bool> trackingPrePromptShown = new(ATTManager.ATT_PRE_PROMPT_SHOWN_KEY, false, PreferenceFormats.BOOL);

    // ---- leaderboards ----

    /// <summary>The player's all-time best a leaderboard last loaded, under its game-service id and "_" and the value key; 0 when never.</summary>
    public static readonly StoredPreferenceFamily<long> leaderboardBestValue = new(
        "<game-service leaderboard id>_" + Leaderboard.LAST_STORED_ALL_TIME_HIGH_SCORE_VALUE_KEY, 0L, PreferenceFormats.LONG,
        key => key.EndsWith("_" + Leaderboard.LAST_STORED_ALL_TIME_HIGH_SCORE_VALUE_KEY, StringComparison.Ordinal));

    /// <summary>The rank of that best, under the leaderboard's game-service id and "_" and the rank key; 0 when never.</summary>
    public static readonly StoredPreferenceFamily<int> leaderboardBestRank = new(
        "<game-service leaderboard id>_" + Leaderboard.LAST_STORED_ALL_TIME_HIGH_SCORE_RANK_KEY, 0, PreferenceFormats.INT,
        key => key.EndsWith("_" + Leaderboard.LAST_STORED_ALL_TIME_HIGH_SCORE_RANK_KEY, StringComparison.Ordinal));

    // ---- social network ----

    public static readonly StoredPreference<int> gamesWithoutPublishPermissionPrompt =
        new(FBShare.CURRENT_GAMES_WITHOUT_PUBLISH_PERMISSION_PROMPT_COUNT_SAVE_KEY, 0, PreferenceFormats.INT, PreferenceRoad.PLAIN);

    public static readonly StoredPreference<int> leaderboardViewsWithoutPublishPermissionPrompt =
        new(FacebookLeaderboardScreenUI.CURRENT_LEADERBOARD_VIEWS_WITHOUT_PUBLISH_PERMISSION_PROMPT_COUNT_SAVE_KEY, 0, PreferenceFormats.INT, PreferenceRoad.PLAIN);

    public static readonly StoredPreference<int> minLeaderboardViewsForPermissionPrompt =
        new(FacebookLeaderboardScreenUI.MINIMUM_LEADERBOARD_VIEWS_FOR_PERMISSION_PROMPT_SAVE_KEY, 0, PreferenceFormats.INT, PreferenceRoad.PLAIN);

    public static readonly StoredPreference<bool> loginIncentiveGiven = new(FacebookLoginIncentive.FACEBOOK_LOGIN_INCENTIVE_GIVEN_SAVE_KEY, false, PreferenceFormats.BOOL);
}
