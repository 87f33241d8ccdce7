namespace Tavolin.Foundation;

/// <summary>
/// What a notification callback receives: the posted name and the poster's payload. One instance,
/// with the same payload dictionary, goes to every callback of a dispatch.
/// </summary>
public sealed class Notification
{
    public Notification(string notificationType, IReadOnlyDictionary<string, object>? data = null)
    {
        this.notificationType = notificationType;
        this.data = data;
    }

    /// <summary>The posted name.</summary>
    public string notificationType { get; }

    /// <summary>The payload (boxed enumeration values or integers), or null when the poster passed none.</summary>
    public IReadOnlyDictionary<string, object>? data { get; }

    /// <summary>The payload value under <paramref name="key"/> when there is one of type T.</summary>
    public bool tryGetData<T>(string key, out T value)
    {
        if (data is not null && data.TryGetValue(key, out var boxed) && boxed is T typed)
        {
            value = typed;
            return true;
        }
        value = default!;
        return false;
    }

    public override string ToString() => data is null ? notificationType : $"{notificationType} ({data.Count} payload entries)";
}
