using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Game.Scenes.Main;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.World;

/// <summary>The coins a minute the stage earns while closed, from the stored progress, and the coins an absence earns at a rate.</summary>
[Collection("Engine")]
public sealed class OfflineRateTests : IDisposable
{
    private readonly HeadlessHost _host = TunedHost.Create(new SceneCatalog());

    /// <summary>Gates open, dig point levels, counter levels, pile levels, workers hired.</summary>
    public static TheoryData<int, int, int, int, int> Stored => new()
    {
        { 0, 0, 0, 0, 0 },
        { 2, 1, 0, 0, 2 },
        { 5, 3, 2, 2, 3 },
        // A stored level past what the tuning sells counts as the last one sold.
        { 1, 1000, 0, 0, 1000 },
    };

    [Theory]
    [MemberData(nameof(Stored))]
    public void The_rate_prices_each_open_area_bought_level_and_hired_worker(int gates, int digger, int counter, int pile, int workers)
    {
        var design = LevelDesign.Entity;
        var s = design.InGameSetting;
        var prefs = _host.Runtime.Prefs;
        foreach (var gate in StageLayout.Gates.Take(gates))
        {
            prefs.SetInt(gate.Name + "IsOpened", 1);
        }

        prefs.SetInt(StageLayout.DiggerUpgrade.Name + "Level", digger);
        prefs.SetInt(StageLayout.CustomerPointUpgrade.Name + "Level", counter);
        prefs.SetInt(StageLayout.PilePointUpgrade.Name + "Level", pile);
        prefs.SetInt(StageLayout.HireWorker.Name + "Level", workers);

        var levels = Math.Min(digger, s.DigPointParams.EnforceParams.Count) + counter + pile;
        var hired = Math.Min(workers, s.MobParams.MaxSpawnNum);
        var p = s.OfflineParams;
        Assert.Equal((gates * p.CoinsPerMinutePerArea) + (levels * p.CoinsPerMinutePerLevel) + (hired * p.CoinsPerMinutePerWorker), StageEarnings.CoinsPerMinute(design), 6);
    }

    [Theory]
    [InlineData(0L, 10.0, 4f, 0L)]
    [InlineData(3600L, 10.0, 4f, 600L)]
    [InlineData(90L, 10.0, 4f, 15L)]
    [InlineData(100L * 3600, 10.0, 4f, 2400L)]
    [InlineData(3600L, 0.0, 4f, 0L)]
    [InlineData(3600L, double.PositiveInfinity, 4f, long.MaxValue)]
    [InlineData(0L, double.PositiveInfinity, 4f, 0L)]
    [InlineData(3600L, 10.0, 0f, 0L)]
    public void An_absence_earns_the_rate_for_its_minutes_up_to_the_cap(long awaySeconds, double coinsPerMinute, float maxHours, long expected) =>
        Assert.Equal(expected, OfflineLedger.Earned(awaySeconds, coinsPerMinute, maxHours));

    public void Dispose() => _host.Dispose();
}
