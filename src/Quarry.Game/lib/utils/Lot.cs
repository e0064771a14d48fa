namespace OrvUL.Utils;

/// <summary>A weighted lottery over items that carry their own weight.</summary>
public static class Lot
{
    public interface ILotData
    {
        /// <summary>The item's weight.</summary>
        float GetRatio { get; }
    }

    /// <summary>Draws an item with a chance proportional to its weight; none for an empty list.</summary>
    public static T? Gacha<T>(IReadOnlyList<T> items)
        where T : ILotData
    {
        ArgumentNullException.ThrowIfNull(items);
        var total = 0f;
        foreach (var item in items)
        {
            total += item.GetRatio;
        }

        return Pick(items, InclusiveDraw.Between(0f, total));
    }

    /// <summary>
    /// Walks the items subtracting weights from <paramref name="draw"/> and returns the one that reaches zero.
    /// An item without weight is never returned, even for a draw of exactly zero.
    /// </summary>
    internal static T? Pick<T>(IReadOnlyList<T> items, float draw)
        where T : ILotData
    {
        foreach (var item in items)
        {
            draw -= item.GetRatio;
            if (draw <= 0f && item.GetRatio > 0f)
            {
                return item;
            }
        }

        return default;
    }
}
