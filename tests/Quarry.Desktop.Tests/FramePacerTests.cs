/*
 * Drives `FramePacer` with a hand-moved clock, so the timing checks are exact and take no real
 * time. Each test adds a frame's work to the clock, lets `Wait` or `EndFrame` sleep through the
 * fake, and then reads the step from `NextDelta` or the clock itself. The first wait of a new
 * pacer returns without sleeping, so tests spend one before they measure. At 60 frames a second a
 * slot is about 16.7 ms.
 */
using Quarry.Desktop.Hosting;

namespace Quarry.Desktop.Tests;

public sealed class FramePacerTests
{
    /// <summary>A clock the pacer's sleeps move, each overshooting as a real sleep does: by <paramref name="early"/> seconds in the first <paramref name="earlySleeps"/> sleeps, then by <paramref name="late"/>.</summary>
    private sealed class FakeClock(double early, int earlySleeps = 0, double late = 0)
    {
        private int _sleeps;

        public double Now { get; set; } = 10;

        /// <summary>
        /// With `earlySleeps` at 40, sleeps 1 to 40 overshoot by `early` and the 41st onward by
        /// `late`; the counter goes up on every call.
        /// </summary>
        public void Sleep(double seconds) => Now += seconds + (_sleeps++ < earlySleeps ? early : late);
    }

    [Theory]
    [InlineData(0.0, 0, 0.0)]
    [InlineData(0.0009, 40, 0.0001)]
    [InlineData(0.0001, 40, 0.0009)]
    public void HalfASecondOfGameTimeIsThirtyFramesAt60HoweverTheWaitsOvershoot(double early, int earlySleeps, double late)
    {
        var clock = new FakeClock(early, earlySleeps, late);
        var pacer = new FramePacer(() => clock.Now, clock.Sleep);
        pacer.Start();
        pacer.NextDelta();
        clock.Now += 0.004; // the first frame's own work; it is not waited for
        pacer.Wait(60, () => { });
        pacer.NextDelta();
        clock.Now += 0.004; // the frame the half second starts in
        pacer.Wait(60, () => { });
        pacer.NextDelta();

        var gameTime = 0.0;
        var frames = 0;
        // Thirty steps of 1/60 s reach the half second. Steps that came out slightly short would
        // need a 31st frame, and clearly long ones would stop at 29.
        while (gameTime < 0.5f)
        {
            clock.Now += 0.004;
            pacer.Wait(60, () => { });
            gameTime += pacer.NextDelta();
            frames++;
        }

        Assert.Equal(30, frames);
    }

    [Fact]
    public void ALateFrameStepsTheClockByTheTimeItReallyTookAndTheNextOnesDoNotHurry()
    {
        var clock = new FakeClock(0.0003);
        var pacer = new FramePacer(() => clock.Now, clock.Sleep);
        pacer.Start();
        pacer.NextDelta();
        pacer.Wait(60, () => { }); // the first frame is not waited for
        pacer.NextDelta();
        clock.Now += 0.002;
        pacer.Wait(60, () => { });
        Assert.Equal(1f / 60, pacer.NextDelta(), 1e-6f);

        clock.Now += 0.05; // a frame three times as long as its slot
        pacer.Wait(60, () => { });
        Assert.Equal(0.05f, pacer.NextDelta(), 1e-6f);

        // The next frame works for 2 ms and must still last a full slot. A pacer catching up on
        // the lost time would end it sooner.
        var before = clock.Now;
        clock.Now += 0.002;
        pacer.Wait(60, () => { });
        Assert.Equal(1f / 60, pacer.NextDelta(), 1e-6f);
        Assert.InRange(clock.Now - before, 1.0 / 60, (1.0 / 60) + 0.001);
    }

    [Fact]
    public void TheWaitPollsTheDevicesBetweenShortSleeps()
    {
        var clock = new FakeClock(0);
        var sleeps = new List<double>();
        var polls = 0;
        var pacer = new FramePacer(() => clock.Now, s => { sleeps.Add(s); clock.Sleep(s); });
        pacer.Wait(60, () => polls++);
        pacer.Wait(60, () => polls++);

        Assert.Equal(sleeps.Count, polls);
        // Sixteen sleeps in a 16.7 ms slot keep the average sleep near a millisecond, so input
        // isn't left unread for long.
        Assert.True(sleeps.Count >= 16, $"{sleeps.Count} sleeps");
        Assert.All(sleeps, s => Assert.InRange(s, 0, FramePacer.PollInterval));
    }

    [Fact]
    public void AHurriedFrameStartsAtOnceAndTheFramesAfterItArePacedFromThere()
    {
        var clock = new FakeClock(0);
        var pacer = new FramePacer(() => clock.Now, clock.Sleep);
        pacer.Start();
        pacer.NextDelta();
        pacer.EndFrame(60, hurry: false, () => { });
        pacer.NextDelta();

        clock.Now += 0.003; // a frame that queued a scene change
        var end = clock.Now;
        // The poll callback throws, so a wait that polls even once fails the test.
        pacer.EndFrame(60, hurry: true, () => throw new InvalidOperationException("a hurried frame does not wait"));
        Assert.Equal(end, clock.Now);
        Assert.Equal(0.003f, pacer.NextDelta(), 1e-6f);

        clock.Now += 0.005; // the changed scene's frame
        pacer.EndFrame(60, hurry: false, () => { });
        // The slot is counted from the end of the hurried frame: after 5 ms of work about 11.7 ms
        // are slept.
        Assert.Equal(end + (1.0 / 60), clock.Now, 1e-9);
        Assert.Equal(1f / 60, pacer.NextDelta(), 1e-6f);
    }

    [Fact]
    public void OnlyAFewFramesInARowAreHurriedThenOneWaitsForItsSlot()
    {
        var clock = new FakeClock(0);
        var pacer = new FramePacer(() => clock.Now, clock.Sleep);
        pacer.Start();
        pacer.EndFrame(60, hurry: false, () => { });
        var waits = new List<bool>();
        for (var i = 0; i < (2 * FramePacer.MaxHurriedInARow) + 2; i++)
        {
            // One millisecond of work is far below a slot, so a frame that is paced has to move
            // the clock further.
            clock.Now += 0.001;
            var before = clock.Now;
            pacer.EndFrame(60, hurry: true, () => { });
            waits.Add(clock.Now > before);
        }

        // Were the limit 2, the six frames would give false, false, true, false, false, true: the
        // waited frame starts the count again.
        bool[] oneRound = [.. Enumerable.Repeat(false, FramePacer.MaxHurriedInARow), true];
        Assert.Equal([.. oneRound, .. oneRound], waits);
    }
}
