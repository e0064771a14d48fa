using EngineLog = Quarry.Engine.Logging.Log;

namespace OrvUL.Manager;

/// <summary>
/// The game records waiting to be written into the preference store, in the order they were queued. Each record
/// is written on its own: one that throws is logged with its type and queued again for the next write, up to
/// <see cref="SaveLoadManager.MaxSaveAttempts"/> times, then dropped with an error, while the rest are written.
/// A record queued while the queue is being written waits for the next write. One runtime holds one queue.
/// </summary>
public sealed class SaveQueue
{
    private readonly List<SaveLoadManager.IGameData> _queued = [];
    private readonly List<SaveLoadManager.IGameData> _flushing = [];
    private readonly Dictionary<SaveLoadManager.IGameData, int> _failedAttempts = new(ReferenceEqualityComparer.Instance);

    public void Add(SaveLoadManager.IGameData record) => _queued.Add(record);

    /// <summary>Takes the first occurrence of <paramref name="record"/> out of the queue; true when there was one.</summary>
    public bool Release(SaveLoadManager.IGameData record)
    {
        _failedAttempts.Remove(record);
        return _queued.Remove(record);
    }

    /// <summary>Writes every queued record, in queue order, and empties the queue (see the class notes for failures).</summary>
    public void WriteAll()
    {
        if (_queued.Count == 0 || _flushing.Count > 0)
        {
            return;
        }

        _flushing.AddRange(_queued);
        _queued.Clear();
        try
        {
            foreach (var record in _flushing)
            {
                WriteOne(record);
            }
        }
        finally
        {
            _flushing.Clear();
        }
    }

    private void WriteOne(SaveLoadManager.IGameData record)
    {
        try
        {
            record.Save();
            _failedAttempts.Remove(record);
        }
        catch (Exception ex)
        {
            const int Max = SaveLoadManager.MaxSaveAttempts;
            var attempts = _failedAttempts.GetValueOrDefault(record) + 1;
            var what = $"SaveLoadManager: saving a {record.GetType().FullName} threw {ex.GetType().Name}: {ex.Message}";
            if (attempts < Max)
            {
                _failedAttempts[record] = attempts;
                EngineLog.Warning($"{what} (attempt {attempts} of {Max}; tried again next frame)");
                if (!_queued.Contains(record))
                {
                    _queued.Add(record);
                }
            }
            else
            {
                _failedAttempts.Remove(record);
                (record as OrvUL.Utils.GameData)?.ClearInput();
                EngineLog.Error($"{what} (attempt {attempts} of {Max}); its changes are not saved\n{ex.StackTrace}");
            }
        }
    }
}
