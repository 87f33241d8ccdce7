/*
 * Checks that a Unix socket with a listener is told apart from a socket file that a stopped server
 * left on the disk. The first test asks SoundServerProbe directly. The second starts the desktop
 * program as a child process whose environment leads only to a dead socket, then reads what it
 * printed. Both get the dead socket from leaveDeadSocket, and both return early on systems other
 * than Linux.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Tavolin.Engine.Raylib.Audio;
using Tavolin.Engine.Tests.Storage;
using Tavolin.TestSupport;

namespace Tavolin.Engine.Raylib.Tests;

/// <summary>A sound server's socket file left behind by one that stopped is not taken for a server.</summary>
public class SoundServerProbeTests
{
    /// <summary>Leaves a socket file at <paramref name="path"/> that nothing listens on, as a killed server does.</summary>
    private static void leaveDeadSocket(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The runtime removes the file it bound when the socket closes; one moved aside first stays.
        string bound = path + ".bound";
        using (var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            socket.Bind(new UnixDomainSocketEndPoint(bound));
            socket.Listen();
            File.Move(bound, path);
        }
        // Without this check a failed set-up would go unnoticed, because a missing path is refused
        // as well.
        Assert.True(File.Exists(path));
    }

    [Fact]
    public void a_listening_socket_answers_and_a_left_over_one_does_not()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var folder = new TempFolder();
        string live = folder.file("live"), dead = folder.file(Path.Combine("pulse", "native"));
        using var server = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        server.Bind(new UnixDomainSocketEndPoint(live));
        // No Accept call is needed: the kernel completes connections to a listening socket from
        // its backlog.
        server.Listen();
        leaveDeadSocket(dead);

        Assert.True(SoundServerProbe.answers(live));
        Assert.False(SoundServerProbe.answers(dead));
        Assert.False(SoundServerProbe.answers(folder.file("nothing here")));
    }

    [Fact]
    public void with_only_a_dead_servers_socket_the_program_says_once_that_it_runs_silent_and_nothing_else_about_sound()
    {
        Needs.display();
        if (!OperatingSystem.IsLinux()) return;
        Needs.requireDisplay();
        using var folder = new TempFolder();
        string runtime = Directory.CreateDirectory(folder.file("runtime")).FullName;
        // PulseAudio clients look for "pulse/native" under XDG_RUNTIME_DIR, which is pointed at
        // this folder below.
        leaveDeadSocket(Path.Combine(runtime, "pulse", "native"));
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Tavolin.Desktop.dll"), "--data-dir", folder.file("data"), "--seed", "1", "--frames", "30" })
            start.ArgumentList.Add(arg);
        start.Environment["XDG_RUNTIME_DIR"] = runtime;
        start.Environment["XDG_CACHE_HOME"] = folder.file("cache");
        // Either of these two variables could lead the child to the real sound server of the
        // machine running the tests.
        start.Environment.Remove("PULSE_SERVER");
        start.Environment.Remove("PULSE_RUNTIME_PATH");
        using var program = new Process { StartInfo = start };
        var lines = new List<string>();
        // The output handlers run on other threads, hence the lock; a null Data only marks the end
        // of the stream.
        program.OutputDataReceived += (_, e) => { lock (lines) if (e.Data is not null) lines.Add(e.Data); };
        program.ErrorDataReceived += (_, e) => { lock (lines) if (e.Data is not null) lines.Add(e.Data); };
        program.Start();
        program.BeginOutputReadLine();
        program.BeginErrorReadLine();
        if (!program.WaitForExit(120_000)) program.Kill();
        // The overload without a time limit also waits until the redirected output has been read
        // to its end, so the list is complete before the assertions. A program killed after two
        // minutes fails on its exit code.
        program.WaitForExit();

        Assert.Equal(0, program.ExitCode);
        var silent = Assert.Single(lines, l => l.Contains("the game runs silent", StringComparison.Ordinal));
        Assert.Contains("the sound server does not answer", silent);
        // Standard output and standard error feed the same list, so a line with either mark fails
        // the test wherever it was printed.
        Assert.DoesNotContain(lines, l => l.Contains("ALSA", StringComparison.Ordinal) || l.Contains("AUDIO:", StringComparison.Ordinal));
    }
}
