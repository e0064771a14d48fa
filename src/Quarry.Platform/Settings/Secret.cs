namespace Quarry.Platform.Settings;

/// <summary>
/// A key that must never reach a log or a screen in the clear: its text form shows only its length and last
/// two characters. <see cref="Reveal"/> is for the one call that hands it to the service it belongs to.
/// </summary>
public readonly record struct Secret(string Value)
{
    public bool IsEmpty => string.IsNullOrEmpty(Value);

    public string Reveal() => Value ?? string.Empty;

    public override string ToString() => Mask(Value);

    public static string Mask(string? value) =>
        string.IsNullOrEmpty(value) ? "(none)" : value.Length <= 4 ? new string('*', value.Length) : $"{new string('*', value.Length - 2)}{value[^2..]}";
}
