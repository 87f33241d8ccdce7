namespace Tavolin.Foundation;

/// <summary>Small sequence helpers.</summary>
public static class Extensions
{
    /// <summary>Calls <paramref name="action"/> on every element in order; the enumerator is disposed even when the action throws, and the error goes on to the caller.</summary>
    public static void ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(action);
        foreach (var item in source) action(item);
    }
}
