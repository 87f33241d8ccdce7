using System.Diagnostics;
using System.Globalization;
using static Tavolin.BadInputTrials.Checks;

namespace Tavolin.BadInputTrials;

/// <summary>
/// What the machine around the game gets wrong: no home folder, displays the window cannot be opened
/// on, the data folder's lock file removed under a running copy, a screenshot over files the game keeps.
/// </summary>
public static partial class Cases
{
    private const string NO_WINDOW = "the window could not be opened (is there a display?)";

    private static IEnumerable<TrialCase> surroundings()
    {
        const string group = "surroundings";
        // As the password entry of nobody and other system users names it.
        var missing = Directory.Exists("/nonexistent") ? "/nonexistent-" + Guid.NewGuid().ToString("N") : "/nonexistent";
        foreach (var (name, home) in new[] { ("HOME unset", (string?)null), ("HOME empty", ""), ("HOME relative", "some/where"), ("HOME a folder that does not exist", missing) })
            yield return new(group, $"no home folder: {name}", t => noHome(t, home));
        foreach (var display in new[] { ":abc", "nohost:0", "localhost:10.0" })
            yield return new(group, $"display {display}", t => displayForm(t, [("DISPLAY", display)], NO_WINDOW));
        yield return new(group, "display: a screen the server lacks (:N.7)", t => withServer(t, "", n => displayForm(t, [("DISPLAY", $":{n}.7")], NO_WINDOW)));
        yield return new(group, "display: a server that refuses the client", refusingServer);
        yield return new(group, "display: a server without GLX", t => withServer(t, "-extension GLX", n => displayForm(t, [("DISPLAY", $":{n}")], NO_WINDOW)));
        yield return new(group, "display: a server that never answers (stopped)", t => withServer(t, "", n =>
        {
            using (var pause = Process.Start("kill", ["-STOP", serverPid(n)])!) pause.WaitForExit();
            return displayForm(t, [("DISPLAY", $":{n}")], NO_WINDOW);
        }));
        yield return new(group, "display: WAYLAND_DISPLAY with no compositor", t => displayForm(t, [("WAYLAND_DISPLAY", "wayland-trial-9"), ("XDG_RUNTIME_DIR", t.scratch.newFolder("runtime"))], NO_WINDOW));
        yield return new(group, "display: an X server still starting", startingServer);
        yield return new(group, "display: an X server that never finishes starting", neverStartingServer);
        foreach (var signal in new[] { "TERM", "INT", "HUP" })
            yield return new(group, $"SIG{signal} while the display does not answer", t => withServer(t, "", n => endWithStoppedDisplay(t, n, signal)));
        yield return new(group, "the lock file removed, another copy takes it", t => lockRemoved(t, anotherTakesIt: true));
        yield return new(group, "the lock file removed, no one else there", t => lockRemoved(t, anotherTakesIt: false));
        yield return new(group, "--screenshot at analytics.log", t => screenshotAtKept(t, "analytics.log", "the analytics log"));
        yield return new(group, "--screenshot at prefs.db.corrupt-1", t => screenshotAtKept(t, "prefs.db.corrupt-1", "moved-aside file"));
        yield return new(group, "--screenshot at another edition's store", t => screenshotAtDefaultStore(t, "--bundle-id", "com.quillory.tavolin.nsl"));
        yield return new(group, "--screenshot at the default store, --data-dir elsewhere", t => screenshotAtDefaultStore(t, "--data-dir", t.scratch.newFolder("shot-elsewhere")));
    }

    /// <summary>
    /// As a user with no entry in the password database (the only way to have no home at all), from a
    /// working folder anyone may write in: nothing may appear there, and one line says nothing is saved.
    /// </summary>
    private static IEnumerable<Check> noHome(Trials t, string? home)
    {
        if (Environment.UserName != "root" && Environment.GetEnvironmentVariable("USER") != "root")
        {
            yield return fact("skipped", true, "needs root, to run as a user with no password entry");
            yield break;
        }
        // Outside the scratch folder, which only its owner may enter.
        var outside = Directory.CreateTempSubdirectory("tavolin-no-home-").FullName;
        try
        {
            foreach (var check in noHomeIn(t, openFolder(outside), home)) yield return check;
        }
        finally
        {
            Directory.Delete(outside, recursive: true);
        }
    }

