/*
 * Puts a player carrying two dust items on a built trash point twice and expects one item to go
 * per visit. Stepping off between the visits is what allows the second throw.
 */
using System.Numerics;
using Quarry.Engine.Logging;

namespace Quarry.Game.Tests.World;

/// <summary>The trash point as its builder makes it.</summary>
public sealed class TrashPointTests : PointWorldFixture
{
    [Fact]
    public void EachVisitThrowsAwayOneDustItemAndRegistersTheTrashAsADestination()
    {
        var trash = TrashPointBuilder.Build(null, new Vector3(0, 0, 0));
        var player = Character(new Vector3(0, 0, -6));
        Host.Step();
        player.ObtainItem(Entry(ItemType.Dust));
        player.ObtainItem(Entry(ItemType.Dust));

        player.Transform.Position = Vector3.Zero;
        Host.Step(3);
        Assert.Equal(1, player.ItemStock.StackNum);
        Assert.Contains("Dusted", Host.Logs.Messages(LogLevel.Debug));

        player.Transform.Position = new Vector3(0, 0, -6);
        Host.Step(2);
        player.Transform.Position = Vector3.Zero;
        Host.Step(2);
        Assert.False(player.IsStackedItem());
        // The trash must also be among the manager's task points, matched by its game object
        // because the list holds the points and not the trash itself.
        Assert.Contains(Manager.TaskPoints, p => p.GameObject == trash.GameObject);
    }
}
