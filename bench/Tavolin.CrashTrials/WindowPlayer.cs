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

    // Where the opening screen's lanes and buttons, the dialogs' buttons, the tutorial's next
    // arrow and the options' switches and difficulty buttons sit (each switch saves at once); a
    // tap aimed at one lands somewhere around it.
    private static readonly (int x, int y)[] s_targets =
    [
        (270, 395), (270, 470), (270, 545), (270, 620), (270, 695),
        (110, 800), (270, 800), (430, 800), (110, 880), (270, 880), (430, 880), (270, 936),
        (270, 540), (270, 620), (465, 260), (60, 190), (40, 30),
        (422, 162), (422, 224), (422, 284), (422, 346), (98, 498), (212, 498), (326, 498), (440, 498),
    ];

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
        var roll = _random.NextDouble();
        var (x, y) = roll < 0.45 ? near(s_targets[_random.Next(s_targets.Length)], 30)
            : roll < 0.75 ? (_random.Next(40, WIDTH - 40), _random.Next(360, 940))
            : (_random.Next(0, WIDTH), _random.Next(0, HEIGHT));
        xdotool(["mousemove", "--window", window, s(x), s(y), "mousedown", "1", "sleep", seconds(_random.Next(60, 160)), "mouseup", "1"]);
    }

    private void drag(string window)
    {
        drags++;
        // Across the board region, mostly along a row or a column, as a swipe would go; half of
        // them on the middle of the screen, where small boards sit.
        var (left, top, right, bottom) = _random.NextDouble() < 0.5 ? (150, 380, 390, 720) : (30, 220, WIDTH - 30, 860);
        var x0 = _random.Next(left, right);
        var y0 = _random.Next(top, bottom);
        var along = _random.NextDouble();
        var (x1, y1) = along < 0.4 ? (_random.Next(left, right), y0 + _random.Next(-20, 21))
            : along < 0.8 ? (x0 + _random.Next(-20, 21), _random.Next(top, bottom))
            : (_random.Next(left, right), _random.Next(top, bottom));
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

    private (int x, int y) near((int x, int y) target, int spread) =>
        (Math.Clamp(target.x + _random.Next(-spread, spread + 1), 0, WIDTH - 1), Math.Clamp(target.y + _random.Next(-spread, spread + 1), 0, HEIGHT - 1));

    private void backKey()
    {
        backKeys++;
        xdotool(["key", "Escape"]);
    }

    private void xdotool(IReadOnlyList<string> args) => Tools.run(_xdotool, args, _display, 5000);

    private static string s(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string seconds(int milliseconds) => (milliseconds / 1000.0).ToString("0.000", CultureInfo.InvariantCulture);
}
