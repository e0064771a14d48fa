namespace Quarry.Desktop.Hosting;

/// <summary>The start's check of the preference store refused the run (found while the window opened); the message is the one line to show.</summary>
public sealed class StoreRefusedException(string message, int exitCode) : Exception(message)
{
    public int ExitCode { get; } = exitCode;
}
