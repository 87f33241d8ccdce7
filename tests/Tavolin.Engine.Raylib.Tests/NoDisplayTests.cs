/*
 * Checks how the program and DisplayCheck behave when an X display is missing, listening or still
 * starting. One test runs the program under changed environment variables and expects exit code 1;
 * the others set up Unix sockets or a lock file and question DisplayCheck directly. Environment
 * variables, socket names and files in /tmp are shared beyond a single test, so each test uses its
 * own display number and puts back or removes what it changed.
 */
using System.Net.Sockets;
using Tavolin.Engine.Raylib.Display;
using Tavolin.Engine.Tests.Storage;
using Tavolin.TestSupport;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>Without a display the program says so and exits; the window library would crash if it were asked.</summary>
[Collection(ConsoleCollection.NAME)]
public sealed class NoDisplayTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(":9871")]
    [InlineData("unix:9871.0")]
    // Forms the window library would crash on: no such name, no such host, a dead forwarded display.
    [InlineData(":abc")]
    [InlineData("nohost:0")]
    [InlineData("localhost:10.0")]
    // A screen the running display lacks.
    [InlineData("SCREEN_7")]
    // Wayland alone: the window library opens X displays only.
    [InlineData(null, "wayland-9871")]
    public void without_a_display_the_program_says_so_and_exits_with_code_1(string? display, string? wayland = null)
    {
        // The old values are saved in the order of names, so the finally block can restore them by
        // index.
        string[] names = ["DISPLAY", "WAYLAND_DISPLAY", "XDG_CACHE_HOME"];
        var before = names.Select(Environment.GetEnvironmentVariable).ToArray();
        // SCREEN_7 is a marker, since an attribute cannot know the running display. It becomes
        // that display with screen 7: both ":0" and ":0.0" turn into ":0.7".
        if (display == "SCREEN_7")
        {
            Needs.display();
            var running = before[0]!;
            display = (running.Contains('.') ? running[..running.LastIndexOf('.')] : running) + ".7";
        }
        using var folder = new TempFolder();
        try
        {
            // Setting null removes the variable, so the null cases run with it unset, unlike the
            // empty string case.
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
            // Cache and data both go to the temporary folder, so the run does not touch the user's
            // own.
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

    [Fact]
    public void a_local_display_answers_only_while_something_listens_on_its_socket()
    {
        if (!OperatingSystem.IsLinux()) return;
        const string display = ":9872";
        Assert.False(DisplayCheck.localDisplayAnswers(display));
        using (var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            // The leading zero character puts the name in Linux's abstract namespace: no file is
            // made, and the name goes when the socket closes, so the last check can expect false
            // at once.
            server.Bind(new UnixDomainSocketEndPoint("\0/tmp/.X11-unix/X9872"));
            server.Listen(1);
            Assert.True(DisplayCheck.localDisplayAnswers(display));
            // The unix prefix and the screen suffix still lead to server 9872.
            Assert.True(DisplayCheck.localDisplayAnswers("unix:9872.0"));
        }
        Assert.False(DisplayCheck.localDisplayAnswers(display));
    }

    [Fact]
    public void the_knock_on_a_local_display_stays_connected_until_its_hold_is_disposed()
    {
        // A lone X server resets when its last client goes, or ends if started to: the knock must not be that client.
        if (!OperatingSystem.IsLinux()) return;
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        server.Bind(new UnixDomainSocketEndPoint("\0/tmp/.X11-unix/X9875"));
        server.Listen(1);
        var knocked = DisplayCheck.knockOnLocalDisplay(":9875");
        Assert.NotNull(knocked);
        using var accepted = server.Accept();
        // Poll waits 50 ms here. SelectRead also turns true when the other end closes, so false
        // means the connection is open and has sent nothing.
        Assert.False(accepted.Poll(50_000, SelectMode.SelectRead), "the knock's connection ended before its hold was disposed");
        knocked.Dispose();
        Assert.True(accepted.Poll(2_000_000, SelectMode.SelectRead));
        // Zero bytes received means the other end closed, so the Poll above woke for the disposal
        // and not for data.
        Assert.Equal(0, accepted.Receive(new byte[1]));
        // Nothing listens on 9876, so there is no connection to hold and the result is null.
        Assert.Null(DisplayCheck.knockOnLocalDisplay(":9876"));
    }

    [Fact]
    public void a_local_display_listening_only_on_its_socket_file_answers()
    {
        const string folder = "/tmp/.X11-unix", path = folder + "/X9873";
        // An existing file may belong to a real server, so the test leaves before it could bind to
        // it or delete it.
        if (!OperatingSystem.IsLinux() || !Directory.Exists(folder) || File.Exists(path)) return;
        using (var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            try
            {
                server.Bind(new UnixDomainSocketEndPoint(path));
            }
            catch (SocketException)
            {
                return; // a folder this user may not write in
            }
            try
            {
                server.Listen(1);
                Assert.True(DisplayCheck.localDisplayAnswers(":9873"));
            }
            finally
            {
                // Runs even if the assertion fails; a file left behind would make later runs
                // return early at the File.Exists check.
                File.Delete(path);
            }
        }
        Assert.False(DisplayCheck.localDisplayAnswers(":9873"));
    }

    [Fact]
    public void a_local_server_is_starting_while_its_lock_file_names_a_live_process()
    {
        const int number = 9874;
        var lockFile = $"/tmp/.X{number}-lock";
        if (!OperatingSystem.IsLinux() || File.Exists(lockFile)) return;
        try
        {
            // The process id is padded to ten characters and ends in a newline, the form of an X
            // server's lock file. This test's own process is certainly alive.
            File.WriteAllText(lockFile, $"{Environment.ProcessId,10}\n");
            Assert.True(DisplayCheck.serverStarting(number));
            // This id is far above the highest Linux gives out, so it names no live process and
            // the lock counts as stale.
            File.WriteAllText(lockFile, $"{int.MaxValue - 1,10}\n");
            Assert.False(DisplayCheck.serverStarting(number));
        }
        finally
        {
            File.Delete(lockFile);
        }
        Assert.False(DisplayCheck.serverStarting(number));
        // With no lock file there is no server to wait for, so the result is null.
        Assert.Null(DisplayCheck.waitForStartingServer($":{number}"));
    }

    /// <summary>
    /// The screen is dropped, so ":12.3" gives 12. A host name, a number that does not parse or a
    /// missing colon gives null.
    /// </summary>
    [Theory]
    [InlineData(":0", 0)]
    [InlineData(":12.3", 12)]
    [InlineData("unix:4", 4)]
    [InlineData("far-away:0", null)]
    [InlineData(":abc", null)]
    [InlineData("no colon", null)]
    public void only_a_local_display_has_a_number_here(string display, int? expected) =>
        Assert.Equal(expected, DisplayCheck.localDisplayNumber(display));

    /// <summary>
    /// True here does not show that a server answered: these forms give no local display number to
    /// knock on, so they are let through.
    /// </summary>
    [Theory]
    [InlineData("far-away:0")]
    [InlineData("no colon at all")]
    [InlineData(":not-a-number")]
    public void a_display_named_in_another_form_is_left_to_the_window_library(string display) =>
        Assert.True(DisplayCheck.localDisplayAnswers(display));
}
