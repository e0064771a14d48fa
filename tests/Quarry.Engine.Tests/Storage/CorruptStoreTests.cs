/*
 * Checks what happens to a preference store that cannot be used at the start. A damaged file is
 * renamed with a time stamp and an error is logged, after which a new store takes its place; a
 * locked file is left alone and values stay in memory. The tests prepare the file directly, start
 * a host or a PrefsSystem on the same folder, and compare file contents before and after.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Quarry.Engine.Logging;
using Quarry.Engine.Storage;

namespace Quarry.Engine.Tests.Storage;

public sealed class CorruptStoreTests : StoreTest
{
    /// <summary>
    /// Each row holds a label, the SQL that builds the file and a part of the expected message. The
    /// third row has the right version number but the wrong columns, so the version alone does not
    /// make a store acceptable.
    /// </summary>
    public static TheoryData<string, string, string> Damages => new()
    {
        { "not SQLite", "", "not a SQLite database" },
        { "foreign tables", "CREATE TABLE scores (name TEXT, points INTEGER)", "wrong schema" },
        { "other columns", "CREATE TABLE prefs (name TEXT, val TEXT); PRAGMA user_version = 1", "wrong schema" },
        { "an older, unknown version", "CREATE TABLE prefs (key TEXT, kind INTEGER, value); PRAGMA user_version = -3", "wrong schema: version -3" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_corrupt_store_is_moved_aside_with_a_message_and_a_fresh_store_works(string damage, string sql, string reason)
    {
        WriteDamagedStore(sql);
        // Taken before the start, to show later that the file was moved whole and not rewritten.
        var original = File.ReadAllBytes(StorePath);

        using (var host = Start())
        {
            var message = Assert.Single(host.Logs.Messages(LogLevel.Error));
            Assert.Contains(StorePath, message, StringComparison.Ordinal);
            Assert.Contains(reason, message, StringComparison.Ordinal);

            var aside = Assert.Single(Directory.GetFiles(DataDirectory, PrefsSystem.FileName + ".corrupt-*"));
            // Eight digits of date and six of time; the end anchor rules out the numbered suffix
            // used when names collide.
            Assert.Matches(@"prefs\.sqlite\.corrupt-\d{8}-\d{6}$", aside);
            Assert.Contains(aside, message, StringComparison.Ordinal);
            Assert.Equal(original, File.ReadAllBytes(aside));

            Assert.False(GamePrefs.HasKey("Coins"), damage);
            // Nothing calls Save, so the value read after the restart was written when the host
            // was disposed.
            GamePrefs.SetInt("Coins", 3);
        }

        using var restarted = Start();
        Assert.Empty(restarted.Logs.Messages(LogLevel.Error));
        Assert.Equal(3, GamePrefs.GetInt("Coins"));
    }

    [Fact]
    public void Corrupt_files_moved_aside_in_the_same_second_do_not_overwrite_each_other()
    {
        var moment = new DateTime(2026, 12, 22, 21, 15, 0, DateTimeKind.Utc);
        var logs = new MemoryLogSink();
        Log.AddSink(logs);
        try
        {
            File.WriteAllText(StorePath, "first damaged file");
            // The constructor already checks the file and moves it aside. Both calls get the same
            // fixed time, so the second one finds the name taken and adds -2.
            _ = new PrefsSystem(DataDirectory, () => moment);
            File.WriteAllText(StorePath, "second damaged file");
            _ = new PrefsSystem(DataDirectory, () => moment);
        }
        finally
        {
            // The sink was added to the shared Log and would otherwise go on receiving messages
            // from later tests.
            Log.RemoveSink(logs);
        }

        Assert.Equal("first damaged file", File.ReadAllText(StorePath + ".corrupt-20261222-211500"));
        Assert.Equal("second damaged file", File.ReadAllText(StorePath + ".corrupt-20261222-211500-2"));
        Assert.Equal(2, logs.Messages(LogLevel.Error).Count);
    }

    /// <summary>
    /// A second connection plays the other process. The host is declared inside its block and is
    /// disposed first, so the save at shutdown meets the lock as well.
    /// </summary>
    [Fact]
    public void A_store_locked_by_another_process_is_left_untouched()
    {
        using (Start())
        {
            GamePrefs.SetInt("Coins", 40);
        }

        var saved = File.ReadAllBytes(StorePath);
        using (var other = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            other.Open();
            using var exclusive = other.CreateCommand();
            // The lock belongs to the open transaction and lasts until the connection closes.
            exclusive.CommandText = "BEGIN EXCLUSIVE";
            exclusive.ExecuteNonQuery();

            using var host = Start();
            var message = Assert.Single(host.Logs.Messages(LogLevel.Error));
            Assert.Contains("could not be read", message, StringComparison.Ordinal);
            Assert.Contains("kept in memory only", message, StringComparison.Ordinal);
            GamePrefs.SetInt("Coins", 0);
            GamePrefs.Save();
            Assert.Equal(["Coins"], host.Runtime.Prefs.UnsavedKeys);
        }

        Assert.Equal(saved, File.ReadAllBytes(StorePath));
        Assert.Empty(Directory.GetFiles(DataDirectory, "*.corrupt-*"));
    }

    private void WriteDamagedStore(string sql)
    {
        if (sql.Length == 0)
        {
            File.WriteAllBytes(StorePath, Encoding.UTF8.GetBytes("Coins=120\nLevel=3\nthis file was never a database\n"));
            return;
        }

        // Without pooling, disposing the connection really closes the file, so the test can read
        // it and the host can move it.
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
