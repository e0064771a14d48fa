/*
 * Checks how services are registered, looked up and disposed, and how the wall clock is supplied
 * as one of them. Most tests pass a ConfigureServices callback to a headless host and then read
 * the result through the host's runtime or through the static Services and WallClock classes.
 * Because that static access follows the running host, the class belongs to the Engine collection,
 * whose tests do not run in parallel with each other.
 */
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Engine.Services;

namespace Quarry.Engine.Tests.Services;

[Collection("Engine")]
public sealed class ServiceRegistryTests
{
    private interface IGreeter
    {
        string Greet();
    }

    [Fact]
    public void AServiceTheHostRegistersIsWhatGameCodeGets()
    {
        var greeter = new Greeter("hello");
        using var host = new HeadlessHost(new SceneCatalog(), new HeadlessHostOptions { ConfigureServices = s => s.Register<IGreeter>(greeter) });

        Assert.Same(greeter, Engine.Services.Services.Get<IGreeter>());
        Assert.True(host.Runtime.Services.Has<IGreeter>());
    }

    [Fact]
    public void ServicesHoldingResourcesAreDisposedOnceWithTheirRuntimeAndAFailingOneDoesNotStopTheRest()
    {
        var file = new Resource();
        var broken = new Resource { Fails = true };
        // The broken service comes first and the file is registered under two types, so the test
        // covers both going on after an exception and disposing a shared instance once. No using
        // here, since the disposal is what is tested.
        var host = new HeadlessHost(new SceneCatalog(), new HeadlessHostOptions
        {
            ConfigureServices = s => s.Register<IResource>(broken).Register<IGreeter>(new Greeter("hi")).Register(file).Register<IDisposable>(file),
        });
        Assert.Equal(0, file.Disposals);

        host.Dispose();

        // Reaching this line also shows that the service's exception did not escape from the
        // host's Dispose.
        Assert.Equal(1, file.Disposals);
        Assert.Equal(1, broken.Disposals);
    }

    [Fact]
    public void AMissingServiceNamesTheInterface()
    {
        using var host = new HeadlessHost(new SceneCatalog());

        var error = Assert.Throws<InvalidOperationException>(() => host.Runtime.Services.Get<IGreeter>());

        Assert.Contains(nameof(IGreeter), error.Message);
        // TryGet reports the same absence without throwing.
        Assert.False(Engine.Services.Services.TryGet<IGreeter>(out _));
    }

    [Fact]
    public void ADefaultDoesNotReplaceWhatWasRegistered()
    {
        var first = new Greeter("first");
        var registry = new ServiceRegistry().Register<IGreeter>(first).RegisterDefault<IGreeter>(new Greeter("second"));

        Assert.Same(first, registry.Get<IGreeter>());
    }

    [Fact]
    public void TheHeadlessWallClockStartsWhereSetAndRunsOnWithUnscaledGameTime()
    {
        using var host = new HeadlessHost(new SceneCatalog());
        host.WallClock.Set(new DateTime(2026, 3, 1, 23, 59, 0, DateTimeKind.Utc));
        host.Runtime.Time.TimeScale = 0;

        // 5400 frames of 1/60 s are 90 s, which takes 23:59:00 past midnight to 00:00:30 on the
        // next day, even with the time scale at 0. The 50 ms below allow for rounding summed over
        // the frames.
        host.Step(60 * 90);

        Assert.Equal(new DateTime(2026, 3, 2, 0, 0, 30, DateTimeKind.Utc), WallClock.UtcNow, TimeSpan.FromMilliseconds(50));
        Assert.Equal(WallClock.UtcNow + TimeSpan.FromHours(9), WallClock.LocalNow, TimeSpan.FromMilliseconds(1));
        Assert.Equal(DateTimeKind.Local, WallClock.LocalNow.Kind);
    }

    [Fact]
    public void ARegisteredWallClockReplacesTheHostsOwn()
    {
        var fixedClock = new ManualWallClock(new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc), TimeSpan.Zero);
        using var host = new HeadlessHost(new SceneCatalog(), new HeadlessHostOptions { ConfigureServices = s => s.Register<IWallClock>(fixedClock) });

        // Ten seconds of frames leave the registered clock where it was, so the host does not
        // advance it and the comparison can be exact.
        host.Step(600);

        Assert.Equal(new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc), WallClock.UtcNow);
    }

    private sealed class Greeter(string text) : IGreeter
    {
        public string Greet() => text;
    }

    /// <summary>
    /// Gives the broken resource a key of its own beside the file, which has the same class.
    /// </summary>
    private interface IResource;

    private sealed class Resource : IResource, IDisposable
    {
        public bool Fails { get; init; }

        public int Disposals { get; private set; }

        public void Dispose()
        {
            // Counted before the throw, so a failing disposal is seen as well.
            Disposals++;
            if (Fails)
            {
                throw new IOException("the disk went away");
            }
        }
    }
}
