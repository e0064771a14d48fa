using Microsoft.Data.Sqlite;
using Quarry.Engine.Logging;

namespace Quarry.Engine.Storage;

/// <summary>
/// The key-value preference store: ints, floats and strings kept in memory with their type, saved to
/// <c>prefs.sqlite</c> in the data folder in one transaction. Saved when asked, when the app goes to the
/// background, on quit, and every <see cref="AutosaveSeconds"/> of unscaled time; a save writes only
/// when something changed. The autosave and <see cref="SaveInBackground"/> are written by a pool thread
/// (<see cref="BackgroundSave"/>), one write at a time, their outcome taken in a later frame; <see cref="Save"/>
/// waits for a write under way and then writes on the caller's thread.
/// Reading a key as another type than it was stored with gives the default.
/// </summary>
public sealed class PrefsSystem : IDisposable
{
    public const string FileName = "prefs.sqlite";

    internal const double AutosaveSeconds = 5;

    private readonly Dictionary<string, PreferenceValue> _values;
    private readonly HashSet<string> _unsaved = new(StringComparer.Ordinal);
    private readonly HashSet<string> _saving = new(StringComparer.Ordinal);
    private readonly BackgroundSave _background;
    private readonly bool _leaveFileAlone;
    private double _nextAutosave = AutosaveSeconds;
    private bool _backgroundRequested;

    internal PrefsSystem(string dataDirectory)
        : this(dataDirectory, SystemWallClock.UtcNow)
    {
    }

    /// <param name="dataDirectory">The folder the store file lives in.</param>
    /// <param name="utcNow">Dates the name of a corrupt file moved aside.</param>
    internal PrefsSystem(string dataDirectory, Func<DateTime> utcNow)
    {
        FilePath = Path.Combine(dataDirectory, FileName);
        _values = PreferenceStartup.Load(FilePath, utcNow, out _leaveFileAlone);
        _background = new BackgroundSave(FilePath);
    }

    public string FilePath { get; }

    /// <summary>
    /// Raised on the caller's thread (the main thread) as every save begins, before it looks for changes: an explicit
    /// <see cref="Save"/>, going to the background, quit, the autosave and <see cref="SaveInBackground"/>. A handler
    /// brings the entries it keeps up to date, so they reach the file with the values saved beside them. A handler
    /// that throws is logged and the save goes on.
    /// </summary>
    public event Action? Saving;

    /// <summary>
    /// The keys set or deleted since the last save that reached the file (all of them while the file is left alone);
    /// a background save under way is waited for first.
    /// </summary>
    public IReadOnlyCollection<string> UnsavedKeys
    {
        get
        {
            WaitForSave();
            return _unsaved;
        }
    }

    public int GetInt(string key, int defaultValue = 0) => TryGet(key, PreferenceKind.Int, out var v) ? v.Bits : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfInt(value));

    public float GetFloat(string key, float defaultValue = 0) => TryGet(key, PreferenceKind.Float, out var v) ? v.AsFloat : defaultValue;

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.OfFloat(value));

    public string GetString(string key, string defaultValue = "") => TryGet(key, PreferenceKind.String, out var v) ? v.Text! : defaultValue;

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.OfString(value));
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (_values.Remove(key))
        {
            _unsaved.Add(key);
        }
    }

    public void DeleteAll()
    {
        _unsaved.UnionWith(_values.Keys);
        _values.Clear();
    }

    /// <summary>
    /// Writes the store to disk if anything changed since the last save. A failed save logs an error and
    /// keeps every value in memory; the next save (explicit or automatic) tries again.
    /// </summary>
    /// <returns>False when the file could not be written; true when it was, or when nothing needed writing.</returns>
    public bool Save()
    {
        WaitForSave();
        _backgroundRequested = false;
        RaiseSaving();
        if (_unsaved.Count == 0 || _leaveFileAlone)
        {
            return true;
        }

        try
        {
            PreferenceFile.Write(FilePath, _values);
            _unsaved.Clear();
            return true;
        }
        catch (Exception ex) when (IsFileFault(ex))
        {
            ReportFailure(ex);
            return false;
        }
    }

    /// <summary>
    /// Saves the changes on a pool thread: starting now, or once the background save under way has ended (checked
    /// every frame). A failure is logged in a later frame and its keys stay unsaved for the next save.
    /// </summary>
    public void SaveInBackground()
    {
        _backgroundRequested = true;
        StartRequestedSave();
    }

    /// <summary>Waits for a background save under way and takes its outcome: on failure its keys count as unsaved again.</summary>
    public void WaitForSave()
    {
        if (!_background.IsStarted)
        {
            return;
        }

        var failure = _background.Finish();
        if (failure is not null)
        {
            _unsaved.UnionWith(_saving);
            ReportFailure(failure);
        }

        _saving.Clear();
    }

    /// <summary>Saves what changed; the store keeps no file open between saves.</summary>
    public void Dispose() => Save();

    /// <summary>The faults of the file itself, after which the values stay in memory for the next save.</summary>
    internal static bool IsFileFault(Exception ex) => ex is SqliteException or IOException or UnauthorizedAccessException;

    /// <summary>
    /// End-of-frame hook: takes the outcome of a background save that has ended, asks for one every few seconds of
    /// unscaled time, and starts the one asked for once none is under way (a failed save waits for the next turn).
    /// </summary>
    internal void Tick(double unscaledTime)
    {
        if (_background.IsStarted && !_background.IsRunning)
        {
            WaitForSave();
        }

        if (unscaledTime >= _nextAutosave)
        {
            _nextAutosave = unscaledTime + AutosaveSeconds;
            _backgroundRequested = true;
        }

        StartRequestedSave();
    }

    private void StartRequestedSave()
    {
        if (!_backgroundRequested || _background.IsStarted)
        {
            return;
        }

        _backgroundRequested = false;
        RaiseSaving();
        if (_unsaved.Count == 0 || _leaveFileAlone)
        {
            return;
        }

        _saving.UnionWith(_unsaved);
        _unsaved.Clear();
        _background.Start(_values);
    }

    private void RaiseSaving()
    {
        try
        {
            Saving?.Invoke();
        }
        catch (Exception ex)
        {
            Log.Error($"Preparing the save of {FilePath} failed ({ex.GetType().Name}: {ex.Message}); the values as they stand are saved");
        }
    }

    private void ReportFailure(Exception ex) =>
        Log.Error($"Preference store {FilePath} could not be saved ({ex.Message}); the values stay in memory and the next save tries again");

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value) =>
        _values.TryGetValue(key, out value) && value.Kind == kind;

    private void Set(string key, PreferenceValue value)
    {
        if (!_values.TryGetValue(key, out var old) || old != value)
        {
            _values[key] = value;
            _unsaved.Add(key);
        }
    }
}
