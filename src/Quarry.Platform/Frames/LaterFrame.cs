using Quarry.Engine;
using Quarry.Engine.Async;
using Quarry.Engine.Logging;

namespace Quarry.Platform.Frames;

/// <summary>
/// How the platform stand-ins answer the game: on the main thread, in the update phase of a later frame, never
/// inside the call that asked. An exception thrown by the answer is logged and stops nothing else; an answer
/// still waiting when its runtime is replaced is dropped; with no engine running it is dropped with a warning.
/// </summary>
internal static class LaterFrame
{
    /// <summary>Runs <paramref name="answer"/> in the next frame; false when it is dropped at once (no engine running).</summary>
    public static bool Run(string what, Action answer)
    {
        if (Runtime(what) is not { } runtime)
        {
            return false;
        }

        _ = Answer(runtime, 1, null, what, answer);
        return true;
    }

    /// <summary>Runs <paramref name="answer"/> in the first frame once <paramref name="seconds"/> of unscaled engine time have passed (at least one frame later).</summary>
    public static void After(double seconds, string what, Action answer)
    {
        if (Runtime(what) is { } runtime)
        {
            var due = runtime.Time.UnscaledTime + Math.Max(0, seconds);
            _ = Answer(runtime, 1, () => runtime.Time.UnscaledTime >= due, what, answer);
        }
    }

    /// <summary>
    /// Waits <paramref name="frames"/> frames (at least one), then once per frame until <paramref name="work"/> is
    /// done, and hands its result to <paramref name="answer"/> in that frame. A failed work is logged like a
    /// throwing answer.
    /// </summary>
    public static void Deliver<T>(Task<T> work, int frames, Action<T> answer, string what)
    {
        if (Runtime(what) is { } runtime)
        {
            _ = Answer(runtime, frames, () => work.IsCompleted, what, () => answer(work.GetAwaiter().GetResult()));
        }
    }

    private static EngineRuntime? Runtime(string what)
    {
        if (EngineRuntime.HasCurrent)
        {
            return EngineRuntime.Current;
        }

        Log.Warning($"{what} is dropped, no engine is running");
        return null;
    }

    /// <summary>
    /// Waits for the answer's frame and runs it. A task rather than an async void method, so an answer that never
    /// comes (its runtime closed first) leaves nothing waiting on the caller's synchronization context.
    /// </summary>
    private static async Task Answer(EngineRuntime runtime, int frames, Func<bool>? ready, string what, Action answer)
    {
        for (var frame = 0; frame < Math.Max(1, frames) || ready?.Invoke() == false; frame++)
        {
            await GameAwait.NextFrame();
            if (!ReferenceEquals(EngineRuntime.Current, runtime))
            {
                return;
            }
        }

        try
        {
            answer();
        }
        catch (Exception ex)
        {
            Log.Error($"{what} failed in its receiver: {ex}");
        }
    }
}
