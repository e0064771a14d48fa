namespace Quarry.Platform.Settings;

/// <summary>The build settings cannot be used; the message names the file or variable and the field.</summary>
public sealed class BuildSettingsException(string message) : Exception(message);
