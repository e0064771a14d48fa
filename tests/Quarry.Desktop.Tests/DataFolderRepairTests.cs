/*
 * Prepares a data folder by hand in a damaged state, runs the real executable on it headless for
 * 120 frames, then inspects the folder and the output. One test leaves stray files and a
 * half-written event, the other a preference store with one row of an unknown kind. Both runs must
 * exit with 0 and print a single error line, so a cleanup that should be silent fails the test if
 * it speaks.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Storage;

namespace Quarry.Desktop.Tests;

/// <summary>A data folder an unlucky run left damaged: the next start mends what it can, says so once, and plays on.</summary>
public sealed class DataFolderRepairTests
{
    [Fact]
    public void What_an_interrupted_run_left_is_cleaned_at_start_and_the_events_file_goes_on_from_a_fresh_line()
    {
        using var folder = new TempFolder();
        var probe = folder.Write(UsableFolder.ProbePrefix + "424242", []);
        // Emptiness decides: this profile has no bytes and must be deleted, while the next one has
        // content and must survive unchanged.
        var emptyProfile = folder.Write(StartupJitProfile.FileName("AppLaunch"), []);
        var profile = folder.Write(StartupJitProfile.FileName("MainGame"), "a record the runtime wrote");
        var temporary = folder.Write("notifications.json.tmp", """{"Channels":[{"Id":"1","Na""");
        // The first event is complete; the second stops after 30 bytes with no line end, the
        // length the warning must report.
        var events = folder.Write(Path.Combine("analytics", "events.jsonl"), """{"time":"2026-01-05T09:00:00.000Z","name":"kept","params":[]}""" + "\n" + """{"time":"2026-01-05T09:00:01.0""");

        var result = QuarryProcess.Run(null, "--headless", "--frames", "120", "--data-dir", folder.Path);

        Assert.True(result.ExitCode == 0, result.Error);
        Assert.False(File.Exists(probe));
        Assert.False(File.Exists(emptyProfile));
        Assert.Equal("a record the runtime wrote", File.ReadAllText(profile));
        Assert.False(File.Exists(temporary));
        var lines = File.ReadAllLines(events);
        Assert.Equal("kept", JsonDocument.Parse(lines[0]).RootElement.GetProperty("name").GetString());
        // Each line has to parse, so the cut-off piece may neither remain nor be joined to a new
        // event.
        Assert.All(lines, line => JsonDocument.Parse(line).Dispose());
        // More than the one complete line shows that the run went on writing to the same file.
        Assert.True(lines.Length > 1);
        var warning = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"{events} ended in a line cut off by a write that did not finish (30 bytes)", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void A_store_with_one_bad_row_keeps_the_rest_of_the_progress()
    {
        using var folder = new TempFolder();
        var store = Path.Combine(folder.Path, PrefsSystem.FileName);
        // Without pooling, closing the connection really closes the file, so the child process
        // finds nothing holding it.
        using (var connection = new SqliteConnection($"Data Source={store};Pooling=False"))
        {
            connection.Open();
            using var create = connection.CreateCommand();
            // The version matches what the build reads and the first four rows are good; only
            // SC_Session, with kind 7, is at fault.
            create.CommandText = "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value NOT NULL); PRAGMA user_version = 1;"
                + "INSERT INTO prefs VALUES ('StageID', 0, 1), ('Level', 0, 6), ('Coins', 0, 17533), ('IsFirstPlay', 0, 1), ('SC_Session', 7, 3)";
            create.ExecuteNonQuery();
        }

        var result = QuarryProcess.Run(null, "--headless", "--frames", "120", "--data-dir", folder.Path);

        Assert.True(result.ExitCode == 0, result.Error);
        Assert.Contains("coins 17533, level 6", result.Output, StringComparison.Ordinal);
        Assert.Equal(
            $"warning: Preference store {store}: the entry \"SC_Session\" (a row of unknown kind 7 holding the integer 3) was set aside in its table prefs_set_aside; the other entries loaded",
            Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries)).TrimEnd('\r'));
        // One bad row must not lead to the whole store being put aside as corrupt.
        Assert.Empty(Directory.GetFiles(folder.Path, "*.corrupt-*"));
    }
}
