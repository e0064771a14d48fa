/*
 * Pins how currency amounts turn into compact text and back. Formatting cuts to three digits and a
 * unit, with digits from OrvNumberTable filling up small amounts; parsing expands the unit and
 * drops what is left of the fraction. The two directions fail differently on bad text: formatting
 * with an ArgumentException, parsing with a FormatException.
 */
using System.Numerics;

namespace Quarry.Game.Tests.Lib.Currency;

public class OrvCurrencyTextTests
{
    /// <summary>
    /// Digits past the third are cut, not rounded: 12345 gives 12.3K and 999999999999999 stays
    /// 999T. The sign does not count as a digit, so -123456 gives -123K. Both the text overload and
    /// the parsed amount must agree.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("123", "123")]
    [InlineData("1234", "1.23K")]
    [InlineData("12345", "12.3K")]
    [InlineData("123456", "123K")]
    [InlineData("1234567", "1.23M")]
    [InlineData("1000000000", "1.00B")]
    [InlineData("999999999999999", "999T")]
    [InlineData("1000000000000000", "1.00aa")]
    [InlineData("-1234", "-1.23K")]
    [InlineData("-123", "-123")]
    [InlineData("-123456", "-123K")]
    public void ToCurrencyStr_ShowsThreeDigitsAndTheUnit(string amount, string expected)
    {
        Assert.Equal(expected, OrvCurrency.ToCurrencyStr(amount));
        Assert.Equal(expected, OrvCurrency.ParseCurrency(amount).ToCurrencyStr());
    }

    /// <summary>
    /// The unit zz stands for 10^2040, so a one with 2042 zeros is 100zz. One more zero would need
    /// a fourth digit, and from there the text stays at 999zz with the sign kept.
    /// </summary>
    [Fact]
    public void ToCurrencyStr_UsesTheLastUnitUpTo2043DigitsAndNinesBeyond()
    {
        Assert.Equal("100zz", OrvCurrency.ToCurrencyStr("1" + new string('0', 2042)));
        Assert.Equal("999zz", OrvCurrency.ToCurrencyStr("1" + new string('0', 2043)));
        Assert.Equal("-999zz", new OrvCurrency(-BigInteger.Pow(10, 2043)).ToCurrencyStr());
    }

    /// <summary>
    /// The added decimals are not part of the amount. They are chained from its last digit: 5 leads
    /// to 1 and 1 to 3, giving 5.13, while 42 has room for just one more digit, 9.
    /// </summary>
    [Theory]
    [InlineData("5", "5.13")]
    [InlineData("7", "7.29")]
    [InlineData("9", "9.45")]
    [InlineData("42", "42.9")]
    [InlineData("-8", "-8.68")]
    public void ToCurrencyStr_DecoratesSmallAmountsToThreeDigitsFromTheLastDigit(string amount, string expected)
    {
        Assert.Equal(expected, OrvCurrency.ToCurrencyStr(amount));
    }

    /// <summary>
    /// Each produced digit is the key for the next: 3 gives 0, 0 gives 7, 7 gives 2, and so on.
    /// Only the last digit of the value matters, so 120 starts from 0 and yields 7294.
    /// </summary>
    [Theory]
    [InlineData("3", 6, "072945")]
    [InlineData("120", 4, "7294")]
    [InlineData("8", 1, "6")]
    [InlineData("1", 0, "")]
    public void CreateNumberStr_ChainsEachDigitThroughTheTableFromTheLastDigit(string value, int length, string expected)
    {
        Assert.Equal(expected, OrvNumberTable.CreateNumberStr(value, length));
    }

    /// <summary>
    /// The last case begins with the Unicode minus sign, not the ASCII hyphen, and is refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("-")]
    [InlineData("12a")]
    [InlineData("1.5")]
    [InlineData("−5")]
    public void ToCurrencyStr_RejectsTextThatIsNoPlainAmount(string text)
    {
        var error = Assert.Throws<ArgumentException>(() => OrvCurrency.ToCurrencyStr(text));
        Assert.Contains("plain decimal", error.Message);
    }

    /// <summary>
    /// A second point is skipped and its digits still count as decimals, so 1.2.3K reads as 1.23K,
    /// or 1230. Decimals beyond the unit's zeros are cut: 1.2345K gives 1234.
    /// </summary>
    [Theory]
    [InlineData("1.5K", "1500")]
    [InlineData("2.25M", "2250000")]
    [InlineData("12K", "12000")]
    [InlineData("7", "7")]
    [InlineData("3.99", "3")]
    [InlineData("1aa", "1000000000000000")]
    [InlineData("2.5ab", "2500000000000000000")]
    [InlineData("1.2.3K", "1230")]
    [InlineData("-1.23K", "-1230")]
    [InlineData("1.2345K", "1234")]
    [InlineData("1.2345678M", "1234567")]
    [InlineData("9.87654321B", "9876543210")]
    public void ParseCurrencyStr_GivesThePlainAmount(string text, string expected)
    {
        Assert.Equal(expected, OrvCurrency.ParseCurrencyStr(text));
    }

    [Theory]
    [InlineData("1.5k")]
    [InlineData("2X")]
    [InlineData("1.23abcK")]
    [InlineData("1.5 K")]
    [InlineData("")]
    public void ParseCurrency_FailsWithAFormatErrorOnUnknownUnitsOrStrayCharacters(string text)
    {
        Assert.Throws<FormatException>(() => OrvCurrency.ParseCurrency(text));
    }

    [Fact]
    public void ParseCurrency_ReadsTheCompactTextBackAsAnAmount()
    {
        Assert.Equal(new OrvCurrency(2_500_000), OrvCurrency.ParseCurrency("2.5M"));
        Assert.Equal(BigInteger.Pow(10, 2040), OrvCurrency.ParseCurrency("1zz").Value);
    }
}
