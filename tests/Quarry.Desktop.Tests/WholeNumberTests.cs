using System.Globalization;
using Quarry.Desktop.Cli;

namespace Quarry.Desktop.Tests;

/// <summary>The command line's numbers read as the framework reads ASCII digits with no sign, spaces or separators, without its culture data.</summary>
public sealed class WholeNumberTests
{
    [Theory]
    [InlineData("0")]
    [InlineData("7")]
    [InlineData("0036000")]
    [InlineData("2147483647")]
    [InlineData("2147483648")]
    [InlineData("99999999999")]
    [InlineData("")]
    [InlineData("-1")]
    [InlineData("+1")]
    [InlineData(" 1")]
    [InlineData("1 ")]
    [InlineData("1,000")]
    [InlineData("1.5")]
    [InlineData("1e3")]
    [InlineData("0x10")]
    [InlineData("\u0661\u0662")]
    [InlineData("\uFF11")]
    public void ReadsAsTheFrameworkReadsPlainDigits(string text)
    {
        var expected = int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var expectedValue);

        Assert.Equal(expected, WholeNumber.TryParse(text, out var value));
        Assert.Equal(expectedValue, value);
    }
}
