using BenchmarkDotNet.Attributes;
using Quarry.Engine.Storage;

namespace Quarry.Bench.Storage;

/// <summary>
/// The store as the game uses it: values read and written every frame (which must not allocate), and
/// the save of a store of typical size.
/// </summary>
[MemoryDiagnoser]
public class PrefsSystemBenchmarks
{
    private const int Keys = 100;
    private string _folder = "";
    private PrefsSystem _store = null!;
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "quarry-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        _store = new PrefsSystem(_folder);
        for (var i = 0; i < Keys; i++)
        {
            _store.SetInt("count" + i, i);
            _store.SetString("text" + i, "value " + i);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark]
    public int SetAndGetEveryFrame()
    {
        _store.SetInt("count1", ++_round);
        _store.SetFloat("count2", _round * 0.5f);
        return _store.GetInt("count1") + (int)_store.GetFloat("count2");
    }

    [Benchmark]
    public void SaveAfterOneChange()
    {
        _store.SetInt("count0", ++_round);
        _store.Save();
    }
}
