using Quarry.Engine.App;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Engine.Services;

/// <summary>
/// The tuning asset every world object reads through <see cref="Entity"/> at each use. It is loaded once per
/// runtime, on first use: the copy the host already read and checked at start-up, else
/// <c>content/LevelDesign.json</c>.
/// </summary>
public sealed class LevelDesign : DesignAsset
{
    /// <summary>The asset's path in the content folder.</summary>
    public const string PATH = "LevelDesign.json";

    private static LevelDesign? _entity;

    static LevelDesign() => StaticResets.Register(static () => _entity = null);

    public InGameSetting InGameSetting = new();

    /// <summary>Dead-zone threshold of the player's drag.</summary>
    public float MoveSensitivity = 0.5f;

    /// <summary>Coins granted on the first launch.</summary>
    public int InitCoins = 100;

    /// <summary>Play-time interval of interstitial advertisements, in seconds.</summary>
    public float InitIntTiming = 180f;

    /// <summary>
    /// The loaded asset: the one registered with the services (checked by the host at start-up or on a reload), else
    /// read from the content folder on first use; none (after an error line) when it cannot be loaded.
    /// </summary>
    public static LevelDesign? Entity
    {
        get
        {
            // The registered one is asked for at each read, so a tuning checked and registered anew is read from then on.
            if (Services.TryGet<LevelDesign>(out var registered))
            {
                return registered;
            }

            if (_entity is null)
            {
                try
                {
                    _entity = LevelDesignLoader.Load(Application.ContentPath);
                }
                catch (LevelDesignException ex)
                {
                    Log.Error(ex.Message);
                }

                if (_entity is null)
                {
                    Log.Error(PATH + " not found");
                }
            }

            return _entity;
        }
    }
}
