using System.Security.Cryptography;
using Quarry.Desktop.Cli;
using Quarry.Desktop.Replays;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Engine.Storage;
using Quarry.Game;
using Quarry.Game.Autoplay;
using Quarry.Game.Scenes.Main;
using Quarry.Platform.Time;

namespace Quarry.Desktop.Hosting;

/// <summary>
/// The game without a window (<c>--headless</c>): the engine's headless host stepped as fast as the machine allows
/// on the fixed step of 60 frames a second, on the player's real data folder and platform files, optionally with the
/// scripted player. A frame does not start while the server-time request is out: the game waits for the server in
/// one frame, as it would in the window, instead of for as many frames as the machine can step meanwhile. It stops
/// after <c>--frames</c>, after a replay's last frame, when the game quits or on a stop signal (which also ends a server-time request under way,
/// so the stop does not wait for the server), prints one summary line, and saves the store as the window does.
/// </summary>
public static class HeadlessGame
{
    public const float FRAME_STEP = 1f / 60f;

    /// <summary>Runs the game (recorded by <c>session</c>, or playing its replay) and saves it; returns the store, whose unsaved keys the caller reports.</summary>
    public static PrefsSystem Run(DesktopOptions options, SceneCatalog scenes, string start, string content, StartSettings startSettings, ReplaySession session, CancellationToken stop, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(session);
        HttpServerTime? serverTime = null;
        using var host = new HeadlessHost(scenes, new HeadlessHostOptions
        {
            FrameDelta = FRAME_STEP,
            DataDirectory = options.DataDirectory,
            ContentDirectory = content,
            ScreenWidth = session.Replayed?.Width ?? options.Window.Width,
            ScreenHeight = session.Replayed?.Height ?? options.Window.Height,
            RandomSeed = session.Seed(options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue)),
            EchoLog = true,
            ConfigureServices = services =>
            {
                startSettings.RegisterWith(services);
                serverTime = HeadlessServices.Register(services, options.DataDirectory, startSettings.Settings);
                session.RegisterClock(services);
            },
        });
        using var stopRequests = stop.Register(() => serverTime?.CancelRequests());
        session.Start(host.Runtime, start, content);
        GameScenes.Launch(host.Runtime.Scenes, start);
        var player = options.Autoplay ? new AutoPlayer() : null;
        for (var frames = 0; (options.Frames is null || frames < options.Frames) && !host.Runtime.IsQuitRequested && !stop.IsCancellationRequested; frames++)
        {
            if (player is not null)
            {
                Apply(host, player.Next());
            }

            serverTime?.WaitForReplies();
            if (stop.IsCancellationRequested)
            {
                break;
            }

            var delta = FRAME_STEP;
            if (!session.BeforeFrame(host.Runtime, ref delta))
            {
                break;
            }

            host.Runtime.RunFrame(delta);
        }

        output.WriteLine(StageSummary.Line(host.Runtime.Time.UnscaledTime));
        return host.Runtime.Prefs;
    }

    /// <summary>Feeds the scripted player's finger for the coming frame to the host.</summary>
    internal static void Apply(HeadlessHost host, AutoTouch touch)
    {
        if (touch.Down)
        {
            host.TouchDown(touch.Position.X, touch.Position.Y);
        }
        else
        {
            host.TouchMove(touch.Position.X, touch.Position.Y);
            host.TouchUp();
        }
    }
}
