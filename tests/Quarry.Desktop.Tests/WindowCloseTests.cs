using Quarry.Desktop.Hosting;
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;
using System.Globalization;
using System.Runtime.InteropServices;
using Quarry.Engine.Storage;

namespace Quarry.Desktop.Tests;

/// <summary>
/// The real executable closed by a player under a window manager (openbox): the title bar's close button, Alt+F4
/// and the manager's delete request each end the run as Ctrl+C does, every time, whatever the loop was doing
/// when the request came (mostly waiting for the next frame).
/// </summary>
[Collection("Engine")]
public sealed class WindowCloseTests
{
    private const int Runs = 10;

    public enum Way
    {
        CloseButton,
        AltF4,
        DeleteRequest,
    }

    [SkippableTheory]
    [InlineData(EngineShowcase.SceneName, Way.CloseButton)]
    [InlineData(EngineShowcase.SceneName, Way.AltF4)]
    [InlineData(EngineShowcase.SceneName, Way.DeleteRequest)]
    [InlineData(OrvAppDefine.SceneName.MainGame, Way.CloseButton)]
    [InlineData(OrvAppDefine.SceneName.MainGame, Way.AltF4)]
    [InlineData(OrvAppDefine.SceneName.MainGame, Way.DeleteRequest)]
    public void EveryCloseEndsTheRunCleanlyWithTheStoreSaved(string scene, Way way)
    {
        Skip.If(Xdotool.SkipReason is not null, Xdotool.SkipReason);
        using var managed = ManagedDisplay.Start();
        using var folder = new TempFolder();
        // The game is launched as a player launches it, through the start scene, and closed once its own scene shows.
        var shown = scene == EngineShowcase.SceneName ? FirstFrameMarker.Line : FirstFrameMarker.SceneLine(scene);
        string[] args = scene == EngineShowcase.SceneName ? ["--scene", scene, "--data-dir", folder.Path] : ["--data-dir", folder.Path];

        for (var run = 1; run <= Runs; run++)
        {
            using var quarry = QuarryProcess.StartWithEnvironment(
                new Dictionary<string, string> { [FirstFrameMarker.EnvironmentVariable] = "1" }, managed.Name, args);
            quarry.WaitForOutput(shown);
            var window = ulong.Parse(Xdotool.QuarryWindow(managed.Name, quarry.ProcessId), CultureInfo.InvariantCulture);
            Close(managed.Name, window, way);

            Assert.True(ExitCode(quarry, run) == 0, $"run {run}: {quarry.Error}");
            Assert.DoesNotContain("error:", quarry.Error);
            Assert.True(File.Exists(Path.Combine(folder.Path, PrefsSystem.FileName)), $"run {run} left no store");
        }

        if (scene == EngineShowcase.SceneName)
        {
            Assert.Equal(Runs, StoredPrefs.Int(folder.Path, LaunchCounter.Key));
        }
    }

    /// <summary>The run's exit code; a run still going a minute after the close fails, saying whether a stop signal still ends it (the request was missed) or not (it hangs).</summary>
    private static int ExitCode(RunningQuarry quarry, int run)
    {
        try
        {
            return quarry.WaitForExit();
        }
        catch (TimeoutException)
        {
            quarry.Signal(PosixSignal.SIGTERM);
            var missed = quarry.TryWaitForExit(TimeSpan.FromSeconds(10));
            Assert.Fail($"run {run} was still going a minute after the close ({(missed ? "a stop signal then ended it: the request was missed" : "it does not stop")}); its errors: {quarry.Error}");
            throw;
        }
    }

    private static void Close(string display, ulong window, Way way)
    {
        var id = window.ToString(CultureInfo.InvariantCulture);
        switch (way)
        {
            case Way.CloseButton:
                var (x, y) = WindowCloser.CloseButton(display, window);
                Xdotool.Run(display, "mousemove", $"{x}", $"{y}", "sleep", "0.2", "click", "1");
                break;
            case Way.AltF4:
                Xdotool.Run(display, "windowactivate", "--sync", id, "key", "alt+F4");
                break;
            default:
                Assert.True(WindowCloser.TryClose(display, window), "the delete request was not sent");
                break;
        }
    }
}
