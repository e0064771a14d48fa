/// <summary>The in-memory copy of the player's progress; <see cref="Data"/> mirrors the stored keys of the same names.</summary>
public sealed class User
{
    private User()
    {
    }

    /// <summary>The player's stage, level and coins, as their owners (<see cref="StageDataManager"/>, <see cref="Wallet"/>) hold them.</summary>
    public static class Data
    {
        public static int StageID => StageDataManager.StageID;

        public static int Level => StageDataManager.Level;

        public static int Coins => Wallet.Coins;
    }
}
