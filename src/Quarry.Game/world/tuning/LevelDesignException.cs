/// <summary>The tuning file cannot be used; the message names the file, the field and the problem.</summary>
public sealed class LevelDesignException(string message) : Exception(message);
