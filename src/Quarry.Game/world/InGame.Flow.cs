using System.Collections;
using System.Diagnostics.CodeAnalysis;
using R3;
using Quarry.Engine.Logging;
using Quarry.Engine.Loop;
using Quarry.Engine.Storage;

/// <summary>The scene part of the controller: start-up, the first touch, play time and the stage steps.</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed partial class InGame
{
    private static InGame? _live;

    /// <summary>Design time: the in-game UI root.</summary>
    public MainUIsManager? _mainUIsManager;

    private bool _isFirstTapped;
    private float _adPlayTime;

    /// <summary>
    /// The play time summed in double: the store keeps a float, to which a frame's 1/60 s adds ever less as it grows
    /// (nothing at all from about 600,000 s), so the sum is kept here and the float of it is stored.
    /// </summary>
    private double _playTime;
    private IDisposable? _coinSubscription;

    /// <summary>Stage clear: the clear event, the reward screen for the coin count, play stops and the count empties (unpublished).</summary>
    public void Clear()
    {
        GameManager.SendLogEventStageClear();
        _mainUIsManager!.ShowUIReward(ObtainedCoins);
        IsPlaying = false;
        Wallet.EmptyCount();
    }

    /// <summary>The reward screen's next step: the level rises by one (up to the largest int), is stored, and the stage reloads.</summary>
    public void NextStage()
    {
        StageDataManager.RaiseLevel();
        ReloadedGame();
    }

    /// <summary>The retry button: the retry event and a stage reload, level and coins kept.</summary>
    public void Retry()
    {
        GameManager.SendLogEventRetry();
        ReloadedGame();
    }

    private const float LOADING_FADE_SECONDS = 0.5f;

    protected override void Awake() => _live = this;

    protected override void Start()
    {
        GameManager.SendLogEventGameLoading("50");
        GameManager.InitPrefs();
        _coinSubscription = ObtainedCoinsSubject.Subscribe(_ => OnCoinsChanged());
        ReloadedGame();
        GameManager.SendLogEventGameLoading("75");
        StartRoutine(LoadAdsOnceTheAdsManagerIsUp());
        if (OrvCommon.Inst is { LoadingManager: { } loading } common)
        {
            common.StartRoutine(loading.EndChangeScene(LOADING_FADE_SECONDS));
        }

        GameManager.SendLogEventHomeDisplay();
        GameManager.SendLogEventGameLoading("100");
    }

    /// <summary>
    /// Starts the banner as soon as the common scene's ads manager is up: at once when it is, else in the frame it
    /// registers ("Common" loads in the frame after a first scene other than the launch scene).
    /// </summary>
    private static IEnumerator LoadAdsOnceTheAdsManagerIsUp()
    {
        while (OrvUL.Manager.AdsManager.Inst is null)
        {
            yield return null;
        }

        GameManager.LoadAds();
    }

    protected override void Update()
    {
        if (!GameManager.IsAcceptInGameTouch)
        {
            return;
        }

        if (!_isFirstTapped)
        {
            if (!ClientTap.IsTapDown())
            {
                return;
            }

            StartPlay();
        }

        if (IsPlaying)
        {
            CountPlayTime(GameTime.DeltaTime);
        }
    }

    protected override void OnDestroy()
    {
        _coinSubscription?.Dispose();
        if (ReferenceEquals(_live, this))
        {
            _live = null;
        }
    }

    private void OnCoinsChanged() => _mainUIsManager!.UpdateCoinViews();

    /// <summary>The game reset: input is refused while the count reloads from the store and the screens reset.</summary>
    private void ReloadedGame()
    {
        GameManager.IsAcceptInGameTouch = false;
        IsPlaying = false;
        _isFirstTapped = false;
        Wallet.ReloadCount();
        _mainUIsManager!.InitializedUIs();
        GameManager.IsAcceptInGameTouch = true;
    }

    private void StartPlay()
    {
        if (GamePrefs.GetInt(StoreKeys.IsFirstPlay) == 0)
        {
            GameManager.SendLogEvent1stPlay();
            GamePrefs.SetInt(StoreKeys.IsFirstPlay, 1);
        }

        _isFirstTapped = true;
        Log.Debug("GameStart");
        IsPlaying = true;
    }

    private void CountPlayTime(float deltaTime)
    {
        var stored = GamePrefs.GetFloat(StoreKeys.PlayTime);
        if ((float)_playTime != stored)
        {
            // The first count of this controller, or the store was set elsewhere: go on from what it holds.
            _playTime = stored;
        }

        _playTime += deltaTime;
        GamePrefs.SetFloat(StoreKeys.PlayTime, (float)_playTime);
        _adPlayTime += deltaTime;
        if (_adPlayTime > LevelDesign.Entity.InitIntTiming)
        {
            _adPlayTime = 0f;
            GameManager.PlayInt();
        }
    }
}
