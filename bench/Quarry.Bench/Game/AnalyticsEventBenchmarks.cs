using BenchmarkDotNet.Attributes;
using OrvUL.Manager;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Scenes;
using Quarry.Platform.Analytics;

namespace Quarry.Bench.Game;

/// <summary>
/// What one analytics event costs the frame with the desktop SDK: a publisher event (built, checked, logged
/// as sent, formatted as a JSON line and handed to the file thread) and a direct event. The store commit
/// the event logger asks for runs once at the end of the frame and is not measured here. The event file is
/// pointed at /dev/null so a long run does not fill the disk.
/// </summary>
[MemoryDiagnoser]
public class AnalyticsEventBenchmarks
{
    private readonly List<AnalyticsParameter> _loading = [new("GameLoading", "50％")];
    private readonly AnalyticsParameter _score = new("score", 12345);
    private string _folder = "";
    private HeadlessHost _host = null!;
    private DesktopAnalyticsSdk _sdk = null!;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Directory.CreateTempSubdirectory("quarry-bench-analytics-").FullName;
        Directory.CreateDirectory(Path.Combine(_folder, "analytics"));
        File.CreateSymbolicLink(AnalyticsSdkBase.EventFilePathIn(_folder), "/dev/null");
        _sdk = new DesktopAnalyticsSdk(_folder);
        var sdk = _sdk;
        _host = new HeadlessHost(
            new SceneCatalog().Add("Bench", _ => { }),
            new HeadlessHostOptions { DataDirectory = _folder, ConfigureServices = services => services.Register<IAnalyticsSdk>(sdk) });
        // The file thread logs each line; keeping millions of them in memory would measure the log, not the event.
        Log.RemoveSink(_host.Logs);
        _host.LoadScene("Bench");
        TarnLog.Send(LogKey.Event_0020_GameLoading, _loading, string.Empty);
        _host.Step();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        _sdk.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void PublisherEvent() => TarnLog.Send(LogKey.Event_0020_GameLoading, _loading, string.Empty);

    [Benchmark]
    public void DirectEvent() => AnalyticsManager.SendLogEvent("test", _score);
}
