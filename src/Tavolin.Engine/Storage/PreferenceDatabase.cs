using System.Buffers.Binary;
using Microsoft.Data.Sqlite;
using SQLitePCL;
using Tavolin.Engine.Hosting;

namespace Tavolin.Engine.Storage;

/// <summary>How opening a preference database went, and so what the store may do with the file.</summary>
internal enum OpenOutcome
{
    OPENED,

    /// <summary>Shown to be bad itself (not a database, damaged, failed the integrity or the schema check): move it aside and start afresh.</summary>
    DAMAGED,

    /// <summary>Written by a newer program: leave it as it is so that program still finds it.</summary>
    NEWER_VERSION,

    /// <summary>
    /// The file may be fine but cannot be used now (locked, disk full, read-only, an I/O error, a
    /// companion file it cannot make, not a regular file): leave it as it is.
    /// </summary>
    UNAVAILABLE,

    /// <summary>
    /// The file is there but this program may not write it or its folder (a read-only file, folder or
    /// mount): its entries can still be read without writing anything, and nothing is saved.
    /// </summary>
    READ_ONLY,
}

/// <summary>
/// What <see cref="PreferenceDatabase.open"/> found. <see cref="problem"/> completes "the file ..."
/// when the file cannot be used; <see cref="salvaged"/> holds the entries that could still be read
/// from a damaged file of this store's schema, or is null when there was nothing to read them from.
/// </summary>
internal readonly record struct OpenResult(PreferenceDatabase? database, OpenOutcome outcome, string problem, PreferenceTable? salvaged);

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

    // The files moved aside whose entries this store has taken in, so a start never takes them twice
    // and one that finds a file not yet taken in (the last start was killed midway) takes it then.
    // Made with the first such record; a file without it has taken in none.
    private const string SALVAGED_SQL = "CREATE TABLE IF NOT EXISTS salvaged_files (name TEXT NOT NULL)";

    private static readonly byte[] s_header = "SQLite format 3\0"u8.ToArray();

    private readonly SqliteConnection _connection;

    private PreferenceDatabase(SqliteConnection connection) => _connection = connection;

    /// <summary>
    /// Opens or creates the database at <paramref name="path"/> and loads every entry into
    /// <paramref name="into"/>. When the file cannot be used the result has no database, the file
    /// is closed and unchanged, and <paramref name="into"/> is empty.
    /// </summary>
    public static OpenResult open(string path, int busyTimeoutSeconds, PreferenceTable into)
    {
        into.clear();
        var problem = checkFile(path, out var outcome);
        if (outcome != OpenOutcome.OPENED) return new OpenResult(null, outcome, problem, null);

        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, and a file that is
            // still open can be neither moved aside nor trusted to be flushed.
            Pooling = false,
            // Opening waits this long for another copy of the game that holds the write lock.
            // Saves never wait: see tryWrite.
            DefaultTimeout = busyTimeoutSeconds,
        }.ToString());
        outcome = OpenOutcome.UNAVAILABLE;
        PreferenceTable? salvaged = null;
        try
        {
            connection.Open();
            OwnSchemaOnly.limit(connection);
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
                if (outcome == OpenOutcome.DAMAGED) salvaged = salvage(connection);
                connection.Dispose();
            }
        }
        return outcome == OpenOutcome.OPENED
            ? new OpenResult(new PreferenceDatabase(connection), outcome, "", null)
            : new OpenResult(null, outcome, problem, salvaged);
    }

    /// <summary>
    /// Writes one batch in one transaction: first the delete-all when asked, then each change (null
    /// deletes). All or nothing. Returns false at once, having written nothing, when another
    /// connection holds the write lock: a save must never hold up a frame waiting for it.
    /// <paramref name="beforeCommit"/>, when given, runs once the batch is written and the
    /// transaction is about to commit, when <see cref="describe"/> reads what the commit will hold.
    /// <paramref name="salvagedNames"/> (files moved aside) are recorded as taken in with the batch.
    /// </summary>
    /// <exception cref="SqliteException">The write failed; nothing of the batch was written.</exception>
    public bool tryWrite(bool deleteAll, IReadOnlyDictionary<string, PreferenceValue?> changes, Action? beforeCommit = null, IReadOnlyCollection<string>? salvagedNames = null)
    {
        // The library's own transactions retry a busy lock in a sleeping loop for at least a
        // second, so the lock is taken here with SQLite's busy timeout of zero instead.
        var db = _connection.Handle!;
        var rc = raw.sqlite3_exec(db, "BEGIN IMMEDIATE");
        if (isBusy(rc)) return false;
        SqliteException.ThrowExceptionForRC(rc, db);
        var committed = false;
        try
        {
            if (deleteAll) execute(_connection, "DELETE FROM preferences", null);
            writeChanges(changes);
            if (salvagedNames is { Count: > 0 }) recordSalvaged(_connection, null, salvagedNames);
            beforeCommit?.Invoke();
            rc = raw.sqlite3_exec(db, "COMMIT");
            if (isBusy(rc)) return false;
            SqliteException.ThrowExceptionForRC(rc, db);
            committed = true;
            return true;
        }
        finally
        {
            if (!committed && raw.sqlite3_get_autocommit(db) == 0) raw.sqlite3_exec(db, "ROLLBACK");
        }
    }

    private void writeChanges(IReadOnlyDictionary<string, PreferenceValue?> changes, SqliteTransaction? transaction = null)
    {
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
    }

    /// <summary>The names of the files moved aside whose entries this store has taken in.</summary>
    public HashSet<string> salvagedFiles()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        if (scalar(_connection, "SELECT count(*) FROM sqlite_schema WHERE type = 'table' AND name = 'salvaged_files'") is not (long and > 0)) return names;
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT name FROM salvaged_files";
        using var reader = command.ExecuteReader();
        while (reader.Read()) if (!reader.IsDBNull(0)) names.Add(reader.GetString(0));
        return names;
    }

    private static void recordSalvaged(SqliteConnection connection, SqliteTransaction? transaction, IEnumerable<string> names)
    {
        execute(connection, SALVAGED_SQL, transaction);
        using var insert = connection.CreateCommand();
        insert.Transaction = transaction;
        insert.CommandText = "INSERT INTO salvaged_files (name) VALUES ($name)";
        var name = insert.Parameters.Add("$name", SqliteType.Text);
        foreach (var n in names)
        {
            name.Value = n;
            insert.ExecuteNonQuery();
        }
    }

    /// <summary>
    /// Writes a whole new store at <paramref name="path"/> (which must not exist) holding
    /// <paramref name="entries"/> and the record that they came from <paramref name="salvagedName"/>,
    /// in one transaction synced to the disk, and closes it: a file that can be renamed into place.
    /// Null when done; otherwise what went wrong, and the file may be half made.
    /// </summary>
    public static string? create(string path, PreferenceTable entries, string salvagedName)
    {
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
            }.ToString());
            connection.Open();
            // One file, no log beside it, so the rename moves all of it; the store switches to WAL when opened.
            execute(connection, "PRAGMA journal_mode = DELETE", null);
            execute(connection, "PRAGMA synchronous = FULL", null);
            using var transaction = connection.BeginTransaction();
            execute(connection, CREATE_SQL, transaction);
            execute(connection, $"INSERT INTO schema_version (version) VALUES ({SCHEMA_VERSION})", transaction);
            recordSalvaged(connection, transaction, [salvagedName]);
            var database = new PreferenceDatabase(connection);
            var changes = new Dictionary<string, PreferenceValue?>(StringComparer.Ordinal);
            foreach (var (key, value) in entries.entries) changes[key] = value;
            database.writeChanges(changes, transaction);
            transaction.Commit();
            return null;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            return e.Message.TrimEnd('.');
        }
    }

    /// <summary>
    /// Loads every entry of a file that cannot be written (see <see cref="OpenOutcome.READ_ONLY"/>)
    /// into <paramref name="into"/>, writing nothing, not even a log beside it. Null when read; otherwise
    /// why not, and <paramref name="into"/> is empty. Its log is read when one was left beside it
    /// with its shared-memory file, as a killed run leaves them; without those the file alone is read.
    /// </summary>
    public static string? readWithoutWriting(string path, PreferenceTable into)
    {
        var log = new FileInfo(path + "-wal");
        // Opened as immutable, SQLite neither makes nor reads a log, and takes no lock.
        var attempts = log.Exists && log.Length > 0 && File.Exists(path + "-shm") ? new[] { false, true } : new[] { true };
        string problem = "";
        foreach (var immutable in attempts)
        {
            into.clear();
            try
            {
                using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
                {
                    DataSource = new Uri(Path.GetFullPath(path)).AbsoluteUri + (immutable ? "?immutable=1" : ""),
                    Mode = SqliteOpenMode.ReadOnly,
                    Pooling = false,
                }.ToString());
                connection.Open();
                OwnSchemaOnly.limit(connection);
                if (integrityProblem(connection) is { } integrity) return $"is damaged (integrity check: {integrity})";
                var tables = tableNames(connection);
                if (checkSchema(connection, tables, out var version) is { } schema) return schema;
                if (version > SCHEMA_VERSION) return $"was written by a newer version of the program (schema version {version})";
                load(connection, into);
                return null;
            }
            catch (SqliteException e)
            {
                into.clear();
                problem = e.Message.TrimEnd('.');
            }
        }
        return $"cannot be read ({problem})";
    }

    /// <summary>Every entry that can be read from <paramref name="path"/>, damaged or not, opened read-only; null when none can (not this store's schema, not a database).</summary>
    public static PreferenceTable? salvageFile(string path)
    {
        if (!File.Exists(path)) return null;
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            connection.Open();
            OwnSchemaOnly.limit(connection);
            return salvage(connection);
        }
        catch (SqliteException)
        {
            return null;
        }
    }

    /// <summary>The table as this connection sees it, inside a transaction under way included: its row count and digest.</summary>
    public (int rows, string sha256) describe() => PreferenceTableDigest.compute(_connection);

    public void Dispose() => _connection.Dispose();

    /// <summary>
    /// Looks at the file before SQLite touches it. A file that does not even start like a database
    /// is refused as damaged, so it is moved aside byte for byte as it was. What is not a regular
    /// file, or cannot be opened at all, is refused as unavailable: SQLite would wait forever on a
    /// named pipe, and a file it cannot open now may well be sound.
    /// </summary>
    private static string checkFile(string path, out OpenOutcome outcome)
    {
        outcome = OpenOutcome.OPENED;
        if (Directory.Exists(path))
        {
            outcome = OpenOutcome.UNAVAILABLE;
            return "is a folder, not a database file";
        }
        // SQLite opens a journal or log beside the file, and a start opens each file moved aside
        // from it, with no check of its own: a pipe there would hold the start for ever.
        foreach (var beside in besideFiles(path))
        {
            if (!FileKinds.notARegularFile(beside)) continue;
            outcome = OpenOutcome.UNAVAILABLE;
            return $"has '{Path.GetFileName(beside)}' beside it, which is not a regular file (a named pipe or a device, say), so neither is opened";
        }
        if (!File.Exists(path)) return "";
        // SQLite keeps its log beside the file: a folder it cannot write in makes the file read-only too.
        if (!FileKinds.mayWrite(path) || !FileKinds.mayWrite(Path.GetDirectoryName(Path.GetFullPath(path)) ?? path))
        {
            outcome = OpenOutcome.READ_ONLY;
            return FileKinds.mayWrite(path) ? "is in a folder that cannot be written (read-only)" : "cannot be written (it is read-only)";
        }
        try
        {
            // Opened for writing as well as reading: a named pipe then opens without waiting for
            // a writer, and shows itself by not seeking. The store writes the file anyway.
            using var stream = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete);
            outcome = OpenOutcome.UNAVAILABLE;
            if (!stream.CanSeek) return NOT_REGULAR;
            var length = stream.Length;
            Span<byte> header = stackalloc byte[16];
            var read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
            // A device reads as endless bytes while its length is zero.
            if (length == 0 && read > 0) return NOT_REGULAR;
            outcome = OpenOutcome.OPENED;
            // SQLite takes an empty file as an empty database; it gets the schema like a new one.
            if (length == 0) return "";
            if (read == header.Length && header.SequenceEqual(s_header)) return "";
            outcome = OpenOutcome.DAMAGED;
            return "is not a preference database (it does not start with an SQLite header)";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            outcome = OpenOutcome.UNAVAILABLE;
            return $"cannot be opened now ({e.Message.TrimEnd('.')})";
        }
    }

    /// <summary>The files SQLite or the store open along with <paramref name="path"/>: its journal and logs, and the files moved aside from it with theirs.</summary>
    private static IEnumerable<string> besideFiles(string path)
    {
        foreach (var file in DamagedDatabaseFile.movedAside(path).Prepend(path))
        {
            if (file != path) yield return file;
            foreach (var suffix in DamagedDatabaseFile.companionSuffixes) yield return file + suffix;
        }
    }

    private const string NOT_REGULAR = "is not a regular file (a named pipe or a device, say), so it is not opened";

    /// <summary>Checks the file, sets the journal, creates or verifies the schema and loads the entries.</summary>
    private static string prepare(SqliteConnection connection, string path, PreferenceTable into, out OpenOutcome outcome)
    {
        outcome = OpenOutcome.DAMAGED;
        var integrity = integrityProblem(connection);
        if (integrity != null) return $"is damaged (integrity check: {integrity})";

        var tables = tableNames(connection);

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
            if (OwnSchemaOnly.dropForeignObjects(connection) is { } dropped)
                Log.warning($"Preferences: {path} held schema objects this program never makes ({dropped}); they were removed and every entry kept.");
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
        var lastRowid = long.MinValue;
        return readRows(connection, into, ref lastRowid);
    }

    /// <summary>
    /// Reads the rows after <paramref name="lastRowid"/> in rowid order (the table itself, not its
    /// key index) into <paramref name="into"/>, moving <paramref name="lastRowid"/> along as it
    /// goes, so a reader stopped by a damaged page can start again after it.
    /// Returns how many rows did not fit a known type and were passed over.
    /// </summary>
    private static int readRows(SqliteConnection connection, PreferenceTable into, ref long lastRowid)
    {
        var skipped = 0;
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT rowid, typeof(key), key, kind, typeof(value), value FROM preferences WHERE rowid > $after ORDER BY rowid";
        command.Parameters.AddWithValue("$after", lastRowid);
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            lastRowid = reader.GetInt64(0);
            if (decodeRow(reader) is var (key, value)) into.set(key, value);
            else skipped++;
        }
        return skipped;
    }

    /// <summary>The entry in the reader's row (rowid, then key and value with their storage classes), or null when it fits no known type.</summary>
    private static (string key, PreferenceValue value)? decodeRow(SqliteDataReader reader)
    {
        var key = readText(reader, 1);
        if (key == null || reader.IsDBNull(3)) return null;
        var storage = reader.GetString(4);
        // A kind stored as text or a real (only a damaged or hand-edited file has one) fits nothing.
        var kind = reader.GetFieldValue<object>(3) is long k ? k : -1;
        if (kind == (long)PreferenceKind.STRING && readText(reader, 4) is { } text)
            return (key, PreferenceValue.ofString(text));
        if (storage == "integer" && reader.GetInt64(5) is >= int.MinValue and <= int.MaxValue
            && kind is (long)PreferenceKind.INT or (long)PreferenceKind.FLOAT)
        {
            var bits = (int)reader.GetInt64(5);
            return (key, kind == (long)PreferenceKind.INT ? PreferenceValue.ofInt(bits) : PreferenceValue.ofFloatBits(bits));
        }
        return null;
    }

    /// <summary>
    /// Every entry that can still be read from a damaged file whose tables are this store's, or
    /// null when none can be (a foreign or unreadable schema, or no open connection). Damaged pages
    /// are stepped over by starting again further on, a little further each time.
    /// </summary>
    private static PreferenceTable? salvage(SqliteConnection connection)
    {
        if (connection.State != System.Data.ConnectionState.Open) return null;
        try
        {
            // A file cut short fails the page count check before any page is read; this lets the
            // reader go on to the pages that are there. Nothing is written on this connection.
            execute(connection, "PRAGMA writable_schema = ON", null);
            var tables = tableNames(connection);
            if (checkSchema(connection, tables, out var version) != null || version > SCHEMA_VERSION) return null;
        }
        catch (SqliteException)
        {
            return null;
        }

        var salvaged = new PreferenceTable();
        var lastRowid = long.MinValue;
        long step = 1;
        for (var attempt = 0; attempt < MAX_SALVAGE_ATTEMPTS; attempt++)
        {
            var before = lastRowid;
            try
            {
                readRows(connection, salvaged, ref lastRowid);
                return salvaged;
            }
            catch (SqliteException)
            {
                // Rows were read up to the damage: start again just after them. None were: leap.
                if (lastRowid != before) step = 1;
                else step = step >= long.MaxValue / 2 ? long.MaxValue : step * 2;
                if (lastRowid == long.MinValue) lastRowid = 0;
                if (lastRowid > long.MaxValue - step) return salvaged;
                lastRowid += step;
            }
        }
        return salvaged;
    }

    // Enough leaps to pass every rowid, with room for many separate damaged stretches.
    private const int MAX_SALVAGE_ATTEMPTS = 256;

    private static List<string> tableNames(SqliteConnection connection)
    {
        var tables = new List<string>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_schema WHERE type = 'table' AND name NOT LIKE 'sqlite\\_%' ESCAPE '\\'";
        using var reader = command.ExecuteReader();
        while (reader.Read()) tables.Add(reader.GetString(0));
        return tables;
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

    /// <summary>
    /// Only SQLite's own verdict that the file is damaged or not a database makes it DAMAGED. Every
    /// other failure (I/O errors, a companion file it cannot make, locks, memory, a full disk,
    /// permissions) says nothing against the file, which is then left alone.
    /// </summary>
    private static OpenOutcome classify(SqliteException e, string path)
    {
        if (!File.Exists(path)) return OpenOutcome.UNAVAILABLE;
        return (e.SqliteErrorCode & 0xFF) switch
        {
            raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB => OpenOutcome.DAMAGED,
            _ => OpenOutcome.UNAVAILABLE,
        };
    }

    private static bool isBusy(int rc) => (rc & 0xFF) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED;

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
