using Quarry.Engine.Logging;
using Quarry.Engine.Routines;
using Quarry.Platform.Frames;

namespace Quarry.Platform.Review;

/// <summary>
/// A request to the review service that completes in a later frame, on the main thread: with a result, or with
/// an error. A routine waits for it by yielding it.
/// </summary>
public sealed class ReviewOperation<T> : IRoutineWait
{
    public bool IsDone { get; private set; }

    /// <summary>Why the operation failed; none when it succeeded (or is not done yet).</summary>
    public string? Error { get; private set; }

    /// <summary>The result of a successful operation; the default otherwise.</summary>
    public T? Result { get; private set; }

    bool IRoutineWait.KeepWaiting => !IsDone;

    /// <summary>Completes it with a result in the next frame.</summary>
    internal void Succeed(T result) => CompleteNextFrame(result, null);

    /// <summary>Completes it with an error in the next frame.</summary>
    internal void Fail(string error) => CompleteNextFrame(default, error);

    private void CompleteNextFrame(T? result, string? error) =>
        LaterFrame.Run($"In-app review: {typeof(T).Name}", () =>
        {
            if (IsDone)
            {
                return;
            }

            Log.Debug(error is null ? $"In-app review: {typeof(T).Name} arrived ({result})" : $"In-app review: failed: {error}");
            Result = result;
            Error = error;
            IsDone = true;
        });
}
