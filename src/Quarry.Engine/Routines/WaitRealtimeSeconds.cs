namespace Quarry.Engine.Routines;

/// <summary>Yielded by a routine: resume once this many seconds of unscaled time have passed.</summary>
public sealed class WaitRealtimeSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
