using System.Buffers;
using System.Text.Json;
using Quarry.Engine.Async;
using Quarry.Engine.Logging;
using Quarry.Engine.Loop;
using Quarry.Engine.Services;

namespace Quarry.Platform.Analytics;

/// <summary>
/// What the analytics stand-ins share: set-up calls are logged, events are stamped with the wall clock's UTC
/// time and, when the SDK has an event file, appended to it as one JSON line each (formatted on the frame,
/// written off it). Events are taken before the dependency check has answered. Nothing here throws into the game.
/// </summary>
public abstract class AnalyticsSdkBase : IAnalyticsSdk, IDisposable
{
    private readonly EventFileWriter? _file;
    private readonly ArrayBufferWriter<byte> _line = new(512);
    private Utf8JsonWriter? _json;

    /// <param name="eventFilePath">Where events are appended; none: they are not written to a file.</param>
    protected AnalyticsSdkBase(string? eventFilePath)
    {
        _file = eventFilePath is null ? null : new EventFileWriter(eventFilePath);
    }

    /// <summary>The event file in a data folder: <c>analytics/events.jsonl</c>.</summary>
    public static string EventFilePathIn(string dataDirectory) => Path.Combine(dataDirectory, "analytics", "events.jsonl");

    /// <summary>The file events are appended to, or none.</summary>
    public string? EventFilePath => _file?.FilePath;

    /// <summary>Whether events are collected (on until switched off).</summary>
    public bool CollectionEnabled { get; private set; } = true;

    /// <summary>What the dependency check answers.</summary>
    protected virtual AnalyticsDependencyStatus DependencyAnswer => AnalyticsDependencyStatus.Available;

    public void CheckAndFixDependencies(Action<AnalyticsDependencyStatus> done)
    {
        var status = DependencyAnswer;
        Called("CheckAndFixDependencies");
        GameAwait.NextFrame(FramePhase.Update).GetAwaiter().OnCompleted(() =>
        {
            Log.Debug($"Analytics: dependency check answered {status}");
            done(status);
        });
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        CollectionEnabled = enabled;
        Called($"SetAnalyticsCollectionEnabled({enabled})");
    }

    public void SetUserProperty(string name, string? value) => Called($"SetUserProperty({name}, {value ?? "(none)"})");

    public void SetUserId(string? userId) => Called($"SetUserId({userId ?? "(none)"})");

    public void SetSessionTimeoutDuration(TimeSpan timeout) => Called($"SetSessionTimeoutDuration({timeout})");

    public void LogEvent(string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        if (!CollectionEnabled)
        {
            return;
        }

        try
        {
            var utc = WallClock.UtcNow;
            OnEvent(utc, name, parameters);
            if (_file is not null)
            {
                _file.Enqueue(Line(utc, name, parameters));
            }
        }
        catch (Exception ex)
        {
            Log.Error($"Analytics: event {name} was not logged: {ex.GetType().Name}: {ex.Message}");
        }
    }

    /// <summary>Writes what is still queued for the event file, then closes it.</summary>
    public void Dispose()
    {
        _file?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A set-up call was made (already logged).</summary>
    protected virtual void OnCall(string call)
    {
    }

    /// <summary>An event was taken, stamped <paramref name="utc"/>.</summary>
    protected virtual void OnEvent(DateTime utc, string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
    }

    private void Called(string call)
    {
        Log.Debug("Analytics: " + call);
        OnCall(call);
    }

    private byte[] Line(DateTime utc, string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        _line.ResetWrittenCount();
        if (_json is null)
        {
            _json = new Utf8JsonWriter(_line, AnalyticsEventLine.WriterOptions);
        }
        else
        {
            _json.Reset(_line);
        }

        AnalyticsEventLine.Write(_json, utc, name, parameters);
        _line.Write("\n"u8);
        return _line.WrittenSpan.ToArray();
    }
}
