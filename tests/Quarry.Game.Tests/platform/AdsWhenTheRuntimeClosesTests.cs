using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Platform.Ads;
using Quarry.Platform.Settings;

namespace Quarry.Game.Tests.Platform;

/// <summary>
/// Every show ends, also when the runtime closes (the window is closed) while a full-screen ad is up or its
/// answer is still on its way: whoever waits on the SDK's events hears closed or show-failed, once.
/// </summary>
[Collection("Engine")]
public sealed class AdsWhenTheRuntimeClosesTests
{
    public static TheoryData<string, string> Cases => new()
    {
        { "house", "rewarded" },
        { "house", "interstitial" },
        { "house", "refused" },
        { "scripted", "rewarded" },
        { "scripted", "interstitial" },
        { "scripted", "refused" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Closing_the_runtime_ends_the_show_with_one_closed_or_show_failed(string sdkKind, string show)
    {
        IAdMediation sdk = sdkKind == "house" ? new HouseAds(BuildSettings.Default) : new ScriptedAdMediation();
        var host = new HeadlessHost(new SceneCatalog().Add("Test", _ => { }), new HeadlessHostOptions { ConfigureServices = s => s.Register(sdk) });
        var ends = new List<string>();
        try
        {
            host.LoadScene("Test");
            sdk.Init(new Secret("0d5e7a3c1"), [AdUnit.RewardedVideo, AdUnit.Interstitial]);
            sdk.LoadInterstitial();
            host.StepUntil(sdk.IsInterstitialReady, 120, "the interstitial");
            Subscribe(sdk.Events, ends);

            switch (show)
            {
                case "rewarded":
                    sdk.ShowRewardedVideo(null);
                    host.Step(3);
                    break;
                case "interstitial":
                    sdk.ShowInterstitial(null);
                    host.Step(3);
                    break;
                default:
                    // Refused, since the interstitial is on screen; the refusal is still on its way when the runtime closes.
                    sdk.ShowInterstitial(null);
                    host.Step(3);
                    sdk.ShowRewardedVideo(null);
                    break;
            }

            Assert.Empty(ends);
        }
        finally
        {
            host.Dispose();
        }

        string[] expected = show switch
        {
            "rewarded" => ["rewarded closed"],
            "interstitial" => ["interstitial closed"],
            _ => ["rewarded show failed", "interstitial closed"],
        };
        Assert.Equal(expected, ends);
    }

    [Fact]
    public void A_raise_with_no_engine_running_is_dropped_and_the_next_raise_delivers_its_own_event()
    {
        var sdk = new ScriptedAdMediation();
        var ends = new List<string>();
        Subscribe(sdk.Events, ends);
        Assert.False(Quarry.Engine.EngineRuntime.HasCurrent);
        sdk.Events.RaiseInterstitialClosed();

        using var host = new HeadlessHost(new SceneCatalog().Add("Test", _ => { }), new HeadlessHostOptions { ConfigureServices = s => s.Register<IAdMediation>(sdk) });
        host.LoadScene("Test");
        sdk.Events.RaiseRewardedVideoClosed();
        host.Step(2);
        sdk.Dispose();

        Assert.Equal(["rewarded closed"], ends);
    }

    private static void Subscribe(AdMediationEvents events, List<string> ends)
    {
        events.RewardedVideoClosed += () => ends.Add("rewarded closed");
        events.RewardedVideoShowFailed += _ => ends.Add("rewarded show failed");
        events.InterstitialClosed += () => ends.Add("interstitial closed");
        events.InterstitialShowFailed += _ => ends.Add("interstitial show failed");
    }
}
