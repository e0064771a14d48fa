/*
 * Turns the raw arguments into a DesktopOptions and hands it to the caller's action, or writes
 * what is wrong to the error writer. Invoke works in a fixed order: options left without a value,
 * parsing, help, the other problems, version, then the action, whose result it returns. The checks
 * and Read use the same parsing helpers, so Read gets only values that have passed and reports no
 * errors itself. The shared state is the static option table, which drives the parsing, the lookup
 * by name and the usage text.
 */
namespace Quarry.Desktop.Cli;

/// <summary>
/// The executable's command line: parses it and runs the given action, or explains what is wrong. A small parser of
/// its own, as a general one costs a noticeable part of the start: options are written "--name value",
/// "--name=value" or "--name:value"; a switch may be followed by true or false; after "--" nothing is an option.
/// </summary>
public sealed class DesktopCommandLine
{
    private static readonly CommandLineOption s_dataDir = new("--data-dir", "DIR", "Folder for the player's data (default: $XDG_DATA_HOME/quarry or ~/.local/share/quarry)");
    private static readonly CommandLineOption s_window = new("--window", "WxH", "Window size in pixels [default: " + WindowSize.Default.ToString() + "]");
    private static readonly CommandLineOption s_fullscreen = new("--fullscreen", null, "Start in full screen (F11 toggles)");
    private static readonly CommandLineOption s_frames = new("--frames", "N", "Run this many frames, then quit");
    private static readonly CommandLineOption s_screenshot = new("--screenshot", "PATH", "Save a PNG of the last frame before quitting");
    private static readonly CommandLineOption s_scene = new("--scene", "NAME", "Start this scene");
    private static readonly CommandLineOption s_headless = new("--headless", null, "Run the game without a window, as fast as it can, 60 game frames to the second");
    private static readonly CommandLineOption s_autoplay = new("--autoplay", null, "A scripted player plays: it drags the character to its work, opens areas and passes the reward screen");
    private static readonly CommandLineOption s_verbose = new("--verbose", null, "Show the game's debug lines too; without it the terminal shows only warnings and errors");
    private static readonly CommandLineOption s_record = new("--record", "FILE", "Record the session (its seed, window and every input by frame) as a replay into FILE");
    private static readonly CommandLineOption s_replay = new("--replay", "FILE", "Play a recorded session again, in the window or with --headless, then quit, saving (F9 in the window saves one into the data folder)");
    private static readonly CommandLineOption s_speed = new("--speed", "N", "In the window, run N game frames (of 1/60 s) per drawn frame, muted above 1; keys 1-4 switch to 1x, 2x, 4x, 8x [default: 1]");
    private static readonly CommandLineOption s_seed = new("--seed", "N", "Seed the game's random numbers with N instead of a fresh seed");
    /// <summary>
    /// Must stay below the options it lists: static fields are initialised in textual order, so
    /// higher up the array would be filled with nulls. A new option has to be added here as well,
    /// or neither the parser nor the usage gets it.
    /// </summary>
    private static readonly CommandLineOption[] s_options = [s_dataDir, s_window, s_fullscreen, s_frames, s_screenshot, s_scene, s_headless, s_autoplay, s_record, s_replay, s_speed, s_seed, s_verbose];

    /// <summary>Runs <paramref name="run"/> with the parsed options; help returns 0, a bad command line <see cref="ExitCodes.UsageError"/>.</summary>
    public int Invoke(string[] args, Func<DesktopOptions, int> run, TextWriter output, TextWriter error)
    {
        // Looks at the raw arguments, before the parser can take an option for a value. It comes
        // before help too, so "--frames --help" is refused for the missing number.
        if (MissingValue(args) is { } missing)
        {
            return Refuse([missing], error);
        }

        var parsed = ParsedCommandLine.Parse(args, s_options);
        // Help wins over the problems checked below: a bad value elsewhere on the line is then not
        // reported, and the result is still success.
        if (parsed.HelpAsked)
        {
            UsageText.Write(s_options, output);
            return ExitCodes.Success;
        }

        var problems = Problems(parsed, args.Length).ToList();
        if (problems.Count > 0)
        {
            return Refuse(problems, error);
        }

        // Comes after the problems, because the rule that version must stand alone is one of them.
        if (parsed.VersionAsked)
        {
            output.WriteLine(Replays.BuildIdentity.Version);
            return ExitCodes.Success;
        }

        return run(Read(parsed));
    }

