using Tavolin.Engine.Tweens;

namespace Tavolin.Character.Face;

/// <summary>
/// Kills a list of running sequences and empties it. Completing one may start (or stop) others, so it
/// works on a copy; one copy is kept per nesting depth, so killing allocates nothing once warm.
/// </summary>
public sealed class SequenceKiller
{
    private readonly List<List<Sequence>> _copies = new();
    private int _depth;

    public void killAll(List<Sequence> list, bool complete)
    {
        if (_copies.Count == _depth) _copies.Add(new List<Sequence>());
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
