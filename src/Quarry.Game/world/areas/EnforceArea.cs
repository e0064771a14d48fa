using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Quarry.Engine.Async;
using Quarry.Engine.Loop;
using Quarry.Engine.Particles;
using Quarry.Engine.Physics;
using Quarry.Engine.Storage;
using Quarry.Engine.Ui;
using R3;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// An upgrade ("enforce") area: while the player stands in its trigger volume, after a short wait, coins leave
/// the purse as its gauge fills over <see cref="PlayerParams.EnforceRequireTime"/>, as many each frame as the label
/// counts the price down, so a level costs exactly its price. A full gauge completes the purchase (<see cref="EnforceAction"/>). Progress and level are
/// stored under the area's id. An area has at most one pending start and one running payment, so a level is never
/// bought twice and no level past the last is asked for.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public abstract class EnforceArea : EngineBehaviour
{
    /// <summary>The label of an area with nothing left to buy.</summary>
    public const string MaxLabel = "MAX";

    /// <summary>Design time: the progress gauge.</summary>
    public SlicedFilledImage _slicedFilledImage = null!;

    /// <summary>Design time: the remaining price, or "MAX".</summary>
    public WorldLabel _coinText = null!;

    /// <summary>Design time: played where the area is when a purchase completes.</summary>
    public ParticleEffect? _effectPs;

    private float _progress;
    private int _level;
    private bool _isWaitForPay;
    private string _id = string.Empty;
    private string _levelKey = StoreKeys.AreaLevel;
    private string _progressKey = StoreKeys.AreaProgress;
    private string _enhanceId = string.Empty;
    private int _shownCoins = int.MinValue;
    private bool _isPaying;
    private IDisposable? _payTimer;

    /// <summary>Payment progress towards <see cref="PlayerParams.EnforceRequireTime"/>, in seconds.</summary>
    public float Progress => _progress;

    /// <summary>Levels bought.</summary>
    public int Level => _level;

    /// <summary>The key prefix of the area's stored values.</summary>
    public string Id => _id;

    /// <summary>A payment is running.</summary>
    public bool IsPaying => _isPaying;

    /// <summary>A start of payment is waiting for its delay.</summary>
    public bool IsWaitingToPay => _payTimer is not null;

    /// <summary>The coins still to pay for the level on sale (what its label shows); 0 when nothing is left to buy.</summary>
    public int RemainingCoins => PendingParams is { } p ? RemainAt(_slicedFilledImage.fillAmount, p.ReqCoins) : 0;

    /// <summary>The most levels this area sells; a restored level is kept within it.</summary>
    protected abstract int MaxLevel { get; }

    /// <summary>The level the player pays for now; none when nothing is left to buy.</summary>
    protected abstract EnforceParams? PendingParams { get; }

    /// <summary>Restores the level (kept within <see cref="MaxLevel"/>) and the progress stored under the id.</summary>
    public virtual void InitializedOnPrefs()
    {
        _level = Math.Clamp(GamePrefs.GetInt(_levelKey), 0, MaxLevel);
        _progress = GamePrefs.GetFloat(_progressKey);
    }

    /// <summary>A completed purchase: the upgrade event with the level before it, the effect, a short vibration.</summary>
    public virtual void EnforceAction()
    {
        GameManager.SendLogEventEnhance(_enhanceId, _level);
        if (_effectPs is not null)
        {
            _effectPs.Transform.SetParent(Transform.Parent, true);
            _effectPs.GameObject.SetActive(true);
            _effectPs.Play();
        }

        AudioManager.PlaySE(AudioSEIndex.UPGRADE);
        GameManager.Vibrate();
    }

    /// <summary>Shows the progress towards level <paramref name="lev"/> of <paramref name="enforceParams"/>, or "MAX"; true at the maximum.</summary>
    public bool InitializeProgressVis(List<EnforceParams> enforceParams, int lev, int maxLev)
    {
        if (_level >= maxLev)
        {
            ShowMax();
            return true;
        }

        _slicedFilledImage.fillAmount = _progress / Tuning.EnforceRequireTime;
        ShowRemain(enforceParams[lev].ReqCoins);
        return false;
    }

    /// <summary>
    /// Starts paying for <paramref name="p"/> after the pay wait, if the player is still inside then; replaces a start
    /// already waiting. A zero wait pays at once.
    /// </summary>
    public void SubPay(EnforceParams p)
    {
        CancelSubPay();
        if (Tuning.EnforcePayWaitTime <= 0f)
        {
            OnPayWaitOver(p);
            return;
        }

        _payTimer = Observable.Timer(TimeSpan.FromSeconds(Tuning.EnforcePayWaitTime), DestroyCancellationToken)
            .Subscribe((Area: this, Params: p), static (_, state) => state.Area.OnPayWaitOver(state.Params));
    }

    /// <summary>
    /// Pays for <paramref name="p"/> one step a frame while the player stays and has coins; a second call while one runs
    /// does nothing. Each frame charges the whole drop of the shown remainder, so a level costs its price at any frame
    /// rate; a purse that cannot cover the drop pays what it holds and the gauge stops where those coins put it, so the
    /// stored progress always stands for the coins paid.
    /// </summary>
    public async void Pay(EnforceParams p)
    {
        if (_isPaying || PendingParams is null)
        {
            return;
        }

        _isPaying = true;
        var complete = false;
        try
        {
            var token = DestroyCancellationToken;
            var reqCoin = p.ReqCoins;
            var init = _progress;
            var dest = Tuning.EnforceRequireTime;
            var timer = 0f;
            var remain = dest - _progress;
            var shown = RemainAt(_slicedFilledImage.fillAmount, reqCoin);
            while (_isWaitForPay && InGame.CanPay(1))
            {
                timer += GameTime.DeltaTime;
                var ratio = timer / remain;
                _progress = init + ((dest - init) * Math.Clamp(ratio, 0f, 1f));
                _slicedFilledImage.fillAmount = _progress / dest;
                var drop = shown - RemainAt(_slicedFilledImage.fillAmount, reqCoin);
                if (drop > 0)
                {
                    var paid = InGame.CanPay(drop) ? drop : InGame.Payable;
                    InGame.Pay(paid);
                    shown -= paid;
                    if (paid < drop)
                    {
                        StopAtPaid(reqCoin - shown, reqCoin, dest);
                    }
                }

                ShowRemain(reqCoin);
                if (shown == 0 && (ratio > 1f || _slicedFilledImage.fillAmount == 1f))
                {
                    complete = true;
                    break;
                }

                GamePrefs.SetFloat(_progressKey, _progress);
                await GameAwait.NextFrame(FramePhase.Update, token);
            }

            GamePrefs.SetFloat(_progressKey, _progress);
        }
        finally
        {
            _isPaying = false;
        }

        if (complete)
        {
            _progress = 0f;
            GamePrefs.SetFloat(_progressKey, 0f);
            EnforceAction();
        }
    }

    /// <summary>The coins still to pay on <paramref name="reqCoins"/> at gauge fill <paramref name="fill"/>.</summary>
    public static int RemainAt(float fill, int reqCoins) => reqCoins - (int)Math.Floor((double)fill * reqCoins);

    protected static PlayerParams Tuning => LevelDesign.Entity.InGameSetting.PlayerParams;

    /// <summary>Sets the id and the keys and event id made from it; the event id is the grandparent's name before the first "(".</summary>
    protected void SetId(string id)
    {
        _id = id;
        _levelKey = id + StoreKeys.AreaLevel;
        _progressKey = id + StoreKeys.AreaProgress;
        var grandparent = AncestorName(2);
        var bracket = grandparent.IndexOf('(', StringComparison.Ordinal);
        _enhanceId = bracket < 0 ? grandparent : grandparent[..bracket];
    }

    /// <summary>The name of the object <paramref name="levels"/> steps up from the area; empty past the root.</summary>
    protected string AncestorName(int levels)
    {
        var transform = Transform;
        for (var i = 0; i < levels && transform is not null; i++)
        {
            transform = transform.Parent;
        }

        return transform?.GameObject.Name ?? string.Empty;
    }

    protected void StoreLevel(int level)
    {
        _level = level;
        GamePrefs.SetInt(_levelKey, level);
    }

    /// <summary>Shows the full price of <paramref name="p"/> on an empty gauge.</summary>
    protected void ShowPrice(EnforceParams p)
    {
        _slicedFilledImage.fillAmount = 0f;
        SetCoinLabel(p.ReqCoins);
    }

    /// <summary>Shows "MAX" and drops any start still waiting.</summary>
    protected void ShowMax()
    {
        CancelSubPay();
        _shownCoins = int.MinValue;
        _coinText.Content = MaxLabel;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(WorldTags.PLAYER) || PendingParams is not { } p)
        {
            return;
        }

        _isWaitForPay = true;
        SubPay(p);
    }

    /// <summary>A player still standing in the area whose payment stopped for want of coins starts again once coins come in (a pile paying them there).</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (_isWaitForPay && !_isPaying && _payTimer is null && InGame.CanPay(1) && PendingParams is { } p && other.GameObject.CompareTag(WorldTags.PLAYER))
        {
            SubPay(p);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(WorldTags.PLAYER))
        {
            _isWaitForPay = false;
            CancelSubPay();
        }
    }

    protected override void OnDisable()
    {
        _isWaitForPay = false;
        CancelSubPay();
    }

    private void OnPayWaitOver(EnforceParams p)
    {
        _payTimer = null;
        if (_isWaitForPay && IsActiveAndEnabled && ReferenceEquals(p, PendingParams))
        {
            Pay(p);
        }
    }

    private void CancelSubPay()
    {
        _payTimer?.Dispose();
        _payTimer = null;
    }

    /// <summary>The remainder of <paramref name="reqCoins"/> that the gauge's fill has not yet paid.</summary>
    private void ShowRemain(int reqCoins) => SetCoinLabel(RemainAt(_slicedFilledImage.fillAmount, reqCoins));

    /// <summary>Sets the progress and the gauge to the least fill at which <paramref name="paid"/> of <paramref name="reqCoins"/> are paid.</summary>
    private void StopAtPaid(int paid, int reqCoins, float dest)
    {
        var progress = (float)((double)paid * dest / reqCoins);
        while (RemainAt(Math.Clamp(progress / dest, 0f, 1f), reqCoins) > reqCoins - paid)
        {
            progress = MathF.BitIncrement(progress);
        }

        _progress = progress;
        _slicedFilledImage.fillAmount = progress / dest;
    }

    /// <summary>Writes the number only when it changes, so an unchanged label keeps its text.</summary>
    private void SetCoinLabel(int coins)
    {
        if (coins == _shownCoins)
        {
            return;
        }

        _shownCoins = coins;
        _coinText.Content = coins.ToString(CultureInfo.InvariantCulture);
    }
}
