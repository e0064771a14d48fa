using Quarry.Engine;
using Quarry.Engine.Loop;

namespace Quarry.Platform.Time;

/// <summary>Hands an answer to the game on the main thread, in a frame after the one that asked.</summary>
internal static class LaterFrame
{
    /// <summary>Callable from any thread; <paramref name="answer"/> runs in the update phase of a frame after <paramref name="askedInFrame"/>.</summary>
    public static void Post(EngineRuntime runtime, int askedInFrame, Action answer) =>
        runtime.Continuations.Post(() =>
        {
            if (runtime.Clock.FrameCount > askedInFrame)
            {
                answer();
            }
            else
            {
                runtime.Continuations.NextFrame(FramePhase.Update, answer);
            }
        });

    /// <summary>Main thread only: <paramref name="answer"/> runs in the update phase <paramref name="frames"/> frames from now (at least one).</summary>
    public static void After(EngineRuntime runtime, int frames, Action answer) =>
        runtime.Continuations.NextFrame(FramePhase.Update, frames <= 1 ? answer : () => After(runtime, frames - 1, answer));
}
