using Microsoft.Data.Sqlite;
using Quarry.Engine.Hosting;
using Quarry.Engine.Storage;

namespace Quarry.Game.Tests.Support;

/// <summary>What the preference store file holds right now, read past the running store.</summary>
public static class StoreOnDisk
{
    /// <summary>The text saved under <paramref name="key"/> once a background save under way has ended, or none when the file or the key is not there.</summary>
    public static string? Text(HeadlessHost host, string key)
    {
        host.Runtime.Prefs.WaitForSave();
        return Text(host.Runtime.Options.DataDirectory, key);
    }

    public static bool Has(HeadlessHost host, string key) => Text(host, key) is not null;

    /// <summary>The text saved under <paramref name="key"/> in the store of the data folder <paramref name="folder"/>, or none.</summary>
    public static string? Text(string folder, string key)
    {
        var path = Path.Combine(folder, PrefsSystem.FileName);
        if (!File.Exists(path))
        {
            return null;
        }

        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar()?.ToString();
    }
}
