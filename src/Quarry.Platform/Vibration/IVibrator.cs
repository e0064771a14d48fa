namespace Quarry.Platform.Vibration;

/// <summary>The device's vibrator: one pulse of a given length. Never throws; a pulse of 0 ms or less does nothing.</summary>
public interface IVibrator
{
    void Vibrate(long milliseconds);
}
