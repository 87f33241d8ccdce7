using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;
using Tavolin.Engine.Storage;

namespace Tavolin.Services;

/// <summary>
/// The one SQLite database behind the local stand-ins that keep records (reminders, the daily-challenge
/// board, game-service scores, the social network): "services.db" in the data folder, or a private
/// memory database when there is no folder. Every statement takes its values as parameters.
/// <para>
/// A file shown to be bad itself (not a database, damaged, holding none of the services' tables, or one
/// of their tables in another shape) is renamed to <c>services.db.corrupt-N</c> beside it and a new one
/// is started. A file that only cannot be used now (locked by another program, a folder in its place)
/// is left as it is and the stand-ins carry on in memory; a read-only one is read into memory, so its
/// records still show. Each is said once.
/// </para>
/// </summary>
public static partial class LocalServicesDatabase
{
    public const string FILE_NAME = "services.db";

    // How long opening waits for another program that holds the file: the game is starting meanwhile.
    private const int BUSY_TIMEOUT_SECONDS = 2;

    private static SqliteConnection? s_connection;
    private static string? s_openedFor;
    // True while the connection is the file itself, not a memory stand-in for it.
    private static bool s_fileBacked;
    private static readonly List<string> s_schema = new();

    static LocalServicesDatabase() => EngineStatics.registerReset(close);

    /// <summary>Adds a table (or index) statement, run once on every database opened from now on and at once on the open one.</summary>
    public static void ensureSchema(string createStatement)
    {
        if (s_schema.Contains(createStatement)) return;
        s_schema.Add(createStatement);
        if (s_connection is null) return;
        if (prepareTable(s_connection, createStatement) is not { } problem) return;
        // A table of another shape found only now: the file is replaced as at opening.
        var file = s_openedFor;
        bool onDisk = s_fileBacked;
        close();
        s_connection = file is not null && onDisk ? replaceDamaged(file, problem) : withSchema(openMemory());
        s_openedFor = file;
        s_fileBacked = onDisk && !isMemory(s_connection);
    }

    /// <summary>The open connection for the current data folder; reopened when the folder changed.</summary>
    public static SqliteConnection connection
    {
        get
        {
            var file = ServicesDataFolder.fileIn(FILE_NAME);
            if (s_connection is not null && s_openedFor == file) return s_connection;
            close();
            s_connection = open(file);
            s_openedFor = file;
            s_fileBacked = file is not null && !isMemory(s_connection);
            return s_connection;
        }
    }

    /// <summary>A command on the connection with its parameters bound by name ("$name").</summary>
    public static SqliteCommand command(string sql, params (string name, object? value)[] parameters)
    {
        var c = connection.CreateCommand();
        c.CommandText = sql;
        foreach (var (name, value) in parameters) c.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return c;
    }

    public static int execute(string sql, params (string name, object? value)[] parameters)
    {
        using var c = command(sql, parameters);
        return c.ExecuteNonQuery();
    }

    private static SqliteConnection open(string? file)
    {
        if (file is null) return withSchema(openMemory());
        if (Directory.Exists(file))
        {
            Log.error($"services: the local services database {file} is a folder, not a database file; it is left as it is, and the services keep their records in memory this run");
            return withSchema(openMemory());
        }
        // SQLite would wait for ever on a pipe, at the file or at its journal or log beside it.
        foreach (var name in DamagedDatabaseFile.companionSuffixes.Select(suffix => file + suffix).Prepend(file))
        {
            if (!FileKinds.notARegularFile(name)) continue;
            Log.error($"services: the local services database {file} {(name == file ? "is" : $"has '{Path.GetFileName(name)}' beside it, which is")} not a regular file (a named pipe or a device, say); "
                + "it is left as it is, and the services keep their records in memory this run");
            return withSchema(openMemory());
        }
        var (connection, problem, damaged) = tryOpen(file);
        if (connection is not null) return connection;
        if (damaged) return replaceDamaged(file, problem);
        Log.error($"services: the local services database {file} {problem}; it is left as it is, and the services keep their records in memory this run");
        return withSchema(openMemory());
    }

