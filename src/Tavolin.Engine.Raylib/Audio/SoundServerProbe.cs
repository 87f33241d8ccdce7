using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Tavolin.Engine.Raylib.Audio;

/// <summary>
/// Whether a Linux machine has anywhere to send sound: a sound card, or a sound server that answers
/// on its socket. A socket file alone proves nothing: a server that was stopped or killed leaves it
/// behind, and the device library then tries every other way and fills the terminal with complaints.
/// </summary>
internal static partial class SoundServerProbe
{
    /// <summary>The variable the sound server's client library reads for how much it keeps queued.</summary>
    public const string LATENCY_VARIABLE = "PULSE_LATENCY_MSEC";

    /// <summary>
    /// Asks the sound server's client library to keep <paramref name="milliseconds"/> of sound queued
    /// unless the player set their own. The device library's default (a few tens of milliseconds)
    /// runs dry whenever a busy machine keeps its thread waiting that long.
    /// </summary>
    public static void askForLatency(int milliseconds)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            // The runtime's own copy of the environment is not the one the C library reads.
            _ = setenv(LATENCY_VARIABLE, milliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Then the library's own default stands.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    public enum Output
    {
        /// <summary>A card, a server that answers, or a server we cannot check (a network one).</summary>
        FOUND,
        NONE,
        /// <summary>Only server sockets that nothing answers on.</summary>
        SERVER_GONE,
    }

    public static Output find()
    {
        try
        {
            if (File.Exists("/proc/asound/cards") && !File.ReadAllText("/proc/asound/cards").Contains("no soundcards", StringComparison.Ordinal))
                return Output.FOUND;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Output.FOUND;
        }
        if (Environment.GetEnvironmentVariable("PULSE_SERVER") is { Length: > 0 } servers)
        {
            // A list of addresses; one not on a local socket is trusted, as it cannot be knocked on cheaply.
            bool any = false;
            foreach (var server in servers.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (!server.StartsWith("unix:", StringComparison.Ordinal) && !server.StartsWith('/')) return Output.FOUND;
                any = true;
                if (answers(server.StartsWith('/') ? server : server["unix:".Length..])) return Output.FOUND;
            }
            if (any) return Output.SERVER_GONE;
        }
        bool leftOver = false;
        foreach (var socket in socketPaths())
        {
            if (!File.Exists(socket)) continue;
            if (answers(socket)) return Output.FOUND;
            leftOver = true;
        }
        return leftOver ? Output.SERVER_GONE : Output.NONE;
    }

    /// <summary>Where a local sound server listens, per user first, then system-wide.</summary>
    private static IEnumerable<string> socketPaths()
    {
        if (Environment.GetEnvironmentVariable("PULSE_RUNTIME_PATH") is { Length: > 0 } pulseRuntime)
            yield return Path.Combine(pulseRuntime, "native");
        if (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime)
        {
            yield return Path.Combine(runtime, "pulse", "native");
            yield return Path.Combine(runtime, "pipewire-0");
        }
        yield return "/run/pulse/native";
        yield return "/var/run/pulse/native";
    }

    /// <summary>True when something accepts a connection on the local socket; a stale file refuses at once.</summary>
    public static bool answers(string socketPath)
    {
        // Refused or missing: nobody listens. Anything else (a full backlog, no permission) may
        // still be a live server, so it is tried.
        if (OperatingSystem.IsLinux()) return UnixSocketKnock.knock(socketPath) != UnixSocketKnock.Answer.NOBODY;
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(new UnixDomainSocketEndPoint(socketPath));
            return true;
        }
        catch (SocketException e)
        {
            return e.SocketErrorCode is not (SocketError.ConnectionRefused or SocketError.AddressNotAvailable);
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }
}
