/*
 * Exercises StartPreparation, which does the start work in stages that the caller must follow in
 * order. Start begins it, TryWaitForChecks gives the verdict on whether the run may go on, and
 * WindowOpening releases the reading of the settings. The data folder's lock is held from the
 * checks until disposal.
 */
using System.Text.RegularExpressions;
using Quarry.Desktop.Cli;
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Hosting;

namespace Quarry.Desktop.Tests;

/// <summary>The window's start work on its worker: what it refuses, it says before any window, and what it reads keeps its one line.</summary>
public sealed class StartPreparationTests
{
    private const string StartScene = "AppLaunch";

    [Fact]
    public void ChecksThatRefuseTheRunAreToldWithoutTheWindowOpening()
    {
        using var folder = new TempFolder();
        // A plain file stands where the data folder should be, so the folder cannot be used and
        // the file must come through unchanged.
        var taken = Path.Combine(folder.Path, "taken");
        File.WriteAllText(taken, "kept");
        using var preparation = new StartPreparation(Options(taken), StartScene, ContentLocator.Find());

        preparation.Start(() => { });

        Assert.False(preparation.TryWaitForChecks(out var problem, out var exitCode));
        Assert.Equal(ExitCodes.UnusableFolder, exitCode);
        Assert.StartsWith($"The data folder \"{taken}\" cannot be used: ", problem, StringComparison.Ordinal);
        Assert.Equal("kept", File.ReadAllText(taken));
    }

    [Fact]
    public void TheDataFolderStaysLockedUntilThePreparationIsDisposed()
    {
        using var folder = new TempFolder();
        // The block ends the preparation before the lock is tried again below.
        using (var preparation = new StartPreparation(Options(folder.Path), StartScene, ContentLocator.Find()))
        {
            preparation.Start(() => { });
            Assert.True(preparation.TryWaitForChecks(out _, out _));

            // Even a second attempt from the same process is refused, and it is told that the lock
            // is held elsewhere.
            Assert.Null(DataFolderLock.TryTake(folder.Path, out _, out var heldElsewhere));
            Assert.True(heldElsewhere);
        }

        using var after = DataFolderLock.TryTake(folder.Path, out var problem, out _);
        Assert.True(after is not null, problem);
    }

    [Fact]
    public async Task TheSettingsAreReadOnceTheWindowBeginsToOpenAndAMalformedTuningFileIsTheirOneLine()
    {
        using var app = new TempFolder();
        var content = QuarryCopy.Make(app.Path);
        var tuning = Path.Combine(content, LevelDesign.PATH);
        // Works on a copy of the content and turns the number in InitCoins into a string, so the
        // file stays readable as text but the field has the wrong type.
        File.WriteAllText(tuning, Regex.Replace(File.ReadAllText(tuning), "\"InitCoins\": \\d+", "\"InitCoins\": \"many\""));
        using var data = new TempFolder();
        using var preparation = new StartPreparation(Options(data.Path), StartScene, content);
        preparation.Start(() => { });
        // The checks still pass: faulty tuning is reported with the settings and not here.
        Assert.True(preparation.TryWaitForChecks(out _, out _));

        // TryWait blocks until the settings are read, so it runs on another thread; the task gives
        // null on success and otherwise the problem.
        var reading = Task.Run(() => preparation.Settings.TryWait(out var problem) ? null : problem);
        // If the 200 ms delay finishes first, the reading is still waiting, as it must before the
        // window begins to open.
        Assert.NotSame(reading, await Task.WhenAny(reading, Task.Delay(200)));
        preparation.WindowOpening();

        Assert.StartsWith($"The game's tuning is not usable: {tuning}: field InitCoins at line ", await reading, StringComparison.Ordinal);
    }

    private static DesktopOptions Options(string dataDirectory) => new() { DataDirectory = dataDirectory };
}
