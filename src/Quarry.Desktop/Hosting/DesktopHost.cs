using Quarry.Desktop.Audio;
using Quarry.Desktop.Input;
using Quarry.Desktop.Input.X11;
using Quarry.Desktop.Rendering;
using Quarry.Desktop.Ui;
using Quarry.Engine;
using Quarry.Engine.App;
using Quarry.Engine.Audio;
using Quarry.Engine.Services;
using Raylib_cs;

namespace Quarry.Desktop.Hosting;

/// <summary>
/// Runs the engine in a real window in real time: reads the devices, runs one engine frame per drawn frame
/// (the engine's drawing phase draws the world), paces frames to the target rate, and saves the
/// preference store when it stops, however it stops.
/// </summary>
public sealed partial class DesktopHost : IDisposable
{
    /// <summary>Frame rate used while the engine's target is -1 ("host decides").</summary>
    public const int DefaultFrameRate = 60;

    private const string NoDisplayMessage = "No window could be opened: no display is available (DISPLAY and WAYLAND_DISPLAY are unset, or the display refused)";

    private readonly DesktopHostOptions _options;
    private readonly IInputFeed _input;
    private WorldRenderer? _renderer;
    private DeferredAudioBackend? _audio;
    private ScreenshotKey? _screenshotKey;
    private EngineRuntime? _runtime;
    private readonly BackgroundSwitch _background = new();
    private readonly DeviceLatch _devices = new();
    private readonly FramePacer _pacer = new();
    private volatile bool _stopRequested;
    private string? _reportedScene;

    public DesktopHost(DesktopHostOptions options, IInputFeed input)
    {
        _options = options;
        _input = input;
        _speed = new GameSpeed(options.Speed);
    }

    public EngineRuntime Runtime => _runtime ?? throw new InvalidOperationException("The window is not open");

    public int FramesRun { get; private set; }

    /// <summary>True once the window was closed, the game quit, or a stop was requested (from any thread).</summary>
    public bool ShouldStop => _stopRequested || _devices.CloseRequested || (_runtime?.IsQuitRequested ?? false) || (Replay?.Player?.Finished ?? false);

    public void RequestStop() => _stopRequested = true;

