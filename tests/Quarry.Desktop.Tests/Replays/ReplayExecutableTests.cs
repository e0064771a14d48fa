/*
 * Runs the executable to record sessions and to replay them in fresh processes, then compares
 * output, stored keys and analytics events of the two data folders. Playing and replaying use
 * separate folders under one TempFolder, so equal contents can only come from the replay itself.
 * Further tests cover recordings that are killed, damaged, made by another build or impossible to
 * create, where the exit code and the lines on the error stream are the contract. BadReplays makes
 * the faulty files, and StoredState reads the folders once the processes have ended.
 */
using Quarry.Desktop.Replays;
using Quarry.Desktop.Tests.Support;

namespace Quarry.Desktop.Tests.Replays;

/// <summary>The executable's <c>--record</c> and <c>--replay</c>: a replay onto a fresh data folder keeps what the session kept.</summary>
[Collection("Engine")]
public sealed class ReplayExecutableTests
{
    [Fact]
    public void A_recorded_ten_minute_scripted_session_replayed_headless_stores_the_same_keys_values_and_events()
    {
        using var folder = new TempFolder();
        var (played, replayed, replay) = (Path.Combine(folder.Path, "played"), Path.Combine(folder.Path, "replayed"), Path.Combine(folder.Path, "session.qreplay"));

        var session = QuarryProcess.Run(null, "--headless", "--autoplay", "--frames", "36000", "--data-dir", played, "--record", replay);
        var again = QuarryProcess.Run(null, "--headless", "--replay", replay, "--data-dir", replayed);

        // The process's error text is the assertion message, so a failed run explains itself
        // before any comparison of stores.
        Assert.True(session.ExitCode == 0, session.Error);
        Assert.True(again.ExitCode == 0, again.Error);
        // The same build recorded and replays this file, so not even a warning may appear.
        Assert.Equal(string.Empty, again.Error);
        // 36000 frames at 60 a second are 600 s, the ten minutes of the name.
        Assert.StartsWith("game time 600.0 s", again.Output);
        Assert.Equal(session.Output, again.Output);
        Assert.Equal(StoredState.Store(played), StoredState.Store(replayed));
        Assert.Equal(StoredState.Events(played), StoredState.Events(replayed));
        Assert.Equal(36000, ReplayFile.Read(replay).FrameCount);
    }

    [Fact]
    public void Two_sessions_on_one_folder_replayed_in_turn_onto_a_fresh_folder_give_the_same_store()
    {
        using var folder = new TempFolder();
        var (played, replayed) = (Path.Combine(folder.Path, "played"), Path.Combine(folder.Path, "replayed"));
        var (first, second) = (Path.Combine(folder.Path, "first.qreplay"), Path.Combine(folder.Path, "second.qreplay"));

        // Array elements are evaluated in order, and the order matters: the second session starts
        // from the store the first one left, so its replay only matches on a folder where the
        // first replay has already run.
        var runs = new[]
        {
            QuarryProcess.Run(null, "--headless", "--autoplay", "--frames", "4000", "--data-dir", played, "--record", first),
            QuarryProcess.Run(null, "--headless", "--autoplay", "--frames", "3000", "--data-dir", played, "--record", second),
            QuarryProcess.Run(null, "--headless", "--replay", first, "--data-dir", replayed),
            QuarryProcess.Run(null, "--headless", "--replay", second, "--data-dir", replayed),
        };

        Assert.All(runs, run => Assert.True(run.ExitCode == 0, run.Error));
        // Compares the second session with its own replay, the pair that depends on carried-over
        // state.
        Assert.Equal(runs[1].Output, runs[3].Output);
        Assert.Equal(StoredState.Store(played), StoredState.Store(replayed));
        Assert.Equal(StoredState.Events(played), StoredState.Events(replayed));
    }

    /// <summary>The recorded reply comes from a slow server; the replay's server answers nothing, so a replay that asked it would part.</summary>
    [Fact]
    public void A_replay_gives_the_game_the_recorded_server_time_and_asks_no_server()
    {
        using var folder = new TempFolder();
        var (played, replayed, replay) = (Path.Combine(folder.Path, "played"), Path.Combine(folder.Path, "replayed"), Path.Combine(folder.Path, "session.qreplay"));
        // The 300 ms delay makes the reply arrive while frames are already running, so the
        // recording has to keep the frame it came in as well as its text.
        using var server = new LoopbackHttpServer(200, "1700000000", TimeSpan.FromMilliseconds(300));
        using var silent = new LoopbackHttpServer(500, "no");

        var session = QuarryProcess.RunWithEnvironment(Endpoint(server), null, "--headless", "--autoplay", "--frames", "1200", "--data-dir", played, "--record", replay);
        var again = QuarryProcess.RunWithEnvironment(Endpoint(silent), null, "--headless", "--replay", replay, "--data-dir", replayed);

        Assert.True(session.ExitCode == 0, session.Error);
        Assert.True(again.ExitCode == 0, again.Error);
        // One request proves the recorded session really asked; without it, the empty list below
        // would also pass if the game never asked for the time.
        Assert.Single(server.Requests);
        Assert.Empty(silent.Requests);
        Assert.Equal(StoredState.Store(played), StoredState.Store(replayed));
        Assert.Equal(StoredState.Events(played), StoredState.Events(replayed));
    }

