using Quarry.Engine;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;

/// <summary>
/// Watches the tuning file a game plays with and applies each save while it runs. Twice a second of unscaled game
/// time it compares the file's time stamp and size; a change is read and checked by <see cref="LevelDesignLoader"/>
/// on a worker, and at the end of a later frame the checked tuning is registered with the runtime's services, where
/// <see cref="LevelDesign.Entity"/> finds it at its next use, the upgrade areas read their prices again
/// (<see cref="EnforceArea.TuningApplied"/>) and the points that take a work time from the tuning set it again, less
/// their upgrades (<see cref="WorkArea.TuningApplied"/>): the world is not rebuilt and progress is kept. A file
/// that fails the checks, or is gone, leaves the tuning played as it was and its one-line error in
/// <see cref="Problem"/> (and the log) until a save that passes.
/// </summary>
public sealed class TuningReload
{
    /// <summary>Unscaled game seconds between two looks at the file.</summary>
    public const float PollSeconds = 0.5f;

    private readonly EngineRuntime _runtime;
    private readonly string _path;
    private (DateTime Written, long Length) _stamp;
    private float _sinceLook;
    private Task<LevelDesign>? _reading;

    private TuningReload(EngineRuntime runtime, string path)
    {
        _runtime = runtime;
        _path = path;
        _stamp = Stamp(path);
    }

    /// <summary>The error of the last save that could not be applied; none once a save is applied.</summary>
    public string? Problem { get; private set; }

    /// <summary>The read of a save under way, applied at the end of the first frame after it finishes; none between saves.</summary>
    public Task<LevelDesign>? Reading => _reading;

    /// <summary>How many saves have been applied.</summary>
    public int Applied { get; private set; }

    /// <summary>Watches <paramref name="path"/>, the file <paramref name="runtime"/>'s registered tuning was read from, from its next frame on.</summary>
    public static TuningReload Watch(EngineRuntime runtime, string path)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var reload = new TuningReload(runtime, Path.GetFullPath(path));
        runtime.AddEndOfFrameWork(reload.EndOfFrame);
        return reload;
    }

    private void EndOfFrame()
    {
        if (_reading is { IsCompleted: true } reading)
        {
            _reading = null;
            Take(reading);
        }

        _sinceLook += _runtime.Time.UnscaledDeltaTime;
        if (_sinceLook < PollSeconds || _reading is not null)
        {
            return;
        }

        _sinceLook = 0f;
        var stamp = Stamp(_path);
        if (stamp == _stamp)
        {
            return;
        }

        _stamp = stamp;
        var path = _path;
        _reading = Task.Run(() => LevelDesignLoader.LoadFile(path));
    }

    private void Take(Task<LevelDesign> reading)
    {
        if (reading.IsCompletedSuccessfully)
        {
            _runtime.Services.Register(reading.Result);
            foreach (var area in GameObject.FindObjectsOfType<EnforceArea>())
            {
                area.TuningApplied();
            }

            foreach (var area in GameObject.FindObjectsOfType<WorkArea>())
            {
                if (area.IsStarted)
                {
                    area.TuningApplied();
                }
            }

            Problem = null;
            Applied++;
            Log.Debug($"Tuning applied from {_path}");
            return;
        }

        var error = reading.Exception?.InnerException;
        Problem = error is LevelDesignException ? error.Message : $"{_path}: cannot be read: {error?.Message}";
        Log.Error($"{Problem} (the tuning played stays as it was)");
    }

    /// <summary>The file's time stamp and size; a missing file has a size of -1.</summary>
    private static (DateTime, long) Stamp(string path)
    {
        try
        {
            var file = new FileInfo(path);
            return file.Exists ? (file.LastWriteTimeUtc, file.Length) : (default, -1L);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (default, -1L);
        }
    }
}
