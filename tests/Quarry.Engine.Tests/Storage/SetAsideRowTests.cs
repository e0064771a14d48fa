/*
 * Exercises loading a store whose rows were damaged, or whose version was raised, while no host
 * was running. Saves_progress writes a known store and quits, Damage alters it with plain SQL, and
 * the next Start loads it. The tests then compare the log, the entries that loaded and the table
 * prefs_set_aside. The SQL helpers open their own connection to the same file, so they are called
 * only when a host has finished loading or has quit.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;
using Quarry.Engine.Logging;
using Quarry.Engine.Storage;

namespace Quarry.Engine.Tests.Storage;

/// <summary>A store with one row that holds no usable entry: that row is kept aside, everything else loads.</summary>
public sealed class SetAsideRowTests : StoreTest
{
    /// <summary>Each damage replaces one row of a store at level 6 with 17,533 coins.</summary>
    public static TheoryData<string, string, string> BadRows => new()
    {
        { "PlayTime", "UPDATE prefs SET value = 'abc' WHERE key = 'PlayTime'", "a float row holding the text \"abc\"" },
        { "Bonus", "UPDATE prefs SET value = 3.5 WHERE key = 'Bonus'", "an int row holding the real number 3.5" },
        { "Coins", "UPDATE prefs SET value = '17533' WHERE key = 'Coins'", "an int row holding the text \"17533\"" },
        { "SC_Session", "UPDATE prefs SET kind = 7 WHERE key = 'SC_Session'", "a row of unknown kind 7 holding the integer 4" },
        { "Level", "UPDATE prefs SET value = 9999999999 WHERE key = 'Level'", "an int row holding the integer 9999999999" },
        { "Name", "UPDATE prefs SET value = x'00ff10' WHERE key = 'Name'", "a string row holding a blob of 3 bytes" },
        { "PlayTime", "UPDATE prefs SET value = 4294967296 WHERE key = 'PlayTime'", "a float row holding the integer 4294967296" },
    };

    /// <summary>
    /// A value must have the storage type its row's kind calls for; nothing is converted. The text
    /// '17533' is refused for an int although it would parse, and 9999999999 is refused because it
    /// is above int.MaxValue, 2147483647.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadRows))]
    public void A_bad_row_is_set_aside_with_one_warning_naming_its_key_and_the_rest_loads(string key, string damage, string reason)
    {
        Saves_progress();
        Damage(damage);

        using (var host = Start())
        {
            Assert.Empty(host.Logs.Messages(LogLevel.Error));
            var warning = Assert.Single(host.Logs.Messages(LogLevel.Warning));
            Assert.Equal(
                $"Preference store {StorePath}: the entry \"{key}\" ({reason}) was set aside in its table prefs_set_aside; the other entries loaded",
                warning);
            Assert.False(GamePrefs.HasKey(key));
            // The damaged key is skipped. For a damaged PlayTime nothing is skipped, as s_progress
            // does not hold that key, and all five entries are compared.
            foreach (var (name, value) in s_progress.Where(entry => entry.Key != key))
            {
                Assert.True(GamePrefs.HasKey(name), name);
                Assert.Equal(value, Stored(name));
            }

            // A change is needed for the quit to write the store again. When Coins is the damaged
            // key, this also gives it a new valid entry beside the row set aside.
            GamePrefs.SetInt("Coins", 20000);
        }

        // The save rewrote the store; the row set aside is still there, with why and when, and is not warned of again.
        using var restarted = Start();
        Assert.Empty(restarted.Logs.Messages(LogLevel.Warning));
        Assert.Equal(20000, GamePrefs.GetInt("Coins"));
        Assert.Equal((key, reason), SetAside());
        // SQLite answers with the single row "ok" when it finds no damage in the file.
        Assert.Equal("ok", Query("PRAGMA integrity_check"));
    }

    [Fact]
    public void Several_bad_rows_are_one_warning_each_and_a_key_that_is_not_text_is_set_aside_too()
    {
        Saves_progress();
        // Three kinds of damage in one batch: an unknown kind, a real number in an int row, and a
        // new row whose key is a blob.
        Damage("UPDATE prefs SET kind = 9 WHERE key = 'Level'; UPDATE prefs SET value = 2.25 WHERE key = 'Coins'; INSERT INTO prefs VALUES (x'01', 0, 1)");

        using var host = Start();

        var warnings = host.Logs.Messages(LogLevel.Warning);
        Assert.Equal(3, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("the entry \"Level\" (a row of unknown kind 9", StringComparison.Ordinal));
        Assert.Contains(warnings, w => w.Contains("the entry \"Coins\" (an int row holding the real number 2.25)", StringComparison.Ordinal));
        // A blob key cannot be quoted as a name, so the warning describes it by its type and
        // length instead.
        Assert.Contains(warnings, w => w.Contains("the entry (a key that is a blob of 1 bytes) (its key is not text)", StringComparison.Ordinal));
        Assert.Equal(4, GamePrefs.GetInt("SC_Session"));
        Assert.Equal("3", Query($"SELECT count(*) FROM prefs_set_aside"));
    }

    /// <summary>
    /// The version is kept in SQLite's user_version. A higher one than this build reads makes the
    /// store act as empty and refuse to save, so that data of the newer build is not lost.
    /// </summary>
    [Fact]
    public void A_store_of_a_newer_build_is_neither_read_nor_overwritten()
    {
        Saves_progress();
        Damage("PRAGMA user_version = 2");
        // Taken after the version was raised, so a later difference can only come from the engine
        // run.
        var original = File.ReadAllBytes(StorePath);

        using (var host = Start())
        {
            var error = Assert.Single(host.Logs.Messages(LogLevel.Error));
            Assert.Contains("written by a newer build (store version 2; this build reads version 1)", error, StringComparison.Ordinal);
            Assert.False(GamePrefs.HasKey("Coins"));
            GamePrefs.SetInt("Coins", 1);
            host.Runtime.Prefs.Save();
            // The key stays unsaved because the save was refused.
            Assert.Equal(["Coins"], host.Runtime.Prefs.UnsavedKeys);
        }

        // Compared after the host has quit, so the save on quit must have left the file alone too.
        // The next check shows that it was not copied or moved aside as corrupt either.
        Assert.Equal(original, File.ReadAllBytes(StorePath));
        Assert.Empty(Directory.GetFiles(DataDirectory, "*.corrupt-*"));
    }

    /// <summary>
    /// The values are text so that ints and strings can be compared alike through Stored. PlayTime
    /// is not among them: read through Stored, a float would miss as string and as int and come out
    /// as "-1".
    /// </summary>
    private static readonly Dictionary<string, string> s_progress = new()
    {
        ["Level"] = "6",
        ["Coins"] = "17533",
        ["SC_Session"] = "4",
        ["Bonus"] = "2",
        ["Name"] = "digger",
    };

    /// <summary>
    /// The host is disposed when the method returns, which writes the file before Damage opens it.
    /// </summary>
    private void Saves_progress()
    {
        using var host = Start();
        GamePrefs.SetInt("Level", 6);
        GamePrefs.SetInt("Coins", 17533);
        GamePrefs.SetInt("SC_Session", 4);
        GamePrefs.SetInt("Bonus", 2);
        GamePrefs.SetString("Name", "digger");
        GamePrefs.SetFloat("PlayTime", 812.5f);
    }

    /// <summary>A stored int as its digits, a stored string as it is.</summary>
    private static string Stored(string key) => GamePrefs.GetString(key, GamePrefs.GetInt(key, -1).ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The statements of a batch run in turn, so one call can damage several rows.
    /// </summary>
    private void Damage(string sql) => Query(sql);

    /// <summary>
    /// Also asserts that the table holds exactly one row, so a second row set aside, or the same
    /// one set aside again, fails the test.
    /// </summary>
    private (string Key, string Reason) SetAside()
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, reason FROM prefs_set_aside";
        using var reader = command.ExecuteReader();
        Assert.True(reader.Read());
        var row = (reader.GetString(0), reader.GetString(1));
        Assert.False(reader.Read());
        return row;
    }

    /// <summary>
    /// Gives the first column of the first row as text, so a count of 3 comes back as "3"; a
    /// statement that returns no row gives an empty string.
    /// </summary>
    private string Query(string sql)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? string.Empty;
    }

    private SqliteConnection Open()
    {
        // Without pooling, disposing the connection closes the file. A pooled one could keep it
        // open and get in the way of the next host or of deleting the folder.
        var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        return connection;
    }
}
