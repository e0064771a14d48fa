using OrvUL.Manager;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Platform.Ads;
using Quarry.Platform.Settings;

namespace Quarry.Game.Tests.Support;

/// <summary>
/// A headless host whose "Common" scene holds the hub, the ads manager and the system message, with <typeparamref name="TSdk"/>
/// as the ad-mediation service; the manager has had its first frame and reports its sound and loading calls to
/// <see cref="Presentation"/>.
/// </summary>
[Collection("Engine")]
public abstract class AdsWorld<TSdk> : IDisposable
    where TSdk : class, IAdMediation
{
    public const string AppKey = "0d5e7a3c1";

    protected AdsWorld(Func<BuildSettings, TSdk> createSdk, BuildSettings? settings = null)
    {
        Settings = (settings ?? BuildSettings.Default) with { AdAppKey = new Secret(AppKey) };
        Sdk = createSdk(Settings);
        Host = TunedHost.Create(
            new SceneCatalog().Add("Common", _ => AdsCommonScene.Build()).Add("Next", _ => { }),
            new HeadlessHostOptions { ConfigureServices = services => services.Register<IAdMediation>(Sdk).Register(Settings) });
        Host.LoadScene("Common");
        Host.Step();
        Ads = AdsManager.Inst ?? throw new InvalidOperationException("the ads manager did not register");
        Ads.Presentation = Presentation;
    }

    protected BuildSettings Settings { get; }

    protected TSdk Sdk { get; }

    protected HeadlessHost Host { get; }

    protected AdsManager Ads { get; }

    protected List<bool> Results { get; } = [];

    protected RecordedPresentation Presentation { get; } = new();

    /// <summary>Starts a rewarded-video routine on the manager; its outcome lands in <see cref="Results"/>.</summary>
    protected void RequestRewarded(string? placement = null) => Ads.StartRoutine(Ads.ShowRewardedVideo(Results.Add, placement));

    protected void RequestInterstitial(string? placement = null) => Ads.StartRoutine(Ads.ShowInterstitialVideo(Results.Add, placement));

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

}
