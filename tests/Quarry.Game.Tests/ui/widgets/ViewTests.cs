/*
 * Sends values through the Output methods of small view components and reads what lands in their
 * Text or Image. Each case adds the view to a new object, assigns its target field by hand and
 * calls Output once, with no frame stepped in between, so the result must be written at once.
 */
using Quarry.Engine.Core;
using Quarry.Engine.Ui;
using Quarry.Game.Tests.Support;
using UITemplate.Scripts.General;

namespace Quarry.Game.Tests.Ui;

/// <summary>The small views: coin and level labels, the clamped progress value and the gauge.</summary>
public sealed class ViewTests : WorldTest
{
    [Theory]
    [InlineData(-0.2f, 0f)]
    [InlineData(1.7f, 1f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(float.NaN, 0f)]
    public void Progress_is_kept_between_zero_and_one(float value, float expected)
    {
        // NaN needs handling of its own, since Math.Clamp would hand it back unchanged; here it
        // counts as 0.
        Assert.Equal(expected, new Progress01(value).Value);

        var gauge = new GameObject("Gauge").AddComponent<ProgressLinearGauge>();
        gauge._gauge = gauge.GameObject.AddComponent<Image>();
        gauge.Output(new Progress01(value));
        Assert.Equal(expected, gauge._gauge.FillAmount);
    }

    [Theory]
    [InlineData(-5, null, "-5")]
    [InlineData(1234567, null, "1234567")]
    [InlineData(1234567, "N0", "1,234,567")]
    public void A_coin_view_writes_plain_digits_unless_given_a_format(int coins, string? format, string expected)
    {
        var view = new GameObject("Coins").AddComponent<CoinView>();
        view._viewText = view.GameObject.AddComponent<Text>();
        // "N0" is a .NET number format with digit groups and no decimals.
        view.Output(coins, format);
        Assert.Equal(expected, view._viewText.Content);
    }

    [Fact]
    public void A_level_view_writes_its_prefix_right_before_the_number()
    {
        var view = new GameObject("Level").AddComponent<LevelView>();
        view._levelText = view.GameObject.AddComponent<Text>();
        // The view adds no space, so one that is wanted must be part of the prefix.
        view._prefix = "Lv.";
        view.Output(12);
        Assert.Equal("Lv.12", view._levelText.Content);
    }
}
