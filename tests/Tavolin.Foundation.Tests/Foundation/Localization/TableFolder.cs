using Tavolin.Engine.Resources;

namespace Tavolin.Tests.Foundation.Localization;

/// <summary>A resource folder of its own for one test: tables written into it, the engine pointed at it, removed afterwards.</summary>
internal sealed class TableFolder : IDisposable
{
    public TableFolder()
    {
        root = Path.Combine(Path.GetTempPath(), "tavolin-tables-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        Resources.rootDirectory = root;
    }

    public string root { get; }

    /// <summary>Writes the text as the resource at the path (".json" added).</summary>
    public void write(string resourcePath, string text)
    {
        var file = Path.Combine(root, resourcePath + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>Writes the English table from short keys and texts.</summary>
    public void writeEnglish(params (string shortKey, string text)[] entries) =>
        write("Localizations/en_US/en_US", toJson(entries));

    public static string toJson(params (string shortKey, string text)[] entries)
    {
        var table = new Dictionary<string, string>();
        foreach (var (key, text) in entries) table["com.quillory.tavolin." + key] = text;
        return System.Text.Json.JsonSerializer.Serialize(table);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder is harmless.
        }
    }
}
