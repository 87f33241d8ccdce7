/*
 * Builds the trials that spoil one of the two SQLite databases in a copy of a known-good data
 * folder, play the game on it and check the outcome. Each case carries a delegate to a run method,
 * which goes through the same steps: copy the folder, spoil it, hash the file if its bytes matter,
 * call Trials.play, then yield checks on the exit code, the output, the picture and the files. The
 * run methods are iterators, so the game starts only when their checks are enumerated, and the
 * checks' order is also the order in which files are read.
 */
using static Tavolin.BadInputTrials.Checks;

namespace Tavolin.BadInputTrials;

/// <summary>The preference store (prefs.db) and the services' database (services.db) in every bad state.</summary>
public static partial class Cases
{
    /// <summary>
    /// Both names serve three ends: the file in the data folder, the group the cases are listed
    /// under, and the start of most scratch folder names.
    /// </summary>
    public const string PREFS = "prefs.db";
    public const string SERVICES = "services.db";

    /// <summary>
    /// Concat draws on a group only when the one before it is used up, so the cases come out in
    /// this order.
    /// </summary>
    public static IEnumerable<TrialCase> all() =>
        storeCases(PREFS).Concat(storeOnly()).Concat(storeCases(SERVICES)).Concat(servicesOnly())
            .Concat(localisation()).Concat(wordLists()).Concat(fonts()).Concat(commandLine()).Concat(planted()).Concat(caches())
            .Concat(surroundings());

    /// <summary>The cases both databases share: each is damaged in the same ways.</summary>
    private static IEnumerable<TrialCase> storeCases(string file)
    {
        string group = file;
        yield return new(group, "garbage bytes", t => damaged(t, file, "garbage", path => File.WriteAllBytes(path, garbage(8192, 1))));
        yield return new(group, "truncated mid-page", t => damaged(t, file, "truncated", path =>
        {
            // Closed when the lambda ends, so that damaged can hash the file next. The larger
            // length wins: 40960 bytes become 20480 + 1500 = 21980, which is 1500 bytes into the
            // sixth 4096-byte page, while a file of 8192 bytes or fewer ends at 5596.
            using var f = new FileStream(path, FileMode.Open);
            // Through the middle of a page, well past the header, so the pages before it still read.
            f.SetLength(Math.Max(4096 + 1500, f.Length / 2 + 1500));
        }, salvage: true));
        yield return new(group, "zero bytes", t => empty(t, file));
        yield return new(group, "a folder in its place", t => folderInPlace(t, file));
        yield return new(group, "locked exclusively by another program", t => locked(t, file, exclusive: true));
        yield return new(group, "read-only file", t => readOnlyFile(t, file));
        // The file is sound as SQLite, so only its tables can tell the game that it is not its
        // own.
        yield return new(group, "a database of other tables", t => damaged(t, file, "foreign", path => makeDatabase(path,
            "CREATE TABLE contacts (name TEXT, phone TEXT)", "INSERT INTO contacts VALUES ('Ada', '555-0100')")));
    }

    private static IEnumerable<TrialCase> storeOnly()
    {
        yield return new(PREFS, "locked for writing by another program", t => locked(t, PREFS, exclusive: false));
        // The version table is present and holds 1, which leaves the columns of preferences as the
        // thing that is wrong.
        yield return new(PREFS, "preferences table of other columns", t => damaged(t, PREFS, "columns", path => makeDatabase(path,
            "CREATE TABLE schema_version (version INTEGER NOT NULL)", "INSERT INTO schema_version VALUES (1)",
            "CREATE TABLE preferences (key TEXT PRIMARY KEY, value TEXT)", "INSERT INTO preferences VALUES ('volume', '3')")));
        yield return new(PREFS, "newer schema version", newerSchema);
        yield return new(PREFS, "read-only data folder", readOnlyFolder);
    }

    private static IEnumerable<TrialCase> servicesOnly()
    {
        yield return new(SERVICES, "reminders table of other columns", t => damaged(t, SERVICES, "columns", path => makeDatabase(path,
            "CREATE TABLE reminders (id INTEGER PRIMARY KEY, note TEXT)", "INSERT INTO reminders VALUES (7, 'old')")));
    }

    // ---- the runs ----

