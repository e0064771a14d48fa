using Quarry.Engine.App;

namespace Brindle.BRUL.Utils;

/// <summary>
/// Switches between screen-level game processes: each registers itself under its run-time type, and a change ends
/// the active one, swaps the visible panels and objects, and starts the next. The active process's per-frame and
/// fixed-step callbacks are kept in statics for <see cref="GameProcessStarter"/> to drive.
/// </summary>
public sealed partial class GameProcessManager : SingletonAsset<GameProcessManager>
{
    private static bool _lockedChangeProcess;

    private readonly Dictionary<Type, BaseGameProcessBehaviour?> _processList = [];
    private BaseGameProcessBehaviour? _activeProcess;

    static GameProcessManager()
    {
        StaticResets.Register(static () =>
        {
            ClearCallbacks();
            _lockedChangeProcess = false;
        });
    }

    /// <summary>The active process's fixed-step callback, or none.</summary>
    public static Action? OnProcFixedUpdate { get; private set; }

    /// <summary>The active process's per-frame callback, or none.</summary>
    public static Action? OnProcUpdate { get; private set; }

    /// <summary>Physics steps skipped between two fixed-step callbacks; -1 for none at all.</summary>
    public static int ProcUpdateInterval { get; private set; } = BaseGameProcessBehaviour.InvalidInterval;

    /// <summary>The process running now, or none.</summary>
    public BaseGameProcessBehaviour? ActiveProcess => _activeProcess;

    /// <summary>Registers <paramref name="process"/> under <paramref name="type"/>; a type registered twice is refused.</summary>
    public void AddProcess(Type type, BaseGameProcessBehaviour? process) => _processList.Add(type, process);

    /// <summary>
    /// Ends the active process and starts the one registered under <paramref name="type"/> with <paramref name="args"/>.
    /// A change asked for from inside a process's end, or to a type never registered, is refused before anything ends.
    /// </summary>
    public void ChangeProcess(Type type, params object[] args)
    {
        if (_lockedChangeProcess)
        {
            throw new NotSupportedException("Can't call ChangeProcess() in OnProcEnd(). : " + type.Name);
        }

        if (!_processList.TryGetValue(type, out var next))
        {
            throw new KeyNotFoundException("Process not found in GameProcessList. : " + type.Name);
        }

        var previous = _activeProcess;
        if (previous is not null)
        {
            End(previous);
        }

        ProcessObjectSwitch.Switch(previous?.MainPanel, previous?.AutoActiveObjects, next?.MainPanel, next?.AutoActiveObjects);
        _activeProcess = next;
        if (next is null)
        {
            ClearCallbacks();
            return;
        }

        next.IsRunning = true;
        OnProcFixedUpdate = next.OnProcFixedUpdate;
        OnProcUpdate = next.OnProcUpdate;
        ProcUpdateInterval = next.FixedUpdateInterval;
        next.OnProcStart(args);
    }

    protected override void OnDestroy()
    {
        if (_activeProcess is not null)
        {
            End(_activeProcess);
        }

        _activeProcess = null;
        ClearCallbacks();
        _processList.Clear();
        base.OnDestroy();
    }

    /// <summary>A process going away: ended if it runs, its callbacks dropped if it is the active one, its registration removed.</summary>
    internal void Forget(BaseGameProcessBehaviour process)
    {
        End(process);
        if (ReferenceEquals(_activeProcess, process))
        {
            _activeProcess = null;
            ClearCallbacks();
        }

        if (_processList.TryGetValue(process.GetType(), out var registered) && ReferenceEquals(registered, process))
        {
            _processList.Remove(process.GetType());
        }
    }

    /// <summary>Ends a running process once; a change asked for meanwhile is refused, and the lock is lifted however the end goes.</summary>
    internal static void End(BaseGameProcessBehaviour process)
    {
        if (!process.IsRunning)
        {
            return;
        }

        _lockedChangeProcess = true;
        try
        {
            process.OnProcEnd();
        }
        finally
        {
            process.IsRunning = false;
            _lockedChangeProcess = false;
            ClearCallbacks();
        }
    }

    private static void ClearCallbacks()
    {
        OnProcFixedUpdate = null;
        OnProcUpdate = null;
        ProcUpdateInterval = BaseGameProcessBehaviour.InvalidInterval;
    }
}
