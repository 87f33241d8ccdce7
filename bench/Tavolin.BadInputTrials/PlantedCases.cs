/*
 * Prepares a folder or a copy of the program with something hostile in it, runs the game on it,
 * then checks the exit code, the messages and what is left on disk. Planted stores, links and
 * resources must not stop the game, so those trials expect exit code 0; a bad output path expects
 * 2 and a data folder in use 3. Hashes are taken before the run, and the planted item is examined
 * after it. A run that blocks comes back as timed out, which fails the exit code check.
 */
using System.Diagnostics;
using static Tavolin.BadInputTrials.Checks;

namespace Tavolin.BadInputTrials;

/// <summary>
/// Files planted to make the game do what it should not: triggers in its stores, links and pipes
/// in its folders, pipes and endless devices as its resources, a lone surrogate in its texts, a
/// screenshot over its own store, a second copy on its data folder.
/// </summary>
public static partial class Cases
{
    private static IEnumerable<TrialCase> planted()
    {
        const string group = "planted";
        // The trigger fires on the game's own update: if it were still there at the first save,
        // the rows with other keys would go and the marker count would fall short.
        yield return new(group, "a trigger in prefs.db that empties it", t => storeTrigger(t, PREFS,
            "CREATE TRIGGER wipe AFTER UPDATE ON preferences BEGIN DELETE FROM preferences WHERE key <> new.key; END",
            dir => Scratch.markersIn(Path.Combine(dir, PREFS)) == Scratch.MARKER_ENTRIES));
        // The recursion has no limit (x is 1, 2, 3 and so on), so an update that fires it would
        // not return and the run would hit the time limit.
        yield return new(group, "a trigger in prefs.db that never ends", t => storeTrigger(t, PREFS,
            "CREATE TRIGGER endless BEFORE UPDATE ON preferences BEGIN SELECT count(*) FROM (WITH RECURSIVE c(x) AS (SELECT 1 UNION ALL SELECT x + 1 FROM c) SELECT x FROM c); END",
            dir => Scratch.markersIn(Path.Combine(dir, PREFS)) == Scratch.MARKER_ENTRIES));
        yield return new(group, "a trigger in services.db that empties it", t => storeTrigger(t, SERVICES,
            "CREATE TRIGGER wipe AFTER INSERT ON game_service_scores BEGIN DELETE FROM game_service_scores WHERE rowid <> new.rowid; END",
            dir => Scratch.scoreIn(Path.Combine(dir, SERVICES))));
        yield return new(group, "analytics.log a link out of the folder", analyticsLink);
        yield return new(group, "--screenshot at the store", screenshotAtStore);
        yield return new(group, "--screenshot at a named pipe", screenshotAtPipe);
        yield return new(group, "--save-log a named pipe", saveLogPipe);
        yield return new(group, "a second copy on the data folder", secondCopy);
        // Each turn of the loop has its own name variable, so the lambda still holds the right one
        // when the trial runs later.
        foreach (var name in new[] { "prefs.db-journal", "prefs.db-wal", "prefs.db.corrupt-1", "services.db-journal", "analytics.log", "tavolin.lock" })
            yield return new(group, $"{name} a named pipe", t => pipeInDataFolder(t, name));
        yield return new(group, "analytics.log a named pipe in the state folder", pipeInStateFolder);
        // The two kinds hang a reader differently: opening a pipe waits for a writer, while
        // /dev/zero opens at once and has no end.
        yield return new(group, "the localisation table a named pipe", t => resourceLink(t, "table-pipe", ENGLISH, pipe: true, "en_US"));
        yield return new(group, "the localisation table a link to /dev/zero", t => resourceLink(t, "table-zero", ENGLISH, pipe: false, "en_US"));
        yield return new(group, "the dictionary a link to /dev/zero", t => resourceLink(t, "dict-zero", DICTIONARY, pipe: false, "All Dictionary Words", WORD_SEARCH));
        yield return new(group, "a lone surrogate in a localisation value", t => resource(t, "surrogate", ENGLISH, path =>
        {
            // Counts on the key being in the table with its value on the same line: the cut runs
            // from just after the colon to the line's end. A missing key gives -1, and the search
            // for the colon then throws.
            var text = File.ReadAllText(path);
            var at = text.IndexOf("\"com.quillory.tavolin.openingScreen.toolbox\"", StringComparison.Ordinal);
            var value = text.IndexOf(':', at) + 1;
            // Writes the six characters of the escape, not the character itself, so the JSON stays
            // readable and the half pair appears only on decoding. The comma is needed because the
            // cut took the old one with it.
            File.WriteAllText(path, text[..value] + " \"\\ud83d\"," + text[(text.IndexOf('\n', value))..]);
        }, "lone surrogate", "left out"));
    }

