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

    /// <summary>Starts reading the files in <paramref name="contentDirectory"/>; the tuning from <paramref name="tuningPath"/> when given.</summary>
    public static StartSettings BeginRead(string contentDirectory, string? tuningPath = null) => new(Task.Run(() => Read(contentDirectory, tuningPath)));

    /// <summary>Reads the files as <see cref="BeginRead"/> does, on this thread; a fault is given where the settings are asked for.</summary>
    public static StartSettings ReadHere(string contentDirectory, string? tuningPath = null)
    {
        try
        {
            return new(Task.FromResult(Read(contentDirectory, tuningPath)));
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

    /// <summary>The tuning file played with: <paramref name="tuningPath"/>, else the content folder's.</summary>
    public static string TuningFile(string contentDirectory, string? tuningPath) => tuningPath ?? Path.Combine(contentDirectory, LevelDesign.PATH);

    /// <summary>Reads the build settings, then reads and checks the tuning.</summary>
    internal static (BuildSettings Settings, LevelDesign Tuning) Read(string contentDirectory, string? tuningPath = null)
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
            return (settings, LevelDesignLoader.LoadFile(TuningFile(contentDirectory, tuningPath)));
        }
        catch (LevelDesignException ex)
        {
            throw new StartSettingsException($"The game's tuning is not usable: {ex.Message}");
        }
    }
}
