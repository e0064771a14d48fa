namespace Quarry.Game.Autoplay;

/// <summary>The price an area's label shows, as a player reads it: its digits, whatever mark or separator stands beside them.</summary>
public static class AreaPrice
{
    /// <summary>The remaining price on <paramref name="area"/>'s label; none for "MAX" or a label not yet written.</summary>
    public static int? Of(EnforceArea area)
    {
        ArgumentNullException.ThrowIfNull(area);
        var text = area._coinText.Content;
        long price = 0;
        var digits = 0;
        foreach (var c in text)
        {
            if (c is >= '0' and <= '9')
            {
                price = Math.Min((price * 10) + (c - '0'), int.MaxValue);
                digits++;
            }
        }

        return digits == 0 ? null : (int)price;
    }
}
