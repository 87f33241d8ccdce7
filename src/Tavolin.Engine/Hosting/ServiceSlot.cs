namespace Tavolin.Engine.Hosting;

/// <summary>
/// Where a scene service publishes itself: the one created last wins, a destroyed one reads as absent,
/// and the slot empties with <see cref="EngineStatics.resetAll"/>. Kept in a static readonly field of
/// the service: <c>publish(this)</c> when it is created, <c>withdraw(this)</c> in its onDestroy.
/// </summary>
public sealed class ServiceSlot<T> where T : class
{
    private T? _published;

    public ServiceSlot() => EngineStatics.registerReset(clear);

    /// <summary>The published service, or null when none was published, it was withdrawn or it is destroyed.</summary>
    public T? current => EngineObject.isAlive(_published) ? _published : null;

    /// <summary>The last service published and not withdrawn, destroyed or not (for a service that stays published after it is destroyed).</summary>
    public T? published => _published;

    /// <summary>Makes <paramref name="service"/> the current one, replacing any earlier.</summary>
    public void publish(T service) => _published = service ?? throw new ArgumentNullException(nameof(service));

    /// <summary>Empties the slot only when <paramref name="service"/> is still the published one: a later service stays.</summary>
    public void withdraw(T service)
    {
        if (ReferenceEquals(_published, service)) _published = null;
    }

    private void clear() => _published = null;
}
