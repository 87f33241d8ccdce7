using System.Security.Cryptography;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.Services.Online;

/// <summary>A user signed in to the hosted services.</summary>
public sealed record HostedServicesUser(string userId);

/// <summary>
/// The anonymous sign-in of the online leaderboard. The desktop's hosted services keep one anonymous
/// user per installation: a random identifier made at the first sign-in and kept in the encrypted
/// preferences, so the same player signs in again after a restart.
/// </summary>
public static class FirebaseAuthentiction
{
    public const string FIREBASE_AUTHENTICATION_COMPLETE_NOTIFICATION_KEY = nameof(FIREBASE_AUTHENTICATION_COMPLETE_NOTIFICATION_KEY);
    public const string LOCAL_ANONYMOUS_USER_ID_SAVE_KEY = nameof(LOCAL_ANONYMOUS_USER_ID_SAVE_KEY);

    private static volatile bool s_isUserSignedIn;
    private static volatile HostedServicesUser? s_firebaseAuthorisedUser;

    static FirebaseAuthentiction() => EngineStatics.registerReset(static () =>
    {
        s_isUserSignedIn = false;
        s_firebaseAuthorisedUser = null;
    });

    public static bool isUserSignedIn() => s_isUserSignedIn && s_firebaseAuthorisedUser is not null;

    public static HostedServicesUser? getFirebaseAuthorisedUser() => s_firebaseAuthorisedUser;

    public static void signInUserAnonymously(Action? onSignInComplete)
    {
        if (isUserSignedIn() || !FirebaseManager.isFirebaseAvailable())
        {
            onSignInComplete?.Invoke();
            return;
        }
        string id = ServicesPreferences.anonymousUserId.get();
        if (string.IsNullOrEmpty(id))
        {
            id = Convert.ToHexString(RandomNumberGenerator.GetBytes(14)).ToLowerInvariant();
            ServicesPreferences.anonymousUserId.set(id);
        }
        s_firebaseAuthorisedUser = new HostedServicesUser(id);
        s_isUserSignedIn = true;
        onSignInComplete?.Invoke();
        SynchronousNotificationCenter.dispatchNotification(FIREBASE_AUTHENTICATION_COMPLETE_NOTIFICATION_KEY);
    }
}
