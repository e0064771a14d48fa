using System.Runtime.InteropServices;
using Quarry.Desktop.Scenes;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Core;

namespace Quarry.Desktop.Tests;

/// <summary>
/// The real window going to the background and back: losing the focus or being minimised sends the pause
/// moment (true) and saves the store; focused and restored again, the moment says false.
/// </summary>
[Collection("Engine")]
public sealed class BackgroundWindowTests(VirtualDisplay display)
{
    /// <summary>Bare Xvfb has no window manager: the focus is moved straight to the root window and back.</summary>
    [SkippableFact]
    public void LosingTheFocusPausesAndSavesAndRegainingItReturns()
    {
        var reason = display.SkipReason ?? Xdotool.SkipReason;
        Skip.If(reason is not null, reason);
        using var folder = new TempFolder();
        using var window = new LiveWindow(display.Name!, DesktopScenes.Create(), EngineShowcase.SceneName, folder.Path);

        AwayAndBack(window, () => window.Xdo("windowfocus", Xdotool.RootWindow(display.Name!)), () => window.Xdo("windowfocus", window.Id));
    }

    /// <summary>Minimising needs a window manager: openbox on a display of the test's own.</summary>
    [SkippableFact]
    public void MinimisingPausesAndSavesAndRestoringReturns()
    {
        Skip.If(Xdotool.SkipReason is not null, Xdotool.SkipReason);
        using var managed = ManagedDisplay.Start();
        using var folder = new TempFolder();
        using var window = new LiveWindow(managed.Name, DesktopScenes.Create(), EngineShowcase.SceneName, folder.Path);
        window.Xdo("windowactivate", "--sync", window.Id);
        window.RunUntil(() => !window.Host.Runtime.IsPaused, "focused");

        AwayAndBack(window, () => window.Xdo("windowminimize", "--sync", window.Id), () => window.Xdo("windowactivate", "--sync", window.Id));
    }

    /// <summary>Raylib on its own stops its loop while the window is minimised, deaf to a stop until it is restored.</summary>
    [SkippableFact]
    public void AMinimisedRunStillStopsCleanlyAndKeepsItsLaunch()
    {
        Skip.If(Xdotool.SkipReason is not null, Xdotool.SkipReason);
        using var managed = ManagedDisplay.Start();
        using var folder = new TempFolder();
        using var quarry = QuarryProcess.Start(managed.Name, "--scene", EngineShowcase.SceneName, "--data-dir", folder.Path, "--window", "360x640", "--verbose");
        quarry.WaitForOutput("Engine showcase: launch 1");
        var id = Xdotool.QuarryWindow(managed.Name, quarry.ProcessId);
        Xdotool.Run(managed.Name, "windowminimize", "--sync", id);

        quarry.Signal(PosixSignal.SIGTERM);

        Assert.True(quarry.WaitForExit() == 0, quarry.Error);
        Assert.Equal(1, StoredPrefs.Int(folder.Path, LaunchCounter.Key));
    }

    private static void AwayAndBack(LiveWindow window, Action leave, Action comeBack)
    {
        window.Frames(3);
        var pauses = new GameObject("Pauses").AddComponent<PauseRecorder>().Seen;
        var prefs = window.Host.Runtime.Prefs;
        prefs.SetInt("Coins", 40);
        Assert.Empty(pauses);

        leave();
        window.RunUntil(() => pauses.Count > 0, "in the background");
        window.Frames(5);
        Assert.Equal([true], pauses);
        Assert.Empty(prefs.UnsavedKeys);

        comeBack();
        window.RunUntil(() => pauses.Count > 1, "back");
        window.Frames(5);
        Assert.Equal([true, false], pauses);
    }

    private sealed class PauseRecorder : Behaviour
    {
        public List<bool> Seen { get; } = [];

        protected internal override void OnApplicationPause(bool paused) => Seen.Add(paused);
    }
}
