namespace Brindle.BRUL.Utils;

/// <summary>Which character of a text each glyph slot shows, for n slots and a text of L characters; -1 for an empty slot.</summary>
public static class SpriteFontLayout
{
    /// <summary>The world variant: from the first slot, or ending at the last (only the text's last n characters then).</summary>
    public static int World(int slot, int slots, int length, SpriteFontBehaviour.Align align)
    {
        if (align == SpriteFontBehaviour.Align.First)
        {
            return slot < length ? slot : -1;
        }

        var fromLast = slots - 1 - slot;
        return fromLast < length ? length - 1 - fromLast : -1;
    }

    /// <summary>
    /// The canvas variant: as the world variant, except that an over-long text keeps the end named by
    /// <paramref name="prefer"/>: its end when aligned first and preferring the last, its beginning when aligned last
    /// and preferring the first.
    /// </summary>
    public static int Canvas(int slot, int slots, int length, SpriteFontBehaviour.Align align, CanvasSpriteFontController.PreferAlign prefer)
    {
        var overLong = length > slots;
        if (align == SpriteFontBehaviour.Align.First)
        {
            var shift = prefer == CanvasSpriteFontController.PreferAlign.Last && overLong ? length - slots : 0;
            return slot + shift < length ? slot + shift : -1;
        }

        return prefer == CanvasSpriteFontController.PreferAlign.First && overLong ? slot : World(slot, slots, length, align);
    }
}
