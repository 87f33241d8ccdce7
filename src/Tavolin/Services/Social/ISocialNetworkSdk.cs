using Tavolin.Engine.Platform;

namespace Tavolin.Services.Social;

/// <summary>The answer of a social-network call: an error text (null on success), a result table and, for pictures, the picture.</summary>
public sealed record SocialResult(string? error, IReadOnlyDictionary<string, object?> result, Texture? texture = null)
{
    public static SocialResult failed(string error) => new(error, new Dictionary<string, object?>());
}

/// <summary>The access token of the logged-in user: the user's id and the permissions granted.</summary>
public sealed record SocialAccessToken(string userId, IReadOnlyList<string> permissions);

/// <summary>The social network's SDK as the game uses it. Every answer arrives on the main thread.</summary>
public interface ISocialNetworkSdk
{
    bool isInitialized { get; }
    void initialize(Action onInitComplete);
    void activateApp();
    void setAdvertiserTrackingEnabled(bool enabled);
    void logInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialResult> onResult);
    void logInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialResult> onResult);
    void logOut();
    bool isLoggedIn { get; }
    SocialAccessToken? currentAccessToken { get; }
    void refreshCurrentAccessToken(Action<SocialResult> onResult);
    void graphRequest(string path, bool post, Action<SocialResult> onResult, IReadOnlyDictionary<string, string>? formFields = null);
    void appRequest(string message, IReadOnlyList<string>? to, string data, string title, Action<SocialResult> onResult);
    void loadPicture(string url, Action<SocialResult> onResult);
}
