/*
 * Pins down which texts WindowSize.TryParse accepts as width by height.
 */
using Quarry.Desktop.Cli;

namespace Quarry.Desktop.Tests;

public sealed class WindowSizeTests
{
    /// <summary>
    /// The x may be a capital and outer spaces are ignored.
    /// </summary>
    [Theory]
    [InlineData("540x960", 540, 960)]
    [InlineData("1920X1080", 1920, 1080)]
    [InlineData(" 1x1 ", 1, 1)]
    public void ParsesWidthByHeight(string text, int width, int height)
    {
        Assert.True(WindowSize.TryParse(text, out var size));
        Assert.Equal(new WindowSize(width, height), size);
    }

    /// <summary>
    /// Covers missing or extra parts, signs, zero, oversized numbers, fractions and letters.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("540")]
    [InlineData("540x960x2")]
    [InlineData("-540x960")]
    [InlineData("0x960")]
    [InlineData("540x99999")]
    [InlineData("5.5x960")]
    [InlineData("axb")]
    public void RejectsAnythingElse(string text) => Assert.False(WindowSize.TryParse(text, out _));
}