    private static IEnumerable<Check> noHomeIn(Trials t, string outside, string? home)
    {
        var working = openFolder(Directory.CreateDirectory(Path.Combine(outside, "working")).FullName);
        var shot = Path.Combine(openFolder(Directory.CreateDirectory(Path.Combine(outside, "shots")).FullName), "picture.png");
        var env = new List<string> { "env", "-u", "XDG_DATA_HOME", "-u", "XDG_CACHE_HOME", "-u", "XDG_STATE_HOME" };
        if (home is null) env.AddRange(["-u", "HOME"]);
        else env.Add("HOME=" + home);
        // Access control off: the user the game runs as cannot read xvfb-run's cookie.
        var o = launch(["xvfb-run", "-a", "-s", "-ac -screen 0 1280x1024x24", "setpriv", "--reuid=48213", "--regid=48213", "--clear-groups", .. env,
            t.program, "--screenshot", shot, "--frames", Trials.FRAMES.ToString(CultureInfo.InvariantCulture)], [], working);
        yield return exitCode(o, 0);
        yield return noTrace(o);
        yield return picture(shot);
        yield return oneMessage(o, "there is no home folder", "nothing is saved this run");
        // Not one more per cache: the machine's own lines (no sound card, the faces drawn, the analytics reports kept in the log) aside.
        var said = o.errorLines.Where(l => !l.Contains("[info] text:", StringComparison.Ordinal) && !l.Contains("[info] analytics:", StringComparison.Ordinal)
            && !l.Contains("no sound card", StringComparison.Ordinal)).ToList();
        yield return fact("no other line", said.Count == 1, $"{said.Count} lines: " + string.Join(" | ", said.Take(4)));
        var left = Directory.EnumerateFileSystemEntries(working, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(working, f)).ToList();
        yield return fact("nothing made in the working folder", left.Count == 0, left.Count == 0 ? "empty" : string.Join(", ", left.Take(4)));
    }

    private static string openFolder(string folder)
    {
        File.SetUnixFileMode(folder, (UnixFileMode)0x1FF);
        return folder;
    }

    /// <summary>The program on its own, with the display named, and no display server started for it.</summary>
    private static IEnumerable<Check> displayForm(Trials t, (string name, string value)[] environment, string expected)
    {
        var data = t.scratch.newFolder("display");
        var o = launch([t.program, "--data-dir", data, "--frames", "10"], [("DISPLAY", null), ("WAYLAND_DISPLAY", null), .. environment], null);
        return [exitCode(o, 1), noTrace(o), oneMessage(o, expected)];
    }

    private static IEnumerable<Check> refusingServer(Trials t)
    {
        var cookies = Path.Combine(t.scratch.newFolder("refusing"), "cookies");
        File.WriteAllText(cookies, "");
        return withServer(t, $"-auth {cookies}", n =>
        {
            var add = launch(["xauth", "-f", cookies, "add", $":{n}", ".", Convert.ToHexString(Guid.NewGuid().ToByteArray())], [], null);
            var checks = displayForm(t, [("DISPLAY", $":{n}"), ("XAUTHORITY", Path.Combine(Path.GetDirectoryName(cookies)!, "none"))], NO_WINDOW).ToList();
            checks.Insert(0, fact("cookie added", add.exitCode == 0, add.stderr));
            return checks;
        });
    }

    /// <summary>The lock file names a live process and the server answers a second later, as one still starting: the game waits and opens.</summary>
    private static IEnumerable<Check> startingServer(Trials t)
    {
        int n = freeDisplay();
        var lockFile = $"/tmp/.X{n}-lock";
        using var holder = Process.Start("sleep", "30")!;
        File.WriteAllText(lockFile, $"{holder.Id,10}\n");
        Process? server = null;
        var starter = Task.Run(() =>
        {
            Thread.Sleep(1000);
            File.Delete(lockFile);
            server = Process.Start(new ProcessStartInfo("Xvfb", $":{n} -screen 0 1280x1024x24 -nolisten tcp") { RedirectStandardError = true, UseShellExecute = false });
        });
        try
        {
            var shot = Path.Combine(t.scratch.root, "starting-server.png");
            var o = launch([t.program, "--data-dir", t.scratch.newFolder("starting"), "--screenshot", shot, "--frames", "60"], [("DISPLAY", $":{n}"), ("WAYLAND_DISPLAY", null)], null);
            return [exitCode(o, 0), noTrace(o), picture(shot)];
        }
        finally
        {
            starter.Wait();
            stop(server);
            holder.Kill();
            File.Delete(lockFile);
        }
    }

