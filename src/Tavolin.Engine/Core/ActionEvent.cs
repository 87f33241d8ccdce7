namespace Tavolin.Engine;

/// <summary>
/// A list of listeners called in the order they were added. A listener added or removed while the event
/// runs takes effect from the next call; a listener that throws is logged and the rest still run.
/// </summary>
public sealed class ActionEvent
{
    private readonly List<Action> _listeners = new();
    private Action[] _snapshot = Array.Empty<Action>();
    private bool _dirty;

    public int listenerCount => _listeners.Count;

    public void addListener(Action listener)
    {
        _listeners.Add(listener);
        _dirty = true;
    }

    public void removeListener(Action listener)
    {
        if (_listeners.Remove(listener)) _dirty = true;
    }

    public void removeAllListeners()
    {
        _listeners.Clear();
        _dirty = true;
    }

    public void invoke()
    {
        if (_dirty) { _snapshot = _listeners.ToArray(); _dirty = false; }
        var snapshot = _snapshot;
        for (int i = 0; i < snapshot.Length; i++) SceneRunner.safeCall(snapshot[i], "event listener");
    }
}

/// <summary>An <see cref="ActionEvent"/> that passes a value to its listeners.</summary>
public sealed class ActionEvent<T>
{
    private readonly List<Action<T>> _listeners = new();
    private Action<T>[] _snapshot = Array.Empty<Action<T>>();
    private bool _dirty;

    public int listenerCount => _listeners.Count;

    public void addListener(Action<T> listener)
    {
        _listeners.Add(listener);
        _dirty = true;
    }

    public void removeListener(Action<T> listener)
    {
        if (_listeners.Remove(listener)) _dirty = true;
    }

    public void removeAllListeners()
    {
        _listeners.Clear();
        _dirty = true;
    }

    public void invoke(T value)
    {
        if (_dirty) { _snapshot = _listeners.ToArray(); _dirty = false; }
        var snapshot = _snapshot;
        for (int i = 0; i < snapshot.Length; i++)
        {
            try
            {
                snapshot[i](value);
            }
            catch (Exception e)
            {
                SceneRunner.reportException(e, "event listener");
            }
        }
    }
}
