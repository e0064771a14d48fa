/*
 * Checks the stack of items behind every point and character: the number held, the entry that
 * describes the kind, and the models placed as children. A stock has no entry until its first
 * frame, so the tests step the host once before they fill it. Adding raises the count and places a
 * model in the next slot, and popping returns the entry and destroys the top model. The pop is
 * also where a receiver's kind is checked. Count and model count agree unless the entry names an
 * unknown model.
 */
using System.Numerics;

namespace Quarry.Game.Tests.World;

public sealed class ItemStockTests : WorldFixture
{
    [Fact]
    public void OnItsFirstFrameAStockTakesTheLastEntryOfItsKindAndItsCapacityAsLevels()
    {
        var stones = Stock(4, ItemType.Stone);
        Assert.Null(stones.ItemInfo);
        Host.Step();
        Assert.Same(Entry(ItemType.Stone), stones.ItemInfo);
        // The tuning's list begins with the entry for Any, which puts Stone at index 1.
        Assert.Same(Setting.ItemInfos[1], stones.ItemInfo);
    }

    /// <summary>
    /// Thirty models in six columns come to five each, and seven are too many for one column, so a
    /// second is begun.
    /// </summary>
    [Theory]
    [InlineData(30, 6)]
    [InlineData(7, 2)]
    public void A_large_point_stock_stands_in_rows_of_short_columns_with_no_two_models_in_one_place(int items, int columns)
    {
        var stock = Stock(items, ItemType.Stone);
        Host.Step();
        Fill(stock, items);

        var places = Enumerable.Range(0, stock.ModelCount).Select(i => stock.Transform.GetChild(i).LocalPosition).ToArray();
        var step = Entry(ItemType.Stone).Offset.Y;
        Assert.Equal(items, places.Distinct().Count());
        // The lowest model lies at height 0, so the top of a full column is one step less than its
        // number of models. The small margin absorbs float rounding.
        Assert.All(places, place => Assert.InRange(place.Y, 0f, (WorkPointBuilder.STOCK_COLUMN_HEIGHT - 1) * step + 1e-4f));
        Assert.Equal(columns, places.Select(place => (place.X, place.Z)).Distinct().Count());
        Assert.InRange(places.Max(place => MathF.Abs(place.X)), 0f, ItemStock.COLUMN_SPACING + 1e-4f);
        Assert.Equal(Vector3.Zero, places[0]);
    }

    [Fact]
    public void ModelsFormAColumnWithTheEntrysSpacingAndLeaveFromTheTop()
    {
        var stock = Stock(5, ItemType.Mineral, new Vector3(2, 0, 3));
        Host.Step();
        Fill(stock, 3);

        var step = Entry(ItemType.Mineral).Offset.Y;
        Assert.Equal(3, stock.ModelCount);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(new Vector3(0, i * step, 0), stock.Transform.GetChild(i).LocalPosition);
        }

