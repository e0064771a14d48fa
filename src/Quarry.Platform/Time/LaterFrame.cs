using Quarry.Engine.Async;
using Quarry.Engine.Logging;

namespace Quarry.Platform.Time;

/// <summary>Hands a service's answer to the game on the main thread, in a frame after the one that asked.</summary>
internal static class LaterFrame
{
    /// <summary>
    /// Main thread only. Waits <paramref name="frames"/> frames (at least one), then once per frame until
    /// <paramref name="work"/> is done, and hands its result to <paramref name="answer"/> in that frame's update
    /// phase. A handler that throws is logged, so the returned task never fails.
    /// </summary>
    public static async Task Deliver<T>(Task<T> work, int frames, Action<T> answer, string what)
    {
        try
        {
            for (var i = 0; i < Math.Max(1, frames) || !work.IsCompleted; i++)
            {
                await GameAwait.NextFrame();
            }

            answer(await work);
        }
        catch (Exception ex)
        {
            Log.Error($"{what}: the answer's handler threw {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
        }
    }
}
