using Quarry.Desktop.Cli;
using Quarry.Desktop.Input;
using Quarry.Desktop.Rendering;
using Quarry.Desktop.Replays;
using Quarry.Desktop.Scenes;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Scenes;
using Quarry.Engine.Storage;
using Quarry.Game;
using Quarry.Game.Autoplay;

namespace Quarry.Desktop.Hosting;

/// <summary>
/// The executable's run: checks the start scene and the folders, takes the data folder, opens the window, runs
/// the loop and shuts down cleanly. Every failure a player can meet is one line on the error output and an
/// exit code from <see cref="ExitCodes"/>.
/// </summary>
public static class DesktopApp
{
    /// <summary>How many of the keys that could not be saved the message names.</summary>
    private const int NamedKeys = 8;

    public static int Run(DesktopOptions options, TextWriter output, TextWriter error)
    {
        StartupTrace.Mark("options read");
        // The terminal gets the game's warnings and errors; its debug lines only when asked for (without a window the
        // output is otherwise the summary line alone).
        Log.MinimumLevel = options.Verbose ? LogLevel.Debug : LogLevel.Warning;

        var content = ContentLocator.Find();
        if (!ReplayStart.TryRead(options, content, out var recording, out var warning, out var replayProblem))
        {
            error.WriteLine(replayProblem);
            return ExitCodes.BadReplay;
        }

        if (warning is not null)
        {
            error.WriteLine(warning);
        }

        var scenes = DesktopScenes.Create();
        var start = recording?.Header.Scene ?? options.Scene ?? DesktopScenes.DefaultStartScene(scenes);
        if (!scenes.Contains(start))
        {
            error.WriteLine($"Unknown scene \"{start}\". Known scenes: {string.Join(", ", scenes.Names)}");
            return ExitCodes.UsageError;
        }

        if (options.Headless)
        {
            return RunHeadless(options, recording, scenes, start, content, output, error);
        }

        // The checks and the lock run on a worker while the host is made and the window's libraries load; the rest of the
        // work that needs no window (the settings, the signals, the warm-up) runs there while the window opens.
        using var preparation = new StartPreparation(options, start, content);
        using var host = new DesktopHost(
            new DesktopHostOptions
            {
                Scenes = scenes,
                DataDirectory = options.DataDirectory,
                ContentDirectory = content,
                Window = recording is { } replayed ? new WindowSize(replayed.Header.Width, replayed.Header.Height) : options.Window,
                Fullscreen = options.Fullscreen,
                RandomSeed = options.Seed,
                Speed = options.Speed,
                UseAudioDevice = true,
                FirstFrameReport = FirstFrameMarker.IsRequested() ? output : null,
                ConfigureServices = services =>
                {
                    preparation.ThrowIfStoreRefused();
                    preparation.Settings.RegisterWith(services);
                    DesktopServices.Register(services, options.DataDirectory, preparation.Settings.Settings);
                },
            },
            options.Autoplay ? new AutoplayInput(new RaylibInput(), new AutoPlayer()) : new RaylibInput());
        preparation.Start(host.RequestStop);
        DesktopHost.LoadWindowLibrary();
        if (!preparation.TryWaitForChecks(out var problem, out var exitCode))
        {
            error.WriteLine(problem);
            return exitCode;
        }

        if (!ReplayStart.TryOpen(options, recording, keepTape: true, out var session, out problem))
        {
            error.WriteLine(problem);
            return ExitCodes.BadReplay;
        }

        using var replay = session!;
        host.Replay = replay;

        // Raylib writes its own F12 picture into the folder that is current when the window opens; it is kept in the
        // player's data (and removed there by the host, which saves its own), never next to the binaries.
        Directory.SetCurrentDirectory(options.DataDirectory);
        preparation.WindowOpening();
        if (!TryOpen(host, preparation, error, out exitCode))
        {
            return exitCode;
        }

        StartupTrace.Mark("engine started");
        replay.Start(host.Runtime, start, content);
        GameScenes.Launch(host.Runtime.Scenes, start);
        StartupTrace.Mark("first scene built");
        var prefs = host.Runtime.Prefs;
        exitCode = ExitCodes.Success;
        try
        {
            host.Run(options.Frames, options.ScreenshotPath);
        }
        catch (ScreenshotFailedException ex)
        {
            error.WriteLine(ex.Message);
            exitCode = ExitCodes.NotSaved;
        }

        host.Dispose();
        return Saved(prefs, exitCode, error);
    }

