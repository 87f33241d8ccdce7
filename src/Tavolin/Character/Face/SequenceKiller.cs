using Tavolin.Engine.Tweens;

namespace Tavolin.Character.Face;

/// <summary>
/// Kills a list of running sequences and empties it. Completing one may start (or stop) others, so it
/// works on a copy; one copy is kept per nesting depth, so killing allocates nothing once warm.
/// </summary>
public sealed class SequenceKiller
{
    // Room for more than any list it kills holds, so the first kill of a full list (seconds or minutes
    // into a screen) does not grow a copy; the outer level and one nested kill are made up front.
    private const int COPY_ROOM = 16;
    private readonly List<List<Sequence>> _copies = [new(COPY_ROOM), new(COPY_ROOM)];
    private int _depth;

    public void killAll(List<Sequence> list, bool complete)
    {
        if (_copies.Count == _depth) _copies.Add(new List<Sequence>(COPY_ROOM));
        var running = _copies[_depth++];
        running.AddRange(list);
        list.Clear();
        try
        {
            foreach (var s in running) if (s.isActive()) s.kill(complete);
        }
        finally
        {
            running.Clear();
            _depth--;
        }
    }
}
