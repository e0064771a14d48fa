using System.Numerics;

namespace Quarry.Game.Tests.World;

/// <summary>A stock on the ground never hides the player: its items give way while the player stands in or just behind it.</summary>
public sealed class StockRevealTests : WorldFixture
{
    [Theory]
    [InlineData(0f, -1.5f, false)]
    [InlineData(0f, 0.3f, true)]
    [InlineData(0.5f, 1.2f, true)]
    [InlineData(2f, 0.5f, false)]
    [InlineData(0f, 2.5f, false)]
    public void The_items_hide_while_the_player_stands_in_or_just_behind_the_stock(float x, float z, bool hidden)
    {
        var stock = Stock(12, ItemType.Stone);
        Host.Step();
        Fill(stock, 7);
        var player = Character(new Vector3(0f, 0f, -6f));
        Host.Step(StockReveal.SEARCH_FRAMES + 1);
        Assert.True(Shown(stock));

        player.Transform.Position = new Vector3(x, 0f, z);
        Host.Step();
        Assert.Equal(!hidden, Shown(stock));

        stock.AddItem();
        Host.Step();
        Assert.Equal(8, stock.ModelCount);
        Assert.Equal(!hidden, Shown(stock));

        player.Transform.Position = new Vector3(0f, 0f, -6f);
        Host.Step();
        Assert.True(Shown(stock));
        Assert.Equal(8, stock.StackNum);
    }

    /// <summary>Every item shown (true) or every item hidden (false); a stock showing some items only fails.</summary>
    private static bool Shown(ItemStock stock)
    {
        var shown = Enumerable.Range(0, stock.Transform.ChildCount).Count(i => stock.Transform.GetChild(i).GameObject.ActiveSelf);
        Assert.True(shown == 0 || shown == stock.Transform.ChildCount, $"{shown} of {stock.Transform.ChildCount} items shown");
        return shown > 0;
    }
}