    /// <summary>
    /// A file shown to be bad: the game starts, says what it found and where the file went, keeps
    /// its bytes (moved aside), and starts a new file; for the store, with the entries it could read.
    /// </summary>
    private static IEnumerable<Check> damaged(Trials t, string file, string name, Action<string> damage, bool salvage = false)
    {
        // The name joins file and damage, as in prefs.db-garbage, so each pairing must stay unique
        // to get a folder of its own.
        var dir = t.scratch.copyOfGoodFolder($"{file}-{name}");
        var path = Path.Combine(dir, file);
        damage(path);
        // Hashed after the damage and before the game moves the file, since bytesKept looks for
        // exactly these bytes afterwards.
        var before = sha(path);
        var (o, shot) = t.play(dir);
        yield return exitCode(o, 0);
        yield return noTrace(o);
        yield return picture(shot);
        yield return bytesKept(dir, file, before);
        yield return oneMessage(o, path, "moved to", file + ".corrupt-1");
        // By now the path should name the new file, the bad one having been moved aside.
        yield return fact($"a new {file} works", opensAsDatabase(path), path);
        // The truncation case asks for salvage with both files, but only the preference store is
        // held to it. How many entries survive depends on the pages cut off, so one is enough.
        if (salvage && file == PREFS)
        {
            int kept = Scratch.markersIn(path);
            yield return fact("readable entries carried into the new store", kept > 0, $"{kept} of {Scratch.MARKER_ENTRIES} marker entries");
        }
        // Damage to the services' database must not spill over, so here the full count of markers
        // is required.
        if (file == SERVICES) yield return fact("the good store untouched", Scratch.markersIn(Path.Combine(dir, PREFS)) == Scratch.MARKER_ENTRIES);
    }

    /// <summary>A zero-byte file is what SQLite leaves before its first write: it is taken as a new, empty database.</summary>
    private static IEnumerable<Check> empty(Trials t, string file)
    {
        var dir = t.scratch.copyOfGoodFolder($"{file}-empty");
        var path = Path.Combine(dir, file);
        File.WriteAllBytes(path, []);
        var (o, shot) = t.play(dir);
        yield return exitCode(o, 0);
        yield return noTrace(o);
        yield return picture(shot);
        // SQLite accepts a zero-byte file as a valid empty database, so the length shows that the
        // game really wrote to it. The length is read only if the open succeeded, which also
        // covers a missing file.
        yield return fact($"{file} is a working database again", opensAsDatabase(path) && new FileInfo(path).Length > 0);
        // Only lines that both start with [error] and name the path count; a notice of another
        // level passes.
        yield return fact("no error about it", !o.errorLines.Any(l => l.Contains(path, StringComparison.Ordinal) && l.StartsWith("[error]", StringComparison.Ordinal)));
    }

    /// <summary>A folder where the file should be: left alone, the game runs without that file, and says so.</summary>
    private static IEnumerable<Check> folderInPlace(Trials t, string file)
    {
        var dir = t.scratch.copyOfGoodFolder($"{file}-folder");
        var path = Path.Combine(dir, file);
        // The file has to go first, as a directory cannot be created under a name a file holds.
        File.Delete(path);
        Directory.CreateDirectory(path);
        File.WriteAllText(Path.Combine(path, "keep.txt"), "the player's own file");
        var (o, shot) = t.play(dir);
        yield return exitCode(o, 0);
        yield return noTrace(o);
        yield return picture(shot);
        yield return oneMessage(o, path, "folder");
        // The count of one also catches anything the game might have put inside the folder.
        yield return fact("the folder and its file untouched", Directory.Exists(path) && File.ReadAllText(Path.Combine(path, "keep.txt")) == "the player's own file"
            && Directory.GetFileSystemEntries(path).Length == 1);
    }

    private static IEnumerable<Check> locked(Trials t, string file, bool exclusive)
    {
        var dir = t.scratch.copyOfGoodFolder($"{file}-locked{(exclusive ? "-exclusive" : "")}");
        var path = Path.Combine(dir, file);
        // With a write-ahead log, SQLite lets others read even during an exclusive transaction; a
        // rollback journal lets the lock shut readers out too. Switching modes rewrites the file's
        // header, so it must come before the hash.
        if (exclusive) LockHolder.useRollbackJournal(path);
        var before = sha(path);
        RunOutcome o;
        string shot;
        // The lock lasts just for the run and is gone before the checks open the file.
        using (new LockHolder(path, exclusive)) (o, shot) = t.play(dir);
        // Compared before entriesKept opens the databases, so that a difference can only come from
        // the run.
        yield return unchanged(path, before);
        yield return exitCode(o, 0);
        yield return noTrace(o);
        yield return picture(shot);
        yield return oneMessage(o, path, exclusive ? "database is locked" : "locked by another program");
        yield return entriesKept(dir);
    }

