using System.Numerics;
using Quarry.Desktop.Hosting;
using Quarry.Desktop.Tests.Support;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Engine.Ui;
using Quarry.Platform;
using Quarry.Platform.Ads;
using Quarry.Platform.Settings;

namespace Quarry.Desktop.Tests;

/// <summary>The rewarded house ad in a real window, clicked with the display's own pointer.</summary>
[Collection("Engine")]
public sealed class HouseAdWindowTests(VirtualDisplay display)
{
    private int _clicks;

    [SkippableFact]
    public void The_rewarded_overlay_keeps_a_click_from_the_button_under_it_and_its_close_button_closes_it_early()
    {
        Skip.If(display.SkipReason is not null, display.SkipReason);
        Skip.IfNot(Xdotool.IsInstalled, "xdotool is not installed");
        using var folder = new TempFolder();
        using var host = new DesktopHost(
            new DesktopHostOptions
            {
                Scenes = new SceneCatalog().Add("Under", _ => BuildButton()),
                DataDirectory = folder.Path,
                ContentDirectory = ContentLocator.Find(),
                ConfigureServices = services => AdAndReviewServices.RegisterDesktop(services, BuildSettings.Default),
            },
            new Input.RaylibInput());
        Assert.True(host.TryOpen(out var problem), problem);
        host.Runtime.Scenes.LoadScene("Under");
        WindowClicks.Frames(host, 5);
        var window = Xdotool.QuarryWindow();
        var button = GameObject.Find("Under")!.GetComponent<RectTransform>()!;

        WindowClicks.Click(host, window, button);
        Assert.Equal(1, _clicks);

        var ads = (HouseAds)host.Runtime.Services.Get<IAdMediation>();
        var events = new List<string>();
        ads.Events.RewardedVideoRewarded += _ => events.Add("rewarded");
        ads.Events.RewardedVideoClosed += () => events.Add("closed");
        ads.Init(new Secret("0d5e7a3c1"), [AdUnit.RewardedVideo]);
        WindowClicks.Frames(host, 2);
        ads.ShowRewardedVideo(null);
        WindowClicks.Frames(host, 3);
        WindowClicks.Click(host, window, button);
        Assert.Equal(1, _clicks);
        Assert.NotNull(ads.CurrentOverlay);

        WindowClicks.Click(host, window, ads.CurrentOverlay!.CloseButton.GetComponent<RectTransform>()!);
        WindowClicks.Frames(host, 3);
        Assert.Null(ads.CurrentOverlay);
        Assert.Equal(["closed"], events);

        WindowClicks.Click(host, window, button);
        Assert.Equal(2, _clicks);
    }

    private void BuildButton()
    {
        var canvas = new GameObject("Game UI").AddComponent<Canvas>();
        var rect = UiBuilder.Rect("Under", parent: canvas, anchors: (new Vector2(0.5f), new Vector2(0.5f)), pivot: new Vector2(0.5f), position: new Vector2(0, 100), size: new Vector2(400, 200));
        rect.GameObject.AddComponent<Image>();
        rect.GameObject.AddComponent<Button>().OnClick += () => _clicks++;
    }
}
