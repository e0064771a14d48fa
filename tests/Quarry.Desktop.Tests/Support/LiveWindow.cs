using Quarry.Desktop.Cli;
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Input;
using Quarry.Desktop.Scenes;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Engine.Services;
using Quarry.Game;
using Quarry.Platform.Settings;

namespace Quarry.Desktop.Tests.Support;

/// <summary>
/// The desktop host in a real window of this process, read from the real devices (<see cref="RaylibInput"/>),
/// so a test can drive it from outside with xdotool as a player's mouse and keyboard would, between frames or
/// while frames run. A window on another display than the process's points the process there while it is open.
/// </summary>
public sealed class LiveWindow : IDisposable
{
    /// <summary>The most frames <see cref="RunUntil"/> waits for (a few seconds at the default rate).</summary>
    public const int FrameLimit = 300;

    private readonly string _display;
    private readonly string? _previousDisplay;

    /// <summary>Opens the window on <paramref name="display"/> with <paramref name="scene"/> loaded; <paramref name="configureServices"/> registers the platform services the scene asks for (none: the host's bare registry), after the checked tuning; <paramref name="replay"/> records the window or plays into it.</summary>
    public LiveWindow(string display, SceneCatalog scenes, string scene, string dataDirectory, Action<ServiceRegistry>? configureServices = null, Quarry.Desktop.Replays.ReplaySession? replay = null)
    {
        _display = display;
        _previousDisplay = Environment.GetEnvironmentVariable("DISPLAY");
        if (_previousDisplay != display)
        {
            NativeEnvironment.Set("DISPLAY", display);
        }

        Host = new DesktopHost(
            new DesktopHostOptions
            {
                Scenes = scenes,
                DataDirectory = dataDirectory,
                ContentDirectory = ContentLocator.Find(),
                Window = WindowSize.Default,
                ConfigureServices = services =>
                {
                    CheckedTuning.Register(services, ContentLocator.Find());
                    configureServices?.Invoke(services);
                },
            },
            new RaylibInput()) { Replay = replay };
        if (!Host.TryOpen(out var problem))
        {
            Dispose();
            throw new InvalidOperationException(problem);
        }

        Host.Runtime.Scenes.LoadScene(scene);
        Host.RunFrame();
        Id = Xdotool.QuarryWindow(display);
    }

    public DesktopHost Host { get; }

    /// <summary>The game scene on the desktop's own platform services, launched as the start scene launches it and run until the player can walk.</summary>
    public static LiveWindow InGame(string display, string dataDirectory)
    {
        var window = new LiveWindow(display, DesktopScenes.Create(), OrvAppDefine.SceneName.Empty, dataDirectory, services => DesktopServices.Register(services, dataDirectory, BuildSettings.Default));
        try
        {
            GameScenes.Launch(window.Host.Runtime.Scenes, OrvAppDefine.SceneName.MainGame);
            window.RunUntil(() => GameManager.IsAcceptInGameTouch && GameObject.FindWithTag(WorldTags.PLAYER) is not null, "in the game");
            return window;
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    /// <summary>The X window's id, as xdotool names it.</summary>
    public string Id { get; }

    /// <summary>Runs one xdotool command line against the window's display and waits for it; no frame runs meanwhile.</summary>
    public void Xdo(params string[] args) => Xdotool.Run(_display, args);

    /// <summary>Moves the pointer to a point of the window, in pixels from its top-left corner.</summary>
    public void PointAt(int x, int y) => Xdo("mousemove", "--window", Id, $"{x}", $"{y}");

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Host.RunFrame();
        }
    }

    /// <summary>Runs frames until <paramref name="done"/> holds after one; fails naming <paramref name="what"/> when it never does.</summary>
    public void RunUntil(Func<bool> done, string what)
    {
        for (var frame = 0; frame < FrameLimit; frame++)
        {
            Host.RunFrame();
            if (done())
            {
                return;
            }
        }

        throw new TimeoutException($"after {FrameLimit} frames, still not {what}");
    }

    public void Dispose()
    {
        Host.Dispose();
        if (_previousDisplay != _display)
        {
            NativeEnvironment.Restore("DISPLAY", _previousDisplay);
        }
    }
}
