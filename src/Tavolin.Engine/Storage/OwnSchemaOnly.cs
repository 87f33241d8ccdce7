using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tavolin.Engine.Storage;

/// <summary>
/// Keeps a database file to the tables this program made. Neither store ever makes a trigger, a view
/// or an index of its own, so one found in a file was put there by someone else; a trigger would run
/// its own statements on every save (empty the table, or loop until the start hangs). They are
/// dropped, the rows kept, before anything is written.
/// </summary>
public static class OwnSchemaOnly
{
    /// <summary>
    /// Limits what any statement on <paramref name="connection"/> may set off, in case a file gains
    /// such objects while open: triggers nest at most one deep, and functions with side effects may
    /// not be called from the schema.
    /// </summary>
    public static void limit(SqliteConnection connection)
    {
        var db = connection.Handle!;
        raw.sqlite3_limit(db, raw.SQLITE_LIMIT_TRIGGER_DEPTH, 1);
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA trusted_schema = OFF";
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Drops every trigger, view and hand-made index in one transaction. Returns what was dropped
    /// ("trigger wipe, view v"), or null when there was nothing.
    /// </summary>
    /// <exception cref="SqliteException">The file could not be changed (locked, read-only); nothing was dropped.</exception>
    public static string? dropForeignObjects(SqliteConnection connection)
    {
        var found = new List<(string type, string name)>();
        using (var list = connection.CreateCommand())
        {
            // An index SQLite makes for a key has no statement of its own and is kept. Triggers go first.
            list.CommandText = """
                SELECT type, name FROM sqlite_schema
                WHERE type IN ('trigger', 'view') OR (type = 'index' AND sql IS NOT NULL)
                ORDER BY CASE type WHEN 'trigger' THEN 0 WHEN 'view' THEN 1 ELSE 2 END, name
                """;
            using var reader = list.ExecuteReader();
            while (reader.Read()) found.Add((reader.GetString(0), reader.GetString(1)));
        }
        if (found.Count == 0) return null;
        using var transaction = connection.BeginTransaction();
        foreach (var (type, name) in found)
        {
            using var drop = connection.CreateCommand();
            drop.Transaction = transaction;
            // A name cannot be a parameter: it is quoted as an identifier, any quote in it doubled.
            drop.CommandText = $"DROP {type.ToUpperInvariant()} IF EXISTS \"{name.Replace("\"", "\"\"")}\"";
            drop.ExecuteNonQuery();
        }
        transaction.Commit();
        return string.Join(", ", found.Select(f => $"{f.type} {f.name}"));
    }
}
