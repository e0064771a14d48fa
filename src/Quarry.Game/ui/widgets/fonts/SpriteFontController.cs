using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Rendering;

namespace Brindle.BRUL.Utils;

/// <summary>Sprite-font text in the world: one sprite renderer per glyph slot, left to right; slots past the text are hidden.</summary>
public class SpriteFontController : SpriteFontBehaviour
{
    /// <summary>Design time: the glyph slots, left to right.</summary>
    [SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Design-time references")]
    public SpriteRenderer[] FontRenderers = [];

    /// <summary>The first slot's sorting order (0 without slots); writing sets every slot's.</summary>
    public int SortingOrder
    {
        get => FontRenderers.Length > 0 ? FontRenderers[0].SortingOrder : 0;
        set
        {
            foreach (var slot in FontRenderers)
            {
                slot.SortingOrder = value;
            }
        }
    }

    protected override int SlotCount => FontRenderers.Length;

    protected override void ApplyText(MapSpriteFont font)
    {
        for (var i = 0; i < FontRenderers.Length; i++)
        {
            var slot = FontRenderers[i];
            var index = SpriteFontLayout.World(i, FontRenderers.Length, _text.Length, _textAlignment);
            slot.Sprite = index < 0 ? null : font.GetSprite(_text[index]);
            slot.GameObject.SetActive(index >= 0);
        }
    }
}
