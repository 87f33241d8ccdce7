using System.Collections.Concurrent;

namespace Tavolin.Engine.Raylib.Text;

/// <summary>
/// Makes the distance images of the printable ASCII glyphs of each face in use on a background
/// thread, so the frame rarely waits for one: a face is queued when a font first resolves to it, and
/// the frame makes any glyph it needs before the warm-up reached it.
/// </summary>
internal static class GlyphWarmup
{
    private static readonly ConcurrentQueue<(FontFace face, GlyphCache? cache)> s_queue = new();
    private static readonly HashSet<FontFace> s_queued = new();
    private static int s_running;

    /// <summary>Queues the face; with a cache, the images it did not hold are kept there once made.</summary>
    public static void enqueue(FontFace face, GlyphCache? cache)
    {
        // A face whose kept file already gave it every one has nothing to warm: no thread is started for it.
        if (warmed(face)) return;
        lock (s_queued)
            if (!s_queued.Add(face)) return;
        s_queue.Enqueue((face, cache));
        if (Interlocked.CompareExchange(ref s_running, 1, 0) == 0)
        {
            var thread = new Thread(run) { IsBackground = true, Name = "glyph warm-up", Priority = ThreadPriority.BelowNormal };
            thread.Start();
        }
    }

    private const int FIRST = 0x21, END = 0x7F;

    private static bool warmed(FontFace face)
    {
        for (int cp = FIRST; cp < END; cp++)
            if (!face.hasBitmap(cp)) return false;
        return true;
    }

    private static void run()
    {
        while (true)
        {
            while (s_queue.TryDequeue(out var item))
            {
                var face = item.face;
                for (int cp = FIRST; cp < END; cp++)
                {
                    if (face.disposed) break;
                    try
                    {
                        face.bitmap(cp);
                    }
                    catch (Exception e) when (e is not OutOfMemoryException)
                    {
                        Log.warning($"text: warm-up of {face.description} stopped: {e.Message}");
                        break;
                    }
                }
                if (!face.disposed) item.cache?.save(face);
            }
            Interlocked.Exchange(ref s_running, 0);
            // Something queued between the last dequeue and the flag reset must not wait for the next face.
            if (s_queue.IsEmpty || Interlocked.CompareExchange(ref s_running, 1, 0) != 0) return;
        }
    }
}
