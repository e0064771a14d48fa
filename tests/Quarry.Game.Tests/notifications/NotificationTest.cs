using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Platform.Notifications;

namespace Quarry.Game.Tests.Notifications;

/// <summary>A headless world with the common hub and the recording notification service.</summary>
[Collection("Engine")]
public abstract class NotificationTest : IDisposable
{
    protected NotificationTest()
    {
        Host = new HeadlessHost(
            new SceneCatalog().Add("Test", _ => { }),
            new HeadlessHostOptions { ConfigureServices = services => services.Register<ILocalNotifications>(Notifications) });
        Host.LoadScene("Test");
        Common = new GameObject("Common").AddComponent<OrvCommon>();
    }

    protected HeadlessHost Host { get; }

    protected RecordingLocalNotifications Notifications { get; } = new();

    protected OrvCommon Common { get; }

    protected IReadOnlyList<LocalNotification> Scheduled => Notifications.Book.Notifications;

    /// <summary>
    /// Hours from the host's wall clock now to each scheduled notification, in order, to the nearest
    /// thousandth: scheduling may have happened a frame or two before the clock is read.
    /// </summary>
    protected double[] ScheduledHours => [.. Scheduled.Select(n => Math.Round((n.FireTime - Host.WallClock.UtcNow).TotalHours, 3))];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Marks the hub's start-up as finished, as its own start-up does once the start time has arrived.</summary>
    protected void FinishStartUp() =>
        typeof(OrvCommon).GetProperty(nameof(OrvCommon.Initialized))!.SetValue(Common, true);
}
