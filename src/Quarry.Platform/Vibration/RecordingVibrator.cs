namespace Quarry.Platform.Vibration;

/// <summary>The headless host's vibrator: it logs and records every pulse, in order.</summary>
public sealed class RecordingVibrator : IVibrator
{
    private readonly List<long> _pulses = [];

    /// <summary>The lengths asked for, in milliseconds, oldest first.</summary>
    public IReadOnlyList<long> Pulses => _pulses;

    public void Vibrate(long milliseconds)
    {
        VibrationLog.Pulse(milliseconds);
        _pulses.Add(milliseconds);
    }
}
