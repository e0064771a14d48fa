/*
 * Checks how a storage pulls stones from a character that walks onto its pad, the reverse of an
 * item space. Items leave the character one at a time, about three a second, and each spends a
 * moment between the two stocks before it is kept or handed back. The constructor builds a storage
 * with room for three at the origin; tests that need a longer run build a larger one at x = -20,
 * clear of the first. A take-over ends when the storage is full, when the sender is empty, on an
 * error, or when a player or worker walks off.
 */
using System.Numerics;

namespace Quarry.Game.Tests.World;

/// <summary>A smash-like intake: a storage that takes stones from whoever walks in.</summary>
public sealed class ItemStorageTests : WorldFixture
{
    private static readonly Vector3 s_outside = new(10, 0, 10);

    private readonly ItemStorage _storage;

    public ItemStorageTests()
    {
        _storage = WorkPointBuilder.ItemStorage("SmashStorage", null, Vector3.Zero, new Vector2(2), 3, ItemType.Stone);
        // Gives the new stock its first frame, on which it takes the entry for stones; tests may
        // fill it from then on.
        Host.Step();
    }

    [Fact]
    public void ItTakesItemsUntilFullAndTheRestStaysWithTheCharacter()
    {
        var worker = Character(s_outside, items: 5);
        Host.Step();
        worker.Transform.Position = Vector3.Zero;

        Wait(2f);

        Assert.Equal(3, _storage.ItemStock.StackNum);
        Assert.Equal(3, _storage.ItemStock.ModelCount);
        // Five stones meet room for three, and two seconds are ample at three a second, so the two
        // left over show a full storage and not a lack of time.
        Assert.Equal(2, worker.ItemStock.StackNum);
        Assert.False(_storage.IsReceiving);
    }

    [Fact]
    public void AnItemItRefusesGoesBackToTheCharacter()
    {
        Fill(_storage.ItemStock, 1);
        var worker = Character(s_outside, items: 3);
        Host.Step();
        worker.Transform.Position = Vector3.Zero;
        Host.Step();
        Assert.Equal(2, worker.ItemStock.StackNum);

        // One stone is on its way. Filling the last two places makes the storage refuse it, so the
        // character goes from two back to three and no stone is lost.
        Fill(_storage.ItemStock, 2);
        Host.Step();

        Assert.Equal(3, _storage.ItemStock.StackNum);
        Assert.Equal(3, worker.ItemStock.StackNum);
        Assert.Equal(3, worker.ItemStock.ModelCount);
        Assert.Same(Entry(ItemType.Stone), worker.HoldItemInfo());
    }

    [Fact]
    public void TheLastItemTakenLeavesTheCharacterEmptyHanded()
    {
        var worker = Character(s_outside, items: 1);
        Host.Step();
        worker.Transform.Position = Vector3.Zero;
        Wait(0.5f);
        Assert.False(worker.IsHoldItem);
        // Empty-handed does not mean a null entry: the character falls back to the neutral entry
        // at the head of the list.
        Assert.Same(Setting.ItemInfos[0], worker.HoldItemInfo());
        Assert.Same(Entry(ItemType.Stone), _storage.PopOnStack());
        Assert.Null(_storage.PopOnStack());
    }

    [Fact]
    public void ANewTakeOverEndsTheOneStillPacing()
    {
        var storage = WorkPointBuilder.ItemStorage("BigStorage", null, new Vector3(-20, 0, 0), new Vector2(2), 30, ItemType.Stone);
        var worker = Character(s_outside, capacity: 20, items: 20);
        Host.Step();
        worker.Transform.Position = storage.Transform.Position;
        Host.Step(2);
        worker.Transform.Position = s_outside;
        Host.Step();
        // Returns while the first take-over is still waiting for its next item. Two running
        // together would bring about nine stones in 1.5 s, not the four to six expected. Twenty
        // stones against room for thirty make sure that neither side runs out.
        worker.Transform.Position = storage.Transform.Position;
        Host.Step();
        var before = storage.ItemStock.StackNum;

        Wait(1.5f);

        Assert.InRange(storage.ItemStock.StackNum - before, 4, 6);
    }

