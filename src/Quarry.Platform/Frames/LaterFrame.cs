using Quarry.Engine;
using Quarry.Engine.Async;
using Quarry.Engine.Logging;

namespace Quarry.Platform.Frames;

/// <summary>
/// How the platform stand-ins answer the game: on the main thread, in the update phase of a later frame, never
/// inside the call that asked. An exception thrown by the answer is logged and stops nothing else; an answer
/// still waiting when its runtime is replaced is dropped.
/// </summary>
internal static class LaterFrame
{
    /// <summary>Runs <paramref name="answer"/> in the next frame; with no engine running it is dropped with a warning.</summary>
    public static void Run(string what, Action answer)
    {
        if (!EngineRuntime.HasCurrent)
        {
            Log.Warning($"{what} is dropped, no engine is running");
            return;
        }

        RunAfterFrames(EngineRuntime.Current, 0, what, answer);
    }

    /// <summary>Runs <paramref name="answer"/> in the first frame once <paramref name="seconds"/> of unscaled engine time have passed (at least one frame later).</summary>
    public static void After(double seconds, string what, Action answer)
    {
        if (!EngineRuntime.HasCurrent)
        {
            Log.Warning($"{what} is dropped, no engine is running");
            return;
        }

        var runtime = EngineRuntime.Current;
        RunAfterFrames(runtime, runtime.Time.UnscaledTime + Math.Max(0, seconds), what, answer);
    }

    private static async void RunAfterFrames(EngineRuntime runtime, double dueUnscaledTime, string what, Action answer)
    {
        do
        {
            await GameAwait.NextFrame();
            if (!ReferenceEquals(EngineRuntime.Current, runtime))
            {
                return;
            }
        }
        while (runtime.Time.UnscaledTime < dueUnscaledTime);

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