        // TopPosition is in world space, while the slots above are local: the third model at two
        // steps is added to the stock's own place at (2, 0, 3).
        Assert.Equal(new Vector3(2, 2 * step, 3), stock.TopPosition);
        // Fetched before the pop, because the model can no longer be looked up by its index once
        // it has been removed.
        var top = stock.Transform.GetChild(2).GameObject;
        Assert.Same(Entry(ItemType.Mineral), stock.PopOnStack(ItemType.Mineral, Entry(ItemType.Mineral), false));
        Assert.True(top.IsDestroyed);
        Assert.Equal(2, stock.StackNum);
    }

    [Fact]
    public void TwoRemovalsInOneFrameDestroyTwoDifferentModels()
    {
        var stock = Stock(5, ItemType.Stone);
        Host.Step();
        Fill(stock, 3);
        // All three are kept up front so that each can be asked whether it was destroyed. Both
        // pops fall in the same frame, so the second has to pass over the model already marked and
        // take the one below it.
        var models = Enumerable.Range(0, 3).Select(i => stock.Transform.GetChild(i).GameObject).ToArray();

        stock.PopOnStack(ItemType.Stone, stock.ItemInfo, false);
        stock.PopOnStack(ItemType.Stone, stock.ItemInfo, false);

        Assert.True(models[2].IsDestroyed);
        Assert.True(models[1].IsDestroyed);
        Assert.False(models[0].IsDestroyed);
        Host.Step();
        Assert.Equal(1, stock.Transform.ChildCount);
        Assert.Equal(1, stock.ModelCount);
    }

    [Fact]
    public void ARemovalThenAnAddInOneFrameLeavesNoGap()
    {
        var stock = Stock(5, ItemType.Stone);
        Host.Step();
        Fill(stock, 2);

        stock.PopOnStack(ItemType.Stone, stock.ItemInfo, false);
        // The new model has to take the slot just freed, at one step. If the removed model were
        // still counted, it would land at two steps and leave a hole beneath it.
        stock.AddItem();
        Host.Step();

        var step = Entry(ItemType.Stone).Offset.Y;
        Assert.Equal(2, stock.Transform.ChildCount);
        Assert.Equal([0f, step], Enumerable.Range(0, 2).Select(i => stock.Transform.GetChild(i).LocalPosition.Y));
    }

    [Fact]
    public void AnEmptiedStockKeepsItsEntry()
    {
        var stock = Stock(2, ItemType.Dust);
        Host.Step();
        Fill(stock, 1);
        stock.PopOnStack(ItemType.Dust, stock.ItemInfo, false);
        // Popping an empty stock gives null and does not throw, and the entry stays so that the
        // stock still knows its kind.
        Assert.Null(stock.PopOnStack(ItemType.Dust, stock.ItemInfo, false));
        Assert.Same(Entry(ItemType.Dust), stock.ItemInfo);
        Assert.False(stock.IsStackedItem());
    }

    /// <summary>
    /// A receiver of kind Any that holds the neutral entry is empty-handed and may take a stone,
    /// but a Stone receiver with that same entry may not. The last row has neither a fitting kind
    /// nor an entry and succeeds through the force flag alone.
    /// </summary>
    public static TheoryData<ItemType, ItemType?, bool, bool> Receivers => new()
    {
        // receiver kind, receiver's held entry (none: none), forced, expected to yield
        { ItemType.Stone, ItemType.Stone, false, true },
        { ItemType.Any, ItemType.Stone, false, true },
        { ItemType.Any, ItemType.Any, false, true },
        { ItemType.Stone, ItemType.Any, false, false },
        { ItemType.Any, ItemType.Mineral, false, false },
        { ItemType.Stone, null, false, false },
        { ItemType.Null, null, true, true },
    };

    [Theory]
    [MemberData(nameof(Receivers))]
    public void APopYieldsOnlyToAReceiverHoldingTheSameEntryOrTheNeutralOneUnlessForced(ItemType receiver, ItemType? held, bool forced, bool yields)
    {
        var stock = Stock(3, ItemType.Stone);
        Host.Step();
        Fill(stock, 2);
        // The list has no entry for Null, so an entry's index is one below its enum value: Stone,
        // 2, is found at index 1.
        var heldInfo = held is { } kind ? Setting.ItemInfos[(int)kind - 1] : null;

        var popped = stock.PopOnStack(receiver, heldInfo, forced);

        Assert.Equal(yields, popped is not null);
        Assert.Equal(yields ? 1 : 2, stock.StackNum);
    }

    /// <summary>
    /// The capacity is three. A typed stock that is empty still accepts a foreign kind, and it
    /// refuses one as soon as it holds an item; three stones refuse a fourth for lack of room.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Stone, 0, ItemType.Mineral, true)]
    [InlineData(ItemType.Stone, 1, ItemType.Mineral, false)]
    [InlineData(ItemType.Stone, 1, ItemType.Stone, true)]
    [InlineData(ItemType.Stone, 3, ItemType.Stone, false)]
    [InlineData(ItemType.Any, 1, ItemType.Mineral, true)]
    public void IsEnableStackRefusesAFullStockAndForeignKindsOnAFilledTypedStock(ItemType own, int held, ItemType offered, bool expected)
    {
        var stock = Stock(3, own);
        Host.Step();
        Fill(stock, held);
        Assert.Equal(expected, stock.IsEnableStack(Entry(offered)));
        // A null entry is accepted in each of these cases, the full stock included, so a caller
        // that passes null learns nothing about room.
        Assert.True(stock.IsEnableStack(null));
    }

    [Fact]
    public void SetItemInfoChangesTheEntryOnlyForAnAnyStockOrTheOwnKind()
    {
        var stones = Stock(3, ItemType.Stone);
        var any = Stock(3, ItemType.Any);
        Host.Step();

        stones.SetItemInfo(Entry(ItemType.Mineral));
        any.SetItemInfo(Entry(ItemType.Mineral));

        Assert.Same(Entry(ItemType.Stone), stones.ItemInfo);
        Assert.Same(Entry(ItemType.Mineral), any.ItemInfo);
    }

    [Fact]
    public void AnArrivingModelFliesOnAnArcFromWhereItLeftAndRestsInItsSlotWithinAThirdOfASecond()
    {
        var stock = Stock(3, ItemType.Stone, new Vector3(4, 0, 0));
        Host.Step();
        var from = new Vector3(0, 1, 0);

        // Has to be called before the add. It applies to the next model only: the second one,
        // added further down, stands in its slot at once.
        stock.ArriveFrom(from);
        stock.AddItem();
        var model = stock.Transform.GetChild(0);
        Assert.Equal(from, model.Position);

        var heights = new List<float>();
        // Eighteen frames are 0.3 s at 60 frames a second. The loop ends early once the model
        // rests at its slot.
        for (var frames = 0; frames < 18 && model.LocalPosition != Vector3.Zero; frames++)
        {
            Host.Step();
            heights.Add(model.Position.Y);
        }

        Assert.Equal(Vector3.Zero, model.LocalPosition);
        Assert.True(heights.Count <= 18, "the flight lasts at most 0.3 s");
        var midway = heights[heights.Count / 2];
        // The flight goes from height 1 down to 0, so a straight line would be near 0.5 halfway. A
        // height above 1 proves the arc.
        Assert.True(midway > 1f, $"the arc rises above both ends, midway at {midway}");

        stock.AddItem();
        Assert.Equal(new Vector3(0, Entry(ItemType.Stone).Offset.Y, 0), stock.Transform.GetChild(1).LocalPosition);
    }

    [Fact]
    public void AnUnknownModelNameIsReportedAndPlacesNoModel()
    {
        var stock = Stock(3, ItemType.Stone);
        Host.Step();
        // Accepted because the kind matches the stock's own; only the template name is unknown.
        // The item is then counted without a model, so the two counts differ.
        stock.SetItemInfo(new ItemInfo { Type = ItemType.Stone, Template = "Pebble" });
        stock.AddItem();
        Assert.Equal(1, stock.StackNum);
        Assert.Equal(0, stock.ModelCount);
        Assert.Contains("No item model is named \"Pebble\"", Host.Logs.Messages(Quarry.Engine.Logging.LogLevel.Error));
    }

    [Fact]
    public void ABoxModelHoldsItsRocksAtChildZeroOfChildZero()
    {
        var box = ItemModels.Find(ItemModels.BOX)!.Instantiate();
        // The rocks are found by position, not by name, so reordering the children of the box
        // model would break this path.
        Assert.Equal("Rocks", box.Transform.GetChild(0).GetChild(0).Name);
        Assert.True(box.Transform.GetChild(0).GetChild(0).ChildCount > 0);
        Assert.All(Setting.ItemInfos, info => Assert.NotNull(ItemModels.Find(info.Template)));
    }
}
