using System.Diagnostics;
using System.Globalization;
using System.Text;
using Tavolin.Engine.Audio;
using Tavolin.Engine.Raylib.Audio;

namespace Tavolin.SoundTrial;

/// <summary>
/// Dropouts under load: the real program's music and a plain `paplay` of a steady tone, each into a
/// sink of its own on the same server, while busy threads load the machine. A dropout is a run of
/// digital silence (every sample exactly zero) of 3 ms or more; neither the music nor the tone has one.
/// </summary>
internal static class Dropouts
{
    private const int RATE = NullSink.RATE;
    private const double SHORTEST_SECONDS = 0.003;
    /// <summary>How many more dropouts a minute than `paplay` the game may have and still hold as it does.</summary>
    private const double ALLOWED_ABOVE_PAPLAY_PER_MINUTE = 1.0;

    private sealed record Count(int runs, double longestSeconds, double perMinute, double coveredSeconds, double loudness);

    public static void check(string pulseaudio, string parec, string paplay, string work, int load, int seconds, Checks checks)
    {
        var program = SilentStart.findProgram();
        if (program is null)
        {
            checks.add(false, "dropouts: the desktop program is not built (dotnet build src/Tavolin.Desktop)");
            return;
        }
        work = Path.Combine(work, "dropouts");
        Directory.CreateDirectory(work);
        using var sink = NullSink.start(pulseaudio, parec, work);
        if (sink is null)
        {
            checks.add(false, "dropouts: the null sink did not start");
            return;
        }
        string tone = Path.Combine(work, "tone.wav"), beside = Path.Combine(work, "paplay.raw");
        File.WriteAllBytes(tone, WavEncoder.encode(sine(440, 0.3f, seconds + 30), RATE));
        var besideRecorder = sink.record(parec, NullSink.BESIDE_SINK, beside);

        var gameLog = new StringBuilder();
        using var game = sink.startProgram(program, ["--data-dir", Path.Combine(work, "data"), "--seed", "1"], work, gameLog);
        // The opening screen's music starts once its clip is made.
        Thread.Sleep(10_000);
        var plainLog = new StringBuilder();
        using var plain = sink.startProgram(paplay, [tone], work, plainLog, NullSink.BESIDE_SINK);
        Thread.Sleep(1000);

        long from = DateTime.UtcNow.Ticks;
        busy(load, TimeSpan.FromSeconds(seconds));
        long to = DateTime.UtcNow.Ticks;
        string loadAverage = File.Exists("/proc/loadavg") ? File.ReadAllText("/proc/loadavg").Split(' ')[0] : "?";

        NullSink.terminate(game);
        if (!game.WaitForExit(20_000)) Processes.stop(game);
        Processes.stop(plain);
        var heardGame = sink.stopRecording();
        var heardPlain = NullSink.stopRecorder(besideRecorder, beside);
        lock (gameLog) File.WriteAllText(Path.Combine(work, "game.log"), gameLog.ToString());

        var g = count(heardGame, from, to);
        var p = count(heardPlain, from, to);
        double wanted = (to - from) / (double)TimeSpan.TicksPerSecond;
        checks.add(g.coveredSeconds >= 0.9 * wanted && p.coveredSeconds >= 0.9 * wanted && g.loudness > -40 && p.loudness > -40,
            $"dropouts: both recordings cover the {wanted:0} s under load with sound (the game {g.coveredSeconds:0.0} s at {g.loudness:0.0} dBFS, paplay {p.coveredSeconds:0.0} s at {p.loudness:0.0} dBFS)");
        checks.add(g.perMinute <= p.perMinute + ALLOWED_ABOVE_PAPLAY_PER_MINUTE,
            $"dropouts under load ({load} busy threads, load average {loadAverage}): the game {g.perMinute:0.0} a minute ({g.runs}, longest {g.longestSeconds * 1000:0} ms), paplay {p.perMinute:0.0} a minute ({p.runs}) in the same run");
    }

    private static float[] sine(double frequency, float amplitude, double seconds)
    {
        var samples = new float[(int)(seconds * RATE)];
        for (int i = 0; i < samples.Length; i++) samples[i] = amplitude * (float)Math.Sin(2 * Math.PI * frequency * i / RATE);
        return samples;
    }

    /// <summary>Threads that spin for the whole stretch, each a runnable task for the scheduler.</summary>
    private static void busy(int threads, TimeSpan length)
    {
        var end = Stopwatch.GetTimestamp() + (long)(length.TotalSeconds * Stopwatch.Frequency);
        var spinners = Enumerable.Range(0, threads).Select(_ => new Thread(() =>
        {
            while (Stopwatch.GetTimestamp() < end) Thread.SpinWait(1000);
        })
        { IsBackground = true }).ToList();
        foreach (var t in spinners) t.Start();
        foreach (var t in spinners) t.Join();
    }

    /// <summary>The dropouts in the stretch from <paramref name="from"/> to <paramref name="to"/> (UTC ticks) of a recording.</summary>
    private static Count count((float[] samples, long startsAt) recording, long from, long to)
    {
        var (samples, startsAt) = recording;
        int index(long ticks) => Math.Clamp((int)((ticks - startsAt) / (double)TimeSpan.TicksPerSecond * RATE), 0, samples.Length);
        int a = index(from), b = index(to);
        var stretch = samples.AsSpan(a, b - a);
        int shortest = (int)(SHORTEST_SECONDS * RATE), runs = 0, longest = 0, zeros = 0;
        for (int i = 0; i <= stretch.Length; i++)
        {
            if (i < stretch.Length && stretch[i] == 0f)
            {
                zeros++;
                continue;
            }
            if (zeros >= shortest)
            {
                runs++;
                longest = Math.Max(longest, zeros);
            }
            zeros = 0;
        }
        double covered = stretch.Length / (double)RATE;
        return new Count(runs, longest / (double)RATE, covered > 0 ? runs / covered * 60 : 0, covered, Loudness.rmsDbfs(stretch));
    }

    /// <summary>A whole number from the command line, or the default.</summary>
    public static int option(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : fallback;
    }
}
