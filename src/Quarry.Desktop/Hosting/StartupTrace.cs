using System.Diagnostics;

namespace Quarry.Desktop.Hosting;

/// <summary>
/// For finding what start-up spends its time on: with QUARRY_TRACE_STARTUP=1 each step of the start writes one
/// line to the error output, "startup: &lt;ms since the process started&gt; &lt;step&gt;". Off, a mark costs one branch.
/// </summary>
public static class StartupTrace
{
    public const string EnvironmentVariable = "QUARRY_TRACE_STARTUP";

    private static readonly bool s_enabled = Environment.GetEnvironmentVariable(EnvironmentVariable) == "1";

#pragma warning disable RS0030 // A start-up measurement reads the real clock, never the game's.
    private static readonly long s_origin = Stopwatch.GetTimestamp();

    /// <summary>Milliseconds from the process's start to the first mark's clock origin (the runtime's own start-up).</summary>
    private static readonly double s_beforeOrigin = s_enabled ? (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds : 0;

    public static void Mark(string step)
    {
        if (s_enabled)
        {
            Console.Error.WriteLine($"startup: {s_beforeOrigin + Stopwatch.GetElapsedTime(s_origin).TotalMilliseconds,7:F1} ms {step}");
        }
    }
#pragma warning restore RS0030
}
