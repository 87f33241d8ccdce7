using System.Globalization;
using System.Text;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;

namespace Tavolin.Desktop;

/// <summary>
/// The --save-log file: what the preference store says it commits, one line per event, each
/// handed to the system before the game goes on, so a process killed at any moment leaves every
/// line of what it had reported. The lines are
/// <code>
/// open file|memory-only
/// commit &lt;n&gt; keys &lt;count&gt; sha256 &lt;digest&gt;   (save n is about to commit this table)
/// saved &lt;n&gt; keys &lt;count&gt; sha256 &lt;digest&gt;    (save n has committed it)
/// </code>
/// with the digest of <see cref="PreferenceTableDigest"/>. No key or value is written.
/// </summary>
internal sealed class SaveLog : IDisposable
{
    private readonly FileStream _file;
    private bool _failed;

    private SaveLog(FileStream file) => _file = file;

    /// <summary>
    /// Opens <paramref name="path"/> for appending (its folder is made if missing): the log, or
    /// null with why not, in a few words. Opened before the store, and closed after it, so the
    /// save at quit is logged too.
    /// </summary>
    public static SaveLog? open(string path, out string? why) =>
        tryOpen(path, out var file, out why) ? new SaveLog(file!) : null;

    /// <summary>Logs how <paramref name="store"/> opened, and from now on each of its saves.</summary>
    public void follow(SqlitePreferenceStore store)
    {
        write(store.isMemoryOnly ? "open memory-only" : "open file");
        store.committing += onCommitting;
        store.saved += onSaved;
    }

    public void Dispose() => _file.Dispose();

    private void onCommitting(PreferenceSaveReport report) => write(line("commit", report));

    private void onSaved(PreferenceSaveReport report) => write(line("saved", report));

    private static string line(string what, PreferenceSaveReport report) =>
        string.Create(CultureInfo.InvariantCulture, $"{what} {report.sequence} keys {report.keyCount} sha256 {report.sha256}");

    private void write(string text)
    {
        if (_failed) return;
        try
        {
            // Unbuffered: each line reaches the system in one write, which a killed process keeps.
            _file.Write(Encoding.UTF8.GetBytes(text + "\n"));
            _file.Flush();
        }
        catch (IOException e)
        {
            // Logging must never stop the game; a log that stops is said once.
            _failed = true;
            Log.error($"save log: '{_file.Name}' could not be written ({e.Message.TrimEnd('.')}); later saves are not logged");
        }
    }

    private static bool tryOpen(string path, out FileStream? file, out string? why)
    {
        file = null;
        why = null;
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
            {
                why = "it is a folder";
                return false;
            }
            // Opening a named pipe for writing would wait, before any window, for a reader.
            if (FileKinds.of(full, followLinks: true) == FileKind.OTHER)
            {
                why = "it is not a regular file (a named pipe or a device, say)";
                return false;
            }
            var folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            file = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            why = e.Message.TrimEnd('.');
            return false;
        }
    }
}
