/*
 * Checks the rules by which a character's stack takes, refuses, pops and trashes items. Characters
 * come from the fixture, and most tests step one frame first, because the stack is ready only
 * after its first frame. Each then adds items through ObtainItem and compares return value, count
 * and held entry. An empty stack of kind Any is recognised by the neutral entry, the first in the
 * settings.
 */
using System.Numerics;

namespace Quarry.Game.Tests.World;

public sealed class WorkerTests : WorldFixture
{
    [Fact]
    public void AnEmptyAnyStackTakesOnTheFirstItemsEntryAndHoldsIt()
    {
        var worker = Character(Vector3.Zero);
        Host.Step();
        // The neutral entry before anything is held; the first item replaces it with its own.
        Assert.Same(Setting.ItemInfos[0], worker.HoldItemInfo());

        Assert.True(worker.ObtainItem(Entry(ItemType.Stone)));

        Assert.Same(Entry(ItemType.Stone), worker.HoldItemInfo());
        Assert.True(worker.IsHoldItem);
        Assert.Equal(1, worker.ItemStock.ModelCount);
    }

    [Fact]
    public void ObtainItemOnAFullStackReturnsFalseAndChangesNothing()
    {
        var worker = Character(Vector3.Zero, capacity: 2);
        Host.Step();
        worker.ObtainItem(Entry(ItemType.Stone));
        worker.ObtainItem(Entry(ItemType.Stone));

        Assert.False(worker.ObtainItem(Entry(ItemType.Stone)));
        // The count and the number of models are checked separately, so a refused item can leave
        // neither an extra count nor an extra model.
        Assert.Equal(2, worker.ItemStock.StackNum);
        Assert.Equal(2, worker.ItemStock.ModelCount);
    }

    [Fact]
    public void ATypedStackHoldingItsKindRefusesAnother()
    {
        // The stack is fixed to Stone from the start, and with one of five places used, it is the
        // kind and not the room that causes the refusal.
        var worker = Character(Vector3.Zero, type: ItemType.Stone);
        Host.Step();
        worker.ObtainItem(Entry(ItemType.Stone));
        Assert.False(worker.ObtainItem(Entry(ItemType.Mineral)));
        Assert.Equal(1, worker.ItemStock.StackNum);
    }

    [Fact]
    public void PoppingTheLastItemResetsTheStackToTheNeutralEntry()
    {
        var worker = Character(Vector3.Zero);
        Host.Step();
        worker.ObtainItem(Entry(ItemType.Mineral));

        // Asking for a kind that is not on the stack returns null and removes nothing, which the
        // successful pop on the next line confirms.
        Assert.Null(worker.PopOnStack(ItemType.Stone, Entry(ItemType.Stone)));
        Assert.Same(Entry(ItemType.Mineral), worker.PopOnStack(ItemType.Mineral, Entry(ItemType.Mineral)));

        Assert.Same(Setting.ItemInfos[0], worker.HoldItemInfo());
        Assert.False(worker.IsHoldItem);
    }

    [Fact]
    public void TrashThrowsAwayOneDustItemAndResetsTheStackWhenItEmpties()
    {
        var worker = Character(Vector3.Zero);
        Host.Step();
        worker.ObtainItem(Entry(ItemType.Dust));
        worker.ObtainItem(Entry(ItemType.Dust));

        // Each call removes one item: 2 becomes 1 and the entry stays, then 1 becomes 0 and the
        // neutral entry returns.
        Assert.True(worker.Trash());
        Assert.Equal(1, worker.ItemStock.StackNum);
        Assert.True(worker.IsHoldItem);

        Assert.True(worker.Trash());
        Assert.Equal(0, worker.ItemStock.StackNum);
        Assert.Same(Setting.ItemInfos[0], worker.HoldItemInfo());
        Assert.False(worker.IsHoldItem);
    }

    [Fact]
    public void TrashRefusesAnythingButDust()
    {
        var worker = Character(Vector3.Zero);
        Host.Step();
        worker.ObtainItem(Entry(ItemType.Stone));
        Assert.False(worker.Trash());
        Assert.Equal(1, worker.ItemStock.StackNum);
    }

    [Fact]
    public void ACharacterCarriesItsStackOnChildTwo()
    {
        var worker = Character(Vector3.Zero);
        // Other code reaches the stack by child index, so the order in which the character's
        // children are built matters.
        Assert.Same(worker.ItemStock.GameObject, worker.Transform.GetChild(CharacterModels.STACK).GameObject);
    }
}
