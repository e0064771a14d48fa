/*
 * Checks PreferenceFileCheck, which looks at the store's place in a data folder and returns null
 * when progress can be kept there, or a problem with a cause and a readable reason. Prepare puts
 * one named situation at the store's path, then the check runs with a lock wait of one second. The
 * passing cases also verify that the check leaves the folder as it found it. The last test covers
 * the length limit of the folder path from both sides.
 */
using Microsoft.Data.Sqlite;
using Quarry.Engine.Storage;

namespace Quarry.Engine.Tests.Storage;

/// <summary>What the start finds about a store before play: none when it can keep progress, else why not.</summary>
public sealed class PreferenceFileCheckTests : StoreTest
{
    /// <summary>
    /// Each row holds a situation for Prepare, the name of the expected cause and a part of the
    /// reason. The cause travels as text, so the test compares it with the enum value's ToString.
    /// </summary>
    public static TheoryData<string, string, string> Unusable => new()
    {
        { "folder", nameof(PreferenceFileProblem.Cause.NotKept), "it is a folder, not a file" },
        { "dangling link", nameof(PreferenceFileProblem.Cause.NotKept), "which does not exist" },
        { "looping link", nameof(PreferenceFileProblem.Cause.NotKept), "that cannot be followed" },
        { "link to a folder", nameof(PreferenceFileProblem.Cause.NotKept), "it is a symbolic link to the folder" },
        { "link to /dev/null", nameof(PreferenceFileProblem.Cause.NotKept), "it can be neither read nor saved" },
        { "newer build", nameof(PreferenceFileProblem.Cause.NewerBuild), "written by a newer build (store version 2; this build reads version 1)" },
        { "locked", nameof(PreferenceFileProblem.Cause.Locked), "another process has held it locked for 1 s" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_store_that_cannot_keep_progress_is_named_with_its_cause(string setup, string cause, string reason)
    {
        // Null in all cases but the locked one, where the connection must stay open during the
        // check to hold the lock.
        using var other = Prepare(setup);

        var problem = PreferenceFileCheck.Check(DataDirectory, lockWaitSeconds: 1);

        Assert.NotNull(problem);
        Assert.Equal(cause, problem.Why.ToString());
        Assert.Contains(reason, problem.Reason, StringComparison.Ordinal);
    }

    /// <summary>
    /// A file that is no database passes too: the check asks whether progress can be kept from now
    /// on, and a start moves such a file aside and begins a new one.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("saved")]
    [InlineData("not a database")]
    [InlineData("link to a saved store")]
    public void A_store_that_can_keep_progress_passes_and_keeps_what_it_held(string setup)
    {
        using var other = Prepare(setup);
        // Null marks a missing file, which the existence check further down expects to be missing
        // still.
        var before = File.Exists(StorePath) ? File.ReadAllBytes(StorePath) : null;

        Assert.Null(PreferenceFileCheck.Check(DataDirectory, lockWaitSeconds: 1));

        // For an empty file the content is not compared, just its existence.
        if (before is { Length: > 0 })
        {
            Assert.Equal(before, File.ReadAllBytes(StorePath));
        }

        Assert.Equal(before is not null, File.Exists(StorePath));

        // SQLite keeps its rollback journal under this suffix; one left behind would show that the
        // check had started a write and not finished it.
        Assert.False(File.Exists(StorePath + "-journal"));
    }

    [Fact]
    public void A_data_folder_path_too_long_for_the_store_journal_is_the_folder_cause()
    {
        // The length is spread over several folders because file systems also limit each single
        // name. The last name fills the path up to exactly the limit, and one more letter passes
        // it. The sum counts characters against a limit in bytes, so it holds for a data folder
        // path in ASCII.
        var start = Path.Combine(DataDirectory, new string('d', 200), new string('e', 200)) + Path.DirectorySeparatorChar;
        var longest = start + new string('f', PreferenceFileCheck.MaxFolderPathBytes - start.Length);
        var tooLong = longest + "g";
        Directory.CreateDirectory(longest);
        // The folder itself can still be created at this length; what no longer fits is the longer
        // name of a file inside it.
        Directory.CreateDirectory(tooLong);

        Assert.Null(PreferenceFileCheck.Check(longest, lockWaitSeconds: 1));
        var problem = PreferenceFileCheck.Check(tooLong, lockWaitSeconds: 1);

        Assert.Equal(PreferenceFileProblem.Cause.FolderPathTooLong, problem?.Why);
        Assert.False(File.Exists(Path.Combine(tooLong, PrefsSystem.FileName)));

        // The longest folder really holds a store that saves and reads back.
        using (var store = new PrefsSystem(longest))
        {
            store.SetInt("Level", 6);
            Assert.True(store.Save());
        }

        Assert.Equal(6, new PrefsSystem(longest).GetInt("Level"));
    }

    /// <summary>Puts the named thing at the store's path; gives what must stay open for the check (another process's lock).</summary>
    private SqliteConnection? Prepare(string setup)
    {
        switch (setup)
        {
            case "folder":
                Directory.CreateDirectory(StorePath);
                break;
            case "dangling link":
                File.CreateSymbolicLink(StorePath, Path.Combine(DataDirectory, "gone", "prefs.sqlite"));
                break;
            case "looping link":
                // The link points at itself, so following it never ends.
                File.CreateSymbolicLink(StorePath, StorePath);
                break;
            case "link to a folder":
                File.CreateSymbolicLink(StorePath, DataDirectory);
                break;
            case "link to /dev/null":
                File.CreateSymbolicLink(StorePath, "/dev/null");
                break;
            case "empty":
                File.WriteAllBytes(StorePath, []);
                break;
            case "not a database":
                File.WriteAllText(StorePath, "Coins=120 and nothing SQLite would read");
                break;
            // These four share a real store with one row. They differ in the version number, in
            // where the file lies and in whether it ends up locked.
            case "saved" or "newer build" or "locked" or "link to a saved store":
                var path = setup == "link to a saved store" ? Path.Combine(DataDirectory, "elsewhere.sqlite") : StorePath;
                using (var store = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    store.Open();
                    using var create = store.CreateCommand();
                    create.CommandText = "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value NOT NULL); INSERT INTO prefs VALUES ('Level', 0, 6); PRAGMA user_version = "
                        + (setup == "newer build" ? "2" : "1");
                    create.ExecuteNonQuery();
                }

                if (path != StorePath)
                {
                    File.CreateSymbolicLink(StorePath, path);
                }

                // The connection that built the store is closed by now, so the lock is the one
                // thing holding the file.
                return setup == "locked" ? Lock() : null;
        }

        // The missing case has no branch and ends here with nothing created.
        return null;
    }

    /// <summary>
    /// The caller owns the returned connection; disposing it ends the transaction and frees the
    /// store. Disposing the command here does not.
    /// </summary>
    private SqliteConnection Lock()
    {
        var other = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        other.Open();
        using var exclusive = other.CreateCommand();
        exclusive.CommandText = "BEGIN EXCLUSIVE";
        exclusive.ExecuteNonQuery();
        return other;
    }
}
