using System.Numerics;
using Quarry.Engine.Storage;

namespace Quarry.Game.Tests.World;

/// <summary>
/// An upgrade area charges exactly its price at any frame rate: each frame takes the whole drop of the shown remainder,
/// a short purse pays what it holds and the gauge stops where those coins put it, and the stored progress stands for the
/// coins paid, so leaving and coming back (or a restart) neither charges twice nor gives coins back.
/// </summary>
public static class FullPriceTests
{
    public sealed class AtTen() : Rate(10);

    public sealed class AtThirty() : Rate(30);

    public sealed class AtSixty() : Rate(60);

    public sealed class AtOneFortyFour() : Rate(144);

    public abstract class Rate(int framesPerSecond) : EconomyWorld(1f / framesPerSecond)
    {
        private const string Id = "Counter";

        [Theory]
        [InlineData(100)]
        [InlineData(500)]
        [InlineData(3400)]
        [InlineData(7)]
        public void A_level_costs_exactly_its_price(int price)
        {
            var area = CounterArea(price);
            GiveCoins(price + 50);
            WalkTo(Vector3.Zero);
            Host.StepUntil(() => area.Level == 1, framesPerSecond * 6, "the level bought");
            Host.Step(framesPerSecond);

            Assert.Equal(50, Coins);
            Assert.Equal(0f, GamePrefs.GetFloat(Id + "Progress"));
            Assert.Equal(EnforceArea.MaxLabel, area._coinText.Content);
        }

        [Fact]
        public void Leaving_at_40_percent_and_returning_pays_the_rest_once()
        {
            var area = CounterArea(3400);
            GiveCoins(4000);
            WalkTo(Vector3.Zero);
            Host.StepUntil(() => area._slicedFilledImage.fillAmount >= 0.4f, framesPerSecond * 6, "40 % paid");
            WalkAway();
            Host.Step(5);
            var paid = 4000 - Coins;
            Assert.Equal(3400 - paid, int.Parse(area._coinText.Content, System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(3400 - paid, EnforceArea.RemainAt(GamePrefs.GetFloat(Id + "Progress") / Setting.PlayerParams.EnforceRequireTime, 3400));

            WalkTo(Vector3.Zero);
            Host.StepUntil(() => area.Level == 1, framesPerSecond * 6, "the level bought");
            Host.Step(framesPerSecond);

            Assert.Equal(600, Coins);
        }

        [Theory]
        [InlineData(1)]
        [InlineData(37)]
        [InlineData(1999)]
        public void A_short_purse_pays_what_it_holds_and_the_gauge_stops_where_those_coins_put_it(int purse)
        {
            var area = CounterArea(3400);
            GiveCoins(purse);
            WalkTo(Vector3.Zero);
            Host.StepSeconds(Setting.PlayerParams.EnforcePayWaitTime + Setting.PlayerParams.EnforceRequireTime + 0.5f);

            Assert.False(area.IsPaying);
            Assert.Equal(0, Coins);
            Assert.Equal(0, area.Level);
            var stored = GamePrefs.GetFloat(Id + "Progress");
            Assert.Equal(stored, area.Progress);
            Assert.Equal(3400 - purse, EnforceArea.RemainAt(stored / Setting.PlayerParams.EnforceRequireTime, 3400));
            Assert.Equal((3400 - purse).ToString(System.Globalization.CultureInfo.InvariantCulture), area._coinText.Content);

            // The rest, once: a later visit with coins enough buys the level for what was left.
            GiveCoins(5000);
            WalkAway();
            WalkTo(Vector3.Zero);
            Host.StepUntil(() => area.Level == 1, framesPerSecond * 6, "the level bought");
            Assert.Equal(5000 - (3400 - purse), Coins);
        }

        private static EnforceWorkSpaceArea CounterArea(params int[] prices)
        {
            Setting.CustomerServicePointParams.EnforceParams.Clear();
            Setting.CustomerServicePointParams.EnforceParams.AddRange(prices.Select(c => new EnforceParams { ReqCoins = c }));
            var counter = WorkPointBuilder.WorkSpace<WorkSpace>(HumanTemplate.CUSTOMER_POINT_NAME, null, new Vector3(0f, 0f, 4f), new Vector2(1f, 1f));
            return UpgradeAreaBuilder.Build(null, Vector3.Zero, Id, counter);
        }
    }
}