    private static IEnumerable<Check> storeTrigger(Trials t, string file, string trigger, Func<string, bool> recordsKept)
    {
        // The name ends in 0 to 999 from the trigger text's hash, which .NET seeds per process, so
        // the folder's name can differ from one run of the trials to the next.
        var dir = t.scratch.copyOfGoodFolder($"{file}-trigger-{Math.Abs(trigger.GetHashCode()) % 1000}");
        var path = Path.Combine(dir, file);
        using (var c = Scratch.open(path))
        {
            Scratch.execute(c, trigger);
            // In a store with a write-ahead log this moves the trigger into the database file and
            // empties the log, so the game meets it in the main file. The block closes the
            // connection before the game starts.
            Scratch.execute(c, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        var (o, shot) = t.play(dir);
        yield return exitCode(o, 0);
        yield return noTrace(o);
        yield return picture(shot);
        yield return oneMessage(o, path, "schema objects");
        yield return fact("every record kept", recordsKept(dir));
        using var check = Scratch.open(path);
        using var q = check.CreateCommand();
        // Counts triggers of any name, so one that was merely renamed would still fail.
        q.CommandText = "SELECT count(*) FROM sqlite_schema WHERE type = 'trigger'";
        yield return fact("the trigger is gone", Convert.ToInt32(q.ExecuteScalar()) == 0);
    }

    private static IEnumerable<Check> analyticsLink(Trials t)
    {
        var dir = t.scratch.copyOfGoodFolder("analytics-link");
        var victim = Path.Combine(t.scratch.newFolder("analytics-victim"), "victim.txt");
        File.WriteAllText(victim, "kept");
        var log = Path.Combine(dir, "analytics.log");
        // The link cannot be created while a file of that name is there.
        if (File.Exists(log)) File.Delete(log);
        File.CreateSymbolicLink(log, victim);
        var (o, shot) = t.play(dir);
        yield return exitCode(o, 0);
        yield return noTrace(o);
        yield return picture(shot);
        // One appended log line would already make the text differ from "kept".
        yield return fact("the file the link points to untouched", File.ReadAllText(victim) == "kept");
    }

    private static IEnumerable<Check> screenshotAtStore(Trials t)
    {
        var dir = t.scratch.copyOfGoodFolder("shot-at-store");
        var store = Path.Combine(dir, PREFS);
        var before = sha(store);
        var o = t.runWith("--data-dir", dir, "--screenshot", store, "--frames", "10");
        yield return exitCode(o, 2);
        yield return noTrace(o);
        yield return oneMessage(o, "--screenshot", "the preference store");
        yield return unchanged(store, before);
        yield return entriesKept(dir);
    }

    private static IEnumerable<Check> screenshotAtPipe(Trials t)
    {
        var pipe = Path.Combine(t.scratch.newFolder("shot-pipe"), "pipe.png");
        mkfifo(pipe);
        var o = t.runWith("--data-dir", t.scratch.newFolder("shot-pipe-data"), "--screenshot", pipe, "--frames", "10");
        yield return exitCode(o, 2);
        yield return oneMessage(o, "--screenshot", "not a regular file");
        // An image written in the pipe's place would have a length above zero.
        yield return fact("the pipe is still a pipe", File.Exists(pipe) && new FileInfo(pipe).Length == 0);
    }

    private static IEnumerable<Check> saveLogPipe(Trials t)
    {
        var pipe = Path.Combine(t.scratch.newFolder("log-pipe"), "saves.log");
        mkfifo(pipe);
        var o = t.runWith("--data-dir", t.scratch.newFolder("log-pipe-data"), "--save-log", pipe, "--frames", "10");
        yield return exitCode(o, 2);
        yield return oneMessage(o, "--save-log", "not a regular file");
    }

    private static IEnumerable<Check> secondCopy(Trials t)
    {
        var dir = t.scratch.copyOfGoodFolder("second-copy");
        var before = sha(Path.Combine(dir, PREFS));
        var start = new ProcessStartInfo("flock") { UseShellExecute = false, RedirectStandardInput = true, RedirectStandardOutput = true };
        // flock takes the lock first and only then runs the shell, which prints "held" and waits
        // for input, keeping the lock meanwhile.
        foreach (var a in new[] { "--exclusive", Path.Combine(dir, "tavolin.lock"), "sh", "-c", "echo held; read line" }) start.ArgumentList.Add(a);
        using var holder = Process.Start(start)!;
        // Waits for "held"; without this the game could start before the lock is taken.
        holder.StandardOutput.ReadLine();
        RunOutcome o;
        try
        {
            o = t.runWith("--data-dir", dir, "--frames", "10");
        }
        finally
        {
            // Closing the input ends the shell's read and so frees the lock. It happens even if
            // the run throws, so no holder stays behind.
            holder.StandardInput.Close();
            if (!holder.WaitForExit(5000)) holder.Kill();
        }
        yield return exitCode(o, 3);
        yield return noTrace(o);
        yield return oneMessage(o, "another copy of the game is using the data folder");
        yield return unchanged(Path.Combine(dir, PREFS), before);
    }

    /// <summary>
    /// A named pipe where the game keeps a file: nothing may wait on it (the start would hang, black,
    /// for ever). One line names it, the game plays, the pipe stays a pipe, and a store that cannot be
    /// opened because of it is left as it is.
    /// </summary>
    private static IEnumerable<Check> pipeInDataFolder(Trials t, string name)
    {
        var dir = t.scratch.copyOfGoodFolder("pipe-" + name);
        var pipe = Path.Combine(dir, name);
        // The good folder may already hold a file of this name, and mkfifo refuses an existing
        // path.
        if (File.Exists(pipe)) File.Delete(pipe);
        mkfifo(pipe);
        var store = Path.Combine(dir, PREFS);
        var before = sha(store);
        var (o, shot) = t.play(dir);
        yield return exitCode(o, 0);
        yield return noTrace(o);
        yield return picture(shot);
        yield return oneMessage(o, name, "not a regular file");
        yield return fact("the pipe is still a pipe", isPipe(pipe));
        // SQLite would wait on a pipe at a journal as the game did: gone before the stores are read.
        File.Delete(pipe);
        yield return entriesKept(dir);
        // A pipe named after the preference store keeps the store from being opened, so its bytes
        // must be the same. With the other names the game may save as usual, and only the entries
        // are compared.
        if (name.StartsWith(PREFS, StringComparison.Ordinal)) yield return unchanged(store, before);
    }

    private static IEnumerable<Check> pipeInStateFolder(Trials t)
    {
        var state = t.scratch.newFolder("state");
        var pipe = Path.Combine(Directory.CreateDirectory(Path.Combine(state, "com.quillory.tavolin.ssl")).FullName, "analytics.log");
        mkfifo(pipe);
        var shot = Path.Combine(t.scratch.root, "state-pipe.png");
        // Goes to the runner directly because the state folder is set through an environment
        // variable. No --data-dir is given, so the program falls back on the trial's own
        // XDG_DATA_HOME.
        var o = t.runner.run(t.program, ["--bundle-id", "com.quillory.tavolin.ssl", "--screenshot", shot, "--frames", Trials.FRAMES.ToString(System.Globalization.CultureInfo.InvariantCulture)],
            new Dictionary<string, string> { ["XDG_STATE_HOME"] = state });
        return [exitCode(o, 0), noTrace(o), picture(shot), oneMessage(o, pipe, "not a regular file"), fact("the pipe is still a pipe", isPipe(pipe))];
    }

    /// <summary>
    /// Asks stat, which does not open the path and so cannot block on a pipe. A link is reported as
    /// a link, and a missing path prints nothing; both give false.
    /// </summary>
    private static bool isPipe(string path)
    {
        using var stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        var kind = stat.StandardOutput.ReadToEnd().Trim();
        stat.WaitForExit();
        return kind == "fifo";
    }

    /// <summary>A copy of the program whose resource is a named pipe or a link to an endless device: not read, said once, and the game still starts.</summary>
    private static IEnumerable<Check> resourceLink(Trials t, string name, string relative, bool pipe, string fileFragment, string? bundle = null)
    {
        // Works on a copy, so the program the other trials start keeps its resources.
        var program = t.scratch.copyOfProgram(t.program, name);
        var path = Path.Combine(Path.GetDirectoryName(program)!, relative);
        File.Delete(path);
        if (pipe) mkfifo(path);
        else File.CreateSymbolicLink(path, "/dev/zero");
        var extra = bundle is null ? Array.Empty<string>() : new[] { "--bundle-id", bundle };
        var (o, shot) = t.play(t.scratch.newFolder(name + "-data"), program, extra);
        return [exitCode(o, 0), noTrace(o), picture(shot), oneMessage(o, fileFragment, "not a regular file")];
    }

    /// <summary>
    /// Waits for the command to end, so the pipe is there when the caller goes on. The path must be
    /// free: callers delete the old file first or use a new folder.
    /// </summary>
    private static void mkfifo(string path)
    {
        using var p = Process.Start("mkfifo", [path])!;
        p.WaitForExit();
    }
}
