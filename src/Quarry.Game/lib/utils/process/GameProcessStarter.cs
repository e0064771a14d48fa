using System.Diagnostics.CodeAnalysis;
using Quarry.Engine.Core;
using EngineBehaviour = Quarry.Engine.Core.Behaviour;

namespace Brindle.BRUL.Utils;

/// <summary>
/// Makes the game process manager for its scene's lifetime, starts the first process, and drives the active
/// process: its per-frame callback every frame, its fixed-step callback on one physics step out of every
/// interval + 1.
/// </summary>
public class GameProcessStarter : EngineBehaviour
{
    /// <summary>Design time: the process started on the first frame.</summary>
    [SuppressMessage("Design", "CA1051:Do not declare visible instance fields", Justification = "Design-time reference")]
    public GameProcessManager.BaseGameProcessBehaviour? StartProcess;

    private int _intervalProgress;

    protected override void Awake() => GameProcessManager.Create();

    protected override void Start()
    {
        if (StartProcess is null)
        {
            throw new NotImplementedException("開始ゲームプロセスが指定されていません。GameProcessStarterのインスペクタを確認してください。");
        }

        GameProcessManager.Instance.ChangeProcess(StartProcess.GetType());
    }

    protected override void Update() => GameProcessManager.OnProcUpdate?.Invoke();

    protected override void FixedStep()
    {
        if (GameProcessManager.ProcUpdateInterval == GameProcessManager.BaseGameProcessBehaviour.InvalidInterval)
        {
            return;
        }

        _intervalProgress--;
        if (_intervalProgress < 0)
        {
            _intervalProgress = GameProcessManager.ProcUpdateInterval;
            GameProcessManager.OnProcFixedUpdate?.Invoke();
        }
    }

    /// <summary>The manager goes with its starter: a process still running ends and no callback outlives the scene.</summary>
    protected override void OnDestroy()
    {
        if (GameProcessManager.HasInstance())
        {
            DesignAsset.Destroy(GameProcessManager.Instance);
        }

        GameProcessManager.Release();
    }
}
