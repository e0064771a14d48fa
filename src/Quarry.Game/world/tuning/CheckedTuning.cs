using Quarry.Engine.Services;

/// <summary>
/// How a host hands the game its tuning: the file read and checked by <see cref="LevelDesignLoader"/>, then registered
/// with the host's services before the runtime starts, where <see cref="LevelDesign.Entity"/> finds it. A tuning read
/// again later is checked and registered the same way.
/// </summary>
public static class CheckedTuning
{
    /// <summary>Reads and checks <see cref="LevelDesign.PATH"/> in <paramref name="contentDirectory"/> and registers it with <paramref name="services"/>.</summary>
    /// <exception cref="LevelDesignException">The file cannot be read or is not a usable tuning; the message names the file, the field and the problem.</exception>
    public static ServiceRegistry Register(ServiceRegistry services, string contentDirectory)
    {
        ArgumentNullException.ThrowIfNull(services);
        return services.Register(LevelDesignLoader.Load(contentDirectory));
    }
}
