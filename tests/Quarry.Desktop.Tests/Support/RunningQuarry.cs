using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Quarry.Desktop.Tests.Support;

/// <summary>A <c>quarry</c> process left running: its output lines as they come, signals, and its end.</summary>
public sealed class RunningQuarry : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = [];
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _error = new();

    internal RunningQuarry(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Keep(e.Data, _output, _lines);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data, _error, null);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <summary>Waits up to a minute for an output line holding <paramref name="text"/>.</summary>
    public void WaitForOutput(string text)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < TimeSpan.FromMinutes(1))
        {
            // Taking a line removes it, so a later call sees only lines after the match. The short
            // timeout lets the loop notice an exit or the deadline while the process is silent.
            if (_lines.TryTake(out var line, TimeSpan.FromMilliseconds(200)) && line.Contains(text, StringComparison.Ordinal))
            {
                return;
            }

            if (_process.HasExited && _lines.Count == 0)
            {
                break;
            }
        }

        throw new TimeoutException($"quarry never wrote \"{text}\"; its errors: {Error}");
    }

    public int ProcessId => _process.Id;

    public void Signal(PosixSignal signal) => ProcessSignals.Send(_process.Id, signal);

    /// <summary>Kills it with no chance to clean up, and waits until it is gone.</summary>
    public void KillHard()
    {
        ProcessSignals.KillHard(_process.Id);
        _process.WaitForExit();
    }

    /// <summary>Waits up to a minute for the exit and gives its code.</summary>
    public int WaitForExit()
    {
        if (!TryWaitForExit(TimeSpan.FromMinutes(1)))
        {
            throw new TimeoutException("quarry did not exit within a minute");
        }

        return _process.ExitCode;
    }

    /// <summary>Whether it exited within <paramref name="limit"/> (its output read to the end then).</summary>
    public bool TryWaitForExit(TimeSpan limit)
    {
        if (!_process.WaitForExit(limit))
        {
            return false;
        }

        _process.WaitForExit();
        return true;
    }

    public string Error
    {
        get
        {
            lock (_error)
            {
                return _error.ToString();
            }
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited)
        {
            // Reached when a test fails midway; without it the child would outlive the test.
            _process.Kill();
            _process.WaitForExit();
        }

        _process.Dispose();
        _lines.Dispose();
    }

    private static void Keep(string? line, StringBuilder all, BlockingCollection<string>? lines)
    {
        // A null line marks the end of the stream.
        if (line is null)
        {
            return;
        }

        lock (all)
        {
            all.AppendLine(line);
        }

        lines?.Add(line);
    }
}
