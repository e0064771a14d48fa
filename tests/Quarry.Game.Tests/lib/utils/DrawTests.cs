/*
 * Checks random draws from number ranges and from weighted lists. Tests of randomness repeat a
 * draw many times and look at the set of results, while the exact borders between weights are
 * pinned through Lot.Pick, which takes the drawn number as an argument.
 */
using OrvUL.DataType;
using OrvUL.Utils;
using Quarry.Game.Tests.Support;

namespace Quarry.Game.Tests.Lib.Utils;

public class DrawTests : WorldTest
{
    /// <summary>
    /// High enough that a missing result means a defect rather than bad luck: an item with a
    /// quarter of the weight is missed 4000 times in a row with a chance of 0.75 to the power of
    /// 4000.
    /// </summary>
    private const int DRAWS = 4000;

    [Fact]
    public void ValueRangeInt_DrawsEveryValueBetweenItsEndsInEitherOrder()
    {
        var range = new ValueRangeInt(5, 2);

        var drawn = Enumerable.Range(0, DRAWS).Select(_ => range.Random()).ToHashSet();

        Assert.Equal((2, 5), (range.Min, range.Max));
        Assert.Equal([2, 3, 4, 5], drawn.Order());
    }

    [Fact]
    public void ValueRangeInt_DrawsAtTheLargestInteger()
    {
        // An exclusive upper bound of maximum plus one would overflow here.
        Assert.Equal(int.MaxValue, new ValueRangeInt(int.MaxValue, int.MaxValue).Random());
    }

    [Fact]
    public void ValueRangeFloat_DrawsWithinItsEnds()
    {
        var range = new ValueRangeFloat(1.5f, -0.5f);

        var drawn = Enumerable.Range(0, DRAWS).Select(_ => range.Random()).ToList();

        Assert.Equal((-0.5f, 1.5f), (range.Min, range.Max));
        Assert.All(drawn, value => Assert.InRange(value, -0.5f, 1.5f));
        Assert.Contains(drawn, value => value < 0f);
        Assert.Contains(drawn, value => value > 1f);
    }

    [Fact]
    public void Gacha_NeverDrawsAnItemWithoutWeight()
    {
        Weighted[] items = [new("first", 1f), new("never", 0f), new("last", 3f)];

        var drawn = Enumerable.Range(0, DRAWS).Select(_ => Lot.Gacha(items)!.Name).ToHashSet();

        Assert.Equal(["first", "last"], drawn.Order());
    }

    [Theory]
    [InlineData(0f, "first")]
    [InlineData(1f, "first")]
    [InlineData(1.01f, "last")]
    [InlineData(4f, "last")]
    [InlineData(4.5f, null)]
    public void Pick_SubtractsWeightsInListOrder(float draw, string? expected)
    {
        // Each weight is taken off the draw until nothing is left: 1 - 1 = 0 still picks "first",
        // 1.01 leaves 0.01 for "last", and 4.5 exceeds the total of 4, so none is picked.
        Weighted[] items = [new("first", 1f), new("never", 0f), new("last", 3f)];

        Assert.Equal(expected, Lot.Pick(items, draw)?.Name);
    }

    [Fact]
    public void Gacha_GivesNoneForNoItemsOrNoWeight()
    {
        Assert.Null(Lot.Gacha(Array.Empty<Weighted>()));
        Assert.Null(Lot.Gacha([new Weighted("never", 0f)]));
        // A draw of 0 is used up before any weight is taken off, yet a weightless item must not
        // win.
        Assert.Null(Lot.Pick([new Weighted("never", 0f)], 0f));
    }

    private sealed record Weighted(string Name, float GetRatio) : Lot.ILotData;
}
