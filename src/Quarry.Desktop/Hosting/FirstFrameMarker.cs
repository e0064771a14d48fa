namespace Quarry.Desktop.Hosting;

/// <summary>
/// For start-up measurements only: with QUARRY_REPORT_FIRST_FRAME=1 the executable writes one line to its
/// standard output as soon as its first frame has been presented, so a parent process can stop its clock there,
/// and one more (<see cref="SceneLine"/>) after the first presented frame of each scene that becomes active later.
/// </summary>
public static class FirstFrameMarker
{
    public const string EnvironmentVariable = "QUARRY_REPORT_FIRST_FRAME";

    public const string Line = "quarry: first frame shown";

    /// <summary>The line written after the first presented frame of <paramref name="scene"/>, once it is the active scene.</summary>
    public static string SceneLine(string scene) => $"quarry: first frame of scene {scene} shown";

    public static bool IsRequested() => Environment.GetEnvironmentVariable(EnvironmentVariable) == "1";
}
