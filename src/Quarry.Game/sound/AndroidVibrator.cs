/*
 * Passes vibration requests to the host service looked up under the key "vibration" on each call,
 * keeping no reference between calls.
 */
using System.Diagnostics.CodeAnalysis;
using Quarry.Platform.Vibration;

namespace OrvUL.Utils;

/// <summary>Reaches the device's vibrator service (the host's <see cref="IVibrator"/>).</summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Design names; other code uses them letter for letter")]
public static class AndroidVibrator
{
    public static bool isAndroid() => true;

    /// <summary>
    /// When the lookup gives null, the request is dropped silently and the caller is not told.
    /// </summary>
    public static void Vibrate(long milliseconds) => PlatformService<IVibrator>.Get("vibration")?.Vibrate(milliseconds);
}
