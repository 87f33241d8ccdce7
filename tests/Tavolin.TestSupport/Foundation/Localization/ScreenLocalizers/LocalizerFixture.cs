using System.Reflection;
using System.Text.Json;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Text;
using Tavolin.Foundation.Localization;
using Tavolin.Foundation.Localization.ScreenLocalizers;

namespace Tavolin.Tests.Foundation.Localization.ScreenLocalizers;

/// <summary>A second language for the tests: the English table with every text marked, optionally in a font of its own.</summary>
internal sealed class MarkedLanguage(string? font = null) : Language
{
    public const string ID = "MARKED_LANG_ID";
    public const string PATH = "Localizations/xx_XX/xx_XX";
    public const string MARK = "»";

    public override string getLanguageId() => ID;
    public override string getLanguageNameLocalizationKey() => "Marked";
    public override string? getDefaultFontToBeUsed() => font;
    public override string getLocalizationFilePath() => PATH;
    public override IReadOnlyList<SystemLanguage> getCorrespondingSystemLanguages() => Array.Empty<SystemLanguage>();
}

/// <summary>
/// The game root in English, its texts read from a resource folder holding a copy of the English
/// table beside the marked language's (the only text resources the root reads in this edition).
/// </summary>
internal sealed class LocalizerFixture : IDisposable
{
    public readonly HeadlessHost host;
    public readonly SceneObject canvas;
    /// <summary>The shipped English table, full key to text.</summary>
    public readonly Dictionary<string, string> englishTable;
    private readonly string _resources;

    public LocalizerFixture(int? seed = null)
    {
        _resources = Path.Combine(Path.GetTempPath(), "tavolin-localizer-tests-" + Guid.NewGuid().ToString("N"));
        englishTable = writeTables(_resources);
        (host, canvas) = GameHost.startGame(seed, resources: _resources, beforeRoot: static () => LocalizationManager.systemLanguage = SystemLanguage.ENGLISH);
    }

    /// <summary>
    /// Writes the shipped English table and its marked copy under the resource folder's localizations
    /// and returns the English table.
    /// </summary>
    public static Dictionary<string, string> writeTables(string resources)
    {
        var english = Path.Combine(AppContext.BaseDirectory, "Resources", "Localizations", "en_US", "en_US.json");
        Directory.CreateDirectory(Path.Combine(resources, "Localizations", "en_US"));
        Directory.CreateDirectory(Path.Combine(resources, "Localizations", "xx_XX"));
        File.Copy(english, Path.Combine(resources, "Localizations", "en_US", "en_US.json"));
        var table = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(english))!;
        File.WriteAllText(Path.Combine(resources, "Localizations", "xx_XX", "xx_XX.json"), JsonSerializer.Serialize(table.ToDictionary(e => e.Key, e => MarkedLanguage.MARK + e.Value)));
        return table;
    }

    /// <summary>The English text of a short key.</summary>
    public static string english(string shortKey)
    {
        var text = LocalizationManager.getLocalizedTextForCurrentLanguage(shortKey);
        Assert.False(string.IsNullOrEmpty(text), $"'{shortKey}' has an English text");
        return text;
    }

    /// <summary>The English text of a key whatever language is current (read from the English table file).</summary>
    public static string englishOf(string shortKey)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Resources", "Localizations", "en_US", "en_US.json");
        var table = JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;
        return table[LocalizationManager.getFullLocalizationKey(shortKey)];
    }

    /// <summary>A screen with the localizer, every label field and list filled with fresh labels (two per list).</summary>
    public T screenWith<T>() where T : BaseScreenLocalizer, new() => (T)screenWith(typeof(T));

    public BaseScreenLocalizer screenWith(Type type)
    {
        var screen = new SceneObject(type.Name + " Screen", canvas);
        var localizer = (BaseScreenLocalizer)screen.addComponent(type);
        foreach (var field in labelFields(type))
        {
            if (field.FieldType == typeof(Label))
                field.SetValue(localizer, new SceneObject(field.Name, screen).addComponent<Label>());
            else
                field.SetValue(localizer, new[] { new SceneObject(field.Name + " 1", screen).addComponent<Label>(), new SceneObject(field.Name + " 2", screen).addComponent<Label>() });
        }
        return localizer;
    }

    public static IEnumerable<FieldInfo> labelFields(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(Label) || f.FieldType == typeof(Label[]));

    /// <summary>Every label the localizer holds, with the field it came from.</summary>
    public static List<(string field, Label label)> labelsOf(BaseScreenLocalizer localizer)
    {
        var list = new List<(string, Label)>();
        foreach (var field in labelFields(localizer.GetType()))
        {
            switch (field.GetValue(localizer))
            {
                case Label label: list.Add((field.Name, label)); break;
                case Label[] labels: list.AddRange(labels.Select(l => (field.Name, l))); break;
            }
        }
        return list;
    }

    public void Dispose()
    {
        host.Dispose();
        try
        {
            Directory.Delete(_resources, recursive: true);
        }
        catch (IOException)
        {
            // A leftover folder in the temporary directory harms nothing.
        }
    }
}
