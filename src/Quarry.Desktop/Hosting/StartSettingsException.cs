namespace Quarry.Desktop.Hosting;

/// <summary>A build settings or tuning file that is not usable; the message is the one line shown.</summary>
public sealed class StartSettingsException(string message) : Exception(message);
