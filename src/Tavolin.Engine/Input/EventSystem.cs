/*
 * Keeps one record per pointer from press to release and routes that pointer's samples to scene
 * objects. The press and drag targets are chosen once, when the pointer goes down, and later
 * samples go to them even when the pointer has left them. Targets come from walking up the parents
 * of the hit graphic, and a shared helper then calls the matching components on the target. The
 * record itself is passed to handlers, so its fields are updated before each call.
 */
using System.Numerics;
using Tavolin.Engine.Platform;

namespace Tavolin.Engine.Input;

/// <summary>
/// Turns pointer samples into handler calls. A press goes to the nearest object, from the hit graphic
/// upwards, that has a pointer-down handler (or click handler); a release calls its up handler, and
/// its click handler when the release is over the same object. Drags start once the pointer moved
/// more than <see cref="dragThreshold"/> canvas units and go to the nearest drag handler.
/// </summary>
public sealed class EventSystem
{
    private readonly SceneRunner _runner;
    /// <summary>
    /// Pointers now down, by id: a press adds an entry and its end removes it, so moves without a
    /// press find none and are ignored.
    /// </summary>
    private readonly Dictionary<int, PointerEventData> _pointers = new();
    private readonly List<Component> _handlers = new();

    internal EventSystem(SceneRunner runner) => _runner = runner;

    /// <summary>How far a pointer moves, in canvas units, before a drag begins.</summary>
    public float dragThreshold { get; set; } = 10f;

    internal void process(List<PointerSample> samples)
    {
        for (int i = 0; i < samples.Count; i++)
        {
            var s = samples[i];
            switch (s.phase)
            {
                case TouchPhase.BEGAN: began(s); break;
                case TouchPhase.MOVED:
                case TouchPhase.STATIONARY: moved(s); break;
                case TouchPhase.ENDED: ended(s, cancelled: false); break;
                case TouchPhase.CANCELED: ended(s, cancelled: true); break;
            }
        }
    }

    private void began(PointerSample s)
    {
        if (!_pointers.TryGetValue(s.pointerId, out var e))
        {
            e = new PointerEventData();
            _pointers[s.pointerId] = e;
        }
        e.pointerId = s.pointerId;
        e.position = e.pressPosition = s.position;
        e.delta = Vector2.Zero;
        e.dragging = false;
        e.used = false;
        e.hit = _runner.raycast(s.position);
        var start = e.hit?.sceneObject;
        // The search for a down handler climbs to the root before click handlers are tried, so one
        // on an ancestor wins over a nearer click handler. An object with only a click handler is
        // still stored, to be matched at release.
        e.pointerPress = findHandler<IPointerDownHandler>(start) ?? findHandler<IPointerClickHandler>(start);
        e.pointerDrag = findHandler<IDragHandler>(start);
        if (e.pointerPress is not null) execute<IPointerDownHandler>(e.pointerPress, e, static (h, ev) => h.onPointerDown(ev));
    }

    private void moved(PointerSample s)
    {
        if (!_pointers.TryGetValue(s.pointerId, out var e)) return;
        e.delta = s.position - e.position;
        e.position = s.position;
        if (e.pointerDrag is null || !EngineObject.isAlive(e.pointerDrag)) return;
        // Measured from the press point, not summed. With threshold 10 and steps of 4 along x, 4
        // and 8 do nothing; 12 begins the drag, and the same sample sends onDrag with delta 4.
        if (!e.dragging && Vector2.Distance(e.position, e.pressPosition) > dragThreshold)
        {
            e.dragging = true;
            execute<IBeginDragHandler>(e.pointerDrag, e, static (h, ev) => h.onBeginDrag(ev));
        }
        if (e.dragging && e.delta != Vector2.Zero) execute<IDragHandler>(e.pointerDrag, e, static (h, ev) => h.onDrag(ev));
    }

    private void ended(PointerSample s, bool cancelled)
    {
        if (!_pointers.TryGetValue(s.pointerId, out var e)) return;
        if (!cancelled)
        {
            e.delta = s.position - e.position;
            e.position = s.position;
            if (e.dragging && e.delta != Vector2.Zero && EngineObject.isAlive(e.pointerDrag))
                execute<IDragHandler>(e.pointerDrag, e, static (h, ev) => h.onDrag(ev));
        }
        // A cancelled pointer hits nothing, so up handlers see a null hit.
        e.hit = cancelled ? null : _runner.raycast(s.position);
        var press = e.pointerPress;
        if (press is not null && EngineObject.isAlive(press))
        {
            execute<IPointerUpHandler>(press, e, static (h, ev) => h.onPointerUp(ev));
            var clickTarget = findHandler<IPointerClickHandler>(e.hit?.sceneObject);
            // Dragging is set only when a drag target exists; without one, a long move released
            // over the same object still clicks.
            if (!cancelled && !e.dragging && ReferenceEquals(clickTarget, press))
                execute<IPointerClickHandler>(press, e, static (h, ev) => h.onPointerClick(ev));
        }
        // Also sent on cancel, so a drag that began gets its end while its target lives.
        if (e.dragging && EngineObject.isAlive(e.pointerDrag))
            execute<IEndDragHandler>(e.pointerDrag, e, static (h, ev) => h.onEndDrag(ev));
        e.dragging = false;
        e.pointerPress = null;
        e.pointerDrag = null;
        _pointers.Remove(s.pointerId);
    }

    /// <summary>The nearest object, from <paramref name="start"/> upwards, with an enabled handler of type T.</summary>
    private static SceneObject? findHandler<T>(SceneObject? start) where T : class
    {
        for (var o = start; o is not null; o = o.parent)
        {
            var comps = o._components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && comps[i].isActiveAndEnabled) return o;
        }
        return null;
    }

    private void execute<T>(SceneObject target, PointerEventData e, Action<T, PointerEventData> call) where T : class
    {
        // Handlers are copied first, because a call may change the target's component list.
        _handlers.Clear();
        var comps = target._components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is T && comps[i].isActiveAndEnabled) _handlers.Add(comps[i]);
        for (int i = 0; i < _handlers.Count; i++)
        {
            var c = _handlers[i];
            try
            {
                call((c as T)!, e);
            }
            catch (Exception ex)
            {
                SceneRunner.reportException(ex, $"{typeof(T).Name} of {c}");
            }
        }
    }

    /// <summary>
    /// Forgets held pointers without up or end-drag calls; their later samples are ignored until a
    /// new press.
    /// </summary>
    internal void clear() => _pointers.Clear();
}
