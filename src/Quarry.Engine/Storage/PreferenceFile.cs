using Microsoft.Data.Sqlite;

namespace Quarry.Engine.Storage;

/// <summary>
/// The store on disk: a SQLite file with one table <c>prefs(key, kind, value)</c> and
/// <c>user_version</c> 1. A write replaces every row inside one transaction, so the file always holds
/// either the previous save or the new one, whenever the process stops.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>Also written by <see cref="Write"/> as a literal pragma.</summary>
    private const long SchemaVersion = 1;
    /// <summary>How long a read or save waits for another process (a second copy of the game) to let go of the file.</summary>
    private const int LockWaitSeconds = 2;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    /// <summary>
    /// Reads every entry. A missing or empty file gives no entries. Throws
    /// <see cref="PreferenceFileCorruptException"/> when the file is not a store this engine wrote, and
    /// the I/O or SQLite error when it cannot be read at all.
    /// </summary>
    public static Dictionary<string, PreferenceValue> Read(string path)
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return values;
        }

        try
        {
            // Read-write, so SQLite can roll back a save that was cut off by a crash.
            using var connection = Open(path, SqliteOpenMode.ReadWrite);
            if (CheckSchema(connection))
            {
                ReadRows(connection, values);
            }

            return values;
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            throw new PreferenceFileCorruptException(ex.SqliteErrorCode == SqliteNotADatabase ? "not a SQLite database" : "damaged SQLite data", ex);
        }
    }

    /// <summary>Replaces the file's entries with <paramref name="values"/> in one transaction.</summary>
    public static void Write(string path, IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var connection = Open(path, SqliteOpenMode.ReadWriteCreate);
        using var transaction = connection.BeginTransaction();
        Execute(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value NOT NULL)");
        Execute(connection, "PRAGMA user_version = 1");
        Execute(connection, "DELETE FROM prefs");

        using var insert = connection.CreateCommand();
        insert.CommandText = "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value)";
        var key = insert.Parameters.Add("$key", SqliteType.Text);
        var kind = insert.Parameters.Add("$kind", SqliteType.Integer);
        var value = insert.Parameters.AddWithValue("$value", DBNull.Value);
        foreach (var (name, entry) in values)
        {
            key.Value = name;
            kind.Value = (int)entry.Kind;
            value.Value = entry.Kind == PreferenceKind.String ? entry.Text : entry.Bits;
            insert.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    private static SqliteConnection Open(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = LockWaitSeconds,
        }.ToString());
        connection.Open();
        return connection;
    }

    /// <summary>True when the store table is there; false for an empty database (nothing saved yet).</summary>
    private static bool CheckSchema(SqliteConnection connection)
    {
        var version = (long)Scalar(connection, "PRAGMA user_version")!;
        if (version == 0 && (long)Scalar(connection, "SELECT count(*) FROM sqlite_master")! == 0)
        {
            return false;
        }

        if (version != SchemaVersion)
        {
            throw new PreferenceFileCorruptException($"wrong schema: version {version}, expected {SchemaVersion}");
        }

        var columns = new List<string>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM pragma_table_info('prefs') ORDER BY cid";
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                columns.Add(reader.GetString(0));
            }
        }

        if (!columns.SequenceEqual(["key", "kind", "value"]))
        {
            throw new PreferenceFileCorruptException($"wrong schema: table prefs has columns ({string.Join(", ", columns)}), expected (key, kind, value)");
        }

        return true;
    }

    private static void ReadRows(SqliteConnection connection, Dictionary<string, PreferenceValue> values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        var row = 0;
        while (reader.Read())
        {
            row++;
            var key = reader.GetValue(0) as string
                ?? throw new PreferenceFileCorruptException($"unreadable row {row}: the key is not text");
            values[key] = ToValue(reader.GetValue(1), reader.GetValue(2))
                ?? throw new PreferenceFileCorruptException($"unreadable row {row} (key \"{key}\"): kind {reader.GetValue(1)} with value {reader.GetValue(2)}");
        }
    }

    private static PreferenceValue? ToValue(object kind, object value) => (kind, value) switch
    {
        (long k, long n) when k == (long)PreferenceKind.Int && n is >= int.MinValue and <= int.MaxValue => PreferenceValue.OfInt((int)n),
        (long k, long n) when k == (long)PreferenceKind.Float && n is >= int.MinValue and <= int.MaxValue => new PreferenceValue(PreferenceKind.Float, (int)n, null),
        (long k, string s) when k == (long)PreferenceKind.String => PreferenceValue.OfString(s),
        _ => null,
    };

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
