using Tavolin.Engine.Hosting;

namespace Tavolin.Foundation;

/// <summary>
/// Which edition runs, which store the build is for and which features are on. The edition comes from
/// the application identifier, which the desktop program sets once at start-up
/// (<see cref="bundleIdentifier"/>, from its --bundle-id option); each edition test is a substring
/// test, so with an identifier that contains no edition's string every test is false.
/// </summary>
public static class ApplicationConstants
{
    public const string TAVOLIN_NUMBER_SEARCH_APP_ID = "com.quillory.tavolin.nsl";
    public const string TAVOLIN_WORD_SEARCH_APP_ID = "com.quillory.tavolin.wsl";
    public const string TAVOLIN_SHAPE_SEARCH_APP_ID = "com.quillory.tavolin.ssl";
    public const string TAVOLIN_100_ROUNDS_APP_ID = "com.quillory.tavolin.rapidfire";

    /// <summary>The identifier used until the program sets another: the rounds edition.</summary>
    public const string DEFAULT_BUNDLE_IDENTIFIER = TAVOLIN_100_ROUNDS_APP_ID;

    /// <summary>The store the build is made for. Not a constant, so branches on it stay ordinary code.</summary>
    public static readonly AppStoreOption CURRENT_DEPLOYED_APPSTORE = AppStoreOption.ANDROID_GOOGLE_PLAY_STORE;

    // Store links of each edition. Nothing in the desktop build opens them; they are the texts that
    // sharing and rating hand on.
    private const string NUMBER_SEARCH_CODE = "nsl", WORD_SEARCH_CODE = "wsl", SHAPE_SEARCH_CODE = "ssl", ROUNDS_CODE = "rapidfire";
    private const string SHORT_LINK_BASE = "https://quillory.com/tavolin/";
    private const string GOOGLE_PLAY_DEEP_LINK_PREFIX = "market://details?id=";
    private const string AMAZON_WEB_LINK_PREFIX = "https://www.amazon.com/gp/mas/dl/android?p=";
    private const string PC_STORE_PAGE = "https://quillory.itch.io/tavolin";

    private static string s_bundleIdentifier = DEFAULT_BUNDLE_IDENTIFIER;

    static ApplicationConstants() => EngineStatics.registerReset(resetStatics);

    /// <summary>
    /// The running application's identifier. The desktop program sets it from --bundle-id before the
    /// game's first scene is built (after any <see cref="EngineStatics.resetAll"/>, which restores the
    /// default). Null is refused.
    /// </summary>
    public static string bundleIdentifier
    {
        get => s_bundleIdentifier;
        set
        {
            ArgumentNullException.ThrowIfNull(value, nameof(bundleIdentifier));
            s_bundleIdentifier = value;
        }
    }

    public static bool isGameNumberSearch() => s_bundleIdentifier.Contains(TAVOLIN_NUMBER_SEARCH_APP_ID, StringComparison.Ordinal);
    public static bool isGameWordSearch() => s_bundleIdentifier.Contains(TAVOLIN_WORD_SEARCH_APP_ID, StringComparison.Ordinal);
    public static bool isGameShapeSearch() => s_bundleIdentifier.Contains(TAVOLIN_SHAPE_SEARCH_APP_ID, StringComparison.Ordinal);
    public static bool isGame100Rounds() => s_bundleIdentifier.Contains(TAVOLIN_100_ROUNDS_APP_ID, StringComparison.Ordinal);

    /// <summary>The store's name contains "PC".</summary>
    public static bool isBuildForPC() => EnumHelper.getEnumNameAsString(CURRENT_DEPLOYED_APPSTORE)?.Contains("PC", StringComparison.Ordinal) ?? false;

