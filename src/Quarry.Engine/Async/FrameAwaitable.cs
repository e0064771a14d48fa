/*
 * Lets a routine await a frame phase by queuing its continuation with the running engine; a token
 * that is already cancelled skips the queue.
 */
using System.Runtime.CompilerServices;
using Quarry.Engine.Loop;

namespace Quarry.Engine.Async;

/// <summary>Awaiting this resumes in the given phase of the next frame, on the main thread.</summary>
public readonly struct FrameAwaitable(FramePhase phase, CancellationToken cancellation)
{
    public Awaiter GetAwaiter() => new(phase, cancellation);

    public readonly struct Awaiter(FramePhase phase, CancellationToken cancellation) : ICriticalNotifyCompletion
    {
        public bool IsCompleted => cancellation.IsCancellationRequested;

        public void GetResult() => cancellation.ThrowIfCancellationRequested();

        /// <summary>
        /// The token is not handed on, so cancelling mid-wait surfaces only when GetResult runs on
        /// resuming.
        /// </summary>
        public void OnCompleted(Action continuation) => EngineRuntime.Current.Continuations.NextFrame(phase, continuation);

        public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);
    }
}
