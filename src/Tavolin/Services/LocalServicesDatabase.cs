using Microsoft.Data.Sqlite;
using Tavolin.Engine;
using Tavolin.Engine.Hosting;

namespace Tavolin.Services;

/// <summary>
/// The one SQLite database behind the local stand-ins that keep records (reminders, the daily-challenge
/// board, game-service scores, the social network): "services.db" in the data folder, or a private
/// memory database when there is no folder. Every statement takes its values as parameters. A file that
/// cannot be opened is logged once and the stand-ins carry on in memory.
/// </summary>
public static class LocalServicesDatabase
{
    public const string FILE_NAME = "services.db";

    private static SqliteConnection? s_connection;
    private static string? s_openedFor;
    private static readonly List<string> s_schema = new();

    static LocalServicesDatabase() => EngineStatics.registerReset(close);

    /// <summary>Adds a table (or index) statement, run once on every database opened from now on and at once on the open one.</summary>
    public static void ensureSchema(string createStatement)
    {
        if (s_schema.Contains(createStatement)) return;
        s_schema.Add(createStatement);
        if (s_connection is not null) run(s_connection, createStatement);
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
            foreach (var statement in s_schema) run(s_connection, statement);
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
        if (file is not null)
        {
            try
            {
                var onDisk = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = file, Pooling = false }.ToString());
                onDisk.Open();
                return onDisk;
            }
            catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
            {
                Log.warning($"services: the local services database '{file}' cannot be opened ({e.Message}); keeping its records in memory");
            }
        }
        var memory = new SqliteConnection("Data Source=:memory:");
        memory.Open();
        return memory;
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
    }
}
