using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Foundation;

/// <summary>
/// The game's in-process publish/subscribe channel. A component that makes itself the default centre
/// when it is created (the latest one wins); the three operations are static and do nothing while no
/// live centre exists, so registrations and posts made before it, or after it is destroyed, are dropped.
/// Callbacks run at once on the poster's thread, in registration order, over the live list: an entry
/// added during a dispatch is called in it, an entry removed before its turn is not, and removing
/// entries never makes another lose its turn. A callback that throws is logged and the dispatch goes on.
/// </summary>
public sealed class SynchronousNotificationCenter : Component
{
    private static readonly ServiceSlot<SynchronousNotificationCenter> s_slot = new();

    // Name (ordinal, case-sensitive) to its observers in registration order. A list, once created,
    // stays under its name even when it empties.
    private readonly Dictionary<string, ObserverList> _registry = new(StringComparer.Ordinal);

    public SynchronousNotificationCenter() => s_slot.publish(this);

    /// <summary>The centre in use, or null when none was created or the last one was destroyed.</summary>
    public static SynchronousNotificationCenter? defaultNotificationCenter => s_slot.current;

    protected override void onDestroy() => s_slot.withdraw(this);

    /// <summary>
    /// Appends a registration of <paramref name="callback"/> for <paramref name="notificationName"/>.
    /// There is no duplicate test: registering twice means two calls per post. A null observer or
    /// callback is kept but skipped at dispatch.
    /// </summary>
    public static void registerForNotification(object? observer, string notificationName, Action<Notification>? callback)
    {
        ArgumentNullException.ThrowIfNull(notificationName);
        var centre = defaultNotificationCenter;
        if (centre is null) return;
        if (!centre._registry.TryGetValue(notificationName, out var list))
        {
            list = new ObserverList();
            centre._registry.Add(notificationName, list);
        }
        list.entries.Add(new Observer(observer, callback));
    }

    /// <summary>Removes every registration of <paramref name="observer"/> (same reference) for the name, whatever its callback.</summary>
    public static void deregisterForNotification(object? observer, string notificationName)
    {
        ArgumentNullException.ThrowIfNull(notificationName);
        var centre = defaultNotificationCenter;
        if (centre is null || observer is null) return;
        if (!centre._registry.TryGetValue(notificationName, out var list)) return;
        list.remove(observer);
    }

    /// <summary>
    /// Calls every callback registered for the name with one <see cref="Notification"/> carrying
    /// <paramref name="data"/>. The poster never learns whether anyone listened.
    /// </summary>
    public static void dispatchNotification(string notificationName, IReadOnlyDictionary<string, object>? data = null)
    {
        ArgumentNullException.ThrowIfNull(notificationName);
        var centre = defaultNotificationCenter;
        if (centre is null) return;
        // Look up before building the notification: names posted every frame with no listener allocate nothing.
        if (!centre._registry.TryGetValue(notificationName, out var list) || list.entries.Count == 0) return;
        var notification = new Notification(notificationName, data);
        list.dispatchDepth++;
        try
        {
            // The count is read again at every step, so entries appended by a callback are reached.
            for (int i = 0; i < list.entries.Count; i++)
            {
                var entry = list.entries[i];
                // A plain null test: a destroyed scene object that is still referenced is still called.
                if (entry.removed || entry.observerObject is null || entry.callbackFunction is null) continue;
                try
                {
                    entry.callbackFunction(notification);
                }
                catch (Exception e)
                {
                    // One broken listener must not silence the ones after it.
                    Log.exception(e, $"notification '{notificationName}': the callback of {describe(entry.observerObject)} failed");
                }
            }
        }
        finally
        {
            list.dispatchDepth--;
            if (list.dispatchDepth == 0) list.compact();
        }
    }

    /// <summary>Live registrations for the name on this centre (entries removed during a running dispatch are not counted).</summary>
    public int getObserverCount(string notificationName)
    {
        if (!_registry.TryGetValue(notificationName, out var list)) return 0;
        int n = 0;
        for (int i = 0; i < list.entries.Count; i++) if (!list.entries[i].removed) n++;
        return n;
    }

    /// <summary>True once some registration created the name's list (it stays when emptied).</summary>
    public bool hasObserverList(string notificationName) => _registry.ContainsKey(notificationName);

    private static string describe(object observer) => observer is EngineObject e ? e.ToString() ?? observer.GetType().Name : observer.GetType().Name;


    private sealed class ObserverList
    {
        public readonly List<Observer> entries = new();
        public int dispatchDepth;
        private bool _hasRemoved;

        public void remove(object observer)
        {
            if (dispatchDepth == 0)
            {
                entries.RemoveAll(o => ReferenceEquals(o.observerObject, observer));
                return;
            }
            // A dispatch walks this list by index: mark now, drop when the outermost dispatch ends,
            // so no remaining entry shifts past the walker and loses its turn.
            for (int i = 0; i < entries.Count; i++)
            {
                if (!ReferenceEquals(entries[i].observerObject, observer)) continue;
                entries[i].removed = true;
                _hasRemoved = true;
            }
        }

        public void compact()
        {
            if (!_hasRemoved) return;
            _hasRemoved = false;
            entries.RemoveAll(static o => o.removed);
        }
    }
}
