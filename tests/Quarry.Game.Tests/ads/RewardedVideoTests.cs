/*
 * Follows rewarded video requests from the ads manager to the house ads overlay and back to the
 * caller's callback. A request opens an overlay, the tests advance its countdown and close or
 * destroy it, and Results collects the answers while Presentation.Calls records the sound and
 * loading changes around the video. The second class sets the fill rate to zero, so the request
 * ends in a system message instead of an overlay.
 */
using OrvUL.Utils;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Ads;
using Quarry.Platform.Settings;

namespace Quarry.Game.Tests.Ads;

/// <summary>Rewarded videos through the ads manager and the house ads, in the headless host (5 s videos).</summary>
public sealed class RewardedVideoTests() : AdsWorld<HouseAds>(settings => new HouseAds(settings))
{
    [Fact]
    public void A_video_watched_to_its_end_and_then_closed_reports_true()
    {
        RequestRewarded();
        Assert.True(Ads.IsShowing());
        Host.StepSeconds(0.5f);
        var overlay = Sdk.CurrentOverlay!;
        Assert.Equal(HouseAdKind.Rewarded, overlay.Kind);

        // Half a second has already been stepped, so a full video length carries the countdown
        // past its end. That alone reports nothing: the reward is only answered once the player
        // closes the overlay.
        Host.StepSeconds((float)Settings.RewardedSeconds);
        Assert.True(overlay.IsCountdownOver);
        Assert.Empty(Results);
        Assert.True(Ads.IsShowing());

        Pointer.Click(Host, overlay.CloseButton);
        Host.StepUntil(() => Results.Count > 0, 5, "the callback");
        Assert.Equal([true], Results);
        Assert.False(Ads.IsShowing());
        Assert.Null(Sdk.CurrentOverlay);
        Assert.Equal(["pause sound", "show loading", "unpause sound", "hide loading"], Presentation.Calls);
    }

    [Fact]
    public void A_video_closed_before_its_countdown_ends_reports_false()
    {
        RequestRewarded();
        Host.StepSeconds(2);
        Pointer.Click(Host, Sdk.CurrentOverlay!.CloseButton);
        Host.StepUntil(() => Results.Count > 0, 5, "the callback");

        Assert.Equal([false], Results);
        Assert.False(Ads.IsShowing());
        // Steps well past the 5 s the video would have lasted, to show that the abandoned
        // countdown does not call back a second time.
        Host.StepSeconds(10);
        Assert.Equal([false], Results);
    }

    [Fact]
    public void A_video_torn_down_on_screen_ends_the_wait_with_false()
    {
        RequestRewarded();
        Host.StepSeconds(1);
        // Destroying the overlay bypasses its close button, so the wait has to end on the
        // overlay's disappearance or the caller would hang.
        Quarry.Engine.Core.EngineObject.Destroy(Sdk.CurrentOverlay!.GameObject);
        Host.StepUntil(() => Results.Count > 0, 5, "the callback");

        Assert.Equal([false], Results);
        Assert.False(Ads.IsShowing());
    }

    [Fact]
    public void A_second_request_while_one_is_on_screen_gets_false_at_once_and_the_first_goes_on()
    {
        RequestRewarded();
        Host.Step();
        RequestRewarded();

        // Both requests report into the same list; the single false belongs to the second, as the
        // first is still on screen.
        Assert.Equal([false], Results);
        Assert.True(Ads.IsShowing());
        Assert.NotNull(Sdk.CurrentOverlay);
        // The refused request must not touch the presentation: an extra unpause or hide here would
        // disturb the video still running.
        Assert.Equal(["pause sound", "show loading"], Presentation.Calls);
    }
}

/// <summary>No house video fills: the player is told "No Ads Available" and the caller gets false.</summary>
public sealed class NoFillTests() : AdsWorld<HouseAds>(settings => new HouseAds(settings), BuildSettings.Default with { AdFillRate = 0 })
{
    [Fact]
    public void No_fill_shows_No_Ads_Available_and_reports_false_without_an_overlay()
    {
        Host.Step();
        Assert.False(Ads.IsRewardedVideoAvailable());

        RequestRewarded();

        // With nothing to show, the whole request finishes inside the call, with no frame stepped.
        Assert.Equal([false], Results);
        Assert.False(Ads.IsShowing());
        Assert.Null(Sdk.CurrentOverlay);
        var message = SystemMessage.Inst!;
        Assert.True(message.Root!.ActiveSelf);
        Assert.Equal("No Ads Available", message._text!.Content);
        Assert.Equal(1f, message._text.Color.A);
        Assert.Equal(0.5f, message._bg!.Color.A);
        Assert.Equal(["pause sound", "show loading", "unpause sound", "hide loading"], Presentation.Calls);

        // The message takes itself down after about two seconds, without any input.
        Host.StepSeconds(2.1f);
        Assert.False(message.Root.ActiveSelf);
    }
}
