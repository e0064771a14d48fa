using Quarry.Engine.Logging;
using Raylib_cs;

namespace Quarry.Desktop.Audio;

/// <summary>Opens Raylib's audio device for the engine, or explains in one line that the game runs silent.</summary>
public static class DesktopAudio
{
    public const string NoDeviceWarning = "No audio device is available; the game runs without sound";

    /// <summary>
    /// Starts opening the device on a worker thread, as probing for sound servers takes a while; the game's frames
    /// go on meanwhile (Raylib's native warnings in that time are muted with the device's).
    /// </summary>
    public static Task<bool> BeginOpen() => Task.Run(OpenDevice);

    /// <summary>The Raylib backend on the device <paramref name="opening"/> opened; none (so the engine stays silent) when there is no device.</summary>
    public static RaylibAudioBackend? TryOpen(Task<bool> opening) => TryOpen(() => opening.Result);

    /// <param name="openDevice">Opens the device and tells whether it is ready.</param>
    internal static RaylibAudioBackend? TryOpen(Func<bool> openDevice)
    {
        if (openDevice())
        {
            return new RaylibAudioBackend();
        }

        Log.Warning(NoDeviceWarning);
        return null;
    }

    /// <summary>
    /// Raylib and the sound libraries it probes report a missing device at length on the console; the one
    /// warning above says it instead, so they are kept quiet while the device opens.
    /// </summary>
    private static bool OpenDevice()
    {
        // The console's error writer keeps its own copy of the error output, taken when it is made: made before the output
        // is muted, the game's own warnings (written from the main thread meanwhile) are still seen.
        _ = Console.Error;
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            using (QuietStandardError.Begin())
            {
                Raylib.InitAudioDevice();
            }

            return Raylib.IsAudioDeviceReady();
        }
        finally
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
    }
}
