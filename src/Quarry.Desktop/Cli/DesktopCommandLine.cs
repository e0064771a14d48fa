using System.CommandLine;
using System.Globalization;
using System.CommandLine.Parsing;

namespace Quarry.Desktop.Cli;

/// <summary>The executable's command line: parses it and runs the given action, or explains what is wrong.</summary>
public sealed class DesktopCommandLine
{
    private readonly Option<string> _dataDir = new("--data-dir") { Description = "Folder for the player's data (default: $XDG_DATA_HOME/quarry or ~/.local/share/quarry)", HelpName = "DIR" };
    private readonly Option<WindowSize> _window = new("--window") { Description = "Window size in pixels", HelpName = "WxH", CustomParser = ParseWindow, DefaultValueFactory = _ => WindowSize.Default };
    private readonly Option<bool> _fullscreen = new("--fullscreen") { Description = "Start in full screen (F11 toggles)" };
    private readonly Option<int?> _frames = new("--frames") { Description = "Run this many frames, then quit", HelpName = "N", CustomParser = ParseFrames };
    private readonly Option<string> _screenshot = new("--screenshot") { Description = "Save a PNG of the last frame before quitting", HelpName = "PATH" };
    private readonly Option<string> _scene = new("--scene") { Description = "Start this scene", HelpName = "NAME" };
    private readonly Option<bool> _headless = new("--headless") { Description = "Run the game without a window, as fast as it can, 60 game frames to the second" };
    private readonly Option<bool> _autoplay = new("--autoplay") { Description = "A scripted player plays: it drags the character to its work, opens areas and passes the reward screen" };
    private readonly RootCommand _root;

    public DesktopCommandLine()
    {
        _screenshot.Validators.Add(r =>
        {
            var path = r.GetValueOrDefault<string>();
            if (path is not null && !path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                r.AddError($"--screenshot needs a path ending in .png, not \"{path}\"");
            }
        });
        _root = new RootCommand("Quarry: mine, craft and sell, in a desktop window.")
        {
            _dataDir, _window, _fullscreen, _frames, _screenshot, _scene, _headless, _autoplay,
        };
        _root.Validators.Add(r =>
        {
            if (r.GetValue(_headless) && r.GetValue(_screenshot) is not null)
            {
                r.AddError("--screenshot needs the window; it cannot be used with --headless");
            }
        });
    }

    /// <summary>Runs <paramref name="run"/> with the parsed options; help returns 0, a bad command line <see cref="ExitCodes.UsageError"/>.</summary>
    public int Invoke(string[] args, Func<DesktopOptions, int> run, TextWriter output, TextWriter error)
    {
        _root.SetAction(result => run(Read(result)));
        if (MissingValue(args) is { } missing)
        {
            return Refuse([missing], error);
        }

        var parsed = _root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            return Refuse(parsed.Errors.Select(e => e.Message), error);
        }

        return parsed.Invoke(new InvocationConfiguration { Output = output, Error = error, EnableDefaultExceptionHandler = false });
    }

    private int Refuse(IEnumerable<string> problems, TextWriter error)
    {
        foreach (var problem in problems)
        {
            error.WriteLine(problem);
        }

        error.WriteLine();
        _root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = error, Error = error });
        return ExitCodes.UsageError;
    }

    /// <summary>
    /// An option that takes a value but is last, or is followed by another option: said once, instead of the
    /// parser taking the next option as the value and then stumbling over what follows it.
    /// </summary>
    private string? MissingValue(string[] args)
    {
        for (var i = 0; i < args.Length; i++)
        {
            if (ValueOption(args[i]) is { } option && (i + 1 == args.Length || IsOptionName(args[i + 1])))
            {
                return $"{option.Name} needs a value ({option.HelpName}) after it";
            }
        }

        return null;
    }

    private Option? ValueOption(string token) =>
        _root.Options.FirstOrDefault(o => o.HelpName is not null && (o.Name == token || o.Aliases.Contains(token)));

    private bool IsOptionName(string token) =>
        token == "--" || _root.Options.Any(o => o.Name == token || o.Aliases.Contains(token));

    private static WindowSize ParseWindow(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        if (WindowSize.TryParse(text, out var size))
        {
            return size;
        }

        result.AddError($"--window needs WIDTHxHEIGHT in pixels (1 to {WindowSize.MaxSide} each), such as 540x960, not \"{text}\"");
        return WindowSize.Default;
    }

    private static int? ParseFrames(ArgumentResult result)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : string.Empty;
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames >= 1)
        {
            return frames;
        }

        result.AddError($"--frames needs a whole number of at least 1, not \"{text}\"");
        return null;
    }

    private DesktopOptions Read(ParseResult result)
    {
        var dataDir = result.GetValue(_dataDir);
        var screenshot = result.GetValue(_screenshot);
        return new DesktopOptions
        {
            DataDirectory = Path.GetFullPath(string.IsNullOrWhiteSpace(dataDir) ? DataFolder.Default() : dataDir),
            Window = result.GetValue(_window),
            Fullscreen = result.GetValue(_fullscreen),
            Frames = result.GetValue(_frames),
            ScreenshotPath = screenshot is null ? null : Path.GetFullPath(screenshot),
            Scene = result.GetValue(_scene),
            Headless = result.GetValue(_headless),
            Autoplay = result.GetValue(_autoplay),
        };
    }
}
