using Quarry.Engine.Logging;
using Quarry.Engine.Rendering;

namespace Quarry.Platform.Vibration;

/// <summary>The desktop's vibrator: a pulse shakes the main camera for its length and writes a log line.</summary>
public sealed class CameraShakeVibrator : IVibrator
{
    public void Vibrate(long milliseconds)
    {
        VibrationLog.Pulse(milliseconds);
        if (milliseconds <= 0)
        {
            return;
        }

        if (Camera.Main is not { } camera)
        {
            Log.Debug("Vibrator: no camera to shake");
            return;
        }

        var shake = camera.GameObject.GetComponent<CameraShake>() ?? camera.GameObject.AddComponent<CameraShake>();
        shake.Pulse(milliseconds / 1000f);
    }
}
