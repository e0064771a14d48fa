using Quarry.Desktop.Cli;
using Quarry.Desktop.Hosting;
using Quarry.Engine.Logging;

namespace Quarry.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupTrace.Mark("main");
        var exitCode = new DesktopCommandLine().Invoke(args, options => DesktopApp.Run(options, ConsoleWriter.Output, ConsoleWriter.Error), ConsoleWriter.Output, ConsoleWriter.Error);
        Log.Flush();
        return exitCode;
    }
}
