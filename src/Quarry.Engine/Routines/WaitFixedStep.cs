namespace Quarry.Engine.Routines;

/// <summary>Yielded by a routine: resume in the next fixed step, right after its fixed-step moments (once per step).</summary>
public sealed class WaitFixedStep
{
    public static readonly WaitFixedStep Instance = new();
}
