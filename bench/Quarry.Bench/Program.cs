/*
 * Chooses between the two kinds of measurement by the first argument. The desktop mode receives
 * the arguments after its name and supplies the exit code; anything else, even an empty command
 * line, goes to BenchmarkDotNet and returns 0.
 */
using System.Runtime.CompilerServices;
using BenchmarkDotNet.Running;
using Quarry.Bench.Desktop;

namespace Quarry.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == DesktopMeasurement.Mode)
        {
            return DesktopMeasurement.Run(args[1..]);
        }

        return RunBenchmarks(args);
    }

    /// <summary>Kept apart so the desktop mode's child processes start without loading BenchmarkDotNet.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunBenchmarks(string[] args)
    {
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
