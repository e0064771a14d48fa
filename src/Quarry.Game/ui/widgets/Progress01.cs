namespace UITemplate.Scripts.General;

/// <summary>A progress ratio kept within 0 to 1.</summary>
public readonly struct Progress01
{
    /// <summary>Keeps <paramref name="value"/> clamped to [0, 1]; a value that is not a number counts as 0.</summary>
    public Progress01(float value) => Value = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);

    public float Value { get; }
}
