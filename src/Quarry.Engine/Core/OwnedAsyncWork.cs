using Quarry.Engine.Logging;

namespace Quarry.Engine.Core;

/// <summary>Fire-and-forget async work of a component, observed to its end so no exception is lost.</summary>
internal static class OwnedAsyncWork
{
    public static void Run(Behaviour owner, Func<CancellationToken, Task> work)
    {
        if (owner.IsRemoved)
        {
            Log.Warning($"Async work cannot start on '{owner}': it is destroyed");
            return;
        }

        using var scope = new BehaviourContextScope(owner);
        Observe(owner, work, owner.DestroyCancellationToken);
    }

    private static async void Observe(Behaviour owner, Func<CancellationToken, Task> work, CancellationToken destroyed)
    {
        try
        {
            await work(destroyed);
        }
        catch (OperationCanceledException) when (destroyed.IsCancellationRequested)
        {
            // Ended by the owner's destruction: that is how owned work stops, not an error.
        }
        catch (Exception ex)
        {
            MomentInvoker.Report(owner, nameof(Behaviour.RunAsync), ex);
        }
    }
}