    private static IEnumerable<Check> neverStartingServer(Trials t)
    {
        int n = freeDisplay();
        var lockFile = $"/tmp/.X{n}-lock";
        using var holder = Process.Start("sleep", "30")!;
        File.WriteAllText(lockFile, $"{holder.Id,10}\n");
        try
        {
            return displayForm(t, [("DISPLAY", $":{n}")], NO_WINDOW).ToList();
        }
        finally
        {
            holder.Kill();
            File.Delete(lockFile);
        }
    }

    /// <summary>Runs <paramref name="body"/> with an X server of its own on a free display number, stopped afterwards.</summary>
    private static IEnumerable<Check> withServer(Trials t, string options, Func<int, IEnumerable<Check>> body)
    {
        int n = freeDisplay();
        var server = Process.Start(new ProcessStartInfo("Xvfb", $":{n} {options} -screen 0 1280x1024x24 -nolisten tcp") { RedirectStandardError = true, UseShellExecute = false })!;
        try
        {
            for (int i = 0; i < 100 && !File.Exists($"/tmp/.X11-unix/X{n}"); i++) Thread.Sleep(50);
            return body(n).ToList();
        }
        finally
        {
            stop(server);
        }
    }

    /// <summary>The process id the server wrote in its lock file.</summary>
    private static string serverPid(int n) => File.ReadAllText($"/tmp/.X{n}-lock").Trim();

    private static int freeDisplay()
    {
        for (int n = 180 + Environment.ProcessId % 300; ; n++)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return n;
    }

    private static void stop(Process? process)
    {
        if (process is null) return;
        if (!process.HasExited) process.Kill();
        process.WaitForExit(5000);
        process.Dispose();
    }

    /// <summary>
    /// The lock file is removed as soon as the copy has taken it, before its first save. With another
    /// copy on the file now at the name, this one saves nothing more and says so; with no one there,
    /// it takes the lock again, and a later second copy is refused as ever.
    /// </summary>
    private static IEnumerable<Check> lockRemoved(Trials t, bool anotherTakesIt)
    {
        var dir = t.scratch.copyOfGoodFolder(anotherTakesIt ? "lock-taken" : "lock-removed");
        var lockFile = Path.Combine(dir, "tavolin.lock");
        File.Delete(lockFile);
        var saves = Path.Combine(t.scratch.root, Path.GetFileName(dir) + ".saves");
        var copy = new RunningCopy(["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24", t.program, "--data-dir", dir, "--save-log", saves, "--frames", "600"]);
        Process? other = null;
        RunOutcome? second = null;
        try
        {
            var clock = Stopwatch.StartNew();
            while (!File.Exists(lockFile) && clock.Elapsed < TimeSpan.FromSeconds(30) && !copy.exited) Thread.Sleep(5);
            File.Delete(lockFile);
            if (anotherTakesIt)
            {
                var start = new ProcessStartInfo("flock") { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true };
                foreach (var a in new[] { "--exclusive", lockFile, "sh", "-c", "echo held; read line" }) start.ArgumentList.Add(a);
                other = Process.Start(start)!;
                other.StandardOutput.ReadLine();
            }
            else if (copy.waitForLine("the lock is taken again", TimeSpan.FromSeconds(30)))
                second = t.runWith("--data-dir", dir, "--frames", "10");
            var o = copy.finish();
            var saved = File.Exists(saves) ? File.ReadAllLines(saves).Count(l => l.StartsWith("saved", StringComparison.Ordinal)) : 0;
            yield return exitCode(o, 0);
            yield return noTrace(o);
            yield return entriesKept(dir);
            if (anotherTakesIt)
            {
                yield return oneMessage(o, "another copy of the game has taken the data folder", "saves nothing more");
                yield return fact("nothing saved over the other copy's store", saved == 0, $"{saved} saves");
            }
            else
            {
                yield return oneMessage(o, "was removed or replaced", "the lock is taken again");
                yield return fact("a second copy is refused", second is { exitCode: 3 }, second is null ? "not run" : $"exit code {second.exitCode}");
                yield return fact("saves go on", saved > 0, $"{saved} saves");
            }
        }
        finally
        {
            if (other is not null)
            {
                other.StandardInput.Close();
                if (!other.WaitForExit(5000)) other.Kill();
                other.Dispose();
            }
            copy.Dispose();
        }
    }

