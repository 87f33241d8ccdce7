using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Tavolin.Engine.Raylib.Text;

/// <summary>
/// Keeps fontconfig's list of the machine's faces between starts, so a start reads one small file
/// instead of starting fc-list. The list is kept under a stamp of what can change it: the program and
/// the lister, the modification times of every font folder and of fontconfig's settings and caches
/// (installing or removing a font changes its folder's time), and the variables that move them. A
/// missing, stale or damaged file means fc-list is asked again.
/// </summary>
public sealed class FontListCache
{
    /// <summary>The file fontconfig's list is kept in.</summary>
    public const string FONTCONFIG_LIST = "fc-list.txt";
    /// <summary>The file the summaries of the faces shipped with the game are kept in.</summary>
    public const string SHIPPED_LIST = "shipped.txt";
    private static ReadOnlySpan<byte> MAGIC => "TVFONTS1"u8;
    private const int HEAD_BYTES = 8 + 8 + 8;
    /// <summary>The largest list read back: a machine with twenty thousand faces lists them in under 2 MB.</summary>
    public const int MAX_BYTES = 4 << 20;
    /// <summary>More font folders than any machine has are not worth stamping.</summary>
    private const int MAX_FOLDERS = 4096;

    private readonly string _folder;
    private readonly string _fileName;
    private bool _writeProblemLogged;

    public FontListCache(string folder, string fileName = FONTCONFIG_LIST)
    {
        _folder = folder;
        _fileName = fileName;
    }

    /// <summary>The user's cache folder for the list.</summary>
    public static string? defaultFolder(string applicationName) => CacheFiles.userFolder(applicationName, "fonts");

    public string path => Path.Combine(_folder, _fileName);

    /// <summary>
    /// The list kept under <paramref name="stamp"/> when <paramref name="believe"/> takes it, else what
    /// <paramref name="ask"/> answers (kept for next time when it answers).
    /// </summary>
    public string? readOrAsk(ulong stamp, Func<string?> ask, Func<string, bool>? believe = null)
    {
        if (read(stamp) is { } kept)
        {
            if (believe is null || believe(kept)) return kept;
            Log.info($"font list cache: '{path}' names files outside the font folders; the fonts are listed again");
        }
        var answer = ask();
        if (answer is not null) keep(stamp, answer);
        return answer;
    }

