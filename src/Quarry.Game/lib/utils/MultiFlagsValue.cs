namespace Brindle.BRUL.Utils;

/// <summary>A set of up to 32 flags held as the bits of one unsigned integer.</summary>
public class MultiFlagsValue
{
    public const uint Zero = 0;

    public uint Value;

    public bool AllCleared => Value == Zero;

    public void Set(uint mask) => Value |= mask;

    public void Clear(uint mask) => Value &= ~mask;

    /// <summary>Whether any bit of <paramref name="mask"/> is set.</summary>
    public bool Check(uint mask) => (Value & mask) != Zero;

    public void ClearAll() => Value = Zero;
}
