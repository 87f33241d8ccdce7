using Tavolin.Engine.Storage;
using Tavolin.Engine.Tests.Storage;

namespace Tavolin.Engine.StoreProbe;

/// <summary>
/// Usage: StoreProbe &lt;database path&gt; [--loop]. Opens the store, runs the saved part of the
/// script, then the unsaved part, prints the ready line and waits. With --loop it saves round
/// after round instead, printing a line after each, until it is killed. The store is never
/// disposed: however the process ends, only what save() wrote may be in the file.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length is not (1 or 2) || (args.Length == 2 && args[1] != "--loop"))
        {
            Console.Error.WriteLine("usage: StoreProbe <database path> [--loop]");
            return 2;
        }
        var store = new SqlitePreferenceStore(args[0]);
        if (store.isMemoryOnly)
        {
            Console.Error.WriteLine($"StoreProbe: {args[0]} did not open as a database");
            return 3;
        }
        if (args.Length == 2)
        {
            // Killed somewhere in here, mostly in the middle of a save.
            for (var round = 0; round < StoreProbeScript.MAX_ROUNDS; round++)
            {
                StoreProbeScript.writeRound(store, round);
                store.save();
                Console.Out.WriteLine(StoreProbeScript.roundLine(round));
                Console.Out.Flush();
            }
            return 4;
        }
        StoreProbeScript.writeSaved(store);
        StoreProbeScript.writeUnsaved(store);
        Console.Out.WriteLine(StoreProbeScript.READY_LINE);
        Console.Out.Flush();

        // Wait for the kill. Standard input closing (the test is gone) or the time limit ends the
        // wait too, so a failed test leaves no process behind.
        var input = Task.Run(() => Console.In.ReadLine());
        input.Wait(TimeSpan.FromMinutes(2));
        GC.KeepAlive(store);
        return 0;
    }
}