    /// <summary>
    /// Everything goes to the error writer, the usage too, so a refused command line leaves nothing
    /// in the normal output.
    /// </summary>
    private static int Refuse(IEnumerable<string> problems, TextWriter error)
    {
        foreach (var problem in problems)
        {
            error.WriteLine(problem);
        }

        error.WriteLine();
        UsageText.Write(s_options, error);
        return ExitCodes.UsageError;
    }

    /// <summary>
    /// An option that takes a value but is last, or is followed by another option: said once, instead of the
    /// parser taking the next option as the value and then stumbling over what follows it.
    /// </summary>
    private static string? MissingValue(string[] args)
    {
        // Stops at the first such option. A joined form such as "--frames=5" does not match, since
        // Find compares the whole token with the option's name.
        for (var i = 0; i < args.Length && args[i] != CommandLineTokens.EndOfOptions; i++)
        {
            // In "--frames --headless" the next token is an option name, so the message names
            // --frames and its N. In "--frames -5" the next token is no known name, so it passes
            // this check.
            if (Find(args[i]) is { TakesValue: true } option && (i + 1 == args.Length || IsOptionName(args[i + 1])))
            {
                return $"{option.Name} needs a value ({option.ValueName}) after it";
            }
        }

        return null;
    }

    private static CommandLineOption? Find(string name) => Array.Find(s_options, o => o.Name == name);

    private static bool IsOptionName(string token) =>
        token == CommandLineTokens.EndOfOptions || token == CommandLineTokens.Version || CommandLineTokens.Help.Contains(token) || Find(token) is not null;

    /// <summary>Every problem of the command line, the tokens it does not know first, then each option's in the usage's order.</summary>
    private static IEnumerable<string> Problems(ParsedCommandLine parsed, int tokenCount)
    {
        foreach (var token in parsed.Unrecognized)
        {
            yield return $"Unrecognized command or argument '{token}'.";
        }

        // tokenCount counts the raw arguments, so version has to be the only one of them.
        if (parsed.VersionAsked && tokenCount > 1)
        {
            yield return $"{CommandLineTokens.Version} option cannot be combined with other arguments.";
        }

        foreach (var option in parsed.Repeated)
        {
            yield return $"Option '{option.Name}' expects a single argument but {parsed.ValueCount(option)} were provided.";
        }

        foreach (var (option, text) in parsed.UnreadableSwitches)
        {
            yield return $"Cannot parse argument '{text}' for option '{option.Name}' as expected type 'System.Boolean'.";
        }

        // Value gives null for an option that was left out, so this and the value checks below
        // concern only what was written on the command line.
        if (parsed.Value(s_dataDir) is { } dataDir && string.IsNullOrWhiteSpace(dataDir))
        {
            yield return $"--data-dir needs a folder, not \"{dataDir}\" (leave the option out for the default folder)";
        }

        if (parsed.Value(s_window) is { } window && !WindowSize.TryParse(window, out _))
        {
            yield return $"--window needs WIDTHxHEIGHT in pixels (1 to {WindowSize.MaxSide} each), such as 540x960, not \"{window}\"";
        }

        if (parsed.Value(s_frames) is { } frames && ParseFrames(frames) is null)
        {
            yield return $"--frames needs a whole number of at least 1, not \"{frames}\"";
        }

        // The ending is compared without regard to case, so shot.PNG passes.
        if (parsed.Value(s_screenshot) is { } path && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            yield return $"--screenshot needs a path ending in .png, not \"{path}\"";
        }

        if (parsed.SwitchOn(s_headless) && parsed.Value(s_screenshot) is not null)
        {
            yield return "--screenshot needs the window; it cannot be used with --headless";
        }

        foreach (var problem in ReplayProblems(parsed))
        {
            yield return problem;
        }
    }

