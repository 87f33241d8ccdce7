/*
 * Lists the trials that start the program with odd arguments and look at how it answers. Plain
 * refusals share one helper that expects exit code 2 and a single message; trials that need files
 * or folders prepared have methods of their own. Not all are refusals: the version, an unknown
 * bundle id, a read-only data folder and a missing screenshot folder must end with exit code 0.
 * The work sits in lambdas and iterators, so listing the trials starts no program.
 */
using static Tavolin.BadInputTrials.Checks;

namespace Tavolin.BadInputTrials;

/// <summary>Bad command lines: refused with exit code 2 and a message naming the option, before any window opens.</summary>
public static partial class Cases
{
    private static IEnumerable<TrialCase> commandLine()
    {
        const string group = "command line";
        yield return refused(group, "unknown option", ["--bogus"], "unknown option '--bogus'");
        yield return refused(group, "stray argument", ["hello"], "unexpected argument 'hello'");
        yield return refused(group, "missing value at the end", ["--seed"], "--seed needs a value");
        // The option that follows must not be swallowed as the folder's name. If it were, the
        // message would be about the leftover "3" and not about --data-dir.
        yield return refused(group, "missing value before an option", ["--data-dir", "--seed", "3"], "--data-dir needs a value");
        yield return refused(group, "non-numeric --seed", ["--seed", "abc"], "--seed 'abc'");
        // All digits, yet beyond 32 bits (4294967295 at most), so a test for digits alone would
        // let it through.
        yield return refused(group, "out-of-range --seed", ["--seed", "99999999999"], "--seed '99999999999'");
        yield return refused(group, "non-numeric --frames", ["--frames", "ten"], "--frames 'ten'");
        yield return refused(group, "zero --frames", ["--frames", "0"], "--frames '0'");
        yield return refused(group, "negative --frames", ["--frames", "-5"], "--frames '-5'");
        yield return refused(group, "out-of-range --frames", ["--frames", "99999999999"], "--frames '99999999999'");
        yield return refused(group, "empty --bundle-id", ["--bundle-id", ""], "--bundle-id ''");
        yield return refused(group, "empty --data-dir", ["--data-dir", ""], "--data-dir needs a folder");
        yield return refused(group, "--screenshot without --frames", ["--screenshot", "/tmp/x.png"], "--screenshot needs --frames");
        yield return refused(group, "an option twice", ["--seed", "1", "--seed", "2"], "--seed is given more than once");
        yield return refused(group, "a flag given a value", ["--help=yes"], "--help takes no value");
        yield return refused(group, "an @ argument (no file of arguments)", ["@args.txt"], "unexpected argument '@args.txt'");
        // Here "--" does not end the options: it is itself named as an unknown one, although a
        // valid --seed follows.
        yield return refused(group, "a lone --", ["--", "--seed", "1"], "unknown option '--'");
        yield return new(group, "--version", t =>
        {
            // Trim takes a trailing space off, so the bare program name fails the prefix test:
            // some version text has to follow it.
            var o = t.runWith("--version");
            return [exitCode(o, 0), noTrace(o),
                fact("the name and version on standard output", o.stdout.Trim().StartsWith("Tavolin.Desktop ", StringComparison.Ordinal) && o.stdout.Trim().Length > "Tavolin.Desktop ".Length, o.stdout.Trim()),
                fact("nothing on standard error", o.stderr.Trim().Length == 0, o.stderr.Trim())];
        });
        yield return new(group, "--data-dir naming a file", dataDirIsFile);
        yield return new(group, "--data-dir in a read-only folder", dataDirReadOnly);
        yield return new(group, "--screenshot in a missing folder", screenshotInMissingFolder);
        yield return new(group, "--screenshot under a file", screenshotUnderFile);
        yield return new(group, "--bundle-id naming no edition", t =>
        {
            // An unknown edition is no refusal: the game must still play and draw, and say once
            // that the id names nothing.
            var (o, shot) = t.play(t.scratch.newFolder("other-bundle"), null, "--bundle-id", "com.example.other");
            return [exitCode(o, 0), noTrace(o), picture(shot), oneMessage(o, "'com.example.other' names no edition")];
        });
    }

    /// <summary>
    /// Whether a window opened is judged by the "[info] text:" line on standard error; its absence
    /// counts as never opened. The message is one fragment, so its words must stand together in one
    /// line.
    /// </summary>
    private static TrialCase refused(string group, string name, string[] args, string message) => new(group, name, t =>
    {
        var o = t.runWith(args);
        return [exitCode(o, 2), noTrace(o), oneMessage(o, message), fact("the window never opened", !o.stderr.Contains("[info] text:", StringComparison.Ordinal))];
    });

    private static IEnumerable<Check> dataDirIsFile(Trials t)
    {
        var file = Path.Combine(t.scratch.newFolder("data-dir-file"), "notes.txt");
        File.WriteAllText(file, "the player's notes");
        var shot = Path.Combine(t.scratch.root, "data-dir-file.png");
        // The frame count lets the program end by itself should it wrongly accept the file as a
        // folder; the screenshot would then give it away.
        var o = t.runWith("--data-dir", file, "--screenshot", shot, "--frames", "10");
        yield return exitCode(o, 2);
        yield return noTrace(o);
        yield return oneMessage(o, "data folder", file, "is a file, not a folder");
        yield return fact("the file untouched", File.ReadAllText(file) == "the player's notes");
        yield return noPicture(shot);
    }

    private static IEnumerable<Check> dataDirReadOnly(Trials t)
    {
        var parent = t.scratch.newFolder("read-only-parent");
        var dir = Path.Combine(parent, "data");
        Directory.CreateDirectory(dir);
        // Without a folder that is really read-only the run would prove nothing, so the trial
        // reports one failed check and stops before starting the game.
        if (playReadOnly(t, dir, dir) is not { } played)
        {
            yield return fact("made read-only", false, "no bind mount or permission change took");
            yield break;
        }
        var (o, shot) = played;
        yield return exitCode(o, 0);
        yield return noTrace(o);
        yield return picture(shot);
        yield return oneMessage(o, Path.Combine(dir, Cases.PREFS), "nothing is saved");
        // The folder was empty when the game started, so an entry of whatever name, a journal
        // included, means something was written.
        yield return fact("nothing left in it", Directory.GetFileSystemEntries(dir).Length == 0);
    }

    private static IEnumerable<Check> screenshotInMissingFolder(Trials t)
    {
        // Two folder levels are missing, and the picture check passes only if the program made
        // both before writing.
        var shot = Path.Combine(t.scratch.root, "not", "yet", "there.png");
        var o = t.runWith("--data-dir", t.scratch.newFolder("shot-folder"), "--screenshot", shot, "--frames", "30");
        yield return exitCode(o, 0);
        yield return noTrace(o);
        yield return picture(shot);
    }

    private static IEnumerable<Check> screenshotUnderFile(Trials t)
    {
        // Unlike a missing folder, a regular file in the middle of the path cannot be filled in by
        // creating folders, so this one must be refused.
        var file = Path.Combine(t.scratch.newFolder("shot-under-file"), "a-file");
        File.WriteAllText(file, "x");
        var shot = Path.Combine(file, "there.png");
        var o = t.runWith("--data-dir", t.scratch.newFolder("shot-under-file-data"), "--screenshot", shot, "--frames", "30");
        yield return exitCode(o, 2);
        yield return noTrace(o);
        yield return oneMessage(o, "--screenshot", "cannot be written");
        yield return fact("the file untouched", File.ReadAllText(file) == "x");
    }
}
