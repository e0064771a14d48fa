using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Engine.Services;
using Quarry.Platform;
using Quarry.Platform.Settings;

namespace Quarry.Game.Tests.Support;

/// <summary>
/// The game's shell in a headless host: its own scenes, the headless platform doubles on a data folder that
/// outlives a launch, and a stand-in "MainGame" that ends the launch the way the game scene does (loading "50"
/// and "75", the fade lifted, home display, "100"). A test may launch again on the same folder.
/// </summary>
public sealed class ShellWorld : IDisposable
{
    private readonly Action<ServiceRegistry>? _configure;

    public ShellWorld(Action<ServiceRegistry>? configure = null)
    {
        _configure = configure;
        Folder = Directory.CreateTempSubdirectory("quarry-shell-").FullName;
    }

    public string Folder { get; }

    public HeadlessHost Host { get; private set; } = null!;

    public HeadlessPlatform Platform { get; private set; } = null!;

    /// <summary>Runs after the common scene is built, before its objects wake, so a test can hold one of them back.</summary>
    public Action<Scene>? AfterCommonBuilt { get; set; }

    /// <summary>Analytics event names in the order they were sent.</summary>
    public IReadOnlyList<string> EventNames => [.. Platform.Analytics.Events.Select(e => e.Name)];

    /// <summary>The loading progress values sent so far ("0", "25", ...), in order.</summary>
    public IReadOnlyList<string> LoadingSteps =>
        [.. Platform.Analytics.Events.Where(e => e.Name == "ALLEvent_0020_GameLoading").Select(e => e.Parameters[0].Text!.TrimEnd('％'))];

    /// <summary>Starts the game on <paramref name="firstScene"/> as a host does; <paramref name="beforeScenes"/> sees the new host before the first scene loads.</summary>
    public ShellWorld Launch(string firstScene = OrvAppDefine.SceneName.AppLaunch, DateTime? utc = null, Action<HeadlessHost>? beforeScenes = null)
    {
        Host?.Dispose();
        Host = TunedHost.Create(Catalog(), new HeadlessHostOptions
        {
            DataDirectory = Folder,
            ConfigureServices = services =>
            {
                _configure?.Invoke(services);
                Platform = PlatformServices.RegisterHeadless(services, Folder, BuildSettings.Default);
            },
        });
        if (utc is { } start)
        {
            Host.WallClock.Set(start);
        }

        beforeScenes?.Invoke(Host);
        GameScenes.Launch(Host.Runtime.Scenes, firstScene);
        return this;
    }

    /// <summary>Steps until the hub has finished its start-up.</summary>
    public OrvCommon StepUntilInitialized()
    {
        Host.StepUntil(() => OrvCommon.Inst is { Initialized: true }, 60, "the hub's start-up");
        return OrvCommon.Inst!;
    }

    /// <summary>Changes to the game scene unless the launch scene is taking the game there, and steps until the fade is lifted.</summary>
    public void StepIntoGame()
    {
        // The hub comes with the common scene, which loads in the frame after the first one.
        var common = StepUntilInitialized();
        var loading = OrvUL.Manager.LoadingManager.Inst;
        var launching = Host.Runtime.Scenes.ActiveScene?.Name == OrvAppDefine.SceneName.AppLaunch;
        if (!launching && !loading.IsLoading && !InGame())
        {
            common.StartRoutine(loading.BeginChangeScene(OrvAppDefine.SceneName.MainGame, null, 0.5f, false));
        }

        Host.StepUntil(() => InGame() && !loading.IsLoading, 900, "the change into the game scene");
    }

    private bool InGame() => Host.Runtime.Scenes.ActiveScene?.Name == OrvAppDefine.SceneName.MainGame;

    public void Dispose()
    {
        Host?.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private SceneCatalog Catalog()
    {
        var catalog = new SceneCatalog();
        GameScenes.AddTo(catalog);
        if (AfterCommonBuilt is { } afterCommon)
        {
            catalog.Add(OrvAppDefine.SceneName.Common, scene =>
            {
                Quarry.Game.Scenes.CommonScene.Build(scene);
                afterCommon(scene);
            });
        }

        if (!catalog.Contains(OrvAppDefine.SceneName.MainGame))
        {
            catalog.Add(OrvAppDefine.SceneName.MainGame, _ => new GameObject("StandInGame").AddComponent<StandInGame>());
        }

        return catalog;
    }

    /// <summary>What the game scene's controller does on its first frame, as far as the shell is concerned.</summary>
    private sealed class StandInGame : Behaviour
    {
        protected override void Start()
        {
            GameManager.SendLogEventGameLoading("50");
            GameManager.SendLogEventGameLoading("75");
            OrvCommon.Inst!.StartRoutine(OrvUL.Manager.LoadingManager.Inst.EndChangeScene(0.5f));
            GameManager.SendLogEventHomeDisplay();
            GameManager.SendLogEventGameLoading("100");
        }
    }
}
