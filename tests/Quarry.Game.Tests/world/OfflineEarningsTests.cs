/*
 * Checks what the game offers for time spent closed or in the background, by launching the real
 * scene several times on one data folder with a clock the test sets. Visit launches at a given
 * time and waits until the return is weighed; Leave takes any open offer and runs on until the
 * last-seen time is renewed. The next launch is timed from that stored time, not from the start of
 * the visit before. Offers are then checked against the wallet, the idle screen and the saved
 * preferences. The rewarded videos come from a scripted ad service.
 */
using System.Globalization;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Storage;
using Quarry.Game.Scenes.Main;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Ads;
using OrvUL.Utils;
using UITemplate;

namespace Quarry.Game.Tests.World;

/// <summary>
/// The coins earned while the game is closed, in the real game scene across launches on one data folder: the time
/// away against the last visit, the cap, a clock set back, the boosted take, and a kill between the offer and the take.
/// The stage holds two open areas, one upgrade level and two workers.
/// </summary>
[Collection("Engine")]
public sealed class OfflineEarningsTests : IDisposable
{
    private static readonly DateTime s_firstVisit = new(2026, 3, 2, 8, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// xUnit builds the class anew for each test case, so a case shares its folder only with its
    /// own launches.
    /// </summary>
    private readonly ShellWorld _world;
    /// <summary>
    /// Null until the registration callback given to ShellWorld runs, and replaced whenever it runs
    /// again. The tests read it only after a launch.
    /// </summary>
    private ScriptedAdMediation _ads = null!;

    public OfflineEarningsTests() => _world = new ShellWorld(services => services.Register<IAdMediation>(_ads = new ScriptedAdMediation()));

    private static OfflineParams Tuning => LevelDesign.Entity.InGameSetting.OfflineParams;

    /// <summary>
    /// Coins a minute for the stage that StoreStage writes: two areas, one upgrade level and two
    /// workers. Change the two together, or the expected amounts no longer match.
    /// </summary>
    private static double Rate => (2 * Tuning.CoinsPerMinutePerArea) + Tuning.CoinsPerMinutePerLevel + (2 * Tuning.CoinsPerMinutePerWorker);

    public static TheoryData<string> Absences => ["first launch", "shorter than the minimum", "two hours", "past the cap", "clock set back an hour"];

    [Theory]
    [MemberData(nameof(Absences))]
    public void A_return_offers_the_time_away_at_the_stage_rate_within_the_cap(string absence)
    {
        if (absence == "first launch")
        {
            Assert.Null(Visit(s_firstVisit, StoreStage).Shown);
            Assert.False(Screen().GameObject.ActiveSelf);
            return;
        }

        Leave(Visit(s_firstVisit, StoreStage));
        var lastSeen = OfflineLedger.LastSeen()!.Value;
        // A name without an arm of its own falls to the last one and counts as a clock set back an
        // hour, so a new entry in Absences needs its own arm here.
        var away = absence switch
        {
            "shorter than the minimum" => TimeSpan.FromMinutes(Tuning.MinAwayMinutes) - TimeSpan.FromMinutes(1),
            "two hours" => TimeSpan.FromHours(2),
            "past the cap" => TimeSpan.FromHours(Tuning.MaxAwayHours + 3),
            _ => TimeSpan.FromHours(-1),
        };
        var wallet = GamePrefs.GetInt("Coins");

        var host = Visit(DateTime.UnixEpoch.AddSeconds(lastSeen) + away);

        if (absence is "shorter than the minimum" or "clock set back an hour")
        {
            Assert.Null(host.Shown);
            Assert.False(Screen().GameObject.ActiveSelf);
            Assert.False(GamePrefs.HasKey(StoreKeys.OfflinePendingCoins));
            return;
        }

        var offer = host.Shown!.Value;
        // The clock runs on between the launch and the weighing, hence the ten seconds of
        // tolerance.
        Assert.InRange(offer.Away, away, away + TimeSpan.FromSeconds(10));
        // The cap limits only the minutes that are paid. Past the cap the offer still reports the
        // whole absence, three hours more than the coins are reckoned on.
        var counted = Math.Min(offer.Away.TotalMinutes, Tuning.MaxAwayHours * 60.0);
        Assert.Equal((int)Math.Floor(counted * Rate), offer.Coins);
        Assert.True(offer.Coins > 0);
        Assert.True(Screen().GameObject.ActiveSelf);
        // An absence of two hours reads "0d02h00m".
        Assert.Equal(offer.Away.ToString(@"d\dhh\hmm\m", CultureInfo.InvariantCulture), Screen()._idleTimeText!.Content);

        Pointer.Click(_world.Host, Screen()._getButton!);
        Assert.False(Screen().GameObject.ActiveSelf);
        Assert.Equal(wallet + offer.Coins, InGame.ObtainedCoins);
        // The save makes the next two checks read the state after the take from disk: the coins
        // are in the wallet and the pending offer is gone.
        _world.Host.Runtime.Prefs.Save();
        Assert.Equal(wallet + offer.Coins, int.Parse(StoreOnDisk.Text(_world.Host, "Coins")!, CultureInfo.InvariantCulture));
        Assert.Null(StoreOnDisk.Text(_world.Host, StoreKeys.OfflinePendingCoins));
    }

    [Fact]
    public void A_watched_video_doubles_the_offer()
    {
        var (wallet, offer) = ReturnAfterAnHour();

        Pointer.Click(_world.Host, Screen()._adBoostButton!);
        // The click only starts the video. The boosted amount is paid after it finishes as
        // watched, so the test must wait until it is on screen.
        _world.Host.StepUntil(() => _ads.IsRewardedVideoOnScreen, 60, "the rewarded video");
        _ads.FinishRewardedVideo(watched: true);
        _world.Host.StepUntil(() => !Screen().GameObject.ActiveSelf, 60, "the screen to close");

        Assert.Equal(wallet + (2 * offer.Coins), InGame.ObtainedCoins);
        Assert.False(GamePrefs.HasKey(StoreKeys.OfflinePendingCoins));
    }

    [Fact]
    public void A_video_cut_short_or_not_there_grants_nothing_and_the_plain_take_stays()
    {
        var (wallet, offer) = ReturnAfterAnHour();

        Pointer.Click(_world.Host, Screen()._adBoostButton!);
        _world.Host.StepUntil(() => _ads.IsRewardedVideoOnScreen, 60, "the rewarded video");
        // Set before the first video finishes, so that the second click finds no other one ready
        // and the message is shown.
        _ads.RewardedFills = false;
        _ads.FinishRewardedVideo(watched: false);
        _world.Host.Step(3);
        Assert.True(Screen().GameObject.ActiveSelf);
        Assert.Equal(wallet, InGame.ObtainedCoins);

        Pointer.Click(_world.Host, Screen()._adBoostButton!);
        _world.Host.Step(2);
        Assert.True(SystemMessage.Inst!.Root!.ActiveInHierarchy);
        Assert.Equal("No Ads Available", SystemMessage.Inst._text!.Content);
        Assert.True(Screen().GameObject.ActiveSelf);
        Assert.Equal(wallet, InGame.ObtainedCoins);

        Pointer.Click(_world.Host, Screen()._getButton!);
        Assert.Equal(wallet + offer.Coins, InGame.ObtainedCoins);
    }

    [Fact]
    public void A_return_from_the_background_is_weighed_once_the_clock_is_set_again()
    {
        var host = Visit(s_firstVisit, StoreStage);
        Assert.Null(host.Shown);

        // Frames kept running in the background (a minimised window): the last visit kept up, nothing is owed.
        _world.Host.Background();
        // One minute past the minimum absence, so an offer would appear if the last visit had not
        // been renewed by the background frames.
        _world.Host.StepSeconds((Tuning.MinAwayMinutes + 1) * 60);
        _world.Host.Return();
        // Waits out the delay before a return is weighed; checked earlier, a missing offer would
        // prove nothing.
        _world.Host.StepSeconds(OfflineEarnings.RETURN_CLOCK_WAIT + 1);
        Assert.Null(host.Shown);

        // No frames for two hours (a phone): the common root's new time shows the absence.
        _world.Host.Background();
        _world.Host.WallClock.Set(_world.Host.WallClock.UtcNow + TimeSpan.FromHours(2));
        _world.Host.Return();
        _world.Host.StepUntil(() => host.Shown is not null, 120, "the offer of the return");
        Assert.InRange(host.Shown!.Value.Away, TimeSpan.FromHours(2), TimeSpan.FromHours(2) + TimeSpan.FromSeconds(10));
        Assert.True(Screen().GameObject.ActiveSelf);
    }

    [Fact]
    public void An_offer_killed_before_the_take_is_offered_on_the_next_launch_and_paid_once()
    {
        Leave(Visit(s_firstVisit, StoreStage));
        var wallet = GamePrefs.GetInt("Coins");
        var back = DateTime.UnixEpoch.AddSeconds(OfflineLedger.LastSeen()!.Value) + TimeSpan.FromHours(3);
        var offer = Visit(back).Shown!.Value;

        // The process dies with the offer on screen: the disk keeps what the last save wrote.
        _world.Host.Runtime.Prefs.Save();
        var store = Path.Combine(_world.Folder, PrefsSystem.FileName);
        var killed = File.ReadAllBytes(store);
        // Shutting the host down may write the store again, so the bytes read before it are put
        // back to leave the disk as a sudden death would.
        _world.Host.Dispose();
        File.WriteAllBytes(store, killed);

        var again = Visit(back + TimeSpan.FromMinutes(1));
        // The offer comes back with the same time and coins, not reckoned afresh for the minute
        // that has passed since.
        Assert.Equal(offer, again.Shown);
        Pointer.Click(_world.Host, Screen()._getButton!);
        Assert.Equal(wallet + offer.Coins, InGame.ObtainedCoins);
        Leave(again);

        // The visit before was only about a minute ago, so this checks that the paid offer was not
        // kept and offered again.
        Assert.Null(Visit(back + TimeSpan.FromMinutes(2)).Shown);
        Assert.Equal(wallet + offer.Coins, InGame.ObtainedCoins);
    }

    /// <summary>A first visit, then a return an hour after its last renewal, with a rewarded video loaded: the wallet before and the offer.</summary>
    private (int Wallet, IdleOffer Offer) ReturnAfterAnHour()
    {
        Leave(Visit(s_firstVisit, StoreStage));
        var wallet = GamePrefs.GetInt("Coins");
        var offer = Visit(DateTime.UnixEpoch.AddSeconds(OfflineLedger.LastSeen()!.Value) + TimeSpan.FromHours(1)).Shown!.Value;
        // Without a loaded video, a click on the boost button would only bring up the message that
        // there are no ads.
        _world.Host.StepUntil(() => _ads.IsRewardedAvailable, 300, "a rewarded video to load");
        return (wallet, offer);
    }

    /// <summary>
    /// Writes the stage straight into the preferences. It is passed to Visit as the step before the
    /// scenes load, so that the scene finds the gates open and the levels set. Later launches read
    /// the same values from the folder.
    /// </summary>
    private static void StoreStage(HeadlessHost host)
    {
        var prefs = host.Runtime.Prefs;
        prefs.SetInt("Coins", 50);
        prefs.SetInt(StageLayout.DigSiteGate.Name + "IsOpened", 1);
        prefs.SetInt(StageLayout.ServiceSiteGate.Name + "IsOpened", 1);
        prefs.SetInt(StageLayout.DiggerUpgrade.Name + "Level", 1);
        prefs.SetInt(StageLayout.HireWorker.Name + "Level", 2);
    }

    /// <summary>A launch at <paramref name="utc"/> into the game scene, stepped until the return has been weighed.</summary>
    private OfflineEarnings Visit(DateTime utc, Action<HeadlessHost>? before = null)
    {
        _world.Launch(utc: utc, beforeScenes: before);
        _world.StepIntoGame();
        // On a later launch the key is already stored from the visit before, so after an absence
        // it is the comparison with the launch time, in whole seconds, that shows the renewal.
        _world.Host.StepUntil(() => GamePrefs.HasKey(StoreKeys.OfflineLastSeen) && OfflineLedger.LastSeen() >= (long)(utc - DateTime.UnixEpoch).TotalSeconds, 120, "the return to be weighed");
        _world.Host.Step();
        return GameObject.FindObjectOfType<OfflineEarnings>()!;
    }

    /// <summary>A few seconds more of the visit, then the quit.</summary>
    private void Leave(OfflineEarnings host)
    {
        // An open offer is taken first, so that its coins are in the wallet and it does not carry
        // over to the next launch.
        if (host.Shown is not null)
        {
            Pointer.Click(_world.Host, Screen()._getButton!);
        }

        // One second more than the renewal interval, so the last-seen time is written at least
        // once before the visit ends.
        _world.Host.StepSeconds(OfflineEarnings.SEEN_INTERVAL + 1);
    }

    /// <summary>
    /// Inactive objects are included because the screen is switched off while there is no offer. It
    /// is looked up at each use, since every launch loads the scene anew.
    /// </summary>
    private static UIIdleCash Screen() => GameObject.FindObjectOfType<UIIdleCash>(includeInactive: true)!;

    public void Dispose() => _world.Dispose();
}
