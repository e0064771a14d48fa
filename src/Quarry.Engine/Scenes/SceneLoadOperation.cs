using Quarry.Engine.Loop;
using Quarry.Engine.Routines;

namespace Quarry.Engine.Scenes;

/// <summary>
/// An asynchronous scene load (or asset release). Routines yield it; async code awaits it.
/// It completes in the scene-load phase of a later frame.
/// </summary>
public sealed class SceneLoadOperation : IRoutineWait
{
    private readonly List<Action> _continuations = [];
    private readonly FrameContinuations _frame;

    internal SceneLoadOperation(string name, LoadSceneMode mode, FrameContinuations frame)
    {
        _frame = frame;
        SceneName = name;
        Mode = mode;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    public bool IsDone { get; private set; }

    /// <summary>Why the load failed, or none when it succeeded.</summary>
    public string? Error { get; private set; }

    public Scene? Scene { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    public bool KeepWaiting => !IsDone;

    public OperationAwaiter GetAwaiter() => new(this);

    internal void Complete(Scene? scene, string? error)
    {
        Scene = scene;
        Error = error;
        IsDone = true;
        foreach (var continuation in _continuations)
        {
            _frame.Post(continuation);
        }

        _continuations.Clear();
    }

    internal void OnCompleted(Action continuation)
    {
        if (IsDone)
        {
            _frame.Post(continuation);
        }
        else
        {
            _continuations.Add(continuation);
        }
    }

    /// <summary>Awaiter that resumes on the frame loop once the operation is done.</summary>
    public readonly struct OperationAwaiter(SceneLoadOperation operation) : System.Runtime.CompilerServices.INotifyCompletion
    {
        public bool IsCompleted => operation.IsDone;

        public void GetResult()
        {
        }

        public void OnCompleted(Action continuation) => operation.OnCompleted(continuation);
    }
}
