namespace Quarry.Desktop.Cli;

/// <summary>The tokens every command line of the executable understands besides its own options.</summary>
public static class CommandLineTokens
{
    public const string Version = "--version";

    /// <summary>Everything after it is an argument, never an option.</summary>
    public const string EndOfOptions = "--";

    public static readonly IReadOnlyList<string> Help = ["-?", "-h", "--help"];
}
