using Quarry.Engine.Loop;

namespace Quarry.Engine.Async;

/// <summary>
/// Waits for async routines. Every wait resumes on the main thread inside the frame loop; a cancelled
/// token makes the wait throw <see cref="OperationCanceledException"/> when it resumes.
/// </summary>
public static class GameAwait
{
    /// <summary>Resumes in the given phase of the next frame.</summary>
    public static FrameAwaitable NextFrame(FramePhase phase = FramePhase.Update, CancellationToken cancellation = default) =>
        new(phase, cancellation);

    /// <summary>Resumes once <paramref name="milliseconds"/> of scaled game time have passed (in an update phase).</summary>
    public static DelayAwaitable Delay(int milliseconds, CancellationToken cancellation = default) =>
        new(milliseconds / 1000.0, cancellation);

    public static DelayAwaitable Delay(TimeSpan duration, CancellationToken cancellation = default) =>
        new(duration.TotalSeconds, cancellation);

    /// <summary>Resumes in the first update phase where the condition holds (tested once per frame).</summary>
    public static async Task WaitUntil(Func<bool> condition, CancellationToken cancellation = default)
    {
        while (!condition())
        {
            await NextFrame(FramePhase.Update, cancellation);
        }
    }

    /// <summary>Resumes in the first update phase where the condition no longer holds.</summary>
    public static Task WaitWhile(Func<bool> condition, CancellationToken cancellation = default) =>
        WaitUntil(() => !condition(), cancellation);
}
