using System.Diagnostics;
using System.Text;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Game.Tests.Support;
using Quarry.Platform.Ads;
using Quarry.Platform.Settings;
using Xunit.Abstractions;

namespace Quarry.Game.Tests.World.Tuning;

/// <summary>
/// Mutants of the shipped tuning, from a fixed seed: each is either refused by the check with one line naming the
/// file (never another kind of fault), or, once accepted, plays ten game minutes with the scripted player on the full
/// stage without an error line. So no tuning the check lets through can fail during play.
/// </summary>
[Collection("Engine")]
public sealed class TuningFuzzTests(ITestOutputHelper output)
{
    private const int Seed = 15_2027;
    private const int Mutants = 300;
    private const int TenMinutes = 10 * 60 * 60;

    [Fact]
    public void Every_mutant_of_the_shipped_tuning_is_refused_in_one_line_or_plays_ten_minutes_without_an_error()
    {
        var shipped = File.ReadAllText(Path.Combine(ContentLocator.Find(), LevelDesign.PATH));
        var mutants = new TuningMutants(shipped, Seed);
        var played = 0;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < Mutants; i++)
        {
            var (json, what) = mutants.Next();
            LevelDesign design;
            try
            {
                design = LevelDesignLoader.Parse(LevelDesign.PATH, Encoding.UTF8.GetBytes(json));
            }
            catch (LevelDesignException refused)
            {
                Assert.True(refused.Message.StartsWith(LevelDesign.PATH + ": field ", StringComparison.Ordinal), $"mutant {i} ({what}): {refused.Message}");
                Assert.DoesNotContain('\n', refused.Message);
                continue;
            }

            var errors = Play(design);
            Assert.True(errors.Count == 0, $"mutant {i} ({what}) passed the check but logged during play: {string.Join(" | ", errors.Take(3))}");
            played++;
        }

        output.WriteLine($"{played} of {Mutants} mutants passed the check and played ten minutes each; {clock.Elapsed.TotalSeconds:F1} s in all");
        Assert.InRange(played, 1, Mutants - 1);
    }

    /// <summary>Ten minutes of the full stage under <paramref name="design"/>; the error lines, and the warnings that tell of an exception.</summary>
    private static List<string> Play(LevelDesign design)
    {
        var level = Log.MinimumLevel;
        Log.MinimumLevel = LogLevel.Warning;
        try
        {
            using var world = new ShellWorld(services => services.Register<IAdMediation>(new HouseAds(BuildSettings.Default)).Register(design));
            var play = new ScriptedPlay(() => world.Host);
            world.Launch(beforeScenes: host => FullStage.Store(host.Runtime.Prefs));
            world.StepIntoGame();
            play.Frames(TenMinutes, () => { });
            return
            [
                .. world.Host.Logs.Messages(LogLevel.Error),
                .. world.Host.Logs.Messages(LogLevel.Warning).Where(line => line.Contains("Exception", StringComparison.Ordinal)),
            ];
        }
        finally
        {
            Log.MinimumLevel = level;
        }
    }
}
