/*
 * Covers the text helpers for line breaks, capped currency amounts and cutting text into pieces.
 * Currency grouping follows the current culture, so those tests set one explicitly.
 */
using Brindle.BRUL.Utils;

namespace Quarry.Game.Tests.Lib.Utils;

public class StringUtilTests
{
    [Fact]
    public void LineHelpers_TellRealBreaksFromWrittenOnes()
    {
        Assert.Equal("abcd", StringUtil.RemoveEndLine("a\r\nb\rc\nd"));
        // The doubled backslash makes a written \n of two characters, not a line break. SingleLine
        // removes it, MultipleLine turns it into a real break and keeps a lone trailing backslash.
        Assert.Equal("onetwo", StringUtil.SingleLine("one\\ntwo"));
        Assert.Equal("one\ntwo\\", StringUtil.MultipleLine("one\\ntwo\\"));
    }

    /// <summary>
    /// Amounts too long for maxDigits become the largest number of that length, keeping the sign:
    /// 123456 with 4 digits gives 9,999. int.MinValue matters because its positive counterpart does
    /// not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(123456, 4, "9,999")]
    [InlineData(1234, 4, "1,234")]
    [InlineData(0, 1, "0")]
    [InlineData(-123456, 4, "-9,999")]
    [InlineData(int.MinValue, 3, "-999")]
    [InlineData(int.MaxValue, 10, "2,147,483,647")]
    [InlineData(7, 0, "0")]
    public void FormatCurrency_CapsTheDigits(int currency, int maxDigits, string expected)
    {
        using var culture = new CultureScope("en-US");

        Assert.Equal(expected, StringUtil.FormatCurrency(currency, maxDigits));
    }

    [Fact]
    public void FormatCurrency_GroupsWithTheCurrentCulture()
    {
        using var culture = new CultureScope("de-DE");

        Assert.Equal("1.234", StringUtil.FormatCurrency(1234, 6));
    }

    [Theory]
    [InlineData("abcdefg", 3, new[] { "abc", "def", "g" })]
    [InlineData("abcdef", 3, new[] { "abc", "def" })]
    [InlineData("", 3, new string[0])]
    public void SubstringAtLength_CutsIntoPieces(string text, int length, string[] expected)
    {
        Assert.Equal(expected, StringUtil.SubstringAtLength(text, length));
    }

    [Fact]
    public void SubstringAtLength_RefusesAnEmptyPieceLength()
    {
        // A piece length of zero would never advance through the text.
        Assert.Throws<ArgumentOutOfRangeException>(() => StringUtil.SubstringAtLength("abc", 0));
    }
}
