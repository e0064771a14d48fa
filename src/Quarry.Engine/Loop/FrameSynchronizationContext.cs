namespace Quarry.Engine.Loop;

/// <summary>
/// Keeps every async continuation on the main thread: posts go onto the frame loop's queue and run in
/// order in the update phase.
/// </summary>
public sealed class FrameSynchronizationContext : SynchronizationContext
{
    private readonly FrameContinuations _continuations;
    private readonly int _mainThreadId;

    internal FrameSynchronizationContext(FrameContinuations continuations, int mainThreadId)
    {
        _continuations = continuations;
        _mainThreadId = mainThreadId;
    }

    public override void Post(SendOrPostCallback d, object? state) => _continuations.Post(d, state);

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == _mainThreadId)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        _continuations.Post(
            s =>
            {
                try
                {
                    d(s);
                }
                finally
                {
                    done.Set();
                }
            },
            state);
        done.Wait();
    }

    public override SynchronizationContext CreateCopy() => this;
}
