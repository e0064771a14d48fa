using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Scenes;
using Quarry.Game;
using Quarry.Game.Autoplay;
using Quarry.Platform;
using Quarry.Platform.Ads;
using Quarry.Platform.Settings;

namespace Quarry.Bench.Game;

/// <summary>The real game launched in a headless host with house ads on the game clock, played by the scripted player.</summary>
public sealed class HeadlessPlay : IDisposable
{
    private readonly AutoPlayer _player = new();

    /// <summary>Launches the game from a fresh store; <paramref name="fullStage"/> stores every site open and every worker hired first.</summary>
    public HeadlessPlay(bool fullStage)
    {
        var catalog = new SceneCatalog();
        GameScenes.AddTo(catalog);
        Host = new HeadlessHost(catalog, new HeadlessHostOptions
        {
            ConfigureServices = services =>
            {
                CheckedTuning.Register(services, ContentLocator.Find());
                services.Register<IAdMediation>(new HouseAds(BuildSettings.Default));
                PlatformServices.RegisterHeadless(services, null, BuildSettings.Default);
            },
        });
        Log.RemoveSink(Host.Logs);
        Log.MinimumLevel = LogLevel.Warning;
        if (fullStage)
        {
            BusyWorld.OpenEverySite(Host.Runtime.Prefs);
        }

        GameScenes.Launch(Host.Runtime.Scenes, OrvAppDefine.SceneName.AppLaunch);
    }

    public HeadlessHost Host { get; }

    /// <summary>Plays frames until the game scene is up.</summary>
    public void IntoGame()
    {
        while (Host.Runtime.Scenes.ActiveScene?.Name != OrvAppDefine.SceneName.MainGame)
        {
            Drive(1);
        }
    }

    /// <summary>Plays <paramref name="frames"/> frames: the scripted player's finger, then the step.</summary>
    public void Drive(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            var touch = _player.Next();
            if (touch.Down)
            {
                Host.TouchDown(touch.Position.X, touch.Position.Y);
            }
            else
            {
                Host.TouchUp();
            }

            Host.Step();
        }
    }

    public void Dispose() => Host.Dispose();
}
