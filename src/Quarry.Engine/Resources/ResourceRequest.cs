using System.Runtime.CompilerServices;
using Quarry.Engine.Routines;

namespace Quarry.Engine.Resources;

/// <summary>
/// An asynchronous load. It completes in the initialization phase of the next frame, on the main
/// thread; routines yield it and async code awaits it (the await gives the asset, or none when the load
/// failed and logged why).
/// </summary>
public sealed class ResourceRequest<T> : IRoutineWait
    where T : class
{
    private readonly List<Action> _continuations = [];

    internal ResourceRequest(string path)
    {
        Path = path;
    }

    public string Path { get; }

    public bool IsDone { get; private set; }

    public T? Asset { get; private set; }

    public bool KeepWaiting => !IsDone;

    public Awaiter GetAwaiter() => new(this);

    internal void Complete(T? asset)
    {
        Asset = asset;
        IsDone = true;
        foreach (var continuation in _continuations)
        {
            continuation();
        }

        _continuations.Clear();
    }

    /// <summary>Resumes the awaiting code on the frame loop once the load is done.</summary>
    public readonly struct Awaiter(ResourceRequest<T> request) : INotifyCompletion
    {
        public bool IsCompleted => request.IsDone;

        public T? GetResult() => request.Asset;

        public void OnCompleted(Action continuation)
        {
            if (request.IsDone)
            {
                continuation();
            }
            else
            {
                request._continuations.Add(continuation);
            }
        }
    }
}
