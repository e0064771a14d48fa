namespace Quarry.Desktop.Rendering;

/// <summary>A picture of the frame could not be written; the message names the file.</summary>
public sealed class ScreenshotFailedException(string message, Exception? inner = null) : IOException(message, inner);
