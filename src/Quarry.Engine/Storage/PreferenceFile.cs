using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Quarry.Engine.Storage;

/// <summary>
/// The store on disk: a SQLite file with one table <c>prefs(key, kind, value)</c> and
/// <c>user_version</c> 1, and rows set aside on reading in <c>prefs_set_aside</c>. A write replaces every row of
/// <c>prefs</c> inside one transaction, so the file always holds
/// either the previous save or the new one, whenever the process stops.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>Also written by <see cref="Write"/> as a literal pragma.</summary>
    internal const long SchemaVersion = 1;

    /// <summary>Where rows that hold no usable entry are kept, beside the store table; saves leave it alone.</summary>
    internal const string SetAsideTable = "prefs_set_aside";

    /// <summary>How long a read or save waits for another process (a second copy of the game) to let go of the file.</summary>
    private const int LockWaitSeconds = 2;
    internal const int SqliteCorrupt = 11;
    internal const int SqliteNotADatabase = 26;

    /// <summary>
    /// Reads every entry. A missing or empty file gives no entries. A row that holds no usable entry is moved, in
    /// one transaction, to the side table <see cref="SetAsideTable"/> (with the reason and <paramref name="utcNow"/>)
    /// and listed in <paramref name="setAside"/>; the other rows load. Throws
    /// <see cref="PreferenceFileNewerException"/> for a store of a newer build,
    /// <see cref="PreferenceFileCorruptException"/> when the file is not a store this engine wrote, and the I/O or
    /// SQLite error when it cannot be read at all.
    /// </summary>
    public static Dictionary<string, PreferenceValue> Read(string path, DateTime utcNow, out List<SetAsideRow> setAside)
    {
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        setAside = [];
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
                var bad = ReadRows(connection, values);
                if (bad.Count > 0)
                {
                    MoveToSideTable(connection, bad, utcNow);
                    setAside.AddRange(bad.Select(row => row.Row));
                }
            }

            return values;
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
        {
            throw new PreferenceFileCorruptException(ex.SqliteErrorCode == SqliteNotADatabase ? "not a SQLite database" : "damaged SQLite data", ex);
        }
    }

    /// <summary>The store version of the open file (0 for a new file).</summary>
    internal static long Version(SqliteConnection connection) => (long)Scalar(connection, "PRAGMA user_version")!;

    /// <summary>Replaces the file's entries with <paramref name="values"/> in one transaction.</summary>
    public static void Write(string path, IEnumerable<KeyValuePair<string, PreferenceValue>> values)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var connection = Open(path, SqliteOpenMode.ReadWriteCreate);
        using var transaction = connection.BeginTransaction();
        CreateSchema(connection);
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

    /// <summary>Makes the store table and marks the version, inside the caller's transaction.</summary>
    internal static void CreateSchema(SqliteConnection connection)
    {
        Execute(connection, "CREATE TABLE IF NOT EXISTS prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value NOT NULL)");
        Execute(connection, "PRAGMA user_version = 1");
    }

    /// <summary>True when the file holds the store table.</summary>
    internal static bool HasStoreTable(SqliteConnection connection) =>
        (long)Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs'")! > 0;

    /// <summary>Opens the file with the store's lock wait; for the start-up check with a longer one.</summary>
    internal static SqliteConnection Open(string path, SqliteOpenMode mode, int lockWaitSeconds = LockWaitSeconds)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
            DefaultTimeout = lockWaitSeconds,
        }.ToString());
        connection.Open();
        return connection;
    }
    /// <summary>True when the store table is there; false for an empty database (nothing saved yet).</summary>
    private static bool CheckSchema(SqliteConnection connection)
    {
        var version = Version(connection);
        if (version == 0 && (long)Scalar(connection, "SELECT count(*) FROM sqlite_master")! == 0)
        {
            return false;
        }

        if (version > SchemaVersion)
        {
            throw new PreferenceFileNewerException(version, SchemaVersion);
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

    private static List<(long RowId, SetAsideRow Row)> ReadRows(SqliteConnection connection, Dictionary<string, PreferenceValue> values)
    {
        var bad = new List<(long, SetAsideRow)>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT rowid, key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetValue(1);
            if (key is not string name)
            {
                bad.Add((reader.GetInt64(0), new SetAsideRow(PreferenceRow.KeyName(key), "its key is not text")));
            }
            else if (PreferenceRow.TryRead(reader.GetValue(2), reader.GetValue(3), out var entry, out var reason))
            {
                values[name] = entry;
            }
            else
            {
                bad.Add((reader.GetInt64(0), new SetAsideRow(PreferenceRow.KeyName(key), reason)));
            }
        }

        return bad;
    }

    /// <summary>Moves the rows to the side table in one transaction, so none is lost when the next save rewrites the store.</summary>
    private static void MoveToSideTable(SqliteConnection connection, List<(long RowId, SetAsideRow Row)> rows, DateTime utcNow)
    {
        using var transaction = connection.BeginTransaction();
        Execute(connection, $"CREATE TABLE IF NOT EXISTS {SetAsideTable} (key, kind, value, reason TEXT NOT NULL, set_aside_at TEXT NOT NULL)");
        using var move = connection.CreateCommand();
        move.CommandText = $"INSERT INTO {SetAsideTable} SELECT key, kind, value, $reason, $at FROM prefs WHERE rowid = $row; DELETE FROM prefs WHERE rowid = $row";
        var row = move.Parameters.Add("$row", SqliteType.Integer);
        var reason = move.Parameters.Add("$reason", SqliteType.Text);
        move.Parameters.AddWithValue("$at", utcNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        foreach (var (rowId, entry) in rows)
        {
            row.Value = rowId;
            reason.Value = entry.Reason;
            move.ExecuteNonQuery();
        }

        transaction.Commit();
    }

    internal static void Execute(SqliteConnection connection, string sql)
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
