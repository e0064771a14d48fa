using System.Runtime.CompilerServices;

namespace Quarry.Engine.Async;

/// <summary>Awaiting this resumes once the given seconds of scaled game time have passed, on the main thread.</summary>
public readonly struct DelayAwaitable(double seconds, CancellationToken cancellation)
{
    public Awaiter GetAwaiter() => new(seconds, cancellation);

    public readonly struct Awaiter(double seconds, CancellationToken cancellation) : ICriticalNotifyCompletion
    {
        public bool IsCompleted => cancellation.IsCancellationRequested;

        public void GetResult() => cancellation.ThrowIfCancellationRequested();

        public void OnCompleted(Action continuation) => EngineRuntime.Current.Continuations.After(seconds, continuation, cancellation);

        public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);
    }
}
