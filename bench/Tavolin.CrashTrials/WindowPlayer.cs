using System.Globalization;

namespace Tavolin.CrashTrials;

/// <summary>
/// Plays the program's 540x960 window at random through xdotool, as a player who knows nothing
/// would: held taps on the lanes and buttons (and anywhere), finger drags across the board, the
/// back key now and then, and pauses. A press shorter than a frame would be missed, so taps are held.
/// </summary>
internal sealed class WindowPlayer
{
    public const int WIDTH = 540;
    public const int HEIGHT = 960;

    private readonly string _xdotool;
    private readonly string _display;
    private readonly Random _random;

    public WindowPlayer(string xdotool, string display, Random random)
    {
        _xdotool = xdotool;
        _display = display;
        _random = random;
    }

    public int taps { get; private set; }
    public int drags { get; private set; }
    public int backKeys { get; private set; }

    /// <summary>The visible window of process <paramref name="pid"/>, or null while it has none.</summary>
    public string? findWindow(int pid)
    {
        var (code, output) = Tools.run(_xdotool, ["search", "--onlyvisible", "--pid", pid.ToString(CultureInfo.InvariantCulture)], _display, 2000);
        if (code != 0) return null;
        var first = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
        return string.IsNullOrEmpty(first) ? null : first;
    }

    /// <summary>One random action on <paramref name="window"/>, then a short gap.</summary>
    public void act(string window)
    {
        var roll = _random.NextDouble();
        if (roll < 0.50) tap(window);
        else if (roll < 0.88) drag(window);
        else if (roll < 0.92) backKey();
        else Thread.Sleep(_random.Next(300, 1500));
        Thread.Sleep(_random.Next(40, 450));
    }

    /// <summary>Lets go of the button, in case a kill came between a press and its release.</summary>
    public void release() => xdotool(["mouseup", "1"]);

    private void tap(string window)
    {
        taps++;
        // Mostly where the lanes, buttons and dialogs are; sometimes anywhere.
        var (x, y) = _random.NextDouble() < 0.7
            ? (_random.Next(40, WIDTH - 40), _random.Next(360, 940))
            : (_random.Next(0, WIDTH), _random.Next(0, HEIGHT));
        xdotool(["mousemove", "--window", window, s(x), s(y), "mousedown", "1", "sleep", seconds(_random.Next(60, 160)), "mouseup", "1"]);
    }

    private void drag(string window)
    {
        drags++;
        // Across the board region, mostly along a row or a column, as a swipe would go.
        var x0 = _random.Next(30, WIDTH - 30);
        var y0 = _random.Next(220, 860);
        var along = _random.NextDouble();
        var (x1, y1) = along < 0.4 ? (_random.Next(30, WIDTH - 30), y0 + _random.Next(-20, 21))
            : along < 0.8 ? (x0 + _random.Next(-20, 21), _random.Next(220, 860))
            : (_random.Next(30, WIDTH - 30), _random.Next(220, 860));
        var args = new List<string> { "mousemove", "--window", window, s(x0), s(y0), "mousedown", "1" };
        var steps = _random.Next(3, 9);
        for (var i = 1; i <= steps; i++)
        {
            args.AddRange(["sleep", seconds(_random.Next(20, 60))]);
            args.AddRange(["mousemove", "--window", window, s(x0 + (x1 - x0) * i / steps), s(y0 + (y1 - y0) * i / steps)]);
        }
        args.AddRange(["sleep", seconds(_random.Next(20, 80)), "mouseup", "1"]);
        xdotool(args);
    }

    private void backKey()
    {
        backKeys++;
        xdotool(["key", "Escape"]);
    }

    private void xdotool(IReadOnlyList<string> args) => Tools.run(_xdotool, args, _display, 5000);

    private static string s(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string seconds(int milliseconds) => (milliseconds / 1000.0).ToString("0.000", CultureInfo.InvariantCulture);
}
