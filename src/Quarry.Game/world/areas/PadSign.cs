using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Rendering;
using Quarry.Engine.Ui;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

/// <summary>
/// What an upgrade pad tells the player besides its price: the caption (<see cref="PadCaptions"/>), refreshed when
/// the area's level changes; the text of a completed purchase ("Dig Lv 2") rising over the pad; and the coin mark
/// beside the price, kept just left of the number as it shortens (the pair centred on the pad) and hidden when the label shows no price. The
/// price label itself holds the number alone.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class PadSign : EngineBehaviour
{
    /// <summary>Gap between the coin mark's edge and the price's first digit, in world units.</summary>
    public const float CoinGap = 0.08f;

    /// <summary>How wide a digit of the price is, as a part of the label's line height.</summary>
    public const float DigitWidth = 0.64f;

    private static readonly Color _completed = Color.FromHex("#B8F28B");

    /// <summary>Design time: the area the sign belongs to.</summary>
    public EnforceArea _area = null!;

    /// <summary>Design time: the caption label.</summary>
    public WorldLabel _caption = null!;

    /// <summary>Design time: the coin mark beside the price.</summary>
    public GameObject _coinMark = null!;

    /// <summary>Design time: the coin mark's diameter, in world units.</summary>
    public float _coinSize;

    private int _shownLevel = -1;
    private string? _shownPrice;

    /// <summary>The caption now shown.</summary>
    public string Caption => _caption.Content;

    /// <summary>The coin mark is shown (the label holds a price).</summary>
    public bool IsCoinMarkShown => _coinMark.ActiveSelf;

    protected override void LateUpdate()
    {
        if (_area.Level != _shownLevel)
        {
            var raised = _shownLevel >= 0 && _area.Level > _shownLevel;
            _shownLevel = _area.Level;
            _caption.Content = PadCaptions.For(_area);
            if (raised && _area is not OpenEnforceArea)
            {
                CoinPopup.Show(Transform.Position, PadCaptions.Completed(_area), _completed, CoinPopup.Size * 0.8f);
            }
        }

        var price = _area._coinText.Content;
        if (!ReferenceEquals(price, _shownPrice))
        {
            _shownPrice = price;
            PlaceCoinMark(price);
        }
    }

    private void PlaceCoinMark(string price)
    {
        var isPrice = price.Length > 0 && char.IsAsciiDigit(price[0]);
        _coinMark.SetActive(isPrice);
        var label = _area._coinText;
        var shift = isPrice ? (_coinSize + CoinGap) * 0.5f : 0f;
        label.Offset = new Vector3(shift, 0f, 0f);
        if (isPrice)
        {
            var halfText = price.Length * DigitWidth * label.Size * 0.5f;
            var x = shift - halfText - CoinGap - (_coinSize * 0.5f);
            _coinMark.Transform.LocalPosition = label.Transform.LocalPosition + new Vector3(x, 0f, 0f);
        }
    }
}
