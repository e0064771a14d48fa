/*
 * Checks how an arrow value becomes a coin ratio, how the arrow swings over time and how Break
 * ends the swing. The base class builds the screen and reads the arrow's angle.
 */
using UITemplate.Scripts.Reward.Roulette;

namespace Quarry.Game.Tests.Ui;

/// <summary>The roulette's zones and its swing.</summary>
public sealed class RatioRouletteTests : RewardScreenWorld
{
    /// <summary>
    /// The sign is ignored, and the ratio falls with the distance from the centre: 0.10 and -0.10
    /// both give 5, while -1 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(0.10f, 5f)]
    [InlineData(-0.10f, 5f)]
    [InlineData(0.16f, 4f)]
    [InlineData(0.30f, 4f)]
    [InlineData(0.47f, 3f)]
    [InlineData(-0.60f, 3f)]
    [InlineData(0.77f, 2f)]
    [InlineData(0.90f, 2f)]
    [InlineData(-1f, 2f)]
    public void Each_arrow_value_falls_in_its_zone(float value, float ratio) => Assert.Equal(ratio, RatioRoulette.ToRatio(value));

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_arrow_turns_thirty_degrees_times_the_sine_of_the_scaled_time(float speed)
    {
        var roulette = Screen._roulette!;
        Screen.GameObject.SetActive(true);
        roulette.Initialize(speed);
        roulette.Ignite(_ => { });

        // Samples fall at frames 1, 38, 75 and so on, and the step of 37 below must equal the
        // loop's increment. The first is read before any step, so Ignite itself has to count as
        // one frame.
        for (var frames = 1; frames <= 200; frames += 37)
        {
            var t = frames * Host.Options.FrameDelta * speed;
            Assert.Equal(30f * MathF.Sin(t), ArrowAngle, 0.05f);
            Assert.Equal(RatioRoulette.ToRatio(MathF.Sin(t)), roulette.NowArrowRatio);
            Host.Step(37);
        }
    }

    [Fact]
    public void Break_stops_the_swing_and_a_later_stop_reports_nothing()
    {
        var results = new List<float>();
        var roulette = Screen._roulette!;
        Screen.GameObject.SetActive(true);
        roulette.Ignite(results.Add);
        Host.Step(10);

        roulette.Break();
        // Read straight after Break, this angle must survive the click and ten more frames.
        var angle = ArrowAngle;
        ClickStop();
        Host.Step(10);

        Assert.Equal(angle, ArrowAngle);
        Assert.Empty(results);
    }
}
