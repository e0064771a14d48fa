using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// Coins flying from a collected money pile into the coin counter: a few coin discs leave the pile's place on the
/// screen one after the other and glide to the counter's coin. The counter holds back the coins still in the air
/// and counts each share up as its disc lands, so it ticks up with the flight. The discs are made once and reused;
/// a share with no free disc lands at once.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class CoinFlights : EngineBehaviour
{
    /// <summary>Seconds a disc takes from the pile to the counter.</summary>
    public const float FlightTime = 0.55f;

    /// <summary>Seconds between two discs of one collection leaving.</summary>
    public const float Stagger = 0.07f;

    /// <summary>The most discs one collection sends.</summary>
    public const int MaxPerLaunch = 6;

    /// <summary>Coins one disc stands for, at least (fewer coins send fewer discs).</summary>
    public const int CoinsPerDisc = 5;

    /// <summary>Discs made for the whole screen.</summary>
    public const int PoolSize = 24;

    private const float DiscSize = 64f;

    private static CoinFlights? _live;

    /// <summary>Design time: the counter's coin, where the discs land.</summary>
    public RectTransform _target = null!;

    /// <summary>Design time: the counter's number.</summary>
    public Text _counter = null!;

    /// <summary>Design time: the canvas the discs fly on.</summary>
    public Canvas _canvas = null!;

    private readonly RectTransform[] _discs = new RectTransform[PoolSize];
    private readonly Flight[] _flights = new Flight[PoolSize];
    private int _inAir;
    private int _shownCount;
    private string? _shownText;
    private bool _holding;

    /// <summary>Coins collected whose discs have not landed yet.</summary>
    public int CoinsInAir => _inAir;

    /// <summary>Discs in the air now.</summary>
    public int DiscsInAir
    {
        get
        {
            var count = 0;
            foreach (var flight in _flights)
            {
                count += flight.IsActive ? 1 : 0;
            }

            return count;
        }
    }

    /// <summary>Builds the flights on <paramref name="canvas"/>, landing on <paramref name="target"/> and counting on <paramref name="counter"/>.</summary>
    public static CoinFlights Build(Canvas canvas, RectTransform target, Text counter)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        var layer = UiBuilder.Rect("Coin Flights", canvas, anchors: UiBuilder.Stretch, size: Vector2.Zero);
        var flights = layer.GameObject.AddComponent<CoinFlights>();
        flights._canvas = canvas;
        flights._target = target;
        flights._counter = counter;
        for (var i = 0; i < PoolSize; i++)
        {
            var disc = UiBuilder.Rect("Flying Coin", layer, anchor: Vector2.Zero, pivot: new Vector2(0.5f), size: new Vector2(DiscSize));
            UiKit.Disc(disc, UiArt.Gold).RaycastTarget = false;
            UiKit.Disc(UiBuilder.Rect("Face", disc, size: new Vector2(DiscSize * 0.6f)), UiArt.GoldDeep).RaycastTarget = false;
            disc.GameObject.SetActive(false);
            flights._discs[i] = disc;
        }

        return flights;
    }

    /// <summary>Sends <paramref name="coins"/> from the world point <paramref name="from"/> to the live screen's counter; nothing without one.</summary>
    public static void Launch(Vector3 from, int coins)
    {
        if (coins > 0 && _live.IsAlive() && _live is { } live)
        {
            live.Start(from, coins);
        }
    }

    protected override void Awake() => _live = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_live, this))
        {
            _live = null;
        }
    }

    protected override void LateUpdate()
    {
        var delta = GameTime.DeltaTime;
        var end = _target.ScreenRect.Center / _canvas.ScaleFactor;
        for (var i = 0; i < _flights.Length; i++)
        {
            ref var flight = ref _flights[i];
            if (flight.IsActive)
            {
                Advance(ref flight, _discs[i], end, delta);
            }
        }

        ShowCount();
    }

    private void Start(Vector3 from, int coins)
    {
        var camera = Camera.Main;
        var start = camera is null ? default : camera.WorldToScreenPoint(from + new Vector3(0f, 0.5f, 0f));
        var discs = camera is null || start.Z < camera.NearClip ? 0 : Math.Clamp(coins / CoinsPerDisc, 1, MaxPerLaunch);
        var begin = new Vector2(start.X, start.Y) / _canvas.ScaleFactor;
        var share = discs == 0 ? 0 : coins / discs;
        var left = coins;
        for (var n = 0; n < discs; n++)
        {
            var slot = Array.FindIndex(_flights, static f => !f.IsActive);
            if (slot < 0)
            {
                break;
            }

            var carried = n == discs - 1 ? left : share;
            left -= carried;
            _flights[slot] = new Flight(begin, -n * Stagger, carried);
            _inAir += carried;
        }

        ShowCount();
    }

    private void Advance(ref Flight flight, RectTransform disc, Vector2 end, float delta)
    {
        flight.Age += delta;
        if (flight.Age < 0f)
        {
            return;
        }

        var t = flight.Age / FlightTime;
        if (t >= 1f)
        {
            _inAir -= flight.Coins;
            flight = default;
            disc.GameObject.SetActive(false);
            return;
        }

        disc.GameObject.SetActive(true);
        var eased = 1f - ((1f - t) * (1f - t));
        var lift = new Vector2(0f, 120f * MathF.Sin(t * MathF.PI));
        disc.AnchoredPosition = Vector2.Lerp(flight.From, end, eased) + lift;
        disc.Scale = new Vector2(1.2f - (0.4f * t));
    }

    /// <summary>While coins are in the air the counter shows the purse less them (written when that changes), and the purse once they have all landed.</summary>
    private void ShowCount()
    {
        if (_inAir == 0 && !_holding)
        {
            return;
        }

        var shown = Math.Max(0, Wallet.Coins - _inAir);
        if (shown != _shownCount || !ReferenceEquals(_counter.Content, _shownText))
        {
            _shownCount = shown;
            _shownText = shown.ToString(CultureInfo.InvariantCulture);
            _counter.Content = _shownText;
        }

        _holding = _inAir > 0;
    }

    private struct Flight(Vector2 from, float age, int coins)
    {
        public readonly Vector2 From = from;
        public readonly int Coins = coins;
        public float Age = age;

        public readonly bool IsActive => Coins > 0;
    }
}