    private static IEnumerable<Check> screenshotAtKept(Trials t, string name, string what)
    {
        var dir = t.scratch.copyOfGoodFolder("shot-at-" + name);
        var kept = Path.Combine(dir, name);
        File.Copy(Path.Combine(dir, PREFS), kept, overwrite: true);
        var before = sha(kept);
        var o = t.runWith("--data-dir", dir, "--screenshot", kept, "--frames", "10");
        yield return exitCode(o, 2);
        yield return noTrace(o);
        yield return oneMessage(o, "--screenshot", what);
        yield return unchanged(kept, before);
    }

    /// <summary>
    /// A quit signal while the main thread waits on a display that never answers (its server
    /// stopped): the game ends within a second all the same, and says so, rather than never.
    /// </summary>
    private static IEnumerable<Check> endWithStoppedDisplay(Trials t, int display, string signal)
    {
        var dir = t.scratch.copyOfGoodFolder("stopped-display-" + signal);
        var saves = Path.Combine(t.scratch.root, Path.GetFileName(dir) + ".saves");
        using var copy = new RunningCopy([t.program, "--data-dir", dir, "--save-log", saves], [("DISPLAY", $":{display}"), ("WAYLAND_DISPLAY", null)]);
        var clock = Stopwatch.StartNew();
        while (!(File.Exists(saves) && File.ReadAllText(saves).Contains("open ", StringComparison.Ordinal)) && !copy.exited && clock.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(50);
        // Frames under way, so the main thread is in the display's calls when they stop answering.
        Thread.Sleep(2000);
        bool running = !copy.exited;
        var server = serverPid(display);
        using (var pause = Process.Start("kill", ["-STOP", server])!) pause.WaitForExit();
        TimeSpan took;
        RunOutcome o;
        try
        {
            Thread.Sleep(500);
            using (var end = Process.Start("kill", [$"-{signal}", copy.pid.ToString(CultureInfo.InvariantCulture)])!) end.WaitForExit();
            var signalled = Stopwatch.StartNew();
            while (!copy.exited && signalled.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(10);
            took = signalled.Elapsed;
        }
        finally
        {
            using var resume = Process.Start("kill", ["-CONT", server])!;
            resume.WaitForExit();
        }
        o = copy.finish();
        yield return fact("running when signalled", running);
        yield return fact("ended within a second", took < TimeSpan.FromSeconds(1), $"{took.TotalMilliseconds:0} ms after SIG{signal}");
        yield return noTrace(o);
        yield return oneMessage(o, "did not answer the request to end");
        yield return entriesKept(dir);
    }

    /// <summary>The rounds edition's store in the user's data folder, which this run does not use: a picture must not replace it.</summary>
    private static IEnumerable<Check> screenshotAtDefaultStore(Trials t, params string[] run)
    {
        var folder = Directory.CreateDirectory(Path.Combine(t.scratch.xdgHome, "com.quillory.tavolin.rapidfire")).FullName;
        var store = Path.Combine(folder, PREFS);
        File.Copy(Path.Combine(t.scratch.goodFolder!, PREFS), store, overwrite: true);
        var before = sha(store);
        var o = t.runWith([.. run, "--screenshot", store, "--frames", "5"]);
        yield return exitCode(o, 2);
        yield return noTrace(o);
        yield return oneMessage(o, "--screenshot", "not a PNG picture");
        yield return unchanged(store, before);
        yield return fact("the player's entries still there", Scratch.markersIn(store) == Scratch.MARKER_ENTRIES);
    }

    /// <summary>Runs a command to its end with the environment changed (null removes a variable), in <paramref name="workingFolder"/> when given.</summary>
    private static RunOutcome launch(string[] command, (string name, string? value)[] environment, string? workingFolder)
    {
        using var copy = new RunningCopy(command, environment, workingFolder);
        return copy.finish();
    }
}
