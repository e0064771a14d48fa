namespace Quarry.Engine.Storage;

/// <summary>
/// One save of the store written by a pool thread, so an autosave or a save asked for in the background does not
/// hold the frame up while the file system flushes the transaction. The values are copied when the save starts (into a list kept from save
/// to save), so the store may change meanwhile; the file gets that copy whole or, if the process dies during
/// the write, keeps the previous save (the write is one SQLite transaction, as a save on the main thread).
/// </summary>
internal sealed class BackgroundSave
{
    private readonly string _path;
    private readonly List<KeyValuePair<string, PreferenceValue>> _copy = [];
    private readonly Func<Exception?> _write;
    private Task<Exception?>? _running;

    public BackgroundSave(string path)
    {
        _path = path;
        _write = Write;
    }

    /// <summary>True from <see cref="Start"/> until <see cref="Finish"/> has taken the outcome.</summary>
    public bool IsStarted => _running is not null;

    /// <summary>True while started and the write has not ended yet.</summary>
    public bool IsRunning => _running is { IsCompleted: false };

    public void Start(Dictionary<string, PreferenceValue> values)
    {
        _copy.Clear();
        _copy.AddRange(values);
        _running = Task.Run(_write);
    }

    /// <summary>
    /// Waits for the started write and returns why it failed (none when it succeeded); a fault other than the
    /// file's own is thrown here, on the caller's thread, as a save on that thread would have thrown it.
    /// </summary>
    public Exception? Finish()
    {
        var running = _running ?? throw new InvalidOperationException("No save was started");
        _running = null;
        return running.GetAwaiter().GetResult();
    }

    private Exception? Write()
    {
        try
        {
            PreferenceFile.Write(_path, _copy);
            return null;
        }
        catch (Exception ex) when (PrefsSystem.IsFileFault(ex))
        {
            return ex;
        }
    }
}
