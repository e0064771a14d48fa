/*
 * Checks how the ads manager shows, skips and reloads interstitials, using a scripted SDK whose
 * loads take game time to answer. The first class covers single requests: each puts one answer in
 * Results, and Sdk.Calls and Presentation.Calls show what was asked for along the way. The second
 * class makes loads fail and counts load calls while the clock is stepped, so its step lengths are
 * chosen to land just before or just after a retry is due.
 */
using Quarry.Game.Tests.Support;
using Quarry.Platform.Ads;

namespace Quarry.Game.Tests.Ads;

/// <summary>Interstitials through the ads manager against the scripted SDK (loads answer after 1 s).</summary>
public sealed class InterstitialTests() : AdsWorld<ScriptedAdMediation>(_ => new ScriptedAdMediation())
{
    [Fact]
    public void A_loaded_interstitial_shown_to_its_close_reports_true_and_the_next_one_is_loaded()
    {
        Host.StepSeconds(1.2f);
        RequestInterstitial();
        Assert.True(Ads.IsShowing());
        Assert.True(Sdk.IsInterstitialOnScreen);
        Host.Step(3);
        // The second load is already asked for while the first ad is still on screen, not after
        // its close.
        Assert.Equal(2, Sdk.CountCalls("LoadInterstitial"));

        Sdk.CloseInterstitial();
        Host.Step(2);
        Assert.Equal([true], Results);
        Assert.False(Ads.IsShowing());
        // Unlike a rewarded video, an interstitial pauses the sound without putting up the loading
        // display, though it still hides it at the end.
        Assert.Equal(["pause sound", "unpause sound", "hide loading"], Presentation.Calls);
    }

    [Fact]
    public void An_interstitial_that_fails_to_show_reports_false()
    {
        Host.StepSeconds(1.2f);
        Sdk.FailShows = true;
        RequestInterstitial();
        Host.Step(3);

        Assert.Equal([false], Results);
        Assert.False(Ads.IsShowing());
    }

    [Fact]
    public void An_interstitial_not_loaded_yet_is_skipped_with_false()
    {
        RequestInterstitial();
        Assert.Equal([false], Results);
        Assert.Equal(0, Sdk.CountCalls("ShowInterstitial"));
        Assert.Empty(Presentation.Calls);
    }

    [Fact]
    public void Disabled_interstitials_report_true_at_once_without_asking_the_SDK()
    {
        Host.StepSeconds(1.2f);
        var callsBefore = Sdk.Calls.Count;
        Ads.SetShowInterstitialEnabled(false);
        RequestInterstitial();

        Assert.Equal([true], Results);
        Assert.Equal(callsBefore, Sdk.Calls.Count);
        Assert.False(Ads.IsShowing());
    }

    [Fact]
    public void An_interstitial_is_refused_while_a_rewarded_video_is_on_screen()
    {
        // The wait lets the interstitial finish loading, so the refusal below comes from the video
        // on screen and not from a missing ad.
        Host.StepSeconds(1.2f);
        RequestRewarded();
        RequestInterstitial();
        Assert.Equal([false], Results);
        Assert.False(Sdk.IsInterstitialOnScreen);
    }
}

/// <summary>Interstitial loads that never fill are retried on a backing-off game-clock timer.</summary>
public sealed class InterstitialRetryTests() : AdsWorld<ScriptedAdMediation>(_ => new ScriptedAdMediation { InterstitialFills = false })
{
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void Ten_minutes_of_failed_loads_make_ten_attempts(double loadSeconds)
    {
        Sdk.LoadSeconds = loadSeconds;
        // The waits double from 2 s to 64 s and then stay at 120 s. With instant loads an eleventh
        // attempt would be due near 606 s, and with 1 s loads near 616 s, so both cases stop at
        // ten.
        Host.StepSeconds(600);

        // Attempts at about 0, 2, 6, 14, 30, 62, 126, 246, 366 and 486 s (plus the load time of each before it).
        Assert.Equal(10, Sdk.CountCalls("LoadInterstitial"));
    }

    [Fact]
    public void A_failed_load_is_never_retried_from_inside_its_handler_and_waits_two_seconds()
    {
        Host.StepSeconds(1.1f);
        Assert.Equal(1, Sdk.CountCalls("LoadInterstitial"));
        // The load begun at about 0 s fails at about 1 s, so its retry is due near 3 s: 2.9 s
        // still shows one call, 3.2 s shows two.
        Host.StepSeconds(1.8f);
        Assert.Equal(1, Sdk.CountCalls("LoadInterstitial"));
        Host.StepSeconds(0.3f);
        Assert.Equal(2, Sdk.CountCalls("LoadInterstitial"));
    }

    [Fact]
    public void A_ready_interstitial_starts_the_back_off_over()
    {
        // With 1 s loads and waits of 2, 4 and 8 s, attempts start near 0, 3, 8 and 17 s. The
        // fifth follows 16 s after the failure at 18 s, so it starts near 34 s and has filled by
        // 35.5 s.
        Host.StepSeconds(18.5f);
        Assert.Equal(4, Sdk.CountCalls("LoadInterstitial"));

        Sdk.InterstitialFills = true;
        Host.StepSeconds(17);
        Assert.Equal(5, Sdk.CountCalls("LoadInterstitial"));
        Assert.True(Sdk.IsInterstitialLoaded);

        Sdk.InterstitialFills = false;
        Sdk.FailShows = true;
        RequestInterstitial();
        Host.Step(3);
        Assert.Equal([false], Results);
        Sdk.FailShows = false;
        // Raising the failure directly avoids waiting for a load. One more attempt within 2.1 s
        // proves the wait is back at 2 s; without the reset it would be 32 s.
        Sdk.Events.RaiseInterstitialLoadFailed(new AdError(AdError.NoFill, "scripted"));
        Host.Step();
        var before = Sdk.CountCalls("LoadInterstitial");
        Host.StepSeconds(2.1f);
        Assert.Equal(before + 1, Sdk.CountCalls("LoadInterstitial"));
    }
}
