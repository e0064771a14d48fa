namespace Quarry.Engine.Storage;

/// <summary>The type a preference was stored with; the numbers are written to the store file.</summary>
internal enum PreferenceKind
{
    Int = 0,
    Float = 1,
    String = 2,
}
