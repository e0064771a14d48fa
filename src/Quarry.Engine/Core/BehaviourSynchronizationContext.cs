using Quarry.Engine.Loop;

namespace Quarry.Engine.Core;

/// <summary>
/// The synchronization context current while a behaviour's moments, routines and owned async work run.
/// Posts go onto the frame loop like the runtime's own context, tagged with the behaviour, so an exception an
/// <c>async void</c> method raises later is logged with the behaviour's name and type.
/// </summary>
internal sealed class BehaviourSynchronizationContext(Behaviour owner, FrameContinuations continuations, FrameSynchronizationContext frame)
    : SynchronizationContext
{
    public override void Post(SendOrPostCallback d, object? state) => continuations.Post(d, state, owner);

    public override void Send(SendOrPostCallback d, object? state) => frame.Send(d, state);

    public override SynchronizationContext CreateCopy() => this;
}
