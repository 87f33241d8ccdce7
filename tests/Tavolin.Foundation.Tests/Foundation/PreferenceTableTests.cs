using System.Reflection;
using Tavolin.Engine.Storage;
using Tavolin.Foundation;

namespace Tavolin.Tests.Foundation;

/// <summary>
/// The subsystems' preference tables against stores the game wrote before the tables existed: real
/// play of the rounds edition, and a few games of each edition. Every entry must belong to exactly one
/// row, and reading it through the row and writing it back must leave the stored form as it was.
/// </summary>
public sealed class PreferenceTableTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "tavolin-tables-" + Guid.NewGuid().ToString("N"));
    private SqlitePreferenceStore? _store;

    public void Dispose()
    {
        _store?.Dispose();
        Preferences.current = new MemoryPreferenceStore();
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>Every row of every table: the static fields of the game's types that hold one.</summary>
    internal static IReadOnlyList<(string owner, PreferenceRow row)> allRows()
    {
        var rows = new List<(string, PreferenceRow)>();
        foreach (var type in typeof(GameRoot).Assembly.GetTypes())
        {
            if (type.ContainsGenericParameters) continue;
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!typeof(PreferenceRow).IsAssignableFrom(field.FieldType)) continue;
                if (field.GetValue(null) is PreferenceRow row) rows.Add(($"{type.Name}.{field.Name}", row));
            }
        }
        return rows;
    }

    public static TheoryData<string> STORES => new(
        "marathon-long-clock",  // half an hour of a real player's rounds
        "rounds", "numbers", "shapes", "words");

    [Theory]
    [MemberData(nameof(STORES))]
    public void every_entry_of_a_store_written_before_belongs_to_one_row_and_reads_and_writes_back_unchanged(string name)
    {
        Directory.CreateDirectory(_folder);
        string path = Path.Combine(_folder, "prefs.db");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Foundation", "Fixtures", "stores", name + ".db"), path);
        _store = new SqlitePreferenceStore(path);
        Preferences.current = _store;
        var rows = allRows();

        var before = _store.entryForms();
        Assert.True(before.Count > 10, $"the store '{name}' holds {before.Count} entries");
        var faults = new List<string>();
        foreach (var (key, form) in before)
        {
            string plain = EncryptedPreferences.decrypt(key) ?? key;
            bool enciphered = plain != key && EncryptedPreferences.encrypt(plain) == key;
            var road = enciphered ? PreferenceRoad.ENCRYPTED : PreferenceRoad.PLAIN;
            var claims = rows.Where(r => r.row.road == road && r.row.keyOf(plain) is not null).ToList();
            if (claims.Count != 1)
            {
                faults.Add($"{road} '{plain}' ({shorten(form)}) belongs to {(claims.Count == 0 ? "no row" : string.Join(", ", claims.Select(c => c.owner)))}");
                continue;
            }
            var row = claims[0].row;
            string rowKey = row.keyOf(plain)!;
            if (!row.writeBoxed(rowKey, row.readBoxed(rowKey))) faults.Add($"'{plain}' could not be written back");
        }

        Assert.True(faults.Count == 0, $"{faults.Count} of {before.Count} entries of '{name}':\n" + string.Join("\n", faults));
        Assert.Equal(before, _store.entryForms());
    }

    [Fact]
    public void every_single_row_has_its_own_key_and_a_form_its_road_allows()
    {
        var rows = allRows();
        Assert.NotEmpty(rows);
        var singles = rows.Where(r => r.row is not null && r.row.GetType().GetGenericTypeDefinition() == typeof(StoredPreference<>)).ToList();
        var twice = singles.GroupBy(r => (r.row.name, r.row.road)).Where(g => g.Count() > 1).Select(g => string.Join(" and ", g.Select(r => r.owner)));
        Assert.Empty(twice);
        // No family claims a fixed row's key: each stored value has one row.
        var families = rows.Except(singles).ToList();
        var overlaps = from s in singles
                       from f in families
                       where f.row.road == s.row.road && f.row.keyOf(s.row.name) is not null
                       select $"{f.owner} owns {s.owner}'s key '{s.row.name}'";
        Assert.Empty(overlaps);
    }

    private static string shorten(string form) => form.Length > 40 ? form[..40] + "…" : form;
}
