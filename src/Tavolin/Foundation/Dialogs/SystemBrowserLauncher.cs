using System.ComponentModel;
using System.Diagnostics;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Foundation.Dialogs;

/// <summary>
/// Starts the desktop's own opener (xdg-open, open, explorer) with the address as its single
/// argument, without a shell, so nothing in the address can become a command. The opener is found
/// through PATH alone, never in the working folder. Only absolute http and https addresses are opened.
/// </summary>
public sealed class SystemBrowserLauncher : IBrowserLauncher
{
    public static readonly SystemBrowserLauncher instance = new();

    public bool tryOpen(string url)
    {
        if (!isWebAddress(url))
        {
            Log.warning($"browser: '{url}' is not a web address; not opened");
            return false;
        }
        var name = openerProgram();
        if (HelperPrograms.find(name) is not { } program)
        {
            Log.warning($"browser: no {name} in the folders of PATH; '{url}' not opened");
            return false;
        }
        var start = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.warning($"browser: {start.FileName} could not be started ({e.Message})");
            return false;
        }
    }

    /// <summary>An absolute http or https address without user information.</summary>
    public static bool isWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && string.IsNullOrEmpty(uri.UserInfo);

    private static string openerProgram() =>
        OperatingSystem.IsWindows() ? "explorer.exe"
        : OperatingSystem.IsMacOS() ? "open"
        : "xdg-open";
}
