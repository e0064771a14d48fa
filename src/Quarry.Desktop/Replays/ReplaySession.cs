using Quarry.Engine;
using Quarry.Engine.Services;
using Quarry.Platform.Time;

namespace Quarry.Desktop.Replays;

/// <summary>
/// The replay side of one run: the once-a-frame calendar the game reads, and either the recorder of a live session
/// or the player of a recorded one. A host registers the clock with its services, starts the session once its runtime
/// exists, and records (or applies) each frame just before running it.
/// </summary>
public sealed class ReplaySession : IDisposable
{
    private readonly Stream? _file;
    private readonly bool _keepTape;
    private readonly ReplayRecording? _recording;

    private ReplaySession(Stream? file, bool keepTape, ReplayRecording? recording)
    {
        _file = file;
        _keepTape = keepTape;
        _recording = recording;
    }

    public FrameWallClock? Clock { get; private set; }

    /// <summary>The server time the game is given in place of the host's; none when the host registers none.</summary>
    public SessionServerTime? ServerTime { get; private set; }

    /// <summary>The live session's recorder, once started; none when playing a replay or recording nothing.</summary>
    public ReplayRecorder? Recorder { get; private set; }

    /// <summary>The replay's player, once started; none in a live session.</summary>
    public ReplayPlayer? Player { get; private set; }

    public ReplayHeader? Replayed => _recording?.Header;

    /// <summary>Whether a live session is recorded (into a file or for F9); one that is not leaves the host's services alone.</summary>
    private bool Records => _recording is null && (_file is not null || _keepTape);

    /// <summary>A live session, recorded into <paramref name="file"/> and, when <paramref name="keepTape"/>, into memory for F9.</summary>
    public static ReplaySession Live(Stream? file, bool keepTape) => new(file, keepTape, null);

    public static ReplaySession Playing(ReplayRecording recording) => new(null, false, recording ?? throw new ArgumentNullException(nameof(recording)));

    /// <summary>
    /// Puts the frame clock in place of the calendar the host registered (a replay's shows the recorded readings), and
    /// the session's server time in place of the host's (a replay's asks no server).
    /// </summary>
    public void RegisterClock(ServiceRegistry services)
    {
        ArgumentNullException.ThrowIfNull(services);
        if (!Records && _recording is null)
        {
            return;
        }

        Clock = _recording is { } recording
            ? new FrameWallClock(recording.Header.StartUtc, recording.Header.LocalOffset)
            : new FrameWallClock(services.Get<IWallClock>());
        services.Register<IWallClock>(Clock);
        if (services.TryGet<IServerTime>(out var serverTime))
        {
            ServerTime = new SessionServerTime(serverTime, replaying: _recording is not null);
            services.Register<IServerTime>(ServerTime);
        }
    }

    /// <summary>The seed a run uses: the replay's, or <paramref name="live"/>.</summary>
    public int Seed(int live) => _recording?.Header.Seed ?? live;

    /// <summary>Starts recording or playing on <paramref name="runtime"/>, before its first frame.</summary>
    public void Start(EngineRuntime runtime, string scene, string contentDirectory)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        if (!Records && _recording is null)
        {
            return;
        }

        var clock = Clock ?? throw new InvalidOperationException("The session's clock is not registered");
        if (_recording is not null)
        {
            Player = new ReplayPlayer(_recording, clock, ServerTime);
            return;
        }

        var header = new ReplayHeader
        {
            BuildVersion = BuildIdentity.Version,
            TuningHash = BuildIdentity.TuningHash(contentDirectory),
            Scene = scene,
            Seed = runtime.Options.RandomSeed,
            Width = runtime.Screen.Width,
            Height = runtime.Screen.Height,
            StartUtc = clock.UtcNow,
            LocalOffset = clock.LocalOffset,
        };
        Recorder = new ReplayRecorder(header, clock, _file, _keepTape ? new SessionTape() : null, ServerTime);
    }

    /// <summary>Sets the next frame up from the replay, or records the live one; false once a replay has no frame left.</summary>
    public bool BeforeFrame(EngineRuntime runtime, ref float delta)
    {
        if (Player is { } player)
        {
            return player.TryApply(runtime, out delta);
        }

        Recorder?.Record(runtime, delta);
        return true;
    }

    public void Dispose()
    {
        Recorder?.Dispose();
        _file?.Dispose();
    }
}
