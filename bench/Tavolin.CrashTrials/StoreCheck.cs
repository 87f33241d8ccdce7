using Microsoft.Data.Sqlite;
using Tavolin.Engine.Storage;

namespace Tavolin.CrashTrials;

/// <summary>What one database file left by a killed program looks like.</summary>
internal readonly record struct DatabaseFinding(bool present, string integrity, TableState? table)
{
    public bool sound => !present || integrity == "ok";
}

/// <summary>
/// Checks the databases a killed program left in its data folder. Each is checked on a copy (with
/// its log, index and journal files), so the program's next start meets the files exactly as the
/// kill left them, as a player's next start would, and nothing here checkpoints or rolls back the
/// originals.
/// </summary>
internal static class StoreCheck
{
    public const string PREFERENCES = "prefs.db";
    public const string SERVICES = "services.db";

    private static readonly string[] s_companions = ["-wal", "-shm", "-journal"];

    /// <summary>The state of a store without a file, or a file without the table yet: no keys.</summary>
    public static TableState empty { get; } = emptyState();

    /// <summary>Names in the folder that show a store was judged damaged and moved aside.</summary>
    public static List<string> movedAside(string dataFolder) =>
        Directory.EnumerateFileSystemEntries(dataFolder).Select(Path.GetFileName).Where(n => n!.Contains(".corrupt-", StringComparison.Ordinal)).Select(n => n!).ToList();

    /// <summary>Copies <paramref name="fileName"/> of <paramref name="dataFolder"/> into <paramref name="scratch"/> and checks the copy.</summary>
    public static DatabaseFinding check(string dataFolder, string fileName, string scratch, bool readTable)
    {
        var original = Path.Combine(dataFolder, fileName);
        if (!File.Exists(original)) return new DatabaseFinding(false, "absent", readTable ? empty : null);
        if (Directory.Exists(scratch)) Directory.Delete(scratch, recursive: true);
        Directory.CreateDirectory(scratch);
        var copy = Path.Combine(scratch, fileName);
        File.Copy(original, copy);
        foreach (var suffix in s_companions)
            if (File.Exists(original + suffix)) File.Copy(original + suffix, copy + suffix);

        try
        {
            // The same engine and the same way of opening as the program's store.
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = copy, Pooling = false }.ToString());
            connection.Open();
            var integrity = integrityCheck(connection);
            TableState? table = null;
            if (readTable && integrity == "ok") table = hasPreferences(connection) ? state(PreferenceTableDigest.compute(connection)) : empty;
            return new DatabaseFinding(true, integrity, table);
        }
        catch (SqliteException e)
        {
            return new DatabaseFinding(true, $"cannot be read: {e.Message}", null);
        }
    }

    private static string integrityCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check";
        using var reader = command.ExecuteReader();
        var findings = new List<string>();
        while (reader.Read()) findings.Add(reader.IsDBNull(0) ? "" : reader.GetString(0));
        return string.Join("; ", findings);
    }

    private static bool hasPreferences(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'preferences'";
        return (long)command.ExecuteScalar()! > 0;
    }

    private static TableState state((int rows, string sha256) digest) => new(digest.rows, digest.sha256);

    private static TableState emptyState()
    {
        using var connection = new SqliteConnection("Data Source=:memory:");
        connection.Open();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "CREATE TABLE preferences (key TEXT PRIMARY KEY, kind INTEGER, value)";
            command.ExecuteNonQuery();
        }
        return state(PreferenceTableDigest.compute(connection));
    }
}
