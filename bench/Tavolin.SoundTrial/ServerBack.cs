using Tavolin.Engine.Audio;
using System.Diagnostics;
using System.Text;

namespace Tavolin.SoundTrial;

/// <summary>
/// A sound server that comes back: restarted while the real program plays, or started only after the
/// program began without any. The program must open the device again on its own and be heard within
/// <see cref="BACK_WITHIN_SECONDS"/> of the server's return, the music going on, and say so once.
/// </summary>
internal static class ServerBack
{
    private const double BACK_WITHIN_SECONDS = 5;
    private const string BACK = "the sound is back";
    /// <summary>Louder than this over 50 ms is the music (it plays at about -29 dBFS).</summary>
    private const double HEARD_DBFS = -50;

    public static void check(string pulseaudio, string parec, string work, Checks checks)
    {
        var program = SilentStart.findProgram();
        if (program is null)
        {
            checks.add(false, "server back: the desktop program is not built (dotnet build src/Tavolin.Desktop)");
            return;
        }
        foreach (bool atStart in new[] { false, true })
        {
            string what = atStart ? "a server started after the game" : "a server restarted while the game plays";
            string folder = Path.Combine(work, atStart ? "server-after-start" : "server-restarted");
            Directory.CreateDirectory(folder);
            using var sink = NullSink.start(pulseaudio, parec, folder);
            if (sink is null)
            {
                checks.add(false, $"server back, {what}: the null sink did not start");
                continue;
            }
            if (atStart) sink.stopServer();
            var log = new StringBuilder();
            using var game = sink.startProgram(program, ["--data-dir", Path.Combine(folder, "data"), "--seed", "1"], folder, log);
            // The window and the music first (or, without a server, the silent start).
            Thread.Sleep(8000);
            if (!atStart) sink.stopServer();
            string recording = Path.Combine(folder, "after.raw");
            bool restarted = sink.restart(pulseaudio, parec, recording);
            long backAt = DateTime.UtcNow.Ticks;
            Thread.Sleep(TimeSpan.FromSeconds(BACK_WITHIN_SECONDS + 4));
            var (samples, startsAt) = sink.stopRecording();
            NullSink.terminate(game);
            if (!game.WaitForExit(20_000)) Processes.stop(game);
            game.WaitForExit();
            string text;
            lock (log) text = log.ToString();
            File.WriteAllText(Path.Combine(folder, "game.log"), text);
            if (!restarted)
            {
                checks.add(false, $"server back, {what}: the server did not start again");
                continue;
            }
            double? heardAfter = firstHeard(samples, startsAt, backAt);
            int said = text.Split('\n').Count(l => l.Contains(BACK, StringComparison.Ordinal));
            checks.add(heardAfter is <= BACK_WITHIN_SECONDS,
                heardAfter is { } s ? $"server back, {what}: the music is heard again {s:0.0} s after the server's return (at most {BACK_WITHIN_SECONDS:0})"
                    : $"server back, {what}: the music is not heard in the {BACK_WITHIN_SECONDS + 4:0} s after the server's return");
            checks.add(said == 1 && game.ExitCode == 0, $"server back, {what}: the game says \"{BACK}\" once ({said} times) and quits with code {game.ExitCode}");
        }
    }

    /// <summary>Seconds from <paramref name="backAt"/> to the first 50 ms of the recording loud enough to be the music.</summary>
    private static double? firstHeard(float[] samples, long startsAt, long backAt)
    {
        int window = NullSink.RATE / 20;
        for (int at = 0; at + window <= samples.Length; at += window)
        {
            if (Loudness.rmsDbfs(samples.AsSpan(at, window)) < HEARD_DBFS) continue;
            long ticks = startsAt + (long)(at / (double)NullSink.RATE * TimeSpan.TicksPerSecond);
            return Math.Max(0, (ticks - backAt) / (double)TimeSpan.TicksPerSecond);
        }
        return null;
    }
}
