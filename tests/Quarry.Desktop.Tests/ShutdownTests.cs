/*
 * Starts the executable twice on one data folder and stops it each time with a signal or by
 * closing its window. The second launch can only report and store 2 if the first one saved its
 * count on the way out and let go of the folder. Each case therefore tests both the clean exit and
 * what it leaves for the next start.
 */
using System.Runtime.InteropServices;
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Storage;

namespace Quarry.Desktop.Tests;

/// <summary>The real executable stopped from outside while it runs: it exits cleanly and keeps what the run stored.</summary>
[Collection("Engine")]
public sealed class ShutdownTests(VirtualDisplay display)
{
    /// <summary>A signal, or none to close the window instead.</summary>
    [SkippableTheory]
    [InlineData(PosixSignal.SIGTERM)]
    [InlineData(PosixSignal.SIGINT)]
    [InlineData(PosixSignal.SIGHUP)]
    [InlineData(null)]
    public void StoppingTheRunExitsCleanlyAndTheStoreKeepsEachRunsLaunch(PosixSignal? signal)
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();

        for (var launch = 1; launch <= 2; launch++)
        {
            using var quarry = QuarryProcess.Start(display.Name, "--scene", EngineShowcase.SceneName, "--data-dir", folder.Path, "--window", "360x640", "--verbose");
            // Waiting for the scene's own line makes sure the stop arrives while the game is
            // running and not during start-up.
            quarry.WaitForOutput($"Engine showcase: launch {launch}");
            if (signal is { } s)
            {
                quarry.Signal(s);
            }
            else
            {
                Assert.True(WindowCloser.TryClose(display.Name!, "Quarry"), "no Quarry window to close");
            }

            Assert.True(quarry.WaitForExit() == 0, quarry.Error);
            Assert.DoesNotContain("error:", quarry.Error);
            Assert.True(File.Exists(Path.Combine(folder.Path, PrefsSystem.FileName)));
            Assert.Equal(launch, StoredPrefs.Int(folder.Path, LaunchCounter.Key));
        }

        // The list is exact and in ordinal order, so any other file left in the folder after the
        // two runs fails the test.
        Assert.Equal([PrefsSystem.FileName, DataFolderLock.FileName, StartupJitProfile.FileName(EngineShowcase.SceneName)], Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
