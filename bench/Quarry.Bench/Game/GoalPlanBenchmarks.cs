using BenchmarkDotNet.Attributes;
using Quarry.Game.Autoplay;

namespace Quarry.Bench.Game;

/// <summary>
/// The goal pointer's plan on the whole stage at full population (as <see cref="FullStageBenchmarks"/> sets it up): one
/// look at every point, pile and area for the next goal, which the pointer makes every tenth frame (goal: a few
/// microseconds and no allocation, a small share of the full-population frame's 1.5 ms).
/// </summary>
[MemoryDiagnoser]
public class GoalPlanBenchmarks
{
    private readonly StageSurvey _survey = new(screens: false);
    private HeadlessPlay _play = null!;

    [GlobalSetup]
    public void Setup()
    {
        _play = new HeadlessPlay(fullStage: true);
        _play.Drive(FullStageBenchmarks.TWO_MINUTES);
        _survey.Refresh(force: true);
    }

    [GlobalCleanup]
    public void Cleanup() => _play.Dispose();

    [Benchmark]
    public NextGoal PlanTheNextGoal() => GoalPlanner.Next(_survey, InGame.ObtainedCoins);
}
