using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Async;
using Quarry.Engine.Core;
using Quarry.Engine.Physics;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// A money pile: work points add coins to it as money bundles, which stack in two columns, and the player takes
/// the whole pile by walking into it, and while standing on it each coin added meanwhile. The coins are taken and the pile is emptied at once; the bundles that were
/// there vanish one every 50 ms, while bundles added meanwhile stay with the coins they bring.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class Moneys : EngineBehaviour
{
    /// <summary>Gap between the pile's two columns of bundles, along its back axis.</summary>
    public const float ColumnGap = 0.7f;

    /// <summary>Height each pair of bundles adds to the pile.</summary>
    public const float RowHeight = 0.25f;

    /// <summary>Pause between two collected bundles vanishing, in milliseconds of game time.</summary>
    public const int RemoveIntervalMs = 50;

    /// <summary>Design time, then run time: the coins in the pile.</summary>
    public int _coins;

    /// <summary>Design time: one money bundle's visual.</summary>
    public Template? _template;

    private readonly List<GameObject> _bundles = [];
    private readonly List<GameObject> _leaving = [];
    private bool _removing;

    /// <summary>Bundles on the pile that still hold coins.</summary>
    public int BundleCount => _bundles.Count;

    /// <summary>Collected bundles still waiting to vanish.</summary>
    public int LeavingCount => _leaving.Count;

    /// <summary>Adds <paramref name="coins"/> (the sum clamped to the int range) and one bundle on top of the pile.</summary>
    public void AddMoneys(int coins)
    {
        _coins = CoinMath.ToCoins((long)_coins + coins, nameof(AddMoneys));
        var before = _bundles.Count;
        var bundle = _template!.Instantiate(Transform);
        bundle.Transform.LocalPosition = Vector3.Zero;
        bundle.Transform.Position += BundleOffset(before, Transform);
        _bundles.Add(bundle);
    }

    /// <summary>Makes the bundles on the pile vanish, the top one first, one every 50 ms; returns at once.</summary>
    public async void RemoveMoneys()
    {
        _leaving.AddRange(_bundles);
        _bundles.Clear();
        if (_removing)
        {
            return;
        }

        _removing = true;
        try
        {
            var token = DestroyCancellationToken;
            while (_leaving.Count > 0)
            {
                var last = _leaving.Count - 1;
                Destroy(_leaving[last]);
                _leaving.RemoveAt(last);
                await GameAwait.Delay(RemoveIntervalMs, token);
            }
        }
        finally
        {
            _removing = false;
        }
    }

    /// <summary>Where the bundle placed on top of <paramref name="before"/> others goes, from the pile's origin in world space.</summary>
    public static Vector3 BundleOffset(int before, Transform pile)
    {
        var column = (before + 1) % 2 == 1 ? Vector3.Zero : pile.Forward * -ColumnGap;
        return column + (pile.Up * (RowHeight * (before / 2)));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (InGame.IsPlaying && other.GameObject.CompareTag(WorldTags.PLAYER))
        {
            Collect();
        }
    }

    /// <summary>A player standing on the pile takes each coin added meanwhile, without stepping off and on again.</summary>
    protected override void OnTriggerStay(Collider other)
    {
        if (_coins > 0 && InGame.IsPlaying && other.GameObject.CompareTag(WorldTags.PLAYER))
        {
            Collect();
        }
    }

    private void Collect()
    {
        var coins = _coins;
        _coins = 0;
        InGame.AddCoin(coins);
        if (coins > 0)
        {
            CoinPopup.Show(Transform.Position, coins);
            CoinFlights.Launch(Transform.Position, coins);
            AudioManager.PlaySE(AudioSEIndex.COIN);
            GameManager.Vibrate();
        }

        RemoveMoneys();
    }
}
