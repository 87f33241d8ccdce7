using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Tavolin.BadInputTrials;

/// <summary>
/// The trials' scratch space: a fresh data folder per case, a store the game really wrote (with the
/// trials' own marker entries added), copies of the program whose resources a case damages, and the
/// ways a file or folder is made read-only or locked for the length of one run.
/// </summary>
public sealed class Scratch : IDisposable
{
    public const int MARKER_ENTRIES = 400;
    public const string MARKER_PREFIX = "trial.marker.";

    private readonly string _root;
    private readonly List<string> _mounts = new();
    private int _next;

    public Scratch()
    {
        _root = Directory.CreateTempSubdirectory("tavolin-bad-input-").FullName;
        xdgHome = Directory.CreateDirectory(Path.Combine(_root, "xdg")).FullName;
    }

    public string root => _root;
    public string xdgHome { get; }

    /// <summary>A good data folder, written by a real run and then given the marker entries; made once by <see cref="prepareGoodFolder"/>.</summary>
    public string? goodFolder { get; private set; }

    public string newFolder(string name)
    {
        var dir = Path.Combine(_root, $"{++_next:00}-{name}");
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>A copy of the good data folder for one case.</summary>
    public string copyOfGoodFolder(string name)
    {
        var dir = newFolder(name);
        foreach (var f in Directory.EnumerateFiles(goodFolder!)) File.Copy(f, Path.Combine(dir, Path.GetFileName(f)));
        return dir;
    }

    /// <summary>Runs the game once on a new folder, then adds marker rows to both databases so they span many pages.</summary>
    public string? prepareGoodFolder(GameRun runner, string program, out string problem)
    {
        var dir = newFolder("good");
        var o = runner.run(program, ["--data-dir", dir, "--frames", "30"]);
        problem = "";
        if (o.exitCode != 0 || !File.Exists(Path.Combine(dir, "prefs.db")))
        {
            problem = $"the plain run failed (exit {o.exitCode}): {o.stderr}";
            return null;
        }
        using (var c = open(Path.Combine(dir, "prefs.db")))
        {
            using var t = c.BeginTransaction();
            for (int i = 0; i < MARKER_ENTRIES; i++)
                execute(c, "INSERT INTO preferences (key, kind, value) VALUES ($k, 2, $v)", ("$k", MARKER_PREFIX + i), ("$v", $"kept value {i} " + new string('x', 40)));
            t.Commit();
            execute(c, "PRAGMA wal_checkpoint(TRUNCATE)");
        }
        using (var c = open(Path.Combine(dir, "services.db")))
        {
            execute(c, "CREATE TABLE IF NOT EXISTS game_service_scores (leaderboard TEXT NOT NULL, player TEXT NOT NULL, name TEXT NOT NULL, value INTEGER NOT NULL, at TEXT NOT NULL)");
            execute(c, "INSERT INTO game_service_scores (leaderboard, player, name, value, at) VALUES ('trial.board', 'trial.player', 'Trial', 424242, '2026-01-01T00:00:00')");
        }
        SqliteConnection.ClearAllPools();
        foreach (var extra in Directory.EnumerateFiles(dir, "*-wal").Concat(Directory.EnumerateFiles(dir, "*-shm")))
            if (new FileInfo(extra).Length == 0) File.Delete(extra);
        goodFolder = dir;
        return dir;
    }

    /// <summary>The marker entries still in the store at <paramref name="path"/> (read-only; 0 when it cannot be read).</summary>
    public static int markersIn(string path)
    {
        if (!File.Exists(path)) return 0;
        try
        {
            using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            c.Open();
            using var q = c.CreateCommand();
            q.CommandText = "SELECT count(*) FROM preferences WHERE key LIKE 'trial.marker.%' AND value LIKE 'kept value %'";
            return Convert.ToInt32(q.ExecuteScalar());
        }
        catch (SqliteException)
        {
            return 0;
        }
    }

    /// <summary>Whether the trials' own score is still in the services database at <paramref name="path"/>.</summary>
    public static bool scoreIn(string path)
    {
        if (!File.Exists(path)) return false;
        try
        {
            using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            c.Open();
            using var q = c.CreateCommand();
            q.CommandText = "SELECT count(*) FROM game_service_scores WHERE leaderboard = 'trial.board' AND value = 424242";
            return Convert.ToInt32(q.ExecuteScalar()) == 1;
        }
        catch (SqliteException)
        {
            return false;
        }
    }

    public static SqliteConnection open(string path)
    {
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    public static void execute(SqliteConnection c, string sql, params (string name, object value)[] parameters)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        foreach (var (n, v) in parameters) command.Parameters.AddWithValue(n, v);
        command.ExecuteNonQuery();
    }

    /// <summary>A copy of the program's folder, so a case can damage the resources beside it.</summary>
    public string copyOfProgram(string program, string name)
    {
        var source = Path.GetDirectoryName(Path.GetFullPath(program))!;
        var dir = Path.Combine(_root, $"{++_next:00}-program-{name}");
        copyTree(source, dir);
        return Path.Combine(dir, Path.GetFileName(program));
    }

    private static void copyTree(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var f in Directory.EnumerateFiles(from)) File.Copy(f, Path.Combine(to, Path.GetFileName(f)));
        foreach (var d in Directory.EnumerateDirectories(from)) copyTree(d, Path.Combine(to, Path.GetFileName(d)));
    }

