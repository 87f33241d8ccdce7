/*
 * Starts the program once without killing it and collects what is wrong afterwards as texts in a
 * FinalResult. The process has to end before anything is judged: only then are the stores checked,
 * the save log read and standard error searched. Program calls it after the killed runs, on the
 * folder they shared, and again after each fresh first start, on that start's own folder. Report
 * prints the figures.
 */
using System.Diagnostics;
using System.Text;

namespace Tavolin.CrashTrials;

/// <summary>What the plain start after every kill found.</summary>
internal sealed class FinalResult
{
    public int exitCode { get; set; }
    public int saves { get; set; }
    public string screenshot { get; set; } = "";
    public string prefsIntegrity { get; set; } = "";
    public string servicesIntegrity { get; set; } = "";
    /// <summary>
    /// An empty list is a pass. A failed check adds its text and the method goes on, so one start
    /// can report several failures.
    /// </summary>
    public List<string> failures { get; } = [];
}

/// <summary>
/// After the last kill the program starts once more on the same folder, runs a few seconds of
/// frames, saves a screenshot and quits by itself: the start a player makes after the crashes.
/// </summary>
internal static class FinalStart
{
    private const int FRAMES = 240;

    public static FinalResult run(TrialSetup setup, TableState before)
    {
        // The picture goes beside the log folder: logs in fresh-001/logs give
        // fresh-001/after-the-kills.png, so the fresh starts do not overwrite each other's.
        var result = new FinalResult { screenshot = Path.Combine(Path.GetDirectoryName(setup.logFolder)!, "after-the-kills.png") };
        var logPath = Path.Combine(setup.logFolder, "final.log");
        var start = new ProcessStartInfo(setup.program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in setup.programPrefix) start.ArgumentList.Add(arg);
        foreach (var arg in new[] { "--data-dir", setup.dataFolder, "--save-log", logPath, "--screenshot", result.screenshot, "--frames", FRAMES.ToString() })
            start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = setup.display;
        var errors = new StringBuilder();
        using (var process = Process.Start(start)!)
        {
            process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (errors) errors.AppendLine(e.Data); };
            // Standard output is read only to be dropped, because a full pipe would block the
            // program.
            process.OutputDataReceived += (_, _) => { };
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            if (!process.WaitForExit(180_000))
            {
                // A killed process normally has a non-zero exit code too, so a timeout usually
                // leaves at least two failures.
                process.Kill();
                result.failures.Add($"the start after the kills did not finish {FRAMES} frames in 3 minutes");
            }
            // The wait with a time limit can return before the last output events have run. This
            // one waits for them as well, so errors is complete and can be read below without the
            // lock.
            process.WaitForExit();
            result.exitCode = process.ExitCode;
        }
        if (result.exitCode != 0) result.failures.Add($"the start after the kills exited with code {result.exitCode}");
        if (!File.Exists(result.screenshot)) result.failures.Add("the start after the kills saved no screenshot");

        var moved = StoreCheck.movedAside(setup.dataFolder);
        // Report counts runs by the words "moved aside", and a fresh run carries this text among
        // its own failures, so the wording matters.
        if (moved.Count > 0) result.failures.Add($"a store was moved aside: {string.Join(", ", moved)}");
        var prefs = StoreCheck.check(setup.dataFolder, StoreCheck.PREFERENCES, Path.Combine(setup.scratchFolder, "prefs"), readTable: true);
        var services = StoreCheck.check(setup.dataFolder, StoreCheck.SERVICES, Path.Combine(setup.scratchFolder, "services"), readTable: false);
        result.prefsIntegrity = prefs.integrity;
        result.servicesIntegrity = services.integrity;
        if (!prefs.sound) result.failures.Add($"{StoreCheck.PREFERENCES} fails the integrity check: {prefs.integrity}");
        if (!services.sound) result.failures.Add($"{StoreCheck.SERVICES} fails the integrity check: {services.integrity}");

        var log = SaveLogFile.read(logPath, out var cut);
        result.saves = log.savesReported;
        if (!log.opened || log.memoryOnly) result.failures.Add("the store did not open on its file");
        if (cut || log.unreadable > 0) result.failures.Add("the save log of a clean run has a cut or unreadable line");
        // A clean quit saves and reports everything: the file holds the last reported save exactly.
        var expected = log.lastSaved?.state ?? before;
        // With no save reported, the store must still equal before. A table that is null differs
        // from expected, so it fails here too.
        if (prefs.table != expected) result.failures.Add($"the store holds {prefs.table}, the last reported save was {expected}");

        foreach (var line in errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            if (line.Contains("Preferences:", StringComparison.Ordinal) || line.Contains("services:", StringComparison.Ordinal)
                || line.Contains("save log:", StringComparison.Ordinal) || line.StartsWith("[error]", StringComparison.Ordinal))
                result.failures.Add($"the program said: {line}");
        File.WriteAllText(Path.Combine(setup.logFolder, "final.err"), errors.ToString());
        return result;
    }
}
