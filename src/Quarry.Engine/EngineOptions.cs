using Quarry.Engine.Audio;
using Quarry.Engine.Scenes;
using Quarry.Engine.Services;

namespace Quarry.Engine;

/// <summary>What a host gives the runtime it starts.</summary>
public sealed record EngineOptions
{
    public required SceneCatalog Scenes { get; init; }

    /// <summary>The per-user folder for the player's data (preference store, analytics, screenshots).</summary>
    public required string DataDirectory { get; init; }

    /// <summary>The folder of design-time content.</summary>
    public required string ContentDirectory { get; init; }

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    /// <summary>The seed of the runtime's <see cref="Mathematics.RandomSystem"/>: the same seed, the same draws.</summary>
    public int RandomSeed { get; init; }

    /// <summary>None: a silent backend.</summary>
    public IAudioBackend? AudioBackend { get; init; }

    /// <summary>The services the host offers the game (platform stand-ins, the wall clock); the runtime owns them from then on.</summary>
    public ServiceRegistry Services { get; init; } = new();
}
