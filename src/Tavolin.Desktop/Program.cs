using Tavolin.CommandLine;
using Tavolin.Engine.Raylib.Rendering;

namespace Tavolin.Desktop;

public static class Program
{
    /// <summary>The name a refusal of the command line starts with.</summary>
    public const string NAME = "Tavolin";

    public static int Main(string[] args)
    {
        // The copy that compiles the first frame's shaders while the game's window opens.
        if (args.Length > 0 && args[0] == ShaderWarmup.COMMAND) return ShaderWarmup.runCopy(args.AsSpan(1));
        var parsed = DesktopOptions.parse(args);
        if (!parsed.ok) return CommandLineReader.refuse(NAME, parsed.error!);
        var options = parsed.options!;
        // A help or version line compiles little; the record is of a start of the game.
        if (!options.showHelp && !options.showVersion) StartupJit.record("tavolin", options.bundleId);
        if (options.showHelp)
        {
            Console.WriteLine(DesktopOptions.USAGE);
            return 0;
        }
        if (options.showVersion)
        {
            Console.WriteLine(CommandLineReader.versionLine(typeof(Program).Assembly));
            return 0;
        }
        return DesktopApp.run(options);
    }
}
