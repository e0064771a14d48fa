namespace Quarry.Desktop.Hosting;

/// <summary>
/// For start-up measurements only: with QUARRY_REPORT_FIRST_FRAME=1 the executable writes one line to its
/// standard output as soon as its first frame has been presented, so a parent process can stop its clock there.
/// </summary>
public static class FirstFrameMarker
{
    public const string EnvironmentVariable = "QUARRY_REPORT_FIRST_FRAME";

    public const string Line = "quarry: first frame shown";

    public static bool IsRequested() => Environment.GetEnvironmentVariable(EnvironmentVariable) == "1";
}
