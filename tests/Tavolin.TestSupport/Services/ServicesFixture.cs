/*
 * Gives service tests in-memory analytics, a private data folder and a passed start-up check. All
 * three work through static state: the recorder and the check are published to static holders, and
 * the folder path goes into a static override. Only the folder is undone, on Dispose; the
 * published recorder and check stay in place.
 */
using Tavolin.Services;
using Tavolin.Services.Analytics;
using Tavolin.Services.Online;

namespace Tavolin.Tests.Services;

/// <summary>What each analytics service received, one line per report, in the order they came.</summary>
internal sealed class RecordingAnalytics : IServicesAnalyticsService, IFirebaseAnalyticsService
{
    public readonly List<string> first = new();
    public readonly List<string> second = new();

    /// <summary>
    /// Null values give the bare name, while an empty dictionary gives "name {}"; one entry a=1
    /// gives "name {a=1}".
    /// </summary>
    public void customEvent(string eventName, IReadOnlyDictionary<string, object>? values) =>
        first.Add(eventName + (values is null ? "" : " {" + string.Join(", ", values.Select(kv => $"{kv.Key}={kv.Value}")) + "}"));
    public void levelStart(string? levelName, int? levelNumber) => first.Add($"start {levelName} {levelNumber}");
    public void levelComplete(string? levelName, int? levelNumber, IReadOnlyDictionary<string, object> values) =>
        first.Add($"complete {levelName} {levelNumber} " + string.Join(", ", values.Select(kv => $"{kv.Key}={kv.Value}")));
    public void levelFail(string? levelName, int? levelNumber, IReadOnlyDictionary<string, object> values) =>
        first.Add($"fail {levelName} {levelNumber} " + string.Join(", ", values.Select(kv => $"{kv.Key}={kv.Value}")));
    /// <summary>
    /// An empty list adds no braces here, unlike an empty dictionary in customEvent.
    /// </summary>
    public void logEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters) =>
        second.Add(eventName + (parameters.Count == 0 ? "" : " {" + string.Join(", ", parameters) + "}"));
    public void setCurrentScreen(string screenName, string screenClass) => second.Add("screen " + screenName);

    /// <summary>Installs a fresh recorder as both services.</summary>
    public static RecordingAnalytics install()
    {
        var r = new RecordingAnalytics();
        Analytics.servicesAnalytics.publish(r);
        Analytics.firebaseAnalytics.publish(r);
        return r;
    }
}

/// <summary>A data folder of its own for one test; removed afterwards.</summary>
internal sealed class TemporaryDataFolder : IDisposable
{
    public readonly string path = Path.Combine(Path.GetTempPath(), "tavolin-services-" + Guid.NewGuid().ToString("N"));

    public TemporaryDataFolder()
    {
        Directory.CreateDirectory(path);
        ServicesDataFolder.overridePath = path;
    }

    public void Dispose()
    {
        // Closed before the delete, since an open database file can block removing its folder.
        LocalServicesDatabase.close();
        ServicesDataFolder.overridePath = null;
        // An IOException only leaves the folder behind in temp; other exceptions still reach the
        // test.
        try { Directory.Delete(path, recursive: true); } catch (IOException) { }
    }
}

/// <summary>The hosted services' check passed, as at a normal start of the app.</summary>
internal static class HostedServices
{
    public static void startUp()
    {
        // Published first so the check is in place when initialization runs.
        FirebaseManager.check.publish(LocalHostedServicesCheck.shared);
        FirebaseManager.initializeFirebase();
    }
}
