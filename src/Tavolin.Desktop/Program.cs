namespace Tavolin.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var parsed = DesktopOptions.parse(args);
        if (!parsed.ok)
        {
            Console.Error.WriteLine($"Tavolin: {parsed.error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return DesktopOptions.USAGE_ERROR_EXIT_CODE;
        }
        var options = parsed.options!;
        if (options.showHelp)
        {
            Console.WriteLine(DesktopOptions.USAGE);
            return 0;
        }
        return DesktopApp.run(options);
    }
}
