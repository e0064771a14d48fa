using System.Text.Json;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Brindle.BRUL.Utils;

namespace Quarry.Bench.Lib;

/// <summary>
/// Reading and writing a 1 MB document, each against System.Text.Json on the same data: the goal is at most three
/// times the baseline of its category.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class JsonBenchmarks
{
    private string _text = "";
    private object? _value;

    [GlobalSetup]
    public void Setup()
    {
        _text = JsonDocumentText.Create(1 << 20);
        _value = Json.Deserialize(_text);
    }

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Read")]
    public int SystemTextJsonParse()
    {
        using var document = JsonDocument.Parse(_text);
        return document.RootElement.GetArrayLength();
    }

    [Benchmark]
    [BenchmarkCategory("Read")]
    public object? Deserialize() => Json.Deserialize(_text);

    [Benchmark(Baseline = true)]
    [BenchmarkCategory("Write")]
    public string SystemTextJsonSerialize() => JsonSerializer.Serialize(_value);

    [Benchmark]
    [BenchmarkCategory("Write")]
    public string Serialize() => Json.Serialize(_value);
}
