using System.Collections;
using OrvUL.Behaviour;
using EngineServices = Quarry.Engine.Services.Services;

namespace OrvUL.Manager;

/// <summary>
/// Writes changed game records into the preference store at the end of every frame, once the time manager has
/// started: the runtime's <see cref="SaveQueue"/> (a record that throws is tried again in the next frames, up to
/// <see cref="MaxSaveAttempts"/> times; one queued while the queue is written waits for the next frame). Writing a
/// record does not save the store to disk.
/// </summary>
public partial class SaveLoadManager : SingletonBehaviour<SaveLoadManager>
{
    /// <summary>How many times one queued record is tried before it is dropped.</summary>
    public const int MaxSaveAttempts = 3;

    public bool Initialized;

    /// <summary>The current runtime's queue of records waiting to be written, made on first use.</summary>
    private static SaveQueue Queue => EngineServices.GetOrAdd(static () => new SaveQueue());

    public static void AddSaveData<T>(T saveData)
        where T : IGameData => Queue.Add(saveData);

    /// <summary>Takes the first occurrence of <paramref name="saveData"/> out of the queue; true when there was one.</summary>
    public static bool Release<T>(T saveData)
        where T : IGameData => Queue.Release(saveData);

    public static T? Load<T>(string name, ref T? collection) => OrvUL.Utils.Prefs.Load(name, ref collection);

    /// <summary>Writes every queued record, in queue order, and empties the queue (see <see cref="SaveQueue"/> for failures).</summary>
    public static void SetSaveDataAll() => Queue.WriteAll();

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

    private IEnumerator StartUp()
    {
        yield return TimeManager.InitWaitAsync();
        Initialized = true;
        Enabled = true;
    }
}
