using System.Globalization;
using Quarry.Desktop.Replays;
using Quarry.Engine;
using Quarry.Engine.Logging;
using Raylib_cs;

namespace Quarry.Desktop.Hosting;

/// <summary>The game frames of one drawn frame: live from the devices or from a replay, recorded, at the chosen speed.</summary>
public sealed partial class DesktopHost
{
    /// <summary>Game frames a drawn frame runs while a replay hurries to the frame it is shown from.</summary>
    private const int CatchUpSteps = 240;

    private readonly GameSpeed _speed;
    private bool? _mutedApplied;

    /// <summary>Records the session (and keeps its F9 copy), or plays a recorded one instead of the devices; set before <see cref="TryOpen"/>.</summary>
    public ReplaySession? Replay { get; set; }

    public GameSpeed Speed => _speed;

    /// <summary>The keys of the window's tools: 1 to 4 for the speed, F9 to save the session as a replay.</summary>
    private void ReadToolKeys()
    {
        _speed.Update(_devices);
        if (_devices.WasPressed(KeyboardKey.F9))
        {
            SaveTape();
        }
    }

    /// <summary>Runs the drawn frame's game frames; only the last is drawn. A replay that runs out stops the host and the frame is drawn as it stands.</summary>
    private void StepGame(EngineRuntime runtime, float delta)
    {
        var player = Replay?.Player;
        var steps = player is { Watching: false } ? CatchUpSteps : _speed.Steps;
        var draw = runtime.Draw;
        try
        {
            for (var i = 0; i < steps; i++)
            {
                runtime.Draw = i == steps - 1 ? draw : null;
                var step = steps == 1 ? delta : HeadlessGame.FRAME_STEP;
                if (player is null)
                {
                    FeedDevices(runtime, first: i == 0);
                }

                if (Replay is { } session && !session.BeforeFrame(runtime, ref step))
                {
                    draw?.Invoke();
                    break;
                }

                runtime.RunFrame(step);
                if (player is { Watching: true } && steps == CatchUpSteps && i < steps - 1)
                {
                    draw?.Invoke();
                    break;
                }
            }
        }
        finally
        {
            runtime.Draw = draw;
            _devices.Clear();
        }

        MuteAboveRealTime();
    }

    /// <summary>The devices' state for one game frame; presses since the last drawn frame reach only its first.</summary>
    private void FeedDevices(EngineRuntime runtime, bool first)
    {
        if (first)
        {
            FollowWindowSize(runtime.Screen);
        }

        _input.Feed(runtime.Input, runtime.Screen, _devices);
        _devices.Clear();
        _background.Update(runtime);
    }

    private void MuteAboveRealTime()
    {
        if (_mutedApplied == _speed.Muted || _audio is not { IsResolved: true } || !Raylib.IsAudioDeviceReady())
        {
            return;
        }

        Raylib.SetMasterVolume(_speed.Muted ? 0f : 1f);
        _mutedApplied = _speed.Muted;
    }

    /// <summary>F9: the session so far as a replay in the data folder, shown from five minutes before the press.</summary>
    private void SaveTape()
    {
        if (Replay?.Recorder is not { Tape: { } tape } recorder)
        {
            return;
        }

        var stamp = "replay-" + Replay.Clock!.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(_options.DataDirectory, stamp + ".qreplay");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(_options.DataDirectory, $"{stamp}-{n}.qreplay");
        }

        try
        {
            tape.Write(path, recorder.Header);
            LastReplaySaved = path;
            Log.Debug($"Saved the session as a replay: {path}");
        }
        catch (IOException ex)
        {
            Log.Warning($"The replay \"{path}\" could not be written: {ex.Message}");
        }
    }

    /// <summary>Where F9 last saved the session; none before the first.</summary>
    public string? LastReplaySaved { get; private set; }
}
