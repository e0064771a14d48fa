using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;
using Quarry.Engine.Ui;

namespace Brindle.BRUL.Utils;

/// <summary>
/// Sprite-font text on the UI canvas: one image per glyph slot, left to right. An over-long text can keep either end;
/// a slot can be shown and hidden through a base object of its own, and a glyph can size its image to the sprite.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public sealed class CanvasSpriteFontController : SpriteFontBehaviour
{
    /// <summary>Design time: the glyph slots, left to right.</summary>
    [SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Design-time references")]
    public Image[] FontRenderers = [];

    /// <summary>Design time: one object per slot, shown and hidden in its place when <see cref="UseBaseObjects"/> is set.</summary>
    [SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Design-time references")]
    public GameObject[] BaseObjects = [];

    internal bool _isSetNativeSizeOnApplyText;
    internal bool _useBaseObjects;
    internal PreferAlign _preferTextAlign = PreferAlign.Default;

    /// <summary>Which end of an over-long text stays visible.</summary>
    public enum PreferAlign
    {
        Default = -1,
        First = 0,
        Last = 1,
    }

    public bool IsSetNativeSizeOnApplyText { get => _isSetNativeSizeOnApplyText; set => _isSetNativeSizeOnApplyText = value; }

    public bool UseBaseObjects { get => _useBaseObjects; set => _useBaseObjects = value; }

    public PreferAlign PreferTextAlign { get => _preferTextAlign; set => _preferTextAlign = value; }

    protected override int SlotCount => FontRenderers.Length;

    protected override void ApplyText(MapSpriteFont font)
    {
        for (var i = 0; i < FontRenderers.Length; i++)
        {
            var image = FontRenderers[i];
            var slot = _useBaseObjects ? BaseObjects[i] : image.GameObject;
            var index = SpriteFontLayout.Canvas(i, FontRenderers.Length, _text.Length, _textAlignment, _preferTextAlign);
            if (index < 0)
            {
                image.Sprite = null;
                slot.SetActive(false);
                continue;
            }

            slot.SetActive(true);
            var sprite = font.GetSprite(_text[index]);
            image.Sprite = sprite;
            image.Enabled = sprite is not null;
            if (sprite is not null && _isSetNativeSizeOnApplyText && SpriteSizes.Native(sprite) is { } size)
            {
                image.RectTransform.SizeDelta = size;
            }
        }
    }
}
