using Quarry.Engine.App;

/// <summary>The player's progress in memory, mirrored to the preference keys of the same names.</summary>
public static class User
{
    /// <summary>Stage, level and coins; each new runtime starts from stage 1, level 1 and no coins.</summary>
    public static class Data
    {
        static Data()
        {
            StaticResets.Register(static () =>
            {
                StageID = 1;
                Level = 1;
                Coins = 0;
            });
        }

        public static int StageID { get; set; } = 1;

        public static int Level { get; set; } = 1;

        public static int Coins { get; set; }
    }
}
