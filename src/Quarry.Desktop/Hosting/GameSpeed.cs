using Quarry.Desktop.Input;
using Raylib_cs;

namespace Quarry.Desktop.Hosting;

/// <summary>
/// How many game frames the window runs per drawn frame: 1 is real time; above it each game frame is the fixed
/// step of a headless run (<see cref="HeadlessGame.FRAME_STEP"/>), so the world plays by the same rules, faster.
/// The keys 1, 2, 3 and 4 choose 1x, 2x, 4x and 8x.
/// </summary>
public sealed class GameSpeed(int start)
{
    private static readonly (KeyboardKey Key, int Steps)[] s_keys = [(KeyboardKey.One, 1), (KeyboardKey.Two, 2), (KeyboardKey.Three, 4), (KeyboardKey.Four, 8)];

    public int Steps { get; private set; } = Math.Max(1, start);

    /// <summary>Sound is muted while the game runs faster than real time.</summary>
    public bool Muted => Steps > 1;

    /// <summary>Once a drawn frame, before its game frames: takes a speed key pressed since the last one.</summary>
    public void Update(DeviceLatch devices)
    {
        ArgumentNullException.ThrowIfNull(devices);
        foreach (var (key, steps) in s_keys)
        {
            if (devices.WasPressed(key))
            {
                Steps = steps;
            }
        }
    }
}
