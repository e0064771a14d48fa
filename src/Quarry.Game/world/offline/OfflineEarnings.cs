using System.Collections;
using System.Diagnostics.CodeAnalysis;
using OrvUL.Behaviour;
using OrvUL.Manager;
using Quarry.Engine.Logging;
using Quarry.Engine.Loop;
using UITemplate;

/// <summary>
/// Hosts the idle-cash screen in the game scene. Once the game clock is set (the server's time, or the device's true
/// UTC), the return is weighed against the last visit (<see cref="OfflineLedger.Arrive"/>) and an offer is shown: taken
/// plain, or doubled after a completed rewarded video. While the scene runs the last visit is renewed every
/// <see cref="SEEN_INTERVAL"/> seconds and when the app goes to the background. A return from the background is weighed
/// too, once the common root has set the clock again: where frames kept running meanwhile (a minimised window) the
/// last visit kept up with the clock and nothing is owed; where they stood still (a phone) the time away is.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Named like the other screens' design-time references")]
public sealed class OfflineEarnings : BehaviourBase
{
    /// <summary>Seconds of unscaled time between two renewals of the last visit.</summary>
    public const float SEEN_INTERVAL = 5f;

    /// <summary>The longest wait, in seconds of unscaled time, for the clock to be set again after a return (the time request's own time-out is shorter).</summary>
    public const float RETURN_CLOCK_WAIT = 5f;

    /// <summary>Design time: the idle-cash screen.</summary>
    internal UIIdleCash? _idleCash;

    /// <summary>Design time: the coins a minute the stage earns while closed.</summary>
    internal Func<LevelDesign, double> _coinsPerMinute = static _ => 0;

    private bool _arrived;
    private float _sinceSeen;

    /// <summary>The offer shown, until it is taken; none before the return is weighed or when nothing was offered.</summary>
    public IdleOffer? Shown { get; private set; }

    protected override void Start()
    {
        _idleCash!.Initialize(Take, PlayVideo);
        _idleCash.SetFlowEndAction(() => Shown = null);
        StartRoutine(Arrive());
    }

    protected override void Update()
    {
        if (!_arrived)
        {
            return;
        }

        _sinceSeen += GameTime.UnscaledDeltaTime;
        if (_sinceSeen >= SEEN_INTERVAL)
        {
            _sinceSeen = 0f;
            Seen();
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!_arrived)
        {
            return;
        }

        if (paused)
        {
            Seen();
            return;
        }

        _arrived = false;
        StartRoutine(Return());
    }

    /// <summary>Waits until the clock jumps (the common root's new time) or <see cref="RETURN_CLOCK_WAIT"/> has passed, then weighs the return.</summary>
    private IEnumerator Return()
    {
        var time = TimeManager.Inst!;
        var from = time.GetCurrentTimeUnix();
        var waited = 0f;
        while (waited < RETURN_CLOCK_WAIT && Math.Abs(time.GetCurrentTimeUnix() - from - (long)waited) <= 1)
        {
            yield return null;
            waited += GameTime.UnscaledDeltaTime;
        }

        Weigh();
    }

    private IEnumerator Arrive()
    {
        yield return TimeManager.InitWaitAsync();
        Weigh();
    }

    private void Weigh()
    {
        var design = LevelDesign.Entity;
        var offer = OfflineLedger.Arrive(TimeManager.Inst!.GetCurrentTimeUnix(), _coinsPerMinute(design), design.InGameSetting.OfflineParams);
        _arrived = true;
        if (offer is { } shown)
        {
            Log.Debug($"Offline earnings: {shown.Coins} coins for {shown.Away} away");
            Shown = shown;
            _idleCash!.Activate(shown.Away, shown.Coins);
        }
    }

    private static void Seen()
    {
        if (TimeManager.Inst is { Initialized: true } time)
        {
            OfflineLedger.Seen(time.GetCurrentTimeUnix());
        }
    }

    private static void Take(int coins)
    {
        Wallet.Add(coins, "idle cash");
        OfflineLedger.Taken();
    }

    private static void PlayVideo(Action<bool> completed)
    {
        if (!AdRoutineHost.TryStart(nameof(OfflineEarnings), ads => ads.ShowRewardedVideo(completed)))
        {
            completed(false);
        }
    }
}
