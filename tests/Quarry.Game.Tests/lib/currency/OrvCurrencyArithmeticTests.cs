/*
 * Checks that OrvCurrency calculates like BigInteger: exact at any size, truncating toward zero,
 * and throwing when a result does not exist or does not fit. It also covers percentages, ratios,
 * comparison and culture-independent text. Most expected values are built from small integers
 * through the implicit conversion, and Value exposes the number for comparison with BigInteger.
 */
using System.Numerics;

namespace Quarry.Game.Tests.Lib.Currency;

public class OrvCurrencyArithmeticTests
{
    /// <summary>
    /// The rows keep quotient · divisor + remainder = dividend: for -7 and 2, -3 · 2 - 1 = -7.
    /// Rounding down would give -4 and 1 instead.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 3, 1)]
    [InlineData(-7, 2, -3, -1)]
    [InlineData(7, -2, -3, 1)]
    [InlineData(-7, -2, 3, -1)]
    public void Division_TruncatesTowardZeroAndTheRemainderFollowsTheDividend(int dividend, int divisor, int quotient, int remainder)
    {
        OrvCurrency a = dividend;
        OrvCurrency b = divisor;

        Assert.Equal(new OrvCurrency(quotient), a / b);
        Assert.Equal(new OrvCurrency(remainder), a % b);
        Assert.Equal(new OrvCurrency(quotient), OrvCurrency.DivRem(a, b, out var rest));
        Assert.Equal(new OrvCurrency(remainder), rest);
    }

    [Fact]
    public void DivisionByZero_FailsLikeTheBigInteger()
    {
        OrvCurrency one = 1;

        Assert.Throws<DivideByZeroException>(() => one / OrvCurrency.Zero);
        Assert.Throws<DivideByZeroException>(() => OrvCurrency.Remainder(one, 0));
        // Ratio divides its argument by the receiver, so here zero is the divisor.
        Assert.Throws<DivideByZeroException>(() => OrvCurrency.Zero.Ratio(one));
    }

    [Fact]
    public void Arithmetic_WorksBeyondSixtyFourBits()
    {
        var big = OrvCurrency.Pow(10, 30);
        var copy = big;
        // Incrementing the copy must leave the first amount as it was, which the next two checks
        // confirm.
        copy++;

        Assert.Equal(BigInteger.Pow(10, 30), big.Value);
        Assert.Equal(BigInteger.Pow(10, 30) + 1, copy.Value);
        Assert.Equal(BigInteger.Pow(10, 30) << 3, (big << 3).Value);
        Assert.Equal(30d, OrvCurrency.Log10(big), 9);
        Assert.True(big > long.MaxValue && ulong.MaxValue < big && big != 0L);
        // The greatest common divisor is positive even with a negative argument.
        Assert.Equal(new OrvCurrency(4), OrvCurrency.GreatestCommonDivisor(12, -8));
        // 3^7 = 2187 = 4 · 546 + 3.
        Assert.Equal(new OrvCurrency(3), OrvCurrency.ModPow(3, 7, 4));
        Assert.Equal(-1, OrvCurrency.Compare(-big, big));
        Assert.Equal(big, new OrvCurrency(big.ToByteArray()));
    }

    [Fact]
    public void FloatingPointConstruction_TruncatesTowardZero()
    {
        Assert.Equal(new OrvCurrency(-2), new OrvCurrency(-2.9d));
        Assert.Equal(new OrvCurrency(2), (OrvCurrency)2.9f);
        Assert.Equal(new OrvCurrency(-7), (OrvCurrency)(-7.99m));
        // NaN has no integer value, so it fails and does not turn into zero.
        Assert.Throws<OverflowException>(() => (OrvCurrency)double.NaN);
    }

    [Fact]
    public void NarrowingConversions_FailWithAnOverflowErrorWhenTheAmountDoesNotFit()
    {
        // 2^40 fits a long and is exact as a double, but is too large for an int. The value 256 is
        // one above the byte range, and -1 lies below the ulong range.
        OrvCurrency large = 1L << 40;

        Assert.Equal(1L << 40, (long)large);
        Assert.Throws<OverflowException>(() => (int)large);
        Assert.Throws<OverflowException>(() => (byte)new OrvCurrency(256));
        Assert.Throws<OverflowException>(() => (ulong)OrvCurrency.MinusOne);
        Assert.Equal(1099511627776d, (double)large);
    }

    /// <summary>
    /// 7 · 150 / 100 = 10.5 is cut to 10, and -10.5 to -10, so a gain and a loss of equal size stay
    /// symmetric.
    /// </summary>
    [Theory]
    [InlineData(7, 150, 10)]
    [InlineData(-7, 150, -10)]
    [InlineData(1000, 5, 50)]
    public void RateCalculation_TakesAPercentageTruncatedTowardZero(int amount, int rate, int expected)
    {
        Assert.Equal(new OrvCurrency(expected), new OrvCurrency(amount).RateCalculation(rate));
    }

    [Fact]
    public void Ratio_IsTruncatedToNineDecimalPlaces()
    {
        // The argument is the numerator: 1 / 3 is cut after nine places, and below 5 / 2 = 2.5.
        Assert.Equal(0.333333333d, new OrvCurrency(3).Ratio(1));
        Assert.Equal(2.5d, new OrvCurrency(2).Ratio(5));
    }

    [Fact]
    public void MinAndMax_FoldOverEveryAmountAndNeedOne()
    {
        Assert.Equal(new OrvCurrency(-4), OrvCurrency.Min(3, -4, 9));
        Assert.Equal(new OrvCurrency(9), OrvCurrency.Max(3, -4, 9));
        Assert.Throws<ArgumentException>(() => OrvCurrency.Max());
    }

    [Fact]
    public void ToString_WritesAPlainHyphenForNegativesWhateverTheCulture()
    {
        // Swedish culture data may use U+2212 as the negative sign, so text that followed the
        // current culture would not match the hyphen expected here.
        using var culture = new CultureScope("sv-SE");

        Assert.Equal("-1234", new OrvCurrency(-1234).ToString());
        Assert.Equal("-1.23K", new OrvCurrency(-1234).ToCurrencyStr());
        Assert.Equal(new OrvCurrency(-1500), OrvCurrency.ParseCurrency("-1.5K"));
    }

    [Fact]
    public void CompareToAndEquals_AcceptTheMirroredTypes()
    {
        OrvCurrency five = 5;

        Assert.Equal(0, five.CompareTo(5L));
        // A value sorts after null, as is usual for .NET comparisons.
        Assert.Equal(1, five.CompareTo(null));
        Assert.True(five.Equals((object)new OrvCurrency(5)));
        // Equals is strict about the type: a boxed int of the same value is not equal, while an
        // unrelated type makes CompareTo throw.
        Assert.False(five.Equals((object)5));
        Assert.Throws<ArgumentException>(() => five.CompareTo("5"));
    }
}
