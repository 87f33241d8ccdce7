using System.Buffers.Binary;
using Microsoft.Data.Sqlite;

namespace Tavolin.Engine.Storage;

/// <summary>How opening a preference database went, and so what the store may do with the file.</summary>
internal enum OpenOutcome
{
    OPENED,

    /// <summary>Not a preference database, damaged, of a foreign schema or unreadable: move it aside and start afresh.</summary>
    DAMAGED,

    /// <summary>Written by a newer program: leave it as it is so that program still finds it.</summary>
    NEWER_VERSION,

    /// <summary>The file may be fine but cannot be used now (locked, disk full, no such folder): leave it as it is.</summary>
    UNAVAILABLE,
}

/// <summary>
/// The SQLite file behind <see cref="SqlitePreferenceStore"/>: opening with every check, the schema,
/// and writing a batch of changes in one transaction. Values only ever travel as parameters.
/// </summary>
internal sealed class PreferenceDatabase : IDisposable
{
    /// <summary>The schema this program writes. A later version that changes it bumps this and upgrades older files on open.</summary>
    internal const int SCHEMA_VERSION = 1;

    private const string UPSERT_SQL =
        "INSERT INTO preferences (key, kind, value) VALUES ($key, $kind, $value) " +
        "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";

    // The checks keep every row readable by the loader: an int or a float's bits as a 32-bit
    // integer, a string as text. Keys and strings that are not well-formed UTF-16 (a lone
    // surrogate, say from a string cut in half) would come back from UTF-8 text with U+FFFD in
    // place and could merge with other keys, so those are kept as UTF-16LE blobs; a blob key
    // never equals a text key.
    private const string CREATE_SQL = """
        CREATE TABLE schema_version (version INTEGER NOT NULL);
        CREATE TABLE preferences (
            key TEXT NOT NULL PRIMARY KEY CHECK (typeof(key) IN ('text', 'blob')),
            kind INTEGER NOT NULL CHECK (kind IN (0, 1, 2)),
            value NOT NULL CHECK (CASE kind
                WHEN 2 THEN typeof(value) IN ('text', 'blob')
                ELSE typeof(value) = 'integer' AND value BETWEEN -2147483648 AND 2147483647 END)
        );
        """;

    private static readonly byte[] s_header = "SQLite format 3\0"u8.ToArray();

    private readonly SqliteConnection _connection;

    private PreferenceDatabase(SqliteConnection connection) => _connection = connection;