    private static IEnumerable<string> ReplayProblems(ParsedCommandLine parsed)
    {
        if (parsed.Value(s_speed) is { } speed && ParseSpeed(speed) is null)
        {
            yield return $"--speed needs a whole number from 1 to {MaxSpeed}, not \"{speed}\"";
        }

        if (parsed.SwitchOn(s_headless) && parsed.Value(s_speed) is not null)
        {
            yield return "--speed is for the window; --headless already runs as fast as the machine allows";
        }

        if (parsed.Value(s_seed) is { } seed && !WholeNumber.TryParse(seed, out _))
        {
            yield return $"--seed needs a whole number from 0 to {int.MaxValue}, not \"{seed}\"";
        }

        if (parsed.Value(s_replay) is not null)
        {
            // The list mixes a switch with options that take values, so both questions are asked
            // of each. Each clash gets its own line: --replay with --seed and --scene yields two.
            // --speed, --headless and --frames are not listed and may go with a replay.
            foreach (var other in new[] { s_autoplay, s_record, s_seed, s_scene, s_window })
            {
                if (parsed.SwitchOn(other) || parsed.Value(other) is not null)
                {
                    yield return $"--replay plays the recorded session's own input, seed, scene and window; it cannot be used with {other.Name}";
                }
            }
        }
    }

    /// <summary>The most game frames a drawn frame may run.</summary>
    public const int MaxSpeed = 64;

    /// <summary>
    /// Null means the text is no usable speed: 64 is returned as it is, while 0 and 65 give null.
    /// </summary>
    private static int? ParseSpeed(string text) =>
        WholeNumber.TryParse(text, out var speed) && speed is >= 1 and <= MaxSpeed ? speed : null;

    /// <summary>
    /// Null for text that is no whole number and for anything below 1, so 0 frames is refused
    /// rather than read as no limit.
    /// </summary>
    private static int? ParseFrames(string text) =>
        WholeNumber.TryParse(text, out var frames) && frames >= 1 ? frames : null;

    /// <summary>
    /// Expects a command line that Problems found nothing wrong with. The fallbacks then stand for
    /// options left out: no --frames gives null, no --speed gives 1, and no --seed gives null,
    /// which stays distinct from seed 0.
    /// </summary>
    private static DesktopOptions Read(ParsedCommandLine parsed)
    {
        var dataDir = parsed.Value(s_dataDir);
        var screenshot = parsed.Value(s_screenshot);
        // Paths are made absolute here, against the current directory of this moment, so a later
        // change of directory does not move them.
        return new DesktopOptions
        {
            DataDirectory = Path.GetFullPath(dataDir ?? DataFolder.Default()),
            Window = parsed.Value(s_window) is { } window && WindowSize.TryParse(window, out var size) ? size : WindowSize.Default,
            Fullscreen = parsed.SwitchOn(s_fullscreen),
            Frames = parsed.Value(s_frames) is { } frames ? ParseFrames(frames) : null,
            ScreenshotPath = screenshot is null ? null : Path.GetFullPath(screenshot),
            Scene = parsed.Value(s_scene),
            Headless = parsed.SwitchOn(s_headless),
            Autoplay = parsed.SwitchOn(s_autoplay),
            Verbose = parsed.SwitchOn(s_verbose),
            RecordPath = parsed.Value(s_record) is { } record ? Path.GetFullPath(record) : null,
            ReplayPath = parsed.Value(s_replay) is { } replay ? Path.GetFullPath(replay) : null,
            Speed = parsed.Value(s_speed) is { } speed ? ParseSpeed(speed) ?? 1 : 1,
            Seed = parsed.Value(s_seed) is { } seed && WholeNumber.TryParse(seed, out var value) ? value : null,
        };
    }
}
