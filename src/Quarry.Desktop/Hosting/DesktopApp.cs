using Quarry.Desktop.Cli;
using Quarry.Desktop.Input;
using Quarry.Desktop.Scenes;
using Quarry.Engine.Hosting;
using Quarry.Game;
using Quarry.Platform.Settings;

namespace Quarry.Desktop.Hosting;

/// <summary>The executable's run: checks the start scene, opens the window, runs the loop, shuts down cleanly.</summary>
public static class DesktopApp
{
    public const int NoDisplay = 1;

    public const int BadSettings = 3;

    public static int Run(DesktopOptions options, TextWriter error)
    {
        StartupWarmup.Begin(typeof(DesktopApp).Assembly);
        var scenes = DesktopScenes.Create();
        var start = options.Scene ?? DesktopScenes.DefaultStartScene(scenes);
        if (!scenes.Contains(start))
        {
            error.WriteLine($"Unknown scene \"{start}\". Known scenes: {string.Join(", ", scenes.Names)}");
            return DesktopCommandLine.UsageError;
        }

        var content = ContentLocator.Find();
        BuildSettings settings;
        try
        {
            settings = BuildSettingsReader.Read(content);
        }
        catch (BuildSettingsException ex)
        {
            error.WriteLine(ex.Message);
            return BadSettings;
        }

        try
        {
            LevelDesignLoader.Load(content);
        }
        catch (LevelDesignException ex)
        {
            error.WriteLine($"The game's tuning is not usable: {ex.Message}");
            return BadSettings;
        }

        Directory.CreateDirectory(options.DataDirectory);

        // Raylib writes its own F12 picture into the folder that is current when the window opens; it is kept in the
        // player's data (and removed there by the host, which saves its own), never next to the binaries.
        Directory.SetCurrentDirectory(options.DataDirectory);
        using var host = new DesktopHost(
            new DesktopHostOptions
            {
                Scenes = scenes,
                DataDirectory = options.DataDirectory,
                ContentDirectory = content,
                Window = options.Window,
                Fullscreen = options.Fullscreen,
                UseAudioDevice = true,
                FirstFrameReport = FirstFrameMarker.IsRequested() ? Console.Out : null,
                ConfigureServices = services => DesktopServices.Register(services, options.DataDirectory, settings),
            },
            new RaylibInput());
        using var signals = new ShutdownSignals(host.RequestStop);
        if (!host.TryOpen(out var problem))
        {
            error.WriteLine(problem);
            return NoDisplay;
        }

        GameScenes.Launch(host.Runtime.Scenes, start);
        host.Run(options.Frames, options.ScreenshotPath);
        return 0;
    }
}
