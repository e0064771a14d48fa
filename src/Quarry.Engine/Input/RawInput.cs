using System.Numerics;

namespace Quarry.Engine.Input;

/// <summary>
/// The raw device state a host has fed for the coming frame (what <see cref="InputSystem"/> turns into touches and
/// transitions at the frame's start), copied out and put back whole, so a frame's input can be kept and given again.
/// </summary>
public sealed class RawInput
{
    public static int KeyCount { get; } = Enum.GetValues<Key>().Length;

    public Vector2 Pointer { get; set; }

    /// <summary>Left, right and middle button.</summary>
    public bool[] Buttons { get; } = new bool[3];

    public float Wheel { get; set; }

    public bool[] Keys { get; } = new bool[KeyCount];

    /// <summary>Extra fingers 1 to 9 (index 0 is unused: the first finger is the left button).</summary>
    public Vector2[] FingerPositions { get; } = new Vector2[InputSystem.MaxTouches];

    public bool[] FingersDown { get; } = new bool[InputSystem.MaxTouches];

    /// <summary>The system takes the touches away before the frame.</summary>
    public bool Cancel { get; set; }

    public void CopyFrom(RawInput other)
    {
        ArgumentNullException.ThrowIfNull(other);
        Pointer = other.Pointer;
        Wheel = other.Wheel;
        Cancel = other.Cancel;
        other.Buttons.CopyTo(Buttons, 0);
        other.Keys.CopyTo(Keys, 0);
        other.FingerPositions.CopyTo(FingerPositions, 0);
        other.FingersDown.CopyTo(FingersDown, 0);
    }
}