    [Theory]
    [InlineData("the sender")]
    [InlineData("a worker passing by")]
    [InlineData("a player passing by")]
    public void AnyPlayerOrWorkerWalkingOffEndsTheTakeOver(string leaving)
    {
        var storage = WorkPointBuilder.ItemStorage("BigStorage", null, new Vector3(-20, 0, 0), new Vector2(2), 30, ItemType.Stone);
        var passer = Character(s_outside, tag: leaving == "a player passing by" ? WorldTags.PLAYER : WorldTags.WORKER);
        var sender = Character(s_outside, capacity: 20, items: 20);
        Host.Step();
        // The passer-by enters first and carries nothing, so the take-over under test belongs to
        // the sender. In two of the cases it is the passer who leaves, and that must stop the flow
        // although the sender stays.
        passer.Transform.Position = storage.Transform.Position;
        Host.Step();
        sender.Transform.Position = storage.Transform.Position;
        Host.Step();
        Wait(1.5f);
        Assert.True(storage.IsReceiving);

        (leaving == "the sender" ? sender : passer).Transform.Position = s_outside;
        Host.Step(2);
        // Counted two frames after the departure, so a stone already on its way has settled and
        // any later change would mean that the flow went on.
        var kept = storage.ItemStock.StackNum;
        Wait(1f);

        Assert.False(storage.IsReceiving);
        Assert.Equal(kept, storage.ItemStock.StackNum);
        Assert.InRange(kept, 5, 7);
    }

    [Fact]
    public void ACustomerLeavingDoesNotEndTheTakeOver()
    {
        var storage = WorkPointBuilder.ItemStorage("BigStorage", null, new Vector3(-20, 0, 0), new Vector2(2), 30, ItemType.Stone);
        var customer = Character(s_outside, tag: WorldTags.CUSTOMER);
        var sender = Character(s_outside, capacity: 20, items: 20);
        Host.Step();
        customer.Transform.Position = storage.Transform.Position;
        sender.Transform.Position = storage.Transform.Position;
        Host.Step();
        // The customer leaves just as the take-over begins. The flow goes on, since only the
        // player and worker tags end it, and the count after 1.5 s is that of an undisturbed run.
        customer.Transform.Position = s_outside;
        Host.Step();

        Wait(1.5f);
        Assert.True(storage.IsReceiving);
        Assert.InRange(storage.ItemStock.StackNum, 5, 7);
    }

    [Fact]
    public void ATakeOverThatThrowsEndsAndTheNextOneTakesItemsAgain()
    {
        var storage = WorkPointBuilder.ItemStorage("BigStorage", null, new Vector3(-20, 0, 0), new Vector2(2), 30, ItemType.Stone);
        var sender = Character(s_outside, capacity: 20, items: 20);
        Host.Step();
        sender.Transform.Position = storage.Transform.Position;
        Host.StepUntil(() => storage.ItemStock.StackNum == 1, 60, "the first stone");
        var stock = sender._itemStock;
        // The missing stock makes the running take-over throw at its next use. It is restored
        // below before the sender walks in again.
        sender._itemStock = null!;

        Host.StepUntil(() => ErrorLogged("ItemStorage."), 60, "the failed take-over is logged");
        Assert.False(storage.IsReceiving);

        sender._itemStock = stock;
        sender.Transform.Position = s_outside;
        Host.Step();
        sender.Transform.Position = storage.Transform.Position;
        Host.StepUntil(() => storage.ItemStock.StackNum == 3, 60, "the next take-over");
        Assert.True(storage.IsReceiving);
    }

    [Fact]
    public void AnEntryOfNoKindEndsTheTakeOverWithNothingKept()
    {
        var storage = WorkPointBuilder.ItemStorage("AnyStorage", null, new Vector3(-20, 0, 0), new Vector2(2), 30, ItemType.Any);
        var sender = Character(s_outside, capacity: 5);
        Host.Step();
        // Set after the step, because a stock takes its listed entry on its first frame. The blank
        // entry is popped once, from three to two, and the storage keeps nothing of it.
        sender.ItemStock.SetItemInfo(new ItemInfo());
        Fill(sender.ItemStock, 3);
        sender.Transform.Position = storage.Transform.Position;

        Host.StepUntil(() => sender.ItemStock.StackNum == 2, 30, "the entry is popped");
        Host.Step();

        Assert.False(storage.IsReceiving);
        Wait(1f);
        Assert.Equal(2, sender.ItemStock.StackNum);
        Assert.Equal(0, storage.ItemStock.StackNum);
    }
}
