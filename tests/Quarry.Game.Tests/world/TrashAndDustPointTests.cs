/*
 * Checks the trash point, which takes one dust item per visit, and the dust point, which stores
 * dust up to a limit and hands it to characters. Tests move a character on and off a pad at the
 * origin by setting its position, then step a frame so that the point notices the change.
 */
using System.Numerics;

namespace Quarry.Game.Tests.World;

public sealed class TrashAndDustPointTests : WorldFixture
{
    /// <summary>
    /// Lies well beyond the pads, which are built at the origin with a size of 2, so moving a
    /// character here ends its visit.
    /// </summary>
    private static readonly Vector3 s_outside = new(10, 0, 10);

    [Fact]
    public void EachVisitToTheTrashThrowsAwayOneDustItem()
    {
        var trash = WorkPointBuilder.TrashPoint(null, Vector3.Zero, new Vector2(2));
        var worker = Character(s_outside, items: 2, itemType: ItemType.Dust);
        Host.Step();

        worker.Transform.Position = Vector3.Zero;
        Host.Step();
        Assert.Equal(1, worker.ItemStock.StackNum);
        Assert.Same(worker, trash.GetUsedWorker());
        Assert.True(WorkIndicator.IsShownInUse(trash.GameObject));
        Assert.Contains("Dusted", Host.Logs.Messages(Quarry.Engine.Logging.LogLevel.Debug));
        // Staying on the pad for another second must not throw away the second item. The character
        // has to leave, which clears the used worker, and come back.
        Wait(1f);
        Assert.Equal(1, worker.ItemStock.StackNum);

        worker.Transform.Position = s_outside;
        Host.Step();
        Assert.Null(trash.GetUsedWorker());
        worker.Transform.Position = Vector3.Zero;
        Host.Step();
        Assert.Equal(0, worker.ItemStock.StackNum);
        Assert.False(worker.IsHoldItem);
    }

    [Fact]
    public void TheTrashKeepsAnythingButDust()
    {
        WorkPointBuilder.TrashPoint(null, Vector3.Zero, new Vector2(2));
        var worker = Character(s_outside, items: 2);
        Host.Step();
        worker.Transform.Position = Vector3.Zero;
        Host.Step();
        Assert.Equal(2, worker.ItemStock.StackNum);
    }

    [Fact]
    public void TheDustPointStacksDustUntilFullAndHandsItToCharacters()
    {
        var dust = WorkPointBuilder.DustPoint(null, Vector3.Zero, new Vector2(2), 2);
        Host.Step();

        // The capacity given to the builder is 2, so the third call is refused with false and the
        // stock stays at 2.
        Assert.True(dust.ReceiveDust());
        Assert.True(dust.ReceiveDust());
        Assert.True(dust.IsCapOver());
        Assert.False(dust.ReceiveDust());
        Assert.Equal(2, dust._itemSpace.ItemStock.StackNum);
        Assert.Equal(ItemType.Dust, dust._itemSpace.ItemStock.ItemInfo!.Type);

        var worker = Character(Vector3.Zero);
        Wait(1f);
        Assert.Equal(2, worker.ItemStock.StackNum);
        Assert.Equal(ItemType.Dust, worker.HoldItemInfo()!.Type);
    }
}
