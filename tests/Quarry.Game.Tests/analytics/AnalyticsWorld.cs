using OrvUL.Manager;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Engine.Scenes;
using Quarry.Platform.Analytics;

namespace Quarry.Game.Tests.Analytics;

/// <summary>
/// A headless run with a recording analytics SDK on a data folder that outlives it, so a test can quit and
/// launch again (on a later day, if it moves the clock).
/// </summary>
public sealed class AnalyticsWorld : IDisposable
{
    private readonly Func<IAnalyticsSdk>? _makeSdk;
    private IAnalyticsSdk? _sdk;

    /// <param name="makeSdk">The SDK each launch registers; none: a <see cref="HeadlessAnalyticsSdk"/>.</param>
    public AnalyticsWorld(Func<IAnalyticsSdk>? makeSdk = null)
    {
        _makeSdk = makeSdk;
        Folder = Directory.CreateTempSubdirectory("quarry-analytics-").FullName;
        Host = Launch(Quarry.Engine.Services.ManualWallClock.DefaultStartUtc);
    }

    public string Folder { get; }

    public HeadlessHost Host { get; private set; }

    /// <summary>The recording SDK of this launch (only when the world made it).</summary>
    public HeadlessAnalyticsSdk Sdk => (HeadlessAnalyticsSdk)_sdk!;

    public IReadOnlyList<string> EventNames => [.. Sdk.Events.Select(e => e.Name)];

    public IReadOnlyList<string> Warnings => Host.Logs.Messages(LogLevel.Warning);

    public IReadOnlyList<string> Errors => Host.Logs.Messages(LogLevel.Error);

    /// <summary>Quits (the store is saved) and launches again <paramref name="later"/> after this launch's clock.</summary>
    public void Relaunch(TimeSpan later = default)
    {
        var next = Host.WallClock.UtcNow + later;
        Quit();
        Host = Launch(next);
    }

    /// <summary>Adds the analytics manager and steps until its SDK is set up.</summary>
    public AnalyticsManager StartAnalytics()
    {
        var manager = new GameObject("AnalyticsManager").AddComponent<AnalyticsManager>();
        Host.StepUntil(() => AnalyticsManager.Initialized, 5, "Analytics initialisation");
        return manager;
    }

    /// <summary>The text saved on disk under <paramref name="key"/> once a background save under way has ended, or none.</summary>
    public string? OnDisk(string key)
    {
        Host.Runtime.Prefs.WaitForSave();
        return Quarry.Game.Tests.Support.StoreOnDisk.Text(Folder, key);
    }

    public void Dispose()
    {
        Quit();
        Directory.Delete(Folder, recursive: true);
    }

    private HeadlessHost Launch(DateTime utc)
    {
        _sdk = _makeSdk?.Invoke() ?? new HeadlessAnalyticsSdk();
        var sdk = _sdk;
        var host = new HeadlessHost(
            new SceneCatalog().Add("Test", _ => { }),
            new HeadlessHostOptions { DataDirectory = Folder, ConfigureServices = services => services.Register(sdk) });
        host.WallClock.Set(utc);
        host.LoadScene("Test");
        return host;
    }

    private void Quit()
    {
        Host.Dispose();
        (_sdk as IDisposable)?.Dispose();
    }
}
