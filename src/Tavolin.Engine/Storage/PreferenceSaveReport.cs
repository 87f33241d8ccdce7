using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Tavolin.Engine.Storage;

/// <summary>
/// What one save of a <see cref="SqlitePreferenceStore"/> commits: its number among the store's
/// saves since it opened (1 for the first), and the whole preferences table as it stands once the
/// save commits, as a row count and a <see cref="PreferenceTableDigest"/>. It tells a save apart
/// without holding any value in clear.
/// </summary>
public readonly record struct PreferenceSaveReport(long sequence, int keyCount, string sha256);

/// <summary>
/// A SHA-256 digest of a preference database's table, read from the file itself: every row in key
/// order, each column with its storage class. Two files have the same digest exactly when their
/// tables hold the same rows, whatever the order they were written in, so a file read after a crash
/// can be matched against a save that was reported.
/// </summary>
public static class PreferenceTableDigest
{
    /// <summary>The row count and the lowercase hexadecimal digest of the table on <paramref name="connection"/> (an open connection to a preference database).</summary>
    /// <exception cref="SqliteException">The file has no preferences table, or it cannot be read.</exception>
    public static (int rows, string sha256) compute(SqliteConnection connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM preferences ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = 0;
        while (reader.Read())
        {
            rows++;
            for (var column = 0; column < 3; column++) append(hash, reader, column);
        }
        return (rows, Convert.ToHexStringLower(hash.GetHashAndReset()));
    }

    // Each value is its storage class and its bytes, the variable ones length-first, so no two
    // different tables can run together into the same stream.
    private static void append(IncrementalHash hash, SqliteDataReader reader, int column)
    {
        Span<byte> head = stackalloc byte[9];
        switch (reader.GetFieldValue<object>(column))
        {
            case long integer:
                head[0] = (byte)'i';
                BinaryPrimitives.WriteInt64LittleEndian(head[1..], integer);
                hash.AppendData(head);
                break;
            case double real:
                head[0] = (byte)'r';
                BinaryPrimitives.WriteInt64LittleEndian(head[1..], BitConverter.DoubleToInt64Bits(real));
                hash.AppendData(head);
                break;
            case string text:
                appendBytes(hash, (byte)'t', Encoding.UTF8.GetBytes(text), head);
                break;
            case byte[] blob:
                appendBytes(hash, (byte)'b', blob, head);
                break;
            default:
                head[0] = (byte)'n';
                hash.AppendData(head[..1]);
                break;
        }
    }

    private static void appendBytes(IncrementalHash hash, byte kind, byte[] bytes, Span<byte> head)
    {
        head[0] = kind;
        BinaryPrimitives.WriteInt64LittleEndian(head[1..], bytes.LongLength);
        hash.AppendData(head);
        hash.AppendData(bytes);
    }
}
