using System.Globalization;
using Quarry.Engine.Logging;
using Quarry.Engine.Storage;

/// <summary>
/// The stored side of the coins earned while the game is closed: when the player was last seen (the game clock's Unix
/// seconds, renewed while the game runs) and the offer shown but not yet taken. Both live in the preference store, so
/// an offer and the moment it moves the last visit to are saved together, and taking it writes the wallet and drops the
/// offer in the same frame: a process killed before the take offers it again on the next launch, never twice.
/// </summary>
public static class OfflineLedger
{
    /// <summary>
    /// The return at <paramref name="now"/>: an absence of at least <see cref="OfflineParams.MinAwayMinutes"/> since the
    /// last visit earns <paramref name="coinsPerMinute"/> for each minute of it, up to <see cref="OfflineParams.MaxAwayHours"/>;
    /// an offer not taken before is added. None when there is nothing to offer: a first launch, a short absence, or a
    /// clock that reads earlier than the last visit. The offer is stored as not yet taken, and the last visit moves to now.
    /// </summary>
    public static IdleOffer? Arrive(long now, double coinsPerMinute, OfflineParams tuning)
    {
        ArgumentNullException.ThrowIfNull(tuning);
        var awaySeconds = 0L;
        var earned = 0L;
        if (LastSeen() is { } seen)
        {
            var away = now - seen;
            if (away < 0)
            {
                Log.Warning($"Offline earnings: the clock reads {-away} s before the last visit; nothing is earned");
            }
            else if (away >= tuning.MinAwayMinutes * 60.0)
            {
                awaySeconds = away;
                earned = Earned(away, coinsPerMinute, tuning.MaxAwayHours);
            }
        }

        Seen(now);
        var pendingCoins = GamePrefs.GetInt(StoreKeys.OfflinePendingCoins);
        if (earned <= 0 && pendingCoins <= 0)
        {
            return null;
        }

        var offer = new IdleOffer(
            TimeSpan.FromSeconds(Math.Min(ReadLong(StoreKeys.OfflinePendingAway) + awaySeconds, (long)TimeSpan.MaxValue.TotalSeconds)),
            CoinMath.ToCoins(pendingCoins + Math.Min(earned, int.MaxValue), "The idle cash"));
        GamePrefs.SetInt(StoreKeys.OfflinePendingCoins, offer.Coins);
        GamePrefs.SetString(StoreKeys.OfflinePendingAway, ((long)offer.Away.TotalSeconds).ToString(CultureInfo.InvariantCulture));
        return offer;
    }

    /// <summary>The coins <paramref name="awaySeconds"/> earn at <paramref name="coinsPerMinute"/>, counting at most <paramref name="maxHours"/>.</summary>
    public static long Earned(long awaySeconds, double coinsPerMinute, float maxHours)
    {
        var counted = Math.Min(awaySeconds, maxHours * 3600.0);
        var coins = Math.Floor(Math.Max(0.0, counted) / 60.0 * coinsPerMinute);
        if (!(coins > 0))
        {
            return 0;
        }

        return coins >= long.MaxValue ? long.MaxValue : (long)coins;
    }

    /// <summary>The offer was taken (plain or boosted): it is no longer owed.</summary>
    public static void Taken()
    {
        GamePrefs.DeleteKey(StoreKeys.OfflinePendingCoins);
        GamePrefs.DeleteKey(StoreKeys.OfflinePendingAway);
    }

    /// <summary>The player is here at <paramref name="now"/>.</summary>
    public static void Seen(long now) => GamePrefs.SetString(StoreKeys.OfflineLastSeen, now.ToString(CultureInfo.InvariantCulture));

    /// <summary>The last visit's Unix seconds; none on a first launch (or when the stored text is not a number).</summary>
    public static long? LastSeen() =>
        GamePrefs.HasKey(StoreKeys.OfflineLastSeen) && long.TryParse(GamePrefs.GetString(StoreKeys.OfflineLastSeen), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seen)
            ? seen
            : null;

    private static long ReadLong(string key) =>
        long.TryParse(GamePrefs.GetString(key), NumberStyles.None, CultureInfo.InvariantCulture, out var value) ? value : 0L;
}
