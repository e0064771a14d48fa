using System.Diagnostics;
using Quarry.Bench.Game;
using Quarry.Desktop.Cli;
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Input;
using Quarry.Desktop.Scenes;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Game;
using Quarry.Game.Autoplay;
using Quarry.Platform.Settings;

namespace Quarry.Bench.Desktop;

/// <summary>
/// The game scene in a window at its busiest: every site open, the scripted player at work for a while so customers
/// queue and the points work, then <see cref="MainGameBenchmarks.CARRIED_ITEMS"/> items on the stacks.
/// </summary>
public static class BusyGameWindow
{
    /// <summary>Seconds of play before the measuring starts.</summary>
    private const double PlaySeconds = 20;

    /// <summary>Opens the window on <paramref name="dataDirectory"/> and plays it into its busiest state.</summary>
    public static DesktopHost Open(string dataDirectory)
    {
        Log.MinimumLevel = LogLevel.Warning;
        var host = new DesktopHost(
            new DesktopHostOptions
            {
                Scenes = DesktopScenes.Create(),
                DataDirectory = dataDirectory,
                ContentDirectory = ContentLocator.Find(),
                Window = WindowSize.Default,
                ConfigureServices = services =>
                {
                    CheckedTuning.Register(services, ContentLocator.Find());
                    DesktopServices.Register(services, dataDirectory, BuildSettings.Default);
                },
            },
            new AutoplayInput(new RaylibInput(), new AutoPlayer()));
        if (!host.TryOpen(out var problem))
        {
            host.Dispose();
            throw new InvalidOperationException(problem);
        }

        var runtime = host.Runtime;
        BusyWorld.OpenEverySite(runtime.Prefs);
        GameScenes.Launch(runtime.Scenes, OrvAppDefine.SceneName.AppLaunch);
        while (runtime.Scenes.ActiveScene?.Name != OrvAppDefine.SceneName.MainGame)
        {
            host.RunFrame();
        }

        var playing = Stopwatch.StartNew();
        while (playing.Elapsed.TotalSeconds < PlaySeconds)
        {
            host.RunFrame();
        }

        BusyWorld.Fill(MainGameBenchmarks.CARRIED_ITEMS);
        host.RunFrame();
        return host;
    }
}
