using System.Numerics;
using Quarry.Engine.Core;
using Quarry.Engine.Hosting;
using Quarry.Engine.Logging;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.World;

/// <summary>A headless world with play running and the shipped tuning: characters, stocks and work points built the way the stage builds them.</summary>
public abstract class WorldFixture : WorldTest
{
    /// <param name="options">The host's options (services, frame step); none: the defaults.</param>
    protected WorldFixture(HeadlessHostOptions? options = null)
        : base(options)
    {
        InGame.IsPlaying = true;
        GameManager.IsAcceptInGameTouch = true;
    }

    protected static InGameSetting Setting => LevelDesign.Entity.InGameSetting;

    protected static ItemInfo Entry(ItemType type) => ItemInfos.Last(type)!;

    /// <summary>
    /// A character tagged "Player" standing at <paramref name="position"/>, its stack of kind <paramref name="type"/> holding
    /// <paramref name="items"/> of <paramref name="itemType"/> (given after one frame, once the stack has its first frame).
    /// </summary>
    protected MainWorker Character(Vector3 position, int capacity = 5, ItemType type = ItemType.Any, int items = 0, ItemType itemType = ItemType.Stone, string tag = WorldTags.PLAYER)
    {
        var worker = CharacterBuilder.Build<MainWorker>("Character", tag, null, position, CharacterLook.Worker, capacity, type);
        if (items > 0)
        {
            Host.Step();
        }

        for (var i = 0; i < items; i++)
        {
            Assert.True(worker.ObtainItem(Entry(itemType)));
        }

        return worker;
    }

    protected static ItemStock Stock(int capacity, ItemType type, Vector3 position = default)
    {
        var owner = new GameObject("Stock Owner");
        owner.Transform.Position = position;
        return WorkPointBuilder.Stock(owner, Vector3.Zero, capacity, type);
    }

    protected static void Fill(ItemStock stock, int count)
    {
        for (var i = 0; i < count; i++)
        {
            stock.AddItem();
        }
    }

    /// <summary>
    /// Steps one frame in whose update phase <paramref name="call"/> runs, inside a component's moment as the
    /// game's own calls do, so the continuations of what it awaits resume in the frame loop.
    /// </summary>
    protected void InFrame(Action call)
    {
        new GameObject("Frame Call").AddComponent<FrameCall>().Call = call;
        Host.Step();
    }

    /// <summary>An error line holding <paramref name="text"/> (a component's "Type." prefix, a frame of its stack) was logged.</summary>
    protected bool ErrorLogged(string text) => Host.Logs.Messages(LogLevel.Error).Any(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Steps the frames that cover <paramref name="seconds"/> of game time.</summary>
    protected void Wait(float seconds) => Host.StepSeconds(seconds);

    private sealed class FrameCall : Quarry.Engine.Core.Behaviour
    {
        public Action? Call { get; set; }

        protected override void Update()
        {
            Call?.Invoke();
            Call = null;
            Destroy(GameObject);
        }
    }
}
