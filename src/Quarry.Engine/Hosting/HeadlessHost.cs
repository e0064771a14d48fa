using System.Numerics;
using Quarry.Engine.Input;
using Quarry.Engine.Logging;
using Quarry.Engine.Scenes;
using Quarry.Engine.Services;

namespace Quarry.Engine.Hosting;

/// <summary>
/// Runs the engine without a window: every frame advances a fixed delta as fast as the CPU allows,
/// touches and keys are scripted, and the data folder is temporary unless one is given.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly bool _ownsDataDirectory;
    private readonly bool _previousEcho;
    private Vector2 _pointer;

    public HeadlessHost(SceneCatalog scenes, HeadlessHostOptions? options = null)
    {
        Options = options ?? new HeadlessHostOptions();
        Logs = new MemoryLogSink();
        _previousEcho = Log.EchoToConsole;
        Log.EchoToConsole = Options.EchoLog;
        Log.AddSink(Logs);
        var dataDirectory = Options.DataDirectory;
        if (dataDirectory is null)
        {
            dataDirectory = Path.Combine(Path.GetTempPath(), "quarry-headless-" + Guid.NewGuid().ToString("N"));
            _ownsDataDirectory = true;
        }

        Directory.CreateDirectory(dataDirectory);
        var services = new ServiceRegistry();
        Options.ConfigureServices?.Invoke(services);
        Runtime = new EngineRuntime(new EngineOptions
        {
            Services = services,
            Scenes = scenes,
            DataDirectory = dataDirectory,
            ContentDirectory = Options.ContentDirectory ?? ContentLocator.Find(),
            ScreenWidth = Options.ScreenWidth,
            ScreenHeight = Options.ScreenHeight,
            RandomSeed = Options.RandomSeed,
        });
        WallClock = new ManualWallClock(ManualWallClock.DefaultStartUtc, ManualWallClock.DefaultLocalOffset, Runtime.Time);
        services.RegisterDefault<IWallClock>(WallClock);
    }

    public HeadlessHostOptions Options { get; }

    public EngineRuntime Runtime { get; }

    /// <summary>The host's own calendar clock; tests set and advance it (a registered one replaces it as the service).</summary>
    public ManualWallClock WallClock { get; }

    /// <summary>The log lines written while the host runs, within the sink's bound (<see cref="MemoryLogSink"/>).</summary>
    public MemoryLogSink Logs { get; }

    public InputSystem Input => Runtime.Input;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.RunFrame(Options.FrameDelta);
        }
    }

    /// <summary>Steps enough frames to cover the given seconds of unscaled time.</summary>
    public void StepSeconds(float seconds) => Step((int)Math.Ceiling((seconds / Options.FrameDelta) - 1e-4));

    /// <summary>Steps until the condition holds, at most <paramref name="maxFrames"/> frames; returns the frames stepped.</summary>
    public int StepUntil(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        for (var frames = 0; frames <= maxFrames; frames++)
        {
            if (condition())
            {
                return frames;
            }

            if (frames < maxFrames)
            {
                Step();
            }
        }

        throw new TimeoutException($"{what ?? "The condition"} did not hold within {maxFrames} frames");
    }

    /// <summary>Loads a scene at once; an unknown name throws with the scene system's message.</summary>
    public Scene LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Runtime.Scenes.LoadScene(name, mode) ?? throw new ArgumentException(Runtime.Scenes.UnknownSceneMessage(name), nameof(name));

    public void TouchDown(float x, float y)
    {
        MovePointer(x, y);
        Input.SetMouseButton(0, true);
    }

    public void TouchMove(float x, float y) => MovePointer(x, y);

    public void TouchUp() => Input.SetMouseButton(0, false);

    /// <summary>Places an extra finger (1 to 9) at a point; the first finger is the one <see cref="TouchDown"/> moves.</summary>
    public void FingerDown(int fingerId, float x, float y) => Input.SetFinger(fingerId, new Vector2(x, y), down: true);

    public void FingerMove(int fingerId, float x, float y) => FingerDown(fingerId, x, y);

    /// <summary>Lifts an extra finger where it last was.</summary>
    public void FingerUp(int fingerId) => Input.SetFinger(fingerId, Input.RawFingerPosition(fingerId), down: false);

    /// <summary>The system takes every held touch away: they end as canceled in the next frame.</summary>
    public void CancelTouches() => Input.CancelTouches();

    /// <summary>The window takes a new size, as when a player drags its edge.</summary>
    public void ResizeScreen(int width, int height) => Runtime.Screen.Resize(width, height);

    /// <summary>The window is minimised (<paramref name="minimized"/>) or restored; its size is kept.</summary>
    public void MinimizeScreen(bool minimized) => Runtime.Screen.SetMinimized(minimized);

    /// <summary>Turns the mouse wheel for the next frame (positive: away from the user).</summary>
    public void ScrollWheel(float amount) => Input.AddWheel(amount);

    public void PressKey(Key key) => Input.SetKey(key, true);

    public void ReleaseKey(Key key) => Input.SetKey(key, false);

    public void Background() => Runtime.SetPaused(true);

    public void Return() => Runtime.SetPaused(false);

    public void Dispose()
    {
        Runtime.Dispose();
        Log.RemoveSink(Logs);
        Log.Flush();
        Log.EchoToConsole = _previousEcho;

        if (_ownsDataDirectory)
        {
            try
            {
                Directory.Delete(Runtime.Options.DataDirectory, recursive: true);
            }
            catch (IOException)
            {
                // A file still held open by the OS is left for the temp cleaner.
            }
        }
    }

    private void MovePointer(float x, float y)
    {
        _pointer = new Vector2(x, y);
        Input.SetPointer(_pointer);
    }
}