    public static bool isBuildForItchIO() => CURRENT_DEPLOYED_APPSTORE == AppStoreOption.PC_ITCH_IO;
    public static bool isAppTuttiChinaAndroidStore() => CURRENT_DEPLOYED_APPSTORE == AppStoreOption.APPTUTTI_ANDROID_CHINESE_STORES;
    public static bool isApplicationUsingScreenSpaceCamera() => false;
    public static bool isSocialSharingSupported() => true;
    public static bool isLeaderboard_ChallengeFriends_Achievement_Supported() => true;
    public static bool isApplicationAdSupported() => true;
    public static bool isDailyChallengesSupported() => true;

    /// <summary>The running edition's store deep link, built from its identifier; null when no edition matches.</summary>
    public static string? GOOGLE_PLAY_RATE_US_APP_ID => editionId() is { } id ? GOOGLE_PLAY_DEEP_LINK_PREFIX + id : null;

    /// <summary>The second Android store's web link of the running edition; null when no edition matches.</summary>
    public static string? AMAZON_APPSTORE_RATE_US_URL => editionId() is { } id ? AMAZON_WEB_LINK_PREFIX + id : null;

    /// <summary>The rating link of the store the build is for: null for stores without one, or when no edition matches.</summary>
    public static string? ANDROID_RATE_US_APP_ID => CURRENT_DEPLOYED_APPSTORE switch
    {
        AppStoreOption.ANDROID_AMAZON_APPSTORE => AMAZON_APPSTORE_RATE_US_URL,
        AppStoreOption.ANDROID_GOOGLE_PLAY_STORE => GOOGLE_PLAY_RATE_US_APP_ID,
        _ => null,
    };

    public static bool canApplicationBeRated() => !string.IsNullOrEmpty(ANDROID_RATE_US_APP_ID);

    /// <summary>The PC store's page when the build is for it, else null.</summary>
    public static string? getRateReviewWebURL() => isBuildForItchIO() ? PC_STORE_PAGE : null;

    /// <summary>The running edition's short web link to its Android store page; null when no edition matches.</summary>
    public static string? ANDROID_PLAY_STORE_APP_URL => editionCode() is { } code ? SHORT_LINK_BASE + code + "/android" : null;

    /// <summary>The running edition's short web link to its page in the other platform's store; null when no edition matches.</summary>
    public static string? IOS_APP_URL => editionCode() is { } code ? SHORT_LINK_BASE + code + "/ios" : null;

    /// <summary>
    /// The running edition's numeric identifier in the other platform's store. The desktop build has no
    /// such listing, so a matching edition gives the empty text; null when no edition matches.
    /// </summary>
    public static string? IOS_APP_ID => editionCode() is null ? null : "";

    /// <summary>
    /// The edition's name in the current language: "gameName.100Rounds", "gameName.ssl", "gameName.wsl"
    /// or "gameName.nsl", the first edition that matches in that order; the empty key's text otherwise.
    /// </summary>
    public static string getLocalizedApplicationName()
    {
        string key = isGame100Rounds() ? "gameName.100Rounds"
            : isGameShapeSearch() ? "gameName.ssl"
            : isGameWordSearch() ? "gameName.wsl"
            : isGameNumberSearch() ? "gameName.nsl"
            : "";
        return FoundationServices.textForCurrentLanguage(key);
    }

    // The first edition that matches, in the order the per-edition choices test them.
    private static string? editionId() =>
        isGame100Rounds() ? TAVOLIN_100_ROUNDS_APP_ID
        : isGameShapeSearch() ? TAVOLIN_SHAPE_SEARCH_APP_ID
        : isGameWordSearch() ? TAVOLIN_WORD_SEARCH_APP_ID
        : isGameNumberSearch() ? TAVOLIN_NUMBER_SEARCH_APP_ID
        : null;

    private static string? editionCode() =>
        isGame100Rounds() ? ROUNDS_CODE
        : isGameShapeSearch() ? SHAPE_SEARCH_CODE
        : isGameWordSearch() ? WORD_SEARCH_CODE
        : isGameNumberSearch() ? NUMBER_SEARCH_CODE
        : null;

    internal static void resetStatics() => s_bundleIdentifier = DEFAULT_BUNDLE_IDENTIFIER;
}
