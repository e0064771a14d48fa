using System.Collections.Concurrent;
using System.Text;
using Quarry.Engine.Logging;

namespace Quarry.Platform.Analytics;

/// <summary>
/// Appends lines to the event file on a thread of its own, so the frame only hands a line over. Each line is
/// written straight through to the file. A file that cannot be opened or written is reported once; its lines
/// are dropped and the next line tries the file again, so the game never waits on or stops for the disk.
/// Lines still queued are written when the writer is disposed or the process ends.
/// </summary>
internal sealed class EventFileWriter : IDisposable
{
    private static readonly TimeSpan s_drainLimit = TimeSpan.FromSeconds(5);
    private readonly BlockingCollection<byte[]> _lines = [];
    private readonly Thread _thread;
    private FileStream? _stream;
    private bool _failureReported;
    private int _disposed;

    public EventFileWriter(string path)
    {
        FilePath = path;
        _thread = new Thread(Run) { IsBackground = true, Name = "analytics-event-file" };
        _thread.Start();
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    public string FilePath { get; }

    /// <summary>Queues one line (UTF-8, ending in a line feed); after disposal the line is dropped.</summary>
    public void Enqueue(byte[] line)
    {
        try
        {
            _lines.Add(line);
        }
        catch (InvalidOperationException)
        {
            // Adding has completed: the writer is shutting down.
        }
    }

    /// <summary>Writes what is queued (waiting a few seconds at most), then closes the file.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0)
        {
            return;
        }

        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        _lines.CompleteAdding();
        if (_thread.Join(s_drainLimit))
        {
            _lines.Dispose();
        }
    }

    private void OnProcessExit(object? sender, EventArgs e) => Dispose();

    private void Run()
    {
        foreach (var line in _lines.GetConsumingEnumerable())
        {
            Write(line);
        }

        _stream?.Dispose();
    }

    private void Write(byte[] line)
    {
        try
        {
            _stream ??= Open();
            _stream.Write(line);
            _stream.Flush();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            _stream?.Dispose();
            _stream = null;
            if (!_failureReported)
            {
                _failureReported = true;
                Log.Error($"Analytics events cannot be written to {FilePath} ({ex.Message}); the game goes on and later events try the file again");
            }

            return;
        }

        Log.Debug("Analytics event " + Encoding.UTF8.GetString(line.AsSpan(0, line.Length - 1)));
    }

    private FileStream Open()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        return new FileStream(FilePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete, bufferSize: 0);
    }
}
