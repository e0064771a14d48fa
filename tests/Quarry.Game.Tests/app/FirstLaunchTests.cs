/*
 * Checks what the GameManager component puts into the store when it starts, and how
 * GameManager.InitPrefs then copies the store into User.Data. Each test seeds GamePrefs before the
 * component is created, since its start-up reads them.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Storage;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.App;

public sealed class FirstLaunchTests : WorldTest
{
    [Fact]
    public void AnEmptyStoreGetsStageOneLevelOneAndTheStartingCoins()
    {
        CreateGameManager();

        Assert.Equal(1, GamePrefs.GetInt("StageID"));
        Assert.Equal(1, GamePrefs.GetInt("Level"));
        Assert.Equal(LevelDesign.Entity.InitCoins, GamePrefs.GetInt("Coins"));
        Assert.False(GamePrefs.HasKey("IsFirstPlay"));
    }

    /// <summary>
    /// Either sign of earlier play blocks the starting coins: with the flag set even 0 coins stay
    /// 0, and 7 coins are kept without the flag.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 7, 7)]
    [InlineData(1, 30, 30)]
    public void APlayerWhoPlayedOrHoldsCoinsKeepsThem(int isFirstPlay, int coins, int expected)
    {
        GamePrefs.SetInt("IsFirstPlay", isFirstPlay);
        GamePrefs.SetInt("Coins", coins);

        CreateGameManager();

        Assert.Equal(expected, GamePrefs.GetInt("Coins"));
    }

    [Fact]
    public void AStoredStageBecomesTheLevelAndInitPrefsCopiesTheStore()
    {
        // No Level is stored, so the 3 expected for it comes from the stage.
        GamePrefs.SetInt("StageID", 3);
        GamePrefs.SetInt("Coins", 42);
        CreateGameManager();

        GameManager.InitPrefs();

        Assert.Equal((3, 3, 42), (User.Data.StageID, User.Data.Level, User.Data.Coins));
    }

    private void CreateGameManager()
    {
        new GameObject("GameManager").AddComponent<GameManager>();
        // The component's start-up work needs a frame to run before the store is checked.
        Host.Step();
    }
}
