namespace Brindle.BRUL.Utils;

/// <summary>Flags addressed by name: name i of the list is bit i.</summary>
public class MultiStringFlagsValue : MultiFlagsValue
{
    private const int MAX_FLAGS = 32;

    private readonly string[] _flagNames;

    public MultiStringFlagsValue(string[] flagNames)
    {
        ArgumentNullException.ThrowIfNull(flagNames);
        if (flagNames.Length > MAX_FLAGS)
        {
            throw new ArgumentException($"At most {MAX_FLAGS} flag names fit in the flags, {flagNames.Length} were given", nameof(flagNames));
        }

        _flagNames = [.. flagNames];
    }

    /// <summary>The bit of the first flag named <paramref name="name"/>, or 0 when there is none.</summary>
    public uint GetFlagFromName(string name)
    {
        var index = Array.IndexOf(_flagNames, name);
        return index < 0 ? Zero : 1u << index;
    }

    public void Set(string[] names)
    {
        foreach (var name in names)
        {
            Set(GetFlagFromName(name));
        }
    }

    public void Clear(string[] names)
    {
        foreach (var name in names)
        {
            Clear(GetFlagFromName(name));
        }
    }

    /// <summary>Whether every named flag is set; an unknown name makes the check fail, an empty list passes.</summary>
    public bool Check(string[] names) => names.All(name => Check(GetFlagFromName(name)));
}
