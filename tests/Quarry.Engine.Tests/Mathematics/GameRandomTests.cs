/*
 * Checks that the static GameRandom draws from the seed of the host that is running. Draws starts
 * a host, takes four values and disposes it before the next one starts, so two calls can be
 * compared as separate runs. The Engine collection keeps these tests from running in parallel with
 * others in it, which matters because GameRandom is static.
 */
using Quarry.Engine.Hosting;
using Quarry.Engine.Mathematics;
using Quarry.Engine.Scenes;

namespace Quarry.Engine.Tests.Mathematics;

[Collection("Engine")]
public sealed class GameRandomTests
{
    /// <summary>
    /// Two hosts with no seed given must agree too, so the default seed has to be a fixed value.
    /// </summary>
    [Theory]
    [InlineData(null, null, true)]
    [InlineData(7, 7, true)]
    [InlineData(7, 8, false)]
    public void A_runtime_draws_from_its_own_seed_so_runs_with_one_seed_repeat(int? firstSeed, int? secondSeed, bool same)
    {
        var first = Draws(firstSeed);
        var second = Draws(secondSeed);

        Assert.Equal(same, first.SequenceEqual(second));
    }

    [Fact]
    public void The_runtime_keeps_the_seed_it_was_given()
    {
        using var host = new HeadlessHost(new SceneCatalog(), new HeadlessHostOptions { RandomSeed = 42 });

        Assert.Equal(42, host.Runtime.Random.Seed);
    }

    private static long[] Draws(int? seed)
    {
        var options = seed is null ? new HeadlessHostOptions() : new HeadlessHostOptions { RandomSeed = seed.Value };
        using var host = new HeadlessHost(new SceneCatalog(), options);
        return [GameRandom.Next(1000), GameRandom.Next(-5, 5), GameRandom.NextInt64(0, long.MaxValue), (long)(GameRandom.NextSingle() * 1e6)];
    }
}