    /// <summary>The list kept under the stamp; null when there is none, it is another stamp's, or it is damaged.</summary>
    public string? read(ulong stamp)
    {
        if (CacheFiles.foreignFolder(_folder) is not null) return null;
        if (BoundedFile.read(path, MAX_BYTES, followLinks: false, out var problem) is not { } bytes)
        {
            if (problem is not null) Log.info($"font list cache: '{path}' cannot be used ({problem}); the fonts are listed again");
            return null;
        }
        var s = bytes.AsSpan();
        if (s.Length < HEAD_BYTES || !s[..8].SequenceEqual(MAGIC) || BinaryPrimitives.ReadUInt64LittleEndian(s[8..]) != stamp) return null;
        var body = s[HEAD_BYTES..];
        if (CacheFiles.hash(body) != BinaryPrimitives.ReadUInt64LittleEndian(s[16..]))
        {
            Log.info($"font list cache: '{path}' is not the file it should be; the fonts are listed again");
            return null;
        }
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(body);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>Keeps the list under the stamp, replacing any other.</summary>
    public void keep(ulong stamp, string list)
    {
        var body = Encoding.UTF8.GetBytes(list);
        // What the next start would refuse to read is not written.
        if (HEAD_BYTES + body.Length > MAX_BYTES) return;
        var bytes = new byte[HEAD_BYTES + body.Length];
        MAGIC.CopyTo(bytes);
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(8), stamp);
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(16), CacheFiles.hash(body));
        body.CopyTo(bytes, HEAD_BYTES);
        if (CacheFiles.writeAtomically(path, bytes) is not { } problem || _writeProblemLogged) return;
        _writeProblemLogged = true;
        Log.warning($"font list cache: '{_folder}' cannot keep the font list ({problem}); the fonts are listed at each start");
    }

    /// <summary>
    /// The stamp of everything the lister's answer depends on, as fontconfig itself tells a changed
    /// folder: the program's version, the lister (<paramref name="program"/>), the variables that
    /// choose fontconfig's settings and folders, and the modification times of the font folders
    /// (<paramref name="fontFolders"/> and every folder under them), of the settings files and folders
    /// and of fontconfig's cache folders.
    /// </summary>
    /// <returns>Null when there are too many folders to stamp: the list is then asked for, as without a cache.</returns>
    public static ulong? stamp(string program, IEnumerable<string> fontFolders)
    {
        var text = new StringBuilder();
        text.Append(CacheFiles.programVersion).Append('|').Append(FontCatalog.FC_LIST_FORMAT).Append('\n');
        foreach (var name in s_variables) text.Append(name).Append('=').Append(Environment.GetEnvironmentVariable(name)).Append('\n');
        appendTime(text, program);
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string config = xdgFolder("XDG_CONFIG_HOME", home, ".config"), cache = xdgFolder("XDG_CACHE_HOME", home, ".cache");
        string? settings = Environment.GetEnvironmentVariable("FONTCONFIG_PATH");
        string settingsFolder = string.IsNullOrEmpty(settings) ? "/etc/fonts" : settings;
        foreach (var p in new[]
        {
            settingsFolder, Path.Combine(settingsFolder, "fonts.conf"), Path.Combine(settingsFolder, "local.conf"), Path.Combine(settingsFolder, "conf.d"),
            Path.Combine(config, "fontconfig"), Path.Combine(config, "fontconfig", "fonts.conf"), Path.Combine(config, "fontconfig", "conf.d"),
            Path.Combine(home, ".fonts.conf"), Path.Combine(home, ".fonts.conf.d"),
            "/var/cache/fontconfig", Path.Combine(cache, "fontconfig"), Path.Combine(home, ".fontconfig"),
        })
            appendTime(text, p);
        int folders = 0;
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6, AttributesToSkip = 0 };
        foreach (var root in fontFolders)
        {
            appendTime(text, root);
            if (!Directory.Exists(root)) continue;
            try
            {
                foreach (var folder in Directory.EnumerateDirectories(root, "*", options))
                {
                    if (++folders > MAX_FOLDERS) return null;
                    appendTime(text, folder);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                text.Append(root).Append(" unreadable\n");
            }
        }
        return CacheFiles.hash(Encoding.UTF8.GetBytes(text.ToString()));
    }

    /// <summary>
    /// The stamp of the font files under <paramref name="folders"/>: the program's version and each
    /// file's path, size and modification time, so a font added, removed or replaced is read anew.
    /// </summary>
    public static ulong shippedStamp(IEnumerable<string> folders)
    {
        var text = new StringBuilder(CacheFiles.programVersion).Append('\n');
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, MaxRecursionDepth = 6 };
        foreach (var folder in folders)
        {
            appendTime(text, folder);
            if (!Directory.Exists(folder)) continue;
            try
            {
                foreach (var file in Directory.EnumerateFiles(folder, "*", options).Order(StringComparer.Ordinal))
                    if (FontCatalog.isFontFile(file)) appendTime(text, file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                text.Append(folder).Append(" unreadable\n");
            }
        }
        return CacheFiles.hash(Encoding.UTF8.GetBytes(text.ToString()));
    }

    private static readonly string[] s_variables = ["FONTCONFIG_FILE", "FONTCONFIG_PATH", "FONTCONFIG_SYSROOT", "HOME", "XDG_DATA_HOME", "XDG_CONFIG_HOME", "XDG_CACHE_HOME"];

    private static string xdgFolder(string variable, string home, string fallback)
    {
        string? value = Environment.GetEnvironmentVariable(variable);
        return !string.IsNullOrEmpty(value) && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);
    }

    private static void appendTime(StringBuilder text, string path)
    {
        text.Append(path).Append(' ');
        try
        {
            var info = new FileInfo(path);
            // A folder reads as a FileInfo too; a missing path gives the same answer each time.
            text.Append(info.Exists ? info.Length.ToString(CultureInfo.InvariantCulture) : "-").Append(' ')
                .Append(File.GetLastWriteTimeUtc(path).Ticks.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            text.Append('?');
        }
        text.Append('\n');
    }
}