    /// <summary>
    /// Opens the file and proves it: SQLite's quick check, none but the services' tables missing, each
    /// of theirs in its own shape. A read-only file comes back as a memory copy of it. Null, with what
    /// is wrong (completing "the file ...") and whether that is the file's own fault, when it cannot be used.
    /// </summary>
    private static (SqliteConnection? connection, string problem, bool damaged) tryOpen(string file)
    {
        var onDisk = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false, DefaultTimeout = BUSY_TIMEOUT_SECONDS }.ToString());
        try
        {
            onDisk.Open();
            OwnSchemaOnly.limit(onDisk);
            if (checkProblem(onDisk) is { } damage)
            {
                onDisk.Dispose();
                return (null, damage, true);
            }
            // Every table is checked before any is made, so a file that is refused was never written to.
            foreach (var statement in s_schema)
            {
                if (shapeProblem(onDisk, statement) is not { } shape) continue;
                onDisk.Dispose();
                return (null, shape, true);
            }
            var connection = onDisk;
            if (raw.sqlite3_db_readonly(onDisk.Handle, "main") == 1)
            {
                connection = openMemory();
                onDisk.BackupDatabase(connection);
                onDisk.Dispose();
                Log.error($"services: the local services database {file} is read-only; its records are read, and what the services record this run is kept in memory only");
            }
            OwnSchemaOnly.limit(connection);
            if (OwnSchemaOnly.dropForeignObjects(connection) is { } dropped)
                Log.warning($"services: the local services database {file} held schema objects the services never make ({dropped}); they were removed and every record kept");
            return (withSchema(connection), "", false);
        }
        catch (SqliteException e)
        {
            onDisk.Dispose();
            bool damaged = File.Exists(file) && (e.SqliteErrorCode & 0xFF) is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB;
            var why = e.Message.TrimEnd('.');
            return (null, damaged ? $"cannot be read as a database ({why})" : $"cannot be opened now ({why})", damaged);
        }
    }

    /// <summary>Null when the file passes SQLite's quick check and holds some of the services' tables (or none at all); otherwise what is wrong.</summary>
    private static string? checkProblem(SqliteConnection connection)
    {
        using (var check = connection.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check(5)";
            var findings = new List<string>();
            using var reader = check.ExecuteReader();
            while (reader.Read()) findings.Add(reader.IsDBNull(0) ? "" : reader.GetString(0));
            if (findings is not ["ok"]) return $"is damaged (check: {string.Join("; ", findings)})";
        }
        var tables = new List<string>();
        using (var list = connection.CreateCommand())
        {
            list.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite\\_%' ESCAPE '\\'";
            using var reader = list.ExecuteReader();
            while (reader.Read()) tables.Add(reader.GetString(0));
        }
        var ours = s_schema.Select(tableOf).Where(t => t is not null).ToHashSet(StringComparer.OrdinalIgnoreCase);
        if (tables.Count > 0 && ours.Count > 0 && !tables.Any(ours.Contains))
            return $"does not hold the services' records (its tables are: {string.Join(", ", tables)})";
        return null;
    }

    /// <summary>Runs a schema statement unless the table it makes is already there in another shape; then says what is wrong and writes nothing.</summary>
    private static string? prepareTable(SqliteConnection on, string statement)
    {
        if (shapeProblem(on, statement) is { } problem) return problem;
        run(on, statement);
        return null;
    }

    /// <summary>Null unless the statement makes a table that is already there with other columns.</summary>
    private static string? shapeProblem(SqliteConnection on, string statement)
    {
        if (tableOf(statement) is not { } table) return null;
        var found = columnsOf(on, table);
        if (found.Count == 0) return null;
        using var reference = openMemory();
        run(reference, statement);
        return found.SequenceEqual(columnsOf(reference, table), StringComparer.OrdinalIgnoreCase)
            ? null
            : $"has a {table} table of another shape (columns: {string.Join(", ", found)})";
    }

    private static List<string> columnsOf(SqliteConnection on, string table)
    {
        using var c = on.CreateCommand();
        c.CommandText = "SELECT name FROM pragma_table_info($table) ORDER BY cid";
        c.Parameters.AddWithValue("$table", table);
        var names = new List<string>();
        using var r = c.ExecuteReader();
        while (r.Read()) names.Add(r.GetString(0));
        return names;
    }

    private static string? tableOf(string statement) =>
        CreateTablePattern().Match(statement) is { Success: true } m ? m.Groups[1].Value : null;

    [GeneratedRegex(@"^\s*CREATE\s+TABLE\s+(?:IF\s+NOT\s+EXISTS\s+)?([A-Za-z_][A-Za-z0-9_]*)", RegexOptions.IgnoreCase)]
    private static partial Regex CreateTablePattern();

    /// <summary>Moves the damaged file (and its companions) aside and starts a new one; memory when either step fails. Says once what happened.</summary>
    private static SqliteConnection replaceDamaged(string file, string problem)
    {
        if (DamagedDatabaseFile.moveAside(file, out var moveProblem) is not { } target)
        {
            Log.error($"services: the local services database {file} {problem}, and it could not be moved aside ({moveProblem}); it is left as it is, and the services keep their records in memory this run");
            return withSchema(openMemory());
        }
        var (fresh, freshProblem, _) = tryOpen(file);
        if (fresh is null)
        {
            Log.error($"services: the local services database {file} {problem}; it was moved to {target}, but a new one could not be made ({freshProblem}); the services keep their records in memory this run");
            return withSchema(openMemory());
        }
        Log.error($"services: the local services database {file} {problem}; it was moved to {target} and a new, empty one was started");
        return fresh;
    }

    private static bool isMemory(SqliteConnection connection) => connection.ConnectionString.Contains(":memory:", StringComparison.Ordinal);

    private static SqliteConnection openMemory()
    {
        var memory = new SqliteConnection("Data Source=:memory:");
        memory.Open();
        return memory;
    }

    private static SqliteConnection withSchema(SqliteConnection connection)
    {
        foreach (var statement in s_schema) run(connection, statement);
        return connection;
    }

    private static void run(SqliteConnection on, string sql)
    {
        using var c = on.CreateCommand();
        c.CommandText = sql;
        c.ExecuteNonQuery();
    }

    /// <summary>Closes the database; the next use opens it again.</summary>
    public static void close()
    {
        s_connection?.Dispose();
        s_connection = null;
        s_openedFor = null;
        s_fileBacked = false;
    }
}
