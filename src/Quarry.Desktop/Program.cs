/*
 * Tries the arguments as a balance command first, and otherwise runs the desktop app through its
 * command line.
 */
using Quarry.Desktop.Balance;
using Quarry.Desktop.Cli;
using Quarry.Desktop.Hosting;
using Quarry.Engine.Logging;

namespace Quarry.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        StartupTrace.Mark("main");
        // Any number, zero included, is a finished run's exit code; only null goes on to the app.
        if (BalanceCommand.TryRun(args, ConsoleWriter.Output, ConsoleWriter.Error) is { } balance)
        {
            return balance;
        }

        var exitCode = new DesktopCommandLine().Invoke(args, options => DesktopApp.Run(options, ConsoleWriter.Output, ConsoleWriter.Error), ConsoleWriter.Output, ConsoleWriter.Error);
        Log.Flush();
        return exitCode;
    }
}
