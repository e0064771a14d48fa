/*
 * Launches the game with chosen stored counts and play time, then checks what the store and the
 * loaded user data hold afterwards. The values are written before Launch or passed through it,
 * because the range check belongs to start-up and a later write would miss it. RangeWarnings picks
 * the range messages out of the inherited Warnings, so unrelated warnings do not disturb the
 * counts.
 */
using Quarry.Engine.Storage;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.App;

/// <summary>Stored progress the game cannot play from is put back in range when the game starts, with one warning.</summary>
public sealed class StoredProgressRangesTests : GameFlowWorld
{
    private const int Coins = 17533;
    private const int Level = 6;
    private const float PlayTime = 3.5f;

    [Theory]
    [InlineData("Coins", -40, 0)]
    [InlineData("Coins", int.MinValue, 0)]
    [InlineData("Level", -5, 1)]
    [InlineData("Level", -2147483644, 1)]
    [InlineData("StageID", -1, 1)]
    public void An_out_of_range_count_is_clamped_and_stored_with_one_warning(string key, int stored, int clamped)
    {
        // StageID gets a valid value first, since Launch takes no stage; in the StageID row the
        // next line overwrites it with -1, so the order matters.
        GamePrefs.SetInt("StageID", 1);
        GamePrefs.SetInt(key, stored);
        Launch(coins: key == "Coins" ? stored : Coins, level: key == "Level" ? stored : Level, isFirstPlay: 1, playTime: PlayTime);

        // Assert.Single fails on no warning and on a second one, and returns the sole match, so
        // one line checks both count and text.
        Assert.Equal($"Stored \"{key}\" was {stored}, below the lowest {clamped}; it is read as {clamped}", Assert.Single(RangeWarnings));
        Assert.Equal(clamped, GamePrefs.GetInt(key));
        // The count that was not damaged must come through as it was: in the Level rows coins stay
        // 17533 while the level becomes 1.
        Assert.Equal(key == "Coins" ? clamped : Coins, User.Data.Coins);
        Assert.Equal(key == "Level" ? clamped : Level, User.Data.Level);
        Assert.Equal(PlayTime, GamePrefs.GetFloat("PlayTime"));
    }

    [Theory]
    [InlineData(float.NaN, "NaN")]
    [InlineData(float.PositiveInfinity, "Infinity")]
    [InlineData(float.NegativeInfinity, "-Infinity")]
    [InlineData(-12.5f, "-12.5")]
    public void A_play_time_that_is_not_a_count_of_seconds_starts_again_from_zero_with_one_warning(float stored, string shown)
    {
        Launch(coins: Coins, level: Level, isFirstPlay: 1, playTime: stored);

        Assert.Equal($"Stored \"PlayTime\" was {shown}, not a count of seconds played; it is read as 0", Assert.Single(RangeWarnings));
        Assert.Equal(0f, GamePrefs.GetFloat("PlayTime"));
        Assert.Equal((Coins, Level), (User.Data.Coins, User.Data.Level));
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    public void Values_in_range_give_no_warning(int coins, int level, int stage)
    {
        GamePrefs.SetInt("StageID", stage);
        // float.MaxValue is huge but finite, so it counts as a play time; the first row also sits
        // exactly on the lower bounds, 0 coins with level and stage 1.
        Launch(coins: coins, level: level, isFirstPlay: 1, playTime: float.MaxValue);

        Assert.Empty(RangeWarnings);
        Assert.Equal((coins, level, stage), (GamePrefs.GetInt("Coins"), GamePrefs.GetInt("Level"), GamePrefs.GetInt("StageID")));
    }

    private IEnumerable<string> RangeWarnings => Warnings.Where(w => w.StartsWith("Stored ", StringComparison.Ordinal));
}
