namespace Quarry.Desktop.Cli;

/// <summary>How the player asked the executable to run.</summary>
public sealed record DesktopOptions
{
    public required string DataDirectory { get; init; }

    public WindowSize Window { get; init; } = WindowSize.Default;

    public bool Fullscreen { get; init; }

    /// <summary>None: run until the window is closed.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to save a PNG of the last frame before quitting; none: no picture.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>None: the default start scene.</summary>
    public string? Scene { get; init; }

    /// <summary>Run without a window, as fast as the machine allows, on the fixed frame step of 60 frames a second.</summary>
    public bool Headless { get; init; }

    /// <summary>The scripted player plays instead of (and beside) the devices.</summary>
    public bool Autoplay { get; init; }

    /// <summary>The game's debug lines are written too; otherwise only its warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Where the session is recorded as a replay; none: not recorded (the window still keeps its F9 copy).</summary>
    public string? RecordPath { get; init; }

    /// <summary>A recorded session to play again instead of the devices; none: a live session.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>Game frames per drawn frame in the window; 1 is real time.</summary>
    public int Speed { get; init; } = 1;

    /// <summary>The game's random seed; none: a fresh one.</summary>
    public int? Seed { get; init; }
}
