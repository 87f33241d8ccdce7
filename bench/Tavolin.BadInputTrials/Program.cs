using System.Reflection;
using System.Runtime.Versioning;
using Tavolin.CommandLine;

// It drives xvfb-run, bind mounts and POSIX file modes.
[assembly: SupportedOSPlatform("linux")]

namespace Tavolin.BadInputTrials;

/// <summary>
/// The bad-input trials: runs the real desktop program against damaged stores, damaged resources and
/// bad command lines, checks what a player would see (exit code, the message on standard error, the
/// screen drawn, the player's data kept) and prints a table of the cases. Exits 1 when any case fails.
/// </summary>
public static class Program
{
    public const string USAGE = """
        Usage: dotnet run -c Release --project bench/Tavolin.BadInputTrials -- [options]

          --program PATH    the desktop program to try, e.g. the published out/tavolin/Tavolin.Desktop
                            (default: src/Tavolin.Desktop built beside the trials, in their configuration)
          --only TEXT       run only the cases whose group or name contains TEXT
          --keep            keep the scratch folder (each case's data folder, program copy and
                            screenshot) and print where it is
          --version         show the program's name and version
          --help            show this text

        Needs xvfb-run. Exits with 1 when a case fails, 2 on a bad command line or a missing program.
        """;

    public static int Main(string[] args)
    {
        var line = new CommandLineReader(args);
        var programOption = line.value<string?>("--program", v => v.Length > 0 ? (v, null) : (null, "--program needs a file name"));
        var onlyOption = line.value<string?>("--only", v => (v, null));
        var keepOption = line.flag("--keep");
        if (line.answer("bad-input trials", USAGE, typeof(Program).Assembly) is { } code) return code;
        string? program = programOption.value, only = onlyOption.value;
        bool keep = line.given(keepOption);
        program ??= typeof(Program).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().First(a => a.Key == "DefaultProgram").Value!;
        program = Path.GetFullPath(program);
        if (!File.Exists(program))
        {
            Console.Error.WriteLine($"bad-input trials: no program at {program}");
            return 2;
        }

        var scratch = new Scratch();
        try
        {
            var trials = new Trials(program, scratch);
            Console.WriteLine($"bad-input trials of {program}");
            if (trials.prepare() is { } problem)
            {
                Console.Error.WriteLine($"bad-input trials: {problem}");
                return 1;
            }
            var cases = Cases.all().Where(c => only is null || (c.group + " " + c.name).Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
            var results = new List<(TrialCase trial, List<Check> checks)>();
            foreach (var c in cases)
            {
                List<Check> checks;
                try
                {
                    checks = c.run(trials).ToList();
                }
                catch (Exception e)
                {
                    checks = [new Check("case ran", false, $"the case itself failed: {e.GetType().Name}: {e.Message}")];
                }
                results.Add((c, checks));
                bool ok = checks.All(k => k.passed);
                Console.WriteLine($"  {(ok ? "pass" : "FAIL")}  {c.group,-12} {c.name}");
                foreach (var k in checks.Where(k => !k.passed))
                    Console.WriteLine($"          - {k.what}: {k.detail}");
            }
            return report(results) ? 0 : 1;
        }
        finally
        {
            if (keep) Console.WriteLine($"scratch kept in {scratch.root}");
            else scratch.Dispose();
        }
    }

    private static bool report(List<(TrialCase trial, List<Check> checks)> results)
    {
        Console.WriteLine();
        Console.WriteLine($"| {"group",-12} | {"case",-46} | result | what the player gets |");
        Console.WriteLine($"| {new string('-', 12)} | {new string('-', 46)} | ------ | --- |");
        foreach (var (trial, checks) in results)
        {
            bool ok = checks.All(k => k.passed);
            var message = checks.FirstOrDefault(k => k.what.StartsWith("one message", StringComparison.Ordinal) && k.passed)?.detail ?? "";
            if (message.Length > 150) message = message[..150] + "...";
            Console.WriteLine($"| {trial.group,-12} | {trial.name,-46} | {(ok ? "pass" : "FAIL"),-6} | {message.Replace("|", "/")} |");
        }
        int failed = results.Count(r => !r.checks.All(k => k.passed));
        Console.WriteLine();
        Console.WriteLine($"{results.Count - failed} passed, {failed} failed");
        return failed == 0;
    }
}

/// <summary>One bad input: its group, its name and the run with its checks.</summary>
public sealed record TrialCase(string group, string name, Func<Trials, IEnumerable<Check>> run);

/// <summary>What every case is handed: the program, the runner and the scratch space.</summary>
public sealed class Trials
{
    // Enough for the opening screen to have slid in, play lanes too, so the picture shows what a player would see.
    public const int FRAMES = 300;

    public Trials(string program, Scratch scratch)
    {
        this.program = program;
        this.scratch = scratch;
        runner = new GameRun(scratch.xdgHome);
    }

    public string program { get; }
    public Scratch scratch { get; }
    public GameRun runner { get; }

    /// <summary>Null when the good data folder was made; otherwise why the trials cannot run.</summary>
    public string? prepare() => scratch.prepareGoodFolder(runner, program, out var problem) is null ? problem : null;

    /// <summary>Runs the program on a data folder with a screenshot; returns the outcome and the screenshot's path.</summary>
    public (RunOutcome outcome, string shot) play(string dataFolder, string? programPath = null, params string[] extra)
    {
        // Named after its data folder, so a kept scratch space shows which picture is which case's.
        var shot = Path.Combine(scratch.root, Path.GetFileName(Path.GetFullPath(dataFolder)) + ".png");
        var args = new List<string> { "--data-dir", dataFolder, "--screenshot", shot, "--frames", FRAMES.ToString() };
        args.AddRange(extra);
        return (runner.run(programPath ?? program, args), shot);
    }

    public RunOutcome runWith(params string[] args) => runner.run(program, args);
}
