namespace Tavolin.Foundation;

/// <summary>One registration of the notification centre: who registered and what to call.</summary>
public sealed class Observer
{
    public Observer(object? observerObject, Action<Notification>? callbackFunction)
    {
        this.observerObject = observerObject;
        this.callbackFunction = callbackFunction;
    }

    /// <summary>The registering object; deregistration matches it by reference.</summary>
    public object? observerObject { get; }

    public Action<Notification>? callbackFunction { get; }

    /// <summary>Set when the entry was deregistered while its list was being dispatched; it is skipped and dropped afterwards.</summary>
    internal bool removed;
}
