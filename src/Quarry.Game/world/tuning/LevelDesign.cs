using Quarry.Engine.Core;
using Quarry.Engine.Services;

/// <summary>
/// The tuning asset every world object reads through <see cref="Entity"/> at each use: the one the host read and
/// checked (<see cref="LevelDesignLoader"/>) and registered with the runtime's services before the runtime started.
/// </summary>
public sealed class LevelDesign : DesignAsset
{
    /// <summary>The asset's path in the content folder.</summary>
    public const string PATH = "LevelDesign.json";

    public InGameSetting InGameSetting = new();

    /// <summary>Dead-zone threshold of the player's drag.</summary>
    public float MoveSensitivity = 0.5f;

    /// <summary>Coins granted on the first launch.</summary>
    public int InitCoins = 100;

    /// <summary>Play-time interval of interstitial advertisements, in seconds.</summary>
    public float InitIntTiming = 180f;

    /// <summary>
    /// The checked tuning the host registered. Each read asks the runtime's services, so a tuning checked and registered
    /// anew is the one read from then on; no copy is kept here.
    /// </summary>
    /// <exception cref="InvalidOperationException">The host registered none: a set-up error of the host.</exception>
    public static LevelDesign Entity => Services.Get<LevelDesign>();
}
