using Quarry.Engine.Services;
using Quarry.Platform.Settings;

namespace Quarry.Desktop.Hosting;

/// <summary>
/// The build settings and the game's tuning, read and checked on a worker thread while the window opens: both
/// files are parsed by code compiled on its first call, which would otherwise hold up the first frame. A file
/// that is not usable still stops the start, with one line naming the file, the field and the problem.
/// </summary>
public sealed class StartSettings
{
    private readonly Task<(BuildSettings Settings, LevelDesign Tuning)> _reading;

    private StartSettings(Task<(BuildSettings Settings, LevelDesign Tuning)> reading)
    {
        _reading = reading;
    }

    /// <summary>Starts reading the files in <paramref name="contentDirectory"/>.</summary>
    public static StartSettings BeginRead(string contentDirectory) => new(Task.Run(() => Read(contentDirectory)));

    /// <summary>Reads the files in <paramref name="contentDirectory"/> on this thread; a fault is given where the settings are asked for, as with <see cref="BeginRead"/>.</summary>
    public static StartSettings ReadHere(string contentDirectory)
    {
        try
        {
            return new(Task.FromResult(Read(contentDirectory)));
        }
        catch (Exception ex)
        {
            return new(Task.FromException<(BuildSettings, LevelDesign)>(ex));
        }
    }

    /// <summary>The checked build settings, once read (waits for the reading).</summary>
    /// <exception cref="StartSettingsException">Either file is not usable; the message is the line to show.</exception>
    public BuildSettings Settings => _reading.GetAwaiter().GetResult().Settings;

    /// <summary>The checked tuning, once read (waits for the reading); the host hands it to the game, which then reads no file for it.</summary>
    /// <exception cref="StartSettingsException">Either file is not usable; the message is the line to show.</exception>
    public LevelDesign Tuning => _reading.GetAwaiter().GetResult().Tuning;

    /// <summary>Registers the checked settings and tuning with a host's services (waits for the reading).</summary>
    public void RegisterWith(ServiceRegistry services)
    {
        ArgumentNullException.ThrowIfNull(services);
        services.Register(Settings).Register(Tuning);
    }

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

    /// <summary>Reads the build settings, then reads and checks the tuning.</summary>
    internal static (BuildSettings Settings, LevelDesign Tuning) Read(string contentDirectory)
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
            return (settings, LevelDesignLoader.Load(contentDirectory));
        }
        catch (LevelDesignException ex)
        {
            throw new StartSettingsException($"The game's tuning is not usable: {ex.Message}");
        }
    }
}
