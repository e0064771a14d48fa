using System.Numerics;
using BenchmarkDotNet.Attributes;
using Quarry.Desktop.Replays;
using Quarry.Engine.Hosting;
using Quarry.Engine.Input;
using Quarry.Engine.Scenes;
using Quarry.Engine.Services;

namespace Quarry.Bench.Desktop;

/// <summary>
/// What recording costs the main thread each frame (the goal is at most 20 us): the raw input copied, the changes
/// encoded, one write to the replay file and the copy kept for F9. A still frame, and one with a moving finger and a
/// key going down or up every frame.
/// </summary>
[MemoryDiagnoser]
public class ReplayRecordingBenchmarks
{
    private string _folder = "";
    private HeadlessHost _host = null!;
    private ReplaySession _session = null!;
    private ReplayRecorder _recorder = null!;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "quarry-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        var file = new FileStream(Path.Combine(_folder, "bench.qreplay"), FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
        _session = ReplaySession.Live(file, keepTape: true);
        _host = new HeadlessHost(new SceneCatalog().Add("Empty", _ => { }), new HeadlessHostOptions
        {
            DataDirectory = Path.Combine(_folder, "data"),
            ConfigureServices = services =>
            {
                services.Register<IWallClock>(new ManualWallClock(ManualWallClock.DefaultStartUtc, TimeSpan.Zero));
                _session.RegisterClock(services);
            },
        });
        _session.Start(_host.Runtime, "Empty", ContentLocator.Find());
        _recorder = _session.Recorder!;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _session.Dispose();
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Baseline = true)]
    public void RecordStillFrame() => _recorder.Record(_host.Runtime, 1f / 60);

    [Benchmark]
    public void RecordMovingFingerAndKey()
    {
        _round++;
        _host.Input.SetPointer(new Vector2(_round % 540, 480));
        _host.Input.SetMouseButton(0, true);
        _host.Input.SetKey(Key.W, (_round & 1) == 0);
        _recorder.Record(_host.Runtime, 1f / 60);
    }
}
