using System.Numerics;
using BenchmarkDotNet.Attributes;

namespace Quarry.Bench.Lib;

/// <summary>The compact currency text of a 300-digit amount: the goal is under 1 µs, allocating only the result.</summary>
[MemoryDiagnoser]
public class CurrencyBenchmarks
{
    private string _digits = "";
    private OrvCurrency _amount;

    [GlobalSetup]
    public void Setup()
    {
        _digits = "7" + new string('3', 299);
        _amount = BigInteger.Parse(_digits);
    }

    [Benchmark]
    public string ToCurrencyStrOfText() => OrvCurrency.ToCurrencyStr(_digits);

    [Benchmark]
    public string ToCurrencyStrOfAmount() => _amount.ToCurrencyStr();

    [Benchmark]
    public string ParseCurrencyStr() => OrvCurrency.ParseCurrencyStr("7.33cz");
}
