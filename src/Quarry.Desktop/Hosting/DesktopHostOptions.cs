using Quarry.Desktop.Cli;
using Quarry.Engine.Scenes;
using Quarry.Engine.Services;

namespace Quarry.Desktop.Hosting;

/// <summary>What the desktop host needs to open its window and start the engine.</summary>
public sealed record DesktopHostOptions
{
    public required SceneCatalog Scenes { get; init; }

    public required string DataDirectory { get; init; }

    public required string ContentDirectory { get; init; }

    public WindowSize Window { get; init; } = WindowSize.Default;

    public bool Fullscreen { get; init; }

    /// <summary>Plays sound through the audio device when there is one; otherwise (and by default) the engine is silent.</summary>
    public bool UseAudioDevice { get; init; }

    /// <summary>Called before the runtime starts to register the services the game asks for (platform stand-ins).</summary>
    public Action<ServiceRegistry>? ConfigureServices { get; init; }

    /// <summary>Where to write <see cref="FirstFrameMarker.Line"/> once the first frame is presented; none: nowhere.</summary>
    public TextWriter? FirstFrameReport { get; init; }

    /// <summary>The game's random seed; none: a fresh one (a replay's own seed comes first).</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Game frames run per drawn frame at the start; 1 is real time (see <see cref="GameSpeed"/>).</summary>
    public int Speed { get; init; } = 1;
}