    [Fact]
    public void A_killed_recording_keeps_its_frames_and_plays()
    {
        using var folder = new TempFolder();
        var replay = Path.Combine(folder.Path, "killed.qreplay");
        // The frame count is far beyond what the wait allows, so the run is still recording when
        // it is killed and gets no chance to finish its file.
        using (var run = QuarryProcess.Start(null, "--headless", "--autoplay", "--frames", "100000000", "--data-dir", Path.Combine(folder.Path, "played"), "--record", replay))
        {
            var waited = 0;
            // Polls until the file holds 20,000 bytes, for at most 600 rounds of 50 ms, about 30
            // s. A new FileInfo is needed each round because it caches what it read, and Exists is
            // tested first because Length throws for a missing file.
            while (new FileInfo(replay) is { Exists: false } or { Length: < 20_000 } && waited++ < 600)
            {
                Thread.Sleep(50);
            }

            run.KillHard();
        }

        // The number of frames that survived varies from run to run, so it is read from the file
        // and the replay is measured against it.
        var kept = ReplayFile.Read(replay).FrameCount;
        var again = QuarryProcess.Run(null, "--headless", "--replay", replay, "--data-dir", Path.Combine(folder.Path, "replayed"));

        Assert.True(kept > 1000, $"{kept} frames kept");
        Assert.True(again.ExitCode == 0, again.Error);
        // The replay must play exactly the kept frames: 6000 of them, for instance, would give
        // "game time 100.0 s".
        Assert.StartsWith($"game time {kept / 60.0:0.0} s", again.Output);
    }

    /// <summary>
    /// Pairs a kind of fault, which BadReplays.Write turns into a file, folder or nothing at the
    /// path, with the words the error line must contain.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "missing", "does not exist" },
        { "empty", "is not a replay file" },
        { "garbage", "is not a replay file" },
        { "cut header", "ends in the middle of a field" },
        { "newer format", "is of format 2" },
        { "damaged frame", "frame 2 is damaged" },
        { "folder", "cannot be read" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_replay_is_one_line_and_exit_code_nine_in_the_window_and_headless(string kind, string reason)
    {
        using var folder = new TempFolder();
        var path = Path.Combine(folder.Path, "bad.qreplay");
        BadReplays.Write(kind, path);

        // Both modes share one data path, so the folder check at the end of each pass also covers
        // the pass before. Neither gets a display name, as the refusal has to come before a window
        // matters.
        foreach (var headless in new[] { true, false })
        {
            string[] args = headless ? ["--headless", "--replay", path, "--data-dir", Path.Combine(folder.Path, "data")] : ["--replay", path, "--data-dir", Path.Combine(folder.Path, "data")];
            var result = QuarryProcess.Run(null, args);

            Assert.Equal(ExitCodes.BadReplay, result.ExitCode);
            // Single is what holds the error to one line; a stack trace or a second message would
            // fail here.
            var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith($"The replay \"{path}\"", line);
            Assert.Contains(reason, line);
            // The data folder must not even be created, which shows the file is checked before the
            // game's storage is opened.
            Assert.False(Directory.Exists(Path.Combine(folder.Path, "data")), "a refused replay played");
        }
    }

    [Fact]
    public void A_replay_of_another_build_plays_with_one_warning()
    {
        using var folder = new TempFolder();
        var replay = Path.Combine(folder.Path, "session.qreplay");
        var session = QuarryProcess.Run(null, "--headless", "--autoplay", "--frames", "600", "--data-dir", Path.Combine(folder.Path, "played"), "--record", replay);
        var other = Path.Combine(folder.Path, "other.qreplay");
        // Only the build version in the header is altered and the frames stay as recorded, so the
        // output can still be held to the original session's.
        BadReplays.WithHeader(replay, other, header => header with { BuildVersion = "0.0.1-old" });

        var again = QuarryProcess.Run(null, "--headless", "--replay", other, "--data-dir", Path.Combine(folder.Path, "replayed"));

        Assert.True(again.ExitCode == 0, again.Error);
        // A different build is a warning and not a refusal: exit code 0, one line, and the game
        // plays on.
        var warning = Assert.Single(again.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Warning: the replay was recorded by build 0.0.1-old", warning);
        Assert.Equal(session.Output, again.Output);
    }

    /// <summary>
    /// The environment variable through which a started process is pointed at a loopback server
    /// instead of its usual time source.
    /// </summary>
    private static Dictionary<string, string> Endpoint(LoopbackHttpServer server) => new() { ["QUARRY_TIME_ENDPOINT"] = server.Endpoint };

    [Fact]
    public void A_record_file_that_cannot_be_made_is_refused_before_play()
    {
        using var folder = new TempFolder();
        // The parent folder does not exist, so the file cannot be created there.
        var record = Path.Combine(folder.Path, "no-such-folder", "session.qreplay");

        var result = QuarryProcess.Run(null, "--headless", "--frames", "10", "--data-dir", Path.Combine(folder.Path, "data"), "--record", record);

        Assert.Equal(ExitCodes.BadReplay, result.ExitCode);
        var line = Assert.Single(result.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"The replay \"{record}\" cannot be written", line);
        // A run that plays reports its game time on standard output, so empty output shows that no
        // play was finished and reported.
        Assert.Equal(string.Empty, result.Output);
    }
}
