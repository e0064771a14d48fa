using OrvUL.Utils;

/// <summary>The facade's device feedback.</summary>
public sealed partial class GameManager
{
    private const long VIBRATE_MILLISECONDS = 20;

    /// <summary>A short pulse, when vibration is switched on in the settings.</summary>
    public static void Vibrate()
    {
        if (SettingBtn.isVibrateOn)
        {
            Vibrator.Vibrate(VIBRATE_MILLISECONDS);
        }
    }
}
