using Quarry.Desktop.Cli;
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Replays;
using Quarry.Desktop.Scenes;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Services;
using Quarry.Game;
using Quarry.Game.Autoplay;
using Quarry.Platform;
using Quarry.Platform.Ads;
using Quarry.Platform.Settings;

namespace Quarry.Desktop.Balance;

/// <summary>
/// One scripted player's sessions, each a launch of the game in the headless host on the same temporary data folder
/// (removed afterwards), with the given tuning and house ads on the game clock. The calendar is the host's own clock:
/// the first session starts at its default date, each later one after the plan's time away, so the idle cash of a
/// return is earned as a player's would be. With a replays folder each session is recorded in memory and written there
/// once it ends (<c>session-1.qreplay</c>, ...), so <c>quarry --replay</c> plays them again in turn on one fresh data folder.
/// </summary>
public static class PlayerRun
{
    private const double FramesPerMinute = 60.0 / HeadlessGame.FRAME_STEP;

    /// <summary>The file name of the replay of session <paramref name="session"/> (from 0).</summary>
    public static string ReplayName(int session) => $"session-{session + 1}.qreplay";

    public static PlayerRecord Play(PlayerPlan plan, LevelDesign tuning, BuildSettings settings, string content, string? replays = null)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var record = new PlayerRecord { Seed = plan.Seed, SessionMinutes = [.. plan.SessionMinutes], AwayMinutes = [.. plan.AwayMinutes] };
        var probe = new BalanceProbe(record);
        var folder = Directory.CreateTempSubdirectory("quarry-balance-").FullName;
        var calendar = ManualWallClock.DefaultStartUtc;
        var played = 0.0;
        try
        {
            for (var session = 0; session < plan.SessionMinutes.Count; session++)
            {
                if (session > 0)
                {
                    calendar = calendar.AddMinutes(plan.AwayMinutes[session - 1]);
                }

                var frames = (int)Math.Round(plan.SessionMinutes[session] * FramesPerMinute);
                var tape = replays is null ? null : new MemoryStream();
                using var replay = ReplaySession.Live(tape, keepTape: false);
                using var host = new HeadlessHost(DesktopScenes.Create(), new HeadlessHostOptions
                {
                    FrameDelta = HeadlessGame.FRAME_STEP,
                    DataDirectory = folder,
                    ContentDirectory = content,
                    ScreenWidth = WindowSize.Default.Width,
                    ScreenHeight = WindowSize.Default.Height,
                    RandomSeed = plan.SessionSeeds[session],
                    ConfigureServices = services =>
                    {
                        services.Register(settings).Register(tuning);
                        services.Register<IAdMediation>(new HouseAds(settings));
                        PlatformServices.RegisterHeadless(services, folder, settings);
                    },
                });
                host.WallClock.Set(calendar);
                // The host's calendar is registered with the runtime, so the replay's frame clock takes its place only now, before the first scene.
                replay.RegisterClock(host.Runtime.Services);
                replay.Clock?.Latch();
                var scene = DesktopScenes.DefaultStartScene(host.Runtime.Scenes.Catalog);
                replay.Start(host.Runtime, scene, content);
                GameScenes.Launch(host.Runtime.Scenes, scene);
                var player = new AutoPlayer();
                probe.BeginSession();
                for (var frame = 0; frame < frames; frame++)
                {
                    HeadlessGame.Apply(host, player.Next());
                    var delta = HeadlessGame.FRAME_STEP;
                    replay.BeforeFrame(host.Runtime, ref delta);
                    host.Runtime.RunFrame(delta);
                    probe.Frame(played + ((frame + 1) / FramesPerMinute));
                }

                played += frames / FramesPerMinute;
                if (session == plan.SessionMinutes.Count - 1)
                {
                    probe.End(played);
                }

                record.Warnings += host.Logs.Messages(LogLevel.Warning).Count;
                record.Errors += host.Logs.Messages(LogLevel.Error).Count;
                calendar = host.WallClock.UtcNow;
                if (tape is not null)
                {
                    Directory.CreateDirectory(replays!);
                    File.WriteAllBytes(Path.Combine(replays!, ReplayName(session)), tape.ToArray());
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }

        return record;
    }
}
