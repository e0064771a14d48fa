namespace Quarry.Engine.Routines;

/// <summary>Yielded by a routine: resume in the first frame where the condition holds (tested every frame).</summary>
public sealed class WaitUntil(Func<bool> condition) : IRoutineWait
{
    public bool KeepWaiting => !condition();
}
