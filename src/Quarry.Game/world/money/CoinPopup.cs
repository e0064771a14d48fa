using System.Globalization;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Loop;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// A short text that rises over the world and fades out, then removes itself: the "+N" of a collected money pile,
/// or what a completed upgrade did. It has a dark rim so it reads on the sand and on the pads.
/// </summary>
public sealed class CoinPopup : EngineBehaviour
{
    /// <summary>How long the pop-up is shown, in seconds of game time.</summary>
    public const float Duration = 0.8f;

    /// <summary>How far it rises while shown, in world units.</summary>
    public const float Rise = 1.2f;

    /// <summary>Where it starts, above the pile's origin.</summary>
    public const float StartHeight = 1.2f;

    /// <summary>Line height of the text, in world units.</summary>
    public const float Size = 0.9f;

    private static readonly Color _gold = Color.FromHex("#FFD166");
    private static readonly Color _rim = Color.FromHex("#3D2C00");

    private WorldLabel _label = null!;
    private Color _color;
    private Color _rimColor;
    private Vector3 _start;
    private float _age;

    /// <summary>The label shown; for tests and views.</summary>
    public WorldLabel Label => _label;

    /// <summary>Shows "+<paramref name="coins"/>" above <paramref name="position"/>.</summary>
    public static CoinPopup Show(Vector3 position, int coins) =>
        Show(position, "+" + coins.ToString(CultureInfo.InvariantCulture), _gold, Size);

    /// <summary>Shows <paramref name="text"/> in <paramref name="color"/>, <paramref name="size"/> world units high, above <paramref name="position"/>.</summary>
    public static CoinPopup Show(Vector3 position, string text, Color color, float size)
    {
        var popup = new GameObject("Coin Popup");
        popup.Transform.Position = position + new Vector3(0f, StartHeight, 0f);
        var label = popup.AddComponent<WorldLabel>();
        label.Content = text;
        label.Color = color;
        label.Outline = _rim;
        label.Size = size;
        var shown = popup.AddComponent<CoinPopup>();
        shown._label = label;
        shown._color = color;
        shown._rimColor = _rim;
        shown._start = popup.Transform.Position;
        return shown;
    }

    protected override void Update()
    {
        _age += GameTime.DeltaTime;
        var t = Math.Clamp(_age / Duration, 0f, 1f);
        Transform.Position = _start + new Vector3(0f, Rise * t, 0f);
        var alpha = 1f - (t * t * t);
        _label.Color = _color.WithAlpha(alpha);
        _label.Outline = _rimColor.WithAlpha(alpha);
        if (t >= 1f)
        {
            Destroy(GameObject);
        }
    }
}
