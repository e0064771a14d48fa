namespace Quarry.Desktop.Replays;

/// <summary>A replay file that cannot be played; the message is the one line to show.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
