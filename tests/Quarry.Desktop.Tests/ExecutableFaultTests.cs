/*
 * Runs the real executable with one fault prepared at a time and checks its exit code, its error
 * output and what remains on disk. The faults belong to different stages: folders and the
 * screenshot path are checked before the window, settings, tuning and the store during the start,
 * and the store again when saving at exit. Passing null as the display name runs the child without
 * a display; tests that need a window are skipped when the virtual display is missing. OneLine
 * enforces the single line without a stack trace, and Snapshot shows whether a refused store was
 * left untouched.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Storage;

namespace Quarry.Desktop.Tests;

/// <summary>
/// What goes wrong around the real executable's run: each fault is one line on the error output, a non-zero
/// exit code, no stack trace, and nothing the player had is lost.
/// </summary>
[Collection("Engine")]
public sealed class ExecutableFaultTests(VirtualDisplay display)
{
    /// <summary>Where the data folder is asked for, under a temp folder holding a file "taken".</summary>
    [Theory]
    [InlineData("taken", "\"{0}/taken\" is a file")]
    [InlineData("taken/data", "\"{0}/taken\" is a file")]
    [InlineData("/proc/quarry-no-such/data", "cannot be created")]
    public void ADataFolderThatCannotBeUsedIsRefusedBeforeTheWindowOpens(string dataDir, string reason)
    {
        using var folder = new TempFolder();
        // The content is compared after the run, to prove that the refusal did not overwrite the
        // file.
        File.WriteAllText(Path.Combine(folder.Path, "taken"), "kept");
        // Combine returns a rooted second path by itself, so the /proc row does not end up under
        // the temp folder.
        var path = Path.Combine(folder.Path, dataDir);

        // No display: a run that got as far as the window would say there is none, with exit code 1.
        var result = QuarryProcess.Run(null, "--data-dir", path, "--frames", "1");

        Assert.Equal(ExitCodes.UnusableFolder, result.ExitCode);
        var line = OneLine(result.Error);
        Assert.StartsWith($"The data folder \"{path}\" cannot be used: ", line, StringComparison.Ordinal);
        // The temp folder's name is known only at run time, so it is put into the expected text
        // here; a reason without a placeholder stays the same.
        Assert.Contains(string.Format(reason, folder.Path), line, StringComparison.Ordinal);
        Assert.Equal("kept", File.ReadAllText(Path.Combine(folder.Path, "taken")));
    }

    /// <summary>
    /// The rows differ in where the obstacle is: the direct parent is a file, a folder further up
    /// is a file, or the target itself is a folder.
    /// </summary>
    [Theory]
    [InlineData("taken/shot.png", "\"{0}/taken\" is a file")]
    [InlineData("taken/pictures/shot.png", "\"{0}/taken\" is a file")]
    [InlineData("album.png", "that is a folder")]
    public void AScreenshotThatCannotBeWrittenIsRefusedBeforeTheWindowOpens(string shot, string reason)
    {
        using var folder = new TempFolder();
        File.WriteAllText(Path.Combine(folder.Path, "taken"), "kept");
        Directory.CreateDirectory(Path.Combine(folder.Path, "album.png"));
        var path = Path.Combine(folder.Path, shot);

        // The data folder is a usable one beside the obstacles, so only the screenshot path can
        // cause the refusal.
        var result = QuarryProcess.Run(null, "--data-dir", Path.Combine(folder.Path, "data"), "--frames", "1", "--screenshot", path);

        Assert.Equal(ExitCodes.UnusableFolder, result.ExitCode);
        var line = OneLine(result.Error);
        Assert.StartsWith($"The screenshot cannot be saved to \"{path}\": ", line, StringComparison.Ordinal);
        Assert.Contains(string.Format(reason, folder.Path), line, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void ASecondCopyOnTheSameDataFolderRefusesAndAKilledOneDoesNotBlock()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        using (var first = QuarryProcess.Start(display.Name, "--scene", EngineShowcase.SceneName, "--data-dir", folder.Path, "--window", "360x640", "--verbose"))
        {
            // Waiting for this line makes sure the first copy is running and holds the folder
            // before the second one starts.
            first.WaitForOutput("Engine showcase: launch 1");

            var second = QuarryProcess.Run(display.Name, "--data-dir", folder.Path, "--frames", "1");

            Assert.Equal(ExitCodes.DataFolderInUse, second.ExitCode);
            Assert.Equal($"The data folder \"{folder.Path}\" is in use by another running Quarry; close that one first, or give this one another --data-dir", OneLine(second.Error));
            // SIGTERM asks for an orderly end, so the exit code must be 0 and the launch count
            // must reach the store.
            first.Signal(PosixSignal.SIGTERM);
            Assert.True(first.WaitForExit() == 0, first.Error);
        }

        // Read after the process has ended; the value 1 also shows that the refused copy did not
        // count as a launch.
        Assert.Equal(1, StoredPrefs.Int(folder.Path, LaunchCounter.Key));
        using (var killed = QuarryProcess.Start(display.Name, "--scene", EngineShowcase.SceneName, "--data-dir", folder.Path, "--window", "360x640", "--verbose"))
        {
            killed.WaitForOutput("Engine showcase: launch 2");
            // A hard kill gives the process no chance to clean up, so its lock file stays behind.
            killed.KillHard();
        }

        // Confirms the situation under test: the lock file is still there, and the next run must
        // start regardless of it.
        Assert.True(File.Exists(Path.Combine(folder.Path, DataFolderLock.FileName)));
        var after = QuarryProcess.Run(display.Name, "--data-dir", folder.Path, "--frames", "3", "--window", "360x640");
        Assert.True(after.ExitCode == 0, after.Error);
    }

    [SkippableFact]
    public void AStoreThatCannotBeSavedAtExitNamesWhatWasLostAndExitsNonZero()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        var store = Path.Combine(folder.Path, PrefsSystem.FileName);

        int exitCode;
        string error;
        using (var running = QuarryProcess.Start(display.Name, "--scene", EngineShowcase.SceneName, "--data-dir", folder.Path, "--window", "360x640", "--verbose"))
        {
            // The store passed the start's check; it turns into a folder before the first autosave.
            running.WaitForOutput("Engine showcase: launch 1");
            // This has to wait until the launch line is out, because a folder found here at the
            // start would be refused before play. A folder at the file's path then makes the save
            // at exit fail.
            File.Delete(store);
            Directory.CreateDirectory(store);
            running.Signal(PosixSignal.SIGTERM);
            // The code and the error text are copied out before the process object is disposed.
            exitCode = running.WaitForExit();
            error = running.Error;
        }

        Assert.Equal(ExitCodes.NotSaved, exitCode);
        var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Must equal one whole line, but other lines may stand beside it, so OneLine is not used
        // here.
        Assert.Contains($"The player's progress was not saved to \"{store}\": the changes to {LaunchCounter.Key} are lost", lines);
        Assert.DoesNotContain("   at ", error, StringComparison.Ordinal);
    }

    /// <summary>What is at the store's path, the exit code and the start of the one line said before anything is played.</summary>
    [Theory]
    [InlineData("folder", ExitCodes.NotSaved, "The player's progress cannot be kept in \"{0}\": it is a folder, not a file; nothing was played")]
    [InlineData("dangling link", ExitCodes.NotSaved, "The player's progress cannot be kept in \"{0}\": it is a symbolic link to ")]
    [InlineData("looping link", ExitCodes.NotSaved, "The player's progress cannot be kept in \"{0}\": it is a symbolic link to \"prefs.sqlite\" that cannot be followed")]
    [InlineData("link to /dev/null", ExitCodes.NotSaved, "The player's progress cannot be kept in \"{0}\": it can be neither read nor saved")]
    [InlineData("newer build", ExitCodes.NewerStore, "The preference store \"{0}\" cannot be used: it was written by a newer build (store version 2; this build reads version 1); it is left as it is")]
    public void AStoreThatCannotKeepProgressIsRefusedBeforePlayAndLeftAsItIs(string setup, int exitCode, string line)
    {
        using var folder = new TempFolder();
        var store = Path.Combine(folder.Path, PrefsSystem.FileName);
        switch (setup)
        {
            case "folder":
                Directory.CreateDirectory(store);
                break;
            case "dangling link":
                // The parent folder of the target is missing as well, so a file could not be
                // created through the link either.
                File.CreateSymbolicLink(store, Path.Combine(folder.Path, "gone", "prefs.sqlite"));
                break;
            case "looping link":
                // The target is relative and names the link itself, so following it never ends.
                // This depends on PrefsSystem.FileName being "prefs.sqlite".
                File.CreateSymbolicLink(store, "prefs.sqlite");
                break;
            case "link to /dev/null":
                // The null device accepts each write and reads back empty, so progress saved there
                // would vanish without an error.
                File.CreateSymbolicLink(store, "/dev/null");
                break;
            default:
                // Writes a well-formed store whose version is 2, one above the version 1 this
                // build reads. Without pooling the file is closed before the snapshot is taken.
                using (var newer = new SqliteConnection($"Data Source={store};Pooling=False"))
                {
                    newer.Open();
                    using var create = newer.CreateCommand();
                    create.CommandText = "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value NOT NULL); INSERT INTO prefs VALUES ('Level', 0, 6); PRAGMA user_version = 2";
                    create.ExecuteNonQuery();
                }

                break;
        }

        // Taken before the run and compared after it, so a repair, a replacement or a followed
        // link would show as a difference.
        var before = Snapshot(store);

        var result = QuarryProcess.Run(null, "--headless", "--data-dir", folder.Path, "--frames", "60");

        Assert.Equal(exitCode, result.ExitCode);
        // Only the start is compared, because the lines about links go on with a target or a
        // reason that the rows leave out.
        Assert.StartsWith(string.Format(CultureInfo.InvariantCulture, line, store), OneLine(result.Error), StringComparison.Ordinal);
        // No normal output and no analytics folder are two separate signs that play never began.
        Assert.Empty(result.Output);
        Assert.Equal(before, Snapshot(store));
        Assert.False(Directory.Exists(Path.Combine(folder.Path, "analytics")), "the game started");
    }

    /// <summary>The settings are read while the window opens: with a display or without, a bad one is the only line said.</summary>
    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUnusableBuildSettingStopsTheStartWithOneLine(bool withDisplay)
    {
        // Only the row that uses the display can be skipped; the other one runs on each machine.
        Skip.If(withDisplay && display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        var environment = new Dictionary<string, string> { ["QUARRY_AD_FILL_RATE"] = "plenty" };

        var result = QuarryProcess.RunWithEnvironment(environment, withDisplay ? display.Name : null, "--data-dir", folder.Path, "--frames", "1");

        Assert.Equal(ExitCodes.BadSettings, result.ExitCode);
        Assert.Equal("environment variable QUARRY_AD_FILL_RATE: \"plenty\" is not a number", OneLine(result.Error));
        // The store is missing, which shows that the run stopped before anything was saved.
        Assert.False(File.Exists(Path.Combine(folder.Path, PrefsSystem.FileName)), "the game started before the settings were checked");
    }

    /// <summary>The tuning file's fault and the start of what the one line says after the file's path.</summary>
    [SkippableTheory]
    [InlineData("malformed", ": field InitCoins at line ")]
    [InlineData("missing", ": cannot be read: ")]
    public void AnUnusableTuningFileStopsTheStartWithOneLineNamingTheFileAndTheProblem(string fault, string problem)
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var app = new TempFolder();
        // The tuning is damaged in a private copy, so other tests keep a good file.
        var content = QuarryCopy.Make(app.Path);
        var tuning = Path.Combine(content, LevelDesign.PATH);
        if (fault == "missing")
        {
            File.Delete(tuning);
        }
        else
        {
            // Replaces the number with a string, so the file is still valid JSON and only this
            // field's type is wrong: "InitCoins": 500 would become "InitCoins": "many". If the
            // pattern matched nothing, the file would stay good and the exit code check would
            // fail.
            File.WriteAllText(tuning, Regex.Replace(File.ReadAllText(tuning), "\"InitCoins\": \\d+", "\"InitCoins\": \"many\""));
        }

        using var data = new TempFolder();

        var result = QuarryProcess.RunCopy(app.Path, display.Name, "--data-dir", data.Path, "--frames", "1", "--scene", "AppLaunch");

        Assert.Equal(ExitCodes.BadSettings, result.ExitCode);
        var line = OneLine(result.Error);
        // The expected text ends before the line number or the system's reason, which may vary.
        Assert.StartsWith($"The game's tuning is not usable: {tuning}{problem}", line, StringComparison.Ordinal);
        Assert.False(File.Exists(Path.Combine(data.Path, PrefsSystem.FileName)), "the game started before the tuning was checked");
    }

    /// <summary>The window run checks the store while the window opens: with a display or without, the store's line and code are what is said.</summary>
    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_window_run_refuses_a_store_that_cannot_keep_progress_before_the_engine_starts(bool withDisplay)
    {
        Skip.If(withDisplay && display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        var store = Path.Combine(folder.Path, PrefsSystem.FileName);
        Directory.CreateDirectory(store);

        var result = QuarryProcess.Run(withDisplay ? display.Name : null, "--data-dir", folder.Path, "--frames", "30", "--window", "360x640");

        Assert.Equal(ExitCodes.NotSaved, result.ExitCode);
        // On a machine without a sound device the child may print this warning as well. It is
        // taken out first so that the store's message can be held to the one-line rule.
        Assert.Equal($"The player's progress cannot be kept in \"{store}\": it is a folder, not a file; nothing was played", OneLine(result.Error.Replace("warning: No audio device is available; the game runs without sound\n", "", StringComparison.Ordinal)));
        // Nothing may have been written into the folder that stands in the store's place.
        Assert.Empty(Directory.GetFileSystemEntries(store));
        Assert.False(Directory.Exists(Path.Combine(folder.Path, "analytics")), "the game started");
    }

    /// <summary>What is at a path, links not followed: the link's target, a folder, or the file's bytes.</summary>
    private static string Snapshot(string path) =>
        new FileInfo(path).LinkTarget is { } link ? "link to " + link
        : Directory.Exists(path) ? "folder"
        : Convert.ToHexString(File.ReadAllBytes(path));

    /// <summary>
    /// Returns the only non-empty line without its carriage return, and fails on none, on several,
    /// or on text that looks like a stack trace frame.
    /// </summary>
    private static string OneLine(string error)
    {
        Assert.DoesNotContain("   at ", error, StringComparison.Ordinal);
        return Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)).TrimEnd('\r');
    }
}
