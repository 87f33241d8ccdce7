using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Foundation;

namespace Tavolin.Services.Online;

/// <summary>The hosted services' dependency check, as the start-up uses it: it answers later, on any thread.</summary>
public interface IHostedServicesCheck
{
    /// <summary>Starts the check; <paramref name="onDone"/> gets whether every dependency is available.</summary>
    void checkAndFixDependencies(Action<bool> onDone);
}

/// <summary>
/// The desktop's hosted services: the local stand-ins (the services database and logs) need nothing
/// fetched or fixed, so the check answers at once that they are available.
/// </summary>
public sealed class LocalHostedServicesCheck : IHostedServicesCheck
{
    public static readonly LocalHostedServicesCheck shared = new();
    public void checkAndFixDependencies(Action<bool> onDone) => onDone(true);
}

/// <summary>The hosted services' app instance: the services are reached through it once the check passed.</summary>
public sealed class HostedServicesApp
{
    public static readonly HostedServicesApp local = new();
}

/// <summary>
/// Runs the hosted services' dependency check at start-up. The check gates the second analytics
/// service and the online leaderboard. Its answer may arrive on another thread: it only sets the two
/// statics, and the completion notification is posted on the main thread at the next frame.
/// </summary>
public sealed class FirebaseManager : Component
{
    public const string FIREBASE_DEPENDENCY_CHECK_COMPLETE_NOTIFICATION = nameof(FIREBASE_DEPENDENCY_CHECK_COMPLETE_NOTIFICATION);

    private static volatile HostedServicesApp? s_firebaseApp;
    private static volatile bool s_isFirebaseAvailable;
    private static volatile bool s_notificationDue;

    static FirebaseManager() => EngineStatics.registerReset(static () =>
    {
        s_firebaseApp = null;
        s_isFirebaseAvailable = false;
        s_notificationDue = false;
    });

    /// <summary>The check used at start-up: the services' start-up publishes the local one, a test may publish another.</summary>
    public static readonly ServiceSlot<IHostedServicesCheck> check = new();

    protected override void start() => initializeFirebase();

    protected override void update()
    {
        if (!s_notificationDue) return;
        s_notificationDue = false;
        SynchronousNotificationCenter.dispatchNotification(FIREBASE_DEPENDENCY_CHECK_COMPLETE_NOTIFICATION);
    }

    public static void initializeFirebase()
    {
        if (ApplicationConstants.isBuildForPC())
        {
            SynchronousNotificationCenter.dispatchNotification(FIREBASE_DEPENDENCY_CHECK_COMPLETE_NOTIFICATION);
            return;
        }
        // Without a check the services count as unavailable, and the check still completes.
        if (check.current is { } c) c.checkAndFixDependencies(onChecked);
        else onChecked(false);
    }

    private static void onChecked(bool available)
    {
        s_firebaseApp = available ? HostedServicesApp.local : null;
        s_isFirebaseAvailable = available;
        s_notificationDue = true;
    }

    public static bool isFirebaseAvailable() => s_isFirebaseAvailable && s_firebaseApp is not null;

    public static HostedServicesApp? GetFirebaseApp() => s_firebaseApp;
}

/// <summary>The services core's state as it reports it.</summary>
public enum ServicesCoreState { UNINITIALIZED, INITIALIZING, INITIALIZED }

/// <summary>Starts the services core under its environment name before the first frame; a failure is dropped.</summary>
public sealed class ServicesCoreManager : Component
{
    public string environment = "production";

    private static ServicesCoreState s_state;

    static ServicesCoreManager() => EngineStatics.registerReset(static () => s_state = ServicesCoreState.UNINITIALIZED);

    public static ServicesCoreState state => s_state;

    protected override void start()
    {
        // The local core has nothing to reach; it is ready as soon as it is asked to start.
        s_state = ServicesCoreState.INITIALIZING;
        s_state = string.IsNullOrEmpty(environment) ? ServicesCoreState.UNINITIALIZED : ServicesCoreState.INITIALIZED;
    }

    public static bool isInitialized() => s_state == ServicesCoreState.INITIALIZED;
}
