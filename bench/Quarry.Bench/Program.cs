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

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
