using System.Globalization;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using Quarry.Engine.Rendering;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// A few coins hopping in an arc from where money is earned to the pile that receives it, so the player sees
/// whose work pays into which pile; the pile's "+N" shows as they land. Removes itself after the last coin.
/// </summary>
public sealed class CoinHop : EngineBehaviour
{
    /// <summary>Seconds one coin takes from start to pile.</summary>
    public const float FlightTime = 0.5f;

    /// <summary>Seconds between two coins leaving.</summary>
    public const float Stagger = 0.08f;

    /// <summary>Coins shown hopping, whatever the amount.</summary>
    public const int CoinCount = 3;

    /// <summary>Height of the arc's top over the straight way.</summary>
    public const float ArcHeight = 1.6f;

    private static readonly Color _coinColor = Color.FromHex("#FFC300");
    private static readonly Color _textColor = Color.FromHex("#FFE8A3");

    private readonly Transform[] _coins = new Transform[CoinCount];
    private Vector3 _from;
    private Vector3 _to;
    private float _age;
    private string _label = string.Empty;

    /// <summary>The hop's whole length, in seconds.</summary>
    public static float Duration => FlightTime + ((CoinCount - 1) * Stagger);

    /// <summary>Sends <paramref name="coins"/> from <paramref name="from"/> to the pile at <paramref name="to"/>.</summary>
    public static CoinHop Show(Vector3 from, Vector3 to, int coins)
    {
        var holder = new GameObject("Coin Hop");
        var hop = holder.AddComponent<CoinHop>();
        hop._from = from + new Vector3(0f, 1f, 0f);
        hop._to = to + new Vector3(0f, 0.3f, 0f);
        hop._label = "+" + coins.ToString(CultureInfo.InvariantCulture);
        for (var i = 0; i < CoinCount; i++)
        {
            var coin = ModelParts.Mesh(holder.Transform, "Coin", PrimitiveShape.Cylinder, _coinColor, hop._from, new Vector3(0.34f, 0.06f, 0.34f), new Vector3(-40f, 0f, 0f));
            coin.SetActive(false);
            hop._coins[i] = coin.Transform;
        }

        return hop;
    }

    protected override void Update()
    {
        _age += GameTime.DeltaTime;
        for (var i = 0; i < CoinCount; i++)
        {
            var t = (_age - (i * Stagger)) / FlightTime;
            var coin = _coins[i];
            coin.GameObject.SetActive(t is > 0f and < 1f);
            if (t is > 0f and < 1f)
            {
                coin.Position = Vector3.Lerp(_from, _to, t) + new Vector3(0f, ArcHeight * 4f * t * (1f - t), 0f);
            }
        }

        if (_age >= Duration)
        {
            CoinPopup.Show(_to, _label, _textColor, CoinPopup.Size * 0.7f);
            Destroy(GameObject);
        }
    }
}