    /// <summary>
    /// Opens or creates the database at <paramref name="path"/> and loads every entry into
    /// <paramref name="into"/>. Returns null with the outcome and a phrase that completes
    /// "the file ..." when it cannot be used; the file is then closed and unchanged.
    /// </summary>
    public static PreferenceDatabase? open(string path, int busyTimeoutSeconds, PreferenceTable into, out OpenOutcome outcome, out string problem)
    {
        into.clear();
        problem = checkHeader(path, out outcome);
        if (outcome != OpenOutcome.OPENED) return null;

        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, and a file that is
            // still open can be neither moved aside nor trusted to be flushed.
            Pooling = false,
            // Another copy of the game holding the write lock is waited for this long.
            DefaultTimeout = busyTimeoutSeconds,
        }.ToString());
        outcome = OpenOutcome.UNAVAILABLE;
        try
        {
            connection.Open();
            problem = prepare(connection, path, into, out outcome);
        }
        catch (SqliteException e)
        {
            outcome = classify(e, path);
            problem = outcome == OpenOutcome.DAMAGED
                ? $"cannot be read as a database ({e.Message.TrimEnd('.')})"
                : $"cannot be opened now ({e.Message.TrimEnd('.')})";
        }
        finally
        {
            // Also when something unforeseen is thrown: the caller must be able to move the file.
            if (outcome != OpenOutcome.OPENED)
            {
                into.clear();
                connection.Dispose();
            }
        }
        return outcome == OpenOutcome.OPENED ? new PreferenceDatabase(connection) : null;
    }

    /// <summary>Writes one batch in one transaction: first the delete-all when asked, then each change (null deletes). All or nothing.</summary>
    /// <exception cref="SqliteException">The write failed; nothing of the batch was written.</exception>
    public void write(bool deleteAll, Dictionary<string, PreferenceValue?> changes)
    {
        using var transaction = _connection.BeginTransaction();
        if (deleteAll) execute(_connection, "DELETE FROM preferences", transaction);

        using var upsert = _connection.CreateCommand();
        upsert.Transaction = transaction;
        upsert.CommandText = UPSERT_SQL;
        var upsertKey = upsert.Parameters.Add("$key", SqliteType.Text);
        var upsertKind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        var upsertValue = upsert.Parameters.Add("$value", SqliteType.Integer);

        using var delete = _connection.CreateCommand();
        delete.Transaction = transaction;
        delete.CommandText = "DELETE FROM preferences WHERE key = $key";
        var deleteKey = delete.Parameters.Add("$key", SqliteType.Text);

        foreach (var (key, change) in changes)
        {
            if (change is { } value)
            {
                bindText(upsertKey, key);
                upsertKind.Value = (int)value.kind;
                if (value.kind == PreferenceKind.STRING)
                {
                    bindText(upsertValue, value.text!);
                }
                else
                {
                    upsertValue.SqliteType = SqliteType.Integer;
                    upsertValue.Value = value.bits;
                }
                upsert.ExecuteNonQuery();
            }
            else
            {
                bindText(deleteKey, key);
                delete.ExecuteNonQuery();
            }
        }
        transaction.Commit();
    }

    public void Dispose() => _connection.Dispose();

    /// <summary>Refuses, before SQLite touches it, a file that does not even start like a database, so such a file is moved aside byte for byte as it was.</summary>
    private static string checkHeader(string path, out OpenOutcome outcome)
    {
        outcome = OpenOutcome.OPENED;
        if (Directory.Exists(path))
        {
            outcome = OpenOutcome.UNAVAILABLE;
            return "is a folder, not a database file";
        }
        if (!File.Exists(path)) return "";
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            // SQLite takes an empty file as an empty database; it gets the schema like a new one.
            if (stream.Length == 0) return "";
            Span<byte> header = stackalloc byte[16];
            var read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
            if (read == header.Length && header.SequenceEqual(s_header)) return "";
            outcome = OpenOutcome.DAMAGED;
            return "is not a preference database (it does not start with an SQLite header)";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = OpenOutcome.DAMAGED;
            return $"cannot be read ({e.Message.TrimEnd('.')})";
        }
    }

    /// <summary>Checks the file, sets the journal, creates or verifies the schema and loads the entries.</summary>
    private static string prepare(SqliteConnection connection, string path, PreferenceTable into, out OpenOutcome outcome)
    {
        outcome = OpenOutcome.DAMAGED;
        var integrity = integrityProblem(connection);
        if (integrity != null) return $"is damaged (integrity check: {integrity})";

        var tables = new List<string>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite\\_%' ESCAPE '\\'";
            using var reader = command.ExecuteReader();
            while (reader.Read()) tables.Add(reader.GetString(0));
        }

        if (tables.Count > 0)
        {
            var schemaProblem = checkSchema(connection, tables, out var version);
            if (schemaProblem != null) return schemaProblem;
            if (version > SCHEMA_VERSION)
            {
                outcome = OpenOutcome.NEWER_VERSION;
                return $"was written by a newer version of the program (schema version {version}, this one knows up to {SCHEMA_VERSION})";
            }
            // A file of an older schema version is upgraded here, one step per version, once there is more than one.
        }

        // WAL: a save appends its transaction to the log and commits with one sync, and a killed
        // program leaves either the whole transaction or none of it.
        var journal = scalar(connection, "PRAGMA journal_mode = WAL") as string;
        if (!string.Equals(journal, "wal", StringComparison.OrdinalIgnoreCase))
            Log.warning($"Preferences: {path} cannot use write-ahead logging (journal mode '{journal}'); saves still commit whole.");
        // FULL rather than NORMAL: in WAL mode NORMAL already survives a killed process (the commit
        // is in the system's file cache when save() returns), but it may lose the last saves on a
        // power cut or a system crash. Saves come at a few moments of play, never per frame, so one
        // sync of the log per save is cheap and makes a returned save() durable for those too.
        execute(connection, "PRAGMA synchronous = FULL", null);

        if (tables.Count == 0)
        {
            using var transaction = connection.BeginTransaction();
            execute(connection, CREATE_SQL, transaction);
            execute(connection, $"INSERT INTO schema_version (version) VALUES ({SCHEMA_VERSION})", transaction);
            transaction.Commit();
        }

        var skipped = load(connection, into);
        if (skipped > 0)
            Log.warning($"Preferences: {path} holds {skipped} {(skipped == 1 ? "entry" : "entries")} this program cannot read; they are ignored and left in the file.");
        outcome = OpenOutcome.OPENED;
        return "";
    }

    /// <summary>Null when the file passes SQLite's integrity check; otherwise its first finding and how many more there are.</summary>
    private static string? integrityProblem(SqliteConnection connection)
    {
        var findings = new List<string>();
        using (var command = connection.CreateCommand())
        {
            // Stops after a few findings: one is enough to refuse the file, and a badly damaged
            // file would otherwise list every page.
            command.CommandText = "PRAGMA integrity_check(20)";
            using var reader = command.ExecuteReader();
            while (reader.Read())
                foreach (var line in (reader.IsDBNull(0) ? "" : reader.GetString(0)).Split('\n'))
                    if (line.Length > 0 && !line.StartsWith("***", StringComparison.Ordinal)) findings.Add(line.Trim());
        }
        if (findings is ["ok"]) return null;
        if (findings.Count == 0) return "no answer";
        return findings.Count == 1 ? findings[0] : $"{findings[0]}, and {findings.Count - 1} more findings";
    }

    /// <summary>Null when the tables are this store's; otherwise what is wrong with them.</summary>
    private static string? checkSchema(SqliteConnection connection, List<string> tables, out long version)
    {
        version = 0;
        if (!tables.Contains("schema_version") || !tables.Contains("preferences"))
            return $"does not hold preferences (its tables are: {string.Join(", ", tables)})";

        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT typeof(version), version FROM schema_version";
            using var reader = command.ExecuteReader();
            if (!reader.Read() || reader.GetString(0) != "integer")
                return "has no readable schema version";
            version = reader.GetInt64(1);
            if (reader.Read()) return "has more than one schema version";
        }
        if (version < 1) return $"has an impossible schema version ({version})";
        if (version > SCHEMA_VERSION) return null;

        var columns = new List<(string name, long primaryKey)>();
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "SELECT name, pk FROM pragma_table_info('preferences') ORDER BY cid";
            using var reader = command.ExecuteReader();
            while (reader.Read()) columns.Add((reader.GetString(0), reader.GetInt64(1)));
        }
        if (columns is not [("key", 1), ("kind", 0), ("value", 0)])
            return $"has a preferences table of another shape (columns: {string.Join(", ", columns.Select(c => c.name))})";
        return null;
    }

    /// <summary>Loads every entry; returns how many rows did not fit a known type and were passed over.</summary>
    private static int load(SqliteConnection connection, PreferenceTable into)
    {
        var skipped = 0;
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT typeof(key), key, kind, typeof(value), value FROM preferences";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = readText(reader, 0);
            if (key == null || reader.IsDBNull(2))
            {
                skipped++;
                continue;
            }
            var kind = reader.GetInt64(2);
            var storage = reader.GetString(3);
            if (kind == (long)PreferenceKind.STRING && readText(reader, 3) is { } text)
            {
                into.set(key, PreferenceValue.ofString(text));
            }
            else if (storage == "integer" && reader.GetInt64(4) is >= int.MinValue and <= int.MaxValue
                && kind is (long)PreferenceKind.INT or (long)PreferenceKind.FLOAT)
            {
                var bits = (int)reader.GetInt64(4);
                into.set(key, kind == (long)PreferenceKind.INT ? PreferenceValue.ofInt(bits) : PreferenceValue.ofFloatBits(bits));
            }
            else
            {
                skipped++;
            }
        }
        return skipped;
    }

    /// <summary>Binds well-formed text as text and anything else as its UTF-16LE bytes, so every string comes back as it was.</summary>
    private static void bindText(SqliteParameter parameter, string text)
    {
        if (isWellFormedUtf16(text))
        {
            parameter.SqliteType = SqliteType.Text;
            parameter.Value = text;
        }
        else
        {
            parameter.SqliteType = SqliteType.Blob;
            // Code unit by code unit: the encoders would put U+FFFD in place of a lone surrogate.
            var bytes = new byte[text.Length * 2];
            for (var i = 0; i < text.Length; i++) BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(i * 2), text[i]);
            parameter.Value = bytes;
        }
    }

    /// <summary>The string in the column whose storage class is in column <paramref name="typeColumn"/> and whose value follows it, or null when it holds no string.</summary>
    private static string? readText(SqliteDataReader reader, int typeColumn)
    {
        switch (reader.GetString(typeColumn))
        {
            case "text":
                return reader.GetString(typeColumn + 1);
            case "blob":
                var bytes = reader.GetFieldValue<byte[]>(typeColumn + 1);
                if (bytes.Length % 2 != 0) return null;
                return string.Create(bytes.Length / 2, bytes, static (chars, source) =>
                {
                    for (var i = 0; i < chars.Length; i++) chars[i] = (char)BinaryPrimitives.ReadUInt16LittleEndian(source.AsSpan(i * 2));
                });
            default:
                return null;
        }
    }

    private static bool isWellFormedUtf16(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (!char.IsSurrogate(text[i])) continue;
            if (!char.IsHighSurrogate(text[i]) || i + 1 == text.Length || !char.IsLowSurrogate(text[i + 1])) return false;
            i++;
        }
        return true;
    }

    /// <summary>A failure of the file itself is DAMAGED; a failure of the moment (locks, memory, a full disk, a missing file) is not.</summary>
    private static OpenOutcome classify(SqliteException e, string path)
    {
        const int BUSY = 5, LOCKED = 6, NOMEM = 7, READONLY = 8, INTERRUPT = 9, FULL = 13;
        if (!File.Exists(path)) return OpenOutcome.UNAVAILABLE;
        return (e.SqliteErrorCode & 0xFF) switch
        {
            BUSY or LOCKED or NOMEM or READONLY or INTERRUPT or FULL => OpenOutcome.UNAVAILABLE,
            _ => OpenOutcome.DAMAGED,
        };
    }

    private static object? scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void execute(SqliteConnection connection, string sql, SqliteTransaction? transaction)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
