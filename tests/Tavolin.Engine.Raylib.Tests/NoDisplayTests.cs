using Tavolin.Engine.Tests.Storage;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>Without a display the program says so and exits; the window library would crash if it were asked.</summary>
[Collection(ConsoleCollection.NAME)]
public sealed class NoDisplayTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void without_a_display_the_program_says_so_and_exits_with_code_1(string? display)
    {
        string[] names = ["DISPLAY", "WAYLAND_DISPLAY", "XDG_CACHE_HOME"];
        var before = names.Select(Environment.GetEnvironmentVariable).ToArray();
        using var folder = new TempFolder();
        try
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", folder.file("cache"));
            var (code, error) = DesktopScreenshotTests.runMain("--data-dir", folder.file("data"), "--frames", "1");
            Assert.Equal(1, code);
            Assert.Contains("Tavolin: the window could not be opened (is there a display?)", error, StringComparison.Ordinal);
        }
        finally
        {
            for (int i = 0; i < names.Length; i++) Environment.SetEnvironmentVariable(names[i], before[i]);
        }
    }
}
