/// <summary>The hat a character model wears.</summary>
public enum HatStyle
{
    /// <summary>A flat round cap.</summary>
    Cap = 0,

    /// <summary>A domed safety helmet with a brim: the workers' hat.</summary>
    HardHat = 1,

    /// <summary>A tall hat with a brim.</summary>
    TopHat = 2,

    /// <summary>A soft round knitted hat.</summary>
    Beanie = 3,

    /// <summary>No hat.</summary>
    None = 4,
}
