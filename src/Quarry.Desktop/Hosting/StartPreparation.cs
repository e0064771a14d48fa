using System.Runtime.ExceptionServices;
using Quarry.Desktop.Cli;

namespace Quarry.Desktop.Hosting;

/// <summary>
/// The window's start work that needs neither the window nor the main thread, on a worker thread. First the start
/// checks and the data folder's lock (<see cref="StartChecks"/>), which the main thread waits for before the window
/// opens, so a run they refuse opens no window and says why with its exit code. The rest waits until the main thread
/// has nothing left to do before the window (<see cref="WindowOpening"/>), so it does not hold that thread up by
/// taking the runtime's locks beside it, and then runs while the window opens: the stop signals
/// (<see cref="ShutdownSignals"/>), the warm-up (<see cref="StartupWarmup"/>), the runtime's record of the start's
/// compiled methods (<see cref="StartupJitProfile"/>), the console's output writer, the settings read
/// (<see cref="StartSettings"/>) and the preference store's check (<see cref="StartChecks.StoreProblem"/>, which
/// takes tens of milliseconds to load SQLite, so it waits for the engine's start, not the window's opening; a run it
/// refuses closes the window before anything is played). Disposing waits for the worker and gives the signals and the lock back.
/// </summary>
public sealed class StartPreparation : IDisposable
{
    private readonly DesktopOptions _options;
    private readonly string _startScene;
    private readonly string _contentDirectory;
    private readonly ManualResetEventSlim _checked = new();
    private readonly ManualResetEventSlim _windowOpening = new();
    private readonly TaskCompletionSource<StartSettings> _settings = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TaskCompletionSource<(bool Refused, string Problem, int ExitCode)> _store = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private Thread? _thread;
    private Action _stop = static () => { };
    private DataFolderLock? _lock;
    private ShutdownSignals? _signals;
    private string _problem = string.Empty;
    private int _exitCode;
    private ExceptionDispatchInfo? _failure;

    /// <summary>The work for a window run of <paramref name="options"/> on <paramref name="startScene"/>; <see cref="Start"/> starts it.</summary>
    public StartPreparation(DesktopOptions options, string startScene, string contentDirectory)
    {
        _options = options;
        _startScene = startScene;
        _contentDirectory = contentDirectory;
    }

    /// <summary>The settings and tuning, read once the window began to open (waits for the reading).</summary>
    public StartSettings Settings => _settings.Task.GetAwaiter().GetResult();

    /// <summary>Starts the work on its thread; a stop signal from then on calls <paramref name="stop"/> (from any thread).</summary>
    public void Start(Action stop)
    {
        _stop = stop;
        _thread = new Thread(Run) { IsBackground = true, Name = "Start preparation" };
        _thread.Start();
    }

    /// <summary>Waits for the start checks; false with the one line to show and the exit code when they refuse the run.</summary>
    public bool TryWaitForChecks(out string problem, out int exitCode)
    {
        _checked.Wait();
        _failure?.Throw();
        problem = _problem;
        exitCode = _exitCode;
        return _lock is not null;
    }

    /// <summary>Waits for the preference store's check; false with the one line to show and the exit code when it refuses the run.</summary>
    public bool TryWaitForStore(out string problem, out int exitCode)
    {
        var (refused, line, code) = _store.Task.GetAwaiter().GetResult();
        problem = line;
        exitCode = code;
        return !refused;
    }

    /// <summary>Waits for the preference store's check and throws <see cref="StoreRefusedException"/> when it refuses the run.</summary>
    public void ThrowIfStoreRefused()
    {
        if (!TryWaitForStore(out var problem, out var exitCode))
        {
            throw new StoreRefusedException(problem, exitCode);
        }
    }

    /// <summary>The main thread is about to open the window: the rest of the work starts.</summary>
    public void WindowOpening() => _windowOpening.Set();

    public void Dispose()
    {
        _windowOpening.Set();
        _thread?.Join();
        _signals?.Dispose();
        _lock?.Dispose();
        _checked.Dispose();
        _windowOpening.Dispose();
    }

    private void Run()
    {
        try
        {
            _lock = StartChecks.TryPass(_options, out _problem, out _exitCode);
        }
        catch (Exception ex)
        {
            _failure = ExceptionDispatchInfo.Capture(ex);
        }
        finally
        {
            _checked.Set();
        }

        if (_lock is null)
        {
            return;
        }

        // The thread pool starts here rather than in the main thread's first tasks (the font, the services) just after.
        ThreadPool.UnsafeQueueUserWorkItem(static _ => { }, null);
        _windowOpening.Wait();
        _signals = new ShutdownSignals(_stop);
        StartupWarmup.Begin();
        StartupJitProfile.Start(_options.DataDirectory, _startScene);
        _ = Console.Out;
        _settings.SetResult(StartSettings.ReadHere(_contentDirectory, _options.TuningPath));
        try
        {
            var refused = StartChecks.StoreProblem(_options.DataDirectory, out var problem, out var exitCode);
            _store.SetResult((refused, problem, exitCode));
        }
        catch (Exception ex)
        {
            _store.SetException(ex);
        }
    }
}
