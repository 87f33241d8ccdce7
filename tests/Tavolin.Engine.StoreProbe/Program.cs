using Tavolin.Engine.Storage;
using Tavolin.Engine.Tests.Storage;

namespace Tavolin.Engine.StoreProbe;

/// <summary>
/// Usage: StoreProbe &lt;database path&gt;. Opens the store, runs the saved part of the script,
/// then the unsaved part, prints the ready line and waits. The store is never disposed: however
/// the process ends, only what save() wrote may be in the file.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: StoreProbe <database path>");
            return 2;
        }
        var store = new SqlitePreferenceStore(args[0]);
        if (store.isMemoryOnly)
        {
            Console.Error.WriteLine($"StoreProbe: {args[0]} did not open as a database");
            return 3;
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
