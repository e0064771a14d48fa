namespace OrvUL.Utils;

/// <summary>The kind of value a <see cref="PrefsKeyElement"/> keeps; the numbers are the design asset's.</summary>
public enum PrefsType
{
    Int = 0,
    Float = 1,
    String = 2,
    IntRange = 3,
    FloatRange = 4,
}
