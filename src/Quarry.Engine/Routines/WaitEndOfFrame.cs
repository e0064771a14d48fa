namespace Quarry.Engine.Routines;

/// <summary>Yielded by a routine: resume in this frame's end-of-frame phase, after drawing.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();
}
