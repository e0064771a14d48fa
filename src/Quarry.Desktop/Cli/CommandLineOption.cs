namespace Quarry.Desktop.Cli;

/// <summary>One option of the executable's command line: its name, the name of its value (none for a switch) and what the usage says of it.</summary>
public sealed record CommandLineOption(string Name, string? ValueName, string Description)
{
    public bool TakesValue => ValueName is not null;

    /// <summary>How the usage lists it: "--frames &lt;N&gt;".</summary>
    public string Label => TakesValue ? $"{Name} <{ValueName}>" : Name;
}
