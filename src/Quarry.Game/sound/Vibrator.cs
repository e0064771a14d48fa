namespace OrvUL.Utils;

/// <summary>The game's way to vibrate the device.</summary>
public static class Vibrator
{
    /// <summary>One pulse of <paramref name="milliseconds"/>.</summary>
    public static void Vibrate(long milliseconds = 20) => AndroidVibrator.Vibrate(milliseconds);

    /// <summary>Plays nothing: this platform has no system sounds to play.</summary>
    public static void PlaySystemSound(int soundId)
    {
    }
}
