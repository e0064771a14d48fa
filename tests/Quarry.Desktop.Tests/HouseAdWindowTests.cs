/*
 * Clicks a one-button scene in a real desktop window through xdotool, so a click passes through
 * the display and the Raylib input before it reaches the UI. The button's handler counts into
 * _clicks, which the test compares before the rewarded overlay shows, while it covers the button
 * and after its close button was used. Frames run only when the test steps the host, so Click and
 * Frames advance the game between pointer events.
 */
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
        Skip.If(Xdotool.SkipReason is not null, Xdotool.SkipReason);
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
        Frames(host, 5);
        var window = Xdotool.QuarryWindow(display.Name!);
        var button = GameObject.Find("Under")!.GetComponent<RectTransform>()!;

        Click(host, display.Name!, window, button);
        Assert.Equal(1, _clicks);

        var ads = (HouseAds)host.Runtime.Services.Get<IAdMediation>();
        var events = new List<string>();
        // Both handlers are attached before the ad is shown, so the list holds every reward and
        // close it raises, in order.
        ads.Events.RewardedVideoRewarded += _ => events.Add("rewarded");
        ads.Events.RewardedVideoClosed += () => events.Add("closed");
        ads.Init(new Secret("0d5e7a3c1"), [AdUnit.RewardedVideo]);
        Frames(host, 2);
        ads.ShowRewardedVideo(null);
        Frames(host, 3);
        Click(host, display.Name!, window, button);
        // The click aimed at the button's own rectangle, yet the count stays at 1 because the
        // overlay took it; the overlay must also survive that click.
        Assert.Equal(1, _clicks);
        Assert.NotNull(ads.CurrentOverlay);

        Click(host, display.Name!, window, ads.CurrentOverlay!.CloseButton.GetComponent<RectTransform>()!);
        Frames(host, 3);
        Assert.Null(ads.CurrentOverlay);
        // Closing early reports the close alone: a "rewarded" entry here would mean the player was
        // paid for an unfinished ad.
        Assert.Equal(["closed"], events);

        Click(host, display.Name!, window, button);
        Assert.Equal(2, _clicks);
    }

    private static void Frames(DesktopHost host, int count)
    {
        for (var i = 0; i < count; i++)
        {
            host.RunFrame();
        }
    }

    /// <summary>Presses and releases the display's pointer on the middle of <paramref name="target"/>, a few frames apart.</summary>
    private static void Click(DesktopHost host, string display, string window, RectTransform target)
    {
        var centre = target.ScreenRect.Center;
        // ScreenRect counts y from the bottom and xdotool from the window's top, so y is flipped:
        // in a window 960 high, a centre at 580 is clicked at 380.
        Xdotool.Run(display, "mousemove", "--window", window, $"{(int)centre.X}", $"{(int)(host.Runtime.Screen.Height - centre.Y)}");
        // Frames run after each pointer event so that the game sees move, press and release in
        // separate frames; a press and release between two frames could go unnoticed.
        Frames(host, 3);
        Xdotool.Run(display, "mousedown", "1");
        Frames(host, 3);
        Xdotool.Run(display, "mouseup", "1");
        Frames(host, 3);
    }

    private void BuildButton()
    {
        var canvas = new GameObject("Game UI").AddComponent<Canvas>();
        var rect = UiBuilder.Rect("Under", parent: canvas, anchors: (new Vector2(0.5f), new Vector2(0.5f)), pivot: new Vector2(0.5f), position: new Vector2(0, 100), size: new Vector2(400, 200));
        rect.GameObject.AddComponent<Image>();
        rect.GameObject.AddComponent<Button>().OnClick += () => _clicks++;
    }
}
