using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Platform.Analytics;
using Quarry.Platform.Vibration;

namespace Quarry.Game.Tests.World;

/// <summary>
/// A world for money piles and upgrade areas: a recording vibrator and analytics SDK, the wallet (renewed with every host),
/// and a player that walks in and out of trigger volumes.
/// </summary>
public abstract class EconomyWorld : WorldFixture
{
    protected EconomyWorld(float frameDelta = 1f / 60f)
        : this(new RecordingVibrator(), new HeadlessAnalyticsSdk(), frameDelta)
    {
    }

    private EconomyWorld(RecordingVibrator vibrator, HeadlessAnalyticsSdk analytics, float frameDelta)
        : base(new HeadlessHostOptions
        {
            FrameDelta = frameDelta,
            ConfigureServices = services => services.Register<IVibrator>(vibrator).Register<IAnalyticsSdk>(analytics),
        })
    {
        Vibrator = vibrator;
        Analytics = analytics;
        Player = Character(Away);
    }

    /// <summary>A place far from everything the tests build.</summary>
    protected static Vector3 Away => new(50f, 0f, 50f);

    protected RecordingVibrator Vibrator { get; }

    protected HeadlessAnalyticsSdk Analytics { get; }

    /// <summary>The upgrade events sent so far, as (id, level).</summary>
    protected IReadOnlyList<(string Id, string Level)> Enhancements =>
    [
        .. Analytics.Events.Where(e => e.Name == "ALLEvent_1100_Enhance")
            .Select(e => (e.Parameters[0].ToString(), e.Parameters[1].ToString())),
    ];

    protected MainWorker Player { get; }

    protected static int Coins => InGame.ObtainedCoins;

    /// <summary>Gives the player <paramref name="coins"/> to spend.</summary>
    protected static void GiveCoins(int coins) => InGame.AddCoin(coins);

    /// <summary>The player steps onto <paramref name="position"/>; the trigger sees it in the next frame.</summary>
    protected void WalkTo(Vector3 position)
    {
        Player.Transform.Position = position;
        Host.Step();
    }

    protected void WalkAway() => WalkTo(Away);

    protected static GameObject Room(string name) => new(name);
}
