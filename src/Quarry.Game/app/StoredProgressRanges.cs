using System.Globalization;
using Quarry.Engine.Logging;
using Quarry.Engine.Storage;

/// <summary>
/// Keeps the stored progress inside the values the game can play from, when the game starts: negative coins,
/// a stage or level below the first, and a play time that is not a finite count of seconds are put back in range,
/// each with one warning, and stored so. A stage or level of 0 is "not set yet", left to the first-launch defaults.
/// </summary>
public static class StoredProgressRanges
{
    private static readonly (string Key, int Lowest)[] _lowestInts = [(StoreKeys.Coins, 0), (StoreKeys.StageID, 1), (StoreKeys.Level, 1)];

    public static void Apply()
    {
        foreach (var (key, lowest) in _lowestInts)
        {
            var value = GamePrefs.GetInt(key);
            if (value < lowest && !(value == 0 && lowest == 1))
            {
                GamePrefs.SetInt(key, lowest);
                Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Stored \"{key}\" was {value}, below the lowest {lowest}; it is read as {lowest}"));
            }
        }

        var playTime = GamePrefs.GetFloat(StoreKeys.PlayTime);
        if (!float.IsFinite(playTime) || playTime < 0f)
        {
            GamePrefs.SetFloat(StoreKeys.PlayTime, 0f);
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Stored \"{StoreKeys.PlayTime}\" was {playTime}, not a count of seconds played; it is read as 0"));
        }
    }
}
