/*
 * Stores each node as one table row, keyed by its parent path and its last path segment, with the
 * node's fields as JSON text. Writes go through split and toJson into an upsert; reads come back
 * through fromJson, either for one node or for the children of a parent. The methods keep no state
 * between calls, and each public one ensures the table exists before using it, so callers need no
 * set-up step. Parents are plain text, so writing a node neither creates nor requires a row for
 * its parent.
 */
using System.Text;
using System.Text.Json;
using Tavolin.Engine;

namespace Tavolin.Services.Online;

/// <summary>
/// The desktop's hosted realtime database: a tree of child paths kept in the local services database.
/// A node holds one object of text and whole-number fields; children of a path can be read ordered by
/// one of their fields, the last N (the highest). Paths and values only travel as parameters.
/// </summary>
public sealed class LocalRealtimeDatabase
{
    public static readonly LocalRealtimeDatabase shared = new();

    private const string SCHEMA =
        "CREATE TABLE IF NOT EXISTS realtime_nodes (parent TEXT NOT NULL, key TEXT NOT NULL, value TEXT NOT NULL, PRIMARY KEY (parent, key))";

    private LocalRealtimeDatabase() { }

    /// <summary>Replaces the node at the path with the object.</summary>
    public static void setValue(string path, IReadOnlyDictionary<string, object> value)
    {
        LocalServicesDatabase.ensureSchema(SCHEMA);
        var (parent, key) = split(path);
        // The upsert swaps the whole JSON text, so fields absent from the new object are lost, not
        // merged. toJson runs before the statement does, so an unsupported value throws and leaves
        // the stored row as it was.
        LocalServicesDatabase.execute(
            "INSERT INTO realtime_nodes (parent, key, value) VALUES ($parent, $key, $value) ON CONFLICT (parent, key) DO UPDATE SET value = excluded.value",
            ("$parent", parent), ("$key", key), ("$value", toJson(value)));
    }

    /// <summary>The object at the path, or null when there is none.</summary>
    public static Dictionary<string, object>? getValue(string path)
    {
        LocalServicesDatabase.ensureSchema(SCHEMA);
        var (parent, key) = split(path);
        using var c = LocalServicesDatabase.command("SELECT value FROM realtime_nodes WHERE parent = $parent AND key = $key", ("$parent", parent), ("$key", key));
        return c.ExecuteScalar() is string json ? fromJson(json) : null;
    }

    /// <summary>The last <paramref name="limit"/> children of the path ordered by the field (those without it first), in ascending order.</summary>
    public static List<(string key, Dictionary<string, object> value)> orderByChildLimitToLast(string path, string child, int limit)
    {
        LocalServicesDatabase.ensureSchema(SCHEMA);
        // The inner query sorts downwards so that LIMIT keeps the highest, with nodes lacking the
        // field last; the outer one turns the survivors round. With values 5, 9 and none, a limit
        // of 2 gives 5, 9 and a limit of 3 gives none, 5, 9. On equal values the greater key
        // survives the cut.
        using var c = LocalServicesDatabase.command(
            "SELECT key, value FROM (SELECT key, value, json_extract(value, $field) AS ordering FROM realtime_nodes WHERE parent = $parent " +
            "ORDER BY ordering IS NULL, ordering DESC, key DESC LIMIT $limit) ORDER BY ordering IS NOT NULL, ordering, key",
            ("$parent", normalise(path)), ("$field", "$." + jsonPathKey(child)), ("$limit", limit));
        var list = new List<(string, Dictionary<string, object>)>();
        using var r = c.ExecuteReader();
        while (r.Read()) list.Add((r.GetString(0), fromJson(r.GetString(1))));
        return list;
    }

    /// <summary>
    /// Quoting makes a field name holding a dot or bracket read as one key, not as a deeper JSON
    /// path.
    /// </summary>
    private static string jsonPathKey(string child) => "\"" + child.Replace("\"", "", StringComparison.Ordinal) + "\"";

    private static string normalise(string path) => path.Trim('/');

    /// <summary>
    /// "/a/b/c/" gives parent "a/b" and key "c"; a lone segment such as "a" has no parent and
    /// throws.
    /// </summary>
    private static (string parent, string key) split(string path)
    {
        string p = normalise(path);
        int slash = p.LastIndexOf('/');
        if (slash <= 0 || slash == p.Length - 1) throw new ArgumentException($"'{path}' names no child node", nameof(path));
        return (p[..slash], p[(slash + 1)..]);
    }

    private static string toJson(IReadOnlyDictionary<string, object> value)
    {
        using var stream = new MemoryStream();
        // The writer buffers, so it must be disposed before the stream is read below.
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            foreach (var (k, v) in value)
            {
                switch (v)
                {
                    case string s: w.WriteString(k, s); break;
                    case int i: w.WriteNumber(k, i); break;
                    case long l: w.WriteNumber(k, l); break;
                    case bool b: w.WriteBoolean(k, b); break;
                    default: throw new ArgumentException($"the database keeps text and whole numbers; '{k}' is a {v?.GetType().Name ?? "null"}");
                }
            }
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Whole numbers come back as long, even those written as int. Fractions, nulls and nested
    /// values are skipped, and text that is not a JSON object gives an empty dictionary, not null.
    /// </summary>
    private static Dictionary<string, object> fromJson(string json)
    {
        var result = new Dictionary<string, object>(StringComparer.Ordinal);
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return result;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                switch (p.Value.ValueKind)
                {
                    case JsonValueKind.String: result[p.Name] = p.Value.GetString()!; break;
                    case JsonValueKind.Number when p.Value.TryGetInt64(out long l): result[p.Name] = l; break;
                    case JsonValueKind.True: result[p.Name] = true; break;
                    case JsonValueKind.False: result[p.Name] = false; break;
                }
            }
        }
        catch (JsonException e)
        {
            Log.warning($"online: a stored record could not be read ({e.Message}); it reads as empty");
        }
        return result;
    }
}
