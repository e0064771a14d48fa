using EngineLog = Quarry.Engine.Logging.Log;
using System.Collections;
using OrvUL.Behaviour;
using Quarry.Engine.App;

namespace OrvUL.Manager;

/// <summary>
/// Writes changed game records into the preference store at the end of every frame, once the time manager has
/// started. Each record is written on its own: one that throws is logged with its type and tried again in the
/// next frames, up to <see cref="MaxSaveAttempts"/> times, then dropped with an error, while the rest are
/// written. A record queued while the queue is being written waits for the next frame. Writing a record does not
/// save the store to disk.
/// </summary>
public partial class SaveLoadManager : SingletonBehaviour<SaveLoadManager>
{
    /// <summary>How many times one queued record is tried before it is dropped.</summary>
    public const int MaxSaveAttempts = 3;

    /// <summary>Records waiting to be written, in the order they were added.</summary>
    private static readonly List<IGameData> _saveQueue = [];
    private static readonly List<IGameData> _flushing = [];
    private static readonly Dictionary<IGameData, int> _failedAttempts = new(ReferenceEqualityComparer.Instance);

    public bool Initialized;

    static SaveLoadManager()
    {
        StaticResets.Register(static () =>
        {
            _saveQueue.Clear();
            _flushing.Clear();
            _failedAttempts.Clear();
        });
    }

    public static void AddSaveData<T>(T saveData)
        where T : IGameData => _saveQueue.Add(saveData);

    /// <summary>Takes the first occurrence of <paramref name="saveData"/> out of the queue; true when there was one.</summary>
    public static bool Release<T>(T saveData)
        where T : IGameData
    {
        _failedAttempts.Remove(saveData);
        return _saveQueue.Remove(saveData);
    }

    public static T? Load<T>(string name, ref T? collection) => OrvUL.Utils.Prefs.Load(name, ref collection);

    /// <summary>Writes every queued record, in queue order, and empties the queue (see the class notes for failures).</summary>
    public static void SetSaveDataAll()
    {
        if (_saveQueue.Count == 0 || _flushing.Count > 0)
        {
            return;
        }

        _flushing.AddRange(_saveQueue);
        _saveQueue.Clear();
        try
        {
            foreach (var record in _flushing)
            {
                SaveOne(record);
            }
        }
        finally
        {
            _flushing.Clear();
        }
    }

    /// <summary>A frame-stepped routine that waits until a save manager is registered and initialised.</summary>
    public static IEnumerator InitWaitAsync()
    {
        while (Inst is null || !Inst.Initialized)
        {
            yield return null;
        }
    }

    protected override void Start()
    {
        Enabled = false;
        StartRoutine(StartUp());
    }

    protected override void LateUpdate() => SetSaveDataAll();

    private static void SaveOne(IGameData record)
    {
        try
        {
            record.Save();
            _failedAttempts.Remove(record);
        }
        catch (Exception ex)
        {
            var attempts = _failedAttempts.GetValueOrDefault(record) + 1;
            var what = $"SaveLoadManager: saving a {record.GetType().FullName} threw {ex.GetType().Name}: {ex.Message}";
            if (attempts < MaxSaveAttempts)
            {
                _failedAttempts[record] = attempts;
                EngineLog.Warning($"{what} (attempt {attempts} of {MaxSaveAttempts}; tried again next frame)");
                if (!_saveQueue.Contains(record))
                {
                    _saveQueue.Add(record);
                }
            }
            else
            {
                _failedAttempts.Remove(record);
                (record as OrvUL.Utils.GameData)?.ClearInput();
                EngineLog.Error($"{what} (attempt {attempts} of {MaxSaveAttempts}); its changes are not saved\n{ex.StackTrace}");
            }
        }
    }

    private IEnumerator StartUp()
    {
        yield return TimeManager.InitWaitAsync();
        Initialized = true;
        Enabled = true;
    }
}
