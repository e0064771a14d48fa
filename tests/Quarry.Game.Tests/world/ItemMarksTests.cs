namespace Quarry.Game.Tests.World;

/// <summary>The marks on what the world builds: each item of a stock names its kind, a mineral is marked as one, an automatic worker as a computer-controlled one.</summary>
public sealed class ItemMarksTests : WorldFixture
{
    [Theory]
    [InlineData(ItemType.Stone)]
    [InlineData(ItemType.Mineral)]
    [InlineData(ItemType.Money)]
    [InlineData(ItemType.Dust)]
    [InlineData(ItemType.Box)]
    public void Every_item_in_a_stock_names_its_kind(ItemType type)
    {
        var stock = Stock(3, type);
        Host.Step();
        Fill(stock, 2);
        Host.Step();

        var items = Enumerable.Range(0, stock.Transform.ChildCount).Select(i => stock.Transform.GetChild(i).GameObject.GetComponent<Item>()).ToList();

        Assert.Equal(2, items.Count);
        Assert.All(items, item => Assert.Equal(type, item!.Type));
        Assert.All(items, item => Assert.Equal(type == ItemType.Stone, item is ItemStone));
        Assert.All(items, item => Assert.Equal(type == ItemType.Mineral, item!.GetComponent<Mineral>() is not null));
    }

    [Fact]
    public void An_automatic_worker_is_marked_as_a_computer_controlled_worker()
    {
        var worker = AutoWorkerBuilder.Build(null, default);

        Assert.NotNull(worker.GetComponent<NPCWorker>());
        Assert.NotNull(worker.GetComponent<WorkerEventFlow>());
    }
}
