using System.Globalization;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>The "+N" that rises from a collected money pile and fades out, then removes itself.</summary>
public sealed class CoinPopup : EngineBehaviour
{
    /// <summary>How long the pop-up is shown, in seconds of game time.</summary>
    public const float Duration = 0.8f;

    /// <summary>How far it rises while shown, in world units.</summary>
    public const float Rise = 1.2f;

    /// <summary>Where it starts, above the pile's origin.</summary>
    public const float StartHeight = 1.2f;

    private static readonly Color _gold = Color.FromHex("#FFD166");

    private WorldLabel _label = null!;
    private Vector3 _start;
    private float _age;

    /// <summary>The label shown; for tests and views.</summary>
    public WorldLabel Label => _label;

    /// <summary>Shows "+<paramref name="coins"/>" above <paramref name="position"/>.</summary>
    public static CoinPopup Show(Vector3 position, int coins)
    {
        var popup = new GameObject("Coin Popup");
        popup.Transform.Position = position + new Vector3(0f, StartHeight, 0f);
        var label = popup.AddComponent<WorldLabel>();
        label.Content = "+" + coins.ToString(CultureInfo.InvariantCulture);
        label.Color = _gold;
        label.Size = 0.6f;
        var shown = popup.AddComponent<CoinPopup>();
        shown._label = label;
        shown._start = popup.Transform.Position;
        return shown;
    }

    protected override void Update()
    {
        _age += GameTime.DeltaTime;
        var t = Math.Clamp(_age / Duration, 0f, 1f);
        Transform.Position = _start + new Vector3(0f, Rise * t, 0f);
        _label.Color = _gold.WithAlpha(1f - (t * t));
        if (t >= 1f)
        {
            Destroy(GameObject);
        }
    }
}