    /// <summary>
    /// Makes a file or folder read-only for everyone until <see cref="Dispose"/> or <see cref="release"/>:
    /// a read-only bind mount over it when running as root (root writes through permission bits),
    /// else its permission bits. Null when done; otherwise why it could not be.
    /// </summary>
    public string? makeReadOnly(string path)
    {
        if (!isRoot)
        {
            File.SetUnixFileMode(path, Directory.Exists(path)
                ? UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute
                : UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
            return null;
        }
        if (command("mount", "--bind", path, path) is { } a) return a;
        _mounts.Add(path);
        return command("mount", "-o", "remount,bind,ro", path, path);
    }

    public void release(string path)
    {
        if (_mounts.Remove(path)) command("umount", path);
        else if (File.Exists(path) || Directory.Exists(path))
            File.SetUnixFileMode(path, Directory.Exists(path) ? (UnixFileMode)0b111_101_101 : (UnixFileMode)0b110_100_100);
    }

    private static readonly bool isRoot = runText("id", "-u").Trim() == "0";

    private static string? command(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var err = p.StandardError.ReadToEnd();
        p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode == 0 ? null : $"{file} {string.Join(' ', args)}: {err.Trim()}";
    }

    private static string runText(string file, params string[] args)
    {
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return text;
    }

    public void Dispose()
    {
        foreach (var m in _mounts.ToArray().Reverse()) release(m);
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"bad-input trials: {_root} could not be removed: {e.Message}");
        }
    }
}

/// <summary>
/// Another program holding an SQLite file's lock for the length of one run, as a second copy of the
/// game or a database browser would: the write lock (readers go on), or in rollback-journal mode the
/// exclusive lock (nobody reads). The file must not be opened by this process while the lock is held:
/// closing any handle to it would drop the lock (POSIX record locks belong to the process).
/// </summary>
public sealed class LockHolder : IDisposable
{
    private readonly SqliteConnection _connection;

    /// <summary>Puts the file in rollback-journal mode, so that an exclusive lock keeps readers out too (a write-ahead log lets them read).</summary>
    public static void useRollbackJournal(string path)
    {
        using var c = Scratch.open(path);
        Scratch.execute(c, "PRAGMA journal_mode = DELETE");
    }

    public LockHolder(string path, bool exclusive)
    {
        _connection = Scratch.open(path);
        Scratch.execute(_connection, exclusive ? "BEGIN EXCLUSIVE" : "BEGIN IMMEDIATE");
    }

    public void Dispose()
    {
        Scratch.execute(_connection, "ROLLBACK");
        _connection.Dispose();
    }
}
