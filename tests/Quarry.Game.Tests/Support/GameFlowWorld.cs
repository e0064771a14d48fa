using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Scenes;
using Quarry.Engine.Storage;
using Quarry.Engine.Ui;
using Quarry.Platform.Ads;
using Quarry.Platform.Analytics;
using Quarry.Platform.Settings;

namespace Quarry.Game.Tests.Support;

/// <summary>
/// The game flow in the headless host: a "Common" scene with the hub, the ads manager on a scripted ad SDK and
/// the system message, and a "Game" scene with the facade, the ad players, the in-game controller and the main
/// UI. <see cref="Launch"/> seeds the store and loads the game; events land in <see cref="Analytics"/>.
/// </summary>
[Collection("Engine")]
public abstract class GameFlowWorld : IDisposable, IAdAnalytics
{
    protected GameFlowWorld()
    {
        Host = TunedHost.Create(
            new SceneCatalog().Add("Common", _ => AdsCommonScene.Build()).Add("Game", _ => BuildGame()),
            new HeadlessHostOptions
            {
                ConfigureServices = services => services
                    .Register<IAdMediation>(Sdk)
                    .Register<IAnalyticsSdk>(Analytics)
                    .Register(BuildSettings.Default with { AdAppKey = new Secret("0d5e7a3c1") }),
            });
        Host.LoadScene("Common");
        Host.Step();
    }

    protected HeadlessHost Host { get; }

    protected ScriptedAdMediation Sdk { get; } = new();

    protected HeadlessAnalyticsSdk Analytics { get; } = new();

    protected InGame InGame { get; private set; } = null!;

    protected MainUIsManager Ui { get; private set; } = null!;

    /// <summary>Interstitials asked for through the game's ad player.</summary>
    protected int InterstitialAttempts { get; private set; }

    /// <summary>The publisher events sent so far, without the "ALL" prefix.</summary>
    protected IReadOnlyList<string> Events => [.. Analytics.Events.Select(e => e.Name["ALL".Length..])];

    protected IReadOnlyList<string> Warnings => Host.Logs.Messages(LogLevel.Warning);

    void IAdAnalytics.SendLogEventIntStart() => InterstitialAttempts++;

    void IAdAnalytics.SendLogEventIntComp()
    {
    }

    /// <summary>Writes <paramref name="coins"/> (and the other keys given) to the store and loads the game through its first frame.</summary>
    protected void Launch(int coins = 100, int level = 1, int isFirstPlay = 0, float playTime = 0f)
    {
        GamePrefs.SetInt("Coins", coins);
        GamePrefs.SetInt("Level", level);
        GamePrefs.SetInt("IsFirstPlay", isFirstPlay);
        GamePrefs.SetFloat("PlayTime", playTime);
        Host.LoadScene("Game", LoadSceneMode.Additive);
        Host.Step(2);
        AdIntManager.Analytics = this;
    }

    /// <summary>A touch down and up on an empty spot of the stage.</summary>
    protected void Tap()
    {
        Host.TouchDown(270, 480);
        Host.Step();
        Host.TouchUp();
        Host.Step();
    }

    /// <summary>A click on the button of the object named <paramref name="name"/>.</summary>
    protected void Click(string name) => Pointer.Click(Host, Find<Button>(name));

    protected static T Find<T>(string name)
        where T : Component =>
        GameObject.Find(name)?.GetComponent<T>() ?? throw new InvalidOperationException($"no {typeof(T).Name} on an active object named {name}");

    /// <summary>The text shown by the coin counter of the main screen.</summary>
    protected static string CoinCounterText() => GameObject.Find("Coin Counter")!.GetComponentInChildren<Text>()!.Content;

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }


    private void BuildGame()
    {
        new GameObject("GameManager").AddComponent<GameManager>();
        var ads = new GameObject("AdvertisementPlayer");
        var player = ads.AddComponent<AdvertisementPlayer>();
        player._adIntManager = ads.AddComponent<AdIntManager>();
        player._adRewardManager = ads.AddComponent<AdRewardManager>();
        InGame = new GameObject("InGame") { Tag = "InGame" }.AddComponent<InGame>();
        Ui = MainUiBuilder.Build(InGame);
    }
}
