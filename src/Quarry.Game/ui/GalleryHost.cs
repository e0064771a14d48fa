/*
 * Runs the gallery's demo flow over references that the scene builder fills in. Start prepares the
 * title, settings, idle-cash and retry screens, wires their callbacks to the status line and
 * leaves the title open. The Open methods only activate a screen, so they count on Start having
 * initialized it. The enhance controllers and the idle-cash grant share one wallet, whose Changed
 * event redraws the coin counter and refreshes the title.
 */
using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Ui;
using UITemplate;
using UITemplate.Parts.Scripts.Title.Enhance;
using UITemplate.Parts.Scripts.Title.Progress;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// The host of the gallery's screens: it plays the part a game plays, with a wallet of its own, the video prompt
/// for rewarded videos and a status line that tells what the last screen reported.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design-time references, named like the screens' own")]
public sealed class GalleryHost : EngineBehaviour
{
    private const int StartCoins = 1200;
    private const int ShownLevel = 3;

    internal UITitle? _title;

    internal SettingBtn? _settingBtn;

    internal UISettings? _restoreSettings;

    internal UIIdleCash? _idleCash;

    internal UIRetry? _retry;

    internal GalleryVideoPrompt? _video;

    internal Text? _status;

    public GalleryWallet Wallet { get; } = new(StartCoins);

    /// <summary>
    /// The four-part TimeSpan reads days, hours, minutes, seconds, so this sample is 26 hours 5
    /// minutes, a span longer than one day.
    /// </summary>
    public void OpenIdleCash() => _idleCash!.Activate(new TimeSpan(1, 2, 5, 0), 150);

    public void OpenRetry() => _retry!.Activate(320);

    public void OpenRestoreSettings() => _restoreSettings!.Activate();

    public void OpenTitle() => _title!.Activate();

    protected override void Start()
    {
        var title = _title!;
        title.Initialize();
        IEnhanceController[] controllers =
        [
            new GalleryEnhance(Wallet, [100, 250, 600, 1500]),
            new GalleryEnhance(Wallet, [5000, 9000], video: _video!.Play),
            new GalleryEnhance(Wallet, [80, 160], bought: 1),
        ];
        title.RegisterEnhanceControllers(controllers);
        // Beginning a game only closes the title here; OpenTitle brings it back.
        title.RegisterGameBeginCallback(() =>
        {
            title.Close();
            Report("Game begun: the title closed");
        });
        title.LevelView!.Output(ShownLevel);
        // Marker indexes start at zero, so the last one is PointLength - 1; a row without markers
        // would give -1 and throw.
        title.ProgressPointView!.SetBossStageFlag(title.ProgressPointView.PointLength - 1, true);
        title.ProgressPointView.Output(new SimpleProgressGenerator().Generate(ShownLevel - 1, title.ProgressPointView.PointLength));
        title.ProgressGaugeView!.Output(0.45f);
        title.SkinButton!.OnClick += () => Report("Skins: this build has none");
        title.NoAdsButton!.OnClick += () => Report("No ads: this build sells nothing");
        // Subscribing draws nothing by itself, so the direct call after it puts the starting coins
        // on screen before the first change.
        Wallet.Changed += ShowCoins;
        ShowCoins();
        title.Activate();

        _settingBtn!.ShareSwitches(_restoreSettings!);
        _restoreSettings!.Initialize();
        _restoreSettings.SetRestoreAction(() => Report("Restore: no purchases to restore"));
        _restoreSettings.SetFlowEndAction(() => Report("Settings closed"));

        _idleCash!.Initialize(Grant, _video.Play);
        _idleCash.OnBoostSucceeded += () => Report("Boost video watched");
        _idleCash.SetFlowEndAction(() => Report($"Idle cash taken; wallet {Wallet.Coins}"));

        _retry!.Initialize(_video.Play);
        // The callback closes the retry screen itself, whichever way the player answered, and the
        // flag only picks the reported line.
        _retry.SetFlowEndAction(retry =>
        {
            _retry.Close();
            Report(retry ? "Retry chosen" : "Retry skipped");
        });
    }

    private void Grant(int coins) => Wallet.Add(coins);

    private void ShowCoins()
    {
        _title!.CoinView!.Output(Wallet.Coins);
        _title.Refresh();
    }

    private void Report(string line) => _status!.Content = line;
}
