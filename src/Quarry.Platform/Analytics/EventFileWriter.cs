using System.Text;
using Quarry.Engine.Logging;
using Quarry.Platform.Files;

namespace Quarry.Platform.Analytics;

/// <summary>
/// Appends lines to the event file on a pool thread, so the frame only hands a line over. A burst of lines
/// is written by one drain that opens the file, writes each line straight through and closes it again; no
/// thread or file handle is held while nothing is queued. Each opening first drops a last line a write that did not
/// finish left without its line feed, so no line is appended onto a cut one. A file that cannot be opened or written is
/// reported once; its lines are dropped and the next line tries the file again, so the game never waits on
/// or stops for the disk. Lines still queued are written when the writer is disposed or the process ends.
/// </summary>
internal sealed class EventFileWriter(string path) : IDisposable
{
    private static readonly TimeSpan s_drainLimit = TimeSpan.FromSeconds(5);
    private readonly object _gate = new();
    private readonly Queue<byte[]> _lines = new();
    private bool _draining;
    private bool _closed;
    private bool _failureReported;
    private bool _cutLineReported;

    public string FilePath { get; } = path;

    /// <summary>Queues one line (UTF-8, ending in a line feed); after disposal the line is dropped.</summary>
    public void Enqueue(byte[] line)
    {
        lock (_gate)
        {
            if (_closed)
            {
                return;
            }

            _lines.Enqueue(line);
            if (_draining)
            {
                return;
            }

            _draining = true;
        }

        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
        ThreadPool.UnsafeQueueUserWorkItem(static writer => writer.Drain(), this, preferLocal: false);
    }

    /// <summary>Takes no more lines and waits (a few seconds at most) for the queued ones to be written.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _closed = true;
            WaitForDrain();
        }
    }

    private void OnProcessExit(object? sender, EventArgs e) => Dispose();

    /// <summary>Waits, holding <see cref="_gate"/>, until no drain runs or the limit has passed.</summary>
    private void WaitForDrain()
    {
        // A drain pulses only when it ends, and no new one starts once closed.
        while (_draining && Monitor.Wait(_gate, s_drainLimit))
        {
        }
    }

    private void Drain()
    {
        while (true)
        {
            WriteQueued();
            lock (_gate)
            {
                if (_lines.Count == 0)
                {
                    _draining = false;
                    AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
                    Monitor.PulseAll(_gate);
                    return;
                }
            }
        }
    }

    private void WriteQueued()
    {
        FileStream? stream = null;
        try
        {
            while (TryTake(out var line))
            {
                stream = Write(stream, line);
            }
        }
        finally
        {
            stream?.Dispose();
        }
    }

    private bool TryTake(out byte[] line)
    {
        lock (_gate)
        {
            return _lines.TryDequeue(out line!);
        }
    }

    /// <returns>The open file, or none when it could not be written (the line is dropped).</returns>
    private FileStream? Write(FileStream? stream, byte[] line)
    {
        try
        {
            stream ??= Open();
            stream.Write(line);
            stream.Flush();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            stream?.Dispose();
            ReportFailure(ex);
            return null;
        }

        if (Log.IsEnabled(LogLevel.Debug))
        {
            Log.Debug("Analytics event " + Encoding.UTF8.GetString(line.AsSpan(0, line.Length - 1)));
        }

        return stream;
    }

    private void ReportFailure(Exception ex)
    {
        if (!_failureReported)
        {
            _failureReported = true;
            Log.Error($"Analytics events cannot be written to {FilePath} ({ex.Message}); the game goes on and later events try the file again");
        }
    }

    /// <summary>Each opening starts on a fresh line: a last line cut off by a write that did not finish is dropped (said once).</summary>
    private void DropCutLine()
    {
        var dropped = EventFileCutLine.Drop(FilePath);
        if (dropped > 0 && !_cutLineReported)
        {
            _cutLineReported = true;
            Log.Warning($"Analytics event file {FilePath} ended in a line cut off by a write that did not finish ({dropped} bytes); it was dropped, so the events that follow start on a fresh line");
        }
    }

    /// <summary>Opens the file for appending; a FIFO or device there is refused before any open, which would wait for a reader or never end.</summary>
    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        if (!RegularFile.CanWrite(FilePath, out var problem))
        {
            throw new IOException(problem);
        }

        DropCutLine();
        return new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    }
}
