using Tavolin.Engine.Hosting;

namespace Tavolin.Engine.Resources;

/// <summary>
/// Text resources by path under the Resources folder beside the program, and object templates by path.
/// Paths use '/' and may omit the extension ("Localizations/en_US/en_US" finds en_US.json).
/// A missing resource gives null and one log line, never an exception.
/// </summary>
public static class Resources
{
    private static readonly string[] s_extensions = { "", ".json", ".txt", ".bytes", ".csv" };
    private static readonly Dictionary<string, ObjectTemplate> s_templates = new(StringComparer.Ordinal);
    private static string? s_root;

    /// <summary>The folder text resources are read from; defaults to Resources beside the binary.</summary>
    public static string rootDirectory
    {
        get => s_root ?? Path.Combine(AppContext.BaseDirectory, "Resources");
        set => s_root = value;
    }

    /// <summary>The text of a resource, or null when there is none (logged).</summary>
    public static string? loadText(string path)
    {
        var file = resolve(path);
        if (file is null)
        {
            Log.warning($"resource '{path}' not found under '{rootDirectory}'");
            return null;
        }
        // A named pipe would hold the start waiting for a writer, and a device such as /dev/zero
        // reads for ever: only regular files of a sane size are read.
        if (FileKinds.of(file, followLinks: true) != FileKind.REGULAR)
        {
            refuseOnce(file, $"resource '{path}' ({file}) is not a regular file (a named pipe or a device, say); it is not read");
            return null;
        }
        try
        {
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read);
            var bytes = new byte[Math.Min(stream.Length, MAX_TEXT_BYTES) + 1];
            var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
            if (read > MAX_TEXT_BYTES)
            {
                refuseOnce(file, $"resource '{path}' ({file}) is larger than {MAX_TEXT_BYTES >> 20} MB, far more than any resource the game ships; it is not read");
                return null;
            }
            // As File.ReadAllText: UTF-8 unless a byte-order mark says otherwise.
            using var reader = new StreamReader(new MemoryStream(bytes, 0, read), System.Text.Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.error($"resource '{path}' could not be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The largest text resource read: far above the largest shipped file (under 1 MB).</summary>
    public const long MAX_TEXT_BYTES = 64L << 20;

    private static readonly HashSet<string> s_refused = new(StringComparer.Ordinal);

    // Word lists are read on worker tasks, so the note of refused files is shared between threads.
    private static void refuseOnce(string file, string message)
    {
        bool first;
        lock (s_refused) first = s_refused.Add(file);
        if (first) Log.error(message);
    }

    /// <summary>True when a text resource exists at the path.</summary>
    public static bool hasText(string path) => resolve(path) is not null;

    private static string? resolve(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var root = Path.GetFullPath(rootDirectory);
        var relative = path.Replace('\\', '/').TrimStart('/');
        foreach (var ext in s_extensions)
        {
            var full = Path.GetFullPath(Path.Combine(root, relative + ext));
            // Resource paths never leave the resource folder.
            if (!full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
            if (File.Exists(full)) return full;
        }
        return null;
    }

    /// <summary>Registers the builder of an object template under its path (the latest registration wins).</summary>
    public static void registerTemplate(string path, Func<SceneObject?, SceneObject> builder) =>
        s_templates[path] = new ObjectTemplate(path, builder);

    /// <summary>The template at a path, or null (logged) when none is registered.</summary>
    public static ObjectTemplate? loadTemplate(string path)
    {
        if (s_templates.TryGetValue(path, out var t)) return t;
        Log.warning($"object template '{path}' is not registered");
        return null;
    }

    public static bool hasTemplate(string path) => s_templates.ContainsKey(path);

    /// <summary>Forgets the template at a path; true when one was registered.</summary>
    public static bool unregisterTemplate(string path) => s_templates.Remove(path);

    /// <summary>Builds a fresh copy of the template at <paramref name="path"/> under <paramref name="parent"/>; null when missing.</summary>
    public static SceneObject? instantiate(string path, SceneObject? parent = null) => loadTemplate(path)?.instantiate(parent);

    /// <summary>Nothing is cached beyond templates' builders, so there is nothing to unload.</summary>
    public static void unloadUnusedAssets() { }

    internal static void resetStatics()
    {
        s_templates.Clear();
        lock (s_refused) s_refused.Clear();
        s_root = null;
    }
}

/// <summary>An object template: code that builds a fresh copy of a screen, icon or effect.</summary>
public sealed class ObjectTemplate
{
    private readonly Func<SceneObject?, SceneObject> _builder;

    internal ObjectTemplate(string path, Func<SceneObject?, SceneObject> builder)
    {
        this.path = path;
        _builder = builder;
    }

    public string path { get; }

    /// <summary>Builds a new copy as a child of <paramref name="parent"/> (a root when null), keeping its own layout.</summary>
    public SceneObject instantiate(SceneObject? parent = null)
    {
        var o = _builder(parent);
        if (!ReferenceEquals(o.parent, parent)) o.rectTransform.setParent(parent?.rectTransform, worldPositionStays: false);
        return o;
    }
}
