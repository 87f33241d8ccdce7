namespace Tavolin.Services.Analytics;

/// <summary>
/// The first analytics service: named custom events with an optional table of values, and standard
/// level start, complete and fail events. A level event carries a name, a number, or both.
/// </summary>
public interface IServicesAnalyticsService
{
    void customEvent(string eventName, IReadOnlyDictionary<string, object>? values);
    void levelStart(string? levelName, int? levelNumber);
    void levelComplete(string? levelName, int? levelNumber, IReadOnlyDictionary<string, object> values);
    void levelFail(string? levelName, int? levelNumber, IReadOnlyDictionary<string, object> values);
}

/// <summary>One parameter of the second service's events: an integer or a text.</summary>
public readonly record struct AnalyticsParameter(string name, long? number, string? text)
{
    public static AnalyticsParameter of(string name, long value) => new(name, value, null);
    public static AnalyticsParameter of(string name, string value) => new(name, null, value);
    public override string ToString() => $"{name}={(number is { } n ? n.ToString(System.Globalization.CultureInfo.InvariantCulture) : text)}";
}

/// <summary>
/// The second analytics service: named events with parameters (the game sends at most one integer
/// parameter with a count event), its standard level start and end events, and the current screen.
/// </summary>
public interface IFirebaseAnalyticsService
{
    public const string LEVEL_START_EVENT = "level_start";
    public const string LEVEL_END_EVENT = "level_end";
    public const string LEVEL_NAME_PARAMETER = "level_name";
    public const string LEVEL_NUMBER_PARAMETER = "level";
    public const string SUCCESS_PARAMETER = "success";

    void logEvent(string eventName, IReadOnlyList<AnalyticsParameter> parameters);
    void setCurrentScreen(string screenName, string screenClass);
}
