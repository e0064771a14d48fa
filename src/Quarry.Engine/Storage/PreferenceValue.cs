namespace Quarry.Engine.Storage;

/// <summary>
/// One stored preference with its type. Numbers live in <see cref="Bits"/> (a float as its bit pattern,
/// so every float, NaN included, round-trips exactly); text lives in <see cref="Text"/>.
/// A struct, so overwriting a key allocates nothing.
/// </summary>
internal readonly record struct PreferenceValue(PreferenceKind Kind, int Bits, string? Text)
{
    public static PreferenceValue OfInt(int value) => new(PreferenceKind.Int, value, null);

    public static PreferenceValue OfFloat(float value) => new(PreferenceKind.Float, BitConverter.SingleToInt32Bits(value), null);

    public static PreferenceValue OfString(string value) => new(PreferenceKind.String, 0, value);

    public float AsFloat => BitConverter.Int32BitsToSingle(Bits);
}
