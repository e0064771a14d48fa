using OrvUL.Manager;
using OrvUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Scenes;
using Quarry.Platform.Time;

namespace Quarry.Game.Tests.Time;

/// <summary>A headless world whose server time is scripted, with one object carrying the time components.</summary>
[Collection("Engine")]
public abstract class TimeTest : IDisposable
{
    protected TimeTest(float frameDelta = 1f / 60f)
    {
        Host = new HeadlessHost(
            new SceneCatalog().Add("Test", _ => { }),
            new HeadlessHostOptions { FrameDelta = frameDelta, ConfigureServices = s => s.Register<IServerTime>(ServerTime) });
        Host.LoadScene("Test");
        Root = new GameObject("Common");
    }

    protected HeadlessHost Host { get; }

    protected ScriptedServerTime ServerTime { get; } = new();

    protected GameObject Root { get; }

    protected NTP AddNtp() => Root.AddComponent<NTP>();

    /// <summary>A time manager that has had its first frame.</summary>
    protected TimeManager AddTimeManager()
    {
        var manager = Root.AddComponent<TimeManager>();
        Host.Step();
        return manager;
    }

    /// <summary>Puts the wall clock on a whole second, so round trips measured in whole seconds are exact.</summary>
    protected void SetWallClock(DateTime utc) => Host.WallClock.Set(utc);

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
