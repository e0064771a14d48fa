using System.Diagnostics.CodeAnalysis;
using Quarry.Platform.Vibration;

namespace OrvUL.Utils;

/// <summary>Reaches the device's vibrator service (the host's <see cref="IVibrator"/>).</summary>
public static class AndroidVibrator
{
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "A design name; other code uses it letter for letter")]
    public static bool isAndroid() => true;

    public static void Vibrate(long milliseconds) => PlatformService<IVibrator>.Get("vibration")?.Vibrate(milliseconds);
}
