using Quarry.Engine.Services;

namespace Quarry.Engine.Hosting;

public sealed record HeadlessHostOptions
{
    /// <summary>Seconds each frame advances the clock.</summary>
    public float FrameDelta { get; init; } = 1f / 60f;

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    /// <summary>None: a fresh temporary folder, removed when the host is disposed.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>None: the repository's content folder, found by walking up from the working folder.</summary>
    public string? ContentDirectory { get; init; }

    /// <summary>Registers the services the host offers (doubles of the platform); runs before the runtime starts.</summary>
    public Action<ServiceRegistry>? ConfigureServices { get; init; }

    /// <summary>The seed of the runtime's random; fixed by default, so every headless run draws the same.</summary>
    public int RandomSeed { get; init; } = 1;

    /// <summary>Also echo log lines to the console.</summary>
    public bool EchoLog { get; init; }
}