    /// <summary>
    /// Loads Raylib's native library and its windowing libraries, with Raylib's own messages held to warnings; <see cref="TryOpen"/>
    /// does it when not done before, so a start can have it done while its checks run elsewhere.
    /// </summary>
    public static void LoadWindowLibrary() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    /// <summary>Opens the window and starts the engine; false (with a message) when no window can be had.</summary>
    public bool TryOpen(out string error)
    {
        if (OperatingSystem.IsLinux() && !HasDisplay())
        {
            error = NoDisplayMessage;
            return false;
        }

        // Before this host's own workers start, so none of them reads the native environment while it changes.
        ComposeTable.SkipUnlessNamed();
        LoadWindowLibrary();
        var font = FontAtlas.LoadAsync();
        // The platform services are built while the window opens: none of them needs the window or the engine yet.
        var services = Task.Run(ConfigureServices);
        // Raylib stops polling altogether while the window is minimised unless told to keep running: the game then
        // could neither hear a stop request nor save, and it would miss its own return from the background.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        StartupTrace.Mark("opening window");
        Raylib.InitWindow(_options.Window.Width, _options.Window.Height, "Quarry");
        StartupTrace.Mark("window open");
        if (!Raylib.IsWindowReady())
        {
            error = NoDisplayMessage;
            return false;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        if (_options.Fullscreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }

        _renderer = new WorldRenderer(_options.ContentDirectory, font);
        StartupTrace.Mark("renderer made");
        var registry = services.GetAwaiter().GetResult();
        StartupTrace.Mark("services registered");
        // The sound device opens once the first frame is on the screen (a sound asked for before then waits for it).
        _audio = _options.UseAudioDevice ? new DeferredAudioBackend(DesktopAudio.BeginOpen, () => new SilentAudioBackend(Runtime.Time)) : null;
        _screenshotKey = new ScreenshotKey(_options.DataDirectory, Directory.GetCurrentDirectory());
        _runtime = new EngineRuntime(new EngineOptions
        {
            Services = registry,
            Scenes = _options.Scenes,
            DataDirectory = _options.DataDirectory,
            ContentDirectory = _options.ContentDirectory,
            ScreenWidth = Raylib.GetScreenWidth(),
            ScreenHeight = Raylib.GetScreenHeight(),
            AudioBackend = _audio,
            RandomSeed = LiveOrReplayedSeed(),
        });
        var renderer = _renderer;
        var runtime = _runtime;
        _runtime.Draw = () => renderer.Draw(runtime);
        _pacer.Start();
        error = string.Empty;
        return true;
    }

    /// <summary>Runs until stopped, or for <paramref name="frames"/> frames; the last frame is saved to <paramref name="screenshotPath"/>.</summary>
    public void Run(int? frames, string? screenshotPath)
    {
        while (!ShouldStop && (frames is null || FramesRun < frames - 1))
        {
            RunFrame();
        }

        RunFrame(screenshotPath);
    }

    /// <summary>
    /// One drawn frame, then the wait for the next one at the target rate (none after a frame that queued a scene
    /// change, see <see cref="FramePacer.EndFrame"/>); when <paramref name="screenshotPath"/> is given the frame is
    /// saved there as a PNG.
    /// </summary>
    /// <exception cref="ScreenshotFailedException">The picture at <paramref name="screenshotPath"/> could not be written.</exception>
    public void RunFrame(string? screenshotPath = null)
    {
        var runtime = Runtime;
        FullScreenSwitch.Update(_devices.WasPressed(KeyboardKey.F11));

        // The real time between the frames' slots is what the engine clock advances by; the clock bounds the step,
        // so a stall does not leap the world ahead.
        var delta = _pacer.NextDelta();
        var screenshotAsked = _devices.WasPressed(KeyboardKey.F12);
        ReadToolKeys();

        Raylib.BeginDrawing();
        StepGame(runtime, delta);
        _audio?.Update();
        if (screenshotPath is not null)
        {
            Screenshot.Save(screenshotPath);
        }

        _screenshotKey!.BeforeShow(screenshotAsked);
        Raylib.EndDrawing();
        _devices.Sample();
        _screenshotKey.AfterShow();
        ReportShownFrame(runtime.Scenes.ActiveScene?.Name);
        if (FramesRun == 0)
        {
            // What the first frame does not wait for: the raw X channel for clicks shorter than a frame, and the sound device.
            _devices.Open();
            _audio?.BeginOpening();
        }

        FramesRun++;
        // A frame that queued a scene load or an asset release is followed at once: nothing moves on the screen while
        // scenes change (the launch's covered frames between its fade and the game scene), so they need not wait.
        _pacer.EndFrame(runtime.TargetFrameRate > 0 ? runtime.TargetFrameRate : DefaultFrameRate, runtime.Scenes.HasQueuedWork, _devices.Poll);
    }

    /// <summary>Saves the preference store and tears the world down, then closes the window.</summary>
    public void Dispose()
    {
        if (_runtime is not null)
        {
            _runtime.Dispose();
            _runtime = null;
        }

        _audio?.Dispose();
        _audio = null;
        _devices.Dispose();

        if (_renderer is not null)
        {
            _renderer.Dispose();
            _renderer = null;
            Raylib.CloseWindow();
        }
    }

    /// <summary>Reports the first presented frame, then the first one of each scene that becomes active later.</summary>
    private void ReportShownFrame(string? activeScene)
    {
        if (FramesRun == 0)
        {
            _options.FirstFrameReport?.WriteLine(FirstFrameMarker.Line);
            StartupTrace.Mark("first frame shown");
        }
        else if (activeScene is not null && activeScene != _reportedScene)
        {
            _options.FirstFrameReport?.WriteLine(FirstFrameMarker.SceneLine(activeScene));
            StartupTrace.Mark($"first frame of scene {activeScene} shown");
        }

        _reportedScene = activeScene;
    }

    private ServiceRegistry ConfigureServices()
    {
        var services = new ServiceRegistry().Register<IWallClock>(new SystemWallClock());
        _options.ConfigureServices?.Invoke(services);
        Replay?.RegisterClock(services);
        return services;
    }

    /// <summary>
    /// A fresh seed for the game's random numbers, from the system's entropy through the runtime's own generator: the
    /// cryptographic one would load the TLS library, which costs the first frame milliseconds.
    /// </summary>
    private static int NewSeed() => new Random().Next(int.MaxValue);

    private int LiveOrReplayedSeed()
    {
        var live = _options.RandomSeed ?? NewSeed();
        return Replay?.Seed(live) ?? live;
    }

    private static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>
    /// Raylib's own resize flag lasts one poll, and the devices are polled several times a frame, so the size itself
    /// is compared. A minimised window (0 x 0 on some systems) is reported as such and keeps its last size.
    /// </summary>
    private static void FollowWindowSize(ScreenSystem screen)
    {
        var (width, height) = (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        screen.SetMinimized(Raylib.IsWindowMinimized() || width <= 0 || height <= 0);
        if (width > 0 && height > 0 && (width != screen.Width || height != screen.Height))
        {
            screen.Resize(width, height);
        }
    }
}
