/*
 * Drives fast-forward and session recording end to end, first through separate processes and then
 * through a window inside the test process. The first test runs the same seeded autoplay in a
 * window at eight steps per drawn frame and headless at one, then replays the window's recording,
 * and compares the data folders through StoredState. The second presses real keys through
 * LiveWindow and counts the engine frames each drawn frame adds. Both need a display and are
 * skipped without one.
 */
using Quarry.Desktop.Replays;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;

namespace Quarry.Desktop.Tests.Replays;

/// <summary>The window's tools for watching and reporting: fast-forward by <c>--speed</c> and the keys 1 to 4, and F9's replay of the session.</summary>
[Collection("Engine")]
public sealed class FastForwardWindowTests(VirtualDisplay display)
{
    [SkippableFact]
    public void Three_game_minutes_at_eight_times_speed_in_the_window_store_what_a_headless_run_does_and_its_recording_replays_exactly()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        using var folder = new TempFolder();
        var (window, headless, replayed) = (Path.Combine(folder.Path, "window"), Path.Combine(folder.Path, "headless"), Path.Combine(folder.Path, "replayed"));
        var recording = Path.Combine(folder.Path, "window.qreplay");

        // Here --frames counts drawn frames: 1350 at 8 steps each make 10800 game frames, the
        // count the headless run is given, and 10800 / 60 is the 180.0 s checked below.
        var fast = QuarryProcess.Run(display.Name, "--autoplay", "--speed", "8", "--seed", "42", "--frames", "1350", "--data-dir", window, "--record", recording);
        var slow = QuarryProcess.Run(null, "--headless", "--autoplay", "--seed", "42", "--frames", "10800", "--data-dir", headless);
        var again = QuarryProcess.Run(null, "--headless", "--replay", recording, "--data-dir", replayed);

        Assert.True(fast.ExitCode == 0, fast.Error);
        Assert.True(slow.ExitCode == 0, slow.Error);
        Assert.True(again.ExitCode == 0, again.Error);
        Assert.StartsWith("game time 180.0 s", slow.Output);
        Assert.Equal(slow.Output, again.Output);
        // These two runs read the calendar at different moments, so time stamps are blanked. The
        // replay comparison below keeps them, because a replay must repeat the recorded clock too.
        Assert.Equal(StoredState.Store(headless, timeStampsAside: true), StoredState.Store(window, timeStampsAside: true));
        Assert.Equal(StoredState.Store(window), StoredState.Store(replayed));
        Assert.Equal(StoredState.Events(window), StoredState.Events(replayed));
    }

    [SkippableFact]
    public void The_speed_keys_step_that_many_fixed_frames_per_drawn_frame_and_F9_saves_the_session_as_a_replay()
    {
        var reason = display.SkipReason ?? Xdotool.SkipReason;
        Skip.If(reason is not null, reason);
        using var folder = new TempFolder();
        using var session = ReplaySession.Live(file: null, keepTape: true);
        // Declared after the session and the folder, so it is disposed before them.
        using var window = new LiveWindow(display.Name!, new SceneCatalog().Add("Still", _ => { }), "Still", folder.Path, replay: session);
        session.Start(window.Host.Runtime, "Still", ContentLocator.Find());
        var time = window.Host.Runtime.Time;
        window.Frames(2);

        // Each key asks for a speed other than the one before it, so the wait cannot pass on a
        // leftover value; 1 comes last, after 4 steps.
        foreach (var (key, steps) in new[] { ("4", 8), ("2", 2), ("3", 4), ("1", 1) })
        {
            window.Xdo("key", key);
            window.RunUntil(() => window.Host.Speed.Steps == steps, $"{key} taken");
            var (frames, seconds) = (time.FrameCount, time.UnscaledTime);
            window.Host.RunFrame();

            Assert.Equal(steps, time.FrameCount - frames);
            if (steps > 1)
            {
                // At 8 steps one drawn frame must add 8 / 60 = 0.1333 s of unscaled time. At a
                // single step only the frame count is checked.
                Assert.Equal(steps / 60.0, time.UnscaledTime - seconds, 4);
            }
        }

        // The saving frame is not known exactly, so this is the lower bound and the count after
        // the wait is the upper one.
        var recorded = time.FrameCount - 1;
        window.Xdo("key", "F9");
        window.RunUntil(() => window.Host.LastReplaySaved is not null, "saved");

        var replay = ReplayFile.Read(window.Host.LastReplaySaved!);
        Assert.Equal(Path.GetFullPath(folder.Path), Path.GetDirectoryName(window.Host.LastReplaySaved));
        Assert.Equal(("Still", 0), (replay.Header.Scene, replay.Header.WatchFromFrame));
        Assert.InRange(replay.FrameCount, recorded, time.FrameCount);
    }
}