    private static IEnumerable<Check> readOnlyFile(Trials t, string file)
    {
        var dir = t.scratch.copyOfGoodFolder($"{file}-read-only");
        var path = Path.Combine(dir, file);
        var before = sha(path);
        // Null means the protection did not take, and the case then fails with one check instead
        // of passing on a writable file.
        if (playReadOnly(t, path, dir) is not { } played)
        {
            yield return fact("made read-only", false, "no bind mount or permission change took");
            yield break;
        }
        var (o, shot) = played;
        yield return exitCode(o, 0);
        yield return noTrace(o);
        yield return picture(shot);
        yield return oneMessage(o, path, file == PREFS ? "the player's progress is read from it" : "read-only");
        yield return unchanged(path, before);
        yield return entriesKept(dir);
    }

    private static IEnumerable<Check> readOnlyFolder(Trials t)
    {
        var dir = t.scratch.copyOfGoodFolder("read-only-folder");
        var prefs = Path.Combine(dir, PREFS);
        var before = sha(prefs);
        // The whole folder is protected here, so both databases are hashed and compared.
        var servicesBefore = sha(Path.Combine(dir, SERVICES));
        if (playReadOnly(t, dir, dir) is not { } played)
        {
            yield return fact("made read-only", false, "no bind mount or permission change took");
            yield break;
        }
        var (o, shot) = played;
        yield return exitCode(o, 0);
        yield return noTrace(o);
        yield return picture(shot);
        // The player plays on with what they have, not from nothing.
        yield return oneMessage(o, prefs, "the player's progress is read from it", "left as it is");
        yield return unchanged(prefs, before);
        yield return unchanged(Path.Combine(dir, SERVICES), servicesBefore);
        yield return entriesKept(dir);
    }

    private static IEnumerable<Check> newerSchema(Trials t)
    {
        var dir = t.scratch.copyOfGoodFolder("newer-schema");
        var path = Path.Combine(dir, PREFS);
        using (var c = Scratch.open(path))
        {
            Scratch.execute(c, "UPDATE schema_version SET version = 99");
            // Moves the update from the write-ahead log into the main file and empties the log.
            // Otherwise the hash could miss the new version, and a later checkpoint would change
            // the bytes.
            Scratch.execute(c, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        var before = sha(path);
        var (o, shot) = t.play(dir);
        yield return exitCode(o, 0);
        yield return noTrace(o);
        yield return picture(shot);
        yield return oneMessage(o, path, "newer version", "left as it is");
        yield return unchanged(path, before);
        yield return entriesKept(dir);
    }

    // ---- helpers ----

    /// <summary>Plays on <paramref name="dataFolder"/> while <paramref name="protect"/> is read-only; null when it could not be made so.</summary>
    internal static (RunOutcome outcome, string shot)? playReadOnly(Trials t, string protect, string dataFolder)
    {
        // makeReadOnly returns the reason it failed, or null on success, so a match here is the
        // failure.
        if (t.scratch.makeReadOnly(protect) is { } why)
        {
            Console.Error.WriteLine($"bad-input trials: {protect} could not be made read-only: {why}");
            return null;
        }
        try
        {
            return t.play(dataFolder);
        }
        finally
        {
            // Runs after the game has ended, even if play throws, so callers check files that are
            // no longer protected.
            t.scratch.release(protect);
        }
    }

    /// <summary>
    /// Looks in both databases whichever one the case spoiled: every marker entry in the store and
    /// the kept score in the services' file.
    /// </summary>
    private static Check entriesKept(string dir)
    {
        int prefs = Scratch.markersIn(Path.Combine(dir, PREFS));
        bool score = Scratch.scoreIn(Path.Combine(dir, SERVICES));
        return fact("the player's entries still there", prefs == Scratch.MARKER_ENTRIES && score,
            $"{prefs} of {Scratch.MARKER_ENTRIES} store entries, the kept score {(score ? "there" : "gone")}");
    }

    private static bool opensAsDatabase(string path)
    {
        try
        {
            // Read-only mode does not create a missing file, so absence gives false. Without
            // pooling, disposing the connection really closes the file.
            using var c = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
            c.Open();
            using var q = c.CreateCommand();
            q.CommandText = "PRAGMA integrity_check";
            // SQLite may notice that a file is no database only at this first read, hence the
            // catch around the query as well. A damaged database returns a description of the
            // problem instead of ok.
            return q.ExecuteScalar() as string == "ok";
        }
        catch (Microsoft.Data.Sqlite.SqliteException)
        {
            return false;
        }
    }

    private static void makeDatabase(string path, params string[] statements)
    {
        // Starts from nothing, so the good copy's tables neither remain nor clash with the CREATE
        // statements.
        File.Delete(path);
        using var c = Scratch.open(path);
        foreach (var s in statements) Scratch.execute(c, s);
    }

    /// <summary>Seeded noise, so a failing case repeats.</summary>
    public static byte[] garbage(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
