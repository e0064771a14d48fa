/*
 * Checks that R3 timers run on the engine's scaled game time instead of the wall clock. The tests
 * subscribe an Observable.Timer, step the host in frames of a sixtieth of a second, and look at
 * what fired.
 */
using Quarry.Engine.Tests.Support;
using R3;

namespace Quarry.Engine.Tests.Reactive;

public sealed class GameTimeProviderTests : EngineTest
{
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    public void A_one_shot_timer_fires_once_after_its_game_time(float timeScale, int expectedFrame)
    {
        Host.Runtime.Time.TimeScale = timeScale;
        var fired = new List<int>();
        var start = Host.Runtime.Time.FrameCount;
        using var subscription = Observable.Timer(TimeSpan.FromSeconds(0.5)).Subscribe(_ => fired.Add(Host.Runtime.Time.FrameCount - start));

        // Half a second is 30 frames, or 15 at double speed; stepping three times that far would
        // expose a second firing.
        Host.Step(expectedFrame * 3);

        Assert.Equal([expectedFrame], fired);
        Assert.Equal(0, Host.Runtime.TimeProvider.ActiveTimerCount);
    }

    [Fact]
    public void A_disposed_timer_never_fires_and_a_paused_clock_holds_it()
    {
        var fired = 0;
        var cancelled = Observable.Timer(TimeSpan.FromSeconds(0.1)).Subscribe(_ => fired++);
        cancelled.Dispose();
        Host.Runtime.Time.TimeScale = 0;
        // Adds 10 where the cancelled timer adds 1, so the total tells which of them fired.
        using var held = Observable.Timer(TimeSpan.FromSeconds(0.1)).Subscribe(_ => fired += 10);
        Host.Step(60);
        Assert.Equal(0, fired);
        Host.Runtime.Time.TimeScale = 1;
        // 0.1 s is six frames, so seven leave one to spare for rounding.
        Host.Step(7);
        Assert.Equal(10, fired);
    }

    [Fact]
    public void Timer_callbacks_run_on_the_main_thread_inside_the_frame()
    {
        var onMain = false;
        using var subscription = Observable.Timer(TimeSpan.FromSeconds(0.05)).Subscribe(_ => onMain = Host.Runtime.IsMainThread);
        Host.Step(5);
        Assert.True(onMain);
    }
}
