using Quarry.Platform.Settings;

namespace Quarry.Desktop.Hosting;

/// <summary>
/// The build settings and the game's tuning, read and checked on a worker thread while the window opens: both
/// files are parsed by code compiled on its first call, which would otherwise hold up the first frame. A file
/// that is not usable still stops the start, with one line naming the file, the field and the problem.
/// </summary>
public sealed class StartSettings
{
    private readonly Task<BuildSettings> _reading;

    private StartSettings(Task<BuildSettings> reading)
    {
        _reading = reading;
    }

    /// <summary>Starts reading the files in <paramref name="contentDirectory"/>.</summary>
    public static StartSettings BeginRead(string contentDirectory) => new(Task.Run(() => Read(contentDirectory)));

    /// <summary>The checked build settings, once read (waits for the reading).</summary>
    /// <exception cref="StartSettingsException">Either file is not usable; the message is the line to show.</exception>
    public BuildSettings Settings => _reading.GetAwaiter().GetResult();

    /// <summary>Waits for the reading; false with the line to show when either file is not usable.</summary>
    public bool TryWait(out string problem)
    {
        try
        {
            _ = Settings;
            problem = string.Empty;
            return true;
        }
        catch (StartSettingsException ex)
        {
            problem = ex.Message;
            return false;
        }
    }

    /// <summary>Reads the build settings, then checks the tuning (the game reads it again, already compiled, when it needs it).</summary>
    internal static BuildSettings Read(string contentDirectory)
    {
        BuildSettings settings;
        try
        {
            settings = BuildSettingsReader.Read(contentDirectory);
        }
        catch (BuildSettingsException ex)
        {
            throw new StartSettingsException(ex.Message);
        }

        try
        {
            LevelDesignLoader.Load(contentDirectory);
        }
        catch (LevelDesignException ex)
        {
            throw new StartSettingsException($"The game's tuning is not usable: {ex.Message}");
        }

        return settings;
    }
}
