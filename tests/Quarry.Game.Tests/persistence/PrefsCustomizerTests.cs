/*
 * Checks how PrefsKeyElement converts its editable value to and from a GamePrefs entry, and how
 * PrefsCustomizer does so for a whole list. The element's PrefsType decides which value field is
 * used and whether the range applies. Saving the asset also writes the store to disk.
 */
using OrvUL.Utils;
using Quarry.Engine.Core;
using Quarry.Engine.Logging;
using Quarry.Game.Tests.Support;
using Quarry.Engine.Storage;

namespace Quarry.Game.Tests.Persistence;

public sealed class PrefsCustomizerTests : WorldTest
{
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. The bounds 0 and 10 act only
    /// on IntRange, so a plain Int of -2.5 still stores -2.
    /// </summary>
    [Theory]
    [InlineData(PrefsType.Int, 2.5f, 2)]
    [InlineData(PrefsType.Int, 3.5f, 4)]
    [InlineData(PrefsType.Int, -2.5f, -2)]
    [InlineData(PrefsType.IntRange, 12.5f, 10)]
    [InlineData(PrefsType.IntRange, -1f, 0)]
    [InlineData(PrefsType.IntRange, 4.5f, 4)]
    public void Int_kinds_round_half_to_even_and_ranges_clamp_first(PrefsType type, float value, int stored)
    {
        new PrefsKeyElement { Key = "k", PrefsType = type, NumericValue = value, RangeMax = 10 }.SetValue();

        // The int.MinValue default keeps a missing entry from passing as a stored 0.
        Assert.Equal(stored, GamePrefs.GetInt("k", int.MinValue));
    }

    [Fact]
    public void Float_and_text_kinds_store_their_values_and_load_them_back()
    {
        var asset = DesignAsset.Create<PrefsCustomizer>();
        asset.Elements =
        [
            new() { Key = "f", PrefsType = PrefsType.Float, NumericValue = 1.25f },
            new() { Key = "fr", PrefsType = PrefsType.FloatRange, NumericValue = 7f, RangeMin = 2, RangeMax = 3 },
            new() { Key = "s", PrefsType = PrefsType.String, StringValue = "text" },
        ];

        asset.Save();
        Assert.True(StoreOnDisk.Has(Host, "f"));
        Assert.Contains("Prefs Saved.", Host.Logs.Messages(LogLevel.Debug));
        // The 7 was clamped to RangeMax before it was stored.
        Assert.Equal(3f, GamePrefs.GetFloat("fr"));

        // Overwriting the values first means that the checks below can pass only if Load fills
        // them from the store.
        foreach (var element in asset.Elements)
        {
            element.NumericValue = -1;
            element.StringValue = null;
        }

        asset.Load();
        Assert.Equal([1.25f, 3f], asset.Elements.Take(2).Select(e => e.NumericValue));
        Assert.Equal("text", asset.Elements[2].StringValue);
        Assert.Contains("Prefs Loaded", Host.Logs.Messages(LogLevel.Debug));
    }

    [Fact]
    public void Absent_keys_load_as_zero_and_none()
    {
        var number = new PrefsKeyElement { Key = "n", PrefsType = PrefsType.IntRange, NumericValue = 5 };
        var text = new PrefsKeyElement { Key = "t", PrefsType = PrefsType.String, StringValue = "old" };

        number.LoadValue();
        text.LoadValue();

        // Loading an absent key replaces the old value instead of keeping it.
        Assert.Equal(0, number.NumericValue);
        Assert.Null(text.StringValue);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_element_without_a_key_warns_and_stores_nothing(string key)
    {
        var element = new PrefsKeyElement { Key = key, PrefsType = PrefsType.Int, NumericValue = 3 };

        element.SetValue();
        element.LoadValue();

        // The value stays 3, whereas loading a named but absent key would reset it to 0; a blank
        // key ends the call before the value is touched.
        Assert.Equal(3, element.NumericValue);
        Assert.False(GamePrefs.HasKey(key));
        // One warning comes from SetValue and one from LoadValue.
        Assert.Equal(["PrefsCustomizer: キーが未設定の項目があります。", "PrefsCustomizer: キーが未設定の項目があります。"], Host.Logs.Messages(LogLevel.Warning));
    }
}
