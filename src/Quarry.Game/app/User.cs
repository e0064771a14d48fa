using Quarry.Engine.App;

/// <summary>The in-memory copy of the player's progress; <see cref="Data"/> mirrors the stored keys of the same names.</summary>
public sealed class User
{
    private User()
    {
    }

    /// <summary>The player's stage, level and coins.</summary>
    public static class Data
    {
        public static int StageID = 1;
        public static int Level = 1;
        public static int Coins;

        static Data() => StaticResets.Register(static () =>
        {
            StageID = 1;
            Level = 1;
            Coins = 0;
        });
    }
}