    /// <summary>The game without a window (<see cref="HeadlessGame"/>), once the settings are usable; stopped by the same signals as the window.</summary>
    private static int RunHeadless(DesktopOptions options, ReplayRecording? recording, SceneCatalog scenes, string start, string content, TextWriter output, TextWriter error)
    {
        StartupWarmup.Begin();
        using var dataLock = StartChecks.TryPass(options, out var problem, out var exitCode);
        if (dataLock is null || StartChecks.StoreProblem(options.DataDirectory, out problem, out exitCode))
        {
            error.WriteLine(problem);
            return exitCode;
        }

        var startSettings = StartSettings.BeginRead(content);
        if (!startSettings.TryWait(out problem))
        {
            error.WriteLine(problem);
            return ExitCodes.BadSettings;
        }

        if (!ReplayStart.TryOpen(options, recording, keepTape: false, out var session, out problem))
        {
            error.WriteLine(problem);
            return ExitCodes.BadReplay;
        }

        using var replay = session!;
        using var stop = new CancellationTokenSource();
        using var stopSignals = new ShutdownSignals(stop.Cancel);
        var store = HeadlessGame.Run(options, scenes, start, content, startSettings, replay, stop.Token, output);
        return Saved(store, ExitCodes.Success, error);
    }

    /// <summary><paramref name="exitCode"/>, or <see cref="ExitCodes.NotSaved"/> with a line naming the lost keys when the store kept unsaved changes.</summary>
    private static int Saved(PrefsSystem prefs, int exitCode, TextWriter error)
    {
        if (prefs.UnsavedKeys.Count == 0)
        {
            return exitCode;
        }

        error.WriteLine(NotSavedMessage(prefs));
        return ExitCodes.NotSaved;
    }

    /// <summary>
    /// Opens the window while the settings are read and the store is checked; an unusable settings file, then a store
    /// that cannot keep progress, is reported before a missing display, as it was when they were checked first, and
    /// closes a window that did open.
    /// </summary>
    private static bool TryOpen(DesktopHost host, StartPreparation preparation, TextWriter error, out int exitCode)
    {
        string problem;
        try
        {
            if (host.TryOpen(out problem))
            {
                exitCode = ExitCodes.Success;
                return true;
            }
        }
        catch (StartSettingsException ex)
        {
            error.WriteLine(ex.Message);
            exitCode = ExitCodes.BadSettings;
            return false;
        }
        catch (StoreRefusedException ex)
        {
            error.WriteLine(ex.Message);
            exitCode = ex.ExitCode;
            return false;
        }

        if (!preparation.Settings.TryWait(out var settingsProblem))
        {
            error.WriteLine(settingsProblem);
            exitCode = ExitCodes.BadSettings;
        }
        else if (preparation.TryWaitForStore(out var storeProblem, out exitCode))
        {
            error.WriteLine(problem);
            exitCode = ExitCodes.NoDisplay;
        }
        else
        {
            error.WriteLine(storeProblem);
        }

        return false;
    }

    private static string NotSavedMessage(PrefsSystem prefs)
    {
        var keys = prefs.UnsavedKeys.Order(StringComparer.Ordinal).ToList();
        var named = string.Join(", ", keys.Take(NamedKeys));
        var more = keys.Count > NamedKeys ? $" and {keys.Count - NamedKeys} more" : string.Empty;
        return $"The player's progress was not saved to \"{prefs.FilePath}\": the changes to {named}{more} are lost";
    }
}
