using System.Globalization;
using Quarry.Engine.Logging;

namespace Quarry.Platform.Vibration;

/// <summary>The one log line every vibrator writes for a pulse.</summary>
internal static class VibrationLog
{
    public static void Pulse(long milliseconds) =>
        Log.Debug(string.Create(CultureInfo.InvariantCulture, $"Vibrator: {milliseconds} ms pulse"));
}
